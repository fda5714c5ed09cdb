/*
 * Builds two small rooms in code and drives a timed hit on one prop. Build and Build_Example both
 * start with Room, which makes the light, floor, wall, sign and camera and returns the room's
 * transform; Build then hangs its props on that transform. The bag's health component is handed to
 * a Bag_Hitter on a separate object, whose Update deals the damage.
 */
namespace Kitchen;

/// <summary>
/// The diagnostics test scene: a small room with a conveyor belt whose texture scrolls, a rubbish bag that
/// fades as it is hit every second, the frame-time label (F3), and the timed switch that loads
/// "ExampleScene" five seconds after the start.
/// </summary>
public static class TestScene
{
    public const string Name = "TestScene", Example_Scene = "ExampleScene";

    /// <summary>Hits the bag at a steady pace (what hits it is this scene's business).</summary>
    public sealed class Bag_Hitter : Behaviour
    {
        public Garbage_health Target;
        public float Damage = 20f, Every = 1f;
        /// <summary>
        /// Seconds gathered since the last hit, less what that hit used up.
        /// </summary>
        float _t;
        protected internal override void Update()
        {
            _t += Time.deltaTime;
            // The hitter sits on its own object, so its Update still runs when the bag is switched
            // off; this test is what stops the hits then.
            if (_t < Every || Target == null || !Target.gameObject.activeInHierarchy) return;
            // Taking off one interval instead of zeroing keeps the remainder: a hit at 1.02 s
            // leaves 0.02 s, so the pace does not drift with the frame rate.
            _t -= Every;
            Target.TakeDamage(Damage);
        }
    }

    public static void Build(Scene scene)
    {
        var room = Room("Test_Room", Color.Hex("#DDE5ED"), "TEST SCENE");
        var belt = SceneKit.Part("Conveyor_Belt", room, PrimitiveType.Box, new Vector3(-0.8f, 0.6f, 1.5f), new Vector3(2.2f, 0.05f, 0.6f), Color.white);
        belt.GetComponent<MeshRenderer>().material.mainTexture = Patterns.Stripes("belt", Color.Hex("#30343F"), Color.Hex("#F2A541"), 8);
        belt.GetComponent<MeshRenderer>().material.mainTextureScale = new Vector2(4f, 1f);
        var scroll = belt.AddComponent<UVScroller_C>();
        scroll.MainoffsetX = 0.5f;
        // The frame is centred at 0.3 and 0.55 high, so its top is at 0.575, just where the
        // underside of the 0.05 thick belt at 0.6 lies.
        SceneKit.Part("Belt_Frame", room, PrimitiveType.Box, new Vector3(-0.8f, 0.3f, 1.5f), new Vector3(2.3f, 0.55f, 0.5f), Color.Hex("#5C6672"));
        var bag = SceneKit.Part("Garbage_Bag", room, PrimitiveType.Sphere, new Vector3(1.2f, 0.35f, 1.4f), new Vector3(0.6f, 0.7f, 0.6f), Color.Hex("#2D3142"));
        var health = bag.AddComponent<Garbage_health>();
        health.Health = 100f;
        new GameObject("Bag_Hitter").AddComponent<Bag_Hitter>().Target = health;
        new GameObject("Diagnostics").AddComponent<FPSDisplay>();
        new GameObject("Test").AddComponent<Test>();
    }

    public static void Build_Example(Scene scene)
    {
        Room("Example_Room", Color.Hex("#E9E3D3"), "EXAMPLE SCENE");
        new GameObject("Diagnostics").AddComponent<FPSDisplay>();
    }

    static Transform Room(string name, Color wall, string sign)
    {
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>().intensity = 0.9f;
        var room = SceneKit.Empty(name).transform;
        var floor = SceneKit.Part("Floor", room, PrimitiveType.Box, new Vector3(0, -0.05f, 0), new Vector3(6, 0.1f, 6), Color.white);
        floor.GetComponent<MeshRenderer>().material.mainTexture = Patterns.Checker("test/floor", Color.Hex("#C9B79C"), Color.Hex("#B9A68A"), 2);
        floor.GetComponent<MeshRenderer>().material.mainTextureScale = new Vector2(6f, 6f);
        // The wall's near face is at z = 2.95; the sign at 2.94 stays 0.01 in front of it, so the
        // two surfaces do not coincide.
        SceneKit.Part("Wall", room, PrimitiveType.Box, new Vector3(0, 1.5f, 3f), new Vector3(6, 3, 0.1f), wall);
        SceneKit.Label("Sign", room, sign, new Vector3(0, 2.2f, 2.94f), 0.3f, Color.Hex("#29335C"), new Vector3(0, 180, 0));
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 1.6f, -2.5f);
        cam.transform.eulerAngles = new Vector3(12, 0, 0);
        cam.AddComponent<Camera>();
        return room;
    }
}
