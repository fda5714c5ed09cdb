namespace Kitchen;

/// <summary>An item that can be taken into the hand ("Pick_Able").</summary>
public class Items_Behaviour : Behaviour
{
    public Item_Types _Item_Type;
    public bool Can_interact = true;
    public bool Can_Pick_More_Items;
    public bool Can_Show_Warning;
    /// <summary>Keep the item visible when picked; when false the item is hidden on pick.</summary>
    public bool DontDisable_Object = true;
    /// <summary>Fired when the item is picked.</summary>
    public ScriptEvent Item_Action_Event = new();

    /// <summary>Fires the pick event, then removes the item's highlight.</summary>
    public void ExecuteEvent()
    {
        Item_Action_Event?.Invoke();
        GetComponent<GlowingMaterial_Setting>()?.Remove_Glowing();
    }
}
