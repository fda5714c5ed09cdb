using Kitchen;

namespace Kitchen.Tests.KitchenScene;

/// <summary>The kitchen scene builds, passes the scene check and starts without errors.</summary>
public class KitchenSceneTests : EngineTest
{
    [Fact]
    public void The_kitchen_builds_validates_and_runs_its_opening_without_errors()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.RunSeconds(6f);
        var errors = Debug.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Equal(Gameplay_2.Name, GameScenes.DefaultScene);
    }
}
