namespace Kitchen;

/// <summary>
/// Builds the player: a body ("Player", tagged "Player") that walks with the first-person controller, and
/// the main camera that follows it at eye height carrying the camera follower, the movement relay, the
/// glow pulse and the footstep source. Scenes and test rooms use it so every kitchen gets the same rig.
/// </summary>
public static class PlayerRig
{
    /// <summary>The body's layer; leave it out of look-ray masks (the camera stands inside the body).</summary>
    public const int PlayerLayer = 2;
    public const float EyeHeight = 1.6f;

    public sealed class Parts
    {
        public GameObject Player;
        public PlayerController Controller;
        public GameObject CameraObject;
        public Camera Camera;
        public CameraFollower Follower;
        public Controller_Marger Relay;
        public OutlineAnimation Outline;
        public AudioSource Footsteps;
    }

    public static Parts Build(Vector3 position, float yawDegrees = 0f, Joystick joystick = null, TouchField lookField = null)
    {
        var p = new Parts();
        p.Player = new GameObject("Player") { tag = "Player", layer = PlayerLayer };
        p.Player.transform.position = position;
        p.Player.transform.eulerAngles = new Vector3(0f, yawDegrees, 0f);
        p.Controller = p.Player.AddComponent<PlayerController>();
        var body = p.Player.AddComponent<BoxCollider>();
        body.isTrigger = true;     // senses trigger zones; never blocks the look ray or other queries that skip triggers
        body.size = new Vector3(p.Controller.radius * 2f, p.Controller.height, p.Controller.radius * 2f);
        body.center = new Vector3(0f, p.Controller.height * 0.5f, 0f);
        p.Player.AddComponent<Rigidbody>().isKinematic = true;

        p.CameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        p.CameraObject.transform.position = position + new Vector3(0f, EyeHeight, 0f);
        p.CameraObject.transform.eulerAngles = new Vector3(0f, yawDegrees, 0f);
        p.Camera = p.CameraObject.AddComponent<Camera>();
        p.Follower = p.CameraObject.AddComponent<CameraFollower>();
        p.Follower.target = p.Player.transform;
        p.Follower.offset = new Vector3(0f, EyeHeight, 0f);
        p.Footsteps = p.CameraObject.AddComponent<AudioSource>();
        p.Footsteps.playOnAwake = false;
        p.Outline = p.CameraObject.AddComponent<OutlineAnimation>();
        p.Relay = p.CameraObject.AddComponent<Controller_Marger>();
        p.Relay.Move_Joy_Stick = joystick;
        p.Relay._FixedTouchField = lookField;
        p.Relay.m_AudioSource = p.Footsteps;
        p.Controller.viewTransform = p.CameraObject.transform;
        return p;
    }
}
