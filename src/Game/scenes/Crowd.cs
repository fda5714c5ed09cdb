namespace Kitchen;

/// <summary>
/// Puts background characters into a scene: the character templates (hidden), the manager with its
/// sitting, walking and laying spots, and, when asked, a child who follows the first walker about.
/// The scene supplies the walkable floor (a <see cref="NavSurface"/>) the walkers use.
/// </summary>
public static class Crowd
{
    public static NPC_Manager Build(string name, Transform parent, IEnumerable<(Vector3 at, float yaw)> seats, IEnumerable<Vector3> waypoints,
        IEnumerable<(Vector3 at, float yaw)> laying, bool follower = false)
    {
        var root = SceneKit.Empty(name, parent).transform;
        var templates = SceneKit.Empty("NPC_Templates", root).transform;
        var spots = SceneKit.Empty("NPC_Spots", root).transform;
        var m = SceneKit.Empty("NPC_Manager", root).AddComponent<NPC_Manager>();
        m.All_NPCs = Character_Models.Templates(templates);
        m.Sitting_Parent = SceneKit.Empty("Sitting", root).transform;
        m.Walking_Parent = SceneKit.Empty("Walking", root).transform;
        m.Laying_Parent = SceneKit.Empty("Laying", root).transform;
        int i = 0;
        foreach (var (at, yaw) in seats) m.Sitting_Pos.Add(SceneKit.Empty("Sit_" + i++, spots, at, new Vector3(0, yaw, 0)).transform);
        i = 0;
        foreach (var at in waypoints) m.Walking_Des.Add(SceneKit.Empty("Walk_" + i++, spots, at).transform);
        i = 0;
        foreach (var (at, yaw) in laying) m.Laying_Pos.Add(SceneKit.Empty("Lay_" + i++, spots, at, new Vector3(0, yaw, 0)).transform);
        if (follower) root.gameObject.AddComponent<Follow_First_Walker>().Manager = m;
        return m;
    }

    /// <summary>The distance from a chair's seat to its sitter's spot: the hips sit this far behind the model's origin.</summary>
    public const float Seat_To_Spot = 0.12f;

    /// <summary>
    /// A wooden chair whose sitter faces <paramref name="yaw"/> (the back on the other side). Returns the sitting
    /// spot for it; walkers go round it when <paramref name="obstacle"/>, and it casts a soft floor shadow when asked.
    /// </summary>
    public static (Vector3 at, float yaw) Chair(Transform parent, Vector3 at, float yaw, Color wood, bool obstacle = true, bool shadow = false)
    {
        var c = SceneKit.Empty("Chair", parent, at, new Vector3(0, yaw, 0)).transform;
        SceneKit.Part("Seat", c, PrimitiveType.Box, new Vector3(0, 0.45f, 0), new Vector3(0.44f, 0.05f, 0.44f), wood);
        SceneKit.Part("Back", c, PrimitiveType.Box, new Vector3(0, 0.72f, -0.2f), new Vector3(0.44f, 0.5f, 0.04f), wood);
        foreach (var (x, z) in new[] { (-0.19f, -0.19f), (0.19f, -0.19f), (-0.19f, 0.19f), (0.19f, 0.19f) })
            SceneKit.Part("Leg", c, PrimitiveType.Box, new Vector3(x, 0.21f, z), new Vector3(0.04f, 0.42f, 0.04f), wood);
        if (obstacle)
        {
            var o = c.gameObject.AddComponent<NavMeshObstacle>();
            o.center = new Vector3(0, 0.45f, -0.02f); o.size = new Vector3(0.46f, 0.9f, 0.48f);
        }
        if (shadow) KitchenKit.Floor_Shadow("Chair_Shadow", c, Vector3.zero, 0.6f, 0.6f);
        return (at + Quaternion.Euler(0, yaw, 0) * new Vector3(0, 0, Seat_To_Spot), yaw);
    }

    /// <summary>Once the walkers are out, a small child joins the first of them and follows it.</summary>
    public sealed class Follow_First_Walker : Behaviour
    {
        public NPC_Manager Manager;
        public NavMeshFollow_Target Child;
        bool _done;

        protected internal override void Update()
        {
            if (_done || Manager == null) return;
            _done = true;
            var walker = Manager.Walking_Parent != null && Manager.Walking_Parent.childCount > 0 ? Manager.Walking_Parent.GetChild(0) : null;
            if (walker == null) return;
            var look = new Character_Models.Look("Child", Color.Hex("#FFB4A2"), Color.Hex("#3A86FF"), Color.Hex("#F1C27D"), Color.Hex("#4A3728"), 0.62f);
            var child = Character_Models.Build(look, transform);
            child.transform.SetPositionAndRotation(walker.position + walker.rotation * new Vector3(0.6f, 0, -0.6f), walker.rotation);
            var agent = child.GetComponent<NavMeshAgent>();
            agent.speed = 1.2f; agent.stoppingDistance = 0.75f;
            child.AddComponent<CutSceneAnimController>().Animation_State = CutScene_Animations_Enum.IdleTP;
            Child = child.AddComponent<NavMeshFollow_Target>();
            Child.Update_Target(walker);
            Child.Update_LookAt_Target(walker);
        }
    }
}
