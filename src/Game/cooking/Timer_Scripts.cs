namespace Kitchen;

/// <summary>
/// The HUD's cooking timer: counts a number of seconds down on a label and a bar, then fires its
/// completion list. Starting it again cancels the countdown in progress.
/// </summary>
public class Timer_Scripts : Behaviour
{
    /// <summary>Text showing the seconds left.</summary>
    public Text _time_left_text;
    /// <summary>Filled bar of the time left.</summary>
    public Image Time_Bar;
    /// <summary>Clip looped while counting.</summary>
    public AudioClip _defulat_Sound;
    /// <summary>Clip played once at the end.</summary>
    public AudioClip _Completed_Sound;
    /// <summary>Where the clock icon can fly to.</summary>
    public GameObject Timer_Target;
    /// <summary>The clock icon.</summary>
    public GameObject Time_Obj;
    /// <summary>Shape of the icon's flight.</summary>
    public AnimationCurve _Curve = AnimationCurve.Linear(0, 0, 1, 1);
    /// <summary>The icon's flight is running.</summary>
    public bool Move_To_Pos;
    /// <summary>Seconds of the icon's flight.</summary>
    public float Time_To_Complete = 1f;
    public float Current_Time;
    /// <summary>Where the icon starts.</summary>
    public Transform Ini_Pos;
    /// <summary>Icon scale at the end of the flight.</summary>
    public float Scalar_Multiplier = 1f;
    /// <summary>Fired when the countdown ends.</summary>
    public ScriptEvent Timer_Complete_Action_Event = new();

    AudioSource _source;
    Animator _iconAnimator;

    /// <summary>Seconds left in the running countdown (0 when idle).</summary>
    public float Remaining { get; private set; }
    public bool IsCounting => _phase != Phase.Idle;

    protected internal override void OnEnable()
    {
        _iconAnimator = Time_Obj != null ? Time_Obj.GetComponent<Animator>() : null;
        if (Time_Obj != null && Ini_Pos != null) Place_Icon(Ini_Pos, Time_Obj.transform, 0f, 1f);
        if (_iconAnimator != null) { _iconAnimator.enabled = false; _iconAnimator.enabled = true; }
        _source = GetComponent<AudioSource>();
    }

    protected internal override void Update()
    {
        if (!Move_To_Pos || Time_Obj == null || Ini_Pos == null || Timer_Target == null) return;
        if (_iconAnimator != null) _iconAnimator.enabled = false;
        Current_Time += Time.deltaTime / MathF.Max(Time_To_Complete, 1e-4f);
        float p = Mathf.Clamp01(_Curve != null ? _Curve.Evaluate(Current_Time) : Current_Time);
        if (Current_Time <= 1f) Place_Icon(Ini_Pos, Timer_Target.transform, p, Mathf.Lerp(1f, Scalar_Multiplier, p));
        else { Move_To_Pos = false; Current_Time = 0f; }
    }

    /// <summary>Puts the icon between two places (UI rects by their canvas points, scene objects by their positions).</summary>
    void Place_Icon(Transform from, Transform to, float p, float scale)
    {
        var icon = Time_Obj.transform;
        var iconRect = icon.GetComponent<UIRect>();
        var a = from.GetComponent<UIRect>();
        var b = to.GetComponent<UIRect>();
        if (iconRect != null && a != null && b != null)
            iconRect.SetCanvasPosition(Vector2.Lerp(a.CanvasPivotPosition, b.CanvasPivotPosition, p));
        else
            icon.position = Vector3.Lerp(from.position, to.position, p);
        icon.localScale = new Vector3(scale, scale, scale);
    }

    public void Start_timer(float _time)
    {
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        // The count is this timer's own and does not stop while its panel is hidden (a panel over the HUD, the
        // HUD itself): the step waiting for it must come.
        HiddenUpdate.Register(this, Tick);
        _total = _time;
        Remaining = _time;
        _phase = Phase.Lead;
        _phaseEnds = Time.timeAsDouble + 1.0;
        _shownSeconds = int.MinValue;
        if (_time_left_text != null) _time_left_text.text = _time.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Time_Bar != null) Time_Bar.fillAmount = Mathf.Clamp01(_time);
    }

    public void Start_Movement()
    {
        Current_Time = 0f;
        Move_To_Pos = true;
    }

    enum Phase { Idle, Lead, Counting, Tail }
    Phase _phase;
    double _phaseEnds;
    float _total;
    int _shownSeconds;
    // Frame times are sums of floats; a wait of exactly N frames' worth of seconds must not slip a frame.
    const double Slack = 1e-6;

    protected internal override void LateUpdate() => Tick();

    /// <summary>
    /// One frame of the count, in scaled game time (the pause halts it): a second showing the full time, the
    /// seconds down to 0, the completion, and a second later the panel goes.
    /// </summary>
    void Tick()
    {
        if (_phase == Phase.Idle) return;
        double now = Time.timeAsDouble;
        if (_phase == Phase.Lead)
        {
            if (now < _phaseEnds - Slack) return;
            _phase = Phase.Counting;
            if (_source != null && _defulat_Sound != null) { _source.clip = _defulat_Sound; _source.loop = true; _source.Play(); }
        }
        if (_phase == Phase.Counting)
        {
            Remaining -= Time.deltaTime;
            // The label is rebuilt only when the whole second it shows changes.
            int whole = (int)Remaining;
            if (_time_left_text != null && whole != _shownSeconds)
            {
                _shownSeconds = whole;
                _time_left_text.text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            if (Time_Bar != null) Time_Bar.fillAmount = _total <= 0f ? 0f : Mathf.Clamp01(Remaining / _total);
            if (Remaining > 0f) return;
            Remaining = 0f;
            if (_source != null)
            {
                _source.loop = false;
                _source.Stop();
                // The source is turned down for the running sound; the chime at the end is heard at full level.
                if (_Completed_Sound != null) _source.PlayOneShot(_Completed_Sound, _source.volume > 0.01f ? 0.8f / _source.volume : 1f);
            }
            _phase = Phase.Tail;
            _phaseEnds = now + 1.0;
            Timer_Complete_Action_Event.Invoke();
            return;
        }
        if (now < _phaseEnds - Slack) return;
        _phase = Phase.Idle;
        gameObject.SetActive(false);
    }
}
