namespace Kitchen.Tests.Game;

/// <summary>A sound device that remembers every voice: what started, what still sounds, at what volume.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Voice { public int Id; public AudioClip Clip; public bool Loop; public float Volume; public float StartedAt; public bool Stopped; }
    /// <summary>
    /// Nothing in this class removes a voice, so StartsOf and StartsWithPrefix also count voices
    /// that have ended or been stopped.
    /// </summary>
    public readonly List<Voice> All = new();
    int _next = 1;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        var v = new Voice { Id = _next++, Clip = clip, Loop = loop, Volume = volume, StartedAt = Time.unscaledTime };
        All.Add(v);
        return v.Id;
    }
    public void Stop(int voice) { var v = All.Find(x => x.Id == voice); if (v != null) v.Stopped = true; }
    public void SetVolume(int voice, float volume) { var v = All.Find(x => x.Id == voice); if (v != null) v.Volume = volume; }
    public bool IsPlaying(int voice)
    {
        // A loop sounds until stopped; a one-shot ends when its length has passed in unscaled
        // time. A 2 s clip started at 5 sounds until just before 7. A missing clip counts as 0 s
        // long, and an unknown id gives false.
        var v = All.Find(x => x.Id == voice);
        return v != null && !v.Stopped && (v.Loop || Time.unscaledTime < v.StartedAt + (v.Clip?.length ?? 0f));
    }
    public void SetPaused(bool paused) { }
    public void Update() { }

    public List<Voice> Sounding => All.FindAll(v => IsPlaying(v.Id));
    public int StartsOf(string clipName) => All.Count(v => v.Clip?.name == clipName);
    public int StartsWithPrefix(string prefix) => All.Count(v => v.Clip?.name != null && v.Clip.name.StartsWith(prefix));
}

/// <summary>A small kitchen room: floor, four walls, a counter; and the player rig with a joystick and a look field.</summary>
public sealed class FixtureRoom
{
    public PlayerRig.Parts Rig;
    public Joystick Stick;
    public TouchField Look;
    public GameObject Counter;
    public GameObject NorthWall;

    // Room interior spans x in [-3, 3], z in [-3, 3]; the counter stands at z in [1, 1.6], x in [-1, 1].
    public const float WallInner = 3f;
    /// <summary>
    /// Follows from the counter's box in Build: centre 1.3 less half its depth of 0.6 gives 1.
    /// Change both together.
    /// </summary>
    public const float CounterNear = 1f;

    public static FixtureRoom Build(Vector3 start)
    {
        var r = new FixtureRoom();
        SceneKit.Prop("Floor", null, PrimitiveType.Box, new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), Color.gray);
        // Centre 3.1 less half the thickness of 0.2 puts the inner face at WallInner.
        r.NorthWall = SceneKit.Prop("Wall_N", null, PrimitiveType.Box, new Vector3(0, 1.5f, 3.1f), new Vector3(8, 3, 0.2f), Color.white);
        SceneKit.Prop("Wall_S", null, PrimitiveType.Box, new Vector3(0, 1.5f, -3.1f), new Vector3(8, 3, 0.2f), Color.white);
        SceneKit.Prop("Wall_E", null, PrimitiveType.Box, new Vector3(3.1f, 1.5f, 0), new Vector3(0.2f, 3, 8), Color.white);
        SceneKit.Prop("Wall_W", null, PrimitiveType.Box, new Vector3(-3.1f, 1.5f, 0), new Vector3(0.2f, 3, 8), Color.white);
        r.Counter = SceneKit.Prop("Counter", null, PrimitiveType.Box, new Vector3(0, 0.45f, 1.3f), new Vector3(2, 0.9f, 0.6f), Color.red);
        var canvas = SceneKit.Canvas("HUD");
        var stickGo = SceneKit.Empty("Joystick", canvas.transform);
        SceneKit.Rect(stickGo).At(new Vector2(0, 1), new Vector2(150, -150), new Vector2(200, 200));
        r.Stick = stickGo.AddComponent<Joystick>();
        var lookGo = SceneKit.Empty("LookField", canvas.transform);
        SceneKit.Rect(lookGo).At(new Vector2(1, 0.5f), new Vector2(-300, 0), new Vector2(600, 720));
        r.Look = lookGo.AddComponent<TouchField>();
        r.Rig = PlayerRig.Build(start, 0f, r.Stick, r.Look);
        return r;
    }
}
