namespace Kitchen;

/// <summary>Fires its event list when it becomes active (optionally), on request, or once when the player walks into its trigger.</summary>
public class Event_Invoke_Behaviour : Behaviour
{
    public bool Is_Invoke_At_Strat;
    public ScriptEvent Action_Event = new();

    protected internal override void OnEnable()
    {
        if (Is_Invoke_At_Strat) Action_Event.Invoke();
    }

    public void Invoke_Event() => Action_Event.Invoke();

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("Player")) return;
        var own = GetComponent<Collider>();
        if (own != null) own.enabled = false;
        Action_Event.Invoke();
    }
}
