using System.Reflection;

namespace Engine;

/// <summary>What a clip track drives on its target object.</summary>
public enum TrackProperty { Position, EulerRotation, Scale, Active }

/// <summary>
/// One track of a clip: a child of the animated object (a path such as "Lid/Handle", or "" for the object
/// itself) and a property driven by curves. For the vector properties each axis has its own curve; an
/// axis without a curve keeps its present value. The active track reads <see cref="x"/>: above 0.5 is shown.
/// </summary>
public sealed class AnimationTrack
{
    public string path = "";
    public TrackProperty property;
    public AnimationCurve x, y, z;

    public float EndTime => MathF.Max(x?.EndTime ?? 0f, MathF.Max(y?.EndTime ?? 0f, z?.EndTime ?? 0f));
}

/// <summary>
/// A marker at a time in a clip. It fires a scene event (calls bound by name, like any event list) or a
/// method of that name on the behaviours of the animated object (with an optional argument).
/// </summary>
public sealed class AnimationMarker
{
    public float time;
    public ScriptEvent onMarker;
    public string functionName;
    public object argument;
    public bool hasArgument;
    public override string ToString() => functionName != null ? $"{functionName} at {time}s" : $"event at {time}s";
}

/// <summary>
/// An authored clip: a length, a loop flag, tracks that move the animated object or its children, and
/// markers that call the game at given times (an effect can end a game step this way).
/// </summary>
public sealed class AnimationClip : EngineObject
{
    public float length;
    public bool loop;
    public readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationMarker> _markers = new();

    public AnimationClip(string name, float length, bool loop = false) { this.name = name; this.length = length; this.loop = loop; }
    public AnimationClip() : this("Clip", 1f) { }

    /// <summary>Markers in time order (markers at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationMarker> markers => _markers;

    public AnimationTrack AddTrack(string path, TrackProperty property, AnimationCurve x, AnimationCurve y = null, AnimationCurve z = null)
    {
        var t = new AnimationTrack { path = path ?? "", property = property, x = x, y = y, z = z };
        tracks.Add(t);
        return t;
    }

    /// <summary>Moves a target in a straight line between two local positions over [start, end] seconds.</summary>
    public AnimationClip Move(string path, Vector3 from, Vector3 to, float start = 0f, float? end = null, bool ease = false)
        => AddVector(path, TrackProperty.Position, from, to, start, end ?? length, ease);

    /// <summary>Turns a target between two local Euler rotations (degrees) over [start, end].</summary>
    public AnimationClip Rotate(string path, Vector3 from, Vector3 to, float start = 0f, float? end = null, bool ease = false)
        => AddVector(path, TrackProperty.EulerRotation, from, to, start, end ?? length, ease);

    public AnimationClip Scale(string path, Vector3 from, Vector3 to, float start = 0f, float? end = null, bool ease = false)
        => AddVector(path, TrackProperty.Scale, from, to, start, end ?? length, ease);

    AnimationClip AddVector(string path, TrackProperty p, Vector3 a, Vector3 b, float t0, float t1, bool ease)
    {
        Func<float, float, float, float, AnimationCurve> make = ease ? AnimationCurve.EaseInOut : AnimationCurve.Linear;
        AddTrack(path, p, make(t0, a.x, t1, b.x), make(t0, a.y, t1, b.y), make(t0, a.z, t1, b.z));
        return this;
    }

    /// <summary>Shows or hides a target at given times, e.g. (0, true), (1.2, false).</summary>
    public AnimationClip SetActive(string path, params (float time, bool active)[] keys)
    {
        AddTrack(path, TrackProperty.Active, AnimationCurve.Steps(keys.Select(k => (k.time, k.active ? 1f : 0f)).ToArray()));
        return this;
    }

    /// <summary>A marker that fires a scene event; bind calls on the returned event.</summary>
    public ScriptEvent AddMarker(float time)
    {
        var e = new ScriptEvent();
        Insert(new AnimationMarker { time = time, onMarker = e });
        return e;
    }

    /// <summary>A marker that fires a given scene event.</summary>
    public AnimationClip AddMarker(float time, ScriptEvent e)
    {
        Insert(new AnimationMarker { time = time, onMarker = e ?? new ScriptEvent() });
        return this;
    }

    /// <summary>A marker that calls a method by name on the animated object's behaviours.</summary>
    public AnimationClip AddMarker(float time, string functionName)
    {
        Insert(new AnimationMarker { time = time, functionName = functionName });
        return this;
    }

    public AnimationClip AddMarker(float time, string functionName, object argument)
    {
        Insert(new AnimationMarker { time = time, functionName = functionName, argument = argument, hasArgument = true });
        return this;
    }

    void Insert(AnimationMarker m)
    {
        int i = _markers.Count;
        while (i > 0 && _markers[i - 1].time > m.time) i--;
        _markers.Insert(i, m);
    }

    /// <summary>Problems with this clip's markers for an object (used when a scene is checked).</summary>
    internal void CollectProblems(GameObject owner, string where, List<string> problems)
    {
        foreach (var m in _markers)
        {
            if (m.onMarker != null)
            {
                foreach (var call in m.onMarker.Persistent)
                {
                    var p = call.Problem(null);
                    if (p != null) problems.Add($"{where}: clip \"{name}\" marker at {m.time}s: {p}");
                }
            }
            else if (string.IsNullOrEmpty(m.functionName))
                problems.Add($"{where}: clip \"{name}\" marker at {m.time}s has neither an event nor a method name");
            else if (ClipPlayback.FindReceiver(owner, m) == default)
                problems.Add($"{where}: clip \"{name}\" marker at {m.time}s calls {m.functionName}, which no behaviour of {owner.name} has");
        }
    }
}
