namespace Kitchen;

/// <summary>The opening camera move of a level: eases the object from where it stood to a target pose along two curves, then fires its end event once.</summary>
public class LevelStart_TP_to_FP_Switching : Behaviour
{
    public Transform Target_Pos;
    public bool StartOnAwake;
    public AnimationCurve _Curve_Pos = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve _Curve_Rot = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float Max_Time = 1f;
    public float Current_Time;
    public Vector3 Ini_Pos;
    public Vector3 Ini_Rot;
    public ScriptEvent End_Event = new();
    /// <summary>How long the view holds before the cut when camera motion is reduced.</summary>
    public const float Reduced_Hold_Seconds = 0.4f;
    float _held;

    protected internal override void OnEnable()
    {
        Ini_Pos = transform.position;
        Ini_Rot = transform.eulerAngles;
        Current_Time = 0f;
        _held = 0f;
    }

    protected internal override void Update()
    {
        if (!StartOnAwake || Target_Pos == null) return;
        if (Comfort_Settings.Reduce_Motion)
        {
            // No sweep: the view holds a moment, then cuts to the end of the move.
            _held += Time.deltaTime;
            if (_held < Reduced_Hold_Seconds) return;
            Current_Time = 1f;
        }
        else Current_Time += Max_Time > 0f ? Time.deltaTime / Max_Time : 1f;
        float a = _Curve_Pos != null ? _Curve_Pos.Evaluate(Current_Time) : 1f;
        float r = _Curve_Rot != null ? _Curve_Rot.Evaluate(Current_Time) : 1f;
        transform.position = Ini_Pos + (Target_Pos.position - Ini_Pos) * Mathf.Clamp01(a);
        Vector3 te = Target_Pos.eulerAngles;
        float k = Mathf.Clamp01(r);
        // Component by component, no wrap at 360 degrees.
        transform.eulerAngles = new Vector3(Ini_Rot.x + (te.x - Ini_Rot.x) * k, Ini_Rot.y + (te.y - Ini_Rot.y) * k, Ini_Rot.z + (te.z - Ini_Rot.z) * k);
        if (a >= 1f)
        {
            StartOnAwake = false;
            End_Event.Invoke();
        }
    }
}
