namespace Kitchen;

/// <summary>The western omelette: capsicum, onion, then chicken cubes (shown through the tomato's place in the bowl).</summary>
public class Western_Omelette : Omelette_Recipe
{
    protected override string Dish_Name => "western omelette";
    protected override Topping[] Toppings => new[]
    {
        new Topping(Topping_Slot.Shimla, Sliced_ShimlaMirch, Pizza_Shimla, Ingredient.Capsicum, "Capsicum"),
        new Topping(Topping_Slot.Onion, Sliced_Onion, Pizza_Onion, Ingredient.Onion, "Onion slices"),
        new Topping(Topping_Slot.Tomato, Sliced_Chicken, Pizza_Tomato, Ingredient.ChickenCubes, "Chicken cubes"),
    };

    /// <summary>The second stirring shows the cooked egg only as it lifts the omelette.</summary>
    public override void Egg_062_Big_Spoon_Stirring_Start() { }

    public override void Egg_0621_Big_Spoon_Picked_Egg()
    {
        if (!Live) return;
        Hide(Frying_Pan_Scrumbled_Egg_UnCoocked);
        Show(Frying_Pan_Scrumbled_Egg_Coocked);
    }
}
