/*
 * Runs the tutorial inside the real game scenes, mostly with an autoplayer acting as a new player.
 * The autoplayer is hooked to the host's BeforeFrame, and the condition given to RunUntil doubles
 * as an observer that notes what is on screen each frame. Play_New_Player_Until stops the
 * autoplayer at a chosen stage, so that a test can take over from there and skip, turn or drag.
 * Progress is judged by the stored preferences, the reported events and the static order data,
 * which outlives a scene change.
 */
using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.Game.story;

/// <summary>The first visit's tutorial in the real kitchen: played through by a brand-new player, and skipped at each stage.</summary>
public class TutorialTests : EngineTest
{
    /// <summary>
    /// Looked up on every use, so after a scene is loaded again it gives the instance of the new
    /// scene. It can be null while no kitchen is loaded, whereas Ui needs a ReferenceManager to
    /// exist.
    /// </summary>
    static Tutorial_Refrences Tut => Tutorial_Refrences.Instance;
    static UI_Handler Ui => ReferenceManager.instance._UI_Handler;
    /// <summary>
    /// Looks at the whole hierarchy, so an active object under a hidden parent does not count as
    /// shown; null does not either.
    /// </summary>
    static bool Shown(GameObject go) => go != null && go.activeInHierarchy;

    [Fact]
    public void A_brand_new_player_follows_the_hands_from_the_greeting_through_the_guided_coffee_to_the_level_complete_screen()
    {
        var player = Autoplayer.Create("tutorial", out var error);
        Assert.Null(error);
        bool handOnNext = false, skipDuringGreeting = false, trackingHandShown = false, controlsHiddenInGreeting = false;
        // Most of these flags start false and stay true once seen. lookHeldWhileReading works the
        // other way: a single frame with the look on while reading clears it. It would also stay
        // true if nothing were ever read, so it is asserted together with cardRead.
        bool screenLesson = false, cardRead = false, lookHeldWhileReading = true, lookBackForCoffee = false, screenBeforeKettle = false;
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        // The condition runs all through the play and notes what it sees on the way; only its
        // return value, the autoplayer having finished, ends the wait. The limit is 24,000 frames.
        Assert.True(Host.RunUntil(() =>
        {
            var refs = ReferenceManager.instance;
            // Before the kitchen is loaded there is no ReferenceManager, so each step down is
            // checked for null first.
            var tut = refs != null ? Tutorial_Refrences.Instance : null;
            if (tut != null && refs._DialogSystem != null && refs._DialogSystem.Is_Open)
            {
                if (Shown(tut.Tutorial_Hand) && tut.Button_Pos == refs._DialogSystem.nextButton) handOnNext = true;
                if (Shown(tut.Skip_Tutorial_Button)) skipDuringGreeting = true;
                if (!Shown(refs._UI_Handler.JoyStick) && !Shown(refs._UI_Handler.Pause_Button)) controlsHiddenInGreeting = true;
            }
            if (tut != null && Shown(tut.Help_Look_Around_Recipe)) trackingHandShown = true;
            // After the walk, the recipe screen: looked at, its card read with the view held, then the coffee with the look back.
            var lesson = tut != null ? tut._Tutorial_LED_Interaction : null;
            if (lesson != null && Shown(lesson.gameObject))
            {
                screenLesson = true;
                // Notes that the wall screen was the thing to touch while the coffee had not
                // begun, which fixes the order of the two lessons.
                if (!tut._CoffeeRecipe_Tutorial.Recipe_Started && GameManager.Instance.T_Interactable_Obj == tut.LED_Panel) screenBeforeKettle = true;
                if (lesson.Reading)
                {
                    cardRead |= Shown(Ui.RecipeDetail_Panel);
                    lookHeldWhileReading &= !GameManager.Instance.Main_Camera.GetComponent<Controller_Marger>().enabled;
                }
            }
            // Both look components must be on, and only after the screen lesson was seen;
            // otherwise the look of the earlier walk would satisfy this.
            if (screenLesson && tut._CoffeeRecipe_Tutorial.Recipe_Started && GameManager.Instance.Main_Camera.GetComponent<CameraFollower>().enabled
                && GameManager.Instance.Main_Camera.GetComponent<Controller_Marger>().enabled) lookBackForCoffee = true;
            return player.Finished;
        }, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        Host.BeforeFrame -= player.BeforeFrame;

        // The autoplayer must have written exactly one line, a JSON report of the one order
        // played.
        var line = JsonDocument.Parse(Assert.Single(player.Lines)).RootElement;
        Assert.True(line.GetProperty("delivered").GetBoolean(), line.ToString());
        Assert.Equal("Coffee", line.GetProperty("recipe").GetString());
        Assert.True(handOnNext, "the hand pointed at the conversation's Next button");
        Assert.True(skipDuringGreeting && controlsHiddenInGreeting);
        Assert.True(trackingHandShown, "the tracking hand showed the items to look at");
        Assert.True(screenLesson && screenBeforeKettle, "the recipe-screen lesson came after the walk, before the coffee");
        Assert.True(cardRead && lookHeldWhileReading, "the screen's button opened the recipe card and the view was held while it was read");
        Assert.True(lookBackForCoffee, "the look came back for the coffee");
        var events = line.GetProperty("events").EnumerateArray().Select(e => e.GetString()).ToList();
        string[] lesson =
        {
            "Tutorial_Joystick_Used", "Tutorial_Kettle_Picked", "Tutorial_Kettle_in_Coffee_Machine", "Tutorial_CoffeePowder_in_Machine",
            "Tutorial_CoffeeMachine_Started", "Tutorial_Coffee_Added_in_Cup", "Tutorial_Coffee_Ready", "Tutorial_Delivered",
        };
        // Other events are filtered out, but order and repeats are kept, so a lesson event that is
        // missing, doubled or out of turn fails here.
        Assert.Equal(lesson, events.Where(lesson.Contains).ToArray());
        Assert.DoesNotContain("Tutorial_Skip_Button_Pressed", events);
        Assert.DoesNotContain("R15_Completed", events);   // the tutorial order is order 0
        Assert.Equal(new[] { "Read the instruction to know what to do!", "Use joystick and move to that location.", "Look at the recipe screen on the wall and press its button." },
            line.GetProperty("objectives").EnumerateArray().Take(3).Select(o => o.GetString()));
        Assert.Equal(5, line.GetProperty("stars").GetInt32());
        // The level-complete panel may already have given way to the reloaded kitchen when the
        // autoplayer finishes, so either is accepted.
        Assert.True(Ui.UI_Panels[(int)UI_Enum.Level_Complete].Mian_UI_Panel.activeInHierarchy || SceneManager.GetActiveScene().name == Gameplay_2.Name);

        // Done once per installation: both keys are set and the next order is the first of the sequence.
        Assert.Equal(1, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        Assert.Equal(1, Prefs.GetInt("Tutorial_Recipe_Actiavtion_Pref"));
        Assert.Equal(1, Prefs.GetInt("Dialog_01_DisplayPref"));
        Assert.Equal(0, Prefs.GetInt("Level_Id_String_Pref"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);

        // The green tea that follows is an ordinary order: no lesson, no tutorial events, stars by the time used.
        Assert.Equal(1, Prefs.GetInt("Tutorial_Stars"));
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.Run(5);
        // The order data is static and may still hold the coffee just after the load, so the wait
        // asks for the green tea by name.
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null && StaticVariables.Current_recipe == Recipe.GreenTea, 60 * 20), "the green tea comes next");
        Assert.False(Shown(Tut.Skip_Tutorial_Button));
        Assert.False(ReferenceManager.instance._DialogSystem.Is_Open);
    }

    [Fact]
    public void The_skip_button_steps_aside_while_the_shop_takes_the_screen_and_comes_back_in_the_kitchen()
    {
        // Under the shop the skip is neither drawn nor pressed where it stands; back in the kitchen it is both.
        bool seenUnderShop = false, hiddenUnderShop = true, seenInKitchen = false, pressableInKitchen = false;
        var player = Autoplayer.Create("tutorial", out _);
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        Assert.True(Host.RunUntil(() =>
        {
            var tut = ReferenceManager.instance != null ? Tut : null;
            var skip = tut != null ? tut.Skip_Tutorial_Button : null;
            // Frames without the skip button are passed over, so the flags speak only of moments
            // when its object is active.
            if (!Shown(skip)) return false;
            var shop = GameObject.Find("Buy_Item_Panel");
            var graphic = skip.GetComponent<Image>();
            // Asks which control a press at the button's centre would reach. It counts as
            // pressable only if that is this very button and not something lying over it.
            var (h, _) = UI.HitTest(UI.ScreenCenterOf(graphic));
            bool pressable = h is Button b && b.gameObject == skip;
            if (Shown(shop))
            {
                seenUnderShop = true;
                // Every frame under the shop must agree; a single one with the button drawn or
                // pressable clears the flag for good.
                hiddenUnderShop &= !graphic.isActiveAndEnabled && !pressable;
            }
            else if (seenUnderShop && tut._CoffeeRecipe_Tutorial.Recipe_Started)
            {
                seenInKitchen = true;
                pressableInKitchen = graphic.isActiveAndEnabled && pressable;
                // If the button is not yet pressable on the first kitchen frames, the wait goes
                // on. Should the autoplayer finish first, the wait ends all the same and the last
                // assertion fails.
                return pressableInKitchen;
            }
            return player.Finished;
        }, 60 * 200), "the kitchen after the shop was not reached");
        Host.BeforeFrame -= player.BeforeFrame;
        player.End();
        Assert.True(seenUnderShop, "the shop came up with the skip button shown");
        Assert.True(hiddenUnderShop, "the skip button was drawn or pressable over the shop");
        Assert.True(seenInKitchen && pressableInKitchen, "the skip button came back in the kitchen");
    }

    /// <summary>Plays as a brand-new player until <paramref name="stage"/> holds, then stops the autoplayer there.</summary>
    void Play_New_Player_Until(Func<bool> stage)
    {
        // The stage is asked for only once a ReferenceManager exists, so conditions may use it
        // without a check. On a timeout the autoplayer's lines go into the failure message.
        var player = Autoplayer.Create("tutorial", out _);
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        Assert.True(Host.RunUntil(() => ReferenceManager.instance != null && stage(), 60 * 200), "the stage was not reached: " + string.Join("\n", player.Lines));
        // Unhooked and ended before the test goes on, so that the autoplayer no longer acts
        // against the test's own input.
        Host.BeforeFrame -= player.BeforeFrame;
        player.End();
        var stick = Tut != null ? GameManager.Instance.Main_Camera.GetComponent<Controller_Marger>().Move_Joy_Stick : null;
        // The autoplayer may stop with the joystick pushed, which would keep the player walking
        // during the test, so it is centred here.
        stick?.SetExternal(Vector2.zero);
    }

    static Coffee_Recipie Coffee => ReferenceManager.instance._EconomySystem.GetRecipe_Info(Recipe.Coffee).Recipe_Obj.GetComponent<Coffee_Recipie>();

    /// <summary>
    /// These names must match the cases in At. A name unknown there falls to its last case and is
    /// silently treated as "mid-recipe".
    /// </summary>
    public static TheoryData<string> Stages => new() { "greeting", "instruction", "walking", "recipe screen", "mid-recipe" };

    static bool At(string stage)
    {
        var tut = Tut;
        // False while the kitchen is still loading, so the wait simply goes on.
        if (tut == null || ReferenceManager.instance._DialogSystem == null) return false;
        // The stages need more than an open screen: the greeting counts once over five characters
        // are in the chat text, walking only until the recipe starts, and mid-recipe from the
        // first pouring on.
        return stage switch
        {
            "greeting" => ReferenceManager.instance._DialogSystem.Is_Open && ReferenceManager.instance._DialogSystem.Owner.Chat_Text.text.Length > 5,
            "instruction" => Shown(tut.InstRead_Button),
            "walking" => tut._CoffeeRecipe_Tutorial.Walk_Zone.activeInHierarchy && !tut._CoffeeRecipe_Tutorial.Recipe_Started,
            "recipe screen" => tut._Tutorial_LED_Interaction.Reading,
            _ => Coffee.isActiveAndEnabled && Coffee.Pouring_Counter >= 1,
        };
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Skipping_at_any_stage_leaves_a_playable_kitchen_and_the_tutorial_never_comes_back(string stage)
    {
        Play_New_Player_Until(() => At(stage));
        var tut = Tut;
        Assert.True(Host.Click(tut.Skip_Tutorial_Button.GetComponent<Button>()), "the Skip button is on top at this stage");
        tut.Skip_Tutorial();   // pressed twice: nothing more happens
        // Gives the changes set off by the skip time to settle before the state is read.
        Host.RunSeconds(4f);

        Assert.Equal(1, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        Assert.Equal(1, Prefs.GetInt("Tutorial_Recipe_Actiavtion_Pref"));
        // The click and the direct call after it together may report the skip only once.
        Assert.Single(Real_Kitchen.Events(), e => e == "Tutorial_Skip_Button_Pressed");
        // Every hint is gone and the controls are back.
        foreach (var hint in new[] { tut.Tutorial_Hand, tut.Help_Look_Around_Recipe, tut.JoyStick_Help_Parent, tut.InstRead_Button, tut.InstRead_Hand_Gesture, tut.Skip_Tutorial_Button })
            Assert.False(Shown(hint), hint.name + " is still shown");
        Assert.False(tut.Black_Border.enabled);
        Assert.False(ReferenceManager.instance._DialogSystem.Is_Open);
        var gm = GameManager.Instance;
        // After a skip in the greeting no order exists yet, so the controls and the recipe are
        // checked only when one has arrived.
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 10), "an order is on its card");
        Assert.True(Shown(Ui.JoyStick) && Shown(Ui.DragField) && Shown(Ui.Pause_Button), "joystick, look-around and pause are back");
        var body = gm.Player.GetComponent<PlayerController>();
        // The player object, its controller and its movement lock are separate switches, and any
        // one of them left wrong would keep the player from walking.
        Assert.True(gm.Player.activeSelf && body.enabled && !body.LockMovement);
        Assert.False(gm.Main_Camera.GetComponent<CameraFollower>().LockLook);
        Assert.True(gm.Main_Camera.GetComponent<CameraFollower>().enabled && gm.Main_Camera.GetComponent<Controller_Marger>().enabled, "the look is back");
        Assert.False(Shown(tut._Tutorial_LED_Interaction.gameObject));
        if (stage == "greeting")
        {
            // No order had come yet: the first order of the sequence comes instead of the tutorial's.
            Assert.Equal(Recipe.GreenTea, StaticVariables.Current_recipe);
            Assert.Equal(0, StaticVariables.Level_ID);
        }
        else
        {
            // The coffee goes on as an ordinary order: something to touch glows.
            Assert.Equal(Recipe.Coffee, StaticVariables.Current_recipe);
            // Glowing is not enough: the object must also have a live collider, or the order would
            // have nothing that can be touched.
            Assert.Contains(EngineObject.FindObjectsOfType<GlowingMaterial_Setting>(), g => g.IsGlowing && g.GetComponent<Collider>() is { IsLive: true });
        }

        // The next visit has no tutorial and no greeting.
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.Run(3);
        // Waits until the order's timer is on screen, the point by which a greeting would have had
        // to come first.
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null && ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl.gameObject.activeInHierarchy, 60 * 15));
        Assert.False(ReferenceManager.instance._DialogSystem.Is_Open);
        Assert.False(Shown(Tut.Skip_Tutorial_Button));
        Assert.Equal(1, Prefs.GetInt("Tutorial_Recipe_Actiavtion_Pref"));
    }

