namespace Kitchen;

/// <summary>
/// Opens and closes a fixture (door, drawer, lid, switch) by tweening it between its rest pose and an
/// authored offset pose, and fires <see cref="Action_Event"/> at the end of every move.
/// </summary>
public class Custom_Animator : Behaviour
{
    public All_Intrection_Sounds Open_Sound = All_Intrection_Sounds.Defualt_Open;
    public All_Intrection_Sounds close_Sound = All_Intrection_Sounds.Defualt_Close;
    public Animation_Handler _Animation_Handler = new();
    public Vector3 Out_Pos_Value, Out_Rot_Value, Out_Scale_Value;
    public float One_Cycle;
    public ScriptEvent Action_Event = new();
    public bool is_Open;

    bool _dataSet;
    Vector3 _offsetPosition, _offsetRotation, _offsetScale;

    protected internal override void OnEnable()
    {
        // Shown again: a move under way resumes, and a tween resting at its far end keeps its poses.
        var h = _Animation_Handler;
        if (!_dataSet || (!h.Is_Enable && h.Current_Time == 0f)) Set_Animation_Data();
    }

    protected internal override void Update()
    {
        if (_Animation_Handler.Is_Enable) Do_Animation();
    }

    /// <summary>
    /// Takes the present local pose as the closed pose and puts the open pose at the authored offset from
    /// it. The offset is the authored one every time (it is not added up over activations); a move under way keeps its poses.
    /// </summary>
    public void Set_Animation_Data()
    {
        var h = _Animation_Handler;
        if (!_dataSet)
        {
            _dataSet = true;
            _offsetPosition = h.Final_Position; _offsetRotation = h.Final_Rotation; _offsetScale = h.Final_Scale;
        }
        else if (h.Is_Enable) return;
        h.Ini_Position = transform.localPosition;
        h.Ini_Rotation = transform.localEulerAngles;
        h.Ini_Scale = transform.localScale;
        h.Final_Position = h.Ini_Position + _offsetPosition;
        h.Final_Rotation = h.Ini_Rotation + _offsetRotation;
        h.Final_Scale = h.Ini_Scale + _offsetScale;
    }

    public void Open_Anim()
    {
        var h = _Animation_Handler;
        h.open = false; h.Invert = 1; h.Do_Looping = false; h.Is_Enable = true;
        Item_Sound_Behaviour.Instance?.Play_Sound(Open_Sound, false, true);
        ReferenceManager.instance?._EggsEnabler?.Visible();
    }

    public void Close_Anim()
    {
        var h = _Animation_Handler;
        h.open = true; h.Invert = -1; h.Do_Looping = false; h.Is_Enable = true;
        Item_Sound_Behaviour.Instance?.Play_Sound(close_Sound, false, true);
        ReferenceManager.instance?._EggsEnabler?.Invisible();
    }

    public void Single_Button_On_OFF()
    {
        if (is_Open) Close_Anim(); else Open_Anim();
        is_Open = !is_Open;
    }

    /// <summary>Moves the fixture from its present local pose to its parent's origin (and back on the next call).</summary>
    public void Pick_item_Anim()
    {
        var h = _Animation_Handler;
        h.Ini_Position = transform.localPosition;
        h.Ini_Rotation = transform.localEulerAngles;
        h.Ini_Scale = transform.localScale;
        h.Final_Position = Vector3.zero;
        h.Final_Rotation = Vector3.zero;
        h.Final_Scale = Vector3.one;
        Single_Button_On_OFF();
    }

    public void Do_Complete_Cycle()
    {
        var h = _Animation_Handler;
        h.open = false; h.Invert = 1; One_Cycle = 0f; h.Is_Enable = true;
    }

    public void Set_TimeToComplete(float i) => _Animation_Handler.Time_To_Complete = i;

    /// <summary>One frame of the tween.</summary>
    public void Do_Animation()
    {
        var h = _Animation_Handler;
        bool ended = h.AdvanceTime(Time.deltaTime);
        float p = h.Progress;
        float c = Mathf.Clamp01(p);
        Out_Pos_Value = h.Ini_Position + (h.Final_Position - h.Ini_Position) * c;
        Out_Rot_Value = h.RotationAt(p);
        Out_Scale_Value = h.ScaleAt(c);
        var t = transform;
        t.localPosition = Out_Pos_Value;
        t.localEulerAngles = Out_Rot_Value;
        t.localScale = Out_Scale_Value;
        if (ended) ReachedEnd();
    }

    void ReachedEnd()
    {
        var h = _Animation_Handler;
        if (h.Do_Looping && h.Is_Invert_Loop)
        {
            h.Invert = -h.Invert;
            return;
        }
        if (h.Do_Looping)
        {
            h.Current_Time = h.open ? 0f : 1f;
            TurnBack();
            return;
        }
        if (h.Is_Complete_Cycle)
        {
            if (One_Cycle < 0.5f)
            {
                One_Cycle += 0.5f;
                h.Current_Time = h.open ? 0f : 1f;
                TurnBack();
            }
            else
            {
                h.Is_Enable = false; h.Current_Time = 0f; One_Cycle = 0f;
            }
            return;
        }
        // A plain run: stop first, so the end event may start the next move.
        h.open = !h.open;
        h.Current_Time = h.open ? 1f : 0f;
        h.Is_Enable = false;
        Custom_Animation_Complete_Event();
    }

    /// <summary>Starts the move back from the end just reached (the on/off state follows the direction).</summary>
    void TurnBack()
    {
        is_Open = _Animation_Handler.Invert > 0;
        Single_Button_On_OFF();
    }

    public void Custom_Animation_Complete_Event() => Action_Event?.Invoke();
}
