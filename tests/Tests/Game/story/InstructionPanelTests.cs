/*
 * Checks the instruction panel by calling its methods directly, without the kitchen around it.
 * Build loads a scene with a player, a camera and a canvas, wires the panel's references by hand
 * and leaves the panel, the body and the look in the fields, so each test calls it before touching
 * them. One test then steps through the whole course of instructions, another asks a panel that is
 * already completed or skipped for a step, and the last flips the control switches one by one.
 */
namespace Kitchen.Tests.Game.story;

/// <summary>The seven-step instruction panel with its own completion flag, on a small canvas.</summary>
public class InstructionPanelTests : EngineTest
{
    Tutorial_Handler _panel;
    PlayerController _body;
    CameraFollower _look;

    /// <summary>
    /// Stored preferences that the panel should find at start must be set before this call, as the
    /// earlier-run case below does.
    /// </summary>
    void Build()
    {
        Load("Panel", _ =>
        {
            var player = SceneKit.Empty("Player");
            _body = player.AddComponent<PlayerController>();
            var cam = SceneKit.Empty("Camera");
            _look = cam.AddComponent<CameraFollower>();
            var canvas = SceneKit.Canvas("HUD");
            // Every part becomes a child of the canvas in the order it is created, and the Skip
            // button check depends on that order.
            GameObject Part(string name) => SceneKit.Empty(name, canvas.transform);
            Text Label(string name) => SceneKit.Text(name, canvas.transform, "", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600, 60), 24, Color.white);
            _panel = canvas.gameObject.AddComponent<Tutorial_Handler>();
            _panel.FPC = player; _panel.Cam = cam;
            _panel._DragField = Part("Drag"); _panel._JoyStick = Part("Stick");
            _panel.Open_Button = Part("Open"); _panel.Interact_Button = Part("Interact");
            // The panel starts hidden, so finding it active after the first step proves that the
            // step opened it.
            _panel.Tutorial_Panal = Part("Panel"); _panel.Tutorial_Panal.SetActive(false);
            _panel.Help_JoyStick = Part("Help_Stick"); _panel.Help_LookAround = Part("Help_Look");
            _panel.Help_Interact = Part("Help_Open"); _panel.Help_Interact_02 = Part("Help_Interact");
            _panel.Tutorial_Completed_Text = Part("Done"); _panel.Tutorial_Completed_Text.SetActive(false);
            _panel.Help_JoyStick_Text = Label("Stick_Text"); _panel.Help_LookAround_Text = Label("Look_Text");
            _panel.Help_Interact_Text = Label("Open_Text"); _panel.Help_Interact_Text_02 = Label("Interact_Text");
            _panel.Skip_Tutorial_Button = Part("Skip");
            // Created after the Skip button, so Skip is not the last child at the start. Without
            // this widget the check that Skip is in front would pass even if the panel never moved
            // it.
            Part("Later_Widget");
        });
        Host.Frame();
    }

    [Fact]
    public void Each_step_writes_its_numbered_instruction_and_step_five_writes_none_but_still_advances()
    {
        Build();
        // Row n describes the call that takes Steps from n to n + 1. The row without a label
        // counts as a step but writes nothing, so eight calls give seven numbered texts: "5/7"
        // comes on the fifth call and "6/7" on the seventh.
        var expected = new (Func<Text> label, string text)[]
        {
            (() => _panel.Help_LookAround_Text, "1/7: Swipe on the screen & look towords the washroom door"),
            (() => _panel.Help_Interact_Text, "2/7: Tap to open the door"),
            (() => _panel.Help_JoyStick_Text, "3/7: Use joy stick & move to the location"),
            (() => _panel.Help_LookAround_Text, "4/7: Swipe on the screen & look towords the shower tap"),
            (() => _panel.Help_Interact_Text_02, "5/7: Tap to interact with items"),
            (null, null),
            (() => _panel.Help_LookAround_Text, "6/7: Swipe on the screen & look towords the towel"),
            (() => _panel.Help_Interact_Text_02, "7/7: Tap to interact with items"),
        };
        for (int step = 0; step < expected.Length; step++)
        {
            // ToArray copies the four texts before the call. A lazy Select would be read only at
            // the comparison, after the call, and would compare the new texts with themselves.
            var before = new[] { _panel.Help_JoyStick_Text, _panel.Help_LookAround_Text, _panel.Help_Interact_Text, _panel.Help_Interact_Text_02 }.Select(t => t.text).ToArray();
            _panel.Play_Tutorial_Instruction();
            Assert.Equal(step + 1, _panel.Steps);
            var (label, text) = expected[step];
            if (label == null)
                Assert.Equal(before, new[] { _panel.Help_JoyStick_Text, _panel.Help_LookAround_Text, _panel.Help_Interact_Text, _panel.Help_Interact_Text_02 }.Select(t => t.text));
            else
                Assert.Equal(text, label().text);
            if (step == 0)
            {
                // The first step opens the panel with only the look on, the Skip button in front.
                Assert.True(_panel.Tutorial_Panal.activeSelf);
                // The last child of the canvas is the front one, so Skip has to be moved behind
                // all its siblings in the child order.
                Assert.Same(_panel.Skip_Tutorial_Button.transform, _panel.transform.GetChild(_panel.transform.childCount - 1));
                Assert.True(_panel._DragField.activeSelf && _panel.Help_LookAround.activeSelf && _look.enabled);
                // The assertion on an "or" fails as soon as one of the three controls is on, so
                // all of them must be off.
                Assert.False(_panel.Open_Button.activeSelf || _panel.Interact_Button.activeSelf || _panel._JoyStick.activeSelf);
                Assert.True(_body.LockMovement);
            }
        }
        // Going through all eight calls does not finish the tutorial: the stored flag stays 0
        // until Tutorial_Completed is called, as the next test shows.
        Assert.Equal(Tutorial_Status.Never_Finished, _panel.Current_Tutorial_Status);
        Assert.Equal(0, Prefs.GetInt("Can_Play_Tutorial"));
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("skipped")]
    [InlineData("finished on an earlier run")]
    public void Once_completed_or_skipped_the_panel_shows_nothing_more(string how)
    {
        // Set before Build, because the panel has to find the flag already stored when its scene
        // loads.
        if (how == "finished on an earlier run") Prefs.SetInt("Can_Play_Tutorial", 1);
        Build();
        if (how == "completed")
        {
            _panel.Tutorial_Completed();
            // The completed text is checked twice: on at 0.6 seconds after the call, off again at
            // 3.2.
            Host.RunSeconds(0.6f);
            Assert.True(_panel.Tutorial_Completed_Text.activeSelf);
            Host.RunSeconds(2.6f);
            Assert.False(_panel.Tutorial_Completed_Text.activeSelf);
            Assert.Equal(1, Prefs.GetInt("Can_Play_Tutorial"));
        }
        if (how == "skipped")
        {
            _panel.Tutorial_Skiped();
            Assert.False(_panel.Skip_Tutorial_Button.activeSelf);
            // Unlike completing, skipping leaves the stored flag at 0; only the status in memory
            // records it.
            Assert.Equal(0, Prefs.GetInt("Can_Play_Tutorial"));
        }
        // In all three cases this call must be ignored: the step count stays 0, the first label
        // stays empty and the panel stays closed.
        _panel.Play_Tutorial_Instruction();
        Assert.Equal(0, _panel.Steps);
        Assert.Equal("", _panel.Help_LookAround_Text.text);
        Assert.False(_panel.Tutorial_Panal.activeSelf);
        Assert.Equal(how == "skipped" ? Tutorial_Status.Skiped_Once : Tutorial_Status.Finished_Once, _panel.Current_Tutorial_Status);
    }

    [Fact]
    public void Each_switch_shows_or_hides_its_control_with_its_hint()
    {
        Build();
        // Despite the method's name, the argument is the wanted state: false hides the stick with
        // its hint and locks movement, true brings both back and unlocks it.
        _panel.Disable_Joystick(false);
        Assert.True(_body.LockMovement);
        Assert.False(_panel._JoyStick.activeSelf || _panel.Help_JoyStick.activeSelf);
        _panel.Disable_Joystick(true);
        Assert.False(_body.LockMovement);
        Assert.True(_panel._JoyStick.activeSelf && _panel.Help_JoyStick.activeSelf);
        _panel.Disable_LookAround(false);
        Assert.False(_look.enabled || _panel._DragField.activeSelf || _panel.Help_LookAround.activeSelf);
        // The two interaction switches have separate pairs: 01 moves Open_Button with
        // Help_Interact, 02 moves Interact_Button with Help_Interact_02.
        _panel.Disable_InteractionButton_01(false);
        Assert.False(_panel.Open_Button.activeSelf || _panel.Help_Interact.activeSelf);
        _panel.Disable_InteractionButton_02(true);
        Assert.True(_panel.Interact_Button.activeSelf && _panel.Help_Interact_02.activeSelf);
    }
}
