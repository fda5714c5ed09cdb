/*
 * Pins down the order and number of the engine's callbacks: waking, starting, updating, hiding,
 * disabling and the fixed step. Most tests build a scene with Load, step frames through Host, then
 * read what the Probe components logged under their object's name in CallLog, or their update
 * counters. Load itself runs no frame, so objects are awake but not started when it returns.
 * Counts are mostly compared with a baseline taken just before the change under test.
 */
namespace Kitchen.Tests.Platform.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// The log is static and outlives a test, so old lines would break the exact sequences expected
    /// below.
    /// </summary>
    public LifecycleTests() { CallLog.Lines.Clear(); }

    [Fact]
    public void Scene_objects_wake_after_the_build_then_start_once_before_their_first_update()
    {
        Load("Room", _ =>
        {
            var a = new GameObject("A");
            a.AddComponent<Probe>();
            var child = new GameObject("B");
            child.transform.SetParent(a.transform, false);
            child.AddComponent<Probe>();
            CallLog.Add("builder.done");
        });

        // The builder's own line comes first, so nothing wakes while the scene is being built. The
        // parent then gets both Awake and OnEnable before the child gets either.
        Assert.Equal(new[] { "builder.done", "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, CallLog.Lines);

        CallLog.Lines.Clear();
        Host.Run(3);
        Assert.Equal(new[] { "Start", "Update", "LateUpdate", "Update", "LateUpdate", "Update", "LateUpdate" }, CallLog.Of("A"));
        Assert.Equal(new[] { "Start", "Update", "LateUpdate", "Update", "LateUpdate", "Update", "LateUpdate" }, CallLog.Of("B"));
    }

    [Fact]
    public void An_object_made_at_run_time_wakes_at_once_and_starts_in_the_next_frame()
    {
        Load("Room", _ => { });
        // Gets the scene's first frame out of the way, so that the new object joins a scene that
        // is already running.
        Host.Frame();

        var go = new GameObject("Late");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, CallLog.Of("Late"));

        Host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, CallLog.Of("Late"));
    }

    [Fact]
    public void An_object_made_inside_an_update_wakes_at_once_but_gets_no_update_before_its_start()
    {
        Load("Room", _ => new GameObject("Maker").AddComponent<Probe>());
        var maker = GameObject.Find("Maker").GetComponent<Probe>();
        Host.Frame();
        // The hook clears itself after one run; otherwise each later frame would make another
        // "Made" and add its lines to the same log name.
        maker.OnUpdateDo = () => { new GameObject("Made").AddComponent<Probe>(); maker.OnUpdateDo = null; };

        Host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable" }, CallLog.Of("Made"));
        Host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, CallLog.Of("Made"));
    }

    [Fact]
    public void Components_of_an_inactive_object_sleep_until_it_is_shown()
    {
        Load("Room", _ =>
        {
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
        });
        Host.Run(2);
        Assert.Empty(CallLog.Of("Hidden"));

        // The scene's root list includes inactive objects, so the hidden one can be found there.
        var go = SceneManager.GetActiveScene().RootObjects.Single(o => o.name == "Hidden");
        go.SetActive(true);
        Host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, CallLog.Of("Hidden"));
    }

    [Fact]
    public void Hiding_an_object_stops_its_and_its_childrens_updates_and_routines_until_it_is_shown_again()
    {
        Probe parent = null, child = null;
        Load("Room", _ =>
        {
            parent = new GameObject("P").AddComponent<Probe>();
            child = new GameObject("C").AddComponent<Probe>();
            child.transform.SetParent(parent.transform, false);
        });
        Host.Frame();
        int ticks = 0;
        // An endless routine that counts its own steps, so it can only stop by being stopped from
        // outside.
        IEnumerator<object> Count() { while (true) { ticks++; yield return null; } }
        var r = child.StartCoroutine(Count());

        Host.Run(2);
        int updatesBefore = child.Updates, ticksBefore = ticks;
        parent.gameObject.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        // Hiding the parent leaves the child's own flag set; only its state in the hierarchy
        // changes, which is why showing the parent is enough to bring the child back.
        Assert.True(child.gameObject.activeSelf);
        Host.Run(5);

        Assert.Equal(updatesBefore, child.Updates);
        Assert.Equal(ticksBefore, ticks);
        // Hiding ends the routine for good and does not pause it, so code that needs it must start
        // it again after the object is shown.
        Assert.True(r.IsDone);
        Assert.Contains("OnDisable", CallLog.Of("C"));

        parent.gameObject.SetActive(true);
        Host.Frame();
        Assert.Equal(updatesBefore + 1, child.Updates);
        Assert.Equal(ticksBefore, ticks); // a stopped routine stays stopped
        // Shown again: OnEnable once more, but no second Awake or Start.
        Assert.Equal(1, CallLog.Of("C").Count(l => l == "Awake"));
        Assert.Equal(1, CallLog.Of("C").Count(l => l == "Start"));
        // One OnEnable came from the scene load and one from being shown again.
        Assert.Equal(2, CallLog.Of("C").Count(l => l == "OnEnable"));
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_but_not_its_routines_nor_its_neighbours()
    {
        Probe a = null, b = null;
        Load("Room", _ =>
        {
            var go = new GameObject("Obj");
            a = go.AddComponent<Probe>();
            b = go.AddComponent<OtherProbe>();
        });
        Host.Frame();
        int ticks = 0;
        IEnumerator<object> Count() { while (true) { ticks++; yield return null; } }
        a.StartCoroutine(Count());

        a.enabled = false;
        int aUpdates = a.Updates, bUpdates = b.Updates, t0 = ticks;
        Host.Run(3);
        Assert.Equal(aUpdates, a.Updates);
        Assert.Equal(bUpdates + 3, b.Updates);
        // The routine belongs to the disabled component yet still steps once per frame: only
        // hiding the object stops routines.
        Assert.Equal(t0 + 3, ticks);
        Assert.False(a.isActiveAndEnabled);

        a.enabled = true;
        Host.Frame();
        Assert.Equal(aUpdates + 1, a.Updates);
        // Both components log under "Obj", so the filtered lines are OnEnable, OnEnable,
        // OnDisable, OnEnable. Skipping the first two, which come from the load, leaves the pair
        // caused by toggling the first component.
        Assert.Equal(new[] { "OnDisable", "OnEnable" }, CallLog.Of("Obj").Where(l => l is "OnDisable" or "OnEnable").Skip(2));
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled_and_only_once()
    {
        Probe p = null;
        Load("Room", _ => { p = new GameObject("Obj").AddComponent<Probe>(); p.enabled = false; });
        // Being disabled does not hold back Awake, as an inactive object would; only OnEnable and
        // Start wait.
        Assert.Equal(new[] { "Awake" }, CallLog.Of("Obj"));
        Host.Run(2);
        Assert.Equal(new[] { "Awake" }, CallLog.Of("Obj"));

        p.enabled = true;
        Host.Frame();
        // Toggled between frames, so no update is missed: the two frames give two updates, and the
        // second enabling must not bring a second Start.
        p.enabled = false; p.enabled = true;
        Host.Frame();
        Assert.Equal(1, CallLog.Of("Obj").Count(l => l == "Start"));
        Assert.Equal(2, p.Updates);
    }

    [Fact]
    public void Fixed_updates_follow_scaled_time_at_the_fixed_step()
    {
        Probe p = null;
        Load("Room", _ => p = new GameObject("Obj").AddComponent<Probe>());
        Host.Frame();
        int f0 = p.FixedUpdates;
        Host.RunSeconds(1f);
        // One second at the fixed step comes to about 50 calls, a step of about 0.02 s. The margin
        // of one either way allows for a step falling just across the edge of the measured second.
        Assert.InRange(p.FixedUpdates - f0, 49, 51);

        Time.timeScale = 0f;
        int f1 = p.FixedUpdates, u1 = p.Updates;
        Host.RunSeconds(1f);
        Assert.Equal(f1, p.FixedUpdates);
        // One second is 60 frames here. Updates keep their pace at a time scale of 0, while fixed
        // steps stop because no scaled time builds up.
        Assert.Equal(u1 + 60, p.Updates); // frames go on under a paused clock
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_does_not_stop_the_others()
    {
        Probe bad = null, good = null;
        Load("Room", _ =>
        {
            bad = new GameObject("Bad").AddComponent<Probe>();
            good = new GameObject("Good").AddComponent<Probe>();
        });
        // Throws in both frames, so the other probe's two updates show that neither frame was cut
        // short.
        bad.OnUpdateDo = () => throw new InvalidOperationException("boom");
        Host.Run(2);
        Assert.Equal(2, good.Updates);
        // The logged text must begin with the object's name, so the failing object can be told
        // from the log.
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom") && l.Text.StartsWith("Bad"));
    }

    sealed class Clock : Behaviour
    {
        /// <summary>
        /// No real frame time is negative, so -1 left in either field means that its callback never
        /// ran.
        /// </summary>
        public float InFixed = -1f, InUpdate = -1f;
        protected internal override void FixedUpdate() => InFixed = Time.deltaTime;
        protected internal override void Update() => InUpdate = Time.deltaTime;
    }

    [Fact]
    public void Frame_time_reads_the_fixed_step_inside_FixedUpdate_and_the_scaled_frame_time_elsewhere()
    {
        Clock c = null;
        Load("Room", _ => c = new GameObject("Clock").AddComponent<Clock>());
        Time.timeScale = 0.5f;
        // Half a second at half speed is 0.25 s of scaled time, enough for several fixed steps, so
        // both callbacks have run.
        Host.RunSeconds(0.5f);
        // The step is not scaled: at half speed fixed updates come less often, but each still
        // reads the full fixed step.
        Assert.Equal(Time.fixedDeltaTime, c.InFixed);
        Assert.Equal(Host.FrameTime * 0.5f, c.InUpdate, 5);
        Assert.Equal(Host.FrameTime, Time.unscaledDeltaTime, 5);
    }
}
