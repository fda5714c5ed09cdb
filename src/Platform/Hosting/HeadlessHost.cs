namespace Engine;

/// <summary>
/// Runs the frame loop without a window at a fixed frame time. Callers inject joystick, look drag and
/// clicks, and run a number of frames or until a condition holds.
/// </summary>
public sealed class HeadlessHost
{
    public float FrameTime { get; set; } = 1f / 60f;
    public long FramesRun { get; private set; }
    /// <summary>Simulated seconds since the host started.</summary>
    public double SimSeconds { get; private set; }
    /// <summary>Called before each frame (input injection by tests and the autoplayer).</summary>
    public event Action BeforeFrame;

    public HeadlessHost(int width = 1280, int height = 720)
    {
        Screen.width = width; Screen.height = height;
        Application.isHeadless = true;
    }

    public void Frame()
    {
        Input.BeginFrame();
        BeforeFrame?.Invoke();
        Runtime.Step(FrameTime);
        FramesRun++;
        SimSeconds += FrameTime;
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 120)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Runs the frames that make up <paramref name="seconds"/> (rounded up; float error does not add a frame).</summary>
    public void RunSeconds(float seconds) => Run(Math.Max(0, (int)Math.Ceiling(seconds / (double)FrameTime - 1e-4)));

    /// <summary>Holds a joystick direction (as WASD would) until changed.</summary>
    public void SetJoystick(Joystick j, Vector2 direction) => j.SetExternal(direction);

    /// <summary>Adds a look drag for the next frame.</summary>
    public void Look(TouchField f, Vector2 drag) => f.AddExternal(drag);

    /// <summary>Clicks a widget through real pointer routing.</summary>
    public bool Click(Component widget) => UI.Click(widget);
}
