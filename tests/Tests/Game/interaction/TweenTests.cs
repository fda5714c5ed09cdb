/*
 * Tests the animation components: Pick_Drop_CustomAnimator, which flies an item to the hand or
 * down to a place, and Custom_Animator, which moves a fixture such as a door between a closed and
 * an open pose. BuildItem and BuildDoor set up a scene with 0.5 second moves and a StepRecorder
 * that lists the fired events in order. A test starts a move, runs simulated time past its end and
 * compares pose, flags and recorded calls. End poses written in the setup callback, before the
 * first frame, act as offsets from the resting pose; the same fields written later are taken as
 * they stand.
 */
namespace Kitchen.Tests.Game.interaction;

public class TweenTests : EngineTest
{
    /// <summary>
    /// With Straight, progress equals the share of time that has passed, so half the time means
    /// half the way. Flat is zero throughout, so as pick and drop curve it leaves the path a
    /// straight line.
    /// </summary>
    static readonly AnimationCurve Straight = AnimationCurve.Linear(0, 0, 1, 1);
    static readonly AnimationCurve Flat = AnimationCurve.Constant(0, 1, 0);

    /// <summary>
    /// Set by BuildItem or BuildDoor, so a test has to call one of them before it reads the
    /// recorded calls.
    /// </summary>
    StepRecorder _rec;

    (Pick_Drop_CustomAnimator anim, Transform anchor) BuildItem(Action<Pick_Drop_CustomAnimator> setup = null)
    {
        // The item rests at (2, 1, 1) with scale 0.2, and the anchor is at (2, 1.5, 0). The setup
        // callback comes last in the load, so it can override the defaults, and a pose it gives
        // the item counts as the original one that a plain drop returns to.
        Pick_Drop_CustomAnimator anim = null; Transform anchor = null;
        Load("Tween", _ =>
        {
            _rec = new GameObject("Recipe").AddComponent<StepRecorder>();
            anchor = SceneKit.Empty("Hand", null, new Vector3(2, 1.5f, 0)).transform;
            var item = SceneKit.Prop("Sugar", null, PrimitiveType.Box, new Vector3(2, 1.0f, 1f), new Vector3(0.2f, 0.2f, 0.2f), Color.white);
            anim = item.AddComponent<Pick_Drop_CustomAnimator>();
            anim._Animation_Handler.Time_To_Complete = 0.5f;
            anim._Animation_Handler._Animation_Behaviour = Straight;
            anim._Pick_Anim_Curve = Flat; anim.Drop_Anim_Curve = Flat;
            // The label carries the index, so a recorded call such as pick1 tells which entry of
            // the list fired. One completed pick uses one entry.
            for (int i = 0; i < 3; i++) anim.Picked_Event.Add(new ScriptEvent().Bind(_rec, nameof(StepRecorder.Step), "pick" + i));
            for (int i = 0; i < 2; i++) anim.Drop_Event.Add(new ScriptEvent().Bind(_rec, nameof(StepRecorder.Step), "drop" + i));
            setup?.Invoke(anim);
        });
        Host.Frame();
        return (anim, anchor);
    }

    /// <summary>
    /// The item is parented before the flight starts, because the flight runs in the parent's space
    /// and ends at its origin. Keeping the world position makes it start from where it lies and not
    /// jump to the hand.
    /// </summary>
    static void PickInto(Pick_Drop_CustomAnimator anim, Transform anchor)
    {
        anim.transform.SetParent(anchor, true);
        anim.Pick_item_Anim();
    }

