namespace Kitchen;

/// <summary>
/// The recipe-screen lesson: shown, it lights the LED screen and asks the player to look at it; the Interact
/// button on the screen opens the recipe card, and while the card is read the camera stays still. Closing the
/// card ends the lesson: the look comes back and <see cref="Lesson_Ended"/> runs (the coffee lesson goes on).
/// </summary>
public class Tutorial_LED_Interaction : Behaviour
{
    /// <summary>Runs once the card opened from the screen has been closed.</summary>
    public ScriptEvent Lesson_Ended = new();

    Button _listening;
    bool _reading;

    static Tutorial_Refrences Refs => Tutorial_Refrences.Instance;
    static UI_Handler Ui => GameManager.Instance != null ? GameManager.Instance._UI_Handler : null;

    /// <summary>The lesson is waiting for the recipe card to be read and closed.</summary>
    public bool Reading => _reading;

    protected internal override void OnEnable()
    {
        var refs = Refs;
        if (refs == null) return;
        _reading = false;
        Own_Hints(true);
        if (refs.Help_Look_Around != null) refs.Help_Look_Around.SetActive(true);
        // The screen is the one thing to look at: it glows and can be hit by the look ray.
        ReferenceManager.instance?._Recipe_Manager?.Make_LED_Screen_Glow(true);
        refs.Interacted_With_Obj(refs.LED_Panel);
        Listen(refs.Interactable_Button);
    }

    protected internal override void OnDisable()
    {
        Stop_Listening();
        _reading = false;
    }

    void Own_Hints(bool on)
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(on);
    }

    void Listen(GameObject buttonObject)
    {
        Stop_Listening();
        _listening = buttonObject != null ? buttonObject.GetComponent<Button>() : null;
        _listening?.onClick.AddListener(Interacted_With_LED);
    }

    void Stop_Listening()
    {
        _listening?.onClick.RemoveListener(Interacted_With_LED);
        _listening = null;
    }

    /// <summary>
    /// The Interact button during the lesson (after it has opened the recipe card): the hint goes, the tutorial
    /// waits for nothing in the scene, and the camera is held still while the card is read.
    /// </summary>
    public void Interacted_With_LED()
    {
        // A press that opened no card (nothing was looked at) leaves the lesson waiting.
        var card = Ui != null ? Ui.RecipeDetail_Panel : null;
        if (card != null && !card.activeInHierarchy) return;
        var refs = Refs;
        if (refs != null && refs.Help_Look_Around != null) refs.Help_Look_Around.SetActive(false);
        var gm = GameManager.Instance;
        if (gm != null) gm.T_Interactable_Obj = null;
        Tutorial_Refrences.Camera_Controls(false);
        Stop_Listening();
        _reading = true;
        Own_Hints(false);   // the card is read without the lesson's hint over it
        // The hand shows the card's button that closes it.
        var close = card != null ? card.GetComponentInChildren<Button>() : null;
        if (refs != null && close != null)
        {
            refs.Button_Pos = close.gameObject;
            refs.Tutorial_Based_On_Index(3);
        }
    }

    protected internal override void Update()
    {
        if (!_reading) return;
        var ui = Ui;
        if (ui != null && ui.RecipeDetail_Panel != null && ui.RecipeDetail_Panel.activeInHierarchy) return;
        // The card is closed: the lesson is over and the look is the player's again.
        _reading = false;
        Tutorial_Refrences.Camera_Controls(true);
        var refs = Refs;
        if (refs != null && refs.Tutorial_Hand != null) refs.Tutorial_Hand.SetActive(false);
        gameObject.SetActive(false);
        Lesson_Ended?.Invoke();
    }
}
