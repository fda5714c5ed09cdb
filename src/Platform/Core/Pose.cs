namespace Engine;

/// <summary>A position and a rotation, usually in world space (the aim of a flight, a camera target).</summary>
public readonly struct Pose
{
    public readonly Vector3 position;
    public readonly Quaternion rotation;
    public Pose(Vector3 position, Quaternion rotation) { this.position = position; this.rotation = rotation; }
    public static Pose identity => new(Vector3.zero, Quaternion.identity);
    public Vector3 forward => rotation * Vector3.forward;

    /// <summary>Straight-line position and short-arc rotation between two poses, t clamped to [0, 1].</summary>
    public static Pose Lerp(Pose a, Pose b, float t) => new(Vector3.Lerp(a.position, b.position, t), Quaternion.Slerp(a.rotation, b.rotation, t));

    public override string ToString() => $"Pose({position}, {rotation.eulerAngles})";
}
