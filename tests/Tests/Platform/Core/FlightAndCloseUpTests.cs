namespace Kitchen.Tests.Platform.Core;

/// <summary>
/// Two things decided once in the engine: an item re-parented mid-flight still lands where the flight aims,
/// and hiding the main camera's object for a close-up does not stall its behaviours beyond the close-up.
/// </summary>
public class FlightTests : EngineTest
{
    /// <summary>A flight in the way the game's item tweens fly: the aim is kept in world space and written each frame.</summary>
    sealed class Flight : Behaviour
    {
        public Transform aim;
        public float seconds = 1f;
        public bool localSpaceWrite; // write through LocalPositionFor / LocalRotationFor instead of the world setters
        Pose _from; float _t;
        public bool Landed;
        protected internal override void Start() => _from = transform.worldPose;
        protected internal override void Update()
        {
            _t = Mathf.Min(1f, _t + Time.deltaTime / seconds);
            var p = Pose.Lerp(_from, aim.worldPose, _t);
            var t = transform;
            if (localSpaceWrite) t.SetLocalPositionAndRotation(t.LocalPositionFor(p.position), t.LocalRotationFor(p.rotation));
            else t.worldPose = p;
            Landed = _t >= 1f;
        }
    }

    Transform _hand, _spot;

    public FlightTests()
    {
        Load("Room", _ =>
        {
            _hand = new GameObject("Hand").transform;
            _hand.position = new Vector3(-2, 1, 0);
            _hand.rotation = Quaternion.Euler(0, 70, 20);
            _hand.localScale = new Vector3(0.5f, 2f, 1f);
            var tray = new GameObject("Tray").transform;
            tray.position = new Vector3(3, 1, 4);
            tray.rotation = Quaternion.Euler(0, -40, 0);
            _spot = new GameObject("Spot").transform;
            _spot.SetParent(tray, false);
            _spot.localPosition = new Vector3(0, 0.2f, 0.1f);
            _spot.localRotation = Quaternion.Euler(0, 90, 0);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_re_parented_mid_flight_still_lands_on_its_aim(bool localSpaceWrite)
    {
        var item = new GameObject("Cup");
        item.transform.position = new Vector3(0, 1, -1);
        var f = item.AddComponent<Flight>();
        f.aim = _spot; f.localSpaceWrite = localSpaceWrite;

        Host.RunSeconds(0.4f);
        item.transform.SetParent(_hand, true);     // the hand takes it while it is still flying
        _hand.position += new Vector3(0, 0.5f, 0); // and the hand keeps moving
        _hand.Rotate(0, 30, 0);
        Host.RunSeconds(0.3f);
        item.transform.SetParent(null, true);
        Host.RunSeconds(0.1f);
        item.transform.SetParent(_hand, false);    // even a careless re-parent that jumps the item
        Host.RunSeconds(0.3f);

        Assert.True(f.Landed);
        Assert.True(Vector3.Distance(_spot.position, item.transform.position) < 1e-3f);
        Assert.True(Quaternion.Angle(_spot.rotation, item.transform.rotation) < 0.05f);
    }

    [Fact]
    public void Re_parenting_at_the_end_of_a_flight_onto_the_spot_keeps_it_there_as_the_spot_moves()
    {
        var item = new GameObject("Cup").transform;
        item.position = _spot.position;
        item.rotation = _spot.rotation;
        item.SetParent(_spot, true);
        Assert.True(Vector3.Distance(Vector3.zero, item.localPosition) < 1e-4f);
        _spot.parent.position += new Vector3(1, 0, 0);
        Assert.True(Vector3.Distance(_spot.position, item.position) < 1e-4f);
    }

    [Fact]
    public void World_scale_can_be_kept_under_a_scaled_parent()
    {
        var item = new GameObject("Cup").transform;
        item.SetParent(_hand, false);
        item.localScale = item.LocalScaleFor(Vector3.one);
        Assert.True(Vector3.Distance(Vector3.one, item.lossyScale) < 1e-4f);
    }
}

public class CloseUpCameraTests : EngineTest
{
    public CloseUpCameraTests() { CallLog.Lines.Clear(); }

    sealed class Pulse : Behaviour
    {
        public int Ticks, HiddenTicks;
        protected internal override void Awake() => HiddenUpdate.Register(this, () => HiddenTicks++);
        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void Behaviours_on_a_hidden_main_camera_resume_the_frame_it_is_shown_again()
    {
        Probe relay = null; Pulse pulse = null; GameObject main = null, closeUp = null;
        Load("Kitchen", _ =>
        {
            main = new GameObject("Main Camera") { tag = "MainCamera" };
            main.AddComponent<Camera>();
            relay = main.AddComponent<Probe>();
            pulse = main.AddComponent<Pulse>();
            closeUp = new GameObject("Stove_Cam");
            closeUp.AddComponent<Camera>();
            closeUp.SetActive(false);
        });
        Host.Run(2);
        var cam = main.GetComponent<Camera>();

        // The close-up: hide the main camera's object, show the stove camera, wait a second, switch back.
        main.SetActive(false); closeUp.SetActive(true);
        Assert.Same(closeUp.GetComponent<Camera>(), Camera.Current);
        int relayBefore = relay.Updates, pulseBefore = pulse.Ticks;
        Host.RunSeconds(1f);
        Assert.Equal(relayBefore, relay.Updates);
        Assert.Equal(pulseBefore, pulse.Ticks);
        Assert.Equal(60, pulse.HiddenTicks); // work registered to go on while hidden does
        // The hidden camera still projects (the price tags use it).
        cam.transform.position = Vector3.zero;
        Assert.Equal(640f, cam.WorldToScreenPoint(new Vector3(0, 0, 5)).x, 2);

        main.SetActive(true); closeUp.SetActive(false);
        Host.Frame();
        Assert.Equal(relayBefore + 1, relay.Updates);
        Assert.Equal(pulseBefore + 1, pulse.Ticks);
        Assert.Equal(60, pulse.HiddenTicks); // its own Update takes over again
        Assert.Equal(1, CallLog.Of("Main Camera").Count(l => l == "Start")); // not started a second time
        Assert.Same(cam, Camera.main);
    }
}
