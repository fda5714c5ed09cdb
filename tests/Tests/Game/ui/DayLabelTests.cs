/*
 * Checks the line that tells the player the day and the order, first as plain text from
 * Day_Label.Text_For, then on the HUD and the level-complete card of a running kitchen. Two stored
 * numbers drive it, the day and the orders served in it, and the tests seed them in Prefs. Where
 * an autoplayed delivery is involved, the texts are caught in the onScreen callback, because the
 * label has moved on once the run is over. A practice order replaces the day with the dish.
 */
using Kitchen.Tests.EndToEnd;

namespace Kitchen.Tests.Game.ui;

/// <summary>The story day and the day's progress on the HUD and on the level-complete card.</summary>
public class DayLabelTests : EngineTest
{
    /// <summary>
    /// The order shown is the served count plus one, held to the day's quota: on day 2, 9 served
    /// would be order 10 but shows as 3 of 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Day 1 \u00B7 order 1 of 3")]
    [InlineData(2, 2, "Day 2 \u00B7 order 3 of 3")]
    [InlineData(3, 1, "Day 3 \u00B7 order 2 of 4")]
    [InlineData(4, 4, "Day 4 \u00B7 order 5 of 5")]
    [InlineData(5, 5, "Day 5 \u00B7 order 6 of 6")]
    [InlineData(0, 2, "Day 0 \u00B7 order 3 of 6")]   // a stored day outside 1 to 5 is played with day 5's quota
    [InlineData(8, 0, "Day 8 \u00B7 order 1 of 6")]
    [InlineData(2, 9, "Day 2 \u00B7 order 3 of 3")]   // a damaged count never shows past the quota
    public void The_label_names_the_day_and_the_order_within_its_quota(int day, int served, string text) =>
        Assert.Equal(text, Day_Label.Text_For(day, served));

    /// <summary>
    /// Looked up on each call, since the next kitchen brings its own label and a kept reference
    /// would be to the old one.
    /// </summary>
    static Text Hud_Day() => GameObject.Find("Day_Text").GetComponent<Text>();

    [Fact]
    public void The_last_order_of_a_day_moves_the_label_to_the_next_day()
    {
        Prefs.SetInt(PrefKeys.DaysID_Pref, 1);
        // Two of day 1's three orders are served, so the delivery below is the one that closes the
        // day.
        Prefs.SetInt(PrefKeys.RecipesInADay_Pref, 2);
        string hud = null, card = null;
        var line = AutoplayRun.Play(Host, "GreenTea", onScreen: () =>
        {
            hud = Hud_Day().text;
            // The card's line (the gift box may stand over the card by now).
            card = EngineObject.FindObjectsOfType<Day_Label>(true).Single(d => d.name == "Day_Line").Label.text;
        });
        Assert.True(line.GetProperty("delivered").GetBoolean());
        Assert.Equal("Day 1 \u00B7 order 3 of 3", hud);
        Assert.Equal("Day 1 \u00B7 order 3 of 3", card);
        // The day closed; the next kitchen's label starts day 2.
        Host.Run(2);
        Assert.Equal("Day 2 \u00B7 order 1 of 3", Hud_Day().text);
    }

    [Fact]
    public void The_order_complete_card_names_the_order_just_served_while_the_hud_counts_on()
    {
        Prefs.SetInt(PrefKeys.DaysID_Pref, 3);
        Prefs.SetInt(PrefKeys.RecipesInADay_Pref, 1);
        string hud = null, card = null;
        var line = AutoplayRun.Play(Host, "GreenTea", onScreen: () =>
        {
            hud = Hud_Day().text;
            // Passing true includes inactive objects, and Single fails unless exactly one label
            // has this name.
            card = EngineObject.FindObjectsOfType<Day_Label>(true).Single(d => d.name == "Day_Line").Label.text;
        });
        Assert.True(line.GetProperty("delivered").GetBoolean());
        Assert.Equal("Day 3 \u00B7 order 2 of 4", card);
        // One order was served before, so the delivery is order 2. The HUD already counts it and
        // shows 3, unlike on a day's last order, where both stay at 3 of 3.
        Assert.Equal("Day 3 \u00B7 order 3 of 4", hud);
    }

    [Fact]
    public void A_delivery_within_the_day_counts_on()
    {
        Real_Kitchen.Load(Host);
        Prefs.SetInt(PrefKeys.DaysID_Pref, 3);
        Prefs.SetInt(PrefKeys.RecipesInADay_Pref, 1);
        Host.Frame();
        Assert.Equal("Day 3 \u00B7 order 2 of 4", Hud_Day().text);
        // Counts an order as served without playing it, taking the stored 1 to 2.
        ReferenceManager.instance._DayBasedSystemManager.CheckForDayCompletion();
        Host.Frame();
        Assert.Equal("Day 3 \u00B7 order 3 of 4", Hud_Day().text);
    }

    [Fact]
    public void A_practice_order_shows_the_dish_instead_of_the_day()
    {
        Autoplayer_Prepare();
        // Begun before the kitchen loads, so the scene comes up in practice.
        Practice.Begin(Recipe.MilkTea);
        Real_Kitchen.Load(Host, returning: false);
        Host.Frame();
        Assert.Equal("Practice \u00B7 Milk Tea", Hud_Day().text);
        // The order card says it is practice too.
        var header = EngineObject.FindObjectOfType<Order_Card_Hint>(true).Header;
        Assert.True(Host.RunUntil(() => header.isActiveAndEnabled, 60 * 5), "the order card came");
        Host.Frame();
        Assert.Equal("PRACTICE ORDER", header.text);
    }

    static void Autoplayer_Prepare() => Kitchen.Desktop.Autoplayer.Prepare_Returning_Player();
}
