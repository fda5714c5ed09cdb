/*
 * Guards the static state that outlives a scene: what a new EngineTest puts back, what
 * Player_Prefs_Ini writes to and loads from Prefs, and what the StaticVariables scene component
 * does to the level flags. The tests first plant values that differ from the expected ones and
 * only then trigger the code, so a passing assertion shows that a write really happened. Planting
 * after the trigger would make the checks meaningless.
 */
namespace Kitchen.Tests.Game.core;

public class StaticVariablesTests : EngineTest
{
    /// <summary>
    /// Has no tests of its own. Constructing it runs the EngineTest setup, as the test runner does
    /// before the next test.
    /// </summary>
    sealed class Next_Test : EngineTest { }

    [Fact]
    public void The_next_test_starts_from_the_process_wide_state_of_a_fresh_process()
    {
        // What one test may leave behind: a level played, input held, singletons registered, hooks set.
        Real_Kitchen.Load(Host);
        StaticVariables.Level_ID = 7; StaticVariables.Is_Level_Complete = true; StaticVariables.Is_In_Testing = true;
        StaticVariables.Joy_Stick_Input = new Vector2(1, 0); StaticVariables.Mouse_Look_Input = new Vector2(0, 1);
        Tutorial_Refrences.Index_Counter = 5;
        Joystick_Visibility.Pointer_Walking = true;
        Ads_Mediator.Is_Internet_Avalible = true;
        HouseAd_Settings.Catalogue_Url = "https://elsewhere.test/catalogue.json";
        HouseAdServerData.App_Installed = _ => true;
        NotificationSchedule.Clock = () => new DateTime(2001, 1, 1);
        SaveFileWriter.BeforeRename = _ => throw new IOException("disk gone");
        // These two checks show the singletons really are registered now, so the null and false
        // below come from a reset and not from a load that registered nothing.
        Assert.NotNull(ReferenceManager.instance);
        Assert.True(GameManager.instantiated);

        // The assertions stay inside the block so that they see the state left by the constructor,
        // before the inner test is disposed.
        using (new Next_Test())
        {
            Assert.Equal(0, StaticVariables.Level_ID);
            Assert.False(StaticVariables.Is_Level_Complete);
            Assert.False(StaticVariables.Is_In_Testing);
            Assert.Equal(Vector2.zero, StaticVariables.Joy_Stick_Input);
            Assert.Equal(Vector2.zero, StaticVariables.Mouse_Look_Input);
            Assert.Null(StaticVariables.CurrentRecipe_Info);
            Assert.Equal(0, Tutorial_Refrences.Index_Counter);
            Assert.False(Joystick_Visibility.Pointer_Walking);
            Assert.False(Ads_Mediator.Is_Internet_Avalible);
            Assert.Null(ReferenceManager.instance);
            Assert.False(GameManager.instantiated);
            Assert.Null(GameManager._GameManager_Instance);
            Assert.Equal(HouseAd_Settings.Default_Catalogue_Url, HouseAd_Settings.Catalogue_Url);
            Assert.False(HouseAdServerData.App_Installed("com.maker.any"));
            // Two clock readings are never quite equal, so a minute of slack is allowed. The
            // planted clock from 2001 would miss that by years.
            Assert.True((DateTime.Now - NotificationSchedule.Clock()).Duration() < TimeSpan.FromMinutes(1));
            Assert.Null(SaveFileWriter.BeforeRename);
        }
    }

    [Fact]
    public void First_run_defaults_are_written_on_a_fresh_installation()
    {
        // Non-zero on purpose: the zeros asserted at the end must have been loaded from the
        // freshly written keys.
        StaticVariables.Level_ID = 9; StaticVariables.MainCase_ID = 4;
        StaticVariables.Player_Prefs_Ini();
        var expected = new (string key, int value)[]
        {
            ("DaysID_Pref", 1), ("RecipesInADay_Pref", 0), ("DontShowMeAgain", 0), ("SubLevel_Id_String_Pref", 0),
            ("Level_Id_String_Pref", 0), ("Seen_Video_once", 0), ("Dialog_01_DisplayPref", 0),
        };
        foreach (var (key, value) in expected)
        {
            // The key's presence is checked apart from its value, because a 0 read back does not
            // by itself show that anything was stored.
            Assert.True(Prefs.HasKey(key), key);
            Assert.Equal(value, Prefs.GetInt(key));
        }
        Assert.False(Prefs.HasKey("Order_Number"));
        Assert.Equal(0, StaticVariables.Level_ID);
        Assert.Equal(0, StaticVariables.MainCase_ID);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)] // the intro video raised it; the next menu visit writes 1 again
    public void The_video_key_reads_one_from_the_second_run_on(int storedBefore, int expected)
    {
        // The first call plays the first run, the SetInt below stands for what happened during it,
        // and the second call is the second run. A stored 2 becomes 1, so the value is overwritten
        // and not counted up.
        StaticVariables.Player_Prefs_Ini();
        Prefs.SetInt("Seen_Video_once", storedBefore);
        StaticVariables.Player_Prefs_Ini();
        Assert.Equal(expected, Prefs.GetInt("Seen_Video_once"));
    }

    [Fact]
    public void Existing_values_are_kept_and_loaded()
    {
        Prefs.SetInt("Level_Id_String_Pref", 5);
        Prefs.SetInt("DaysID_Pref", 3);
        Prefs.SetInt("SubLevel_Id_String_Pref", 2);
        // Level_Id_String_Pref feeds Level_ID and SubLevel_Id_String_Pref feeds MainCase_ID, so
        // the stored 5 and 2 must come back in those fields.
        StaticVariables.Player_Prefs_Ini();
        Assert.Equal(5, Prefs.GetInt("Level_Id_String_Pref"));
        Assert.Equal(3, Prefs.GetInt("DaysID_Pref"));
        Assert.Equal(5, StaticVariables.Level_ID);
        Assert.Equal(2, StaticVariables.MainCase_ID);
    }

    /// <summary>
    /// With testing on, level 7 gives way to Testing_id 3. With it off, the same Testing_id is
    /// ignored and level 7 stays.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3, true)]
    [InlineData(false, 3, 7, false)]
    public void The_scene_component_resets_the_level_flags_and_can_start_a_test_level(bool testing, int testingId, int expectedLevel, bool expectedInTesting)
    {
        StaticVariables.Level_ID = 7;
        StaticVariables.MainCase_ID = 1;
        StaticVariables.Is_Level_Complete = true;
        // Starts as the opposite of the expected value, so in both rows the component has to write
        // the flag.
        StaticVariables.Is_In_Testing = !expectedInTesting;
        StaticVariables.Joy_Stick_Input = new Vector2(1, 0);
        Load("Statics", _ =>
        {
            // The fields are filled in after AddComponent returns, so the testing row holds only
            // if the component reads them later than that.
            var s = new GameObject("StaticVariables").AddComponent<StaticVariables>();
            s.Is_Testing = testing; s.Testing_id = testingId;
        });
        Assert.False(StaticVariables.Is_Level_Complete);
        Assert.Equal(Vector2.zero, StaticVariables.Joy_Stick_Input);
        Assert.Equal(expectedLevel, StaticVariables.Level_ID);
        Assert.Equal(expectedInTesting, StaticVariables.Is_In_Testing);
        Assert.Equal(testing ? 1 : 0, Prefs.GetInt("DaysID_Pref"));
        if (testing) Assert.Equal(0, StaticVariables.MainCase_ID);
    }
}
