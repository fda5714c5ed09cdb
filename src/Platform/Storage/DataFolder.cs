namespace Engine;

/// <summary>
/// Where preferences and saves live. Chosen by the --data-dir option, else the KITCHEN_DATA_DIR
/// environment variable, else a per-user folder.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "KITCHEN_DATA_DIR";
    static string _path;

    public static string Path
    {
        get
        {
            if (_path == null) Configure(null);
            return _path;
        }
    }

    public static string DefaultPath()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return env;
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(baseDir)) baseDir = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, "ChefsKitchen");
    }

    /// <summary>Points the game at a data folder (null: the default one) and reloads the preference store from it.</summary>
    public static void Configure(string path)
    {
        _path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(string.IsNullOrWhiteSpace(path) ? DefaultPath() : path));
        Directory.CreateDirectory(_path);
        Prefs.LoadFrom(System.IO.Path.Combine(_path, Prefs.FileName));
    }

    static int _holds;
    static readonly List<(object key, Action write)> _held = new();
    static readonly object _holdGate = new();

    /// <summary>True while a <see cref="HoldWrites"/> handle is open.</summary>
    public static bool WritesHeld { get { lock (_holdGate) return _holds > 0; } }

    /// <summary>
    /// Keeps the stores' writes (preferences, schedules) in memory until the returned handle is disposed;
    /// they are then written, each store once. Start-up holds them so the first frame does not wait on the disk.
    /// </summary>
    public static IDisposable HoldWrites()
    {
        lock (_holdGate) _holds++;
        return new Hold();
    }

    /// <summary>Runs a store's write now, or, while writes are held, once they are released (one write per key).</summary>
    public static void WriteWhenFree(object key, Action write)
    {
        lock (_holdGate)
        {
            if (_holds > 0)
            {
                if (!_held.Exists(h => ReferenceEquals(h.key, key))) _held.Add((key, write));
                return;
            }
        }
        write();
    }

    sealed class Hold : IDisposable
    {
        bool _released;
        public void Dispose()
        {
            (object key, Action write)[] due;
            lock (_holdGate)
            {
                if (_released) return;
                _released = true;
                if (--_holds > 0) return;
                due = _held.ToArray();
                _held.Clear();
            }
            foreach (var (_, write) in due) write();
        }
    }

    /// <summary>Full path of a file inside the data folder. Names that would leave the folder are refused.</summary>
    public static string FilePath(string fileName)
    {
        if (!IsPlainFileName(fileName)) throw new ArgumentException($"\"{fileName}\" is not a plain file name inside the data folder", nameof(fileName));
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, fileName));
        if (!string.Equals(System.IO.Path.GetDirectoryName(full), Path, StringComparison.Ordinal))
            throw new ArgumentException($"\"{fileName}\" would leave the data folder", nameof(fileName));
        return full;
    }

    /// <summary>A single file name: not empty, no folder separators, no "." or "..", nothing rooted, no characters a file name cannot hold.</summary>
    public static bool IsPlainFileName(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName == "." || fileName == "..") return false;
        if (fileName.IndexOfAny(new[] { '/', '\\', ':' }) >= 0) return false;
        if (fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0) return false;
        if (System.IO.Path.IsPathRooted(fileName)) return false;
        foreach (char ch in fileName) if (char.IsControl(ch)) return false;
        return true;
    }

    /// <summary>Writes a file in the data folder atomically: a temporary file flushed to disk, then a rename over the old one.</summary>
    public static void WriteAllTextAtomic(string fullPath, string text) =>
        WriteAllBytesAtomic(fullPath, new System.Text.UTF8Encoding(false).GetBytes(text ?? ""));

    /// <summary>Writes bytes to a file in the data folder atomically, as <see cref="WriteAllTextAtomic"/> does.</summary>
    public static void WriteAllBytesAtomic(string fullPath, byte[] bytes)
    {
        var tmp = fullPath + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                bytes ??= Array.Empty<byte>();
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, fullPath, overwrite: true);
        }
        catch
        {
            // The old file is untouched; do not leave a half-written temporary beside it.
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Moves a bad file aside (renamed, not deleted) and returns its new name.</summary>
    public static string SetAside(string fullPath)
    {
        var aside = $"{fullPath}.bad-{DateTime.UtcNow:yyyyMMddHHmmss}";
        int n = 1;
        while (File.Exists(aside)) aside = $"{fullPath}.bad-{DateTime.UtcNow:yyyyMMddHHmmss}-{n++}";
        File.Move(fullPath, aside);
        return aside;
    }
}
