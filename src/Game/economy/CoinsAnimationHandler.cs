namespace Kitchen;

/// <summary>
/// Makes every change of cash visible: a price tag pops up where the money was spent or granted and flies to
/// the HUD's cash counter, which pulses; a payout sends a burst of ten coins from the level-complete screen
/// to the counter. Positions are HUD canvas positions.
/// </summary>
public class CoinsAnimationHandler : Behaviour
{
    public const int Burst_Coins = 10;
    /// <summary>How far above its item an ingredient's name tag starts (canvas units; y grows downwards).</summary>
    public const float Name_Tag_Raise = 90f;

    public GameObject CoinPrefeb;
    public Transform CoinGen_Parent;
    /// <summary>The price tag template: a text label with a mover, its first child an icon.</summary>
    public GameObject PriceTag_Text_Prefeb;
    /// <summary>Where tags fly while a panel takes the screen (a shop card's price): over the panels.</summary>
    public Transform PriceTag_Text_Prefeb_Parent;
    /// <summary>
    /// Where tags fly during play (an ingredient's name and price at its item): under every HUD widget, so the
    /// day label, the pause button, the banner, the order card and the cash rows are never drawn over.
    /// </summary>
    public Transform PriceTag_Kitchen_Parent;
    public Vector3 StartPos, TargetPos;
    public Vector3 StartPos2, TargetPos2;
    /// <summary>The HUD cash counter: every tag and payout coin flies there.</summary>
    public Transform MainCashReceiving_Point;
    /// <summary>Carried, not used: a burst is always ten coins.</summary>
    public int MaxGenCoin_Count = 10;
    /// <summary>The HUD cash bar, which pulses while a tag arrives.</summary>
    public GameObject CurrencyBar;
    public bool instantiate_checker_ingredient, instantiate_checker_price;
    /// <summary>Colours of spent and granted amounts.</summary>
    public Color Spent_Color = Color.Hex("#FF6B6B"), Granted_Color = Color.Hex("#7CFC9A"), Name_Color = Color.white;

    /// <summary>HUD panels a price tag never covers (the objective banner, the cash counter): a tag that would pop
    /// up over one starts just below it, and tags end their flight just under the counter.</summary>
    public List<UIRect> Keep_Clear_Of = new();
    /// <summary>Canvas units kept between a tag and the panels it keeps clear of.</summary>
    public const float Clear_Margin = 10f;
    // A flying tag grows by up to this much on its way (see the mover's scale curve).
    const float Tag_Growth = 1.3f;

    Routine _barPulse;

    /// <summary>The cash counter's position now.</summary>
    Vector3 CounterPosition => MainCashReceiving_Point != null ? UserProgress.TagPosition(MainCashReceiving_Point) : Vector3.zero;

    /// <summary>Half the size of a price tag at its largest, in canvas units.</summary>
    Vector2 TagHalf
    {
        get
        {
            var r = PriceTag_Text_Prefeb != null ? PriceTag_Text_Prefeb.GetComponent<UIRect>() : null;
            if (r == null) return Vector2.zero;
            var c = r.CanvasRect;
            var s = r.transform.localScale;
            return new Vector2(c.width / MathF.Max(MathF.Abs(s.x), 1e-3f), c.height / MathF.Max(MathF.Abs(s.y), 1e-3f)) * (0.5f * Tag_Growth);
        }
    }

    /// <summary>Where a tag meant to pop up at <paramref name="p"/> starts so that it covers none of <see cref="Keep_Clear_Of"/>.</summary>
    internal Vector3 Clear_Start(Vector3 p)
    {
        var half = TagHalf;
        // Twice round: moving below one panel can bring the tag onto a lower one.
        for (int pass = 0; pass < 2; pass++)
            foreach (var r in Keep_Clear_Of)
            {
                if (r == null || !r.gameObject.activeInHierarchy) continue;
                var c = r.CanvasRect;
                bool acrossX = p.x + half.x > c.x - Clear_Margin && p.x - half.x < c.x + c.width + Clear_Margin;
                bool acrossY = p.y + half.y > c.y - Clear_Margin && p.y - half.y < c.y + c.height + Clear_Margin;
                if (acrossX && acrossY) p.y = c.y + c.height + half.y + Clear_Margin;
            }
        return p;
    }

