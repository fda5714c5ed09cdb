namespace Engine;

/// <summary>
/// Pointer routing: a press goes to the topmost raycast-target graphic under the pointer (canvases by
/// sorting order, later siblings over earlier), then up its parents to the first pointer handler.
/// </summary>
public static class UI
{
    static IPointerHandler _captured;
    static Behaviour _capturedBehaviour;
    static Vector2 _lastCanvasPoint;
    static Canvas _capturedCanvas;
    public static event Action<Button> Clicked;
    internal static void RaiseClicked(Button b) => Clicked?.Invoke(b);

    /// <summary>The handler under a screen point, or null.</summary>
    public static (IPointerHandler handler, Canvas canvas) HitTest(Vector2 screen)
    {
        var all = Canvas.All;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var canvas = all[i];
            if (!canvas.inputEnabled || !canvas.isActiveAndEnabled) continue;
            var cp = canvas.ScreenToCanvas(screen);
            var g = TopmostGraphic(canvas.transform, cp);
            if (g == null) continue;
            // The graphic blocks the pointer even when nothing above it handles it.
            for (var t = g.transform; t != null; t = t.parent)
            {
                foreach (var c in t.gameObject.ComponentsRaw)
                    if (c is IPointerHandler h && c is Behaviour b && b.isActiveAndEnabled) return (h, canvas);
                if (t == canvas.transform) break;
            }
            return (null, canvas);
        }
        return (null, null);
    }

    /// <summary>
    /// A panel takes the pointer in the screen's middle: the topmost graphic there is neither part of the look
    /// field nor of a joystick, nor under <paramref name="self"/> or one of <paramref name="own"/>.
    /// </summary>
    public static bool Panel_Over_Middle(Transform self = null, Transform[] own = null)
    {
        var g = GraphicAt(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        if (g == null) return false;
        for (var t = g.transform; t != null; t = t.parent)
        {
            if (self != null && t == self || own != null && Array.IndexOf(own, t) >= 0) return false;
            if (t.gameObject.GetComponent<TouchField>() != null || t.gameObject.GetComponent<Joystick>() != null) return false;
        }
        return true;
    }

    /// <summary>The topmost graphic that would take a press at a screen point (over every canvas), or null.</summary>
    public static Graphic GraphicAt(Vector2 screen)
    {
        var all = Canvas.All;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var canvas = all[i];
            if (!canvas.inputEnabled || !canvas.isActiveAndEnabled) continue;
            var g = TopmostGraphic(canvas.transform, canvas.ScreenToCanvas(screen));
            if (g != null) return g;
        }
        return null;
    }

    static Graphic TopmostGraphic(Transform t, Vector2 cp)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var g = TopmostGraphic(t.GetChild(i), cp);
            if (g != null) return g;
        }
        foreach (var c in t.gameObject.ComponentsRaw)
            if (c is Graphic g && g.isActiveAndEnabled && g.raycastTarget)
            {
                var rect = g.rect;
                if (rect != null && rect.CanvasRect.Contains(cp)) return g;
            }
        return null;
    }

    public static bool PointerDown(Vector2 screen)
    {
        var (h, canvas) = HitTest(screen);
        _captured = h; _capturedCanvas = canvas; _capturedBehaviour = h as Behaviour;
        if (h == null) return canvas != null;
        _lastCanvasPoint = canvas.ScreenToCanvas(screen);
        h.OnPointerDown(_lastCanvasPoint);
        return true;
    }

    public static void PointerMove(Vector2 screen)
    {
        if (_captured == null || _capturedBehaviour == null) return;
        var cp = _capturedCanvas.ScreenToCanvas(screen);
        var d = cp - _lastCanvasPoint;
        _lastCanvasPoint = cp;
        _captured.OnPointerDrag(cp, d);
    }

    public static void PointerUp(Vector2 screen)
    {
        if (_captured == null) return;
        var h = _captured; var canvas = _capturedCanvas;
        _captured = null; _capturedBehaviour = null;
        var cp = canvas.ScreenToCanvas(screen);
        bool inside = (h as Component)?.gameObject.GetComponent<UIRect>()?.CanvasRect.Contains(cp) ?? false;
        h.OnPointerUp(cp, inside);
    }

    public static bool IsCapturing => _captured != null;

    /// <summary>The button the game marks as the pressed (selected) one, drawn in its pressed colour; null for none.</summary>
    public static GameObject Pressed_Button { get; set; }

    /// <summary>Screen centre of a widget, for clicking it the way a player would.</summary>
    public static Vector2 ScreenCenterOf(Component widget)
    {
        var canvas = widget.GetComponentInParent<Canvas>();
        var r = widget.gameObject.GetComponent<UIRect>().CanvasRect;
        return canvas.CanvasToScreen(r.center);
    }

    /// <summary>
    /// Clicks a widget through the pointer path (it must be the topmost thing under its centre). Returns whether it
    /// received the click: false when something else is on top, its canvas takes no input, or it is a non-interactable button.
    /// </summary>
    public static bool Click(Component widget)
    {
        var p = ScreenCenterOf(widget);
        var (h, _) = HitTest(p);
        if (h == null || !ReferenceEquals(h, widget.gameObject.GetComponent<IPointerHandler>())) return false;
        // A button that is shown but not interactable swallows the press without firing.
        bool fires = h is not Button b || b.interactable;
        PointerDown(p);
        PointerUp(p);
        return fires;
    }

    /// <summary>
    /// Presses a button by its keyboard shortcut if it is shown, interactable and not covered by something
    /// above it (a dimmed panel or a menu over the HUD blocks the key as it blocks the pointer).
    /// </summary>
    public static bool PressShortcut(Button b, bool evenIfCovered = false)
    {
        if (evenIfCovered ? b == null || !b.isActiveAndEnabled || !b.interactable : !CanPress(b)) return false;
        b.Click();
        return true;
    }

    /// <summary>Whether a key may press the button now: shown, interactable, on a canvas that takes input and not covered.</summary>
    public static bool CanPress(Button b)
    {
        if (b == null || !b.isActiveAndEnabled || !b.interactable) return false;
        var canvas = b.GetComponentInParent<Canvas>();
        if (canvas != null && !canvas.inputEnabled) return false;
        if (canvas != null && b.gameObject.GetComponent<UIRect>() != null)
        {
            // What the pointer would reach at the button's centre must be the button or something inside it.
            var (h, _) = HitTest(ScreenCenterOf(b));
            if (!ReferenceEquals(h, b) && !(h is Component hc && hc.transform.IsChildOf(b.transform))) return false;
        }
        return true;
    }

    internal static void Reset() { Pressed_Button = null; _captured = null; _capturedBehaviour = null; _capturedCanvas = null; Canvas.ResetAll(); Clicked = null; }
}
