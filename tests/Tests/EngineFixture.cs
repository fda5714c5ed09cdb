namespace Kitchen.Tests;

/// <summary>
/// Base for tests that use the engine: a clean runtime, the game's process-wide state as a fresh process
/// has it, and a fresh data folder per test.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected readonly string DataDir;
    protected readonly HeadlessHost Host;

    protected EngineTest()
    {
        Runtime.Reset();
        StaticVariables.ResetForTests();
        Debug.Clear();
        Debug.Echo = false;
        DataDir = Path.Combine(Path.GetTempPath(), "kitchen-tests", Guid.NewGuid().ToString("N"));
        DataFolder.Configure(DataDir);
        Kitchen.GameClipTable.Install();
        Host = new HeadlessHost();
    }

    /// <summary>Builds a scene from a builder and loads it.</summary>
    protected static Scene Load(string name, Action<Scene> build)
    {
        SceneManager.Register(name, build);
        SceneManager.LoadScene(name);
        return SceneManager.GetActiveScene();
    }

    /// <summary>
    /// Waits for work the game hands to other threads (disk reads and writes, HTTP) until the condition holds.
    /// A frame runs only when that work has handed something back to the game's thread, so the game advances
    /// as far as on a fast machine however long the machine takes; the bound is wall time, not a frame count.
    /// </summary>
    protected bool RunUntilBackground(Func<bool> condition, double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return condition();
            if (MainThread.Pending > 0) Host.Frame();
            else Thread.Sleep(1);
        }
        return true;
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        StaticVariables.ResetForTests();
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
