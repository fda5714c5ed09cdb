/*
 * Walks the object tree of a newly built scene and gathers problem texts instead of stopping at
 * the first. SceneManager.Build calls Validate after the builder has run and before activation,
 * and an exception from here makes it destroy the scene's roots. Control goes from Walk to
 * CheckFields to CheckValue, and the last two call each other to reach into lists and data
 * records. The counters and reflection caches are static and unlocked, so checks must not run in
 * parallel.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Marks a field that a scene must set. The validator fails the build when it is left empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute { }

/// <summary>Checks a freshly built scene: every binding names a real method, every required reference is set.</summary>
public static class SceneValidator
{
    /// <summary>How much a check covered: scene bindings resolved, animation markers resolved, components that update each frame.</summary>
    public readonly record struct Coverage(int Bindings, int Markers, int Updating);

    /// <summary>What the last successful check covered.</summary>
    public static Coverage Last { get; private set; }

    /// <summary>
    /// Running totals for the check in progress; they reach Last only when no problem was found.
    /// </summary>
    static int _bindings, _markers, _updating;

    /// <summary>
    /// Must be called during the walk, for instance from a CollectProblems implementation, because
    /// Validate zeroes the total at its start.
    /// </summary>
    internal static void CountMarker() => _markers++;

    public static void Validate(Scene scene)
    {
        var problems = new List<string>();
        _bindings = _markers = _updating = 0;
        // Walks a copy, so content code run by the check may change the root list.
        foreach (var root in scene._roots.ToArray()) Walk(root, problems);
        if (problems.Count > 0)
            throw new SceneBuildException($"Scene \"{scene.name}\" is broken:\n  " + string.Join("\n  ", problems));
        Last = new Coverage(_bindings, _markers, _updating);
        Debug.Log($"Scene \"{scene.name}\" checked: {_bindings} bindings and {_markers} animation markers resolve, {_updating} components update each frame");
    }

    /// <summary>
    /// Activity is not tested, so inactive objects are checked too.
    /// </summary>
    static void Walk(GameObject go, List<string> problems)
    {
        foreach (var c in go._components)
        {
            if (c is Transform) continue;
            if (c is Behaviour b && Runtime.HasFrameCallbacks(b)) _updating++;
            if (c is ISceneChecked checkedContent) checkedContent.CollectProblems($"{go.transform.Path}: {c.GetType().Name}", problems);
            CheckFields(go, c, c, c.GetType().Name, problems, 0);
        }
        foreach (var child in go.transform._children) Walk(child.gameObject, problems);
    }

    /// <summary>Checks the fields of a component, or of a plain data record it holds (event lists inside records count too).</summary>
    static void CheckFields(GameObject go, Component c, object owner, string prefix, List<string> problems, int depth)
    {
        foreach (var f in owner is Component component ? FieldsOf(Reflected.TypeOf(component)) : DataFieldsOf(owner.GetType()))
        {
            var v = f.GetValue(owner);
            string where = $"{prefix}.{f.Name}";
            CheckValue(go, c, v, where, problems, depth);
            // CheckValue ignores null, so a missing required value is reported here. A destroyed
            // object is not null in this comparison and gets only CheckValue's message.
            if (v == null && f.GetCustomAttribute<RequiredAttribute>() != null)
                problems.Add($"{go.transform.Path}: {where} is not set");
        }
    }

    static void CheckValue(GameObject go, Component c, object v, string where, List<string> problems, int depth)
    {
        switch (v)
        {
            case null: return;
            case ScriptEvent e: CheckEvent(go, where, e, problems); return;
            // References to engine objects are not followed, which keeps the check from wandering
            // through the object graph.
            case EngineObject eo:
                if (eo._destroyed) problems.Add($"{go.transform.Path}: {where} points at a destroyed object");
                return;
            case string: return;
            case System.Collections.IEnumerable list when v is System.Collections.IList:
            {
                // Lists and records each use one level, which ends cycles between records. A list
                // at depth 4 is still read; its items, at depth 5, have events and references
                // checked but are not opened as records.
                if (depth > 4) return;
                int i = 0;
                foreach (var item in list) CheckValue(go, c, item, $"{where}[{i++}]", problems, depth + 1);
                return;
            }
        }
        if (depth < 4 && IsDataRecord(v.GetType())) CheckFields(go, c, v, where, problems, depth + 1);
    }

    /// <summary>A plain record of the game's own (not an engine object, not a framework type) whose fields are worth walking.</summary>
    internal static bool IsDataRecord(Type t)
    {
        if (_isRecord.TryGetValue(t, out bool r)) return r;
        r = ComputeIsDataRecord(t);
        _isRecord[t] = r;
        return r;
    }

    static readonly Dictionary<Type, bool> _isRecord = new();

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.OwnRecords)]
    static bool ComputeIsDataRecord(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (typeof(EngineObject).IsAssignableFrom(t)) return false;
        var asm = t.Assembly;
        if (asm == typeof(object).Assembly || t.Namespace != null && t.Namespace.StartsWith("System", StringComparison.Ordinal)) return false;
        // Plain values (vectors, colours) hold nothing to check.
        if (t.IsValueType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!f.FieldType.IsValueType) return true;
        return !t.IsValueType;
    }

    /// <summary>
    /// Kept apart from _fields because this lookup leaves out private fields of base classes.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> _dataFields = new();
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.OwnRecords)]
    static FieldInfo[] DataFieldsOf(Type t)
    {
        if (_dataFields.TryGetValue(t, out var fs)) return fs;
        return _dataFields[t] = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
    }

    static void CheckEvent(GameObject go, string where, ScriptEvent e, List<string> problems)
    {
        foreach (var call in e.Persistent)
        {
            _bindings++;
            // Problem also caches the method it finds inside the call, so a later invocation skips
            // the search.
            var p = call.Problem(e.DynamicType);
            if (p != null) problems.Add($"{go.transform.Path}: {where}: {p}");
        }
    }

    static readonly Dictionary<Type, FieldInfo[]> _fields = new();
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Reflected.BaseWalk)]
    internal static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Reflected.Fields)] Type t)
    {
        if (_fields.TryGetValue(t, out var fs)) return fs;
        var list = new List<FieldInfo>();
        // Reflection hides private base fields, so each level is read separately; DeclaredOnly
        // stops inherited fields appearing twice. Stopping at the engine bases leaves their own
        // fields unchecked.
        for (var x = t; x != null && x != typeof(Behaviour) && x != typeof(Component) && x != typeof(EngineObject); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return _fields[t] = list.ToArray();
    }
}
