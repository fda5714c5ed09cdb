/*
 * Defines the shapes that ray, sphere and overlap queries test, with the small value types those
 * queries take and return. Colliders and rigid bodies join the lists in Physics when their object
 * becomes active and leave them when it becomes inactive, so Physics can walk those lists without
 * searching the scene. For each query Physics filters a collider by its live state, layer and
 * trigger flag, then asks it for Cast, ClosestPoint or bounds. World-space results are worked out
 * from the transform on each call, so a moved object needs no update call.
 */
namespace Engine;

/// <summary>
/// UseGlobal follows Physics.queriesHitTriggers; the other two override it for one query.
/// </summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }

/// <summary>Bit mask of layers 0 to 31.</summary>
public struct LayerMask
{
    public int value;
    public LayerMask(int v) { value = v; }
    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);
    /// <summary>
    /// Ors one bit per layer, so Of(0, 3) gives 1 | 8 = 9. Repeated layers change nothing and no
    /// arguments give 0, which matches no layer.
    /// </summary>
    public static int Of(params int[] layers) { int m = 0; foreach (var l in layers) m |= 1 << l; return m; }
    public const int Everything = ~0;
    public bool Contains(int layer) => (value & (1 << layer)) != 0;
}

/// <summary>World-space axis-aligned box.</summary>
public struct Bounds
{
    public Vector3 min, max;
    /// <summary>
    /// Takes two opposite corners, not a centre and size; min must not exceed max on any axis or
    /// the overlap tests fail.
    /// </summary>
    public Bounds(Vector3 min, Vector3 max) { this.min = min; this.max = max; }
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;
    public Vector3 extents => (max - min) * 0.5f;
    /// <summary>
    /// Boxes overlap unless a gap separates them on some axis; faces that merely touch count as
    /// overlapping.
    /// </summary>
    public bool Intersects(Bounds o) =>
        min.x <= o.max.x && max.x >= o.min.x && min.y <= o.max.y && max.y >= o.min.y && min.z <= o.max.z && max.z >= o.min.z;
    public bool Contains(Vector3 p) => p.x >= min.x && p.x <= max.x && p.y >= min.y && p.y <= max.y && p.z >= min.z && p.z <= max.z;
    public void Encapsulate(Vector3 p) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
}

public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Transform transform => collider?.transform;
    public Rigidbody rigidbody => collider?.attachedRigidbody;
}

public struct Ray
{
    public Vector3 origin, direction;
    public Ray(Vector3 origin, Vector3 direction) { this.origin = origin; this.direction = direction.normalized; }
    public Vector3 GetPoint(float d) => origin + direction * d;
}

public abstract class Collider : Component
{
    bool _enabled = true;
    /// <summary>
    /// True while this is in Physics' list. It guards against adding twice or removing twice, and
    /// is separate from _enabled, which leaves the collider listed but makes queries skip it.
    /// </summary>
    internal bool _registered;
    public bool isTrigger;
    public Vector3 center;

    public bool enabled
    {
        get => _enabled;
        set { _enabled = value; }
    }

