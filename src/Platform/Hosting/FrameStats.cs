using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// Times the game's own frames and the managed memory they allocate. The frame in which a scene loads and the
/// one after it (the new scene's Awake, Start and first Update) count as the load, not as play; work a host
/// wraps in <see cref="Exclude"/> (a test driver, the autoplayer) is taken out of the frame it ran in.
/// Recording a frame allocates nothing while the preallocated room lasts.
/// </summary>
public sealed class FrameStats
{
    double[] _ms;
    long[] _bytes;
    int _count, _loads;
    readonly int[] _gc = new int[3], _loadGc = new int[3];

    long _t0, _b0, _excludedTicks, _excludedBytes;
    readonly int[] _gc0 = new int[3];
    bool _inFrame, _loadedThisFrame, _skipNext = true;

    public FrameStats(int capacity = 1 << 18)
    {
        _ms = new double[capacity];
        _bytes = new long[capacity];
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    // A scene loaded inside a frame makes that frame and the next the load; one loaded between frames, the next.
    void OnSceneLoaded(Scene _)
    {
        _loads++;
        if (_inFrame) _loadedThisFrame = true;
        else _skipNext = true;
    }

    /// <summary>Stops listening for scene loads.</summary>
    public void Detach() => SceneManager.sceneLoaded -= OnSceneLoaded;

    /// <summary>Frames counted as play.</summary>
    public int Frames => _count;

    /// <summary>Frames that loaded a scene.</summary>
    public int Loads => _loads;

    public void BeginFrame()
    {
        _inFrame = true;
        _loadedThisFrame = false;
        _excludedTicks = _excludedBytes = 0;
        for (int g = 0; g < 3; g++) _gc0[g] = GC.CollectionCount(g);
        _b0 = GC.GetAllocatedBytesForCurrentThread();
        _t0 = Stopwatch.GetTimestamp();
    }

    /// <summary>Runs work that is not the game's (a driver's input), leaving its time and memory out of the frame.</summary>
    public void Exclude(Action work)
    {
        if (!_inFrame) { work(); return; }
        long b = GC.GetAllocatedBytesForCurrentThread(), t = Stopwatch.GetTimestamp();
        try { work(); }
        finally
        {
            _excludedTicks += Stopwatch.GetTimestamp() - t;
            _excludedBytes += GC.GetAllocatedBytesForCurrentThread() - b;
        }
    }

    /// <summary>Ends the frame; <paramref name="notWorkMs"/> is time inside it that was waiting, not working (the window's present).</summary>
    public void EndFrame(double notWorkMs = 0)
    {
        long ticks = Stopwatch.GetTimestamp() - _t0 - _excludedTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _b0 - _excludedBytes;
        _inFrame = false;
        bool load = _loadedThisFrame || _skipNext;
        var into = load ? _loadGc : _gc;
        for (int g = 0; g < 3; g++) into[g] += GC.CollectionCount(g) - _gc0[g];
        if (_loadedThisFrame) { _skipNext = true; return; }
        if (_skipNext) { _skipNext = false; return; }
        if (_count == _ms.Length)
        {
            Array.Resize(ref _ms, _ms.Length * 2);
            Array.Resize(ref _bytes, _bytes.Length * 2);
        }
        _ms[_count] = Math.Max(0.0, ticks * 1000.0 / Stopwatch.Frequency - notWorkMs);
        _bytes[_count] = Math.Max(0L, bytes);
        _count++;
    }

    /// <summary>The figures as one JSON line: {"frame_stats":{...}}.</summary>
    public string ToJson()
    {
        var ms = new double[_count];
        Array.Copy(_ms, ms, _count);
        Array.Sort(ms);
        double median = _count > 0 ? ms[_count / 2] : 0, p99 = _count > 0 ? ms[Math.Min(_count - 1, (int)(_count * 0.99))] : 0, worst = _count > 0 ? ms[^1] : 0;
        int over4 = 0, over2 = 0, allocating = 0;
        long total = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_ms[i] > 4.0) over4++;
            if (_ms[i] > 2.0) over2++;
            if (_bytes[i] > 0) allocating++;
            total += _bytes[i];
        }
        double perFrame = _count > 0 ? total / (double)_count : 0;
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"{{\"frame_stats\":{{\"frames\":{_count},\"median_ms\":{median:0.000},\"p99_ms\":{p99:0.000},\"worst_ms\":{worst:0.000},\"over_4ms\":{over4},\"over_2ms\":{over2}," +
            $"\"bytes_per_frame\":{perFrame:0.#},\"gc\":[{_gc[0]},{_gc[1]},{_gc[2]}],\"allocating_frames\":{allocating},\"loads\":{_loads},\"load_gc\":[{_loadGc[0]},{_loadGc[1]},{_loadGc[2]}]}}}}");
    }
}
