namespace Kitchen;

/// <summary>Teleports an object to a target pose, then optionally fires its event list.</summary>
public class Set_TP_NewPosition : Behaviour
{
    public Transform _Object;
    public Transform Target_Trans;
    public bool CanInvokeEvent;
    public ScriptEvent Action_Event = new();

    public void Update_Traget_Transform()
    {
        if (_Object != null && Target_Trans != null)
            _Object.SetPositionAndRotation(Target_Trans.position, Target_Trans.rotation);
        if (CanInvokeEvent) Action_Event.Invoke();
    }
}
