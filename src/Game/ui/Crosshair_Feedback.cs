namespace Kitchen;

/// <summary>
/// The crosshair tells the player what the look ray rests on: it grows and turns green on something that can
/// be used now, with a short label beside it naming the action and its key ("E  Place in the kettle"); on a
/// usable thing that is out of reach it turns amber and says "Move closer". On an item whose turn has not come
/// (its collider is off, so the look ray passes through it) the ring stays idle and the label says what comes
/// first ("First: " and the objective shown); not on an item in play (one already used, the pan a glowing spot
/// sits on, the next egg of a repeated step, a bowl holding the step's targets, anything while a pour or a wait
/// runs), where it would only repeat the banner or be untrue. The label is only rebuilt when what it shows
/// changes, so a steady frame allocates nothing.
/// </summary>
public class Crosshair_Feedback : Behaviour
{
    /// <summary>The action key from the settings, as the labels start ("E  ").</summary>
    public static string Key_Prefix => Game_Settings.Key_Prefix;
    public const string Move_Closer = "Move closer";
    public const string First_Prefix = "First: ";

    public GameManager _GameManager;
    public UI_Handler _UI_Handler;
    /// <summary>The ring around the crosshair's dot.</summary>
    public Image Ring;
    /// <summary>The label beside the crosshair.</summary>
    public Text Label;
    /// <summary>How much further than the look ray a usable thing is still noticed (to say "Move closer").</summary>
    public float Notice_Factor = 3f;
    public Vector2 Idle_Size = new(30, 30), Live_Size = new(46, 46);
    public Color Idle_Color = new(1, 1, 1, 0.35f), Live_Color = new(0.3f, 0.95f, 0.55f, 0.5f), Far_Color = new(1f, 0.75f, 0.25f, 0.8f);

    public enum Look_State { Nothing, Usable, Too_Far, Not_Yet }
    /// <summary>What the crosshair shows now.</summary>
    public Look_State State { get; private set; }
    /// <summary>The label's text now ("" when hidden).</summary>
    public string Shown_Text => Label != null && Label.gameObject.activeSelf ? Label.text : "";

    GameObject _shownFor;
    string _shownText;
    // The pickable items' colliders (their tags are set when the scene is built), gathered again only when the set of colliders changes.
    readonly List<Collider> _pickables = new();
    int _pickablesVersion = -1;
    bool _applied;
    string _firstFrom, _firstText;

    // Items the player has already used in this kitchen: in play, so never "First: ..." again.
    readonly HashSet<GameObject> _touched = new();
    void Touched(GameObject go) { if (go != null) _touched.Add(go); }
    protected internal override void OnEnable() => GameManager.Acted_On += Touched;
    protected internal override void OnDisable() => GameManager.Acted_On -= Touched;

    protected internal override void LateUpdate()
    {
        Refresh();
        Place_Label();
    }

    /// <summary>Where the label's top-left corner sits beside the crosshair: to the right and below it.</summary>
    public Vector2 Label_Offset = new(30f, 24f);
    /// <summary>How far from the crosshair the label's nearest edge may go (canvas units): it is read where the eye is.</summary>
    public float Reach = 150f;
    /// <summary>HUD widgets drawn over the label (the action buttons, the banner, the order card): it never sits under one.</summary>
    public List<UIRect> Keep_Clear_Of = new();
    /// <summary>The label's box on the canvas now (canvas units, y down), as far as its text reaches.</summary>
    public Rect Label_Rect { get; private set; }
    /// <summary>The screen box of the thing the label names, on the canvas (empty when none).</summary>
    public Rect Target_Rect { get; private set; }

    const float Edge = 10f, Gap = 6f;
    const int Places = 8;

