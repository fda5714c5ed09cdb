using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>The story days played by the autoplayer in the real kitchen: day-end conversations read through, bills paid.</summary>
public class StoryPlayThroughTests : EngineTest
{
    /// <summary>Plays until the autoplayer is done or <paramref name="enough"/> holds for the lines so far.</summary>
    List<JsonElement> Play(string what, float timeout = 400f, Func<List<JsonElement>, bool> enough = null)
    {
        var player = Autoplayer.Create(what, out var error);
        Assert.Null(error);
        player.Order_Timeout_Seconds = timeout;
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        List<JsonElement> Lines() => player.Lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.True(Host.RunUntil(() => player.Finished || enough != null && enough(Lines()), 60 * 60 * 20), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        Host.BeforeFrame -= player.BeforeFrame;
        player.End();
        return Lines();
    }

    static int Bought(JsonElement l) => l.TryGetProperty("bought", out var b) ? b.EnumerateArray().Sum(x => x.GetProperty("cost").GetInt32()) : 0;

    static string[] Events(JsonElement l) => l.GetProperty("events").EnumerateArray().Select(e => e.GetString()).ToArray();

    [Theory]
    [InlineData(1, 40, 2)]
    [InlineData(2, 60, 3)]
    public void The_last_order_of_a_day_opens_its_conversation_and_its_bill_is_paid(int day, int bill, int dayAfter)
    {
        Prefs.SetInt("DaysID_Pref", day);
        Prefs.SetInt("RecipesInADay_Pref", 2);
        var line = Assert.Single(Play("GreenTea"));

        Assert.True(line.GetProperty("delivered").GetBoolean());
        Assert.Equal(dayAfter, line.GetProperty("day").GetInt32());
        var paid = Assert.Single(line.GetProperty("bills").EnumerateArray());
        Assert.Equal(day, paid.GetProperty("day").GetInt32());
        Assert.Equal(0, paid.GetProperty("rent").GetInt32());
        Assert.Equal(bill, paid.GetProperty("utility").GetInt32());
        var events = Events(line);
        int completed = Array.IndexOf(events, $"Story_Day_{day}_Completed"), paidAt = Array.IndexOf(events, $"Story_Day_{day}_RentBills_Paid");
        Assert.True(completed >= 0 && paidAt > completed, string.Join(", ", events));
        Assert.Contains($"Story_Day_{dayAfter}_Started", events);
        // The payout came in and the bill went out, once.
        // (The payout is the order's price less its ingredients, plus the tip; the shop sold the utensils first.)
        int payout = line.GetProperty("payout").GetInt32();
        Assert.Equal(line.GetProperty("cash_before").GetInt32() - Bought(line) + payout - bill, line.GetProperty("cash_after").GetInt32());
        Assert.Equal(line.GetProperty("cash_after").GetInt32(), Prefs.GetInt("TotalCash_Pref"));
        // The conversation moved on to the next order.
        Assert.Equal(Gameplay_2.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Playing_all_orders_from_a_fresh_folder_closes_day_one_with_its_conversation()
    {
        var lines = Play("all", timeout: 120f, enough: ls => ls.Count(l => l.GetProperty("delivered").GetBoolean()) >= 3);
        var delivered = lines.Where(l => l.GetProperty("delivered").GetBoolean()).ToList();
        Assert.True(delivered.Count >= 3);
        // The third delivered order closes day 1; its conversation collects the first bill.
        var third = delivered[2];
        Assert.Contains("Story_Day_1_Completed", Events(third));
        Assert.Equal(2, third.GetProperty("day").GetInt32());
        var bill = Assert.Single(third.GetProperty("bills").EnumerateArray());
        Assert.Equal(40, bill.GetProperty("utility").GetInt32());
        Assert.All(delivered.Take(2), l => Assert.False(l.TryGetProperty("bills", out _)));
        Assert.All(delivered.Take(2), l => Assert.Equal(1, l.GetProperty("day").GetInt32()));
    }
}

/// <summary>The executable's autoplay option for the story's orders, from fresh folders.</summary>
public class StoryAutoplayCommandLineTests : EngineTest
{
    [Theory]
    [InlineData("tutorial", "Coffee")]
    [InlineData("Coffee", "Coffee")]
    [InlineData("MilkTea", "MilkTea")]
    [InlineData("Americano_Coffee", "Americano_Coffee")]
    [InlineData("tutorial --pace human", "Coffee")]
    [InlineData("MilkTea --pace human", "MilkTea")]
    public void The_headless_autoplay_prints_a_delivered_line(string option, string recipe)
    {
        var stdout = new StringWriter();
        int code = App.Run(new[] { "--headless", "--autoplay" }.Concat(option.Split(' ')).Concat(new[] { "--data-dir", DataDir }).ToArray(), stdout, new StringWriter());
        Assert.Equal(0, code);
        var line = JsonDocument.Parse(Assert.Single(stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries))).RootElement;
        Assert.Equal(recipe, line.GetProperty("recipe").GetString());
        Assert.True(line.GetProperty("delivered").GetBoolean());
        Assert.Equal(1, line.GetProperty("day").GetInt32());
        Assert.Equal(option.EndsWith("human") ? "human" : "fast", line.GetProperty("pace").GetString());
        // The tutorial's order is untimed; every other order gives its full time.
        if (option.StartsWith("tutorial")) Assert.False(line.TryGetProperty("time_limit", out _));
        else Assert.Equal(RecipeBook.CreateRecords().Single(r => r.recipe.ToString() == recipe).TimeToComplete, line.GetProperty("time_limit").GetDouble(), 1);
    }
}
