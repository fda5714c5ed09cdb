/*
 * Tests the three layers of animation: curves that turn a time into a value, clips that pose child
 * objects and fire markers, and an animator that moves between states with a clip each. MarkerLog
 * sits on the animated object and records marker calls, so a test can compare their order and
 * number. The clip and animator tests build a small scene through Load, then step time with Host
 * frames and read the log, the poses or the state. Curve tests call Evaluate directly and need no
 * scene.
 */
namespace Kitchen.Tests.Platform.Animation;

using Animation = Engine.Animation;

/// <summary>Records marker calls made by clips (by method name or through bound events).</summary>
public sealed class MarkerLog : Behaviour
{
    /// <summary>
    /// Calls are appended and never cleared here, so a list read after several plays holds the
    /// calls of all of them in order.
    /// </summary>
    public readonly List<string> Calls = new();
    public void Pour_Start() => Calls.Add("start");
    public void Pour_End() => Calls.Add("end");
    public void Pour_Done() => Calls.Add("done");
    public void Note(string what) => Calls.Add(what);
}

/// <summary>
/// Covers evaluation inside the keys, outside them and on empty, single-key and NaN input. No
/// engine is needed, so the class has no EngineTest base.
/// </summary>
public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void Linear_curve_is_straight_inside_and_clamped_outside(float t, float expected)
    {
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(t), 4);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.15625f)]   // 3s^2 - 2s^3 with flat tangents
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(2f, 1f)]
    public void Ease_in_out_follows_the_hermite_s(float t, float expected)
    {
        // With flat tangents the value is 3s^2 - 2s^3. At s = 0.75 that is 1.6875 - 0.84375 =
        // 0.84375, the mirror of 0.15625 at s = 0.25.
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 4);
    }

    [Fact]
    public void Tangents_shape_the_segment_and_the_ends_hold_the_end_keys()
    {
        // One segment from (0, 0) to (2, 1) leaving with slope 2 and arriving with slope 0.
        var c = new AnimationCurve(new Keyframe(2f, 1f, 0f, 0f), new Keyframe(0f, 0f, 0f, 2f)); // keys given out of order
        // Time 1 lies halfway through a segment 2 long, so s = 0.5. Slopes are per unit of time
        // and must be scaled by dt.
        float s = 0.5f, dt = 2f;
        // The tangent term is 0.125 * 2 * 2 = 0.5 and the end value adds 0.5 * 1, so the curve is
        // already at 1 halfway. Start value and arriving slope are zero and drop out.
        float expected = (s * s * s - 2 * s * s + s) * dt * 2f + (-2 * s * s * s + 3 * s * s) * 1f;
        Assert.Equal(expected, c.Evaluate(1f), 4);
        Assert.Equal(0f, c.Evaluate(-10f));
        Assert.Equal(1f, c.Evaluate(10f));
        // The key at time 0 was given second, so finding it at index 0 shows that the curve sorts
        // its keys by time.
        Assert.Equal(0f, c[0].time);
    }

    [Fact]
    public void Constant_steps_and_degenerate_curves()
    {
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.7f));
        // A step holds its value until the next key and takes the new value exactly at that key's
        // time: 1 at 0.99, but 0 at 1. The last value holds on after the end.
        var steps = AnimationCurve.Steps((0f, 1f), (1f, 0f), (2f, 1f));
        Assert.Equal(1f, steps.Evaluate(0.99f));
        Assert.Equal(0f, steps.Evaluate(1f));
        Assert.Equal(0f, steps.Evaluate(1.5f));
        Assert.Equal(1f, steps.Evaluate(5f));
        // A curve with no keys yields 0, a single key holds its value at all times, and a NaN time
        // yields 0 instead of spreading into the pose.
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(1f, 4f)).Evaluate(-3f));
        Assert.Equal(0f, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(float.NaN));
    }
}

/// <summary>
/// Each test plays a clip on a fresh scene and compares marker calls or child poses after a known
/// stretch of time.
/// </summary>
public class AnimationClipTests : EngineTest
{
    static AnimationClip PourClip()
    {
        // One second long: the bottle rises from y 1 to 2 while turning 90 degrees, and the stream
        // shows from 0.2 to 0.8. The markers name MarkerLog methods, so the object that plays the
        // clip needs that component.
        var clip = new AnimationClip("Pour", 1f);
        clip.Move("Bottle", new Vector3(0, 1, 0), new Vector3(0, 2, 0));
        clip.Rotate("Bottle", Vector3.zero, new Vector3(0, 0, 90));
        clip.SetActive("Stream", (0f, false), (0.2f, true), (0.8f, false));
        clip.AddMarker(1f, "Pour_Done");      // added out of order on purpose
        clip.AddMarker(0.2f, "Pour_Start");
        clip.AddMarker(0.8f, "Pour_End");
        return clip;
    }

