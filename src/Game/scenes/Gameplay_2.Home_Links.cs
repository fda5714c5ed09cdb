namespace Kitchen;

/// <summary>The kitchen's parts shared with the home scene: the notification reward's button, the settings panel.</summary>
public static partial class Gameplay_2
{
    static void Build_Home_Links(Kitchen k)
    {
        var panel = k.GameManager.NotificationRewardPanel;
        if (panel != null)
        {
            var reward = panel.AddComponent<NotificationReward>();
            reward.NotificationRewardPanel = panel;
            Bound_Button("Collect", panel.transform, "COLLECT  [E]", Center, new Vector2(0, 110), new Vector2(320, 80), Green, reward, "NotificationRewards", KeyCode.E);
        }

        // Settings from the pause menu; the camera and the key hints follow them.
        var settings = Settings_Menu.Build(k.Hud.transform);
        var pause = k.Ui.Pause_Panel;
        if (pause != null)
        {
            settings.Covered = pause.GetComponentsInChildren<Button>(true);
            Bound_Button("Settings", pause.transform, "SETTINGS", Center, new Vector2(0, 290), new Vector2(320, 80), Blue, settings, "Open");
        }
        k.Camera.AddComponent<Camera_Settings>();
        k.Hud.gameObject.AddComponent<Key_Hints>();
    }
}
