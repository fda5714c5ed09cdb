using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The persistent key-value preference store: ints, floats and strings by key. An absent int reads 0.
/// Kept in memory; written atomically to the data folder at the end of any frame that changed it, and on Save.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    static readonly Dictionary<string, int> _ints = new();
    static readonly Dictionary<string, float> _floats = new();
    static readonly Dictionary<string, string> _strings = new();
    static string _file;
    static bool _dirty;
    static bool _hooked;

    public static bool IsDirty => _dirty;
    public static string FilePath => _file;

    static void Ensure()
    {
        if (_file == null) DataFolder.Configure(null);
    }

    public static int GetInt(string key, int defaultValue = 0) { Ensure(); return _ints.TryGetValue(key, out var v) ? v : defaultValue; }
    public static float GetFloat(string key, float defaultValue = 0f) { Ensure(); return _floats.TryGetValue(key, out var v) ? v : defaultValue; }
    public static string GetString(string key, string defaultValue = "") { Ensure(); return _strings.TryGetValue(key, out var v) ? v : defaultValue; }
    public static bool HasKey(string key) { Ensure(); return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key); }

    public static void SetInt(string key, int value) { Ensure(); Remove(key); _ints[key] = value; Touch(); }
    public static void SetFloat(string key, float value)
    {
        Ensure();
        // JSON has no NaN or infinity: such a value is kept for this session but left out of the file,
        // so it cannot make every later save fail.
        if (!float.IsFinite(value)) Debug.LogWarning($"Preference {key}: {value} is not a finite number; it will not be saved");
        Remove(key); _floats[key] = value; Touch();
    }
    public static void SetString(string key, string value) { Ensure(); Remove(key); _strings[key] = value ?? ""; Touch(); }
    public static void DeleteKey(string key) { Ensure(); if (Remove(key)) Touch(); }
    public static void DeleteAll() { Ensure(); _ints.Clear(); _floats.Clear(); _strings.Clear(); Touch(); }

    static bool Remove(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    static void Touch()
    {
        _dirty = true;
        if (!_hooked) { _hooked = true; Runtime.EndOfFrameHooks += FlushIfDirty; }
        if (!Runtime.InFrame) SaveWhenFree();
    }

    // After a failed write (disk full, folder gone) the next attempt waits a little, so the log is not flooded every frame.
    static double _retryAt = double.NegativeInfinity;
    const double RetrySeconds = 5.0;

    static void FlushIfDirty() { if (_dirty && Time.unscaledTimeAsDouble >= _retryAt) SaveWhenFree(); }

    static readonly object _writeKey = new();
    static void SaveWhenFree() => DataFolder.WriteWhenFree(_writeKey, static () => { if (_dirty) Save(); });

    /// <summary>Writes the store to disk now (atomically).</summary>
    public static void Save()
    {
        if (_file == null) return;
        var o = new JsonObject
        {
            ["ints"] = ToNode(_ints),
            ["floats"] = ToNode(_floats),
            ["strings"] = ToNode(_strings),
        };
        try
        {
            DataFolder.WriteAllTextAtomic(_file, o.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
            _retryAt = double.NegativeInfinity;
        }
        catch (Exception ex)
        {
            // The values stay in memory and dirty; the old file on disk is untouched.
            _retryAt = Time.unscaledTimeAsDouble + RetrySeconds;
            Debug.LogError($"Preferences could not be written to {_file}: {ex.Message}");
        }
    }

    static JsonObject ToNode<T>(Dictionary<string, T> d)
    {
        var o = new JsonObject();
        foreach (var kv in d.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            if (kv.Value is float f && !float.IsFinite(f)) continue;
            o[kv.Key] = JsonValue.Create(kv.Value);
        }
        return o;
    }

    /// <summary>Loads the store from a file. A bad file is set aside (renamed, kept) and the game starts from defaults.</summary>
    internal static void LoadFrom(string file)
    {
        _ints.Clear(); _floats.Clear(); _strings.Clear();
        _file = file; _dirty = false; _retryAt = double.NegativeInfinity;
        if (!File.Exists(file)) return;
        try
        {
            var text = File.ReadAllText(file);
            if (string.IsNullOrWhiteSpace(text)) throw new JsonException("the file is empty");
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("not a JSON object");
            if (root["ints"] is JsonObject ints) foreach (var kv in ints) _ints[kv.Key] = kv.Value!.GetValue<int>();
            if (root["floats"] is JsonObject fl) foreach (var kv in fl) _floats[kv.Key] = kv.Value!.GetValue<float>();
            if (root["strings"] is JsonObject st) foreach (var kv in st) _strings[kv.Key] = kv.Value!.GetValue<string>();
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or NullReferenceException
                                       or ArgumentException or OverflowException or IOException or UnauthorizedAccessException
                                       or System.Text.DecoderFallbackException)
        {
            _ints.Clear(); _floats.Clear(); _strings.Clear();
            string aside;
            try { aside = DataFolder.SetAside(file); }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException) { aside = null; }
            string reason = (ex.Message ?? ex.GetType().Name).Split('\n')[0].Trim();
            Debug.LogWarning(aside != null
                ? $"Preferences file {file} was unreadable ({reason}); starting with defaults, the bad file is kept as {aside}"
                : $"Preferences file {file} was unreadable ({reason}) and could not be moved aside; starting with defaults");
        }
    }
}
