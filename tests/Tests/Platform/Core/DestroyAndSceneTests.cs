/*
 * Tests object lifetime and scene changes: when destroyed objects leave, how scenes replace each
 * other at once or in the background, and which mistakes stop a scene from being built. Probe
 * components write lines such as "P.OnDisable" to the shared CallLog, and the tests compare the
 * order of those lines. Because the log is static, the constructors clear it, and some tests clear
 * it again just before the frame they examine. The validation tests register faulty scenes and
 * read the exception's message.
 */
namespace Kitchen.Tests.Platform.Core;

/// <summary>
/// Objects and components are destroyed during or between frames, and the state is read after the
/// next frame has ended.
/// </summary>
public class DestroyTests : EngineTest
{
    public DestroyTests() { CallLog.Lines.Clear(); }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_first()
    {
        Probe p = null, c = null, killer = null;
        Load("Room", _ =>
        {
            killer = new GameObject("Killer").AddComponent<Probe>();
            p = new GameObject("P").AddComponent<Probe>();
            c = new GameObject("C").AddComponent<Probe>();
            c.transform.SetParent(p.transform, false);
        });
        Host.Frame();
        bool aliveAfterCall = false;
        killer.OnUpdateDo = () =>
        {
            EngineObject.Destroy(p.gameObject);
            // Read inside the same update as the Destroy call, to show that the object is still
            // usable until the frame ends.
            aliveAfterCall = p != null && p.gameObject != null;
            // The action removes itself so that it runs in one frame only.
            killer.OnUpdateDo = null;
        };
        CallLog.Lines.Clear();
        Host.Frame();

        Assert.True(aliveAfterCall);
        // The object still got this frame's late update, then left: disabled top-down, destroyed bottom-up.
        Assert.Contains("P.LateUpdate", CallLog.Lines);
        // The C# reference still exists, but a destroyed engine object compares equal to null. The
        // child goes with its parent although Destroy was called on the parent alone.
        Assert.True(p == null);
        Assert.True(c == null);
        Assert.True(p.gameObject == null);
        // Drops the update lines before the first OnDisable, leaving the teardown sequence to
        // compare as a whole.
        var tail = CallLog.Lines.SkipWhile(l => !l.EndsWith("OnDisable")).ToList();
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable", "C.OnDestroy", "P.OnDestroy" }, tail);
        Assert.DoesNotContain(SceneManager.GetActiveScene().RootObjects, o => o.name == "P");
    }

    [Fact]
    public void OnDestroy_runs_only_for_components_that_woke()
    {
        Load("Room", _ => { });
        var sleeping = new GameObject("Sleeping");
        // The object is switched off before the probe is added, so the probe never wakes. It is
        // still destroyed, but without any call being logged.
        sleeping.SetActive(false);
        sleeping.AddComponent<Probe>();
        var awake = new GameObject("Awake");
        awake.AddComponent<Probe>();

        EngineObject.Destroy(sleeping);
        EngineObject.Destroy(awake);
        Host.Frame();

        Assert.Empty(CallLog.Of("Sleeping"));
        Assert.Contains("OnDestroy", CallLog.Of("Awake"));
        Assert.True(sleeping == null);
    }

