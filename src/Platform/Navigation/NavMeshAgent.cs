namespace Engine;

public enum NavMeshPathStatus { PathComplete, PathInvalid }

/// <summary>A computed route: its corners from start to end, and whether one was found.</summary>
public sealed class NavMeshPath
{
    public readonly List<Vector3> corners = new(16);
    public NavMeshPathStatus status = NavMeshPathStatus.PathInvalid;
    public void ClearCorners() { corners.Clear(); status = NavMeshPathStatus.PathInvalid; }
}

/// <summary>
/// Walks its object along paths over the walkable floor: computes a path to a point, follows it at
/// <see cref="speed"/> turning to face where it goes, and stops at the end. It reports whether it has a
/// path, how far it still has to go and its velocity. Following a moving destination recomputes the path
/// only when the destination has moved by more than <see cref="repathDistance"/>.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    public float speed = 1.1f;
    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float angularSpeed = 360f;
    /// <summary>The agent stops this far from the end of its path.</summary>
    public float stoppingDistance;
    public float repathDistance = 0.2f;
    public bool updateRotation = true;
    public bool isStopped;
    /// <summary>The surface to walk on; the one under the agent when not set.</summary>
    public NavSurface surface;

    NavMeshPath _path = new();
    int _next;
    bool _hasPath;
    Vector3 _destination, _velocity;

    public bool hasPath => _hasPath;
    public bool pathPending => false;
    public NavMeshPathStatus pathStatus => _path.status;
    public Vector3 destination => _destination;
    public Vector3 velocity => _velocity;
    /// <summary>Corners of the present path (the start first).</summary>
    public IReadOnlyList<Vector3> corners => _path.corners;
    /// <summary>True once the agent has walked to the end of its path.</summary>
    public bool arrived => _hasPath && _next >= _path.corners.Count;

    /// <summary>Distance left along the path (0 without one, or once arrived).</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath || _next >= _path.corners.Count) return 0f;
            var p = transform.position;
            float d = Flat(_path.corners[_next] - p).magnitude;
            for (int i = _next + 1; i < _path.corners.Count; i++) d += Flat(_path.corners[i] - _path.corners[i - 1]).magnitude;
            return MathF.Max(0f, d - stoppingDistance);
        }
    }

    NavSurface Surface()
    {
        if (surface == null || !surface.isActiveAndEnabled) surface = NavSurface.Under(transform.position);
        return surface;
    }

    /// <summary>Computes a path from the agent to <paramref name="target"/>; false (path marked invalid) when none exists.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        var s = Surface();
        bool ok = s != null && s.Grid.FindPath(transform.position, target, path.corners);
        path.status = ok ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathInvalid;
        if (!ok) path.corners.Clear();
        return ok;
    }

    /// <summary>Follows a computed path (its corners are copied). An invalid path leaves the agent without one.</summary>
    public bool SetPath(NavMeshPath path)
    {
        if (!ReferenceEquals(path, _path))
        {
            _path.corners.Clear();
            if (path != null) _path.corners.AddRange(path.corners);
            _path.status = path?.status ?? NavMeshPathStatus.PathInvalid;
        }
        _hasPath = _path.status == NavMeshPathStatus.PathComplete && _path.corners.Count > 0;
        _next = _hasPath ? 1 : 0;
        if (_hasPath) _destination = _path.corners[^1];
        else _velocity = Vector3.zero;
        return _hasPath;
    }

    /// <summary>Walks to a point: a new path when the point moved far enough, else the present one.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (_hasPath && Flat(target - _destination).sqrMagnitude <= repathDistance * repathDistance) return true;
        if (!_hasPath && _path.status == NavMeshPathStatus.PathInvalid && _triedOnce && Flat(target - _failedTarget).sqrMagnitude <= repathDistance * repathDistance)
            return false;
        bool ok = CalculatePath(target, _path);
        SetPath(_path);
        if (!ok) { _triedOnce = true; _failedTarget = target; }
        return ok;
    }
    bool _triedOnce;
    Vector3 _failedTarget;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        // A copy walks a path of its own.
        _path = new NavMeshPath();
        _next = 0; _hasPath = false; _velocity = Vector3.zero; _triedOnce = false;
    }

    public void ResetPath()
    {
        _path.ClearCorners();
        _hasPath = false; _next = 0; _velocity = Vector3.zero; _triedOnce = false;
    }

    protected internal override void Update()
    {
        if (!_hasPath || isStopped || _next >= _path.corners.Count) { _velocity = Vector3.zero; return; }
        var t = transform;
        var pos = t.position;
        float step = speed * Time.deltaTime;
        var start = pos;
        while (step > 0f && _next < _path.corners.Count)
        {
            var corner = _path.corners[_next];
            var to = Flat(corner - pos);
            float d = to.magnitude;
            bool lastCorner = _next == _path.corners.Count - 1;
            float stopAt = lastCorner ? stoppingDistance : 0f;
            if (d - stopAt <= step)
            {
                float go = MathF.Max(0f, d - stopAt);
                if (d > 1e-6f) pos += to * (go / d);
                step -= go;
                _next++;
            }
            else
            {
                pos += to * (step / d);
                step = 0f;
            }
        }
        float dt = Time.deltaTime;
        var moved = Flat(pos - start);
        _velocity = dt > 0f && _next < _path.corners.Count ? moved / dt : Vector3.zero;
        t.position = new Vector3(pos.x, start.y, pos.z);
        if (updateRotation && moved.sqrMagnitude > 1e-10f)
            t.rotation = Quaternion.RotateTowards(t.rotation, Quaternion.LookRotation(moved.normalized, Vector3.up), angularSpeed * dt);
    }

    static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
