namespace Kitchen;

/// <summary>
/// The kitchen's tutorial: it holds the lessons' screen objects and the two keys that record the tutorial as
/// done, and runs the control lessons of the first visit (the hand on the conversation's Next button, the
/// look-around and walking controls switched on one at a time, the hand that shows which button to press).
/// A Skip ends it at any moment; it runs once per installation.
/// </summary>
public class Tutorial_Refrences : Behaviour
{
    static Tutorial_Refrences _Instance;
    public static bool instantiated;
    public static bool IsPersistent = false;
    public const string Is_UI_TutorialCompleted_Once = PrefKeys.Tutorial_Actiavtion_Pref;
    public const string Is_Recipe_TutorialCompleted_Once = PrefKeys.Tutorial_Recipe_Actiavtion_Pref;
    public const string Is_Recipe_TutorialDelivered = PrefKeys.Tutorial_Recipe_Delivered;
    public const int Yes = 1;
    public const int No = 0;
    public static int Index_Counter;

    public bool destroying;
    public CoffeeRecipe_Tutorial _CoffeeRecipe_Tutorial;
    /// <summary>The pointing hand on screen.</summary>
    public GameObject Tutorial_Hand;
    /// <summary>The button the hand flies to next.</summary>
    public GameObject Button_Pos;
    public GameObject Look_Around_Hand;
    public GameObject JoyStick_Help, JoyStick_Help_Parent;
    public GameObject Help_Look_Around;
    /// <summary>The item-tracking hand's container (shown while the player must look at an item).</summary>
    public GameObject Help_Look_Around_Recipe;
    public GameObject lookAround_instruction_text, look_Around_Help_Green_BG;
    public GameObject LED_Panel;
    public GameObject RecipeRead_OkButton;
    public GameObject Skip_Tutorial_Button;
    public GameObject Interactable_Button, PickDrop_Button, Open_Button;
    public GameObject InstRead_Hand_Gesture, InstRead_Button;
    public Image Black_Border;
    /// <summary>The recipe-screen lesson (look at the LED screen, press its button).</summary>
    public Tutorial_LED_Interaction _Tutorial_LED_Interaction;
    public Hand_Follow_3D_Target _Hand_Follow_3D_Target;
    public int ReadOnly_Index_Counter;

    /// <summary>Scene setting: whether this scene has the guided lessons. Without them the tutorial is skipped for new players.</summary>
    public bool Lessons_Available = true;

    public static Tutorial_Refrences Instance => Singleton.Access(ref _Instance, ref instantiated, GameManager.Template_Name);

