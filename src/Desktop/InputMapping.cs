namespace Kitchen.Desktop;

/// <summary>A set of keys, as bits (no allocation).</summary>
public struct KeySet
{
    public uint Bits;
    public readonly bool Has(KeyCode k) => k != KeyCode.None && (Bits & (1u << (int)k)) != 0;
    public void Add(KeyCode k) { if (k != KeyCode.None) Bits |= 1u << (int)k; }
    public readonly KeySet With(KeySet o) => new() { Bits = Bits | o.Bits };
    public static KeySet Of(params KeyCode[] keys) { var s = new KeySet(); foreach (var k in keys) s.Add(k); return s; }
}

/// <summary>What the keyboard, mouse and gamepad did this frame, as the window reads it.</summary>
public struct DeviceState
{
    // Movement keys (held, or tapped since the last frame).
    public bool W, A, S, D, Up, Down, Left, Right;
    /// <summary>The action key (E unless the settings say otherwise) went down since the last frame, or the left button while the cursor is captured.</summary>
    public bool ActionPressed;
    /// <summary>Escape went down since the last frame.</summary>
    public bool EscapePressed;
    /// <summary>Enter went down since the last frame (not as Alt+Enter).</summary>
    public bool EnterPressed;
    /// <summary>Q went down since the last frame (the decline key of the panels that name it).</summary>
    public bool QPressed;
    /// <summary>The key or button that toggles captured mouse look went down this frame (Tab).</summary>
    public bool ToggleCapturePressed;
    /// <summary>A panel that wants the pointer is up (it covers the middle of the screen): the cursor is freed for it.</summary>
    public bool PanelUp;
    /// <summary>The free-look button (the right mouse button) went down, or up, this frame.</summary>
    public bool LookButtonPressed, LookButtonReleased;
    /// <summary>Mouse movement this frame in window pixels (y down).</summary>
    public Vector2 MouseDelta;
    /// <summary>The cursor is captured: mouse movement is free look.</summary>
    public bool CursorCaptured;
    public bool PadConnected;
    /// <summary>Left and right sticks, x right, y down (as gamepads report them), each axis -1..1.</summary>
    public Vector2 LeftStick, RightStick;
    /// <summary>Gamepad A (bottom face button) went down this frame.</summary>
    public bool PadActionPressed;
    /// <summary>Gamepad B (right face button) went down this frame.</summary>
    public bool PadBackPressed;
    /// <summary>Gamepad Start went down this frame.</summary>
    public bool PadMenuPressed;
}

/// <summary>The one panel key a frame answers.</summary>
public enum PanelKey
{
    None,
    /// <summary>The action key: the buttons labelled with it (shortcut E).</summary>
    Action,
    /// <summary>Enter or the pad's A: the action key's buttons, else the panel's primary.</summary>
    Confirm,
    /// <summary>Esc or the pad's Start: the pause key's buttons, else the panel's close or decline.</summary>
    Escape,
    /// <summary>Q: the buttons labelled with it.</summary>
    Decline_Key,
    /// <summary>The pad's B: the panel's decline (also one that leaves Esc to the pause menu).</summary>
    Back,
}

/// <summary>What the game should get from the devices this frame.</summary>
public struct MappedInput
{
    /// <summary>Direction for every active joystick, x right, y forward, length at most 1.</summary>
    public Vector2 Move;
    /// <summary>Look movement for the touch field (canvas units, x right, y up).</summary>
    public Vector2 Look;
    /// <summary>The panel key to answer, or none.</summary>
    public PanelKey Key;
    /// <summary>Captured mouse look after this frame.</summary>
    public bool CaptureCursor;
}

/// <summary>
/// Turns raw device state into joystick, look and button presses. Plain code (no graphics library), so it
/// is tested without a window.
/// </summary>
public sealed class InputMapping
{
    /// <summary>Sticks inside this radius count as centred.</summary>
    public const float StickDeadZone = 0.2f;
    /// <summary>Look speed of a fully tilted right stick, in canvas units per second.</summary>
    public const float PadLookSpeed = 900f;
    /// <summary>Captured-mouse pixels to look units at sensitivity 1.</summary>
    public const float MouseLookScale = 1f;

    public float Sensitivity = 1f;
    public bool InvertY;
    /// <summary>The key that acts (from the settings).</summary>
    public KeyCode ActionKey = KeyCode.E;
    // Free look was on when a panel freed the cursor: it comes back when the panel goes.
    bool _freeLookHeld;

