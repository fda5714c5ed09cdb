using System.Globalization;

namespace Kitchen
{
    /// <summary>
    /// Keeper of the player's cash, fame and fame ceiling: keeps them in the preference store, moves cash in and
    /// out with the animated cash counter and a transaction row, and runs the level-complete sequence.
    /// Every change of cash goes through this component.
    /// </summary>
    public class UserProgress : Behaviour
    {
        public const int FirstRunCash = 3500;
        public const int FirstRunFameMax = 50;
        public const int MaxStars = 5;

        /// <summary>The tutorial coffee recipe controller; its <c>stars</c> is set to 1 when the first order is rated.</summary>
        public Behaviour _CoffeeRecipe_Tutorial;
        public User_Progress_Parameters Progress = new User_Progress_Parameters();
        /// <summary>The five star objects of the level-complete screen.</summary>
        public List<GameObject> Stars = new List<GameObject>();
        /// <summary>The empty places the stars fill; hidden until the stars count up, so no empty row shows first.</summary>
        public List<GameObject> Star_Slots = new List<GameObject>();
        /// <summary>Fame label: the fame total, a slash, the ceiling.</summary>
        public Text FamePoints_text;
        /// <summary>Fame bar, filled fame / ceiling.</summary>
        public Image FamePoints_FillImage;
        public Text Price_text;
        public Text Cost_text;
        /// <summary>Template of one transaction row.</summary>
        public CashDeduction_Visibility Cashregister_Prefeb;
        /// <summary>The on-screen list that transaction rows are added to.</summary>
        public Transform Cashregister_Prefeb_Parent;
        public Text Profit_text;
        public Text Tip_text;
        public Text TotalEarned_text;
        /// <summary>The HUD cash counter.</summary>
        public Text Total_Cash_Text;
        /// <summary>The order's picture on the level-complete screen.</summary>
        public Image RecipeImage;
        public GameObject HomeButton;
        public GameObject NextrecipeButton;
        /// <summary>Where the payout coin burst starts.</summary>
        public Transform CoinSpawnPoint;
        /// <summary>Carried, not used.</summary>
        public GameObject coinPrefeb;
        /// <summary>Carried, not used.</summary>
        public Transform coinPrefeb_parent;
        /// <summary>Played on this object's own audio source while numbers count up.</summary>
        public AudioClip CountingSound;
        /// <summary>Carried, not used.</summary>
        public AudioClip CoinAddingSound;

        /// <summary>Whether the last level-complete sequence has run to its end (tests and the autoplayer read it).</summary>
        public bool LevelCompleteSequenceDone { get; private set; }

        static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

        // ---------------------------------------------------------------- start

        bool _loaded;

        protected internal override void Start()
        {
            EnsureLoaded();
            Ini_ProgressValues();
        }

        /// <summary>
        /// Reads the stored totals (writing the first-run defaults when there are none) before anything uses
        /// them, so that a cash change asked for before this component has started is made on the stored total
        /// and not on the record's placeholder.
        /// </summary>
        void EnsureLoaded()
        {
            if (_loaded) return;
            _loaded = true;
            if (Saved_Progress.Is_First_Run && !Practice.Active)
            {
                Saved_Progress.Cash = FirstRunCash;
                Saved_Progress.Fame_Max = FirstRunFameMax;
            }
            LoadTotals();
        }

        void LoadTotals()
        {
            Progress.TotalCash = Saved_Progress.Cash;
            Progress.FamePoints = Saved_Progress.Fame;
            Progress.MaxFamePoints = Saved_Progress.Fame_Max;
            if (Progress.MaxFamePoints <= 0)
            {
                // A ceiling of zero would never double and would make the bar divide by zero.
                Debug.LogWarning($"Stored fame ceiling {Progress.MaxFamePoints} is not usable; using {FirstRunFameMax}");
                Progress.MaxFamePoints = FirstRunFameMax;
                if (!Practice.Active) Saved_Progress.Fame_Max = FirstRunFameMax;
            }
        }