    [Fact]
    public void Destroying_a_component_removes_only_it_and_stops_its_routines()
    {
        Load("Room", _ => { });
        var go = new GameObject("Obj");
        var a = go.AddComponent<Probe>();
        var b = go.AddComponent<OtherProbe>();
        Host.Frame();
        // The routine never ends by itself, so IsDone can become true only because its component
        // was destroyed.
        IEnumerator<object> Forever() { while (true) yield return null; }
        var r = a.StartCoroutine(Forever());

        EngineObject.Destroy(a);
        Host.Frame();

        Assert.True(a == null);
        Assert.True(r.IsDone);
        Assert.Same(b, go.GetComponent<OtherProbe>());
        // OtherProbe is also found as a Probe, so this lookup now gives b, the one left on the
        // object.
        Assert.Same(b, go.GetComponent<Probe>());
        int bu = b.Updates;
        Host.Frame();
        Assert.Equal(bu + 1, b.Updates);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_scaled_seconds()
    {
        Load("Room", _ => { });
        var go = new GameObject("Obj");
        EngineObject.Destroy(go, 0.5f);
        Host.RunSeconds(0.4f);
        Assert.True(go != null);
        Time.timeScale = 0f;
        // With time scale 0 this second adds nothing to the delay. The count stands at about 0.4
        // of 0.5, and the last 0.2 takes it past the end.
        Host.RunSeconds(1f);
        Assert.True(go != null);
        Time.timeScale = 1f;
        Host.RunSeconds(0.2f);
        Assert.True(go == null);
    }
}

/// <summary>
/// Both scenes hold a single probe, InA or InB, so finding it tells which scene is loaded.
/// </summary>
public class SceneLoadTests : EngineTest
{
    public SceneLoadTests()
    {
        CallLog.Lines.Clear();
        SceneManager.Register("A", _ => new GameObject("InA").AddComponent<Probe>());
        SceneManager.Register("B", _ => new GameObject("InB").AddComponent<Probe>());
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_one_but_keeps_objects_marked_to_survive()
    {
        SceneManager.LoadScene("A");
        var keeper = new GameObject("Keeper");
        var kp = keeper.AddComponent<Probe>();
        var child = new GameObject("KeeperChild");
        child.transform.SetParent(keeper.transform, false);
        EngineObject.DontDestroyOnLoad(child); // marking a child keeps its whole tree
        Host.Frame();

        SceneManager.LoadScene("B");
        Host.Frame();

        Assert.Null(GameObject.Find("InA"));
        Assert.NotNull(GameObject.Find("InB"));
        Assert.True(keeper != null);
        Assert.True(keeper.activeInHierarchy);
        // The parent was never marked itself, yet it has moved to the persistent scene because its
        // child was.
        Assert.Same(SceneManager.PersistentScene, keeper.scene);
        Assert.Contains("OnDestroy", CallLog.Of("InA"));
        Assert.DoesNotContain("OnDestroy", CallLog.Of("Keeper"));
        // Surviving is not enough: the kept object must also go on being updated, once a frame.
        int u = kp.Updates;
        Host.Frame();
        Assert.Equal(u + 1, kp.Updates);
    }

    [Fact]
    public void A_load_asked_for_inside_a_frame_happens_at_the_end_of_that_frame()
    {
        SceneManager.LoadScene("A");
        // Outside a frame LoadScene works at once, so InA can be found on the next line without
        // running a frame.
        var inA = GameObject.Find("InA").GetComponent<Probe>();
        Host.Frame();
        string sceneDuringUpdate = null;
        inA.OnUpdateDo = () =>
        {
            SceneManager.LoadScene("B");
            sceneDuringUpdate = SceneManager.GetActiveScene().name;
        };
        CallLog.Lines.Clear();
        Host.Frame();

        Assert.Equal("A", sceneDuringUpdate);
        Assert.Contains("InA.LateUpdate", CallLog.Lines); // the frame ran to its end in the old scene
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.True(inA == null);
        int lateA = CallLog.Lines.IndexOf("InA.LateUpdate"), destroyA = CallLog.Lines.IndexOf("InA.OnDestroy"), awakeB = CallLog.Lines.IndexOf("InB.Awake");
        // IndexOf gives -1 for a missing line, so the chain also fails if the destroy or the awake
        // never happened.
        Assert.True(lateA < destroyA && destroyA < awakeB);
    }

    [Fact]
    public void A_background_load_rises_to_ninety_percent_holds_while_activation_is_off_then_completes()
    {
        SceneManager.LoadScene("A");
        // The load is spread over five frames, so progress reaches 0.9 at index 4 and then holds
        // for the other seven frames of the loop.
        SceneManager.BackgroundLoadFrames = 5;
        var op = SceneManager.LoadSceneAsync("B");
        op.allowSceneActivation = false;

        var seen = new List<float>();
        for (int i = 0; i < 12; i++) { Host.Frame(); seen.Add(op.progress); }

        // A list equal to its own sorted copy never falls from one frame to the next.
        Assert.Equal(seen.OrderBy(x => x), seen); // never goes down
        Assert.Equal(0.9f, seen[^1], 3);
        Assert.Equal(0.9f, seen[4], 3);
        Assert.True(seen[0] > 0f && seen[0] < 0.9f);
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("InA"));

        op.allowSceneActivation = true;
        // One frame after activation is allowed the held load completes, and the scenes change
        // over.
        Host.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("InA"));
    }

    [Fact]
    public void A_routine_can_wait_on_a_background_load()
    {
        SceneManager.LoadScene("A");
        SceneManager.BackgroundLoadFrames = 3;
        var keeper = new GameObject("Loader").AddComponent<Probe>();
        // The component running the routine must survive the change of scene. Otherwise loading B
        // would destroy it, and the line after the yield would never run.
        EngineObject.DontDestroyOnLoad(keeper);
        bool done = false;
        IEnumerator<object> LoadB()
        {
            var op = SceneManager.LoadSceneAsync("B");
            yield return op;
            done = SceneManager.GetActiveScene().name == "B";
        }
        keeper.StartCoroutine(LoadB());
        Assert.True(Host.RunUntil(() => done, 20));
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_with_its_name()
    {
        var ex = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", ex.Message);
    }
}

/// <summary>
/// Each scene is registered with a fault, or with a correct counterpart, and the check runs when
/// LoadScene builds it.
/// </summary>
public class SceneValidationTests : EngineTest
{
    /// <summary>
    /// Gives the checks an event directly on a component and further events inside a list of
    /// records.
    /// </summary>
    public sealed class Fires : Behaviour
    {
        public ScriptEvent onDone = new();
        public List<Step> steps = new();
    }

