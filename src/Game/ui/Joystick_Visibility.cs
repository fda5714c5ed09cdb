namespace Kitchen;

/// <summary>
/// On the desktop the on-screen joystick is for the mouse: it shows during the walking lesson, and once the
/// pointer presses its corner it stays shown until the walking keys are used again. It is not shown just
/// because no key has been pressed yet. It always takes the pointer, so it can be grabbed where it is.
/// </summary>
public class Joystick_Visibility : Behaviour
{
    public Joystick _Joystick;
    /// <summary>The walking lesson's hint: the joystick shows while it does.</summary>
    public GameObject Lesson;
    /// <summary>The pointer walks with the joystick (since the walking keys were last used, in this run).</summary>
    public static bool Pointer_Walking;
    public float Fade_Seconds = 0.25f;

    static readonly KeyCode[] Walk_Keys = { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow };

    public bool Shown => _Joystick != null && (_Joystick.IsHeld || Pointer_Walking || (Lesson != null && Lesson.activeInHierarchy));

    protected internal override void LateUpdate()
    {
        if (_Joystick == null) return;
        if (_Joystick.IsHeld) Pointer_Walking = true;
        else if (Pointer_Walking)
            foreach (var k in Walk_Keys)
                if (Input.GetKey(k)) { Pointer_Walking = false; break; }
        float target = Shown ? 1f : 0f;
        float step = Fade_Seconds > 0f ? Time.unscaledDeltaTime / Fade_Seconds : 1f;
        _Joystick.visibility = Mathf.MoveTowards(_Joystick.visibility, target, step);
    }
}
