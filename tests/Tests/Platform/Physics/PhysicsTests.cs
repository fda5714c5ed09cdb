namespace Kitchen.Tests.Platform.Physics;

using Physics = Engine.Physics;

public class PhysicsTests : EngineTest
{
    const int Items = 13, Walls = 0, Hand = 16;

    static BoxCollider Box(string name, Vector3 pos, int layer = Walls, bool trigger = false, Vector3? size = null)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = pos;
        var c = go.AddComponent<BoxCollider>();
        c.isTrigger = trigger;
        if (size != null) c.size = size.Value;
        return c;
    }

    public PhysicsTests() { Load("Room", _ => { }); }

    [Fact]
    public void The_nearest_hit_wins_whatever_the_order_the_colliders_were_made_in()
    {
        Box("Far", new Vector3(0, 0, 6));
        Box("Near", new Vector3(0, 0, 3));
        Box("Middle", new Vector3(0, 0, 4.5f));
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, 20f));
        Assert.Equal("Near", hit.collider.name);
        Assert.Equal(2.5f, hit.distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2.5f), hit.point) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.back, hit.normal) < 1e-3f);
    }

    [Theory]
    [InlineData(1 << Items, "Item")]
    [InlineData(1 << Walls, "Wall")]
    [InlineData((1 << Items) | (1 << Walls), "Wall")]
    [InlineData(1 << Hand, null)]
    public void Ray_casts_honour_the_layer_mask(int mask, string expected)
    {
        Box("Wall", new Vector3(0, 0, 2), Walls);
        Box("Item", new Vector3(0, 0, 4), Items);
        bool hit = Physics.Raycast(Vector3.zero, Vector3.forward, out var h, 10f, mask);
        Assert.Equal(expected != null, hit);
        if (hit) Assert.Equal(expected, h.collider.name);
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, "Zone")]
    [InlineData(QueryTriggerInteraction.Ignore, "Item")]
    [InlineData(QueryTriggerInteraction.UseGlobal, "Zone")] // the global default hits triggers
    public void Ray_casts_hit_triggers_only_when_asked(QueryTriggerInteraction q, string expected)
    {
        Box("Zone", new Vector3(0, 0, 2), trigger: true);
        Box("Item", new Vector3(0, 0, 4));
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var h, 10f, LayerMask.Everything, q));
        Assert.Equal(expected, h.collider.name);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_sees_past_it()
    {
        // The player stands inside a big trigger zone and looks at an item in front of them.
        Box("Zone", Vector3.zero, trigger: true, size: new Vector3(6, 6, 6));
        var sphere = new GameObject("Body").AddComponent<SphereCollider>();
        Box("Item", new Vector3(0, 0, 2));
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var h, 10f, LayerMask.Everything, QueryTriggerInteraction.Collide));
        Assert.Equal("Item", h.collider.name);
    }

    [Fact]
    public void Disabled_colliders_and_hidden_objects_are_not_hit_and_maximum_distance_counts()
    {
        var near = Box("Near", new Vector3(0, 0, 2));
        Box("Far", new Vector3(0, 0, 5));
        near.enabled = false;
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var h, 10f));
        Assert.Equal("Far", h.collider.name);
        near.enabled = true;
        near.gameObject.SetActive(false);
        Assert.Equal("Far", Physics.Raycast(Vector3.zero, Vector3.forward, out h, 10f) ? h.collider.name : null);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward, out _, 4f));
    }

    [Fact]
    public void Rotated_and_scaled_boxes_are_hit_on_their_real_shape()
    {
        var c = Box("Tilted", new Vector3(0, 0, 5));
        c.transform.rotation = Quaternion.Euler(0, 45, 0);
        c.transform.localScale = new Vector3(2, 1, 2);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var h, 10f));
        Assert.Equal(5f - MathF.Sqrt(2f), h.distance, 2); // the corner of a 2 x 2 square turned 45 degrees
        Assert.False(Physics.Raycast(new Vector3(1.5f, 0, 0), Vector3.forward, out _, 10f));
    }

    [Fact]
    public void Sphere_casts_hit_what_a_thin_ray_would_miss_and_report_the_nearest()
    {
        Box("Beside", new Vector3(0.8f, 0, 3), size: new Vector3(0.5f, 0.5f, 0.5f));
        Box("Ahead", new Vector3(0, 0, 6));
        var ball = new GameObject("Ball").AddComponent<SphereCollider>();
        ball.transform.position = new Vector3(-0.7f, 0, 4.5f);
        ball.radius = 0.25f;

        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var thin, 10f));
        Assert.Equal("Ahead", thin.collider.name);

        Assert.True(Physics.SphereCast(Vector3.zero, 0.6f, Vector3.forward, out var fat, 10f));
        Assert.Equal("Beside", fat.collider.name);

        var all = Physics.SphereCastAll(Vector3.zero, 0.6f, Vector3.forward, 10f);
        Assert.Equal(new[] { "Beside", "Ball", "Ahead" }, all.Select(x => x.collider.name));
    }

    [Fact]
    public void Boxes_deep_in_a_scaled_turned_hierarchy_are_hit_on_their_surface_and_follow_their_parents()
    {
        var shelf = new GameObject("Shelf").transform;
        shelf.position = new Vector3(0.3f, 0.2f, 4f);
        shelf.rotation = Quaternion.Euler(10, 35, -5);
        shelf.localScale = new Vector3(2f, 0.5f, 1.5f);
        var tray = new GameObject("Tray").transform;
        tray.SetParent(shelf, false);
        tray.localPosition = new Vector3(0.1f, 0.3f, -0.2f);
        tray.localRotation = Quaternion.Euler(0, -60, 20);
        tray.localScale = new Vector3(0.7f, 1.3f, 0.9f);
        var cup = Box("Cup", Vector3.zero, size: new Vector3(0.4f, 0.6f, 0.5f));
        cup.center = new Vector3(0.05f, 0.1f, 0f);
        cup.transform.SetParent(tray, false);

        var target = cup.transform.TransformPoint(cup.center);
        var dir = (target - Vector3.zero).normalized;
        Assert.True(Physics.Raycast(Vector3.zero, dir, out var hit, 20f));
        Assert.Same(cup, hit.collider);
        // The hit point lies on the box's surface in its own space.
        var local = cup.transform.InverseTransformPoint(hit.point) - cup.center;
        var h = cup.size * 0.5f;
        float onFace = MathF.Max(MathF.Abs(local.x) / h.x, MathF.Max(MathF.Abs(local.y) / h.y, MathF.Abs(local.z) / h.z));
        Assert.Equal(1f, onFace, 3);

        // Moving the top of the hierarchy moves the box with it.
        shelf.position += new Vector3(0, 5, 0);
        Assert.False(Physics.Raycast(Vector3.zero, dir, out hit, 20f));
        var moved = cup.transform.TransformPoint(cup.center);
        Assert.True(Physics.Raycast(Vector3.zero, moved.normalized, out hit, 20f));
        Assert.Same(cup, hit.collider);
        Assert.True(cup.bounds.Contains(cup.transform.TransformPoint(cup.center)));
    }

    [Fact]
    public void Ray_against_a_sphere_collider()
    {
        var s = new GameObject("S").AddComponent<SphereCollider>();
        s.transform.position = new Vector3(0, 0, 10);
        s.radius = 1f;
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var h, 20f));
        Assert.Equal(9f, h.distance, 3);
        Assert.False(Physics.Raycast(new Vector3(1.1f, 0, 0), Vector3.forward, out _, 20f));
    }
}