    (GameObject effect, MarkerLog log) Build(AnimationClip clip, bool startActive = true)
    {
        // The children must carry the names used as track paths, "Bottle" and "Stream". With
        // startActive false the object is hidden while the scene is built, so its clip does not
        // begin until a test shows it.
        GameObject effect = null; MarkerLog log = null;
        Load("AnimRoom", s =>
        {
            effect = new GameObject("Effect");
            new GameObject("Bottle").transform.SetParent(effect.transform, false);
            new GameObject("Stream").transform.SetParent(effect.transform, false);
            log = effect.AddComponent<MarkerLog>();
            effect.AddComponent<Animation>().clip = clip;
            effect.SetActive(startActive);
        });
        return (effect, log);
    }

    [Fact]
    public void Markers_fire_once_per_play_in_time_order_even_when_a_frame_jumps_over_several()
    {
        var (effect, log) = Build(PourClip());
        var anim = effect.GetComponent<Animation>();
        Assert.True(anim.isPlaying);

        Host.FrameTime = 0.3f;      // 0.3, 0.6, 0.9, 1.2: the first frame passes one marker, the last passes the end
        // Two frames reach 0.6 and pass the marker at 0.2. The next two reach 0.9 and 1.2, passing
        // those at 0.8 and 1.
        Host.Run(2);
        Assert.Equal(new[] { "start" }, log.Calls);
        Host.Run(2);
        Assert.Equal(new[] { "start", "end", "done" }, log.Calls);
        Assert.False(anim.isPlaying);

        // Further frames after the end must add no calls, since a clip that does not loop stays
        // stopped.
        Host.Run(10);
        Assert.Equal(3, log.Calls.Count);

        // One frame over the whole clip fires every marker, in order.
        log.Calls.Clear();
        // Play puts the clip back at its start, and Advance then moves it by 5 seconds without
        // running a host frame. The step covers all three markers, which must still come in time
        // order.
        anim.Play();
        anim.Advance(5f);
        Assert.Equal(new[] { "start", "end", "done" }, log.Calls);
    }

    [Fact]
    public void Showing_the_object_again_restarts_its_clip_and_its_markers()
    {
        var (effect, log) = Build(PourClip(), startActive: false);
        Host.Run(5);
        Assert.Empty(log.Calls);

        effect.SetActive(true);
        Host.RunSeconds(0.5f);
        Assert.Equal(new[] { "start" }, log.Calls);

        effect.SetActive(false);     // hidden mid-clip
        Host.RunSeconds(2f);
        Assert.Equal(new[] { "start" }, log.Calls);

        effect.SetActive(true);      // shown anew: from the start
        Host.RunSeconds(1.2f);
        // The first "start" belongs to the play that was cut short at 0.5. The new play runs 1.2
        // seconds and so passes all three markers, beginning with a second "start".
        Assert.Equal(new[] { "start", "start", "end", "done" }, log.Calls);
    }

    [Fact]
    public void Tracks_pose_children_by_path_and_the_last_pose_stays()
    {
        var (effect, _) = Build(PourClip());
        var bottle = effect.transform.Find("Bottle");
        var stream = effect.transform.Find("Stream");
        Assert.False(stream.gameObject.activeSelf);       // posed at time 0 on play
        Host.FrameTime = 0.1f;
        Host.Run(5);                                        // t = 0.5
        // Halfway through the clip the height is 1 + 0.5 * (2 - 1) = 1.5, and the stream is inside
        // its 0.2 to 0.8 window.
        Assert.Equal(1.5f, bottle.localPosition.y, 3);
        Assert.True(stream.gameObject.activeSelf);
        // Ten more frames bring the time to 1.5, past the end at 1. The end pose must stay instead
        // of falling back to the start.
        Host.Run(10);
        Assert.Equal(2f, bottle.localPosition.y, 3);
        Assert.Equal(90f, bottle.localEulerAngles.z, 2);
        Assert.False(stream.gameObject.activeSelf);
    }

