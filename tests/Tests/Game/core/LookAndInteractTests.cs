/*
 * These tests point the fixture's camera at props and check what the look ray offers, then pick,
 * place, open or use the target. LookAt moves the camera and lets the controller refresh
 * Current_Hit_Item and the HUD buttons, and the actions then work on that state, so a test has to
 * look before it acts. Effects are read from the props and from the StepRecorder, whose call list
 * shows which events fired and in what order. The second class covers overlapping targets, where a
 * glow and the state of the hand decide which one the ray takes.
 */
namespace Kitchen.Tests.Game.core;

public class LookAndInteractTests : EngineTest
{
    // ------------------------------------------------------------------ what the ray offers

    public static IEnumerable<object[]> Targets() => new[]
    {
        // target, Pick shown, Throw shown, Open shown
        new object[] { "TeaBag", true, false, false },
        new object[] { "Cup", false, true, false },
        new object[] { "Door", false, false, true },
        new object[] { "Switch", false, false, true },
        new object[] { "Wall", false, false, false },
    };

    /// <summary>
    /// Theory data carries names because the props do not exist until the fixture is loaded. An
    /// unlisted name falls through to the wall, so a misspelt row would test the wall instead of
    /// failing.
    /// </summary>
    static GameObject Named(KitchenFixture k, string which) => which switch
    {
        "TeaBag" => k.TeaBag, "Cup" => k.Cup, "Door" => k.Door, "Switch" => k.Switch, _ => k.Wall,
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_look_ray_offers_the_button_that_fits_the_target(string which, bool pick, bool place, bool open)
    {
        var k = KitchenFixture.Load(Host);
        var target = Named(k, which);
        k.LookAt(Host, target);
        Assert.Equal(pick, k.Shown(k.PickButton));
        Assert.Equal(place, k.Shown(k.ThrowButton));
        Assert.Equal(open, k.Shown(k.OpenButton));
        // The ray does hit the wall, as the next assertion shows, but the wall is not stored as a
        // target because nothing can be done with it.
        Assert.Equal(which == "Wall" ? null : target, k.Game.Current_Hit_Item);
        Assert.Same(target, k.Game._raycastHit.collider.gameObject);

        k.LookAway(Host);
        Assert.False(k.Shown(k.PickButton) || k.Shown(k.ThrowButton) || k.Shown(k.OpenButton) || k.Shown(k.CloseButton));
        // Looking away must also drop the cached components, or a later press could still act on
        // the previous target.
        Assert.Null(k.Game.Current_Hit_Item);
        Assert.Null(k.Game._Custom_Animator);
        Assert.Null(k.Game._Openable_Behavioue);
    }

    [Fact]
    public void An_openable_fixture_without_an_animator_offers_no_open_button()
    {
        var k = KitchenFixture.Load(Host, k => UnityDestroy(k.Door.GetComponent<Custom_Animator>()));
        k.LookAt(Host, k.Door);
        Assert.Same(k.Door, k.Game.Current_Hit_Item);
        // The fixture is still recognised and stored as openable; the missing animator takes away
        // just the button.
        Assert.NotNull(k.Game._Openable_Behavioue);
        Assert.Null(k.Game._Custom_Animator);
        Assert.False(k.Shown(k.OpenButton));
    }

    /// <summary>
    /// Removes the component at once. An ordinary Destroy would wait for the end of the frame and
    /// leave the animator in place for the rest of the build.
    /// </summary>
    static void UnityDestroy(Component c) => EngineObject.DestroyImmediate(c);

    [Fact]
    public void Items_beyond_the_ray_length_or_outside_the_mask_are_not_seen()
    {
        var k = KitchenFixture.Load(Host);
        // The tea bag lies farther than 1.5 units and nearer than 6, so the length alone decides
        // the first check. The second restores the length and takes the item layer out of the mask
        // instead.
        k.Game.Ray_length = 1.5f;
        k.LookAt(Host, k.TeaBag);
        Assert.Null(k.Game.Current_Hit_Item);
        k.Game.Ray_length = 6f;
        k.Game._layerMask = ~LayerMask.Of(GameManager.PickAble_Layer_index);
        k.LookAt(Host, k.TeaBag);
        Assert.Null(k.Game.Current_Hit_Item);
        k.Game._layerMask = LayerMask.Everything;
        k.LookAt(Host, k.TeaBag);
        Assert.Same(k.TeaBag, k.Game.Current_Hit_Item);
        // Items may carry trigger colliders: the look ray sees those too.
        k.TeaBag.GetComponent<Collider>().isTrigger = true;
        // Looking away first clears Current_Hit_Item, so the assertion below cannot pass on the
        // target left from the earlier look.
        k.LookAway(Host);
        k.LookAt(Host, k.TeaBag);
        Assert.Same(k.TeaBag, k.Game.Current_Hit_Item);
    }

    // ------------------------------------------------------------------ picking

    [Fact]
    public void Picking_puts_the_item_in_the_hand_on_the_hand_layer_and_fires_its_event()
    {
        // The body starts out non-kinematic, so finding it kinematic later shows that the pick
        // changed it and physics no longer moves the held item.
        var k = KitchenFixture.Load(Host, k => k.TeaBag.AddComponent<Rigidbody>().isKinematic = false);
        k.LookAt(Host, k.TeaBag);
        k.Game.Pick_Object();
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
        Assert.Same(k.Hand, k.TeaBag.transform.parent);
        Assert.False(k.TeaBag.GetComponent<Collider>().enabled);
        Assert.True(k.TeaBag.GetComponent<Rigidbody>().isKinematic);
        Assert.True(k.TeaBag.activeSelf); // DontDisable_Object keeps it visible
        Assert.Equal(new[] { "Picked" }, k.Steps.Calls);
        // The search includes inactive children, so a hidden part left on the old layer would be
        // caught as well.
        Assert.All(k.TeaBag.GetComponentsInChildren<Transform>(true), t => Assert.Equal(16, t.gameObject.layer));

        // A full hand picks nothing more.
        var other = KitchenFixture.ItemProp("Sugar", PrimitiveType.Box, new Vector3(0, 1.1f, 2.5f), new Vector3(0.2f, 0.2f, 0.2f), Color.white);
        other.tag = "Pick_Able";
        other.AddComponent<Items_Behaviour>().Item_Action_Event.Bind(k.Steps, nameof(StepRecorder.Step), "sugar");
        k.LookAt(Host, other);
        // The look ray still reports a new target while the hand is full; it is Pick_Object that
        // refuses it.
        Assert.Same(other, k.Game.Current_Hit_Item);
        k.Game.Pick_Object();
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
        Assert.DoesNotContain("sugar", k.Steps.Calls);
    }

    [Fact]
    public void An_item_that_hides_on_pick_waits_in_the_hand_until_shown()
    {
        // With the flag off, picking deactivates the item at once, although it counts as held from
        // that moment.
        var k = KitchenFixture.Load(Host, k => k.TeaBag.GetComponent<Items_Behaviour>().DontDisable_Object = false);
        k.LookAt(Host, k.TeaBag);
        k.Game.Pick_Object();
        Assert.False(k.TeaBag.activeSelf);
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
        var anim = k.TeaBag.GetComponent<Pick_Drop_CustomAnimator>();
        Host.RunSeconds(1f);
        // An inactive object's animation does not advance, so after a full second the flight is
        // still pending. It runs once the item is shown and ends within the next 0.6 seconds.
        Assert.True(anim._Animation_Handler.Is_Enable); // the flight waits
        k.TeaBag.SetActive(true);
        Host.RunSeconds(0.6f);
        Assert.False(anim._Animation_Handler.Is_Enable);
        Assert.True((k.TeaBag.transform.position - k.Hand.position).magnitude < 1e-3f);
    }

    [Fact]
    public void An_item_with_no_hand_anchor_in_the_recipe_flies_to_the_world_origin()
    {
        // Without entries in All_Items no anchor is found for the tea bag, so it gets no parent
        // and its flight ends at position zero.
        var k = KitchenFixture.Load(Host, k => k.Items.All_Items.Clear());
        k.LookAt(Host, k.TeaBag);
        k.Game.Pick_Object();
        Assert.Null(k.TeaBag.transform.parent);
        Host.RunSeconds(0.6f);
        Assert.True(k.TeaBag.transform.position.magnitude < 1e-3f);
    }

    [Fact]
    public void Recipe_steps_can_put_an_item_into_the_hand_directly()
    {
        var k = KitchenFixture.Load(Host);
        k.Game.Pick_New_Item(k.TeaBag);
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
        // A null is ignored and does not empty the hand.
        k.Game.Pick_New_Item(null);
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
    }

    // ------------------------------------------------------------------ placing

    [Fact]
    public void Placing_fires_the_spot_event_switches_its_collider_off_and_hides_it_when_asked()
    {
        var k = KitchenFixture.Load(Host, k => k.Cup.GetComponent<Receive_item_Behaviour>().Can_Disable_Object = true);
        k.LookAt(Host, k.TeaBag);
        k.Game.Pick_Object();
        // Lets the flight to the hand finish, so that the placing flight starts from rest.
        Host.RunSeconds(0.6f);
        k.LookAt(Host, k.Cup);
        k.Game.Drop_Item();
        Assert.Null(k.Game.Item_In_Hand);
        Assert.Null(k.TeaBag.transform.parent);
        // Placed items move to layer 13, away from the hand layer 16, together with all their
        // children.
        Assert.All(k.TeaBag.GetComponentsInChildren<Transform>(true), t => Assert.Equal(13, t.gameObject.layer));
        Assert.False(k.Cup.GetComponent<Collider>().enabled);
        Assert.False(k.Cup.activeSelf);
        Assert.Equal(new[] { "Picked", "Placed" }, k.Steps.Calls);
        // The item was detached at once, but reaches the spot only when its flight has ended.
        Host.RunSeconds(0.6f);
        Assert.True((k.TeaBag.transform.position - k.CupSpot.transform.position).magnitude < 1e-3f);
    }

    [Fact]
    public void Placing_with_an_empty_hand_or_at_something_else_does_nothing()
    {
        var k = KitchenFixture.Load(Host);
        k.LookAt(Host, k.Cup);
        // The receiver is in view but the hand is empty. Its collider must stay on, or the spot
        // could not be used later.
        k.Game.Drop_Item();
        Assert.Empty(k.Steps.Calls);
        Assert.True(k.Cup.GetComponent<Collider>().enabled);

        k.LookAt(Host, k.TeaBag);
        k.Game.Pick_Object();
        // Now the hand is full but the door is no receiver, so the item has to stay held.
        k.LookAt(Host, k.Door);
        k.Game.Place_Item();
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
        Assert.Equal(new[] { "Picked" }, k.Steps.Calls);
    }

    [Fact]
    public void Releasing_a_given_item_needs_it_to_be_a_receiver_and_fires_nothing()
    {
        var k = KitchenFixture.Load(Host);
        k.Game.Pick_New_Item(k.TeaBag);
        Host.RunSeconds(0.6f);
        // This overload ignores where the camera looks. It checks the released item itself for a
        // Receive_item_Behaviour, which the tea bag lacks.
        k.Game.Drop_Item(k.TeaBag, k.CupSpot.transform); // the tea bag is no receiver
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);

        var tray = KitchenFixture.ItemProp("Tray", PrimitiveType.Box, new Vector3(0.5f, 1f, 1f), new Vector3(0.4f, 0.05f, 0.3f), Color.white);
        tray.AddComponent<Receive_item_Behaviour>();
        var trayAnim = tray.AddComponent<Pick_Drop_CustomAnimator>();
        trayAnim._Animation_Handler.Time_To_Complete = 0.3f;
        k.Game.Pick_New_Item(tray);
        Host.RunSeconds(0.4f);
        // Moved well away from both the hand and its start, so ending at (0.5, 1, 1) shows that
        // the resting place was remembered when the tray was picked.
        tray.transform.position = new Vector3(3, 3, 3);
        // A null target sends the item back to that remembered place instead of to a spot.
        k.Game.Drop_Item(tray, null); // back where it lay
        Assert.Null(k.Game.Item_In_Hand);
        Assert.Equal(13, tray.layer);
        Host.RunSeconds(0.4f);
        Assert.True((tray.transform.position - new Vector3(0.5f, 1f, 1f)).magnitude < 1e-3f);
        // The one entry comes from putting the tea bag into the hand; neither release adds
        // another.
        Assert.Equal(new[] { "Picked" }, k.Steps.Calls);
    }

