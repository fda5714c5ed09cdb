/*
 * Covers two helpers that work through orders without a player: DummyRecipe, which charges and
 * delivers the current order over time, and DryRunEconomy, which adds up costs over the whole
 * order sequence. Both run against a kitchen from LoadKitchen.
 */
namespace Kitchen.Tests.Game.economy;

public class EconomyAidTests : EconomyTest
{
    [Fact]
    public void The_stand_in_recipe_charges_a_line_a_frame_and_delivers_a_second_later()
    {
        TutorialDone();
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, 50);
        Prefs.SetInt(PrefKeys.TotalCash_Pref, 1000);
        var k = LoadKitchen();
        k.MakeCurrent(Recipe.MilkTea); // sugar, water, milk powder, tea bag: 180
        int delivered = 0;
        k.Delivery.OnOrderDeliver.AddListener(() => delivered++);

        var dummy = SceneKit.Empty("Dummy recipe").AddComponent<DummyRecipe>();
        // The first frame charges only the first line, 20; the three frames after it charge the
        // other lines, 20 + 100 + 40.
        Host.Frame();
        Assert.Equal(1000 - 20, k.Progress.GetTotal_Cash());
        Host.Run(3);
        Assert.Equal(1000 - 180, k.Progress.GetTotal_Cash());
        Assert.All(k.Record(Recipe.MilkTea).IngredientsDataFor_A_Recipe, l => Assert.True(l.IsConsumed));
        // The two waits bracket the one-second delay: nothing is delivered after 0.9 s, and one
        // delivery has come by 1.1 s.
        Host.RunSeconds(0.9f);
        Assert.Equal(0, delivered);
        Host.RunSeconds(0.2f);

        Assert.Equal(1, delivered);
        Assert.NotNull(dummy);
    }

    [Fact]
    public void The_dry_run_totals_each_orders_cash_utensils_and_ingredients()
    {
        var k = LoadKitchen();
        var dry = SceneKit.Empty("Dry run").AddComponent<DryRunEconomy>();
        dry._ReferenceManager = k.Refs;

        dry.DryRun();

        Assert.Equal(RecipeBook.OrderSequence, dry.AllData.Select(d => d.RecipeName));
        var tea = dry.AllData[0];
        Assert.Equal(new[] { 500, 100 }, tea.UtensilsCost);   // kettle and cup; plate and tray are free
        Assert.Equal(600, tea.TotalUtensilCost);
        Assert.Equal(new[] { 20, 20, 40 }, tea.RecipeCost);
        Assert.Equal(80, tea.TotalCost);
        Assert.Equal(170, tea.Price);
        int spent = dry.AllData.Sum(d => d.TotalUtensilCost + d.TotalCost);
        Assert.Equal(1000 - spent, dry.InitialAmount);

        // A second run rebuilds the list, so it holds 18 entries rather than 36, but InitialAmount
        // carries on from its last value and drops by the same sum again.
        dry.DryRun();
        Assert.Equal(18, dry.AllData.Count);
        Assert.Equal(1000 - 2 * spent, dry.InitialAmount);
    }
}
