namespace Kitchen
{
    /// <summary>
    /// The registry of the loaded kitchen, or null: a registry left over from a kitchen that has been unloaded
    /// is never handed out, so nothing listens to, or charges through, the components of a scene that is gone.
    /// </summary>
    internal static class KitchenRegistry
    {
        public static ReferenceManager Live => Singleton.IsLive(ReferenceManager.instance) ? ReferenceManager.instance : null;
    }
}
