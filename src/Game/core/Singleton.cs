namespace Kitchen;

/// <summary>
/// The accessor rule of the game's single-instance components: the registered instance, else one found
/// in the loaded scenes, else one taken from a copy of the stored template, else a new object carrying
/// a fresh component. An instance that is being removed (a duplicate, or an object whose own rules
/// destroy it) never counts, so the accessor never hands out an instance that is about to vanish.
/// </summary>
public static class Singleton
{
    public static bool IsLive(Component c) => c != null && !c.IsGoingAway();

    /// <summary>A live instance in the loaded scenes other than <paramref name="except"/>, or null.</summary>
    public static T FindLive<T>(T except = null) where T : Component
    {
        foreach (var c in EngineObject.FindObjectsOfType<T>())
            if (!ReferenceEquals(c, except) && IsLive(c)) return c;
        return null;
    }

    /// <summary>Number of live instances in the loaded scenes.</summary>
    public static int CountLive<T>() where T : Component
    {
        int n = 0;
        foreach (var c in EngineObject.FindObjectsOfType<T>()) if (IsLive(c)) n++;
        return n;
    }

    /// <summary>
    /// The accessor of a single-instance component: the registered one while it is live; otherwise it is
    /// resolved again (<see cref="Resolve"/>) and registered, with <paramref name="instantiated"/> set once one is known.
    /// </summary>
    public static T Access<T>(ref T registered, ref bool instantiated, string templateName) where T : Behaviour, new()
    {
        if (instantiated && IsLive(registered)) return registered;
        ServiceTemplates.EnsureRegistered();
        var found = Resolve(registered, templateName);
        if (IsLive(found))
        {
            registered = found;
            instantiated = true;
        }
        return found;
    }

    public static T Resolve<T>(T registered, string templateName) where T : Behaviour, new()
    {
        if (IsLive(registered)) return registered;
        var found = FindLive<T>();
        if (found != null) return found;
        var template = Resources.Load(templateName);
        // Copy the template only when it carries the component at all.
        if (template != null && template.GetComponentInChildren<T>(true) != null)
        {
            var copy = EngineObject.Instantiate(template);
            var taken = copy.GetComponentInChildren<T>(true);
            if (IsLive(taken)) return taken;
            // The copy's own single-instance rules are removing it: make a bare one instead.
        }
        var go = new GameObject(templateName);
        return go.AddComponent<T>();
    }
}
