namespace Kitchen;

/// <summary>
/// The shared counters and family pieces the dish stations stand on. The drinks counter and the oven are part
/// of the room and built with it; the others are built the first time a dish's station asks for them, so
/// a counter no dish uses is never built.
/// </summary>
internal sealed class KitchenCounters
{
    readonly KitchenParts k;
    CoffeeCorner coffeeCorner;
    Stove stove;
    EggPan eggPan;
    OmeletteStation.Shared omelettes;
    SoupPot soups;
    Blender blender;

    public KitchenCounters(KitchenParts k) => this.k = k;

    /// <summary>The drinks counter along the north wall (built with the room).</summary>
    public DrinksCounter Drinks { get; set; }

    /// <summary>The oven and the baking table (built with the room).</summary>
    public Oven Oven { get; set; }

    public CoffeeCorner CoffeeCorner => coffeeCorner ??= CoffeeCorner.Build(k, Drinks);
    public Stove Stove => stove ??= Stove.Build(k);
    public EggPan EggPan => eggPan ??= EggPan.Build(k, Stove);
    public OmeletteStation.Shared Omelettes => omelettes ??= OmeletteStation.Shared.Build(Stove, EggPan);
    public SoupPot Soups => soups ??= SoupPot.Build(Stove);
    public Blender Blender => blender ??= Blender.Build(k);
}
