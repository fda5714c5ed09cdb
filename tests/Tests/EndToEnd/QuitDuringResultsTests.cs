using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The game ended (quit, --frames running out) at moments after a delivery, in the real kitchen played by the
/// autoplayer: the order's pay, fame, level and place in the story day are stored as if its screens had run.
/// </summary>
public class QuitDuringResultsTests : EngineTest
{
    static readonly string[] Progress_Keys =
    {
        PrefKeys.TotalCash_Pref, PrefKeys.TotalFame_Pref, PrefKeys.TotalFameMax_Pref, PrefKeys.Level_Id_String_Pref,
        PrefKeys.Order_Number, PrefKeys.DaysID_Pref, PrefKeys.RecipesInADay_Pref, PrefKeys.Tutorial_Stars, PrefKeys.Day_End_Pending,
    };

    /// <summary>
    /// Plays in the given folder until <paramref name="stop"/> holds (counted in frames after the delivery, or
    /// to the end when null), then ends as the executable does: the player detached, the preferences saved.
    /// </summary>
    List<JsonElement> Play(string folder, string what, int? framesAfterDelivery, Action before = null)
    {
        Runtime.Reset();
        StaticVariables.ResetProcessState();
        DataFolder.Configure(folder);
        before?.Invoke();
        var host = new HeadlessHost();
        var player = Autoplayer.Create(what, out var error);
        Assert.Null(error);
        host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        int since = -1;
        for (int i = 0; i < Autoplay.Frame_Limit && !player.Finished; i++)
        {
            host.Frame();
            if (since < 0 && StaticVariables.Is_Level_Complete) since = 0;
            else if (since >= 0) since++;
            if (framesAfterDelivery is int k && since >= k) break;
        }
        Assert.True(since >= 0, "the order was not delivered");
        host.BeforeFrame -= player.BeforeFrame;
        player.End();
        Prefs.Save();
        SaveFileWriter.WaitForWrites();
        return player.Lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    /// <summary>What the preference file on disk holds (a restart reads exactly this).</summary>
    static Dictionary<string, int> Stored(string folder)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, Prefs.FileName)));
        var ints = doc.RootElement.GetProperty("ints");
        return Progress_Keys.ToDictionary(k => k, k => ints.TryGetProperty(k, out var v) ? v.GetInt32() : 0);
    }

    [Theory]
    [InlineData("GreenTea", 1)]
    [InlineData("GreenTea", 90)]
    [InlineData("GreenTea", 400)]
    [InlineData("tutorial", 60)]
    public void Ending_the_game_during_the_results_stores_what_finishing_them_stores(string what, int framesAfterDelivery)
    {
        string full = Path.Combine(DataDir, "full"), cut = Path.Combine(DataDir, "cut");
        Play(full, what, null);
        Play(cut, what, framesAfterDelivery);

        var expected = Stored(full);
        var got = Stored(cut);
        Assert.True(expected[PrefKeys.Order_Number] >= 1);
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_day_closed_by_an_order_whose_results_were_cut_short_has_its_conversation_and_bill_once_at_the_next_start()
    {
        string folder = Path.Combine(DataDir, "day");
        void Last_Of_Day_One() { Prefs.SetInt(PrefKeys.DaysID_Pref, 1); Prefs.SetInt(PrefKeys.RecipesInADay_Pref, 2); }
        Play(folder, "GreenTea", 90, Last_Of_Day_One);

        var stored = Stored(folder);
        Assert.Equal(2, stored[PrefKeys.DaysID_Pref]);          // the day closed with its last order
        Assert.Equal(0, stored[PrefKeys.RecipesInADay_Pref]);
        Assert.Equal(1, stored[PrefKeys.Day_End_Pending]);      // its conversation is still owed
        int cashAfterCut = stored[PrefKeys.TotalCash_Pref];

        // The next start opens the owed conversation first; its bill of day one (40) is paid, then the order comes.
        var lines = Play(folder, "GreenTea", null);
        var line = Assert.Single(lines);
        Assert.True(line.GetProperty("delivered").GetBoolean());
        var bill = Assert.Single(line.GetProperty("bills").EnumerateArray());
        Assert.Equal(40, bill.GetProperty("utility").GetInt32());
        stored = Stored(folder);
        Assert.Equal(0, stored[PrefKeys.Day_End_Pending]);
        Assert.Equal(2, stored[PrefKeys.DaysID_Pref]);          // not closed twice
        Assert.Equal(1, stored[PrefKeys.RecipesInADay_Pref]);   // the new order counts for day two
        int spent = line.GetProperty("charges").EnumerateArray().Sum(c => c.GetProperty("price").GetInt32())
            + (line.TryGetProperty("bought", out var b) ? b.EnumerateArray().Sum(x => x.GetProperty("cost").GetInt32()) : 0);
        int earned = line.GetProperty("price").GetInt32() + line.GetProperty("tip").GetInt32();
        Assert.Equal(cashAfterCut - 40 - spent + earned, stored[PrefKeys.TotalCash_Pref]);

        // And once only: a further start owes nothing.
        var again = Assert.Single(Play(folder, "GreenTea", null));
        Assert.False(again.TryGetProperty("bills", out _));
    }
}