    /// <summary>Where a tag's flight ends: just under the cash counter, so it never covers the figure.</summary>
    internal Vector3 TagLanding
    {
        get
        {
            var bar = CurrencyBar != null ? CurrencyBar.GetComponent<UIRect>() : null;
            if (bar == null) return CounterPosition;
            var c = bar.CanvasRect;
            return new Vector3(c.x + c.width * 0.5f, c.y + c.height + TagHalf.y + Clear_Margin, 0f);
        }
    }

    // ---------------------------------------------------------------- operations

    /// <summary>Ten coins from <paramref name="StartPoint"/> to the cash counter (an order's payout).</summary>
    public void AddCoins(Vector3 StartPoint)
    {
        StartPos = StartPoint;
        TargetPos = CounterPosition;
        StartCoroutine(PlayCoinAnimation(Burst_Coins, 0f));
    }

    /// <summary>Ten coins from the cash counter to <paramref name="EndPoint"/>.</summary>
    public void RemoveCoins(Vector3 EndPoint)
    {
        StartPos = CounterPosition;
        TargetPos = EndPoint;
        StartCoroutine(PlayCoinAnimation(Burst_Coins, 0f));
    }

    /// <summary>A spent amount: "-" and the amount, flying to the counter.</summary>
    public void AddCoins_PriceTag(Vector3 StartPoint, int Amount) => AmountTag(StartPoint, "-" + Amount, Spent_Color);

    /// <summary>A granted amount, with no sign.</summary>
    public void AddCoins_PriceTag2(Vector3 StartPoint, int Amount) => AmountTag(StartPoint, Amount.ToString(), Granted_Color);

    /// <summary>An ingredient's charge: its name above the item, then "-" and the amount at the item 0.3 s later.</summary>
    public void AddCoins_PriceTag(Vector3 StartPoint, string RecipeName, int Amount)
    {
        if (!isActiveAndEnabled) return;
        StartCoroutine(Addcoins_Ingredients(StartPoint, RecipeName, Amount));
    }

    // ---------------------------------------------------------------- tags

    GameObject MakeTag()
    {
        if (PriceTag_Text_Prefeb == null) return null;
        var tag = Instantiate(PriceTag_Text_Prefeb, Tag_Parent_Now);
        tag.SetActive(false);
        return tag;
    }

    /// <summary>Over the panels while one takes the middle of the screen, else under the HUD's widgets.</summary>
    internal Transform Tag_Parent_Now =>
        PriceTag_Kitchen_Parent != null && !UI.Panel_Over_Middle() ? PriceTag_Kitchen_Parent : PriceTag_Text_Prefeb_Parent;

    static void Place(GameObject o, Vector3 at)
    {
        var rect = o.GetComponent<UIRect>();
        if (rect != null) rect.SetCanvasPosition(new Vector2(at.x, at.y));
        else o.transform.position = at;
    }

    static void SetText(GameObject tag, string text, Color color)
    {
        var label = tag.GetComponent<Text>();
        if (label == null) return;
        label.text = text;
        label.color = color;
        // As wide as its text, so the tag (its icon just left of the words) is drawn centred where it pops up.
        var r = label.rect;
        if (r != null) r.sizeDelta = new Vector2(Text_Width(label), r.sizeDelta.y);
    }

    /// <summary>About how wide a label's text is drawn, in canvas units.</summary>
    internal static float Text_Width(Text t) => (t.text?.Length ?? 0) * t.fontSize * 0.55f + 8f;

    static void SetUp(GameObject o, Vector3 target, bool swing = true)
    {
        var mover = o.GetComponent<CoinsMovetoTarget_UI>();
        if (mover == null) return;
        // Tags fly straight (the swing would lift them onto the banner); coins swing.
        mover.Set_Perms(true, swing, new Vector2(0.75f, 1f), true);
        mover._Perms.TargetPos = target;
    }

    void AmountTag(Vector3 start, string text, Color color)
    {
        if (!isActiveAndEnabled) return;
        var tag = MakeTag();
        if (tag == null) return;
        StartPos = Clear_Start(start);
        TargetPos = TagLanding;
        Place(tag, StartPos);
        SetText(tag, text, color);
        tag.SetActive(true);
        SetUp(tag, TargetPos, swing: false);
        PulseCashBar();
    }

