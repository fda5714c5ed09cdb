namespace Kitchen;

/// <summary>The home scene's services that live for the whole run: the notifications.</summary>
public static partial class Home
{
    static partial void Build_Extras(Parts p)
    {
        var notifications = new GameObject("NotificationEnabler");
        notifications.AddComponent<NotificationSchedule>();
        var check = notifications.AddComponent<NotificationReciveChecking>();
        check._UI_Handler_MainMenu = p.Menu;
        notifications.AddComponent<NotificationEnabler>();
    }
}
