namespace Kitchen;

/// <summary>Fires its event list a set time after it becomes active (when asked to), or after <see cref="Invoke_Delay"/>.</summary>
public class InvokeWithDelay : Behaviour
{
    public float DelayTime;
    public bool Is_OnStart;
    public ScriptEvent _event = new();

    protected internal override void OnEnable()
    {
        if (Is_OnStart) Invoke_Delay();
    }

    public void Invoke_Delay() => StartCoroutine(Fire());

    IEnumerator<object> Fire()
    {
        if (DelayTime > 0f) yield return new WaitForSeconds(DelayTime);
        _event.Invoke();
    }
}
