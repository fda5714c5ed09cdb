namespace Engine;

public abstract class Component : EngineObject
{
    // Where the component sits in the index by type (-1: not indexed).
    internal int _indexSlot = -1;
    internal GameObject _gameObject;
    public GameObject gameObject => _gameObject;
    public Transform transform => _gameObject?.transform;
    public override string name { get => _gameObject?.name ?? ""; set { if (_gameObject != null) _gameObject.name = value; } }
    public string tag { get => _gameObject.tag; set => _gameObject.tag = value; }
    public bool CompareTag(string t) => _gameObject.tag == t;

    public T GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T c) where T : class => _gameObject.TryGetComponent(out c);
    public List<T> GetComponents<T>() where T : class => _gameObject.GetComponents<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => _gameObject.GetComponentInParent<T>();

    /// <summary>Called right after the component is attached to its object (before any lifecycle call).</summary>
    internal virtual void OnAttached() { }
    /// <summary>Called by the runtime when the component's object enters or leaves the active hierarchy.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }
    /// <summary>Clears run-time state in a fresh copy made from a template.</summary>
    internal virtual void ResetForCopy() { }
}

/// <summary>
/// A component with an enabled flag and the lifecycle: Awake and OnEnable when it becomes active in the
/// hierarchy, Start once before its first Update, Update/LateUpdate/FixedUpdate while active and enabled,
/// OnDisable and OnDestroy. It also owns routines.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool _enabled = true;
    internal bool _awoken, _started, _enabledCalled;
    internal int _updateSlot = -1;
    // Which of Update / LateUpdate / FixedUpdate this type overrides; -1 until first enabled.
    internal int _callbacks = -1;
    internal List<Routine> _routines = new();

    internal override void ResetForCopy()
    {
        _awoken = _started = _enabledCalled = false;
        _updateSlot = -1;
        _routines = new List<Routine>();
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || !_gameObject.activeInHierarchy || _destroyed) return;
            if (value) Runtime.EnableBehaviour(this); else Runtime.DisableBehaviour(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool isActiveAndEnabled => _enabled && _gameObject != null && _gameObject.activeInHierarchy && !_destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Starts a routine owned by this behaviour. It runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator<object> routine) => Runtime.StartRoutine(this, routine);
    public Routine StartCoroutine(System.Collections.IEnumerator routine) => Runtime.StartRoutine(this, Routine.Wrap(routine));
    public void StopCoroutine(Routine r) { r?.Stop(); }
    public void StopAllCoroutines()
    {
        foreach (var r in _routines.ToArray()) r.Stop();
        _routines.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, unless cancelled or the object is deactivated.</summary>
    public Routine Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    /// <summary>Calls a method of this behaviour by name after a delay.</summary>
    public Routine Invoke(string method, float delay)
    {
        var m = GetType().GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null) { Debug.LogWarning($"{name}: no method {method} to invoke"); return null; }
        var r = StartCoroutine(InvokeAfter(() => m.Invoke(this, null), delay));
        r.Tag = method;
        return r;
    }

    public void CancelInvoke(string method)
    {
        foreach (var r in _routines.ToArray()) if (r.Tag == method) r.Stop();
    }

    public void CancelInvoke()
    {
        foreach (var r in _routines.ToArray()) if (r.Tag != null) r.Stop();
    }

    public bool IsInvoking(string method) => _routines.Exists(r => r.Tag == method && !r.IsDone);

    static IEnumerator<object> InvokeAfter(Action a, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        a();
    }
}
