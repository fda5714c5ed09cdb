namespace Kitchen;

/// <summary>Story days, rent and utility bills. Stand-in: a day never ends yet.</summary>
public class DayBasedSystemManager : Behaviour
{
    public void CheckForDayCompletion() { }

    public int GetUtilityBillsAmount() => 0;

    public int GetDayRent() => 0;

    public void DeductUtilityBills(Vector3 position, int amount) { }
}
