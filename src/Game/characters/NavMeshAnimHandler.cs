namespace Kitchen;

public enum NavMeshChar_Animations { Idle = 0, Walking = 1, File_Interacting = 2, Communicating = 3, WriteSitting = 4, ByeBye = 5, IdleTP = 6 }

/// <summary>Plays a navigating character's named animation states.</summary>
public sealed class NavMeshAnimHandler : Behaviour
{
    public NavMeshChar_Animations Animation_State;
    public Animator Char_Animator;
    public Rigidbody m_Rigidbody;
    public List<string> Anim_Bool_Id = new() { "Idle", "Walking", "File_Interacting", "Communicating", "WriteSitting", "ByeBye", "IdleTP" };

    protected internal override void Start()
    {
        Char_Animator ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        Update_Anim_State(Animation_State);
        m_Rigidbody = GetComponent<Rigidbody>();
    }

    public void Update_Anim_State(NavMeshChar_Animations state) => Update_Anim_State((int)state);

    public void Update_Anim_State(int state)
    {
        if (state < 0 || state >= Anim_Bool_Id.Count) return;
        Animation_State = (NavMeshChar_Animations)state;
        var name = Anim_Bool_Id[state];
        if (Char_Animator != null && !Char_Animator.IsInState(name)) Char_Animator.Play(name);
    }
}

/// <summary>
/// Makes a character follow a target over the walkable floor: standing (turned to its look-at target)
/// while its agent is slower than 0.1, walking otherwise. It plays the two states through the character's
/// cut-scene controller (or, without one, its navigation animation handler), and only when they change, so
/// a walk is not started over every physics step.
/// </summary>
public sealed class NavMeshFollow_Target : Behaviour
{
    public Transform Target;
    public Transform LookAtTarget;
    public NavMeshAgent _m_Agent;
    public CutSceneAnimController _CutSceneAnimController;
    public NavMeshAnimHandler _NavMeshAnimHandler;
    public float Turn_Speed = 240f;
    bool _played, _walking;

    protected internal override void Start()
    {
        _m_Agent ??= GetComponent<NavMeshAgent>();
        _CutSceneAnimController ??= GetComponent<CutSceneAnimController>();
        _NavMeshAnimHandler ??= GetComponent<NavMeshAnimHandler>();
        if (_m_Agent != null) _m_Agent.enabled = true;
    }

    protected internal override void FixedUpdate()
    {
        if (_m_Agent == null) return;
        bool walking = _m_Agent.velocity.magnitude >= 0.1f;
        if (!_played || walking != _walking) Play(walking);
        if (!walking && LookAtTarget != null) Face(LookAtTarget.position);
        Follow();
    }

    void Play(bool walking)
    {
        _played = true; _walking = walking;
        if (_CutSceneAnimController != null)
            _CutSceneAnimController.Update_One_Anim(walking ? CutScene_Animations_Enum.Walking : CutScene_Animations_Enum.IdleTP);
        else _NavMeshAnimHandler?.Update_Anim_State(walking ? NavMeshChar_Animations.Walking : NavMeshChar_Animations.IdleTP);
    }

    /// <summary>Heads for the target's present position.</summary>
    public void Follow()
    {
        if (Target != null && _m_Agent != null) _m_Agent.SetDestination(Target.position);
    }

    public void Update_Target(Transform target)
    {
        Target = target;
        Follow();
    }

    public void Update_LookAt_Target(Transform target) => LookAtTarget = target;

    void Face(Vector3 p)
    {
        var t = transform;
        var d = p - t.position; d.y = 0f;
        if (d.sqrMagnitude < 1e-6f) return;
        t.rotation = Quaternion.RotateTowards(t.rotation, Quaternion.LookRotation(d.normalized, Vector3.up), Turn_Speed * Time.fixedDeltaTime);
    }
}