    [Fact]
    public void A_pick_flight_ends_at_the_anchor_after_its_duration_and_fires_the_next_pick_event()
    {
        var (anim, anchor) = BuildItem(a => a.transform.eulerAngles = new Vector3(0, 40, 0));
        PickInto(anim, anchor);
        // World (2, 1, 1) less the anchor's (2, 1.5, 0) gives this local start.
        Assert.Equal(new Vector3(0, -0.5f, 1f), anim.transform.localPosition);

        Host.RunSeconds(0.25f);
        Assert.True(anim._Animation_Handler.Is_Enable);
        Assert.Empty(_rec.Calls);
        // After 0.25 of 0.5 seconds the item should be halfway to the origin; the 0.03 allows for
        // time moving in whole frames.
        Assert.True((anim.transform.localPosition - new Vector3(0, -0.25f, 0.5f)).magnitude < 0.03f);

        Host.RunSeconds(0.27f);
        Assert.False(anim._Animation_Handler.Is_Enable);
        Assert.True(anim.transform.localPosition.magnitude < 1e-4f);
        Assert.True(Quaternion.Angle(anim.transform.localRotation, Quaternion.identity) < 0.01f);
        // A pick ends in the anchor's own pose: no offset, no turn and scale one, although this
        // item rested at 40 degrees with scale 0.2.
        Assert.Equal(Vector3.one, anim.transform.localScale);
        Assert.Equal(new[] { "pick0" }, _rec.Calls);

        // Dropped back, then picked again: the second pick fires the second list.
        anim.transform.SetParent(null, true);
        // Without an argument the drop goes back to the original position and rotation, which the
        // checks below read in world space.
        anim.Drop_item_Anim();
        Host.RunSeconds(0.6f);
        Assert.Equal(new[] { "pick0", "drop0" }, _rec.Calls);
        Assert.True((anim.transform.position - new Vector3(2, 1f, 1f)).magnitude < 1e-4f);
        Assert.Equal(40f, anim.transform.eulerAngles.y, 2);
        PickInto(anim, anchor);
        Host.RunSeconds(0.6f);
        Assert.Equal(new[] { "pick0", "drop0", "pick1" }, _rec.Calls);
    }

    /// <summary>
    /// The skip flag covers a single completion, which clears it. The counter stays at 0, so the
    /// skipped pick does not use up an entry of the event list.
    /// </summary>
    [Fact]
    public void A_skipped_completion_fires_nothing_once_and_then_the_flag_is_clear()
    {
        var (anim, anchor) = BuildItem();
        anim.Skip_Current_Event = true;
        PickInto(anim, anchor);
        Host.RunSeconds(0.6f);
        Assert.Empty(_rec.Calls);
        Assert.False(anim.Skip_Current_Event);
        Assert.Equal(0, anim.Picked_Event_Counter);
    }

    /// <summary>
    /// With the counter, the entry that fires is the number of picks completed before: the first
    /// pick fires entry 0, the second entry 1. A fourth pick finds no entry 3 and must pass
    /// quietly. Without the counter, entry 0 fires for each pick.
    /// </summary>
    [Theory]
    [InlineData(true, 2, new[] { "pick0", "pick1" })]
    [InlineData(false, 2, new[] { "pick0", "pick0" })]
    [InlineData(true, 4, new[] { "pick0", "pick1", "pick2" })] // beyond the list nothing fires
    public void The_pick_counter_walks_the_event_lists_or_repeats_the_first(bool useCounter, int picks, string[] expected)
    {
        var (anim, anchor) = BuildItem(a => a.Should_Use_Pick_Event_Counter = useCounter);
        for (int i = 0; i < picks; i++)
        {
            anim.transform.SetParent(null, true);
            // The last pick left the item at the anchor, so it is moved away to give the next
            // flight a distance to cover.
            anim.transform.position = new Vector3(0, 1, 1);
            PickInto(anim, anchor);
            Host.RunSeconds(0.6f);
        }
        Assert.Equal(expected, _rec.Calls.ToArray());
    }

