/*
 * These tests drive the cooking timer and the objective banner through a simulated clock,
 * advancing it by frames or seconds and reading texts, fill amounts and active flags. Each test
 * calls Load first, because Build fills the fields that the rest of the test uses. Completions are
 * counted through the Count listener, which also notes the time, so a test can check both how
 * often and when the timer finished. The listener has to be added before Start_timer is given time
 * to run out.
 */
namespace Kitchen.Tests.Game.cooking;

/// <summary>The HUD's cooking timer and the objective banner, on a small canvas.</summary>
public class TimerAndBannerTests : EngineTest
{
    Timer_Scripts _timer;
    Objective_FewSec _banner;
    GameObject _info;
    int _completions;
    readonly List<float> _completedAt = new();

    /// <summary>
    /// Both panels are wired while active and switched off last, so a test that sees one showing
    /// knows that Start_timer or Show_Objective turned it on.
    /// </summary>
    void Build(Scene s)
    {
        var canvas = SceneKit.Canvas("HUD");
        var t = SceneKit.Panel("Timer", canvas.transform, new Vector2(1, 0.5f), Vector2.zero, new Vector2(200, 150), Color.black);
        _timer = t.gameObject.AddComponent<Timer_Scripts>();
        _timer._time_left_text = SceneKit.Text("Seconds", t.transform, "", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100, 60), 40, Color.white);
        var bar = SceneKit.Panel("Bar", t.transform, new Vector2(0.5f, 1), Vector2.zero, new Vector2(180, 20), Color.white);
        bar.type = ImageType.Filled;
        _timer.Time_Bar = bar;
        t.gameObject.SetActive(false);
        var b = SceneKit.Panel("Banner", canvas.transform, new Vector2(0.5f, 0), Vector2.zero, new Vector2(800, 70), Color.black);
        _banner = b.gameObject.AddComponent<Objective_FewSec>();
        _banner.FiveSec_Text = SceneKit.Text("Text", b.transform, "", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(780, 60), 30, Color.white);
        _info = SceneKit.Button("Info", canvas.transform, "?", new Vector2(0, 0), Vector2.zero, new Vector2(60, 60), Color.white).gameObject;
        _info.SetActive(false);
        _banner._Button = _info;
        b.gameObject.SetActive(false);
    }

    void Load() => Load("Timer_Fixture", Build);

    /// <summary>
    /// Records Time.time beside the count, so the ranges on _completedAt hold only while the clock
    /// is still near zero when the timer starts.
    /// </summary>
    void Count() { _completions++; _completedAt.Add(Time.time); }

    [Fact]
    public void A_five_second_timer_counts_5_to_0_and_completes_about_six_seconds_after_it_starts()
    {
        Load();
        _timer.Timer_Complete_Action_Event.AddListener(Count);
        _timer.Start_timer(5f);
        var shown = new List<string>();
        var fills = new List<float>();
        // 420 frames cover seven seconds at 60 frames a second: six for the count and one more for
        // the panel to hide. The fill is sampled every 30 frames, so fills[7] belongs to frame
        // 210, or 3.5 seconds. With a full first second, (3.5 - 1) / 5 leaves the bar half full.
        for (int i = 0; i < 60 * 7; i++)
        {
            if (_timer.gameObject.activeSelf && (shown.Count == 0 || shown[^1] != _timer._time_left_text.text)) shown.Add(_timer._time_left_text.text);
            if (i % 30 == 0) fills.Add(_timer.Time_Bar.fillAmount);
            Host.Frame();
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, shown);
        Assert.Equal(1, _completions);
        Assert.InRange(_completedAt[0], 5.9f, 6.1f);
        Assert.Equal(1f, fills[0]);
        Assert.Equal(1f, fills[1]);                        // full during the first second
        Assert.InRange(fills[7], 0.45f, 0.55f);            // half way through the last five
        Assert.False(_timer.gameObject.activeSelf);        // hidden a second after the end
    }

    [Theory]
    [InlineData(0f)]     // the HUD is hidden when the step starts the timer
    [InlineData(2.5f)]   // or it goes part way through the count
    public void The_timer_counts_and_completes_on_time_while_its_panel_is_hidden(float hiddenAfter)
    {
        Load();
        _timer.Timer_Complete_Action_Event.AddListener(Count);
        // Hiding the parent canvas leaves the timer's own active flag alone, which is how the last
        // assertion can tell a finished timer from a merely hidden one.
        var hud = _timer.transform.parent.gameObject;
        if (hiddenAfter == 0f) hud.SetActive(false);
        _timer.Start_timer(5f);
        Host.RunSeconds(hiddenAfter);
        hud.SetActive(false);
        // Both cases add up to 7.2 seconds, just past the hiding that follows a second after
        // completion.
        Host.RunSeconds(7.2f - hiddenAfter);
        Assert.Equal(1, _completions);
        Assert.InRange(_completedAt[0], 5.9f, 6.1f);
        Assert.False(_timer.IsCounting);
        Assert.Equal("0", _timer._time_left_text.text);
        hud.SetActive(true);
        Host.Frame();
        Assert.False(_timer.gameObject.activeInHierarchy, "the finished timer shows again with the HUD");
    }

    [Fact]
    public void Starting_again_restarts_the_count_and_the_first_run_never_completes()
    {
        Load();
        _timer.Timer_Complete_Action_Event.AddListener(Count);
        _timer.Start_timer(5f);
        Host.RunSeconds(2f);
        _timer.Start_timer(5f);
        Assert.Equal("5", _timer._time_left_text.text);
        // At 7.5 seconds the first run would have completed long ago, near 6, while the second,
        // started at 2, is due near 8.
        Host.RunSeconds(5.5f);
        Assert.Equal(0, _completions);
        Host.RunSeconds(1f);
        Assert.Equal(1, _completions);
        Assert.InRange(_completedAt[0], 7.9f, 8.1f);
    }

    [Fact]
    public void The_pause_halts_the_countdown()
    {
        Load();
        _timer.Timer_Complete_Action_Event.AddListener(Count);
        _timer.Start_timer(2f);
        // A two-second timer completes after about three seconds. Half of that passes before the
        // pause, and the ten paused seconds must not count towards the rest.
        Host.RunSeconds(1.5f);
        Time.timeScale = 0f;
        Host.RunSeconds(10f);
        Assert.Equal(0, _completions);
        Time.timeScale = 1f;
        Host.RunSeconds(2f);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_new_objective_replaces_the_text_at_once_and_the_info_button_brings_the_last_back()
    {
        Load();
        _banner.Display_Seconds = 1f;
        _banner.Show_Objective("First");
        Assert.True(_banner.gameObject.activeSelf);
        Assert.Equal("First", _banner.FiveSec_Text.text);
        Host.RunSeconds(0.5f);
        _banner.Show_Objective("Second");
        Assert.Equal("Second", _banner.FiveSec_Text.text);
        Assert.Equal("Second", _banner.lastObj_text);
        // The clock now stands at 1.3 seconds: past the end of the first text at 1.0, but before
        // the end of the second at 1.5.
        Host.RunSeconds(0.8f);
        Assert.True(_banner.gameObject.activeSelf);         // the second one restarted the banner's time
        Host.RunSeconds(0.5f);
        Assert.False(_banner.gameObject.activeSelf);
        Assert.True(_info.activeSelf);

        _banner.Show_Objective(_banner.lastObj_text);       // what the info button does
        Assert.True(_banner.gameObject.activeSelf);
        Assert.False(_info.activeSelf);
        Assert.Equal("Second", _banner.FiveSec_Text.text);
    }
}