    [Fact]
    public void With_the_lessons_done_no_tutorial_operation_acts_and_no_lesson_event_is_reported()
    {
        Real_Kitchen.Load(Host);
        Host.Run(5);
        var tut = Tut;
        // Calls the numbered lesson steps directly. With the lessons done each call must do
        // nothing: no hand, no instruction, no skip button and no event with the tutorial prefix.
        foreach (var i in new[] { -1f, 1f, 2f, 2.1f, 3f })
            tut.Tutorial_Based_On_Index(i);
        tut._CoffeeRecipe_Tutorial.Tutorial_Based_On_Index(-2f);
        tut._CoffeeRecipe_Tutorial.Tutorial_Based_On_Index(-1f);
        Assert.False(Shown(tut.Tutorial_Hand));
        Assert.False(Shown(tut.InstRead_Button));
        Assert.False(Shown(tut.Skip_Tutorial_Button));
        Assert.DoesNotContain(Real_Kitchen.Events(), e => e.StartsWith("Tutorial_"));
    }

    [Fact]
    public void Lerp_To_turns_an_object_to_face_its_target_in_about_a_second_with_the_camera_controls_off()
    {
        // The test needs a kitchen with the tutorial still running, and the instruction stage
        // provides it.
        Play_New_Player_Until(() => Tut != null && Shown(Tut.InstRead_Button));
        var cam = GameManager.Instance.Main_Camera;
        // The object starts unrotated and the target lies at equal height, three units along x and
        // along z, so the turn is a level one of 45 degrees.
        var turned = SceneKit.Empty("Turned", null, new Vector3(0, 1.5f, 0));
        var target = SceneKit.Empty("Target", null, new Vector3(3, 1.5f, 3));
        Tut.Lerp_To(turned, target);
        Assert.False(cam.GetComponent<Controller_Marger>().enabled);
        Assert.False(cam.GetComponent<CameraFollower>().enabled);
        Host.RunSeconds(0.5f);
        float half = Vector3.Angle(turned.transform.forward, new Vector3(1, 0, 1));
        // The angle still left after half a second must lie between 5 and 40 of the 45 degrees:
        // the turn has begun but is neither finished nor a jump.
        Assert.InRange(half, 5f, 40f);
        Host.RunSeconds(0.6f);
        Assert.True(Vector3.Angle(turned.transform.forward, new Vector3(1, 0, 1)) < 0.5f);
    }

