using System.Diagnostics.CodeAnalysis;
namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null,
/// so "if (x == null)" also catches references to objects whose scene has gone.
/// </summary>
[DynamicallyAccessedMembers(Reflected.Members)]
public abstract class EngineObject
{
    static int _nextId = 1;
    internal bool _destroyed;
    internal bool _destroyQueued;
    public int InstanceId = _nextId++;

    public virtual string name { get; set; } = "";

    /// <summary>True while the object has not been destroyed.</summary>
    public bool IsAlive => !_destroyed;

    public static bool IsNullOrDestroyed(EngineObject o) => o is null || o._destroyed;

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool an = a is null || a._destroyed, bn = b is null || b._destroyed;
        if (an || bn) return an && bn;
        return ReferenceEquals(a, b);
    }
    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);
    public static implicit operator bool(EngineObject o) => !(o is null || o._destroyed);
    public override bool Equals(object obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => InstanceId;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject o) => Runtime.QueueDestroy(o, 0f);
    /// <summary>Destroys an object or component after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject o, float delay) => Runtime.QueueDestroy(o, delay);
    public static void DestroyImmediate(EngineObject o) => Runtime.DestroyNow(o);

    public static void DontDestroyOnLoad(EngineObject o)
    {
        GameObject go = o as GameObject ?? (o as Component)?.gameObject;
        if (go != null) SceneManager.MoveToPersistent(go.transform.root.gameObject);
    }

    /// <summary>Copies an object with its children and components; references inside the copy point into the copy.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, null, null, false);
    public static T Instantiate<T>(T original, Transform parent) where T : EngineObject => Cloner.Instantiate(original, parent, null, null, false);
    public static T Instantiate<T>(T original, Transform parent, bool worldPositionStays) where T : EngineObject => Cloner.Instantiate(original, parent, null, null, worldPositionStays);
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject => Cloner.Instantiate(original, null, position, rotation, true);
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform parent) where T : EngineObject => Cloner.Instantiate(original, parent, position, rotation, true);

    /// <summary>The first component of the type on an object of the loaded scenes, depth first; inactive objects only when asked.</summary>
    public static T FindObjectOfType<T>(bool includeInactive = false) where T : Component => SceneManager.FindFirst<T>(includeInactive);

    /// <summary>Every component of the type in the loaded scenes, depth first; inactive objects only when asked.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component => SceneManager.FindAll<T>(includeInactive);
}