    /// <summary>
    /// Puts the label beside the crosshair: right of and below it, or just off the thing it names where that
    /// lies there, always within <see cref="Reach"/> of the crosshair, wholly on screen and under none of the
    /// widgets in <see cref="Keep_Clear_Of"/> (it goes to their other side: left of or above the crosshair).
    /// Where it cannot be both near and off the thing (a big one: the delivery window, the open oven) it stays
    /// near, over the thing, on its dark outline.
    /// </summary>
    public void Place_Label()
    {
        if (Label == null || !Label.gameObject.activeSelf) { Target_Rect = default; return; }
        var canvas = Label.GetComponentInParent<Canvas>();
        var r = Label.rect;
        if (canvas == null || r == null) return;
        var size = canvas.Size;
        var centre = size * 0.5f;
        float w = MathF.Min(r.sizeDelta.x, Text_Width(Label)), h = r.sizeDelta.y;
        Rect target = default;
        bool named = _shownFor != null && Visible_Bounds.Canvas_Rect(_shownFor, Camera.Current, canvas, out target);
        var at = On_Screen(centre + Label_Offset, w, h, size);
        int best = int.MaxValue;
        for (int i = 0; i < Places && best > 0; i++)
        {
            if (!Place(i, centre, w, h, target, named, out var p)) continue;
            p = On_Screen(p, w, h, size);
            var box = new Rect(p.x, p.y, w, h);
            if (Distance(centre, box) > Reach) continue;
            // Under a widget is worse than over the thing itself.
            int cost = (Covered(box) ? 2 : 0) + (named && target.Overlaps(box) ? 1 : 0);
            if (cost < best) { best = cost; at = p; }
        }
        Target_Rect = target;
        Label_Rect = new Rect(at.x, at.y, w, h);
        if (r.pivot != Vector2.zero) r.pivot = Vector2.zero;
        var now = r.CanvasPivotPosition;
        if ((now - at).sqrMagnitude > 0.25f) r.SetCanvasPosition(at);
    }

    /// <summary>
    /// The places tried, in order: right of and below the crosshair; just below, right of, above or left of the
    /// thing named; then right-above, left-below and left-above the crosshair.
    /// </summary>
    bool Place(int i, Vector2 c, float w, float h, Rect target, bool named, out Vector2 p)
    {
        var o = Label_Offset;
        p = default;
        switch (i)
        {
            case 0: p = c + o; return true;
            case 1: p = new Vector2(c.x + o.x, target.yMax + Gap); return named;
            case 2: p = new Vector2(target.xMax + Gap, c.y + o.y); return named;
            case 3: p = new Vector2(c.x + o.x, target.yMin - Gap - h); return named;
            case 4: p = new Vector2(target.xMin - Gap - w, c.y + o.y); return named;
            case 5: p = new Vector2(c.x + o.x, c.y - o.y - h); return true;
            case 6: p = new Vector2(c.x - o.x - w, c.y + o.y); return true;
            case 7: p = new Vector2(c.x - o.x - w, c.y - o.y - h); return true;
        }
        return false;
    }

    static Vector2 On_Screen(Vector2 p, float w, float h, Vector2 size) =>
        new(Mathf.Clamp(p.x, Edge, MathF.Max(Edge, size.x - Edge - w)), Mathf.Clamp(p.y, Edge, MathF.Max(Edge, size.y - Edge - h)));

