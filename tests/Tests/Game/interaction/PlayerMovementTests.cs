/*
 * Checks the path from touch input to body and camera in a small walled room with a counter. A
 * test builds the room with Room, pushes the stick or drags the look area, runs simulated time,
 * and then reads positions, headings and the input values in StaticVariables. The relay writes
 * those static values from the stick and the look area, and the controller and the follower act on
 * them. So a test can check either the relayed value or the movement that comes of it, and needs
 * frames in between for the value to get there.
 */
namespace Kitchen.Tests.Game.interaction;

public class PlayerMovementTests : EngineTest
{
    /// <summary>
    /// The room is built inside the load callback, and one frame is run before it is returned so
    /// that tests start from a running scene. The yaw given here turns the body; the heading for
    /// walking is set separately through Follower.SetPivot.
    /// </summary>
    FixtureRoom Room(Vector3 start, float yaw = 0f)
    {
        FixtureRoom room = null;
        Load("Room", _ => { room = FixtureRoom.Build(start); room.Rig.Player.transform.eulerAngles = new Vector3(0, yaw, 0); });
        Host.Frame();
        return room;
    }

    /// <summary>
    /// The stick is read relative to the camera yaw: a full push forward at yaw 90 walks towards
    /// +x, and so does a push to the right at yaw 0. Both rows therefore end at the east wall.
    /// </summary>
    [Theory]
    // start x, start z, camera yaw, stick x, stick y, what must hold afterwards
    [InlineData(0f, -1f, 0f, 0f, 1f, "counter")]     // straight at the counter
    [InlineData(2.2f, 0f, 0f, 0f, 1f, "north")]      // beside the counter, straight at the north wall
    [InlineData(0f, 0f, 90f, 0f, 1f, "east")]        // facing east, into the east wall
    [InlineData(0f, -2f, 180f, 0f, 1f, "south")]     // facing south
    [InlineData(0f, 0f, 0f, 1f, 0f, "east")]         // side-step right into the east wall
    public void The_body_stops_at_walls_and_counters(float x, float z, float yaw, float sx, float sy, string obstacle)
    {
        var room = Room(new Vector3(x, 0, z));
        room.Rig.Follower.SetPivot(Quaternion.Euler(0, yaw, 0));
        room.Stick.SetExternal(new Vector2(sx, sy));
        // Five seconds must be enough to reach the obstacle, since a body that is still on its way
        // falls outside the ranges below.
        Host.RunSeconds(5f);
        var p = room.Rig.Player.transform.position;
        float r = room.Rig.Controller.radius;
        // The body's centre should stop one radius short of the surface. It may stay up to 0.05
        // further away but may overlap by only 0.001. For the south wall the signs turn round, so
        // the tight limit becomes the lower one.
        switch (obstacle)
        {
            case "counter": Assert.InRange(p.z, FixtureRoom.CounterNear - r - 0.05f, FixtureRoom.CounterNear - r + 0.001f); break;
            case "north": Assert.InRange(p.z, FixtureRoom.WallInner - r - 0.05f, FixtureRoom.WallInner - r + 0.001f); break;
            case "east": Assert.InRange(p.x, FixtureRoom.WallInner - r - 0.05f, FixtureRoom.WallInner - r + 0.001f); break;
            case "south": Assert.InRange(p.z, -FixtureRoom.WallInner + r - 0.001f, -FixtureRoom.WallInner + r + 0.05f); break;
        }
        // Pressing against an obstacle must not lift the body or sink it into the floor.
        Assert.Equal(0f, p.y, 3);
    }

    /// <summary>
    /// At a pitch of 90 or -90 the view's forward vector is vertical and has no horizontal part to
    /// walk along. The heading then has to come from the up vector, which is +z when looking down
    /// and -z when looking up, so it needs the opposite sign in the second case.
    /// </summary>
    [Theory]
    [InlineData(90f)]    // looking straight down: the view's up points where it faces
    [InlineData(-90f)]   // straight up: its up points back
    public void With_the_view_looking_straight_down_or_up_forward_is_still_where_it_faces(float pitch)
    {
        var room = Room(new Vector3(0, 0, -2f));
        var view = new GameObject("View");
        view.transform.rotation = Quaternion.Euler(pitch, 0f, 0f);   // heading north
        // The controller gets a view of its own here, so the exact pitch is set without going
        // through the follower.
        room.Rig.Controller.viewTransform = view.transform;
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(0.3f);
        Assert.True(room.Rig.Player.transform.position.z > -2f + 0.2f, $"walked to z = {room.Rig.Player.transform.position.z}");
    }

    /// <summary>
    /// At 45 degrees the push has equal x and z parts. The north wall may take away only the z
    /// part: x has to go on from -2 to beyond -1.2, while z stays within one radius of the wall.
    /// </summary>
    [Fact]
    public void Walking_at_an_angle_into_a_wall_slides_along_it()
    {
        var room = Room(new Vector3(-2f, 0, 2f));
        room.Rig.Follower.SetPivot(Quaternion.Euler(0, 45, 0)); // north-east
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(1.5f);
        var p = room.Rig.Player.transform.position;
        Assert.True(p.z <= FixtureRoom.WallInner - room.Rig.Controller.radius + 0.001f);
        Assert.True(p.x > -1.2f, $"slid only to x = {p.x}");
    }

