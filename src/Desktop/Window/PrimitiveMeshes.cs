using Raylib_cs;
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;

namespace Kitchen.Desktop.Window;

/// <summary>
/// The engine's primitive meshes, each fitting the unit cube around the origin (what a default box
/// collider covers): box 1x1x1, cylinder and cone of diameter 1 and height 1 along y (the cone's tip up),
/// sphere of diameter 1, capsule 1 tall and 1 wide, plane 1x1 in x/z facing up, quad 1x1 in x/y facing the
/// engine's -z (towards a camera that looks along +z). Built once in GL space, uploaded once.
/// </summary>
public static class PrimitiveMeshes
{
    sealed class Builder
    {
        public readonly List<V3> Pos = new(), Nrm = new();
        public readonly List<V2> Uv = new();
        public readonly List<int> Idx = new();

        public int V(V3 p, V3 n, V2 uv) { Pos.Add(p); Nrm.Add(V3.Normalize(n)); Uv.Add(uv); return Pos.Count - 1; }

        /// <summary>Adds a triangle wound counter-clockwise as seen from the side its normals point to.</summary>
        public void Tri(int a, int b, int c)
        {
            var n = V3.Cross(Pos[b] - Pos[a], Pos[c] - Pos[a]);
            var avg = Nrm[a] + Nrm[b] + Nrm[c];
            if (n.LengthSquared() < 1e-14f) return;
            if (V3.Dot(n, avg) >= 0) { Idx.Add(a); Idx.Add(b); Idx.Add(c); }
            else { Idx.Add(a); Idx.Add(c); Idx.Add(b); }
        }

        public void QuadFace(int a, int b, int c, int d) { Tri(a, b, c); Tri(a, c, d); }
    }

    /// <summary>Levels of detail: the full mesh, a coarser one for props small on screen, and a coarse one for tiny ones.</summary>
    public const int DetailLevels = 3;

    /// <summary>Whether a primitive has coarser meshes for when it is small on screen.</summary>
    public static bool HasCoarse(PrimitiveType t) => t is PrimitiveType.Cylinder or PrimitiveType.Cone or PrimitiveType.Sphere or PrimitiveType.Capsule;

    public static Mesh Build(PrimitiveType type, bool coarse = false) => Build(type, coarse ? 1 : 0);

