using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>The same mouse movement turns the kitchen's camera by the same amount whatever the frame rate.</summary>
public class DragLookTests : Real_Play
{
    const float Drag_Pixels = 300f, Drag_Seconds = 0.5f;

    /// <summary>
    /// Degrees the camera turned for a 300-pixel sweep to the right over half a second, at <paramref name="fps"/>.
    /// With <paramref name="pressSeenMoving"/> the button goes down between two frames and the pointer moves before
    /// the next one (a slow frame): the first frame that sees the press already sees the pointer moved.
    /// </summary>
    float Turn_For_Sweep(int fps, bool captured, bool pressSeenMoving = false)
    {
        Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        Host.FrameTime = 1f / fps;
        var mapping = new InputMapping();
        var router = new PointerRouter(mapping);
        // A point of the look field: below the middle, right of the joystick and left of the action buttons.
        var canvas = Gm._UI_Handler.DragField.GetComponentInParent<Canvas>();
        var start = canvas.CanvasToScreen(new Vector2(560f, 560f));
        var (handler, _) = UI.HitTest(start);
        Assert.IsType<TouchField>(handler);
        float yaw0 = Follower.Yaw;
        int frames = (int)MathF.Round(Drag_Seconds * fps);
        Span<int> kinds = stackalloc int[3];
        var last = start;
        for (int k = 0; k <= frames; k++)
        {
            var at = start + new Vector2(Drag_Pixels * k / frames, 0f);
            if (captured)
            {
                var d = new DeviceState { CursorCaptured = true, MouseDelta = at - last };
                InputMapping.Apply(mapping.Map(d, Host.FrameTime, canvas.Scale));
            }
            else
            {
                bool pressed = pressSeenMoving ? k == 1 : k == 0;
                bool held = k > (pressSeenMoving ? 1 : 0) && k < frames;
                int n = Mouse_Button_Events.Of(pressed, held, k == frames, at != last, kinds);
                for (int i = 0; i < n; i++)
                {
                    if (kinds[i] == Mouse_Button_Events.Down) router.Down(at, last);
                    else if (kinds[i] == Mouse_Button_Events.Move) router.Move(at, canvas.Scale);
                    else router.Up(at);
                }
            }
            last = at;
            Host.Frame();
        }
        Host.Run(3);
        return Mathf.DeltaAngle(yaw0, Follower.Yaw);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(30, true)]
    [InlineData(60, true)]
    [InlineData(144, true)]
    public void A_sweep_of_the_mouse_turns_the_camera_by_the_same_angle_at_any_frame_rate(int fps, bool captured)
    {
        float turned = Turn_For_Sweep(fps, captured);
        // Every pixel of the sweep counts once: the angle the look settings give for the whole drag.
        float expected = new InputMapping().MouseLook(new Vector2(Drag_Pixels, 0f), 1f).x * Follower.sensitivity;
        Assert.True(MathF.Abs(turned - expected) < 0.05f, $"turned {turned:0.000} degrees at {fps} fps, not {expected:0.000}");
    }

    [Theory]
    [InlineData(8)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_drag_already_moving_when_a_slow_frame_sees_the_press_turns_by_its_whole_length(int fps)
    {
        // The sweep starts one frame later, so the frame that sees the press carries its first stretch.
        float turned = Turn_For_Sweep(fps, captured: false, pressSeenMoving: true);
        float expected = new InputMapping().MouseLook(new Vector2(Drag_Pixels, 0f), 1f).x * Follower.sensitivity;
        Assert.True(MathF.Abs(turned - expected) < 0.05f, $"turned {turned:0.000} degrees at {fps} fps, not {expected:0.000}");
    }

    [Fact]
    public void A_drag_made_while_the_kitchen_turns_the_camera_is_dropped_so_the_view_does_not_jump_after_the_turn()
    {
        Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        // The kitchen turns the view (as after a pick or at a close-up) while the player drags.
        var eye = Gm.Main_Camera.position;
        var towards = eye + Quaternion.Euler(0, Follower.Yaw + 60f, 0) * Vector3.forward;
        Follower.Lerp_To(towards, 0.5f, release: true);
        for (int i = 0; i < 10; i++)
        {
            Relay._FixedTouchField.AddExternal(new Vector2(40f, 0f));
            Host.Frame();
        }
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 3), "the turn did not end");
        float ended = Follower.Yaw;
        Host.Run(5);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(ended, Follower.Yaw)) < 0.01f,
            $"the view jumped by {Mathf.DeltaAngle(ended, Follower.Yaw):0.0} degrees after the turn");
    }
}
