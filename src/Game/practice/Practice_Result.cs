namespace Kitchen;

/// <summary>
/// The practice order's result card in the kitchen: the time taken, the stars earned on the time left, the
/// dish's best time and "New best!" when this order beat it; or, when the time ran out, the failed card.
/// AGAIN plays the dish again, RECIPES goes back to the recipe book, HOME to the home screen.
/// </summary>
public class Practice_Result : Behaviour
{
    public GameObject Panel;
    public Text Title, Time_Line, Best_Line, New_Best;
    public List<GameObject> Stars = new();
    public Color Done_Color = Color.Hex("#2A9D8F"), Fail_Color = Color.Hex("#C0392B");
    public GameObject Again_Button, Recipes_Button, Home_Button;

    /// <summary>What the card shows (tests and the autoplayer read it).</summary>
    public bool Shown { get; private set; }
    public bool Delivered { get; private set; }
    public float Seconds_Taken { get; private set; }
    public int Stars_Earned { get; private set; }
    public bool Is_New_Best { get; private set; }
    public float Time_Limit { get; private set; }

    /// <summary>A delivered practice order: rates it, keeps the record if it is one, shows the card.</summary>
    public void Show_Delivered(Recipe recipe, float timeLimit, float timeLeft)
    {
        Delivered = true;
        Time_Limit = timeLimit;
        Seconds_Taken = MathF.Max(0f, timeLimit - timeLeft);
        Stars_Earned = Practice.Stars(timeLimit, timeLeft);
        Is_New_Best = Practice.Record(recipe, Seconds_Taken, Stars_Earned);
        Set(Title, "PRACTICE: " + Dishes.NameOf(recipe).ToUpperInvariant());
        if (Title != null) Title.color = Done_Color;
        Set(Time_Line, "Time " + Practice.Time_Text(Seconds_Taken) + " of " + Practice.Time_Text(timeLimit));
        Set(Best_Line, Practice.Best_Text(recipe));
        if (New_Best != null) New_Best.gameObject.SetActive(Is_New_Best);
        for (int i = 0; i < Stars.Count; i++) if (Stars[i] != null) Stars[i].SetActive(i < Stars_Earned);
        Open();
    }

    /// <summary>A practice order whose time ran out: no extra-time video, only AGAIN and the ways out.</summary>
    public void Show_Failed(Recipe recipe, float timeLimit)
    {
        Delivered = false;
        Time_Limit = timeLimit;
        Seconds_Taken = timeLimit;
        Stars_Earned = 0;
        Is_New_Best = false;
        Set(Title, "TIME'S UP!");
        if (Title != null) Title.color = Fail_Color;
        Set(Time_Line, Dishes.NameOf(recipe) + " was not served in " + Practice.Time_Text(timeLimit));
        Set(Best_Line, Practice.Best_Text(recipe));
        if (New_Best != null) New_Best.gameObject.SetActive(false);
        foreach (var s in Stars) if (s != null) s.SetActive(false);
        Open();
    }

    void Open()
    {
        Shown = true;
        if (Panel != null) Panel.SetActive(true);
    }

    static void Set(Text t, string s) { if (t != null) t.text = s; }

    // ------------------------------------------------------------------ buttons

    /// <summary>The same dish again: the kitchen reloads with the practice still chosen.</summary>
    public void Again()
    {
        Time.timeScale = 1f;
        UI_Handler.Load(UI_Handler.GameplaySceneName);
    }

    /// <summary>Back to the recipe book.</summary>
    public void Recipes()
    {
        Time.timeScale = 1f;
        Practice.End();
        Practice.Open_Book_On_Home = true;
        UI_Handler.Load(UI_Handler.HomeSceneName);
    }

    public void Home()
    {
        Time.timeScale = 1f;
        Practice.End();
        UI_Handler.Load(UI_Handler.HomeSceneName);
    }
}
