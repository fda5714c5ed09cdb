using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// A player who does things out of turn, played by hand through the look ray and the HUD buttons: what they
/// touch early does nothing, and the order still goes on the way its steps ask.
/// </summary>
public class OutOfTurnPlayTests : Real_Play
{
    UI_Handler Ui => Gm._UI_Handler;

    bool Any_Action_Button()
    {
        foreach (var b in new[] { Ui.Pick_Button, Ui.Throw_Button, Ui.Open_Button, Ui.Close_Button, Ui.Garbage_clean_Button })
            if (b != null && b.activeInHierarchy) return true;
        return false;
    }

    void Pick(GameObject item)
    {
        Look_At(Middle_Of(item));
        Press(Ui.Pick_Button);
        Host.RunSeconds(0.7f);
    }

    void Place(GameObject spot)
    {
        Look_At(Middle_Of(spot));
        Press(Ui.Throw_Button);
    }

    void Use(GameObject fixture)
    {
        Look_At(Middle_Of(fixture));
        Assert.Same(fixture, Gm.Current_Hit_Item);
        Press(Ui.Open_Button);
    }

    [Fact]
    public void While_the_stove_close_up_has_the_view_no_action_button_is_offered_or_taken()
    {
        var r = Take_The_Order<Scrambled_Eggs>(Recipe.Scrambled_Egg);
        var oven = GameObject.Find("Oven_Door");
        var ovenAt = Middle_Of(oven);
        Pick(r.Frying_Pan);
        Place(r.Dummy_FryingPan_Place_Pos);
        Host.RunSeconds(0.7f);
        Use(r.Stove_Button);
        Host.Frame();
        Assert.True(r.Stove_Cam.activeInHierarchy, "the close-up is on");

        // The view is the close-up's, but the look still turns the hidden main camera: towards the oven door.
        Look_At(ovenAt);
        Assert.True(r.Stove_Cam.activeInHierarchy, "the close-up ended before the look had turned");
        Assert.Null(Gm.Current_Hit_Item);
        Assert.False(Any_Action_Button(), "an action button shows during the close-up");
        Assert.False(InputMapping.PressShortcut(KeyCode.E), "E took an action during the close-up");
        Assert.False(oven.GetComponent<Custom_Animator>().is_Open);

        // Once the main camera has the view again, the same aim finds the door.
        Assert.True(Host.RunUntil(() => !r.Stove_Cam.activeInHierarchy, 60 * 3));
        Host.Run(2);
        Look_At(ovenAt);
        Assert.Same(oven, Gm.Current_Hit_Item);
        Assert.True(Ui.Open_Button.activeInHierarchy);
    }

    /// <summary>Lets the autoplayer play the order until <paramref name="until"/> holds, then hands the controls back.</summary>
    Autoplayer Autoplay_Until(string recipe, Func<bool> until)
    {
        var player = Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        Assert.True(Host.RunUntil(until, 60 * 120), "the autoplayer did not get there");
        Host.BeforeFrame -= player.BeforeFrame;
        Assert.True(Host.RunUntil(() => !Follower.LockLook && !Follower.Cam_Changing_Pos && !Follower.IsTurning, 60 * 3));
        Host.Run(2);
        return player;
    }

