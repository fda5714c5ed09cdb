namespace Kitchen;

/// <summary>What a reward is for; carried, not used.</summary>
public enum RewardType
{
    Utensils = 0,
    Time = 1,
}

/// <summary>
/// The gift box offered after a delivered order: a closed box, then a button that opens it by watching a
/// rewarded video, then a decline button. A granted video shows the prize, a serving-ware item that is
/// otherwise won only this way. Leaving the box (declined, not granted or prize taken) goes on to the
/// day check and the next order.
/// </summary>
public class RewardManager : Behaviour
{
    /// <summary>The gift box panel.</summary>
    public GameObject Rewarded_Panel;
    /// <summary>The level-complete panel, hidden while the gift box shows.</summary>
    public GameObject Complete_Panel;
    /// <summary>The view of the closed box.</summary>
    public GameObject Dummypanel_BeforeReward;
    public GameObject DummyRewardBox;
    /// <summary>The button that opens the box with a video (the reward card's button).</summary>
    public GameObject WatchAd_Button;
    public GameObject NoThanks_Button;
    /// <summary>Switch to the prize view on the next frame.</summary>
    public bool Checker;
    /// <summary>The prize view.</summary>
    public GameObject PanelAfterReward;
    public GameObject GetReward_Button;

    /// <summary>The gift chosen for this order (null when none was offered).</summary>
    public SingleUtensil Gift { get; private set; }
    /// <summary>The level-complete flow has asked whether a gift box is offered.</summary>
    public bool Asked { get; private set; }
    /// <summary>The gift box was left (declined, not granted, or the prize taken).</summary>
    public bool Left { get; private set; }
    /// <summary>The video granted the gift.</summary>
    public bool Granted { get; private set; }

    bool _bound, _opening;

    static ReferenceManager Registry => KitchenRegistry.Live;

    protected internal override void Start()
    {
        if (_bound) return;
        _bound = true;
        NoThanks_Button?.GetComponent<Button>()?.onClick.AddListener(NoThanks_RewardedPanel_Button);
        // Once the box is being opened with a video, its answer decides: the decline is not offered meanwhile.
        WatchAd_Button?.GetComponent<Button>()?.onClick.AddListener(Opening);
        GetReward_Button?.GetComponent<Button>()?.onClick.AddListener(Received_RewardedPanel_Button);
    }

    protected internal override void Update()
    {
        if (!Checker) return;
        Checker = false;
        if (Dummypanel_BeforeReward != null) Dummypanel_BeforeReward.SetActive(false);
        if (PanelAfterReward != null) PanelAfterReward.SetActive(true);
        if (GetReward_Button != null) GetReward_Button.SetActive(true);
    }

    /// <summary>Chooses the gift and sets up the reward card; false when every video reward is owned.</summary>
    public bool GenerateNewReward()
    {
        Asked = true;
        Gift = null;
        var utensils = Registry?._UtensilManager;
        if (utensils == null) return false;
        var all = utensils.GetUnAssigned_RewardedItems();
        var mine = GetCurrentrecipe_rewardedItems();
        UtensilesMachines_Type gift;
        if (mine.Count > 0) gift = mine[0];
        else if (all.Count == 0) return false;
        else gift = all[Engine.Random.Range(0, all.Count)];
        if (!utensils.AllUtensils.TryGetValue(gift, out var entry)) return false;
        Gift = entry;
        var card = Reward_Card;
        if (card != null)
        {
            card.UtensilInfo = entry;
            card.InitilizaButton();
        }
        return true;
    }

    BuyItem_Clicked Reward_Card
    {
        get
        {
            var image = Registry?._UI_Handler?.RewardeImage;
            return image != null ? image.GetComponent<BuyItem_Clicked>() : null;
        }
    }

    /// <summary>The current recipe's video rewards the player does not own, in the recipe's order.</summary>
    List<UtensilesMachines_Type> GetCurrentrecipe_rewardedItems()
    {
        var list = new List<UtensilesMachines_Type>();
        var refs = Registry;
        var utensils = refs?._UtensilManager;
        var record = StaticVariables.CurrentRecipe_Info?.RecipeInfo ?? refs?._EconomySystem?.GetRecipe_Info(StaticVariables.Current_recipe);
        if (record == null || utensils == null) return list;
        foreach (var type in record.UtensilsRequired)
            if (utensils.AllUtensils.TryGetValue(type, out var u) && u.buyingTypes == BuyingTypes.Rewarded && !u.BoughtStatus && !list.Contains(type))
                list.Add(type);
        return list;
    }

