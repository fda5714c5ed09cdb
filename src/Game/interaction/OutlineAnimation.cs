namespace Kitchen;

/// <summary>
/// Pulses the one shared glow material, so every highlighted object pulses together. Sits on the main
/// camera; the pulse keeps going while the camera's object is hidden for a close-up.
/// </summary>
public class OutlineAnimation : Behaviour
{
    public const string GlowMaterialName = "GlowShader";
    public const float MaxAlpha = 0.75f;

    public bool pingPong;
    public float Speed = 1f;
    public int IsInvert = 1;
    public float current_Time;
    public Material GlowMaterial;
    public GameObject Map_Item_Indicator;

    static OutlineAnimation _instance;
    /// <summary>The pulse of the current scene (the one on the main camera).</summary>
    public static OutlineAnimation Instance => _instance != null ? _instance : (_instance = FindObjectOfType<OutlineAnimation>(true));

    protected internal override void Awake()
    {
        GlowMaterial ??= CreateGlowMaterial();
        if (_instance == null) _instance = this;
        HiddenUpdate.Register(this, Pulse);
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The default highlight: a warm rim drawn over the mesh.</summary>
    public static Material CreateGlowMaterial() =>
        new(GlowMaterialName, new Color(1f, 0.85f, 0.2f, 0f)) { isGlow = true, glowStrength = 0f };

    protected internal override void Update() => Pulse();

    /// <summary>How much slower the high-contrast outline pulses than the glow.</summary>
    public const float Outline_Pulse_Factor = 0.35f;

    void Pulse()
    {
        if (GlowMaterial == null) return;
        current_Time += Time.deltaTime;
        // The one switch of the highlight style: the shared material says how the host draws it.
        bool outline = Comfort_Settings.Highlight == Highlight_Style.High_Contrast;
        GlowMaterial.glowOutline = outline;
        var c = GlowMaterial.color;
        float a = c.a + Time.deltaTime * Speed * (outline ? Outline_Pulse_Factor : 1f) * IsInvert;
        if (a <= 0f) IsInvert = 1;
        else if (a >= MaxAlpha) IsInvert = -1;
        a = Mathf.Clamp(a, 0f, MaxAlpha);
        c.a = a;
        GlowMaterial.color = c;
        GlowMaterial.glowStrength = a / MaxAlpha;
    }
}
