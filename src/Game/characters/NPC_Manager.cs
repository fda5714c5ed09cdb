namespace Kitchen;

/// <summary>
/// Places the background characters when the scene starts: copies of random templates on a random
/// selection of the authored sitting, walking and laying spots (about one spot in four for sitters and
/// walkers, three in four for those lying down), each spot used once. The walking spots are also the
/// waypoints all walkers share.
/// </summary>
public sealed class NPC_Manager : NPC_Base_Class
{
    public List<GameObject> All_NPCs = new();
    public Transform Sitting_Parent, Walking_Parent, Laying_Parent;
    public List<Transform> Sitting_Pos = new(), Walking_Des = new(), Laying_Pos = new();
    /// <summary>What was placed, in order (for the scene and for tests).</summary>
    public readonly List<GameObject> Spawned = new();

    public int GetRandNumber(int MaxRandRange) => Engine.Random.Range(0, MaxRandRange);

    protected internal override void Start()
    {
        Set_Waypoints(Walking_Des.Where(d => d != null).Select(d => d.position));
        var waypointOf = new Dictionary<Transform, int>();
        for (int i = 0, w = 0; i < Walking_Des.Count; i++) if (Walking_Des[i] != null) waypointOf[Walking_Des[i]] = w++;

        var missing = new List<string>();
        if (All_NPCs.Count == 0) missing.Add("no character templates");
        if (Sitting_Pos.Count == 0) missing.Add("no sitting spots");
        if (Walking_Des.Count == 0) missing.Add("no walking waypoints");
        if (Laying_Pos.Count == 0) missing.Add("no laying spots");

        Spawn_Kind(Sitting_Pos, Sitting_Parent, 75, go => go.AddComponent<Sitting_NPC>());
        Spawn_Kind(Walking_Des, Walking_Parent, 75, go => go.AddComponent<Walking_NPC>(), (go, spot) =>
        {
            if (waypointOf.TryGetValue(spot, out int i)) go.GetComponent<Walking_NPC>().Hold_Start_Waypoint(i);
        });
        Spawn_Kind(Laying_Pos, Laying_Parent, 25, go => go.AddComponent<Laying_NPC>());
        // One line says what was placed, and what was missing.
        string lacking = missing.Count > 0 ? string.Join(", ", missing) + "; " : "";
        Debug.Log($"NPC_Manager {name}: {lacking}{Count(Sitting_Parent)} sitting, {Count(Walking_Parent)} walking, {Count(Laying_Parent)} lying down");
    }

    int Count(Transform parent)
    {
        int n = 0;
        foreach (var go in Spawned) if (go != null && go.transform.parent == parent) n++;
        return n;
    }

    void Spawn_Kind(List<Transform> spots, Transform parent, int above, Action<GameObject> give, Action<GameObject, Transform> placed = null)
    {
        int n = spots.Count;
        for (int k = 0; k < n; k++)
        {
            int r = Engine.Random.Range(0, 100);
            if (r <= above || All_NPCs.Count == 0 || spots.Count == 0) continue;
            int at = Engine.Random.Range(0, spots.Count);
            var spot = spots[at];
            var template = All_NPCs[Engine.Random.Range(0, All_NPCs.Count)];
            spots.RemoveAt(at);
            if (spot == null || template == null) continue;
            var copy = Instantiate(template, spot.position, spot.rotation, parent);
            copy.name = template.name;
            give(copy);
            placed?.Invoke(copy, spot);
            copy.SetActive(true);
            Spawned.Add(copy);
        }
    }
}
