namespace Engine;

/// <summary>One key of a curve: a value at a time, with the slopes going in and coming out.</summary>
public struct Keyframe
{
    public float time, value, inTangent, outTangent;
    public Keyframe(float time, float value) { this.time = time; this.value = value; inTangent = outTangent = 0f; }
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time; this.value = value; this.inTangent = inTangent; this.outTangent = outTangent;
    }
    public override string ToString() => $"({time}, {value}, in {inTangent}, out {outTangent})";
}

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap { Clamp, Loop, PingPong }

/// <summary>
/// A keyframed curve evaluated with cubic Hermite segments (each key's in and out slopes). Before the
/// first key and after the last it holds the end values (unless a wrap mode says otherwise). An
/// infinite tangent makes a step: the segment holds its start value.
/// </summary>
[CopiedWithOwner]
public sealed class AnimationCurve
{
    Keyframe[] _keys;
    public CurveWrap preWrapMode = CurveWrap.Clamp;
    public CurveWrap postWrapMode = CurveWrap.Clamp;

    public AnimationCurve(params Keyframe[] keys) { _keys = Sorted(keys ?? Array.Empty<Keyframe>()); }

    static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }

    /// <summary>A copy of the keys, in time order. Assigning replaces them.</summary>
    public Keyframe[] keys { get => (Keyframe[])_keys.Clone(); set => _keys = Sorted(value ?? Array.Empty<Keyframe>()); }
    public int length => _keys.Length;
    public Keyframe this[int index] => _keys[index];

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(_keys) { key };
        _keys = Sorted(list.ToArray());
        return Array.IndexOf(_keys, key);
    }
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));
    public void RemoveKey(int index)
    {
        var list = new List<Keyframe>(_keys);
        list.RemoveAt(index);
        _keys = list.ToArray();
    }

    /// <summary>Time of the first and last key (0 and 0 for an empty curve).</summary>
    public float StartTime => _keys.Length == 0 ? 0f : _keys[0].time;
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].time;

    public float Evaluate(float t)
    {
        var k = _keys;
        if (k.Length == 0) return 0f;
        if (k.Length == 1) return k[0].value;
        if (float.IsNaN(t)) return k[0].value;
        float t0 = k[0].time, t1 = k[^1].time, span = t1 - t0;
        if (t < t0) t = Wrap(t, t0, span, preWrapMode);
        else if (t > t1) t = Wrap(t, t0, span, postWrapMode);
        if (t <= t0) return k[0].value;
        if (t >= t1) return k[^1].value;

        // Binary search for the segment [i, i + 1] holding t.
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].time <= t) lo = mid; else hi = mid;
        }
        return Segment(k[lo], k[hi], t);
    }

    static float Wrap(float t, float t0, float span, CurveWrap mode)
    {
        if (span <= 0f || mode == CurveWrap.Clamp) return t;
        float local = t - t0;
        return mode == CurveWrap.Loop ? t0 + Mathf.Repeat(local, span) : t0 + Mathf.PingPong(local, span);
    }

    static float Segment(Keyframe a, Keyframe b, float t)
    {
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (t - a.time) / dt, s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1), held beyond the ends.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A smooth S from (t0, v0) to (t1, v1): flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart, 0f, 0f), new Keyframe(timeEnd, valueEnd, 0f, 0f));

    /// <summary>The same value from t0 to t1 (and beyond).</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Keys through the given (time, value) points with slopes that keep the curve smooth (Catmull-Rom style, flat at the ends).</summary>
    public static AnimationCurve Smooth(params (float time, float value)[] points)
    {
        var k = new Keyframe[points.Length];
        var p = points.OrderBy(x => x.time).ToArray();
        for (int i = 0; i < p.Length; i++)
        {
            float slope = 0f;
            if (i > 0 && i < p.Length - 1 && p[i + 1].time != p[i - 1].time)
                slope = (p[i + 1].value - p[i - 1].value) / (p[i + 1].time - p[i - 1].time);
            k[i] = new Keyframe(p[i].time, p[i].value, slope, slope);
        }
        return new AnimationCurve(k);
    }

    /// <summary>Holds each value until the next key (a step curve).</summary>
    public static AnimationCurve Steps(params (float time, float value)[] points) =>
        new(points.Select(x => new Keyframe(x.time, x.value, float.PositiveInfinity, float.PositiveInfinity)).ToArray());
}