    [Fact]
    public void A_look_drag_made_while_the_recipe_card_is_read_does_not_turn_the_view_once_the_look_is_back()
    {
        Play_New_Player_Until(() => Tut != null && Tut._Tutorial_LED_Interaction.Reading);
        var cam = GameManager.Instance.Main_Camera;
        var follower = cam.GetComponent<CameraFollower>();
        // The yaw and pitch read after this pause are the baseline for every later check, so the
        // view must have come to rest by then.
        Host.RunSeconds(0.6f);
        float yaw = follower.Yaw, pitch = follower.Pitch;
        // Puts a drag into the touch field while the look is off. It must neither turn the view
        // now nor be stored up and applied later.
        cam.GetComponent<Controller_Marger>()._FixedTouchField.AddExternal(new Vector2(300f, 0f));
        Host.Run(10);
        Assert.Equal(yaw, follower.Yaw, 1);
        Assert.False(Shown(Tut._Tutorial_LED_Interaction.transform.GetChild(0).gameObject), "the lesson's hint covers the card");

        // Closes the card with its own button, which ends the lesson and turns the look back on.
        Assert.True(Host.Click(Ui.RecipeDetail_Panel.GetComponentInChildren<Button>()));
        Host.Run(10);
        Assert.False(Shown(Tut._Tutorial_LED_Interaction.gameObject));
        Assert.True(follower.enabled && cam.GetComponent<Controller_Marger>().enabled);
        // This is where a drag kept in the touch field would show, since the look has now been on
        // for some frames.
        Assert.Equal(yaw, follower.Yaw, 1);
        Assert.Equal(pitch, follower.Pitch, 1);
        Assert.True(Tut._CoffeeRecipe_Tutorial.Recipe_Started, "the coffee lesson follows");
    }
}
