namespace Engine;

/// <summary>
/// The walkable floor of a scene, authored with it: a rectangle centred on the object (at its height),
/// cut into cells, with every active <see cref="NavMeshObstacle"/> inside it and every solid collider on
/// <see cref="obstacleMask"/> blocking the cells a walker of <see cref="agentRadius"/> would touch. The
/// grid is made when first asked for and again after <see cref="MarkDirty"/>.
/// </summary>
public sealed class NavSurface : Behaviour
{
    /// <summary>Width (x) and depth (z) of the walkable rectangle.</summary>
    public Vector2 size = new(10f, 10f);
    public float cellSize = 0.1f;
    public float agentRadius = 0.25f;
    /// <summary>Only obstacles reaching into this height above the floor block (a walker's height).</summary>
    public float agentHeight = 1.7f;
    /// <summary>Layers whose solid colliders block; none by default.</summary>
    public int obstacleMask;

    static readonly List<NavSurface> _all = new();
    NavGrid _grid;
    bool _dirty = true;
    List<Collider> _colliders = new();

    public static IReadOnlyList<NavSurface> All => _all;

    protected internal override void OnEnable() { _all.Add(this); _dirty = true; }
    protected internal override void OnDisable() => _all.Remove(this);

    public void MarkDirty() => _dirty = true;

    internal static void ResetAll() { _all.Clear(); NavMeshObstacle.ResetAll(); }

    public NavGrid Grid
    {
        get
        {
            if (_dirty || _grid == null) Bake();
            return _grid;
        }
    }

    /// <summary>The enabled surface under a point (x/z inside it, height within a metre of its floor).</summary>
    public static NavSurface Under(Vector3 p)
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var s = _all[i];
            var c = s.transform.position;
            if (MathF.Abs(p.x - c.x) <= s.size.x * 0.5f && MathF.Abs(p.z - c.z) <= s.size.y * 0.5f && MathF.Abs(p.y - c.y) <= 1f) return s;
        }
        return null;
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _grid = null; _dirty = true;
        _colliders = new List<Collider>();
    }

    public void Bake()
    {
        var c = transform.position;
        var grid = new NavGrid(c.x - size.x * 0.5f, c.z - size.y * 0.5f, size.x, size.y, cellSize, c.y);
        float low = c.y + 0.05f, high = c.y + agentHeight;
        foreach (var o in NavMeshObstacle.All)
        {
            if (!o.isActiveAndEnabled) continue;
            var t = o.transform;
            var s = t.lossyScale;
            var ctr = t.TransformPoint(o.center);
            float halfY = MathF.Abs(o.size.y * s.y) * 0.5f;
            if (ctr.y + halfY < low || ctr.y - halfY > high) continue;
            grid.BlockTurnedBox(ctr, MathF.Abs(o.size.x * s.x) * 0.5f, MathF.Abs(o.size.z * s.z) * 0.5f, t.eulerAngles.y, agentRadius);
        }
        if (obstacleMask != 0)
        {
            var area = new Bounds(new Vector3(c.x - size.x * 0.5f, low, c.z - size.y * 0.5f), new Vector3(c.x + size.x * 0.5f, high, c.z + size.y * 0.5f));
            Physics.OverlapSolids(area, _colliders, obstacleMask);
            foreach (var col in _colliders)
            {
                var b = col.bounds;
                grid.BlockRect(b.min.x, b.min.z, b.max.x, b.max.z, agentRadius);
            }
        }
        _grid = grid;
        _dirty = false;
    }
}

/// <summary>A box that walkers go around (tables, counters, chairs): its centre and size are in the object's space.</summary>
public sealed class NavMeshObstacle : Behaviour
{
    public Vector3 center;
    public Vector3 size = Vector3.one;
    static readonly List<NavMeshObstacle> _all = new();
    public static IReadOnlyList<NavMeshObstacle> All => _all;

    protected internal override void OnEnable() { _all.Add(this); Changed(); }
    protected internal override void OnDisable() { _all.Remove(this); Changed(); }

    internal static void ResetAll() => _all.Clear();

    static void Changed()
    {
        foreach (var s in NavSurface.All) s.MarkDirty();
    }
}
