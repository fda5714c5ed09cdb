using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Plays one clip on one object: advances its time, poses the tracks' targets and fires each marker once
/// per play (once per cycle for a looping clip), in time order, also when a long frame jumps over several.
/// Shared by <see cref="Animation"/> and <see cref="Animator"/>.
/// </summary>
internal sealed class ClipPlayback
{
    public AnimationClip Clip { get; private set; }
    public float Time { get; private set; }
    public bool Finished { get; private set; }
    int _nextMarker;
    int _generation;
    readonly Dictionary<string, Transform> _targets = new();
    HashSet<string> _missingReported;
    // Each track's target, looked up by path once per clip start; a frame only checks it is still in place.
    Transform[] _trackTargets = Array.Empty<Transform>();
    AnimationClip _targetsOf;
    GameObject _targetsOwner;

    /// <summary>Bumped by every start and stop, so a marker that restarts or stops the playback ends the marker walk.</summary>
    public int Generation => _generation;

    public void Start(AnimationClip clip, GameObject owner, float startTime = 0f)
    {
        _generation++;
        // Targets found by path stay cached across clips (each lookup checks its target is still a child), so
        // switching between clips that move the same joints finds nothing again.
        if (!ReferenceEquals(clip, Clip)) _missingReported = null;
        Clip = clip;
        _targetsOf = null;   // looked up again for this play
        Time = MathF.Max(0f, startTime);
        Finished = clip == null;
        _nextMarker = 0;
        if (clip == null) return;
        // Markers before the start time count as passed.
        var ms = clip.markers;
        while (_nextMarker < ms.Count && ms[_nextMarker].time < Time) _nextMarker++;
        Sample(owner);
    }

    public void Stop() { _generation++; Finished = true; }

    /// <summary>Moves the playback on by <paramref name="dt"/> seconds. Returns true when a non-looping clip reached its end in this step.</summary>
    public bool Advance(GameObject owner, float dt)
    {
        var clip = Clip;
        if (clip == null || Finished) return false;
        int gen = _generation;
        float len = MathF.Max(0f, clip.length);
        float t = Time + MathF.Max(0f, dt);
        // A looping clip of zero length also ends here; the wrapping loop below could never bring
        // its time under the length.
        if (!clip.loop || len <= 0f)
        {
            if (t >= len)
            {
                Time = len;
                Sample(owner);
                if (_generation != gen) return false;
                // The infinite limit also fires markers placed beyond the clip's length, which no
                // time value would reach.
                FireUpTo(owner, float.PositiveInfinity, gen);
                if (_generation != gen) return false;
                Finished = true;
                return true;
            }
            Time = t;
            Sample(owner);
            if (_generation == gen) FireUpTo(owner, t, gen);
            return false;
        }
        int cycles = 0;
        // With length 1, time 0.7 and dt 0.6, t is 1.3: a marker at 0.8 fires, t wraps to 0.3,
        // then a marker at 0.2 fires. The old cycle's markers run before the new pose is set.
        while (t >= len)
        {
            // Finish the cycle's markers, then start the next cycle.
            FireUpTo(owner, float.PositiveInfinity, gen);
            if (_generation != gen) return false;
            t -= len;
            _nextMarker = 0;
            // Bounds the marker work of one huge step: after four wraps the remaining whole cycles
            // are dropped without firing, so length 1 and t 10.5 go to 6.5, then to 0.5.
            if (++cycles >= 4) { t %= len; break; }
        }
        Time = t;
        Sample(owner);
        if (_generation == gen) FireUpTo(owner, t, gen);
        return false;
    }

    void FireUpTo(GameObject owner, float limit, int gen)
    {
        var ms = Clip.markers;
        while (_nextMarker < ms.Count && ms[_nextMarker].time <= limit)
        {
            // The index moves on before the call, so a marker whose code throws or calls Advance
            // is not fired again.
            var m = ms[_nextMarker++];
            Fire(owner, m);
            if (_generation != gen || owner == null || !owner.activeInHierarchy) return;
        }
    }

    internal static void Fire(GameObject owner, AnimationMarker m)
    {
        // A callback takes precedence, and the function name is then not looked up.
        if (m.onMarker != null) { m.onMarker.Invoke(); return; }
        if (string.IsNullOrEmpty(m.functionName) || owner == null) return;
        bool any = false;
        foreach (var c in owner.GetComponents<Behaviour>())
        {
            var method = Receiver(c.GetType(), m);
            if (method == null) continue;
            any = true;
            var ps = method.GetParameters();
            object[] args = ps.Length == 0 ? null : new[] { Convert(m.argument, ps[0].ParameterType) };
            try { method.Invoke(c, args); }
            catch (TargetInvocationException ex) { Debug.LogException(ex.InnerException ?? ex, c); }
            catch (Exception ex) { Debug.LogException(ex, c); }
        }
        if (!any) Debug.LogError($"{owner.name}: animation marker {m.functionName} has no receiver on the object");
    }

