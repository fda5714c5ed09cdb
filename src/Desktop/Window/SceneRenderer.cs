using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;
using M4 = System.Numerics.Matrix4x4;
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using V4 = System.Numerics.Vector4;
using RColor = Raylib_cs.Color;

namespace Kitchen.Desktop.Window;

/// <summary>
/// Draws the engine's render world through the current camera: opaque props batched by primitive (one
/// instanced draw each), then textured, glowing and emissive props one by one, glow rims, transparent props
/// back to front, world text and particles.
/// </summary>
public sealed class SceneRenderer
{
    static readonly int MeshCount = Enum.GetValues<PrimitiveType>().Length;
    readonly Mesh[] _meshes = new Mesh[MeshCount];
    // Batches by primitive and level of detail: slot = mesh * DetailLevels + detail.
    const int Levels = PrimitiveMeshes.DetailLevels;
    readonly Mesh[] _slotMesh = new Mesh[MeshCount * Levels];
    readonly M4[][] _batches = new M4[MeshCount * Levels][];
    readonly int[] _batchCounts = new int[MeshCount * Levels];
    /// <summary>
    /// Props smaller than this on screen (radius in pixels) are drawn with the coarse mesh. A software
    /// rasteriser spends much of a frame on vertices, so the far props also get a tiny mesh.
    /// </summary>
    public const float LowDetailPixels = 40f;
    /// <summary>Props smaller than this on screen (radius in pixels) are drawn with the tiny mesh.</summary>
    public const float TinyPixels = 24f;
    readonly List<Single> _singles = new();
    // Textured and emissive renderers without a glow: sorted so those that look alike sit together, then drawn a run at a time.
    readonly List<Single> _shared = new();
    M4[] _sharedModels = new M4[64];
    static readonly SameLook _sameLook = new();
    readonly List<Single> _transparent = new();
    readonly List<Single> _glows = new();
    readonly List<(V4 vec, Engine.Color color)> _lights = new();
    readonly List<Light> _lightObjects = new();
    readonly TransformCache _transforms = new();
    readonly SceneShader _shader = new();
    readonly Textures _textures;
    readonly Fonts _fonts;
    Material _material;
    int _lightsFrame = -1000;
    Scene _lightsScene;
    bool _loaded;
    Vector3 _camPos;

    /// <summary>The dark outline drawn outside the glow's bright rim.</summary>
    public static readonly Engine.Color Outline_Dark = new(0.08f, 0.05f, 0.2f);
    /// <summary>The glow colour when the glow material is plain white.</summary>
    public static readonly Engine.Color DefaultGlow = new(1f, 0.82f, 0.15f);

    public bool ShaderOk => _shader.Ok;
    /// <summary>The uploaded mesh of a primitive (the benchmark's bare loop draws with the same ones).</summary>
    public Mesh MeshOf(PrimitiveType t) => _meshes[(int)t];
    public int SlotCount => _batches.Length;
    public Mesh SlotMesh(int slot) => _slotMesh[slot];
    /// <summary>A copy of the instance transforms drawn in a batch slot in the last frame.</summary>
    public M4[] CopyBatch(int slot) => _batches[slot].AsSpan(0, _batchCounts[slot]).ToArray();
    public Material BatchMaterial => _material;
    public SceneShader Shader => _shader;
    /// <summary>Lights of the current scene as the shader takes them.</summary>
    public List<(V4 vec, Engine.Color color)> CurrentLights() => GatherLights();
    public M4 View { get; private set; }
    public M4 Projection { get; private set; }
    public int DrawCalls { get; private set; }

    struct Single
    {
        public MeshRenderer r;
        public M4 model;
        public Engine.Material mat;
        public Engine.Color glow;
        public float glowAmount;
        public float depth;
        /// <summary>Drawn as the high-contrast outline (dark and white) rather than the coloured rim.</summary>
        public bool outline;
    }

