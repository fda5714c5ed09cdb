namespace Kitchen;

using static KitchenKit;
using static Oven;

/// <summary>
/// The baked trout's station: switched off, as no order asks for it. Switched on, its recipe takes over the
/// hands, offers a bowl on the baking shelf and a place for it on the middle table, and goes no further.
/// </summary>
internal sealed class BakedTroutStation : DishStation
{
    readonly Oven oven;

    public BakedTroutStation(Oven oven) { this.oven = oven; }

    /// <summary>Its station object's name (the kitchen makes it, switched off, as the trout has no row).</summary>
    public const string Station_Name = "Baked_Trout_Station";

    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var trout = station.AddComponent<Baked_Trout_Recipe>();
        var handsGo = SceneKit.Empty("BakedTrout_Item_Manager", s);
        var hands = handsGo.AddComponent<Item_Manager>();
        hands.All_Items.Add(new Item(Item_Types.Bowl, k.Hand_Right));
        handsGo.SetActive(false);
        trout._BakedTrout_Item_Manager = hands;
        Action<Transform, float> bowlLook = (t, a) =>
            SceneKit.Part("Bowl", t, PrimitiveType.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.22f, 0.09f, 0.22f), Alpha(Color.Hex("#CED4DA"), a));
        trout.Bowl = Item("Bowl", s, new Vector3(0.3f, Shelf_Top, Shelf_Z), Item_Types.Bowl, new Vector3(0.26f, 0.14f, 0.26f), new Vector3(0, 0.06f, 0), bowlLook, Face_North);
        var table = Ghost("Table_Spot", s, ChocolateCakeStation.Cake_Bowl_Spot, Vector3.zero, new Vector3(0.3f, 0.2f, 0.3f), new Vector3(0, 0.06f, 0), bowlLook);
        trout.Delivery_Animator = k.Delivery.Delivery_Animator;
        trout.Delivery_Receiver_Indicator = k.Delivery.Delivery_Receiver_Indicator;
        trout.Delivery_Main_Object = k.Delivery.Delivery_Main_Object;
        trout.Fridge_Door_Orignal = k.Fridge_Door;
        trout.Over_Door_Orignal = k.Oven_Door;
        trout.Bowl.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(trout, nameof(Baked_Trout_Recipe.Cake_00_Bowl_Picked));
        table.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(trout, nameof(Baked_Trout_Recipe.Cake_01_Bowl_Placed_On_Table));
        // Picking the bowl offers nothing: the table's spot shows for the player to put it down.
        trout.Bowl.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(table, "SetActive", true);
    }
}
