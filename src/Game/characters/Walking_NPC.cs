namespace Kitchen;

/// <summary>
/// A character that strolls between the shared waypoints: it reserves a free waypoint, walks there, rests
/// 5 s, releases it and picks the next. The waypoint it stands on stays its own while it rests, so no two
/// walkers ever head for (or stand on) the same one. A walker that finds no free waypoint stays idle for
/// good, and one that finds no path to its waypoint rests and picks again; each says so once in the log.
/// </summary>
public sealed class Walking_NPC : NPC_Base_Class
{
    public const float Rest_Seconds = 5f, Arrive_Distance = 0.1f;
    public NavMeshAgent _Agent;
    public NPC_AI _NPC_AI = new();
    public List<NPC_Walking_WayPoints> _NPC_Walking_Waypoints_Dummy;
    public int Current_Way_Point_index;

    enum Phase { Idle, Walking, Resting }
    Phase _phase;
    float _rest;
    readonly List<int> _free = new();
    readonly NavMeshPath _path = new();
    /// <summary>Whether a walker has said it found no free waypoint (once for the whole shared list).</summary>
    internal static bool _saidNoFree;

    public bool Is_Walking => _phase == Phase.Walking;
    public bool Is_Resting => _phase == Phase.Resting;

    /// <summary>Set by the manager when it places the walker on a waypoint: it starts out holding that one.</summary>
    public void Hold_Start_Waypoint(int index)
    {
        var list = _NPC_Walking_Waypoints;
        if (index < 0 || index >= list.Count) return;
        Current_Way_Point_index = index;
        _NPC_AI.Current_Traget = list[index];
        list[index].Is_Avalible = false;
    }

    protected internal override void Start()
    {
        NPC_Anim_Beh = Make_Anim_Record();
        NPC_Anim_Beh.Update_Anim_State(NPC_Animation_Enum.Idle);
        _Agent ??= GetComponent<NavMeshAgent>();
        if (_Agent != null) _Agent.enabled = true;
        _NPC_Walking_Waypoints_Dummy = _NPC_Walking_Waypoints;
        _NPC_AI._Walking_NPC = this;
        Find_Target();
    }

    public void Find_Target()
    {
        var list = _NPC_Walking_Waypoints_Dummy ?? _NPC_Walking_Waypoints;
        bool had = _NPC_AI.Current_Traget != null && Current_Way_Point_index >= 0 && Current_Way_Point_index < list.Count;
        if (had) list[Current_Way_Point_index].Is_Avalible = true;
        _free.Clear();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Is_Avalible && (!had || i != Current_Way_Point_index)) _free.Add(i);
        if (_free.Count == 0 || _Agent == null)
        {
            // Nowhere to go: keep the spot it stands on and stand idle.
            if (had) list[Current_Way_Point_index].Is_Avalible = false;
            _phase = Phase.Idle;
            NPC_Anim_Beh?.Update_Anim_State(NPC_Animation_Enum.Idle);
            if (!_saidNoFree)
            {
                _saidNoFree = true;
                Debug.Log(_Agent == null ? $"Walking_NPC {name}: no navigation agent, standing idle" : $"Walking_NPC {name}: no free waypoint ({list.Count} in all), standing idle");
            }
            return;
        }
        int pick = _free[Engine.Random.Range(0, _free.Count)];
        var wp = list[pick];
        wp.Is_Avalible = false;
        Current_Way_Point_index = pick;
        _NPC_AI.Current_Traget = wp;
        NPC_Anim_Beh?.Update_Anim_State(NPC_Animation_Enum.Walking);
        _Agent.CalculatePath(wp.WayPoint, _path);
        _Agent.SetPath(_path);
        if (!_Agent.hasPath)
        {
            if (!wp.Reported_Unreachable)
            {
                wp.Reported_Unreachable = true;
                Debug.Log($"Walking_NPC {name}: no path to waypoint {pick} at {wp.WayPoint}, resting and choosing another");
            }
            Rest();
            return;
        }
        _phase = Phase.Walking;
    }

    void Rest()
    {
        _phase = Phase.Resting;
        _rest = Rest_Seconds;
        NPC_Anim_Beh?.Update_Anim_State(NPC_Animation_Enum.Idle);
    }

    protected internal override void Update()
    {
        switch (_phase)
        {
            case Phase.Walking:
                if (_Agent.remainingDistance > Arrive_Distance) NPC_Anim_Beh.Update_Anim_State(NPC_Animation_Enum.Walking);
                else Rest();
                break;
            case Phase.Resting:
                _rest -= Time.deltaTime;
                if (_rest <= 0f) Find_Target();
                break;
        }
    }

    protected internal override void OnDestroy()
    {
        // A walker that goes away gives its waypoint back.
        var list = _NPC_Walking_Waypoints_Dummy;
        if (list != null && _NPC_AI.Current_Traget != null && Current_Way_Point_index >= 0 && Current_Way_Point_index < list.Count
            && ReferenceEquals(list[Current_Way_Point_index], _NPC_AI.Current_Traget))
            list[Current_Way_Point_index].Is_Avalible = true;
    }
}
