namespace Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// The root of a UI tree. Everything under it is laid out in canvas units scaled uniformly to the window by
/// the smaller of the width and height ratios to <see cref="referenceResolution"/>; the canvas itself spans
/// the whole window, so anchored widgets follow its edges.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 referenceResolution = new(1280, 720);
    public int sortingOrder;
    /// <summary>Pointer input to this canvas; off means clicks pass through it.</summary>
    public bool inputEnabled = true;
    static readonly List<Canvas> _all = new();
    static int _enableCounter;
    int _enableOrder;

    /// <summary>Enabled canvases, lowest sorting order first; among equal orders the one enabled later is above.</summary>
    public static IReadOnlyList<Canvas> All { get { SortAll(); return _all; } }

    protected internal override void OnEnable() { _enableOrder = ++_enableCounter; _all.Add(this); }
    protected internal override void OnDisable() => _all.Remove(this);

    // Stable insertion sort: sorting orders may change after a canvas is enabled, and it allocates nothing.
    static void SortAll()
    {
        for (int i = 1; i < _all.Count; i++)
        {
            var c = _all[i];
            int j = i - 1;
            while (j >= 0 && Above(_all[j], c)) { _all[j + 1] = _all[j]; j--; }
            _all[j + 1] = c;
        }
    }

    static bool Above(Canvas a, Canvas b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a._enableOrder > b._enableOrder;

    /// <summary>Canvas units to pixels: the smaller of the width and height ratios, so nothing drawn at the reference size leaves the window.</summary>
    public float Scale => MathF.Max(1e-4f, MathF.Min(Screen.width / referenceResolution.x, Screen.height / referenceResolution.y));
    /// <summary>
    /// The whole window in canvas units: the reference size along the tighter side and more along the other,
    /// so edge-anchored widgets sit on the window's edges at any aspect.
    /// </summary>
    public Vector2 Size => new(Screen.width / Scale, Screen.height / Scale);
    public Vector2 Offset => Vector2.zero;

    public Vector2 CanvasToScreen(Vector2 c) => c * Scale + Offset;
    public Vector2 ScreenToCanvas(Vector2 s) => (s - Offset) / Scale;
    public Rect CanvasToScreen(Rect r) { var p = CanvasToScreen(new Vector2(r.x, r.y)); return new Rect(p.x, p.y, r.width * Scale, r.height * Scale); }

    internal static void ResetAll() => _all.Clear();
}

/// <summary>Something drawn on a canvas that can also catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    public UIRect rect => GetComponent<UIRect>();
    public Canvas canvas => GetComponentInParent<Canvas>();
    internal override void OnAttached()
    {
        if (gameObject.GetComponent<UIRect>() == null) gameObject.AddComponent<UIRect>();
    }
}

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

public sealed class Image : Graphic
{
    public Sprite sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    /// <summary>Rounded corner radius in canvas units (0: square).</summary>
    public float cornerRadius;
    public bool preserveAspect;
}

public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 28;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    /// <summary>Above zero: the text shrinks (down to this size) until it fits its box.</summary>
    public int minFontSize;
    public Color outline = Color.clear;
    public Text() { raycastTarget = false; color = Color.black; }
}

/// <summary>Receives pointer events routed to the topmost widget under the pointer.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 canvasPoint);
    void OnPointerDrag(Vector2 canvasPoint, Vector2 canvasDelta);
    void OnPointerUp(Vector2 canvasPoint, bool inside);
}

public sealed class Button : Behaviour, IPointerHandler
{
    public bool interactable = true;
    public readonly ScriptEvent onClick = new();
    public Graphic targetGraphic;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>Keyboard shortcut the window host maps to this button while it is shown (e.g. E for the action buttons).</summary>
    public KeyCode shortcut;
    public bool isPressed { get; private set; }

    protected internal override void Awake() { targetGraphic ??= GetComponent<Graphic>(); }

    public void OnPointerDown(Vector2 p) { if (interactable) isPressed = true; }
    public void OnPointerDrag(Vector2 p, Vector2 d) { }
    public void OnPointerUp(Vector2 p, bool inside)
    {
        bool was = isPressed;
        isPressed = false;
        if (was && inside && interactable && isActiveAndEnabled) Click();
    }

