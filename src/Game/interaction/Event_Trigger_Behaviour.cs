namespace Kitchen;

/// <summary>Ends the level when the carried order's "Level_Complete" collider reaches this trigger.</summary>
public class Event_Trigger_Behaviour : Behaviour
{
    public GameManager _GameManager;

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("Level_Complete")) return;
        other.enabled = false;
        StaticVariables.Is_Level_Complete = true;
        var gm = _GameManager != null ? _GameManager : GameManager.Instance;
        gm?.Level_Complete_Invoking(0.25f);
    }
}
