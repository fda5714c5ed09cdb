/*
 * These tests check the kitchen controller's life cycle: settling the level at load, choosing the
 * look check, keeping one instance, and completing or failing a level. Each one seeds Prefs or
 * StaticVariables, loads a KitchenFixture scene, calls the controller and reads back the stored
 * values, the HUD state and the log. Order matters, because loading settles the level: values
 * meant as input to loading are set before it, and values meant for the completion step after it.
 * Delayed screens are checked by stepping the simulated clock to just before and just after the
 * moment they are due.
 */
namespace Kitchen.Tests.Game.core;

public class GameManagerTests : EngineTest
{
    /// <summary>
    /// Returns a set-up step that the fixture applies while building the scene, so the order list
    /// exists when the controller settles the level. With n orders the valid levels are 0 to n - 1.
    /// </summary>
    static Action<KitchenFixture> WithOrders(int n) => k =>
    {
        var orders = new GameObject("Orders").AddComponent<OrderSystem_Manager>();
        for (int i = 0; i < n; i++) orders.AllOrders.Add(new SingleOrder(Recipe.GreenTea, "order " + i, null, null));
        k.Refs._OrderSystem_Manager = orders;
    };

    // ------------------------------------------------------------------ which level is played

    [Theory]
    // NoThanksChecker, stored level, PreviousLevel -> Level_ID, NoThanksChecker after, stored level after
    [InlineData(null, 0, 0, 0, 0, 0)]     // fresh installation
    [InlineData(0, 6, 0, 6, 0, 6)]
    [InlineData(1, 2, 7, 2, 2, 2)]        // the lowered level after a declined offer
    [InlineData(2, 2, 7, 7, 0, 7)]        // and the way back to the stored level
    public void The_level_is_settled_when_the_kitchen_loads(int? noThanks, int stored, int previous, int level, int noThanksAfter, int storedAfter)
    {
        // A null leaves the key unset, as on a fresh installation, instead of storing a zero. In
        // the third row checker 1 plays stored level 2 and moves on to 2; in the fourth, checker 2
        // takes level 7 from PreviousLevel, stores it and returns to 0.
        if (noThanks != null) Prefs.SetInt("NoThanksChecker", noThanks.Value);
        Prefs.SetInt("Level_Id_String_Pref", stored);
        Prefs.SetInt("PreviousLevel", previous);
        KitchenFixture.Load(Host, WithOrders(19));
        Assert.Equal(level, StaticVariables.Level_ID);
        Assert.Equal(noThanksAfter, Prefs.GetInt("NoThanksChecker"));
        Assert.Equal(storedAfter, Prefs.GetInt("Level_Id_String_Pref"));
    }

    [Fact]
    public void An_unknown_checker_value_leaves_the_level_alone()
    {
        Prefs.SetInt("NoThanksChecker", 7);
        Prefs.SetInt("Level_Id_String_Pref", 3);
        // The static level differs from the stored 3, so the assertion can tell an untouched value
        // from one read out of Prefs.
        StaticVariables.Level_ID = 11;
        var k = new KitchenFixture { Extra = WithOrders(19) };
        Load(KitchenFixture.SceneName, k.Build);
        Assert.Equal(11, StaticVariables.Level_ID);
        Assert.Equal(7, Prefs.GetInt("NoThanksChecker"));
    }