    sealed class FarFirst : IComparer<Single> { public int Compare(Single a, Single b) => b.depth.CompareTo(a.depth); }
    static readonly FarFirst _farFirst = new();
    // Sorting through a comparer object makes a delegate each time; these are made once, so a frame's sorts allocate nothing.
    static readonly Comparison<Single> _farFirstOrder = _farFirst.Compare, _sameLookOrder = new SameLook().Compare;

    public SceneRenderer(Textures textures, Fonts fonts) { _textures = textures; _fonts = fonts; }

    /// <summary>
    /// Needs an open window, because meshes and the shader are uploaded to the GL context.
    /// </summary>
    public unsafe void Load()
    {
        for (int i = 0; i < MeshCount; i++)
        {
            var type = (PrimitiveType)i;
            _meshes[i] = PrimitiveMeshes.Build(type, 0);
            for (int d = 0; d < Levels; d++)
            {
                int k = i * Levels + d;
                // Only round primitives get their own coarse uploads; a box, plane or quad points
                // its three slots at the one full mesh.
                _slotMesh[k] = d == 0 || !PrimitiveMeshes.HasCoarse(type) ? _meshes[i] : PrimitiveMeshes.Build(type, d);
                // A starting capacity; Draw doubles it when a slot fills up and the larger array
                // stays for later frames.
                _batches[k] = new M4[256];
            }
        }
        // KITCHEN_FLAT_SHADING=1 forces the no-shader path (old drivers, checking the fallback).
        if (Environment.GetEnvironmentVariable("KITCHEN_FLAT_SHADING") != "1") _shader.Load();
        // Also reached when the environment variable skipped the load, as Ok is then still unset.
        if (!_shader.Ok) Debug.LogWarning("The lit shader did not load; drawing with flat colours");
        _material = Raylib.LoadMaterialDefault();
        // Without the lit shader the material keeps raylib's default one, which DrawSingle's
        // fallback branch depends on.
        if (_shader.Ok) _material.Shader = _shader.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.White;
        _loaded = true;
    }

    /// <summary>
    /// Starts the coarse levels at 1 because slot 0 is _meshes[i] itself, freed on its own below.
    /// Primitives without coarse meshes are skipped in that loop, or their shared mesh would be
    /// freed several times. The _loaded flag turns a repeated call into a no-op.
    /// </summary>
    public void Unload()
    {
        if (!_loaded) return;
        for (int i = 0; i < MeshCount; i++)
        {
            if (PrimitiveMeshes.HasCoarse((PrimitiveType)i))
                for (int d = 1; d < Levels; d++) Raylib.UnloadMesh(_slotMesh[i * Levels + d]);
            Raylib.UnloadMesh(_meshes[i]);
        }
        _shader.Unload();
        _loaded = false;
    }

    /// <summary>Sets the camera's view and projection for the 3D pass (GL matrices, right-handed).</summary>
    public void Begin3D(Camera cam, int width, int height)
    {
        var t = cam.transform;
        // A zero height, as a minimised window can report, would otherwise divide by zero.
        float aspect = height == 0 ? 16f / 9f : (float)width / height;
        View = GlSpace.View(t.position, t.rotation);
        // Keeps near above zero and far beyond near, since a perspective matrix divides by their
        // difference.
        Projection = GlSpace.Projection(cam.fieldOfView, aspect, MathF.Max(0.001f, cam.nearClipPlane), MathF.Max(cam.nearClipPlane + 0.01f, cam.farClipPlane));
        Push3D(Projection, View);
    }

    public void End3D() => Pop3D();

