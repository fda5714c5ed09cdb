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
        _path = System.IO.Path.GetFullPath(string.IsNullOrWhiteSpace(path) ? DefaultPath() : path);
        Directory.CreateDirectory(_path);
        Prefs.LoadFrom(System.IO.Path.Combine(_path, Prefs.FileName));
    }

    /// <summary>Full path of a file inside the data folder. Names that would leave the folder are refused.</summary>
    public static string FilePath(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName.IndexOfAny(new[] { '/', '\\' }) >= 0 || fileName == ".." || fileName == ".")
            throw new ArgumentException($"\"{fileName}\" is not a plain file name");
        return System.IO.Path.Combine(Path, fileName);
    }

    /// <summary>Writes a file in the data folder atomically: a temporary file, then a rename.</summary>
    public static void WriteAllTextAtomic(string fullPath, string text)
    {
        var tmp = fullPath + ".tmp";
        File.WriteAllText(tmp, text);
        File.Move(tmp, fullPath, overwrite: true);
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
