namespace Kitchen;

/// <summary>
/// Flies a holdable item into the hand, back to a spot when it is placed or returned, and fires the
/// recipe's events when a flight ends. Also swings the item between its rest pose and an authored
/// offset pose (tea bags, scoops).
/// </summary>
public class Pick_Drop_CustomAnimator : Behaviour
{
    public All_Intrection_Sounds Pick_Sound = All_Intrection_Sounds.Simple_Pick;
    public All_Intrection_Sounds Drop_Sound = All_Intrection_Sounds.Simple_Drop;
    /// <summary>World pose when the item first became active: where <see cref="Drop_item_Anim()"/> returns it.</summary>
    public Vector3 Orignal_Pos, Orignal_Rot, Orignal_Scale = Vector3.one;
    public Animation_Handler _Animation_Handler = new();
    /// <summary>Vertical arc of the current flight.</summary>
    public AnimationCurve _Movement_Anim = AnimationCurve.Constant(0f, 1f, 0f);
    public AnimationCurve _Pick_Anim_Curve = AnimationCurve.Smooth((0f, 0f), (0.5f, 0.15f), (1f, 0f));
    public AnimationCurve Drop_Anim_Curve = AnimationCurve.Smooth((0f, 0f), (0.5f, 0.15f), (1f, 0f));
    public Vector3 Out_Pos_Value, Out_Rot_Value, Out_Scale_Value;
    public float One_Cycle;
    /// <summary>The next completion event is swallowed once.</summary>
    public bool Skip_Current_Event;
    public bool Should_Use_Pick_Event_Counter = true;
    public int Picked_Event_Counter;
    public List<ScriptEvent> Picked_Event = new();
    public bool Should_Use_Drop_Event_Counter = true;
    public int Drop_Event_Counter;
    public List<ScriptEvent> Drop_Event = new();
    public bool check;
    public bool is_Open;

    // A drop flight aims at a world pose: its two poses are world values, written through the item's
    // current parent every frame, so re-parenting the item mid-flight does not move the landing spot.
    bool _worldFlight;

    protected internal override void Awake() => RecordOriginalPose();

    protected internal override void OnEnable()
    {
        if (_Animation_Handler.RetakeRestPoseOnShow) Set_Animation_Data();
    }

    protected internal override void Update()
    {
        if (_Animation_Handler.Is_Enable) Do_Animation();
    }

    // Awake runs once for every component, a run-time copy of an item included: each records where it is.
    void RecordOriginalPose()
    {
        Orignal_Pos = transform.position;
        Orignal_Rot = transform.eulerAngles;
        Orignal_Scale = transform.lossyScale;
    }

    /// <summary>
    /// Takes the present local pose as the rest pose and puts the far pose at the authored offset from it.
    /// The offset is the authored one every time (it is not added up over activations); a move under way keeps its poses.
    /// </summary>
    public void Set_Animation_Data()
    {
        if (_Animation_Handler.TakeRestPose(transform)) _worldFlight = false;
    }

    // ------------------------------------------------------------------ flights

    /// <summary>Flight into the hand: from the present local pose to the new parent's origin.</summary>
    public void Pick_item_Anim()
    {
        var h = _Animation_Handler;
        _worldFlight = false;
        h.Current_Time = 0f;
        h.StartFromPresentPose(transform);
        h.EndAtParentOrigin();
        _Movement_Anim = _Pick_Anim_Curve;
        Open_Anim();
    }

    /// <summary>Flight from the present world pose to a target's world pose.</summary>
    public void Drop_item_Anim(Transform _target)
    {
        if (_target == null) { Drop_item_Anim(); return; }
        StartDrop(_target.position, _target.eulerAngles, _target.lossyScale);
    }

    /// <summary>Flight back to where the item lay when its scene started.</summary>
    public void Drop_item_Anim() => StartDrop(Orignal_Pos, Orignal_Rot, Orignal_Scale);

    /// <summary>Flight to a world point, ending in the item's original rotation and scale.</summary>
    public void Drop_item_Anim(Vector3 Hit_Pos) => StartDrop(Hit_Pos, Orignal_Rot, Orignal_Scale);

    void StartDrop(Vector3 pos, Vector3 euler, Vector3 scale)
    {
        var h = _Animation_Handler;
        _worldFlight = true;
        h.Current_Time = 1f;
        h.Final_Position = transform.position;
        h.Final_Rotation = transform.eulerAngles;
        h.Final_Scale = transform.lossyScale;
        h.Ini_Position = pos;
        h.Ini_Rotation = euler;
        h.Ini_Scale = scale;
        _Movement_Anim = Drop_Anim_Curve;
        Close_Anim();
    }

    // ------------------------------------------------------------------ runs

    public void Open_Anim() => _Animation_Handler.RunForwards();

    public void Close_Anim() => _Animation_Handler.RunBackwards();

    public void Single_Button_On_OFF()
    {
        if (is_Open) Close_Anim(); else Open_Anim();
        is_Open = !is_Open;
    }

    public void Check_switch()
    {
        if (check) { Close_Anim(); check = false; }
        else { Open_Anim(); check = true; }
    }

    public void Do_Complete_Cycle() => _Animation_Handler.StartCompleteCycle(ref One_Cycle);

    public void Set_TimeToComplete(float i) => _Animation_Handler.Time_To_Complete = i;

    /// <summary>One frame of the tween.</summary>
    public void Do_Animation()
    {
        bool ended = _Animation_Handler.Frame(Time.deltaTime, _Movement_Anim, out Out_Pos_Value, out Out_Rot_Value, out Out_Scale_Value);
        WritePose();
        if (ended) ReachedEnd();
    }

    void WritePose()
    {
        var t = transform;
        if (!_worldFlight)
        {
            t.localPosition = Out_Pos_Value;
            t.localEulerAngles = Out_Rot_Value;
            t.localScale = Out_Scale_Value;
            return;
        }
        t.position = Out_Pos_Value;
        t.rotation = Quaternion.Euler(Out_Rot_Value);
        var ps = t.parent != null ? t.parent.lossyScale : Vector3.one;
        t.localScale = new Vector3(Div(Out_Scale_Value.x, ps.x), Div(Out_Scale_Value.y, ps.y), Div(Out_Scale_Value.z, ps.z));
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    void ReachedEnd()
    {
        var h = _Animation_Handler;
        if (!h.ReachEnd(ref One_Cycle, TurnBack)) return;
        if (h.open) Done_Picking_Item();
        else Done_droping_Item();
    }

    /// <summary>Starts the run back from the end just reached (the on/off state follows the direction).</summary>
    void TurnBack()
    {
        is_Open = _Animation_Handler.Invert > 0;
        Single_Button_On_OFF();
    }

    // ------------------------------------------------------------------ completion

    public void Done_Picking_Item() =>
        Complete(Pick_Sound, Should_Use_Pick_Event_Counter, ref Picked_Event_Counter, Picked_Event);

    public void Done_droping_Item() =>
        Complete(Drop_Sound, Should_Use_Drop_Event_Counter, ref Drop_Event_Counter, Drop_Event);

    void Complete(All_Intrection_Sounds sound, bool useCounter, ref int counter, List<ScriptEvent> events)
    {
        Item_Sound_Behaviour.Instance?.Play_Sound(sound, false, true);
        if (Skip_Current_Event) { Skip_Current_Event = false; return; }
        if (events == null || counter < 0 || counter >= events.Count) return;
        events[counter]?.Invoke();
        if (useCounter) counter++;
    }

    public void Custom_Animation_Complete_Event() { }
}
