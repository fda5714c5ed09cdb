namespace Kitchen;

/// <summary>A spot that accepts the held item ("Receive_Able"): a machine, a cup, a tray, the delivery window.</summary>
public class Receive_item_Behaviour : Behaviour
{
    /// <summary>Where the placed item flies to.</summary>
    public Transform Place_Item_here;
    /// <summary>Hide the receiver once it has received.</summary>
    public bool Can_Disable_Object = true;
    /// <summary>Fired on receiving.</summary>
    public ScriptEvent Item_Action_Event = new();

    /// <summary>Fires the receive event, then removes the receiver's highlight.</summary>
    public void ItemReceive_Action_event()
    {
        Item_Action_Event?.Invoke();
        GetComponent<GlowingMaterial_Setting>()?.Remove_Glowing();
    }
}
