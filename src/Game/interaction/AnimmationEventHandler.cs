namespace Kitchen;

/// <summary>Animation markers call into this: each plain call fires the next event list in turn; an indexed call fires one list.</summary>
public class AnimmationEventHandler : Behaviour
{
    public int Event_Counter;
    public List<ScriptEvent> My_events = new();

    protected internal override void OnEnable() => Event_Counter = 0;

    public void Call_Animation_Event()
    {
        if (Event_Counter < My_events.Count)
        {
            var e = My_events[Event_Counter];
            Event_Counter++;
            e?.Invoke();
        }
    }

    public void Call_Animation_Event_Index(int index)
    {
        if (index >= 0 && index < My_events.Count) My_events[index]?.Invoke();
    }
}