        /// <summary>Resets the level-complete screen and the HUD counters to the stored totals.</summary>
        public void Ini_ProgressValues()
        {
            EnsureLoaded();
            foreach (var star in Stars) if (star != null) star.SetActive(false);
            foreach (var slot in Star_Slots) if (slot != null) slot.SetActive(false);
            LoadTotals();
            SetText(FamePoints_text, G(Progress.FamePoints) + "/" + G(Progress.MaxFamePoints));
            if (FamePoints_FillImage != null) FamePoints_FillImage.fillAmount = Progress.FamePoints / Progress.MaxFamePoints;
            SetText(Price_text, "0 c");
            SetText(Cost_text, "0 c");
            SetText(Profit_text, "0 c");
            SetText(Tip_text, "0 c");
            SetText(TotalEarned_text, "0 c");
            SetText(Total_Cash_Text, G(Progress.TotalCash));
        }

        /// <summary>Stores the three totals (truncated to whole numbers).</summary>
        public void NewProgress_Update()
        {
            Saved_Progress.Cash = (int)Progress.TotalCash;
            Saved_Progress.Fame = (int)Progress.FamePoints;
            Saved_Progress.Fame_Max = (int)Progress.MaxFamePoints;
        }

        public float GetTotal_Cash()
        {
            EnsureLoaded();
            return Progress.TotalCash;
        }

        // ---------------------------------------------------------------- cash operations

        /// <summary>Debits Quantity units of an ingredient at its selling price and adds a transaction row.</summary>
        public float Update_CashOutFlows(Ingredient WitchItem, int Quantity)
        {
            int price = UnitPrice(WitchItem);
            UpdateTotalCash(-(float)Quantity * price);
            Cashregister(IngredientName(WitchItem), "-" + price.ToString(Inv), Quantity.ToString(Inv));
            return Progress.TotalCash;
        }

        /// <summary>Credits Quantity units of an ingredient at its selling price and adds a transaction row.</summary>
        public float Update_CashInflows(Ingredient WitchItem, int Quantity)
        {
            int price = UnitPrice(WitchItem);
            UpdateTotalCash((float)Quantity * price);
            Cashregister(IngredientName(WitchItem), "+" + price.ToString(Inv), Quantity.ToString(Inv));
            return Progress.TotalCash;
        }

        /// <summary>Grants Amount of cash (a reward, despite the name) with a price tag from the registry's coin start.</summary>
        public float Update_CashOutFlows(int Amount)
        {
            ShowGrantTag(Amount);
            UpdateTotalCash(Amount);
            return Progress.TotalCash;
        }

        /// <summary>Buys a utensil: a price tag at the given position, the debit of its cost and a transaction row.</summary>
        public float Update_CashOutFlows(UtensilesMachines_Type WitchItem, Transform InteractionObj_Pos)
        {
            var utensil = FindUtensil(WitchItem);
            int cost = utensil?.Cost ?? 0;
            ShowPriceTag(InteractionObj_Pos, cost);
            UpdateTotalCash(-cost);
            Cashregister(string.IsNullOrEmpty(utensil?.UtensilName) ? WitchItem.ToString() : utensil.UtensilName, "-" + cost.ToString(Inv), "1");
            return Progress.TotalCash;
        }

        /// <summary>Pays a bill: a price tag at the given position, the debit and a transaction row.</summary>
        public void Update_CashOutFlows(int Amount, Transform InteractionObj_Pos)
        {
            ShowPriceTag(InteractionObj_Pos, Amount);
            UpdateTotalCash(-Amount);
            Cashregister("Bills Deducted=", Amount.ToString(Inv), "1");
        }

