/*
 * Turns activation changes and clock steps into lifecycle callbacks. RefreshActivation walks an
 * object tree and leads through ActivateComponent and DeactivateComponent to EnableBehaviour and
 * DisableBehaviour, which maintain the active list that Dispatch walks; newly enabled behaviours
 * also wait in a list for RunPendingStarts. Step drives one frame in a fixed order: clocks, early
 * hooks, starts, fixed steps, updates, routines, late updates, destruction, scene changes.
 * Callbacks may re-enter this code, so loops walk copies or indexes, and state flags are set
 * before the callbacks they guard.
 */
using System.Diagnostics.CodeAnalysis;
using System.Buffers;
using System.Reflection;

namespace Engine;

/// <summary>
/// The frame loop: lifecycle dispatch, routines, fixed steps, deferred destruction and scene loads.
/// Everything runs on one thread.
/// </summary>
public static class Runtime
{
    // Enabled behaviours, in the order they were enabled. Removed entries become null and are compacted.
    static readonly List<Behaviour> _active = new();
    /// <summary>
    /// A behaviour disabled before its Start has run stays here, so it starts once it is enabled
    /// again.
    /// </summary>
    static readonly List<Behaviour> _startPending = new();
    static readonly List<Routine> _routines = new();
    /// <summary>
    /// Times are in scaled seconds, so a time scale of 0 holds back delayed destruction.
    /// </summary>
    static readonly List<(EngineObject obj, double at)> _destroyQueue = new();
    static readonly Dictionary<Type, int> _overrides = new();
    static bool _needsCompact;
    static float _fixedAccumulator;
    /// <summary>
    /// A counter rather than a flag, so that a template builder may load another template; above
    /// zero, RefreshActivation treats objects as inactive.
    /// </summary>
    internal static int _suspendActivation;
    public static bool InFrame { get; private set; }

    const int HasUpdate = 1, HasLate = 2, HasFixed = 4;

    /// <summary>Run after each fixed step (physics: trigger enter and exit).</summary>
    public static event Action FixedStepHooks;
    /// <summary>Run at the start of each frame before any update (input sampling, UI pointer routing).</summary>
    public static event Action EarlyFrameHooks;
    /// <summary>Run at the end of each frame (preference flush, audio bookkeeping).</summary>
    public static event Action EndOfFrameHooks;

    /// <summary>Clears every scene, object, routine and clock. Tests call it between cases.</summary>
    public static void Reset()
    {
        // The hook events are left subscribed throughout: HiddenUpdate hooks in once and would not
        // do so again.
        SceneManager.ResetAll();
        ComponentIndex.Reset();
        _active.Clear(); _startPending.Clear(); _routines.Clear(); _destroyQueue.Clear();
        _fixedAccumulator = 0f; _needsCompact = false; _suspendActivation = 0;
        Physics.Reset();
        UI.Reset();
        Camera.ResetAll();
        NavSurface.ResetAll();
        RenderWorld.Renderers.Clear(); RenderWorld.Texts.Clear(); RenderWorld.Particles.Clear();
        Time.Reset();
        Application.ResetForTests();
        Input.Reset();
        Audio.ResetForTests();
        Services.ResetForTests();
    }

    /// <summary>Whether the behaviour's class declares Update, LateUpdate or FixedUpdate (the frame loop calls only those).</summary>
    internal static bool HasFrameCallbacks(Behaviour b) => OverridesOf(Reflected.TypeOf(b)) != 0;

    /// <summary>
    /// A callback counts when its parameterless method is declared outside Behaviour itself. A
    /// class with its own Update and FixedUpdate gives 1 | 4 = 5, cached per type to spare the
    /// reflection on later calls.
    /// </summary>
    static int OverridesOf([DynamicallyAccessedMembers(Reflected.Methods)] Type t)
    {
        if (_overrides.TryGetValue(t, out int v)) return v;
        v = 0;
        const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool Over(string n) { var m = t.GetMethod(n, f, Type.EmptyTypes); return m != null && m.DeclaringType != typeof(Behaviour); }
        if (Over("Update")) v |= HasUpdate;
        if (Over("LateUpdate")) v |= HasLate;
        if (Over("FixedUpdate")) v |= HasFixed;
        _overrides[t] = v;
        return v;
    }