    void Opening()
    {
        if (Left || Granted) return;
        _opening = true;
        Show(NoThanks_Button, false);
    }

    public void ShowSurprize_Panel()
    {
        Left = false;
        Granted = false;
        _opening = false;
        StartCoroutine(ShowingSurprizePanel());
    }

    IEnumerator<object> ShowingSurprizePanel()
    {
        Show(DummyRewardBox, false); Show(WatchAd_Button, false); Show(NoThanks_Button, false); Show(Complete_Panel, false);
        Show(Rewarded_Panel, true); Show(PanelAfterReward, false); Show(Dummypanel_BeforeReward, true); Show(DummyRewardBox, true);
        yield return new WaitForSeconds(1f);
        if (!Left) Show(WatchAd_Button, true);
        yield return new WaitForSeconds(1f);
        if (!Left && !_opening && !Granted) Show(NoThanks_Button, true);
    }

    static void Show(GameObject o, bool on) { if (o != null) o.SetActive(on); }

    /// <summary>The video granted the gift: the prize view comes on the next frame.</summary>
    public void ShowPrize_Panel()
    {
        Granted = true;
        Checker = true;
        Recipe_Analytics.Report("Order_" + (Saved_Progress.Order_Number - 1) + "_Giftbox_Received");
    }

    public void ShowingActualPrizePanel() => Checker = true;

    /// <summary>Leaves the gift box: the day check, then the next order unless a day was closed.</summary>
    public void NoThanks_RewardedPanel_Button()
    {
        if (Left) return;
        Left = true;
        Recipe_Analytics.Report("Order_" + (Saved_Progress.Order_Number - 1) + "_Giftbox_NoThanks");
        var refs = Registry;
        var ui = refs?._UI_Handler;
        ui?.Play_Button_Sound(true);
        Show(Rewarded_Panel, false);
        bool dayClosed = refs?._DayBasedSystemManager != null && refs._DayBasedSystemManager.CheckForDayCompletion();
        if (!dayClosed) ui?.Lev_Comp_Menu_Next();
    }

    /// <summary>Takes the prize: leaves the gift box as the decline does.</summary>
    public void Received_RewardedPanel_Button() => NoThanks_RewardedPanel_Button();

    public void TimeScaleSet() => Time.timeScale = 1f;
}

/// <summary>
/// The watch-an-advert-for-cash offer shown when the player cannot afford a utensil: a granted video pays
/// an amount that grows with the recipe's difficulty; declining sends the player to a cheaper earlier
/// order, after which the game comes back to this one.
/// </summary>
public class WatchAd : Behaviour
{
    public UserProgress userProgress;
    int DifficultyIndex;
    public int PreviousLevel;
    public int NoThanksChecker;
    public bool IsAnEventListner;
    /// <summary>The watch-ad button's label, which names the cash on offer.</summary>
    public Text Offer_Label;

    Action<bool> _onReward;

    /// <summary>Cash a granted video pays at a difficulty (nothing outside 1 to 6).</summary>
    public static int CashFor(int difficulty) => difficulty switch
    {
        1 => 100,
        2 => 125,
        3 => 150,
        4 => 175,
        5 => 200,
        6 => 200,
        _ => 0,
    };

    protected internal override void Start()
    {
        DifficultyIndex = (int)(StaticVariables.CurrentRecipe_Info?.RecipeInfo?.DiffifultyIndex ?? 0f);
    }

    protected internal override void OnEnable()
    {
        if (Offer_Label != null) Offer_Label.text = Game_Settings.With_Action_Key("WATCH AD  +" + CashFor(Difficulty) + "  [E]");
    }

    protected internal override void OnDisable() => Unsubscribe();

    int Difficulty
    {
        get
        {
            // The offer may start before the order is announced; the order's own difficulty is what counts.
            var record = StaticVariables.CurrentRecipe_Info?.RecipeInfo;
            return record != null ? (int)record.DiffifultyIndex : DifficultyIndex;
        }
    }

