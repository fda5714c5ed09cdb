/*
 * Builds small scenes in code for four separate components and checks them against simulated time.
 * The animator tests use Character to make states with known clip lengths, so the moment of each
 * event can be worked out and checked just before and just after. The morph tests share
 * Morph_Fixture, which returns the control with the skin, button and bar it acts on. Components
 * are configured inside the Load callback, before the test runs any frames of its own.
 */
namespace Kitchen.Tests.Game.story;

/// <summary>Cut-scene sequences, the timed switch, the companion's states and the press-to-morph control.</summary>
public class CutSceneTests : EngineTest
{
    /// <summary>
    /// Each state gets a clip of its own name and the given length in seconds. The first state is
    /// the default one, so at least one has to be passed.
    /// </summary>
    static Animator Character(GameObject go, params (string state, float seconds)[] states)
    {
        var a = go.AddComponent<Animator>();
        foreach (var (state, seconds) in states) a.AddState(state, new AnimationClip(state, seconds));
        a.controller.defaultState = states[0].state;
        return a;
    }

    [Fact]
    public void A_step_calls_its_event_after_its_clip_and_its_delay_and_the_sequence_goes_on_to_the_next()
    {
        var calls = new List<(string, double)>();
        CutSceneAnimController c = null;
        Load("Cut", _ =>
        {
            var go = new GameObject("Chef");
            Character(go, ("Idle", 1f), ("Walking", 2f), ("ByeBye", 1f));
            c = go.AddComponent<CutSceneAnimController>();
            c.Activate_OnEnable = true;
            // The walk clip lasts 2 seconds and the delay adds 0.5, so its event is due at 2.5
            // seconds.
            var walk = new AnimData { _CutScene_Animation = CutScene_Animations_Enum.Walking, RootMotion = true, Delay = 0.5f };
            walk._event.AddListener(() => calls.Add(("walk", Host.SimSeconds)));
            var bye = new AnimData { _CutScene_Animation = CutScene_Animations_Enum.ByeBye, Delay = 0f };
            bye._event.AddListener(() => calls.Add(("bye", Host.SimSeconds)));
            c.AnimFlow.AddRange(new[] { walk, bye });
        });
        var animator = c.GetComponent<Animator>();
        Assert.Equal("Walking", animator.GetCurrentStateName());
        Assert.True(animator.applyRootMotion);
        // At 2.45 seconds nothing may have been called. At 2.55 the walk event has come once, and
        // its recorded time must lie within about two frames of 2.5.
        Host.RunSeconds(2.45f);
        Assert.Empty(calls);
        Host.RunSeconds(0.1f);
        Assert.Equal("walk", Assert.Single(calls).Item1);
        Assert.InRange(calls[0].Item2, 2.5, 2.54);
        Assert.Equal("ByeBye", animator.GetCurrentStateName());
        // Root motion is set for each step. The second step does not ask for it, so it must be
        // switched off again.
        Assert.False(animator.applyRootMotion);
        // The second step takes 1 second with no delay and ends at about 3.5 seconds, and the
        // clock now stands at 3.65.
        Host.RunSeconds(1.1f);
        Assert.Equal(new[] { "walk", "bye" }, calls.Select(x => x.Item1));
        // Four more seconds are longer than the whole sequence of 3.5, so an unwanted second round
        // would add a call.
        Host.RunSeconds(4f);
        Assert.Equal(2, calls.Count);   // no loop: it ends
        Assert.Equal(0, c.count);
    }

    [Fact]
    public void A_looping_sequence_starts_over_and_one_without_steps_plays_nothing()
    {
        int calls = 0;
        CutSceneAnimController loop = null, empty = null;
        Load("Cut", _ =>
        {
            var a = new GameObject("A");
            Character(a, ("Idle", 1f));
            loop = a.AddComponent<CutSceneAnimController>();
            loop.Activate_OnEnable = true; loop.FlowLoop = true;
            var idle = new AnimData { _CutScene_Animation = CutScene_Animations_Enum.Idle, Delay = 0f };
            // A step of 1 second without delay ends at 1, 2 and 3 seconds, which gives three calls
            // within 3.2.
            idle._event.AddListener(() => calls++);
            loop.AnimFlow.Add(idle);
            var b = new GameObject("B");
            Character(b, ("Idle", 1f));
            empty = b.AddComponent<CutSceneAnimController>();
            // Looping is switched on here too, so an empty list must end the sequence instead of
            // starting over endlessly.
            empty.Activate_OnEnable = true; empty.FlowLoop = true;
        });
        Host.RunSeconds(3.2f);
        Assert.Equal(3, calls);
        Assert.Equal(0, empty.count);
    }

    [Fact]
    public void The_timed_switch_shows_itself_waits_calls_its_event_and_hides()
    {
        CutScene_Cam_Disable sw = null;
        int calls = 0;
        Load("Cut", _ =>
        {
            var go = new GameObject("Cut_Cam");
            sw = go.AddComponent<CutScene_Cam_Disable>();
            sw.t = 1.5f;
            sw._event.AddListener(() => calls++);
            // The object starts inactive. Unity starts no coroutine on an inactive object, so the
            // call has to activate it first and then begin its wait.
            go.SetActive(false);
        });
        sw.DisableCam_Coroutene();
        Assert.True(sw.gameObject.activeSelf);
        // The wait is 1.5 seconds: at 1.4 nothing has happened, and at 1.6 the event has been
        // called once and the object is hidden.
        Host.RunSeconds(1.4f);
        Assert.Equal(0, calls);
        Host.RunSeconds(0.2f);
        Assert.Equal(1, calls);
        Assert.False(sw.gameObject.activeSelf);
    }

