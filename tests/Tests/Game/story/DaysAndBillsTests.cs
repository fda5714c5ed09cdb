
/*
 * Checks how the stored day and the number of served orders lead to a closed day, a bill and a
 * conversation. Load_Kitchen writes the stored values first and then loads the real kitchen, which
 * works from them. Tests then call CheckForDayCompletion, which counts one order per call and, on
 * the last one, opens a conversation in the dialog system. The bill tests go on from there with
 * clicks until payment is due, and compare the cash before and after.
 */
namespace Kitchen.Tests.Game.story;

/// <summary>Story days in the real kitchen: the orders of each day, the bills, and the conversation a day's end opens.</summary>
public class DaysAndBillsTests : EngineTest
{
    static DayBasedSystemManager Days => ReferenceManager.instance._DayBasedSystemManager;
    static DialogSystem Dialogs => ReferenceManager.instance._DialogSystem;

    /// <summary>
    /// Served is the number of orders already counted today. Without a cash value the stored cash
    /// and fame are left alone, and with one the fame is set to 50 as well.
    /// </summary>
    void Load_Kitchen(int day, int served = 0, int? cash = null)
    {
        Prefs.SetInt("DaysID_Pref", day);
        Prefs.SetInt("RecipesInADay_Pref", served);
        if (cash != null)
        {
            Prefs.SetInt("TotalCash_Pref", cash.Value);
            Prefs.SetInt("TotalFameMax_Pref", 50);
        }
        Real_Kitchen.Load(Host);
        // The opening move hands over to the HUD, which announces the order.
        Assert.True(Host.RunUntil(() => ReferenceManager.instance._UI_Handler.Set_UI == UI_Enum.FPS, 60 * 10));
    }