    // ------------------------------------------------------------------ opening and using

    [Fact]
    public void Each_use_of_an_interactable_fires_the_next_event_list_and_restarts_when_shown_again()
    {
        var k = KitchenFixture.Load(Host);
        k.LookAt(Host, k.Switch);
        // Four uses meet three event lists: each of the first three fires its own, and the fourth
        // fires nothing and does not start over.
        for (int i = 0; i < 4; i++) k.Game.Unlocking_Door(null);
        Assert.Equal(new[] { "use0", "use1", "use2" }, k.Steps.Calls);
        // Switching the object off and on resets its use count, so the next use fires the first
        // list again.
        k.Switch.SetActive(false);
        k.Switch.SetActive(true);
        k.Game.Unlocking_Door(null);
        Assert.Equal("use0", k.Steps.Calls.Last());
    }

    [Fact]
    public void The_LED_screen_opens_the_recipe_card()
    {
        // The object's name decides here: the same switch, once called LED, opens the recipe card
        // and leaves its own event lists unfired.
        var k = KitchenFixture.Load(Host, k => k.Switch.name = "LED");
        k.LookAt(Host, k.Switch);
        Assert.True(k.Shown(k.OpenButton));
        Assert.True(Host.Click(k.OpenButton));
        Assert.True(k.Hud.RecipeDetail_Panel.activeSelf);
        Assert.Empty(k.Steps.Calls);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Opening_toggles_the_fixture_and_fires_its_open_event_only_when_allowed(bool canUseEvent, bool fires)
    {
        var k = KitchenFixture.Load(Host, k => k.Door.GetComponent<Openable_Behavioue>().CanUseEvent = canUseEvent);
        k.LookAt(Host, k.Door);
        k.Game.Unlocking_Door(null);
        Host.RunSeconds(0.6f);
        // A swing of -90 degrees reads back as 270, because Euler angles are reported from 0 to
        // 360. The door turns in both cases; CanUseEvent affects just the event.
        Assert.Equal(270f, k.Door.transform.localEulerAngles.y, 1);
        Assert.Equal(fires ? 1 : 0, k.Steps.Count("Opened"));
        Assert.True(k.Door.GetComponent<Collider>().enabled); // not highlighted: the collider stays
    }

    [Fact]
    public void Opening_a_highlighted_fixture_removes_its_glow_and_collider()
    {
        var k = KitchenFixture.Load(Host, k =>
        {
            var g = k.Door.AddComponent<GlowingMaterial_Setting>();
            g.all_Renders.Add(k.Door.GetComponent<MeshRenderer>());
        });
        var glow = k.Door.GetComponent<GlowingMaterial_Setting>();
        // The glow goes on before the look and the opening, because opening treats a highlighted
        // fixture differently from a plain one, whose collider stays on.
        glow.Add_Glowing();
        k.LookAt(Host, k.Door);
        k.Game.Unlocking_Door(null);
        // No time is run after the opening, so glow and collider must go at once and not at the
        // end of the swing.
        Assert.False(glow.IsGlowing);
        Assert.False(k.Door.GetComponent<Collider>().enabled);
    }

    // ------------------------------------------------------------------ buttons left on from an earlier target

    [Fact]
    public void Turning_straight_from_one_target_to_another_leaves_only_the_new_targets_button()
    {
        var k = KitchenFixture.Load(Host);
        Button[] all = { k.PickButton, k.ThrowButton, k.OpenButton };
        // Checks all three buttons each time, so a button left on from the previous target fails
        // the test as surely as a missing new one.
        void OnlyShown(Button live) { foreach (var b in all) Assert.Equal(b == live, k.Shown(b)); }

        k.LookAt(Host, k.TeaBag);
        OnlyShown(k.PickButton);
        k.LookAt(Host, k.Cup);       // a receiver, straight after an item
        OnlyShown(k.ThrowButton);
        // A click on a hidden button reports false and must not reach its handler, so the hand
        // stays empty.
        Assert.False(Host.Click(k.PickButton));
        Assert.Null(k.Game.Item_In_Hand);
        k.LookAt(Host, k.Door);      // a fixture, straight after a receiver
        OnlyShown(k.OpenButton);
        k.LookAt(Host, k.TeaBag);    // and back to the item: its button is the live one
        OnlyShown(k.PickButton);
        Assert.True(Host.Click(k.PickButton));
        Assert.Same(k.TeaBag, k.Game.Item_In_Hand);
    }

    [Fact]
    public void A_stale_button_does_not_act_on_a_target_of_another_kind()
    {
        // Buttons are switched off as the look moves; even one pressed in the same frame acts only on its own kind.
        var k = KitchenFixture.Load(Host);
        k.LookAt(Host, k.Cup);
        // Calling the handler directly bypasses the button's visibility, so the refusal has to
        // come from the check on the target's kind.
        k.Game._UI_Handler.Pick_Button_Pressed();
        Assert.Null(k.Game.Item_In_Hand);
        k.Game._UI_Handler.Open_Button_Pressed();
        Host.RunSeconds(0.6f);
        // DeltaAngle wraps the reading, so a door resting at a hair under 360 degrees counts as
        // closed.
        Assert.Equal(0f, Mathf.DeltaAngle(0, k.Door.transform.localEulerAngles.y), 1);
        Assert.Empty(k.Steps.Calls);
    }

    // ------------------------------------------------------------------ tutorial

    [Fact]
    public void The_tutorial_check_reacts_only_to_the_object_it_points_at()
    {
        var k = KitchenFixture.Load(Host, k =>
        {
            // The follower is there so that the test can see its look being locked once the
            // tutorial's object is hit.
            var follower = k.Camera.gameObject.AddComponent<CameraFollower>();
        }, tutorialDone: false);
        k.Game.T_Interactable_Obj = k.TeaBag;
        k.LookAt(Host, k.Cup);
        Assert.False(k.Shown(k.ThrowButton));
        Assert.Null(k.Game.Current_Hit_Item);
        // Here levelcheck is 1 while the tutorial check runs, and it becomes 2 when the normal
        // check takes over.
        Assert.Equal(1, k.Game.levelcheck);
        Assert.Equal(14, StaticVariables.Level_ID);

        k.LookAt(Host, k.TeaBag);
        // The flag is false once the pointed-at object has been hit, and from then on looking
        // elsewhere changes neither the button nor the target.
        Assert.False(k.Game.Pause_Tutorial_interaction);
        Assert.True(k.Shown(k.PickButton));
        Assert.Same(k.TeaBag, k.Game.Current_Hit_Item);
        Assert.True(k.Camera.GetComponent<CameraFollower>().LockLook);

        // Until the tutorial re-arms it, the check holds still: the button stays whatever is looked at.
        k.LookAt(Host, k.Cup);
        Assert.True(k.Shown(k.PickButton));
        Assert.Same(k.TeaBag, k.Game.Current_Hit_Item);

        // The tutorial is finished: the normal check takes over and marks the tutorial order done.
        Prefs.SetInt("Tutorial_Actiavtion_Pref", 1);
        k.LookAt(Host, k.Cup);
        Assert.Equal(2, k.Game.levelcheck);
        Assert.Equal(-1, StaticVariables.Level_ID);
        Assert.True(k.Shown(k.ThrowButton));
    }

    [Fact]
    public void Update_layer_reaches_every_descendant()
    {
        var k = KitchenFixture.Load(Host);
        var root = SceneKit.Empty("Root");
        var a = SceneKit.Empty("A", root.transform);
        var b = SceneKit.Empty("B", a.transform);
        var c = SceneKit.Empty("C", root.transform);
        // B sits two levels down and C beside A, so an update that stopped at direct children or
        // followed a single branch would fail.
        k.Game.Update_layer(root.transform, 16);
        Assert.All(new[] { root, a, b, c }, g => Assert.Equal(16, g.layer));
    }
}

/// <summary>Two things to act on overlap on screen: the one the current step wants (it glows) takes the look ray.</summary>
public class LookRayPreferenceTests : EngineTest
{
    /// <summary>
    /// Builds a box on the line from the eye to the tea bag. With solid set it gets neither the
    /// pick tag nor the item layer, and so acts as a plain obstacle instead of a rival target.
    /// </summary>
    static GameObject Lid_In_Front(KitchenFixture k, bool solid = false)
    {
        // Straight between the eye and the tea bag, a little nearer.
        var lid = KitchenFixture.ItemProp(solid ? "Wall_Piece" : "Lid", PrimitiveType.Box, new Vector3(0f, 1.12f, 1.6f), new Vector3(0.3f, 0.3f, 0.05f), Color.white);
        if (!solid)
        {
            lid.tag = "Pick_Able";
            lid.layer = GameManager.PickAble_Layer_index;
        }
        return lid;
    }

