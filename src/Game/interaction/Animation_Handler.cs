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

    // The authored far-pose offset, taken the first time the rest pose is set.
    bool _offsetsTaken;
    Vector3 _offsetPosition, _offsetRotation, _offsetScale;

    /// <summary>
    /// Whether showing the animator again retakes its rest pose: always the first time; afterwards only
    /// while it rests at its start end (a move under way resumes, a tween resting at its far end keeps its poses).
    /// </summary>
    internal bool RetakeRestPoseOnShow => !_offsetsTaken || (!Is_Enable && Current_Time == 0f);

    /// <summary>
    /// Takes the object's present local pose as the rest pose and puts the far pose at the authored offset
    /// from it. The offset is the authored one every time (it is not added up over activations). A move
    /// under way keeps its poses: then nothing changes and the result is false.
    /// </summary>
    internal bool TakeRestPose(Transform t)
    {
        if (!_offsetsTaken)
        {
            _offsetsTaken = true;
            _offsetPosition = Final_Position; _offsetRotation = Final_Rotation; _offsetScale = Final_Scale;
        }
        else if (Is_Enable) return false;
        StartFromPresentPose(t);
        Final_Position = Ini_Position + _offsetPosition;
        Final_Rotation = Ini_Rotation + _offsetRotation;
        Final_Scale = Ini_Scale + _offsetScale;
        return true;
    }

    /// <summary>The start pose becomes the object's present local pose.</summary>
    internal void StartFromPresentPose(Transform t)
    {
        Ini_Position = t.localPosition;
        Ini_Rotation = t.localEulerAngles;
        Ini_Scale = t.localScale;
    }

    /// <summary>The far pose becomes the parent's origin: position 0, rotation 0, scale 1.</summary>
    internal void EndAtParentOrigin()
    {
        Final_Position = Vector3.zero;
        Final_Rotation = Vector3.zero;
        Final_Scale = Vector3.one;
    }

    /// <summary>A run towards time 1 from the present time.</summary>
    internal void RunForwards() { open = false; Invert = 1; Do_Looping = false; Is_Enable = true; }

    /// <summary>A run towards time 0 from the present time.</summary>
    internal void RunBackwards() { open = true; Invert = -1; Do_Looping = false; Is_Enable = true; }

    /// <summary>Starts a run out and back (the half-cycle counter is the owner's).</summary>
    internal void StartCompleteCycle(ref float oneCycle) { open = false; Invert = 1; oneCycle = 0f; Is_Enable = true; }

    /// <summary>Moves the tween time on by one frame; true when the run has reached one of its ends.</summary>
    internal bool AdvanceTime(float dt)
    {
        float step = Time_To_Complete > 0f ? dt / Time_To_Complete * Invert : (Invert > 0 ? 2f : Invert < 0 ? -2f : 0f);
        Current_Time += step;
        return Current_Time >= 1f || Current_Time < 0f;
    }

    /// <summary>
    /// One frame of the tween: moves the time on and gives the pose for it (progress from the curve, clamped
    /// for position and scale, unclamped for rotation; the position lifted by <paramref name="arcCurve"/> at
    /// that progress, if any). True when the run has reached one of its ends.
    /// </summary>
    internal bool Frame(float dt, AnimationCurve arcCurve, out Vector3 position, out Vector3 rotation, out Vector3 scale)
    {
        bool ended = AdvanceTime(dt);
        float p = Progress;
        float c = Mathf.Clamp01(p);
        float arc = arcCurve != null ? arcCurve.Evaluate(p) : 0f;
        position = PositionAt(c, arc);
        rotation = RotationAt(p);
        scale = ScaleAt(c);
        return ended;
    }

    /// <summary>Progress at the current time (unclamped curve value).</summary>
    internal float Progress => _Animation_Behaviour != null ? _Animation_Behaviour.Evaluate(Current_Time) : Mathf.Clamp01(Current_Time);

    /// <summary>Position between the two poses at clamped progress <paramref name="c"/>, lifted by <paramref name="arc"/> on the way.</summary>
    internal Vector3 PositionAt(float c, float arc) => new(
        Ini_Position.x + (Final_Position.x - Ini_Position.x) * c,
        Ini_Position.y + (Final_Position.y + arc - Ini_Position.y) * c,
        Ini_Position.z + (Final_Position.z - Ini_Position.z) * c);

    /// <summary>Euler angles between the two poses, each along the shorter arc.</summary>
    internal Vector3 RotationAt(float p) => new(
        Mathf.LerpAngle(Ini_Rotation.x, Final_Rotation.x, p),
        Mathf.LerpAngle(Ini_Rotation.y, Final_Rotation.y, p),
        Mathf.LerpAngle(Ini_Rotation.z, Final_Rotation.z, p));

    internal Vector3 ScaleAt(float c) => Ini_Scale + (Final_Scale - Ini_Scale) * c;

    /// <summary>
    /// What happens at an end of a run. A loop turns back (an inverted loop only flips the direction); a
    /// complete cycle turns back once and then stops at rest; a plain run stops at the end it reached,
    /// and the result is true: its completion is the owner's to fire. The run is stopped before that, so a
    /// completion may start the next move. <paramref name="turnBack"/> starts the run back from the end just reached.
    /// </summary>
    internal bool ReachEnd(ref float oneCycle, Action turnBack)
    {
        if (Do_Looping && Is_Invert_Loop)
        {
            Invert = -Invert;
            return false;
        }
        if (Do_Looping)
        {
            Current_Time = open ? 0f : 1f;
            turnBack();
            return false;
        }
        if (Is_Complete_Cycle)
        {
            if (oneCycle < 0.5f)
            {
                oneCycle += 0.5f;
                Current_Time = open ? 0f : 1f;
                turnBack();
            }
            else
            {
                Is_Enable = false; Current_Time = 0f; oneCycle = 0f;
            }
            return false;
        }
        open = !open;
        Current_Time = open ? 1f : 0f;
        Is_Enable = false;
        return true;
    }
}
