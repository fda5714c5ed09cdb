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

    /// <summary>
    /// Every object of the loaded scenes, depth first (the persistent scene last); destroyed objects and what is
    /// under them are left out. Each object's children are read when it is reached, so the loop may change the
    /// tree. Walking allocates nothing: an explicit stack, taken from a small pool and given back at the end.
    /// </summary>
    public static ObjectWalk AllObjects() => new(_active, _persistent);

    /// <summary>The walk: a foreach over it allocates nothing; as a sequence (LINQ) it works too, boxed.</summary>
    public readonly struct ObjectWalk : IEnumerable<GameObject>
    {
        readonly Scene _first, _second;
        internal ObjectWalk(Scene first, Scene second) { _first = first; _second = second; }
        public ObjectWalker GetEnumerator() => new(_first, _second);
        IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    public struct ObjectWalker : IEnumerator<GameObject>
    {
        [ThreadStatic] static Stack<List<GameObject>> _pool;
        List<GameObject> _stack;
        GameObject _current;

        internal ObjectWalker(Scene first, Scene second)
        {
            _pool ??= new Stack<List<GameObject>>();
            _stack = _pool.Count > 0 ? _pool.Pop() : new List<GameObject>(256);
            _current = null;
            // Pushed last-first, so the first root of the active scene comes out first.
            if (second != null) PushReversed(_stack, second._roots);
            if (first != null) PushReversed(_stack, first._roots);
        }

        static void PushReversed(List<GameObject> stack, List<GameObject> items)
        {
            for (int i = items.Count - 1; i >= 0; i--) stack.Add(items[i]);
        }

        public readonly GameObject Current => _current;
        readonly object System.Collections.IEnumerator.Current => _current;
        void System.Collections.IEnumerator.Reset() => throw new NotSupportedException();

        public bool MoveNext()
        {
            var stack = _stack;
            if (stack == null) return false;
            while (stack.Count > 0)
            {
                var go = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                if (go == null || go._destroyed) continue;
                var children = go.transform._children;
                for (int i = children.Count - 1; i >= 0; i--) stack.Add(children[i].gameObject);
                _current = go;
                return true;
            }
            _current = null;
            return false;
        }

        public void Dispose()
        {
            if (_stack == null) return;
            _stack.Clear();
            if (_pool.Count < 8) _pool.Push(_stack);
            _stack = null;
        }
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> in walk order, from the index by type: the walk runs
    /// only when live candidates sit on more than one object (their order is the walk's).
    /// </summary>
    internal static T FindFirst<T>(bool includeInactive) where T : Component
    {
        GameObject single = null;
        bool several = false;
        foreach (var list in ComponentIndex.Matching(typeof(T)))
        {
            for (int i = 0; i < list.Count; i++)
            {
                var go = list[i]._gameObject;
                if (!InLoadedScene(list[i], includeInactive)) continue;
                if (single == null) single = go;
                else if (!ReferenceEquals(single, go)) { several = true; break; }
            }
            if (several) break;
        }
        if (single == null) return null;
        if (!several) return single.GetComponent<T>();
        foreach (var go in AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in walk order (the walk runs only when they sit on several objects).</summary>
    internal static List<T> FindAll<T>(bool includeInactive) where T : Component
    {
        var result = new List<T>();
        GameObject single = null;
        bool several = false;
        foreach (var list in ComponentIndex.Matching(typeof(T)))
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (!InLoadedScene(list[i], includeInactive)) continue;
                var go = list[i]._gameObject;
                if (single == null) single = go;
                else if (!ReferenceEquals(single, go)) { several = true; break; }
            }
            if (several) break;
        }
        if (single == null) return result;
        if (!several) { foreach (var c in single.GetComponents<T>()) result.Add(c); return result; }
        foreach (var go in AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.GetComponents<T>()) result.Add(c);
        }
        return result;
    }

    static bool InLoadedScene(Component c, bool includeInactive)
    {
        var go = c._gameObject;
        if (c._destroyed || go == null || go._destroyed) return false;
        if (go._scene == null || (go._scene != _active && go._scene != _persistent)) return false;
        if (!includeInactive && !go._activeInHierarchy) return false;
        // Reached by the walk only when no object above it has gone.
        for (var p = go.transform._parent; p != null; p = p._parent) if (p.gameObject._destroyed) return false;
        return true;
    }

    public static IEnumerable<GameObject> AllRoots()
    {
        if (_active != null) foreach (var r in _active._roots.ToArray()) yield return r;
        if (_persistent != null) foreach (var r in _persistent._roots.ToArray()) yield return r;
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