    /// <summary>
    /// Expects the object to carry a GlowingMaterial_Setting already. The material is assigned
    /// first, so that it is there when Add_Glowing runs.
    /// </summary>
    static void Glow(GameObject go)
    {
        var g = go.GetComponent<GlowingMaterial_Setting>();
        g._Glow = OutlineAnimation.CreateGlowMaterial();
        g.Add_Glowing();
    }

    [Fact]
    public void The_glowing_target_behind_another_target_wins_and_without_a_glow_the_nearer_one_does()
    {
        GameObject lid = null;
        var k = KitchenFixture.Load(Host, k => lid = Lid_In_Front(k));
        // With nothing glowing, the nearer lid takes the ray although the camera is aimed at the
        // tea bag.
        k.LookAt(Host, k.TeaBag);
        Assert.Same(lid, k.Game.Current_Hit_Item);

        Glow(k.TeaBag);
        k.LookAt(Host, k.TeaBag);
        Assert.Same(k.TeaBag, k.Game.Current_Hit_Item);
        Assert.True(k.Shown(k.PickButton));
        // Asks the controller directly along the same line, so the preference is shown to lie in
        // Target_Along and not in the button handling.
        Assert.Same(k.TeaBag, k.Game.Target_Along(new Ray(KitchenFixture.CameraPos, k.TeaBag.transform.position - KitchenFixture.CameraPos)));
    }

