namespace Engine;

/// <summary>Something a routine can wait on.</summary>
public abstract class YieldInstruction
{
    internal virtual void Begin() { }
    internal abstract bool KeepWaiting { get; }
}

/// <summary>
/// Waits N seconds of scaled game time; a time scale of 0 halts it. The wake-up time is kept by the waiting
/// routine, so one instance may be cached and yielded by many routines at once.
/// </summary>
public sealed class WaitForSeconds : YieldInstruction
{
    internal readonly float Seconds;
    double _until;
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    internal override void Begin() => _until = Time.timeAsDouble + Seconds;
    internal override bool KeepWaiting => Time.timeAsDouble < _until - Routine.TimeSlack;
}

/// <summary>Waits N seconds of real time, whatever the time scale. May be shared like <see cref="WaitForSeconds"/>.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    internal readonly float Seconds;
    double _until;
    public WaitForSecondsRealtime(float seconds) { Seconds = seconds; }
    internal override void Begin() => _until = Time.unscaledTimeAsDouble + Seconds;
    internal override bool KeepWaiting => Time.unscaledTimeAsDouble < _until - Routine.TimeSlack;
}

public sealed class WaitUntil : YieldInstruction
{
    readonly Func<bool> _p;
    public WaitUntil(Func<bool> predicate) { _p = predicate; }
    internal override bool KeepWaiting => !_p();
}

public sealed class WaitWhile : YieldInstruction
{
    readonly Func<bool> _p;
    public WaitWhile(Func<bool> predicate) { _p = predicate; }
    internal override bool KeepWaiting => _p();
}

/// <summary>Resumes after the current frame's late update.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    internal override bool KeepWaiting => false;
}

/// <summary>
/// A resumable routine owned by a behaviour. It yields null (one frame), a <see cref="YieldInstruction"/>,
/// another <see cref="Routine"/> (waits for it to finish) or a nested enumerator (runs it inline).
/// </summary>
public sealed class Routine : YieldInstruction
{
    // Frame times are sums of floats; a wait of exactly N frames' worth of seconds must not slip a frame.
    internal const double TimeSlack = 1e-6;
    enum Wait : byte { Frame, Scaled, Realtime, Instruction, EndOfFrame }

    internal Behaviour Owner;
    readonly Stack<IEnumerator<object>> _stack = new();
    YieldInstruction _instruction;
    Wait _kind;
    int _resumeFrame;
    double _until;
    public bool IsDone { get; private set; }
    public string Tag { get; internal set; }

    internal Routine(Behaviour owner, IEnumerator<object> body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    internal override bool KeepWaiting => !IsDone;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _instruction = null;
        Owner?._routines.Remove(this);
    }

    internal static IEnumerator<object> Wrap(System.Collections.IEnumerator e)
    {
        while (e.MoveNext()) yield return e.Current;
    }

    bool Ready()
    {
        switch (_kind)
        {
            case Wait.Frame: return Time.frameCount >= _resumeFrame;
            case Wait.Scaled: return Time.timeAsDouble >= _until - TimeSlack;
            case Wait.Realtime: return Time.unscaledTimeAsDouble >= _until - TimeSlack;
            case Wait.Instruction: return _instruction == null || !_instruction.KeepWaiting;
            default: return true;
        }
    }

    /// <summary>Waits for the next frame: inside a frame that is the following one, between frames the coming one.</summary>
    void WaitFrame()
    {
        _kind = Wait.Frame;
        _instruction = null;
        _resumeFrame = Runtime.InFrame ? Time.frameCount + 1 : Time.frameCount;
    }

    /// <summary>Runs the routine until its next unfinished wait. Returns false once it has finished.</summary>
    internal bool Advance(bool force = false)
    {
        if (IsDone) return false;
        if (!force && !Ready()) return true;
        while (true)
        {
            if (_stack.Count == 0) { Stop(); return false; }
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                Debug.LogException(ex, Owner);
                Stop();
                return false;
            }
            if (IsDone) return false; // stopped from inside
            if (!more) { _stack.Pop(); continue; }
            object cur = top.Current;
            switch (cur)
            {
                case null:
                    WaitFrame();
                    break;
                case IEnumerator<object> nested:
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    if (w.Seconds <= 0f) { WaitFrame(); break; }
                    _kind = Wait.Scaled; _instruction = null; _until = Time.timeAsDouble + w.Seconds;
                    break;
                case WaitForSecondsRealtime w:
                    if (w.Seconds <= 0f) { WaitFrame(); break; }
                    _kind = Wait.Realtime; _instruction = null; _until = Time.unscaledTimeAsDouble + w.Seconds;
                    break;
                case WaitForEndOfFrame:
                    _kind = Wait.EndOfFrame; _instruction = null;
                    break;
                case YieldInstruction y:
                    y.Begin();
                    // Something already over (a finished routine, a true condition) still gives up the rest of this frame.
                    if (!y.KeepWaiting) WaitFrame();
                    else { _kind = Wait.Instruction; _instruction = y; }
                    break;
                case System.Collections.IEnumerator nestedOld:
                    _stack.Push(Wrap(nestedOld));
                    continue;
                default:
                    WaitFrame();
                    break;
            }
            return true;
        }
    }

    internal bool WaitsForEndOfFrame => _kind == Wait.EndOfFrame && !IsDone;
}
