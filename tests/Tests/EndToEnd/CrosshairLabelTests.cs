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

    /// <summary>
    /// Labels some recipes must show, named after the thing itself; "Target: words" where the words must be
    /// shown on that target (at least once, for a target used more than once).
    /// </summary>
    static readonly Dictionary<string, string[]> Expected = new()
    {
        ["GreenTea"] = new[] { "Place in the kettle", "Pick up the sugar" },
        ["Pizza_Fajita"] = new[]
        {
            "Place on the chopping board", "Use the oven", "Pick up the knife", "Dummy_Tomato_Bowl_Place_Effect: Place in the bowl",
            "Dummy_Pizza_Dough_Place_Effect: Place in the pizza pan", "Dummy_PizzaSauce_Pouring_Effect: Place on the pizza bread", "Pizza_Pan: Pick up the pizza pan", "Pizza_Pan: Pick up the pizza",
        },
        ["IceCreemMangoShake"] = new[] { "Use the fridge", "Use the freezer", "Place in the blender jug", "Place by the blender", "Dummy_Creem_Adding_Effect: Place on the shake", "Plate: Pick up the shake" },
        ["ColdCoffee"] = new[] { "Dummy_Syrup_Adding_Effect: Place on the shake", "Plate: Pick up the shake" },
        ["Chees_Omelete"] = new[] { "Use the stove", "Place in the frying pan", "Pick up the egg" },
        ["Americano_Coffee"] = new[] { "Dummy_Coffee_Pouring_Effect: Place in the cup", "Place in the coffee machine" },
        ["MilkTea"] = new[] { "Dummy_Milk_Tea_Pouring_Effect: Place in the cup" },
        ["Chocolate_Cake"] = new[]
        {
            "Baking_Pan: Pick up the baking pan", "Baking_Pan: Pick up the cake", "Dummy_Plate: Place on the plate",
            "Dummy_Cone_Adding_Effect: Place on the cake", "Cherry_Placing_Pos_0: Place on the cake", "ServingTray: Pick up the cake",
        },
        ["Chicken_Corn_Soup"] = new[] { "Dummy_CornFlour_Pouring_Effect: Place in the sauce pot", "Dummy_Soup_Pouring_Effect: Place in the serving bowl" },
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
            seen.Add(target.name + ": " + words);
            var verb = button.GetComponentInChildren<Text>(true).text.Split(' ')[0];
            var parts = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !parts[0].Equals(verb, StringComparison.OrdinalIgnoreCase))
                problems.Add($"{target.name}: \"{words}\" does not start with its button's {verb}");
            if (parts.Any(w => w.Equals("here", StringComparison.OrdinalIgnoreCase)) || parts.Skip(1).All(Filler.Contains))
                problems.Add($"{target.name}: \"{words}\" names nothing");
            Where_The_Label_Sits(target.name, crosshair, gm._UI_Handler, problems);
        }

        AutoplayRun.Play_Watched(Host, recipe, acted: Acted);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        if (Expected.TryGetValue(recipe, out var wanted))
            foreach (var w in wanted) Assert.True(seen.Contains(w), $"\"{w}\" was not shown; shown: {string.Join(" | ", seen.Where(s => s.Contains(": ")).Order())}");
    }

    /// <summary>How far from the crosshair the label's nearest edge may be, in canvas units.</summary>
    const float Reach = 150f;

    /// <summary>
    /// The label is read where the eye is: within reach of the crosshair, wholly on screen, and under none of the
    /// HUD's widgets that draw over it (the action buttons, the banner and its count, the order card).
    /// </summary>
    static void Where_The_Label_Sits(string target, Crosshair_Feedback crosshair, UI_Handler ui, List<string> problems)
    {
        var label = crosshair.Label_Rect;
        var canvas = crosshair.Label.GetComponentInParent<Canvas>();
        var size = canvas.Size;
        var c = size * 0.5f;
        float dx = MathF.Max(0f, MathF.Max(label.xMin - c.x, c.x - label.xMax)), dy = MathF.Max(0f, MathF.Max(label.yMin - c.y, c.y - label.yMax));
        float reach = MathF.Sqrt(dx * dx + dy * dy);
        if (reach > Reach) problems.Add($"{target}: the label {label} is {reach:0} from the crosshair");
        if (label.xMin < 0f || label.yMin < 0f || label.xMax > size.x || label.yMax > size.y) problems.Add($"{target}: the label {label} leaves the {size} screen");
        var widgets = new List<(string name, GameObject go)>
        {
            ("PICK", ui.Pick_Button), ("PLACE", ui.Throw_Button), ("USE", ui.Open_Button), ("CLOSE", ui.Close_Button),
            ("banner", ui._Objective_FewSec.gameObject), ("step count", ui._Objective_FewSec.Count_Text.gameObject), ("order card", GameObject.Find("Order_Card")),
        };
        foreach (var (name, go) in widgets)
            if (go != null && go.activeInHierarchy && go.GetComponent<UIRect>().CanvasRect.Overlaps(label))
                problems.Add($"{target}: the label {label} lies under the {name} {go.GetComponent<UIRect>().CanvasRect}");
    }
}