    /// <summary>
    /// A plain class and not a component, so its event is reached only by looking into the list
    /// that holds it.
    /// </summary>
    public sealed class Step
    {
        public string label;
        public ScriptEvent reached = new();
    }

    public sealed class NeedsRef : Behaviour
    {
        /// <summary>
        /// Required makes an empty reference an error when the scene is built instead of when it is
        /// first used.
        /// </summary>
        [Required] public Transform anchor;
    }

    [Fact]
    public void A_binding_that_names_no_method_fails_the_build_naming_the_object_and_the_binding()
    {
        SceneManager.Register("Broken", _ =>
        {
            var t = new GameObject("Recipe").AddComponent<Target>();
            var kettle = new GameObject("Kettle");
            // The parent is there so that the message has to give the whole path,
            // "Counter/Kettle", and not just the object's name.
            kettle.transform.SetParent(new GameObject("Counter").transform, false);
            kettle.AddComponent<Fires>().onDone.Bind(t, "Tea_01_Kettle_Pickd"); // misspelt
        });

        var ex = Assert.Throws<SceneBuildException>(() => SceneManager.LoadScene("Broken"));
        Assert.Contains("Counter/Kettle", ex.Message);
        Assert.Contains("onDone", ex.Message);
        Assert.Contains("Tea_01_Kettle_Pickd", ex.Message);
        // Nothing half-built is left running.
        Assert.Null(GameObject.Find("Recipe"));
        // Objects made before the fault was found are removed too, so a failed load leaves an
        // empty scene.
        Assert.Empty(SceneManager.GetActiveScene().RootObjects);
    }

    [Theory]
    [InlineData("Hit", null, true)]
    [InlineData("HitWith", 3, true)]
    [InlineData("HitWith", null, false)]      // needs its argument
    [InlineData("Hit", 3, false)]             // takes none
    [InlineData("HitWithText", "x", true)]
    [InlineData("Missing", null, false)]
    public void Bindings_are_checked_against_the_methods_and_their_arguments(string method, object arg, bool ok)
    {
        SceneManager.Register("S", _ =>
        {
            var t = new GameObject("T").AddComponent<Target>();
            var f = new GameObject("F").AddComponent<Fires>();
            // A null argument in the test data means binding with no argument at all, not passing
            // null to the method.
            if (arg == null) f.onDone.Bind(t, method); else f.onDone.Bind(t, method, arg);
        });
        if (ok) SceneManager.LoadScene("S");
        else Assert.Contains(method, Assert.Throws<SceneBuildException>(() => SceneManager.LoadScene("S")).Message);
    }

    [Fact]
    public void Bindings_inside_records_of_a_list_are_checked_too()
    {
        SceneManager.Register("S", _ =>
        {
            var t = new GameObject("T").AddComponent<Target>();
            var f = new GameObject("Spatula").AddComponent<Fires>();
            f.steps.Add(new Step { label = "first" });
            f.steps.Add(new Step { label = "second" });
            // The first record is bound correctly and the second is not, so the message must give
            // the right index, steps[1].
            f.steps[0].reached.Bind(t, "Hit");
            f.steps[1].reached.Bind(t, "Egg_063_Nope");
        });
        var ex = Assert.Throws<SceneBuildException>(() => SceneManager.LoadScene("S"));
        Assert.Contains("Spatula", ex.Message);
        Assert.Contains("steps[1].reached", ex.Message);
        Assert.Contains("Egg_063_Nope", ex.Message);
    }

    [Fact]
    public void A_required_reference_left_empty_fails_the_build()
    {
        SceneManager.Register("S", _ => new GameObject("Hand").AddComponent<NeedsRef>());
        var ex = Assert.Throws<SceneBuildException>(() => SceneManager.LoadScene("S"));
        Assert.Contains("Hand", ex.Message);
        Assert.Contains("anchor", ex.Message);

        // The same component builds without error once anchor is set inside the build function,
        // which runs before the check.
        SceneManager.Register("S2", _ => new GameObject("Hand").AddComponent<NeedsRef>().anchor = new GameObject("A").transform);
        SceneManager.LoadScene("S2");
        Assert.NotNull(GameObject.Find("Hand"));
    }
}