    [Fact]
    public void Looping_clip_fires_its_markers_once_each_cycle_and_bound_events_call_by_name()
    {
        var clip = new AnimationClip("Bob", 0.5f, loop: true);
        GameObject go = null;
        Load("LoopRoom", s =>
        {
            go = new GameObject("Bobber");
            var log = go.AddComponent<MarkerLog>();
            // Bind ties the marker to a given component, method and argument, so this marker needs
            // no method name of its own.
            clip.AddMarker(0.25f).Bind(log, "Note", "tick");
            go.AddComponent<Animation>().clip = clip;
        });
        Host.FrameTime = 0.1f;
        // A cycle of 0.5 takes five frames of 0.1, so 20 frames make four cycles, and each passes
        // 0.25 once, between its second and third frame.
        Host.Run(20);                // two seconds: four cycles
        Assert.Equal(4, go.GetComponent<MarkerLog>().Calls.Count(c => c == "tick"));
        Assert.True(go.GetComponent<Animation>().isPlaying);
    }

    [Fact]
    public void A_marker_that_hides_its_own_object_ends_the_play_there()
    {
        var clip = new AnimationClip("Pour", 1f);
        GameObject effect = null;
        Load("HideRoom", s =>
        {
            effect = new GameObject("Effect");
            var log = effect.AddComponent<MarkerLog>();
            // Three markers share one time and fire in the order they were added. The middle one
            // hides the object, which ends the play, so "after" must never be logged.
            clip.AddMarker(0.5f).Bind(log, "Note", "done");
            clip.AddMarker(0.5f).Bind(effect, "SetActive", false);
            clip.AddMarker(0.5f).Bind(log, "Note", "after");
            effect.AddComponent<Animation>().clip = clip;
        });
        // The list is fetched once and keeps growing, so after the second showing it holds one
        // "done" from each play.
        var calls = effect.GetComponent<MarkerLog>().Calls;
        Host.RunSeconds(1f);
        Assert.Equal(new[] { "done" }, calls);
        effect.SetActive(true);
        Host.RunSeconds(1f);
        Assert.Equal(new[] { "done", "done" }, calls);
    }

    [Fact]
    public void Copies_of_a_template_play_on_their_own()
    {
        var (effect, log) = Build(PourClip(), startActive: false);
        var copy = EngineObject.Instantiate(effect);
        // Only the copy is shown. Both objects use the same clip, so the play position and the
        // marker targets must belong to the single object and not to the clip.
        copy.SetActive(true);
        Host.RunSeconds(0.5f);
        Assert.Equal(new[] { "start" }, copy.GetComponent<MarkerLog>().Calls);
        Assert.Empty(log.Calls);
        Assert.False(effect.GetComponent<Animation>().isPlaying);
        Assert.Equal(1.5f, copy.transform.Find("Bottle").localPosition.y, 1);
        // The template never played, so its bottle was not even given the pose for time 0, which
        // would put it at y 1.
        Assert.Equal(0f, effect.transform.Find("Bottle").localPosition.y);
    }

    [Fact]
    public void A_marker_naming_a_missing_method_fails_the_scene_build()
    {
        // MarkerLog has no method of this name. The error must come while the scene is built, not
        // when play reaches 0.5.
        var clip = new AnimationClip("Broken", 1f).AddMarker(0.5f, "No_Such_Step");
        var ex = Assert.Throws<SceneBuildException>(() => Load("BrokenRoom", s =>
        {
            var go = new GameObject("Effect");
            go.AddComponent<MarkerLog>();
            go.AddComponent<Animation>().clip = clip;
        }));
        Assert.Contains("No_Such_Step", ex.Message);
    }
}