    [Fact]
    public void The_joystick_moves_the_body_through_the_relay_and_the_lock_holds_it()
    {
        var room = Room(new Vector3(0, 0, -2f));
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(0.5f);
        Assert.Equal(new Vector2(0, 1), StaticVariables.Joy_Stick_Input);
        float z = room.Rig.Player.transform.position.z;
        Assert.True(z > -2f + 0.5f, $"moved to {z}");

        // The stick stays pushed while the lock is on, so an unchanged z shows that the lock holds
        // the body and not a lack of input.
        room.Rig.Controller.LockMovement = true;
        Host.RunSeconds(0.5f);
        Assert.Equal(z, room.Rig.Player.transform.position.z, 4);
    }

    [Fact]
    public void Look_drag_turns_the_camera_and_the_look_lock_zeroes_it()
    {
        var room = Room(new Vector3(0, 0, -2f));
        Host.Look(room.Look, new Vector2(50, 0));
        // The drag may take a few frames to show up in the shared value, so the test waits for it,
        // but for no more than 3.
        Assert.True(Host.RunUntil(() => StaticVariables.Mouse_Look_Input.x != 0f, 3));
        Assert.Equal(50f, StaticVariables.Mouse_Look_Input.x, 3);
        // One more frame gives the follower time to turn by the value that was just relayed.
        Host.Frame();
        Assert.True(room.Rig.Follower.Yaw > 5f);

        room.Rig.Follower.LockLook = true;
        float yaw = room.Rig.Follower.Yaw;
        Host.Look(room.Look, new Vector2(50, 0));
        Host.Run(3);
        // The lock has to empty the shared look value as well as hold the yaw, or other readers of
        // that value would still see the drag.
        Assert.Equal(Vector2.zero, StaticVariables.Mouse_Look_Input);
        Assert.Equal(yaw, room.Rig.Follower.Yaw, 3);
    }

    [Fact]
    public void A_finished_level_holds_input_at_zero_and_centres_the_joystick()
    {
        var room = Room(new Vector3(0, 0, -2f));
        room.Stick.SetExternal(new Vector2(0.5f, 0.5f));
        // A frame is run with the stick pushed before the level ends, so there is real input to be
        // cleared.
        Host.Frame();
        StaticVariables.Is_Level_Complete = true;
        Host.Look(room.Look, new Vector2(30, 10));
        Host.Run(3);
        Assert.Equal(Vector2.zero, StaticVariables.Joy_Stick_Input);
        Assert.Equal(Vector2.zero, StaticVariables.Mouse_Look_Input);
        // The stick itself has to be centred too. Clearing only the relayed value would leave a
        // deflection behind in the control.
        Assert.Equal(Vector2.zero, room.Stick.Direction);
        float z = room.Rig.Player.transform.position.z;
        Host.RunSeconds(0.5f);
        Assert.Equal(z, room.Rig.Player.transform.position.z, 4);
    }

    [Fact]
    public void Footsteps_sound_only_while_moving_plus_one_on_stopping()
    {
        var device = new RecordingAudioDevice();
        // The recording device is put in place before the room is built, so that sounds from the
        // first frame on are counted.
        Audio.Device = device;
        var room = Room(new Vector3(0, 0, -2.5f));
        room.Rig.Relay.footStep_Length = 0.4f;
        Host.RunSeconds(1f);
        // The counts in this test add up over its whole length: 0 after standing still, 2 after a
        // second of walking, 3 after the stop.
        Assert.Equal(0, device.StartsWithPrefix("Footstep"));

        room.Stick.SetExternal(new Vector2(1, 0)); // along the south wall: room to walk
        room.Rig.Follower.SetPivot(Quaternion.identity);
        Host.RunSeconds(1f);
        Assert.Equal(2, device.StartsWithPrefix("Footstep"));   // at about 0.4 s and 0.8 s

        room.Stick.SetExternal(Vector2.zero);
        Host.RunSeconds(1f);
        Assert.Equal(3, device.StartsWithPrefix("Footstep"));   // one on release, then silence
    }

