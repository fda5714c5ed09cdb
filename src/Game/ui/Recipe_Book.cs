using System.Globalization;

namespace Kitchen;

/// <summary>
/// The home scene's recipe book: a grid of every dish (picture, name, price, time, best result or "not played
/// yet", or locked with the utensils it still needs) and a page for one dish (ingredients with their prices,
/// utensils, steps, best time) with PRACTICE and BACK. Arrows move between the cards, E or A opens one, Esc
/// goes back. What the save file says is owned is read off the frame when the home scene starts.
/// </summary>
public class Recipe_Book : Behaviour
{
    /// <summary>One card of the grid.</summary>
    public sealed class Card
    {
        public Recipe Recipe;
        public Button Button;
        public GameObject Frame, Lock;
        public Text Name, Info, Best, Needs;
    }

    public UI_Handler_MainMenu _UI_Handler_MainMenu;
    public List<Card> Cards = new();
    public int Columns = 6;
    public Button Book_Button, Back_Button;
    // The dish page.
    public Image Page_Picture;
    public Text Page_Name, Page_Info, Page_Ingredients, Page_Utensils, Page_Steps, Page_Best, Page_Locked;
    public Button Practice_Button, Page_Back_Button;

    /// <summary>The card the keys act on.</summary>
    public int Selected { get; private set; }
    /// <summary>The dish on the page.</summary>
    public Recipe Page_Recipe { get; private set; } = Recipe.None;

    Task<(Dictionary<Recipe, List<UtensilesMachines_Type>> missing, string problem)> _reading;
    Dictionary<Recipe, List<UtensilesMachines_Type>> _missing;
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    bool _unreadable;

    /// <summary>The utensils each dish still needs, once the save file has been read (null until then).</summary>
    public IReadOnlyDictionary<Recipe, List<UtensilesMachines_Type>> Missing => _missing;

    protected internal override void Start()
    {
        if (_UI_Handler_MainMenu == null) _UI_Handler_MainMenu = FindObjectOfType<UI_Handler_MainMenu>();
        _ = Practice.Book;
        // The answer is handed back to the game's thread, which takes it up in the next frame.
        _reading = Task.Run(() => { var m = Practice.Missing_For_Book(out var problem); return (m, problem); });
        _reading.ContinueWith(_ => MainThread.Post(Take_Reading), TaskScheduler.Default);
        int last = Cards.FindIndex(c => c.Recipe == Practice.Last);
        Select(last >= 0 ? last : 0);
        if (Practice.Open_Book_On_Home)
        {
            Practice.Open_Book_On_Home = false;
            Open_Book();
        }
    }

    /// <summary>Takes up the save file's reading once it is done (on the game's thread; once).</summary>
    void Take_Reading()
    {
        var reading = _reading;
        if (_missing != null || reading == null || !reading.IsCompleted) return;
        bool ok = reading.Status == TaskStatus.RanToCompletion;
        _missing = ok ? reading.Result.missing : new();
        var problem = ok ? reading.Result.problem : reading.Exception?.GetBaseException().Message;
        _unreadable = !ok;
        if (problem != null) Debug.LogWarning("The recipe book could not read the save file (" + problem + "); utensils count as not bought");
        _reading = null;
        Refresh();
    }