        /// <summary>
        /// Changes the cash total by Amount and stores it at once, then counts the HUD counter up or down over
        /// 1.5 seconds. Returns the counting routine (null when this object is not active: the cash has still
        /// changed, only the counter is not animated).
        /// </summary>
        public Routine UpdateTotalCash(float Amount)
        {
            EnsureLoaded();
            float start = Progress.TotalCash;
            float end = start + Amount;
            Progress.TotalCash = end;
            Saved_Progress.Cash = (int)end;
            if (!isActiveAndEnabled)
            {
                SetText(Total_Cash_Text, ((int)end).ToString(Inv));
                return null;
            }
            return StartCoroutine(CountCash(start, end));
        }

        IEnumerator<object> CountCash(float start, float end)
        {
            PlayInteractionSound(All_Intrection_Sounds.CashRegister, false);
            yield return new WaitForSeconds(0.75f);
            PlayInteractionSound(All_Intrection_Sounds.CashCountingMachine, true);
            float t = 0f;
            while (true)
            {
                t += Time.deltaTime / 1.5f;
                SetText(Total_Cash_Text, Hud_Strings.Whole((int)Mathf.LerpUnclamped(start, end, Mathf.Clamp01(t))));
                if (t >= 1f) break;
                yield return null;
            }
            PlayInteractionSound(All_Intrection_Sounds.None, false);
        }

        void Cashregister(string name, string amount, string quantity)
        {
            if (Cashregister_Prefeb == null || Cashregister_Prefeb_Parent == null) return;
            var row = Instantiate(Cashregister_Prefeb, Cashregister_Prefeb_Parent);
            row.gameObject.SetActive(true);
            row.Upadteinfo(name + ":" + amount + "*" + quantity);
        }

        // ---------------------------------------------------------------- rating

        /// <summary>
        /// Stars for an order from its allowed time and the time used, in whole seconds: the first order ever
        /// rated gets 5; otherwise (allowed ÷ used) × 5 ÷ 2 in integer steps, a used time of 0 (under a second)
        /// counting as the best possible time. The caller clamps to 0..5.
        /// </summary>
        int Update_Stars(int Total_Time, int FinishTime)
        {
            if (Saved_Progress.Tutorial_Stars != 1)
            {
                SetTutorialRecipeStars(1);
                Progress.TotalStars = MaxStars;
                Saved_Progress.Tutorial_Stars = 1;
                return MaxStars;
            }
            int stars = StarsForTime(Total_Time, FinishTime);
            Progress.TotalStars = stars;
            return stars;
        }

        /// <summary>The star rule on its own: (allowed ÷ used) × 5 ÷ 2 with truncating divisions; a used time of 0 is the best time.</summary>
        internal static int StarsForTime(int totalTime, int usedTime)
        {
            if (usedTime == 0) return MaxStars;
            return totalTime / usedTime * MaxStars / 2;
        }

        /// <summary>Tip: a quarter of the price for 5 stars, in proportion for fewer.</summary>
        float GetTipAmount(int StarsEarned, int RecipePrice)
        {
            float tip = TipFor(StarsEarned, RecipePrice);
            Progress.TotalCash_Tips = tip;
            return tip;
        }

        internal static float TipFor(int stars, int price) => stars / 5f * 0.25f * price;

        /// <summary>Fame gained: stars × difficulty × 0.5.</summary>
        float GetFame_Points(float Diffculty, int StarsEarned) => FameFor(Diffculty, StarsEarned);

        internal static float FameFor(float difficulty, int stars) => stars * difficulty * 0.5f;

        // ---------------------------------------------------------------- level-complete sequence

        /// <summary>What a delivered order earned, settled at delivery; the level-complete screen shows it.</summary>
        public sealed class Order_Outcome
        {
            public SingleOrder Order;
            public int Stars, Price, Cost, Tip;
            public float Fame_Before, Fame_After, Ceiling_Before, Ceiling_After, Cash_Before, Cash_After;
            public int Profit => Price - Cost;
            public int Total_Earned => Profit + Tip;
        }

        Order_Outcome _outcome;
        bool _outcomeShown;
        /// <summary>The outcome of the order delivered last (null before the first in this kitchen).</summary>
        public Order_Outcome Last_Outcome => _outcome;

