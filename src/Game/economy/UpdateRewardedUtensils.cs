/*
 * Puts copies of a recipe's serving ware into the scene and then reports that the recipe has
 * started. InitializeUtensilBasedOnReward drives it: for each requested type it checks ownership,
 * asks the utensil manager which variant is in use, looks up the matching objects and position
 * lists through GroupOf, and hands one pair to Place. The public fields supply the templates and
 * positions and are only read here. The registry must be live beforehand for ownership and
 * variants to count, since without a utensil manager the default ware is placed.
 */
namespace Kitchen;

/// <summary>
/// Places the serving ware of a starting recipe in the variant the player uses: for each of the five
/// serving-ware groups, copies of the default, first or second variant's object at that variant's positions.
/// </summary>
public class UpdateRewardedUtensils : Behaviour
{
    // Plates.
    public GameObject DefulatPlater;
    /// <summary>
    /// The list's length sets how many copies appear: one per non-null entry, and none when it is
    /// empty. Each variant uses only its own list.
    /// </summary>
    public List<Transform> ServingPlatesPos_Defualt = new();
    /// <summary>
    /// Paired with ServingPlate_01 in GroupOf, as PlateGold is with ServingPlate_02.
    /// </summary>
    public GameObject PlateCyramic;
    public List<Transform> ServingPlatesPos_01 = new();
    public GameObject PlateGold;
    public List<Transform> ServingPlatesPos_02 = new();
    // Trays.
    public GameObject DefulatServingTray;
    public List<Transform> ServingTrayPos_Defualt = new();
    public GameObject ServingTray_01;
    public List<Transform> ServingTrayPos_01 = new();
    public GameObject ServingTray_02;
    public List<Transform> ServingTrayPos_02 = new();
    // Forks.
    public GameObject DefulatServingFork;
    public List<Transform> ServingForkPos_Defualt = new();
    public GameObject ServingFork_01;
    public List<Transform> ServingForkPos_01 = new();
    public GameObject ServingFork_02;
    public List<Transform> ServingForkPos_02 = new();
    // Cake servers.
    public GameObject DefulatCakeServer;
    public List<Transform> CakeServerPos_Defualt = new();
    public GameObject CakeServer_01;
    public List<Transform> CakeServerPos_01 = new();
    public GameObject CakeServer_02;
    public List<Transform> CakeServerPos_02 = new();
    // Bowls.
    public GameObject DefulatServingBowl;
    public List<Transform> ServingBowlPos_Defualt = new();
    public GameObject ServingBowl_01;
    public List<Transform> ServingBowlPos_01 = new();
    public GameObject ServingBowl_02;
    public List<Transform> ServingBowlPos_02 = new();

    /// <summary>
    /// Places the serving ware a starting recipe serves on (the base forms it names), each in the variant in
    /// use, and reports the recipe's start.
    /// </summary>
    public void InitializeUtensilBasedOnReward(List<UtensilesMachines_Type> types)
    {
        var utensils = KitchenRegistry.Live?._UtensilManager;
        foreach (var type in types ?? new List<UtensilesMachines_Type>())
        {
            // Skips ware that is neither bought nor free. A type the manager has no entry for is
            // not skipped and is still placed.
            if (utensils != null && utensils.AllUtensils.TryGetValue(type, out var entry)
                && !entry.BoughtStatus && entry.buyingTypes != BuyingTypes.Free) continue;
            var group = GroupOf(type);
            // Only the five base forms have a group, so a variant value such as Fork_01 in the
            // list places nothing.
            if (group == null) continue;
            var g = group.Value;
            // With no manager the type stands for itself, matches neither variant below and so
            // ends at the default.
            var inUse = utensils != null ? utensils.GetWhich_ModifiedTypeIsInUse(type) : type;
            // For Fork_Defualt with Fork_02 in use, this puts ServingFork_02 at ServingForkPos_02.
            if (inUse == g.second) Place(g.secondObj, g.secondPos);
            else if (inUse == g.first) Place(g.firstObj, g.firstPos);
            else Place(g.defaultObj, g.defaultPos);
        }
        // Runs once per call, even when the list is null or empty.
        ReportStart();
    }

    (UtensilesMachines_Type first, UtensilesMachines_Type second,
        GameObject defaultObj, List<Transform> defaultPos, GameObject firstObj, List<Transform> firstPos,
        GameObject secondObj, List<Transform> secondPos)? GroupOf(UtensilesMachines_Type type) => type switch
    {
        UtensilesMachines_Type.ServingPlate_Defualt => (UtensilesMachines_Type.ServingPlate_01, UtensilesMachines_Type.ServingPlate_02,
            DefulatPlater, ServingPlatesPos_Defualt, PlateCyramic, ServingPlatesPos_01, PlateGold, ServingPlatesPos_02),
        UtensilesMachines_Type.ServingTray_Defualt => (UtensilesMachines_Type.ServingTray_01, UtensilesMachines_Type.ServingTray_02,
            DefulatServingTray, ServingTrayPos_Defualt, ServingTray_01, ServingTrayPos_01, ServingTray_02, ServingTrayPos_02),
        UtensilesMachines_Type.Fork_Defualt => (UtensilesMachines_Type.Fork_01, UtensilesMachines_Type.Fork_02,
            DefulatServingFork, ServingForkPos_Defualt, ServingFork_01, ServingForkPos_01, ServingFork_02, ServingForkPos_02),
        UtensilesMachines_Type.CakeServer_Defualt => (UtensilesMachines_Type.CakeServer_01, UtensilesMachines_Type.CakeServer_02,
            DefulatCakeServer, CakeServerPos_Defualt, CakeServer_01, CakeServerPos_01, CakeServer_02, CakeServerPos_02),
        UtensilesMachines_Type.ServingBowl_Defualt => (UtensilesMachines_Type.ServingBowl_01, UtensilesMachines_Type.ServingBowl_02,
            DefulatServingBowl, ServingBowlPos_Defualt, ServingBowl_01, ServingBowlPos_01, ServingBowl_02, ServingBowlPos_02),
        _ => null,
    };

    /// <summary>
    /// Adds to whatever already hangs under the positions, so a type listed twice gets two sets of
    /// copies.
    /// </summary>
    static void Place(GameObject ware, List<Transform> positions)
    {
        if (ware == null || positions == null) return;
        string name = ware.name;
        for (int i = 0; i < positions.Count; i++)
        {
            var at = positions[i];
            if (at == null) continue;
            var copy = Instantiate(ware, at);
            // The number is the list index, so a null entry leaves a gap: with the second of three
            // missing, the suffixes are 0 and 2.
            copy.name = "Where Are you going " + name + " " + i;
            // The copy is a child of the position, so clearing its local transform gives it that
            // position's place, rotation and scale instead of the template's own offsets.
            copy.transform.localPosition = Vector3.zero;
            copy.transform.localRotation = Quaternion.identity;
            copy.transform.localScale = Vector3.one;
            // A copy of an inactive template starts inactive too, so it is switched on here.
            copy.SetActive(true);
        }
    }

    static void ReportStart()
    {
        int orders = Saved_Progress.Order_Number;
        if (orders == 0) Recipe_Analytics.Report("Tutorial_Started");
        else
        {
            Recipe_Analytics.Report("Order_" + orders + "_Started");
            // The cast puts the recipe's enum number in the event name: order 3 with recipe value
            // 7 reports Order_3_Started, then R7_Started.
            Recipe_Analytics.Report("R" + (int)StaticVariables.Current_recipe + "_Started");
        }
    }
}
