
namespace Kitchen.Tests.Game.core;

/// <summary>The very first visit to the real kitchen, from a fresh installation.</summary>
public class FirstVisitTests : EngineTest
{
    static GameObject First_Glowing_Item() => EngineObject.FindObjectsOfType<Items_Behaviour>()
        .Select(i => i.gameObject)
        .FirstOrDefault(go => go.CompareTag("Pick_Able") && Real_Kitchen.Touchable(go) && Real_Kitchen.Glowing(go));

    [Fact]
    public void On_a_fresh_installation_that_skips_the_tutorial_the_player_can_pick_the_first_glowing_item_with_the_HUD()
    {
        Real_Kitchen.Load(Host, returning: false);
        // A new player who does not want the guided lessons skips them during the greeting.
        var skip = Tutorial_Refrences.Instance.Skip_Tutorial_Button.GetComponent<Button>();
        Assert.True(Host.RunUntil(() => ReferenceManager.instance._DialogSystem.Is_Open && skip.gameObject.activeInHierarchy, 60 * 10));
        Assert.True(Host.Click(skip));
        var timer = ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl;
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null && timer.gameObject.activeInHierarchy && !timer.IsClicked, 60 * 20), "an order arrives");
        // Send the card back by tapping the dimmed panel beside it; the shop then opens the station.
        var point = timer.Notification_Panel.GetComponentInParent<Canvas>().CanvasToScreen(new Vector2(640f, 690f));
        UI.PointerDown(point);
        UI.PointerUp(point);
        Real_Kitchen.Buy_In_Shop(Host);
        var gm = GameManager.Instance;
        var follower = gm.Main_Camera.GetComponent<CameraFollower>();
        Assert.True(Host.RunUntil(() => First_Glowing_Item() != null && !follower.LockLook && !follower.Cam_Changing_Pos, 60 * 20), "the first item glows");
        var item = First_Glowing_Item();

        gm.Main_Camera.LookAt(item.GetComponent<Collider>().bounds.center);
        Host.Frame();
        Assert.Same(item, gm.Current_Hit_Item);
        var pick = gm._UI_Handler.Pick_Button.GetComponent<Button>();
        Assert.True(pick.gameObject.activeInHierarchy, "the Pick button is offered");
        Assert.True(Host.Click(pick));
        Assert.Same(item, gm.Item_In_Hand);
    }
}