    /// <summary>
    /// The keyboard part of a frame: keys held now and keys that went down since the last frame. A key
    /// pressed and released between two frames is in <paramref name="pressed"/> only, and still counts
    /// (a quick tap acts, and a tapped walking key walks for that frame).
    /// </summary>
    public DeviceState Keyboard(KeySet held, KeySet pressed, bool alt)
    {
        var down = held.With(pressed);
        bool enter = pressed.Has(KeyCode.Enter) && !alt;
        return new DeviceState
        {
            W = down.Has(KeyCode.W), A = down.Has(KeyCode.A), S = down.Has(KeyCode.S), D = down.Has(KeyCode.D),
            Up = down.Has(KeyCode.UpArrow), Down = down.Has(KeyCode.DownArrow), Left = down.Has(KeyCode.LeftArrow), Right = down.Has(KeyCode.RightArrow),
            // With the action on Enter, Enter does both jobs: the action's buttons and a panel's primary.
            ActionPressed = ActionKey != KeyCode.Enter && pressed.Has(ActionKey),
            EnterPressed = enter,
            EscapePressed = pressed.Has(KeyCode.Escape),
            QPressed = pressed.Has(KeyCode.Q) && ActionKey != KeyCode.Q,
            ToggleCapturePressed = pressed.Has(KeyCode.Tab),
        };
    }
    /// <summary>Free look lasts while the right button is held (otherwise each press toggles it).</summary>
    public bool HoldToLook;

    /// <summary>Reads the settings from the preference store (bad values fall back to the defaults).</summary>
    public void LoadSettings()
    {
        float s = Prefs.HasKey(PrefKeys.Mouse_Sensitivity) ? Prefs.GetFloat(PrefKeys.Mouse_Sensitivity, 1f) : 1f;
        Sensitivity = float.IsFinite(s) && s > 0f ? Math.Clamp(s, 0.05f, 20f) : 1f;
        InvertY = Prefs.GetInt(PrefKeys.Mouse_InvertY) != 0;
        ActionKey = Game_Settings.Action_Key;
        HoldToLook = Comfort_Settings.Free_Look_Hold;
    }

    public void SaveSettings()
    {
        Prefs.SetFloat(PrefKeys.Mouse_Sensitivity, Sensitivity);
        Prefs.SetInt(PrefKeys.Mouse_InvertY, InvertY ? 1 : 0);
    }

    /// <summary>Maps one frame. <paramref name="canvasScale"/> is the HUD's canvas-to-pixel scale.</summary>
    public MappedInput Map(in DeviceState d, float dt, float canvasScale)
    {
        var m = new MappedInput { Move = MoveVector(d) };

        // Free look is the player's wish; a panel that wants a click frees the cursor while it is up.
        bool wish = d.CursorCaptured || _freeLookHeld;
        if (d.ToggleCapturePressed) wish = !wish;
        if (HoldToLook)
        {
            if (d.LookButtonPressed) wish = true;
            if (d.LookButtonReleased) wish = false;
        }
        else if (d.LookButtonPressed) wish = !wish;
        if (d.EscapePressed) wish = false;
        _freeLookHeld = wish && d.PanelUp;
        bool capture = wish && !d.PanelUp;
        m.CaptureCursor = capture;

        Vector2 look = Vector2.zero;
        if (d.CursorCaptured && capture) look += MouseLook(d.MouseDelta, canvasScale);
        if (d.PadConnected)
        {
            var rs = DeadZone(d.RightStick);
            look += new Vector2(rs.x, -rs.y) * (PadLookSpeed * dt * Sensitivity);
        }
        if (InvertY) look.y = -look.y;
        m.Look = look;

        if (d.EscapePressed || d.PadMenuPressed) m.Key = PanelKey.Escape;
        else if (d.ActionPressed) m.Key = PanelKey.Action;
        else if (d.EnterPressed || d.PadActionPressed) m.Key = PanelKey.Confirm;
        else if (d.QPressed) m.Key = PanelKey.Decline_Key;
        else if (d.PadBackPressed) m.Key = PanelKey.Back;
        return m;
    }

    /// <summary>A mouse drag in window pixels (y down) as look movement in canvas units (y up), before invert-Y.</summary>
    public Vector2 MouseLook(Vector2 pixels, float canvasScale)
    {
        float s = canvasScale > 1e-4f ? canvasScale : 1f;
        return new Vector2(pixels.x, -pixels.y) * (MouseLookScale * Sensitivity / s);
    }

