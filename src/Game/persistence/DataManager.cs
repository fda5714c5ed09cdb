using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kitchen;

/// <summary>
/// The save file "SavedData" in the data folder: one line of JSON with the ownership and in-use flags of
/// every utensil. Read once when the kitchen starts, rewritten in full whenever a utensil is obtained.
/// Writes go to a temporary file that is then renamed over the old one, so a crash mid-write leaves the
/// previous file whole; a write asked for during a frame runs on a writer thread, so the frame never
/// waits on the disk. A file that cannot be read is set aside and whatever entries it still holds are
/// restored.
/// </summary>
public class DataManager : Behaviour
{
    public const string file = "SavedData";
    public const string ListMember = "UtensilsData_SaveStructure";

    SaveableData data;

    /// <summary>What the last load found wrong with the file, or null when it was fine (or absent).</summary>
    public string LastLoadProblem { get; private set; }

    protected internal override void Start()
    {
        data = KitchenRegistry.Live?._SaveableData;
        Load();
    }

    SaveableData Data
    {
        get
        {
            if (data == null) data = KitchenRegistry.Live?._SaveableData ?? GetComponent<SaveableData>() ?? gameObject.AddComponent<SaveableData>();
            return data;
        }
    }

    UtensilManager Utensils => KitchenRegistry.Live?._UtensilManager;

    // ---------------------------------------------------------------- saving

    /// <summary>Copies the catalogue into the saveable list and writes the whole file.</summary>
    public void Save()
    {
        var d = Data;
        d.SetAllData_ForSaving(Utensils);
        WriterToFile(file, ToJson(d.UtensilsData_SaveStructure));
    }

