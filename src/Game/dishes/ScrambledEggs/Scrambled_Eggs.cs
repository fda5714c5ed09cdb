namespace Kitchen;

/// <summary>
/// Scrambled eggs: the egg dish without toppings or cheese. One stirring lifts the eggs onto the plate,
/// the plate goes onto the tray and is seasoned there with salt and pepper.
/// </summary>
public class Scrambled_Eggs : Egg_Recipe
{
    [Required] public GameObject Tray;

    protected override GameObject Dish_Tray => Tray;
    protected override string Deliver_Objective => "Deliver the scrambled eggs to the delivery window.";
    protected override string Poured_Objective => "Pick the Spatula and keep stirring untill the eggs cook completely";

    protected override void Third_Egg_Added()
    {
        Objective("Pick the egg beater and beat the eggs.");
        Charge(Ingredient.Eggs, Bowl_Egg_3);
        Next(Spoon);
    }

    public override void Egg_064_Done_Big_Spoon_Stirring()
    {
        if (!Live) return;
        Objective("Pick up the plate and place it on the serving tray.");
        Next(Egg_Plate);
    }

    public void Egg_07_Plate_Picked()
    {
        if (!Live) return;
        Animator_Switch(Egg_Plate, false);
        Show(Dummy_Plate_Receiver);
    }

    public void Egg_071_Plate_Placed()
    {
        if (!Live) return;
        Objective("Pick up the salt and pepper and season the eggs");
        Next(Salt);
        Offer_Salt();
    }

    /// <summary>Seasoned on the plate: the plate now belongs to the tray, and aiming at it means the tray.</summary>
    protected override void Pepper_Done()
    {
        Parent_Under(Egg_Plate, Tray);
        var item = Egg_Plate != null ? Egg_Plate.GetComponent<Items_Behaviour>() : null;
        if (item != null) item._Item_Type = Item_Types.Tray;
    }

    protected override void After_Pepper()
    {
        Objective("Pick up the serving tray.");
        Next(Tray);
    }
}
