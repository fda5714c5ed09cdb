namespace Kitchen;

using static KitchenKit;
using static Stove;
using static EggPan;

/// <summary>The scrambled eggs: seasoned on the plate once it is on the tray, so its salt and pepper spots stand there.</summary>
internal sealed class ScrambledEggsStation : DishStation
{
    readonly Stove sc;
    readonly EggPan e;

    public ScrambledEggsStation(Stove sc, EggPan e) { this.sc = sc; this.e = e; }

    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var r = station.AddComponent<Scrambled_Eggs>();
        Stove_Hands(k, station);
        Stove_Start(r, station, sc, e.Frying_Pan.transform.position + new Vector3(0, 0.05f, 0));
        Fill_Egg_Recipe(r, e, sc);
        var onTray = Stove_Tray_Spot + new Vector3(0, 0.026f, 0);
        r.Dummy_Plate_Receiver = Ghost("Dummy_Plate_Receiver", s, onTray, Vector3.zero, new Vector3(0.42f, 0.2f, 0.32f), new Vector3(0, 0.05f, 0), Plate_Look);
        var overPlate = onTray + new Vector3(0, 0.16f, 0);
        r.Dummy_Salt_Pouring_Effect = Ghost("Dummy_Salt_Pouring_Effect", s, overPlate, Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.02f, 0), (t, a) => Shaker_Look(t, a, Color.white, "SALT"));
        r.Dummy_Pepper_Pouring_Effect = Ghost("Dummy_Pepper_Pouring_Effect", s, overPlate, Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.02f, 0), (t, a) => Shaker_Look(t, a, Color.Hex("#343A40"), "PEPPER"));
        (r.Actual_Salt_Pouring_Effect, r.Salt_Particles) = Shaking("Salt", s, overPlate + new Vector3(0, 0.06f, 0), Color.white);
        (r.Actual_Pepper_Pouring_Effect, r.Pepper_Particles) = Shaking("Pepper", s, overPlate + new Vector3(0, 0.06f, 0), Color.Hex("#343A40"));

        Wire_Egg_Recipe(k, r);
        // The spatula is used once here: its pick shows its spot, and the drop that follows its only
        // placing (the first) starts the stirring.
        On_Pick(r.Big_Spoon, r, nameof(Egg_Recipe.Egg_06_Big_Spoon_Picked));
        On_Drop_End(r.Big_Spoon, 0, r, nameof(Egg_Recipe.Egg_061_Big_Spoon_Added_To_Pan));
        On_Pick(r.Egg_Plate, r, nameof(Scrambled_Eggs.Egg_07_Plate_Picked));
        On_Place(r.Dummy_Plate_Receiver, r, nameof(Scrambled_Eggs.Egg_071_Plate_Placed));
        On_Pick(r.Tray, r, nameof(Egg_Recipe.Egg_08_Finally_Plate_Picked_For_Delivery));
    }
}
