namespace Kitchen;

/// <summary>Story days, rent and utility bills. Stand-in: a day never ends yet.</summary>
public class DayBasedSystemManager : Behaviour
{
    /// <summary>Counts a served order; true when it closed a story day (never, for now).</summary>
    public bool CheckForDayCompletion() => false;

    public int GetUtilityBillsAmount() => 0;

    public int GetDayRent() => 0;

    public void DeductUtilityBills(Vector3 position, int amount) { }
}
