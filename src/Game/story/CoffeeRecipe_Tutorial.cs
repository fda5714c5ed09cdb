namespace Kitchen;

/// <summary>
/// The coffee lesson: it asks the player to read the instruction, walks them to the coffee corner and then
/// leads them through the coffee item by item, called by the coffee recipe's steps.
/// </summary>
public class CoffeeRecipe_Tutorial : Behaviour
{
    /// <summary>The lesson's scene objects, shown while it runs.</summary>
    public GameObject Tutorial_Obj;
    public Coffee_Recipie _Coffee_Recipie;
    /// <summary>Where the player is placed to cook.</summary>
    public GameObject Stand_Pos_Rot;
    public GameObject Stand_Pos_Rot_For_Delivery;
    /// <summary>The items to look at, in the recipe's order; the last is the delivery window.</summary>
    public List<GameObject> Next_Obj = new();
    public int Next_Obj_Counter;
    /// <summary>0 until the lesson at the coffee corner has been started.</summary>
    public int Index_Counter;
    /// <summary>The walking lesson's zone at the coffee corner.</summary>
    public GameObject Walk_Zone;

    /// <summary>The lesson has reached the coffee corner and the recipe's first item.</summary>
    public bool Recipe_Started { get; private set; }

    static bool Lesson_On => Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref) == Tutorial_Refrences.No;
    static Tutorial_Refrences Refs => Tutorial_Refrences.Instance;
    static UI_Handler Ui => GameManager.Instance != null ? GameManager.Instance._UI_Handler : null;
    static void Shown(GameObject x, bool on) { if (x != null) x.SetActive(on); }

    static void Banner(string text) => Ui?._Objective_FewSec?.Show_Objective(text);

    public void Tutorial_Based_On_Index(float index)
    {
        if (!Lesson_On) return;
        var refs = Refs;
        var ui = Ui;
        var gm = GameManager.Instance;
        var cam = gm?.Main_Camera;
        switch (index)
        {
            case -2f:
                Banner("Read the instruction to know what to do!");
                Shown(refs?.InstRead_Hand_Gesture, true);
                if (refs?.Black_Border != null) refs.Black_Border.enabled = true;
                Shown(refs?.InstRead_Button, true);
                Shown(refs?.Skip_Tutorial_Button, true);
                Shown(ui?.FPS_Control_Panel, false);
                Shown(ui?.Interation_Panel, false);
                break;
            case -1f:
                if (cam != null)
                {
                    var relay = cam.GetComponent<Controller_Marger>();
                    if (relay != null) relay.enabled = true;
                    var follower = cam.GetComponent<CameraFollower>();
                    if (follower != null) follower.enabled = true;
                }
                Banner("Use joystick and move to that location.");
                Shown(refs?.InstRead_Hand_Gesture, false);
                if (refs?.Black_Border != null) refs.Black_Border.enabled = false;
                Shown(refs?.InstRead_Button, false);
                Shown(ui?.FPS_Control_Panel, true);
                Shown(ui?.Interation_Panel, true);
                Tutorial_Refrences.Index_Counter = 5;
                Shown(ui?.Pause_Button, false);
                Shown(ui?.JoyStick, true);
                Shown(ui?.DragField, false);
                Shown(_Coffee_Recipie?.Foot_Steps_Start, true);
                Shown(Tutorial_Obj, true);
                Shown(Walk_Zone, true);
                Led_Collider_Off(refs);
                Shown(refs?.JoyStick_Help, true);
                Shown(refs?.JoyStick_Help_Parent, true);
                break;
            case 0f:
                if (refs?._Tutorial_LED_Interaction != null) Shown(refs._Tutorial_LED_Interaction.gameObject, false);
                Shown(refs?.JoyStick_Help, false);
                Shown(refs?.JoyStick_Help_Parent, false);
                Shown(ui?.JoyStick, false);
                Shown(ui?.DragField, true);
                if (gm?.Player != null)
                {
                    var body = gm.Player.GetComponent<PlayerController>();
                    if (body != null) body.enabled = false;
                    if (Stand_Pos_Rot != null) gm.Player.transform.SetPositionAndRotation(Stand_Pos_Rot.transform.position, Stand_Pos_Rot.transform.rotation);
                }
                Recipe_Started = true;
                _Coffee_Recipie?.Step_00_InitializeLevel();
                Shown(Tutorial_Obj, true);
                Led_Collider_Off(refs);
                Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, Tutorial_Refrences.No);
                Shown(refs?.Tutorial_Hand, false);
                Shown(refs?.Help_Look_Around_Recipe, true);
                Shown(ui?.DragField, true);
                if (gm != null && _Coffee_Recipie != null) gm.T_Interactable_Obj = _Coffee_Recipie.Coffee_Kettle;
                Interacted_With_item();
                break;
        }
    }

    static void Led_Collider_Off(Tutorial_Refrences refs)
    {
        var c = refs?.LED_Panel != null ? refs.LED_Panel.GetComponent<Collider>() : null;
        if (c != null) c.enabled = false;
    }

    /// <summary>The instruction has been read: the walking lesson starts.</summary>
    public void Instruction_Read() => Tutorial_Based_On_Index(-1f);

    /// <summary>
    /// The walking lesson's zone was reached: the player stands at the coffee corner with the joystick put
    /// away, and the recipe-screen lesson comes first (its end starts the lesson at the coffee corner). A
    /// kitchen without that lesson goes straight on to the coffee.
    /// </summary>
    public void Walk_Lesson_Done()
    {
        if (!Lesson_On || Index_Counter != 0) return;
        var refs = Refs;
        if (refs?._Tutorial_LED_Interaction == null) { Tutorial_Based_On_Counter(); return; }
        var ui = Ui;
        var gm = GameManager.Instance;
        Shown(refs.JoyStick_Help, false);
        Shown(refs.JoyStick_Help_Parent, false);
        Shown(ui?.JoyStick, false);
        Shown(ui?.DragField, true);
        if (gm?.Player != null)
        {
            var body = gm.Player.GetComponent<PlayerController>();
            if (body != null) body.enabled = false;
            if (Stand_Pos_Rot != null) gm.Player.transform.SetPositionAndRotation(Stand_Pos_Rot.transform.position, Stand_Pos_Rot.transform.rotation);
        }
        Banner("Look at the recipe screen on the wall and press its button.");
        refs.Activate_LED_Tutorial();
    }

    /// <summary>The walking lesson's zone was reached: the first time, the lesson at the coffee corner starts.</summary>
    public void Tutorial_Based_On_Counter()
    {
        if (!Lesson_On) return;
        if (Index_Counter != 0) return;
        Tutorial_Based_On_Index(0f);
        Index_Counter++;
    }

    /// <summary>Points the tutorial at its next object.</summary>
    public void Interacted_With_item()
    {
        var refs = Refs;
        if (Next_Obj_Counter > 0)
        {
            Shown(refs?.lookAround_instruction_text, false);
            Shown(refs?.look_Around_Help_Green_BG, false);
        }
        if (Next_Obj_Counter < 0 || Next_Obj_Counter >= Next_Obj.Count) return;
        refs?.Interacted_With_Obj(Next_Obj[Next_Obj_Counter]);
        Next_Obj_Counter++;
    }

    public void Look_For_new_item() { if (Lesson_On) Refs?.Looking_At_Obj(); }
    public void Just_Wait_For_Event_Completion() { if (Lesson_On) Refs?.Do_Nothing(); }

    /// <summary>The coffee is picked: the player gets the controls back and the tutorial is recorded as done.</summary>
    public void Take_For_Delivery()
    {
        var gm = GameManager.Instance;
        var body = gm?.Player != null ? gm.Player.GetComponent<PlayerController>() : null;
        if (body != null) body.enabled = true;
        var refs = Refs;
        Shown(refs?.JoyStick_Help, true);
        Shown(Ui?.JoyStick, true);
        Shown(Ui?.Pause_Button, true);
        // The next stored level after this one is the first of the sequence.
        StaticVariables.Level_ID = -1;
        Interacted_With_item();
        Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, Tutorial_Refrences.Yes);
        Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, Tutorial_Refrences.Yes);
        Shown(refs?.Tutorial_Hand, false);
        Shown(refs?.Skip_Tutorial_Button, false);
    }

    /// <summary>
    /// The tutorial was skipped: the lesson's prompts go, and a coffee that had not yet reached its first
    /// item starts as an ordinary order, so the player is never left without an order or controls.
    /// </summary>
    public void Tutorial_Skipped()
    {
        var ui = Ui;
        Shown(ui?.FPS_Control_Panel, true);
        Shown(ui?.Interation_Panel, true);
        Shown(Walk_Zone, false);
        var gm = GameManager.Instance;
        var body = gm?.Player != null ? gm.Player.GetComponent<PlayerController>() : null;
        if (body != null) body.enabled = true;
        if (gm?.Main_Camera != null)
        {
            var relay = gm.Main_Camera.GetComponent<Controller_Marger>();
            if (relay != null) relay.enabled = true;
            var follower = gm.Main_Camera.GetComponent<CameraFollower>();
            if (follower != null) follower.enabled = true;
        }
        if (gm != null) gm.Pause_Tutorial_interaction = true;
        if (_Coffee_Recipie != null && _Coffee_Recipie.isActiveAndEnabled && !Recipe_Started)
        {
            Recipe_Started = true;
            _Coffee_Recipie.Step_00_InitializeLevel();
        }
    }
}
