namespace Kitchen
{
    /// <summary>
    /// The order card's countdown: counts the order's time down on a bar and a label, warns in the last 30
    /// seconds, offers extra time when it runs out, and starts the level-complete or level-fail flow.
    /// Tapping the card zooms it to the middle of the screen; tapping the dimmed panel behind it sends it back.
    /// </summary>
    public class OrderTimeControl : Behaviour
    {
        public const float WarningSeconds = 30f;

        public OrderSystem_Manager _OrderSystem_Manager;
        /// <summary>Carried, not used.</summary>
        public bool StartTimer;
        /// <summary>The order's full time in seconds.</summary>
        public float TotalAvalibleTime;
        /// <summary>Seconds left.</summary>
        public float CurrentTime;
        /// <summary>CurrentTime / TotalAvalibleTime: the bar's fill.</summary>
        public float Progress = 1f;
        /// <summary>Carried, not used.</summary>
        public GameObject OrderObj;
        /// <summary>The countdown bar.</summary>
        public Image Fill_Bar;
        /// <summary>The time label.</summary>
        public Text TimeLeft;
        /// <summary>Shows the recipe record's order text.</summary>
        public Text OrderDiscription;
        public Color DefulatColor = Color.white;
        public Color WarningColor = new Color(0.93f, 0.25f, 0.2f);
        public GameObject OrderCompletedText;
        public GameObject OrderFailedText;
        /// <summary>The looping ticking clock of the last 30 seconds.</summary>
        public AudioClip Ticktock;
        /// <summary>Played once when the time runs out.</summary>
        public AudioClip TimeFinish;
        /// <summary>A zoom is in progress.</summary>
        public bool IsClicked;
        /// <summary>The dimmed panel behind the card (the card's parent); its button sends the card back.</summary>
        public Image Notification_Panel;
        /// <summary>The card's resting position, taken when the card starts.</summary>
        public Vector3 Defulat_Pos;
        /// <summary>Where the zoomed card goes.</summary>
        public Transform ZoomInPos;
        /// <summary>Carried, not used: the zoom is linear.</summary>
        public AnimationCurve ZoomInCurve;
        /// <summary>Duration of one zoom in seconds.</summary>
        public float TimeToComplete = 1f;
        /// <summary>Zoom progress, 0..1.</summary>
        public float CurrentZooming_time;
        /// <summary>+1 zooming in, −1 zooming out.</summary>
        public int ZoomInOutControll = 1;
        public BoughtTimeStatus CurrentBuyingTime_Status;
        /// <summary>Extra seconds granted by the rewarded video.</summary>
        public int BoughtTime = 30;
        /// <summary>Seconds the bar takes to refill with the extra time.</summary>
        public float Refill_Time = 1f;
        public GameObject BuyMoretime_Reward_Button;
        public GameObject BuyMoretime_NoThanks_Button;
        /// <summary>Runs down while the extra-time offer waits.</summary>
        public Image ReviveTimer_Bar;
        /// <summary>Seconds the offer waits before the decline button is shown.</summary>
        public float ReviveWait_Time = 3f;
        /// <summary>The card listens to the rewarded-video result.</summary>
        public bool IsAnEventListner;
        /// <summary>The decline button has been shown for this wait.</summary>
        public bool NoThanksChecker;
        /// <summary>An extra-time video is pending.</summary>
        public bool extratimechecker;

        Routine CalculateRemaingTime_Co;
        Animator _timeLabelAnimator;
        AudioSource _audio;
        Button _panelButton;
        Button OrderButton;
        Action _onDelivered;
        Action<bool> _onReward;
        // Set once the level-fail flow has been started: the order's outcome is settled.
        bool _orderFailed;

        /// <summary>Whether the countdown routine is running (tests and the HUD read it).</summary>
        public bool IsCountingDown => CalculateRemaingTime_Co != null && !CalculateRemaingTime_Co.IsDone;
        /// <summary>The order has failed (the fail flow has begun); a dish put down now does not serve it.</summary>
        public bool OrderFailed => _orderFailed;

        // ---------------------------------------------------------------- lifecycle

