namespace Kitchen;

/// <summary>One owner conversation.</summary>
[CopiedWithOwner]
public class DialogHandler
{
    /// <summary>Index of the next line; 0 means not begun (or closed).</summary>
    public int DialogCounter;
    /// <summary>Invoked when the conversation's panel closes.</summary>
    public ScriptEvent OnDialogueComplete_Event = new();
}
