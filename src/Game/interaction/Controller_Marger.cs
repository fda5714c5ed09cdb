namespace Kitchen;

/// <summary>
/// The movement relay on the main camera: copies the joystick and the look drag into the shared input
/// vectors every frame, plays footsteps while the player walks, and holds both vectors at zero while a
/// level is ending. It keeps relaying while the camera's object is hidden for a close-up.
/// </summary>
public class Controller_Marger : Behaviour
{
    public Joystick Move_Joy_Stick;
    public Button Jump_Button;
    public TouchField _FixedTouchField;
    public List<AudioClip> m_FootstepSounds = new();
    public AudioSource m_AudioSource;
    public GameManager _GameManager;
    public float footStep_Length = 0.4f;
    public float curent_Length;
    public bool oneTime;

    CameraFollower _follower;

    protected internal override void Awake()
    {
        _follower = GetComponent<CameraFollower>();
        if (m_AudioSource == null) m_AudioSource = GetComponent<AudioSource>();
        if (m_FootstepSounds.Count == 0) m_FootstepSounds = GameSounds.Footsteps();
        Wire_Controllers();
        HiddenUpdate.Register(this, Relay);
    }

    /// <summary>Points the camera follower and the player body at the shared input vectors.</summary>
    public void Wire_Controllers()
    {
        if (_follower != null && _follower.LookInput == null) _follower.LookInput = () => StaticVariables.Mouse_Look_Input;
        foreach (var pc in FindObjectsOfType<PlayerController>(true))
        {
            pc.MoveInput ??= () => StaticVariables.Joy_Stick_Input;
            if (pc.viewTransform == null) pc.viewTransform = transform;
            if (!pc.ignoreUnder.Contains(transform)) pc.ignoreUnder.Add(transform);   // the held item rides under the camera
            // Loose items (lying about or in the hand) never block the chef's way.
            pc.collisionMask &= ~((1 << GameManager.PickAble_Layer_index) | (1 << GameManager.ItemInHand_Layer_index));
        }
        foreach (var look in FindObjectsOfType<FirstPersonLook>(true)) look.LookInput ??= () => StaticVariables.Mouse_Look_Input;
    }

    protected internal override void Update() => Relay();

    bool _switchedOff;

    protected internal override void OnEnable()
    {
        // Look drags made while the relay was switched off (a lesson holding the view) are dropped, so the view
        // does not jump when the look is given back.
        if (_switchedOff) _FixedTouchField?.Discard();
        _switchedOff = false;
    }

    protected internal override void OnDisable()
    {
        // Switched off on purpose (not just hidden): leave no stale input behind, or the body would keep walking.
        if (!enabled)
        {
            _switchedOff = true;
            StaticVariables.Joy_Stick_Input = Vector2.zero;
            StaticVariables.Mouse_Look_Input = Vector2.zero;
            curent_Length = 0f;
            oneTime = false;
        }
    }

    void Relay()
    {
        // Footsteps follow last frame's input.
        if (StaticVariables.Joy_Stick_Input.magnitude > 0f)
        {
            oneTime = true;
            curent_Length += Time.deltaTime;
            if (curent_Length >= footStep_Length)
            {
                PlayFootStepAudio();
                curent_Length = 0f;
            }
        }
        else if (oneTime)
        {
            PlayFootStepAudio();
            oneTime = false;
            curent_Length = 0f;
        }

        if (StaticVariables.Is_Level_Complete)
        {
            Reset_Controll_Data();
            return;
        }
        StaticVariables.Joy_Stick_Input = Move_Joy_Stick != null ? new Vector2(Move_Joy_Stick.Horizontal, Move_Joy_Stick.Vertical) : Vector2.zero;
        if (_follower != null && _follower.LockLook)
        {
            // The kitchen holds or turns the view: a drag made meanwhile is dropped, not kept to jump the view
            // by all of it the moment the look is given back.
            StaticVariables.Mouse_Look_Input = Vector2.zero;
            _FixedTouchField?.Discard();
        }
        else StaticVariables.Mouse_Look_Input = _FixedTouchField != null ? _FixedTouchField.TouchDist : Vector2.zero;
    }

    public void Reset_Controll_Data()
    {
        Move_Joy_Stick?.ResetInput();
        StaticVariables.Joy_Stick_Input = Vector2.zero;
        StaticVariables.Mouse_Look_Input = Vector2.zero;
    }

    /// <summary>Plays a footstep other than the last one heard.</summary>
    public void PlayFootStepAudio()
    {
        int count = m_FootstepSounds.Count;
        if (count == 0 || m_AudioSource == null || !m_AudioSource.isActiveAndEnabled) return;
        if (count == 1) { m_AudioSource.PlayOneShot(m_FootstepSounds[0]); return; }
        int n = Engine.Random.Range(1, count);
        m_AudioSource.PlayOneShot(m_FootstepSounds[n]);
        (m_FootstepSounds[n], m_FootstepSounds[0]) = (m_FootstepSounds[0], m_FootstepSounds[n]);
    }
}