    public Rigidbody attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Takes part in queries: object active, collider enabled.</summary>
    public bool IsLive => _enabled && _registered && !_destroyed;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !_registered) { Physics.Register(this); _registered = true; }
        else if (!active && _registered) { Physics.Unregister(this); _registered = false; }
    }

    /// <summary>
    /// A copy is not in Physics' list itself, so a flag carried over as true would stop it from
    /// registering when activated.
    /// </summary>
    internal override void ResetForCopy() { _registered = false; }

    public abstract Bounds bounds { get; }

    /// <summary>
    /// Ray against this collider, inflated by <paramref name="radius"/>. Returns the distance along the (unit) direction, or -1.
    /// A ray that starts inside the (inflated) collider misses it.
    /// </summary>
    internal abstract float Cast(Vector3 origin, Vector3 dir, float radius, out Vector3 normal);

    public abstract Vector3 ClosestPoint(Vector3 p);

    /// <summary>The ray against this collider alone (whether or not it is switched on), within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var dir = ray.direction.normalized;
        float t = Cast(ray.origin, dir, 0f, out var normal);
        if (t < 0f || t > maxDistance) return false;
        hit = new RaycastHit { collider = this, point = ray.origin + dir * t, normal = normal, distance = t };
        return true;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.one;

    public override Bounds bounds
    {
        get
        {
            var t = transform;
            Vector3 h = size * 0.5f;
            // Starts inside out so that the first corner sets both min and max. The bits of i then
            // pick the corner's signs: i = 5 gives +x, -y, +z. A turned box thus gets a larger
            // upright box around it.
            var b = new Bounds(new Vector3(float.MaxValue, float.MaxValue, float.MaxValue), new Vector3(float.MinValue, float.MinValue, float.MinValue));
            for (int i = 0; i < 8; i++)
            {
                var c = new Vector3((i & 1) == 0 ? -h.x : h.x, (i & 2) == 0 ? -h.y : h.y, (i & 4) == 0 ? -h.z : h.z) + center;
                b.Encapsulate(t.FastTransformPoint(c));
            }
            return b;
        }
    }

    internal override float Cast(Vector3 origin, Vector3 dir, float radius, out Vector3 normal)
    {
        var t = transform;
        normal = Vector3.zero;
        Vector3 o = t.FastInverseTransformPoint(origin) - center;
        // Not normalised again: its length carries the scale, so t stays a world distance. At
        // scale 2, a centre 5 ahead is 2.5 away locally and d is 0.5 long; the face at 0.5 gives t
        // = (2.5 - 0.5) / 0.5 = 4.
        Vector3 d = t.FastInverseTransformVector(dir);
        Vector3 h = size * 0.5f;
        if (radius > 0f)
        {
            Vector3 s = t.lossyScale;
            // The radius is a world length, so each axis divides it by its scale; the floor of
            // 1e-6 avoids dividing by zero on a flattened axis.
            h += new Vector3(radius / MathF.Max(MathF.Abs(s.x), 1e-6f), radius / MathF.Max(MathF.Abs(s.y), 1e-6f), radius / MathF.Max(MathF.Abs(s.z), 1e-6f));
        }
        // The ray is inside the box between the last entry (tmin) and the first exit (tmax) over
        // the three axes. Starting tmin at 0 rejects boxes behind the origin, and leaves axis at
        // -1 when no face is entered ahead of it.
        float tmin = 0f, tmax = float.MaxValue;
        int axis = -1; float sign = 0f;
        for (int a = 0; a < 3; a++)
        {
            float oa = o[a], da = d[a];
            if (MathF.Abs(da) < 1e-9f)
            {
                // A ray parallel to these two faces can hit only if it already lies between them.
                if (oa < -h[a] || oa > h[a]) return -1f;
                continue;
            }
            float t1 = (-h[a] - oa) / da, t2 = (h[a] - oa) / da;
            float sg = -1f;
            // Moving towards +a enters by the -a face, so the normal's sign is -1; a swap means
            // the ray runs the other way and enters by the +a face.
            if (t1 > t2) { (t1, t2) = (t2, t1); sg = 1f; }
            if (t1 > tmin) { tmin = t1; axis = a; sign = sg; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return -1f;
        }
        // A ray that starts inside the box does not hit it (a look ray from inside a trigger zone sees past it).
        if (axis < 0) return -1f;
        var ln = Vector3.zero; ln[axis] = sign;
        normal = (t.rotation * ln).normalized;
        return tmin;
    }

    public override Vector3 ClosestPoint(Vector3 p)
    {
        var t = transform;
        Vector3 l = t.FastInverseTransformPoint(p) - center;
        Vector3 h = size * 0.5f;
        // Clamping leaves a point inside the box where it is, so its distance to the box comes out
        // as zero.
        l = new Vector3(Mathf.Clamp(l.x, -h.x, h.x), Mathf.Clamp(l.y, -h.y, h.y), Mathf.Clamp(l.z, -h.z, h.z));
        return t.FastTransformPoint(l + center);
    }
}

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    public Vector3 WorldCenter => transform.FastTransformPoint(center);
    /// <summary>
    /// The largest axis scale wins, so the shape stays a sphere: radius 0.5 under scale (1, 2, 1)
    /// becomes 1.
    /// </summary>
    public float WorldRadius { get { var s = transform.lossyScale; return radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z))); } }

    public override Bounds bounds
    {
        get { var c = WorldCenter; float r = WorldRadius; var e = new Vector3(r, r, r); return new Bounds(c - e, c + e); }
    }

    internal override float Cast(Vector3 origin, Vector3 dir, float extra, out Vector3 normal)
    {
        Vector3 c = WorldCenter; float r = WorldRadius + extra;
        Vector3 m = origin - c;
        float b = Vector3.Dot(m, dir), cc = Vector3.Dot(m, m) - r * r;
        normal = Vector3.zero;
        // Outside the sphere and heading away from its centre.
        if (cc > 0f && b > 0f) return -1f;
        float disc = b * b - cc;
        if (disc < 0f) return -1f;
        // The nearer root of the quadratic, which relies on dir being a unit vector. With the
        // centre 5 ahead and r = 1, b = -5, cc = 24, disc = 1, so t = 5 - 1 = 4.
        float t = -b - MathF.Sqrt(disc);
        // Starting inside (or, for a sphere cast, already overlapping): not a hit, as for boxes.
        if (t < 0f) return -1f;
        normal = (origin + dir * t - c).normalized;
        return t;
    }

    public override Vector3 ClosestPoint(Vector3 p)
    {
        Vector3 c = WorldCenter; Vector3 d = p - c; float r = WorldRadius;
        return d.sqrMagnitude <= r * r ? p : c + d.normalized * r;
    }
}

/// <summary>A body that takes part in trigger callbacks. Kinematic bodies move only when code moves them.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>
    /// Gravity moves a body only when this is false and useGravity is true; trigger callbacks work
    /// either way.
    /// </summary>
    public bool isKinematic = true;
    public bool useGravity;
    public Vector3 velocity;
    public float mass = 1f;
    internal bool _registered;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !_registered) { Physics.RegisterBody(this); _registered = true; }
        else if (!active && _registered) { Physics.UnregisterBody(this); _registered = false; }
    }

    internal override void ResetForCopy() { _registered = false; }
}
