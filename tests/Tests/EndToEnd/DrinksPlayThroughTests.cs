/*
 * Runs whole drink orders with the autoplayer and checks them in two ways. The theory reads the
 * JSON line the autoplayer reports at the end and compares its objectives, events, charges and
 * price with a table row and the game's own economy record. The milk tea test ignores that report
 * and instead polls the live scene during play, since the lid and the glow are passing states.
 * Both hook the player to Host.BeforeFrame before calling Begin, run until it has finished, and
 * then unhook it.
 */
using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The milk tea and the americano in the real kitchen, played by the autoplayer through the look ray and the
/// HUD buttons, from a fresh data folder prepared as a returning player's.
/// </summary>
public class DrinksPlayThroughTests : EngineTest
{
    /// <summary>
    /// Each row holds the recipe's name, the objective texts in the order shown, the events left
    /// after the test's filter, and the ingredient charges in the order made. The name must parse
    /// as a Recipe value, and the texts are compared character for character, so rewording an
    /// objective in the game means changing it here.
    /// </summary>
    public static TheoryData<string, string[], string[], (string, int)[]> Drinks => new()
    {
        {
            "MilkTea",
            new[]
            {
                "Pick up the sugar and pour it into the Electric Kettle.",
                "Pick up the water gallon and pour it into the Kettle.",
                "Now pick up the milk powder and pour it into the Kettle.",
                "Turn on the kettle.",
                "Wait for the tea to get done.",
                "Pick up the Kettle and pour the tea in the cup.",
                "Pick up the tea bag from the shelf.",
                "Pick up the tray.",
                "Deliver the Milk Tea at the delivery window.",
            },
            new[] { "R2_MilkTea_Started", "R2_Completed" },
            new[] { ("Sugar", 20), ("Water", 20), ("MilkPowder", 100), ("TeaSashet", 40) }
        },
        {
            "Americano_Coffee",
            new[]
            {
                "Pick up the coffee powder and pour it into the coffee machine.",
                "Pick up the water gallon and pour it into the coffee machine.",
                "Turn ON the coffee machine.",
                "Wait for the coffee to get done.",
                "Pick up the coffee and pour it into the cup.",
                "Pick up the tray.",
                "Deliver the Americano Coffee at the delivery window.",
            },
            new[] { "R9_Completed" },
            new[] { ("CoffeePowder", 120), ("Water", 20) }
        },
        {
            "Coffee",
            new[]
            {
                "Pick the kettle & place it in the coffee machine.",
                "Pick coffee powder & Put it in the coffee maker",
                "Great! Now Pick the sugar and put in the coffee maker.",
                "Now Pick the milk powder and put in the coffee maker.",
                "Turn ON the coffee maker.",
                "Wait for the coffee maker.",
                "Almost Done! Pick the kettle.",
                "Pour the coffee into the cup",
                "Coffee Pouring",
                "Pick up the cup of coffee",
                "Deliver the coffee on the delivery window",
            },
            new[] { "R15_Completed" },
            new[] { ("CoffeePowder", 120), ("Sugar", 20), ("MilkPowder", 100) }
        },
    };

    [Theory]
    [MemberData(nameof(Drinks))]
    public void A_returning_player_cooks_and_delivers_the_drink(string recipe, string[] objectives, string[] recipeEvents, (string, int)[] charges)
    {
        // Create reports a failure through error, so a null error is checked before the player is
        // used.
        var player = Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        // The bound of 60 * 400 = 24,000 keeps a stuck recipe from hanging the run; the lines
        // reported so far go into the failure message.
        Assert.True(Host.RunUntil(() => player.Finished, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        Host.BeforeFrame -= player.BeforeFrame;
        // Single also checks that one order yields exactly one report line.
        var line = JsonDocument.Parse(player.Lines.Single()).RootElement;

        Assert.True(line.GetProperty("delivered").GetBoolean(), line.ToString());
        Assert.Equal(objectives, line.GetProperty("objectives").EnumerateArray().Select(x => x.GetString()));
        // The filter below drops order and story events, and keeps the R1_, R2_MilkTea, R9_Co and
        // Tutorial_ prefixes and the three completion events. R9_Co matches R9_Completed as well.
        // Of the R15_ events only R15_Completed is kept, so the Coffee row lists nothing else.
        var events = line.GetProperty("events").EnumerateArray().Select(x => x.GetString()).ToArray();
        // The drink's own events, in order, none of another drink's, and for a returning player none of the tutorial's.
        Assert.Equal(recipeEvents, events.Where(e => e.StartsWith("R2_MilkTea") || e.StartsWith("R9_Co") || e.StartsWith("Tutorial_") || e is "R2_Completed" or "R9_Completed" or "R15_Completed" || e.StartsWith("R1_")).ToArray());
        Assert.Equal(charges, line.GetProperty("charges").EnumerateArray().Select(c => (c.GetProperty("ingredient").GetString(), c.GetProperty("price").GetInt32())).ToArray());
        // The expected price comes from the economy's record, so repricing a dish needs no change
        // here, while the ingredient prices are fixed in the table.
        var record = ReferenceManager.instance._EconomySystem.GetRecipe_Info(Enum.Parse<Recipe>(recipe));
        Assert.Equal(record.TotalPrice, line.GetProperty("price").GetInt32());
        // For the milk tea this is 20 + 20 + 100 + 40 = 180.
        Assert.Equal(charges.Sum(c => c.Item2), line.GetProperty("ingredient_cost").GetInt32());
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Milk_tea_keeps_the_kettle_lid_open_through_the_water_and_makes_the_tray_glow()
    {
        var player = Autoplayer.Create("MilkTea", out _);
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        // Both flags latch: the polling below sets them when it sees the state and does not clear
        // them, so one sighting during the order is enough.
        bool lidOpenWhileMilkAwaited = false, trayGlowedWhenTouchable = false;
        Assert.True(Host.RunUntil(() =>
        {
            // Looked up again at each poll, because the recipe may not exist or be active yet.
            var mt = EngineObject.FindObjectOfType<Milk_Tea>();
            if (mt != null && mt.isActiveAndEnabled)
            {
                var milkCol = mt.Milk.GetComponent<Collider>();
                // An enabled milk collider marks the step at which the milk powder is awaited; the
                // lid has to be open at such a moment, not merely at some time in the order.
                if (milkCol.enabled && mt.Kettle_Cap.GetComponent<Custom_Animator>().is_Open) lidOpenWhileMilkAwaited = true;
                // Touchable and glowing must hold in the same poll, so a glow seen only before the
                // tray can be taken does not count.
                if (mt.Tray.GetComponent<Collider>().enabled && mt.Tray.GetComponent<GlowingMaterial_Setting>().IsGlowing) trayGlowedWhenTouchable = true;
            }
            return player.Finished;
        }, 60 * 400));
        Host.BeforeFrame -= player.BeforeFrame;
        Assert.True(lidOpenWhileMilkAwaited, "the lid was closed before the milk powder went in");
        Assert.True(trayGlowedWhenTouchable);
    }
}