public class TriggerTests : EngineTest
{
    TriggerProbe _zoneProbe, _bodyProbe;
    Transform _body;
    BoxCollider _zone;

    public TriggerTests()
    {
        Load("Room", _ =>
        {
            var zone = new GameObject("Zone");
            zone.transform.position = new Vector3(0, 0, 5);
            _zone = zone.AddComponent<BoxCollider>();
            _zone.isTrigger = true;
            _zone.size = new Vector3(2, 2, 2);
            _zoneProbe = zone.AddComponent<TriggerProbe>();

            var player = new GameObject("Player") { tag = "Player" };
            player.AddComponent<Rigidbody>().isKinematic = true;
            player.AddComponent<SphereCollider>().radius = 0.3f;
            _bodyProbe = player.AddComponent<TriggerProbe>();
            _body = player.transform;
        });
    }

    void WalkThrough()
    {
        // Walk from z = 0 to z = 10 at 2.5 m/s, lingering inside for many fixed steps.
        for (int i = 0; i <= 240; i++)
        {
            _body.position = new Vector3(0, 0, i * 10f / 240f);
            Host.Frame();
        }
    }

    [Fact]
    public void Walking_a_kinematic_body_through_a_trigger_zone_fires_enter_and_exit_once_each_on_both_sides()
    {
        WalkThrough();
        Assert.Equal(new[] { "enter Player", "exit Player" }, _zoneProbe.Calls);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, _bodyProbe.Calls);
    }

    [Fact]
    public void A_zone_that_switches_its_collider_off_on_enter_fires_once_and_never_exits()
    {
        var relay = _zone.gameObject.AddComponent<OffOnEnter>();
        WalkThrough();
        _body.position = new Vector3(0, 0, 5);
        Host.Run(10);
        Assert.Equal(1, relay.Fired);
        Assert.Equal(new[] { "enter Player" }, _zoneProbe.Calls);
    }

    [Fact]
    public void Solid_colliders_and_bodiless_objects_do_not_fire_triggers()
    {
        _zone.isTrigger = false;
        WalkThrough();
        Assert.Empty(_zoneProbe.Calls);

        _zone.isTrigger = true;
        EngineObject.DestroyImmediate(_body.GetComponent<Rigidbody>());
        WalkThrough();
        Assert.Empty(_zoneProbe.Calls);
    }

    sealed class OffOnEnter : Behaviour
    {
        public int Fired;
        protected internal override void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag("Player")) return;
            GetComponent<Collider>().enabled = false;
            Fired++;
        }
    }
}
