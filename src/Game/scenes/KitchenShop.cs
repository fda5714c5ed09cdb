namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The utensil shop, the watch-ad-for-cash offer, the gift box, the flying price tags and coins, and the
/// names and pictures of the utensils.
/// </summary>
internal static class KitchenShop
{
    /// <summary>The shop panel and its card template, the watch-ad offer and the gift box, on the HUD.</summary>
    internal static void Build_Shop_Panels(KitchenParts k, UI_Handler ui, Transform root)
    {
        // ---- the shop: the dim leaves the top strip clear, so the cash counter the price tags fly to stays bright
        var shop = SceneKit.Screen("Buy_Item_Panel", root, Dim);
        shop.rect.anchoredPosition = new Vector2(0, 45); shop.rect.sizeDelta = new Vector2(0, -90);
        var shopCard = SceneKit.Panel("Card", shop.transform, Center, new Vector2(0, -10), new Vector2(980, 600), Shop_Color, 24f);
        Label("Title", shopCard.transform, "UTENSILS NEEDED", Top, new Vector2(0, 16), new Vector2(900, 60), 44, Gold, bold: true);
        k.Shop_Subtitle = Label("Subtitle", shopCard.transform, "", Top, new Vector2(0, 74), new Vector2(900, 40), 28, Color.white);
        var cards = SceneKit.Empty("Cards", shopCard.transform);
        SceneKit.Rect(cards).At(Top, new Vector2(0, 124), new Vector2(940, 280));
        cards.AddComponent<Horizontal_List_Layout>().Spacing = 24f;
        Label("Hint", shopCard.transform, "Click a price to buy it, or press E", Top, new Vector2(0, 412), new Vector2(900, 36), 24, new Color(1, 1, 1, 0.75f));
        k.Shop_Warning = Label("Warning", shopCard.transform, "", Top, new Vector2(0, 452), new Vector2(900, 44), 36, Color.Hex("#FF5A5F"), bold: true);
        k.Shop_Warning.gameObject.SetActive(false);

        var template = Build_Item_Card("Item_Card", shopCard.transform, out _);
        template.SetActive(false);

        // The watch-ad-for-cash offer, shown when a utensil cannot be afforded.
        var offer = Group("Watch_Ad_Offer", shopCard.transform, false);
        var watch = Bound_Button("Watch_Ad_Button", offer.transform, "WATCH AD  +100  [E]", BottomLeft, new Vector2(40, -22), new Vector2(440, 72), Button_Orange, null, null, KeyCode.E, 30);
        var decline = Bound_Button("No_Thanks_Button", offer.transform, "NO THANKS: EASIER ORDER  (Q)", BottomRight, new Vector2(-40, -22), new Vector2(440, 72), Blue, null, null, KeyCode.Q, 26);
        decline.role = ButtonRole.Decline;
        var watchAd = offer.AddComponent<WatchAd>();
        watch.onClick.Bind(watchAd, "ShowAdBeforeCoinsAdd");
        decline.onClick.Bind(watchAd, "NoThanks");
        watchAd.Offer_Label = watch.GetComponentInChildren<Text>(true);
        k.Watch_Ad_Offer = offer;
        k.Ui_Watch_Ad = offer;

        ui.BuyItemPanel = shop.gameObject;
        ui.BuyAllitems_OkButton = Bound_Button("OK", shopCard.transform, "OK", Bottom, new Vector2(0, -20), new Vector2(200, 64), Green, null, null, active: false).gameObject;
        shop.gameObject.SetActive(false);
        k.Ui_Shop_Card = template;
        k.Ui_Shop_Cards = cards.transform;

        // ---- the gift box
        var gift = SceneKit.Screen("Reward_Panel", root, Dim);
        var giftCard = SceneKit.Panel("Card", gift.transform, Center, Vector2.zero, new Vector2(760, 540), Cream, 28f);
        var title = Label("Title", giftCard.transform, "A GIFT FOR YOU!", Top, new Vector2(0, 20), new Vector2(700, 64), 50, Green, bold: true);
        title.outline = Color.clear;

        // The closed box and its two buttons; the prize view replaces all of it.
        var closed = Group("Closed_Box", giftCard.transform);
        var box = Group("Box", closed.transform);
        var body = SceneKit.Panel("Body", box.transform, Center, new Vector2(0, 0), new Vector2(230, 170), Color.Hex("#E63946"), 12f);
        body.raycastTarget = false;
        var lid = SceneKit.Panel("Lid", box.transform, Center, new Vector2(0, -106), new Vector2(262, 54), Color.Hex("#C1121F"), 10f);
        lid.raycastTarget = false;
        var ribbonV = SceneKit.Panel("Ribbon_V", box.transform, Center, new Vector2(0, -24), new Vector2(40, 218), Gold, 4f);
        ribbonV.raycastTarget = false;
        var ribbonH = SceneKit.Panel("Ribbon_H", box.transform, Center, new Vector2(0, 10), new Vector2(230, 34), Gold, 4f);
        ribbonH.raycastTarget = false;
        var bowL = SceneKit.Panel("Bow_L", box.transform, Center, new Vector2(-34, -148), new Vector2(60, 38), Gold, 19f);
        bowL.raycastTarget = false;
        var bowR = SceneKit.Panel("Bow_R", box.transform, Center, new Vector2(34, -148), new Vector2(60, 38), Gold, 19f);
        bowR.raycastTarget = false;
        var hint = Label("Hint", closed.transform, "Watch a short video to open it, or carry on.", Bottom, new Vector2(0, -118), new Vector2(700, 40), 28, Dark);
        hint.outline = Color.clear;

        var prize = Group("Prize", giftCard.transform, false);
        var rewardCard = Build_Item_Card("Reward_Image", prize.transform, out var rewardParts);
        SceneKit.Rect(rewardCard).At(Center, new Vector2(0, -6), new Vector2(230, 250));
        var prizeLine = Label("Prize_Line", prize.transform, "It is yours now: it comes out in the orders that use it.", Bottom, new Vector2(0, -118), new Vector2(700, 40), 28, Dark);
        prizeLine.outline = Color.clear;
        // The card's own buying button is not used here: the gift box's video button opens it.
        rewardParts.Button.SetActive(false);
        rewardParts.Owned.SetActive(false);

        var open = Bound_Button("Watch_Ad_Button", closed.transform, "OPEN WITH A VIDEO  [E]", BottomRight, new Vector2(-36, -26), new Vector2(400, 80), Button_Orange, null, null, KeyCode.E, 30);
        var noThanks = Bound_Button("No_Thanks_Button", closed.transform, "NO THANKS  (Q)", BottomLeft, new Vector2(36, -26), new Vector2(270, 80), Blue, null, null, KeyCode.Q, 30);
        noThanks.role = ButtonRole.Decline;
        var take = Bound_Button("Get_Reward_Button", giftCard.transform, "TAKE IT  [E]", Bottom, new Vector2(0, -26), new Vector2(300, 80), Green, null, null, KeyCode.E, 32, active: false);
        var card = rewardCard.GetComponent<BuyItem_Clicked>();
        card.BuyButton = open.gameObject;
        card.buybutton2 = open;
        gift.gameObject.SetActive(false);

        ui.RewardeImage = rewardCard.GetComponent<Image>();
        ui.MainRewardedPanel = gift.gameObject;
        k.Gift_Panel = gift.gameObject; k.Gift_Closed = closed; k.Gift_Box = box; k.Gift_Open_Button = open.gameObject;
        k.Gift_No_Thanks = noThanks.gameObject; k.Gift_Prize = prize; k.Gift_Take = take.gameObject;
    }

