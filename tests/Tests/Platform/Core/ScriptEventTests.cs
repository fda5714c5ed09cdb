/*
 * Checks the order and lifetime of the two kinds of call a ScriptEvent holds: calls bound by
 * method name to a scene object, and listeners added as delegates at run time. The constructor
 * makes a new Target for each test, whose Hits and Args show what the bound calls did, while local
 * variables record the listeners. Invoke runs the bound calls first and then a snapshot of the
 * listeners, so changes made during a call count from the next one.
 */
namespace Kitchen.Tests.Platform.Core;

public class ScriptEventTests : EngineTest
{
    readonly Target _target;

    public ScriptEventTests()
    {
        Load("Room", _ => new GameObject("T").AddComponent<Target>());
        _target = GameObject.Find("T").GetComponent<Target>();
    }

    [Fact]
    public void Bound_calls_run_before_run_time_listeners_and_fixed_arguments_are_passed()
    {
        var e = new ScriptEvent();
        var order = new List<string>();
        e.Bind(_target, "HitWith", 7);
        // Hits is read when the listener runs, so 1 shows that the bound call was already done;
        // the other order would give 0.
        e.AddListener(() => order.Add($"listener saw {_target.Hits}"));
        e.Invoke();
        Assert.Equal(new object[] { 7 }, _target.Args);
        Assert.Equal(new[] { "listener saw 1" }, order);
    }

    [Fact]
    public void A_listener_that_clears_the_list_while_it_runs_does_not_cut_the_current_call_short()
    {
        var e = new ScriptEvent();
        var calls = new List<string>();
        e.Bind(_target, "Hit");
        e.AddListener(() => { calls.Add("first"); e.RemoveAllListeners(); });
        e.AddListener(() => calls.Add("second"));

        e.Invoke();
        Assert.Equal(new[] { "first", "second" }, calls); // the snapshot taken at the start is walked to its end

        e.Invoke();
        Assert.Equal(new[] { "first", "second" }, calls);  // run-time listeners are gone...
        Assert.Equal(2, _target.Hits);                      // ...the scene binding is not
        Assert.Equal(1, e.GetPersistentEventCount());
    }

    [Fact]
    public void A_listener_that_removes_itself_runs_once_and_one_added_during_a_call_runs_from_the_next()
    {
        var e = new ScriptEvent();
        int once = 0, added = 0;
        // Declared before it is assigned because the lambda refers to itself, and RemoveListener
        // needs that same delegate to find it.
        Action self = null;
        self = () => { once++; e.RemoveListener(self); e.AddListener(() => added++); };
        e.AddListener(self);
        e.Invoke();
        Assert.Equal((1, 0), (once, added));
        e.Invoke();
        Assert.Equal((1, 1), (once, added));
    }

    [Fact]
    public void A_typed_event_passes_its_value_to_bound_calls_and_to_both_kinds_of_listener()
    {
        var e = new ScriptEvent<int>();
        // No fixed argument here, so the bound method receives the value given to Invoke.
        e.Bind(_target, "HitWith");
        int typed = 0, plain = 0;
        e.AddListener(v => typed = v);
        e.AddListener(() => plain++);
        e.Invoke(42);
        Assert.Equal(new object[] { 42 }, _target.Args);
        Assert.Equal(42, typed);
        Assert.Equal(1, plain);

        e.RemoveAllListeners();
        e.Invoke(5);
        Assert.Equal(42, typed);
        Assert.Equal(1, plain);
        Assert.Equal(2, _target.Hits);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_rest_still_run()
    {
        var e = new ScriptEvent();
        bool later = false;
        // Added first, so the second listener runs only if the exception is caught per listener.
        e.AddListener(() => throw new InvalidOperationException("listener broke"));
        e.AddListener(() => later = true);
        e.Invoke();
        Assert.True(later);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("listener broke"));
    }

    [Fact]
    public void A_call_bound_to_a_destroyed_object_is_skipped()
    {
        var e = new ScriptEvent();
        e.Bind(_target, "Hit");
        // Takes effect at once, with no frame to wait for. The C# object stays readable, so Hits
        // can still be checked.
        EngineObject.DestroyImmediate(_target.gameObject);
        e.Invoke();
        Assert.Equal(0, _target.Hits);
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }
}
