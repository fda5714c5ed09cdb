namespace Engine;

public enum KeyCode
{
    None, W, A, S, D, E, F, Q, R, Space, Escape, Enter, Tab, LeftShift,
    UpArrow, DownArrow, LeftArrow, RightArrow, F11, F12, Alpha1, Alpha2, Alpha3, F3,
}

/// <summary>
/// Raw device state for the current frame, filled by the host (window or headless). Game code mostly
/// reads the on-screen widgets instead; keys are here for the desktop extras (E to act, Esc to pause).
/// </summary>
public static class Input
{
    static readonly HashSet<KeyCode> _held = new(), _down = new(), _up = new();
    public static Vector2 mousePosition { get; set; }
    public static bool mouseHeld { get; private set; }
    public static bool mouseDown { get; private set; }
    public static bool mouseUp { get; private set; }

    public static bool GetKey(KeyCode k) => _held.Contains(k);
    public static bool GetKeyDown(KeyCode k) => _down.Contains(k);
    public static bool GetKeyUp(KeyCode k) => _up.Contains(k);
    public static bool anyKeyDown => _down.Count > 0 || mouseDown;

    /// <summary>Hosts call this once per frame, before the frame runs.</summary>
    public static void BeginFrame() { _down.Clear(); _up.Clear(); mouseDown = mouseUp = false; }

    public static void SetKey(KeyCode k, bool held)
    {
        if (held) { if (_held.Add(k)) _down.Add(k); }
        else if (_held.Remove(k)) _up.Add(k);
    }

    public static void SetMouse(Vector2 pos, bool held)
    {
        mousePosition = pos;
        if (held && !mouseHeld) mouseDown = true;
        if (!held && mouseHeld) mouseUp = true;
        mouseHeld = held;
    }

    public static void Reset() { _held.Clear(); BeginFrame(); mouseHeld = false; mousePosition = Vector2.zero; }
}
