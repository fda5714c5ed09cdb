
/*
 * Loads the real kitchen, opens one of its conversations and plays it by simulated frames, by
 * clicks on the real buttons and by direct calls to the dialog system. Load_Kitchen must come
 * before Open, because the dialog system is reached through the loaded scene's ReferenceManager.
 * Open also hooks a counter to the conversation's completion event, which the tests read through
 * _completed. The first-visit test differs: it loads the kitchen as a new player and lets the
 * conversation open by itself.
 */
namespace Kitchen.Tests.Game.story;

/// <summary>The owner's conversations in the real kitchen: typing, Next, Skip and the ways they must not be pressed twice.</summary>
public class ConversationTests : EngineTest
{
    /// <summary>
    /// Looked up again at each use, so it follows the scene that is loaded at that moment and works
    /// only once the kitchen is there.
    /// </summary>
    static DialogSystem Dialogs => ReferenceManager.instance._DialogSystem;
    static Button Next => Dialogs.nextButton.GetComponent<Button>();

    void Load_Kitchen()
    {
        Real_Kitchen.Load(Host);
        // Waits until the HUD is up, so that a conversation opened by a test does not run into the
        // opening move.
        Assert.True(Host.RunUntil(() => ReferenceManager.instance._UI_Handler.Set_UI == UI_Enum.FPS, 60 * 10));
    }

    int Open(int index)
    {
        int completed = 0;
        var d = Dialogs.AllDialogBetweenChef_Owner[index];
        // The listener is added before the conversation starts, so no completion can be missed.
        d.OnDialogueComplete_Event.AddListener(() => completed++);
        Dialogs.InitializeWithNewDialog(d);
        _completed = () => completed;
        // This is a copy of the count at this moment. Completions that come later show only
        // through _completed, which reads the captured variable.
        return completed;
    }

    /// <summary>
    /// Gives 0 until Open has run. Another call to Open replaces it with a counter for the new
    /// conversation.
    /// </summary>
    Func<int> _completed = () => 0;

    [Fact]
    public void A_line_is_typed_one_letter_a_frame_and_Next_shows_only_when_it_is_done()
    {
        Load_Kitchen();
        Open(2);
        var d = Dialogs;
        var label = d.Owner.Chat_Text;
        // Typing may start a little later, so the sampling begins once the first letter is there.
        Assert.True(Host.RunUntil(() => label.text.Length > 0, 60 * 5));
        var lengths = new List<int>();
        while (d.Is_Typing)
        {
            lengths.Add(label.text.Length);
            Assert.False(d.nextButton.activeInHierarchy, "Next is hidden while a line types");
            d.NextDialodButton();   // pressed anyway (a key held down): nothing happens
            Host.Frame();
        }
        // The sampled lengths must rise by exactly one a frame. Starting at 1 with 20 samples,
        // they must be 1 to 20, so a skipped letter or a stalled frame fails.
        Assert.Equal(Enumerable.Range(lengths[0], lengths.Count), lengths);
        var line = d.AllDialogBetweenChef_Owner[2].Dialog[0].DialogInfo;
        Assert.Equal(line, label.text);
        Assert.True(Host.RunUntil(() => d.nextButton.activeInHierarchy, 60));
        Assert.True(Host.Click(Next));
        // The chef answers in the other bubble.
        Assert.True(Host.RunUntil(() => d.Chef.Chat_Box.activeInHierarchy && !d.Owner.Chat_Box.activeInHierarchy, 60));
    }