    internal static readonly Color Shop_Color = new(0.08f, 0.13f, 0.22f, 0.97f);

    sealed class Card_Parts { public GameObject Button, Owned; }

    /// <summary>An item card: the utensil's picture and name, and a buying button with the cost on it.</summary>
    static GameObject Build_Item_Card(string name, Transform parent, out Card_Parts parts)
    {
        var card = SceneKit.Panel(name, parent, TopLeft, Vector2.zero, new Vector2(210, 280), Cream, 18f);
        card.raycastTarget = false;
        var frame = SceneKit.Panel("Picture_Frame", card.transform, Top, new Vector2(0, 14), new Vector2(150, 150), Color.white, 14f);
        frame.raycastTarget = false;
        var picture = SceneKit.Panel("Picture", frame.transform, Center, Vector2.zero, new Vector2(138, 138), Color.white, 10f);
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        var itemName = Label("Name", card.transform, "", Top, new Vector2(0, 168), new Vector2(204, 44), 26, Dark, bold: true);
        itemName.outline = Color.clear;
        var owned = Label("Owned", card.transform, "OWNED", Bottom, new Vector2(0, -26), new Vector2(180, 50), 30, Green, bold: true);
        owned.outline = Color.clear;
        var buy = Bound_Button("Buy_Button", card.transform, "0", Bottom, new Vector2(0, -14), new Vector2(182, 66), Green, null, null, KeyCode.E, 32);
        var costLabel = buy.GetComponentInChildren<Text>(true);
        costLabel.rect.At(Right, new Vector2(-14, 0), new Vector2(120, 60));
        costLabel.alignment = TextAnchor.MiddleRight;
        var coin = SceneKit.Panel("Coin", buy.transform, Left, new Vector2(14, 0), new Vector2(36, 36), Gold, 18f);
        coin.raycastTarget = false;
        var c = Label("C", coin.transform, "c", Center, Vector2.zero, new Vector2(36, 36), 24, Dark, bold: true);
        c.outline = Color.clear;
        var item = card.gameObject.AddComponent<BuyItem_Clicked>();
        item.itemimage = picture.gameObject;
        item.itemNameText = itemName;
        item.ItemBuyingInfoText = costLabel;
        item.BuyButton = buy.gameObject;
        parts = new Card_Parts { Button = buy.gameObject, Owned = owned.gameObject };
        return card.gameObject;
    }

