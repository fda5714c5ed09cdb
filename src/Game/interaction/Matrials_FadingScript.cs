/*
 * Enabling restarts the fade and takes the material's present colour as its base; each frame then
 * replaces only the alpha with the curve's value.
 */
namespace Kitchen;

/// <summary>Fades a (shared) material's opacity along a curve over a set time, and holds the curve's end value after.</summary>
public class Matrials_FadingScript : Behaviour
{
    public MeshRenderer _Renderer;
    public Material Material_Instance;
    public AnimationCurve _Opecity_Flow_Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public float CurrentTime;
    public float Max_time_to_complete = 1f;
    public float CurveValue;
    public Color this_color;

    protected internal override void OnEnable()
    {
        // An assigned material is used as it is; the renderer's is only the fallback.
        if (Material_Instance == null && _Renderer != null) Material_Instance = _Renderer.material;
        CurrentTime = 0f;
        if (Material_Instance != null) this_color = Material_Instance.color;
    }

    protected internal override void Update()
    {
        if (Material_Instance == null) return;
        // Progress, not seconds: with Max_time_to_complete at 4, a 0.5 s frame adds 0.125; at zero
        // or less, one frame adds 1.
        CurrentTime += Max_time_to_complete > 0f ? Time.deltaTime / Max_time_to_complete : 1f;
        CurveValue = _Opecity_Flow_Curve != null ? _Opecity_Flow_Curve.Evaluate(CurrentTime) : 1f;
        Material_Instance.color = new Color(this_color.r, this_color.g, this_color.b, CurveValue);
    }
}
