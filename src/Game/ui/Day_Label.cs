using System.Globalization;

namespace Kitchen;

/// <summary>
/// Shows the story day and the day's progress ("Day 2 · order 1 of 3") from the stored day and the count of
/// orders served in it, with the day's quota. It follows the store, so it changes at each delivery and at
/// a day change; the text is made only when one of the numbers changes. A stored day outside 1 to 5 is
/// shown as stored, with the quota it is played with. During a practice order it names the dish instead.
/// </summary>
public class Day_Label : Behaviour
{
    public Text Label;
    /// <summary>
    /// The label of the order-complete card: it names the order just served, which the delivery has counted
    /// already, not the one that comes next.
    /// </summary>
    public bool Names_Served_Order;
    int _day = int.MinValue, _served = int.MinValue;

    protected internal override void OnEnable() => Refresh();
    protected internal override void Update() => Refresh();

    public void Refresh()
    {
        if (Practice.Active)
        {
            // A practice order is not a day's: the label says so instead.
            if (_day != int.MaxValue && Label != null) Label.text = "Practice \u00B7 " + Practice.Name(Practice.Recipe);
            _day = int.MaxValue;
            return;
        }
        int day = Saved_Progress.Day, served = Saved_Progress.Recipes_In_Day;
        int closed = Saved_Progress.Day_End_Pending;
        if (closed != 0)
        {
            // The delivery that closed a day has moved the stored day on already; until that day's
            // conversation is done the label still shows the day just completed, at its last order.
            if (closed <= 4 && day == closed + 1) day = closed;
            served = DayBasedSystemManager.Quota(day) - 1;
        }
        else if (Names_Served_Order) served = Math.Max(0, served - 1);
        if (day == _day && served == _served) return;
        _day = day; _served = served;
        if (Label != null) Label.text = Text_For(day, served);
    }

    /// <summary>"Day 2 · order 1 of 3": the order being played is the one after those served today.</summary>
    public static string Text_For(int day, int served)
    {
        int quota = DayBasedSystemManager.Quota(day);
        int order = Math.Clamp(served + 1, 1, quota);
        return "Day " + day.ToString(CultureInfo.InvariantCulture) + " \u00B7 order " + order.ToString(CultureInfo.InvariantCulture) +
            " of " + quota.ToString(CultureInfo.InvariantCulture);
    }
}
