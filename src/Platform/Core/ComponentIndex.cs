namespace Engine;

/// <summary>
/// Every component attached to an object, by its class, kept as components are added and destroyed, so a
/// look-up by type reads the few components of that type instead of walking every object of the scenes.
/// </summary>
internal static class ComponentIndex
{
    static readonly Dictionary<Type, List<Component>> _byType = new();
    // For each type asked about: the lists of every class that is it or derives from it (rebuilt when a new class appears).
    static readonly Dictionary<Type, List<Component>[]> _matching = new();

    public static void Add(Component c)
    {
        if (c is Transform || c._indexSlot >= 0) return;
        var t = c.GetType();
        if (!_byType.TryGetValue(t, out var list))
        {
            _byType[t] = list = new List<Component>();
            _matching.Clear();
        }
        c._indexSlot = list.Count;
        list.Add(c);
    }

    public static void Remove(Component c)
    {
        if (c._indexSlot < 0 || !_byType.TryGetValue(c.GetType(), out var list)) return;
        int i = c._indexSlot, last = list.Count - 1;
        if (i <= last && ReferenceEquals(list[i], c))
        {
            list[i] = list[last];
            list[i]._indexSlot = i;
            list.RemoveAt(last);
        }
        c._indexSlot = -1;
    }

    public static List<Component>[] Matching(Type t)
    {
        if (_matching.TryGetValue(t, out var lists)) return lists;
        var found = new List<List<Component>>();
        foreach (var kv in _byType) if (t.IsAssignableFrom(kv.Key)) found.Add(kv.Value);
        return _matching[t] = found.ToArray();
    }

    public static void Reset()
    {
        foreach (var list in _byType.Values) foreach (var c in list) c._indexSlot = -1;
        _byType.Clear();
        _matching.Clear();
    }
}
