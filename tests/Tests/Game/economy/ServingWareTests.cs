/*
 * Checks which serving ware is placed on the table for an order, and which start events are logged
 * with it. KitchenWithWare builds a kitchen with inactive templates and named spots, then each
 * test passes a list of utensil types to InitializeUtensilBasedOnReward and reads the result
 * through Placed. Ware and Spots are filled by that setup, so it has to run first.
 */
namespace Kitchen.Tests.Game.economy;

public class ServingWareTests : EconomyTest
{
    UpdateRewardedUtensils Ware;
    /// <summary>
    /// Holds the spots in creation order, which fixes the order of the lines Placed returns. xUnit
    /// creates a new instance for each test, so the list starts empty.
    /// </summary>
    readonly List<Transform> Spots = new();

    /// <summary>The kitchen with a plate group (three plates, two spots) and a tray group (one spot).</summary>
    EconomyKitchen KitchenWithWare()
    {
        EconomyKitchen k = null;
        Load(EconomyKitchen.SceneName, _ =>
        {
            k = EconomyKitchen.Build();
            var ware = SceneKit.Empty("Serving ware");
            Ware = ware.AddComponent<UpdateRewardedUtensils>();
            // Templates are inactive, so a copy has to be switched on to be seen by Placed.
            GameObject Template(string name) { var t = SceneKit.Empty(name, ware.transform); t.SetActive(false); return t; }
            Transform Spot(string name, Vector3 at) { var s = SceneKit.Empty(name, null, at).transform; Spots.Add(s); return s; }
            Ware.DefulatPlater = Template("Plate");
            Ware.PlateCyramic = Template("Ceramic plate");
            Ware.PlateGold = Template("Gold plate");
            Ware.DefulatServingTray = Template("Tray");
            Ware.ServingPlatesPos_Defualt = new() { Spot("Plate spot A", new Vector3(1, 1, 0)), Spot("Plate spot B", new Vector3(2, 1, 0)) };
            Ware.ServingPlatesPos_01 = new() { Spot("Ceramic spot", new Vector3(3, 1, 0)) };
            Ware.ServingPlatesPos_02 = new() { Spot("Gold spot", new Vector3(4, 1, 0)) };
            Ware.ServingTrayPos_Defualt = new() { Spot("Tray spot", new Vector3(5, 1, 0)) };
            k.Refs._UpdateRewardedUtensils = Ware;
        });
        Host.Frame();
        return k;
    }

    /// <summary>
    /// Gives one "spot: object" line per active direct child of a spot; inactive children are left
    /// out.
    /// </summary>
    List<string> Placed() => Spots.SelectMany(s => Enumerable.Range(0, s.childCount).Select(i => s.GetChild(i)))
        .Where(c => c.gameObject.activeSelf).Select(c => c.parent.name + ": " + c.name).ToList();

    [Fact]
    public void With_no_variant_in_use_the_default_plate_goes_to_every_default_spot()
    {
        KitchenWithWare();

        Ware.InitializeUtensilBasedOnReward(new List<UtensilesMachines_Type> { UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingTray_Defualt });

        // A copy is named after its template plus its index within that group's spots, so the tray
        // starts again at 0.
        Assert.Equal(new[]
        {
            "Plate spot A: Where Are you going Plate 0", "Plate spot B: Where Are you going Plate 1", "Tray spot: Where Are you going Tray 0",
        }, Placed());
        var copy = Spots[0].GetChild(0);
        // The copy must sit exactly on its spot at normal scale, whatever transform it had under
        // the template's parent.
        Assert.Equal(Vector3.zero, copy.localPosition);
        Assert.Equal(Vector3.one, copy.localScale);
    }

    [Fact]
    public void The_gold_plate_chosen_after_the_ceramic_one_is_the_one_placed()
    {
        var k = KitchenWithWare();
        k.Utensils.SetItem_ToBeActive_AndInUse(UtensilesMachines_Type.ServingPlate_01);
        k.Utensils.SetItem_ToBeActive_AndInUse(UtensilesMachines_Type.ServingPlate_02);

        // The list asks for the default plate, yet the variant in use decides the template and the
        // spots. Both variants were chosen, and the later choice wins.
        Ware.InitializeUtensilBasedOnReward(new List<UtensilesMachines_Type> { UtensilesMachines_Type.ServingPlate_Defualt });

        Assert.Equal(new[] { "Gold spot: Where Are you going Gold plate 0" }, Placed());
    }

    [Fact]
    public void Groups_without_placement_and_other_utensils_place_nothing_and_the_start_is_reported()
    {
        KitchenWithWare();
        Prefs.SetInt(PrefKeys.Order_Number, 4);
        StaticVariables.Current_recipe = Recipe.GreenTea;

        Ware.InitializeUtensilBasedOnReward(new List<UtensilesMachines_Type> { UtensilesMachines_Type.TeaSpoon_Defualt, UtensilesMachines_Type.PieServer_Defualt, UtensilesMachines_Type.Cup });

        // Two of these types are ware with no placement set up and Cup is not serving ware; none
        // of them may fail or leave an object behind.
        Assert.Empty(Placed());
        Assert.Contains(Debug.Lines, l => l.Text == "Recipe Events: Order_4_Started");
        Assert.Contains(Debug.Lines, l => l.Text == "Recipe Events: R1_Started");
    }

    [Fact]
    public void The_tutorials_first_order_reports_the_tutorials_start()
    {
        KitchenWithWare();

        Ware.InitializeUtensilBasedOnReward(new List<UtensilesMachines_Type>());

        // The list is empty, so the event does not depend on anything being placed. Unlike the
        // test above, no order number is stored, and the tutorial's event takes the place of a
        // numbered one.
        Assert.Contains(Debug.Lines, l => l.Text == "Recipe Events: Tutorial_Started");
    }
}
