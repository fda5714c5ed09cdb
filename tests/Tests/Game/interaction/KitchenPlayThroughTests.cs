/*
 * Drives one loaded kitchen through two whole player actions: carrying a tea bag to its spot on
 * the cup, and opening and closing a cabinet door. Each test aims the look ray with LookAt, checks
 * which HUD buttons that look brings up, clicks one, then runs frames until the animation has
 * ended before it checks poses and recorded steps. The order matters, because a button is offered
 * only after a look and a result can be read only once the flight is over.
 */
namespace Kitchen.Tests.Game.interaction;

/// <summary>Plays the fixture kitchen the way a player does: the real look ray and the real HUD buttons.</summary>
public class KitchenPlayThroughTests : EngineTest
{
    [Fact]
    public void Pick_the_glowing_item_and_place_it_on_its_spot()
    {
        var k = KitchenFixture.Load(Host);
        var glow = k.TeaBag.GetComponent<GlowingMaterial_Setting>();
        // The glow is switched on first so that the IsGlowing check after the pick proves that
        // picking cleared it.
        glow.Add_Glowing();
        Assert.True(glow.IsGlowing);

        k.LookAt(Host, k.TeaBag);
        Assert.Same(k.TeaBag, k.Game.Current_Hit_Item);
        Assert.True(k.Shown(k.PickButton));
        Assert.False(k.Shown(k.ThrowButton));
        Assert.False(k.Shown(k.OpenButton));

        Assert.True(Host.Click(k.PickButton));
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
        Assert.Equal(1, k.Steps.Count("Picked"));
        Assert.Equal(GameManager.ItemInHand_Layer_index, k.TeaBag.layer);
        // The hand layer has to reach the item's children as well as its root, so the first child
        // is checked too.
        Assert.Equal(GameManager.ItemInHand_Layer_index, k.TeaBag.transform.GetChild(0).gameObject.layer);
        Assert.False(k.TeaBag.GetComponent<Collider>().enabled);
        Assert.False(k.TeaBag.GetComponent<GlowingMaterial_Setting>().IsGlowing);

        var anim = k.TeaBag.GetComponent<Pick_Drop_CustomAnimator>();
        // The limit of 120 turns a flight that does not end into a failed assertion instead of an
        // endless wait.
        Assert.True(Host.RunUntil(() => !anim._Animation_Handler.Is_Enable, 120));
        Assert.Same(k.Hand, k.TeaBag.transform.parent);
        Assert.True((k.TeaBag.transform.position - k.Hand.position).magnitude < 1e-3f);

        k.LookAt(Host, k.Cup);
        Assert.Same(k.Cup, k.Game.Current_Hit_Item);
        Assert.True(k.Shown(k.ThrowButton));

        Assert.True(Host.Click(k.ThrowButton));
        Assert.Null(k.Game.Item_In_Hand);
        Assert.Equal(GameManager.PickAble_Layer_index, k.TeaBag.layer);
        Assert.True(Host.RunUntil(() => !anim._Animation_Handler.Is_Enable, 120));
        Host.Run(30);

        Assert.Equal(1, k.Steps.Count("Placed"));
        Assert.True((k.TeaBag.transform.position - k.CupSpot.transform.position).magnitude < 1e-3f);
        Assert.True(Quaternion.Angle(k.TeaBag.transform.rotation, k.CupSpot.transform.rotation) < 0.5f);
        // The spot has received: its collider is off, so the ray no longer offers to place there.
        Assert.False(k.Cup.GetComponent<Collider>().enabled);
        k.LookAt(Host, k.Cup);
        Assert.NotSame(k.Cup, k.Game.Current_Hit_Item);
        Assert.False(k.Shown(k.ThrowButton));
    }

    [Fact]
    public void Open_a_cabinet_door_and_close_it_again()
    {
        var k = KitchenFixture.Load(Host);
        var door = k.Door.GetComponent<Custom_Animator>();

        k.LookAt(Host, k.Door);
        Assert.Same(k.Door, k.Game.Current_Hit_Item);
        Assert.True(k.Shown(k.OpenButton));
        Assert.False(k.Shown(k.PickButton));

        Assert.True(Host.Click(k.OpenButton));
        Assert.Equal(1, k.Steps.Count("Opened"));
        Assert.False(k.Shown(k.OpenButton)); // every press hides the Open button until the next look
        Host.RunSeconds(0.6f);
        Assert.False(door._Animation_Handler.Is_Enable);
        // The door swings by -90 degrees, which localEulerAngles reads back as 270.
        Assert.Equal(270f, k.Door.transform.localEulerAngles.y, 1);
        Assert.Equal(1, k.Steps.Count("Moved"));

        // The press hid the Open button, so the ray leaves the door and comes back to make a new
        // look.
        k.LookAway(Host);
        k.LookAt(Host, k.Door);
        Assert.True(k.Shown(k.OpenButton));
        Assert.True(Host.Click(k.OpenButton));
        Host.RunSeconds(0.6f);
        // DeltaAngle measures the distance from 0 across the wrap, so a closed door that reads
        // 359.99 passes as well as one that reads 0.01.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, k.Door.transform.localEulerAngles.y), 1);
        Assert.Equal(2, k.Steps.Count("Opened"));
        Assert.Equal(2, k.Steps.Count("Moved"));
    }
}
