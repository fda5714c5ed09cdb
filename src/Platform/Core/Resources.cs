namespace Engine;

/// <summary>
/// Stored templates loaded by name. A template is built once, on first load, into a scene that is never
/// loaded, so it does not wake, is not found by scene searches and survives scene loads; copies are made
/// with <see cref="EngineObject.Instantiate{T}(T)"/>.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Action<GameObject>> _builders = new();
    static readonly Dictionary<string, GameObject> _built = new();
    static Scene _store;

    /// <summary>Registers how the template called <paramref name="name"/> is made (its root object is given, named).</summary>
    public static void Register(string name, Action<GameObject> build)
    {
        _builders[name] = build;
        if (_built.Remove(name, out var old)) Runtime.DestroyNow(old);
    }

    public static bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>The template registered under the name, or null when there is none.</summary>
    public static GameObject Load(string name)
    {
        if (_built.TryGetValue(name, out var go) && go != null) return go;
        if (!_builders.TryGetValue(name, out var build)) return null;
        _store ??= new Scene("Templates");
        Runtime._suspendActivation++;
        try
        {
            go = new GameObject(name);
            build(go);
            MoveToStore(go);
        }
        finally { Runtime._suspendActivation--; }
        _built[name] = go;
        return go;
    }

    public static T Load<T>(string name) where T : Component => Load(name)?.GetComponent<T>();

    static void MoveToStore(GameObject root) => SceneManager.MoveRoot(root, _store);

    /// <summary>Forgets every template (tests).</summary>
    public static void Clear()
    {
        foreach (var go in _built.Values) if (go != null) Runtime.DestroyNow(go);
        _built.Clear(); _builders.Clear();
    }
}
