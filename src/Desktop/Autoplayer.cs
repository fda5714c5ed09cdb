using System.Text;
using System.Text.Json;

namespace Kitchen.Desktop;

/// <summary>
/// Plays orders by itself through the same road a player takes: it turns the camera with look drags on the
/// HUD's look field, walks with the joystick, and presses the action buttons the HUD shows. It never calls
/// a recipe step. One call of <see cref="BeforeFrame"/> per frame drives it, in the headless host or the
/// window. Each finished order yields one JSON line.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>Longest an order may take, in game seconds, before it is given up.</summary>
    public float Order_Timeout_Seconds = 400f;
    /// <summary>Largest turn per look drag, in degrees (so the camera swings visibly rather than jumps).</summary>
    public float Max_Turn_Per_Drag = 14f;

    readonly List<int> _levels;
    int _next;
    Order_Run _run;
    readonly List<string> _events = new();
    readonly List<string> _objectives = new();
    readonly List<(string ingredient, int price)> _charges = new();
    readonly HashSet<int> _rowsSeen = new();

    public bool Finished { get; private set; }
    public bool All_Delivered { get; private set; } = true;
    public int Exit_Code => All_Delivered ? 0 : 1;
    /// <summary>Raised with each order's JSON line.</summary>
    public event Action<string> Order_Reported;
    public readonly List<string> Lines = new();

    /// <summary>Parses the option value: a recipe name or "all". Null and an error text when it names no order.</summary>
    public static Autoplayer Create(string what, out string error) => Create(what, null, false, out error);

    /// <summary>As <see cref="Create(string, out string)"/>, at human pace with these traits (null: fast).</summary>
    public static Autoplayer Create(string what, Human_Traits human, out string error) => Create(what, human, false, out error);

    /// <summary>As <see cref="Create(string, out string)"/>; with <paramref name="freePlay"/> the one dish is played as a practice order.</summary>
    public static Autoplayer Create(string what, bool freePlay, out string error) => Create(what, null, freePlay, out error);

    /// <summary>The autoplayer for an option value, at the given pace, in the story or as a practice order.</summary>
    public static Autoplayer Create(string what, Human_Traits human, bool freePlay, out string error)
    {
        error = null;
        if (freePlay)
        {
            if (Enum.TryParse<Recipe>(what, ignoreCase: true, out var dish) && Practice.Is_Dish(dish))
                return new Autoplayer(new List<int> { Math.Max(0, Array.IndexOf(RecipeBook.OrderSequence, dish)) }, human) { _free_Play = dish };
            error = $"--free-play --autoplay takes one dish, not \"{what}\". Dishes: {string.Join(", ", Practice.Book)}";
            return null;
        }
        var seq = RecipeBook.OrderSequence;
        if (string.Equals(what, Tutorial_Option, StringComparison.OrdinalIgnoreCase))
            return new Autoplayer(new List<int> { RecipeBook.TutorialOrderIndex }, human) { _new_Player = true };
        if (string.Equals(what, "all", StringComparison.OrdinalIgnoreCase))
            return new Autoplayer(Enumerable.Range(0, seq.Length).ToList(), human);
        if (Enum.TryParse<Recipe>(what, ignoreCase: true, out var r) && r != Recipe.None && Enum.IsDefined(r))
        {
            int i = Array.IndexOf(seq, r);
            if (i >= 0) return new Autoplayer(new List<int> { i }, human);
        }
        error = $"--autoplay takes a recipe name, \"all\" or \"{Tutorial_Option}\", not \"{what}\". Recipes: {string.Join(", ", seq.Distinct())}";
        return null;
    }

    Autoplayer(List<int> levels, Human_Traits human)
    {
        _levels = levels;
        _human = human;
        if (human != null) _random = new System.Random(human.Seed);
    }

    /// <summary>Prepares the stored progress as a returning player's and loads the kitchen for the first order.</summary>
    public void Begin()
    {
        // The autoplayer plays the real kitchen, whatever else was registered under its name.
        GameClipTable.Install();
        SceneManager.Register(Gameplay_2.Name, Gameplay_2.Build);
        Debug.LineLogged += OnLog;
        Objective_FewSec.ObjectiveShown += OnObjective;
        DialogSystem.BillPaid += OnBill;
        SceneManager.sceneLoaded += OnSceneLoaded;
        if (_free_Play != Recipe.None) { Begin_Practice(); return; }
        Practice.End();   // the story's orders (a practice chosen before is over)
        if (!_new_Player)
        {
            Prepare_Returning_Player();
            Saved_Progress.Level = _levels[0];
        }
        Start_Order(_levels[0], load: true);
    }

    /// <summary>
    /// Plays the order the kitchen now loaded announces, as the game chose it (after a declined offer, say),
    /// without loading the kitchen or choosing the level itself.
    /// </summary>
    public void Begin_Here()
    {
        Debug.LineLogged += OnLog;
        Objective_FewSec.ObjectiveShown += OnObjective;
        DialogSystem.BillPaid += OnBill;
        SceneManager.sceneLoaded += OnSceneLoaded;
        int level = StaticVariables.Level_ID >= 0 && StaticVariables.Level_ID < RecipeBook.OrderSequence.Length ? StaticVariables.Level_ID : _levels[0];
        _levels.Clear();
        _levels.Add(level);
        Start_Order(level, load: false);
    }

    /// <summary>The tutorial finished and the first conversation seen, as the game stores them.</summary>
    public static void Prepare_Returning_Player()
    {
        Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, 1);
        Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, 1);
        Prefs.SetInt(PrefKeys.Can_Play_Tutorial, Constants.Finished_Tutorial_Once);
        Prefs.SetInt(PrefKeys.Dialog_01_DisplayPref, 1);
        Saved_Progress.Tutorial_Stars = 1;
        if (Saved_Progress.Order_Number < 1) Saved_Progress.Order_Number = 1;
        if (!Prefs.HasKey(PrefKeys.Seen_Video_once)) Prefs.SetInt(PrefKeys.Seen_Video_once, 1);
    }

    void OnLog(Debug.Line l)
    {
        const string prefix = "Recipe Events: ";
        if (_run != null && l.Text.StartsWith(prefix, StringComparison.Ordinal)) _events.Add(l.Text.Substring(prefix.Length));
    }

    void OnObjective(string text) { if (_run != null) _objectives.Add(text); }

    void Start_Order(int level, bool load)
    {
        _events.Clear(); _objectives.Clear(); _charges.Clear(); _rowsSeen.Clear(); _bills.Clear();
        Clear_Shop_Record();
        _run = new Order_Run(this, level);
        if (load) SceneManager.LoadScene(Gameplay_2.Name);
    }

    public void End()
    {
        Debug.LineLogged -= OnLog;
        Objective_FewSec.ObjectiveShown -= OnObjective;
        DialogSystem.BillPaid -= OnBill;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        Order_Run.Forget_Said();
    }

    // What was kept about the scene that has gone (texts keyed by its objects) goes with it, or every kitchen
    // played would stay in memory.
    static void OnSceneLoaded(Scene _) => Order_Run.Forget_Said();

    /// <summary>One frame of play: reads the screen and the scene, then turns, walks or presses a button.</summary>
    public void BeforeFrame()
    {
        if (Finished || _run == null) return;
        Watch_Transactions();
        Answer_Conversation();
        var outcome = _run.Step();
        if (outcome == null) return;
        Report(outcome);
        _next++;
        if (_next >= _levels.Count) { Finished = true; End(); return; }
        int level = _levels[_next];
        // The level-complete menu's Next button loads the kitchen again; an order that could not be cooked
        // is skipped by storing the next level and loading the kitchen as that button would.
        // Declining the gift box, or a day-end conversation closing, moves on by itself.
        bool pressedNext = outcome.Went_On || outcome.Delivered && outcome.Next_Button != null && UI.Click(outcome.Next_Button);
        if (Saved_Progress.Level != level) Saved_Progress.Level = level;
        Start_Order(level, load: !pressedNext);
    }

    void Watch_Transactions()
    {
        var progress = ReferenceManager.instance != null ? ReferenceManager.instance._UserProgress : null;
        var list = progress != null ? progress.Cashregister_Prefeb_Parent : null;
        if (list == null) return;
        for (int i = 0; i < list.childCount; i++)
        {
            var row = list.GetChild(i).GetComponent<CashDeduction_Visibility>();
            if (row == null || row.Infotext == null || !_rowsSeen.Add(row.InstanceId)) continue;
            // "Sugar:-20*1": a charge of one unit of sugar at 20.
            var text = row.Infotext.text ?? "";
            int colon = text.LastIndexOf(':'), star = text.LastIndexOf('*');
            if (colon <= 0 || star < colon || colon + 1 >= text.Length || text[colon + 1] != '-') continue;
            string name = text.Substring(0, colon);
            if (Is_Utensil_Row(name)) continue;   // a purchase, reported under "bought"
            if (!int.TryParse(text.AsSpan(colon + 2, star - colon - 2), out int unit) || !int.TryParse(text.AsSpan(star + 1), out int qty)) continue;
            string ingredient = Ingredient_Named(name) ?? name;
            _charges.Add((ingredient, unit * qty));
        }
    }

    static string Ingredient_Named(string display)
    {
        foreach (Ingredient i in Enum.GetValues<Ingredient>())
            if (IngredientPriceTable.NameOf(i) == display) return i.ToString();
        return null;
    }

    void Report(Outcome o)
    {
        var buf = new MemoryStream();
        using (var w = new Utf8JsonWriter(buf))
        {
            w.WriteStartObject();
            w.WriteString("version", GameVersion.Current);
            w.WriteString("recipe", o.Recipe.ToString());
            w.WriteBoolean("delivered", o.Delivered);
            if (o.Reason != null) w.WriteString("reason", o.Reason);
            Write_Mode(w, o);
            w.WriteStartArray("objectives"); foreach (var x in _objectives) w.WriteStringValue(x); w.WriteEndArray();
            w.WriteStartArray("events"); foreach (var x in _events) w.WriteStringValue(x); w.WriteEndArray();
            w.WriteStartArray("charges");
            foreach (var (ing, price) in _charges) { w.WriteStartObject(); w.WriteString("ingredient", ing); w.WriteNumber("price", price); w.WriteEndObject(); }
            w.WriteEndArray();
            w.WriteStartArray("bought");
            foreach (var (utensil, cost) in _bought) { w.WriteStartObject(); w.WriteString("utensil", utensil); w.WriteNumber("cost", cost); w.WriteEndObject(); }
            w.WriteEndArray();
            w.WriteString("gift", _gift);
            w.WriteNumber("cash_before", o.Cash_Before);
            w.WriteNumber("cash_after", o.Cash_After);
            w.WriteNumber("stars", o.Stars);
            if (o.Delivered)
            {
                w.WriteString("fame", o.Fame);
                w.WriteNumber("price", o.Price);
                w.WriteNumber("ingredient_cost", o.Cost);
                w.WriteNumber("profit", o.Profit);
                w.WriteNumber("tip", o.Tip);
                w.WriteNumber("payout", o.Payout);
                w.WriteNumber("time_left", Math.Round(o.Time_Left, 1));
            }
            Write_Story(w);
            w.WriteNumber("next_level", Saved_Progress.Level);
            w.WriteNumber("sim_seconds", Math.Round(o.Sim_Seconds, 1));
            w.WriteString("pace", Pace);
            if (o.Time_Limit is float limit) w.WriteNumber("time_limit", Math.Round(limit, 1));
            w.WriteNumber("misses", o.Misses);
            w.WriteNumber("searches", o.Searches);
            Write_Steps(w, "missed_at", o.Missed_At);
            Write_Steps(w, "searched_at", o.Searched_At);
            w.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buf.ToArray());
        if (!o.Delivered) All_Delivered = false;
        Lines.Add(line);
        Order_Reported?.Invoke(line);
    }

    /// <summary>Writes per-step counts as [{"objective": ..., "count": n}], and nothing when there are none.</summary>
    static void Write_Steps(Utf8JsonWriter w, string name, List<(string objective, int count)> steps)
    {
        if (steps == null || steps.Count == 0) return;
        w.WriteStartArray(name);
        foreach (var (objective, count) in steps)
        {
            w.WriteStartObject(); w.WriteString("objective", objective); w.WriteNumber("count", count); w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    internal sealed class Outcome
    {
        public Recipe Recipe;
        public bool Delivered;
        public string Reason;
        public int Cash_Before, Cash_After, Stars, Price, Cost, Profit, Tip, Payout;
        public string Fame = "";
        public double Sim_Seconds, Time_Left;
        /// <summary>The order's full time in seconds; null for an untimed order.</summary>
        public float? Time_Limit;
        public int Misses, Searches;
        /// <summary>Misses and searches by the objective shown at the time (human pace).</summary>
        public List<(string objective, int count)> Missed_At, Searched_At;
        /// <summary>A practice order's result: the time taken, whether it set a record.</summary>
        public double Seconds_Taken;
        public bool New_Best;
        public List<string> Missing;
        public Button Next_Button;
        /// <summary>The play itself went on to the next order (the gift box's decline loads it).</summary>
        public bool Went_On;
    }

    /// <summary>The play of one order, from the kitchen's load to its level-complete screen.</summary>
    sealed partial class Order_Run
    {
        readonly Autoplayer _owner;
        readonly int _level;
        readonly double _started = Time.unscaledTimeAsDouble;
        enum Phase { Loading, Await_Order, Await_Station, Cooking, Await_Results }
        Phase _phase = Phase.Loading;
        Recipe _recipe;
        int _cashBefore = int.MinValue;
        bool _dragPending;
        GameObject _target;
        double _targetSince;
        int _clicks;
        double _lastClick;
        double _waitUntil;
        string _lastStatus = "loading the kitchen";
        float _bestDistance = float.MaxValue;
        double _progressAt;
        float _side = 1f;
        double _offTargetSince = -1;
        bool _offTargetCounted;
        float? _timeLimit;

        public Order_Run(Autoplayer owner, int level) { _owner = owner; _level = level; _recipe = RecipeBook.OrderSequence[level]; }

        double Now => Time.unscaledTimeAsDouble;

        public Outcome Step()
        {
            if (Now - _started > _owner.Order_Timeout_Seconds)
                return Fail($"gave up after {_owner.Order_Timeout_Seconds:0} s while {_lastStatus}");
            var gm = GameManager._GameManager_Instance;
            var refs = ReferenceManager.instance;
            if (gm == null || refs == null || !gm.isActiveAndEnabled) { _lastStatus = "loading the kitchen"; return null; }
            var joystick = Joystick_Of(gm);
            if (joystick != null) joystick.SetExternal(Vector2.zero);
            if (_cashBefore == int.MinValue && refs._UserProgress != null && Time.frameCount > 1)
                _cashBefore = (int)refs._UserProgress.Progress.TotalCash;
            var timer = refs._OrderSystem_Manager != null ? refs._OrderSystem_Manager._OrderTimeControl : null;
            if (_timeLimit == null && timer != null && timer.IsCountingDown && timer.TotalAvalibleTime > 0f) _timeLimit = timer.TotalAvalibleTime;
            if (Now < _waitUntil) return null;
            switch (_phase)
            {
                case Phase.Loading:
                    _phase = Phase.Await_Order;
                    return null;
                case Phase.Await_Order: return Take_Order(refs);
                case Phase.Await_Station: return Await_Station(gm, refs);
                case Phase.Cooking: return Cook(gm, refs);
                case Phase.Await_Results: return Results(refs);
            }
            return null;
        }

        Outcome Take_Order(ReferenceManager refs)
        {
            _lastStatus = "waiting for the order card";
            var orders = refs._OrderSystem_Manager;
            var timer = orders != null ? orders._OrderTimeControl : null;
            // The kitchen itself says when an order's dish has no station yet (and puts its card away).
            var notice = EngineObject.FindObjectOfType<Unavailable_Order_Notice>();
            if (notice != null && notice.Shown_For != null && ReferenceEquals(notice.Shown_For, StaticVariables.CurrentRecipe_Info))
            {
                _recipe = StaticVariables.Current_recipe;
                return Fail($"the {_recipe} recipe is not built yet");
            }
            if (timer == null || !timer.gameObject.activeInHierarchy || StaticVariables.CurrentRecipe_Info == null) return null;
            _recipe = StaticVariables.Current_recipe;
            if (timer.IsClicked) return null;   // still zooming
            var panel = timer.Notification_Panel;
            if (panel == null || !panel.enabled) return null;
            // Send the card back: tap the dimmed panel away from the card.
            var button = panel.GetComponent<Button>();
            var canvas = panel.GetComponentInParent<Canvas>();
            // Near the bottom middle of the dimmed panel, below the zoomed card, at any window shape.
            var point = canvas.CanvasToScreen(new Vector2(canvas.Size.x * 0.5f, canvas.Size.y - 30f));
            var (handler, _) = UI.HitTest(point);
            if (!ReferenceEquals(handler, button)) return null;
            if (!Reacted(button)) return null;
            UI.PointerDown(point);
            UI.PointerUp(point);
            _phase = Phase.Await_Station;
            return null;
        }

        Outcome Await_Station(GameManager gm, ReferenceManager refs)
        {
            _lastStatus = "waiting for the recipe's station";
            if (Answer_Shop(refs, out var shopFailed)) return shopFailed;
            var record = refs._EconomySystem != null ? refs._EconomySystem.GetRecipe_Info(_recipe) : null;
            var station = record?.Recipe_Obj;
            if (station == null) return Fail($"the kitchen has no station for {_recipe}");
            if (station.GetComponent<Recipe_Base_Class>() == null) return Fail($"the {_recipe} recipe is not built yet");
            if (!station.activeInHierarchy) return null;
            var follower = Follower(gm);
            if (follower != null && (follower.LockLook || follower.Cam_Changing_Pos)) return null;
            _phase = Phase.Cooking;
            return null;
        }

        Outcome Cook(GameManager gm, ReferenceManager refs)
        {
            var delivery = refs._Delivery_Receiver;
            if (delivery != null && delivery.State >= Delivery_Receiver.Window_State.Placed)
            {
                _phase = Phase.Await_Results;
                return null;
            }
            if (StaticVariables.Is_Level_Complete || Practice_Card_Shown(gm)) { _phase = Phase.Await_Results; return null; }
            var follower = Follower(gm);
            if (follower == null) return Fail("the camera has no follower");
            if (Lesson_Running) return Follow_Lesson(gm, follower);
            if (follower.LockLook || follower.Cam_Changing_Pos) { Hold_Still(); _lastStatus = "waiting for a camera turn"; return null; }

            var held = gm.Item_In_Hand;
            if (held != null && Flying(held)) { Hold_Still(); _lastStatus = "waiting for a flight"; return null; }
            if (Human) return Cook_By_Sight(gm, follower, held);
            var target = Pick_Target(gm, held);
            if (target == null) { _lastStatus = held != null ? Said("holding", held, tail: ", waiting for a place to put it") : "waiting (timer, pour or flight)"; _target = null; return null; }
            if (target != _target) { _target = target; _targetSince = Now; _clicks = 0; }
            _lastStatus = Said("going for", target);

            var cam = gm.Main_Camera;
            var aim = Aim_Point(target);
            float dist = (aim - cam.position).magnitude;
            // Walk closer first when the look ray would not reach.
            if (dist > gm.Ray_length * 0.85f)
            {
                var flat = new Vector3(aim.x - cam.position.x, 0, aim.z - cam.position.z);
                if (!Turn_Towards(follower, cam.position, cam.position + flat, 4f)) return null;
                // Walk on; when something blocks the way for a while, side-step along it.
                if (dist < _bestDistance - 0.05f) { _bestDistance = dist; _progressAt = Now; }
                bool stuck = Now - _progressAt > 1.0;
                if (stuck && Now - _progressAt > 2.5) { _bestDistance = dist; _progressAt = Now; _side = -_side; }
                Joystick_Of(gm)?.SetExternal(stuck ? new Vector2(0.8f * _side, 0.6f) : new Vector2(0f, 1f));
                _lastStatus = Said("walking to", target);
                return null;
            }
            _bestDistance = float.MaxValue; _progressAt = Now;
            if (!Turn_Towards(follower, cam.position, aim, 1.2f)) { _offTargetSince = -1; return null; }
            if (gm.Current_Hit_Item != target)
            {
                // Facing the target but the look ray finds something else for more than the frame the ray
                // takes to follow the camera: one miss per such look.
                if (_offTargetSince < 0) { _offTargetSince = Now; _offTargetCounted = false; }
                else if (!_offTargetCounted && Now - _offTargetSince > 0.1) { _offTargetCounted = true; _misses++; }
                _lastStatus = Said("looking at", target, Blocker(gm));
                Step_Round_Blocker(gm, target);
                return null;
            }
            var button = Button_For(gm._UI_Handler, target);
            if (button == null || !button.gameObject.activeInHierarchy) { _lastStatus = Said("looking at", target, tail: ", waiting for its button"); return null; }
            if (Now - _lastClick < 0.25) return null;
            if (UI.Click(button))
            {
                _lastClick = Now;
                _clicks++;
                _waitUntil = Now + 0.1;
            }
            if (_clicks > 20) return Fail($"pressing {button.name} on {target.name} changed nothing");
            return null;
        }

        Outcome Results(ReferenceManager refs)
        {
            _lastStatus = "waiting for the level-complete screen";
            if (Practice.Active) return Practice_Results();
            if (_pending != null) return Hold_For_Story(null);
            var progress = refs._UserProgress;
            if (progress == null || !progress.LevelCompleteSequenceDone) return null;
            if (progress.NextrecipeButton == null) return null;
            if (!progress.NextrecipeButton.activeInHierarchy && !(refs._RewardManager != null && refs._RewardManager.Asked)) return null;
            var o = new Outcome
            {
                Recipe = _recipe, Delivered = true,
                Cash_Before = _cashBefore == int.MinValue ? 0 : _cashBefore,
                Cash_After = Saved_Progress.Cash,
                Stars = progress.Stars.Count(s => s != null && s.activeSelf),
                Fame = progress.FamePoints_text != null ? progress.FamePoints_text.text : "",
                Price = Number(progress.Price_text), Cost = Number(progress.Cost_text), Profit = Number(progress.Profit_text),
                Tip = Number(progress.Tip_text), Payout = Number(progress.TotalEarned_text),
                Time_Left = StaticVariables.CurrentRecipe_Info?.RecipeInfo?.CompletionTime ?? 0f,
                Sim_Seconds = Now - _started,
                Time_Limit = _timeLimit, Misses = _misses, Searches = _searches, Missed_At = _missedAt, Searched_At = _searchedAt,
                Next_Button = progress.NextrecipeButton.GetComponent<Button>(),
            };
            // The screen is read before the gift box is answered: declining it goes on to the next order.
            var wentOn = Answer_Gift(refs);
            if (wentOn == null) return null;
            if (wentOn.Value) { o.Went_On = true; o.Next_Button = null; }
            return Hold_For_Story(o);
        }

        static int Number(Text t)
        {
            if (t == null) return 0;
            var s = (t.text ?? "").Replace(" c", "").Trim();
            return double.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? (int)Math.Round(v) : 0;
        }

        Outcome Fail(string reason)
        {
            var refs = ReferenceManager.instance;
            int cash = refs != null && refs._UserProgress != null ? (int)refs._UserProgress.Progress.TotalCash : Saved_Progress.Cash;
            return new Outcome
            {
                Recipe = _recipe, Delivered = false, Reason = reason,
                Cash_Before = _cashBefore == int.MinValue ? cash : _cashBefore, Cash_After = cash, Sim_Seconds = Now - _started,
                Time_Limit = _timeLimit, Misses = _misses, Searches = _searches, Missed_At = _missedAt, Searched_At = _searchedAt,
            };
        }

        // ---------------------------------------------------------------- what to touch next

        /// <summary>
        /// The object the current step made touchable: with an empty hand something to pick, use or open
        /// (collider on, glowing ones first); with an item held, a spot that receives it.
        /// </summary>
        static GameObject Pick_Target(GameManager gm, GameObject held)
        {
            GameObject best = null;
            int bestScore = int.MinValue;
            foreach (var c in Live_Colliders())
            {
                var go = c.gameObject;
                int score;
                if (held != null)
                {
                    if (Opens_While_Holding(go)) score = 20;
                    else if (!go.CompareTag("Receive_Able") || go.GetComponent<Receive_item_Behaviour>() == null) continue;
                    else score = 10;
                }
                else
                {
                    if (!(go.CompareTag("Pick_Able") || go.CompareTag("Interact_Able") || go.CompareTag("Open_Able"))) continue;
                    bool glowing = go.GetComponent<GlowingMaterial_Setting>()?.IsGlowing ?? false;
                    // Fixtures that open (the fridge, freezer and oven doors) and the LED screen are
                    // only a step of the recipe while they glow; otherwise they are the kitchen's furniture.
                    if ((go.name == "LED" || go.CompareTag("Open_Able")) && !glowing) continue;
                    score = glowing ? 20 : 10;
                }
                // Nearer first, among equals.
                score -= (int)((Aim_Point(go) - gm.Main_Camera.position).magnitude * 2f);
                if (score > bestScore) { bestScore = score; best = go; }
            }
            return best;
        }

        static IEnumerable<Collider> Live_Colliders()
        {
            // The physics world's own list of colliders, not a walk over every object of the scene.
            var all = Physics.Colliders;
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (c.IsLive && c.gameObject.activeInHierarchy) yield return c;
            }
        }

        static Vector3 Aim_Point(GameObject go)
        {
            var c = go.GetComponent<Collider>();
            return c != null ? c.bounds.center : go.transform.position;
        }

        static bool Flying(GameObject item)
        {
            var a = item.GetComponent<Pick_Drop_CustomAnimator>();
            return a != null && a._Animation_Handler.Is_Enable;
        }

        static Button Button_For(UI_Handler ui, GameObject target)
        {
            if (ui == null) return null;
            GameObject b = target.tag switch
            {
                "Pick_Able" => ui.Pick_Button,
                "Receive_Able" => ui.Throw_Button,
                _ => ui.Open_Button,
            };
            return b != null ? b.GetComponent<Button>() : null;
        }

        static CameraFollower Follower(GameManager gm) => gm.Main_Camera != null ? gm.Main_Camera.GetComponent<CameraFollower>() : null;

        static Joystick Joystick_Of(GameManager gm)
        {
            var relay = gm.Main_Camera != null ? gm.Main_Camera.GetComponent<Controller_Marger>() : null;
            return relay != null ? relay.Move_Joy_Stick : null;
        }

        /// <summary>Drags the look field so the camera faces <paramref name="point"/>; true once it does (within <paramref name="tolerance"/> degrees).</summary>
        bool Turn_Towards(CameraFollower follower, Vector3 eye, Vector3 point, float tolerance)
        {
            var d = point - eye;
            float flat = MathF.Sqrt(d.x * d.x + d.z * d.z);
            float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
            float pitch = -MathF.Atan2(d.y, flat) * Mathf.Rad2Deg;
            float dy = Mathf.DeltaAngle(follower.Yaw, yaw), dp = pitch - follower.Pitch;
            if (MathF.Abs(dy) <= tolerance && MathF.Abs(dp) <= tolerance) { _dragPending = false; return true; }
            // A drag shows in the camera one frame later: drag every other frame.
            if (_dragPending) { _dragPending = false; return false; }
            float step = _owner.Max_Turn_Per_Drag;
            dy = Mathf.Clamp(dy, -step, step); dp = Mathf.Clamp(dp, -step, step);
            var field = GameManager._GameManager_Instance.Main_Camera.GetComponent<Controller_Marger>()._FixedTouchField;
            float s = MathF.Max(follower.sensitivity, 1e-4f);
            field.AddExternal(new Vector2(dy / s, -dp / s));
            _dragPending = true;
            return false;
        }
    }
}
