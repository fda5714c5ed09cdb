/*
 * When a collider tagged Player enters, reports joystick use if the recipe tutorial is not yet
 * completed, raises the end event, then deactivates its own object.
 */
namespace Kitchen;

/// <summary>The walking lesson's zone: reaching it ends the lesson.</summary>
public class Tutorial_Handler1 : Behaviour
{
    public ScriptEvent SubTutorial_Event_End = new();

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("Player")) return;
        // Checked before the event is raised, so a listener that sets this key cannot suppress the
        // report.
        if (Prefs.GetInt(Tutorial_Refrences.Is_Recipe_TutorialCompleted_Once) == Tutorial_Refrences.No)
            Recipe_Analytics.Report("Tutorial_Joystick_Used");
        SubTutorial_Event_End?.Invoke();
        enabled = false;
        gameObject.SetActive(false);
    }
}