        protected internal override void OnEnable()
        {
            OrderButton = GetComponent<Button>();
            // The card can be drawn once before its countdown starts: it shows the order's whole time then,
            // not the label's placeholder.
            var whole = StaticVariables.CurrentRecipe_Info?.RecipeInfo?.TimeToComplete ?? 0f;
            if (TimeLeft != null && whole > 0f && CalculateRemaingTime_Co == null && CurrentTime <= 0f) TimeLeft.text = TimeLabel(whole);
            var delivery = Registry?._Delivery_Receiver;
            if (delivery != null)
            {
                _onDelivered ??= OnOrderComplete;
                delivery.OnOrderDeliver.RemoveListener(_onDelivered);
                delivery.OnOrderDeliver.AddListener(_onDelivered);
            }
        }

        protected internal override void OnDisable()
        {
            var delivery = Registry?._Delivery_Receiver;
            if (delivery != null && _onDelivered != null) delivery.OnOrderDeliver.RemoveListener(_onDelivered);
            if (IsAnEventListner)
            {
                UnsubscribeReward();
                IsAnEventListner = false;
            }
        }

        protected internal override void Start()
        {
            Defulat_Pos = CardPosition;
            var parentImage = transform.parent != null ? transform.parent.GetComponent<Image>() : null;
            if (parentImage != null) Notification_Panel = parentImage;
            _timeLabelAnimator = TimeLeft != null ? TimeLeft.GetComponent<Animator>() : null;
            _audio = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
            _audio.playOnAwake = false;
            _panelButton = Notification_Panel != null ? Notification_Panel.GetComponent<Button>() : null;

            var record = StaticVariables.CurrentRecipe_Info?.RecipeInfo;
            TotalAvalibleTime = CurrentTime = record?.TimeToComplete ?? 0f;
            if (TimeLeft != null) TimeLeft.color = DefulatColor;
            if (OrderDiscription != null) OrderDiscription.text = record?.RecipeName ?? "";

            int tutorialDone = Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref);
            if (tutorialDone == 1 || Practice.Active)
            {
                if (TotalAvalibleTime > 0f)
                {
                    StartCalculatingTimeFromStart();
                    ShowTimerWidgets(true);
                }
                else
                {
                    // Without a time to count down the order would time out at once: it is served untimed.
                    Debug.LogWarning($"The order {StaticVariables.CurrentRecipe_Info?.RecipeType} has no time to count down; it is untimed");
                    ShowTimerWidgets(false);
                }
            }
            else if (tutorialDone == 0)
            {
                ShowTimerWidgets(false);
            }
        }

        protected internal override void Update()
        {
            var registry = Registry;
            if (registry != null && registry.ticktockchecker)
            {
                StopCountdown();
                if (_audio != null) _audio.Stop();
                registry.ticktockchecker = false;
                // The dish is on the window: an extra-time offer still open is withdrawn, so no advert is
                // watched for an order that is already served.
                WithdrawOffer();
            }

            if (IsClicked) Zoom();
        }

        // ---------------------------------------------------------------- card and panel

        /// <summary>Zooms the card to the middle of the screen.</summary>
        public void OrderClicked()
        {
            PlayButtonSound();
            if (OrderButton == null) OrderButton = GetComponent<Button>();
            if (OrderButton != null) OrderButton.interactable = false;
            ZoomInOutControll = 1;
            IsClicked = true;
            if (Notification_Panel != null) Notification_Panel.enabled = true;
        }

        /// <summary>Sends the card back to its corner and shows what the recipe needs.</summary>
        public void OrderUnClicked()
        {
            PlayButtonSound();
            ZoomInOutControll = -1;
            IsClicked = true;
            if (OrderButton == null) OrderButton = GetComponent<Button>();
            if (OrderButton != null) OrderButton.interactable = true;
            if (Notification_Panel != null) Notification_Panel.enabled = false;
            var recipes = Registry?._Recipe_Manager;
            if (recipes != null) recipes.Showrecipe_Requirements(StaticVariables.Current_recipe);
        }

        void Zoom()
        {
            float duration = TimeToComplete > 0f ? TimeToComplete : 1f;
            CurrentZooming_time += Time.deltaTime / duration * ZoomInOutControll;
            float z = Mathf.Clamp01(CurrentZooming_time);
            var target = ZoomInPos != null ? PositionOf(ZoomInPos) : Defulat_Pos;
            float scale = 1f + 1.5f * z;
            transform.localScale = new Vector3(scale, scale, scale);
            CardPosition = Defulat_Pos + (target - Defulat_Pos) * z;
            if (ZoomInOutControll < 0 && z <= 0f) { IsClicked = false; CurrentZooming_time = 0f; }
            else if (ZoomInOutControll > 0 && z >= 1f) { IsClicked = false; CurrentZooming_time = 1f; }
        }

