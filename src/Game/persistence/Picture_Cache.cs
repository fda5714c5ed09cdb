namespace Kitchen;

/// <summary>
/// The house adverts' downloaded pictures, kept as files of the data folder ("HouseAd_" and the picture's
/// name) so a picture is fetched once. Reads and writes run on a worker thread, never in a frame.
/// </summary>
public static class Picture_Cache
{
    /// <summary>The prefix of the cached pictures' file names in the data folder.</summary>
    public const string File_Prefix = "HouseAd_";

    /// <summary>The cache file for a picture name: reduced to letters, digits, '-', '_' and '.', inside the data folder.</summary>
    public static string Path_For(string imageName)
    {
        var safe = new string((imageName ?? "").Select(ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' or '.' ? ch : '_').ToArray()).TrimStart('.');
        if (safe.Length > 80) safe = safe[^80..];
        if (safe.Length == 0) safe = "picture";
        return DataFolder.FilePath(File_Prefix + safe);
    }

    /// <summary>A cached picture larger than this is not read (it is fetched again).</summary>
    public const long Max_Bytes = 4 << 20;

    /// <summary>The cached bytes, or null when there are none, they cannot be read or the file is not a plain file of a picture's size (worker thread).</summary>
    public static byte[] Read(string cachePath) => DataFolder.TryReadFile(cachePath, Max_Bytes, out var bytes, out _) ? bytes : null;

    /// <summary>Keeps a downloaded picture (worker thread); a failure is logged on the main thread and costs only a later download.</summary>
    public static void Write(string cachePath, byte[] bytes)
    {
        try { DataFolder.WriteAllBytesAtomic(cachePath, bytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Services.RunOnMainThread(() => Debug.LogWarning($"The picture could not be cached: {ex.Message}"));
        }
    }
}
