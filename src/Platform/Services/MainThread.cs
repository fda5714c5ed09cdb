using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Runs actions on the game's thread at the start of the next frame. Outside services (adverts, HTTP)
/// finish their work on other threads and hand the result back through here.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> _queue = new();
    static readonly object _gate = new();
    static bool _hooked;
    static int _mainThreadId = -1;

    /// <summary>Queues an action for the next frame (any thread may call this).</summary>
    public static void Post(Action action)
    {
        if (action == null) return;
        EnsureHooked();
        _queue.Enqueue(action);
    }

    /// <summary>Whether the caller is the thread that runs the frames.</summary>
    public static bool IsMainThread => _mainThreadId < 0 || Environment.CurrentManagedThreadId == _mainThreadId;

    public static int Pending => _queue.Count;

    static void EnsureHooked()
    {
        lock (_gate)
        {
            if (_hooked) return;
            _hooked = true;
            Runtime.EarlyFrameHooks += Pump;
        }
    }

    /// <summary>Records the calling thread as the one that runs the frames.</summary>
    internal static void MarkMainThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs what is queued now (the frame loop calls this; tests may too).</summary>
    public static void Pump()
    {
        MarkMainThread();
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    internal static void ResetForTests()
    {
        while (_queue.TryDequeue(out _)) { }
        // A fresh run is driven by the thread that resets it, not by whichever thread ran the last frames:
        // otherwise its first calls count as another thread's until a frame has run.
        MarkMainThread();
        EnsureHooked();
    }
}
