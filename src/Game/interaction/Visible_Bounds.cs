namespace Kitchen;

/// <summary>Where an object is seen: the world box around the meshes drawn for it and its children.</summary>
public static class Visible_Bounds
{
    /// <summary>
    /// The box around every visible mesh under <paramref name="go"/> (itself included); without one, its
    /// collider's box; false when it has neither. Allocates nothing.
    /// </summary>
    public static bool Of(GameObject go, out Bounds bounds)
    {
        bounds = default;
        if (go == null) return false;
        bool any = false;
        Add(go.transform, ref bounds, ref any);
        if (any) return true;
        var c = go.GetComponent<Collider>();
        if (c == null) return false;
        bounds = c.bounds;
        return true;
    }

    /// <summary>The visible centre of an object (its transform's position when nothing of it is drawn).</summary>
    public static Vector3 Centre(GameObject go) => Of(go, out var b) ? b.center : go != null ? go.transform.position : Vector3.zero;

    static void Add(Transform t, ref Bounds b, ref bool any)
    {
        if (!t.gameObject.activeSelf) return;
        var r = t.gameObject.GetComponent<MeshRenderer>();
        if (r != null && r.enabled)
        {
            var h = r.meshScale * 0.5f;
            for (int i = 0; i < 8; i++)
            {
                var local = r.meshOffset + new Vector3((i & 1) == 0 ? -h.x : h.x, (i & 2) == 0 ? -h.y : h.y, (i & 4) == 0 ? -h.z : h.z);
                var p = t.TransformPoint(local);
                if (!any) { b = new Bounds(p, p); any = true; }
                else b.Encapsulate(p);
            }
        }
        for (int i = 0; i < t.childCount; i++) Add(t.GetChild(i), ref b, ref any);
    }
}
