namespace Kitchen;

/// <summary>
/// Owner conversations. Stand-in until the dialog panel is built: a started conversation closes on the
/// next frame (as if skipped), so whatever waits for its end carries on.
/// </summary>
public class DialogSystem : Behaviour
{
    public List<DialogHandler> AllDialogBetweenChef_Owner = new();
    public DialogHandler ThisDialog;

    public void InitializeWithNewDialog(DialogHandler thisDialog)
    {
        ThisDialog = thisDialog;
        Start_Dialog();
    }

    public void Start_Dialog()
    {
        var dialog = ThisDialog;
        if (dialog == null || !isActiveAndEnabled) return;
        StartCoroutine(CloseNextFrame(dialog));
    }

    public void Skipdialogues()
    {
        if (ThisDialog != null) Close(ThisDialog);
    }

    IEnumerator<object> CloseNextFrame(DialogHandler dialog)
    {
        yield return null;
        Close(dialog);
    }

    void Close(DialogHandler dialog)
    {
        dialog.DialogCounter = 0;
        if (dialog == AllDialogBetweenChef_Owner.FirstOrDefault()) Prefs.SetInt(StaticVariables.Dialog_01_DisplayPref, 1);
        dialog.OnDialogueComplete_Event?.Invoke();
    }
}
