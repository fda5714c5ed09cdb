namespace Kitchen;

/// <summary>One entry of a recipe's hand-parent table: the anchor that items of a type go to.</summary>
[CopiedWithOwner]
public class Item
{
    public Item_Types my_type;
    public Transform _parent;

    public Item() { }
    public Item(Item_Types type, Transform parent) { my_type = type; _parent = parent; }
}