    static object Convert(object a, Type to)
    {
        if (a == null || to.IsInstanceOfType(a)) return a;
        try { return to.IsEnum ? Enum.ToObject(to, a) : System.Convert.ChangeType(a, to); }
        catch (Exception) { return null; }   // a value parameter given null receives its zero value
    }

    // A marker's receiver on a class, found once: (class, method name, whether the marker carries an argument).
    static readonly Dictionary<(Type, string, bool), MethodInfo> _receivers = new();

    static MethodInfo Receiver([DynamicallyAccessedMembers(Reflected.Methods)] Type t, AnimationMarker m)
    {
        var key = (t, m.functionName, m.hasArgument);
        lock (_receivers)
        {
            if (_receivers.TryGetValue(key, out var known)) return known;
        }
        var found = FindReceiverMethod(t, m);
        lock (_receivers) _receivers[key] = found;
        return found;
    }

    static MethodInfo FindReceiverMethod([DynamicallyAccessedMembers(Reflected.Methods)] Type t, AnimationMarker m)
    {
        const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo noArg = null;
        foreach (var method in t.GetMethods(f))
        {
            if (method.Name != m.functionName || method.ContainsGenericParameters) continue;
            var ps = method.GetParameters();
            if (ps.Length == 0) noArg ??= method;
            else if (ps.Length == 1 && m.hasArgument) return method;
        }
        return noArg;
    }

    /// <summary>
    /// Uses the same matching as Fire but stops at the first behaviour that has a receiver; with
    /// none, both parts of the result are null.
    /// </summary>
    internal static (Component, MethodInfo) FindReceiver(GameObject owner, AnimationMarker m)
    {
        foreach (var c in owner.GetComponents<Behaviour>())
        {
            var method = Receiver(c.GetType(), m);
            if (method != null) return (c, method);
        }
        return default;
    }

    // ---------------------------------------------------------------- posing

    public void Sample(GameObject owner)
    {
        var clip = Clip;
        if (clip == null || owner == null) return;
        float t = Time;
        var tracks = clip.tracks;
        if (!ReferenceEquals(_targetsOf, clip) || !ReferenceEquals(_targetsOwner, owner) || _trackTargets.Length != tracks.Count) FindTargets(owner);
        var root = owner.transform;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = _trackTargets[i];
            // Still where the path points (not destroyed, not moved out from under the owner)? Else look again.
            if (target is null || target._destroyed || (target != root && !target.IsChildOf(root)))
                target = _trackTargets[i] = Resolve(owner, track.path);
            if (target == null) continue;
            switch (track.property)
            {
                case TrackProperty.Position:
                    target.localPosition = Apply(target.localPosition, track, t);
                    break;
                case TrackProperty.EulerRotation:
                {
                    var e = track.x != null && track.y != null && track.z != null ? Vector3.zero : target.localEulerAngles;
                    target.localEulerAngles = Apply(e, track, t);
                    break;
                }
                case TrackProperty.Scale:
                    target.localScale = Apply(target.localScale, track, t);
                    break;
                case TrackProperty.Active:
                    if (track.x != null) target.gameObject.SetActive(track.x.Evaluate(t) > 0.5f);
                    break;
            }
        }
    }

    void FindTargets(GameObject owner)
    {
        var tracks = Clip.tracks;
        if (_trackTargets.Length != tracks.Count) _trackTargets = new Transform[tracks.Count];
        for (int i = 0; i < tracks.Count; i++) _trackTargets[i] = Resolve(owner, tracks[i].path);
        _targetsOf = Clip;
        _targetsOwner = owner;
    }

    /// <summary>
    /// An axis without a curve keeps its present value.
    /// </summary>
    static Vector3 Apply(Vector3 v, AnimationTrack track, float t) => new(
        track.x != null ? track.x.Evaluate(t) : v.x,
        track.y != null ? track.y.Evaluate(t) : v.y,
        track.z != null ? track.z.Evaluate(t) : v.z);

    /// <summary>
    /// Compares a whole path segment: "arm/hand" ends with the name "hand", "arm/forehand" does
    /// not.
    /// </summary>
    static bool EndsWithName(string path, string name) =>
        path.EndsWith(name, StringComparison.Ordinal) && (path.Length == name.Length || path[path.Length - name.Length - 1] == '/');

    Transform Resolve(GameObject owner, string path)
    {
        var root = owner.transform;
        if (string.IsNullOrEmpty(path)) return root;
        // A cached target counts only while it is alive, still below this owner and still bears
        // the path's last name; otherwise the path is searched again.
        if (_targets.TryGetValue(path, out var cached) && cached != null && cached != root && cached.IsChildOf(root) && EndsWithName(path, cached.gameObject.name)) return cached;
        var found = root.Find(path);
        if (found != null) { _targets[path] = found; return found; }
        // A miss is not cached, so a child added later is found at the next pose, while the
        // warning comes once per path until another clip starts.
        _targets.Remove(path);
        _missingReported ??= new HashSet<string>();
        if (_missingReported.Add(path)) Debug.LogWarning($"{owner.name}: clip \"{Clip?.name}\" animates \"{path}\", which is not a child of it");
        return null;
    }
}
