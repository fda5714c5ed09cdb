/*
 * Raises its end event when a collider tagged Player enters, then turns itself off so the event
 * isn't repeated.
 */
namespace Kitchen;

/// <summary>The walking lesson's zone: reaching it ends the lesson.</summary>
public class Tutorial_Handler1 : Behaviour
{
    public ScriptEvent SubTutorial_Event_End = new();

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("Player")) return;
        if (Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref) == Tutorial_Refrences.No)
            Recipe_Analytics.Report("Tutorial_Joystick_Used");
        SubTutorial_Event_End?.Invoke();
        enabled = false;
        // An inactive object receives no trigger messages, so re-entry does nothing until it is
        // reactivated.
        gameObject.SetActive(false);
    }
}