    [Fact]
    public void Without_the_counter_and_without_event_lists_a_completion_fires_nothing()
    {
        // Without the counter the first entry would be used, so an empty list must be checked for;
        // the flight still has to finish.
        var (anim, anchor) = BuildItem(a => { a.Should_Use_Pick_Event_Counter = false; a.Picked_Event.Clear(); });
        PickInto(anim, anchor);
        Host.RunSeconds(0.6f);
        Assert.False(anim._Animation_Handler.Is_Enable);
        Assert.Empty(_rec.Calls);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        var (anim, _) = BuildItem();
        var h = anim._Animation_Handler;
        // From 350 to 10 degrees the short way is 20 degrees through 0. Blending the bare numbers
        // would pass (350 + 10) / 2 = 180 at the halfway point instead.
        anim.transform.localEulerAngles = new Vector3(0, 350, 0);
        h.Current_Time = 0f;
        // Start and end are made equal for position and scale, so that only the rotation moves in
        // this run.
        h.Ini_Position = h.Final_Position = anim.transform.localPosition;
        h.Ini_Scale = h.Final_Scale = anim.transform.localScale;
        h.Ini_Rotation = new Vector3(0, 350, 0);
        h.Final_Rotation = new Vector3(0, 10, 0);
        anim.Open_Anim();
        Host.RunSeconds(0.25f);
        float mid = anim.transform.localEulerAngles.y;
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(mid, 0f)) < 2f, $"half way should be near 0, was {mid}");
        Host.RunSeconds(0.3f);
        Assert.Equal(10f, anim.transform.localEulerAngles.y, 2);
    }

    [Fact]
    public void A_run_that_starts_at_its_end_finishes_on_its_first_frame()
    {
        var (anim, anchor) = BuildItem();
        PickInto(anim, anchor);
        // The time is moved to the end after the pick has started. The next frame must still
        // complete the run in full, with its event, although there is nothing left to play.
        anim._Animation_Handler.Current_Time = 1f;
        Host.Frame();
        Assert.False(anim._Animation_Handler.Is_Enable);
        Assert.Equal(new[] { "pick0" }, _rec.Calls);
    }

    /// <summary>
    /// The listener starts a new flight from inside the completion of the old one. The completion
    /// must therefore not switch the animation off after firing its events, or the drop would be
    /// stopped before it began.
    /// </summary>
    [Fact]
    public void A_completion_event_may_start_the_next_flight_of_the_same_item()
    {
        var (anim, anchor) = BuildItem();
        // The recipe's step for the first pick sends the item straight back where it lay.
        anim.Picked_Event[0].AddListener(() => { anim.transform.SetParent(null, true); anim.Drop_item_Anim(); });
        PickInto(anim, anchor);
        Host.RunSeconds(0.6f);
        // At 0.6 seconds the pick has ended at about 0.5 and the drop has just begun, so it is
        // normally still flying.
        Assert.True(anim._Animation_Handler.Is_Enable || _rec.Calls.Contains("drop0"));
        Host.RunSeconds(0.6f);
        Assert.Equal(new[] { "pick0", "drop0" }, _rec.Calls);
        Assert.True((anim.transform.position - new Vector3(2, 1f, 1f)).magnitude < 1e-4f);
    }

    [Fact]
    public void A_drop_lands_on_its_target_even_if_the_item_is_reparented_mid_flight()
    {
        var (anim, anchor) = BuildItem();
        var target = SceneKit.Empty("Spot", null, new Vector3(-1, 0.9f, 2), new Vector3(0, 90, 0)).transform;
        var machine = SceneKit.Empty("Machine", null, new Vector3(-3, 0.5f, 4), new Vector3(0, 30, 0)).transform;
        // The machine's turn and double scale make local and world values differ. To match the
        // target's size in the world, the item needs half the target's scale as its local scale,
        // so an end pose worked out for the old parent would show up here.
        machine.localScale = new Vector3(2, 2, 2);
        anim.transform.SetParent(null, true);
        anim.Drop_item_Anim(target);
        Host.RunSeconds(0.2f);
        // A recipe step puts the item under the machine while it is still flying.
        anim.transform.SetParent(machine, true);
        Host.RunSeconds(0.4f);
        Assert.False(anim._Animation_Handler.Is_Enable);
        Assert.Same(machine, anim.transform.parent);
        Assert.True((anim.transform.position - target.position).magnitude < 1e-3f);
        Assert.True(Quaternion.Angle(anim.transform.rotation, target.rotation) < 0.1f);
        Assert.True((anim.transform.lossyScale - target.lossyScale).magnitude < 1e-3f);
    }

    /// <summary>
    /// The point gives only a position, so rotation and scale have to come from the stored original
    /// pose. The pick is allowed to finish first because it changes the scale to one, which the
    /// drop then has to bring back to 0.2.
    /// </summary>
    [Fact]
    public void Drop_to_a_point_keeps_the_original_rotation_and_scale()
    {
        var (anim, anchor) = BuildItem();
        PickInto(anim, anchor);
        Host.RunSeconds(0.6f);
        anim.transform.SetParent(null, true);
        anim.Drop_item_Anim(new Vector3(5, 0.8f, 5));
        Host.RunSeconds(0.6f);
        Assert.True((anim.transform.position - new Vector3(5, 0.8f, 5)).magnitude < 1e-4f);
        Assert.True(Quaternion.Angle(anim.transform.rotation, Quaternion.identity) < 0.01f);
        Assert.True((anim.transform.lossyScale - new Vector3(0.2f, 0.2f, 0.2f)).magnitude < 1e-4f);
    }

    [Fact]
    public void Check_switch_swings_out_and_back()
    {
        // Set before the first frame, this is an offset: the item rests at y = 1 and swings out to
        // 1.3.
        var (anim, _) = BuildItem(a => a._Animation_Handler.Final_Position = new Vector3(0, 0.3f, 0));
        // The same call serves both directions. The check flag is true after the swing out and
        // false after the swing back.
        anim.Check_switch();
        Host.RunSeconds(0.6f);
        Assert.Equal(1.3f, anim.transform.localPosition.y, 3);
        Assert.True(anim.check);
        anim.Check_switch();
        Host.RunSeconds(0.6f);
        Assert.Equal(1.0f, anim.transform.localPosition.y, 3);
        Assert.False(anim.check);
    }

    [Fact]
    public void A_hidden_item_stops_its_flight_and_resumes_when_shown()
    {
        var (anim, anchor) = BuildItem();
        PickInto(anim, anchor);
        Host.RunSeconds(0.2f);
        anim.gameObject.SetActive(false);
        var stopped = anim.transform.localPosition;
        Host.RunSeconds(1f);
        Assert.Empty(_rec.Calls);
        Assert.Equal(stopped, anim.transform.localPosition);
        anim.gameObject.SetActive(true);
        // The 0.2 seconds flown before hiding and these 0.4 exceed the 0.5 needed. A flight that
        // began again from zero would not be finished yet, so this shows that it resumed.
        Host.RunSeconds(0.4f);
        Assert.True(anim.transform.localPosition.magnitude < 1e-4f);
        Assert.Equal(new[] { "pick0" }, _rec.Calls);
    }

    [Fact]
    public void A_copy_made_at_run_time_returns_to_where_the_copy_was_made()
    {
        var (anim, anchor) = BuildItem();
        var copy = EngineObject.Instantiate(anim, new Vector3(-2, 0.5f, 3), Quaternion.Euler(0, 30, 0));
        // This is read before a frame has run, so the copy must take its original position while
        // it is being made, from its own pose and not from the value held by its source.
        Assert.Equal(new Vector3(-2, 0.5f, 3), copy.Orignal_Pos);
        PickInto(copy, anchor);
        Host.RunSeconds(0.6f);
        copy.transform.SetParent(null, true);
        copy.Drop_item_Anim();
        Host.RunSeconds(0.6f);
        Assert.True((copy.transform.position - new Vector3(-2, 0.5f, 3)).magnitude < 1e-4f);
        Assert.Equal(30f, copy.transform.eulerAngles.y, 2);
        Assert.Equal(new Vector3(2, 1f, 1f), anim.Orignal_Pos); // the item it was copied from keeps its own
    }

    // ------------------------------------------------------------------ fixtures

    (Custom_Animator door, Transform t) BuildDoor(Action<Animation_Handler> setup = null)
    {
        // The door rests unrotated at (0, 1, 2) and opens by 90 degrees around y. The setup
        // callback gets the handler after the defaults are in place, and the frame that follows
        // lets the components start before the test acts.
        Custom_Animator door = null;
        Load("Door", _ =>
        {
            _rec = new GameObject("Recipe").AddComponent<StepRecorder>();
            var go = SceneKit.Prop("Fridge_Door", null, PrimitiveType.Box, new Vector3(0, 1, 2), new Vector3(0.8f, 1.6f, 0.05f), Color.white);
            door = go.AddComponent<Custom_Animator>();
            var h = door._Animation_Handler;
            h.Final_Rotation = new Vector3(0, 90, 0);
            h.Time_To_Complete = 0.5f;
            h._Animation_Behaviour = Straight;
            setup?.Invoke(h);
            door.Action_Event.Bind(_rec, nameof(StepRecorder.Moved));
        });
        Host.Frame();
        return (door, door.transform);
    }

    /// <summary>
    /// One button serves both ways: the toggle picks the direction from is_Open, and Action_Event
    /// fires once at the end of each move.
    /// </summary>
    [Fact]
    public void A_fixture_opens_to_its_offset_pose_and_closes_back_firing_at_each_end()
    {
        var (door, t) = BuildDoor();
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        Assert.Equal(90f, t.localEulerAngles.y, 1);
        Assert.True(door.is_Open);
        Assert.Equal(1, _rec.Count("Moved"));
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        Assert.Equal(0f, Mathf.DeltaAngle(0, t.localEulerAngles.y), 1);
        Assert.False(door.is_Open);
        Assert.Equal(2, _rec.Count("Moved"));
    }

    [Fact]
    public void The_opened_and_closed_events_follow_the_direction_the_move_ended_in()
    {
        var (door, _) = BuildDoor();
        door.Opened_Event.Bind(_rec, nameof(StepRecorder.Step), "opened");
        door.Closed_Event.Bind(_rec, nameof(StepRecorder.Step), "closed");
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        // An opening turned back half way ends closed: it is a closing.
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.2f);
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        // Four presses give only three completions, because the third move is turned back at 0.2
        // of its 0.5 seconds and so never reaches its open end. For each completion Action_Event
        // comes first, then the event for the direction.
        Assert.Equal(new[] { "Moved", "opened", "Moved", "closed", "Moved", "closed" }, _rec.Calls);
    }

    [Fact]
    public void After_a_close_through_the_Close_button_path_the_next_toggle_opens_again()
    {
        var (door, t) = BuildDoor();
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        // Closing directly has to update is_Open as well. Otherwise the next toggle would try to
        // close a door that is already closed.
        door.Close_Anim();                 // the HUD's Close button
        Host.RunSeconds(0.6f);
        Assert.False(door.is_Open);
        Assert.Equal(0f, Mathf.DeltaAngle(0, t.localEulerAngles.y), 1);
        door.Single_Button_On_OFF();       // the next Open press
        Host.RunSeconds(0.6f);
        Assert.True(door.is_Open);
        Assert.Equal(90f, t.localEulerAngles.y, 1);
        Assert.Equal(3, _rec.Count("Moved"));
    }

    [Fact]
    public void After_a_recipe_opens_a_fixture_the_next_toggle_closes_it()
    {
        var (door, t) = BuildDoor();
        // The reverse case: opening directly must mark the fixture as open, so that the toggle
        // closes it.
        door.Open_Anim();                  // a recipe step opening the kettle lid or a door
        Host.RunSeconds(0.6f);
        Assert.True(door.is_Open);
        door.Single_Button_On_OFF();       // the player's next Open press
        Host.RunSeconds(0.6f);
        Assert.False(door.is_Open);
        Assert.Equal(0f, Mathf.DeltaAngle(0, t.localEulerAngles.y), 1);
    }

    [Fact]
    public void Showing_a_fixture_again_does_not_push_its_open_pose_further()
    {
        var (door, t) = BuildDoor(h => h.Final_Position = new Vector3(0, 0, 0.4f));
        // The offset may be added to the resting pose only once, giving z = 2 + 0.4 = 2.4. Adding
        // it at every showing would carry the open pose further each time.
        for (int i = 0; i < 3; i++) { door.gameObject.SetActive(false); door.gameObject.SetActive(true); }
        door.Open_Anim();
        Host.RunSeconds(0.6f);
        Assert.Equal(2.4f, t.localPosition.z, 3);
        Assert.Equal(90f, t.localEulerAngles.y, 1);
    }

    [Fact]
    public void A_fixture_left_open_while_hidden_still_closes_to_its_closed_pose()
    {
        var (door, t) = BuildDoor();
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        // The door is hidden while it stands at 90 degrees. If its closed pose were read again on
        // showing, 90 would become the closed angle and the door could not return to 0.
        door.gameObject.SetActive(false);
        door.gameObject.SetActive(true);
        door.Single_Button_On_OFF();
        Host.RunSeconds(0.6f);
        Assert.Equal(0f, Mathf.DeltaAngle(0, t.localEulerAngles.y), 1);
    }

    [Fact]
    public void An_inverted_loop_swings_back_and_forth_without_end_or_event()
    {
        // Enabling the handler in the setup starts the loop without a call to the door.
        var (door, t) = BuildDoor(h => { h.Do_Looping = true; h.Is_Invert_Loop = true; h.Is_Enable = true; });
        // DeltaAngle stays within -180 to 180, so the first frame replaces both starting values.
        float min = 360, max = -360;
        for (int i = 0; i < 240; i++)
        {
            Host.Frame();
            float y = Mathf.DeltaAngle(0, t.localEulerAngles.y);
            min = Mathf.Min(min, y); max = Mathf.Max(max, y);
        }
        Assert.True(door._Animation_Handler.Is_Enable);
        Assert.True(min < 5f && max > 85f, $"swing {min}..{max}");
        Assert.Equal(0, _rec.Count("Moved"));
    }

    [Fact]
    public void A_loop_without_invert_turns_back_once_and_stops_at_rest_with_its_event()
    {
        var (door, t) = BuildDoor(h => { h.Do_Looping = true; h.Is_Enable = true; });
        // The way out ended at 0.5 seconds, and the door must now be on its way back: still
        // enabled, with no event for the turning point. By 1.15 seconds both ways are done and the
        // event has fired once.
        Host.RunSeconds(0.55f);
        Assert.True(door._Animation_Handler.Is_Enable);
        Assert.Equal(0, _rec.Count("Moved"));
        Host.RunSeconds(0.6f);
        Assert.False(door._Animation_Handler.Is_Enable);
        Assert.Equal(0f, Mathf.DeltaAngle(0, t.localEulerAngles.y), 1);
        Assert.Equal(1, _rec.Count("Moved"));
    }

    [Fact]
    public void A_complete_cycle_runs_out_and_back_and_stops_without_event()
    {
        var (door, t) = BuildDoor(h => h.Is_Complete_Cycle = true);
        // The second round shows that a finished cycle leaves nothing behind that stops the next
        // one, which is why One_Cycle has to be back at 0.
        for (int round = 0; round < 2; round++)
        {
            door.Do_Complete_Cycle();
            Host.RunSeconds(0.3f);
            // After 0.3 of 0.5 seconds the door is at about 0.6 * 90 = 54 degrees, still on its
            // way out.
            Assert.True(Mathf.DeltaAngle(0, t.localEulerAngles.y) > 40f);
            Host.RunSeconds(0.8f);
            Assert.False(door._Animation_Handler.Is_Enable);
            Assert.Equal(0f, Mathf.DeltaAngle(0, t.localEulerAngles.y), 1);
            Assert.Equal(0f, door.One_Cycle);
        }
        Assert.Equal(0, _rec.Count("Moved"));
    }

    [Fact]
    public void A_zero_duration_moves_at_once_instead_of_stalling()
    {
        // Progress cannot be worked out by dividing by a duration of zero, so this case has to go
        // straight to the end pose. It still counts as a completed move and fires its event.
        var (door, t) = BuildDoor(h => h.Time_To_Complete = 0f);
        door.Open_Anim();
        Host.Frame();
        Assert.False(door._Animation_Handler.Is_Enable);
        Assert.Equal(90f, t.localEulerAngles.y, 1);
        Assert.Equal(1, _rec.Count("Moved"));
    }
}