    /// <summary>
    /// Both objects glow, so the hand breaks the tie: an empty one can use just the item, a full
    /// one just the spot in front of it.
    /// </summary>
    [Theory]
    [InlineData(false, "TeaBag")]
    [InlineData(true, "Spot")]
    public void A_glowing_spot_in_front_of_the_glowing_item_wins_only_for_a_full_hand(bool holding, string wins)
    {
        GameObject spot = null;
        var k = KitchenFixture.Load(Host, k =>
        {
            // A glowing place to put things, floating between the eye and the glowing tea bag (a ghost over a jug).
            spot = KitchenFixture.ItemProp("Spot", PrimitiveType.Box, new Vector3(0f, 1.12f, 1.6f), new Vector3(0.3f, 0.3f, 0.05f), Color.white);
            spot.tag = "Receive_Able";
            spot.layer = GameManager.PickAble_Layer_index;
            spot.GetComponent<Collider>().isTrigger = true;
            spot.AddComponent<Receive_item_Behaviour>();
            spot.AddComponent<GlowingMaterial_Setting>().all_Renders = spot.GetComponentsInChildren<MeshRenderer>(true);
        });
        Glow(spot);
        Glow(k.TeaBag);
        // The hand is filled directly, without a pick, so no flight or event takes part in the
        // result.
        if (holding) k.Game.Item_In_Hand = SceneKit.Empty("Held", null);
        k.LookAt(Host, k.TeaBag);
        Assert.Same(wins == "Spot" ? spot : k.TeaBag, k.Game.Current_Hit_Item);
    }

    [Fact]
    public void A_wall_in_front_still_hides_the_glowing_target()
    {
        // The obstacle has the lid's position and size, so the different outcome comes from its
        // missing tag and layer. A glow reaches past another target, but not through a wall.
        var k = KitchenFixture.Load(Host, k => Lid_In_Front(k, solid: true));
        Glow(k.TeaBag);
        k.LookAt(Host, k.TeaBag);
        Assert.Null(k.Game.Current_Hit_Item);
    }
}
