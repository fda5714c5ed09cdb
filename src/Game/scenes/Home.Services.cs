namespace Kitchen;

/// <summary>The home scene's services that live for the whole run (the notifications and the house adverts) and the settings panel.</summary>
public static partial class Home
{
    static partial void Build_Extras(Parts p)
    {
        var notifications = new GameObject("NotificationEnabler");
        notifications.AddComponent<NotificationSchedule>();
        var check = notifications.AddComponent<NotificationReciveChecking>();
        check._UI_Handler_MainMenu = p.Menu;
        notifications.AddComponent<NotificationEnabler>();
        new GameObject("HouseAdServerData").AddComponent<HouseAdServerData>();
        Mediator_Panels.Build(p.Ui, null);

        // The settings panel over everything, and its button under the sound button.
        var settings = Settings_Menu.Build(p.Ui);
        var open = Bound("Settings_Button", p.Home_Panel.transform, "SETTINGS", TopRight, new Vector2(-30, 110), new Vector2(210, 64), Blue, settings, "Open", fontSize: 26);
        settings.Covered = p.Home_Panel.GetComponentsInChildren<Button>(true).Where(b => b != open.GetComponent<Button>()).ToList();
        p.Ui.gameObject.AddComponent<Key_Hints>();
    }
}
