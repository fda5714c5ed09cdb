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

    // Writes of other files that the next preference write must come after (see Write_After).
    static readonly List<Task> _before = new();
    static readonly object _beforeGate = new();

    /// <summary>
    /// Makes the next preference write wait until <paramref name="done"/> has finished: a change that must not
    /// reach the disk before another file does (the cash of a purchase, after the save file that owns what was
    /// bought) is held in memory until then. Any thread; the frame itself never waits.
    /// </summary>
    public static void Write_After(Task done)
    {
        if (done == null || done.IsCompleted) return;
        lock (_beforeGate) _before.Add(done);
    }

    /// <summary>A file that a preference write must follow is still being written.</summary>
    public static bool Waiting_For_Other_Writes
    {
        get
        {
            lock (_beforeGate)
            {
                _before.RemoveAll(t => t.IsCompleted);
                return _before.Count > 0;
            }
        }
    }

    static void Wait_For_Other_Writes(int timeoutMs = 5000)
    {
        Task[] pending;
        lock (_beforeGate) pending = _before.Where(t => !t.IsCompleted).ToArray();
        if (pending.Length == 0) return;
        try { Task.WaitAll(pending, timeoutMs); } catch (AggregateException) { }
    }

    // End of every frame: take in a finished write, start the next one when it is due.
    static void FrameEnd()
    {
        Collect();
        if (!_dirty || DataFolder.WritesHeld || _writing != null || _file == null) return;
        if (Waiting_For_Other_Writes) return;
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
        Wait_For_Other_Writes();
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
    /// section of the wrong shape, a value of the wrong type, a key or section given twice, an unknown section,
    /// a byte that is not UTF-8, text that is not whole JSON) is set aside (renamed, kept), what it still holds
    /// is salvaged key by key and written back, and one log line names what was wrong and what was lost. A
    /// file that is not read at all (too large, not a regular file) is set aside and the store starts empty.
    /// Unknown sections are written back on the next save.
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
        var lost = new List<string>();
        string whole = null;
        if (!DataFolder.TryReadFile(file, MaxFileBytes, out var bytes, out var refusal))
        {
            if (refusal == null) return;   // gone since it was looked for
            whole = refusal;
        }
        else
        {
            try { Read(Decode(bytes, problems), problems, lost); }
            catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
            {
                whole = (ex.Message ?? ex.GetType().Name).Split('\n')[0].Trim();
            }
        }
        if (whole != null) { _ints.Clear(); _floats.Clear(); _strings.Clear(); _otherSections = new JsonObject(); }
        else if (problems.Count == 0 && lost.Count == 0)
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
        string what;
        if (whole != null) what = $"was unreadable ({whole}); starting with defaults";
        else
        {
            int kept = _ints.Count + _floats.Count + _strings.Count;
            what = $"had bad entries ({string.Join(", ", problems)}); {kept} key{(kept == 1 ? "" : "s")} kept" +
                (lost.Count > 0 ? $", lost: {string.Join(", ", lost)}" : ", nothing lost");
        }
        Debug.LogWarning(aside != null
            ? $"Preferences file {file} {what}, the bad file is kept as {aside}"
            : $"Preferences file {file} {what}; it could not be moved aside");
        // What was kept is written back whole, so the next start reads a good file.
        if (whole == null && aside != null) { _dirty = true; _version++; Hook(); if (!Runtime.InFrame) SaveWhenFree(); }
    }

    static readonly System.Text.UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>The file's text; bytes that are not UTF-8 are named and read as U+FFFD.</summary>
    static string Decode(byte[] bytes, List<string> problems)
    {
        try { return StrictUtf8.GetString(bytes); }
        catch (System.Text.DecoderFallbackException ex)
        {
            problems.Add($"a byte that is not UTF-8 at {ex.Index}");
            return System.Text.Encoding.UTF8.GetString(bytes);
        }
    }

    static void Read(string text, List<string> problems, List<string> lost)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new JsonException("the file is empty");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 }); }
        catch (JsonException ex)
        {
            // Not whole JSON (a cut end, a stray byte): every key that still reads is taken.
            problems.Add("not whole JSON: " + (ex.Message ?? "").Split('\n')[0].Trim());
            Salvage(text, problems, lost);
            if (_ints.Count + _floats.Count + _strings.Count == 0 && lost.Count == 0) throw;
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                // A section given twice is read twice: its keys are merged, the later value of a key winning.
                bool again = !seen.Add(section.Name);
                if (again) problems.Add($"section \"{section.Name}\" given twice (merged, later values win)");
                switch (section.Name)
                {
                    case "ints": ReadSection(section.Name, section.Value, problems, lost, (k, v) => { if (AsInt(v) is int i) { _ints[k] = i; return true; } return false; }); break;
                    case "floats": ReadSection(section.Name, section.Value, problems, lost, (k, v) => { if (AsFloat(v) is float f) { _floats[k] = f; return true; } return false; }); break;
                    case "strings": ReadSection(section.Name, section.Value, problems, lost, (k, v) => { if (AsString(v) is string s && !s.Contains('\uFFFD')) { _strings[k] = s; return true; } return false; }); break;
                    default:
                        try { _otherSections[section.Name] = JsonNode.Parse(section.Value.GetRawText()); }
                        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
                        {
                            lost.Add($"section \"{section.Name}\" ({(ex.Message ?? "").Split('\n')[0].Trim()})");
                        }
                        break;
                }
            }
        }
    }

    static void ReadSection(string name, JsonElement node, List<string> problems, List<string> lost, Func<string, JsonElement, bool> take)
    {
        if (node.ValueKind != JsonValueKind.Object) { problems.Add($"section \"{name}\" is not an object"); return; }
        var inThis = new HashSet<string>(StringComparer.Ordinal);
        foreach (var kv in node.EnumerateObject())
        {
            string key = kv.Name;
            if (key.Contains('\uFFFD')) { lost.Add($"{name}.{Printable.Escape(key)} (a bad byte in its name)"); continue; }
            if (!inThis.Add(key)) problems.Add($"{name}.{key} given twice (the last value is kept)");
            // A key already read in another section keeps its first kind.
            else if (Kind_Of(key) is string other && other != name) { problems.Add($"{name}.{key} (already read as {other})"); continue; }
            if (!take(key, kv.Value)) { problems.Add($"{name}.{key}"); lost.Add($"{name}.{key}"); }
        }
    }

    static string Kind_Of(string key) => _ints.ContainsKey(key) ? "ints" : _floats.ContainsKey(key) ? "floats" : _strings.ContainsKey(key) ? "strings" : null;

    static readonly System.Text.RegularExpressions.Regex SectionHead = new(@"""(ints|floats|strings)""\s*:\s*\{", System.Text.RegularExpressions.RegexOptions.CultureInvariant);
    static readonly System.Text.RegularExpressions.Regex KeyHead = new(@"""((?:[^""\\\x00-\x1f]|\\.)*)""\s*:\s*", System.Text.RegularExpressions.RegexOptions.CultureInvariant);
    // A value counts only when what follows it closes it (a comma, the section's end, or the end of its line,
    // a bad byte in place of the comma included): a number cut short by the end of the file, or run into a
    // bad byte, is not taken for a smaller one.
    static readonly System.Text.RegularExpressions.Regex Value = new(@"\G(-?\d+(?:\.\d+)?(?:[eE][+-]?\d+)?|""(?:[^""\\\x00-\x1f]|\\.)*"")(?=\s*[,}]|\uFFFD?[ \t]*(?:[,}]|\r?\n))", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>Reads, key by key, whatever pairs of the three sections still stand in text that is not whole JSON.</summary>
    static void Salvage(string text, List<string> problems, List<string> lost)
    {
        var heads = SectionHead.Matches(text);
        for (int h = 0; h < heads.Count; h++)
        {
            string name = heads[h].Groups[1].Value;
            int from = heads[h].Index + heads[h].Length;
            int to = h + 1 < heads.Count ? heads[h + 1].Index : text.Length;
            // The section's own end, where it still has one: a nested object would not be a pair anyway.
            int close = text.IndexOf('}', from);
            if (close >= 0 && close < to) to = close + 1;
            int at = from;
            while (at < to)
            {
                var k = KeyHead.Match(text, at, to - at);
                if (!k.Success) break;
                at = k.Index + k.Length;
                string key;
                try { using var keyText = JsonDocument.Parse("\"" + k.Groups[1].Value + "\""); key = keyText.RootElement.GetString(); }
                catch (JsonException) { continue; }
                var v = Value.Match(text, at, to - at);
                if (!v.Success || key.Contains('\uFFFD')) { lost.Add($"{name}.{Printable.Escape(key)}"); continue; }
                at = v.Index + v.Length;
                using var one = JsonDocument.Parse(v.Value);
                bool taken = Kind_Of(key) is string other && other != name ? false : name switch
                {
                    "ints" => AsInt(one.RootElement) is int i && Put(_ints, key, i),
                    "floats" => AsFloat(one.RootElement) is float f && Put(_floats, key, f),
                    _ => AsString(one.RootElement) is string s && !s.Contains('\uFFFD') && Put(_strings, key, s),
                };
                if (!taken) lost.Add($"{name}.{Printable.Escape(key)}");
            }
        }
    }

    static bool Put<T>(Dictionary<string, T> d, string key, T value) { d[key] = value; return true; }

    static int? AsInt(JsonElement v) => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : null;

    static float? AsFloat(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d)) return null;
        float f = (float)d;
        return float.IsFinite(f) ? f : null;
    }

    static string AsString(JsonElement v) => v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
