/*
 * Fills in Omelette_Recipe with the dish's name and its toppings, tying each slot to a sliced
 * prop, a Pizza_ object, an ingredient and a label.
 */
namespace Kitchen;

/// <summary>The shrimp omelette: capsicum, tomato, then shrimp pieces.</summary>
public class Shrimp_Omelette : Omelette_Recipe
{
    protected override string Dish_Name => "shrimp omelette";
    /// <summary>
    /// A new array is built on each read, picking up the inherited fields' values at that moment.
    /// </summary>
    protected override Topping[] Toppings => new[]
    {
        new Topping(Topping_Slot.Shimla, Sliced_ShimlaMirch, Pizza_Shimla, Ingredient.Capsicum, "Capsicum"),
        new Topping(Topping_Slot.Tomato, Sliced_Tomato, Pizza_Tomato, Ingredient.Tomato, "Tomato slices"),
        new Topping(Topping_Slot.Shrimp, Sliced_Shrimps, Pizza_Shrimp, Ingredient.Shrimp, "Shrimp pieces"),
    };
}
