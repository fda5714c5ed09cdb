namespace Kitchen;

/// <summary>
/// A HUD panel that gets out of the way: while its rectangle would cover the thing the current step asks for
/// (<see cref="Step_Targets.Current"/>) it fades to a faint ghost of itself, so the target shows through; it
/// comes back once the target is clear of it. Colours other code sets meanwhile are left as they are.
/// </summary>
public class Panel_Avoids_Target : Behaviour
{
    /// <summary>How much of its opacity the panel keeps while it is out of the way.</summary>
    public float Faded = 0.18f;
    /// <summary>Some room around the target, in canvas units.</summary>
    public float Margin = 12f;
    /// <summary>While this graphic is shown (the zoomed order card's dimmed screen), the panel stays as it is.</summary>
    public Graphic Not_While_Shown;

    /// <summary>The panel is faded out of the target's way now.</summary>
    public bool Out_Of_The_Way { get; private set; }

    Graphic[] _graphics;
    float[] _alpha;     // each graphic's own alpha before fading
    float[] _set;       // the alpha this component gave it

    public void Refresh()
    {
        bool avoid = false;
        var gm = GameManager._GameManager_Instance;
        var cam = Camera.Current;
        var rect = GetComponent<UIRect>();
        var canvas = GetComponentInParent<Canvas>();
        bool skip = Not_While_Shown != null && Not_While_Shown.isActiveAndEnabled;
        if (!skip && gm != null && cam != null && rect != null && canvas != null)
        {
            var target = Step_Targets.Current(gm, cam.transform.position);
            if (target != null && Visible_Bounds.Canvas_Rect(target, cam, canvas, out var seen))
            {
                var mine = rect.CanvasRect;
                var grown = new Rect(seen.x - Margin, seen.y - Margin, seen.width + 2 * Margin, seen.height + 2 * Margin);
                avoid = mine.Overlaps(grown);
            }
        }
        if (avoid == Out_Of_The_Way) return;
        Out_Of_The_Way = avoid;
        Apply(avoid);
    }

    protected internal override void LateUpdate() => Refresh();

    protected internal override void OnDisable()
    {
        if (Out_Of_The_Way) { Out_Of_The_Way = false; Apply(false); }
    }

    void Apply(bool fade)
    {
        if (_graphics == null)
        {
            _graphics = GetComponentsInChildren<Graphic>(true).ToArray();
            _alpha = new float[_graphics.Length];
            _set = new float[_graphics.Length];
        }
        for (int i = 0; i < _graphics.Length; i++)
        {
            var g = _graphics[i];
            if (g == null) continue;
            var c = g.color;
            if (fade)
            {
                _alpha[i] = c.a;
                _set[i] = c.a * Faded;
                g.color = new Color(c.r, c.g, c.b, _set[i]);
            }
            else if (MathF.Abs(c.a - _set[i]) < 1e-4f) g.color = new Color(c.r, c.g, c.b, _alpha[i]);
        }
    }
}
