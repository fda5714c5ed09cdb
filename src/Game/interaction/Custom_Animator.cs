namespace Kitchen;

/// <summary>
/// Opens and closes a fixture (door, drawer, lid, switch) by tweening it between its rest pose and an
/// authored offset pose, and fires <see cref="Action_Event"/> at the end of every move. A recipe step that
/// waits for the fixture listens to <see cref="Opened_Event"/> (or <see cref="Closed_Event"/>), so a door
/// the player opened out of turn and closes again does not run the step that asks for its opening.
/// </summary>
public class Custom_Animator : Behaviour
{
    public All_Intrection_Sounds Open_Sound = All_Intrection_Sounds.Defualt_Open;
    public All_Intrection_Sounds close_Sound = All_Intrection_Sounds.Defualt_Close;
    public Animation_Handler _Animation_Handler = new();
    public Vector3 Out_Pos_Value, Out_Rot_Value, Out_Scale_Value;
    public float One_Cycle;
    public ScriptEvent Action_Event = new();
    /// <summary>Fired at the end of a move that opened the fixture, after <see cref="Action_Event"/>.</summary>
    public ScriptEvent Opened_Event = new();
    /// <summary>Fired at the end of a move that closed the fixture, after <see cref="Action_Event"/>.</summary>
    public ScriptEvent Closed_Event = new();
    public bool is_Open;

    protected internal override void OnEnable()
    {
        if (_Animation_Handler.RetakeRestPoseOnShow) Set_Animation_Data();
    }

    protected internal override void Update()
    {
        if (_Animation_Handler.Is_Enable) Do_Animation();
    }

    /// <summary>
    /// Takes the present local pose as the closed pose and puts the open pose at the authored offset from
    /// it. The offset is the authored one every time (it is not added up over activations); a move under way keeps its poses.
    /// </summary>
    public void Set_Animation_Data() => _Animation_Handler.TakeRestPose(transform);

    /// <summary>Opens the fixture; it counts as open, so the next toggle closes it.</summary>
    public void Open_Anim()
    {
        is_Open = true;
        _Animation_Handler.RunForwards();
        Item_Sound_Behaviour.Instance?.Play_Sound(Open_Sound, false, true);
        ReferenceManager.instance?._EggsEnabler?.Visible();
    }

    /// <summary>Closes the fixture; it counts as closed, so the next toggle opens it again.</summary>
    public void Close_Anim()
    {
        is_Open = false;
        _Animation_Handler.RunBackwards();
        Item_Sound_Behaviour.Instance?.Play_Sound(close_Sound, false, true);
        ReferenceManager.instance?._EggsEnabler?.Invisible();
    }

    public void Single_Button_On_OFF()
    {
        if (is_Open) Close_Anim(); else Open_Anim();
    }

    /// <summary>Moves the fixture from its present local pose to its parent's origin (and back on the next call).</summary>
    public void Pick_item_Anim()
    {
        _Animation_Handler.StartFromPresentPose(transform);
        _Animation_Handler.EndAtParentOrigin();
        Single_Button_On_OFF();
    }

    public void Do_Complete_Cycle() => _Animation_Handler.StartCompleteCycle(ref One_Cycle);

    public void Set_TimeToComplete(float i) => _Animation_Handler.Time_To_Complete = i;

    /// <summary>One frame of the tween.</summary>
    public void Do_Animation()
    {
        bool ended = _Animation_Handler.Frame(Time.deltaTime, null, out Out_Pos_Value, out Out_Rot_Value, out Out_Scale_Value);
        var t = transform;
        t.localPosition = Out_Pos_Value;
        t.localEulerAngles = Out_Rot_Value;
        t.localScale = Out_Scale_Value;
        if (ended) ReachedEnd();
    }

    void ReachedEnd()
    {
        if (_Animation_Handler.ReachEnd(ref One_Cycle, TurnBack)) Custom_Animation_Complete_Event();
    }

    /// <summary>Starts the move back from the end just reached (the on/off state follows the direction).</summary>
    void TurnBack()
    {
        is_Open = _Animation_Handler.Invert > 0;
        Single_Button_On_OFF();
    }

    public void Custom_Animation_Complete_Event()
    {
        // The direction of the move just ended: the fixture counts as open from the start of an opening move.
        bool opened = is_Open;
        Action_Event?.Invoke();
        (opened ? Opened_Event : Closed_Event)?.Invoke();
    }
}
