using Kitchen.Tests.KitchenScene;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The real kitchen played by hand: the joystick walks, look drags on the look field turn the camera, the
/// look ray picks the target and the HUD's buttons act, as a player's would.
/// </summary>
public class KitchenFixturesPlayTests : EngineTest
{
    GameManager Gm => GameManager._GameManager_Instance;
    CameraFollower Follower => Gm.Main_Camera.GetComponent<CameraFollower>();
    Controller_Marger Relay => Gm.Main_Camera.GetComponent<Controller_Marger>();
    Vector3 Feet => Gm.Player.transform.position;

    /// <summary>Loads the kitchen as a returning player, takes the green tea order and sends its card back.</summary>
    Green_Tea Take_The_Order()
    {
        Real_Kitchen.Load(Host);
        var orders = ReferenceManager.instance._OrderSystem_Manager;
        var card = orders._OrderTimeControl;
        Assert.True(Host.RunUntil(() => card.gameObject.activeInHierarchy && !card.IsClicked && card.Notification_Panel != null && card.Notification_Panel.enabled, 60 * 8));
        var canvas = card.Notification_Panel.GetComponentInParent<Canvas>();
        var point = canvas.CanvasToScreen(new Vector2(640f, 690f));
        UI.PointerDown(point);
        UI.PointerUp(point);
        Real_Kitchen.Buy_In_Shop(Host);
        var station = Real_Kitchen.Station(Recipe.GreenTea);
        Assert.True(Host.RunUntil(() => station.activeInHierarchy, 60 * 4), "the green tea station did not start");
        Assert.True(Host.RunUntil(() => !Follower.LockLook && !Follower.Cam_Changing_Pos && !Follower.IsTurning, 60 * 3));
        Host.Run(2);
        return station.GetComponent<Green_Tea>();
    }

    /// <summary>One look drag towards a point; true once the camera faces it within <paramref name="tolerance"/> degrees.</summary>
    bool Turn_Towards(Vector3 point, float tolerance)
    {
        var eye = Gm.Main_Camera.position;
        var d = point - eye;
        float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
        float pitch = -MathF.Atan2(d.y, MathF.Sqrt(d.x * d.x + d.z * d.z)) * Mathf.Rad2Deg;
        float dy = Mathf.DeltaAngle(Follower.Yaw, yaw), dp = pitch - Follower.Pitch;
        if (MathF.Abs(dy) <= tolerance && MathF.Abs(dp) <= tolerance) return true;
        float s = Follower.sensitivity;
        Relay._FixedTouchField.AddExternal(new Vector2(Mathf.Clamp(dy, -20f, 20f) / s, -Mathf.Clamp(dp, -20f, 20f) / s));
        Host.Run(2);   // a drag shows in the camera a frame later
        return false;
    }

    /// <summary>Looks at a point through the real look ray (turning by look drags only).</summary>
    void Look_At(Vector3 point)
    {
        for (int i = 0; i < 200; i++) if (Turn_Towards(point, 0.8f)) { Host.Frame(); return; }
        Assert.Fail($"could not turn to {point}");
    }

    /// <summary>Walks with the joystick through the given floor points; fails when the body stops short.</summary>
    void Walk(string where, params Vector3[] route)
    {
        var stick = Relay.Move_Joy_Stick;
        foreach (var p in route)
        {
            float best = float.MaxValue;
            int bestFrame = 0;
            for (int frame = 0; ; frame++)
            {
                var to = new Vector3(p.x - Feet.x, 0, p.z - Feet.z);
                float dist = to.magnitude;
                if (dist < 0.12f) break;
                if (dist < best - 0.01f) { best = dist; bestFrame = frame; }
                Assert.True(frame - bestFrame < 90, $"walking to {where}: stuck at {Feet} on the way to {p} ({dist:0.00} m short)");
                var eyeLevel = new Vector3(p.x, Gm.Main_Camera.position.y, p.z);
                if (!Turn_Towards(eyeLevel, 3f)) { stick.SetExternal(Vector2.zero); continue; }
                stick.SetExternal(new Vector2(0f, dist < 0.4f ? 0.35f : 1f));
                Host.Frame();
            }
        }
        stick.SetExternal(Vector2.zero);
        Host.Frame();
    }

    static Vector3 Middle_Of(GameObject go) => go.GetComponent<Collider>().bounds.center;

    void Press(GameObject button)
    {
        Assert.True(button.activeInHierarchy, $"{button.name} is not offered");
        Assert.True(UI.Click(button.GetComponent<Button>()), $"{button.name} did not take the click");
    }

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

        // The door swung out into the room about its hinge; the look ray follows it there.
        var anim = door.GetComponent<Custom_Animator>();
        Assert.True(anim.is_Open);
        Assert.False(anim._Animation_Handler.Is_Enable);
        Assert.Equal(-100f, Mathf.DeltaAngle(0f, door.transform.localEulerAngles.y), 1f);
        Assert.True(panel.position.x < closedPanel.x - 0.3f, $"the door panel is at {panel.position}, closed it was at {closedPanel}");
        Assert.Equal(door.transform.position, new Vector3(4.13f, 1.15f, -2.48f));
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
    [InlineData("Freezer_Door", 3.2f, -1.5f, 1, -100f)]
    [InlineData("Oven_Door", 3.3f, 0.2f, 2, 80f)]
    public void The_freezer_and_oven_doors_open_on_their_hinges(string name, float x, float z, int axis, float turn)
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
        // Open, the panel stands out into the room, in front of the east counter.
        Assert.True(panel.position.x < closed.x - 0.2f, $"{name} panel at {panel.position}, closed at {closed}");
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
