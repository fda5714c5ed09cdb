/*
 * Start activates the marker at Current_CP and each later Update_Next_CP call the one after; none
 * is deactivated here.
 */
namespace Kitchen;

/// <summary>Shows a level's destination markers one after another.</summary>
public class Level_Next_Objective_Handler : Behaviour
{
    public GameManager _GameManager;
    public List<GameObject> Level_Destinations = new();
    /// <summary>
    /// Index of the next marker to show; starting at 1 passes over entry 0.
    /// </summary>
    public int Current_CP = 1;

    protected internal override void Start() => Update_Next_CP();

    public void Update_Next_CP()
    {
        if (Current_CP < 0 || Current_CP >= Level_Destinations.Count) return;
        var d = Level_Destinations[Current_CP];
        if (d != null) d.SetActive(true);
        // Advances past a null entry too, so one gap cannot stall the sequence.
        Current_CP++;
    }
}
