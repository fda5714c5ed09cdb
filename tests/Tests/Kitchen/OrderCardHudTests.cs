/*
 * Checks in the loaded kitchen that the extra-time offer can be seen and clicked, and that
 * declining it fails the order. Both tests call Order_Shown and then Run_Out_Of_Time, since the
 * clock can only be cut short once an order is there.
 */
namespace Kitchen.Tests.KitchenScene;

/// <summary>The order card in the real kitchen HUD: sending it back, and the extra-time offer when time runs out.</summary>
public class OrderCardHudTests : EngineTest
{
    static OrderTimeControl Card => ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl;

    void Order_Shown()
    {
        Real_Kitchen.Load(Host);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8));
        Host.RunSeconds(1.5f);
    }

    void Run_Out_Of_Time()
    {
        // Leaves a sliver of time so that the card's own countdown reaches zero and opens the
        // offer, rather than the test opening it.
        Card.CurrentTime = 0.05f;
        Assert.True(Host.RunUntil(() => Card.BuyMoretime_Reward_Button.activeInHierarchy, 60 * 3));
    }

    [Fact]
    public void The_extra_time_offer_shows_its_wait_bar_and_its_buttons_take_the_click()
    {
        Order_Shown();
        Run_Out_Of_Time();
        var bar = Card.ReviveTimer_Bar;
        Assert.True(bar.gameObject.activeInHierarchy, "the wait bar is shown with the offer");
        float before = bar.fillAmount;
        // One second must visibly drain the bar; the click comes after it, while the offer is
        // still open.
        Host.RunSeconds(1f);
        Assert.True(bar.fillAmount < before);
        Assert.True(UI.Click(Card.BuyMoretime_Reward_Button.GetComponent<Button>()), "the extra-time button is on top and takes the click");
        Assert.False(bar.gameObject.activeInHierarchy, "the wait bar goes with the offer");
    }

    [Fact]
    public void No_thanks_is_clickable_and_fails_the_order()
    {
        Order_Shown();
        Run_Out_Of_Time();
        Assert.True(Host.RunUntil(() => Card.BuyMoretime_NoThanks_Button.activeInHierarchy, 60 * 5));
        Assert.True(UI.Click(Card.BuyMoretime_NoThanks_Button.GetComponent<Button>()));
        // The failure screen may come some time after the click, so the UI state is waited for and
        // not read at once.
        Assert.True(Host.RunUntil(() => ReferenceManager.instance._UI_Handler.Set_UI == UI_Enum.Level_Fail, 60 * 5));
    }
}
