/*
 * Loads preference files that are valid JSON of the wrong shape, too large, a pipe, or in a folder
 * that refuses writes, and checks what Prefs keeps and reports. A test writes the file, calls
 * DataFolder.Configure to load it, then looks at the keys, the Debug lines and the copies set
 * aside. No frames run here, so a Prefs.SetInt is written at once and the file can be read on the
 * next line.
 */
namespace Kitchen.Tests.Platform.Storage;

/// <summary>Preference files of the wrong shape: keep every key that reads well, name the bad ones, set the file aside.</summary>
public class PrefsFileShapeTests : EngineTest
{
    string PrefsFile => Path.Combine(DataDir, Prefs.FileName);

    /// <summary>
    /// Each row pairs a file with the words its message must contain: a wrong section by its name,
    /// a wrong value as section.key. 1e40 is a valid JSON number but far above the int maximum of
    /// 2,147,483,647, so it counts as bad like the text "lots".
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": [], \"strings\": {\"Name\": \"Ana\"}}", "section \"ints\"")]
    [InlineData("{\"ints\": null, \"strings\": {\"Name\": \"Ana\"}}", "section \"ints\"")]
    [InlineData("{\"intz\": {\"Total_Cash\": 5}, \"ints\": [], \"strings\": {\"Name\": \"Ana\"}}", "unknown section \"intz\"")]
    [InlineData("{\"ints\": {\"Total_Cash\": \"lots\", \"Stars\": 3}, \"strings\": {\"Name\": \"Ana\"}}", "ints.Total_Cash")]
    [InlineData("{\"ints\": {\"Total_Cash\": 1e40, \"Stars\": 3}, \"strings\": {\"Name\": \"Ana\"}}", "ints.Total_Cash")]
    [InlineData("{\"ints\": {\"Stars\": 3}, \"strings\": {\"Name\": \"Ana\", \"Level\": 4}}", "strings.Level")]
    [InlineData("{\"ints\": {\"Stars\": 3}, \"floats\": {\"Volume\": \"loud\"}, \"strings\": {\"Name\": \"Ana\"}}", "floats.Volume")]
    public void One_bad_part_keeps_the_good_keys_names_the_bad_ones_and_sets_the_file_aside(string content, string named)
    {
        File.WriteAllText(PrefsFile, content);
        Debug.Clear();
        DataFolder.Configure(DataDir);

        Assert.Equal("Ana", Prefs.GetString("Name"));
        // Some rows have no Stars key, so the check applies only where the content holds it.
        if (content.Contains("\"Stars\": 3")) Assert.Equal(3, Prefs.GetInt("Stars"));
        // Holds for the rows without the key too. In the "intz" row the key exists, but a value in
        // an unknown section must not be readable.
        Assert.False(Prefs.HasKey("Total_Cash"));
        var line = Assert.Single(Debug.Lines);
        Assert.Contains(named, line.Text);
        var aside = Assert.Single(Directory.GetFiles(DataDir, Prefs.FileName + ".bad-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The file is written again with what was kept, and reads cleanly next time.
        Debug.Clear();
        DataFolder.Configure(DataDir);
        Assert.Equal("Ana", Prefs.GetString("Name"));
        Assert.DoesNotContain(Debug.Lines, l => l.Text.Contains("bad entries"));
        // Still one copy: a second would mean that the rewritten file was judged bad again.
        Assert.Single(Directory.GetFiles(DataDir, Prefs.FileName + ".bad-*"));
    }

    /// <summary>
    /// Differs from the "intz" row above in that the ints section is good here, so the unknown name
    /// is the only thing to report.
    /// </summary>
    [Fact]
    public void A_misspelt_section_alone_is_named_and_kept_and_the_other_keys_stay()
    {
        File.WriteAllText(PrefsFile, "{\"intz\": {\"Total_Cash\": 5}, \"ints\": {\"Stars\": 2}}");
        Debug.Clear();
        DataFolder.Configure(DataDir);
        Assert.Equal(2, Prefs.GetInt("Stars"));
        Assert.False(Prefs.HasKey("Total_Cash"));
        Assert.Contains("\"intz\"", Assert.Single(Debug.Lines).Text);
    }

    [Fact]
    public void An_unknown_section_survives_a_save()
    {
        File.WriteAllText(PrefsFile, "{\"ints\": {\"Stars\": 1}, \"later_version\": {\"Hats\": [1, 2]}}");
        DataFolder.Configure(DataDir);
        // Saving rewrites the file, so a section that Prefs does not understand has to be carried
        // along from the load or it would vanish here.
        Prefs.SetInt("Stars", 2);
        var text = File.ReadAllText(PrefsFile);
        Assert.Contains("later_version", text);
        Assert.Contains("Hats", text);
        DataFolder.Configure(DataDir);
        Assert.Equal(2, Prefs.GetInt("Stars"));
    }

    [Fact]
    public void A_file_too_large_is_not_read_and_is_set_aside()
    {
        // The x's alone fill the limit, and the JSON around them adds 24 bytes, so the file is
        // just over it while its content is well formed. Only the size can be the reason to refuse
        // it.
        File.WriteAllText(PrefsFile, "{\"strings\": {\"Big\": \"" + new string('x', (int)Prefs.MaxFileBytes) + "\"}}");
        DataFolder.Configure(DataDir);
        Assert.False(Prefs.HasKey("Big"));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("bytes"));
        Assert.Single(Directory.GetFiles(DataDir, Prefs.FileName + ".bad-*"));
    }

    [Fact]
    public void A_pipe_in_place_of_the_file_is_not_read_and_does_not_hang_the_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        var mkfifo = System.Diagnostics.Process.Start("mkfifo", PrefsFile);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        DataFolder.Configure(DataDir);   // would block for ever if it opened the pipe
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("not a regular file"));
        // The save must put a regular file where the pipe was; writing into the pipe would block
        // for want of a reader.
        Prefs.SetInt("Stars", 1);
        Assert.True(DataFolder.IsRegularFile(PrefsFile));
    }

    /// <summary>A folder that exists and cannot be written, even by an administrator (a system folder), or null.</summary>
    internal static string Unwritable_Folder(string scratch)
    {
        if (!OperatingSystem.IsLinux()) return null;
        // Permission bits do not stop root, so a kernel-managed folder that takes no new files is
        // used instead. With null the caller ends its test early.
        if (Environment.UserName == "root") return Directory.Exists("/proc/self/fdinfo") ? "/proc/self/fdinfo" : null;
        var dir = Path.Combine(scratch, "locked");
        Directory.CreateDirectory(dir);
        // Read and execute let the folder be listed and entered, but nothing can be created in it.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return dir;
    }

    [Fact]
    public void An_unwritable_folder_plays_on_with_one_line_for_all_the_saves()
    {
        var dir = Unwritable_Folder(DataDir);
        if (dir == null) return;
        Debug.Clear();
        DataFolder.Configure(dir);
        // Five changes mean five attempts to save, all failing. The values live on in memory, so
        // the last one, 4, is still read back, and the failure is reported once.
        for (int i = 0; i < 5; i++) Prefs.SetInt("Stars", i);
        Assert.Equal(4, Prefs.GetInt("Stars"));
        var line = Assert.Single(Debug.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains("progress will not be kept", line.Text);
        Assert.True(Prefs.Ever_Failed);
        // The data folder is static state, so it is pointed back at the writable one.
        DataFolder.Configure(DataDir);
    }
}
