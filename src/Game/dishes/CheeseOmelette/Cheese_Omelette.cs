namespace Kitchen;

/// <summary>The cheese omelette: capsicum and tomato in the eggs; the one omelette that reports its steps.</summary>
public class Cheese_Omelette : Omelette_Recipe
{
    protected override string Events_Prefix => "R3_CheeseOmelette";
    protected override string Dish_Name => "cheese omelette";
    protected override string Pepper_Objective => "Now pick pepper and season the eggs.";
    protected override Topping[] Toppings => new[]
    {
        new Topping(Topping_Slot.Shimla, Sliced_ShimlaMirch, Pizza_Shimla, Ingredient.Capsicum, "Capsicum"),
        new Topping(Topping_Slot.Tomato, Sliced_Tomato, Pizza_Tomato, Ingredient.Tomato, "Tomato slices", "R3_Tomato_In_Bowl"),
    };
}