        Vector3 CardPosition
        {
            get => PositionOf(transform);
            set
            {
                var rect = GetComponent<UIRect>();
                if (rect != null) rect.SetCanvasPosition(new Vector2(value.x, value.y) + rect.CanvasPivotPosition - rect.CanvasRect.center);
                else transform.position = value;
            }
        }

        static Vector3 PositionOf(Transform t)
        {
            var rect = t.GetComponent<UIRect>();
            // The card is placed by its centre, so it zooms about the middle whatever its pivot.
            if (rect != null) { var p = rect.CanvasRect.center; return new Vector3(p.x, p.y, 0f); }
            return t.position;
        }

        void ShowTimerWidgets(bool show)
        {
            var display = Display;
            if (display == null) return;
            if (display.TimerLeftText != null) display.TimerLeftText.gameObject.SetActive(show);
            if (display.TimerFill_Image != null) display.TimerFill_Image.gameObject.SetActive(show);
            if (display.TimerFill_Image_BG != null) display.TimerFill_Image_BG.gameObject.SetActive(show);
            // The clock goes with the countdown: an untimed order shows no clock, and its name moves into the
            // clock's place instead of leaving a gap.
            if (display.recipeImage == null) return;
            display.recipeImage.gameObject.SetActive(show);
            var name = OrderDiscription != null ? OrderDiscription.GetComponent<UIRect>() : null;
            var clock = display.recipeImage.GetComponent<UIRect>();
            if (name == null || clock == null) return;
            _nameX ??= name.anchoredPosition.x;
            name.anchoredPosition = new Vector2(show ? _nameX.Value : clock.anchoredPosition.x, name.anchoredPosition.y);
        }

        float? _nameX;

        NotificationDisplay Display =>
            (_OrderSystem_Manager != null ? _OrderSystem_Manager : Registry?._OrderSystem_Manager)?.NotificationDisplayData;

        // ---------------------------------------------------------------- extra time

        /// <summary>The player chose extra time: a rewarded video is requested.</summary>
        public void buyMoreTime_Button()
        {
            SubscribeReward();
            extratimechecker = true;
            IsAnEventListner = true;
            WithdrawOffer();
            if (RequestRewardedVideo()) return;
            // No video could be shown, so no answer will come: the offer stays up to be taken again or declined.
            extratimechecker = false;
            if (BuyMoretime_Reward_Button != null) BuyMoretime_Reward_Button.SetActive(true);
            if (NoThanksChecker && BuyMoretime_NoThanks_Button != null) BuyMoretime_NoThanks_Button.SetActive(true);
        }

        /// <summary>The player declined the extra time.</summary>
        public void Ignore_MoreTime_Button()
        {
            WithdrawOffer();
            UpdateTimeBoughtStatus(false);
        }

        /// <summary>
        /// A rewarded-video result. The card stays subscribed until it is hidden, so it also hears the results
        /// of other videos (the shop, the gift box); only the answer to its own pending extra-time request
        /// counts, so a failed gift-box video cannot fail the next time-up before the player is asked.
        /// </summary>
        void OnRewardResult(bool earned)
        {
            if (!extratimechecker) return;
            if (!earned) extratimechecker = false;
            UpdateTimeBoughtStatus(earned);
        }

        void UpdateTimeBoughtStatus(bool _Status)
        {
            if (!_Status)
            {
                CurrentBuyingTime_Status = BoughtTimeStatus.IgnoreBoughtMessage;
                return;
            }
            if (!extratimechecker) return;
            CurrentBuyingTime_Status = BoughtTimeStatus.BoughtSuccessfully;
            Recipe_Analytics.Report("Order_" + Saved_Progress.Order_Number + "_ExtraTime_RV");
            extratimechecker = false;
        }

        // ---------------------------------------------------------------- countdown

        /// <summary>Stops the countdown (the delivery window calls it when the dish is put down).</summary>
        public void stopCoRoutine()
        {
            StopCountdown();
        }

