using System.Text;

namespace Kitchen;

/// <summary>
/// Writes save files atomically, in order, the latest text for a path winning. Background writes run on
/// foreground threads, so the process does not end with a save half done.
/// </summary>
public static class SaveFileWriter
{
    static readonly object _gate = new(), _io = new();
    static readonly Dictionary<string, (long generation, string text)> _latest = new();
    static long _generation;
    static int _pending;
    // The folder the "progress will not be kept" line was last written for: said once per data folder.
    static string _warnedFor;

    /// <summary>Stands in for the disk in tests: called with the temporary file's path before it is renamed (a throw simulates a failure mid-write).</summary>
    public static Action<string> BeforeRename;

    /// <summary>Writes the text (on a writer thread when <paramref name="background"/>); the task ends once the file is renamed into place, or the write has failed or was taken over by a newer one.</summary>
    public static Task Write(string path, string text, bool background)
    {
        long g;
        lock (_gate)
        {
            g = ++_generation;
            _latest[path] = (g, text);
            _pending++;
        }
        if (!background) { WriteLatest(path, g); return Task.CompletedTask; }
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() => { try { WriteLatest(path, g); } finally { done.TrySetResult(); } }) { IsBackground = false, Name = "Save file writer" };
        thread.Start();
        return done.Task;
    }

    static void WriteLatest(string path, long g)
    {
        try
        {
            // One write at a time; the bookkeeping lock is never held over the disk, so the frame that
            // asks for a save never waits on one that is being written.
            lock (_io)
            {
                string text;
                lock (_gate)
                {
                    // A newer text for the same file was asked for: that write carries it.
                    if (!_latest.TryGetValue(path, out var latest) || latest.generation != g) return;
                    text = latest.text;
                }
                try { WriteAtomic(path, text); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
                {
                    bool first;
                    string folder = Path.GetDirectoryName(path) ?? "";
                    lock (_gate) { first = _warnedFor != folder; _warnedFor = folder; }
                    if (first)
                    {
                        string line = $"Progress will not be kept: the save file {path} cannot be written ({ex.Message.Split('\n')[0].Trim()}); owned utensils last for this session only";
                        if (MainThread.IsMainThread) Debug.LogWarning(line);
                        else MainThread.Post(() => Debug.LogWarning(line));
                    }
                }
                lock (_gate) { if (_latest.TryGetValue(path, out var l) && l.generation == g) _latest.Remove(path); }
            }
        }
        finally
        {
            lock (_gate) { _pending--; Monitor.PulseAll(_gate); }
        }
    }

    static void WriteAtomic(string path, string text)
    {
        var hook = BeforeRename;
        if (hook == null) { DataFolder.WriteAllTextAtomic(path, text); return; }
        var tmp = path + ".tmp";
        try
        {
            using (var fs = DataFolder.Create_Exclusive(tmp))
            {
                var bytes = new UTF8Encoding(false).GetBytes(text);
                fs.Write(bytes, 0, bytes.Length);
            }
            hook(tmp);
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>Waits until every write asked for so far is done (bounded, so a stuck disk cannot hang the game).</summary>
    public static void WaitForWrites(int timeoutMs = 5000)
    {
        var until = Environment.TickCount64 + timeoutMs;
        lock (_gate)
        {
            while (_pending > 0)
            {
                long left = until - Environment.TickCount64;
                if (left <= 0) return;
                Monitor.Wait(_gate, (int)left);
            }
        }
    }

    /// <summary>Forgets the one-time warning (a new session).</summary>
    public static void ResetWarning() { lock (_gate) _warnedFor = null; }
}
