/*
 * Runs scripted animation for cut scenes, companions and press-driven mesh morphs. Four behaviours
 * work independently here: a step sequencer for a character, a timed self-hiding object, a
 * companion state switch and a blend-shape button. All but the companion do their waiting in a
 * coroutine whose handle they keep, and those coroutines need an active object. The sequencer
 * loops through its own methods: a step plays, its timer waits, its event fires, then the index
 * moves on and the next step starts. The morph button instead moves one step per press and hands
 * over to another button when the morph is complete.
 */
namespace Kitchen;

/// <summary>Animator states the cut scenes play; the name is the state.</summary>
public enum CutScene_Animations_Enum
{
    /// <summary>
    /// The sequencer looks states up by the member's ToString(), so the spelling, odd ones
    /// included, must match the state in the animator controller. A renamed member would silently
    /// stop playing.
    /// </summary>
    Locomotion = 0, File_Interacting = 1, Communicating = 2, Bed_Lay_Down = 3, Idle = 4, MomAwakingChilds = 5, Stay_On_Bed = 6,
    WheelChairSittingIdle = 7, Chair_Standup = 8, Bed_GetUp = 9, Sitting_Down = 10, Patient_Laying_Talk = 11, Walking_RWS = 12,
    Walking_FWD = 13, GirlSleeping = 14, BoySleeping = 15, Meditation = 16, ByeBye = 17, IdleTP = 18, Walking = 19,
    BoyBedStanding = 20, GirlBedStanding = 21, ApplyToothPaste = 22, FatherSitDinning = 23, Boysit_talking = 24,
    Girlsit_talking = 25, Purfume = 26, FaceWash = 27, PackingBeg = 28, TakingShower = 29,
}

/// <summary>One step of a cut scene: the state to play, whether it moves the character, a pause after it, and what to call at its end.</summary>
public class AnimData
{
    public CutScene_Animations_Enum _CutScene_Animation;
    public bool RootMotion;
    public float Delay;
    public readonly ScriptEvent _event = new();
}

/// <summary>Plays a character's scripted sequence of animator states, one step after another.</summary>
public class CutSceneAnimController : Behaviour
{
    public bool Activate_OnEnable;
    public bool FlowLoop;
    public CutScene_Animations_Enum Animation_State = CutScene_Animations_Enum.Idle;
    public Animator _This_Animator;
    /// <summary>
    /// Index into AnimFlow of the current step; it goes back to 0 on every enable and when the flow
    /// runs out.
    /// </summary>
    public int count;
    public List<AnimData> AnimFlow = new();

    Routine _step;

    protected internal override void OnEnable()
    {
        // Replaces whatever animator was assigned with the one on this object, each time it is
        // enabled.
        _This_Animator = GetComponent<Animator>();
        Default_Anim(Animation_State);
        count = 0;
        if (Activate_OnEnable) Start_Anim_Flow();
    }

    public void Default_Anim(CutScene_Animations_Enum state) { Animation_State = state; Play(state.ToString()); }
    public void Update_One_Anim(CutScene_Animations_Enum state) => Default_Anim(state);
    public void Play_OneShot_Anim_ByName(string _Name) => Play(_Name);

    /// <summary>
    /// A state the controller lacks is ignored, so the character keeps its current animation.
    /// </summary>
    void Play(string state) { if (_This_Animator != null && _This_Animator.controller?.State(state) != null) _This_Animator.Play(state); }

    /// <summary>
    /// Plays the step at count. Past the last step count returns to 0, so without FlowLoop the flow
    /// stops there and a later call replays it from the start.
    /// </summary>
    public void Start_Anim_Flow()
    {
        if (count < AnimFlow.Count) { Run_Step(count); return; }
        count = 0;
        if (FlowLoop && AnimFlow.Count > 0) Run_Step(0);
    }

    /// <summary>Plays the state of the current step and starts its timer.</summary>
    public void Update_Anim_Flow(CutScene_Animations_Enum state)
    {
        Play(state.ToString());
        // The step comes from count, not from the state passed in: root motion, delay and event
        // are those of the current entry, whichever state is played.
        var step = count >= 0 && count < AnimFlow.Count ? AnimFlow[count] : null;
        if (_This_Animator != null) _This_Animator.applyRootMotion = step?.RootMotion ?? false;
        if (step == null || !isActiveAndEnabled) return;
        // A step still waiting is dropped with its event, so two timers never advance count
        // together.
        if (_step != null) StopCoroutine(_step);
        _step = StartCoroutine(Step_Timer(step));
    }

