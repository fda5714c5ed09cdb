/*
 * Builds the coffee end of the drinks counter and keeps what it made in public fields. Build needs
 * a finished DrinksCounter: it looks for that counter's machine in the scene, falls back to a body
 * of its own, and hangs two more fills in the counter's cup. What has to react later starts
 * switched off here: the switch's trigger, the running effect and both fills. The static look
 * methods draw the jars, the tea bag and the pot from primitives at an opacity a, and Pot_Item
 * hands Pot_Look to the pots it makes.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The coffee corner at the east end of the drinks counter: the coffee machine with its switch and pot seat,
/// the coffee-powder and milk-powder jars and the drinks the coffee machine serves.
/// </summary>
internal sealed class CoffeeCorner
{
    /// <summary>
    /// Machine is the switch object, not the visible body, which may hang under the drinks station
    /// instead. The two Cup_ fills belong to the drinks counter's cup and so move with its tray.
    /// </summary>
    public GameObject Machine, Machine_On_Effect, Coffee_Powder, Milk, Black_Tea_Packet, Black_Tea_Bag;
    public GameObject Cup_Coffee_Fill, Cup_Milk_Tea_Fill;

    /// <summary>Where the coffee corner's props stand.</summary>
    internal static readonly Vector3 Coffee_Machine_Spot = new(-0.45f, Worktop, 3.65f), Pot_Seat = new(-0.45f, Worktop, 3.37f),
        Coffee_Powder_Spot = new(-0.95f, Worktop, 3.42f), Milk_Powder_Spot = new(-1.3f, Worktop, 3.42f),
        Coffee_Cup_Spot = new(0.2f, Worktop, 3.35f), Coffee_Kettle_Spot = new(-0.05f, Worktop, 3.38f),
        Black_Tea_Packet_Spot = new(-2.3f, 1.575f, 3.82f), Black_Tea_Bag_Spot = new(-2.3f, 1.575f, 3.68f);

    /// <summary>Builds the coffee corner beside the drinks counter's cup and tray.</summary>
    internal static CoffeeCorner Build(KitchenParts k, DrinksCounter drinks)
    {
        var c = new CoffeeCorner();
        var st = SceneKit.Empty("Coffee_Corner", k.Root).transform;

        // The machine: the drinks counter's decorative machine when there is one, else a machine of its own.
        // It is touchable as its own switch: a trigger around the body, in front of its solid block.
        var machine = SceneKit.Empty("Coffee_Machine_Switch", st, Coffee_Machine_Spot);
        // Find gives null when there is no such child, and the body is then built below. Both
        // bodies would stand on the same spot, so this search has to come after the drinks counter
        // is built, or two machines would overlap.
        var body = k.Root.Find("Drinks_Station/Coffee_Machine");
        if (body == null)
        {
            // The box is 0.48 high and centred at 0.24, so it stands on the worktop with the size
            // and place of the counter's own machine.
            var b = SceneKit.Prop("Coffee_Machine_Body", machine.transform, PrimitiveType.Box, new Vector3(0, 0.24f, 0), new Vector3(0.42f, 0.48f, 0.36f), Dark);
            SceneKit.Part("Spout", b.transform, PrimitiveType.Box, new Vector3(0, -0.1f, -0.55f), new Vector3(0.3f, 0.1f, 0.2f), Steel);
            body = b.transform;
        }
        // The body is 0.36 deep, so its front face is at z -0.18. The button, turned 90 degrees to
        // face forward and 0.01 thick, fills -0.19 to -0.18 and lies flat on that face.
        SceneKit.Part("Power_Button", machine.transform, PrimitiveType.Cylinder, new Vector3(0.15f, 0.4f, -0.185f), new Vector3(0.05f, 0.01f, 0.05f), Red, new Vector3(90, 0, 0));
        machine.tag = Interact_Able;
        var mCol = machine.AddComponent<BoxCollider>();
        // The trigger runs from z -0.23 to 0.19 against the body's -0.18 to 0.18, so a ray from
        // the front meets it before the solid box. It starts disabled, and the switch cannot be
        // hit until its collider is enabled.
        mCol.center = new Vector3(0, 0.3f, -0.02f); mCol.size = new Vector3(0.46f, 0.36f, 0.42f); mCol.isTrigger = true; mCol.enabled = false;
        machine.AddComponent<item_Interactable>().My_events.Add(new ScriptEvent());
        var glow = machine.AddComponent<GlowingMaterial_Setting>();
        glow.Use_Animation = false;
        // The body is gathered separately because the counter's machine is not a child of the
        // switch. The list is taken after the button exists, and true brings in inactive renderers
        // as well.
        glow.all_Renders = body.gameObject.GetComponentsInChildren<MeshRenderer>(true).Concat(machine.GetComponentsInChildren<MeshRenderer>(true)).ToList();
        Set_Layer(machine.transform, PickAble_Layer);
        c.Machine = machine;

        var on = SceneKit.Empty("Coffee_Machine_On_Effect", st, Coffee_Machine_Spot);
        SceneKit.Part("Light", on.transform, PrimitiveType.Sphere, new Vector3(0.15f, 0.4f, -0.19f), new Vector3(0.035f, 0.035f, 0.035f), Color.Hex("#80ED99"));
        // The drip sits 0.28 in front of the machine's spot: 3.65 - 0.28 = 3.37, the z of
        // Pot_Seat, so it falls where a pot stands. The streams are created active because the
        // parent object alone shows or hides the whole effect.
        Stream("Drip", on.transform, new Vector3(0, 0.16f, -0.28f), new Vector3(90, 0, 0), Color.Hex("#6F4E37"), 0.5f, 0.015f, active: true);
        Stream("Steam", on.transform, new Vector3(0, 0.5f, -0.1f), new Vector3(-90, 0, 0), new Color(1, 1, 1, 0.55f), 0.3f, 0.05f, active: true);
        on.SetActive(false);
        c.Machine_On_Effect = on;

        c.Coffee_Powder = Item("Coffee_Powder", st, Coffee_Powder_Spot, Item_Types.Coofee_Grains, new Vector3(0.16f, 0.22f, 0.16f), new Vector3(0, 0.1f, 0), Coffee_Powder_Look);
        c.Milk = Item("Milk_Powder", st, Milk_Powder_Spot, Item_Types.Container_Milk, new Vector3(0.16f, 0.22f, 0.16f), new Vector3(0, 0.1f, 0), Milk_Powder_Look);

        // The black tea box on the shelf, with a bag in front of it (the milk tea's).
        c.Black_Tea_Packet = Tea_Box("Black_Tea_Packet", st, Black_Tea_Packet_Spot, Color.Hex("#8D5524"), "BLACK TEA");
        c.Black_Tea_Bag = Tea_Bag_Item("Black_Tea_Bag", st, Black_Tea_Bag_Spot, Black_Tea_Bag_Look);

        // The colours the tray's cup takes for coffee and milk tea.
        c.Cup_Coffee_Fill = SceneKit.Part("Cup_Coffee_Fill", drinks.Cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.062f, 0), new Vector3(0.082f, 0.065f, 0.082f), Color.Hex("#4B2E1E"));
        // Both new fills are centred at 0.062 and 0.065 high, so their top is at 0.0945. That is
        // just over the plain Cup_Fill's 0.09, and they cover it even while it is still shown.
        c.Cup_Coffee_Fill.SetActive(false);
        c.Cup_Milk_Tea_Fill = SceneKit.Part("Cup_Milk_Tea_Fill", drinks.Cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.062f, 0), new Vector3(0.082f, 0.065f, 0.082f), Color.Hex("#C8A27A"));
        c.Cup_Milk_Tea_Fill.SetActive(false);
        // The counter set the layer and collected the tray's renderers before these fills existed,
        // so both are done again here.
        Set_Layer(drinks.Cup.transform, PickAble_Layer);
        var trayGlow = drinks.Tray.GetComponent<GlowingMaterial_Setting>();
        // Passing true matters: the fills are inactive at this point and would otherwise be left
        // out of the tray's glow.
        if (trayGlow != null) trayGlow.all_Renders = drinks.Tray.GetComponentsInChildren<MeshRenderer>(true);
        return c;
    }

    // ------------------------------------------------------------------ looks

    internal static void Coffee_Powder_Look(Transform t, float a)
    {
        SceneKit.Part("Jar", t, PrimitiveType.Cylinder, new Vector3(0, 0.085f, 0), new Vector3(0.12f, 0.17f, 0.12f), Alpha(Color.Hex("#E9DCC9"), a));
        SceneKit.Part("Powder", t, PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.105f, 0.11f, 0.105f), Alpha(Color.Hex("#5C3A21"), a));
        SceneKit.Part("Lid", t, PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.13f, 0.025f, 0.13f), Alpha(Color.Hex("#3D2314"), a));
        // Drawn at full opacity only, so a see-through copy carries no text. At z -0.064 it stands
        // just clear of the jar's radius of 0.06.
        if (a >= 1f) SceneKit.Label("Label", t, "COFFEE", new Vector3(0, 0.1f, -0.064f), 0.026f, Color.white, new Vector3(0, 180, 0));
    }

    internal static void Milk_Powder_Look(Transform t, float a)
    {
        SceneKit.Part("Tin", t, PrimitiveType.Cylinder, new Vector3(0, 0.085f, 0), new Vector3(0.12f, 0.17f, 0.12f), Alpha(Color.Hex("#F4F1DE"), a));
        SceneKit.Part("Band", t, PrimitiveType.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.125f, 0.05f, 0.125f), Alpha(Color.Hex("#4EA8DE"), a));
        SceneKit.Part("Lid", t, PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.13f, 0.025f, 0.13f), Alpha(Color.Hex("#4EA8DE"), a));
        // The band's radius is 0.0625, wider than the tin's 0.06, so this label sits a little
        // further out than the coffee jar's.
        if (a >= 1f) SceneKit.Label("Label", t, "MILK", new Vector3(0, 0.1f, -0.066f), 0.028f, Dark, new Vector3(0, 180, 0));
    }

    internal static void Black_Tea_Bag_Look(Transform t, float a) => Bag_Look(t, a, Color.Hex("#5E3023"), Color.Hex("#8D5524"));

    /// <summary>A glass coffee pot (the americano's pot and the coffee kettle).</summary>
    internal static void Pot_Look(Transform t, float a)
    {
        // The coffee inside is narrower than the glass (0.12 against 0.13) and reaches from 0.005
        // to 0.075 of its 0.13 height, so the pot looks about half full.
        SceneKit.Part("Glass", t, PrimitiveType.Cylinder, new Vector3(0, 0.065f, 0), new Vector3(0.13f, 0.13f, 0.13f), Alpha(new Color(0.75f, 0.85f, 0.9f, 0.55f), a));
        SceneKit.Part("Coffee", t, PrimitiveType.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.12f, 0.07f, 0.12f), Alpha(Color.Hex("#4B2E1E"), a));
        SceneKit.Part("Collar", t, PrimitiveType.Cylinder, new Vector3(0, 0.135f, 0), new Vector3(0.11f, 0.02f, 0.11f), Alpha(Dark, a));
        SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0.08f, 0.08f, 0), new Vector3(0.025f, 0.1f, 0.03f), Alpha(Dark, a));
        SceneKit.Part("Spout", t, PrimitiveType.Box, new Vector3(-0.07f, 0.13f, 0), new Vector3(0.04f, 0.02f, 0.03f), Alpha(Dark, a));
    }

    /// <summary>A pickable coffee pot: its trigger collider, flight and glow.</summary>
    internal static GameObject Pot_Item(string name, Transform parent, Vector3 pos) =>
        Item(name, parent, pos, Item_Types.CoffeeKettle, new Vector3(0.2f, 0.18f, 0.18f), new Vector3(0, 0.08f, 0), Pot_Look);

}
