namespace Kitchen;

/// <summary>
/// On the desktop the on-screen joystick is for the mouse: it shows until the keyboard is used to walk, and
/// after that only while the mouse drags it. It always takes the pointer, so it can be grabbed where it was.
/// </summary>
public class Joystick_Visibility : Behaviour
{
    public Joystick _Joystick;
    /// <summary>Walking keys have been used in this run.</summary>
    public static bool Keyboard_Used;
    public float Fade_Seconds = 0.25f;

    static readonly KeyCode[] Walk_Keys = { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow };

    public bool Shown => _Joystick != null && (_Joystick.IsHeld || !Keyboard_Used);

    protected internal override void LateUpdate()
    {
        if (_Joystick == null) return;
        if (!Keyboard_Used)
            foreach (var k in Walk_Keys)
                if (Input.GetKey(k)) { Keyboard_Used = true; break; }
        float target = Shown ? 1f : 0f;
        float step = Fade_Seconds > 0f ? Time.unscaledDeltaTime / Fade_Seconds : 1f;
        _Joystick.visibility = Mathf.MoveTowards(_Joystick.visibility, target, step);
    }
}
