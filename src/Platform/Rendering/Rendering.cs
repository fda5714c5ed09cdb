namespace Engine;

/// <summary>
/// Built-in meshes. Each fits the unit cube around the origin (what a default box collider covers): box
/// 1x1x1; cylinder, cone (tip up) and capsule 1 wide and 1 tall along y; sphere of diameter 1; plane 1x1 in
/// x/z facing up; quad 1x1 in x/y facing -z (towards a camera looking along +z).
/// </summary>
public enum PrimitiveType { Box, Cylinder, Sphere, Cone, Plane, Capsule, Quad }

/// <summary>A picture: either named (drawn by the host from a built-in generator or a file) or pixels made by code.</summary>
public sealed class Texture2D : EngineObject
{
    public int width, height;
    /// <summary>RGBA pixels, row by row from the top; null for named textures the host draws itself.</summary>
    public Color[] pixels;
    /// <summary>Bumped whenever pixels change so the host re-uploads them.</summary>
    public int version;
    /// <summary>A PNG or JPEG picture the host decodes itself (for downloaded pictures); null for pixel textures.</summary>
    public byte[] encoded;
    public Texture2D(string name, int width = 0, int height = 0) { this.name = name; this.width = width; this.height = height; }

    /// <summary>A texture of a PNG or JPEG picture, sized from its header; null when the bytes are not such a picture.</summary>
    public static Texture2D FromEncoded(string name, byte[] bytes)
    {
        if (!ImageHeader.TryRead(bytes, out _, out int w, out int h) || w > ImageHeader.MaxSide || h > ImageHeader.MaxSide) return null;
        return new Texture2D(name, w, h) { encoded = bytes };
    }
    public void SetPixels(Color[] p) { pixels = p; version++; }
}

/// <summary>Surface look of a renderer: colour, texture with offset and tiling, transparency, glow.</summary>
[CopiedWithOwner]
public sealed class Material
{
    public string name;
    public Color color = Color.white;
    public Texture2D mainTexture;
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.one;
    /// <summary>Marks the shared highlight material; the host draws it as a pulsing rim around the mesh.</summary>
    public bool isGlow;
    /// <summary>Glow strength 0..1 for a glow material (the game pulses it).</summary>
    public float glowStrength = 1f;
    /// <summary>For a glow material: drawn as a thick dark-and-white outline instead of a rim in its colour.</summary>
    public bool glowOutline;
    public Color emission = Color.black;

    public Material(string name, Color color) { this.name = name; this.color = color; }
    public Material(Material other)
    {
        name = other.name; color = other.color; mainTexture = other.mainTexture; mainTextureOffset = other.mainTextureOffset;
        mainTextureScale = other.mainTextureScale; isGlow = other.isGlow; glowStrength = other.glowStrength; glowOutline = other.glowOutline; emission = other.emission;
    }
    public bool transparent => color.a < 0.999f;
    public override string ToString() => name;
}

/// <summary>Draws a primitive mesh with a list of materials (the first is the surface; extra ones are overlays such as the glow).</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveType mesh = PrimitiveType.Box;
    public List<Material> sharedMaterials = new();
    public bool enabled = true;
    public bool castShadows = true;
    /// <summary>Extra local size of the mesh before the transform (so a prop can be a box of 1 x 0.2 x 0.5 without scaling children).</summary>
    public Vector3 meshScale = Vector3.one;
    public Vector3 meshOffset;
    internal bool _registered;

    public Material material
    {
        get => sharedMaterials.Count > 0 ? sharedMaterials[0] : null;
        set { if (sharedMaterials.Count == 0) sharedMaterials.Add(value); else sharedMaterials[0] = value; }
    }

    public bool isVisible => enabled && gameObject.activeInHierarchy;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !_registered) { RenderWorld.Renderers.Add(this); _registered = true; }
        else if (!active && _registered) { RenderWorld.Renderers.Remove(this); _registered = false; }
    }
    internal override void ResetForCopy() { _registered = false; }
}

/// <summary>Text drawn in the world, facing along the object's forward axis (labels, the LED screen).</summary>
public sealed class TextMesh : Component
{
    public string text = "";
    public Color color = Color.white;
    /// <summary>Height of a line in world units.</summary>
    public float characterSize = 0.1f;
    public bool enabled = true;
    internal bool _registered;
    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !_registered) { RenderWorld.Texts.Add(this); _registered = true; }
        else if (!active && _registered) { RenderWorld.Texts.Remove(this); _registered = false; }
    }
    internal override void ResetForCopy() { _registered = false; }
}

public enum LightType { Directional, Point }

public sealed class Light : Component
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public bool enabled = true;
}

public static class RenderSettings
{
    public static Color ambientLight = new(0.45f, 0.45f, 0.5f);
    public static Color fogColor = new(0.6f, 0.7f, 0.8f);
}

/// <summary>What the host draws: live renderers, texts and particle systems.</summary>
public static class RenderWorld
{
    public static readonly List<MeshRenderer> Renderers = new();
    public static readonly List<TextMesh> Texts = new();
    public static readonly List<ParticleSystem> Particles = new();
    public static IEnumerable<Light> Lights() => EngineObject.FindObjectsOfType<Light>();
}

