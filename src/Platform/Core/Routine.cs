namespace Engine;

/// <summary>Something a routine can wait on.</summary>
public abstract class YieldInstruction
{
    internal virtual void Begin() { }
    internal abstract bool KeepWaiting { get; }
}

/// <summary>Waits N seconds of scaled game time; a time scale of 0 halts it.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    readonly float _seconds; float _until;
    public WaitForSeconds(float seconds) { _seconds = seconds; }
    internal override void Begin() => _until = Time.time + _seconds;
    internal override bool KeepWaiting => Time.time < _until;
}

/// <summary>Waits N seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    readonly float _seconds; float _until;
    public WaitForSecondsRealtime(float seconds) { _seconds = seconds; }
    internal override void Begin() => _until = Time.unscaledTime + _seconds;
    internal override bool KeepWaiting => Time.unscaledTime < _until;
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
    internal Behaviour Owner;
    readonly Stack<IEnumerator<object>> _stack = new();
    object _wait;
    int _resumeFrame;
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
        Owner?._routines.Remove(this);
    }

    internal static IEnumerator<object> Wrap(System.Collections.IEnumerator e)
    {
        while (e.MoveNext()) yield return e.Current;
    }

    bool Ready()
    {
        switch (_wait)
        {
            case null: return Time.frameCount >= _resumeFrame;
            case YieldInstruction y: return !y.KeepWaiting;
            default: return true;
        }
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
            if (!more) { _stack.Pop(); _wait = null; _resumeFrame = 0; continue; }
            object cur = top.Current;
            if (cur is IEnumerator<object> nested) { _stack.Push(nested); continue; }
            if (cur is System.Collections.IEnumerator nestedOld && cur is not YieldInstruction) { _stack.Push(Wrap(nestedOld)); continue; }
            _wait = cur;
            if (cur is YieldInstruction y)
            {
                y.Begin();
                if (!y.KeepWaiting && cur is not WaitForEndOfFrame && cur is not Routine)
                {
                    // Zero-length waits still give up the rest of this frame.
                    _wait = null; _resumeFrame = Time.frameCount + 1;
                }
            }
            else _resumeFrame = Time.frameCount + 1;
            return true;
        }
    }

    internal bool WaitsForEndOfFrame => _wait is WaitForEndOfFrame;
}
