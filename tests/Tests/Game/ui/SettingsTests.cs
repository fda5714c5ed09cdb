/*
 * Drives the settings panel by clicking its real buttons, from the home menu and from the paused
 * kitchen, and checks that values change at once, are stored and reach the audio, the camera and
 * the key hints. Press does the clicking, and Game_Settings is the shared static state that the
 * panel writes and the checks read. The last two tests skip the panel and test Game_Settings
 * directly, for the wording of hints and for unusable stored values. A panel must be open before
 * its buttons are pressed.
 */
using Kitchen.Tests.Game.scenes;
using Kitchen.Desktop;

namespace Kitchen.Tests.Game.ui;

/// <summary>The settings panel, from the home menu and from the pause menu.</summary>
public class SettingsTests : EngineTest
{
    /// <summary>
    /// Asserts that each click was taken, so a covered or missing button fails here under its own
    /// name instead of as a wrong value later.
    /// </summary>
    static void Press(string name, int times = 1)
    {
        for (int i = 0; i < times; i++) Assert.True(UI.Click(Real_Home.Button(name)), name);
    }

    [Fact]
    public void Every_setting_changes_at_once_from_the_home_menu_and_is_kept_across_a_restart()
    {
        var menu = Real_Home.Load(Host);
        int changes = 0;
        // Kept in a variable so that the finally block removes the same delegate; Changed is
        // static, and a handler left on it would go on counting after this test.
        Action count = () => changes++;
        Game_Settings.Changed += count;
        try
        {
            Press("Settings_Button");
            Assert.True(Real_Home.Shown("Settings_Panel"));
            // The presses lead to the values in Check: sensitivity goes up 5 × 0.1 from 1 to 1.5,
            // the field of view 4 × 2 from 62 to 70, music down 3 × 0.1 to 0.7, effects down 6 ×
            // 0.1 to 0.4, and the action key one step from E to F.
            Press("Sensitivity_Up", 5);
            Press("Invert_Y_Change");
            Press("Field_Of_View_Up", 4);
            Press("Music_Down", 3);
            Press("Effects_Down", 6);
            Press("Fullscreen_Change");
            Press("Action_Key_Change");
            // There are 21 presses over seven settings; the test asks for at least seven notices
            // and not for an exact number.
            Assert.True(changes >= 7);
        }
        finally { Game_Settings.Changed -= count; }

        // Runs once after the clicks and once after the restart, so both moments are held to the
        // same values.
        void Check()
        {
            Assert.Equal(1.5f, Game_Settings.Sensitivity, 3);
            Assert.True(Game_Settings.InvertY);
            Assert.Equal(70f, Game_Settings.Field_Of_View, 3);
            Assert.Equal(0.7f, Game_Settings.Music_Volume, 3);
            Assert.Equal(0.4f, Game_Settings.Effects_Volume, 3);
            Assert.True(Game_Settings.Fullscreen);
            Assert.Equal(KeyCode.F, Game_Settings.Action_Key);
            // What the game applies itself: the two volumes; the window reads the mouse settings from the same keys.
            Assert.Equal(0.7f, AudioMixer.GetVolume(AudioGroup.Music), 3);
            Assert.Equal(0.4f, AudioMixer.GetVolume(AudioGroup.Effects), 3);
            // A new mapping that loads its own settings shows that the values were stored and do
            // not live only in Game_Settings.
            var mapping = new InputMapping();
            mapping.LoadSettings();
            Assert.Equal(1.5f, mapping.Sensitivity, 3);
            Assert.True(mapping.InvertY);
        }
        Check();
        var settings = EngineObject.FindObjectOfType<Settings_Menu>();
        Assert.Equal("1.5x", settings.Sensitivity_Text.text);
        Assert.Equal("70 %", settings.Music_Text.text);
        Assert.Equal("F", settings.Action_Key_Text.text);
        Assert.Equal("Click anywhere or press F to continue", SceneManager.AllObjects().First(g => g.name == "Continue_Hint").GetComponent<Text>().text);

        Real_Home.Restart(DataDir);
        // Puts the music group back to full volume, so that the 0.7 found by the second Check must
        // have been applied again by loading the home.
        AudioMixer.SetVolume(AudioGroup.Music, 1f);
        Real_Home.Load(Host);
        Check();
        Press("Settings_Button");
        Assert.Equal("70 %", EngineObject.FindObjectOfType<Settings_Menu>().Music_Text.text);
    }