    /// <summary>
    /// The columns are the day, its number of orders and the day stored afterwards. For day 3 with
    /// four orders, three calls return false, the fourth closes the day, and day 4 is stored.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 4, 4)]
    [InlineData(4, 5, 5)]
    [InlineData(5, 6, 5)]
    // A stored day outside 1 to 5 counts like day 5 and stays as it is.
    [InlineData(0, 6, 0)]
    [InlineData(6, 6, 6)]
    [InlineData(9, 6, 9)]
    public void A_day_closes_on_its_last_order_and_advances_until_day_five(int day, int quota, int dayAfter)
    {
        Load_Kitchen(day);
        for (int i = 1; i < quota; i++) Assert.False(Days.CheckForDayCompletion(), $"order {i} of {quota} closed the day");
        // Each call counts one order, and the order that closes the day sets the count back to 0
        // for the next one.
        Assert.Equal(quota - 1, Prefs.GetInt("RecipesInADay_Pref"));
        Assert.True(Days.CheckForDayCompletion());
        Assert.Equal(dayAfter, Prefs.GetInt("DaysID_Pref"));
        Assert.Equal(0, Prefs.GetInt("RecipesInADay_Pref"));
        // Every closed day opens a conversation to move the game on.
        Assert.True(Dialogs.Is_Open);
        // The event for a day outside 1 to 5 carries the number 5, although the stored day keeps
        // its own value.
        Assert.Contains("Story_Day_" + (day is >= 1 and <= 5 ? day : 5) + "_Completed", Real_Kitchen.Events());
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 40)]
    [InlineData(3, 0, 60)]
    [InlineData(4, 0, 80)]
    public void The_bills_of_the_first_days(int day, int rent, int utility)
    {
        Load_Kitchen(day);
        Assert.Equal(rent, Days.GetDayRent());
        Assert.Equal(utility, Days.GetUtilityBillsAmount());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void From_day_five_the_rent_is_700_and_the_bills_100_to_149(int day)
    {
        Load_Kitchen(day);
        Assert.Equal(700, Days.GetDayRent());
        // Each call draws a new amount, so 200 calls give a good sample. Of the 50 possible values
        // more than ten must turn up, which a fixed bill would fail.
        var seen = Enumerable.Range(0, 200).Select(_ => Days.GetUtilityBillsAmount()).ToList();
        Assert.All(seen, b => Assert.InRange(b, 100, 149));
        Assert.True(seen.Distinct().Count() > 10, "the bill is drawn anew each day");
    }

    /// <summary>
    /// The limit lies between 900 and 901: up to 900 the delayed conversation 5 opens, and from 901
    /// conversation 4 with the bill. Day 0 is treated like day 5 here too.
    /// </summary>
    [Theory]
    [InlineData(4, 900, 5, "_RentBills_Delayed")]
    [InlineData(4, 901, 4, null)]
    [InlineData(5, 900, 5, "_RentBills_Delayed")]
    [InlineData(5, 901, 4, null)]
    [InlineData(0, 900, 5, "_RentBills_Delayed")]
    public void From_day_four_the_cash_chooses_the_conversation(int day, int cash, int conversation, string delayedEvent)
    {
        // One order short of the day's number, so the single call below closes the day.
        Load_Kitchen(day, served: DayBasedSystemManager.Quota(day) - 1, cash: cash);
        Assert.True(Days.CheckForDayCompletion());
        Assert.Same(Dialogs.AllDialogBetweenChef_Owner[conversation], Dialogs.ThisDialog);
        var events = Real_Kitchen.Events();
        // The event name says day 4 for the later days as well, so it does not tell which day was
        // played.
        if (delayedEvent != null) Assert.Contains("Story_Day_4" + delayedEvent, events);
        // Closing the day only opens the conversation. The paid event must wait until Pay is
        // pressed.
        Assert.DoesNotContain(events, e => e.EndsWith("_RentBills_Paid"));
    }

    /// <summary>
    /// Closing day 1 stores day 2, so the bill shown is the 40 of day 2, while the paid event still
    /// names day 1. In the wait for the bill, the condition itself clicks Next whenever it is
    /// visible, and the false after the click keeps a successful click from ending the wait.
    /// </summary>
    [Fact]
    public void The_end_of_day_one_counts_up_the_bill_and_pay_takes_it_once()
    {
        Load_Kitchen(1, served: 2);
        int before = Prefs.GetInt("TotalCash_Pref");
        Assert.True(Days.CheckForDayCompletion());
        var d = Dialogs;
        Assert.Same(d.AllDialogBetweenChef_Owner[1], d.ThisDialog);

        // Through the lines up to the bill.
        Assert.True(Host.RunUntil(() => d.Awaiting_Pay || (d.nextButton.activeInHierarchy && Host.Click(d.nextButton.GetComponent<Button>()) && false), 60 * 60));
        Assert.True(d.UtilityBills_Panel.activeInHierarchy);
        Assert.Equal("40 c", d.UtilityBills_Text.text);
        Assert.Equal("0 c", d.Rent_Text.text);
        Assert.Equal("40 c", d.TotalUtility_Billstext.text);
        Assert.True(d.PayRentButton.activeInHierarchy);
        Assert.False(d.nextButton.activeInHierarchy, "the conversation waits for Pay");
        Assert.DoesNotContain("Story_Day_1_RentBills_Paid", Real_Kitchen.Events());
        // Two seconds without a press must cost nothing, since showing the bill takes no money.
        Host.RunSeconds(2f);
        Assert.Equal(before, Prefs.GetInt("TotalCash_Pref"));

        Assert.True(Host.Click(d.PayRentButton.GetComponent<Button>()));
        d.PayRent_Button();   // a second press (or a key repeat) pays nothing more
        Host.RunSeconds(2f);
        Assert.Equal(before - 40, Prefs.GetInt("TotalCash_Pref"));
        Assert.Single(Real_Kitchen.Events(), e => e == "Story_Day_1_RentBills_Paid");
        Assert.False(d.UtilityBills_Panel.activeInHierarchy);
        // The remaining lines are read to the end to make sure that closing the conversation does
        // not charge the bill again.
        Talk.Read_Conversation(Host);
        Assert.Equal(before - 40, Prefs.GetInt("TotalCash_Pref"));
    }

    [Fact]
    public void During_the_count_up_the_rent_stays_at_zero_and_the_amounts_show_one_decimal()
    {
        Load_Kitchen(3, served: 3);
        Assert.True(Days.CheckForDayCompletion());   // day 3 closed: day 4's bill is 80, no rent
        var d = Dialogs;
        var seen = new List<(string u, string r)>();
        // The condition also does the work: it notes the two amounts, clicks Next if it can, and
        // then asks whether payment is due. Noting comes first, so the last sample belongs to the
        // frame in which the count-up is complete.
        Assert.True(Host.RunUntil(() =>
        {
            if (d.UtilityBills_Panel.activeInHierarchy) seen.Add((d.UtilityBills_Text.text, d.Rent_Text.text));
            if (d.nextButton.activeInHierarchy) Host.Click(d.nextButton.GetComponent<Button>());
            return d.Awaiting_Pay;
        }, 60 * 60));
        Assert.All(seen, s => Assert.Equal("0 c", s.r));
        // A decimal point in some sample shows that the amount climbed through fractions and did
        // not jump straight to 80.
        Assert.Contains(seen, s => s.u.Contains('.'));
        Assert.Equal("80 c", seen[^1].u);
    }

    /// <summary>
    /// One decimal is kept and a zero decimal is dropped, so 849.96 rounds to 850.0 and shows as
    /// 850. The tie at 12.25 goes to the even digit and gives 12.2.
    /// </summary>
    [Theory]
    [InlineData(0, "0 c")]
    [InlineData(12.5, "12.5 c")]
    [InlineData(12.25, "12.2 c")]
    [InlineData(40, "40 c")]
    [InlineData(849.96, "850 c")]
    public void Amounts_show_at_most_one_decimal(double value, string shown) => Assert.Equal(shown, DialogSystem.Amount(value));
}
