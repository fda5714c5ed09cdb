using System.Globalization;
using System.Text;

namespace Kitchen;

/// <summary>
/// Free play: one dish chosen from the recipe book, cooked as an order with its countdown in the same
/// kitchen. A practice order leaves the story alone: no cash in or out, no fame, no level, order number or
/// day change, no owner conversation, gift box or advert. Its analytics events carry <see cref="Event_Prefix"/>.
/// The best time and stars of each dish are kept under keys of their own.
/// </summary>
public static class Practice
{
    public const string Event_Prefix = "Practice_";

    /// <summary>The dish being practised, or <see cref="Recipe.None"/> in story play.</summary>
    public static Recipe Recipe { get; private set; } = Recipe.None;

    /// <summary>A practice order is being played (or is about to be, once the kitchen loads).</summary>
    public static bool Active => Recipe != Recipe.None;

    /// <summary>Sets the dish the next kitchen load practises (None goes back to the story).</summary>
    public static void Begin(Recipe recipe) { Recipe = recipe; if (recipe != Recipe.None) Last = recipe; }

    /// <summary>The dish practised last in this run (the book opens on it again).</summary>
    public static Recipe Last { get; private set; } = Recipe.None;

    /// <summary>Back to the story: the next kitchen load plays the stored level.</summary>
    public static void End() => Recipe = Recipe.None;

    /// <summary>Forgets the last dish too (a fresh process).</summary>
    public static void Reset() { Recipe = Recipe.None; Last = Recipe.None; Open_Book_On_Home = false; }

    /// <summary>What the next home load should open first: the recipe book after a practice order's RECIPES.</summary>
    public static bool Open_Book_On_Home;

    /// <summary>An analytics event's name as it is sent: with the practice prefix during a practice order.</summary>
    public static string Event_Name(string name) => Active ? Event_Prefix + name : name;

    // ------------------------------------------------------------------ what may be practised

    /// <summary>The dishes of the book: every dish of the table, in the story's serving order.</summary>
    public static IReadOnlyList<Recipe> Book
    {
        get
        {
            if (_book != null) return _book;
            var list = new List<Recipe>();
            foreach (var r in RecipeBook.OrderSequence) if (Dishes.Of(r) != null && !list.Contains(r)) list.Add(r);
            foreach (var d in Dishes.All) if (!list.Contains(d.Recipe)) list.Add(d.Recipe);
            return _book = list;
        }
    }
    static List<Recipe> _book;

    /// <summary>Whether the dish table has the recipe (the book offers it).</summary>
    public static bool Is_Dish(Recipe recipe) => Dishes.Of(recipe) != null;

    /// <summary>The dish's order time in seconds (0 for a recipe without a row).</summary>
    public static float Time_Limit(Recipe recipe) => Dishes.Of(recipe)?.Economy.TimeToComplete ?? 0f;