    /// <summary>The watch-ad button: a rewarded video, whose result arrives once through the mediator.</summary>
    public void ShowAdBeforeCoinsAdd()
    {
        var ads = Ads_Mediator.Instance;
        if (ads == null) return;
        if (!IsAnEventListner)
        {
            _onReward ??= AddCoins;
            ads.RewardHandleEvent.AddListener(_onReward);
            IsAnEventListner = true;
        }
        ads.Show_Rewarded_Video();
    }

    /// <summary>The video's result: a granted one pays the difficulty's cash with a price tag.</summary>
    public void AddCoins(bool _Status)
    {
        if (!IsAnEventListner) return;
        Unsubscribe();
        if (!_Status) return;
        Recipe_Analytics.Report("Order_" + Saved_Progress.Order_Number + "_GotCash_RV");
        int amount = CashFor(Difficulty);
        var progress = userProgress != null ? userProgress : KitchenRegistry.Live?._UserProgress;
        if (amount > 0 && progress != null) progress.Update_CashOutFlows(amount);
        // With the cash in hand the card is tried again (E buys again); still short, the offer comes back.
        gameObject.SetActive(false);
    }

    /// <summary>Declines the offer: a randomly chosen earlier order is played next, then this one again.</summary>
    public void NoThanks()
    {
        int level = StaticVariables.Level_ID;
        int k = Easier_Level(level);
        PreviousLevel = level;
        Saved_Progress.Previous_Level = level;
        NoThanksChecker = 1;
        Saved_Progress.No_Thanks_Checker = 1;
        Saved_Progress.Level = k;
        UI_Handler.Load(UI_Handler.GameplaySceneName);
    }

    /// <summary>
    /// The order played instead of the one the player is short of cash for: one of the orders before it (0 to
    /// two below it, drawn at random), as long as that order can be cooked now. Drawn is an order whose
    /// cash-bought utensils cannot be afforded, or one that needs a video-only utensil not owned, or the very
    /// order declined (at the first levels the draw can only give order 0): then another earlier order that
    /// can be cooked, else the first of the list that can, so declining always leads to an order that can be
    /// delivered, offline and with no video answering. When no order at all can be cooked, the draw stands.
    /// </summary>
    public static int Easier_Level(int level)
    {
        int drawn = level > 2 ? Engine.Random.Range(0, level - 1) : 0;
        var refs = KitchenRegistry.Live;
        var orders = refs?._OrderSystem_Manager?.AllOrders;
        var utensils = refs?._UtensilManager;
        var economy = refs?._EconomySystem;
        if (orders == null || utensils == null || economy == null || orders.Count == 0) return drawn;
        int cash = refs._UserProgress != null ? (int)refs._UserProgress.GetTotal_Cash() : Saved_Progress.Cash;
        bool Playable(int i)
        {
            if (i < 0 || i >= orders.Count || i == level) return false;
            var record = economy.GetRecipe_Info(RecipeBook.OrderSequence[i]);
            if (record == null || !Unavailable_Order_Notice.Can_Be_Cooked(new SingleOrder(record.recipe, null, null, record))) return false;
            int left = cash;
            foreach (var type in record.UtensilsRequired)
            {
                if (!utensils.AllUtensils.TryGetValue(type, out var u) || u.BoughtStatus || u.buyingTypes == BuyingTypes.Free) continue;
                if (u.buyingTypes != BuyingTypes.LocalCash || u.Cost >= left) return false;   // a video would be needed
                left -= u.Cost;
            }
            return true;
        }
        if (Playable(drawn)) return drawn;
        var earlier = Enumerable.Range(0, Math.Max(0, level - 1)).Where(Playable).ToList();
        if (earlier.Count > 0) return earlier[Engine.Random.Range(0, earlier.Count)];
        for (int i = 0; i < orders.Count; i++) if (Playable(i)) return i;
        Debug.LogWarning($"No order can be cooked with the utensils owned and {cash} cash; order {drawn} is played next");
        return drawn;
    }

    void Unsubscribe()
    {
        if (!IsAnEventListner) return;
        IsAnEventListner = false;
        var ads = Ads_Mediator.Ads_Mediator_instance;
        if (ads != null && _onReward != null) ads.RewardHandleEvent.RemoveListener(_onReward);
    }
}
