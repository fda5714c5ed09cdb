namespace Engine;

public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();
    internal bool _building;
    internal bool _loaded;
    public string name { get; }
    public bool isLoaded => _loaded;
    public IReadOnlyList<GameObject> RootObjects => _roots;
    internal Scene(string name) { this.name = name; }
    public override string ToString() => $"Scene {name}";
}

/// <summary>A scene load under way in the background.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal string SceneName;
    internal int FramesLoaded;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false, the load holds at 90 % progress and the new scene does not replace the old.</summary>
    public bool allowSceneActivation { get; set; } = true;
    internal override bool KeepWaiting => !isDone;
}

public sealed class SceneBuildException : Exception
{
    public SceneBuildException(string message) : base(message) { }
}

/// <summary>
/// Scenes are built by code: a builder registered under a name creates the objects. Loading a scene
/// destroys the objects of the current one, except those moved to the persistent scene.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action<Scene>> _builders = new();
    static Scene _active;
    static Scene _persistent;
    static string _pendingLoad;
    static AsyncOperation _pendingAsync;
    /// <summary>Frames a background load takes to reach 90 %.</summary>
    public static int BackgroundLoadFrames { get; set; } = 10;
    public static event Action<Scene> sceneLoaded;

    internal static Scene SceneForNewObjects
    {
        get
        {
            if (_building != null) return _building;
            if (_active == null) { _active = new Scene("Untitled") { _loaded = true }; }
            return _active;
        }
    }
    static Scene _building;

    public static void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public static bool IsRegistered(string name) => _builders.ContainsKey(name);
    public static IEnumerable<string> RegisteredNames => _builders.Keys;

    public static Scene GetActiveScene() => SceneForNewObjects;
    public static Scene PersistentScene => _persistent ??= new Scene("DontDestroyOnLoad") { _loaded = true };

    internal static void MoveToPersistent(GameObject root) => MoveRoot(root, PersistentScene);

    /// <summary>Moves a root object with everything under it into another scene.</summary>
    internal static void MoveRoot(GameObject root, Scene to)
    {
        if (root._scene == to) return;
        root._scene?._roots.Remove(root);
        SetScene(root, to);
        to._roots.Add(root);
    }

    /// <summary>Marks an object and everything under it as belonging to a scene.</summary>
    internal static void SetScene(GameObject go, Scene s)
    {
        go._scene = s;
        foreach (var c in go.transform._children) SetScene(c.gameObject, s);
    }

    /// <summary>Loads a scene by name. Inside a frame the load happens at the end of that frame.</summary>
    public static void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\"");
        if (Runtime.InFrame) _pendingLoad = name;
        else LoadNow(name);
    }

    public static AsyncOperation LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\"");
        _pendingAsync = new AsyncOperation { SceneName = name };
        return _pendingAsync;
    }

    internal static void ProcessPending()
    {
        if (_pendingLoad != null)
        {
            var n = _pendingLoad; _pendingLoad = null;
            LoadNow(n);
        }
        if (_pendingAsync != null)
        {
            var op = _pendingAsync;
            op.FramesLoaded++;
            op.progress = MathF.Min(0.9f, 0.9f * op.FramesLoaded / MathF.Max(1, BackgroundLoadFrames));
            if (op.progress >= 0.9f && op.allowSceneActivation)
            {
                _pendingAsync = null;
                LoadNow(op.SceneName);
                op.progress = 1f;
                op.isDone = true;
            }
        }
    }

    static void LoadNow(string name)
    {
        if (_active != null)
        {
            foreach (var root in _active._roots.ToArray()) Runtime.DestroyNow(root);
            _active._loaded = false;
        }
        var scene = new Scene(name);
        _active = scene;
        Build(scene, _builders[name]);
        sceneLoaded?.Invoke(scene);
    }

    /// <summary>Builds objects into <paramref name="scene"/> without activating them, checks the result, then activates it.</summary>
    static void Build(Scene scene, Action<Scene> builder)
    {
        scene._building = true;
        _building = scene;
        bool ok = false;
        try
        {
            builder(scene);
            SceneValidator.Validate(scene);
            ok = true;
        }
        finally
        {
            _building = null;
            scene._building = false;
            // A broken scene leaves nothing half-built behind; the exception tells what was wrong.
            if (!ok)
            {
                foreach (var root in scene._roots.ToArray()) Runtime.DestroyNow(root);
                scene._loaded = true; // empty, but objects made later still come alive
            }
        }
        scene._loaded = true;
        foreach (var root in scene._roots.ToArray()) Runtime.RefreshActivation(root);
        // Objects the builder marked to survive scene loads wake with the rest of the scene.
        if (_persistent != null) foreach (var root in _persistent._roots.ToArray()) Runtime.RefreshActivation(root);
    }

    /// <summary>Every object of the loaded scenes, depth first (the persistent scene last).</summary>
    public static IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in AllRoots())
            foreach (var go in Walk(root)) yield return go;
    }

    public static IEnumerable<GameObject> AllRoots()
    {
        if (_active != null) foreach (var r in _active._roots.ToArray()) yield return r;
        if (_persistent != null) foreach (var r in _persistent._roots.ToArray()) yield return r;
    }

    static IEnumerable<GameObject> Walk(GameObject go)
    {
        if (go._destroyed) yield break;
        yield return go;
        foreach (var c in go.transform._children.ToArray())
            foreach (var d in Walk(c.gameObject)) yield return d;
    }

    internal static void ResetAll()
    {
        var roots = AllRoots().ToList();
        _pendingLoad = null; _pendingAsync = null;
        foreach (var r in roots) Runtime.DestroyNow(r);
        _active = null; _persistent = null; _building = null;
        sceneLoaded = null;
        BackgroundLoadFrames = 10;
    }
}
