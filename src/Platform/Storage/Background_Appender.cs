using System.Collections.Concurrent;
using System.Text;

namespace Engine;

/// <summary>
/// Appends lines to a file from a worker thread: callers only queue (cheap, any thread), and the worker
/// writes what has gathered a moment later in one go. When the file passes <see cref="MaxFileBytes"/> it is
/// moved to "name.1" (replacing an older one) and a new one is started. <see cref="Flush"/> writes what is
/// queued and waits (the exit does this). A file that cannot be written is reported once through
/// <see cref="Failed"/> (on the worker thread); the lines are dropped, the game carries on.
/// </summary>
public sealed class Background_Appender
{
    public long MaxFileBytes { get; set; }
    /// <summary>How long the worker waits for more lines before it writes.</summary>
    public int Gather_Milliseconds { get; set; } = 250;
    /// <summary>Called once (from the worker) with the reason when the file cannot be written; again after a later success.</summary>
    public Action<string> Failed;

    readonly ConcurrentQueue<(string path, string line)> _queue = new();
    readonly object _fileGate = new();
    int _scheduled;
    bool _failing;
    static readonly List<WeakReference<Background_Appender>> _all = new();

    public Background_Appender(long maxFileBytes)
    {
        MaxFileBytes = maxFileBytes;
        lock (_all) _all.Add(new WeakReference<Background_Appender>(this));
    }

    /// <summary>Lines queued and not yet written.</summary>
    public int Pending => _queue.Count;

    /// <summary>Queues a line (a newline is added) for the file at <paramref name="path"/>.</summary>
    public void Append(string path, string line)
    {
        _queue.Enqueue((path, line));
        if (Interlocked.Exchange(ref _scheduled, 1) == 0)
            _ = Task.Delay(Gather_Milliseconds).ContinueWith(static (_, s) => ((Background_Appender)s).Drain(), this, TaskScheduler.Default);
    }

    /// <summary>Writes everything queued now and waits for it.</summary>
    public void Flush() => Write();

    /// <summary>Flushes every appender (the exit calls this).</summary>
    public static void Flush_All()
    {
        Background_Appender[] live;
        lock (_all)
        {
            _all.RemoveAll(w => !w.TryGetTarget(out _));
            live = _all.Select(w => w.TryGetTarget(out var a) ? a : null).Where(a => a != null).ToArray();
        }
        foreach (var a in live) a.Flush();
    }

    void Drain()
    {
        Write();
        Volatile.Write(ref _scheduled, 0);
        // Lines queued while writing get their own round.
        if (!_queue.IsEmpty && Interlocked.Exchange(ref _scheduled, 1) == 0)
            _ = Task.Delay(Gather_Milliseconds).ContinueWith(static (_, s) => ((Background_Appender)s).Drain(), this, TaskScheduler.Default);
    }

    // A log is appended only to a plain file of its own: a symbolic link in its place (planted in a shared
    // folder to send the lines elsewhere) is refused, as is anything that is not a regular file.
    void Append_Not_Following(string path, string text)
    {
        if (DataFolder.Is_Link(path)) throw new IOException($"{path} is a symbolic link; the log does not follow it");
        var info = new FileInfo(path);
        if (info.Exists && !DataFolder.IsRegularFile(path)) throw new IOException($"{path} is not a regular file");
        if (info.Exists && info.Length + text.Length > MaxFileBytes)
        {
            // The rename replaces whatever "name.1" is (a link included) without following it.
            File.Move(path, path + ".1", overwrite: true);
            info.Refresh();
        }
        var mode = info.Exists ? FileMode.Open : FileMode.CreateNew;
        using var fs = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        // Checked again once open: a link swapped in before the open is caught here, before a line is written.
        if (DataFolder.Is_Link(path)) throw new IOException($"{path} is a symbolic link; the log does not follow it");
        fs.Seek(0, SeekOrigin.End);
        var bytes = Encoding.UTF8.GetBytes(text);
        fs.Write(bytes, 0, bytes.Length);
    }

    void Write()
    {
        lock (_fileGate)
        {
            if (_queue.IsEmpty) return;
            var byPath = new Dictionary<string, StringBuilder>();
            var order = new List<string>();
            while (_queue.TryDequeue(out var item))
            {
                if (!byPath.TryGetValue(item.path, out var sb)) { byPath[item.path] = sb = new StringBuilder(); order.Add(item.path); }
                sb.Append(item.line).Append('\n');
            }
            foreach (var path in order)
            {
                var text = byPath[path].ToString();
                try
                {
                    Append_Not_Following(path, text);
                    _failing = false;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    if (_failing) continue;
                    _failing = true;
                    try { Failed?.Invoke((ex.Message ?? ex.GetType().Name).Split('\n')[0].Trim()); } catch (Exception) { }
                }
            }
        }
    }
}
