namespace Kitchen;

/// <summary>An object with its own action ("Interact_Able"): the n-th use fires the n-th event list.</summary>
public class item_Interactable : Behaviour
{
    public int Event_Counter;
    public List<ScriptEvent> My_events = new();

    protected internal override void OnEnable() => Event_Counter = 0;

    public void Call_Item_Event()
    {
        if (My_events != null && Event_Counter >= 0 && Event_Counter < My_events.Count)
        {
            var e = My_events[Event_Counter];
            e?.Invoke();
            Event_Counter++;
        }
        GetComponent<GlowingMaterial_Setting>()?.Remove_Glowing();
    }
}
