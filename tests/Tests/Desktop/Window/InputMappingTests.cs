/*
 * Tests the path from raw device readings to game controls without opening a window.
 * InputMapping.Map turns a DeviceState into movement, look, cursor capture and a shortcut key;
 * Apply then feeds the movement and look to the on-screen controls, and PressShortcut clicks a
 * matching button. The first class checks the mapping with tables of cases and then the shortcuts
 * on a small HUD built for the purpose. PointerRouterTests sends presses, moves and releases
 * through PointerRouter to the controls of the test room, in the order a real mouse would.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.Desktop.Window;

/// <summary>Keyboard, mouse and gamepad to joystick, look and button presses, without a window.</summary>
public class InputMappingTests : EngineTest
{
    /// <summary>
    /// Builds a reading from key names separated by spaces. An empty string means nothing is held,
    /// and a name without a case is ignored.
    /// </summary>
    static DeviceState Keys(string held)
    {
        var d = new DeviceState();
        foreach (var k in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            switch (k)
            {
                case "W": d.W = true; break;
                case "A": d.A = true; break;
                case "S": d.S = true; break;
                case "D": d.D = true; break;
                case "Up": d.Up = true; break;
                case "Down": d.Down = true; break;
                case "Left": d.Left = true; break;
                case "Right": d.Right = true; break;
            }
        return d;
    }

    /// <summary>
    /// Opposite keys cancel before the length is limited, and the limit turns (1, 1) into (0.7071,
    /// 0.7071), which has length 1.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("W", 0f, 1f)]
    [InlineData("S", 0f, -1f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("D", 1f, 0f)]
    [InlineData("Up", 0f, 1f)]
    [InlineData("Left", -1f, 0f)]
    [InlineData("W D", 0.7071f, 0.7071f)]   // diagonal is not faster
    [InlineData("W S", 0f, 0f)]             // opposite keys cancel
    [InlineData("W Up", 0f, 1f)]            // a key and its arrow do not add up
    [InlineData("Down Right", 0.7071f, -0.7071f)]
    public void Keys_drive_the_joystick_direction(string held, float x, float y)
    {
        // The arguments are the reading, the frame time in seconds and the canvas scale; keys give
        // a direction, so only the reading matters here.
        var m = new InputMapping().Map(Keys(held), 1f / 60, 1f);
        Assert.Equal(x, m.Move.x, 3);
        Assert.Equal(y, m.Move.y, 3);
    }

    /// <summary>
    /// The expected values fit a dead zone of 0.2 with the rest stretched to the full range: (0.6 -
    /// 0.2) / (1 - 0.2) = 0.5. A stick at (0.1, 0.1) has length 0.14 and falls inside it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]         // inside the dead zone
    [InlineData(0f, -1f, 0f, 1f)]            // stick up (pads report y down) walks forward
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 0.6f, 0f, -0.5f)]        // the rest of the travel is rescaled
    [InlineData(float.NaN, 0f, 0f, 0f)]      // a broken reading is ignored
    public void Left_stick_moves(float sx, float sy, float x, float y)
    {
        var d = new DeviceState { PadConnected = true, LeftStick = new Vector2(sx, sy) };
        var m = new InputMapping().Map(d, 1f / 60, 1f);
        Assert.Equal(x, m.Move.x, 3);
        Assert.Equal(y, m.Move.y, 3);
    }

    /// <summary>
    /// W and the stick both ask for (0, 1). Added together they would give length 2, so the sum has
    /// to be limited.
    /// </summary>
    [Fact]
    public void Stick_and_keys_together_stay_within_length_one()
    {
        var d = Keys("W");
        d.PadConnected = true; d.LeftStick = new Vector2(0, -1);
        Assert.Equal(1f, new InputMapping().Map(d, 1f / 60, 1f).Move.magnitude, 3);
    }

    /// <summary>
    /// Look is the mouse movement times sensitivity divided by canvas scale, with y negated unless
    /// inverted: (10, -4) at sensitivity 2 gives (20, 8), and 10 pixels at scale 2 give 5.
    /// </summary>
    [Theory]
    // mouse dx, dy (pixels, y down), sensitivity, invert, canvas scale => look x, y (y up)
    [InlineData(10f, 0f, 1f, false, 1f, 10f, 0f)]
    [InlineData(0f, 10f, 1f, false, 1f, 0f, -10f)]   // mouse down looks down
    [InlineData(0f, 10f, 1f, true, 1f, 0f, 10f)]     // inverted
    [InlineData(10f, -4f, 2f, false, 1f, 20f, 8f)]   // sensitivity scales both axes
    [InlineData(10f, 0f, 1f, false, 2f, 5f, 0f)]     // a bigger window: pixels are smaller in canvas units
    public void Captured_mouse_looks(float dx, float dy, float sens, bool invert, float scale, float lx, float ly)
    {
        var map = new InputMapping { Sensitivity = sens, InvertY = invert };
        var d = new DeviceState { CursorCaptured = true, MouseDelta = new Vector2(dx, dy) };
        var m = map.Map(d, 1f / 60, scale);
        Assert.Equal(lx, m.Look.x, 3);
        Assert.Equal(ly, m.Look.y, 3);
        // With neither Tab nor Esc pressed, the capture state carries over from the reading.
        Assert.True(m.CaptureCursor);
    }

    [Fact]
    public void Mouse_movement_does_not_look_while_the_cursor_is_free()
    {
        // CursorCaptured is left false, so even a large movement must give no look at all.
        var d = new DeviceState { MouseDelta = new Vector2(40, 40) };
        Assert.Equal(Vector2.zero, new InputMapping().Map(d, 1f / 60, 1f).Look);
    }

    [Fact]
    public void Right_stick_looks_at_a_rate_and_follows_invert()
    {
        // Pads report y downwards, so (1, 1) means right and down, while a look downwards has
        // negative y.
        var d = new DeviceState { PadConnected = true, RightStick = new Vector2(1, 1) };
        var normal = new InputMapping().Map(d, 0.5f, 1f).Look;
        Assert.True(normal.x > 0 && normal.y < 0, $"stick down-right should look right and down, got {normal}");
        var inverted = new InputMapping { InvertY = true }.Map(d, 0.5f, 1f).Look;
        Assert.Equal(-normal.y, inverted.y, 3);
        var longer = new InputMapping().Map(d, 1f, 1f).Look;
        // A held stick turns at a steady speed, so doubling the frame time from 0.5 to 1 second
        // doubles the look. Mouse movement is already a distance and is not scaled by time.
        Assert.Equal(normal.x * 2, longer.x, 2);
    }

    [Theory]
    // captured before, toggle, escape => captured after; look is dropped on the frame capture starts
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void Tab_toggles_capture_and_escape_releases_it(bool before, bool toggle, bool escape, bool after)
    {
        // The movement of 30 pixels is there to show that it gets dropped on the frame where
        // capture begins.
        var d = new DeviceState { CursorCaptured = before, ToggleCapturePressed = toggle, EscapePressed = escape, MouseDelta = new Vector2(30, 0) };
        var m = new InputMapping().Map(d, 1f / 60, 1f);
        Assert.Equal(after, m.CaptureCursor);
        // Starting capture can make the pointer jump, and that jump must not swing the camera.
        if (!before) Assert.Equal(0f, m.Look.x);
    }

    /// <summary>
    /// A frame yields one shortcut at most, so the table also fixes the priority: with action and
    /// pause pressed together, pause wins.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, KeyCode.E)]
    [InlineData(false, false, true, false, KeyCode.E)]       // pad A acts like E
    [InlineData(false, true, false, false, KeyCode.Escape)]
    [InlineData(false, false, false, true, KeyCode.Escape)]  // pad Start pauses
    [InlineData(true, true, false, false, KeyCode.Escape)]   // pause wins over the action
    [InlineData(false, false, false, false, KeyCode.None)]
    [InlineData(false, false, false, false, KeyCode.Escape, true)]  // pad B goes back, as Esc
    public void Keys_and_pad_buttons_pick_the_shortcut(bool e, bool esc, bool padA, bool padStart, KeyCode expected, bool padB = false)
    {
        // The pad counts as connected only in rows that press one of its buttons, so the keyboard
        // rows also cover play without a pad.
        var d = new DeviceState { ActionPressed = e, EscapePressed = esc, PadConnected = padA || padStart || padB, PadActionPressed = padA, PadMenuPressed = padStart, PadBackPressed = padB };
        Assert.Equal(expected, new InputMapping().Map(d, 1f / 60, 1f).Shortcut);
    }

    [Fact]
    public void Settings_come_from_the_preference_store_with_safe_defaults()
    {
        var map = new InputMapping();
        map.LoadSettings();
        // With nothing stored, sensitivity is 1 and the vertical axis is not inverted.
        Assert.Equal(1f, map.Sensitivity);
        Assert.False(map.InvertY);

        Prefs.SetFloat("Mouse_Sensitivity", 2.5f);
        Prefs.SetInt("Mouse_InvertY", 1);
        map.LoadSettings();
        Assert.Equal(2.5f, map.Sensitivity);
        Assert.True(map.InvertY);

        // Zero and negative values fall back to the default of 1, since they would freeze or
        // reverse the view; a huge value is capped at 20 instead.
        foreach (var (bad, used) in new[] { (-3f, 1f), (0f, 1f), (1e9f, 20f) })
        {
            Prefs.SetFloat("Mouse_Sensitivity", bad);
            map.LoadSettings();
            Assert.Equal(used, map.Sensitivity);
        }
        // Text stored under the same name is not a usable number, so loading returns to 1 and does
        // not keep the 20 from the last pass.
        Prefs.SetString("Mouse_Sensitivity", "fast");
        map.LoadSettings();
        Assert.Equal(1f, map.Sensitivity);

        // These differ from the values loaded just before, so the checks below can pass only if
        // SaveSettings wrote them.
        map.Sensitivity = 0.5f; map.InvertY = false;
        map.SaveSettings();
        Assert.Equal(0.5f, Prefs.GetFloat("Mouse_Sensitivity"));
        Assert.Equal(0, Prefs.GetInt("Mouse_InvertY"));
    }

    // ---------------------------------------------------------------- shortcuts reach the real HUD buttons

    sealed class Hud
    {
        /// <summary>
        /// References to the buttons and canvases plus a click counter for each button, filled in
        /// by BuildHud.
        /// </summary>
        public Button Pick, Drop, Pause, Overlay;
        public Canvas Main, Top;
        public int PickClicks, DropClicks, PauseClicks, OverlayClicks;
    }

    /// <summary>
    /// Builds a HUD in which three buttons compete for E. Pick and Drop share one place on the main
    /// canvas, with Drop created later and so drawn on top; Ok sits on a popup canvas of order 5.
    /// Pause alone answers to Escape.
    /// </summary>
    Hud BuildHud()
    {
        var hud = new Hud();
        Load("ShortcutHud", _ =>
        {
            hud.Main = SceneKit.Canvas("HUD");
            hud.Pick = SceneKit.Button("Pick", hud.Main.transform, "PICK", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(200, 90), Color.white);
            hud.Pick.shortcut = KeyCode.E;
            hud.Drop = SceneKit.Button("Drop", hud.Main.transform, "DROP", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(200, 90), Color.white);
            hud.Drop.shortcut = KeyCode.E;
            hud.Pause = SceneKit.Button("Pause", hud.Main.transform, "II", new Vector2(0, 0), new Vector2(30, 30), new Vector2(80, 80), Color.white);
            hud.Pause.shortcut = KeyCode.Escape;
            hud.Top = SceneKit.Canvas("Popup", 5);
            hud.Overlay = SceneKit.Button("Ok", hud.Top.transform, "OK", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 90), Color.white);
            hud.Overlay.shortcut = KeyCode.E;
        });
        // Each click raises its own counter, so a test can tell which button was pressed and that
        // no other was.
        hud.Pick.onClick.AddListener(() => hud.PickClicks++);
        hud.Drop.onClick.AddListener(() => hud.DropClicks++);
        hud.Pause.onClick.AddListener(() => hud.PauseClicks++);
        hud.Overlay.onClick.AddListener(() => hud.OverlayClicks++);
        return hud;
    }

    [Fact]
    public void E_presses_the_topmost_shown_interactable_button_with_that_shortcut()
    {
        var hud = BuildHud();
        Host.Frame();

        // A popup canvas above the HUD wins.
        Assert.True(InputMapping.PressShortcut(KeyCode.E));
        // The zeros matter as much as the one: a key press goes to a single button and does not
        // pass through to those beneath.
        Assert.Equal((1, 0, 0), (hud.OverlayClicks, hud.DropClicks, hud.PickClicks));

        // With the popup gone, the later sibling (drawn on top) wins.
        hud.Top.gameObject.SetActive(false);
        InputMapping.PressShortcut(KeyCode.E);
        Assert.Equal((1, 0), (hud.DropClicks, hud.PickClicks));

        // Hidden and non-interactable buttons are passed over.
        hud.Drop.gameObject.SetActive(false);
        // Drop is now hidden as well as the popup, which leaves Pick as the only candidate.
        InputMapping.PressShortcut(KeyCode.E);
        Assert.Equal(1, hud.PickClicks);
        hud.Pick.interactable = false;
        // No button is left that can take E, and the return value tells the caller that nothing
        // was pressed.
        Assert.False(InputMapping.PressShortcut(KeyCode.E));
        Assert.Equal(1, hud.PickClicks);

        // Escape still works, because disabling the E buttons has no effect on a button with
        // another shortcut.
        Assert.True(InputMapping.PressShortcut(KeyCode.Escape));
        Assert.Equal(1, hud.PauseClicks);
        // None means that no key was pressed, so it must not match a button that has no shortcut
        // set.
        Assert.False(InputMapping.PressShortcut(KeyCode.None));
    }

    [Fact]
    public void A_canvas_with_input_off_takes_no_shortcuts()
    {
        var hud = BuildHud();
        Host.Frame();
        // The popup stays visible here; only its input is off, so E passes to Drop, the topmost
        // button of the canvas below.
        hud.Top.inputEnabled = false;
        InputMapping.PressShortcut(KeyCode.E);
        Assert.Equal((0, 1), (hud.OverlayClicks, hud.DropClicks));
    }

    [Fact]
    public void Applying_a_frame_drives_every_active_joystick_and_the_look_field()
    {
        // Assigned inside the scene callback, so they start as null to satisfy the compiler.
        Joystick left = null, right = null, hidden = null; TouchField look = null;
        Load("Sticks", _ =>
        {
            var c = SceneKit.Canvas("HUD");
            left = SceneKit.Panel("J1", c.transform, Vector2.zero, Vector2.zero, new Vector2(100, 100), Color.white).gameObject.AddComponent<Joystick>();
            right = SceneKit.Panel("J2", c.transform, Vector2.one, Vector2.zero, new Vector2(100, 100), Color.white).gameObject.AddComponent<Joystick>();
            var h = SceneKit.Panel("J3", c.transform, Vector2.one, Vector2.zero, new Vector2(100, 100), Color.white);
            hidden = h.gameObject.AddComponent<Joystick>();
            // An inactive joystick stands for one on a hidden panel, which must not react to the
            // keys.
            h.gameObject.SetActive(false);
            look = SceneKit.Panel("Look", c.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600, 700), Color.clear).gameObject.AddComponent<TouchField>();
        });
        Host.Frame();
        var m = new InputMapping().Map(Keys("W D"), 1f / 60, 1f);
        // The look is set by hand because the keys produce none, which lets one Apply call test
        // both outputs.
        m.Look = new Vector2(12, -3);
        InputMapping.Apply(m);
        Host.Frame(); // look movement added during a frame is the drag the next frame reads
        Assert.Equal(m.Move, left.Direction);
        Assert.Equal(m.Move, right.Direction);
        // Zero here shows that Apply passed over the inactive joystick.
        Assert.Equal(Vector2.zero, hidden.Direction);
        Assert.Equal(new Vector2(12, -3), look.TouchDist);

        // Releasing the keys centres the joysticks again.
        InputMapping.Apply(new InputMapping().Map(Keys(""), 1f / 60, 1f));
        Assert.Equal(Vector2.zero, left.Direction);
    }
}

/// <summary>The mouse on the test room's real HUD, through the pointer router the window uses.</summary>
public class PointerRouterTests : EngineTest
{
    static T Find<T>(string name) where T : Component => GameObject.Find(name).GetComponent<T>();

    /// <summary>
    /// Loads the test room and runs one frame before handing out the router. A test that needs its
    /// own sensitivity or inversion passes a mapping; the others get the defaults.
    /// </summary>
    PointerRouter LoadRoom(InputMapping mapping = null)
    {
        Load(TestRoom.Name, TestRoom.Build);
        Host.Frame();
        return new PointerRouter(mapping ?? new InputMapping());
    }

    [Fact]
    public void A_click_on_a_button_presses_it_and_a_drag_off_it_does_not()
    {
        var router = LoadRoom();
        var pick = Find<Button>("Action");
        int clicks = 0;
        pick.onClick.AddListener(() => clicks++);
        var at = UI.ScreenCenterOf(pick);

        // Pressing only marks the button; the click counts on release, provided the pointer is
        // still over it.
        router.Down(at);
        Assert.True(pick.isPressed);
        router.Up(at);
        Assert.Equal(1, clicks);

        router.Down(at);
        // Leaves the button before letting go, which is how a player cancels a press, so the count
        // has to stay at 1.
        router.Move(new Vector2(200, 200), 1f);
        router.Up(new Vector2(200, 200));
        Assert.Equal(1, clicks);
        Assert.False(pick.isPressed);
    }

    [Fact]
    public void The_disabled_button_takes_no_click()
    {
        var router = LoadRoom();
        var buy = Find<Button>("Buy");
        int clicks = 0;
        buy.onClick.AddListener(() => clicks++);
        var at = UI.ScreenCenterOf(buy);
        // A full press and release on the button's centre, so a count of zero comes from its
        // disabled state and not from a miss.
        router.Down(at); router.Up(at);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A drag of (30, -10) goes right and up on screen, where y grows downwards, so the look is
    /// (30, 10). Sensitivity 2 doubles both axes, and inversion flips only the vertical one.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 30f, 10f)]
    [InlineData(2f, false, 60f, 20f)]
    [InlineData(1f, true, 30f, -10f)]
    public void Dragging_the_look_field_looks_with_the_mouse_settings(float sens, bool invert, float lookX, float lookY)
    {
        var router = LoadRoom(new InputMapping { Sensitivity = sens, InvertY = invert });
        var field = Find<TouchField>("TouchField");
        // The point has to lie on the look field and clear of other controls, which the
        // IsDraggingLook check confirms.
        var start = new Vector2(1000, 300);
        router.Down(start);
        Assert.True(router.IsDraggingLook);
        router.Move(start + new Vector2(30, -10), 1f); // right and up on screen
        // The field reports the movement added in one frame during the next, so TouchDist is read
        // only after a frame has run.
        Host.Frame();
        Assert.Equal(new Vector2(lookX, lookY), field.TouchDist);
        router.Up(start);
        Assert.False(router.IsDraggingLook);
    }

    [Fact]
    public void Dragging_the_on_screen_joystick_moves_it()
    {
        var router = LoadRoom();
        var joy = Find<Joystick>("Joystick");
        var c = UI.ScreenCenterOf(joy);
        router.Down(c);
        router.Move(c + new Vector2(0, -80), 1f); // up on screen
        // Only a clear upward push is asked for, so the joystick's exact range can change without
        // breaking the test.
        Assert.True(joy.Direction.y > 0.5f, $"joystick {joy.Direction}");
        // The control under the pointer at the press owns the drag, so moving the joystick must
        // not turn the camera too.
        Assert.False(router.IsDraggingLook);
        router.Up(c);
        // Letting go centres the joystick at once; otherwise the player would keep walking.
        Assert.Equal(Vector2.zero, joy.Direction);
    }
}