    /// <summary>
    /// Wires the shop, the gift box, the price tags and coins and the LED titles to the kitchen's systems
    /// (after the HUD, the systems and the stations are built).
    /// </summary>
    internal static void Wire_Shop_And_Rewards(KitchenParts k)
    {
        var refs = k.Refs;
        var root = k.Hud.transform;

        // Names and pictures of the utensils.
        var utensils = refs._UtensilManager;
        utensils.AllUtensil_Info.AddRange(UtensilArt.Utensil_Info());

        // The shop.
        k.Recipes.Shop_Subtitle = k.Shop_Subtitle;
        k.Recipes.Shop_Warning = k.Shop_Warning;
        k.Watch_Ad_Offer.GetComponent<WatchAd>().userProgress = refs._UserProgress;
        refs.WatchAdButton = k.Watch_Ad_Offer;
        refs.BuyItem_Ui = k.Ui_Shop_Card;
        refs.BuyItem_Ui_Parent = k.Ui_Shop_Cards;

        // The gift box.
        var gift = refs._RewardManager;
        gift.Rewarded_Panel = k.Gift_Panel;
        gift.Complete_Panel = k.Ui.UI_Panels[(int)UI_Enum.Level_Complete].Mian_UI_Panel;
        gift.Dummypanel_BeforeReward = k.Gift_Closed;
        gift.DummyRewardBox = k.Gift_Box;
        gift.WatchAd_Button = k.Gift_Open_Button;
        gift.NoThanks_Button = k.Gift_No_Thanks;
        gift.PanelAfterReward = k.Gift_Prize;
        gift.GetReward_Button = k.Gift_Take;

        // Price tags and coins fly above every panel, to the coin of the cash counter; the counter itself is drawn
        // over them, so a tag named after its ingredient ("Water") slides under the coin instead of covering it.
        var counter = k.Ui_Cash_Text.transform.parent;
        var counterCoin = counter.Find("Coin");
        var target = SceneKit.Empty("Cash_Target", counterCoin != null ? counterCoin : counter);
        SceneKit.Rect(target).At(Center, Vector2.zero, new Vector2(2, 2));
        var pulse = counter.gameObject.AddComponent<UI_Pulse>();
        pulse.enabled = false;
        var flying = Group("Flying_Cash", root);
        var tags = Group("Price_Tags", flying.transform);
        // During play a tag pops up at a thing in the kitchen and flies under the whole HUD (the day label, the
        // pause button, the banner, the order card, the cash rows and the counter all draw over it).
        var kitchenTags = Group("Kitchen_Price_Tags", root);
        kitchenTags.transform.SetAsFirstSibling();
        var coins = Group("Coins", flying.transform);
        if (counter.parent == flying.transform.parent) counter.SetAsLastSibling();
        var tag = SceneKit.Text("Price_Tag", tags.transform, "", TopLeft, Vector2.zero, new Vector2(200, 50), 38, Color.white, TextAnchor.MiddleLeft, true);
        tag.rect.pivot = Center;
        tag.wrap = false;   // each tag is sized to its words; they never break onto a second line
        tag.outline = new Color(0, 0, 0, 0.85f);
        var tagIcon = SceneKit.Panel("Icon", tag.transform, Left, new Vector2(-4, 0), new Vector2(30, 30), Gold, 15f);
        tagIcon.rect.pivot = new Vector2(1f, 0.5f);
        tagIcon.raycastTarget = false;
        tag.gameObject.AddComponent<CoinsMovetoTarget_UI>();
        tag.gameObject.AddComponent<PriceTag_Setting>();
        tag.gameObject.SetActive(false);
        var coin = SceneKit.Panel("Coin", coins.transform, TopLeft, Vector2.zero, new Vector2(34, 34), Gold, 17f);
        coin.rect.pivot = Center;
        coin.raycastTarget = false;
        var rim = SceneKit.Panel("Rim", coin.transform, Center, Vector2.zero, new Vector2(24, 24), Color.Hex("#FFE08A"), 12f);
        rim.raycastTarget = false;
        var coinMove = coin.gameObject.AddComponent<CoinsMovetoTarget_UI>();
        coinMove.WaitRanger_AfterPop = new Vector2(0.05f, 0.25f);
        coin.gameObject.SetActive(false);
        var handler = refs._CoinsAnimationHandler;
        handler.PriceTag_Text_Prefeb = tag.gameObject;
        handler.PriceTag_Text_Prefeb_Parent = tags.transform;
        handler.PriceTag_Kitchen_Parent = kitchenTags.transform;
        handler.CoinPrefeb = coin.gameObject;
        handler.CoinGen_Parent = coins.transform;
        handler.MainCashReceiving_Point = target.transform;
        handler.CurrencyBar = counter.gameObject;
        handler.Keep_Clear_Of.Add(k.Ui._Objective_FewSec.GetComponent<UIRect>());
        handler.Keep_Clear_Of.Add(counter.GetComponent<UIRect>());

        // The LED screen's title line over its picture.
        if (k.Led_Screen != null)
        {
            var p = k.Led_Screen.transform.position;
            var titleGo = SceneKit.Label("LED_Title", k.Root, "", new Vector3(p.x, p.y + 0.22f, p.z - 0.05f), 0.09f, Color.white, new Vector3(0, 180, 0));
            k.Recipes.LED_Titles.Add(titleGo.GetComponent<TextMesh>());
        }
    }

}
