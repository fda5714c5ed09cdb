
namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The real kitchen played by hand: the joystick walks, look drags on the look field turn the camera, the
/// look ray picks the target and the HUD's buttons act, as a player's would.
/// </summary>
public class KitchenFixturesPlayTests : Real_Play
{
    [Fact]
    public void The_fridge_door_opens_and_closes_again_with_the_Open_button_while_green_tea_waits()
    {
        var gt = Take_The_Order();
        var ui = ReferenceManager.instance._UI_Handler;
        var door = GameObject.Find("Fridge_Door");
        Assert.NotNull(door);
        var panel = door.transform.GetChild(0);
        var closedPanel = panel.position;

        Walk("the fridge", new Vector3(3.2f, 0, 0.6f), new Vector3(3.2f, 0, -1.5f));
        Look_At(Middle_Of(door));
        Assert.Same(door, Gm.Current_Hit_Item);
        Assert.False(ui.Pick_Button.activeSelf);
        Press(ui.Open_Button);
        Host.RunSeconds(0.8f);

        // The door swung right round about its hinge, to lie along the front south of the cabinet, clear of its
        // opening; the look ray follows it there.
        var anim = door.GetComponent<Custom_Animator>();
        Assert.True(anim.is_Open);
        Assert.False(anim._Animation_Handler.Is_Enable);
        Assert.Equal(-160f, Mathf.DeltaAngle(0f, door.transform.localEulerAngles.y), 1f);
        Assert.True(panel.position.z < -2.5f - 0.3f && panel.position.x < closedPanel.x, $"the door panel is at {panel.position}, closed it was at {closedPanel}");
        Assert.Equal(door.transform.position, new Vector3(4.13f, 0.66f, -2.48f));
        var openMiddle = Middle_Of(door);
        Assert.True((openMiddle - panel.position).magnitude < 0.05f, "the door's collider stayed behind");
        // The open fridge shows its shelves, and the player still cannot walk into it.
        var eggs = ReferenceManager.instance._EggsEnabler.Eggs;
        Assert.True(eggs.activeInHierarchy);
        Walk("the open fridge", new Vector3(3.5f, 0, -2.1f));
        Look_At(new Vector3(4.55f, 1.2f, -2.1f));
        Relay.Move_Joy_Stick.SetExternal(new Vector2(0f, 1f));
        Host.RunSeconds(1f);
        Relay.Move_Joy_Stick.SetExternal(Vector2.zero);
        Host.Frame();
        Assert.True(Feet.x < 4.15f - 0.28f, $"the player walked into the fridge, to {Feet}");
        Look_At(openMiddle);
        Assert.Same(door, Gm.Current_Hit_Item);
        Press(ui.Open_Button);
        Host.RunSeconds(0.8f);

        Assert.False(anim.is_Open);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, door.transform.localEulerAngles.y), 1f);
        Assert.True((panel.position - closedPanel).magnitude < 0.01f);
        Assert.True(door.GetComponent<Collider>().IsLive, "the closed door can be opened again");
        Assert.False(eggs.activeInHierarchy);

        // Green tea still waits at its first step.
        Assert.Equal("Pick up the sugar and pour it into the Electric Kettle.", ui._Objective_FewSec.lastObj_text);
        Assert.True(Real_Kitchen.Glowing(gt.Sugar) && Real_Kitchen.Touchable(gt.Sugar));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("Freezer_Door", 3.2f, -1.5f, 1, -160f, 0f, -1f)]
    [InlineData("Oven_Door", 3.3f, 0.2f, 2, 80f, -1f, 0f)]
    public void The_freezer_and_oven_doors_open_on_their_hinges(string name, float x, float z, int axis, float turn, float awayX, float awayZ)
    {
        Take_The_Order();
        var ui = ReferenceManager.instance._UI_Handler;
        var door = GameObject.Find(name);
        var panel = door.transform.GetChild(0);
        var closed = panel.position;
        Walk(name, new Vector3(3.2f, 0, 0.6f), new Vector3(x, 0, z));
        Look_At(Middle_Of(door));
        Assert.Same(door, Gm.Current_Hit_Item);
        Press(ui.Open_Button);
        Host.RunSeconds(0.8f);
        Assert.Equal(turn, Mathf.DeltaAngle(0f, door.transform.localEulerAngles[axis]), 1f);
        // Open, the panel is out of the way: the oven's lies forward into the room, the freezer's along the
        // front south of the cabinet.
        Assert.True(Vector3.Dot(panel.position - closed, new Vector3(awayX, 0f, awayZ)) > 0.2f, $"{name} panel at {panel.position}, closed at {closed}");
        Assert.True((Middle_Of(door) - panel.position).magnitude < 0.05f);
    }

    [Fact]
    public void A_player_walks_from_the_start_to_every_station_without_getting_stuck()
    {
        Take_The_Order();
        var start = Feet;
        // Each leg goes from the green tea's standing place across the open floor to a station.
        var legs = new (string station, Vector3[] route)[]
        {
            ("the drinks counter", new[] { new Vector3(-3.6f, 0, 2.75f) }),
            ("the delivery window", new[] { new Vector3(-4.1f, 0, 1.0f) }),
            ("the LED screen", new[] { new Vector3(1.9f, 0, 2.9f) }),
            ("the stove", new[] { new Vector3(3.75f, 0, 2.2f) }),
            ("the blender", new[] { new Vector3(3.2f, 0, 1.6f), new Vector3(3.75f, 0, 0.9f) }),
            ("the oven", new[] { new Vector3(3.2f, 0, 0.6f), new Vector3(3.7f, 0, 0.2f) }),
            ("the fridge", new[] { new Vector3(3.2f, 0, 0.6f), new Vector3(3.55f, 0, -1.9f) }),
            ("the cutting board", new[] { new Vector3(1.6f, 0, 0.3f) }),
        };
        foreach (var (station, route) in legs)
        {
            Gm.Player.GetComponent<PlayerController>().Teleport(start, Gm.Player.transform.rotation);
            Host.Frame();
            Walk(station, route);
        }
        // Walking round the table to its far side and back to the fridge.
        Walk("round the table", new Vector3(0.4f, 0, 0.3f), new Vector3(0.4f, 0, -1.5f), new Vector3(2.8f, 0, -1.5f), new Vector3(3.55f, 0, -1.9f));
    }
}
