namespace Kitchen;

/// <summary>
/// What the intro video shows: a camera move from across the street, through the door and up to the
/// counter, with titles, drawn from the video player's current frame. Shown with the video panel.
/// </summary>
public class Intro_Sequence : Behaviour
{
    /// <summary>One point of the camera move: time in seconds, position and the point looked at.</summary>
    public readonly record struct Key(float T, Vector3 Position, Vector3 LookAt);
    /// <summary>One title: shown from <c>From</c> to <c>To</c> seconds, fading in and out.</summary>
    public readonly record struct Title(float From, float To, string Line, int Size);

    public VideoPlayer VP;
    public GameObject Camera_Obj;
    public Text Title_Text;
    public Image Progress_Bar;
    public List<Key> Path = new();
    public List<Title> Titles = new();

    protected internal override void OnEnable() { if (Camera_Obj != null) Camera_Obj.SetActive(true); Draw(); }
    protected internal override void OnDisable() { if (Camera_Obj != null) Camera_Obj.SetActive(false); }

    protected internal override void LateUpdate() => Draw();

    /// <summary>Seconds into the clip of the frame on show.</summary>
    public float Clip_Time => VP == null || VP.frameRate <= 0 ? 0f : Math.Max(0, VP.frame) / VP.frameRate;

    void Draw()
    {
        float t = Clip_Time;
        if (Camera_Obj != null && Path.Count > 0)
        {
            var (pos, look) = Pose_At(t);
            Camera_Obj.transform.position = pos;
            var dir = look - pos;
            if (dir.sqrMagnitude > 1e-6f) Camera_Obj.transform.rotation = Quaternion.LookRotation(dir);
        }
        if (Title_Text != null)
        {
            Title title = default;
            for (int i = 0; i < Titles.Count; i++) if (t >= Titles[i].From && t < Titles[i].To) { title = Titles[i]; break; }
            if (title.Line == null) Title_Text.text = "";
            else
            {
                float fade = 0.5f;
                float a = Mathf.Clamp01(Math.Min(t - title.From, title.To - t) / fade);
                Title_Text.text = title.Line;
                Title_Text.fontSize = title.Size;
                var c = Title_Text.color; c.a = a; Title_Text.color = c;
                var o = Title_Text.outline; o.a = 0.7f * a; Title_Text.outline = o;
            }
        }
        if (Progress_Bar != null && VP != null && VP.frameCount > 0) Progress_Bar.fillAmount = Mathf.Clamp01(Math.Max(0, VP.frame) / (float)VP.frameCount);
    }

    /// <summary>Camera position and look point at a time, eased between the keys.</summary>
    public (Vector3 position, Vector3 lookAt) Pose_At(float t)
    {
        if (t <= Path[0].T) return (Path[0].Position, Path[0].LookAt);
        for (int i = 1; i < Path.Count; i++)
        {
            if (t > Path[i].T) continue;
            var a = Path[i - 1]; var b = Path[i];
            float u = b.T > a.T ? (t - a.T) / (b.T - a.T) : 1f;
            u = u * u * (3f - 2f * u);
            return (Vector3.Lerp(a.Position, b.Position, u), Vector3.Lerp(a.LookAt, b.LookAt, u));
        }
        var last = Path[^1];
        return (last.Position, last.LookAt);
    }
}

/// <summary>A slow side-to-side drift of the menu camera around its start, looking at a point.</summary>
public class Menu_Camera_Drift : Behaviour
{
    public Vector3 LookAt;
    public float Amplitude = 0.6f, Period = 14f;
    Vector3 _start;
    float _t;

    protected internal override void Start() => _start = transform.position;

    protected internal override void Update()
    {
        _t += Time.deltaTime;
        float s = MathF.Sin(_t * MathF.PI * 2f / Period);
        transform.position = _start + new Vector3(s * Amplitude, 0.05f * s, 0);
        var dir = LookAt - transform.position;
        if (dir.sqrMagnitude > 1e-6f) transform.rotation = Quaternion.LookRotation(dir);
    }
}
