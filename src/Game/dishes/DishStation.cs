namespace Kitchen;

/// <summary>
/// Builds one dish's station in the kitchen: its controller on the station object, its own props, ghost spots
/// and pouring copies, and the bindings from item events to its steps. It is handed the shared counters it
/// stands on when it is made (see <see cref="Dishes"/>).
/// </summary>
internal abstract class DishStation
{
    /// <summary>Builds the dish's station under <paramref name="station"/>, the object its order switches on.</summary>
    public abstract void Build(KitchenParts k, GameObject station);
}