    IEnumerator<object> Addcoins_Ingredients(Vector3 start, string name, int amount)
    {
        StartPos2 = start;
        TargetPos2 = TagLanding;
        if (instantiate_checker_ingredient)
        {
            yield return new WaitForSeconds(0.6f);
            instantiate_checker_ingredient = false;
        }
        var tag = MakeTag();
        if (tag != null)
        {
            Place(tag, Clear_Start(StartPos2 + new Vector3(0f, -Name_Tag_Raise, 0f)));
            SetText(tag, name ?? "", Name_Color);
            tag.SetActive(true);
            SetUp(tag, TargetPos2, swing: false);
            if (tag.transform.childCount > 0) tag.transform.GetChild(0).gameObject.SetActive(false);
        }
        yield return new WaitForSeconds(0.3f);
        StartCoroutine(AddCoins_PriceTag3(start, amount));
    }

    IEnumerator<object> AddCoins_PriceTag3(Vector3 start, int amount)
    {
        if (instantiate_checker_price)
        {
            yield return new WaitForSeconds(0.6f);
            instantiate_checker_price = false;
        }
        AddCoins_PriceTag(start, amount);
    }

    // ---------------------------------------------------------------- coins

    IEnumerator<object> PlayCoinAnimation(int total_Coins, float t)
    {
        var start = StartPos;
        var target = TargetPos;
        for (int i = 0; i < total_Coins; i++)
        {
            if (CoinPrefeb != null)
            {
                var coin = Instantiate(CoinPrefeb, CoinGen_Parent);
                coin.SetActive(false);
                var d = OnUnitSphere();
                Place(coin, start + d * 2f * Screen.dpi / 10f);
                coin.SetActive(true);
                SetUp(coin, target);
            }
            yield return null;
        }
    }

    static Vector3 OnUnitSphere()
    {
        var v = Engine.Random.insideUnitSphere;
        return v.sqrMagnitude > 1e-6f ? v.normalized : new Vector3(1f, 0f, 0f);
    }

    void PulseCashBar()
    {
        if (CurrencyBar == null) return;
        if (_barPulse != null) StopCoroutine(_barPulse);
        _barPulse = StartCoroutine(CurrencyBarAnimator());
    }

    IEnumerator<object> CurrencyBarAnimator()
    {
        var pulse = CurrencyBar.GetComponent<UI_Pulse>();
        if (pulse != null) pulse.enabled = true;
        yield return new WaitForSeconds(2f);
        if (pulse != null) pulse.enabled = false;
        _barPulse = null;
    }
}

/// <summary>The move of one coin or tag: from where it popped up to its target, over a time in seconds.</summary>
public class CoinMoveParms
{
    public Vector3 IniPos;
    public Vector3 TargetPos;
    public float _time;
    /// <summary>Remove the object at the end rather than hide it.</summary>
    public bool DestroyAble;

    public CoinMoveParms() { }

    public CoinMoveParms(Vector3 start, Vector3 target, float time, bool removable)
    {
        IniPos = start; TargetPos = target; _time = time; DestroyAble = removable;
    }
}

/// <summary>Marks a price tag; it has no behaviour.</summary>
public class PriceTag_Setting : Behaviour
{
}

/// <summary>
/// On every coin and price tag: when shown it pops (grows from a quarter of its size), waits a moment,
/// then moves along authored curves to its target and removes itself.
/// </summary>
public class CoinsMovetoTarget_UI : Behaviour
{
    public CoinMoveParms _Perms = new CoinMoveParms();
    public readonly ScriptEvent CoinReached_TargetEvent = new();
    public AnimationCurve SpeedCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve MovementVariationCurve = new(new Keyframe(0, 0), new Keyframe(0.5f, 1f), new Keyframe(1, 0));
    public AnimationCurve ScaleVariationCurve = new(new Keyframe(0, 0), new Keyframe(0.4f, 0.06f), new Keyframe(1, -0.12f));
    /// <summary>Height of the sideways swing, in tenths of the screen's dots per inch.</summary>
    public float y_Offset = -4f;
    bool EaseTypeStatus = true;
    bool Has_Y_Offset = true;
    /// <summary>Range of the random wait after the pop, in seconds.</summary>
    public Vector2 WaitRanger_AfterPop = new(0.1f, 0.35f);
    /// <summary>Seconds the pop takes; its end starts the move.</summary>
    public float Pop_Seconds = 0.25f;

