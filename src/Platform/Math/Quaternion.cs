/*
 * Builds, combines, compares and blends rotations stored as four floats. The factories AngleAxis,
 * Euler, LookRotation, FromBasis and FromToRotation return unit quaternions up to rounding, which
 * the product with a vector relies on. Products read right to left: in a * b, b turns first. A
 * quaternion and its negation stand for the same rotation, so Angle and the blending methods
 * handle the sign themselves. Degenerate input, such as a zero axis or zero length, generally
 * yields identity rather than NaN.
 */
namespace Engine;

/// <summary>
/// Rotation quaternion. Coordinate frame: x right, y up, z forward (left-handed).
/// Euler angles are degrees, applied about z, then x, then y.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    /// <summary>
    /// A default value has all four fields zero and so differs from identity; Normalize turns it
    /// into identity.
    /// </summary>
    public float x, y, z, w;
    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    public static Quaternion identity => new(0, 0, 0, 1);

    /// <summary>
    /// The order matters: the result applies b first, then a. That is why a parent's rotation
    /// stands on the left of a child's local one.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// Expands the quaternion into its rotation matrix and multiplies. It does not normalize, so q
    /// must have unit length or the result is distorted.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * v.x + (xy - wz) * v.y + (xz + wy) * v.z,
            (xy + wz) * v.x + (1f - (xx + zz)) * v.y + (yz - wx) * v.z,
            (xz - wy) * v.x + (yz + wx) * v.y + (1f - (xx + yy)) * v.z);
    }

    /// <summary>
    /// Meant for unit quaternions: rotations within roughly 0.16 degrees count as equal. A
    /// quaternion and its negation compare as different here, although Angle between them is 0.
    /// Equals compares the components exactly.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Quaternion AngleAxis(float angleDeg, Vector3 axis)
    {
        axis = axis.normalized;
        // A zero axis stays zero when normalized and defines no rotation.
        if (axis.sqrMagnitude < 1e-10f) return identity;
        // A quaternion holds half the angle: 90 degrees about up gives about (0, 0.707, 0, 0.707).
        float h = angleDeg * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(h);
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, MathF.Cos(h));
    }

    public static Quaternion Euler(float x, float y, float z)
    {
        Quaternion qx = AngleAxis(x, Vector3.right), qy = AngleAxis(y, Vector3.up), qz = AngleAxis(z, Vector3.forward);
        // The rightmost factor acts first, so this turns about z, then x, then y. The eulerAngles
        // getter relies on this order.
        return qy * qx * qz;
    }
    public static Quaternion Euler(Vector3 e) => Euler(e.x, e.y, e.z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get
        {
            Quaternion q = Normalize(this);
            // Rotation matrix entries of interest.
            float m12 = 2f * (q.y * q.z - q.w * q.x); // row 1, col 2
            // For the order y * x * z, this matrix entry is minus the sine of x, so x can be read
            // from it alone.
            float sx = -m12;
            float ex, ey, ez;
            // Close to 90 degrees the other entries share a factor cos x near zero, so y and z can
            // no longer be told apart.
            if (MathF.Abs(sx) > 0.99999f)
            {
                ex = MathF.PI / 2f * MathF.Sign(sx);
                // Gimbal lock: x is at +-90 degrees, fold z into y.
                ez = 0f;
                // Only the sum or difference of y and z shows here: Euler(90, 50, 30) reads back
                // as (90, 20, 0).
                ey = SolveYaw(q, ex);
            }
            else
            {
                // Asin keeps x within 90 degrees of zero, so the angles may differ from those put
                // in yet give the same rotation: Euler(100, 0, 0) reads back as (80, 180, 180).
                ex = MathF.Asin(Mathf.Clamp(sx, -1f, 1f));
                float m02 = 2f * (q.x * q.z + q.w * q.y);
                float m22 = 1f - 2f * (q.x * q.x + q.y * q.y);
                float m10 = 2f * (q.x * q.y + q.w * q.z);
                float m11 = 1f - 2f * (q.x * q.x + q.z * q.z);
                ey = MathF.Atan2(m02, m22);
                ez = MathF.Atan2(m10, m11);
            }
            return new Vector3(Wrap(ex * Mathf.Rad2Deg), Wrap(ey * Mathf.Rad2Deg), Wrap(ez * Mathf.Rad2Deg));
        }
        set => this = Euler(value);
    }

    static float SolveYaw(Quaternion q, float ex)
    {
        // With x at +-90 degrees, the forward vector's projection gives nothing; use the right vector.
        Vector3 r = q * Vector3.right;
        // With z taken as 0, a yaw of y sends right to (cos y, 0, -sin y), so the angle follows
        // from these two parts.
        return MathF.Atan2(-r.z, r.x);
    }

    static float Wrap(float deg)
    {
        // The remainder keeps the sign of its operand, so -30 stays -30 here and becomes 330 in
        // the next step.
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        // Adding 360 to a tiny negative value rounds to 360 itself; this turns such noise into 0.
        if (deg >= 359.9999f) deg = 0f;
        return deg;
    }

    public static Quaternion Normalize(Quaternion q)
    {
        float m = MathF.Sqrt(Dot(q, q));
        return m < 1e-8f ? identity : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }
    public Quaternion normalized => Normalize(this);

    /// <summary>
    /// Dividing by the squared length makes this right for quaternions that are not of unit length
    /// too.
    /// </summary>
    public static Quaternion Inverse(Quaternion q)
    {
        float d = Dot(q, q);
        if (d < 1e-12f) return identity;
        return new Quaternion(-q.x / d, -q.y / d, -q.z / d, q.w / d);
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs treats a quaternion and its negation as one rotation, so the result lies in 0 to
        // 180. Min keeps rounding from pushing Acos past 1, which would give NaN.
        float d = MathF.Min(MathF.Abs(Dot(Normalize(a), Normalize(b))), 1f);
        return d > 0.999999f ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Spherical interpolation on the short arc, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Normalize(a); b = Normalize(b);
        float cos = Dot(a, b);
        // A negative dot product means the long way round; negating b keeps its rotation and takes
        // the short arc.
        if (cos < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); cos = -cos; }
        float k0, k1;
        // For nearly equal rotations sin is close to zero and the division would be unstable, so
        // plain linear weights are used and the final Normalize restores the length.
        if (cos > 0.9995f) { k0 = 1f - t; k1 = t; }
        else
        {
            float ang = MathF.Acos(cos), sin = MathF.Sin(ang);
            k0 = MathF.Sin((1f - t) * ang) / sin;
            k1 = MathF.Sin(t * ang) / sin;
        }
        return Normalize(new Quaternion(a.x * k0 + b.x * k1, a.y * k0 + b.y * k1, a.z * k0 + b.z * k1, a.w * k0 + b.w * k1));
    }

    /// <summary>
    /// Blends along a straight line and normalizes, which is cheaper than Slerp, but the turning
    /// speed varies over t.
    /// </summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        return Normalize(new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // Angle returns exactly 0 for very close rotations, so this also prevents a division by
        // zero.
        if (angle < 1e-4f) return to;
        // A step of 30 degrees over a gap of 90 gives t = 1/3; the cap at 1 stops at the target. A
        // negative step turns away from it.
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Rotation whose forward axis is <paramref name="forward"/> and whose up axis is as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = forward.normalized;
        if (f.sqrMagnitude < 1e-10f) return identity;
        // The operand order fits the left-handed frame: up x forward gives right. Swapping them
        // would mirror the basis.
        Vector3 r = Vector3.Cross(up, f);
        if (r.sqrMagnitude < 1e-10f)
        {
            // Forward is parallel to up: pick any perpendicular right axis.
            r = Vector3.Cross(MathF.Abs(f.y) < 0.9f ? Vector3.up : Vector3.forward, f);
        }
        r = r.normalized;
        // Up is rebuilt from f and r, so it is perpendicular to both and of unit length even when
        // the given up was tilted.
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>Rotation from orthonormal basis columns (right, up, forward).</summary>
    public static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.x, m01 = u.x, m02 = f.x;
        float m10 = r.y, m11 = u.y, m12 = f.y;
        float m20 = r.z, m21 = u.z, m22 = f.z;
        float tr = m00 + m11 + m22;
        Quaternion q;
        // Each branch takes the root for a component that is large enough and divides by it, so s
        // stays well away from zero. A half turn about up has trace -1, takes the m11 branch with
        // s = 4, and gives y = 1.
        if (tr > 0f)
        {
            float s = MathF.Sqrt(tr + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = from.normalized, b = to.normalized;
        float d = Vector3.Dot(a, b);
        if (d > 0.999999f) return identity;
        // Opposite directions have a zero cross product and so no axis of their own; a half turn
        // about any perpendicular axis serves. The second cross product covers a lying along
        // right.
        if (d < -0.999999f)
        {
            Vector3 axis = Vector3.Cross(Vector3.right, a);
            if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.up, a);
            return AngleAxis(180f, axis);
        }
        Vector3 c = Vector3.Cross(a, b);
        // The cross product and 1 + cos are the half-angle sine and cosine times one common
        // factor, which Normalize removes. Right to up gives (0, 0, 1, 1), a 90 degree turn about
        // z.
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + d));
    }

    public bool Equals(Quaternion o) => x == o.x && y == o.y && z == o.z && w == o.w;
    public override bool Equals(object obj) => obj is Quaternion o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override string ToString() => $"({x:F3}, {y:F3}, {z:F3}, {w:F3})";
}