        /// <summary>
        /// Settles the delivered order: its stars, the fame it adds (doubling the ceiling when reached), and its
        /// price and tip credited to the cash; all of it is stored in this frame, so it reaches the disk in the
        /// same write as the level and order number the delivery moved on. The level-complete screen then only
        /// shows it. An order is settled once: asking again for the same order gives the same outcome and
        /// credits nothing.
        /// </summary>
        public Order_Outcome Commit_Order()
        {
            EnsureLoaded();
            var order = StaticVariables.CurrentRecipe_Info;
            // The same order again (or, with no order record, the one settled and not yet shown): nothing more.
            if (_outcome != null && (order != null ? ReferenceEquals(_outcome.Order, order) : _outcome.Order == null && !_outcomeShown)) return _outcome;
            var record = order?.RecipeInfo ?? new SingeRecipe();
            var o = new Order_Outcome { Order = order };
            // The totals are read again from the store as each level's results begin, which is now.
            LoadTotals();

            int totalTime = (int)record.TimeToComplete;
            int usedTime = (int)(record.TimeToComplete - record.CompletionTime);
            o.Stars = Mathf.Clamp(Update_Stars(totalTime, usedTime), 0, MaxStars);

            o.Fame_Before = Progress.FamePoints;
            o.Fame_After = (int)(o.Fame_Before + GetFame_Points(record.DiffifultyIndex, o.Stars));
            o.Ceiling_Before = Progress.MaxFamePoints;
            if (Progress.MaxFamePoints <= o.Fame_After) Progress.MaxFamePoints *= 2;
            o.Ceiling_After = Progress.MaxFamePoints;

            // The ingredients were debited while cooking, so the order credits its price and tip once.
            o.Price = record.TotalPrice;
            o.Cost = IngredientCost(record);
            o.Tip = (int)GetTipAmount(o.Stars, o.Price);
            o.Cash_Before = Progress.TotalCash;
            o.Cash_After = o.Cash_Before + o.Price + o.Tip;

            Progress.FamePoints = o.Fame_After;
            Progress.TotalCash = o.Cash_After;
            NewProgress_Update();
            Prefs.Write_Soon();
            _outcome = o;
            _outcomeShown = false;
            return o;
        }