    protected internal override void Update()
    {
        Take_Reading();
        var menu = _UI_Handler_MainMenu;
        if (menu == null) return;
        var shown = menu.Shown;
        if (shown == UI_MainMenu_Enum.MianMenu)
        {
            if (Input.GetKeyDown(KeyCode.R) && Game_Settings.Action_Key != KeyCode.R && Book_Button != null) UI.PressShortcut(Book_Button);
            return;
        }
        if (shown != UI_MainMenu_Enum.Recipe_Selction_Menu) return;
        int move = 0;
        if (Input.GetKeyDown(KeyCode.RightArrow)) move = 1;
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) move = -1;
        else if (Input.GetKeyDown(KeyCode.DownArrow)) move = Columns;
        else if (Input.GetKeyDown(KeyCode.UpArrow)) move = -Columns;
        if (move != 0 && Cards.Count > 0)
        {
            int next = Selected + move;
            if (next >= 0 && next < Cards.Count) Select(next);
        }
    }

    /// <summary>Marks a card as the one the keys act on: it shows its frame and takes the action key.</summary>
    public void Select(int index)
    {
        if (Cards.Count == 0) return;
        Selected = Math.Clamp(index, 0, Cards.Count - 1);
        for (int i = 0; i < Cards.Count; i++)
        {
            var c = Cards[i];
            if (c.Frame != null) c.Frame.SetActive(i == Selected);
            if (c.Button != null) c.Button.shortcut = i == Selected ? KeyCode.E : KeyCode.None;
        }
    }

    /// <summary>The RECIPES button: the grid, with every card's best result as stored now.</summary>
    public void Open_Book()
    {
        Refresh();
        _UI_Handler_MainMenu?.UI_Update(UI_MainMenu_Enum.Recipe_Selction_Menu);
    }

    /// <summary>BACK on the grid: the home panel.</summary>
    public void Close_Book() => _UI_Handler_MainMenu?.UI_Update(UI_MainMenu_Enum.MianMenu);

    /// <summary>A card was clicked (or its key pressed): the dish's page.</summary>
    public void Open_Page(Recipe recipe)
    {
        int i = Cards.FindIndex(c => c.Recipe == recipe);
        if (i >= 0) Select(i);
        Page_Recipe = recipe;
        Fill_Page(recipe);
        _UI_Handler_MainMenu?.UI_Update(UI_MainMenu_Enum.Recipe_Explaination_Menu);
    }

    /// <summary>BACK on the page: the grid.</summary>
    public void Close_Page() => Open_Book();

    /// <summary>PRACTICE: the dish is played as a practice order in the kitchen, through the loading screen.</summary>
    public void Practice_Now()
    {
        var r = Page_Recipe;
        if (r == Recipe.None || !Can_Practise(r)) return;
        Practice.Begin(r);
        _UI_Handler_MainMenu?.GotoGamePlay();
    }

    /// <summary>A dish may be practised once its utensils are owned and the story's first order has been played.</summary>
    public bool Can_Practise(Recipe r) => Practice.Tutorial_Done && _missing != null && _missing.TryGetValue(r, out var m) && m.Count == 0;

    // ------------------------------------------------------------------ texts

    /// <summary>Writes every card's best result and lock from the store and the save file.</summary>
    public void Refresh()
    {
        foreach (var c in Cards)
        {
            if (c.Best != null) c.Best.text = Practice.Best_Text(c.Recipe);
            var missing = Missing_For(c.Recipe);
            bool locked = missing == null || missing.Count > 0 || !Practice.Tutorial_Done;
            if (c.Lock != null) c.Lock.SetActive(locked);
            if (c.Needs != null) c.Needs.text = Lock_Text(c.Recipe, missing);
        }
        if (Page_Recipe != Recipe.None) Fill_Page(Page_Recipe);
    }

    List<UtensilesMachines_Type> Missing_For(Recipe r) => _missing != null && _missing.TryGetValue(r, out var m) ? m : null;

    string Lock_Text(Recipe r, List<UtensilesMachines_Type> missing)
    {
        if (missing == null) return _unreadable ? "The kitchen's utensils could not be checked" : "Checking the kitchen...";
        if (missing.Count > 0) return "LOCKED: needs " + string.Join(", ", missing.Select(Practice.Utensil_Name));
        if (!Practice.Tutorial_Done) return "LOCKED: play the first order of the story first";
        return "";
    }

    /// <summary>"170 c · 3:20": the dish's price and its order time.</summary>
    public static string Info_Text(Recipe r) =>
        Practice.Price(r).ToString(Inv) + " c \u00B7 " + Practice.Time_Text(Practice.Time_Limit(r));

    void Fill_Page(Recipe r)
    {
        if (Page_Name != null) Page_Name.text = Practice.Name(r);
        if (Page_Info != null) Page_Info.text = "Price " + Info_Text(r).Replace(" \u00B7 ", " \u00B7 time ");
        if (Page_Picture != null) Page_Picture.sprite = Practice.Picture(r);
        if (Page_Ingredients != null)
            Page_Ingredients.text = "INGREDIENTS\n" + string.Join("\n", Practice.Ingredients(r).Select(i => i.name + "  " + i.price.ToString(Inv) + " c"));
        var missing = Missing_For(r);
        if (Page_Utensils != null)
            Page_Utensils.text = "UTENSILS\n" + string.Join("\n", Practice.Utensils(r).Select(u =>
                Practice.Utensil_Name(u) + (missing != null && missing.Contains(u) ? "  (buy in the shop)" : "")));
        if (Page_Steps != null) Page_Steps.text = Practice.Steps(r) > 0 ? Practice.Steps(r).ToString(Inv) + " steps" : "";
        if (Page_Best != null) Page_Best.text = Practice.Best_Text(r);
        bool can = Can_Practise(r);
        if (Practice_Button != null) Practice_Button.interactable = can;
        if (Page_Locked != null)
        {
            Page_Locked.text = can ? "" : Lock_Text(r, missing).Replace("LOCKED: needs", "Buy in the kitchen's shop first:");
            Page_Locked.gameObject.SetActive(!can);
        }
    }
}