    /// <summary>The file's text: one line, members by name, no whitespace.</summary>
    public static string ToJson(IEnumerable<SavingDateStructure> entries)
    {
        var buf = new MemoryStream();
        using (var w = new Utf8JsonWriter(buf))
        {
            w.WriteStartObject();
            w.WriteStartArray(ListMember);
            foreach (var e in entries)
            {
                if (e == null) continue;
                w.WriteStartObject();
                w.WriteNumber("_type", (int)e._type);
                w.WriteBoolean("BoughtStatus", e.BoughtStatus);
                w.WriteBoolean("IsInUse", e.IsInUse);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buf.ToArray());
    }

    /// <summary>Writes a file of the data folder (atomically; off the frame when asked for during one).</summary>
    public void WriterToFile(string FileName, string json)
    {
        string path;
        try { path = GetDataPath(FileName); }
        catch (ArgumentException ex) { Debug.LogWarning("Save file not written: " + ex.Message); return; }
        // Preferences changed with this save (the cash paid for what it now owns) reach the disk only after it:
        // a crash between the two writes leaves a utensil owned and not paid for, never paid for and not owned.
        Prefs.Write_After(SaveFileWriter.Write(path, json, background: Runtime.InFrame));
    }

    // ---------------------------------------------------------------- loading

    /// <summary>The save file is refused beyond this size (the game's own file is about 2 KB).</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// Reads the file and puts its flags on the catalogue. A damaged file (not JSON, a byte that is not UTF-8,
    /// bad entries) is set aside, every entry that still reads is restored, and the salvaged state is written
    /// back at once, so the next start finds the utensils owned even if nothing is bought meanwhile. A file
    /// that is not read at all (a pipe, a device, a folder, too large, not readable) is set aside and the
    /// utensils start as a new game's; one line says why.
    /// </summary>
    public void Load()
    {
        LastLoadProblem = null;
        string path = GetDataPath(file);
        // A write still under way is finished first, so a reload reads what was last saved.
        SaveFileWriter.WaitForWrites();
        if (!DataFolder.TryReadFile(path, MaxFileBytes, out var bytes, out var refusal))
        {
            if (refusal == null) return;   // no file: a new game
            LastLoadProblem = refusal;
            string moved = TrySetAside(path);
            Debug.LogWarning($"Save file {path} was not read ({refusal}); utensils start as a new game's" +
                (moved != null ? $", the file is kept as {Path.GetFileName(moved)}" : ""));
            return;
        }

        string problem = null;
        string json;
        try { json = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException ex)
        {
            problem = $"a byte that is not UTF-8 at {ex.Index}";
            json = Encoding.UTF8.GetString(bytes);
        }
        var entries = Parse(json, out string parseProblem);
        problem = problem == null ? parseProblem : parseProblem == null ? problem : problem + "; " + parseProblem;
        var d = Data;
        d.UtensilsData_SaveStructure.Clear();
        d.UtensilsData_SaveStructure.AddRange(entries);
        string aside = null;
        if (problem != null)
        {
            LastLoadProblem = problem;
            aside = TrySetAside(path);
            Debug.LogWarning($"Save file {path} is damaged ({problem}); restored {entries.Count} utensil entries from it" +
                (aside != null ? $", the damaged file is kept as {Path.GetFileName(aside)} and the restored state written back" : " (it could not be moved aside)"));
        }
        d.SetAllData_AfterLoading(Utensils);
        // What was salvaged is saved now: the damaged file is out of the way, and without this a session that
        // buys nothing would leave no save file at all.
        if (aside != null)
        {
            if (Utensils != null) Save();
            else WriterToFile(file, ToJson(entries));
        }
    }

    static readonly UTF8Encoding StrictUtf8 = new(false, true);

    static string TrySetAside(string path)
    {
        try { return DataFolder.SetAside(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// The entries a save file's text holds. Entries with members missing or extra members load what they
    /// carry; an entry that cannot be read is skipped and named in <paramref name="problem"/>, as is text
    /// that is not the file's JSON at all (then every whole entry found in it is still read).
    /// </summary>
    public static List<SavingDateStructure> Parse(string json, out string problem)
    {
        problem = null;
        var entries = new List<SavingDateStructure>();
        if (string.IsNullOrWhiteSpace(json)) { problem = "the file is empty"; return entries; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException ex)
        {
            problem = "not readable JSON: " + FirstLine(ex.Message);
            // Salvage: every flat object that is a whole entry.
            foreach (Match m in Regex.Matches(json, @"\{[^{}\[\]]*\}"))
            {
                try
                {
                    using var one = JsonDocument.Parse(m.Value);
                    var e = ReadEntry(one.RootElement, out _);
                    if (e != null) entries.Add(e);
                }
                catch (JsonException) { }
            }
            return entries;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return entries; }
            if (!root.TryGetProperty(ListMember, out var list)) { problem = $"no \"{ListMember}\" list"; return entries; }
            if (list.ValueKind != JsonValueKind.Array) { problem = $"\"{ListMember}\" is not a list"; return entries; }
            int index = 0;
            foreach (var item in list.EnumerateArray())
            {
                var e = ReadEntry(item, out string why);
                if (e != null) entries.Add(e);
                else problem ??= $"entry {index} {why}";
                index++;
            }
        }
        return entries;
    }

    static SavingDateStructure ReadEntry(JsonElement item, out string why)
    {
        why = null;
        if (item.ValueKind != JsonValueKind.Object) { why = "is not an object"; return null; }
        if (!item.TryGetProperty("_type", out var t)) { why = "has no _type"; return null; }
        if (t.ValueKind != JsonValueKind.Number || !t.TryGetInt32(out int type)) { why = "has a _type that is not a whole number"; return null; }
        if (!Enum.IsDefined(typeof(UtensilesMachines_Type), type)) { why = $"names an unknown utensil type {type}"; return null; }
        var e = new SavingDateStructure { _type = (UtensilesMachines_Type)type };
        if (!Flag(item, "BoughtStatus", ref e.BoughtStatus) || !Flag(item, "IsInUse", ref e.IsInUse)) { why = "has a flag that is not true or false"; return null; }
        return e;
    }

    static bool Flag(JsonElement item, string name, ref bool value)
    {
        if (!item.TryGetProperty(name, out var v)) return true;   // a missing member keeps the new game's value
        if (v.ValueKind == JsonValueKind.True) { value = true; return true; }
        if (v.ValueKind == JsonValueKind.False) { value = false; return true; }
        return false;
    }

    static string FirstLine(string s) => (s ?? "").Split('\n')[0].Trim();

    // ---------------------------------------------------------------- files

    /// <summary>The file's text, or the empty string when there is no file; a file that is refused or cannot be read throws <see cref="IOException"/> with the reason.</summary>
    public string ReadFromFile(string FileName)
    {
        var path = GetDataPath(FileName);
        if (DataFolder.TryReadFile(path, MaxFileBytes, out var bytes, out var refusal)) return StrictUtf8.GetString(bytes);
        if (refusal == null) return "";
        throw new IOException($"{path}: {refusal}");
    }

    public bool Is_File_Exist(string FileName) => File.Exists(GetDataPath(FileName));

    /// <summary>The data folder, a "/" and the file name (names that would leave the folder are refused).</summary>
    public string GetDataPath(string FileName) => DataFolder.FilePath(FileName);

    /// <summary>Deletes FileName + ".txt" in the data folder if it is there.</summary>
    public void Remove_Item_Permanently(string FileName)
    {
        var path = GetDataPath(FileName + ".txt");
        if (File.Exists(path)) File.Delete(path);
    }
}
