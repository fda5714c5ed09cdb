namespace Kitchen;

/// <summary>
/// Tween state of one animator: two poses (time 0 and time 1), a progress curve, a duration, the
/// running time and direction, and the looping modes. Values are set in the scene.
/// </summary>
[CopiedWithOwner]
public class Animation_Handler
{
    public bool Is_Enable;
    /// <summary>Kept for the scene data; poses are always local.</summary>
    public bool Is_In_Local_Space;
    public bool Do_Looping;
    public bool Is_Invert_Loop;
    public bool Is_Complete_Cycle;
    /// <summary>Which end the tween rests at or started from: false = time 0, true = time 1.</summary>
    public bool open;
    /// <summary>+1 runs time towards 1, -1 towards 0.</summary>
    public int Invert = 1;
    public AnimationCurve _Animation_Behaviour = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Vector3 Ini_Position, Ini_Rotation, Ini_Scale = Vector3.one;
    /// <summary>Authored as offsets from the rest pose; made absolute when the animator becomes active.</summary>
    public Vector3 Final_Position, Final_Rotation, Final_Scale;
    public float Time_To_Complete = 1f;
    public float Current_Time;

    /// <summary>Moves the tween time on by one frame; true when the run has reached one of its ends.</summary>
    internal bool AdvanceTime(float dt)
    {
        float step = Time_To_Complete > 0f ? dt / Time_To_Complete * Invert : (Invert > 0 ? 2f : Invert < 0 ? -2f : 0f);
        Current_Time += step;
        return Current_Time >= 1f || Current_Time < 0f;
    }

    /// <summary>Progress at the current time (unclamped curve value).</summary>
    internal float Progress => _Animation_Behaviour != null ? _Animation_Behaviour.Evaluate(Current_Time) : Mathf.Clamp01(Current_Time);

    /// <summary>Euler angles between the two poses, each along the shorter arc.</summary>
    internal Vector3 RotationAt(float p) => new(
        Mathf.LerpAngle(Ini_Rotation.x, Final_Rotation.x, p),
        Mathf.LerpAngle(Ini_Rotation.y, Final_Rotation.y, p),
        Mathf.LerpAngle(Ini_Rotation.z, Final_Rotation.z, p));

    internal Vector3 ScaleAt(float c) => Ini_Scale + (Final_Scale - Ini_Scale) * c;
}
