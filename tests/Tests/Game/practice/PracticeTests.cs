/*
 * Exercises the static Practice class: the star rating, the stored best per dish, the event prefix
 * and the dish list of the book. Record writes a best that Best_Seconds, Best_Stars and Best_Text
 * read back, so the calls inside a test build on each other and their order matters. Begin and End
 * switch a shared practice state that Event_Name looks at.
 */
namespace Kitchen.Tests.Game.practice;

/// <summary>The practice order's rating and record rules, and the book's time text.</summary>
public class PracticeTests : EngineTest
{
    /// <summary>
    /// Stars go by the time used, limit minus left. With 120 s and 60 s left exactly half is used,
    /// which still earns 5; with 50 s left, 70 s are used and it drops to 2.
    /// </summary>
    [Theory]
    [InlineData(120f, 60f, 5)]     // half the time used: 5 stars
    [InlineData(120f, 50f, 2)]     // more than half: 2 stars
    [InlineData(120f, 0.5f, 2)]    // nearly all of it
    [InlineData(120f, 119.5f, 0)]  // no whole second used
    [InlineData(120f, 150f, 0)]    // more time left than the limit
    [InlineData(200f, 190f, 5)]    // a quick order is clamped to 5
    public void Stars_follow_the_time_left(float limit, float left, int stars) => Assert.Equal(stars, Practice.Stars(limit, left));

    [Fact]
    public void A_record_is_kept_until_a_faster_order_and_an_equal_time_is_not_a_new_best()
    {
        Assert.Null(Practice.Best_Seconds(Recipe.MilkTea));
        Assert.Equal("not played yet", Practice.Best_Text(Recipe.MilkTea));
        // Times are kept to a tenth of a second: 80.04 is stored as 80.0, so the 80 that follows
        // is a tie and is refused. The refused order's 5 stars are dropped with it, and the dish
        // keeps its 2.
        Assert.True(Practice.Record(Recipe.MilkTea, 80.04f, 2));
        Assert.False(Practice.Record(Recipe.MilkTea, 80f, 5));
        Assert.False(Practice.Record(Recipe.MilkTea, 95f, 2));
        Assert.Equal(80f, Practice.Best_Seconds(Recipe.MilkTea));
        Assert.Equal(2, Practice.Best_Stars(Recipe.MilkTea));
        Assert.True(Practice.Record(Recipe.MilkTea, 61.26f, 5));
        Assert.Equal(61.3f, Practice.Best_Seconds(Recipe.MilkTea).Value, 3);
        // 61.26 rounds to 61.3 s, shown as 1 minute and 01.3 seconds.
        Assert.Equal("Best 1:01.3  \u2605\u2605\u2605\u2605\u2605", Practice.Best_Text(Recipe.MilkTea));
        // The other dishes keep theirs apart.
        Assert.Null(Practice.Best_Seconds(Recipe.GreenTea));
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("-4")]
    public void A_damaged_record_reads_as_not_played(string stored)
    {
        // The negative text parses and is stored as a float, while the other text is stored as a
        // string under a key that normally holds a float. Both must read as null, or a stored -4
        // would beat any real time.
        if (float.TryParse(stored, System.Globalization.CultureInfo.InvariantCulture, out var f)) Prefs.SetFloat(PrefKeys.Practice_Best_Seconds(Recipe.Coffee), f);
        else Prefs.SetString(PrefKeys.Practice_Best_Seconds(Recipe.Coffee), stored);
        Assert.Null(Practice.Best_Seconds(Recipe.Coffee));
        Assert.True(Practice.Record(Recipe.Coffee, 70f, 2));
        Assert.Equal(70f, Practice.Best_Seconds(Recipe.Coffee));
    }

    [Fact]
    public void Events_carry_the_practice_prefix_only_during_a_practice_order()
    {
        Assert.Equal("R1_Started", Practice.Event_Name("R1_Started"));
        Practice.Begin(Recipe.GreenTea);
        Assert.Equal("Practice_R1_Started", Practice.Event_Name("R1_Started"));
        Practice.End();
        Assert.Equal("R1_Started", Practice.Event_Name("R1_Started"));
    }

    [Fact]
    public void The_book_holds_every_dish_once_in_serving_order()
    {
        var book = Practice.Book;
        Assert.Equal(18, book.Count);
        Assert.Equal(book.Distinct().Count(), book.Count);
        Assert.Equal(Recipe.GreenTea, book[0]);
        Assert.DoesNotContain(Recipe.None, book);
    }
}
