/*
 * Keeps a named scene node as a list of components around one transform, and answers lookups by
 * type, name, path and tag. Construction adds the transform, joins the scene's roots and asks
 * Runtime whether the object is active; the AddComponent forms then attach through
 * AttachComponent, which wakes a component at once on an active object. SetActive changes the
 * object's own flag and leaves the effective state and the callbacks to Runtime.RefreshActivation.
 * Searches through children go depth first and skip inactive branches unless told otherwise.
 */
using System.Diagnostics.CodeAnalysis;
namespace Engine;

public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The constructor puts the transform in first. A component destroyed on its own is taken out,
    /// while one destroyed with its object stays listed with its destroyed flag set.
    /// </summary>
    internal readonly List<Component> _components = new();
    internal bool _activeSelf = true;
    /// <summary>
    /// Cached result of RefreshActivation, which combines the own flag with the state of the parent
    /// or scene; setting it directly would skip the enable and disable callbacks.
    /// </summary>
    internal bool _activeInHierarchy;
    internal Scene _scene;
    public string tag = "Untagged";
    int _layer;

    public Transform transform { get; }

    public GameObject() : this("New Object") { }

    public GameObject(string name, params Type[] components)
    {
        this.name = name;
        transform = new Transform();
        transform._gameObject = this;
        // Added directly, so the transform gets neither the attach hook nor a ComponentIndex
        // entry.
        _components.Add(transform);
        _scene = SceneManager.SceneForNewObjects;
        _scene?._roots.Add(this);
        _activeInHierarchy = false;
        Runtime.RefreshActivation(this);
        // The object may already be active here, so the first type's Awake can run before the
        // second type is attached and cannot find it with GetComponent.
        foreach (var t in components) AddComponent(t);
    }

    /// <summary>Layer index, 0 to 31.</summary>
    public int layer
    {
        get => _layer;
        set => _layer = Mathf.Clamp(value, 0, 31);
    }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public Scene scene => _scene;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        // Compares the object's own flag, so under a hidden parent the change is stored and takes
        // effect when the parent is shown.
        if (_destroyed || _activeSelf == value) return;
        _activeSelf = value;
        Runtime.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform)) return (T)(Component)transform;
        var c = new T();
        AttachComponent(c);
        return c;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "A component type keeps its parameterless constructor: EngineObject's annotation applies to every type derived from it.")]
    public Component AddComponent(Type t)
    {
        if (t == typeof(Transform)) return transform;
        if (t == null || !typeof(Component).IsAssignableFrom(t) || t.IsAbstract)
            throw new ArgumentException($"{t?.Name ?? "null"} is not a component type that can be added", nameof(t));
        var c = (Component)Activator.CreateInstance(t);
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// The owner and the list entry are set before the hook and the activation, because on an
    /// active object Awake and OnEnable run inside this call and may look up their neighbours. On
    /// an inactive object they wait for RefreshActivation.
    /// </summary>
    internal void AttachComponent(Component c, bool runAttachHook = true)
    {
        c._gameObject = this;
        _components.Add(c);
        ComponentIndex.Add(c);
        if (runAttachHook) c.OnAttached();
        if (_activeInHierarchy) Runtime.ActivateComponent(c);
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (!c._destroyed && c is T t) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in _components) if (!c._destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // GetComponent has already skipped destroyed components, so a plain reference test on T is
        // enough.
        component = GetComponent<T>();
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (!c._destroyed && c is T t) list.Add(t);
        return list;
    }

    internal IReadOnlyList<Component> ComponentsRaw => _components;

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends its whole branch, its own components included.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform._children)
        {
            var r = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the components of this object and its descendants, without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components) if (!c._destroyed && c is T t) list.Add(t);
        foreach (var child in transform._children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores the active state, so hidden parents are searched too.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name, or by a path such as "Kitchen/Stove/Switch".</summary>
    public static GameObject Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Splits off the first name: "Kitchen/Stove/Switch" gives the root "Kitchen" and the
            // rest "Stove/Switch". Roots may share a name, so a failed path goes on to the next
            // root.
            var parts = nameOrPath.Split('/', 2);
            foreach (var root in SceneManager.AllRoots())
            {
                if (root.name != parts[0] || !root.activeInHierarchy) continue;
                var t = root.transform.Find(parts[1]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var go in SceneManager.AllObjects())
            if (go.name == nameOrPath && go.activeInHierarchy) return go;
        return null;
    }

    public static GameObject FindWithTag(string tag)
    {
        foreach (var go in SceneManager.AllObjects())
            if (go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in SceneManager.AllObjects())
            if (go.tag == tag && go.activeInHierarchy) list.Add(go);
        return list;
    }

    /// <summary>Calls a public or private method by name on every behaviour of this object.</summary>
    public void SendMessage(string method, object arg = null)
    {
        // Walks a copy because the called method may add or remove components.
        foreach (Component c in _components.ToArray())
        {
            var m = Reflected.TypeOf(c).GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
            if (m == null) continue;
            // A method without parameters is called without the argument; any other receives
            // exactly one, so it must take one.
            m.Invoke(c, m.GetParameters().Length == 0 ? null : new[] { arg });
        }
    }
}
