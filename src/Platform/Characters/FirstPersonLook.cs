namespace Engine;

/// <summary>Turns its object with the look input: yaw about the vertical axis, pitch clamped. Has a look lock.</summary>
public sealed class FirstPersonLook : Behaviour
{
    public float sensitivity = 0.2f;
    public float minPitch = -75f, maxPitch = 80f;
    public bool LockLook;
    public Func<Vector2> LookInput;
    float _yaw, _pitch;

    protected internal override void Awake()
    {
        var e = transform.localEulerAngles;
        _yaw = e.y; _pitch = Mathf.DeltaAngle(0f, e.x);
    }

    protected internal override void Update()
    {
        if (LockLook || LookInput == null) return;
        var d = LookInput();
        if (d.sqrMagnitude == 0f) return;
        _yaw += d.x * sensitivity;
        _pitch = Mathf.Clamp(_pitch - d.y * sensitivity, minPitch, maxPitch);
        transform.localRotation = Quaternion.Euler(_pitch, _yaw, 0f);
    }
}
