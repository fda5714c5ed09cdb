/*
 * Drives the utensil shop of the loaded kitchen as a player would and checks cash, ownership, the
 * recipe's station, price tags and saved preferences. Take_Order comes first in each test: it
 * seeds the preferences, loads the kitchen, marks utensils as owned and taps the order card, and
 * only then are there shop cards to look up. Card_For finds a card by utensil type and Press
 * clicks its buy button. Results are read through static shortcuts over ReferenceManager.instance,
 * while videos are answered by a fake advert provider whose error a test can set.
 */
namespace Kitchen.Tests.Game.economy;

/// <summary>The utensil shop on the real kitchen, answered through its HUD buttons.</summary>
public class ShopTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so an error set on this
    /// provider does not carry over to the next case.
    /// </summary>
    readonly FakeAdvertProvider _ads = new();

    /// <summary>
    /// Runs before the test body, so the fake is already installed when Take_Order loads the
    /// kitchen.
    /// </summary>
    public ShopTests() { Services.Adverts = _ads; }

    /// <summary>
    /// Evaluated on each access, so the shortcuts below follow the current kitchen instead of
    /// holding objects of an earlier one.
    /// </summary>
    static ReferenceManager Refs => ReferenceManager.instance;
    static GameObject Shop => Refs._UI_Handler.BuyItemPanel;
    static GameObject Offer => Refs.WatchAdButton;
    static int Cash => (int)Refs._UserProgress.GetTotal_Cash();

    /// <summary>A returning player with some cash takes the order of a recipe and sends its card back.</summary>
    void Take_Order(Recipe r, int cash, params UtensilesMachines_Type[] owned)
    {
        // The three preferences are written before the load so that the kitchen starts from them.
        // The level id is the recipe's index in OrderSequence, which is what makes it the current
        // recipe.
        Prefs.SetInt("TotalFameMax_Pref", 50);
        Prefs.SetInt("TotalCash_Pref", cash);
        Prefs.SetInt("Level_Id_String_Pref", Array.IndexOf(RecipeBook.OrderSequence, r));
        Real_Kitchen.Load(Host);
        // Ownership is set after the load, because the catalogue belongs to the loaded manager,
        // and before the tap, so that the shop leaves out the cards of owned utensils.
        foreach (var t in owned) Refs._UtensilManager.AllUtensils[t].BoughtStatus = true;
        var card = Refs._OrderSystem_Manager._OrderTimeControl;
        // Waits up to 480 frames for the recipe to be current and its card to be shown and still
        // unclicked. Without the wait the tap below could land before there is a card to take it.
        Assert.True(Host.RunUntil(() => StaticVariables.Current_recipe == r && card.Notification_Panel.enabled && !card.IsClicked, 60 * 8), "the order arrived");
        // The tap is pointer input in screen coordinates, so a point given in canvas units has to
        // be converted first.
        var point = card.Notification_Panel.GetComponentInParent<Canvas>().CanvasToScreen(new Vector2(640f, 690f));
        UI.PointerDown(point);
        UI.PointerUp(point);
        Host.Frame();
    }

    /// <summary>
    /// Single throws when the type has no card or more than one, so a lookup also proves that there
    /// is exactly one.
    /// </summary>
    static BuyItem_Clicked Card_For(UtensilesMachines_Type t) => Refs._Recipe_Manager.Cards.Single(c => c.UtensilInfo.utensilesMachines_Type == t);

    /// <summary>
    /// Asserts the click itself, so that a later check on cash or ownership cannot mislead because
    /// the button was never hit.
    /// </summary>
    static void Press(BuyItem_Clicked card) => Assert.True(UI.Click(card.BuyButton.GetComponent<Button>()), "the card's button took the click");

    static GameObject Station(Recipe r) => Real_Kitchen.Station(r);

    /// <summary>
    /// Nothing is marked as owned here, so green tea lacks both of its cash utensils and its
    /// station has to stay hidden behind the shop.
    /// </summary>
    [Fact]
    public void The_shop_shows_one_card_per_missing_cash_utensil_with_its_name_picture_and_cost()
    {
        Take_Order(Recipe.GreenTea, 3500);

        Assert.True(Shop.activeInHierarchy);
        var cards = Refs._Recipe_Manager.Cards;
        Assert.Equal(new[] { UtensilesMachines_Type.Electrickettle, UtensilesMachines_Type.Cup }, cards.Select(c => c.UtensilInfo.utensilesMachines_Type));
        Assert.Equal(new[] { "Electric Kettle", "Cup" }, cards.Select(c => c.itemNameText.text));
        Assert.Equal(new[] { "500", "100" }, cards.Select(c => c.ItemBuyingInfoText.text));
        // The ?. chain turns a missing sprite or texture into null, so a gap anywhere on the way
        // to the pixels fails the assertion instead of throwing.
        Assert.All(cards, c => Assert.NotNull(c.itemimage.GetComponent<Image>().sprite?.texture?.pixels));
        Assert.All(cards, c => Assert.True(c.BuyButton.activeInHierarchy));
        Assert.False(Station(Recipe.GreenTea).activeSelf);
    }

    /// <summary>
    /// The reported number is the counter less one, with no clamp at zero: 5 gives Order_4, 2 gives
    /// Order_1 and 0 gives Order_-1.
    /// </summary>
    [Theory]
    [InlineData(0, "Order_-1_Giftbox_Opened")]
    [InlineData(2, "Order_1_Giftbox_Opened")]
    [InlineData(5, "Order_4_Giftbox_Opened")]
    public void A_shop_card_reports_the_order_counter_less_one_like_every_card(int ordersDone, string name)
    {
        Take_Order(Recipe.GreenTea, 3500);
        // Written after the kitchen has loaded, so the name can match only if the counter is read
        // when the card is pressed.
        Prefs.SetInt(PrefKeys.Order_Number, ordersDone);
        Press(Card_For(UtensilesMachines_Type.Cup));
        Assert.Single(Debug.Lines, l => l.Text.EndsWith("_Giftbox_Opened"));
        Assert.Contains(Debug.Lines, l => l.Text == "Recipe Events: " + name);
    }

    /// <summary>
    /// The machine costs 1800 and the comparison is strict. Exactly 1800 is refused and stays
    /// untouched, while 1801 buys it and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(1800, false)]
    [InlineData(1801, true)]
    public void A_utensil_is_bought_only_with_more_cash_than_it_costs(int cash, bool bought)
    {
        // The cup is owned beforehand, so the coffee machine is the last missing utensil and
        // buying it alone is enough to open the station.
        Take_Order(Recipe.Americano_Coffee, cash, UtensilesMachines_Type.Cup);
        var machine = Card_For(UtensilesMachines_Type.CoffeeMachine);
        Press(machine);
        Host.Frame();

        Assert.Equal(bought, machine.UtensilInfo.BoughtStatus);
        Assert.Equal(bought ? 1 : 1800, Cash);
        Assert.Equal(!bought, machine.BuyButton.activeInHierarchy);
        var toast = Ads_Mediator.Instance.Warning;
        // The warning is the mediator's toast if there is one, otherwise the shop's own text.
        // Passing true also finds an inactive text, which the bought case needs because the
        // warning is expected to be hidden there.
        var warning = toast != null ? toast.GetComponentInChildren<Text>(true) : Refs._Recipe_Manager.Shop_Warning;
        Assert.Equal(!bought, warning.gameObject.activeInHierarchy);
        Assert.Equal(!bought, Offer.activeInHierarchy);
        if (!bought)
        {
            Assert.Equal("Not Enough Cash !", warning.text);
            Assert.Contains(Debug.Lines, l => l.Text.EndsWith("_Out_of_Cash"));
        }
        // The station follows the last purchase after one second, so 1.5 seconds is long enough to
        // see it. In the refused case the same wait shows that nothing opens late.
        Host.RunSeconds(1.5f);
        Assert.Equal(bought, Station(Recipe.Americano_Coffee).activeSelf);
        Assert.Equal(!bought, Shop.activeInHierarchy);
    }

    /// <summary>
    /// The two utensils are bought two seconds apart to show that the delay runs from the last
    /// purchase and not from the first. The cash ends at 3500 - 500 - 100 = 2900.
    /// </summary>
    [Fact]
    public void The_station_appears_one_second_after_the_last_purchase_and_the_shop_closes()
    {
        Take_Order(Recipe.GreenTea, 3500);
        Press(Card_For(UtensilesMachines_Type.Electrickettle));
        Host.RunSeconds(2f);
        Assert.False(Station(Recipe.GreenTea).activeSelf, "one utensil is still missing");
        Assert.True(Shop.activeInHierarchy);

        Press(Card_For(UtensilesMachines_Type.Cup));
        // The checks at 0.9 and 1.1 seconds after the press bracket the delay of one second.
        Host.RunSeconds(0.9f);
        Assert.False(Station(Recipe.GreenTea).activeSelf);
        Host.RunSeconds(0.2f);
        Assert.True(Station(Recipe.GreenTea).activeSelf);
        Assert.False(Shop.activeInHierarchy);
        Assert.Equal(3500 - 600, Cash);
        Assert.Contains(Debug.Lines, l => l.Text == "Recipe Events: R1_GreenTea_UtensilsBought");
        var rows = Refs._UserProgress.Cashregister_Prefeb_Parent;
        // Each register row is a child of the parent and reads as name, minus cost, times
        // quantity. Contains is used below, so further rows and their order do not matter.
        var texts = Enumerable.Range(0, rows.childCount).Select(i => rows.GetChild(i).GetComponent<CashDeduction_Visibility>().Infotext.text).ToList();
        Assert.Contains("Electric Kettle:-500*1", texts);
        Assert.Contains("Cup:-100*1", texts);
    }

    /// <summary>
    /// With nothing left to buy there are no cards and no charge, and the station is already there
    /// after the one frame that ends Take_Order, without the delay that follows a purchase.
    /// </summary>
    [Fact]
    public void Owned_utensils_open_and_close_the_shop_at_once()
    {
        Take_Order(Recipe.GreenTea, 3500, UtensilesMachines_Type.Electrickettle, UtensilesMachines_Type.Cup);

        Assert.True(Station(Recipe.GreenTea).activeSelf);
        Assert.False(Shop.activeInHierarchy);
        Assert.Empty(Refs._Recipe_Manager.Cards);
        Assert.Equal(3500, Cash);
    }

    [Fact]
    public void A_purchase_sends_a_price_tag_from_the_card_to_the_pulsing_cash_counter()
    {
        Take_Order(Recipe.GreenTea, 3500);
        var coins = Refs._CoinsAnimationHandler;
        var tags = coins.PriceTag_Text_Prefeb_Parent;
        var pulse = coins.CurrencyBar.GetComponent<UI_Pulse>();
        var card = Card_For(UtensilesMachines_Type.Electrickettle);
        // Measured before the press, while the card is still unsold, as the place where the tag
        // must start.
        var from = UserProgress.TagPosition(card.itemimage.transform);
        Press(card);

        // Hidden tags are children of the same parent, so only active ones are considered. Single
        // then shows that one press brought up one tag.
        var tag = Enumerable.Range(0, tags.childCount).Select(i => tags.GetChild(i).gameObject).Single(g => g.activeSelf);
        Assert.Equal("-500", tag.GetComponent<Text>().text);
        var mover = tag.GetComponent<CoinsMovetoTarget_UI>();
        Assert.Equal(from, mover._Perms.IniPos);
        // It lands just under the counter, beside its coin, without covering the figure.
        var bar = coins.CurrencyBar.GetComponent<UIRect>().CanvasRect;
        Assert.InRange(mover._Perms.TargetPos.x, bar.x, bar.x + bar.width);
        // Canvas y grows downwards here, so a target beyond bar.y + bar.height lies below the
        // counter.
        Assert.True(mover._Perms.TargetPos.y > bar.y + bar.height, $"the tag lands under the counter (at {mover._Perms.TargetPos.y:0}, the counter ends at {bar.y + bar.height:0})");
        Assert.True(pulse.enabled);
        // It pops, waits a moment and flies: it ends close to the counter and removes itself.
        var distances = new List<float>();
        // The tag may end up destroyed or merely hidden, and either ends the loop, with 180 frames
        // as the limit if it does neither. The distance is taken before each frame runs, so the
        // last entry is the last place where the tag was still visible.
        for (int frame = 0; frame < 60 * 3 && tag != null && tag.activeInHierarchy; frame++)
        {
            distances.Add(Distance(tag, mover._Perms.TargetPos));
            Host.Frame();
        }
        Assert.True(tag == null || !tag.activeInHierarchy, "the tag removed itself at the counter");
        // The last sample is one frame older than the tag's end, so it need not be zero. A flight
        // that began 400 units away, for example, has to end less than 100 away.
        Assert.True(distances.Last() < distances.First() * 0.25f, $"the tag flew from {distances.First():0} to {distances.Last():0} units from the counter");
        // The pulse gets one more second to stop after the tag has gone.
        Host.RunSeconds(1f);
        Assert.False(pulse.enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_purchases_tag_pops_up_on_the_card_bought_and_is_drawn_over_the_shop(int which)
    {
        Take_Order(Recipe.Americano_Coffee, 5000);
        var cards = Refs._Recipe_Manager.Cards;
        Assert.Equal(new[] { UtensilesMachines_Type.CoffeeMachine, UtensilesMachines_Type.Cup }, cards.Select(c => c.UtensilInfo.utensilesMachines_Type));
        var bought = cards[which];
        // Swaps 0 and 1, which works because the assertion above has fixed the list at exactly two
        // cards.
        var other = cards[1 - which];
        Rect Of(Component c) => c.GetComponent<UIRect>().CanvasRect;
        // Both rectangles are taken before the press, so the tag is compared with the cards as the
        // player saw them when buying.
        var boughtCard = Of(bought);
        var otherCard = Of(other);
        Press(bought);

        // Searches the whole scene instead of one parent, so the tag is found wherever in the HUD
        // it was put.
        var tag = EngineObject.FindObjectsOfType<PriceTag_Setting>().Select(t => t.gameObject).Single(g => g.activeInHierarchy);
        Assert.Equal("-" + bought.UtensilInfo.Cost, tag.GetComponent<Text>().text);
        var hud = Shop.transform.root;
        // What comes later in the draw order is painted on top, so the tag needs the higher number
        // to be seen over the card.
        Assert.True(Real_Kitchen.Draw_Order(hud, tag.transform) > Real_Kitchen.Draw_Order(hud, bought.transform), "the tag is drawn under the shop");
        // While it pops up and waits, the whole tag (its coin and its amount) sits on the card bought, clear of the other card.
        var mover = tag.GetComponent<CoinsMovetoTarget_UI>();
        var icon = tag.transform.GetChild(0).GetComponent<UIRect>();
        var start = tag.GetComponent<UIRect>().CanvasPivotPosition;
        int frames = 0;
        // Follows the tag only while it is within half a canvas unit of its start, that is, before
        // it flies off. From then on it is meant to leave the card.
        for (; frames < 120 && tag != null && (tag.GetComponent<UIRect>().CanvasPivotPosition - start).magnitude < 0.5f; frames++)
        {
            var words = tag.GetComponent<UIRect>().CanvasRect;
            var coin = icon.CanvasRect;
            // The tag's own rectangle holds the amount and its first child is the coin, so the
            // visible tag is the union of both. Words from x 100 to 160 and a coin from 80 to 100
            // give 80 to 160.
            float left = MathF.Min(words.xMin, coin.xMin), top = MathF.Min(words.yMin, coin.yMin);
            var drawn = new Rect(left, top, MathF.Max(words.xMax, coin.xMax) - left, MathF.Max(words.yMax, coin.yMax) - top);
            Assert.True(drawn.xMin >= boughtCard.xMin && drawn.xMax <= boughtCard.xMax && drawn.yMin >= boughtCard.yMin && drawn.yMax <= boughtCard.yMax,
                $"the tag {drawn} leaves the card bought {boughtCard} at frame {frames}");
            Assert.False(drawn.Overlaps(otherCard), $"the tag {drawn} lies on the other card {otherCard} at frame {frames}");
            Host.Frame();
        }
        // A tag that flew off at once would end the loop with hardly a check made, so it must have
        // rested for at least 15 frames.
        Assert.True(frames >= 15, $"the tag left the card after {frames} frames");
    }

    [Theory]
    [InlineData(620f, 40f)]    // an item seen under the objective banner
    [InlineData(1100f, 60f)]   // an item seen under the cash counter
    [InlineData(400f, 400f)]   // an item in the middle of the view
    public void An_ingredients_price_tags_cover_neither_the_objective_banner_nor_the_cash_counter(float x, float y)
    {
        Take_Order(Recipe.GreenTea, 3500);
        var coins = Refs._CoinsAnimationHandler;
        var banner = Refs._UI_Handler._Objective_FewSec;
        // Switched on by hand, so that the banner is showing while the tags fly.
        banner.gameObject.SetActive(true);
        var counter = coins.CurrencyBar.GetComponent<UIRect>();
        var tags = coins.PriceTag_Text_Prefeb_Parent;
        // Called directly instead of through a purchase, so that the tags can start from the
        // awkward places listed above.
        coins.AddCoins_PriceTag(new Vector3(x, y, 0f), "Coffee Powder", 120);

        int seen = 0;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            Host.Frame();
            // Each tag that is visible in the frame is checked, because the call may put up
            // several. Both rectangles are read again each time in case the banner or the counter
            // moves.
            for (int i = 0; i < tags.childCount; i++)
            {
                var tag = tags.GetChild(i);
                if (!tag.gameObject.activeInHierarchy) continue;
                seen++;
                var r = tag.GetComponent<UIRect>().CanvasRect;
                var text = tag.GetComponent<Text>().text;
                Assert.False(r.Overlaps(banner.GetComponent<UIRect>().CanvasRect), $"\"{text}\" covers the banner at frame {frame}: {r}");
                Assert.False(r.Overlaps(counter.CanvasRect), $"\"{text}\" covers the cash counter at frame {frame}: {r}");
            }
        }
        // The overlap checks would pass without testing anything if no tag had appeared, so at
        // least one must have been seen. By the end of the run none may be left active.
        Assert.True(seen > 0, "the tags showed");
        Assert.DoesNotContain(Enumerable.Range(0, tags.childCount), i => tags.GetChild(i).gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Only x and y count. The target's z is dropped because the tag's pivot is a point on the flat
    /// canvas.
    /// </summary>
    static float Distance(GameObject tag, Vector3 to)
    {
        var p = tag.GetComponent<UIRect>().CanvasPivotPosition;
        return (new Vector2(to.x, to.y) - p).magnitude;
    }

    /// <summary>
    /// The 550 pays for the kettle at 500 and leaves 50, too little for the cup at 100. The video
    /// adds 100 to make 150, and buying the cup then leaves 50.
    /// </summary>
    [Fact]
    public void Short_of_cash_a_granted_video_pays_the_recipes_cash_and_the_utensil_can_then_be_bought()
    {
        Take_Order(Recipe.GreenTea, 550);
        Press(Card_For(UtensilesMachines_Type.Electrickettle));
        Host.Frame();
        var cup = Card_For(UtensilesMachines_Type.Cup);
        Press(cup);
        Host.Frame();
        Assert.False(cup.UtensilInfo.BoughtStatus);
        Assert.True(Offer.activeInHierarchy);

        // The button is found by the method wired to its click, so the test does not depend on its
        // name or place in the panel.
        var watch = Offer.GetComponentsInChildren<Button>().Single(b => b.onClick.Persistent.Any(c => c.MethodName == "ShowAdBeforeCoinsAdd"));
        Assert.Contains("+100", watch.GetComponentInChildren<Text>().text);
        Assert.True(UI.Click(watch));
        Assert.True(Host.RunUntil(() => Cash == 150, 60 * 5), "the video paid 100 (green tea is of difficulty 1)");
        Assert.False(Offer.activeInHierarchy, "with the cash in hand the card is tried again");
        Assert.Contains(Debug.Lines, l => l.Text.EndsWith("_GotCash_RV"));
        var tags = Refs._CoinsAnimationHandler.PriceTag_Text_Prefeb_Parent;
        Assert.Contains(Enumerable.Range(0, tags.childCount).Select(i => tags.GetChild(i).GetComponent<Text>().text), t => t == "100");

        // The payment has closed the offer but not bought the cup, so it takes this second press
        // to spend the cash.
        Press(cup);
        Assert.True(cup.UtensilInfo.BoughtStatus);
        Assert.Equal(50, Cash);
        Assert.True(Host.RunUntil(() => Station(Recipe.GreenTea).activeSelf, 60 * 2));
    }

    [Fact]
    public void A_video_that_cannot_be_shown_pays_nothing_and_the_offer_can_be_tried_again()
    {
        // The cash equals the cup's price, which is not enough because a purchase needs more than
        // the cost, so the press opens the offer.
        Take_Order(Recipe.GreenTea, 100, UtensilesMachines_Type.Electrickettle);
        _ads.ShowError = "no fill";
        Press(Card_For(UtensilesMachines_Type.Cup));
        Host.Frame();
        var offer = Offer.GetComponent<WatchAd>();
        offer.ShowAdBeforeCoinsAdd();
        Host.RunSeconds(2f);
        Assert.Equal(100, Cash);
        Assert.False(offer.IsAnEventListner, "the offer heard its one answer");

        // Once a video can be shown again, the offer works: a player presses it again.
        _ads.ShowError = null;
        // Allows up to three presses of two seconds each and stops at the first payment, so that
        // no second reward is asked for. The total of 200 checked below is the starting 100 plus a
        // single reward.
        for (int tries = 0; tries < 3 && Cash == 100; tries++)
        {
            offer.ShowAdBeforeCoinsAdd();
            Host.RunSeconds(2f);
        }
        Assert.Equal(200, Cash);
    }

    [Fact]
    public void Declining_the_cash_offer_plays_an_earlier_order_and_then_comes_back()
    {
        // The cup is owned and 500 is far below the machine's 1800, so pressing the machine leads
        // to the offer that is declined here.
        Take_Order(Recipe.Americano_Coffee, 500, UtensilesMachines_Type.Cup);
        Press(Card_For(UtensilesMachines_Type.CoffeeMachine));
        Host.Frame();
        var decline = Offer.GetComponentsInChildren<Button>().Single(b => b.onClick.Persistent.Any(c => c.MethodName == "NoThanks"));
        Assert.True(UI.Click(decline));
        Host.Run(3);

        // The next kitchen plays one of the orders 0 to 6, and remembers to come back to 8.
        int level = Array.IndexOf(RecipeBook.OrderSequence, Recipe.Americano_Coffee);
        // InRange includes both ends. With the level at 8 the upper bound is 6, so neither the
        // declined order nor the one just before it may be picked.
        Assert.InRange(StaticVariables.Level_ID, 0, level - 2);
        Assert.Equal(level, Prefs.GetInt("PreviousLevel"));
        // The checker stands at 2 while the return to the declined order is pending and is back at
        // 0 once that order has been loaded.
        Assert.Equal(2, Prefs.GetInt("NoThanksChecker"));

        // The kitchen after that is the order the player was short of cash for.
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.Run(3);
        Assert.Equal(level, StaticVariables.Level_ID);
        Assert.Equal(0, Prefs.GetInt("NoThanksChecker"));
    }
}
