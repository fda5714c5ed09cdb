namespace Kitchen;

public enum NPC_Animation_Enum { Idle = 0, Walking = 1, Laying = 2, Sitting = 3 }

/// <summary>One character's animation record: the state it plays and the animator state names by index.</summary>
public sealed class NPC_Ani_Beh_Base_Class
{
    public NPC_Animation_Enum Animation_State;
    public List<string> Anim_Bool_Id = new() { "Idle", "Walking", "Laying", "Sitting" };
    public Animator _Animator;

    public NPC_Ani_Beh_Base_Class(Animator animator) { _Animator = animator; }

    /// <summary>Plays the named state (a state already playing carries on rather than starting over).</summary>
    public void Update_Anim_State(NPC_Animation_Enum Set_This_Anim)
    {
        Animation_State = Set_This_Anim;
        int i = (int)Set_This_Anim;
        if (_Animator == null || i < 0 || i >= Anim_Bool_Id.Count) return;
        var state = Anim_Bool_Id[i];
        if (!_Animator.IsInState(state)) _Animator.Play(state);
    }
}

/// <summary>A waypoint walkers share: where it is, and whether no walker is heading there (or standing there).</summary>
public sealed class NPC_Walking_WayPoints
{
    public Vector3 WayPoint;
    public bool Is_Avalible;
    /// <summary>A walker found no path to it; said once in the log.</summary>
    public bool Reported_Unreachable;
    public NPC_Walking_WayPoints(Vector3 WayPoint, bool Is_Avalible) { this.WayPoint = WayPoint; this.Is_Avalible = Is_Avalible; }
}

/// <summary>A walker's target record.</summary>
public sealed class NPC_AI
{
    public List<Vector3> Way_Points = new();
    public NPC_Walking_WayPoints Current_Traget;
    public float Wait_At_destination;
    public float Dis_To_Des;
    public Walking_NPC _Walking_NPC;
}

/// <summary>Base of the background characters: their animation record and the waypoint list all walkers share.</summary>
public abstract class NPC_Base_Class : Behaviour
{
    public NPC_Ani_Beh_Base_Class NPC_Anim_Beh;
    public static List<NPC_Walking_WayPoints> _NPC_Walking_Waypoints = new();

    /// <summary>Starts the shared list afresh: one free waypoint per point, in order.</summary>
    public static void Set_Waypoints(IEnumerable<Vector3> points)
    {
        _NPC_Walking_Waypoints.Clear();
        foreach (var p in points) _NPC_Walking_Waypoints.Add(new NPC_Walking_WayPoints(p, true));
        Walking_NPC._saidNoFree = false;
    }

    protected NPC_Ani_Beh_Base_Class Make_Anim_Record() => new(GetComponent<Animator>() ?? GetComponentInChildren<Animator>());
}

/// <summary>A character that sits where it was placed.</summary>
public sealed class Sitting_NPC : NPC_Base_Class
{
    protected internal override void Start()
    {
        NPC_Anim_Beh = Make_Anim_Record();
        NPC_Anim_Beh.Update_Anim_State(NPC_Animation_Enum.Sitting);
    }
}

/// <summary>A character that lies where it was placed.</summary>
public sealed class Laying_NPC : NPC_Base_Class
{
    protected internal override void Start()
    {
        NPC_Anim_Beh = Make_Anim_Record();
        NPC_Anim_Beh.Update_Anim_State(NPC_Animation_Enum.Laying);
    }
}
