namespace Kitchen;

/// <summary>
/// Marks an object as the next thing to touch: appends the shared glow material to its renderers (and
/// optionally puts a marker on the mini-map and runs its bobbing animator); removes it again after use.
/// </summary>
public class GlowingMaterial_Setting : Behaviour
{
    public const string IndicatorName = "MiniMapIndicator";

    public Material _Glow;
    public bool UseIndicator;
    public bool Use_Animation = true;
    public GameObject Map_Indicator_Instance;
    public GameObject Map_Indicator_Instance_01;
    public List<MeshRenderer> all_Renders = new();

    static readonly List<GlowingMaterial_Setting> _glowing = new();

    /// <summary>
    /// The objects that glow now (the next things to touch), in the order they began to glow. Read only; do not keep.
    /// </summary>
    public static IReadOnlyList<GlowingMaterial_Setting> Glowing_Now => _glowing;

    /// <summary>Whether the object (or one of its parents) glows now: a step asks for it.</summary>
    public static bool Glows(GameObject go)
    {
        for (var t = go != null ? go.transform : null; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<GlowingMaterial_Setting>();
            if (g != null && g.IsGlowing) return true;
        }
        return false;
    }

    internal static void ResetForTests() => _glowing.Clear();

    protected internal override void Start() => Fetch_Glow();

    protected internal override void OnDestroy() => _glowing.Remove(this);

    void Track()
    {
        bool now = IsGlowing;
        int i = _glowing.IndexOf(this);
        if (now && i < 0) _glowing.Add(this);
        else if (!now && i >= 0) _glowing.RemoveAt(i);
    }

    void Fetch_Glow()
    {
        if (_Glow != null) return;
        // The pulse on the main camera; the camera may be hidden for a close-up, so it is looked up through the controller.
        var cam = GameManager._GameManager_Instance != null ? GameManager._GameManager_Instance.Main_Camera : null;
        var outline = cam != null ? cam.GetComponent<OutlineAnimation>() : null;
        if (outline == null) outline = OutlineAnimation.Instance;
        if (outline == null) return;
        _Glow = outline.GlowMaterial;
        Map_Indicator_Instance = outline.Map_Item_Indicator;
    }

    public bool IsGlowing
    {
        get
        {
            if (_Glow == null) return false;
            foreach (var r in all_Renders) if (r != null && r.sharedMaterials.Contains(_Glow)) return true;
            return false;
        }
    }

    public void Add_Glowing()
    {
        Fetch_Glow();
        if (_Glow == null) return;
        if (UseIndicator) Place_Indicator();
        if (all_Renders.Count == 0) return;
        if (Use_Animation) Set_Animator(true);
        foreach (var r in all_Renders)
        {
            if (r == null) continue;
            if (r.sharedMaterials.Exists(m => m != null && m.name == OutlineAnimation.GlowMaterialName))
            {
                Debug.Log("Already have Glowing Material");
                break;
            }
            r.sharedMaterials.Add(_Glow);
        }
        Track();
    }

    void Place_Indicator()
    {
        var parent = all_Renders.Count > 0 && all_Renders[0] != null ? all_Renders[0].transform : transform;
        GameObject marker = Map_Indicator_Instance != null
            ? Instantiate(Map_Indicator_Instance, parent)
            : new GameObject(IndicatorName);
        if (marker.transform.parent != parent) marker.transform.SetParent(parent, false);
        marker.transform.localPosition = Vector3.zero;
        marker.transform.localRotation = Quaternion.identity;
        marker.name = IndicatorName;
        marker.transform.SetAsFirstSibling();
        marker.SetActive(true);
        Map_Indicator_Instance_01 = marker;
        FindObjectOfType<MiniMap>()?.AddMarker(marker.transform, new Color(1f, 0.8f, 0.1f));
    }

    public void Remove_Glowing()
    {
        if (_Glow == null) return;
        if (Map_Indicator_Instance_01 is not null)
        {
            var parent = all_Renders.Count > 0 && all_Renders[0] != null ? all_Renders[0].transform : transform;
            var map = FindObjectOfType<MiniMap>();
            for (int i = parent.childCount - 1; i >= 0; i--)
            {
                var c = parent.GetChild(i);
                if (c.gameObject.name != IndicatorName) continue;
                map?.RemoveMarker(c);
                c.SetParent(null, false);   // out of the child list now, so "first child" below is the object's own
                c.gameObject.SetActive(false);
                Destroy(c.gameObject);
            }
        }
        if (all_Renders.Count == 0) return;
        if (Use_Animation)
        {
            if (transform.childCount > 0)
            {
                var child = transform.GetChild(0);
                child.localPosition = Vector3.zero;
                child.localRotation = Quaternion.identity;
                child.localScale = Vector3.one;
            }
            Set_Animator(false);
        }
        foreach (var r in all_Renders) r?.sharedMaterials.Remove(_Glow);
        Track();
    }

    /// <summary>Replaces the material at one index of a renderer's material list.</summary>
    public void Update_Material(MeshRenderer _renderer, int Material_Index, Material New_Material)
    {
        if (_renderer == null || Material_Index < 0 || Material_Index >= _renderer.sharedMaterials.Count) return;
        _renderer.sharedMaterials[Material_Index] = New_Material;
    }

    void Set_Animator(bool on)
    {
        // The bobbing animation of the highlighted object, when it has one.
        var anim = GetComponent<Animator>();
        if (anim != null) anim.enabled = on;
    }
}
