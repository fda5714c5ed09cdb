namespace Engine;

/// <summary>
/// Per-frame work that belongs to a behaviour but must go on while the behaviour's object is hidden
/// (a close-up camera hides the main camera's object; the input relay, the camera follower and the glow
/// pulse on it must not stall). The tick runs early in each frame in which the owner's own Update does not
/// run because its object is inactive in the hierarchy. A behaviour switched off by its enabled flag stays
/// off, unless it was registered with <c>whileDisabled</c>.
/// </summary>
public static class HiddenUpdate
{
    sealed class Entry { public Behaviour Owner; public Action Tick; public bool WhileDisabled; }
    static readonly List<Entry> _entries = new();
    // Copy-on-write snapshot, so a frame with nothing registered or changed allocates nothing.
    static Entry[] _snapshot = Array.Empty<Entry>();
    static bool _dirty;
    static bool _hooked;

    /// <summary>Registers a tick for <paramref name="owner"/>; call it from Awake. Registering twice replaces the tick.</summary>
    public static void Register(Behaviour owner, Action tick, bool whileDisabled = false)
    {
        if (owner is null || tick == null) return;
        if (!_hooked) { Runtime.EarlyFrameHooks += Run; _hooked = true; }
        _entries.RemoveAll(e => ReferenceEquals(e.Owner, owner));
        _entries.Add(new Entry { Owner = owner, Tick = tick, WhileDisabled = whileDisabled });
        _dirty = true;
    }

    public static void Unregister(Behaviour owner) { if (_entries.RemoveAll(e => ReferenceEquals(e.Owner, owner)) > 0) _dirty = true; }

    public static int Count => _entries.Count;

    static void Run()
    {
        if (_entries.Count == 0) return;
        if (_dirty) { _snapshot = _entries.ToArray(); _dirty = false; }
        var snapshot = _snapshot;
        foreach (var e in snapshot)
        {
            var b = e.Owner;
            if (b._destroyed || b.gameObject == null || b.gameObject._destroyed) { if (_entries.Remove(e)) _dirty = true; continue; }
            if (b.isActiveAndEnabled) continue;                     // its own Update runs
            if (!b._enabled && !e.WhileDisabled) continue;          // switched off on purpose
            if (b.gameObject._scene == null || !b.gameObject._scene._loaded) continue;
            try { e.Tick(); }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }
}