    [Fact]
    public void Next_on_the_last_line_closes_the_conversation_once_and_the_first_visit_is_not_shown_again()
    {
        // The zero marks the first conversation as not yet shown. It has to be stored before the
        // kitchen loads, which then opens that conversation without a call to Open.
        Prefs.SetInt("Dialog_01_DisplayPref", 0);
        Real_Kitchen.Load(Host, returning: false);
        var d = Dialogs;
        var lines = Talk.Read_Conversation(Host);
        Assert.Equal(d.AllDialogBetweenChef_Owner[0].Dialog.Select(l => l.DialogInfo), lines);
        Assert.Equal(1, Prefs.GetInt("Dialog_01_DisplayPref"));
        Assert.False(d.DialogPanel.activeInHierarchy);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 10), "the order comes after the conversation");
        Assert.Single(Real_Kitchen.Events(), e => e == "Story_Day_1_Started");
    }

    [Fact]
    public void Skip_pressed_twice_or_while_typing_closes_once_and_stops_the_typing()
    {
        Load_Kitchen();
        Open(0);
        var d = Dialogs;
        // Waits for more than three letters, so that Skip lands in the middle of a line.
        Assert.True(Host.RunUntil(() => d.Is_Typing && d.Owner.Chat_Text.text.Length > 3, 60 * 5));
        d.Skipdialogues();
        d.Skipdialogues();
        d.NextDialodButton();
        // Three seconds leave room for a late second close, which the completion count would then
        // show.
        Host.RunSeconds(3f);
        Assert.Equal(1, _completed());
        Assert.False(d.Is_Open);
        // The line counter is back at 0, so the conversation would begin with its first line if it
        // were opened again.
        Assert.Equal(0, d.AllDialogBetweenChef_Owner[0].DialogCounter);
        // The text is read twice, a second apart. A typing routine still running would have
        // changed it.
        var typed = d.Owner.Chat_Text.text;
        Host.RunSeconds(1f);
        Assert.Equal(typed, d.Owner.Chat_Text.text);
    }

    [Fact]
    public void Skip_with_a_bill_ahead_goes_to_the_bill_which_still_waits_for_Pay()
    {
        // Day 2 has a utility bill of 40 and no rent, which is the amount taken from the cash
        // further down.
        Prefs.SetInt("DaysID_Pref", 2);
        Load_Kitchen();
        int before = Prefs.GetInt("TotalCash_Pref");
        Open(1);
        var d = Dialogs;
        Assert.True(Host.RunUntil(() => d.Is_Typing, 60 * 5));
        // The first Skip jumps to the bill. The second finds it unpaid and changes nothing, and
        // only after Pay does a third Skip close the conversation.
        d.Skipdialogues();
        Assert.True(Host.RunUntil(() => d.Awaiting_Pay, 60 * 10), "the bill comes up");
        d.Skipdialogues();
        Host.RunSeconds(1f);
        Assert.True(d.Is_Open, "a bill is not skipped unpaid");
        Assert.Equal(0, _completed());
        Assert.True(Host.Click(d.PayRentButton.GetComponent<Button>()));
        Host.RunSeconds(2f);
        Assert.Equal(before - 40, Prefs.GetInt("TotalCash_Pref"));
        d.Skipdialogues();
        Host.RunSeconds(2f);
        Assert.False(d.Is_Open);
        Assert.Equal(1, _completed());
    }

    [Fact]
    public void Closing_after_a_completed_order_moves_on_to_the_next_order()
    {
        Load_Kitchen();
        // Marks the order as finished by hand. This flag is what the test sets up to make closing
        // the conversation lead to the next order.
        StaticVariables.Is_Level_Complete = true;
        Open(5);
        var before = SceneManager.GetActiveScene();
        Talk.Read_Conversation(Host);
        Host.Run(3);
        // Comparing the scene objects shows that a new scene was loaded, which the name alone
        // could not prove if the kitchen were loaded again.
        Assert.NotSame(before, SceneManager.GetActiveScene());
        Assert.Equal(Gameplay_2.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Every_line_of_every_conversation_fits_its_bubble()
    {
        Load_Kitchen();
        var d = Dialogs;
        // Conversations 0 to 5 are addressed by index below and in other tests, so their order
        // matters as well as their number.
        Assert.True(d.AllDialogBetweenChef_Owner.Count >= 6);
        foreach (var line in d.AllDialogBetweenChef_Owner.SelectMany(c => c.Dialog))
            // Two lines of the bubble's 30-point text hold about 90 letters.
            Assert.True(line.DialogInfo.Length <= 80, $"too long for the bubble: {line.DialogInfo}");
        // Day-end conversations 1 to 4 collect the bills; the delayed one does not.
        for (int i = 1; i <= 4; i++) Assert.Contains(d.AllDialogBetweenChef_Owner[i].Dialog, l => l.BillType == BillingType.Utility_n_Rent);
        Assert.DoesNotContain(d.AllDialogBetweenChef_Owner[5].Dialog, l => l.BillType == BillingType.Utility_n_Rent);
        Assert.DoesNotContain(d.AllDialogBetweenChef_Owner[0].Dialog, l => l.BillType == BillingType.Utility_n_Rent);
    }
}
