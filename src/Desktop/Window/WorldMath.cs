using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Kitchen.Desktop.Window;

/// <summary>
/// An affine transform in the engine's frame (left-handed: x right, y up, z forward): a 3x3 linear part
/// (rows r0..r2) and a translation.
/// </summary>
public struct Affine
{
    public float m00, m01, m02, m10, m11, m12, m20, m21, m22, tx, ty, tz;

    public static Affine Identity => new() { m00 = 1, m11 = 1, m22 = 1 };

    /// <summary>Translation * rotation * scale, the local pose of a transform.</summary>
    public static Affine TRS(Vector3 p, Quaternion q, Vector3 s)
    {
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Affine
        {
            m00 = (1f - (yy + zz)) * s.x, m01 = (xy - wz) * s.y, m02 = (xz + wy) * s.z,
            m10 = (xy + wz) * s.x, m11 = (1f - (xx + zz)) * s.y, m12 = (yz - wx) * s.z,
            m20 = (xz - wy) * s.x, m21 = (yz + wx) * s.y, m22 = (1f - (xx + yy)) * s.z,
            tx = p.x, ty = p.y, tz = p.z,
        };
    }

    public static Affine operator *(in Affine a, in Affine b) => new()
    {
        m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20,
        m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21,
        m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22,
        m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20,
        m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21,
        m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22,
        m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20,
        m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21,
        m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22,
        tx = a.m00 * b.tx + a.m01 * b.ty + a.m02 * b.tz + a.tx,
        ty = a.m10 * b.tx + a.m11 * b.ty + a.m12 * b.tz + a.ty,
        tz = a.m20 * b.tx + a.m21 * b.ty + a.m22 * b.tz + a.tz,
    };

    public readonly Vector3 MultiplyPoint(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + tx,
        m10 * p.x + m11 * p.y + m12 * p.z + ty,
        m20 * p.x + m21 * p.y + m22 * p.z + tz);

    /// <summary>Applies the mesh's own offset and size before this transform.</summary>
    public readonly Affine WithMesh(Vector3 offset, Vector3 scale)
    {
        var r = this;
        r.tx = m00 * offset.x + m01 * offset.y + m02 * offset.z + tx;
        r.ty = m10 * offset.x + m11 * offset.y + m12 * offset.z + ty;
        r.tz = m20 * offset.x + m21 * offset.y + m22 * offset.z + tz;
        r.m00 *= scale.x; r.m10 *= scale.x; r.m20 *= scale.x;
        r.m01 *= scale.y; r.m11 *= scale.y; r.m21 *= scale.y;
        r.m02 *= scale.z; r.m12 *= scale.z; r.m22 *= scale.z;
        return r;
    }
}

/// <summary>
/// The one place where the engine's left-handed frame meets OpenGL's right-handed one: z is mirrored
/// (S = diag(1, 1, -1)). Points map by S p, transforms by S M S. Meshes are built directly in GL space.
/// </summary>
public static class GlSpace
{
    public static V3 Point(Vector3 p) => new(p.x, p.y, -p.z);
    public static V3 Dir(Vector3 d) => new(d.x, d.y, -d.z);

    /// <summary>S M S as a numerics matrix (row i, column j in Mij; translation in the fourth column),
    /// with <paramref name="color"/> packed into the bottom row for the instanced shader.</summary>
    public static M4 Model(in Affine a, Color color) => new(
        a.m00, a.m01, -a.m02, a.tx,
        a.m10, a.m11, -a.m12, a.ty,
        -a.m20, -a.m21, a.m22, -a.tz,
        color.r, color.g, color.b, color.a);

    /// <summary>The view matrix of a camera pose (right-handed, looking down -z).</summary>
    public static M4 View(Vector3 position, Quaternion rotation)
    {
        var r = Dir(rotation * Vector3.right);
        var u = Dir(rotation * Vector3.up);
        var f = Dir(rotation * Vector3.forward);
        var p = Point(position);
        return new M4(
            r.X, r.Y, r.Z, -V3.Dot(r, p),
            u.X, u.Y, u.Z, -V3.Dot(u, p),
            -f.X, -f.Y, -f.Z, V3.Dot(f, p),
            0, 0, 0, 1);
    }

    /// <summary>A perspective projection with a vertical field of view in degrees.</summary>
    public static M4 Projection(float fovDeg, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDeg * 0.5f * Mathf.Deg2Rad);
        return new M4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
    }

    /// <summary>Where a world point lands in the window (pixels, top-left origin), as drawn.</summary>
    public static Vector2 ToScreen(in M4 view, in M4 proj, Vector3 world, int width, int height)
    {
        var p = Point(world);
        var v = Mul(view, new System.Numerics.Vector4(p, 1));
        var c = Mul(proj, v);
        float nx = c.X / c.W, ny = c.Y / c.W;
        return new Vector2((nx * 0.5f + 0.5f) * width, (0.5f - ny * 0.5f) * height);
    }

    /// <summary>Row-major multiply (Mij is row i, column j).</summary>
    public static System.Numerics.Vector4 Mul(in M4 m, System.Numerics.Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);
}

/// <summary>World matrices of transforms, cached until a transform (or one of its parents) changes.</summary>
public sealed class TransformCache
{
    readonly Dictionary<Transform, (int version, Affine world)> _cache = new(ReferenceEqualityComparer.Instance);

    public Affine World(Transform t)
    {
        if (_cache.TryGetValue(t, out var e) && e.version == t._version) return e.world;
        var local = Affine.TRS(t.localPosition, t.localRotation, t.localScale);
        var world = t.parent == null ? local : World(t.parent) * local;
        _cache[t] = (t._version, world);
        return world;
    }

    /// <summary>Drops entries of transforms that are gone (call now and then).</summary>
    public void Trim(int keepAtMost)
    {
        if (_cache.Count <= keepAtMost) return;
        _cache.Clear();
    }
}