    /// <summary>Builds and uploads a primitive at a level of detail (0 full, 1 coarse, 2 tiny).</summary>
    public static unsafe Mesh Build(PrimitiveType type, int detail)
    {
        var b = new Builder();
        int d = Math.Clamp(detail, 0, DetailLevels - 1);
        switch (type)
        {
            case PrimitiveType.Box: Box(b); break;
            case PrimitiveType.Cylinder: Lathe(b, Cylinder(), d switch { 0 => 16, 1 => 8, _ => 6 }, caps: true); break;
            case PrimitiveType.Cone: Cone(b, d switch { 0 => 16, 1 => 8, _ => 6 }); break;
            case PrimitiveType.Sphere: Lathe(b, SphereProfile(d switch { 0 => 7, 1 => 5, _ => 4 }, 0.5f, 0f, 0f), d switch { 0 => 12, 1 => 10, _ => 8 }, caps: false); break;
            case PrimitiveType.Capsule: Lathe(b, CapsuleProfile(d == 0 ? 3 : 2), d switch { 0 => 12, 1 => 10, _ => 8 }, caps: false); break;
            case PrimitiveType.Plane: Flat(b, new V3(0, 1, 0)); break;
            case PrimitiveType.Quad: Flat(b, new V3(0, 0, 1)); break;
        }
        var mesh = new Mesh { VertexCount = b.Pos.Count, TriangleCount = b.Idx.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(b.Pos.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(b.Pos.Count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(b.Pos.Count * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(b.Idx.Count * sizeof(ushort)));
        for (int i = 0; i < b.Pos.Count; i++)
        {
            mesh.Vertices[i * 3] = b.Pos[i].X; mesh.Vertices[i * 3 + 1] = b.Pos[i].Y; mesh.Vertices[i * 3 + 2] = b.Pos[i].Z;
            mesh.Normals[i * 3] = b.Nrm[i].X; mesh.Normals[i * 3 + 1] = b.Nrm[i].Y; mesh.Normals[i * 3 + 2] = b.Nrm[i].Z;
            mesh.TexCoords[i * 2] = b.Uv[i].X; mesh.TexCoords[i * 2 + 1] = b.Uv[i].Y;
        }
        for (int i = 0; i < b.Idx.Count; i++) mesh.Indices[i] = (ushort)b.Idx[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    static void Box(Builder b)
    {
        // Six faces with their own normals (flat shading, the low-poly look).
        V3[] normals = { new(1, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(0, -1, 0), new(0, 0, 1), new(0, 0, -1) };
        foreach (var n in normals)
        {
            V3 u = MathF.Abs(n.Y) > 0.5f ? new V3(1, 0, 0) : new V3(0, 1, 0);
            V3 v = V3.Cross(n, u);
            V3 c = n * 0.5f;
            int a = b.V(c - u * 0.5f - v * 0.5f, n, new V2(0, 1));
            int bb = b.V(c + u * 0.5f - v * 0.5f, n, new V2(1, 1));
            int cc = b.V(c + u * 0.5f + v * 0.5f, n, new V2(1, 0));
            int d = b.V(c - u * 0.5f + v * 0.5f, n, new V2(0, 0));
            b.QuadFace(a, bb, cc, d);
        }
    }

    static void Flat(Builder b, V3 n)
    {
        V3 u = MathF.Abs(n.Y) > 0.5f ? new V3(1, 0, 0) : new V3(1, 0, 0);
        // The same turn as the box's faces (u x v along the normal), so the face is seen from the side it faces.
        V3 v = MathF.Abs(n.Y) > 0.5f ? new V3(0, 0, -1) : new V3(0, 1, 0);
        int a = b.V(-u * 0.5f - v * 0.5f, n, new V2(0, 1));
        int bb = b.V(u * 0.5f - v * 0.5f, n, new V2(1, 1));
        int c = b.V(u * 0.5f + v * 0.5f, n, new V2(1, 0));
        int d = b.V(-u * 0.5f + v * 0.5f, n, new V2(0, 0));
        b.QuadFace(a, bb, c, d);
    }

    /// <summary>A profile for a surface of revolution: (radius, y, normal in the r/y plane).</summary>
    record struct P(float r, float y, float nr, float ny);

    static List<P> Cylinder() => new() { new(0.5f, -0.5f, 1, 0), new(0.5f, 0.5f, 1, 0) };

    static List<P> SphereProfile(int rings, float radius, float yCenter, float yStretch, float from = -90, float to = 90)
    {
        var l = new List<P>();
        for (int i = 0; i <= rings; i++)
        {
            float a = (from + (to - from) * i / rings) * Mathf.Deg2Rad;
            float cr = MathF.Cos(a), sy = MathF.Sin(a);
            l.Add(new P(MathF.Max(0f, radius * cr), yCenter + radius * sy * (yStretch == 0 ? 1 : yStretch), cr, sy));
        }
        return l;
    }

    static List<P> CapsuleProfile(int rings)
    {
        // Hemispheres of radius 0.5 squashed to 0.25 tall, around a straight middle 0.5 tall.
        var l = SphereProfile(rings, 0.5f, -0.25f, 0.5f, -90, 0);
        l.AddRange(SphereProfile(rings, 0.5f, 0.25f, 0.5f, 0, 90));
        return l;
    }

    static void Lathe(Builder b, List<P> prof, int slices, bool caps)
    {
        int ring0 = b.Pos.Count;
        for (int i = 0; i < prof.Count; i++)
        {
            for (int s = 0; s <= slices; s++)
            {
                float a = MathF.PI * 2 * s / slices;
                float cx = MathF.Cos(a), sz = MathF.Sin(a);
                var p = prof[i];
                b.V(new V3(p.r * cx, p.y, p.r * sz), new V3(p.nr * cx, p.ny, p.nr * sz), new V2((float)s / slices, 1f - (p.y + 0.5f)));
            }
        }
        int w = slices + 1;
        for (int i = 0; i < prof.Count - 1; i++)
            for (int s = 0; s < slices; s++)
            {
                int a = ring0 + i * w + s, c = a + w;
                b.QuadFace(a, a + 1, c + 1, c);
            }
        if (caps)
        {
            Cap(b, prof[0].r, prof[0].y, -1, slices);
            Cap(b, prof[^1].r, prof[^1].y, 1, slices);
        }
    }

    static void Cap(Builder b, float r, float y, float ny, int slices)
    {
        var n = new V3(0, ny, 0);
        int center = b.V(new V3(0, y, 0), n, new V2(0.5f, 0.5f));
        int first = b.Pos.Count;
        for (int s = 0; s <= slices; s++)
        {
            float a = MathF.PI * 2 * s / slices;
            b.V(new V3(r * MathF.Cos(a), y, r * MathF.Sin(a)), n, new V2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (int s = 0; s < slices; s++) b.Tri(center, first + s, first + s + 1);
    }

    static void Cone(Builder b, int slices)
    {
        // Flat-ish shading per slice so the cone reads as faceted.
        float slope = 0.5f; // radius over height
        float ny = slope / MathF.Sqrt(1 + slope * slope), nr = 1 / MathF.Sqrt(1 + slope * slope);
        for (int s = 0; s < slices; s++)
        {
            float a0 = MathF.PI * 2 * s / slices, a1 = MathF.PI * 2 * (s + 1) / slices, am = (a0 + a1) * 0.5f;
            var n0 = new V3(nr * MathF.Cos(a0), ny, nr * MathF.Sin(a0));
            var n1 = new V3(nr * MathF.Cos(a1), ny, nr * MathF.Sin(a1));
            var nm = new V3(nr * MathF.Cos(am), ny, nr * MathF.Sin(am));
            int p0 = b.V(new V3(0.5f * MathF.Cos(a0), -0.5f, 0.5f * MathF.Sin(a0)), n0, new V2((float)s / slices, 1));
            int p1 = b.V(new V3(0.5f * MathF.Cos(a1), -0.5f, 0.5f * MathF.Sin(a1)), n1, new V2((float)(s + 1) / slices, 1));
            int tip = b.V(new V3(0, 0.5f, 0), nm, new V2((s + 0.5f) / slices, 0));
            b.Tri(p0, p1, tip);
        }
        Cap(b, 0.5f, -0.5f, -1, slices);
    }
}
