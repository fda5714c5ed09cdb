namespace Kitchen;

/// <summary>The corned beef omelette: onion, then corned beef (shown through the tomato's place in the bowl).</summary>
public class Corned_Beef_Omelette : Omelette_Recipe
{
    protected override string Dish_Name => "corned beef omelette";
    protected override bool First_Topping_At_Once => false;
    protected override string Poured_Objective => "Pick the spatula and stirr the mixture for a few seconds.";
    protected override Topping[] Toppings => new[]
    {
        new Topping(Topping_Slot.Onion, Sliced_Onion, Pizza_Onion, Ingredient.Onion, "Onion slices"),
        new Topping(Topping_Slot.Tomato, Sliced_Chicken, Pizza_Tomato, Ingredient.CornedBeef, "Corned Beef"),
    };
}
