namespace Kitchen.Tests;

/// <summary>Base for tests that use the engine: a clean runtime and a fresh data folder per test.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly string DataDir;
    protected readonly HeadlessHost Host;

    protected EngineTest()
    {
        Runtime.Reset();
        Debug.Clear();
        Debug.Echo = false;
        DataDir = Path.Combine(Path.GetTempPath(), "kitchen-tests", Guid.NewGuid().ToString("N"));
        DataFolder.Configure(DataDir);
        Host = new HeadlessHost();
    }

    /// <summary>Builds a scene from a builder and loads it.</summary>
    protected static Scene Load(string name, Action<Scene> build)
    {
        SceneManager.Register(name, build);
        SceneManager.LoadScene(name);
        return SceneManager.GetActiveScene();
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