        /// <summary>
        /// The level-complete screen: rates the delivered order, counts the fame up, counts up price, ingredient
        /// cost, profit, tip and total earned, and shows the payout. The level-complete flow starts it and waits
        /// for it. What it shows was settled and stored at delivery (<see cref="Commit_Order"/>); it counts up
        /// from the totals before the order and credits nothing itself.
        /// </summary>
        public IEnumerator<object> Start_CalculatingProgress()
        {
            LevelCompleteSequenceDone = false;
            var o = Commit_Order();
            _outcomeShown = true;
            Ini_ProgressValues();
            // The stored totals already hold the order: the screen starts from where they stood before it.
            SetText(FamePoints_text, G(o.Fame_Before) + "/" + G(o.Ceiling_Before));
            if (FamePoints_FillImage != null) FamePoints_FillImage.fillAmount = o.Ceiling_Before > 0f ? o.Fame_Before / o.Ceiling_Before : 0f;
            SetText(Total_Cash_Text, G(o.Cash_Before));
            if (HomeButton != null) HomeButton.SetActive(false);
            if (NextrecipeButton != null) NextrecipeButton.SetActive(false);
            var order = o.Order;
            if (RecipeImage != null && order?.OrderImage != null) RecipeImage.sprite = order.OrderImage;
            yield return new WaitForSeconds(1f);

            // Stars from the time used.
            int stars = o.Stars;
            // The row shows when it counts: the places and the first star come together.
            foreach (var slot in Star_Slots) if (slot != null) slot.SetActive(true);
            for (int i = 0; i < stars && i < Stars.Count; i++)
            {
                if (Stars[i] != null) Stars[i].SetActive(true);
                yield return new WaitForSeconds(0.2f);
            }
            yield return new WaitForSeconds(1f);

            // Fame.
            SetText(FamePoints_text, G(o.Fame_Before) + "/" + G(o.Ceiling_After));
            yield return Lerp_IncrementalProgress(o.Fame_Before, o.Fame_After, o.Ceiling_After, 1f, FamePoints_text, FamePoints_FillImage);

            // The bill of the order.
            PlayOwnSound(CountingSound);
            int price = o.Price, cost = o.Cost, profit = o.Profit, tip = o.Tip, totalEarned = o.Total_Earned;
            float t = 0f;
            while (true)
            {
                t += Time.deltaTime / 1.5f;
                float k = Mathf.Clamp01(t);
                SetText(Price_text, CountLabel(price, k));
                SetText(Cost_text, CountLabel(cost, k));
                SetText(Profit_text, CountLabel(profit, k));
                SetText(Tip_text, CountLabel(tip, k));
                SetText(TotalEarned_text, CountLabel(totalEarned, k));
                if (t >= 1f) break;
                yield return null;
            }

            // Pay-out: shown on the counter, already credited at delivery.
            StopOwnSound();
            StartCoinBurst();
            Cashregister("Profit", "+" + totalEarned.ToString(Inv), "1");
            if (isActiveAndEnabled) yield return StartCoroutine(CountCash(o.Cash_Before, o.Cash_After));
            SetText(Total_Cash_Text, G(Progress.TotalCash));

            NewProgress_Update();
            yield return new WaitForSeconds(2f);

            if (HomeButton != null) HomeButton.SetActive(true);
            if (NextrecipeButton != null) NextrecipeButton.SetActive(true);
            if (Prefs.GetInt(PrefKeys.Tutorial_Actiavtion_Pref) == 0)
            {
                Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, 1);
                Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, 1);
            }
            LevelCompleteSequenceDone = true;
        }

        /// <summary>Counts the fame label and bar from ini to Final over t seconds.</summary>
        IEnumerator<object> Lerp_IncrementalProgress(float ini, float Final, float MaxValue, float t, Text label, Image bar)
        {
            float fromFill = bar != null ? bar.fillAmount : 0f;
            float toFill = MaxValue > 0f ? Final / MaxValue : 0f;
            PlayOwnSound(CountingSound);
            float from = (int)ini, to = (int)Final;
            float timer = 0f;
            while (true)
            {
                timer += t > 0f ? Time.deltaTime / t : 1f;
                float k = Mathf.Clamp01(timer);
                // Whole points, as the bar's ends are.
                float value = Mathf.Clamp(MathF.Round(Mathf.LerpUnclamped(from, to, k)), 0f, Progress.MaxFamePoints);
                SetText(label, Hud_Strings.Fraction((int)value, (int)MaxValue));
                if (bar != null) bar.fillAmount = Mathf.LerpUnclamped(fromFill, toFill, k);
                if (timer >= 1f) break;
                yield return null;
            }
            StopOwnSound();
        }

        /// <summary>Counts a label alone from ini to Final over t seconds, with one decimal and " c".</summary>
        IEnumerator<object> Lerp_IncrementalProgress(float ini, float Final, float t, Text label)
        {
            float timer = 0f;
            while (true)
            {
                timer += t > 0f ? Time.deltaTime / t : 1f;
                SetText(label, Hud_Strings.Coins((int)MathF.Round(Mathf.LerpUnclamped(ini, Final, Mathf.Clamp01(timer)))));
                if (timer >= 1f) break;
                yield return null;
            }
        }

        // Whole coins: the amounts are whole, so the count never shows a fraction of a coin.
        static string CountLabel(int value, float k) => Hud_Strings.Coins((int)MathF.Round(Mathf.LerpUnclamped(0f, value, k)));

        /// <summary>Shortest general form of a float: 12, 12.5, 37.5.</summary>
        internal static string G(float v) => v.ToString(Inv);

        static void SetText(Text label, string text)
        {
            if (label != null) label.text = text;
        }

        // ---------------------------------------------------------------- the rest of the kitchen

        static int UnitPrice(Ingredient ingredient) => ItemPriceDetection_Handler.UnitPrice(ingredient);

        static string IngredientName(Ingredient ingredient) => ItemPriceDetection_Handler.NameOf(ingredient);

        int IngredientCost(SingeRecipe record)
        {
            var handler = Registry?._ItemPriceDetection_Handler;
            if (handler != null) return handler.GetAllIngredients_Cost();
            return ItemPriceDetection_Handler.CostOf(record, UnitPrice);
        }

        SingleUtensil FindUtensil(UtensilesMachines_Type type)
        {
            var manager = Registry?._UtensilManager;
            if (manager != null && manager.AllUtensils.TryGetValue(type, out var u)) return u;
            return UtensilCatalogue.Create().TryGetValue(type, out var fresh) ? fresh : null;
        }

        static ReferenceManager Registry => KitchenRegistry.Live;

        void SetTutorialRecipeStars(int stars)
        {
            // The tutorial coffee controller keeps an integer "stars"; it is reached by name because the
            // controller may be any recipe component the scene chose.
            if (_CoffeeRecipe_Tutorial == null) return;
            var field = _CoffeeRecipe_Tutorial.GetType().GetField("stars");
            if (field != null && field.FieldType == typeof(int)) field.SetValue(_CoffeeRecipe_Tutorial, stars);
        }

        void ShowPriceTag(Transform at, int amount)
        {
            var coins = Registry?._CoinsAnimationHandler;
            if (coins != null) coins.AddCoins_PriceTag(TagPosition(at), amount);
        }

        void ShowGrantTag(int amount)
        {
            var coins = Registry?._CoinsAnimationHandler;
            var start = Registry?.CoinsStartingPos;
            if (coins != null) coins.AddCoins_PriceTag2(TagPosition(start != null ? start.transform : null), amount);
        }

        void StartCoinBurst()
        {
            var coins = Registry?._CoinsAnimationHandler;
            if (coins != null) coins.AddCoins(TagPosition(CoinSpawnPoint));
        }

        /// <summary>
        /// Where a price tag or coin starts, in HUD canvas units: the middle of a HUD element (a shop card's
        /// price, whatever its pivot), or a scene object's position as the main camera sees it.
        /// </summary>
        internal static Vector3 TagPosition(Transform at)
        {
            if (at == null) return Vector3.zero;
            var rect = at.GetComponent<UIRect>();
            if (rect != null) { var p = rect.CanvasRect.center; return new Vector3(p.x, p.y, 0f); }
            var cam = Camera.main;
            if (cam == null) return at.position;
            var screen = cam.WorldToScreenPoint(at.position);
            var canvas = Canvas.All.Count > 0 ? Canvas.All[0] : null;
            var c = canvas != null ? canvas.ScreenToCanvas(new Vector2(screen.x, screen.y)) : new Vector2(screen.x, screen.y);
            return new Vector3(c.x, c.y, 0f);
        }

        static void PlayInteractionSound(All_Intrection_Sounds sound, bool loop)
        {
            var player = Item_Sound_Behaviour.Instance;
            if (player == null) return;
            if (sound == All_Intrection_Sounds.None) player.Play_Sound(sound, false, false);
            else if (loop) player.Play_Sound(sound, true, false);
            else player.Play_Sound(sound, false, true);
        }

        AudioSource _source;

        AudioSource OwnSource
        {
            get
            {
                if (_source == null)
                {
                    _source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
                    _source.playOnAwake = false;
                }
                return _source;
            }
        }

        void PlayOwnSound(AudioClip clip)
        {
            if (clip == null) return;
            var source = OwnSource;
            source.clip = clip;
            source.Play();
        }

        void StopOwnSound()
        {
            if (_source != null) _source.Stop();
        }
    }
}