    /// <summary>The autoplayer takes over again and plays the order to its end.</summary>
    void Autoplay_To_The_End(Autoplayer player)
    {
        Host.BeforeFrame += player.BeforeFrame;
        Assert.True(Host.RunUntil(() => player.Finished, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        Host.BeforeFrame -= player.BeforeFrame;
        Assert.Equal(0, player.Exit_Code);
    }

    static T Station<T>(Recipe r) where T : Recipe_Base_Class
    {
        var info = ReferenceManager.instance?._EconomySystem?.GetRecipe_Info(r);
        return info?.Recipe_Obj != null && info.Recipe_Obj.activeInHierarchy ? info.Recipe_Obj.GetComponent<T>() : null;
    }

    string Objective => Ui._Objective_FewSec.lastObj_text;

    [Fact]
    public void An_oven_door_opened_before_its_turn_advances_nothing_and_the_pizza_goes_in_and_out_through_the_open_door()
    {
        Pizza_Recipe p = null;
        var player = Autoplay_Until("Pizza_Fajita", () => (p = Station<Pizza_Recipe>(Recipe.Pizza_Fajita)) != null && Gm.Item_In_Hand == null
            && Objective == "Pick up the knife and cut the tomato into thin slices.");
        var door = p.Oven_Door;
        var oven = door.GetComponent<Custom_Animator>();

        // Out of turn: open, close and open the oven again. Nothing of the pizza moves on.
        Walk("the oven", new Vector3(3.6f, 0, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            Use(door);
            Host.RunSeconds(0.8f);
            Assert.Equal(i % 2 == 0, oven.is_Open);
            Assert.Equal("Pick up the knife and cut the tomato into thin slices.", Objective);
            Assert.False(p.Dummy_Oven_PizzaPan_Place_Effect.activeSelf, "the spot inside the oven shows before its turn");
        }

        // The autoplayer plays on from the open door; every frame, where the pizza and the door are.
        bool spotShownClosed = false, bakedOpen = false, takenOutClosed = false, spotSeen = false, baking = false;
        void Watch()
        {
            bool settledOpen = oven.is_Open && !oven._Animation_Handler.Is_Enable;
            if (p.Dummy_Oven_PizzaPan_Place_Effect.activeInHierarchy) { spotSeen = true; if (!settledOpen) spotShownClosed |= !oven.is_Open; }
            if (p.Oven_Door_Effect.activeInHierarchy) { baking = true; if (!oven._Animation_Handler.Is_Enable) bakedOpen |= oven.is_Open; }
            if (p.Pizza_Coocked.activeInHierarchy && Gm.Item_In_Hand == p.Pizza_Pan) takenOutClosed |= !oven.is_Open;
        }
        Host.BeforeFrame += Watch;
        Autoplay_To_The_End(player);
        Host.BeforeFrame -= Watch;

        Assert.True(spotSeen && baking);
        Assert.False(spotShownClosed, "the spot inside showed behind the closed door");
        Assert.False(bakedOpen, "the pizza baked with the door open");
        Assert.False(takenOutClosed, "the pizza came out through the closed door");
        Assert.Contains("R18_Completed", Real_Kitchen.Events());
    }

    /// <summary>
    /// A door of a later step of the cake opened, closed and opened again out of turn, then the order played
    /// on: what the door's step offers behind it must not come while the door is shut.
    /// </summary>
    [Theory]
    [InlineData("fridge")]
    [InlineData("oven")]
    public void A_cake_door_opened_before_its_turn_advances_nothing_and_what_is_behind_it_is_offered_only_once_it_is_open(string which)
    {
        Cake_Recipe c = null;
        var player = Autoplay_Until("Chocolate_Cake", () => (c = Station<Cake_Recipe>(Recipe.Chocolate_Cake)) != null && Gm.Item_In_Hand == null
            && Objective == "Pick up the Cocoa powder and pour it in bowl");
        var door = which == "fridge" ? c.Fridge_Door_Orignal : c.Over_Door_Orignal;
        Func<bool> offered = which == "fridge" ? () => Real_Kitchen.Glowing(c.Eggs) : () => c.Collider_Inside_Oven.activeInHierarchy;
        var anim = door.GetComponent<Custom_Animator>();

        if (which == "fridge") Walk("the fridge", new Vector3(3.2f, 0, 0.6f), new Vector3(3.2f, 0, -1.5f));
        else Walk("the oven", new Vector3(3.6f, 0, 0.2f));
        for (int i = 0; i < 3; i++)
        {
            Use(door);
            Host.RunSeconds(0.8f);
            Assert.Equal(i % 2 == 0, anim.is_Open);
            Assert.Equal("Pick up the Cocoa powder and pour it in bowl", Objective);
            Assert.False(offered());
        }

        bool seen = false, seenShut = false;
        void Watch()
        {
            if (seen || !offered()) return;
            seen = true;
            seenShut = !anim.is_Open;
        }
        Host.BeforeFrame += Watch;
        Autoplay_To_The_End(player);
        Host.BeforeFrame -= Watch;

        Assert.True(seen, $"what is behind the {which} door was never offered");
        Assert.False(seenShut, $"what is behind the {which} door was offered while the door was shut");
        Assert.Contains("R17_Completed", Real_Kitchen.Events());
    }

    [Fact]
    public void Closing_the_freezer_while_the_open_fridge_offers_the_cakes_egg_leaves_the_egg_there_to_take()
    {
        Cake_Recipe c = null;
        var player = Autoplay_Until("Chocolate_Cake", () => (c = Station<Cake_Recipe>(Recipe.Chocolate_Cake)) != null && Real_Kitchen.Glowing(c.Eggs));
        var fridge = c.Fridge_Door_Orignal.GetComponent<Custom_Animator>();
        var freezer = GameObject.Find("Freezer_Door");
        Assert.True(fridge.is_Open);

        // Every fixture's opening shows the fridge's shelves and its closing hides them, the freezer's too.
        Use(freezer);
        Host.RunSeconds(0.8f);
        Use(freezer);
        Host.RunSeconds(0.8f);
        Assert.False(freezer.GetComponent<Custom_Animator>().is_Open);
        Assert.True(fridge.is_Open);

        // The egg the step waits for is no part of the shelves: it is still there, and taken by hand.
        Assert.True(c.Eggs.activeInHierarchy && Real_Kitchen.Touchable(c.Eggs) && Real_Kitchen.Glowing(c.Eggs));
        Pick(c.Eggs);
        Assert.Same(c.Eggs, Gm.Item_In_Hand);
        Assert.Equal("Add egg into the bowl", Objective);
        Autoplay_To_The_End(player);
        Assert.Contains("R17_Completed", Real_Kitchen.Events());
    }
}