/// <summary>
/// Build makes one panel whose states and transitions are shared by the tests, which drive it with
/// triggers, a bool and direct Play calls.
/// </summary>
public class AnimatorTests : EngineTest
{
    Animator Build()
    {
        Animator animator = null;
        Load("AnimatorRoom", s =>
        {
            var go = new GameObject("Panel");
            go.AddComponent<MarkerLog>();
            animator = go.AddComponent<Animator>();
            // Hidden is added first and is the state the animator starts in. Showing and Hiding
            // lead on by themselves through next when their clips end, while Hidden and Shown loop
            // until a trigger or condition moves them.
            animator.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true));
            // The empty path makes the track scale the animator's own object instead of a child.
            var show = new AnimationClip("Show", 0.5f).Scale("", Vector3.zero, Vector3.one);
            show.AddMarker(0.5f, "Note", "shown");
            animator.AddState("Showing", show, next: "Shown");
            animator.AddState("Shown", new AnimationClip("Shown", 2f, loop: true));
            animator.AddState("Hiding", new AnimationClip("Hide", 0.5f).Scale("", Vector3.one, Vector3.zero), next: "Hidden");
            animator.AddTransition("Hidden", "Showing", "ShowPanel");
            animator.AddTransition("Shown", "Hiding", "HidePanel");
            animator.AddAnyStateTransition("Hidden", "Reset");
            // Open is a bool and stays true, so this condition keeps holding while the panel is in
            // Shown. Without canTransitionToSelf = false, Shown would be entered again and again
            // and its clip would never get on.
            animator.AddAnyStateTransition("Shown").When("Open", ConditionMode.If).canTransitionToSelf = false;
        });
        return animator;
    }

    [Fact]
    public void Triggers_move_between_states_and_clips_lead_on_at_their_end()
    {
        var a = Build();
        Host.Frame();
        Assert.True(a.IsInState("Hidden"));

        a.SetTrigger("ShowPanel");
        Host.Frame();
        Assert.Equal("Showing", a.GetCurrentStateName());
        Assert.False(a.IsTriggerSet("ShowPanel"));      // used up by the move
        Assert.Equal(0.5f, a.currentClipLength);

        // Running 0.6 seconds outlasts the 0.5 second clip, so the marker at its very end fires
        // and next leads to Shown.
        Host.RunSeconds(0.6f);
        Assert.True(a.IsInState("Shown"));
        Assert.Equal(new[] { "shown" }, a.GetComponent<MarkerLog>().Calls);
        Assert.Equal(Vector3.one, a.transform.localScale);

        a.SetTrigger("ShowPanel");            // no move from Shown on this trigger: it waits
        Host.Frame();
        Assert.True(a.IsInState("Shown"));
        Assert.True(a.IsTriggerSet("ShowPanel"));
        // The waiting trigger must be cleared, or it would open the panel again as soon as Hiding
        // leads back to Hidden.
        a.ResetTrigger("ShowPanel");

        a.SetTrigger("HidePanel");
        Host.Frame();
        Assert.True(a.IsInState("Hiding"));
        Host.RunSeconds(0.6f);
        Assert.True(a.IsInState("Hidden"));
        Assert.Equal(Vector3.zero, a.transform.localScale);
    }

    [Fact]
    public void Any_state_moves_parameters_play_and_switching_off_and_on_restarts()
    {
        var a = Build();
        a.Play("Shown");
        Host.RunSeconds(1f);
        // One second of the two second Shown clip is half of it.
        Assert.Equal(0.5f, a.normalizedTime, 1);

        a.SetTrigger("Reset");
        Host.Frame();
        Assert.True(a.IsInState("Hidden"));

        a.SetBool("Open", true);
        Host.Frame();
        Assert.True(a.IsInState("Shown"));
        Host.RunSeconds(0.5f);
        Assert.True(a.IsInState("Shown"));   // no restart of the state it is in
        // About half a second of two gives 0.25. A value near 0 would mean that the state kept
        // restarting.
        Assert.True(a.normalizedTime > 0.2f);
        a.SetBool("Open", false);

        a.enabled = false;
        a.SetTrigger("Reset");
        Host.RunSeconds(1f);
        Assert.True(a.IsInState("Shown"));   // frozen while off
        a.enabled = true;
        // Switching on restarts at once, with no frame run in between. The Reset set while off is
        // dropped, so it cannot cause a late move.
        Assert.True(a.IsInState("Hidden"));  // back to the default state
        Assert.False(a.IsTriggerSet("Reset"));

        // An unknown state name is reported by the return value and not by an exception.
        Assert.False(a.Play("Nowhere"));

        // A state chosen while the animator's object is hidden is where it starts when shown.
        a.gameObject.SetActive(false);
        a.Play("Shown");
        a.gameObject.SetActive(true);
        Assert.True(a.IsInState("Shown"));
        // The state chosen while hidden counts for one showing. The next switch off and on goes
        // back to the default, Hidden.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.True(a.IsInState("Hidden"));
    }

    [Fact]
    public void IK_goals_and_blend_shapes_are_kept_as_data()
    {
        var a = Build();
        a.SetIKPosition(AvatarIKGoal.RightHand, new Vector3(1, 2, 3));
        a.SetIKPositionWeight(AvatarIKGoal.RightHand, 100f);
        a.SetLookAtWeight(0.5f);
        a.SetBlendShapeWeight("Smile", 80f);
        Assert.Equal(new Vector3(1, 2, 3), a.GetIKPosition(AvatarIKGoal.RightHand));
        // The weight was set to 100 and reads back as 1, so goal weights are clamped. Blend shape
        // weights are not cut to 1: 80 stays 80, and a shape never set reads 0.
        Assert.Equal(1f, a.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0.5f, a.lookAtWeight);
        Assert.Equal(80f, a.GetBlendShapeWeight("Smile"));
        Assert.Equal(0f, a.GetBlendShapeWeight("Frown"));
    }
}
