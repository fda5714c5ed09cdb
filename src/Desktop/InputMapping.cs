namespace Kitchen.Desktop;

/// <summary>What the keyboard, mouse and gamepad did this frame, as the window reads it.</summary>
public struct DeviceState
{
    // Movement keys (held).
    public bool W, A, S, D, Up, Down, Left, Right;
    /// <summary>Action key (E) went down this frame.</summary>
    public bool ActionPressed;
    /// <summary>Escape went down this frame.</summary>
    public bool EscapePressed;
    /// <summary>The key that toggles captured mouse look went down this frame (Tab).</summary>
    public bool ToggleCapturePressed;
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
    /// <summary>Gamepad Start went down this frame.</summary>
    public bool PadMenuPressed;
    /// <summary>Gamepad B (right face button) went down this frame: back, as Esc.</summary>
    public bool PadBackPressed;
}

/// <summary>What the game should get from the devices this frame.</summary>
public struct MappedInput
{
    /// <summary>Direction for every active joystick, x right, y forward, length at most 1.</summary>
    public Vector2 Move;
    /// <summary>Look movement for the touch field (canvas units, x right, y up).</summary>
    public Vector2 Look;
    /// <summary>The shortcut to press, or KeyCode.None.</summary>
    public KeyCode Shortcut;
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
    /// <summary>Free look lasts while the right button is held (otherwise each press toggles it).</summary>
    public bool HoldToLook;

    /// <summary>Reads the settings from the preference store (bad values fall back to the defaults).</summary>
    public void LoadSettings()
    {
        float s = Prefs.HasKey(PrefKeys.Mouse_Sensitivity) ? Prefs.GetFloat(PrefKeys.Mouse_Sensitivity, 1f) : 1f;
        Sensitivity = float.IsFinite(s) && s > 0f ? Math.Clamp(s, 0.05f, 20f) : 1f;
        InvertY = Prefs.GetInt(PrefKeys.Mouse_InvertY) != 0;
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

        bool capture = d.CursorCaptured;
        if (d.ToggleCapturePressed) capture = !capture;
        if (HoldToLook)
        {
            if (d.LookButtonPressed) capture = true;
            if (d.LookButtonReleased) capture = false;
        }
        else if (d.LookButtonPressed) capture = !capture;
        if (d.EscapePressed) capture = false;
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

        if (d.EscapePressed || d.PadMenuPressed || d.PadBackPressed) m.Shortcut = KeyCode.Escape;
        else if (d.ActionPressed || d.PadActionPressed) m.Shortcut = KeyCode.E;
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
    /// The button a shortcut presses: the topmost shown, interactable button carrying it (canvases by sorting
    /// order, later siblings over earlier), on a canvas that takes input.
    /// </summary>
    public static Button FindShortcutButton(KeyCode key)
    {
        if (key == KeyCode.None) return null;
        var canvases = Canvas.All;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.inputEnabled) continue;
            var b = FindIn(c.transform, key);
            if (b != null) return b;
        }
        return null;
    }

    static Button FindIn(Transform t, KeyCode key)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var b = FindIn(t.GetChild(i), key);
            if (b != null) return b;
        }
        var own = t.gameObject.GetComponent<Button>();
        if (own != null && own.shortcut == key && own.interactable && own.isActiveAndEnabled) return own;
        return null;
    }

    /// <summary>Presses the shortcut's button; false when none is shown.</summary>
    public static bool PressShortcut(KeyCode key)
    {
        var b = FindShortcutButton(key);
        return b != null && UI.PressShortcut(b);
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

    public void Down(Vector2 screen)
    {
        var (h, _) = UI.HitTest(screen);
        UI.PointerDown(screen);
        _field = h as TouchField;
        _last = screen;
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
