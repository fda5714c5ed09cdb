namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The oven in the east counter (a real cavity behind its drop-down door, so a pan inside can be seen and
/// taken out), the middle table's cutting board, and the baking shelf by the south wall. The pizza and the
/// cake build their own things on them.
/// </summary>
internal sealed class Oven
{
    /// <summary>
    /// Where a pan stands inside the oven, on its rack: just inside the mouth, so a player coming from the
    /// middle table sees it past the counter beside the oven, and not only from straight in front.
    /// </summary>
    internal static readonly Vector3 Oven_Rack_Spot = new(4.42f, 0.33f, 0.2f);
    /// <summary>The middle table's top, and the places on it.</summary>
    internal const float Middle_Table_Top = 0.86f;
    internal static readonly Vector3 Board_Spot = new(1.15f, Middle_Table_Top + 0.03f, -0.6f), Table_Pan_Spot = new(1.8f, Middle_Table_Top, -0.6f),
        Table_Tray_Spot = new(2.12f, Middle_Table_Top, -0.62f);
    /// <summary>The baking shelf along the south wall: the surface of its top slab, where what stands on it stands.</summary>
    internal const float Shelf_Top = Counter_Top;
    internal const float Shelf_Z = -3.72f;

    /// <summary>Builds the oven in the east counter.</summary>
    internal static Oven Build(KitchenParts k, Transform st)
    {
        var oven = SceneKit.Empty("Oven", st, new Vector3(4.6f, 0f, 0.2f)).transform;
        var inside = Color.Hex("#2B2D31"); var steelDark = Color.Hex("#495057");
        SceneKit.Part("Back", oven, PrimitiveType.Box, new Vector3(0.33f, 0.45f, 0), new Vector3(0.04f, 0.9f, 0.62f), inside);
        SceneKit.Part("Side_North", oven, PrimitiveType.Box, new Vector3(0, 0.45f, 0.3f), new Vector3(0.7f, 0.9f, 0.02f), steelDark);
        SceneKit.Part("Side_South", oven, PrimitiveType.Box, new Vector3(0, 0.45f, -0.3f), new Vector3(0.7f, 0.9f, 0.02f), steelDark);
        SceneKit.Part("Floor", oven, PrimitiveType.Box, new Vector3(0, 0.05f, 0), new Vector3(0.7f, 0.1f, 0.6f), inside);
        SceneKit.Part("Ceiling", oven, PrimitiveType.Box, new Vector3(0, 0.79f, 0), new Vector3(0.7f, 0.14f, 0.6f), steelDark);
        SceneKit.Part("Fascia", oven, PrimitiveType.Box, new Vector3(-0.34f, 0.81f, 0), new Vector3(0.02f, 0.18f, 0.62f), Color.Hex("#212529"));
        SceneKit.Part("Rack", oven, PrimitiveType.Box, new Vector3(0, 0.31f, 0), new Vector3(0.62f, 0.01f, 0.56f), Steel);
        SceneKit.Part("Heater", oven, PrimitiveType.Box, new Vector3(0, 0.7f, 0), new Vector3(0.55f, 0.015f, 0.02f), Color.Hex("#6C757D"));
        SceneKit.Part("Top", oven, PrimitiveType.Box, new Vector3(0, Worktop - 0.02f + 0.02f, 0), new Vector3(0.714f, 0.04f, 0.6f), Color.Hex("#F4F1EA"));
        var top = SceneKit.Empty("Worktop_Block", oven, new Vector3(0, Worktop, 0));
        top.AddComponent<BoxCollider>().size = new Vector3(0.714f, 0.04f, 0.6f);
        // The player walks against the oven's body; the look ray passes into it.
        var block = SceneKit.Empty("Walk_Block", oven, new Vector3(0, 0.45f, 0));
        block.AddComponent<BoxCollider>().size = new Vector3(0.7f, 0.9f, 0.6f);
        block.layer = Walk_Block_Layer;

        var door = Door("Oven_Door", st, new Vector3(4.22f, 0.12f, 0.2f), new Vector3(0, 0.3f, 0), new Vector3(0.04f, 0.6f, 0.6f),
            Color.Hex("#212529"), new Vector3(0, 0, Oven_Door_Drop));
        var panel = door.transform.GetChild(0);
        SceneKit.Part("Window", panel, PrimitiveType.Box, new Vector3(-0.6f, 0.05f, 0), new Vector3(0.3f, 0.5f, 0.7f), Color.Hex("#FFB703"));
        SceneKit.Part("Handle", panel, PrimitiveType.Box, new Vector3(-1.2f, 0.42f, 0), new Vector3(0.8f, 0.03f, 0.7f), Steel);
        SceneKit.Label("Oven_Label", st, "OVEN", new Vector3(4.235f, 0.81f, 0.2f), 0.06f, Color.white, new Vector3(0, 270, 0));
        Glow_Of(door);
        k.Oven_Door = door;
        return new Oven();
    }

    /// <summary>
    /// The spot inside the open oven that takes a pan. Its collider fills the oven's mouth and stands a
    /// little out of it, so a player aiming into the oven from the side of the counter still finds it.
    /// </summary>
    internal static GameObject Oven_Spot(string name, Transform parent, Action<Transform, float> look) =>
        Ghost(name, parent, Oven_Rack_Spot, Vector3.zero, new Vector3(0.62f, 0.5f, 0.56f), new Vector3(4.36f - Oven_Rack_Spot.x, 0.14f, 0), look);

    /// <summary>The glow inside the oven while it bakes, with the lamp on its fascia.</summary>
    internal static GameObject Oven_Heat(Transform parent)
    {
        var heat = SceneKit.Empty("Oven_Door_Effect", parent, new Vector3(4.6f, 0f, 0.2f));
        SceneKit.Part("Glow", heat.transform, PrimitiveType.Box, new Vector3(0, 0.45f, 0), new Vector3(0.6f, 0.5f, 0.5f), new Color(1f, 0.45f, 0.1f, 0.35f));
        SceneKit.Part("Heater_On", heat.transform, PrimitiveType.Box, new Vector3(0, 0.695f, 0), new Vector3(0.56f, 0.02f, 0.025f), Color.Hex("#FF4D00"));
        SceneKit.Part("Lamp", heat.transform, PrimitiveType.Sphere, new Vector3(-0.355f, 0.85f, 0.2f), new Vector3(0.03f, 0.03f, 0.03f), Color.Hex("#FF3B30"));
        heat.SetActive(false);
        return heat;
    }

    internal static void Build_Table_Furniture(Transform st)
    {
        SceneKit.Part("Cutting_Board", st, PrimitiveType.Box, new Vector3(Board_Spot.x, Middle_Table_Top + 0.015f, Board_Spot.z), new Vector3(0.42f, 0.03f, 0.32f), Color.Hex("#DDA15E"));
        // The baking shelf by the south wall: vegetables at its west end, the baker's things along it.
        Counter("Baking_Shelf", st, new Vector3(1.3f, 0.45f, Shelf_Z), new Vector3(2.6f, 0.9f, 0.5f));
        SceneKit.Label("Baking_Sign", st, "BAKERY", new Vector3(1.3f, 1.6f, -3.99f), 0.14f, Dark);
        SceneKit.Label("Vegetables_Sign", st, "VEGETABLES", new Vector3(0.35f, 1.25f, -3.99f), 0.07f, Dark);
    }

}