        /// <summary>Leaves five seconds on the clock.</summary>
        public void TimeFinisher()
        {
            CurrentTime = 5f;
        }

        void StartCalculatingTimeFromStart()
        {
            StopCountdown();
            CalculateRemaingTime_Co = StartCoroutine(CalculateRemaingTime());
        }

        void StopCountdown()
        {
            if (CalculateRemaingTime_Co != null) StopCoroutine(CalculateRemaingTime_Co);
            CalculateRemaingTime_Co = null;
        }

        IEnumerator<object> CalculateRemaingTime()
        {
            while (CurrentTime > 0f)
            {
                yield return null;
                CurrentTime -= Time.deltaTime;
                ShowTime();
                if (CurrentTime > 0f && CurrentTime < WarningSeconds)
                {
                    Warn();
                    if (_audio != null && !_audio.isPlaying)
                    {
                        _audio.clip = Ticktock;
                        _audio.loop = true;
                        if (Registry != null && Registry.ticktockchecker) _audio.Stop();
                        else _audio.Play();
                    }
                }
                else if (CurrentTime < 1f && _audio != null)
                {
                    _audio.Stop();
                    _audio.loop = false;
                    if (TimeFinish != null) _audio.PlayOneShot(TimeFinish);
                }
            }

            // Time is up: offer extra time for a rewarded video (not in free play: the practice card offers AGAIN).
            // The card zooms in to show it, and a tap on the dimmed panel must not send it back before the offer is answered.
            if (TimeLeft != null) TimeLeft.text = TimeFormating(0f);
            if (_panelButton != null) _panelButton.interactable = false;
            OrderClicked();
            if (Practice.Active)
            {
                yield return new WaitForSeconds(0.25f);
                if (OrderFailedText != null) OrderFailedText.SetActive(true);
                yield return new WaitForSeconds(1f);
                _orderFailed = true;
                LevelFail();
                yield break;
            }
            yield return new WaitForSeconds(0.5f);
            if (BuyMoretime_Reward_Button != null) BuyMoretime_Reward_Button.SetActive(true);
            if (ReviveTimer_Bar != null) ReviveTimer_Bar.fillAmount = 1f;
            float waitLeft = ReviveWait_Time;
            while (true)
            {
                if (CurrentBuyingTime_Status == BoughtTimeStatus.BoughtSuccessfully) break;
                if (CurrentBuyingTime_Status == BoughtTimeStatus.IgnoreBoughtMessage)
                {
                    yield return new WaitForSeconds(0.25f);
                    if (OrderFailedText != null) OrderFailedText.SetActive(true);
                    yield return new WaitForSeconds(1f);
                    _orderFailed = true;
                    LevelFail();
                    yield break;
                }
                if (_panelButton != null) _panelButton.interactable = false;
                if (waitLeft > 0f)
                {
                    waitLeft -= Time.deltaTime;
                    if (ReviveTimer_Bar != null) ReviveTimer_Bar.fillAmount = ReviveWait_Time > 0f ? Mathf.Clamp01(waitLeft / ReviveWait_Time) : 0f;
                    NoThanksChecker = false;
                }
                else if (!NoThanksChecker)
                {
                    if (BuyMoretime_NoThanks_Button != null) BuyMoretime_NoThanks_Button.SetActive(true);
                    NoThanksChecker = true;
                }
                yield return null;
            }

            // Extra time was granted: refill the bar.
            float from = CurrentTime, to = CurrentTime + BoughtTime, t = 0f;
            while (true)
            {
                t += Refill_Time > 0f ? Time.deltaTime / Refill_Time : 1f;
                CurrentTime = Mathf.Lerp(from, to, t);
                ShowTime();
                if (CurrentTime < WarningSeconds) Warn();
                else if (CurrentTime > WarningSeconds && TimeLeft != null) TimeLeft.color = DefulatColor;
                if (t >= 1f) break;
                yield return null;
            }
            yield return new WaitForSeconds(0.5f);
            OrderUnClicked();
            if (_panelButton != null) _panelButton.interactable = true;
            CurrentBuyingTime_Status = BoughtTimeStatus.WaitForPlayerDiscsion;
            if (_audio != null) _audio.Stop();
            StartCalculatingTimeFromStart();
        }

