/*
 * Pins the on-disk formats against stored fixture files. One test copies an old preference file
 * into a fresh data folder, loads it and saves it again, expecting identical bytes. The other
 * reads an old notification schedule and compares what NotificationJson writes with both the old
 * text and the reflection-based serializer, then checks event log lines in the same spirit.
 * OldFile locates the fixtures and also serves the published-build tests.
 */
using System.Text.Json;

namespace Kitchen.Tests.Desktop.Release;

/// <summary>Files the game writes keep their format to the byte, and files written by earlier builds still load.</summary>
public class FileFormatTests : EngineTest
{
    public static string OldFile(string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "old-data", name);

    [Fact]
    public void An_old_preference_file_loads_whole_and_is_written_back_byte_for_byte()
    {
        // Works on a copy, because Save writes into the configured folder.
        var dir = Path.Combine(DataDir, "old");
        Directory.CreateDirectory(dir);
        File.Copy(OldFile("prefs.json"), Path.Combine(dir, Prefs.FileName));
        DataFolder.Configure(dir);

        Assert.Equal(3032, Prefs.GetInt("TotalCash_Pref"));
        Assert.Equal(0.8f, Prefs.GetFloat("Music_Volume"));
        Assert.Equal("Sound_ON", Prefs.GetString("BG_Sound_Pref"));
        Prefs.Save();
        Assert.Equal(File.ReadAllBytes(OldFile("prefs.json")), File.ReadAllBytes(Path.Combine(dir, Prefs.FileName)));
        // A .bad- file here would mean the loader had set the old preferences aside.
        Assert.Empty(Directory.GetFiles(dir, "*.bad-*"));
    }

    [Fact]
    public void The_schedule_and_the_event_log_are_written_as_the_run_time_serializer_wrote_them()
    {
        // The format earlier builds wrote: the run-time serializer with indentation.
        var old = new JsonSerializerOptions { WriteIndented = true, TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() };
        string text = File.ReadAllText(OldFile("notifications.json"));
        var stored = JsonSerializer.Deserialize(text, NotificationJson.Default.Stored);
        Assert.Equal(18, stored.Notifications.Count);
        Assert.Equal("channel_id", stored.Channels.Single().Id);
        Assert.Equal(text, JsonSerializer.Serialize(stored, NotificationJson.Default.Stored));
        Assert.Equal(JsonSerializer.Serialize(stored, old), JsonSerializer.Serialize(stored, NotificationJson.Default.Stored));

        var oneLine = new JsonSerializerOptions { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() };
        var when = new DateTime(2026, 12, 31, 4, 43, 57, 418, DateTimeKind.Utc);
        // Quotes, a backslash, an accented letter and a character beyond the basic plane are
        // escaped by the default JSON encoder, so FormatLine must escape them identically.
        foreach (var name in new[] { "Order_1_Giftbox_Opened", "Quote \" and \\ back", "Caf\u00e9 \U0001F373" })
            Assert.Equal(JsonSerializer.Serialize(new Dictionary<string, string> { ["time"] = "2026-12-31T04:43:57.418Z", ["event"] = name }, oneLine),
                LocalEventLog.FormatLine(when, name));
        Assert.StartsWith(LocalEventLog.FormatLine(when, "Order_1_Giftbox_Opened"), File.ReadAllText(OldFile("events.jsonl")));
    }
}
