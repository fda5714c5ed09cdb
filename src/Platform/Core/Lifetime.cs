namespace Engine;

public static class Lifetime
{
    /// <summary>
    /// True when the object is destroyed or will be at the end of this frame: it, or for a component
    /// its object, or any parent of that object, has been given to Destroy.
    /// </summary>
    public static bool IsGoingAway(this EngineObject o)
    {
        if (o is null || o._destroyed || o._destroyQueued) return true;
        var go = o as GameObject ?? (o as Component)?.gameObject;
        if (go is null) return false;
        for (var t = go.transform; t != null; t = t._parent)
        {
            var g = t.gameObject;
            if (g._destroyed || g._destroyQueued) return true;
        }
        return false;
    }
}
