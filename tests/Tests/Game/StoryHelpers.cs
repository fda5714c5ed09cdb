namespace Kitchen.Tests.Game;

/// <summary>Reads the owner's conversations through the real Next and Pay buttons, as a player would.</summary>
static class Talk
{
    public static DialogSystem Dialogs => ReferenceManager.instance._DialogSystem;

    static bool Shown(GameObject go) => go != null && go.activeInHierarchy;

    /// <summary>Waits for a conversation to open, then presses Next (and Pay) until it has closed. The lines seen, in order.</summary>
    public static List<string> Read_Conversation(HeadlessHost host, int frames = 60 * 60)
    {
        var lines = new List<string>();
        var d = Dialogs;
        Assert.True(host.RunUntil(() => d.Is_Open, 60 * 20), "a conversation opens");
        for (int i = 0; i < frames && d.Is_Open; i++)
        {
            if (Shown(d.PayRentButton)) host.Click(d.PayRentButton.GetComponent<Button>());
            else if (Shown(d.nextButton))
            {
                var box = Shown(d.Owner.Chat_Box) ? d.Owner : d.Chef;
                if (box.Chat_Text != null && (lines.Count == 0 || lines[^1] != box.Chat_Text.text)) lines.Add(box.Chat_Text.text);
                host.Click(d.nextButton.GetComponent<Button>());
            }
            host.Frame();
        }
        Assert.False(d.Is_Open, "the conversation closes");
        return lines;
    }
}