    /// <summary>The lessons are still to be given (neither finished nor skipped).</summary>
    public static bool Running =>
        Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref) == No && Prefs.GetInt(PrefKeys.Tutorial_Actiavtion_Pref) == No;

    protected internal override void Awake()
    {
        if (Singleton.FindLive(this) != null)
        {
            destroying = true;
            Destroy(gameObject);
            return;
        }
        _Instance = this;
        if (!Prefs.HasKey(PrefKeys.Tutorial_Recipe_Actiavtion_Pref))
        {
            Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, No);
            Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, No);
            Saved_Progress.Tutorial_Stars = 0;
        }
        if (!Lessons_Available && Prefs.GetInt(PrefKeys.Tutorial_Actiavtion_Pref) == No)
        {
            Debug.Log("This kitchen has no guided lessons; a new player starts with the first order");
            Skip_Tutorial();
        }
    }

    protected internal override void Start()
    {
        if (!Running) Hide_Hints();
    }

    static UI_Handler Ui => GameManager.Instance != null ? GameManager.Instance._UI_Handler : null;
    static CameraFollower Follower => GameManager.Instance?.Main_Camera?.GetComponent<CameraFollower>();
    static PlayerController Body => GameManager.Instance?.Player?.GetComponent<PlayerController>();

    static void Shown(GameObject x, bool on) { if (x != null) x.SetActive(on); }

    Hand_Movement Hand => Tutorial_Hand != null ? Tutorial_Hand.GetComponent<Hand_Movement>() : null;

    void Hand_To_Button()
    {
        var hand = Hand;
        if (hand != null) hand.Lerp_To(Button_Pos);
        else Shown(Tutorial_Hand, true);
    }

    /// <summary>The control lessons, by the index the game's moments pass.</summary>
    public void Tutorial_Based_On_Index(float index)
    {
        if (!Running) return;
        var ui = Ui;
        switch (index)
        {
            case -1f:
                // During the opening conversation only the dialog's buttons work (and the tutorial's Skip).
                Shown(ui?.Pause_Button, false);
                Shown(ui?.JoyStick, false);
                Shown(ui?.DragField, false);
                Shown(Skip_Tutorial_Button, true);
                break;
            case 0f: Shown(Tutorial_Hand, false); break;
            case 1f: Hand_To_Button(); break;
            case 2f:
                Shown(Tutorial_Hand, false);
                Shown(ui?.DragField, true);
                break;
            case 2.1f:
                Shown(ui?.JoyStick, true);
                Hand?.Set_Pos(Vector3.zero);
                Looking_At_Obj();
                Shown(ui?.DragField, true);
                break;
            case 2.2f: Hand_To_Button(); break;
            case 3f: Hand_To_Button(); break;
            case 4f:
                Hand_To_Button();
                Shown(Tutorial_Hand, false);
                break;
            case 5f: Shown(Tutorial_Hand, false); break;
        }
    }

    /// <summary>The player looked at the awaited item: the next lesson by the counter.</summary>
    public void Tutorial_Based_On_Counter()
    {
        switch (Index_Counter)
        {
            case 5: Looking_At_Obj(); break;
            case 0: Tutorial_Based_On_Index(2.1f); Index_Counter++; break;
            case 1: Tutorial_Based_On_Index(2.2f); Index_Counter++; break;
        }
        ReadOnly_Index_Counter = Index_Counter;
    }

    /// <summary>The hand flies to the action button that fits what the look ray hit.</summary>
    public void Looking_At_Obj()
    {
        var gm = GameManager.Instance;
        var hit = gm != null && gm._raycastHit.collider != null ? gm._raycastHit.collider.gameObject : null;
        Button_Pos = hit != null && hit.CompareTag("Interact_Able") ? Interactable_Button
            : hit != null && hit.CompareTag("Receive_Able") && Ui != null ? Ui.Throw_Button
            : PickDrop_Button;
        if (hit != null && hit.name == "Delivery_Object")
        {
            var follower = Follower;
            if (follower != null) follower.LockLook = true;
            Shown(gm.Player, false);
            Shown(Ui?.JoyStick, false);
        }
        Shown(Help_Look_Around_Recipe, false);
        Hand?.Reset_Pos();
        Hand_To_Button();
    }

    /// <summary>The player is to look at <paramref name="Obj_To_Look"/>: the tracking hand shows it and the camera is free.</summary>
    public void Interacted_With_Obj(GameObject Obj_To_Look)
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.Pause_Tutorial_interaction = true;
        if (Obj_To_Look != null && Obj_To_Look.name != "Delivery_Object")
        {
            if (_Hand_Follow_3D_Target != null) _Hand_Follow_3D_Target.WorldObject = Obj_To_Look.transform;
            Shown(Help_Look_Around_Recipe, true);
        }
        Shown(Tutorial_Hand, false);
        var follower = Follower;
        if (follower != null) follower.LockLook = false;
        if (gm != null) gm.T_Interactable_Obj = Obj_To_Look;
    }

    /// <summary>The player waits for a machine or a pour: hints hidden, the view held.</summary>
    public void Do_Nothing()
    {
        Shown(Help_Look_Around_Recipe, false);
        Shown(Tutorial_Hand, false);
        var gm = GameManager.Instance;
        if (gm != null) gm.Pause_Tutorial_interaction = true;
        var follower = Follower;
        if (follower != null) follower.LockLook = true;
    }

    /// <summary>Starts the recipe-screen lesson: its object shows, and the lesson asks the player to look at the screen.</summary>
    public void Activate_LED_Tutorial()
    {
        if (!Running || _Tutorial_LED_Interaction == null) return;
        _Tutorial_LED_Interaction.gameObject.SetActive(true);
    }

    Routine _lerp;

    /// <summary>
    /// Turns <paramref name="Obj"/> to look at <paramref name="Target"/> over about a second; the camera's input
    /// relay and its look-around are switched off for it (the scene event that calls this gives them back).
    /// </summary>
    public void Lerp_To(GameObject Obj, GameObject Target)
    {
        if (Obj == null || Target == null) return;
        Camera_Controls(false);
        if (_lerp != null) StopCoroutine(_lerp);
        _lerp = StartCoroutine(Turn(Obj.transform, Target.transform));
    }

    static IEnumerator<object> Turn(Transform obj, Transform target)
    {
        var from = obj.rotation;
        var dir = target.position - obj.position;
        var to = dir.sqrMagnitude > 1e-10f ? Quaternion.LookRotation(dir, Vector3.up) : from;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.deltaTime;
            if (obj == null) yield break;
            obj.rotation = Quaternion.Slerp(from, to, Mathf.Clamp01(t));
            yield return null;
        }
    }

    /// <summary>Switches the camera's input relay and look-around on or off.</summary>
    public static void Camera_Controls(bool on)
    {
        var cam = GameManager.Instance?.Main_Camera;
        if (cam == null) return;
        var relay = cam.GetComponent<Controller_Marger>();
        if (relay != null) relay.enabled = on;
        var follower = cam.GetComponent<CameraFollower>();
        if (follower != null) follower.enabled = on;
    }

    /// <summary>Ends the tutorial: both keys are set, every hint goes and the player has all the controls back.</summary>
    public void Skip_Tutorial()
    {
        bool wasRunning = Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref) == No;
        if (wasRunning) Recipe_Analytics.Report("Tutorial_Skip_Button_Pressed");
        Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, Yes);
        Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, Yes);
        Hide_Hints();
        var ui = Ui;
        Shown(ui?.DragField, true);
        Shown(ui?.JoyStick, true);
        Shown(ui?.Pause_Button, true);
        var gm = GameManager.Instance;
        if (gm != null)
        {
            Shown(gm.Player, true);
            gm.T_Interactable_Obj = null;
        }
        var body = Body;
        if (body != null) { body.enabled = true; body.LockMovement = false; }
        var follower = Follower;
        if (follower != null) { follower.LockLook = false; follower.Cam_Changing_Pos = false; }
        // A skip during the recipe-screen lesson gives the look back too.
        if (_Tutorial_LED_Interaction != null && _Tutorial_LED_Interaction.gameObject.activeSelf)
        {
            _Tutorial_LED_Interaction.gameObject.SetActive(false);
            Camera_Controls(true);
        }
        if (wasRunning)
        {
            // Skipped before any order was announced: the order to come is the stored level's, never the
            // tutorial's coffee nor an index outside the list.
            if (gm != null && (StaticVariables.CurrentRecipe_Info == null || Opening_Conversation_Open()))
            {
                StaticVariables.Level_ID = Saved_Progress.Level;
                gm.levelcheck = 2;
            }
            // Whatever stage it was at, the order goes on as an ordinary one.
            _CoffeeRecipe_Tutorial?.Tutorial_Skipped();
            Skip_Opening_Conversation();
        }
    }

    static DialogSystem Dialogs => ReferenceManager.instance != null ? ReferenceManager.instance._DialogSystem : null;

    static bool Opening_Conversation_Open()
    {
        var dialogs = Dialogs;
        return dialogs != null && dialogs.Is_Open && dialogs.ThisDialog == dialogs.AllDialogBetweenChef_Owner.FirstOrDefault();
    }

    /// <summary>A skip during the opening conversation closes it too, so the order comes to its card.</summary>
    static void Skip_Opening_Conversation()
    {
        if (Opening_Conversation_Open()) Dialogs.Skipdialogues();
    }

    /// <summary>Every hint of the lessons goes, the Skip button with them.</summary>
    public void Hide_Hints()
    {
        foreach (var go in new[] { Help_Look_Around, JoyStick_Help, Look_Around_Hand, Help_Look_Around_Recipe, JoyStick_Help_Parent, Tutorial_Hand,
                     Skip_Tutorial_Button, InstRead_Hand_Gesture, InstRead_Button, lookAround_instruction_text, look_Around_Help_Green_BG })
            Shown(go, false);
        if (Black_Border != null) Black_Border.enabled = false;
        if (_Hand_Follow_3D_Target != null && _Hand_Follow_3D_Target.dummy_Hand != null) _Hand_Follow_3D_Target.dummy_Hand.SetActive(false);
    }
}