    [Fact]
    public void An_idle_companion_walks_when_the_player_walks_and_other_states_stand_still()
    {
        Companion_Anim_Handler c = null;
        Load("Cut", _ =>
        {
            var go = new GameObject("Companion");
            Character(go, ("Idle", 1f), ("Walking", 1f), ("File_Interaction", 1f), ("Communication", 1f), ("Hold_WheelChair", 1f));
            c = go.AddComponent<Companion_Anim_Handler>();
        });
        Host.Frame();
        var a = c.GetComponent<Animator>();
        Assert.Equal("Idle", a.GetCurrentStateName());
        // The stick vector has length 1, since 0.36 and 0.64 add up to 1. The animator value is
        // therefore the length of the input and not its vertical part, which would be 0.8.
        StaticVariables.Joy_Stick_Input = new Vector2(0.6f, 0.8f);
        Host.Frame();
        Assert.Equal(1f, a.GetFloat("InputVertical"), 3);
        // The stick is still held here, so the zero below comes from the change of state and not
        // from missing input.
        c.Update_Anim_State(Companion_Animations.File_Interaction);
        Host.Frame();
        Assert.Equal("File_Interaction", a.GetCurrentStateName());
        Assert.Equal(0f, a.GetFloat("InputVertical"));
        c.Update_Anim_State(9);   // no such state: nothing plays
        Assert.Equal("File_Interaction", a.GetCurrentStateName());
        // The input is static and outlives this scene, so it is put back to zero for whatever runs
        // next.
        StaticVariables.Joy_Stick_Input = Vector2.zero;
    }

    (BlendShapeController morph, SkinnedMeshRenderer skin, Button next, Image bar) Morph_Fixture()
    {
        BlendShapeController m = null; SkinnedMeshRenderer skin = null; Button next = null; Image bar = null;
        Load("Cut", _ =>
        {
            var leg = new GameObject("Leg");
            skin = leg.AddComponent<SkinnedMeshRenderer>();
            skin.AddBlendShape("Bend");
            var canvas = SceneKit.Canvas("UI");
            var press = SceneKit.Button("Press", canvas.transform, "PRESS", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 80), Color.white);
            next = SceneKit.Button("Next", canvas.transform, "NEXT", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(200, 80), Color.white);
            // The next button starts locked, so finding it usable later proves that the finished
            // morph unlocked it.
            next.interactable = false;
            var panel = SceneKit.Empty("Progress", canvas.transform);
            bar = panel.AddComponent<Image>();
            panel.SetActive(false);
            m = press.gameObject.AddComponent<BlendShapeController>();
            // The full range of 100 is divided by Attampts, so 4 makes each press worth 25.
            m.Skin = skin; m.Enable_Button = next.gameObject; m.ProgressPanel = panel; m.ProgressBar = bar; m.Attampts = 4;
        });
        return (m, skin, next, bar);
    }

    [Fact]
    public void Four_forward_presses_morph_in_steps_of_25_at_50_a_second_and_then_hand_over_to_the_next_button()
    {
        var (m, skin, next, bar) = Morph_Fixture();
        var press = m.GetComponent<Button>();
        for (int i = 1; i <= 4; i++)
        {
            Assert.True(press.interactable, $"press {i} can be made");
            m.Control_LegSkin_BlendShape(0);
            Assert.True(m.ProgressPanel.activeSelf);
            // At 50 a second, a quarter of a second adds 12.5. The second press is then at about
            // 37.5, inside its range of 36 to 39.
            Host.RunSeconds(0.25f);
            Assert.InRange(skin.GetBlendShapeWeight(0), 25f * (i - 1) + 11f, 25f * (i - 1) + 14f);
            // The button is locked while the shape moves, so a second press cannot start another
            // morph on top of the first.
            Assert.False(press.interactable);
            // A step of 25 needs 0.5 seconds. The two waits make 0.55, so the step is over and the
            // button is free for the next press.
            Host.RunSeconds(0.3f);
            if (i < 4) Assert.Equal(25f * i, skin.GetBlendShapeWeight(0), 3);
        }
        // The last press has to end at exactly 100, and it also hides the progress panel, empties
        // the bar and leaves the press button locked.
        Assert.Equal(100f, skin.GetBlendShapeWeight(0));
        Assert.True(next.interactable);
        Assert.False(press.interactable);
        Assert.False(m.ProgressPanel.activeSelf);
        Assert.Equal(0f, bar.fillAmount);
    }

    [Fact]
    public void A_backward_morph_completes_once_the_bar_reaches_nine_tenths()
    {
        var (m, skin, next, bar) = Morph_Fixture();
        // 100 divided by 1.1 is about 90.9, so one press fills the bar just past nine tenths and
        // brings the weight from 100 down to about 9.1.
        m.Attampts = 1.1f;   // one press covers about 91
        skin.SetBlendShapeWeight(0, 100f);
        m.Control_LegSkin_BlendShape_Close(0);
        // The movement takes about 1.8 seconds at 50 a second. The weight then stays near 9 and is
        // not pulled to 0, although the control counts as finished.
        Host.RunSeconds(2.5f);
        Assert.InRange(skin.GetBlendShapeWeight(0), 8f, 10f);
        Assert.True(next.interactable);
    }
}
