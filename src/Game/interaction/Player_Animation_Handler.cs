/*
 * Turns an animation number into a state name and plays that state on the Animator. Enabling fills
 * the name table and picks the starting animation; later changes come through Update_Anim_State,
 * at once or after the delay held in t. Every request ends in Play, which ignores numbers outside
 * the table.
 */
namespace Kitchen;

/// <summary>Plays the body's named animations (the owner dialogs pick one per line).</summary>
public class Player_Animation_Handler : Behaviour
{
    /// <summary>
    /// Order must match the values of Player_Animations_Enum, since the enum value is the index
    /// here.
    /// </summary>
    public static readonly string[] StateNames =
    {
        "Locomotion", "File_Interacting", "Communicating", "Bed_Lay_Down", "Idle", "Take_Medication", "Stay_On_Bed",
        "WheelChairSittingIdle", "Chair_Standup", "Bed_GetUp", "Sitting_Down", "Patient_Laying_Talk", "Walking_RWS",
        "Walking_FWD", "Same",
    };

    public Player_Animations_Enum Animation_State;
    public Animator Player_Animator;
    public bool is_Init_Depends_On_level;
    public List<Ini_Level_Anim> Level_Strat_Anim = new();
    public List<string> Anim_Bool_Id = new();
    public float t;

    protected internal override void OnEnable()
    {
        Anim_Bool_Id = new List<string>(StateNames);
        if (Player_Animator == null) Player_Animator = GetComponent<Animator>();
        if (is_Init_Depends_On_level) Play((int)Animation_State);
        else
        {
            int c = StaticVariables.MainCase_ID, l = StaticVariables.Level_ID;
            // The case picks the outer entry and the level the animation inside it; if either is
            // out of range, nothing is played.
            if (c >= 0 && c < Level_Strat_Anim.Count && Level_Strat_Anim[c] != null && l >= 0 && l < Level_Strat_Anim[c].Anim_Type.Count)
                Play((int)Level_Strat_Anim[c].Anim_Type[l]);
        }
    }

    public void Update_Anim_State(Player_Animations_Enum Set_This_Anim) => Update_Anim_State((int)Set_This_Anim);

    public void Update_Anim_State(int Enum_ID)
    {
        Animation_State = (Player_Animations_Enum)Enum_ID;
        // Same is recorded as the state but starts nothing, so the running animation carries on.
        if (Enum_ID != (int)Player_Animations_Enum.Same) Play(Enum_ID);
    }

    public void Set_Time(float ti) => t = ti;

    public void Update_Anim_State_Delay(int Enum_ID) => StartCoroutine(Delayed(Enum_ID));

    IEnumerator<object> Delayed(int id)
    {
        if (t > 0f) yield return new WaitForSeconds(t);
        Animation_State = (Player_Animations_Enum)id;
        Play(id);
        // The delay serves one use: call Set_Time again before the next delayed change, or it runs
        // without a wait.
        t = 0f;
    }

    void Play(int id)
    {
        if (Player_Animator == null || id < 0 || id >= Anim_Bool_Id.Count) return;
        Player_Animator.Play(Anim_Bool_Id[id], 0f);
    }
}