public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.05f;
    public float farClipPlane = 200f;
    public int cullingMask = LayerMask.Everything;
    public float depth;
    public Color backgroundColor = new(0.55f, 0.7f, 0.85f);
    static readonly List<Camera> _all = new();

    public static IReadOnlyList<Camera> allCameras => _all;

    /// <summary>The enabled, active camera tagged "MainCamera" (or, failing that, the deepest enabled camera).</summary>
    public static Camera main
    {
        get
        {
            Camera best = null;
            foreach (var c in _all) if (c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            foreach (var c in _all) if (c.isActiveAndEnabled && (best == null || c.depth > best.depth)) best = c;
            return best;
        }
    }

    /// <summary>The camera that draws the frame: the enabled one with the greatest depth.</summary>
    public static Camera Current
    {
        get
        {
            Camera best = null;
            foreach (var c in _all) if (c.isActiveAndEnabled && (best == null || c.depth >= best.depth)) best = c;
            return best;
        }
    }

    protected internal override void OnEnable() => _all.Add(this);
    protected internal override void OnDisable() => _all.Remove(this);

    public float aspect => Screen.height == 0 ? 16f / 9f : (float)Screen.width / Screen.height;

    /// <summary>Screen point in pixels, top-left origin, y down; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = transform;
        Vector3 local = Quaternion.Inverse(t.rotation) * (world - t.position);
        float z = local.z;
        float f = 1f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float zz = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        float nx = local.x * f / (aspect * zz), ny = local.y * f / zz;
        return new Vector3((nx * 0.5f + 0.5f) * Screen.width, (0.5f - ny * 0.5f) * Screen.height, z);
    }

    /// <summary>Ray from the camera through a screen point (pixels, top-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.x / Screen.width, 1f - screen.y / Screen.height));

    /// <summary>Ray through a viewport point ((0,0) bottom-left, (1,1) top-right, (0.5,0.5) the centre).</summary>
    public Ray ViewportPointToRay(Vector2 v)
    {
        var t = transform;
        float f = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var dir = new Vector3((v.x * 2f - 1f) * f * aspect, (v.y * 2f - 1f) * f, 1f);
        return new Ray(t.position, t.rotation * dir);
    }

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;

    internal static void ResetAll() => _all.Clear();
}

/// <summary>A simple particle emitter (streams, steam, flames), simulated on the engine side so headless runs match.</summary>
public sealed class ParticleSystem : Behaviour
{
    public struct Particle { public Vector3 position, velocity; public float age, life, size; }
    public readonly List<Particle> particles = new();
    public bool playOnAwake = true;
    public bool loop = true;
    public float duration = 1f;
    public float rate = 30f;
    public float startSpeed = 1f;
    public float startLifetime = 0.8f;
    public float startSize = 0.05f;
    public float endSize = 0.02f;
    /// <summary>Spread angle of the emission cone in degrees around the forward axis.</summary>
    public float coneAngle = 10f;
    public float gravityModifier;
    public Color startColor = Color.white;
    public Color endColor = new(1, 1, 1, 0);
    public int maxParticles = 200;
    bool _playing; float _emitAcc; float _elapsed;

    public bool isPlaying => _playing;
    public bool isEmitting => _playing;

    protected internal override void OnEnable()
    {
        RenderWorld.Particles.Add(this);
        if (playOnAwake) Play();
    }
    protected internal override void OnDisable() { RenderWorld.Particles.Remove(this); particles.Clear(); _playing = false; }

    public void Play()
    {
        _playing = true; _elapsed = 0f;
        // Room for every particle at once, made one time, instead of the list growing step by step while it plays.
        if (particles.Capacity < maxParticles) particles.Capacity = Math.Min(maxParticles, 4096);
    }
    public void Stop() { _playing = false; }
    public void Clear() => particles.Clear();

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        var g = Physics.gravity * gravityModifier;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.age += dt;
            if (p.age >= p.life) { particles.RemoveAt(i); continue; }
            p.velocity += g * dt;
            p.position += p.velocity * dt;
            p.size = Mathf.Lerp(startSize, endSize, p.age / p.life);
            particles[i] = p;
        }
        if (!_playing) return;
        _elapsed += dt;
        if (!loop && _elapsed > duration) { _playing = false; return; }
        _emitAcc += rate * dt;
        var t = transform;
        while (_emitAcc >= 1f && particles.Count < maxParticles)
        {
            _emitAcc -= 1f;
            var spread = Quaternion.Euler(Random.Range(-coneAngle, coneAngle), Random.Range(-coneAngle, coneAngle), 0);
            particles.Add(new Particle { position = t.position, velocity = t.rotation * (spread * Vector3.forward) * startSpeed, life = startLifetime, size = startSize });
        }
        if (_emitAcc > 1f) _emitAcc = 0f;
    }

    public Color ColorAt(in Particle p) => Color.Lerp(startColor, endColor, p.age / p.life);
}

/// <summary>A picture for UI images: a texture, or a name the host draws (icons made by code).</summary>
public sealed class Sprite : EngineObject
{
    public Texture2D texture;
    public Sprite(string name, Texture2D texture = null) { this.name = name; this.texture = texture; }
    public static Sprite Create(Texture2D t) => new(t?.name ?? "sprite", t);
}
