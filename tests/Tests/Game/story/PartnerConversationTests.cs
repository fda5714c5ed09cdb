/*
 * Tests a two-sided conversation model and a label that types its text. Build makes a chef, an
 * owner and a manager, and binds every conversation event to a recorder that writes into _calls,
 * so a test can see each returned line together with the poses and the event it caused.
 * Next_Line_In_Dialog drives all of this, one side of an entry per call. Label builds a separate
 * small scene for the typing tests, which step the host frame by frame.
 */
namespace Kitchen.Tests.Game.story;

/// <summary>The simpler conversation model between the player and a partner, and the label that types itself.</summary>
public class PartnerConversationTests : EngineTest
{
    /// <summary>
    /// Filled by the recorder during a test. xUnit creates a new instance of the class for each
    /// test, so the list starts empty every time.
    /// </summary>
    readonly List<string> _calls = new();

    /// <summary>
    /// Events are bound by target object and method name, so recording needs a component with a
    /// public method taking the event's argument.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public List<string> Calls;
        public void Step(string name) => Calls.Add(name);
    }

    /// <summary>
    /// Gives each named state a one-second clip. A pose can be checked by name only if its state
    /// was added here.
    /// </summary>
    static Animator Animator_With(GameObject go, IEnumerable<string> states)
    {
        var a = go.AddComponent<Animator>();
        foreach (var n in states) a.AddState(n, new AnimationClip(n, 1f));
        return a;
    }

    (Dialog_System_Manager manager, Player_Animation_Handler player, Dialog_Partner_Anim_Handler partner) Build(params Single_Dialog[] lines)
    {
        // Filled inside the scene's build callback and returned once Load has run it.
        Dialog_System_Manager m = null; Player_Animation_Handler p = null; Dialog_Partner_Anim_Handler o = null;
        Load("Talk", _ =>
        {
            var rec = new GameObject("Recorder").AddComponent<Recorder>();
            rec.Calls = _calls;
            var chef = SceneKit.Empty("Chef");
            p = chef.AddComponent<Player_Animation_Handler>();
            p.Player_Animator = Animator_With(chef, Player_Animation_Handler.StateNames);
            p.is_Init_Depends_On_level = true;
            p.Animation_State = Player_Animations_Enum.Idle;
            var owner = SceneKit.Empty("Owner");
            o = owner.AddComponent<Dialog_Partner_Anim_Handler>();
            o.Partner_Animator = Animator_With(owner, new[] { "Idle", "Walking", "File_Interacting", "Communicating", "WriteSitting" });
            o.Animation_State = Partner_Animations.WriteSitting;
            // The manager goes on the same object as the partner handler, and the partner is left
            // unwired in Level_Dialogs, because the first test checks that the manager finds it
            // there by itself.
            m = owner.AddComponent<Dialog_System_Manager>();
            m.Level_Dialogs._Player_Animation_Handler = p;
            m.Level_Dialogs.Player_Dialog_End_Anim = Player_Animations_Enum.Idle;
            m.Level_Dialogs.Partner_End_Anim = Partner_Animations.Walking;
            m.Level_Dialogs.Dialog_Completed_Action_Event.Bind(rec, nameof(Recorder.Step), "complete");
            int i = 0;
            foreach (var line in lines)
            {
                // The number in the argument tells which entry raised the event: the second entry
                // records "player 1" and then "partner 1".
                line.Player_Action_Event.Bind(rec, nameof(Recorder.Step), "player " + i);
                line.Partner_Action_Event.Bind(rec, nameof(Recorder.Step), "partner " + i);
                m.Level_Dialogs._Single_Dialog.Add(line);
                i++;
            }
        });
        // The manager hands over the partner on start, so a frame must pass before the model is
        // used.
        Host.Frame();
        return (m, p, o);
    }

    /// <summary>
    /// Each entry carries both sides. Delays and skip flags default to 0 and false, so a test
    /// spells out only those it checks.
    /// </summary>
    static Single_Dialog Line(string player, string partner, Player_Animations_Enum playerAnim, Partner_Animations partnerAnim,
        float playerDelay = 0f, bool playerSkips = false, float partnerDelay = 0f, bool partnerSkips = false) => new()
    {
        Player_Dialog = player, Player_Anim = playerAnim, PlayerDelay = playerDelay, Player_SkipNext = playerSkips,
        Other_Dialog = partner, Partner_Anim = partnerAnim, OtherDelay = partnerDelay, Partner_SkipNext = partnerSkips,
    };

    [Fact]
    public void Each_entry_gives_the_players_line_then_the_partners_with_their_animations_and_events_then_the_end_once()
    {
        var (m, player, partner) = Build(
            Line("Good morning!", "Morning, chef.", Player_Animations_Enum.Communicating, Partner_Animations.Communicating, 0.5f, false, 1f, true),
            Line("Busy day?", "Very.", Player_Animations_Enum.Same, Partner_Animations.File_Interacting));
        var d = m.Level_Dialogs;
        // On start the manager hands the model its own object's partner, and the partner takes its authored pose.
        Assert.Same(partner, d._Dialog_Partner_Anim_Handler);
        Assert.Equal("WriteSitting", partner.Partner_Animator.GetCurrentStateName());

        // Each row is the state after one call: two entries with two sides each, plus the end,
        // make five. A call changes only the speaker's pose, so the partner still has WriteSitting
        // after the first line and takes Communicating with the second.
        var expected = new (This_Dialog_Data line, string playerState, string partnerState, string call)[]
        {
            (new("Good morning!", 0.5f, false), "Communicating", "WriteSitting", "player 0"),
            (new("Morning, chef.", 1f, true), "Communicating", "Communicating", "partner 0"),
            (new("Busy day?", 0f, false), "Communicating", "Communicating", "player 1"),   // Same keeps the present pose
            (new("Very.", 0f, false), "Communicating", "File_Interacting", "partner 1"),
            (new(Dialog_System_Class.End_Of_Dialog, 0f, false), "Idle", "Walking", "complete"),
        };
        foreach (var (line, playerState, partnerState, call) in expected)
        {
            // Checked before each call, so the conversation may count as complete only after the
            // call that returns the end marker.
            Assert.False(d.Is_Dialog_Complete);
            Assert.Equal(line, d.Next_Line_In_Dialog());
            Assert.Equal(playerState, player.Player_Animator.GetCurrentStateName());
            Assert.Equal(partnerState, partner.Partner_Animator.GetCurrentStateName());
            Assert.Equal(call, _calls[^1]);
        }
        Assert.True(d.Is_Dialog_Complete);
        // At the end the index equals the number of entries, one past the last.
        Assert.Equal(2, d.Current_Dialog_Index);

        // Asked again, the ended conversation says so without completing a second time.
        Assert.Equal(new This_Dialog_Data(Dialog_System_Class.End_Of_Dialog, 0f, false), d.Next_Line_In_Dialog());
        Assert.Equal(1, _calls.Count(c => c == "complete"));
    }

    [Fact]
    public void An_empty_conversation_ends_at_once_and_lines_without_events_or_animators_still_step()
    {
        // With no entries the very first call returns the end marker, and "complete" is the only
        // event recorded.
        var (m, _, _) = Build();
        Assert.Equal(Dialog_System_Class.End_Of_Dialog, m.Level_Dialogs.Next_Line_In_Dialog().Talking);
        Assert.Equal(new[] { "complete" }, _calls);

        // Built outside a scene, without manager, animation handler or bound events: the texts
        // must still come in order, player first.
        var bare = new Dialog_System_Class();
        bare._Single_Dialog.Add(new Single_Dialog { Player_Dialog = "Hi", Other_Dialog = "Hello" });
        Assert.Equal("Hi", bare.Next_Line_In_Dialog().Talking);
        Assert.Equal("Hello", bare.Next_Line_In_Dialog().Talking);
        Assert.Equal(Dialog_System_Class.End_Of_Dialog, bare.Next_Line_In_Dialog().Talking);
        Assert.True(bare.Is_Dialog_Complete);
    }

    [Theory]
    [InlineData(3, "Communicating")]
    [InlineData(5, "WriteSitting")]    // no name in the list: the pose stays
    [InlineData(-1, "WriteSitting")]
    public void The_partner_plays_the_state_named_at_its_index_and_nothing_for_an_index_without_a_name(int index, string state)
    {
        var (_, _, partner) = Build();
        partner.Update_Anim_State(index);
        // The number is stored even when no state has that index. Only the animator ignores it and
        // keeps the WriteSitting pose set in Build.
        Assert.Equal((Partner_Animations)index, partner.Animation_State);
        Assert.Equal(state, partner.Partner_Animator.GetCurrentStateName());
        // A named state must still play after an index without a name.
        partner.Update_Anim_State(Partner_Animations.Idle);
        Assert.Equal("Idle", partner.Partner_Animator.GetCurrentStateName());
    }

    // ------------------------------------------------------------------ the typing label

    (typeWiter label, Text text, GameObject ok) Label(string content)
    {
        typeWiter w = null; Text t = null; GameObject ok = null;
        Load("Typing", _ =>
        {
            var canvas = SceneKit.Canvas("HUD");
            t = SceneKit.Text("Line", canvas.transform, content, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600, 60), 30, Color.white);
            ok = SceneKit.Button("OK", canvas.transform, "OK", new Vector2(0.5f, 0), Vector2.zero, new Vector2(120, 50), Color.white).gameObject;
            // Starts hidden, so that finding it active later shows that the typing ended.
            ok.SetActive(false);
            w = t.gameObject.AddComponent<typeWiter>();
            w.textReal = t;
            w.okBtn = ok;
        });
        return (w, t, ok);
    }

    [Fact]
    public void The_label_types_its_own_text_a_letter_a_frame_and_then_shows_its_button()
    {
        var (w, t, ok) = Label("Hot!");
        // No frame has run yet: the component has already taken the content over into its own text
        // and emptied the label.
        Assert.Equal("Hot!", w.text);
        Assert.Equal("", t.text);
        var seen = new List<string>();
        for (int i = 0; i < 8; i++) { Host.Frame(); seen.Add(t.text); }
        // One more letter each frame from the first, then the whole text stays.
        int first = seen.IndexOf("H");
        // Counting starts at the first sample showing "H", so empty frames before it are allowed.
        // Five samples from there are the four letters and a repeat of the whole text; with eight
        // taken, "H" has to appear by the fourth.
        Assert.Equal(new[] { "H", "Ho", "Hot", "Hot!", "Hot!" }, seen.Skip(first).Take(5));
        Assert.All(seen.Take(first), x => Assert.Equal("", x));
        Assert.True(ok.activeSelf);
        Assert.True(w.Done);
    }

    [Fact]
    public void Hidden_part_way_and_shown_again_the_label_types_its_whole_text_again()
    {
        var (w, t, ok) = Label("Welcome back");
        // At a letter a frame, four frames cannot finish the twelve characters, so the label is
        // hidden part way.
        Host.Run(4);
        Assert.NotEqual("Welcome back", t.text);
        w.gameObject.SetActive(false);
        w.gameObject.SetActive(true);
        // No frame runs between showing the label and this check, so the first letter is written
        // as soon as the object is enabled.
        Assert.Equal("W", t.text);   // from the first letter again
        Assert.True(Host.RunUntil(() => w.Done, 60));
        Assert.Equal("Welcome back", t.text);
        Assert.True(ok.activeSelf);

        // Shown once more after it finished: it types again.
        w.gameObject.SetActive(false);
        w.gameObject.SetActive(true);
        Assert.Equal("W", t.text);
        Assert.True(Host.RunUntil(() => w.Done, 60));
        Assert.Equal("Welcome back", t.text);
    }
}
