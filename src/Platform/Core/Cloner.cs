using System.Diagnostics.CodeAnalysis;
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>Marks a plain data class that is copied (not shared) when its owner object is instantiated.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute { }

/// <summary>Keeps a private field's value in copies made at run time (private fields otherwise start fresh).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptInCopyAttribute : Attribute { }

/// <summary>
/// Run-time copies of objects (templates). Components are copied field by field; references to objects
/// inside the copied tree are redirected to their copies, lists are copied, run-time listeners are dropped.
/// </summary>
internal static class Cloner
{
    static readonly MethodInfo _memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic);

    public static T Instantiate<T>(T original, Transform parent, Vector3? pos, Quaternion? rot, bool worldStays) where T : EngineObject
    {
        if (original is null) throw new ArgumentNullException(nameof(original), "Instantiate was given no template");
        GameObject src = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException("Only objects and components can be instantiated");
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        Runtime._suspendActivation++;
        try
        {
            copy = CopyTree(src, map);
            copy.name = src.name + "(Clone)";
            foreach (var kv in map)
                if (kv.Value is Component c && c is not Transform) FixFields(c, map);
            // The copy starts as a root at the original's world pose.
            copy.transform.SetLocalPositionAndRotation(src.transform.position, src.transform.rotation);
            if (parent != null)
            {
                if (pos == null && !worldStays)
                {
                    // Same local pose under the new parent as the original had under its own.
                    copy.transform.SetParent(parent, false);
                    copy.transform.SetLocalPositionAndRotation(src.transform.localPosition, src.transform.localRotation);
                }
                else
                {
                    if (worldStays && pos == null) copy.transform.localScale = src.transform.lossyScale;
                    copy.transform.SetParent(parent, worldStays && pos == null);
                }
            }
            if (pos != null) copy.transform.position = pos.Value;
            if (rot != null) copy.transform.rotation = rot.Value;
        }
        finally { Runtime._suspendActivation--; }
        Runtime.RefreshActivation(copy);
        if (original is GameObject) return (T)(EngineObject)copy;
        return (T)map[original];
    }

    static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var go = new GameObject(src.name) { tag = src.tag, layer = src.layer };
        go._activeSelf = src._activeSelf;
        map[src] = go;
        map[src.transform] = go.transform;
        go.transform.SetLocalPositionAndRotation(src.transform.localPosition, src.transform.localRotation);
        go.transform.localScale = src.transform.localScale;
        foreach (var c in src._components)
        {
            if (c is Transform || c._destroyed) continue;
            var cc = (Component)_memberwise.Invoke(c, null);
            cc._destroyed = false; cc._destroyQueued = false;
            cc._indexSlot = -1;
            cc.InstanceId = NextId();
            cc._gameObject = null;
            cc.ResetForCopy();
            ResetPrivateState(cc);
            map[c] = cc;
            // The copy already carries what its attach hook would add (a widget's rect), so skip the hook.
            go.AttachComponent(cc, runAttachHook: false);
        }
        foreach (var child in src.transform._children)
        {
            var cc = CopyTree(child.gameObject, map);
            cc.transform.SetParent(go.transform, false);
            cc.transform.SetLocalPositionAndRotation(child.localPosition, child.localRotation);
            cc.transform.localScale = child.localScale;
        }
        return go;
    }

    static readonly Dictionary<Type, FieldInfo[]> _privateFields = new();

    /// <summary>
    /// A copy is set up like the template in the scene, but its own run-time state starts fresh: private
    /// fields of game components take the values a new instance has (a copy of a component that has already
    /// run must not believe it was set up). Engine components reset theirs in ResetForCopy.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Reflected.BaseWalk)]
    static void ResetPrivateState(Component cc)
    {
        var t = cc.GetType();
        if (t.Assembly == typeof(Cloner).Assembly || t.GetConstructor(Type.EmptyTypes) == null) return;
        if (!_privateFields.TryGetValue(t, out var fields))
        {
            var list = new List<FieldInfo>();
            for (var x = t; x != null && x.Assembly != typeof(Cloner).Assembly; x = x.BaseType)
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (f.IsPrivate && f.GetCustomAttribute<KeptInCopyAttribute>() == null) list.Add(f);
            fields = _privateFields[t] = list.ToArray();
        }
        if (fields.Length == 0) return;
        object fresh;
        Runtime._suspendActivation++;
        try { fresh = Activator.CreateInstance(t); }
        catch (Exception) { return; }
        finally { Runtime._suspendActivation--; }
        foreach (var f in fields) f.SetValue(cc, f.GetValue(fresh));
    }

    static int _ids = 1_000_000_000;
    static int NextId() => Interlocked.Increment(ref _ids);

    static void FixFields(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in SceneValidator.FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            var nv = CopyValue(v, map, 0);
            if (!ReferenceEquals(v, nv)) f.SetValue(c, nv);
        }
    }

    static readonly Dictionary<Type, bool> _holdsEvents = new();

    /// <summary>A plain record that carries scene event lists is copied with its owner, so the copy's bindings can point into the copy.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.OwnRecords)]
    static bool HoldsEvents(Type t, int depth)
    {
        if (_holdsEvents.TryGetValue(t, out bool r)) return r;
        if (depth > 4 || !SceneValidator.IsDataRecord(t)) return false;
        _holdsEvents[t] = false; // guards against cycles while looking
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (ft.IsArray) ft = ft.GetElementType();
            else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) ft = ft.GetGenericArguments()[0];
            if (typeof(ScriptEvent).IsAssignableFrom(ft) || ft.IsClass && HoldsEvents(ft, depth + 1)) { r = true; break; }
        }
        return _holdsEvents[t] = r;
    }

    static bool IsList(Type t) => t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>));

    static EngineObject Map(EngineObject o, Dictionary<EngineObject, EngineObject> map) =>
        o is not null && map.TryGetValue(o, out var m) ? m : o;

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Reflected.OwnRecords)]
    static object CopyValue(object v, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        if (v == null || depth > 8) return v;
        switch (v)
        {
            case EngineObject eo: return Map(eo, map);
            case ScriptEvent e: return e.CloneWith(o => Map(o, map));
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map, depth + 1), i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = NewListLike(list);
                foreach (var item in list) copy.Add(CopyValue(item, map, depth + 1));
                return copy;
            }
        }
        var t = v.GetType();
        if (t.IsClass && (t.GetCustomAttribute<CopiedWithOwnerAttribute>() != null || HoldsEvents(t, 0)))
        {
            var copy = _memberwise.Invoke(v, null);
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var fv = f.GetValue(copy);
                var nv = CopyValue(fv, map, depth + 1);
                if (!ReferenceEquals(fv, nv)) f.SetValue(copy, nv);
            }
            return copy;
        }
        return v;
    }

    /// <summary>
    /// An empty list of the same element type. The list's own type is that of a live instance, so it is constructed
    /// in the build; the native build keeps the parameterless constructor of every list instantiation for this.
    /// </summary>
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "List<T>'s parameterless constructor is kept by the DynamicDependency above; the instantiation exists because an instance of it does.")]
    static IList NewListLike(IList list) => (IList)Activator.CreateInstance(list.GetType());
}
