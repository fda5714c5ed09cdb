namespace Kitchen;

/// <summary>
/// While no part of the thing the current step asks for (<see cref="Step_Targets.Current"/>) is in view (its
/// screen box lies wholly off screen or behind the player), an arrow at the screen's edge points the way to it;
/// it hides as soon as any of the thing shows, so it never covers a target at the edge. Its state
/// is readable (<see cref="Shown"/>, <see cref="Direction"/>, <see cref="Target"/>), so a player that only
/// reads the screen can follow it.
/// </summary>
public class Target_Edge_Arrow : Behaviour
{
    /// <summary>Sixteen arrow pictures, one per direction, counter-clockwise from "right".</summary>
    public const int Directions = 16;

    public GameManager _GameManager;
    public Image Arrow;
    public Sprite[] Sprites;
    /// <summary>How far in from the canvas edge the arrow's centre sits, in canvas units.</summary>
    public float Edge_Margin = 70f;

    /// <summary>The arrow shows now.</summary>
    public bool Shown { get; private set; }
    /// <summary>The way to the target on screen while shown: unit vector, x right, y up.</summary>
    public Vector2 Direction { get; private set; }
    /// <summary>The thing the arrow points to (also while it is in view), or null.</summary>
    public GameObject Target { get; private set; }
    /// <summary>Where the arrow sits on the canvas while shown (canvas units, y down).</summary>
    public Vector2 Canvas_Position { get; private set; }

    protected internal override void LateUpdate() => Refresh();

    public void Refresh()
    {
        var gm = _GameManager != null ? _GameManager : GameManager._GameManager_Instance;
        var cam = Camera.Current;
        bool show = false;
        Target = null;
        if (gm != null && cam != null && Screen.width > 0 && Screen.height > 0)
        {
            var target = Step_Targets.Current(gm, cam.transform.position);
            Target = target;
            if (target != null)
            {
                var p = cam.WorldToScreenPoint(Visible_Bounds.Centre(target));
                float hw = Screen.width * 0.5f, hh = Screen.height * 0.5f;
                float x = (p.x - hw) / hw, y = (hh - p.y) / hh;   // -1..1 across the screen, y up
                if (p.z <= 0f) { x = -x; y = -y; if (x * x + y * y < 1e-6f) y = -1f; }
                bool inView = Any_Part_In_View(target, cam);
                if (!inView)
                {
                    show = true;
                    var dir = new Vector2(x * hw, y * hh);
                    if (p.z <= 0f && dir.sqrMagnitude < 1f) dir = new Vector2(0, -1);
                    Direction = dir.normalized;
                    Place(Direction);
                }
            }
        }
        if (!show) Direction = Vector2.zero;
        Shown = show;
        if (Arrow != null && Arrow.gameObject.activeSelf != show) Arrow.gameObject.SetActive(show);
    }

    /// <summary>
    /// Some part of the target's drawn box is on screen: its screen rectangle, from the corners in front of the
    /// camera, reaches into the screen. A bowl half past the edge is in view, so no arrow covers it.
    /// </summary>
    public static bool Any_Part_In_View(GameObject target, Camera cam) =>
        Visible_Bounds.Screen_Rect(target, cam, out var s) && s.xMax >= 0f && s.xMin <= Screen.width && s.yMax >= 0f && s.yMin <= Screen.height;

    void Place(Vector2 dir)
    {
        if (Arrow == null) return;
        var canvas = Arrow.GetComponentInParent<Canvas>();
        var size = canvas != null ? canvas.Size : new Vector2(1280, 720);
        float hw = size.x * 0.5f - Edge_Margin, hh = size.y * 0.5f - Edge_Margin;
        // Along the direction from the centre until the inset edge.
        float sx = MathF.Abs(dir.x) > 1e-5f ? hw / MathF.Abs(dir.x) : float.MaxValue;
        float sy = MathF.Abs(dir.y) > 1e-5f ? hh / MathF.Abs(dir.y) : float.MaxValue;
        float s = MathF.Min(sx, sy);
        var at = new Vector2(size.x * 0.5f + dir.x * s, size.y * 0.5f - dir.y * s);
        Canvas_Position = at;
        Arrow.rect?.SetCanvasPosition(at);
        if (Sprites != null && Sprites.Length == Directions)
        {
            float a = MathF.Atan2(dir.y, dir.x);
            int i = ((int)MathF.Round(a / (2f * MathF.PI / Directions)) % Directions + Directions) % Directions;
            if (!ReferenceEquals(Arrow.sprite, Sprites[i])) Arrow.sprite = Sprites[i];
        }
    }

    /// <summary>An arrow picture pointing along <paramref name="degrees"/> (counter-clockwise from right): gold with a dark edge.</summary>
    public static Sprite Arrow_Sprite(float degrees)
    {
        const int n = 48;
        var px = new Color[n * n];
        float a = degrees * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        var gold = Color.Hex("#FFC83D");
        var dark = new Color(0.08f, 0.05f, 0.2f, 1f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n * 2f - 1f, v = 1f - (y + 0.5f) / n * 2f;
                // Into the arrow's own frame: along it (f) and across it (w).
                float f = u * c + v * s, w = -u * s + v * c;
                float inside = Arrow_Distance(f, w);
                px[y * n + x] = inside <= 0f ? gold : inside <= 0.12f ? dark : new Color(1, 1, 1, 0);
            }
        var t = new Texture2D("ui/arrow_" + (int)degrees, n, n);
        t.SetPixels(px);
        return new Sprite("ui/arrow_" + (int)degrees, t);
    }

    // Negative inside an arrow pointing along +f: a triangle head and a shaft.
    static float Arrow_Distance(float f, float w)
    {
        float head = MathF.Max(MathF.Max(-(f - 0.05f), f - 0.8f), MathF.Abs(w) - (0.8f - f) * 0.85f);
        float shaft = MathF.Max(MathF.Max(-(f + 0.75f), f - 0.1f), MathF.Abs(w) - 0.2f);
        return MathF.Min(head, shaft);
    }
}
