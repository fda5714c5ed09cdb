namespace Kitchen.Desktop;

/// <summary>
/// The shop, the watch-ad-for-cash offer, the gift box and the placeholder adverts, answered as a player
/// would: through the buttons on screen.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>Videos the autoplayer watches for cash in one order before it gives up on affording a utensil.</summary>
    public int Max_Cash_Videos = 30;

    /// <summary>
    /// Raised once per delivered order with its recipe, on the level-complete screen, just before the
    /// autoplayer leaves it (declining the gift box loads the next kitchen), so a watcher can still look at it.
    /// </summary>
    public event Action<Recipe> Order_Finishing;

    readonly List<(string utensil, int cost)> _bought = new();
    string _gift = "none";

    /// <summary>Whether a transaction row names a utensil (a purchase) rather than an ingredient.</summary>
    static bool Is_Utensil_Row(string name)
    {
        var utensils = ReferenceManager.instance != null ? ReferenceManager.instance._UtensilManager : null;
        if (utensils == null) return false;
        foreach (var u in utensils.AllUtensils.Values)
            if (!string.IsNullOrEmpty(u.UtensilName) && u.UtensilName == name) return true;
        return false;
    }

    void Clear_Shop_Record()
    {
        _bought.Clear();
        _gift = "none";
    }

    sealed partial class Order_Run
    {
        int _cashVideos;
        bool _finishing;
        double _prizeSeen = -1;

        void Finishing()
        {
            if (_finishing) return;
            _finishing = true;
            _owner.Order_Finishing?.Invoke(_recipe);
        }

        /// <summary>
        /// Closes a placeholder advert once its close button shows; true while one is on screen (the frame
        /// is spent waiting for it).
        /// </summary>
        bool Answer_Advert()
        {
            if (Services.Adverts is not PlaceholderAdvertProvider ads || !ads.IsShowing) return false;
            _lastStatus = "watching an advert";
            var close = ads.Screen?.CloseButton;
            if (close != null && close.gameObject.activeInHierarchy && Now - _lastClick > Gap)
            {
                UI.Click(close);
                _lastClick = Now;
            }
            return true;
        }

        /// <summary>
        /// Buys the utensils on the shop's cards, taking the watch-ad cash offer while a card cannot be
        /// afforded. True while the shop is on screen; <paramref name="failed"/> when it cannot be answered.
        /// </summary>
        bool Answer_Shop(ReferenceManager refs, out Outcome failed)
        {
            failed = null;
            if (Answer_Advert()) return true;
            var panel = refs._UI_Handler != null ? refs._UI_Handler.BuyItemPanel : null;
            if (panel == null || !panel.activeInHierarchy) return false;
            _lastStatus = "answering the shop";
            if (Now - _lastClick < Gap) return true;
            var shop = refs._Recipe_Manager;
            if (shop == null) return true;
            var offer = refs.WatchAdButton;
            int cash = refs._UserProgress != null ? (int)refs._UserProgress.GetTotal_Cash() : 0;
            foreach (var card in shop.Cards)
            {
                if (card == null || card.BuyButton == null || !card.BuyButton.activeInHierarchy || card.UtensilInfo == null) continue;
                var buy = card.BuyButton.GetComponent<Button>();
                if (buy == null || !buy.interactable) continue;
                var u = card.UtensilInfo;
                if (u.Cost >= cash && offer != null && offer.activeInHierarchy)
                {
                    // Short of cash: a video for cash, as often as it takes.
                    if (++_cashVideos > _owner.Max_Cash_Videos)
                    {
                        failed = Fail($"could not afford the {u.utensilesMachines_Type} ({u.Cost}) with {cash} cash");
                        return true;
                    }
                    var watch = Offer_Button(offer, "ShowAdBeforeCoinsAdd");
                    if (watch != null && UI.Click(watch)) _lastClick = Now;
                    _lastStatus = $"watching a video for cash to buy the {u.utensilesMachines_Type}";
                    return true;
                }
                if (UI.Click(buy))
                {
                    _lastClick = Now;
                    if (u.BoughtStatus) _owner._bought.Add((u.utensilesMachines_Type.ToString(), u.Cost));
                }
                _lastStatus = $"buying the {u.utensilesMachines_Type}";
                return true;
            }
            _lastStatus = "waiting for the station after the shop";
            return true;
        }

        static Button Offer_Button(GameObject offer, string method)
        {
            foreach (var b in offer.GetComponentsInChildren<Button>())
                foreach (var call in b.onClick.Persistent)
                    if (call.MethodName == method) return b;
            return null;
        }

        /// <summary>
        /// After the level-complete sequence: declines the gift box when one is offered. Null while waiting;
        /// otherwise true when the decline itself went on to the next order.
        /// </summary>
        bool? Answer_Gift(ReferenceManager refs)
        {
            if (Answer_Advert()) return null;
            var rewards = refs._RewardManager;
            if (rewards == null) { Finishing(); return false; }
            if (!rewards.Asked) { _lastStatus = "waiting for the gift box"; return null; }
            if (rewards.Gift == null) { Finishing(); return false; }
            if (rewards.Granted)
            {
                // A player opened the box meanwhile (in the window): the prize is taken.
                var take = rewards.GetReward_Button != null ? rewards.GetReward_Button.GetComponent<Button>() : null;
                if (take == null || !take.gameObject.activeInHierarchy) return null;
                // The prize is looked at for a moment before it is taken.
                if (_prizeSeen < 0) _prizeSeen = Now;
                if (Now - _prizeSeen < 1.5 || Now - _lastClick < Gap) return null;
                Finishing();
                if (!UI.Click(take)) return null;
                _lastClick = Now;
                _owner._gift = "opened";
                return true;
            }
            _lastStatus = "declining the gift box";
            var decline = rewards.NoThanks_Button != null ? rewards.NoThanks_Button.GetComponent<Button>() : null;
            if (decline == null || !decline.gameObject.activeInHierarchy || Now - _lastClick < Gap) return null;
            Finishing();
            if (!UI.Click(decline)) return null;
            _lastClick = Now;
            _owner._gift = "declined";
            return true;
        }
    }
}
