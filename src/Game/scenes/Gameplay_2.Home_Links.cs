namespace Kitchen;

/// <summary>The kitchen's parts that belong to the way in and out of it: the notification reward's button.</summary>
public static partial class Gameplay_2
{
    static void Build_Home_Links(Kitchen k)
    {
        var panel = k.GameManager.NotificationRewardPanel;
        if (panel == null) return;
        var reward = panel.AddComponent<NotificationReward>();
        reward.NotificationRewardPanel = panel;
        Bound_Button("Collect", panel.transform, "COLLECT  [E]", Center, new Vector2(0, 110), new Vector2(320, 80), Green, reward, "NotificationRewards", KeyCode.E);
    }
}
