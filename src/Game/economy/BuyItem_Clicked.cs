namespace Kitchen;

/// <summary>
/// One item card: a utensil's picture, name and buying button. The shop makes one per missing cash-bought
/// utensil; the gift box's reward card is one too (there the button shows a rewarded video).
/// </summary>
public class BuyItem_Clicked : Behaviour
{
    public const string Not_Enough_Cash = "Not Enough Cash !";

    /// <summary>The catalogue entry itself (shared with the catalogue, not a copy).</summary>
    public SingleUtensil UtensilInfo;
    /// <summary>The item's picture (an object with an image).</summary>
    public GameObject itemimage;
    /// <summary>The buying label: the cost, "Rewarded" or "Inapp".</summary>
    public Text ItemBuyingInfoText;
    /// <summary>The card's button.</summary>
    public GameObject BuyButton;
    /// <summary>The item's name.</summary>
    public Text itemNameText;
    bool IsAnEventListner;
    /// <summary>Requests handled on the next frame: the item is owned; the reward was not granted; cash was short.</summary>
    public bool itemavailable, receiveReward, buyWithLocalCash;
    public Button buybutton2;

    Action<bool> _onReward;

    static ReferenceManager Registry => KitchenRegistry.Live;

    Button CardButton
    {
        get
        {
            if (buybutton2 == null && BuyButton != null) buybutton2 = BuyButton.GetComponent<Button>();
            return buybutton2;
        }
    }

    protected internal override void Start() { _ = CardButton; }

    protected internal override void OnDisable() => Unsubscribe();

    protected internal override void Update()
    {
        if (itemavailable)
        {
            itemavailable = false;
            if (BuyButton != null) BuyButton.SetActive(false);
            CardButton?.onClick.RemoveAllListeners();
        }
        if (receiveReward)
        {
            receiveReward = false;
            if (BuyButton != null) { BuyButton.SetActive(false); BuyButton.SetActive(true); }
        }
        if (buyWithLocalCash)
        {
            buyWithLocalCash = false;
            var offer = Registry?.WatchAdButton;
            if (offer != null) offer.SetActive(true);
        }
    }

    /// <summary>Sets the card up from <see cref="UtensilInfo"/>.</summary>
    public void InitilizaButton()
    {
        var u = UtensilInfo;
        if (u == null) return;
        // An item already owned needs nothing more: it is treated as free for the rest of this kitchen.
        if (u.BoughtStatus) u.buyingTypes = BuyingTypes.Free;
        if (u.UtensilImage != null)
        {
            var image = itemimage != null ? itemimage.GetComponent<Image>() : null;
            if (image != null) image.sprite = u.UtensilImage;
            if (itemNameText != null) itemNameText.text = u.UtensilName;
        }
        var button = CardButton;
        switch (u.buyingTypes)
        {
            case BuyingTypes.Free:
                itemavailable = true;
                u.BoughtStatus = true;
                Registry?._DataManager?.Save();
                return;
            case BuyingTypes.Rewarded:
                SetLabel("Rewarded");
                break;
            case BuyingTypes.LocalCash:
                if (button != null) button.interactable = true;
                SetLabel(u.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case BuyingTypes.Inapp:
                SetLabel("Inapp");
                break;
        }
        button?.onClick.AddListener(BuyNow);
    }

    void SetLabel(string text)
    {
        if (ItemBuyingInfoText != null) ItemBuyingInfoText.text = text;
    }

    /// <summary>The card's press action.</summary>
    public void BuyNow()
    {
        Registry?._UI_Handler?.Play_Button_Sound(true);
        // Every card, the gift box's and the shop's alike, reports the order counter less one: the dashboards
        // count these names, so a shop card pressed before the first delivery reports "Order_-1_Giftbox_Opened".
        int order = Saved_Progress.Order_Number - 1;
        Recipe_Analytics.Report("Order_" + order + "_Giftbox_Opened");
        if (UtensilInfo == null) return;
        switch (UtensilInfo.buyingTypes)
        {
            case BuyingTypes.LocalCash: BuyWithLocalCash(); break;
            case BuyingTypes.Rewarded: ShowReward(); break;
        }
    }

    /// <summary>Buys the item if the cash total is more than its cost (a cost equal to the cash is refused).</summary>
    public void BuyWithLocalCash()
    {
        var refs = Registry;
        var progress = refs?._UserProgress;
        if (UtensilInfo == null || progress == null) return;
        if (UtensilInfo.Cost < (int)progress.GetTotal_Cash())
        {
            // Owned (and the save file asked for) before the cash is taken: the cash's write then waits for the
            // save file, so a crash between the two leaves the utensil owned rather than paid for and lost.
            Recivereward(true);
            // The amount pops up over the card's own picture, so it is seen to leave the card bought.
            progress.Update_CashOutFlows(UtensilInfo.utensilesMachines_Type, itemimage != null ? itemimage.transform : BuyButton != null ? BuyButton.transform : transform);
            refs._Recipe_Manager?.Checkfor_AllBuyable_Assets_Completetion();
        }
        else
        {
            // The mediator's warning toast where the scene gave it one, else the shop's own line.
            var ads = Ads_Mediator.Instance;
            ads?.ShowWarning(Not_Enough_Cash);
            if (ads == null || ads.Warning == null) refs._Recipe_Manager?.Show_Warning(Not_Enough_Cash);
            string name = "Order_" + Saved_Progress.Order_Number + "_Out_of_Cash";
            Recipe_Analytics.Report(name);
            buyWithLocalCash = true;
        }
    }

    /// <summary>Watches a rewarded video for the item; the result arrives once through the mediator.</summary>
    public void ShowReward()
    {
        var ads = Ads_Mediator.Instance;
        if (ads == null) { ReceiveRewardStatus(false); return; }
        if (!IsAnEventListner)
        {
            _onReward ??= ReceiveRewardStatus;
            ads.RewardHandleEvent.AddListener(_onReward);
            IsAnEventListner = true;
        }
        // The mediator answers "not granted" itself when nothing can be shown, so its return value is not
        // acted on here as well.
        ads.Show_Rewarded_Video();
    }

    void ReceiveRewardStatus(bool WasSuccess)
    {
        if (!IsAnEventListner) return;
        Unsubscribe();
        var rewards = Registry?._RewardManager;
        if (WasSuccess)
        {
            rewards?.ShowPrize_Panel();
            Recivereward(true);
        }
        else rewards?.NoThanks_RewardedPanel_Button();
    }

    /// <summary>The item was obtained (true): owned, put in use and saved; or not (false): the button is offered again.</summary>
    public void Recivereward(bool EarnedReward)
    {
        if (!EarnedReward) { receiveReward = true; return; }
        itemavailable = true;
        if (UtensilInfo == null) return;
        UtensilInfo.BoughtStatus = true;
        var refs = Registry;
        refs?._UtensilManager?.SetItem_ToBeActive_AndInUse(UtensilInfo.utensilesMachines_Type);
        refs?._DataManager?.Save();
    }

    public void SetItemAvalible() => itemavailable = true;

    void Unsubscribe()
    {
        if (!IsAnEventListner) return;
        IsAnEventListner = false;
        var ads = Ads_Mediator.Ads_Mediator_instance;
        if (ads != null && _onReward != null) ads.RewardHandleEvent.RemoveListener(_onReward);
    }
}
