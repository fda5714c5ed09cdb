/*
 * Plays each recipe of a table through the autoplayer and checks that a look at the container
 * resolves to the spot floating over it. Over drives the theory: Recipes turns its keys into
 * cases, and its rows pair a spot's name with a container's name. The check runs inside the
 * GameManager.Acted_On event, so it only gathers problems there and the test asserts on them once
 * the play has ended. The last test instead stops the play with the milk in hand, detaches the
 * autoplayer, and does the look and the key press itself.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The glowing spot a held thing is tipped or set down at floats over the container it goes into: looking at
/// the container itself (the blender jug, the shake glass, the kettle, the cup, the bowl, the pan, the pot)
/// takes the spot, at every such step of every recipe, as the autoplayer meets it in the real kitchen.
/// </summary>
public class ContainerTakesSpotTests : Real_Play
{
    /// <summary>
    /// Rows shared by the four blender drinks, which spread them into their own arrays and add what
    /// differs, such as the topping over the glass. Rows are matched by name, so their order does
    /// not matter.
    /// </summary>
    static readonly (string Spot, string Container)[] Shake =
    {
        ("Dummy_Bowl_Adding_Effect", "Blender_Jug"), ("Dummy_Milk_Pouring_Effect", "Blender_Jug"), ("Dummy_Suger_Poring_Effect", "Blender_Jug"),
    };
    /// <summary>
    /// One array instance serves four omelettes, so a change here changes the expectation for all
    /// four. The egg mixture moves from the bowl to the pan, hence the two containers.
    /// </summary>
    static readonly (string, string)[] Omelette =
    {
        ("Dummy_Egg_Breaking_Effect", "Bowl"), ("Dummy_Topings_Receive_Effect", "Bowl"), ("Dummy_Salt_Pouring_Effect", "Bowl"),
        ("Dummy_Pepper_Pouring_Effect", "Bowl"), ("Dummy_Spoon_Stirring_Effect", "Bowl"),
        ("Dummy_Butter_Place_Effect", "Frying_Pan"), ("Dummy_Egg_Pan_Adding_Effect", "Frying_Pan"),
        ("Dummy_BigSpoon_Stirring_Effect", "Frying_Pan"), ("Dummy_Cheese_Receive_Effect", "Frying_Pan"),
    };
    /// <summary>
    /// Dummy_Bowl_Adding_Effect is over the pot here but over the jug in Shake: a spot's name alone
    /// does not settle its container, which is why the table is kept per recipe.
    /// </summary>
    static readonly (string, string)[] Soup =
    {
        ("Dummy_Oil_Pouring_Effect", "SaucePot"), ("Dummy_Bowl_Adding_Effect", "SaucePot"), ("Dummy_WaterPouring_Effect", "SaucePot"),
        ("Dummy_CornFlour_Pouring_Effect", "SaucePot"), ("Dummy_ChilliSauce_Pouring_Effect", "SaucePot"),
        ("Dummy_Soup_BigSpoon_Stirring_Effect", "SaucePot"), ("Dummy_Soup_Pouring_Effect", "Serving_Bowl"),
    };

    /// <summary>Per recipe: the spots over a container, and the container's name.</summary>
    static readonly Dictionary<string, (string Spot, string Container)[]> Over = new()
    {
        ["Strawberry_Shake"] = [.. Shake, ("Dummy_Creem_Adding_Effect", "Shake_Glass")],
        ["IceCreemMangoShake"] = [.. Shake, ("Dummy_Creem_Adding_Effect", "Shake_Glass")],
        ["CocoIceCreemShake"] = [.. Shake, ("Dummy_Cocoa_Powder_PouringEffect", "Blender_Jug"), ("Dummy_Creem_Adding_Effect", "Shake_Glass")],
        ["ColdCoffee"] = [.. Shake, ("Dummy_coffee_Powder_PouringEffect", "Blender_Jug"), ("Dummy_Syrup_Adding_Effect", "Shake_Glass")],
        ["GreenTea"] = [("Dummy_Sugar_Pouring_Effect", "Kettle"), ("Dummy_Water_Pouring_Effect", "Kettle"),
            ("Dummy_GreenTea_Pouring_Effect", "GreenTea_Cup"), ("Dummy_Tea_Bags_Pouring_Effect", "GreenTea_Cup")],
        ["MilkTea"] = [("Dummy_Sugar_Pouring_Effect", "Kettle"), ("Dummy_Water_Pouring_Effect", "Kettle"), ("Dummy_Milk_Pouring_Effect", "Kettle"),
            ("Dummy_Milk_Tea_Pouring_Effect", "GreenTea_Cup"), ("Dummy_Tea_Bags_Pouring_Effect", "GreenTea_Cup")],
        ["Coffee"] = [("Dummy_Ingredients_Pouring_Effect", "Coffee_Machine"), ("Dummy_Prepared_Coffee_Pour_Effect", "Coffee_Cup")],
        ["Americano_Coffee"] = [("Dummy_Coffee_Powder_Pouring_Effect", "Coffee_Machine"), ("Dummy_Water_Pouring_Effect", "Coffee_Machine"),
            ("Dummy_Coffee_Pouring_Effect", "GreenTea_Cup")],
        ["Chees_Omelete"] = Omelette,
        ["CornedBeefOmelete"] = Omelette,
        ["ShrimpOmelete"] = Omelette,
        ["WestrenOmelete"] = Omelette,
        ["Scrambled_Egg"] = [("Dummy_Egg_Breaking_Effect", "Bowl"), ("Dummy_Spoon_Stirring_Effect", "Bowl"), ("Dummy_Butter_Place_Effect", "Frying_Pan"),
            ("Dummy_Egg_Pan_Adding_Effect", "Frying_Pan"), ("Dummy_BigSpoon_Stirring_Effect", "Frying_Pan"),
            ("Dummy_Salt_Pouring_Effect", "Egg_Plate"), ("Dummy_Pepper_Pouring_Effect", "Egg_Plate")],
        ["Chicken_Corn_Soup"] = Soup,
        ["Italian_Florentine_Soup"] = Soup,
        ["Prawn_Soup"] = Soup,
        ["Chocolate_Cake"] = [("Dummy_Cocoa_Powder_PouringEffect", "Bowl"), ("Dummy_Tin_BakingPowder_Stirring_Effect", "Bowl"), ("Dummy_Powder_PouringEffect", "Bowl"),
            ("Dummy_Egg_Pouring_Effect", "Bowl"), ("Dummy_Liquid_Milk_Pouring_Effect", "Bowl"), ("Dummy_Vanilla_Extract_Pouring_Effect", "Bowl"),
            ("Dummy_Spoon_Stirring_Effect", "Bowl"), ("Dummy_Mixture_Pouring_Effect", "Baking_Pan")],
        ["Pizza_Fajita"] = [("Dummy_PizzaSauce_Pouring_Effect", "Pizza_Pan"), ("Dummy_Topings_Receive_Effect", "Pizza_Pan")],
    };

    /// <summary>
    /// The cases are the table's own keys, so a recipe without a row gives no case at all instead
    /// of a failing one; Every_ordered_recipe_has_its_row closes that gap.
    /// </summary>
    public static TheoryData<string> Recipes()
    {
        var d = new TheoryData<string>();
        foreach (var r in Over.Keys) d.Add(r);
        return d;
    }

    /// <summary>
    /// Checks one direction only: an ordered recipe without a row fails, while a row for a recipe
    /// that is not in the order sequence passes.
    /// </summary>
    [Fact]
    public void Every_ordered_recipe_has_its_row() =>
        Assert.DoesNotContain(RecipeBook.OrderSequence.Distinct(), r => !Over.ContainsKey(r.ToString()));

    /// <summary>The shown object of that name nearest the spot (every station has a bowl of its own).</summary>
    static GameObject Nearest(string name, GameObject spot)
    {
        GameObject best = null;
        float bestD = float.MaxValue;
        foreach (var go in SceneManager.AllObjects())
        {
            // Inactive objects and those without visible bounds are passed over, so null comes
            // back when nothing of that name can be seen. The caller has to handle that.
            if (go.name != name || !go.activeInHierarchy || !Visible_Bounds.Of(go, out var b)) continue;
            // Measured from the middle of what is drawn, not from the object's pivot. The squared
            // distance is enough, since it is only compared.
            float d = (b.center - spot.transform.position).sqrMagnitude;
            if (d < bestD) { best = go; bestD = d; }
        }
        return best;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Looking_at_the_container_under_a_shown_spot_takes_the_spot(string recipe)
    {
        var rows = Over[recipe];
        var problems = new List<string>();
        var met = new HashSet<string>();
        // Called for each target the autoplayer acts on; a target whose name is in no row passes
        // through without effect.
        void Acted(GameObject target)
        {
            var gm = GameManager._GameManager_Instance;
            foreach (var (spot, container) in rows)
            {
                if (target.name != spot) continue;
                var under = Nearest(container, target);
                if (under == null) { problems.Add($"{spot}: no {container} in sight"); continue; }
                // Marked once the container is found and before the look is judged, so a spot with
                // a wrong look is reported as a problem and not also as never met.
                met.Add(spot);
                var eye = gm.Main_Camera.position;
                var centre = Visible_Bounds.Centre(under);
                var got = gm.Target_Along(new Ray(eye, centre - eye));
                // Compares the object itself, not its name, so hitting the container or another
                // spot of the same name is a problem too. The distance is printed to help tell a
                // look from too far away from a blocked one.
                if (got != target) problems.Add($"{spot}: the look at the {container} ({(centre - eye).magnitude:0.00} m) takes {(got != null ? got.name : "nothing")}");
            }
        }

        var player = Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        Host.BeforeFrame += player.BeforeFrame;
        GameManager.Acted_On += Acted;
        // Acted_On is static and would keep calling this test's handler in later tests, so both
        // handlers are taken off even when an assertion throws.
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
        // A step repeated in the play can add the same message several times; Distinct folds them.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
        // Without this a misspelt spot, or one the play no longer uses, would pass unnoticed,
        // because its row would simply never be compared.
        var never = rows.Select(r => r.Spot).Where(s => !met.Contains(s)).ToList();
        Assert.True(never.Count == 0, "never met in the play: " + string.Join(", ", never));
    }

    [Fact]
    public void With_the_milk_in_hand_the_look_at_the_jug_offers_the_place_and_E_pours_it_in()
    {
        var player = Autoplayer.Create(nameof(Recipe.Strawberry_Shake), out var error);
        Assert.Null(error);
        Blender_Drink shake = null;
        // Polled while the play runs. It also sets shake as it goes, which the rest of the test
        // relies on, and the null checks cover the frames before the station can be found.
        bool Milk_Held()
        {
            var station = ReferenceManager.instance?._EconomySystem?.GetRecipe_Info(Recipe.Strawberry_Shake)?.Recipe_Obj;
            shake = station != null ? station.GetComponent<Blender_Drink>() : null;
            return shake != null && Gm != null && Gm.Item_In_Hand == shake.Milk && shake.Dummy_Milk_Pouring_Effect.activeInHierarchy;
        }
        Host.BeforeFrame += player.BeforeFrame;
        try
        {
            player.Begin();
            Assert.True(Host.RunUntil(Milk_Held, 60 * 200), "the milk was never in hand: " + string.Join("\n", player.Lines));
        }
        finally { Host.BeforeFrame -= player.BeforeFrame; }
        // The autoplayer is detached by now, so the milk stays in hand and only the test acts from
        // here on.
        Host.RunSeconds(0.6f);

        // The crosshair on the jug's glass, well below the ghost of the milk floating over it.
        Look_At(Visible_Bounds.Centre(shake.Blender_Jug));
        // The look is aimed at the jug, yet the current hit must be the pouring spot, and the
        // offered button must be the placing one.
        Assert.Same(shake.Dummy_Milk_Pouring_Effect, Gm.Current_Hit_Item);
        Assert.Same(Gm._UI_Handler.Throw_Button, Gm._UI_Handler.Live_Action_Button);
        Assert.StartsWith("PLACE", Gm._UI_Handler.Throw_Button.GetComponentInChildren<Text>(true).text, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("E  Place in the blender jug", EngineObject.FindObjectOfType<Crosshair_Feedback>().Shown_Text);
        Assert.True(InputMapping.PressShortcut(KeyCode.E), "E reached no button");
        // No frame is run after the key press, so the hand must be empty and the pouring object
        // switched on by the press itself.
        Assert.Null(Gm.Item_In_Hand);
        Assert.True(shake.Actual_Milk_Pouring_Effect.activeSelf, "the milk is not poured");
    }
}