    void Run_Step(int i) => Update_Anim_Flow(AnimFlow[i]._CutScene_Animation);

    IEnumerator<object> Step_Timer(AnimData step)
    {
        // The clip length is read only after the frame's end, giving the animator time to enter
        // the state just played. A 2 second clip with a Delay of 0.5 ends its step after 2.5
        // seconds.
        yield return new WaitForEndOfFrame();
        float playing = _This_Animator != null ? _This_Animator.currentClipLength : 0f;
        yield return new WaitForSeconds(playing + step.Delay);
        _step = null;
        // The event runs before count moves, so handlers still see the index of the step that has
        // just ended.
        step._event.Invoke();
        count++;
        Start_Anim_Flow();
    }
}

/// <summary>A timed switch: shown, it waits its seconds, calls its event and hides itself.</summary>
public class CutScene_Cam_Disable : Behaviour
{
    public float t = 1f;
    public GameManager _GameManager;
    public readonly ScriptEvent _event = new();
    Routine _wait;

    protected internal override void OnEnable() => Begin();

    public void DisableCam_Coroutene()
    {
        // Showing the object starts the wait (once); an object already shown starts it over.
        if (!gameObject.activeSelf) { gameObject.SetActive(true); return; }
        Begin();
    }

    void Begin()
    {
        // Under an inactive parent no wait can start; OnEnable begins it once the object is really
        // shown.
        if (!isActiveAndEnabled) return;
        if (_wait != null) StopCoroutine(_wait);
        _wait = StartCoroutine(Wait());
    }

    IEnumerator<object> Wait()
    {
        yield return new WaitForSeconds(t);
        _wait = null;
        // Handlers run while the object is still shown; it is hidden only after they return.
        _event.Invoke();
        gameObject.SetActive(false);
    }
}

public enum Companion_Animations { Idle = 0, Walking = 1, File_Interaction = 2, Communication = 3, Hold_WheelChair = 4 }

/// <summary>A companion character's animation states; an idle companion walks when the player walks.</summary>
public class Companion_Anim_Handler : Behaviour
{
    public Companion_Animations Animation_State;
    public Animator Companion_Animator;
    /// <summary>
    /// Indexed by the Companion_Animations value, so the order must follow that enum. The entries
    /// are used as state names to play.
    /// </summary>
    public List<string> Anim_Bool_Id = new() { "Idle", "Walking", "File_Interaction", "Communication", "Hold_WheelChair" };

    protected internal override void Start()
    {
        if (Companion_Animator == null) Companion_Animator = GetComponent<Animator>();
        Update_Anim_State(Animation_State);
    }

    public void Update_Anim_State(Companion_Animations state) => Update_Anim_State((int)state);

    public void Update_Anim_State(int state)
    {
        // Recorded even when nothing can be played, so a state set before the animator is found is
        // played by Start.
        Animation_State = (Companion_Animations)state;
        if (state < 0 || state >= Anim_Bool_Id.Count || Companion_Animator == null) return;
        var name = Anim_Bool_Id[state];
        if (Companion_Animator.controller?.State(name) != null) Companion_Animator.Play(name);
    }

    protected internal override void Update()
    {
        if (Companion_Animator == null) return;
        // Only the idle state passes on the stick's magnitude; the others get 0, so the player's
        // movement does not affect them.
        Companion_Animator.SetFloat("InputVertical", Animation_State == Companion_Animations.Idle ? StaticVariables.Joy_Stick_Input.magnitude : 0f);
    }
}

/// <summary>
/// Press-to-morph: each press of this button moves a blend shape of a mesh a step (100 / Attampts) at
/// <see cref="Speed"/> units a second, with a progress bar; when the morph is complete the next button takes over.
/// </summary>
public class BlendShapeController : Behaviour
{
    public SkinnedMeshRenderer Skin;
    public GameObject Enable_Button;
    public GameObject ProgressPanel;
    public Image ProgressBar;
    public float Attampts = 4f;
    public float Speed = 50f;
    public bool Is_Completed;
    public bool CanCompleteLevel;
    public int InWhichCase, InWhichLevel;
    public GameManager _GameManager;
    public float Next_Value;
    public bool Is_Pressed;

    int _shape;
    bool _forward;
    Routine _morph;

    protected internal override void Start()
    {
        if (_GameManager == null) _GameManager = FindObjectOfType<GameManager>();
    }

