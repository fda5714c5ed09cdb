/*
 * Compiles the two GLSL programs below, looks up their uniform locations and feeds them values.
 * Load must run first, with a live graphics context, because the other methods write to the
 * locations it finds. SetFrame then sends what a whole frame shares, the ambient colour, lights
 * and eye position, while SetSurface sends what differs from draw to draw. SetSurface compares
 * against the values it sent last, so those uniforms must not be written from anywhere else.
 */
using Raylib_cs;
using Color = Engine.Color;

namespace Kitchen.Desktop.Window;

/// <summary>
/// The lit shader for every mesh: instanced (one draw per primitive type), soft wrapped diffuse from up to
/// four lights over the ambient colour, texture with offset and tiling, emission and a rim for the glow.
/// The colour of each instance rides in the bottom row of its transform.
/// </summary>
public sealed class SceneShader
{
    /// <summary>
    /// The GLSL below spells this number out as a literal 4 in two array sizes and a loop bound, so
    /// a change here has to be made there too.
    /// </summary>
    public const int MaxLights = 4;

    /// <summary>
    /// An affine matrix has 0 0 0 1 as its bottom row, so that row can carry a colour, but it must
    /// be reset before m moves a position. Dividing the normal by each squared column length gives
    /// the inverse transpose for rotation with uneven scale: at x scale 2 the normal's x is
    /// multiplied by 2 and by 1/4, so 1/2. The 1e-10 floor covers a zero scale. Inflate is added
    /// after the transform, so its thickness is in world units whatever the scale. As mvp receives
    /// a world position, it must not contain the instance transform again.
    /// </summary>
    const string Vs = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in mat4 instanceTransform;
uniform mat4 mvp;
uniform float inflate;
uniform vec4 uvXform;
out vec3 fragPos;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    mat4 m = instanceTransform;
    fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
    m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
    mat3 l = mat3(m);
    vec3 inv = vec3(1.0 / max(dot(l[0], l[0]), 1e-10), 1.0 / max(dot(l[1], l[1]), 1e-10), 1.0 / max(dot(l[2], l[2]), 1e-10));
    vec3 n = normalize(l * (vertexNormal * inv));
    vec4 wp = m * vec4(vertexPosition, 1.0);
    wp.xyz += n * inflate;
    fragPos = wp.xyz;
    fragNormal = n;
    fragTexCoord = vertexTexCoord * uvXform.xy + uvXform.zw;
    gl_Position = mvp * wp;
}";

    /// <summary>
    /// lightVec.w picks the kind of light: at zero or below, xyz is the direction the light
    /// travels; above zero, xyz is its position and w its range, with attenuation 0.25 at half
    /// range. The wrap lets light reach surfaces turned away, down to a dot product of -0.35. The
    /// shoulder starts at 0.85 and stays below 1: a value of 1.0 has 0.15 over and comes out as
    /// 0.85 + 0.15 * 0.5 = 0.925. Unlit skips the lights, but emission and shoulder still apply.
    /// </summary>
    const string Fs = @"#version 330