    /// <summary>How far a point is from the nearest edge of a box (0 inside it).</summary>
    static float Distance(Vector2 p, Rect b)
    {
        float dx = MathF.Max(0f, MathF.Max(b.xMin - p.x, p.x - b.xMax)), dy = MathF.Max(0f, MathF.Max(b.yMin - p.y, p.y - b.yMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    bool Covered(Rect box)
    {
        for (int i = 0; i < Keep_Clear_Of.Count; i++)
        {
            var k = Keep_Clear_Of[i];
            if (k != null && k.gameObject.activeInHierarchy && k.CanvasRect.Overlaps(box)) return true;
        }
        return false;
    }

    /// <summary>About how wide the label's text is drawn, in canvas units.</summary>
    static float Text_Width(Text t) => (t.text?.Length ?? 0) * t.fontSize * 0.55f + 8f;

    public void Refresh()
    {
        var gm = _GameManager != null ? _GameManager : GameManager._GameManager_Instance;
        var state = Look_State.Nothing;
        GameObject target = null;
        string text = null;
        if (gm != null)
        {
            var hit = gm.Current_Hit_Item;
            var ui = _UI_Handler != null ? _UI_Handler : gm._UI_Handler;
            if (hit != null && ui != null && ui.Live_Action_Button != null)
            {
                state = Look_State.Usable; target = hit; text = With_Count(Text_For(hit), hit, ui);
            }
            else if (hit == null && Far_Target(gm, Notice_Factor) is GameObject far)
            {
                state = Look_State.Too_Far; target = far; text = Move_Closer;
            }
            if (state == Look_State.Nothing && Objective_Now(ui) is string objective && Not_Yet_Target(gm, Pickables()) is GameObject later && !_touched.Contains(later) && !In_Play(later))
            {
                state = Look_State.Not_Yet; target = later; text = First_Text(objective);
            }
        }
        // The texts are kept strings (constants or each label's own), so an unchanged look changes nothing.
        if (_applied && state == State && ReferenceEquals(target, _shownFor) && ReferenceEquals(text, _shownText)) return;
        _applied = true;
        State = state;
        _shownFor = target;
        _shownText = text;
        if (Ring != null)
        {
            Ring.color = state switch { Look_State.Usable => Live_Color, Look_State.Too_Far => Far_Color, _ => Idle_Color };
            var r = Ring.rect;
            if (r != null) r.sizeDelta = state == Look_State.Nothing ? Idle_Size : Live_Size;
        }
        if (Label != null)
        {
            if (text != null) Label.text = text;
            if (Label.gameObject.activeSelf != (text != null)) Label.gameObject.SetActive(text != null);
        }
    }

    /// <summary>
    /// The label for a target: its own words, else words made once from the button it offers and the thing's
    /// name ("Pick up the sugar", "Use the fridge", "Place on the chopping board"), kept as its own from then on.
    /// </summary>
    public static string Text_For(GameObject target)
    {
        var own = target.GetComponent<Action_Label>();
        if (own != null && !string.IsNullOrEmpty(own.Text)) return own.With_Key;
        var held = GameManager._GameManager_Instance != null ? GameManager._GameManager_Instance.Item_In_Hand : null;
        var words = Thing_Names.Label_For(target, held);
        return Action_Label.Set(target, words).With_Key;
    }

    /// <summary>During a repeated step, the label of its glowing target also says how far it has come ("E  Pick up the egg   Egg 2 of 3").</summary>
    string With_Count(string label, GameObject target, UI_Handler ui)
    {
        var count = ui != null && ui._Objective_FewSec != null ? ui._Objective_FewSec.Count_Now : null;
        if (count == null || !GlowingMaterial_Setting.Glows(target)) return label;
        if (!ReferenceEquals(label, _countFrom) || !ReferenceEquals(count, _countOf)) { _countFrom = label; _countOf = count; _countText = label + Count_Gap + count; }
        return _countText;
    }

    public const string Count_Gap = "   ";
    string _countFrom, _countOf, _countText;

    /// <summary>The objective the banner shows now, or null when none is shown.</summary>
    static string Objective_Now(UI_Handler ui)
    {
        var banner = ui != null ? ui._Objective_FewSec : null;
        if (banner == null || !banner.gameObject.activeInHierarchy || string.IsNullOrEmpty(banner.lastObj_text)) return null;
        return banner.lastObj_text;
    }

    /// <summary>"First: " and the objective, rebuilt only when the objective changes.</summary>
    string First_Text(string objective)
    {
        if (!ReferenceEquals(objective, _firstFrom)) { _firstFrom = objective; _firstText = First_Prefix + objective; }
        return _firstText;
    }

    /// <summary>
    /// A pickable item under the crosshair, within the look ray's reach, whose collider is off because its
    /// step has not come; null while an item is held or a close-up camera shows. Solid things in front hide it.
    /// </summary>
    List<Collider> Pickables()
    {
        if (_pickablesVersion == Physics.Version) return _pickables;
        _pickablesVersion = Physics.Version;
        _pickables.Clear();
        var all = Physics.Colliders;
        for (int i = 0; i < all.Count; i++)
            if (all[i] != null && all[i].gameObject.tag == "Pick_Able") _pickables.Add(all[i]);
        return _pickables;
    }

    static GameObject Not_Yet_Target(GameManager gm, List<Collider> colliders)
    {
        var cam = gm.Main_Camera;
        if (cam == null || !cam.gameObject.activeInHierarchy || gm.Item_In_Hand != null) return null;
        Vector3 origin = cam.position, dir = cam.forward.normalized;
        float reach = gm.Ray_length;
        if (Physics.Raycast(new Ray(origin, dir), out var wall, reach, gm._layerMask, QueryTriggerInteraction.Ignore)) reach = wall.distance;
        GameObject best = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null || c.enabled) continue;
            var go = c.gameObject;
            if ((gm._layerMask & (1 << go.layer)) == 0 || go.tag != "Pick_Able") continue;
            float t = Ray_Box(origin, dir, c.bounds);
            if (t >= 0f && t <= reach) { reach = t; best = go; }
        }
        return best;
    }

    /// <summary>
    /// The item takes part in what happens now, so "First: ..." would only repeat the banner or say something
    /// untrue: nothing glows (a pour, a flight or a wait is under way); a glowing spot sits on it (the ghost over
    /// the pan or the kettle it is waiting to receive); another of its kind is the target now (the next egg in
    /// the bowl while the first one glows: same step, its turn comes in the count); or what glows lies in it
    /// (a bowl whose contents are the step's targets).
    /// </summary>
    static bool In_Play(GameObject item)
    {
        var glowing = GlowingMaterial_Setting.Glowing_Now;
        bool any = false;
        Visible_Bounds.Of(item, out var mine);
        var kind = item.GetComponent<Items_Behaviour>();
        for (int i = 0; i < glowing.Count; i++)
        {
            var g = glowing[i];
            if (g == null || !g.gameObject.activeInHierarchy) continue;
            any = true;
            var go = g.gameObject;
            if (go.CompareTag("Receive_Able"))
            {
                if (Visible_Bounds.Of(go, out var spot) && spot.Intersects(mine)) return true;
                continue;
            }
            var theirs = go.GetComponent<Items_Behaviour>();
            if (kind != null && theirs != null && theirs._Item_Type == kind._Item_Type) return true;
            if (mine.Contains(Visible_Bounds.Centre(go))) return true;
        }
        return !any;
    }

    /// <summary>Distance along a unit ray to where it enters the box (0 when it starts inside), or -1 on a miss.</summary>
    static float Ray_Box(Vector3 o, Vector3 d, Bounds b)
    {
        float near = 0f, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.x : axis == 1 ? o.y : o.z;
            float da = axis == 0 ? d.x : axis == 1 ? d.y : d.z;
            float lo = axis == 0 ? b.min.x : axis == 1 ? b.min.y : b.min.z;
            float hi = axis == 0 ? b.max.x : axis == 1 ? b.max.y : b.max.z;
            if (MathF.Abs(da) < 1e-8f)
            {
                if (oa < lo || oa > hi) return -1f;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) near = t1;
            if (t2 < far) far = t2;
            if (near > far) return -1f;
        }
        return near;
    }

    /// <summary>Something usable under the crosshair but beyond the look ray's reach, or null.</summary>
    static GameObject Far_Target(GameManager gm, float noticeFactor)
    {
        var cam = gm.Main_Camera;
        if (cam == null) return null;
        var ray = new Ray(cam.position, cam.forward);
        if (!Physics.Raycast(ray, out var hit, gm.Ray_length * noticeFactor, gm._layerMask, QueryTriggerInteraction.Collide)) return null;
        if (hit.distance <= gm.Ray_length) return null;
        var go = hit.collider.gameObject;
        bool holding = gm.Item_In_Hand != null;
        switch (go.tag)
        {
            case "Receive_Able": return holding ? go : null;
            case "Pick_Able": return holding ? null : go;
            case "Interact_Able":
            case "Open_Able":
                var glow = go.GetComponent<GlowingMaterial_Setting>();
                return glow != null && glow.IsGlowing ? go : null;
        }
        return null;
    }
}