    /// <summary>
    /// Weight moved per press: 4 attempts give 25, and zero or fewer give the whole 100 at once.
    /// </summary>
    float Step => Attampts > 0f ? 100f / Attampts : 100f;

    public void Control_LegSkin_BlendShape(int i)
    {
        var objective = (_GameManager != null ? _GameManager._UI_Handler : null)?._Objective_FewSec;
        if (objective != null) objective.Hide_Objective();
        Begin(i, forward: true);
    }

    public void Control_LegSkin_BlendShape_Close(int i) => Begin(i, forward: false);
    public void Control_BoneSkin_BlendShape(int i) => Begin(i, forward: false);

    /// <summary>
    /// Starts one press's morph of shape i. A press is ignored while another runs or when the
    /// weight is already at its end, though the progress panel is shown regardless.
    /// </summary>
    void Begin(int i, bool forward)
    {
        if (ProgressPanel != null) ProgressPanel.SetActive(true);
        if (Skin == null || Is_Pressed) return;
        float w = Skin.GetBlendShapeWeight(i);
        if (forward ? w >= 100f : w <= 0f) return;
        Is_Pressed = true;
        _shape = i;
        _forward = forward;
        // May lie beyond the range, as 90 + 25 = 115 does; Morph therefore also stops at 100 or 0.
        Next_Value = forward ? w + Step : w - Step;
        _morph = StartCoroutine(Morph());
    }

    IEnumerator<object> Morph()
    {
        var own = GetComponent<Animator>();
        if (own != null) own.enabled = false;
        Set_Button(gameObject, false);
        while (true)
        {
            float w = Skin.GetBlendShapeWeight(_shape);
            bool arrived = _forward ? w >= Next_Value || w >= 100f : w <= Next_Value || w <= 0f;
            if (arrived) break;
            yield return null;
            float moved = Time.deltaTime * Speed;
            // Clamped to the press's target so a long frame cannot overshoot. At 50 units a
            // second, a step of 25 takes half a second.
            Skin.SetBlendShapeWeight(_shape, _forward ? MathF.Min(Next_Value, w + moved) : MathF.Max(Next_Value, w - moved));
            w = Skin.GetBlendShapeWeight(_shape);
            float bar = _forward ? w / 100f : (100f - w) / 100f;
            if (ProgressBar != null) ProgressBar.fillAmount = bar;
            // Opening completes at 100, but closing already counts as complete at a bar of 0.9, a
            // weight of 10 or less. The loop still runs on to the press's target.
            if (_forward ? w >= 100f : w <= 0f || bar >= 0.9f) Is_Completed = true;
        }
        _morph = null;
        Finish();
    }

    void Finish()
    {
        var own = GetComponent<Animator>();
        if (Is_Completed)
        {
            if (Enable_Button != null)
            {
                // Switching off and on makes the next button's components go through OnEnable
                // again even if it was already shown.
                Enable_Button.SetActive(false);
                Enable_Button.SetActive(true);
                var next = Enable_Button.GetComponent<Animator>();
                if (next != null) next.enabled = true;
                Set_Button(Enable_Button, true);
            }
            Set_Button(gameObject, false);
            if (own != null) own.enabled = false;
            // Cleared so that a later morph from this button starts out incomplete.
            Is_Completed = false;
            if (ProgressPanel != null) ProgressPanel.SetActive(false);
            if (ProgressBar != null) ProgressBar.fillAmount = 0f;
        }
        else
        {
            // More presses are needed, so this button becomes usable again.
            Set_Button(gameObject, true);
            if (own != null) own.enabled = true;
        }
        Is_Pressed = false;
    }

    /// <summary>
    /// Also shows or hides the button's first child along with its interactable state.
    /// </summary>
    static void Set_Button(GameObject go, bool on)
    {
        var b = go.GetComponent<Button>();
        if (b != null) b.interactable = on;
        if (go.transform.childCount > 0) go.transform.GetChild(0).gameObject.SetActive(on);
    }

    protected internal override void OnDisable()
    {
        // An interrupted press is finished here because its routine no longer can; otherwise
        // Is_Pressed would stay true and Begin would refuse every later press.
        if (!Is_Pressed) return;
        _morph = null;   // the routine ends with the object
        float bar = (100f - Next_Value) / 100f;
        if (ProgressBar != null) ProgressBar.fillAmount = bar;
        if (bar >= 1f) Is_Completed = true;
        Finish();
    }
}