    [Fact]
    public void The_volumes_reach_the_sounds_that_play()
    {
        // Installed before the scene loads, so that the home music plays through the recording
        // device and its volume changes land in the log.
        var device = new Engine.RecordingAudioDevice();
        Audio.Device = device;
        Real_Home.Load(Host);
        Press("Settings_Button");
        Press("Music_Down", 5);
        var music = BG_Music_Manager.Existing.Source;
        Assert.True(music.isPlaying);
        // Five steps of 0.1 down from 1 give 0.5; matching only the start of the entry allows for
        // further digits.
        Assert.Contains(device.Log, l => l.StartsWith("volume MainMenu 0.5"));
        Press("Effects_Down", 10);
        // Ten steps must end at exactly zero, with no rounding rest, and must leave the music
        // group at its own 0.5.
        Assert.Equal(0f, AudioMixer.GetVolume(AudioGroup.Effects));
        Assert.Equal(0.5f, AudioMixer.GetVolume(AudioGroup.Music), 3);
    }

    [Fact]
    public void While_the_panel_is_open_the_home_menu_under_it_does_not_take_the_action_key()
    {
        var menu = Real_Home.Load(Host);
        Press("Settings_Button");
        // False means that no button took the key. The same key has to work again after Escape has
        // closed the panel, which shows that the menu was only blocked for that time.
        Assert.False(InputMapping.PressShortcut(KeyCode.E));
        Assert.False(menu.Is_On_The_Way);
        Assert.True(InputMapping.PressShortcut(KeyCode.Escape));   // Esc closes the panel
        Assert.False(Real_Home.Shown("Settings_Panel"));
        Assert.True(InputMapping.PressShortcut(KeyCode.E));
        Assert.True(menu.Is_On_The_Way);
    }

    [Fact]
    public void From_the_pause_menu_the_field_of_view_and_the_key_hints_change_in_the_running_kitchen()
    {
        Real_Kitchen.Load(Host);
        var ui = EngineObject.FindObjectOfType<UI_Handler>();
        var cam = GameManager.Instance.Main_Camera.GetComponent<Camera>();
        Assert.Equal(62f, cam.fieldOfView);
        ui.Pause_Gameplay();
        Host.Frame();
        Press("Settings");
        Press("Field_Of_View_Up", 3);
        // Three steps of 2 take the running camera from 62 to 68 while the game is still paused,
        // without a reload.
        Assert.Equal(68f, cam.fieldOfView);
        Press("Action_Key_Change", 3);   // E, F, R, then SPACE
        // The search includes inactive children, because the pick button may be hidden while its
        // hint still has to be rewritten.
        Assert.Equal("PICK  [SPACE]", ui.Pick_Button.GetComponentInChildren<Text>(true).text);
        // The pause menu's own buttons wait until the panel is closed.
        Assert.False(ui.Pause_Panel.transform.GetChild(2).GetComponent<Button>().interactable);
        Press("Done");
        Assert.True(ui.Pause_Panel.transform.GetChild(2).GetComponent<Button>().interactable);
        Press("Resume");
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The key is replaced only where it stands alone as [E] or after "press". The last case guards
    /// words that merely begin with E: Eggs, [Esc] and Escape must stay as they are. Choosing E
    /// itself leaves the text unchanged.
    /// </summary>
    [Theory]
    [InlineData("PICK  [E]", KeyCode.F, "PICK  [F]")]
    [InlineData("Tap anywhere or press E to start cooking", KeyCode.Enter, "Tap anywhere or press ENTER to start cooking")]
    [InlineData("NEXT ORDER  [E]", KeyCode.E, "NEXT ORDER  [E]")]
    [InlineData("Eggs [Esc] press Escape", KeyCode.Q, "Eggs [Esc] press Escape")]
    public void Hints_name_the_action_key(string text, KeyCode key, string expected)
    {
        Game_Settings.Action_Key = key;
        Assert.Equal(expected, Game_Settings.With_Action_Key(text));
    }

    [Fact]
    public void Stored_values_that_cannot_be_used_read_as_the_defaults()
    {
        // Covers a value too high, one below zero, one that is not a number and a key that may not
        // be the action key. Reading any of them gives the default and not the nearest allowed
        // value.
        Prefs.SetFloat(PrefKeys.Field_Of_View, 500f);
        Prefs.SetFloat(PrefKeys.Music_Volume, -3f);
        Prefs.SetFloat(PrefKeys.Mouse_Sensitivity, float.NaN);
        Prefs.SetString(PrefKeys.Action_Key, "Escape");
        Assert.Equal(62f, Game_Settings.Field_Of_View);
        Assert.Equal(1f, Game_Settings.Music_Volume);
        Assert.Equal(1f, Game_Settings.Sensitivity);
        Assert.Equal(KeyCode.E, Game_Settings.Action_Key);
        // Writing behaves differently from reading: a value that is too high is cut to the
        // maximum, not replaced by the default of 62.
        Game_Settings.Field_Of_View = 200f;
        Assert.Equal(Game_Settings.Max_Fov, Game_Settings.Field_Of_View);
    }
}