    /// <summary>The story's first order (the tutorial) has been played: the kitchen's lessons no longer run.</summary>
    public static bool Tutorial_Done =>
        Prefs.GetInt(PrefKeys.Tutorial_Actiavtion_Pref) == 1 && Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref) == 1;

    /// <summary>
    /// The cash-bought utensils <paramref name="recipe"/> needs that the save file does not mark as owned, in
    /// the dish's own order. An unreadable save file counts as a new game's (nothing bought); it is not touched.
    /// </summary>
    public static List<UtensilesMachines_Type> Missing_Utensils(Recipe recipe)
    {
        var list = Missing_Utensils(recipe, Owned_In_Save_File(out var problem));
        if (problem != null) Debug.LogWarning("The recipe book could not read the save file (" + problem + "); utensils count as not bought");
        return list;
    }

    /// <summary>Every dish's missing utensils from one read of the save file; safe off the main thread (a problem is handed back, not logged).</summary>
    public static Dictionary<Recipe, List<UtensilesMachines_Type>> Missing_For_Book(out string problem)
    {
        var owned = Owned_In_Save_File(out problem);
        var all = new Dictionary<Recipe, List<UtensilesMachines_Type>>();
        foreach (var r in Book) all[r] = Missing_Utensils(r, owned);
        return all;
    }

    static List<UtensilesMachines_Type> Missing_Utensils(Recipe recipe, HashSet<UtensilesMachines_Type> owned)
    {
        var missing = new List<UtensilesMachines_Type>();
        var dish = Dishes.Of(recipe);
        if (dish == null) return missing;
        var catalogue = UtensilCatalogue.Create();
        foreach (var u in dish.Economy.Utensils)
        {
            if (!catalogue.TryGetValue(u, out var entry) || entry.buyingTypes != BuyingTypes.LocalCash) continue;
            if (!owned.Contains(u) && !missing.Contains(u)) missing.Add(u);
        }
        return missing;
    }

    static HashSet<UtensilesMachines_Type> Owned_In_Save_File(out string problem)
    {
        problem = null;
        var owned = new HashSet<UtensilesMachines_Type>();
        string json;
        try
        {
            SaveFileWriter.WaitForWrites();
            var path = DataFolder.FilePath(DataManager.file);
            if (!File.Exists(path)) return owned;
            json = File.ReadAllText(path, new UTF8Encoding(false, true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or DecoderFallbackException)
        {
            problem = e.Message;
            return owned;
        }
        foreach (var e in DataManager.Parse(json, out _))
            if (e.BoughtStatus) owned.Add(e._type);
        return owned;
    }

    // ------------------------------------------------------------------ what the book shows of a dish

    public static string Name(Recipe r) => Dishes.NameOf(r);
    public static int Price(Recipe r) => Dishes.Of(r)?.Economy.Price ?? 0;

    /// <summary>The ingredients an order of the dish uses, with their prices, in the order they are used.</summary>
    public static List<(string name, int price)> Ingredients(Recipe r)
    {
        var list = new List<(string, int)>();
        var dish = Dishes.Of(r);
        if (dish != null) foreach (var i in dish.Economy.Charged) list.Add((IngredientPriceTable.NameOf(i), IngredientPriceTable.PriceOf(i)));
        return list;
    }

    /// <summary>The utensils the dish needs.</summary>
    public static IReadOnlyList<UtensilesMachines_Type> Utensils(Recipe r) => Dishes.Of(r)?.Economy.Utensils ?? Array.Empty<UtensilesMachines_Type>();

    static Dictionary<UtensilesMachines_Type, string> _utensilNames;

    /// <summary>A utensil's name as the shop shows it.</summary>
    public static string Utensil_Name(UtensilesMachines_Type t)
    {
        if (_utensilNames == null)
        {
            var names = new Dictionary<UtensilesMachines_Type, string>();
            foreach (var info in UtensilArt.Utensil_Info()) if (info != null && !string.IsNullOrEmpty(info.name)) names[info.ItemType] = info.name;
            _utensilNames = names;
        }
        return _utensilNames.TryGetValue(t, out var n) ? n : t.ToString();
    }

    static readonly Dictionary<Recipe, Sprite> _pictures = new();

    /// <summary>The dish's picture, drawn once per run.</summary>
    public static Sprite Picture(Recipe r)
    {
        if (!_pictures.TryGetValue(r, out var s)) _pictures[r] = s = Sprite.Create(DishPictures.RecipePicture(r));
        return s;
    }

    /// <summary>The steps (objective lines) an order of the dish walks through.</summary>
    public static int Steps(Recipe r) => r switch
    {
        Recipe.GreenTea => 8, Recipe.MilkTea => 9, Recipe.Chees_Omelete => 17, Recipe.Scrambled_Egg => 11,
        Recipe.Strawberry_Shake => 10, Recipe.CocoIceCreemShake => 10, Recipe.Chicken_Corn_Soup => 14, Recipe.Prawn_Soup => 14,
        Recipe.Americano_Coffee => 7, Recipe.ColdCoffee => 10, Recipe.WestrenOmelete => 18, Recipe.CornedBeefOmelete => 17,
        Recipe.IceCreemMangoShake => 10, Recipe.Italian_Florentine_Soup => 15, Recipe.Coffee => 11, Recipe.ShrimpOmelete => 18,
        Recipe.Chocolate_Cake => 17, Recipe.Pizza_Fajita => 18,
        _ => 0,
    };

    // ------------------------------------------------------------------ results

    /// <summary>
    /// Stars for an order of <paramref name="timeLimit"/> seconds finished with <paramref name="timeLeft"/>
    /// left: the whole seconds of the limit divided by the whole seconds used, times 5, halved (whole-number
    /// arithmetic), clamped to 0..5; nothing used (or less than nothing) gives 0.
    /// </summary>
    public static int Stars(float timeLimit, float timeLeft)
    {
        int total = (int)timeLimit;
        int used = (int)(timeLimit - timeLeft);
        if (used <= 0) return 0;
        return Math.Clamp(total / used * 5 / 2, 0, 5);
    }

    /// <summary>The best time taken for the dish in seconds, or null when it has not been played yet.</summary>
    public static float? Best_Seconds(Recipe recipe)
    {
        var key = PrefKeys.Practice_Best_Seconds(recipe);
        if (!Prefs.HasKey(key)) return null;
        float v = Prefs.GetFloat(key, -1f);
        return float.IsFinite(v) && v >= 0f ? v : null;
    }

    /// <summary>The stars of the dish's best result (0 when it has not been played yet).</summary>
    public static int Best_Stars(Recipe recipe) => Math.Clamp(Prefs.GetInt(PrefKeys.Practice_Best_Stars(recipe)), 0, 5);

    /// <summary>
    /// Keeps a delivered practice order's time (seconds taken, to a tenth) and stars when the time beats the
    /// record (or there is none); true when it did.
    /// </summary>
    public static bool Record(Recipe recipe, float secondsTaken, int stars)
    {
        float taken = MathF.Round(MathF.Max(0f, secondsTaken) * 10f) / 10f;
        var best = Best_Seconds(recipe);
        if (best.HasValue && taken >= best.Value) return false;
        Prefs.SetFloat(PrefKeys.Practice_Best_Seconds(recipe), taken);
        Prefs.SetInt(PrefKeys.Practice_Best_Stars(recipe), Math.Clamp(stars, 0, 5));
        return true;
    }

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>A time in seconds as the book and the result card show it ("1:05.3").</summary>
    public static string Time_Text(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        int tenths = (int)MathF.Round(seconds * 10f);
        int minutes = tenths / 600;
        float rest = (tenths - minutes * 600) / 10f;
        // Whole seconds (an order's time) are written without the tenth.
        return minutes.ToString(Inv) + ":" + rest.ToString(tenths % 10 == 0 ? "00" : "00.0", Inv);
    }

    /// <summary>The book's line for a dish's best result: its time and stars, or "not played yet".</summary>
    public static string Best_Text(Recipe recipe)
    {
        var best = Best_Seconds(recipe);
        if (!best.HasValue) return "not played yet";
        return "Best " + Time_Text(best.Value) + "  " + new string('\u2605', Best_Stars(recipe)) + new string('\u2606', 5 - Best_Stars(recipe));
    }
}