    /// <summary>A drag on the look field (not captured), with the settings applied.</summary>
    public Vector2 DragLook(Vector2 pixels, float canvasScale)
    {
        var v = MouseLook(pixels, canvasScale);
        if (InvertY) v.y = -v.y;
        return v;
    }

    /// <summary>WASD, the arrows and the left stick together, clamped to length 1.</summary>
    public static Vector2 MoveVector(in DeviceState d)
    {
        float x = 0f, y = 0f;
        if (d.D || d.Right) x += 1f;
        if (d.A || d.Left) x -= 1f;
        if (d.W || d.Up) y += 1f;
        if (d.S || d.Down) y -= 1f;
        var v = new Vector2(x, y);
        if (d.PadConnected)
        {
            var ls = DeadZone(d.LeftStick);
            v += new Vector2(ls.x, -ls.y);
        }
        return Vector2.ClampMagnitude(v, 1f);
    }

    /// <summary>Removes the dead zone and rescales the rest so a stick still reaches 1.</summary>
    public static Vector2 DeadZone(Vector2 stick)
    {
        float m = stick.magnitude;
        if (m <= StickDeadZone || !float.IsFinite(m)) return Vector2.zero;
        float k = Math.Min(1f, (m - StickDeadZone) / (1f - StickDeadZone));
        return stick / m * k;
    }

    /// <summary>
    /// The button a shortcut presses: the topmost shown, interactable button carrying it that the pointer could
    /// reach (canvases by sorting order, later siblings over earlier), on a canvas that takes input.
    /// </summary>
    public static Button FindShortcutButton(KeyCode key) => key == KeyCode.None ? null : FindButton(b => b.shortcut == key);

    /// <summary>The button a panel key presses now, or null.</summary>
    public static Button FindButton(PanelKey key) => key switch
    {
        PanelKey.Action => FindButton(_action),
        PanelKey.Confirm => FindButton(_confirm),
        PanelKey.Escape => FindButton(_escape),
        PanelKey.Decline_Key => FindButton(_declineKey),
        PanelKey.Back => FindButton(_back),
        _ => null,
    };

    static readonly Func<Button, bool> _action = b => b.shortcut == KeyCode.E;
    static readonly Func<Button, bool> _confirm = b => b.shortcut == KeyCode.E || b.role == ButtonRole.Primary;
    static readonly Func<Button, bool> _escape = b => b.shortcut == KeyCode.Escape || b.role == ButtonRole.Decline;
    static readonly Func<Button, bool> _declineKey = b => b.shortcut == KeyCode.Q;
    static readonly Func<Button, bool> _back = b => b.role is ButtonRole.Decline or ButtonRole.DeclineKeepsEscape;

