namespace Kitchen.Tests.Game.dishes;

/// <summary>
/// Starts a recipe on the real kitchen and acts as the HUD buttons do on the object named (without
/// aiming the look ray), so the scene's own bindings call the steps.
/// </summary>
static class RecipeHands
{
    /// <summary>Makes the recipe's order the current one and switches its station on, as the shop would.</summary>
    public static T Start<T>(HeadlessHost host, Recipe recipe) where T : Recipe_Base_Class
    {
        // The recipe's level is the stored one, so the order the kitchen sends after its opening move is this recipe's.
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, Array.IndexOf(RecipeBook.OrderSequence, recipe));
        Real_Kitchen.Load(host);
        host.RunSeconds(2.6f);
        var orders = ReferenceManager.instance._OrderSystem_Manager;
        if (StaticVariables.Current_recipe != recipe) orders.SendOrderNotification(orders.AllOrders.First(o => o.RecipeType == recipe));
        var station = Real_Kitchen.Station(recipe);
        station.SetActive(true);
        host.Frame();
        return station.GetComponent<T>();
    }

    static GameManager Gm => GameManager.Instance;

    /// <summary>The Pick button on <paramref name="item"/>; waits for it to reach the hand.</summary>
    public static void Pick(HeadlessHost host, GameObject item)
    {
        Assert.True(Real_Kitchen.Touchable(item), $"{item.name} is not touchable");
        Gm.Current_Hit_Item = item;
        Gm.Pick_Object();
        Assert.Same(item, Gm.Item_In_Hand);
        host.RunSeconds(0.6f);
    }

    /// <summary>The Place button on <paramref name="spot"/>.</summary>
    public static void Place(HeadlessHost host, GameObject spot)
    {
        Assert.True(spot.activeInHierarchy && Real_Kitchen.Touchable(spot), $"{spot.name} does not take the item");
        Gm.Current_Hit_Item = spot;
        Gm.Drop_Item();
        Assert.Null(Gm.Item_In_Hand);
    }

    /// <summary>The Open button on a fixture or a switch.</summary>
    public static void Use(HeadlessHost host, GameObject target)
    {
        Assert.True(Real_Kitchen.Touchable(target), $"{target.name} is not touchable");
        Gm.Current_Hit_Item = target;
        Gm._Custom_Animator = target.GetComponent<Custom_Animator>();
        Gm._Openable_Behavioue = target.GetComponent<Openable_Behavioue>();
        Gm.Unlocking_Door(null);
        host.RunSeconds(0.7f);
    }

    /// <summary>Picks the item, places it on the spot and lets the pour play out.</summary>
    public static void Pour(HeadlessHost host, GameObject item, GameObject spot, float seconds = 3f)
    {
        Pick(host, item);
        Place(host, spot);
        host.RunSeconds(seconds);
    }

    public static string Objective => Gm._UI_Handler._Objective_FewSec.lastObj_text;
    public static float Cash => ReferenceManager.instance._UserProgress.Progress.TotalCash;

    public static bool Consumed(Ingredient i) =>
        StaticVariables.CurrentRecipe_Info.RecipeInfo.IngredientsDataFor_A_Recipe.Where(l => l._Ingradient.Ing_Name == i).All(l => l.IsConsumed);
    public static int Consumed_Count() => StaticVariables.CurrentRecipe_Info.RecipeInfo.IngredientsDataFor_A_Recipe.Count(l => l.IsConsumed);
}
