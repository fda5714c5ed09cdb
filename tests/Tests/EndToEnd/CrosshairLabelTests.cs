using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// What the crosshair's label says at every step of every recipe, as the autoplayer meets it through the look
/// ray in the real kitchen: the button's word, then the thing it acts on; never a bare verb or "here".
/// </summary>
public class CrosshairLabelTests : EngineTest
{
    // Words that name nothing by themselves.
    static readonly HashSet<string> Filler = new(StringComparer.OrdinalIgnoreCase) { "up", "the", "a", "an", "it", "in", "on", "into", "here", "this" };

    /// <summary>Labels some recipes must show, named after the thing itself.</summary>
    static readonly Dictionary<string, string[]> Expected = new()
    {
        ["GreenTea"] = new[] { "Place in the kettle", "Pick up the sugar" },
        ["Pizza_Fajita"] = new[] { "Place on the chopping board", "Use the oven", "Pick up the knife" },
        ["IceCreemMangoShake"] = new[] { "Use the fridge", "Use the freezer", "Place in the blender jug", "Place by the blender", "Place in the shake glass" },
        ["Americano_Coffee"] = new[] { "Place in the cup", "Place in the coffee machine" },
        ["Chees_Omelete"] = new[] { "Use the stove", "Place in the frying pan", "Pick up the egg" },
    };

    [Theory]
    [MemberData(nameof(StepTargetTests.Recipes), MemberType = typeof(StepTargetTests))]
    public void Every_steps_label_is_the_buttons_word_then_the_thing(string recipe)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>();
        void Acted(GameObject target)
        {
            var gm = GameManager._GameManager_Instance;
            var crosshair = EngineObject.FindObjectOfType<Crosshair_Feedback>();
            var button = gm._UI_Handler.Live_Action_Button;
            if (target.name == "LED" || button == null) return;   // the recipe card, not a step
            string shown = crosshair.Shown_Text;
            if (crosshair.State != Crosshair_Feedback.Look_State.Usable) { problems.Add($"{target.name}: no label while its button is offered (\"{shown}\")"); return; }
            // "E  Place in the kettle   Egg 2 of 3": the key, the words, and during a repeated step the count.
            var words = shown.StartsWith(Crosshair_Feedback.Key_Prefix, StringComparison.Ordinal) ? shown.Substring(Crosshair_Feedback.Key_Prefix.Length) : shown;
            int count = words.IndexOf(Crosshair_Feedback.Count_Gap, StringComparison.Ordinal);
            if (count >= 0) words = words.Substring(0, count);
            seen.Add(words);
            var verb = button.GetComponentInChildren<Text>(true).text.Split(' ')[0];
            var parts = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !parts[0].Equals(verb, StringComparison.OrdinalIgnoreCase))
                problems.Add($"{target.name}: \"{words}\" does not start with its button's {verb}");
            if (parts.Any(w => w.Equals("here", StringComparison.OrdinalIgnoreCase)) || parts.Skip(1).All(Filler.Contains))
                problems.Add($"{target.name}: \"{words}\" names nothing");
        }

        var player = Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        Host.BeforeFrame += player.BeforeFrame;
        GameManager.Acted_On += Acted;
        try
        {
            player.Begin();
            Assert.True(Host.RunUntil(() => player.Finished, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        }
        finally
        {
            GameManager.Acted_On -= Acted;
            Host.BeforeFrame -= player.BeforeFrame;
        }
        Assert.Equal(0, player.Exit_Code);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        if (Expected.TryGetValue(recipe, out var wanted))
            foreach (var w in wanted) Assert.Contains(w, seen);
    }
}
