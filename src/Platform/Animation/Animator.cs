namespace Engine;

/// <summary>A named state of an animator: a clip, its speed and an optional state that follows when it ends.</summary>
public sealed class AnimatorState
{
    public string name;
    public AnimationClip clip;
    public float speed = 1f;
    /// <summary>State to go to when a non-looping clip ends (null: hold the last pose).</summary>
    public string next;
}

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A test of one parameter: a bool (If, IfNot) or a number against a threshold.</summary>
public struct AnimatorCondition
{
    public string parameter;
    public ConditionMode mode;
    public float threshold;
    public AnimatorCondition(string parameter, ConditionMode mode, float threshold = 0f) { this.parameter = parameter; this.mode = mode; this.threshold = threshold; }
}

/// <summary>
/// A move to another state: from one state (or from any state when <see cref="from"/> is null), taken when
/// its trigger is set (the trigger is used up) and all its conditions hold. Moves are immediate (no blending).
/// </summary>
public sealed class AnimatorTransition
{
    public string from;
    public string to;
    public string trigger;
    public readonly List<AnimatorCondition> conditions = new();
    /// <summary>For any-state moves: may restart the state it is already in.</summary>
    public bool canTransitionToSelf = true;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}

/// <summary>The states and moves of an animator. Several animators (copies of one character) can share one.</summary>
public sealed class AnimatorController
{
    public string name = "Controller";
    public readonly List<AnimatorState> states = new();
    public readonly List<AnimatorTransition> transitions = new();
    /// <summary>The state entered when the animator starts or is switched on again; the first state if unset.</summary>
    public string defaultState;

    public AnimatorState State(string stateName)
    {
        // A plain loop: looked up on every play, so it must not allocate.
        for (int i = 0; i < states.Count; i++) if (states[i].name == stateName) return states[i];
        return null;
    }

    public AnimatorState AddState(string stateName, AnimationClip clip, string next = null, float speed = 1f)
    {
        var s = new AnimatorState { name = stateName, clip = clip, next = next, speed = speed };
        states.Add(s);
        defaultState ??= stateName;
        return s;
    }

    public AnimatorTransition AddTransition(string from, string to, string trigger = null)
    {
        var t = new AnimatorTransition { from = from, to = to, trigger = trigger };
        transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to, string trigger = null) => AddTransition(null, to, trigger);
}

public enum AvatarIKGoal { LeftFoot, RightFoot, LeftHand, RightHand }

/// <summary>Receives the animator's inverse-kinematics pass each frame (set goals there).</summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(int layerIndex);
}

/// <summary>
/// Plays named states of a controller: triggers and parameters move it between states, a state may lead on
/// to another when its clip ends, and markers fire as in <see cref="Animation"/>. Switching the animator
/// (or its object) off and on again restarts it in the default state. It also carries inverse-kinematics
/// goals and blend-shape weights as data for the renderer.
/// </summary>
public sealed class Animator : Behaviour, ISceneChecked
{
    public AnimatorController controller = new();
    public float speed = 1f;
    public bool useUnscaledTime;
    /// <summary>The clips move the object itself (a walk that carries the character); a flag the game sets per step.</summary>
    public bool applyRootMotion;
    /// <summary>Keep the current state and time when switched off, instead of restarting.</summary>
    public bool keepStateOnDisable;

    ClipPlayback _playback = new();
    AnimatorState _current;
    Dictionary<string, float> _floats = new();
    Dictionary<string, int> _ints = new();
    Dictionary<string, bool> _bools = new();
    HashSet<string> _triggers = new();
    Dictionary<string, float> _blendShapes = new();
    IKGoal[] _ik = NewGoals();
    Vector3 _lookAtPosition;
    float _lookAtWeight;
    bool _heldAtEnd;

    public struct IKGoal
    {
        public Vector3 position;
        public Quaternion rotation;
        public float positionWeight, rotationWeight;
    }

