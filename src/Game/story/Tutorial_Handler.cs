namespace Kitchen;

/// <summary>Where the seven-step instruction panel stands for this installation.</summary>
public enum Tutorial_Status
{
    Never_Finished = Constants.Never_Finished_Tutorial,
    Finished_Once = Constants.Finished_Tutorial_Once,
    Skiped_Once = Constants.Skiped_Tutorial_Once,
}

/// <summary>
/// A self-contained instruction panel of seven numbered steps (look around, open, walk, interact), with
/// switches for each control and its own completion flag "Can_Play_Tutorial". The kitchen's first visit
/// uses the guided lessons of <see cref="Tutorial_Refrences"/> instead; this panel is kept for scenes that
/// want a written walk-through.
/// </summary>
public class Tutorial_Handler : Behaviour
{
    /// <summary>The player (its movement controller is locked while the joystick is off).</summary>
    public GameObject FPC;
    /// <summary>The camera (its look-around follows the look switch).</summary>
    public GameObject Cam;
    public GameObject _DragField, _JoyStick, Open_Button, Interact_Button;
    public Tutorial_Status Current_Tutorial_Status;
    public GameObject Tutorial_Panal, Skip_Tutorial_Button;
    public GameObject Help_JoyStick, Help_LookAround, Help_Interact, Help_Interact_02, Tutorial_Completed_Text;
    public Text Help_JoyStick_Text, Help_LookAround_Text, Help_Interact_Text, Help_Interact_Text_02;
    public int Steps;

    static void Shown(GameObject x, bool on) { if (x != null) x.SetActive(on); }

    /// <summary>Whether the panel may run: never after a skip, and only while its flag says it was never finished.</summary>
    public bool Check_If_Can_Play_Tutorial()
    {
        if (Current_Tutorial_Status == Tutorial_Status.Skiped_Once) return false;
        if (!Prefs.HasKey(Constants.Can_Play_Tutorial_Pref)) Prefs.SetInt(Constants.Can_Play_Tutorial_Pref, Constants.Never_Finished_Tutorial);
        int flag = Prefs.GetInt(Constants.Can_Play_Tutorial_Pref);
        if (flag == Constants.Never_Finished_Tutorial)
        {
            Current_Tutorial_Status = Tutorial_Status.Never_Finished;
            return true;
        }
        if (flag == Constants.Finished_Tutorial_Once) Current_Tutorial_Status = Tutorial_Status.Finished_Once;
        return false;
    }

    /// <summary>Shows the instruction of the present step and moves on to the next one.</summary>
    public void Play_Tutorial_Instruction()
    {
        if (!Check_If_Can_Play_Tutorial()) return;
        int n = Constants.Total_Tutorial_Steps;
        switch (Steps)
        {
            case 0:
                Shown(Tutorial_Panal, true);
                if (Skip_Tutorial_Button != null) Skip_Tutorial_Button.transform.SetAsLastSibling();
                Disable_LookAround(true);
                Disable_InteractionButton_01(false);
                Disable_InteractionButton_02(false);
                Disable_Joystick(false);
                Say(Help_LookAround_Text, "1/" + n + ": Swipe on the screen & look towords the washroom door");
                break;
            case 1: Say(Help_Interact_Text, "2/" + n + ": Tap to open the door"); break;
            case 2: Say(Help_JoyStick_Text, "3/" + n + ": Use joy stick & move to the location"); break;
            case 3: Say(Help_LookAround_Text, "4/" + n + ": Swipe on the screen & look towords the shower tap"); break;
            case 4: Say(Help_Interact_Text_02, "5/" + n + ": Tap to interact with items"); break;
            case 5: break;
            case 6: Say(Help_LookAround_Text, "6/" + n + ": Swipe on the screen & look towords the towel"); break;
            case 7: Say(Help_Interact_Text_02, "7/" + n + ": Tap to interact with items"); break;
        }
        Steps++;
    }

    static void Say(Text label, string text) { if (label != null) label.text = text; }

    public void Disable_LookAround(bool enable)
    {
        var follower = Cam != null ? Cam.GetComponent<CameraFollower>() : null;
        if (follower != null) follower.enabled = enable;
        Shown(_DragField, enable);
        Shown(Help_LookAround, enable);
    }

    public void Disable_InteractionButton_01(bool enable)
    {
        Shown(Open_Button, enable);
        Shown(Help_Interact, enable);
    }

    public void Disable_InteractionButton_02(bool enable)
    {
        Shown(Interact_Button, enable);
        Shown(Help_Interact_02, enable);
    }

    public void Disable_Joystick(bool enable)
    {
        var body = FPC != null ? FPC.GetComponent<PlayerController>() : null;
        if (body != null) body.LockMovement = !enable;
        Shown(_JoyStick, enable);
        Shown(Help_JoyStick, enable);
    }

    /// <summary>The walk-through is done: recorded for good, and a short "completed" note shows.</summary>
    public void Tutorial_Completed()
    {
        Prefs.SetInt(Constants.Can_Play_Tutorial_Pref, Constants.Finished_Tutorial_Once);
        Current_Tutorial_Status = Tutorial_Status.Finished_Once;
        StartCoroutine(Completed_Note());
    }

    IEnumerator<object> Completed_Note()
    {
        yield return new WaitForSeconds(0.5f);
        Shown(Tutorial_Completed_Text, true);
        yield return new WaitForSeconds(2.5f);
        Shown(Tutorial_Completed_Text, false);
    }

    public void Tutorial_Skiped()
    {
        Shown(Tutorial_Panal, false);
        Shown(Skip_Tutorial_Button, false);
        Current_Tutorial_Status = Tutorial_Status.Skiped_Once;
    }

    public void Update_Tutorial_Status(Tutorial_Status s) => Current_Tutorial_Status = s;
}