    static Button FindButton(Func<Button, bool> answers, bool reachable = true)
    {
        var canvases = Canvas.All;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.inputEnabled) continue;
            var b = FindIn(c.transform, answers, reachable);
            if (b != null) return b;
        }
        return null;
    }

    static Button FindIn(Transform t, Func<Button, bool> answers, bool reachable)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var b = FindIn(t.GetChild(i), answers, reachable);
            if (b != null) return b;
        }
        var own = t.gameObject.GetComponent<Button>();
        if (own != null && answers(own) && (reachable ? UI.CanPress(own) : own.interactable && own.isActiveAndEnabled && Covered_By_Its_Own_Canvas(own))) return own;
        return null;
    }

    /// <summary>Presses the shortcut's button; false when none is shown.</summary>
    public static bool PressShortcut(KeyCode key)
    {
        var b = FindShortcutButton(key);
        return b != null && UI.PressShortcut(b);
    }

    /// <summary>
    /// Presses the button a panel key answers; false when none is shown. Esc with no close or decline to answer
    /// it pauses even under a panel that covers the pause button (the time-up card keeps Esc for pausing).
    /// </summary>
    public static bool Press(PanelKey key)
    {
        var b = FindButton(key);
        if (b != null) return UI.PressShortcut(b);
        if (key != PanelKey.Escape) return false;
        b = FindButton(_pause, reachable: false);
        return b != null && UI.PressShortcut(b, evenIfCovered: true);
    }

    static readonly Func<Button, bool> _pause = b => b.shortcut == KeyCode.Escape;

    // A panel of the button's own HUD may cover it; a canvas above (a full-screen advert) keeps the key.
    static bool Covered_By_Its_Own_Canvas(Button b)
    {
        var canvas = b.GetComponentInParent<Canvas>();
        if (canvas == null || b.gameObject.GetComponent<UIRect>() == null) return true;
        var (_, over) = UI.HitTest(UI.ScreenCenterOf(b));
        return over == null || ReferenceEquals(over, canvas);
    }

    /// <summary>
    /// Whether a panel that wants the pointer is up: something on a canvas that catches the pointer covers the
    /// middle of the screen, where the crosshair is (the look field and the joystick do not count).
    /// </summary>
    public static bool PanelWantsPointer() => UI.Panel_Over_Middle();

    /// <summary>What the window does with a mapped frame inside it: drive the joysticks and look field, press the key's button.</summary>
    public static void Route(in MappedInput m)
    {
        Apply(m);
        if (m.Key != PanelKey.None) Press(m.Key);
    }

    /// <summary>Drives every active joystick and look field on the canvases.</summary>
    public static void Apply(in MappedInput m)
    {
        foreach (var j in ActiveJoysticks()) j.SetExternal(m.Move);
        if (m.Look.sqrMagnitude > 0f)
            foreach (var f in ActiveTouchFields()) f.AddExternal(m.Look);
    }

    static readonly List<Joystick> _joysticks = new();
    static readonly List<TouchField> _fields = new();

    static List<Joystick> ActiveJoysticks()
    {
        _joysticks.Clear();
        foreach (var c in Canvas.All) Collect(c.transform, _joysticks);
        return _joysticks;
    }

    /// <summary>A look field is up on some canvas: the player is in play, looking about.</summary>
    public static bool LookFieldShown() => ActiveTouchFields().Count > 0;

    static List<TouchField> ActiveTouchFields()
    {
        _fields.Clear();
        foreach (var c in Canvas.All) Collect(c.transform, _fields);
        return _fields;
    }

    static void Collect<T>(Transform t, List<T> into) where T : Behaviour
    {
        if (!t.gameObject.activeInHierarchy) return;
        var c = t.gameObject.GetComponent<T>();
        if (c != null && c.isActiveAndEnabled) into.Add(c);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }
}

/// <summary>The left mouse button's events of one frame for the pointer router.</summary>
public static class Mouse_Button_Events
{
    public const int Down = 0, Move = 1, Up = 2;

    /// <summary>
    /// Writes this frame's events into <paramref name="kinds"/> (room for three) and returns how many: the
    /// press, the move (while held, also on the frame it is pressed and on the frame it is let go, so a
    /// drag's first and last stretches count whatever the frame rate), the release.
    /// </summary>
    public static int Of(bool pressed, bool held, bool released, bool moved, Span<int> kinds)
    {
        int n = 0;
        if (pressed) kinds[n++] = Down;
        if ((pressed || held || released) && moved) kinds[n++] = Move;
        if (released) kinds[n++] = Up;
        return n;
    }
}

/// <summary>
/// Mouse buttons to the UI's pointer routing (screen pixels). A press that lands on a look field turns
/// the drag into look movement with the mouse settings applied; anything else is a normal pointer drag.
/// </summary>
public sealed class PointerRouter
{
    readonly InputMapping _mapping;
    TouchField _field;
    Vector2 _last;

    public PointerRouter(InputMapping mapping) { _mapping = mapping; }

    /// <summary>Where the pointer is while it drags the look field; null otherwise.</summary>
    public Vector2? LookDragAt => _field != null ? _last : null;
    public bool IsDraggingLook => _field != null;

    public void Down(Vector2 screen) => Down(screen, screen);

    /// <summary>
    /// A press seen at <paramref name="screen"/> by a frame whose pointer was at <paramref name="rested"/> the
    /// frame before. On a slow frame the drag has already begun when the press is seen; a drag of the look field
    /// then counts from where the pointer rested, so none of its first stretch is lost. Anything else is
    /// pressed where the frame sees the pointer.
    /// </summary>
    public void Down(Vector2 screen, Vector2 rested)
    {
        var (h, _) = UI.HitTest(screen);
        UI.PointerDown(screen);
        _field = h as TouchField;
        _last = _field != null ? rested : screen;
    }

    public void Move(Vector2 screen, float canvasScale)
    {
        if (_field != null)
        {
            if (_field.isActiveAndEnabled) _field.AddExternal(_mapping.DragLook(screen - _last, canvasScale));
        }
        else UI.PointerMove(screen);
        _last = screen;
    }

    public void Up(Vector2 screen)
    {
        UI.PointerUp(screen);
        _field = null;
        _last = screen;
    }
}