    static IKGoal[] NewGoals() => Enumerable.Range(0, 4).Select(_ => new IKGoal { rotation = Quaternion.identity }).ToArray();

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _playback = new ClipPlayback();
        _current = null;
        _floats = new(_floats); _ints = new(_ints); _bools = new(_bools);
        _triggers = new(); _blendShapes = new(_blendShapes);
        _ik = NewGoals();
        _playedSinceDisable = false;
    }

    // ---------------------------------------------------------------- building

    public AnimatorState AddState(string stateName, AnimationClip clip, string next = null, float speed = 1f) => controller.AddState(stateName, clip, next, speed);
    public AnimatorTransition AddTransition(string from, string to, string trigger = null) => controller.AddTransition(from, to, trigger);
    public AnimatorTransition AddAnyStateTransition(string to, string trigger = null) => controller.AddAnyStateTransition(to, trigger);

    // ---------------------------------------------------------------- parameters

    public void SetTrigger(string name) { if (name != null) _triggers.Add(name); }
    public void ResetTrigger(string name) { if (name != null) _triggers.Remove(name); }
    public bool IsTriggerSet(string name) => name != null && _triggers.Contains(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    // ---------------------------------------------------------------- state

    public string GetCurrentStateName() => _current?.name;
    public bool IsInState(string stateName) => _current != null && _current.name == stateName;
    public AnimatorState currentState => _current;
    /// <summary>Length in seconds of the current state's clip (0 without one).</summary>
    public float currentClipLength => _current?.clip?.length ?? 0f;
    /// <summary>Time in the current state as a fraction of its clip (past 1 for looping clips that went round).</summary>
    public float normalizedTime
    {
        get
        {
            float len = currentClipLength;
            if (len <= 0f) return 1f;
            return _playback.Time / len + _loops;
        }
    }
    int _loops;
    float _lastTime;

    /// <summary>Goes to a state now, from a point of its clip (0 = start, 1 = end).</summary>
    public bool Play(string stateName, float normalizedStartTime = 0f)
    {
        var s = controller?.State(stateName);
        if (s == null) { Debug.LogWarning($"{name}: animator has no state \"{stateName}\""); return false; }
        Enter(s, normalizedStartTime);
        _playedSinceDisable = true;
        return true;
    }

    void Enter(AnimatorState s, float normalizedStart = 0f)
    {
        _current = s;
        _loops = 0;
        _heldAtEnd = false;
        float len = s.clip?.length ?? 0f;
        _playback.Start(s.clip, gameObject, Mathf.Clamp01(normalizedStart) * len);
        _lastTime = _playback.Time;
    }

    // A state played while the animator was off (e.g. by a component that woke first) is kept when it comes on.
    bool _playedSinceDisable;

    protected internal override void OnEnable()
    {
        if (_playedSinceDisable && _current != null) return;
        if (keepStateOnDisable && _current != null) return;
        _triggers.Clear();
        var s = controller?.State(controller.defaultState) ?? controller?.states.FirstOrDefault();
        if (s != null) Enter(s);
        else _current = null;
    }

    protected internal override void OnDisable()
    {
        _playedSinceDisable = false;
        if (!keepStateOnDisable) _playback.Stop();
    }

    protected internal override void Update() => Update((useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed);

    /// <summary>Advances the animator by a time step now (0 re-evaluates moves and the pose without moving time).</summary>
    public void Update(float deltaTime)
    {
        if (controller == null) return;
        // Follow at most a few moves a frame, so two states that lead to each other cannot lock the frame.
        for (int i = 0; i < 4 && TakeTransition(); i++) { }
        if (_current != null && !_heldAtEnd)
        {
            int gen = _playback.Generation;
            var state = _current;
            bool ended = _playback.Advance(gameObject, deltaTime * state.speed);
            if (_playback.Generation == gen && ReferenceEquals(state, _current))
            {
                if (_playback.Time < _lastTime) _loops++;
                _lastTime = _playback.Time;
                if (ended)
                {
                    var next = state.next != null ? controller.State(state.next) : null;
                    if (next != null) Enter(next);
                    else _heldAtEnd = true;
                }
            }
        }
        RunIKPass();
    }

    bool TakeTransition()
    {
        AnimatorTransition chosen = null;
        foreach (var t in controller.transitions)
        {
            if (t.from != null) continue;
            if (!t.canTransitionToSelf && _current != null && _current.name == t.to) continue;
            if (Holds(t)) { chosen = t; break; }
        }
        if (chosen == null && _current != null)
        {
            foreach (var t in controller.transitions)
                if (t.from == _current.name && Holds(t)) { chosen = t; break; }
        }
        if (chosen == null) return false;
        var target = controller.State(chosen.to);
        if (target == null)
        {
            Debug.LogWarning($"{name}: animator move to missing state \"{chosen.to}\"");
            if (chosen.trigger != null) _triggers.Remove(chosen.trigger);
            return false;
        }
        if (chosen.trigger != null) _triggers.Remove(chosen.trigger);
        Enter(target);
        // A move without a trigger would fire again at once; take it once a frame.
        return chosen.trigger != null;
    }

    bool Holds(AnimatorTransition t)
    {
        if (t.trigger == null && t.conditions.Count == 0) return false;
        if (t.trigger != null && !_triggers.Contains(t.trigger)) return false;
        foreach (var c in t.conditions)
        {
            bool ok = c.mode switch
            {
                ConditionMode.If => GetBool(c.parameter),
                ConditionMode.IfNot => !GetBool(c.parameter),
                ConditionMode.Greater => Number(c.parameter) > c.threshold,
                ConditionMode.Less => Number(c.parameter) < c.threshold,
                ConditionMode.Equals => Number(c.parameter) == c.threshold,
                ConditionMode.NotEqual => Number(c.parameter) != c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    float Number(string p) => _floats.TryGetValue(p, out var f) ? f : _ints.TryGetValue(p, out var i) ? i : 0f;

    // ---------------------------------------------------------------- inverse kinematics and blend shapes (data for the renderer)

    void RunIKPass()
    {
        var components = gameObject.ComponentsRaw;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorIKHandler h || components[i] is not Behaviour c || !c.isActiveAndEnabled) continue;
            try { h.OnAnimatorIK(0); } catch (Exception ex) { Debug.LogException(ex, c); }
        }
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _ik[(int)goal].position = position;
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _ik[(int)goal].rotation = rotation;
    /// <summary>Weights are kept between 0 and 1 (anything above 1 counts as full).</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _ik[(int)goal].positionWeight = Mathf.Clamp01(weight);
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _ik[(int)goal].rotationWeight = Mathf.Clamp01(weight);
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _ik[(int)goal].position;
    public Quaternion GetIKRotation(AvatarIKGoal goal) => _ik[(int)goal].rotation;
    public float GetIKPositionWeight(AvatarIKGoal goal) => _ik[(int)goal].positionWeight;
    public float GetIKRotationWeight(AvatarIKGoal goal) => _ik[(int)goal].rotationWeight;
    public IKGoal GetIKGoal(AvatarIKGoal goal) => _ik[(int)goal];
    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;
    public void SetLookAtWeight(float weight) => _lookAtWeight = Mathf.Clamp01(weight);
    public Vector3 lookAtPosition => _lookAtPosition;
    public float lookAtWeight => _lookAtWeight;

    public void SetBlendShapeWeight(string shape, float weight) { if (shape != null) _blendShapes[shape] = weight; }
    public float GetBlendShapeWeight(string shape) => shape != null && _blendShapes.TryGetValue(shape, out var w) ? w : 0f;
    public IReadOnlyDictionary<string, float> blendShapeWeights => _blendShapes;

    public void CollectProblems(string where, List<string> problems)
    {
        if (controller == null) return;
        foreach (var s in controller.states)
        {
            s.clip?.CollectProblems(gameObject, where, problems);
            if (s.next != null && controller.State(s.next) == null) problems.Add($"{where}: animator state \"{s.name}\" leads to missing state \"{s.next}\"");
        }
        foreach (var t in controller.transitions)
        {
            if (controller.State(t.to) == null) problems.Add($"{where}: animator move to missing state \"{t.to}\"");
            if (t.from != null && controller.State(t.from) == null) problems.Add($"{where}: animator move from missing state \"{t.from}\"");
        }
    }
}
