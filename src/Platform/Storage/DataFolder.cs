namespace Engine;

/// <summary>
/// Where preferences and saves live. Chosen by the --data-dir option, else the KITCHEN_DATA_DIR
/// environment variable, else a per-user folder named by the executable (<see cref="AppFolderName"/>).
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

    /// <summary>
    /// Name of the per-user folder under the system's application-data folder. The executable sets it before the
    /// folder is configured; left unset, the entry assembly's name is used.
    /// </summary>
    public static string AppFolderName { get; set; }

    public static string DefaultPath()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (env != null) return env;
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(baseDir)) baseDir = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        string name = AppFolderName;
        if (string.IsNullOrWhiteSpace(name)) name = System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name ?? "Game";
        return System.IO.Path.Combine(baseDir, name);
    }

    /// <summary>Name of the lock file that keeps a second copy of the game off a folder in use.</summary>
    public const string LockFileName = "kitchen.lock";
    static FileStream _lock;

    /// <summary>The folder could be written when it was configured (else progress is kept in memory only).</summary>
    public static bool Writable { get; private set; } = true;

    /// <summary>Points the game at a data folder (null: the default one) and reloads the preference store from it; throws <see cref="IOException"/> with the reason when it cannot.</summary>
    public static void Configure(string path)
    {
        if (!TryConfigure(path, out var error)) throw new IOException(error);
    }

    /// <summary>
    /// Points the game at a data folder (null: the environment variable, else the per-user folder), creates
    /// it, takes its lock and loads the preferences. False, with one line saying why, when the name is empty,
    /// names a file, cannot be created or the folder is in use by another copy of the game. A folder that
    /// exists but cannot be written is used (one warning says progress will not be kept).
    /// </summary>
    public static bool TryConfigure(string path, out string error)
    {
        error = null;
        bool fromEnv = path == null && Environment.GetEnvironmentVariable(EnvironmentVariable) != null;
        string given = path ?? DefaultPath();
        string shown = Printable.Escape(given);
        string source = path != null ? "--data-dir" : fromEnv ? EnvironmentVariable : "the data folder";
        if (string.IsNullOrWhiteSpace(given)) { error = $"{source} is empty; give it a folder"; return false; }
        if (given.IndexOf('\0') >= 0) { error = $"{source} \"{shown}\" is not a usable folder name (it holds a NUL character)"; return false; }
        string full;
        try { full = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(given)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            error = $"{source} \"{shown}\" is not a usable folder name ({OneLine(e)})";
            return false;
        }
        string fullShown = Printable.Escape(full);
        if (File.Exists(full)) { error = $"{source} \"{fullShown}\" is a file, not a folder"; return false; }
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"{source} \"{fullShown}\" cannot be created ({OneLine(e)})";
            return false;
        }
        if (!TakeLock(full, out error)) return false;
        _path = full;
        Writable = CanWrite(full);
        if (!Writable) Debug.LogWarning($"The data folder {fullShown} cannot be written; the game plays on, but progress will not be kept");
        Prefs.LoadFrom(System.IO.Path.Combine(_path, Prefs.FileName));
        return true;
    }

    static bool TakeLock(string folder, out string error)
    {
        error = null;
        _lock?.Dispose();
        _lock = null;
        var file = System.IO.Path.Combine(folder, LockFileName);
        // A link planted in the lock file's place would make the game create or hold a file elsewhere.
        try { if (Is_Link(file)) File.Delete(file); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        try
        {
            _lock = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;   // a folder we cannot write cannot be locked either; it is used read-only
        }
        catch (IOException) when (File.Exists(file))
        {
            error = $"The data folder \"{Printable.Escape(folder)}\" is in use by another copy of the game; close it or give another --data-dir";
            return false;
        }
        catch (IOException)
        {
            return true;   // no lock file can be made (a read-only folder): nothing will be written there anyway
        }
    }

    /// <summary>Lets go of the folder's lock (the exit does this; a new folder takes its own).</summary>
    public static void Release()
    {
        _lock?.Dispose();
        _lock = null;
    }

    static bool CanWrite(string folder)
    {
        var probe = System.IO.Path.Combine(folder, $".write-test-{Environment.ProcessId}.tmp");
        try
        {
            using (Create_Exclusive(probe)) { }
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static string OneLine(Exception e) => Printable.Escape((e.Message ?? e.GetType().Name).Split('\n')[0].Trim());

    /// <summary>Whether the path itself is a symbolic link (whatever it points at, if anything).</summary>
    public static bool Is_Link(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { return false; }
    }

    /// <summary>
    /// Reads a whole file the game keeps, refusing what it must not read: a folder, a pipe, a device or a
    /// socket (which could block the start for ever or never end), or more than <paramref name="maxBytes"/>.
    /// True with the bytes when read; false with <paramref name="refusal"/> null when there is no file, or
    /// with the reason in one line when it is refused or cannot be read. Never blocks on a pipe.
    /// </summary>
    public static bool TryReadFile(string path, long maxBytes, out byte[] bytes, out string refusal)
    {
        bytes = null;
        refusal = null;
        try
        {
            if (Directory.Exists(path)) { refusal = "it is a folder"; return false; }
            if (!File.Exists(path)) return false;
            if (!IsRegularFile(path)) { refusal = "it is not a regular file (a pipe, a device or a socket)"; return false; }
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            long size = fs.Length;
            if (size > maxBytes) { refusal = $"it is {size} bytes, more than {maxBytes}"; return false; }
            // Read at most one byte past the limit: a file that grows while it is read is refused too.
            var buf = new byte[size + 1];
            int got = 0, n;
            while (got < buf.Length && (n = fs.Read(buf, got, buf.Length - got)) > 0) got += n;
            if (got > maxBytes) { refusal = $"it grew past {maxBytes} bytes while it was read"; return false; }
            bytes = got == buf.Length ? buf : buf[..got];
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            refusal = OneLine(e);
            return false;
        }
    }

    /// <summary>
    /// Whether a path is a regular file (not a pipe, a device or a socket). Where the system cannot be asked,
    /// anything that is not a folder counts as one.
    /// </summary>
    public static bool IsRegularFile(string file)
    {
        if (Directory.Exists(file) || !File.Exists(file)) return false;
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            var buf = new byte[256];
            if (Stat(file, buf) != 0) return true;
            // st_mode: at byte 24 on 64-bit Linux (x64), 16 on 64-bit Linux (arm64), 4 on macOS.
            int at = OperatingSystem.IsMacOS() ? 4 : System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture == System.Runtime.InteropServices.Architecture.Arm64 ? 16 : 24;
            int mode = BitConverter.ToUInt16(buf, at);
            return (mode & 0xF000) == 0x8000;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return true;
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "stat", SetLastError = true, CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
    static extern int Stat(string path, byte[] buf);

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
            using (var fs = Create_Exclusive(tmp))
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

    /// <summary>
    /// Creates a new file for writing, never through what is already at the path: an old temporary file, or a
    /// link planted there to send the write elsewhere, is removed first (the link itself, not what it points
    /// at), and the file is then created exclusively, so a link put back in between makes the write fail
    /// rather than follow it.
    /// </summary>
    public static FileStream Create_Exclusive(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>Moves a bad file aside (renamed, not deleted) and returns its new name.</summary>
    public static string SetAside(string fullPath)
    {
        var aside = $"{fullPath}.bad-{DateTime.UtcNow:yyyyMMddHHmmss}";
        int n = 1;
        while (File.Exists(aside) || Directory.Exists(aside)) aside = $"{fullPath}.bad-{DateTime.UtcNow:yyyyMMddHHmmss}-{n++}";
        if (Directory.Exists(fullPath) && !Is_Link(fullPath)) Directory.Move(fullPath, aside);
        else File.Move(fullPath, aside);
        return aside;
    }
}