    /// <summary>
    /// With 19 orders the last valid level is 18. The cases are the first index past the end, one
    /// far beyond it and a negative one.
    /// </summary>
    [Theory]
    [InlineData(19)]
    [InlineData(250)]
    [InlineData(-4)]
    public void A_stored_level_outside_the_order_list_plays_the_first_order(int stored)
    {
        Prefs.SetInt("Level_Id_String_Pref", stored);
        KitchenFixture.Load(Host, WithOrders(19));
        Assert.Equal(0, StaticVariables.Level_ID);
        Assert.Equal(0, Prefs.GetInt("Level_Id_String_Pref"));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("outside the order list"));
        // And the kitchen loads again and again without trouble.
        KitchenFixture.Load(Host, WithOrders(19));
        Assert.Equal(0, StaticVariables.Level_ID);
    }

    // ------------------------------------------------------------------ start-up

    [Fact]
    public void Start_sets_the_frame_rate_links_the_hud_and_takes_a_pending_notification_reward()
    {
        Prefs.SetInt("rewardednotification", 1);
        // A leftover true from an earlier level would make the next one look finished already, so
        // Start has to clear it.
        StaticVariables.Is_Level_Complete = true;
        var k = KitchenFixture.Load(Host, k => k.Game.NotificationRewardPanel = SceneKit.Empty("NotificationRewardPanel", k.HudCanvas.transform));
        Assert.Equal(63, Application.targetFrameRate);
        Assert.False(StaticVariables.Is_Level_Complete);
        Assert.Same(k.Game, k.Hud._GameManager);
        Assert.Equal(1, Prefs.GetInt("rewardednotification"));   // owed until it is collected
        Assert.Equal(1, k.Refs.notificationchecker);

        // While the reward is pending the panel shows and nothing can be picked.
        k.Game.NotificationRewardPanel.SetActive(false);
        // The panel was just switched off by hand, so finding it active again shows that the look
        // check itself brings it up while notificationchecker is 1.
        k.LookAt(Host, k.TeaBag);
        Assert.True(k.Game.NotificationRewardPanel.activeSelf);
        Assert.False(k.Shown(k.PickButton));
        Assert.Null(k.Game.Current_Hit_Item);

        // Clearing this field is enough to release picking; the test does not touch the stored
        // preference.
        k.Refs.notificationchecker = 0;
        k.LookAt(Host, k.TeaBag);
        Assert.True(k.Shown(k.PickButton));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void Returning_players_skip_the_tutorial(int storedLevel, bool skipped)
    {
        // A stored level above zero marks a returning player. With 4 both tutorial keys are set to
        // 1 during loading, while 0 leaves them at 0.
        Prefs.SetInt("Level_Id_String_Pref", storedLevel);
        KitchenFixture.Load(Host, WithOrders(19), tutorialDone: false);
        Assert.Equal(skipped ? 1 : 0, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        Assert.Equal(skipped ? 1 : 0, Prefs.GetInt("Tutorial_Recipe_Actiavtion_Pref"));
    }

    [Fact]
    public void The_tutorial_flag_picks_the_look_check()
    {
        var k = KitchenFixture.Load(Host, tutorialDone: false);
        // The 3 is written after loading, so reading 0 later shows that the tutorial look check
        // itself resets the key.
        Prefs.SetInt("Tutorial_Stars", 3);
        // Tutorial running and pointing elsewhere: the tea bag offers nothing, the stars stay 0.
        k.Game.T_Interactable_Obj = k.Cup;
        k.LookAt(Host, k.TeaBag);
        Assert.False(k.Shown(k.PickButton));
        Assert.Equal(0, Prefs.GetInt("Tutorial_Stars"));
        // While the tutorial runs, the look check plays its order as level 14.
        Assert.Equal(14, StaticVariables.Level_ID);

        // The preference is read again at each look, so changing it in mid-scene switches from the
        // tutorial check to the normal one without a reload.
        Prefs.SetInt("Tutorial_Actiavtion_Pref", 1);
        k.LookAt(Host, k.TeaBag);
        Assert.True(k.Shown(k.PickButton));
        // From -1, completing the level stores -1 + 1 = 0, so the first regular order comes next.
        Assert.Equal(-1, StaticVariables.Level_ID); // the tutorial ran in this scene: its order is stored as done

        Prefs.SetInt("Tutorial_Actiavtion_Pref", 2); // no look check at all
        // With no look check running, nothing clears the button, so it stays although the camera
        // has turned away.
        k.LookAway(Host);
        Assert.True(k.Shown(k.PickButton));
    }

    // ------------------------------------------------------------------ singletons

    [Fact]
    public void A_second_controller_removes_itself_without_touching_the_stored_level()
    {
        // Loading moves the checker from 1 to 2. A second pass through the same logic would move
        // it on again, so a 2 at the end shows that the duplicate did not settle the level.
        Prefs.SetInt("NoThanksChecker", 1);
        var k = KitchenFixture.Load(Host, WithOrders(19));
        Assert.Equal(2, Prefs.GetInt("NoThanksChecker"));
        var dup = new GameObject("Second").AddComponent<GameManager>();
        // The duplicate is marked at once, but it compares equal to null only after the frame has
        // ended.
        Assert.True(dup.destroying);
        Host.Frame();
        Assert.True(dup == null);
        Assert.Equal(2, Prefs.GetInt("NoThanksChecker"));
        Assert.Same(k.Game, GameManager.Instance);
    }

    [Fact]
    public void The_registry_keeps_a_live_instance_and_takes_over_from_one_whose_scene_has_gone()
    {
        var k = KitchenFixture.Load(Host);
        // Unlike a second GameManager, a second ReferenceManager stays in the scene; it just does
        // not replace the live instance.
        var second = new GameObject("Refs2").AddComponent<ReferenceManager>();
        Host.Frame();
        Assert.Same(k.Refs, ReferenceManager.instance);
        Assert.True(second != null); // a duplicate is not destroyed

        // Loading another scene takes the first fixture away, so the static references must move
        // to the new objects instead of holding on to removed ones.
        var k2 = new KitchenFixture();
        SceneManager.Register("Again", k2.Build);
        SceneManager.LoadScene("Again");
        Assert.Same(k2.Refs, ReferenceManager.instance);
        Assert.Same(k2.Game, GameManager.Instance);
    }

    /// <summary>
    /// Destroy takes effect at the end of the frame, so for the rest of this one the object still
    /// looks alive. An accessor that returned it would hand out a reference that soon goes dead.
    /// </summary>
    public class SelfRemoving : Behaviour
    {
        // Like a process-wide service whose instance already exists elsewhere.
        protected internal override void Awake() => Destroy(gameObject);
    }

    [Fact]
    public void The_accessor_never_hands_out_an_instance_its_template_is_about_to_destroy()
    {
        // The controller is added before SelfRemoving, so it exists by the time its object is
        // marked for removal.
        Resources.Register(GameManager.Template_Name, go => { go.AddComponent<GameManager>(); go.AddComponent<SelfRemoving>(); });
        // The template registration is shared static state, so the finally block puts an empty
        // template back even when an assertion fails, and later tests do not meet this one.
        try
        {
            // The scene holds no controller, which forces the accessor to fall back on the
            // template.
            Load("Empty", _ => new GameObject("Nothing"));
            var gm = GameManager.Instance;
            // The frame must end before the check, since a doomed instance would still pass until
            // then.
            Host.Frame();
            Assert.True(gm != null, "the instance survived the end of the frame");
            Assert.Same(gm, GameManager.Instance);
            Assert.Single(EngineObject.FindObjectsOfType<GameManager>());
        }
        finally { Resources.Register(GameManager.Template_Name, _ => { }); Resources.Clear(); }
    }

    [Fact]
    public void The_accessor_finds_the_scene_instance_first()
    {
        var k = KitchenFixture.Load(Host);
        // Both statics are cleared, as if nothing had registered yet. The accessor must then
        // search the scene before it creates anything.
        GameManager._GameManager_Instance = null;
        GameManager.instantiated = false;
        Assert.Same(k.Game, GameManager.Instance);
    }

    // ------------------------------------------------------------------ level complete

    [Theory]
    // orders, stored level, Level_ID -> stored afterwards
    [InlineData(19, 18, 18, 0)]   // the last order wraps to the first
    [InlineData(19, 5, 5, 6)]
    [InlineData(19, 0, -1, 0)]    // after the tutorial
    [InlineData(19, 3, 7, 8)]     // computed from the level played, not from the stored value
    public void Completing_a_level_stores_the_next_one(int orders, int stored, int level, int expected)
    {
        // The preference and Level_ID are set after loading, because loading settles the level and
        // would overwrite them. Rows to trace: 18 + 1 = 19 equals the order count and wraps to 0,
        // and level 7 gives 8 although 3 is stored.
        var k = KitchenFixture.Load(Host, WithOrders(orders));
        Prefs.SetInt("Level_Id_String_Pref", stored);
        StaticVariables.Level_ID = level;
        k.Game.Level_Complete_Invoking(1f);
        Assert.Equal(expected, Prefs.GetInt("Level_Id_String_Pref"));
    }

    [Fact]
    public void The_level_complete_flow_reports_counts_and_shows_the_level_complete_screen()
    {
        // Offline, no interstitial becomes ready by itself. One would lengthen the delay by half a
        // second and break the time checks below.
        Application.internetReachable = false;
        var k = KitchenFixture.Load(Host, WithOrders(19));
        StaticVariables.Level_ID = 2;
        k.Game.Level_Complete_Invoking(1f);
        Assert.True(StaticVariables.Is_Level_Complete);
        Assert.Equal(1, Prefs.GetInt("Order_Number"));
        // The first completion, with Order_Number still 0, is reported under the tutorial's name.
        // Later ones carry the number, as in Order_1_Completed below.
        Assert.Contains(Debug.Lines, l => l.Text.Contains("Recipe Events: Tutorial_Delivered"));
        Assert.False(k.HudCanvas.inputEnabled);
        // 0.9 and then 1.2 seconds bracket the one-second delay. HUD input stays off in between,
        // so no button can be pressed while the screen is pending.
        Host.RunSeconds(0.9f);
        Assert.NotEqual(UI_Enum.Level_Complete, k.Hud.Set_UI);
        Host.RunSeconds(0.3f);
        Assert.True(k.HudCanvas.inputEnabled);
        // With no gift box and no day end the flow itself leaves the level-complete screen (Next, Home) up.
        Assert.Equal(UI_Enum.Level_Complete, k.Hud.Set_UI);

        // Called again in the same level: nothing is counted twice.
        k.Game.Level_Complete_Invoking(1f);
        // A second pass would have raised the order number to 2.
        Assert.Equal(1, Prefs.GetInt("Order_Number"));
        Assert.Equal(3, Prefs.GetInt("Level_Id_String_Pref"));

        // The next level reports the order number.
        var k2 = KitchenFixture.Load(Host, WithOrders(19));
        // No time is run after this call: the report and the count happen at once, and just the
        // screen waits for the delay.
        k2.Game.Level_Complete_Invoking(0.25f);
        Assert.Contains(Debug.Lines, l => l.Text.Contains("Recipe Events: Order_1_Completed"));
        Assert.Equal(2, Prefs.GetInt("Order_Number"));
    }

    [Fact]
    public void Starting_the_level_complete_flow_clears_the_banner_the_advert_countdown_and_the_tutorial_hand()
    {
        Application.internetReachable = false;
        Tutorial_Refrences tutorial = null;
        Ads_withDelay countdown = null;
        var k = KitchenFixture.Load(Host, k =>
        {
            // Load takes a single set-up step, so the step that WithOrders returns is applied by
            // hand inside this one.
            WithOrders(19)(k);
            tutorial = SceneKit.Empty("Tutorial").AddComponent<Tutorial_Refrences>();
            tutorial.Tutorial_Hand = SceneKit.Empty("Tutorial_Hand", k.HudCanvas.transform);
            countdown = SceneKit.Empty("Ads_Countdown", k.HudCanvas.transform).AddComponent<Ads_withDelay>();
            countdown.Countdown_Obj = SceneKit.Empty("Countdown_Panel", k.HudCanvas.transform);
        });
        k.Hud._Objective_FewSec.Show_Objective("Deliver the tea.");
        // The countdown is started first, so a null Ads_Coroutine_Obj after completion means that
        // it was cancelled and not that it never ran.
        countdown.Show_Ad_In_Few_Seconds();
        tutorial.Tutorial_Hand.SetActive(true);
        StaticVariables.Level_ID = 3;

        k.Game.Level_Complete_Invoking(1f);
        Assert.False(k.Hud._Objective_FewSec.gameObject.activeSelf);
        Assert.Null(countdown.Ads_Coroutine_Obj);
        Assert.False(countdown.Countdown_Obj.activeSelf);
        Assert.False(tutorial.Tutorial_Hand.activeSelf);
        // Long enough for a countdown that was merely hidden, and still running, to show its panel
        // again.
        Host.RunSeconds(8f); // the countdown does not come back
        Assert.False(countdown.Countdown_Obj.activeSelf);
    }

    [Theory]
    [InlineData(false, 1.0f)]
    [InlineData(true, 1.5f)]
    public void A_loaded_interstitial_adds_half_a_second_and_is_used_up(bool interstitial, float seconds)
    {
        Application.internetReachable = false; // no advert loads by itself during the test
        var k = KitchenFixture.Load(Host, WithOrders(19));
        // Set after loading and before the flow starts, since the flow looks at this flag to
        // choose its delay and then clears it.
        StaticVariables.Is_Interstitial_Avalible = interstitial;
        k.Game.Level_Complete_Invoking(1f);
        // No frame has run since the flow was started, so this is its true starting time.
        double start = Host.SimSeconds;
        Assert.True(Host.RunUntil(() => k.HudCanvas.inputEnabled, 600));
        // Comparing to one decimal absorbs the error of a single frame and still tells 1.0 from
        // 1.5 seconds.
        Assert.Equal(seconds, (float)(Host.SimSeconds - start), 1);
        Assert.False(StaticVariables.Is_Interstitial_Avalible);
    }

    [Fact]
    public void The_level_fail_flow_shows_its_panel_after_a_second_and_stores_nothing()
    {
        var k = KitchenFixture.Load(Host, WithOrders(19));
        Prefs.SetInt("Level_Id_String_Pref", 4);
        k.Game.Level_Fail_Action();
        // 0.9 and then 1.1 seconds bracket the one-second delay before the panel. Order_Number and
        // the stored level must come out as they went in.
        Host.RunSeconds(0.9f);
        Assert.NotEqual(UI_Enum.Level_Fail, k.Hud.Set_UI);
        Host.RunSeconds(0.2f);
        Assert.Equal(UI_Enum.Level_Fail, k.Hud.Set_UI);
        Assert.Equal(4, Prefs.GetInt("Level_Id_String_Pref"));
        Assert.Equal(0, Prefs.GetInt("Order_Number"));
    }

    [Fact]
    public void A_level_that_failed_does_not_complete_afterwards()
    {
        var k = KitchenFixture.Load(Host, WithOrders(19));
        Prefs.SetInt("Level_Id_String_Pref", 4);
        StaticVariables.Level_ID = 4;
        k.Game.Level_Fail_Action();
        // Asked for in the same frame as the failure, before the fail panel is up, so the refusal
        // cannot depend on that panel showing.
        k.Game.Level_Complete_Invoking(1f);
        // Three seconds outlast both one-second delays, so a completion that had been let through
        // would have replaced the screen and stored level 5.
        Host.RunSeconds(3f);
        Assert.Equal(UI_Enum.Level_Fail, k.Hud.Set_UI);
        Assert.Equal(4, Prefs.GetInt("Level_Id_String_Pref"));
        Assert.Equal(0, Prefs.GetInt("Order_Number"));
        Assert.False(StaticVariables.Is_Level_Complete);
    }

    [Fact]
    public void Forcing_completion_charges_what_is_left_and_hands_the_order_over()
    {
        var k = KitchenFixture.Load(Host, k =>
        {
            k.Refs._ItemPriceDetection_Handler = k.Game.gameObject.AddComponent<ItemPriceDetection_Handler>();
            var window = SceneKit.Empty("Delivery_Window");
            // The window is switched off before the component is added, so the receiver gets its
            // references and its event while its object is inactive.
            window.SetActive(false);
            var d = window.AddComponent<Delivery_Receiver>();
            d.Delivery_Animator = SceneKit.Empty("Anim", window.transform);
            d.Delivery_Taker_Obj = SceneKit.Empty("Taker", window.transform).transform;
            d.Delivery_Main_Object = window;
            d.OnOrderDeliver.Bind(k.Steps, nameof(StepRecorder.Step), "delivered");
            k.Game._Delivery_Receiver = d;
        });
        var record = new SingeRecipe { recipe = Recipe.GreenTea };
        // One ingredient is already consumed and two are not, so the check covers both a line to
        // skip and lines to charge.
        foreach (var (ing, consumed) in new[] { (Ingredient.CoffeePowder, true), (Ingredient.Sugar, false), (Ingredient.Water, false) })
            record.IngredientsDataFor_A_Recipe.Add(new Ingredients_Data_QuantityBased(new Ingredients_Data(ing, 1), 1) { IsConsumed = consumed });
        StaticVariables.CurrentRecipe_Info = new SingleOrder(Recipe.GreenTea, "tea", null, record);

        k.Game.ForceCompletelevel();
        Assert.All(record.IngredientsDataFor_A_Recipe, l => Assert.True(l.IsConsumed));
        // Comparing the whole list also proves that the delivery event fired exactly once.
        Assert.Equal(new[] { "delivered" }, k.Steps.Calls);
    }

    // ------------------------------------------------------------------ cameras

    [Fact]
    public void Camera_helpers_switch_the_close_up_and_the_help_layers()
    {
        var k = KitchenFixture.Load(Host, k =>
        {
            k.Game.LED_Cam = SceneKit.Empty("LED_Cam");
            k.Game.LED_Cam.AddComponent<Camera>();
            k.Game.LED_Cam.SetActive(false);
            k.Game.Defulat_Cam_Culling_Mask = ~0;
            // The mask holds every layer but 20, so whether the camera sees layer 20 tells which
            // of the two masks is in use.
            k.Game.Without_Help_Cam_Culling_Mask = ~LayerMask.Of(20);
        });
        k.Game.Show_LED_Cam(true);
        Assert.True(k.Game.LED_Cam.activeSelf);
        // The close-up replaces the main camera: turning one on turns the other off, and the
        // second call swaps them back.
        Assert.False(k.Camera.gameObject.activeSelf);
        k.Game.Show_LED_Cam(false);
        Assert.False(k.Game.LED_Cam.activeSelf);
        Assert.True(k.Camera.gameObject.activeSelf);

        k.Game.Activate_Seeing_Help(false);
        Assert.False(k.Camera.Sees(20));
        k.Game.Activate_Seeing_Help(true);
        Assert.True(k.Camera.Sees(20));
    }

    [Fact]
    public void Lerp_To_turns_the_controller_object_to_face_the_target_in_about_a_second()
    {
        var k = KitchenFixture.Load(Host);
        var target = new GameObject("Target").transform;
        target.position = new Vector3(5, 0, 0);
        k.Game.Lerp_To(target);
        Host.RunSeconds(0.5f);
        // The angle still open at half a second rules out an instant snap, and the second check at
        // 1.1 seconds confirms that the turn has finished.
        Assert.True(Vector3.Angle(k.Game.transform.forward, Vector3.right) > 10f);
        Host.RunSeconds(0.6f);
        Assert.True(Vector3.Angle(k.Game.transform.forward, Vector3.right) < 0.5f);
    }
}
