namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// What the eye sees along a line: the first opaque thing drawn between two points, from the meshes the window
/// draws (boxes, cylinders, spheres, cones and capsules at their drawn size), not from the colliders.
/// </summary>
static class Line_Of_Sight
{
    /// <summary>
    /// The first opaque mesh drawn between <paramref name="eye"/> and <paramref name="point"/>, leaving out
    /// <paramref name="target"/> and what is under it, and what the camera carries; null when the way is clear.
    /// </summary>
    public static MeshRenderer First_In_The_Way(Vector3 eye, Vector3 point, GameObject target, Transform camera)
    {
        MeshRenderer first = null;
        float best = 1f;
        foreach (var r in RenderWorld.Renderers)
        {
            if (!r.isVisible || r.material == null || r.material.transparent || r.material.isGlow) continue;
            var t = r.transform;
            if (target != null && t.IsChildOf(target.transform)) continue;
            if (camera != null && t.IsChildOf(camera)) continue;
            if (r.mesh is PrimitiveType.Plane or PrimitiveType.Quad) continue;
            if (Enters(r, eye, point, out float at) && at < best) { best = at; first = r; }
        }
        return first;
    }

    /// <summary>
    /// Whether any of what is drawn of <paramref name="target"/> is in sight from <paramref name="eye"/>: its visible
    /// centre, or a point halfway from it to a corner of its visible box. Null when it is; else what hides its centre.
    /// </summary>
    public static MeshRenderer Hides_All_Of(Vector3 eye, GameObject target, Transform camera)
    {
        if (!Visible_Bounds.Of(target, out var b)) return null;
        var centre = b.center;
        var hides = First_In_The_Way(eye, centre, target, camera);
        if (hides == null) return null;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.min.x : b.max.x, (i & 2) == 0 ? b.min.y : b.max.y, (i & 4) == 0 ? b.min.z : b.max.z);
            if (First_In_The_Way(eye, (centre + corner) * 0.5f, target, camera) == null) return null;
        }
        return hides;
    }

    /// <summary>Where along the segment (0 at <paramref name="a"/>, 1 at <paramref name="b"/>) it first enters the drawn mesh.</summary>
    static bool Enters(MeshRenderer r, Vector3 a, Vector3 b, out float at)
    {
        at = 0f;
        var s = r.meshScale;
        if (MathF.Abs(s.x) < 1e-6f || MathF.Abs(s.y) < 1e-6f || MathF.Abs(s.z) < 1e-6f) return false;
        // Into the mesh's own unit space, where every primitive fits the cube from -0.5 to 0.5.
        Vector3 Unit(Vector3 w)
        {
            var l = r.transform.InverseTransformPoint(w) - r.meshOffset;
            return new Vector3(l.x / s.x, l.y / s.y, l.z / s.z);
        }
        var p = Unit(a);
        var d = Unit(b) - p;
        // The cube's slab test first: every shape lies inside it.
        float t0 = 0f, t1 = 1f;
        for (int i = 0; i < 3; i++)
        {
            float o = i == 0 ? p.x : i == 1 ? p.y : p.z, v = i == 0 ? d.x : i == 1 ? d.y : d.z;
            if (MathF.Abs(v) < 1e-9f) { if (o < -0.5f || o > 0.5f) return false; continue; }
            float u0 = (-0.5f - o) / v, u1 = (0.5f - o) / v;
            if (u0 > u1) (u0, u1) = (u1, u0);
            t0 = MathF.Max(t0, u0); t1 = MathF.Min(t1, u1);
            if (t0 > t1) return false;
        }
        switch (r.mesh)
        {
            case PrimitiveType.Box:
                at = t0;
                return true;
            case PrimitiveType.Sphere:
                return Round(p, d, t0, t1, 0.25f, sphere: true, out at);
            default:
                // Cylinders, cones and capsules: the upright round column inside the cube.
                return Round(p, d, t0, t1, 0.25f, sphere: false, out at);
        }
    }

    /// <summary>The segment within [t0, t1] against x²+z² (and y² for a sphere) up to <paramref name="r2"/>.</summary>
    static bool Round(Vector3 p, Vector3 d, float t0, float t1, float r2, bool sphere, out float at)
    {
        at = 0f;
        float a = d.x * d.x + d.z * d.z + (sphere ? d.y * d.y : 0f);
        float bh = p.x * d.x + p.z * d.z + (sphere ? p.y * d.y : 0f);
        float c = p.x * p.x + p.z * p.z + (sphere ? p.y * p.y : 0f) - r2;
        if (a < 1e-12f)
        {
            if (c > 0f) return false;
            at = t0;
            return true;
        }
        float disc = bh * bh - a * c;
        if (disc < 0f) return false;
        float sq = MathF.Sqrt(disc);
        float u0 = (-bh - sq) / a, u1 = (-bh + sq) / a;
        float lo = MathF.Max(t0, u0), hi = MathF.Min(t1, u1);
        if (lo > hi) return false;
        at = lo;
        return true;
    }
}
