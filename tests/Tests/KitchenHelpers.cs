using Kitchen.Desktop;

namespace Kitchen.Tests;

/// <summary>Loads the real kitchen for tests of its recipes and HUD.</summary>
static class Real_Kitchen
{
    public static void Load(HeadlessHost host, bool returning = true)
    {
        GameScenes.RegisterAll();
        StaticVariables.ResetProcessState();
        if (returning) Autoplayer.Prepare_Returning_Player();
        SceneManager.LoadScene(Gameplay_2.Name);
        host.Run(3);
    }

    public static GameObject Station(Recipe r) => ReferenceManager.instance._EconomySystem.GetRecipe_Info(r).Recipe_Obj;

    /// <summary>Makes the green tea order the current one and switches its station on, as the shop would once its utensils are bought.</summary>
    public static Green_Tea Start_Green_Tea(HeadlessHost host)
    {
        var orders = ReferenceManager.instance._OrderSystem_Manager;
        orders.SendOrderNotification(orders.AllOrders.First(o => o.RecipeType == Recipe.GreenTea));
        Own_Utensils(Recipe.GreenTea);
        var station = Station(Recipe.GreenTea);
        station.SetActive(true);
        host.Frame();
        return station.GetComponent<Green_Tea>();
    }

    /// <summary>Marks the cash-bought utensils of a recipe owned, as a player who bought them earlier.</summary>
    public static void Own_Utensils(Recipe r)
    {
        var utensils = ReferenceManager.instance._UtensilManager;
        foreach (var t in ReferenceManager.instance._EconomySystem.GetRecipe_Info(r).UtensilsRequired)
            utensils.AllUtensils[t].BoughtStatus = true;
    }

    /// <summary>Buys every card the shop shows by pressing its button, until the shop closes.</summary>
    public static void Buy_In_Shop(HeadlessHost host)
    {
        var refs = ReferenceManager.instance;
        var panel = refs._UI_Handler.BuyItemPanel;
        Assert.True(host.RunUntil(() => panel.activeInHierarchy, 60 * 2), "the shop opened");
        Assert.True(host.RunUntil(() =>
        {
            var card = refs._Recipe_Manager.Cards.FirstOrDefault(c => c.BuyButton.activeInHierarchy);
            if (card != null) host.Click(card.BuyButton.GetComponent<Button>());
            return !panel.activeInHierarchy;
        }, 60 * 5), "the shop closed after the last purchase");
    }

    public static List<string> Events() => Debug.Lines.Where(l => l.Text.StartsWith("Recipe Events: ")).Select(l => l.Text.Substring(15)).ToList();

    public static bool Glowing(GameObject go) => go.GetComponent<GlowingMaterial_Setting>().IsGlowing;
    public static bool Touchable(GameObject go) => go.GetComponent<Collider>().IsLive;

    /// <summary>Where a widget comes in the HUD's drawing (depth first, later siblings over earlier); -1 when it is not under the root.</summary>
    public static int Draw_Order(Transform root, Transform of)
    {
        int n = 0, found = -1;
        void Walk(Transform t) { if (t == of) found = n; n++; for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i)); }
        Walk(root);
        return found;
    }
}
