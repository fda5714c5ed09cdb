using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>One order played by the autoplayer on the real kitchen, and what its JSON line says.</summary>
static class AutoplayRun
{
    /// <summary>
    /// Plays one order. <paramref name="onScreen"/> runs on the level-complete screen before the autoplayer
    /// leaves it (the gift box's decline loads the next kitchen), for checks of the finished kitchen.
    /// </summary>
    public static JsonElement Play(HeadlessHost host, string recipe, Action onScreen = null)
    {
        var player = Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        if (onScreen != null) player.Order_Finishing += _ => onScreen();
        host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        Assert.True(host.RunUntil(() => player.Finished, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        host.BeforeFrame -= player.BeforeFrame;
        Assert.Equal(0, player.Exit_Code);
        return JsonDocument.Parse(player.Lines.Single()).RootElement;
    }

    /// <summary>
    /// Plays one order to its end while <paramref name="watch"/> runs before every frame (before the autoplayer's
    /// own input, or after it with <paramref name="watchAfterPlayer"/>) and <paramref name="acted"/> on every pick,
    /// place, open or use; both are unhooked however it ends.
    /// </summary>
    public static void Play_Watched(HeadlessHost host, string recipe, Action watch = null, Action<GameObject> acted = null, bool watchAfterPlayer = false)
    {
        var player = Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        if (watch != null && !watchAfterPlayer) host.BeforeFrame += watch;
        host.BeforeFrame += player.BeforeFrame;
        if (watch != null && watchAfterPlayer) host.BeforeFrame += watch;
        if (acted != null) GameManager.Acted_On += acted;
        try
        {
            player.Begin();
            Assert.True(host.RunUntil(() => player.Finished, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        }
        finally
        {
            if (acted != null) GameManager.Acted_On -= acted;
            host.BeforeFrame -= player.BeforeFrame;
            if (watch != null) host.BeforeFrame -= watch;
        }
        Assert.Equal(0, player.Exit_Code);
    }

    public static string[] Strings(JsonElement e, string name) => e.GetProperty(name).EnumerateArray().Select(x => x.GetString()).ToArray();

    public static (string, int)[] Charges(JsonElement e) =>
        e.GetProperty("charges").EnumerateArray().Select(c => (c.GetProperty("ingredient").GetString(), c.GetProperty("price").GetInt32())).ToArray();

    /// <summary>The level-complete figures add up: profit is price less ingredients, the payout adds the tip, cash moved by the payout.</summary>
    public static void Assert_Paid(JsonElement line, Recipe recipe)
    {
        Assert.True(line.GetProperty("delivered").GetBoolean(), line.ToString());
        var record = RecipeBook.CreateRecords().Single(r => r.recipe == recipe);
        int price = line.GetProperty("price").GetInt32(), cost = line.GetProperty("ingredient_cost").GetInt32();
        Assert.Equal(record.TotalPrice, price);
        Assert.Equal(record.ManufacturingCost, cost);
        Assert.Equal(Charges(line).Sum(c => c.Item2), cost);
        Assert.Equal(price - cost, line.GetProperty("profit").GetInt32());
        int tip = line.GetProperty("tip").GetInt32();
        Assert.True(tip > 0);
        Assert.Equal(price - cost + tip, line.GetProperty("payout").GetInt32());
        // The shop sold the utensils first, ingredients were charged while cooking; the delivery pays the price and the tip.
        int utensils = line.GetProperty("bought").EnumerateArray().Sum(b => b.GetProperty("cost").GetInt32());
        Assert.Equal(line.GetProperty("cash_before").GetInt32() - utensils - cost + price + tip, line.GetProperty("cash_after").GetInt32());
        Assert.Equal(Prefs.GetInt("TotalCash_Pref"), line.GetProperty("cash_after").GetInt32());
        Assert.Equal(5, line.GetProperty("stars").GetInt32());
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }
}
