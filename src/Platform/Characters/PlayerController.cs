namespace Engine;

/// <summary>
/// A kinematic first-person body: an upright cylinder that walks in the horizontal plane, turned to the
/// view's heading, and slides along solid colliders instead of passing through them. Its move input is
/// read every frame from <see cref="MoveInput"/> (x: right, y: forward, length up to 1).
/// </summary>
public sealed class PlayerController : Behaviour
{
    public float radius = 0.3f;
    public float height = 1.8f;
    /// <summary>Obstacles lower than this above the feet (floors, thresholds) do not block.</summary>
    public float stepHeight = 0.3f;
    public float moveSpeed = 2.2f;
    /// <summary>No move input while set.</summary>
    public bool LockMovement;
    /// <summary>The view (camera) whose heading gives forward; the body's own forward when null.</summary>
    public Transform viewTransform;
    /// <summary>Turn the body to the view's heading every frame.</summary>
    public bool faceView = true;
    public int collisionMask = LayerMask.Everything;
    public Func<Vector2> MoveInput;
    /// <summary>Colliders under these transforms never block (the held item under the camera, for example).</summary>
    public readonly List<Transform> ignoreUnder = new();

    readonly List<Collider> _near = new();
    bool _useNear;
    public Vector3 LastMove { get; private set; }

    protected internal override void Update()
    {
        Vector2 input = LockMovement || MoveInput == null ? Vector2.zero : Vector2.ClampMagnitude(MoveInput(), 1f);
        Vector3 fwd = Heading();
        if (faceView && viewTransform != null && fwd.sqrMagnitude > 0.5f)
            transform.rotation = Quaternion.LookRotation(fwd, Vector3.up);
        Vector3 right = Vector3.Cross(Vector3.up, fwd);
        Vector3 delta = (right * input.x + fwd * input.y) * (moveSpeed * Time.deltaTime);
        LastMove = Move(delta);
    }

    Vector3 Heading()
    {
        var src = viewTransform != null ? viewTransform : transform;
        var f = src.forward; f.y = 0f;
        // Looking straight down the view's up points where it faces; straight up, it points back.
        if (f.sqrMagnitude < 1e-6f) { f = src.forward.y < 0f ? src.up : src.up * -1f; f.y = 0f; }
        return f.sqrMagnitude < 1e-6f ? Vector3.forward : f.normalized;
    }

    /// <summary>Moves the body horizontally by <paramref name="delta"/>, sliding along obstacles. Returns the move made.</summary>
    public Vector3 Move(Vector3 delta)
    {
        delta.y = 0f;
        Vector3 start = transform.position;
        float len = delta.magnitude;
        if (len < 1e-7f) return Vector3.zero;
        int steps = Mathf.Max(1, Mathf.CeilToInt(len / (radius * 0.5f)));
        Vector3 step = delta / steps;
        // One broad query for the whole move; the steps test only what it found.
        var sweep = new Bounds(new Vector3(Mathf.Min(start.x, start.x + delta.x) - radius, start.y + stepHeight, Mathf.Min(start.z, start.z + delta.z) - radius),
                               new Vector3(Mathf.Max(start.x, start.x + delta.x) + radius, start.y + height, Mathf.Max(start.z, start.z + delta.z) + radius));
        Physics.OverlapSolids(sweep, _near, collisionMask);
        _useNear = true;
        Vector3 pos = start;
        for (int i = 0; i < steps; i++)
        {
            float pen = Penetration(pos);
            Vector3 next = pos + step;
            if (Allowed(next, pen)) { pos = next; continue; }
            // Slide: keep whichever axis part of the step is free.
            Vector3 sx = pos + new Vector3(step.x, 0, 0), sz = pos + new Vector3(0, 0, step.z);
            bool okX = MathF.Abs(step.x) > 1e-7f && Allowed(sx, pen);
            bool okZ = MathF.Abs(step.z) > 1e-7f && Allowed(sz, pen);
            if (okX && okZ) pos = MathF.Abs(step.x) >= MathF.Abs(step.z) ? sx : sz;
            else if (okX) pos = sx;
            else if (okZ) pos = sz;
            else break;
        }
        _useNear = false;
        transform.position = pos;
        return pos - start;
    }

    bool Allowed(Vector3 p, float currentPenetration)
    {
        float pen = Penetration(p);
        // Free space, or (when already stuck inside something) a move that gets out of it.
        return pen <= 0f || pen < currentPenetration - 1e-5f;
    }

    /// <summary>How far the body at <paramref name="feet"/> reaches into solid colliders (0 or less: free).</summary>
    public float Penetration(Vector3 feet)
    {
        if (!_useNear)
        {
            var b = new Bounds(new Vector3(feet.x - radius, feet.y + stepHeight, feet.z - radius),
                               new Vector3(feet.x + radius, feet.y + height, feet.z + radius));
            Physics.OverlapSolids(b, _near, collisionMask);
        }
        float worst = -1f;
        foreach (var c in _near)
        {
            if (Ignored(c)) continue;
            for (float h = stepHeight; h <= height + 1e-4f; h += 0.25f)
            {
                var p = new Vector3(feet.x, feet.y + Mathf.Min(h, height), feet.z);
                var q = c.ClosestPoint(p);
                if (MathF.Abs(q.y - p.y) > 0.13f) continue;
                float dx = q.x - p.x, dz = q.z - p.z;
                float d = MathF.Sqrt(dx * dx + dz * dz);
                float pen = radius - d;
                if (pen > worst) worst = pen;
            }
        }
        return worst;
    }

    bool Ignored(Collider c)
    {
        var t = c.transform;
        if (t.IsChildOf(transform)) return true;
        foreach (var root in ignoreUnder) if (root != null && t.IsChildOf(root)) return true;
        return false;
    }

    /// <summary>Places the body (standing positions of scripted moments).</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        transform.SetPositionAndRotation(position, rotation);
    }
}
