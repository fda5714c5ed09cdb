namespace Kitchen;

/// <summary>
/// A frame-time label for testing: the smoothed frame time and the frame rate across the top of the
/// screen in yellow. Hidden until F3 is pressed; F3 again hides it. The text is refreshed four times a
/// second while it shows, so a hidden label costs nothing.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;
    public KeyCode Toggle_Key = KeyCode.F3;
    public bool Shown;
    /// <summary>The label (made at start when not set in the scene).</summary>
    public Text Label;
    const float Refresh = 0.25f;
    float _sinceRefresh = Refresh;

    public static string Format(float deltaTime) => string.Format("{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, deltaTime > 0f ? 1f / deltaTime : 0f);

    protected internal override void Start()
    {
        if (Label == null)
        {
            var canvas = SceneKit.Canvas("FPS_Canvas", 1000);
            canvas.inputEnabled = false;
            canvas.transform.SetParent(transform, false);
            // A strip the width of the screen and a fiftieth of its height (kept readable on a small window).
            float h = MathF.Max(canvas.referenceResolution.y / 50f, 20f);
            Label = SceneKit.Text("FPS_Label", canvas.transform, "", new Vector2(0f, 0f), new Vector2(8, 4),
                new Vector2(canvas.referenceResolution.x - 16, h), (int)h, Color.Hex("#FFEB3B"), TextAnchor.UpperLeft);
            Label.outline = new Color(0, 0, 0, 0.85f);
            Label.raycastTarget = false;
        }
        Label.gameObject.SetActive(Shown);
    }

    protected internal override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (Input.GetKeyDown(Toggle_Key)) { Shown = !Shown; _sinceRefresh = Refresh; if (Label != null) Label.gameObject.SetActive(Shown); }
        if (!Shown || Label == null) return;
        _sinceRefresh += Time.unscaledDeltaTime;
        if (_sinceRefresh < Refresh) return;
        _sinceRefresh = 0f;
        Label.text = Format(deltaTime);
    }
}