    // ---------------------------------------------------------------- activation

    internal static void RefreshActivation(GameObject go)
    {
        // A root asks its scene and a child asks its parent's cached state, so parents must be
        // refreshed before their children.
        bool should = go._activeSelf && !go._destroyed && go._scene != null && !go._scene._building && _suspendActivation == 0
            && (go.transform._parent == null ? go._scene._loaded : go.transform._parent.gameObject._activeInHierarchy);
        if (should == go._activeInHierarchy)
        {
            // Children may still differ (e.g. re-parented into an active tree).
            if (should) RefreshChildren(go);
            return;
        }
        go._activeInHierarchy = should;
        // Callbacks may add or remove components and children, so walk copies (pooled: showing and hiding is frequent).
        var comps = go._components;
        int n = comps.Count;
        var copy = ArrayPool<Component>.Shared.Rent(n);
        comps.CopyTo(copy);
        try
        {
            for (int i = 0; i < n; i++)
            {
                if (should)
                {
                    // An earlier callback hid the object again; the nested refresh has already
                    // disabled its components, so the rest must not be woken.
                    if (!go._activeInHierarchy) break;
                    ActivateComponent(copy[i]);
                }
                else DeactivateComponent(copy[i]);
            }
        }
        finally
        {
            // References left in the pooled array would keep dead components in memory.
            Array.Clear(copy, 0, n);
            ArrayPool<Component>.Shared.Return(copy);
        }
        RefreshChildren(go);
    }

