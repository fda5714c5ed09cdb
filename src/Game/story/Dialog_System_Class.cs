namespace Kitchen;

/// <summary>Body animations of a conversation partner; the value is the index into its state names.</summary>
public enum Partner_Animations
{
    Idle = 0,
    Walking = 1,
    File_Interacting = 2,
    Communicating = 3,
    WriteSitting = 4,
}

/// <summary>
/// One exchange of the simpler conversation model: the player's line, then the partner's answer, each with
/// the speaker's body animation, a delay, whether it goes on without a Next press, and its own event.
/// </summary>
[CopiedWithOwner]
public class Single_Dialog
{
    public string Other_Dialog = "";
    public Partner_Animations Partner_Anim;
    public float OtherDelay;
    public string Partner_Event_Purpose = "";
    public ScriptEvent Partner_Action_Event = new();
    public bool Partner_SkipNext;
    public string Player_Dialog = "";
    public Player_Animations_Enum Player_Anim;
    public float PlayerDelay;
    public string Player_Event_Purpose = "";
    public ScriptEvent Player_Action_Event = new();
    public bool Player_SkipNext;
}

/// <summary>What one step of the simpler conversation model says: the line, how long it stays, and whether it goes on by itself.</summary>
public readonly record struct This_Dialog_Data(string Talking, float Delay, bool SkipNext);

/// <summary>
/// The simpler conversation model: its lines alternate between the player and a partner, entry by entry,
/// and each line sets the speaker's body animation. What shows the lines is up to its caller
/// (<see cref="UI_Handler.TypeTextReal"/> takes a line's text, delay and skip flag as they come).
/// </summary>
[CopiedWithOwner]
public class Dialog_System_Class
{
    public const string End_Of_Dialog = "End_Dialog";

    public Sprite PlayerImage, OtherImage;
    public Dialog_Partner_Anim_Handler _Dialog_Partner_Anim_Handler;
    public Player_Animation_Handler _Player_Animation_Handler;
    public Player_Animations_Enum Player_Dialog_Start_Anim;
    public Partner_Animations Partner_Start_Anim;
    public Player_Animations_Enum Player_Dialog_End_Anim;
    public Partner_Animations Partner_End_Anim;
    public bool Is_Dialog_Complete;
    public int Current_Dialog_Index;
    /// <summary>True: the next line is the player's (each entry starts with the player).</summary>
    public bool Is_Player_Communicating = true;
    public List<Single_Dialog> _Single_Dialog = new();
    public string Event_Purpose = "";
    public ScriptEvent Dialog_Completed_Action_Event = new();

    /// <summary>
    /// The next line: the player's line of the current entry, then the partner's answer (which moves on to the
    /// next entry). Past the last entry the conversation is complete: both speakers take their end animations,
    /// the completion event runs, and the result is ("End_Dialog", 0, false). Asked again after that, it
    /// answers the same without running the completion a second time.
    /// </summary>
    public This_Dialog_Data Next_Line_In_Dialog()
    {
        if (_Single_Dialog != null && Current_Dialog_Index >= 0 && Current_Dialog_Index < _Single_Dialog.Count)
        {
            var e = _Single_Dialog[Current_Dialog_Index] ?? new Single_Dialog();
            if (Is_Player_Communicating)
            {
                _Player_Animation_Handler?.Update_Anim_State(e.Player_Anim);
                Is_Player_Communicating = false;
                e.Player_Action_Event?.Invoke();
                return new This_Dialog_Data(e.Player_Dialog, e.PlayerDelay, e.Player_SkipNext);
            }
            _Dialog_Partner_Anim_Handler?.Update_Anim_State(e.Partner_Anim);
            Is_Player_Communicating = true;
            Current_Dialog_Index++;
            e.Partner_Action_Event?.Invoke();
            return new This_Dialog_Data(e.Other_Dialog, e.OtherDelay, e.Partner_SkipNext);
        }
        if (!Is_Dialog_Complete)
        {
            Is_Dialog_Complete = true;
            _Player_Animation_Handler?.Update_Anim_State(Player_Dialog_End_Anim);
            _Dialog_Partner_Anim_Handler?.Update_Anim_State(Partner_End_Anim);
            Dialog_Completed_Action_Event?.Invoke();
        }
        return new This_Dialog_Data(End_Of_Dialog, 0f, false);
    }

    public void Dialog_End_Event() => Dialog_Completed_Action_Event?.Invoke();
}

/// <summary>Holds a scene's simpler conversation and hands it the partner's animation component of its own object.</summary>
public class Dialog_System_Manager : Behaviour
{
    public bool Can_Complete_level;
    public int Which_Case_Can_Complete;
    public int Which_Level_Can_Complete;
    public bool Do_Cam_need_Reset;
    public Dialog_System_Class Level_Dialogs = new();

    protected internal override void Start()
    {
        Level_Dialogs ??= new Dialog_System_Class();
        Level_Dialogs._Dialog_Partner_Anim_Handler = GetComponent<Dialog_Partner_Anim_Handler>();
    }
}

/// <summary>Plays a conversation partner's named body animations.</summary>
public class Dialog_Partner_Anim_Handler : Behaviour
{
    public Partner_Animations Animation_State;
    public Animator Partner_Animator;
    public List<string> Anim_Bool_Id = new() { "Idle", "Walking", "File_Interacting", "Communicating", "WriteSitting" };

    protected internal override void Start() => Update_Anim_State(Animation_State);

    public void Update_Anim_State(Partner_Animations Set_This_Anim) => Update_Anim_State((int)Set_This_Anim);

    /// <summary>Stores the state and plays the animator state of that name; a state without a name in the list plays nothing.</summary>
    public void Update_Anim_State(int Enum_ID)
    {
        Animation_State = (Partner_Animations)Enum_ID;
        if (Partner_Animator == null || Anim_Bool_Id == null || Enum_ID < 0 || Enum_ID >= Anim_Bool_Id.Count) return;
        var state = Anim_Bool_Id[Enum_ID];
        if (!string.IsNullOrEmpty(state)) Partner_Animator.Play(state);
    }
}
