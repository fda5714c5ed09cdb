namespace Kitchen;

/// <summary>The running recipe's hand-parent table: where each kind of item sits in the hand.</summary>
public class Item_Manager : Behaviour
{
    public List<Item> All_Items = new();

    /// <summary>The anchor of the first entry for the type, or null.</summary>
    public Transform Get_Item_Parent(Item_Types _Type)
    {
        if (All_Items == null) return null;
        foreach (var i in All_Items)
            if (i != null && i.my_type == _Type) return i._parent;
        return null;
    }
}