    static void RefreshChildren(GameObject go)
    {
        var children = go.transform._children;
        int n = children.Count;
        if (n == 0) return;
        var copy = ArrayPool<Transform>.Shared.Rent(n);
        children.CopyTo(copy);
        try
        {
            for (int i = 0; i < n; i++) RefreshActivation(copy[i].gameObject);
        }
        finally
        {
            Array.Clear(copy, 0, n);
            ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    internal static void ActivateComponent(Component c)
    {
        if (c._destroyed) return;
        c.OnHierarchyActiveChanged(true);
        if (c is not Behaviour b) return;
        if (!b._awoken)
        {
            // Set first, so Awake runs once even if it throws, or hides and shows its own object.
            b._awoken = true;
            Call(b, static x => x.Awake());
        }
        // Awake may have disabled, hidden or destroyed the behaviour, so all three are checked
        // again.
        if (b._enabled && b._gameObject._activeInHierarchy && !b._destroyed) EnableBehaviour(b);
    }

    static void DeactivateComponent(Component c)
    {
        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            // Routines stop when their object leaves the active hierarchy.
            if (b._routines.Count > 0) b.StopAllCoroutines();
        }
        c.OnHierarchyActiveChanged(false);
    }

    /// <summary>
    /// Pairs OnEnable with OnDisable through _enabledCalled. The behaviour joins the end of the
    /// active list, so one enabled during a Dispatch pass waits for the next pass. OnEnable comes
    /// last, so that it may disable the behaviour again and find its slot in place.
    /// </summary>
    internal static void EnableBehaviour(Behaviour b)
    {
        if (b._enabledCalled) return;
        b._enabledCalled = true;
        if (b._callbacks < 0) b._callbacks = OverridesOf(b.GetType());
        b._updateSlot = _active.Count;
        _active.Add(b);
        if (!b._started && !_startPending.Contains(b)) _startPending.Add(b);
        Call(b, static x => x.OnEnable());
    }

    internal static void DisableBehaviour(Behaviour b)
    {
        if (!b._enabledCalled) return;
        b._enabledCalled = false;
        if (b._updateSlot >= 0 && b._updateSlot < _active.Count && ReferenceEquals(_active[b._updateSlot], b))
        {
            // Leaves a hole instead of shifting the list, because Dispatch may be walking it by
            // index; Compact closes the hole at the end of the frame.
            _active[b._updateSlot] = null;
            _needsCompact = true;
        }
        b._updateSlot = -1;
        Call(b, static x => x.OnDisable());
    }

    static void Call(Behaviour b, Action<Behaviour> a)
    {
        // Logs and goes on, so a callback that throws does not stop the tree walk or frame around
        // it.
        try { a(b); }
        catch (Exception ex) { Debug.LogException(ex, b); }
    }

    // ---------------------------------------------------------------- routines

    internal static Routine StartRoutine(Behaviour owner, IEnumerator<object> body)
    {
        if (body == null) return null;
        if (owner == null || !owner.gameObject.activeInHierarchy || owner._destroyed)
        {
            Debug.LogWarning($"Routine could not start because {owner?.name} is inactive");
            return null;
        }
        var r = new Routine(owner, body);
        // Both lists are filled before the first advance, which runs the body at once up to its
        // first wait. If the body ends there, Stop takes it out of the owner's list and the caller
        // gets a routine that is already done.
        owner._routines.Add(r);
        _routines.Add(r);
        r.Advance(force: true);
        return r;
    }

    static void AdvanceRoutines(bool endOfFrame)
    {
        // Routines started during the pass have just advanced, so they are left for the next one;
        // the second bound covers a list that shrinks meanwhile.
        int n = _routines.Count;
        for (int i = 0; i < n && i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (endOfFrame != r.WaitsForEndOfFrame) continue;
            r.Advance();
        }
        if (!endOfFrame) _routines.RemoveAll(static r => r.IsDone);
    }

    public static int RunningRoutineCount
    {
        get { int n = 0; foreach (var r in _routines) if (!r.IsDone) n++; return n; }
    }

    // ---------------------------------------------------------------- destruction

    internal static void QueueDestroy(EngineObject o, float delay)
    {
        // The mark is set for requests without delay, so IsGoingAway does not report an object
        // that is merely due later. Repeated requests do no harm, since DestroyNow ignores a
        // destroyed object.
        if (o is null || o._destroyed || o._destroyQueued && delay <= 0f) return;
        if (o is Transform) { Debug.LogError("A transform cannot be destroyed on its own; destroy its object"); return; }
        if (delay <= 0f) o._destroyQueued = true;
        _destroyQueue.Add((o, Time.timeAsDouble + delay));
    }

    internal static void DestroyNow(EngineObject o)
    {
        if (o is null || o._destroyed) return;
        if (o is GameObject go) DestroyObject(go);
        else if (o is Component c) DestroyComponent(c);
    }

    static void DestroyObject(GameObject go)
    {
        // Leave the active hierarchy first (OnDisable), then OnDestroy bottom-up.
        if (go._activeInHierarchy)
        {
            // Clearing the own flag makes the refresh hide the whole subtree, so OnDisable runs
            // throughout it before the first OnDestroy.
            go._activeSelf = false;
            RefreshActivation(go);
        }
        MarkDestroyed(go);
        // Detached after OnDestroy, so the callbacks still see the parent. Links inside the
        // destroyed subtree stay as they are.
        var t = go.transform;
        if (t._parent != null) t._parent._children.Remove(t);
        else go._scene?._roots.Remove(go);
        t._parent = null;
    }

    static void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.transform._children.ToArray()) MarkDestroyed(child.gameObject);
        foreach (var c in go._components.ToArray())
        {
            if (c is Behaviour b)
            {
                b.StopAllCoroutines();
                // A behaviour that never woke gets no OnDestroy.
                if (b._awoken) Call(b, static x => x.OnDestroy());
            }
            // A component that was active has already had this call when it was hidden, so
            // overrides must accept false twice.
            c.OnHierarchyActiveChanged(false);
            c._destroyed = true;
            ComponentIndex.Remove(c);
        }
        go._destroyed = true;
    }

    static void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            b.StopAllCoroutines();
            if (b._awoken) Call(b, static x => x.OnDestroy());
        }
        c.OnHierarchyActiveChanged(false);
        c._destroyed = true;
        ComponentIndex.Remove(c);
        c._gameObject?._components.Remove(c);
    }

    static void ProcessDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        // The count is read each round, so objects that an OnDestroy queues without delay go in
        // this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var (o, at) = _destroyQueue[i];
            if (at > Time.timeAsDouble + Routine.TimeSlack) continue;
            // The index steps back with the removal: once entry 0 is gone, the old entry 1 sits at
            // 0 and is looked at next.
            _destroyQueue.RemoveAt(i--);
            DestroyNow(o);
        }
    }

    // ---------------------------------------------------------------- the frame

    /// <summary>Advances the game by one frame of <paramref name="unscaledDt"/> real seconds.</summary>
    public static void Step(float unscaledDt)
    {
        InFrame = true;
        try
        {
            // The negated test catches NaN as well as negative values; such a frame runs with zero
            // time.
            if (!(unscaledDt >= 0f) || float.IsInfinity(unscaledDt)) unscaledDt = 0f;
            Time.unscaledDeltaTime = unscaledDt;
            Time.unscaledTimeAsDouble += unscaledDt;
            Time.unscaledTime = (float)Time.unscaledTimeAsDouble;
            // Real time advances in full, while game time is capped and then scaled: with a cap of
            // 0.1 and a scale of 0.5, a frame of 0.3 seconds adds 0.05.
            float dt = MathF.Min(unscaledDt, Time.maximumDeltaTime) * Time.timeScale;
            Time.deltaTime = dt;
            Time.timeAsDouble += dt;
            Time.time = (float)Time.timeAsDouble;

            EarlyFrameHooks?.Invoke();
            RunPendingStarts();

            _fixedAccumulator += dt;
            int guard = 0;
            // With a fixed step of 0.02, a frame of 0.05 seconds gives two steps and carries about
            // 0.01 over to the next frame.
            while (_fixedAccumulator >= Time.fixedDeltaTime && guard++ < 10)
            {
                _fixedAccumulator -= Time.fixedDeltaTime;
                Time.fixedTime += Time.fixedDeltaTime;
                // Inside a fixed step the frame time is the fixed step, so FixedUpdate code may use either.
                Time.deltaTime = Time.fixedDeltaTime;
                Dispatch(HasFixed);
                FixedStepHooks?.Invoke();
                Time.deltaTime = dt;
            }
            // Ten steps have run, which is the limit; the time left over is dropped, so one slow
            // frame does not burden the next ones.
            if (guard >= 10) _fixedAccumulator = 0f;

            Dispatch(HasUpdate);
            // Routines run between the two passes, so LateUpdate sees what they changed.
            AdvanceRoutines(false);
            Dispatch(HasLate);
            AdvanceRoutines(true);

            ProcessDestroyQueue();
            if (_needsCompact) Compact();
            // The end hooks run even if a scene change throws.
            try { SceneManager.ProcessPending(); }
            finally { EndOfFrameHooks?.Invoke(); }
        }
        finally
        {
            InFrame = false;
            // Routines compare against this count: one that waits a frame during frame 7 resumes
            // in frame 8.
            Time.frameCount++;
        }
    }

    static void RunPendingStarts()
    {
        // Starts may enable further behaviours; those start in this same pass.
        for (int i = 0; i < _startPending.Count; i++)
        {
            var b = _startPending[i];
            if (b._started || b._destroyed || !b.isActiveAndEnabled) continue;
            b._started = true;
            Call(b, static x => x.Start());
        }
        _startPending.RemoveAll(static b => b._started || b._destroyed);
    }

    static void Dispatch(int which)
    {
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _active[i];
            // A behaviour enabled after this frame's starts is skipped until its Start has run in
            // a later frame.
            if (b is null || (b._callbacks & which) == 0 || !b._started || b._destroyed) continue;
            try
            {
                if (which == HasUpdate) b.Update();
                else if (which == HasLate) b.LateUpdate();
                else b.FixedUpdate();
            }
            catch (Exception ex) { Debug.LogException(ex, b); }
        }
    }

    /// <summary>
    /// Closes the holes while keeping the order, and rewrites each slot so that DisableBehaviour
    /// still finds its entry: A, hole, C becomes A, C, with C's slot going from 2 to 1. It must not
    /// run during Dispatch, whose index would then point at the wrong entry.
    /// </summary>
    static void Compact()
    {
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var b = _active[r];
            if (b is null) continue;
            b._updateSlot = w;
            _active[w++] = b;
        }
        _active.RemoveRange(w, _active.Count - w);
        _needsCompact = false;
    }

    public static int ActiveBehaviourCount
    {
        // Leaves out the holes, but counts behaviours still waiting for Start.
        get { int n = 0; foreach (var b in _active) if (b is not null) n++; return n; }
    }
}