in vec3 fragPos;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec3 ambient;
uniform vec4 lightVec[4];
uniform vec3 lightColor[4];
uniform int lightCount;
uniform vec4 emission;
uniform vec3 viewPos;
uniform float unlit;
uniform float textured;
out vec4 finalColor;
void main()
{
    vec4 base = fragColor;
    if (textured > 0.5) base *= texture(texture0, fragTexCoord);
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    // Sky-ish ambient from above, a little less from below.
    vec3 light = ambient * (0.82 + 0.25 * n.y);
    for (int i = 0; i < 4; i++)
    {
        if (i >= lightCount) break;
        vec3 L; float att = 1.0;
        if (lightVec[i].w <= 0.0) L = -lightVec[i].xyz;
        else
        {
            vec3 d = lightVec[i].xyz - fragPos;
            float dist = length(d);
            L = d / max(dist, 1e-4);
            att = clamp(1.0 - dist / lightVec[i].w, 0.0, 1.0);
            att *= att;
        }
        float w = (dot(n, L) + 0.35) / 1.35;
        light += lightColor[i] * (0.78 * clamp(w, 0.0, 1.0) * att);
    }
    vec3 col = mix(base.rgb * light, base.rgb, unlit);
    if (emission.a > 0.0)
    {
        vec3 v = normalize(viewPos - fragPos);
        float rim = 1.0 - clamp(dot(n, v), 0.0, 1.0);
        col += emission.rgb * emission.a * (0.55 + 0.9 * rim * rim);
    }
    // A soft shoulder instead of a hard clip, so lit whites keep some shape.
    vec3 over = max(col - 0.85, 0.0);
    col = min(col, 0.85) + 0.15 * over / (over + 0.15);
    finalColor = vec4(col, base.a);
}";

    public Shader Shader;
    /// <summary>
    /// Load's verdict; SetFrame and SetSurface do not look at it themselves.
    /// </summary>
    public bool Ok;
    int _locTextured, _locInflate, _locUv, _locAmbient, _locLightVec, _locLightColor, _locLightCount, _locEmission, _locViewPos, _locUnlit;
    /// <summary>
    /// Flat upload buffers reused on each call, with light i starting at i * 4 here and at i * 3 in
    /// the colours.
    /// </summary>
    readonly float[] _lightVec = new float[MaxLights * 4];
    readonly float[] _lightColor = new float[MaxLights * 3];

    public unsafe void Load()
    {
        Shader = Raylib.LoadShaderFromMemory(Vs, Fs);
        // When compiling fails raylib can hand back its default shader, so a nonzero id alone does
        // not prove success.
        Ok = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsShaderValid(Shader);
        if (!Ok) return;
        // Instance matrices arrive as a vertex attribute, not a uniform, so this slot needs the
        // attribute lookup for raylib's instanced draw to find them.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
        _locInflate = Raylib.GetShaderLocation(Shader, "inflate");
        _locUv = Raylib.GetShaderLocation(Shader, "uvXform");
        _locAmbient = Raylib.GetShaderLocation(Shader, "ambient");
        _locLightVec = Raylib.GetShaderLocation(Shader, "lightVec");
        _locLightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _locLightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _locEmission = Raylib.GetShaderLocation(Shader, "emission");
        _locViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _locUnlit = Raylib.GetShaderLocation(Shader, "unlit");
        _locTextured = Raylib.GetShaderLocation(Shader, "textured");
        if (Shader.Locs[(int)ShaderLocationIndex.MatrixModel] < 0) Ok = false;
        // Sends every surface uniform once, giving tiling 1, offset 0, no glow, lit and untextured
        // as the starting state.
        SetSurface(0f, new System.Numerics.Vector4(1, 1, 0, 0), default, 0f);
    }

    public unsafe void SetFrame(Color ambient, IReadOnlyList<(System.Numerics.Vector4 vec, Color color)> lights, System.Numerics.Vector3 viewPos)
    {
        var amb = new System.Numerics.Vector3(ambient.r, ambient.g, ambient.b);
        Raylib.SetShaderValue(Shader, _locAmbient, &amb, ShaderUniformDataType.Vec3);
        // Lights past the fourth are dropped in list order, so the ones that matter must come
        // first.
        int n = Math.Min(MaxLights, lights.Count);
        for (int i = 0; i < n; i++)
        {
            var (v, c) = lights[i];
            _lightVec[i * 4] = v.X; _lightVec[i * 4 + 1] = v.Y; _lightVec[i * 4 + 2] = v.Z; _lightVec[i * 4 + 3] = v.W;
            _lightColor[i * 3] = c.r; _lightColor[i * 3 + 1] = c.g; _lightColor[i * 3 + 2] = c.b;
        }
        // Whole arrays go up even with fewer lights; slots from n on may hold older values, which
        // the shader's loop never reaches because it stops at lightCount.
        fixed (float* lv = _lightVec) Raylib.SetShaderValueV(Shader, _locLightVec, lv, ShaderUniformDataType.Vec4, MaxLights);
        fixed (float* lc = _lightColor) Raylib.SetShaderValueV(Shader, _locLightColor, lc, ShaderUniformDataType.Vec3, MaxLights);
        Raylib.SetShaderValue(Shader, _locLightCount, &n, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _locViewPos, &viewPos, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// NaN is unequal to everything, so the first SetSurface finds each value changed and sends it.
    /// </summary>
    float _inflate = float.NaN, _unlit = float.NaN, _textured = float.NaN;
    System.Numerics.Vector4 _uv = new(float.NaN), _emission = new(float.NaN);

    /// <summary>Per-draw values; only changed uniforms are sent.</summary>
    public unsafe void SetSurface(float inflate, System.Numerics.Vector4 uv, Color emission, float unlit, bool textured = false)
    {
        float tx = textured ? 1f : 0f;
        if (tx != _textured) { _textured = tx; Raylib.SetShaderValue(Shader, _locTextured, &tx, ShaderUniformDataType.Float); }
        if (inflate != _inflate) { _inflate = inflate; Raylib.SetShaderValue(Shader, _locInflate, &inflate, ShaderUniformDataType.Float); }
        if (uv != _uv) { _uv = uv; Raylib.SetShaderValue(Shader, _locUv, &uv, ShaderUniformDataType.Vec4); }
        var e = new System.Numerics.Vector4(emission.r, emission.g, emission.b, emission.a);
        if (e != _emission) { _emission = e; Raylib.SetShaderValue(Shader, _locEmission, &e, ShaderUniformDataType.Vec4); }
        if (unlit != _unlit) { _unlit = unlit; Raylib.SetShaderValue(Shader, _locUnlit, &unlit, ShaderUniformDataType.Float); }
    }

    public void Unload() { if (Ok) Raylib.UnloadShader(Shader); }
}
