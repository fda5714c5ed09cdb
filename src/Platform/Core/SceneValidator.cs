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
    public static void Validate(Scene scene)
    {
        var problems = new List<string>();
        foreach (var root in scene._roots.ToArray()) Walk(root, problems);
        if (problems.Count > 0)
            throw new SceneBuildException($"Scene \"{scene.name}\" is broken:\n  " + string.Join("\n  ", problems));
    }

    static void Walk(GameObject go, List<string> problems)
    {
        foreach (var c in go._components)
        {
            if (c is Transform) continue;
            foreach (var f in FieldsOf(c.GetType()))
            {
                var v = f.GetValue(c);
                if (v is ScriptEvent e) CheckEvent(go, c, f.Name, e, problems);
                else if (v is System.Collections.IEnumerable list && v is not string)
                {
                    int i = 0;
                    foreach (var item in list)
                    {
                        if (item is ScriptEvent ie) CheckEvent(go, c, $"{f.Name}[{i}]", ie, problems);
                        else if (item is EngineObject eo && eo._destroyed) problems.Add($"{go.transform.Path}: {c.GetType().Name}.{f.Name}[{i}] points at a destroyed object");
                        i++;
                    }
                }
                else if (v is EngineObject eo && eo._destroyed)
                    problems.Add($"{go.transform.Path}: {c.GetType().Name}.{f.Name} points at a destroyed object");
                if (v == null && f.GetCustomAttribute<RequiredAttribute>() != null)
                    problems.Add($"{go.transform.Path}: {c.GetType().Name}.{f.Name} is not set");
            }
        }
        foreach (var child in go.transform._children) Walk(child.gameObject, problems);
    }

    static void CheckEvent(GameObject go, Component c, string field, ScriptEvent e, List<string> problems)
    {
        foreach (var call in e.Persistent)
        {
            var p = call.Problem(e.DynamicType);
            if (p != null) problems.Add($"{go.transform.Path}: {c.GetType().Name}.{field}: {p}");
        }
    }

    static readonly Dictionary<Type, FieldInfo[]> _fields = new();
    internal static FieldInfo[] FieldsOf(Type t)
    {
        if (_fields.TryGetValue(t, out var fs)) return fs;
        var list = new List<FieldInfo>();
        for (var x = t; x != null && x != typeof(Behaviour) && x != typeof(Component) && x != typeof(EngineObject); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return _fields[t] = list.ToArray();
    }
}
