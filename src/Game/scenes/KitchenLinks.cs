namespace Kitchen;

using static KitchenKit;

/// <summary>The kitchen's parts shared with the home scene: the notification reward's button, the settings panel.</summary>
internal static class KitchenLinks
{
    internal static void Build(KitchenParts k)
    {
        var panel = k.GameManager.NotificationRewardPanel;
        if (panel != null)
        {
            // Over everything the level's start shows (the greeting, the tutorial's hands): play waits for it.
            panel.transform.SetAsLastSibling();
            var reward = panel.AddComponent<NotificationReward>();
            reward.NotificationRewardPanel = panel;
            Bound_Button("Collect", panel.transform, "COLLECT  [E]", Center, new Vector2(0, 110), new Vector2(320, 80), Green, reward, "NotificationRewards", KeyCode.E);
        }

        Build_House_Ad_Slot(k);
        // The advert mediator's panels; its rate-us panel is the HUD's (whose buttons keep the answer).
        Mediator_Panels.Build(k.Hud.transform, k.Ui.RateUsDialog_Panel);

        // Settings from the pause menu; the camera and the key hints follow them.
        var settings = Settings_Menu.Build(k.Hud.transform);
        var pause = k.Ui.Pause_Panel;
        if (pause != null)
        {
            settings.Covered = pause.GetComponentsInChildren<Button>(true);
            Bound_Button("Settings", pause.transform, "SETTINGS", Center, new Vector2(0, 290), new Vector2(320, 80), Blue, settings, "Open");
        }
        // The pause menu, its house advert and its settings over every other panel of the HUD.
        if (pause != null)
        {
            var layer = Group("Pause_Layer", k.Hud.transform);
            pause.transform.SetParent(layer.transform, false);
            if (k.Ui.HouseAd_Object != null) k.Ui.HouseAd_Object.transform.SetParent(layer.transform, false);
            settings.transform.SetParent(layer.transform, false);
            k.Ui.Pause_Layer = layer;
        }
        k.Camera.AddComponent<Camera_Settings>();
        k.Hud.gameObject.AddComponent<Key_Hints>();
    }

    /// <summary>Where the pause menu shows a house advert: a card beside the pause buttons.</summary>
    internal static void Build_House_Ad_Slot(KitchenParts k)
    {
        var holder = Group("HouseAds", k.Hud.transform, false);
        var slot = holder.AddComponent<HouseAd_Slot>();
        var panel = Group("HouseAd_Panel", holder.transform, false);
        var card = SceneKit.Panel("Card", panel.transform, Right, new Vector2(-40, 0), new Vector2(360, 330), Panel_Color, 22f);
        Label("Caption", card.transform, "MORE GAMES", Top, new Vector2(0, 12), new Vector2(260, 40), 26, Gold, bold: true);
        var picture = SceneKit.Panel("Ad_Image", card.transform, Top, new Vector2(0, 60), new Vector2(320, 200), Color.white, 12f);
        picture.preserveAspect = true;
        var open = picture.gameObject.AddComponent<Button>();
        open.targetGraphic = picture;
        open.onClick.Bind(slot, "Click");
        Label("Hint", card.transform, "Click the picture to see it in the store", Bottom, new Vector2(0, -14), new Vector2(330, 40), 20, Color.white);
        var anim = panel.AddComponent<ShowHouseAdAnimation>();
        anim.adPanel = card.gameObject;
        Bound_Button("Close", card.transform, "X", TopRight, new Vector2(-8, 8), new Vector2(44, 44), Red, anim, "OnCloseBtnClick", fontSize: 26);
        slot.Panel = panel;
        slot.Ad_Image = picture.gameObject;
        k.Ui.HouseAd_Object = holder;
    }
}
