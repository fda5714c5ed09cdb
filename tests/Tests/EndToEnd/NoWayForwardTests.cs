using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// A player at the first order without its utensils, without the cash for them and with no video answering
/// (offline): declining the cash offer leads to an order that can be cooked, and it is delivered.
/// </summary>
public class NoWayForwardTests : EngineTest
{
    readonly FakeAdvertProvider _ads = new() { ShowError = "offline" };

    public NoWayForwardTests() { Services.Adverts = _ads; }

    public override void Dispose()
    {
        Services.Adverts = null;
        base.Dispose();
    }

    static ReferenceManager Refs => ReferenceManager.instance;
    static int Cash => (int)Refs._UserProgress.GetTotal_Cash();

    static Button Offer_Button(string method) =>
        Refs.WatchAdButton.GetComponentsInChildren<Button>().Single(b => b.onClick.Persistent.Any(c => c.MethodName == method));

    [Fact]
    public void At_level_0_short_of_cash_and_offline_declining_the_offer_leads_to_a_delivered_order()
    {
        Autoplayer.Prepare_Returning_Player();
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, 50);
        Prefs.SetInt(PrefKeys.TotalCash_Pref, 300);
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, 0);
        Real_Kitchen.Load(Host);
        // The pan, the beater and the spatula are owned; the kettle and cup of order 0 are not.
        foreach (var t in new[] { UtensilesMachines_Type.FryingPan, UtensilesMachines_Type.EggBeater, UtensilesMachines_Type.Spatula })
            Refs._UtensilManager.AllUtensils[t].BoughtStatus = true;
        Refs._DataManager.Save();

        // The order arrives; its card is sent back and the shop offers the kettle for 500.
        var card = Refs._OrderSystem_Manager._OrderTimeControl;
        Assert.True(Host.RunUntil(() => StaticVariables.Current_recipe == Recipe.GreenTea && card.Notification_Panel.enabled && !card.IsClicked, 60 * 8));
        var point = card.Notification_Panel.GetComponentInParent<Canvas>().CanvasToScreen(new Vector2(640f, 690f));
        UI.PointerDown(point);
        UI.PointerUp(point);
        Host.Frame();
        var kettle = Refs._Recipe_Manager.Cards.Single(c => c.UtensilInfo.utensilesMachines_Type == UtensilesMachines_Type.Electrickettle);
        Assert.True(UI.Click(kettle.BuyButton.GetComponent<Button>()));
        Host.Frame();
        Assert.False(kettle.UtensilInfo.BoughtStatus);
        Assert.True(Refs.WatchAdButton.activeInHierarchy);

        // The video does not answer: no cash.
        Assert.True(UI.Click(Offer_Button("ShowAdBeforeCoinsAdd")));
        Host.RunSeconds(2f);
        Assert.Equal(300, Cash);

        // Declined: the next kitchen plays an order whose utensils are owned, not order 0 again.
        Assert.True(UI.Click(Offer_Button("NoThanks")));
        Assert.True(Host.RunUntil(() => GameManager._GameManager_Instance != null && GameManager._GameManager_Instance.isActiveAndEnabled && StaticVariables.Level_ID != 0, 60 * 5),
            "the decline sent the player back to order 0");
        Assert.Contains(RecipeBook.OrderSequence[StaticVariables.Level_ID], new[] { Recipe.Chees_Omelete, Recipe.Scrambled_Egg, Recipe.WestrenOmelete, Recipe.CornedBeefOmelete, Recipe.ShrimpOmelete });

        var player = Autoplayer.Create("GreenTea", out var error);
        Assert.Null(error);
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin_Here();
        try { Assert.True(Host.RunUntil(() => player.Finished, 60 * 60 * 10), "the easier order was not played: " + string.Join("\n", player.Lines)); }
        finally { Host.BeforeFrame -= player.BeforeFrame; player.End(); }
        var line = JsonDocument.Parse(Assert.Single(player.Lines)).RootElement;
        Assert.True(line.GetProperty("delivered").GetBoolean(), line.ToString());
        Assert.True(Saved_Progress.Cash > 300, "the easier order paid");
    }
}
