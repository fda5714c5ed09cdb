namespace Engine;

/// <summary>
/// The first-person camera: sits at the followed body's eye height and turns with the look input (yaw and
/// pitch kept in a look pivot). It has a look lock, and a scripted turn towards a target
/// (<see cref="Lerp_To(Transform, float, bool)"/>) during which <see cref="Cam_Changing_Pos"/> is set.
/// The follow and the turn go on while the camera's object is hidden for a close-up.
/// </summary>
public sealed class CameraFollower : Behaviour
{
    public Transform target;
    public Vector3 offset = new(0f, 1.6f, 0f);
    /// <summary>Degrees per unit of look input.</summary>
    public float sensitivity = 0.2f;
    public float minPitch = -85f, maxPitch = 85f;
    /// <summary>No look input while set.</summary>
    public bool LockLook;
    /// <summary>A scripted turn is under way.</summary>
    public bool Cam_Changing_Pos;
    public Func<Vector2> LookInput;

    float _yaw, _pitch;
    bool _turning, _release;
    float _t, _seconds;
    Quaternion _from, _to;

    /// <summary>The look pivot: the rotation the look input turns.</summary>
    public Quaternion LookPivot => Quaternion.Euler(_pitch, _yaw, 0f);
    public float Yaw => _yaw;
    public float Pitch => _pitch;

    protected internal override void Awake()
    {
        SetPivot(transform.rotation);
        HiddenUpdate.Register(this, HiddenTick, whileDisabled: true);
    }

    /// <summary>Something else may have turned the camera while the follower was off: look on from there.</summary>
    protected internal override void OnEnable()
    {
        if (!_turning) SetPivot(transform.rotation);
    }

    protected internal override void LateUpdate() => Tick(true);

    void HiddenTick() => Tick(enabled);

    void Tick(bool follow)
    {
        if (_turning)
        {
            _t += _seconds <= 0f || Cut_Turns ? 2f : Time.deltaTime / _seconds;
            transform.rotation = Quaternion.Slerp(_from, _to, _t);
            if (_t > 1f)
            {
                _turning = false;
                SetPivot(transform.rotation);
                if (_release) LockLook = false;
                Cam_Changing_Pos = false;
            }
        }
        if (!follow) return;
        if (!_turning)
        {
            if (!LockLook && LookInput != null)
            {
                var d = LookInput();
                _yaw += d.x * sensitivity;
                _pitch = Mathf.Clamp(_pitch - d.y * sensitivity, minPitch, maxPitch);
            }
            transform.rotation = LookPivot;
        }
        if (target != null) transform.position = target.position + offset;
    }

    /// <summary>Turns the camera to look at <paramref name="at"/> over <paramref name="seconds"/>; the look stays locked unless <paramref name="release"/>.</summary>
    public void Lerp_To(Transform at, float seconds, bool release)
    {
        if (at == null) return;
        Lerp_To(at.position, seconds, release);
    }

    public void Lerp_To(Vector3 point, float seconds, bool release)
    {
        LockLook = true;
        Cam_Changing_Pos = true;
        _turning = false;                         // cancel a turn in progress
        _from = transform.rotation;
        var eye = target != null ? target.position + offset : transform.position;
        var dir = point - eye;
        _to = dir.sqrMagnitude > 1e-8f ? Quaternion.LookRotation(dir, Vector3.up) : _from;
        _t = 0f; _seconds = seconds; _release = release;
        _turning = true;
    }

    /// <summary>Sets the look pivot (and the camera) to a rotation.</summary>
    public void SetPivot(Quaternion r)
    {
        var e = r.eulerAngles;
        _yaw = e.y;
        _pitch = Mathf.DeltaAngle(0f, e.x);
        _pitch = Mathf.Clamp(_pitch, minPitch, maxPitch);
    }

    public bool IsTurning => _turning;

    /// <summary>Every turn asked for is made at once (a player who wants less camera motion).</summary>
    public static bool Cut_Turns;
}
