using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The persistent key-value preference store: ints, floats and strings by key. An absent int reads 0.
/// Kept in memory. A change outside a frame is written at once; changes inside frames are gathered and
/// written at most once a second, atomically, by a worker thread, so no frame waits on the disk. A scene
/// change or the end of a level asks for the next write straight away; <see cref="Save"/> writes now and
/// waits (the exit does this).
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    /// <summary>A preference file larger than this is refused (set aside) rather than read.</summary>
    public const long MaxFileBytes = 1 << 20;
    /// <summary>Shortest time between two writes made for changes inside frames.</summary>
    public const double WriteIntervalSeconds = 1.0;
    const double RetrySeconds = 5.0;
    static readonly string[] Sections = { "ints", "floats", "strings" };

    static readonly Dictionary<string, int> _ints = new();
    static readonly Dictionary<string, float> _floats = new();
    static readonly Dictionary<string, string> _strings = new();
    // Sections of the file this version does not know; written back as they were.
    static JsonObject _otherSections = new();
    static string _file;
    static bool _dirty, _hooked;
    static int _version;
    static double _nextWriteAt = double.NegativeInfinity;
    // The write in flight on a worker (null when none) and its outcome, read back on the main thread.
    static Task<string> _writing;
    static int _writingVersion;
    static readonly object _diskGate = new();
    static bool _failureReported;

    public static bool IsDirty => _dirty;
    public static string FilePath => _file;
    /// <summary>The last write failed: changes since are kept in memory only (the folder cannot be written).</summary>
    public static bool Write_Failed { get; private set; }
    /// <summary>Some write to the present data folder failed.</summary>
    public static bool Ever_Failed { get; private set; }

    static void Ensure()
    {
        if (_file == null) DataFolder.Configure(null);
    }

    public static int GetInt(string key, int defaultValue = 0) { Ensure(); return _ints.TryGetValue(key, out var v) ? v : defaultValue; }
    public static float GetFloat(string key, float defaultValue = 0f) { Ensure(); return _floats.TryGetValue(key, out var v) ? v : defaultValue; }
    public static string GetString(string key, string defaultValue = "") { Ensure(); return _strings.TryGetValue(key, out var v) ? v : defaultValue; }
    public static bool HasKey(string key) { Ensure(); return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key); }

    public static void SetInt(string key, int value)
    {
        Ensure();
        if (_ints.TryGetValue(key, out var old) && old == value) return;   // unchanged: nothing to write
        Remove(key); _ints[key] = value; Touch();
    }

    public static void SetFloat(string key, float value)
    {
        Ensure();
        // JSON has no NaN or infinity: such a value is kept for this session but left out of the file,
        // so it cannot make every later save fail.
        if (!float.IsFinite(value)) Debug.LogWarning($"Preference {key}: {value} is not a finite number; it will not be saved");
        else if (_floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        Remove(key); _floats[key] = value; Touch();
    }

    public static void SetString(string key, string value)
    {
        Ensure();
        value ??= "";
        if (_strings.TryGetValue(key, out var old) && old == value) return;
        Remove(key); _strings[key] = value; Touch();
    }

    public static void DeleteKey(string key) { Ensure(); if (Remove(key)) Touch(); }
    public static void DeleteAll() { Ensure(); _ints.Clear(); _floats.Clear(); _strings.Clear(); Touch(); }

    static bool Remove(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    static void Touch()
    {
        _dirty = true;
        _version++;
        Hook();
        if (!Runtime.InFrame) SaveWhenFree();
    }

    static readonly object _writeKey = new();
    // Outside a frame a change is written at once, unless start-up holds the writes (then once they are let go).
    static void SaveWhenFree() => DataFolder.WriteWhenFree(_writeKey, static () => { if (_dirty) Save(); });

    static void Hook()
    {
        if (_hooked) return;
        _hooked = true;
        Runtime.EndOfFrameHooks += FrameEnd;
        SceneManager.sceneLoaded += _ => Write_Soon();
    }

    /// <summary>Asks for the next write at the end of this frame rather than after the usual wait (a level ended, a scene changed).</summary>
    public static void Write_Soon()
    {
        if (!Write_Failed) _nextWriteAt = double.NegativeInfinity;
    }

    // End of every frame: take in a finished write, start the next one when it is due.
    static void FrameEnd()
    {
        Collect();
        if (!_dirty || DataFolder.WritesHeld || _writing != null || _file == null) return;
        double now = Time.unscaledTimeAsDouble;
        if (now < _nextWriteAt) return;
        _nextWriteAt = now + WriteIntervalSeconds;
        _writingVersion = _version;
        _writing = Start_Write(_file, Serialize());
    }

    // Its own method: a lambda capturing locals in FrameEnd would allocate its closure on every frame.
    static Task<string> Start_Write(string file, string text) => Task.Run(() => Write(file, text));

    /// <summary>Takes in the outcome of a write that has finished (main thread).</summary>
    static void Collect()
    {
        var w = _writing;
        if (w == null || !w.IsCompleted) return;
        _writing = null;
        Settle(w.Result, _writingVersion);
    }

    static void Settle(string error, int writtenVersion)
    {
        if (error == null)
        {
            if (writtenVersion == _version) _dirty = false;
            if (Write_Failed) Debug.LogWarning($"Preferences are being saved again to {_file}");
            Write_Failed = false;
            _failureReported = false;
            return;
        }
        Write_Failed = Ever_Failed = true;
        _nextWriteAt = Time.unscaledTimeAsDouble + RetrySeconds;
        // One line for the whole run of failures, not one per attempt.
        if (_failureReported) return;
        _failureReported = true;
        if (!DataFolder.Writable) return;   // the folder already said it cannot be written
        Debug.LogError($"Preferences could not be written to {_file} ({error}); the game plays on, but progress will not be kept until the folder can be written");
    }

    /// <summary>Writes the store to disk now (atomically) and waits for it; any write in flight finishes first.</summary>
    public static void Save()
    {
        if (_file == null) return;
        try { _writing?.Wait(); } catch (AggregateException) { }
        Collect();
        _writing = null;
        int version = _version;
        Settle(Write(_file, Serialize()), version);
    }

    /// <summary>Writes the text; null on success, else the reason. Any thread; one write at a time.</summary>
    static string Write(string file, string text)
    {
        lock (_diskGate)
        {
            try
            {
                DataFolder.WriteAllTextAtomic(file, text);
                return null;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                return (ex.Message ?? ex.GetType().Name).Split('\n')[0].Trim();
            }
        }
    }

    static string Serialize()
    {
        var o = new JsonObject
        {
            ["ints"] = ToNode(_ints, static v => JsonValue.Create(v)),
            ["floats"] = ToNode(_floats, static v => JsonValue.Create(v)),
            ["strings"] = ToNode(_strings, static v => JsonValue.Create(v)),
        };
        foreach (var kv in _otherSections) o[kv.Key] = kv.Value?.DeepClone();
        return o.ToJsonString(Indented);
    }

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // Each value through its own typed overload: the generic one needs run-time code the native build does not have.
    static JsonObject ToNode<T>(Dictionary<string, T> d, Func<T, JsonValue> value)
    {
        var o = new JsonObject();
        foreach (var kv in d.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            if (kv.Value is float f && !float.IsFinite(f)) continue;
            o[kv.Key] = value(kv.Value);
        }
        return o;
    }

    /// <summary>
    /// Loads the store from a file. Every key that reads well is kept; a file with anything wrong in it (a
    /// section of the wrong shape, a value of the wrong type, an unknown section, too large, not a regular
    /// file, not JSON) is set aside (renamed, kept) and one log line names what was wrong. Unknown sections
    /// are written back on the next save.
    /// </summary>
    internal static void LoadFrom(string file)
    {
        try { _writing?.Wait(); } catch (AggregateException) { }
        _writing = null;
        _ints.Clear(); _floats.Clear(); _strings.Clear(); _otherSections = new JsonObject();
        _file = file; _dirty = false; _version = 0; _nextWriteAt = double.NegativeInfinity;
        Write_Failed = Ever_Failed = false; _failureReported = false;
        if (!File.Exists(file) && !Directory.Exists(file)) return;
        var problems = new List<string>();
        string whole = null;
        try
        {
            whole = Refusal(file);
            if (whole == null) Read(File.ReadAllText(file), problems);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            whole = (ex.Message ?? ex.GetType().Name).Split('\n')[0].Trim();
        }
        if (whole != null) { _ints.Clear(); _floats.Clear(); _strings.Clear(); _otherSections = new JsonObject(); }
        else if (problems.Count == 0)
        {
            // Sections this version does not know (a misspelling, or a later version's) are named, and kept as they are.
            if (_otherSections.Count > 0)
                Debug.LogWarning($"Preferences file {file} has sections this version does not read ({string.Join(", ", _otherSections.Select(k => $"\"{k.Key}\""))}); they are kept as they are");
            return;
        }

        string aside;
        try { aside = DataFolder.SetAside(file); }
        catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException) { aside = null; }
        if (_otherSections.Count > 0) problems.AddRange(_otherSections.Select(k => $"unknown section \"{k.Key}\" (kept)"));
        string what = whole != null ? $"was unreadable ({whole}); starting with defaults" : $"had bad entries ({string.Join(", ", problems)}); the other keys are kept";
        Debug.LogWarning(aside != null
            ? $"Preferences file {file} {what}, the bad file is kept as {aside}"
            : $"Preferences file {file} {what}; it could not be moved aside");
        // What was kept is written back whole, so the next start reads a good file.
        if (whole == null && aside != null) { _dirty = true; _version++; Hook(); if (!Runtime.InFrame) SaveWhenFree(); }
    }

    /// <summary>Why a file is not read at all (too large, not a regular file), or null.</summary>
    static string Refusal(string file)
    {
        if (Directory.Exists(file)) return "it is a folder";
        if (!DataFolder.IsRegularFile(file)) return "it is not a regular file";
        long size = new FileInfo(file).Length;
        if (size > MaxFileBytes) return $"it is {size} bytes, more than {MaxFileBytes}";
        return null;
    }

    static void Read(string text, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new JsonException("the file is empty");
        var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 16 }) as JsonObject
            ?? throw new JsonException("not a JSON object");
        foreach (var kv in root)
        {
            switch (kv.Key)
            {
                case "ints": ReadSection(kv.Key, kv.Value, problems, (k, v) => { if (AsInt(v) is int i) { _ints[k] = i; return true; } return false; }); break;
                case "floats": ReadSection(kv.Key, kv.Value, problems, (k, v) => { if (AsFloat(v) is float f) { _floats[k] = f; return true; } return false; }); break;
                case "strings": ReadSection(kv.Key, kv.Value, problems, (k, v) => { if (AsString(v) is string s) { _strings[k] = s; return true; } return false; }); break;
                default:
                    _otherSections[kv.Key] = kv.Value?.DeepClone();
                    break;
            }
        }
    }

    static void ReadSection(string name, JsonNode node, List<string> problems, Func<string, JsonNode, bool> take)
    {
        if (node is not JsonObject o) { problems.Add($"section \"{name}\" is not an object"); return; }
        foreach (var kv in o)
        {
            // A key already read in another section keeps its first kind.
            if (_ints.ContainsKey(kv.Key) || _floats.ContainsKey(kv.Key) || _strings.ContainsKey(kv.Key)) { problems.Add($"{name}.{kv.Key} (given twice)"); continue; }
            if (!take(kv.Key, kv.Value)) problems.Add($"{name}.{kv.Key}");
        }
    }

    static int? AsInt(JsonNode v) => v is JsonValue j && j.GetValueKind() == JsonValueKind.Number && j.TryGetValue<int>(out var i) ? i : null;

    static float? AsFloat(JsonNode v)
    {
        if (v is not JsonValue j || j.GetValueKind() != JsonValueKind.Number || !j.TryGetValue<double>(out var d)) return null;
        float f = (float)d;
        return float.IsFinite(f) ? f : null;
    }

    static string AsString(JsonNode v) => v is JsonValue j && j.GetValueKind() == JsonValueKind.String ? j.GetValue<string>() : null;
}