        /// <summary>Hides both buttons of the extra-time offer.</summary>
        void WithdrawOffer()
        {
            if (BuyMoretime_Reward_Button != null) BuyMoretime_Reward_Button.SetActive(false);
            if (BuyMoretime_NoThanks_Button != null) BuyMoretime_NoThanks_Button.SetActive(false);
        }

        void ShowTime()
        {
            Progress = TotalAvalibleTime > 0f ? CurrentTime / TotalAvalibleTime : 0f;
            if (Fill_Bar != null) Fill_Bar.fillAmount = Progress;
            if (TimeLeft != null) TimeLeft.text = TimeLabel(CurrentTime);
        }

        // The label changes once a second; it is formatted only then, not every frame of the countdown.
        int _labelMinutes = int.MinValue, _labelSeconds;
        string _label;

        string TimeLabel(float timer)
        {
            var (minutes, shown) = LabelParts(timer);
            if (_label == null || minutes != _labelMinutes || shown != _labelSeconds)
            {
                _labelMinutes = minutes;
                _labelSeconds = shown;
                _label = Format(minutes, shown);
            }
            return _label;
        }

        void Warn()
        {
            if (TimeLeft != null) TimeLeft.color = WarningColor;
            if (_timeLabelAnimator != null)
            {
                _timeLabelAnimator.enabled = false;
                _timeLabelAnimator.enabled = true;
            }
        }

        // ---------------------------------------------------------------- delivery

        void OnOrderComplete()
        {
            if (_orderFailed)
            {
                // The take-away of a dish put down after the fail flow began: the order stays failed.
                Debug.LogWarning("The order has already failed; its late delivery does not complete it");
                return;
            }
            // A dish put down while the failure banner showed stopped the fail flow: the order is served.
            WithdrawOffer();
            if (OrderFailedText != null) OrderFailedText.SetActive(false);
            var record = StaticVariables.CurrentRecipe_Info?.RecipeInfo;
            if (record != null) record.CompletionTime = CurrentTime;
            StopCountdown();
            if (isActiveAndEnabled) StartCoroutine(OrderDeliverSuccessfuly());
        }

        IEnumerator<object> OrderDeliverSuccessfuly()
        {
            OrderClicked();
            if (OrderButton != null) OrderButton.interactable = false;
            yield return new WaitForSeconds(0.4f);
            if (OrderCompletedText != null) OrderCompletedText.SetActive(true);
            LevelComplete();
        }

        /// <summary>The time label: minutes, a colon and two-digit seconds, the seconds shown three less than those of the minute.</summary>
        public string TimeFormating(float timer)
        {
            var (minutes, shown) = LabelParts(timer);
            return Format(minutes, shown);
        }

        static (int minutes, int shown) LabelParts(float timer)
        {
            int minutes = (int)MathF.Floor(timer / 60f);
            int s = (int)MathF.Floor(timer - 60f * minutes);
            return (minutes, s >= 3 ? s - 3 : 0);
        }

        static string Format(int minutes, int shown) =>
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, shown);

        // ---------------------------------------------------------------- the rest of the kitchen

        static ReferenceManager Registry => KitchenRegistry.Live;

        void PlayButtonSound()
        {
            var hud = Registry?._UI_Handler;
            if (hud != null) hud.Play_Button_Sound(true);
        }

        static void LevelComplete()
        {
            var game = GameManager.Instance;
            if (game != null) game.Level_Complete_Invoking(1);
        }

        static void LevelFail()
        {
            var game = GameManager.Instance;
            if (game != null) game.Level_Fail_Action();
        }

        void SubscribeReward()
        {
            var ads = Ads_Mediator.Instance;
            if (ads == null) return;
            _onReward ??= OnRewardResult;
            ads.RewardHandleEvent.RemoveListener(_onReward);
            ads.RewardHandleEvent.AddListener(_onReward);
        }

        void UnsubscribeReward()
        {
            var ads = Ads_Mediator.Ads_Mediator_instance;
            if (ads != null && _onReward != null) ads.RewardHandleEvent.RemoveListener(_onReward);
        }

        /// <summary>Asks for the video; false when none could be shown (then no answer follows).</summary>
        static bool RequestRewardedVideo()
        {
            var ads = Ads_Mediator.Instance;
            return ads != null && ads.Show_Rewarded_Video();
        }
    }
}
