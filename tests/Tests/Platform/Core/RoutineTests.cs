/*
 * Checks when coroutines start, resume, stop and fail, by stepping a simulated engine frame by
 * frame. The constructor builds a scene with one Probe on an object named Owner; the tests start
 * routines on it, advance time through Host and then look at flags, counters or marks. xUnit makes
 * a new instance for each test, so the constructor runs again and _log starts empty. Tests that
 * use Mark set _startFrame right before the routine starts, because marks count from it.
 */
namespace Kitchen.Tests.Platform.Core;

public class RoutineTests : EngineTest
{
    readonly Probe _owner;
    readonly List<string> _log = new();

    public RoutineTests()
    {
        // CallLog.Lines is static and outlives a test, so it is emptied first. The frame at the
        // end lets the new Owner go through one full frame before a test uses it.
        CallLog.Lines.Clear();
        Load("Room", _ => new GameObject("Owner").AddComponent<Probe>());
        _owner = GameObject.Find("Owner").GetComponent<Probe>();
        Host.Frame();
    }

    /// <summary>The frame in which each mark was written, counted from the start of the routine.</summary>
    int _startFrame;
    /// <summary>
    /// The offset makes marks independent of earlier frames: with _startFrame at 12, a mark written
    /// in frame 13 reads "b@1".
    /// </summary>
    void Mark(string what) => _log.Add($"{what}@{Time.frameCount - _startFrame}");

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_yield_null_waits_exactly_one_frame()
    {
        IEnumerator<object> Body()
        {
            Mark("a");
            yield return null;
            Mark("b");
            yield return null;
            Mark("c");
        }
        _startFrame = Time.frameCount;
        // StartCoroutine runs the body on the spot, so the first mark exists before a frame has
        // run. Between frames the counter already reads the number of the coming frame, which is
        // why the first resume still counts as 0 and the second as 1.
        var r = _owner.StartCoroutine(Body());
        Assert.Equal(new[] { "a@0" }, _log);
        Host.Run(3);
        Assert.Equal(new[] { "a@0", "b@0", "c@1" }, _log); // between frames, "one frame" is the very next one
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Yield_null_inside_an_update_resumes_in_the_next_frame_not_the_same_one()
    {
        _owner.OnUpdateDo = () =>
        {
            // Clears itself first, so that the three frames start one routine and not three.
            _owner.OnUpdateDo = null;
            _startFrame = Time.frameCount;
            _owner.StartCoroutine(Body());
        };
        IEnumerator<object> Body() { Mark("a"); yield return null; Mark("b"); }
        Host.Run(3);
        Assert.Equal(new[] { "a@0", "b@1" }, _log);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.5f, 150)]
    public void WaitForSeconds_resumes_on_the_frame_the_time_is_up(float seconds, int frames)
    {
        bool done = false;
        IEnumerator<object> Body() { yield return new WaitForSeconds(seconds); done = true; }
        _owner.StartCoroutine(Body());
        // A frame lasts 1/60 s: a 0.5 s wait must still hold after 29 frames and end in the 30th.
        Host.Run(frames - 1);
        Assert.False(done);
        Host.Frame();
        Assert.True(done);
    }

    [Fact]
    public void A_time_scale_of_zero_halts_scaled_waits_but_not_real_time_waits()
    {
        bool scaled = false, real = false;
        IEnumerator<object> Scaled() { yield return new WaitForSeconds(0.5f); scaled = true; }
        IEnumerator<object> Real() { yield return new WaitForSecondsRealtime(0.5f); real = true; }
        _owner.StartCoroutine(Scaled());
        _owner.StartCoroutine(Real());

        // Set after both routines have begun to wait, so a scaled wait has to follow the clock as
        // it runs. RunSeconds goes by unscaled time, as it still gets through 2 s here.
        Time.timeScale = 0f;
        Host.RunSeconds(2f);
        Assert.False(scaled);
        Assert.True(real);

        Time.timeScale = 1f;
        Host.RunSeconds(0.5f);
        Assert.True(scaled);
    }

    [Fact]
    public void Half_speed_doubles_a_scaled_wait()
    {
        bool done = false;
        IEnumerator<object> Body() { yield return new WaitForSeconds(1f); done = true; }
        Time.timeScale = 0.5f;
        _owner.StartCoroutine(Body());
        // 1.9 s at half speed is 0.95 s of scaled time, just short of the 1 s wait; the next 0.15
        // s brings it to 1.025 s.
        Host.RunSeconds(1.9f);
        Assert.False(done);
        Host.RunSeconds(0.15f);
        Assert.True(done);
    }

