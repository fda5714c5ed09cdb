namespace Kitchen;

/// <summary>One speaker of the conversations: portrait, speech bubble and the label lines are typed into.</summary>
[CopiedWithOwner]
public class DialogPerson
{
    public Image _image;
    public GameObject Chat_Box;
    public Text Chat_Text;
}

/// <summary>One line of a conversation; a bill line waits for the player to pay the day's bills.</summary>
[CopiedWithOwner]
public class SingleDialog
{
    public BillingType BillType = BillingType.None;
    public string DialogInfo = "";
    /// <summary>True: the owner speaks; false: the chef.</summary>
    public bool IsOwner = true;
    public bool HasAnyAction;
    public ScriptEvent Dialog_Event = new();

    public SingleDialog() { }
    public SingleDialog(bool owner, string text, BillingType bill = BillingType.None) { IsOwner = owner; DialogInfo = text; BillType = bill; }
}

/// <summary>One owner conversation.</summary>
[CopiedWithOwner]
public class DialogHandler
{
    /// <summary>Index of the next line; 0 means not begun (or closed).</summary>
    public int DialogCounter;
    public List<SingleDialog> Dialog = new();
    /// <summary>Invoked when the conversation's panel closes.</summary>
    public ScriptEvent OnDialogueComplete_Event = new();
}