    /// <summary>Fires the click listeners (the pointer path and the keyboard shortcut end here).</summary>
    internal void Click()
    {
        UI.RaiseClicked(this);
        onClick.Invoke();
    }

    protected internal override void OnDisable() { isPressed = false; }
}

/// <summary>The on-screen joystick: drag inside it for a direction with length up to 1. Keys or a pad can drive it too.</summary>
public sealed class Joystick : Behaviour, IPointerHandler
{
    public float handleRange = 1f;
    Vector2 _drag, _external;
    bool _held;
    public Vector2 Direction => _held ? _drag : _external;
    public float Horizontal => Direction.x;
    public float Vertical => Direction.y;
    public bool IsHeld => _held;
    /// <summary>How visible it is drawn, 0 to 1 (the pointer reaches it either way).</summary>
    public float visibility = 1f;

    /// <summary>Direction from keys or a gamepad; used while the joystick is not dragged.</summary>
    public void SetExternal(Vector2 d) => _external = Vector2.ClampMagnitude(d, 1f);

    public void OnPointerDown(Vector2 p) { _held = true; UpdateDrag(p); }
    public void OnPointerDrag(Vector2 p, Vector2 d) { if (_held) UpdateDrag(p); }
    public void OnPointerUp(Vector2 p, bool inside) { _held = false; _drag = Vector2.zero; }

    void UpdateDrag(Vector2 p)
    {
        var r = GetComponent<UIRect>()?.CanvasRect ?? new Rect(0, 0, 1, 1);
        var c = r.center; float radius = MathF.Max(1f, r.width * 0.5f);
        var v = new Vector2((p.x - c.x) / radius, -(p.y - c.y) / radius); // up is positive
        _drag = Vector2.ClampMagnitude(v, handleRange);
    }

    protected internal override void OnDisable() { _held = false; _drag = Vector2.zero; }

    /// <summary>Centres the knob and zeroes both axes (a held drag is released).</summary>
    public void ResetInput() { _held = false; _drag = Vector2.zero; _external = Vector2.zero; }
}

/// <summary>A drag field: reports the pointer movement of each frame (look about). Mouse look can add to it.</summary>
public sealed class TouchField : Behaviour, IPointerHandler
{
    // Movement gathered since the last read; the first read in a frame takes it as that frame's drag,
    // so input a host injects before a frame runs is seen by that same frame.
    Vector2 _pending, _lastReported;
    int _frame = -1;
    public bool Pressed { get; private set; }

    /// <summary>The drag of the current frame in canvas units (x right, y up).</summary>
    public Vector2 TouchDist
    {
        get
        {
            if (_frame != Time.frameCount)
            {
                _frame = Time.frameCount;
                _lastReported = _pending;
                _pending = Vector2.zero;
            }
            return _lastReported;
        }
    }

    /// <summary>Adds look movement from the mouse (captured cursor) or a gamepad.</summary>
    public void AddExternal(Vector2 d) { _pending += d; }

    /// <summary>Drops the movement gathered and not yet read (nobody was reading it).</summary>
    public void Discard() { _pending = Vector2.zero; _lastReported = Vector2.zero; }

    public void OnPointerDown(Vector2 p) { Pressed = true; }
    public void OnPointerDrag(Vector2 p, Vector2 d) { _pending += new Vector2(d.x, -d.y); }
    public void OnPointerUp(Vector2 p, bool inside) { Pressed = false; }
    protected internal override void OnDisable() { Pressed = false; _pending = Vector2.zero; }
}

/// <summary>A top-down map of the kitchen with markers for tracked objects.</summary>
public sealed class MiniMap : Behaviour
{
    public Transform center;
    public float worldRadius = 8f;
    public readonly List<(Transform target, Color color)> markers = new();
    public void AddMarker(Transform t, Color c) { RemoveMarker(t); markers.Add((t, c)); }
    public void RemoveMarker(Transform t) => markers.RemoveAll(m => m.target == t);
}