    [Fact]
    public void One_cached_wait_can_be_shared_by_many_routines()
    {
        // The end of the wait has to be kept per routine and not in the shared object. Routine 1
        // ends at 1.0 s and routine 2 at 1.5 s; had the second start reset a common timer, routine
        // 1 would be missing at 1.0 s.
        var wait = new WaitForSeconds(1f);
        var finished = new List<int>();
        IEnumerator<object> Body(int id) { yield return wait; finished.Add(id); }
        _owner.StartCoroutine(Body(1));
        Host.RunSeconds(0.5f);
        _owner.StartCoroutine(Body(2)); // reuses the instance while routine 1 is still waiting on it
        Host.RunSeconds(0.5f);
        Assert.Equal(new[] { 1 }, finished);
        Host.RunSeconds(0.5f);
        Assert.Equal(new[] { 1, 2 }, finished);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_check_their_condition_every_frame()
    {
        bool flag = false, untilDone = false, whileDone = false;
        IEnumerator<object> Until() { yield return new WaitUntil(() => flag); untilDone = true; }
        // The condition is negated, so setting the one flag releases both waits in the same frame.
        IEnumerator<object> While() { yield return new WaitWhile(() => !flag); whileDone = true; }
        _owner.StartCoroutine(Until());
        _owner.StartCoroutine(While());
        Host.Run(5);
        Assert.False(untilDone || whileDone);
        flag = true;
        Host.Frame();
        Assert.True(untilDone && whileDone);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_and_for_a_nested_enumerator()
    {
        IEnumerator<object> Inner(string n) { Mark(n + "-in"); yield return new WaitForSeconds(0.25f); Mark(n + "-out"); }
        IEnumerator<object> Outer()
        {
            yield return _owner.StartCoroutine(Inner("r"));
            Mark("after-routine");
            yield return Inner("n"); // runs inline
            Mark("after-nested");
        }
        _startFrame = Time.frameCount;
        var r = _owner.StartCoroutine(Outer());
        Host.RunSeconds(1f);
        Assert.True(r.IsDone);
        var order = _log.Select(l => l.Split('@')[0]).ToList();
        Assert.Equal(new[] { "r-in", "r-out", "after-routine", "n-in", "n-out", "after-nested" }, order);
    }

    [Fact]
    public void StopCoroutine_by_handle_stops_only_that_routine()
    {
        int a = 0, b = 0;
        IEnumerator<object> Count(Action tick) { while (true) { tick(); yield return null; } }
        var ra = _owner.StartCoroutine(Count(() => a++));
        _owner.StartCoroutine(Count(() => b++));
        // Each counter is 1 after its start and 3 after two frames. After the stop, a stays at 3
        // while b goes on to 6.
        Host.Run(2);
        _owner.StopCoroutine(ra);
        int a0 = a, b0 = b;
        Host.Run(3);
        Assert.Equal(a0, a);
        Assert.Equal(b0 + 3, b);
        Assert.True(ra.IsDone);
    }

    [Fact]
    public void A_routine_may_stop_itself_and_an_exception_ends_only_that_routine()
    {
        Routine self = null;
        bool after = false;
        // The first yield is needed: the body runs inside StartCoroutine, before self is assigned,
        // so a stop ahead of that yield would pass null.
        IEnumerator<object> Quitter() { yield return null; _owner.StopCoroutine(self); after = true; yield return null; }
        IEnumerator<object> Thrower() { yield return null; throw new InvalidOperationException("inside routine"); }
        int ticks = 0;
        IEnumerator<object> Ticker() { while (true) { ticks++; yield return null; } }
        self = _owner.StartCoroutine(Quitter());
        var bad = _owner.StartCoroutine(Thrower());
        _owner.StartCoroutine(Ticker());
        Host.Run(3);
        Assert.True(self.IsDone);
        Assert.True(after); // the body runs on to its next yield, then stops
        Assert.True(bad.IsDone);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("inside routine"));
        // One tick at the start and one in each of the three frames.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Invoke_calls_after_a_scaled_delay_and_can_be_cancelled()
    {
        int calls = 0;
        _owner.Invoke(() => calls++, 0.5f);
        var second = _owner.Invoke(() => calls += 10, 0.5f);
        // Invoke returns a handle that StopCoroutine accepts. Adding 10 makes a failed cancel
        // visible: calls would end at 11 instead of 1.
        _owner.StopCoroutine(second);
        Host.RunSeconds(0.45f);
        Assert.Equal(0, calls);
        Host.RunSeconds(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_routine_cannot_start_on_a_hidden_object()
    {
        _owner.gameObject.SetActive(false);
        IEnumerator<object> Body() { yield return null; }
        // A refused start gives null instead of a handle, so a caller has to allow for it.
        Assert.Null(_owner.StartCoroutine(Body()));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Owner"));
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_late_updates_of_the_same_frame()
    {
        _owner.OnUpdateDo = () =>
        {
            _owner.OnUpdateDo = null;
            _owner.StartCoroutine(Body());
        };
        IEnumerator<object> Body() { CallLog.Add("Owner.routine-start"); yield return new WaitForEndOfFrame(); CallLog.Add("Owner.routine-end"); }
        // Removes what was logged in the constructor's frame. CallLog.Of picks the entries
        // prefixed with "Owner." and returns them without the prefix.
        CallLog.Lines.Clear();
        Host.Frame();
        Assert.Equal(new[] { "Update", "routine-start", "LateUpdate", "routine-end" }, CallLog.Of("Owner"));
    }
}