    [Fact]
    public void Footsteps_do_not_repeat_the_clip_just_heard()
    {
        var device = new RecordingAudioDevice();
        Audio.Device = device;
        var room = Room(new Vector3(0, 0, -2.5f));
        // Avoiding a repeat needs at least two clips to choose from; with one, the check below
        // could not hold.
        Assert.True(room.Rig.Relay.m_FootstepSounds.Count >= 2);
        for (int i = 0; i < 12; i++) room.Rig.Relay.PlayFootStepAudio();
        var names = device.All.Select(v => v.Clip.name).ToList();
        Assert.Equal(12, names.Count);
        for (int i = 1; i < names.Count; i++) Assert.NotEqual(names[i - 1], names[i]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lerp_To_turns_the_camera_to_the_target_then_releases_or_keeps_the_lock(bool release)
    {
        var room = Room(new Vector3(0, 0, -2f));
        var target = new GameObject("Target");
        // The target differs from the camera only in x, so the wanted heading is exactly 90
        // degrees.
        target.transform.position = new Vector3(3, 1.6f, -2f); // due east at eye height
        var f = room.Rig.Follower;
        f.Lerp_To(target.transform, 0.5f, release);
        // Both flags must be set by the call itself, before a frame has run, so that no look input
        // slips in ahead of the turn.
        Assert.True(f.Cam_Changing_Pos);
        Assert.True(f.LockLook);
        Host.RunSeconds(0.25f);
        Assert.True(f.Cam_Changing_Pos);
        float halfway = room.Rig.CameraObject.transform.eulerAngles.y;
        // Halfway through the 0.5 seconds an even turn would stand near 45 degrees; the wide range
        // leaves room for an eased one.
        Assert.InRange(halfway, 20f, 70f);
        Host.RunSeconds(0.4f);
        Assert.False(f.Cam_Changing_Pos);
        // With release the look lock is taken off at the end of the turn. Without it the lock
        // stays on until someone else clears it.
        Assert.Equal(release ? false : true, f.LockLook);
        Assert.Equal(90f, room.Rig.CameraObject.transform.eulerAngles.y, 1);
        // The look pivot took the new heading: further looking continues from it.
        Assert.Equal(90f, f.Yaw, 1);
    }

    [Fact]
    public void Hiding_the_main_camera_for_a_close_up_does_not_freeze_relay_follower_or_turn()
    {
        var room = Room(new Vector3(0, 0, -2f));
        var target = new GameObject("Target");
        target.transform.position = new Vector3(3, 1.6f, -2f);
        room.Rig.Follower.Lerp_To(target.transform, 0.3f, true);
        // The camera object goes inactive while the 0.3 second turn is under way, so the turn, the
        // relay and the follower must not depend on that object being active.
        room.Rig.CameraObject.SetActive(false);          // the close-up camera takes over

        room.Stick.SetExternal(new Vector2(0, -1));
        Host.RunSeconds(0.5f);
        Assert.Equal(new Vector2(0, -1), StaticVariables.Joy_Stick_Input);
        Assert.False(room.Rig.Follower.Cam_Changing_Pos);   // the turn finished while hidden
        Assert.False(room.Rig.Follower.LockLook);

        room.Stick.SetExternal(Vector2.zero);
        Host.Frame(); Host.Frame();
        Assert.Equal(Vector2.zero, StaticVariables.Joy_Stick_Input);   // no stale walking
        var body = room.Rig.Player.transform.position;
        // The hidden camera still follows the body at eye height, so it is in the right place when
        // it is shown again.
        Assert.Equal(body + new Vector3(0, PlayerRig.EyeHeight, 0), room.Rig.CameraObject.transform.position);

        room.Rig.CameraObject.SetActive(true);
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(0.2f);
        Assert.Equal(new Vector2(0, 1), StaticVariables.Joy_Stick_Input);
    }

    [Fact]
    public void Switching_the_relay_off_leaves_no_stale_input()
    {
        var room = Room(new Vector3(0, 0, -2f));
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.Frame();
        room.Rig.Relay.enabled = false;
        // No frame runs between switching off and this check, so the input must be cleared by the
        // disabling itself and not by a later update.
        Assert.Equal(Vector2.zero, StaticVariables.Joy_Stick_Input);
        float z = room.Rig.Player.transform.position.z;
        Host.RunSeconds(0.3f);
        Assert.Equal(Vector2.zero, StaticVariables.Joy_Stick_Input);   // a disabled relay does not relay, even hidden
        Assert.Equal(z, room.Rig.Player.transform.position.z, 4);
    }

    [Fact]
    public void Loose_items_and_trigger_zones_do_not_block_the_way()
    {
        FixtureRoom room = null;
        Load("Room", _ =>
        {
            // The start, the crate and the zone share x = 2.2, so a walk due north leads through
            // both. Only a body that was stopped by neither ends in the narrow range at the north
            // wall.
            room = FixtureRoom.Build(new Vector3(2.2f, 0, -2f));
            var crate = SceneKit.Prop("Crate", null, PrimitiveType.Box, new Vector3(2.2f, 0.5f, 0f), Vector3.one * 0.6f, Color.yellow);
            crate.layer = GameManager.PickAble_Layer_index;
            var zone = SceneKit.Empty("Zone", null, new Vector3(2.2f, 1f, 1.5f));
            var z = zone.AddComponent<BoxCollider>(); z.isTrigger = true; z.size = Vector3.one;
        });
        Host.Frame();
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(4f);
        Assert.InRange(room.Rig.Player.transform.position.z, FixtureRoom.WallInner - 0.35f, FixtureRoom.WallInner - 0.299f);
    }
}
