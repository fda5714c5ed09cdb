namespace Kitchen;

/// <summary>Registers every scene the game can load by name.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        GameClipTable.Install();
        SceneManager.Register(TestRoom.Name, TestRoom.Build);
        SceneManager.Register(Home.Name, Home.Build);
        SceneManager.Register(Gameplay_2.Name, Gameplay_2.Build);
        SceneManager.Register(TestScene.Name, TestScene.Build);
        SceneManager.Register(TestScene.Example_Scene, TestScene.Build_Example);
    }

    /// <summary>The scene the executable opens when none is named: the home scene.</summary>
    public static string DefaultScene => SceneManager.IsRegistered(Home.Name) ? Home.Name : SceneManager.IsRegistered(Gameplay_2.Name) ? Gameplay_2.Name : TestRoom.Name;
}