    bool _popping;
    float _pop;
    bool _moving;

    /// <summary>Whether the object is on its way (tests read it).</summary>
    public bool Moving => _moving;

    protected internal override void OnEnable()
    {
        _Perms.IniPos = CurrentPosition;
        transform.localScale = new Vector3(0.25f, 0.25f, 0.25f);
        _popping = true;
        _pop = 0f;
        _moving = false;
    }

    protected internal override void Update()
    {
        if (!_popping) return;
        _pop += Time.deltaTime;
        float k = Pop_Seconds > 0f ? Mathf.Clamp01(_pop / Pop_Seconds) : 1f;
        float s = Mathf.Lerp(0.25f, 1f, k);
        transform.localScale = new Vector3(s, s, s);
        if (k >= 1f) StartMoving();
    }

    Vector3 CurrentPosition
    {
        get
        {
            var rect = GetComponent<UIRect>();
            if (rect != null) { var p = rect.CanvasPivotPosition; return new Vector3(p.x, p.y, 0f); }
            return transform.position;
        }
        set
        {
            var rect = GetComponent<UIRect>();
            if (rect != null) rect.SetCanvasPosition(new Vector2(value.x, value.y));
            else transform.position = value;
        }
    }

    /// <summary>The end of the pop: the move begins.</summary>
    public void StartMoving()
    {
        _popping = false;
        if (_moving) return;
        _moving = true;
        StartCoroutine(CoinMoving());
    }

    /// <summary>Sets the move up: easing and swing on or off, a random duration in the given range, removable or not.</summary>
    public void Set_Perms(bool EnableEaseType, bool Enable_YOffset, Vector2 TimeToCom, bool CanBeDestroy)
    {
        EaseType(EnableEaseType);
        SetY_Offset(Enable_YOffset);
        _Perms._time = Engine.Random.Range(TimeToCom.x, TimeToCom.y);
        _Perms.DestroyAble = CanBeDestroy;
    }

    public void EaseType(bool SetType) => EaseTypeStatus = SetType;

    public void SetY_Offset(bool Status) => Has_Y_Offset = Status;

    IEnumerator<object> CoinMoving()
    {
        yield return new WaitForSeconds(Engine.Random.Range(WaitRanger_AfterPop.x, WaitRanger_AfterPop.y));
        float timer = 0f;
        float duration = _Perms._time > 0f ? _Perms._time : 1f;
        while (true)
        {
            if (timer > 0.9f)
            {
                CoinReached_TargetEvent.Invoke();
                if (_Perms.DestroyAble) Destroy(gameObject);
                else gameObject.SetActive(false);
                yield break;
            }
            timer += Time.deltaTime / duration;
            float p = EaseTypeStatus ? SpeedCurve.Evaluate(timer) : timer;
            float swing = Has_Y_Offset ? MovementVariationCurve.Evaluate(p) : 0f;
            float growth = ScaleVariationCurve.Evaluate(p);
            float q = Mathf.Clamp01(p);
            var target = _Perms.TargetPos + new Vector3(0f, swing * y_Offset * Screen.dpi / 10f, 0f);
            CurrentPosition = _Perms.IniPos + (target - _Perms.IniPos) * q;
            float s = 1f + 5f * growth * q;
            transform.localScale = new Vector3(s, s, s);
            yield return null;
        }
    }
}

/// <summary>A gentle pulse of a HUD element's size while enabled.</summary>
public class UI_Pulse : Behaviour
{
    public float Amount = 0.08f;
    public float Speed = 9f;
    float _t;

    protected internal override void OnEnable() => _t = 0f;

    protected internal override void Update()
    {
        _t += Time.deltaTime;
        float s = 1f + Amount * MathF.Sin(_t * Speed);
        transform.localScale = new Vector3(s, s, 1f);
    }

    protected internal override void OnDisable() => transform.localScale = Vector3.one;
}