    /// <summary>Loads a projection and view for a depth-tested 3D pass (the bench's bare loop uses it too).</summary>
    public static void Push3D(M4 projection, M4 view)
    {
        // Vertices already queued must go out now, or they would be drawn with the matrices loaded
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Only the projection is saved. The model-view matrix is overwritten, and Pop3D sets it to
        // identity instead of restoring it.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Ends a pass begun with <see cref="Push3D"/>: back to 2D drawing.</summary>
    public static void Pop3D()
    {
        // Flushes queued text and particles while the 3D matrices and the depth test still apply.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Draws the whole world as <paramref name="cam"/> sees it.</summary>
    public void Draw(Camera cam, int width, int height)
    {
        DrawCalls = 0;
        Raylib.ClearBackground(Textures.ToRl(cam.backgroundColor.WithAlpha(1f)));
        Begin3D(cam, width, height);
        try
        {
            var camPos = cam.transform.position;
            _camPos = camPos;
            if (_shader.Ok) _shader.SetFrame(RenderSettings.ambientLight, GatherLights(), GlSpace.Point(camPos));

            SetFrustum(cam, width, height);
            for (int i = 0; i < _batchCounts.Length; i++) _batchCounts[i] = 0;
            _singles.Clear(); _transparent.Clear(); _glows.Clear(); _shared.Clear();
            var list = RenderWorld.Renderers;
            for (int i = 0; i < list.Count; i++)
            {
                var r = list[i];
                if (r == null || !r.enabled || r._destroyed || !cam.Sees(r.gameObject.layer)) continue;
                var mats = r.sharedMaterials;
                Engine.Material surface = mats.Count > 0 ? mats[0] : null;
                Engine.Material glowMat = null;
                for (int m = 0; m < mats.Count; m++) if (mats[m] != null && mats[m].isGlow) { glowMat = mats[m]; break; }
                if (surface != null && surface.isGlow) surface = mats.Count > 1 && !mats[1].isGlow ? mats[1] : null;
                var world = _transforms.World(r.transform).WithMesh(r.meshOffset, r.meshScale);
                if (!InView(world, out float pixels)) continue;
                var color = surface?.color ?? Engine.Color.white;
                // What the player holds is drawn solid, so the hand never shows the kitchen through a bottle.
                if (color.a < 0.999f && r.gameObject.layer == Kitchen.GameManager.ItemInHand_Layer_index) color.a = 1f;
                var model = GlSpace.Model(world, color);
                bool textured = surface?.mainTexture?.pixels != null;
                bool emissive = surface != null && (surface.emission.r + surface.emission.g + surface.emission.b) > 0.001f;
                float glowAmount = 0f; Engine.Color glowCol = default;
                if (glowMat != null)
                {
                    glowAmount = Mathf.Clamp01(glowMat.glowStrength);
                    var gc = glowMat.color;
                    glowCol = gc.r > 0.97f && gc.g > 0.97f && gc.b > 0.97f ? DefaultGlow : new Engine.Color(gc.r, gc.g, gc.b);
                    if (glowMat.glowOutline) glowCol = Engine.Color.white;   // the outline style's lift is colourless
                }
                if (color.a < 0.999f)
                {
                    var wp = world.MultiplyPoint(Vector3.zero);
                    _transparent.Add(new Single { r = r, model = model, mat = surface, glow = glowCol, glowAmount = glowAmount, depth = (wp - camPos).sqrMagnitude });
                    if (glowMat != null) _glows.Add(new Single { r = r, model = model, glow = glowCol, glowAmount = glowAmount, outline = glowMat.glowOutline });
                    continue;
                }
                if ((textured || emissive) && glowMat == null && _shader.Ok)
                {
                    // Drawn with the others of its mesh, texture, tiling and glow colour in one instanced call.
                    _shared.Add(new Single { r = r, model = model, mat = surface });
                    continue;
                }
                if (textured || emissive || glowMat != null || !_shader.Ok)
                {
                    _singles.Add(new Single { r = r, model = model, mat = surface, glow = glowCol, glowAmount = glowAmount });
                    if (glowMat != null) _glows.Add(new Single { r = r, model = model, glow = glowCol, glowAmount = glowAmount, outline = glowMat.glowOutline });
                    continue;
                }
                int detail = !PrimitiveMeshes.HasCoarse(r.mesh) ? 0 : pixels < TinyPixels ? 2 : pixels < LowDetailPixels ? 1 : 0;
                int k = (int)r.mesh * Levels + detail;
                if (_batchCounts[k] == _batches[k].Length) Array.Resize(ref _batches[k], _batches[k].Length * 2);
                _batches[k][_batchCounts[k]++] = model;
            }

            if (_shader.Ok) DrawBatches();
            if (_shared.Count > 0) DrawShared();
            for (int i = 0; i < _singles.Count; i++) DrawSingle(_singles[i]);
            if (_shader.Ok && _glows.Count > 0) DrawGlowRims();

            if (_transparent.Count > 0)
            {
                _transparent.Sort(_farFirstOrder);
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                for (int i = 0; i < _transparent.Count; i++) DrawSingle(_transparent[i]);
                Rlgl.EnableDepthMask();
            }
            if (_shader.Ok) _shader.SetSurface(0f, new V4(1, 1, 0, 0), default, 0f);

            DrawTexts(cam);
            DrawParticles(cam);
        }
        finally
        {
            // Whatever happened above, leave GL state as the UI pass expects it.
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(1);
            End3D();
        }
        _transforms.Trim(RenderWorld.Renderers.Count * 4 + 1024);
    }

    // ------------------------------------------------------------------ culling

    Quaternion _camInv;
    /// <summary>
    /// _focalPx is the size in pixels of one world unit at depth 1. For 1080 rows and a 60 degree
    /// view it is 540 / 0.577, about 935.
    /// </summary>
    float _near, _far, _focalPx;
    Vector3 _pr, _pl, _pt, _pb; // side planes in camera space (normals pointing out)
    public int Culled { get; private set; }

    void SetFrustum(Camera cam, int width, int height)
    {
        Culled = 0;
        _camInv = Quaternion.Inverse(cam.transform.rotation);
        _near = cam.nearClipPlane; _far = cam.farClipPlane;
        float tv = MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        _focalPx = height * 0.5f / MathF.Max(1e-4f, tv);
        float th = tv * (height == 0 ? 16f / 9f : (float)width / height);
        // A point on the right edge has x = th * z, so its dot product with (1, 0, -th) is 0, and
        // points outside give a positive value. Normalising makes that value a distance, which
        // InView compares with a radius.
        _pr = new Vector3(1, 0, -th).normalized; _pl = new Vector3(-1, 0, -th).normalized;
        _pt = new Vector3(0, 1, -tv).normalized; _pb = new Vector3(0, -1, -tv).normalized;
    }

    /// <summary>Whether the mesh's bounding sphere (around the unit cube it fits in) touches the view.</summary>
    bool InView(in Affine w, out float pixels)
    {
        // Half the diagonal of the transformed unit cube, from the lengths of the matrix columns.
        // With perpendicular columns it is exact: scale 1 gives 0.5 * sqrt(3), about 0.866.
        float r = 0.5f * MathF.Sqrt(w.m00 * w.m00 + w.m10 * w.m10 + w.m20 * w.m20 + w.m01 * w.m01 + w.m11 * w.m11 + w.m21 * w.m21
            + w.m02 * w.m02 + w.m12 * w.m12 + w.m22 * w.m22);
        var p = _camInv * (new Vector3(w.tx, w.ty, w.tz) - _camPos);
        // Each plane is moved out by r, so a sphere that only touches the view is kept. Near a
        // corner of the view a sphere slightly outside can pass too, which costs a draw but loses
        // nothing.
        bool inside = p.z >= _near - r && p.z <= _far + r
            && Vector3.Dot(_pr, p) <= r && Vector3.Dot(_pl, p) <= r && Vector3.Dot(_pt, p) <= r && Vector3.Dot(_pb, p) <= r;
        if (!inside) Culled++;
        // Depth is held at the near plane or beyond, so a prop around or behind the camera does
        // not get a negative size. With a focal length of 935, radius 0.5 at depth 10 is about 47
        // pixels.
        pixels = r * _focalPx / MathF.Max(p.z, _near);
        return inside;
    }

    unsafe void DrawBatches()
    {
        // These values apply to whole batches, so they are set once before the loop.
        _shader.SetSurface(0f, new V4(1, 1, 0, 0), default, 0f);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.White;
        for (int k = 0; k < _batches.Length; k++)
        {
            int n = _batchCounts[k];
            if (n == 0) continue;
            // The array is pinned while native code reads it, and n keeps old matrices past the
            // count from being drawn.
            fixed (M4* p = _batches[k]) Raylib.DrawMeshInstanced(_slotMesh[k], _material, p, n);
            DrawCalls++;
        }
    }

    /// <summary>Orders textured and emissive renderers by mesh, texture, tiling and emission, so alike ones are neighbours.</summary>
    sealed class SameLook : IComparer<Single>
    {
        public int Compare(Single a, Single b)
        {
            int c = ((int)a.r.mesh).CompareTo((int)b.r.mesh);
            if (c != 0) return c;
            var ma = a.mat; var mb = b.mat;
            c = (ma.mainTexture?.InstanceId ?? 0).CompareTo(mb.mainTexture?.InstanceId ?? 0);
            if (c != 0) return c;
            c = ma.mainTextureScale.x.CompareTo(mb.mainTextureScale.x); if (c != 0) return c;
            c = ma.mainTextureScale.y.CompareTo(mb.mainTextureScale.y); if (c != 0) return c;
            c = ma.mainTextureOffset.x.CompareTo(mb.mainTextureOffset.x); if (c != 0) return c;
            c = ma.mainTextureOffset.y.CompareTo(mb.mainTextureOffset.y); if (c != 0) return c;
            c = ma.emission.r.CompareTo(mb.emission.r); if (c != 0) return c;
            c = ma.emission.g.CompareTo(mb.emission.g); if (c != 0) return c;
            return ma.emission.b.CompareTo(mb.emission.b);
        }
    }

    unsafe void DrawShared()
    {
        _shared.Sort(_sameLookOrder);
        int start = 0;
        while (start < _shared.Count)
        {
            var first = _shared[start];
            int end = start + 1;
            while (end < _shared.Count && _sameLook.Compare(first, _shared[end]) == 0) end++;
            int n = end - start;
            if (_sharedModels.Length < n) _sharedModels = new M4[Math.Max(n, _sharedModels.Length * 2)];
            for (int i = 0; i < n; i++) _sharedModels[i] = _shared[start + i].model;
            var mat = first.mat;
            var tex = mat.mainTexture != null ? _textures.Get(mat.mainTexture) : null;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex ?? _textures.White;
            var uv = new V4(mat.mainTextureScale.x, mat.mainTextureScale.y, mat.mainTextureOffset.x, -mat.mainTextureOffset.y);
            var e = mat.emission;
            _shader.SetSurface(0f, uv, new Engine.Color(e.r, e.g, e.b, e.r + e.g + e.b > 0.001f ? 1f : 0f), 0f, tex != null);
            fixed (M4* p = _sharedModels) Raylib.DrawMeshInstanced(_meshes[(int)first.r.mesh], _material, p, n);
            DrawCalls++;
            start = end;
        }
    }

    unsafe void DrawSingle(in Single s)
    {
        var mat = s.mat;
        var tex = mat?.mainTexture != null ? _textures.Get(mat.mainTexture) : null;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex ?? _textures.White;
        var mesh = _meshes[(int)s.r.mesh];
        if (_shader.Ok)
        {
            var uv = mat == null ? new V4(1, 1, 0, 0) : new V4(mat.mainTextureScale.x, mat.mainTextureScale.y, mat.mainTextureOffset.x, -mat.mainTextureOffset.y);
            var e = mat?.emission ?? Engine.Color.black;
            var em = new Engine.Color(e.r, e.g, e.b, e.r + e.g + e.b > 0.001f ? 1f : 0f);
            if (s.glowAmount > 0f || s.glow.a > 0f)
            {
                // The surface brightens towards white at the top of the pulse, which shows on any colour.
                float k = 0.6f * Shown_Glow(s.glowAmount), w = 0.35f * Mathf.Clamp01(s.glowAmount);
                em = new Engine.Color(e.r + s.glow.r * k + w, e.g + s.glow.g * k + w, e.b + s.glow.b * k + w, 1f);
            }
            _shader.SetSurface(0f, uv, em, 0f, tex != null);
            var m = s.model;
            Raylib.DrawMeshInstanced(mesh, _material, &m, 1);
        }
        else
        {
            // No shader: raylib's default one with the colour on the material.
            var m = s.model;
            var c = mat?.color ?? Engine.Color.white;
            m.M41 = 0; m.M42 = 0; m.M43 = 0; m.M44 = 1;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Textures.ToRl(c);
            Raylib.DrawMesh(mesh, _material, m);
        }
        DrawCalls++;
    }

    /// <summary>
    /// How strongly a glowing object is drawn for a pulse value: the pulse swings between a floor and full,
    /// so the next object never fades out of sight at the bottom of its pulse.
    /// </summary>
    public static float Shown_Glow(float pulse) => 0.4f + 0.6f * Mathf.Clamp01(pulse);

    unsafe void DrawGlowRims()
    {
        // Inverted hull: the mesh pushed out along its normals, back faces only, in the glow colour.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(0); // front faces culled
        Rlgl.DisableDepthMask();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.White;
        // Two rims: a dark one outside a bright one, so the outline shows on light and yellow props (butter,
        // cheese) as on dark and red ones (the kettle's switch); the bright rim pulses in width.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < _glows.Count; i++)
            {
                var g = _glows[i];
                float shown = Shown_Glow(g.glowAmount);
                var m = g.model;
                // About the same rim width on screen near and far.
                float dist = MathF.Max(0.3f, (new Vector3(m.M14, m.M24, -m.M34) - _camPos).magnitude);
                float width = dist * (0.008f + 0.014f * shown);
                if (pass == 0 && g.outline)
                {
                    // High contrast: a wide dark band with a white line inside it, whatever the colours around.
                    m.M41 = 0.02f; m.M42 = 0.02f; m.M43 = 0.02f; m.M44 = 0.95f;
                    width = dist * (0.02f + 0.012f * shown);
                }
                else if (pass == 0)
                {
                    var dark = Outline_Dark;
                    m.M41 = dark.r; m.M42 = dark.g; m.M43 = dark.b; m.M44 = 0.9f;
                    width += dist * 0.006f;
                }
                else if (g.outline)
                {
                    m.M41 = 1f; m.M42 = 1f; m.M43 = 1f; m.M44 = 1f;
                    width = dist * (0.009f + 0.007f * shown);
                }
                else { m.M41 = g.glow.r; m.M42 = g.glow.g; m.M43 = g.glow.b; m.M44 = 0.45f + 0.5f * shown; }
                // The hull is the mesh grown about its centre by the rim's width on every side (growing it
                // along the normals would split a box's faces apart instead of ringing its outline).
                Grow(ref m, width);
                _shader.SetSurface(0f, new V4(1, 1, 0, 0), default, 1f);
                Raylib.DrawMeshInstanced(_meshes[(int)g.r.mesh], _material, &m, 1);
                DrawCalls++;
            }
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        _shader.SetSurface(0f, new V4(1, 1, 0, 0), default, 0f);
    }

    /// <summary>Widens each of the model's three axes so the mesh gains <paramref name="width"/> world units on every side.</summary>
    static void Grow(ref M4 m, float width)
    {
        float l1 = MathF.Sqrt(m.M11 * m.M11 + m.M21 * m.M21 + m.M31 * m.M31);
        float l2 = MathF.Sqrt(m.M12 * m.M12 + m.M22 * m.M22 + m.M32 * m.M32);
        float l3 = MathF.Sqrt(m.M13 * m.M13 + m.M23 * m.M23 + m.M33 * m.M33);
        float f1 = 1f + 2f * width / MathF.Max(l1, 1e-3f), f2 = 1f + 2f * width / MathF.Max(l2, 1e-3f), f3 = 1f + 2f * width / MathF.Max(l3, 1e-3f);
        m.M11 *= f1; m.M21 *= f1; m.M31 *= f1;
        m.M12 *= f2; m.M22 *= f2; m.M32 *= f2;
        m.M13 *= f3; m.M23 *= f3; m.M33 *= f3;
    }

    /// <summary>
    /// Returns the shared _lights list, which the next call clears and refills, so a caller that
    /// wants to keep the result has to copy it.
    /// </summary>
    List<(V4 vec, Engine.Color color)> GatherLights()
    {
        // Lights rarely come and go; look for them twice a second and when the scene changes.
        var scene = SceneManager.GetActiveScene();
        // The last test catches a frame counter that has gone back, which would otherwise hold off
        // the search until it caught up.
        if (Time.frameCount - _lightsFrame > 30 || !ReferenceEquals(scene, _lightsScene) || _lightsFrame > Time.frameCount)
        {
            _lightsFrame = Time.frameCount; _lightsScene = scene;
            _lightObjects.Clear();
            foreach (var root in SceneManager.AllRoots()) FindLights(root.transform);
        }
        _lights.Clear();
        foreach (var l in _lightObjects)
        {
            // Checked on each call, so switching a known light off shows at once. A light that was
            // in an inactive object during the search has to wait for the next one.
            if (l == null || !l.enabled || !l.gameObject.activeInHierarchy) continue;
            var c = l.color * l.intensity;
            // The fourth component tells the kinds apart: 0 for a directional light, the range for
            // others. The floor of 0.01 below keeps a zero range from reading as directional.
            if (l.type == LightType.Directional) _lights.Add((new V4(GlSpace.Dir(l.transform.forward.normalized), 0f), c));
            else _lights.Add((new V4(GlSpace.Point(l.transform.position), MathF.Max(0.01f, l.range)), c));
            // Lights past the shader's limit are dropped in the order the search found them, not
            // by brightness or distance.
            if (_lights.Count == SceneShader.MaxLights) break;
        }
        // A scene without usable lights gets one grey light from above, so shapes still show
        // shading.
        if (_lights.Count == 0) _lights.Add((new V4(GlSpace.Dir(new Vector3(0.3f, -1f, 0.5f).normalized), 0f), new Engine.Color(0.6f, 0.6f, 0.6f)));
        return _lights;
    }

    void FindLights(Engine.Transform t)
    {
        // An inactive object ends the walk for its whole subtree.
        if (!t.gameObject.activeInHierarchy) return;
        var l = t.gameObject.GetComponent<Light>();
        if (l != null) _lightObjects.Add(l);
        for (int i = 0; i < t.childCount; i++) FindLights(t.GetChild(i));
    }

    // ------------------------------------------------------------------ world text

    readonly List<Fonts.Line> _lines = new();

    /// <summary>Labels drawn last frame, and those left out because they were off screen.</summary>
    public int LabelsDrawn { get; private set; }
    public int LabelsCulled { get; private set; }

    // The world's labels: those in view, as quads of one font texture added to one batch (no draw call per glyph).
    void DrawTexts(Camera cam)
    {
        LabelsDrawn = LabelsCulled = 0;
        var texts = RenderWorld.Texts;
        if (texts.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var face = _fonts.Get(64, bold: true);
        Rlgl.SetTexture(face.Font.Texture.Id);
        for (int i = 0; i < texts.Count; i++)
        {
            var tm = texts[i];
            if (tm == null || !tm.enabled || string.IsNullOrEmpty(tm.text) || !cam.Sees(tm.gameObject.layer)) continue;
            DrawText3D(tm, face);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    /// <summary>Whether a sphere touches the view.</summary>
    bool SphereInView(Vector3 centre, float r)
    {
        var p = _camInv * (centre - _camPos);
        return p.z >= _near - r && p.z <= _far + r
            && Vector3.Dot(_pr, p) <= r && Vector3.Dot(_pl, p) <= r && Vector3.Dot(_pt, p) <= r && Vector3.Dot(_pb, p) <= r;
    }

    void DrawText3D(TextMesh tm, Fonts.Face face)
    {
        var t = tm.transform;
        // Readable from the side the object's forward axis points to: the text runs along -right.
        var rot = t.rotation;
        var s = t.lossyScale;
        float height = tm.characterSize * MathF.Abs(s.y);
        if (height <= 0f) return;
        var right = -(rot * Vector3.right) * (MathF.Abs(s.x) / MathF.Max(1e-6f, MathF.Abs(s.y)));
        var up = rot * Vector3.up;
        var fwd = rot * Vector3.forward;
        float k = height / face.Size; // world units per font pixel
        Fonts.Layout(face, tm.text, face.Size, float.MaxValue, false, _lines);
        float total = _lines.Count * face.Size;
        var origin = t.position + fwd * 0.002f;
        float widest = 0f;
        int glyphs = 0;
        for (int li = 0; li < _lines.Count; li++) { widest = MathF.Max(widest, _lines[li].Width); glyphs += _lines[li].End - _lines[li].Start; }
        // Off screen: nothing to add (the label's extent along its right axis, which may be stretched, and its height).
        float radius = 0.5f * MathF.Sqrt(widest * k * right.magnitude * widest * k * right.magnitude + total * k * total * k) + 0.01f;
        if (!SphereInView(origin, radius)) { LabelsCulled++; return; }
        LabelsDrawn++;
        // A full batch is drawn first, which sets the texture back: set it again.
        Rlgl.CheckRenderBatchLimit(8 * glyphs);
        Rlgl.SetTexture(face.Font.Texture.Id);
        var col = Textures.ToRl(tm.color);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            float x0 = -line.Width * 0.5f;
            float y0 = total * 0.5f - li * face.Size; // top of this line, font pixels from the centre
            float x = x0;
            for (int ci = line.Start; ci < line.End; ci++)
            {
                char c = tm.text[ci];
                int gi = face.Lookup(c);
                if (c != ' ') Glyph3D(face, gi, origin, right, up, x, y0, k);
                x += face.Advance[gi];
            }
        }
        Rlgl.End();
    }

    /// <summary>One glyph's quad, both windings, into the open batch (inside Begin and End, with the font's texture set).</summary>
    unsafe void Glyph3D(Fonts.Face face, int gi, Vector3 origin, Vector3 right, Vector3 up, float x, float yTop, float k)
    {
        var font = face.Font;
        var g = font.Glyphs[gi];
        var rec = font.Recs[gi];
        const float pad = 0;
        float gx = x + g.OffsetX - pad, gy = yTop - g.OffsetY + pad;
        float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
        Vector3 P(float px, float py) => origin + right * (px * k) + up * (py * k);
        var tl = GlSpace.Point(P(gx, gy)); var tr = GlSpace.Point(P(gx + w, gy));
        var bl = GlSpace.Point(P(gx, gy - h)); var br = GlSpace.Point(P(gx + w, gy - h));
        float tw = font.Texture.Width, th = font.Texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
        // Both windings, so the label shows from either side (mirrored from behind).
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
    }

    // ------------------------------------------------------------------ particles

    void DrawParticles(Camera cam)
    {
        var systems = RenderWorld.Particles;
        if (systems.Count == 0) return;
        var t = cam.transform;
        // The matrices from Begin3D still do the projecting; DrawBillboard takes this camera to
        // turn its squares towards the viewer.
        var c3 = new Camera3D
        {
            Position = GlSpace.Point(t.position),
            Target = GlSpace.Point(t.position + t.forward),
            Up = GlSpace.Dir(t.up),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Rlgl.DrawRenderBatchActive();
        // Particles are not sorted, so with depth writes on, a near one drawn first would cut a
        // square hole in those behind it.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps == null || !ps.isActiveAndEnabled || !cam.Sees(ps.gameObject.layer)) continue;
            var parts = ps.particles;
            for (int p = 0; p < parts.Count; p++)
            {
                var part = parts[p];
                var col = ps.ColorAt(part);
                if (col.a <= 0.01f) continue;
                // The soft sprite looks smaller than its square: draw it a little larger than the particle.
                Raylib.DrawBillboard(c3, _textures.Soft, GlSpace.Point(part.position), MathF.Max(0.005f, part.size * 1.6f), Textures.ToRl(col));
            }
        }
        // The queued billboards must be drawn before the mask comes back on, or they would write
        // depth after all.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
