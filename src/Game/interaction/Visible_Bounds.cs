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

    /// <summary>
    /// Where the object is seen on a canvas: the rectangle (canvas units, y down) around its visible box as
    /// <paramref name="cam"/> sees it. False when it is wholly behind the camera or not drawn.
    /// </summary>
    public static bool Canvas_Rect(GameObject go, Camera cam, Canvas canvas, out Rect rect)
    {
        rect = default;
        if (canvas == null || !Screen_Rect(go, cam, out var s)) return false;
        Vector2 a = canvas.ScreenToCanvas(new Vector2(s.xMin, s.yMin)), b = canvas.ScreenToCanvas(new Vector2(s.xMax, s.yMax));
        float x0 = MathF.Min(a.x, b.x), y0 = MathF.Min(a.y, b.y);
        rect = new Rect(x0, y0, MathF.Max(a.x, b.x) - x0, MathF.Max(a.y, b.y) - y0);
        return true;
    }

    /// <summary>
    /// The rectangle in screen pixels around the object's visible box as <paramref name="cam"/> sees it, from the
    /// box's corners in front of the camera. False when it is wholly behind the camera or not drawn.
    /// </summary>
    public static bool Screen_Rect(GameObject go, Camera cam, out Rect rect)
    {
        rect = default;
        if (cam == null || !Of(go, out var b)) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bool front = false;
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? b.min.x : b.max.x, (i & 2) == 0 ? b.min.y : b.max.y, (i & 4) == 0 ? b.min.z : b.max.z);
            var s = cam.WorldToScreenPoint(p);
            if (s.z <= 0.01f) continue;
            front = true;
            x0 = MathF.Min(x0, s.x); y0 = MathF.Min(y0, s.y); x1 = MathF.Max(x1, s.x); y1 = MathF.Max(y1, s.y);
        }
        if (!front) return false;
        rect = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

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
