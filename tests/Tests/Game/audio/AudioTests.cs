/*
 * Checks music, effects and menu sounds by what reaches the audio device. The constructor installs
 * a recording device, Music and Sfx load a scene with one player in it and run a frame, and the
 * tests then compare the names of the clips still sounding. Later tests cover lifetime: which
 * player survives a scene load, what happens to a duplicate, and what the static accessors return
 * when the scene has no player.
 */
namespace Kitchen.Tests.Game.audio;

public class AudioTests : EngineTest
{
    readonly RecordingAudioDevice _dev = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own device
    /// with an empty voice list.
    /// </summary>
    public AudioTests() { Audio.Device = _dev; }

    /// <summary>
    /// The state is set while the scene loads, before the first frame, so the manager already holds
    /// MainMenu when it starts. Callers rely on that music sounding when this returns.
    /// </summary>
    BG_Music_Manager Music()
    {
        BG_Music_Manager m = null;
        Load("Home", _ =>
        {
            var go = new GameObject("BG_Music_Manager");
            go.AddComponent<AudioSource>();
            m = go.AddComponent<BG_Music_Manager>();
            m.Current_Music_State = BG_All_Audio_Clips.MainMenu;
        });
        Host.Frame();
        return m;
    }

    Item_Sound_Behaviour Sfx()
    {
        Item_Sound_Behaviour s = null;
        Load("Kitchen", _ => s = new GameObject("Sfx").AddComponent<Item_Sound_Behaviour>());
        Host.Frame();
        return s;
    }

    /// <summary>
    /// Names come in the order the voices were started, because the device appends to its list and
    /// filtering keeps the order. The exact array comparisons below depend on this.
    /// </summary>
    List<string> Sounding => _dev.Sounding.Select(v => v.Clip.name).ToList();

    [Fact]
    public void Every_game_sound_has_a_clip_made_by_code()
    {
        foreach (var s in Enum.GetValues<All_Intrection_Sounds>().Where(s => s != All_Intrection_Sounds.None))
        {
            var c = GameSounds.Clip(s.ToString());
            // A clip with no samples would count as missing too, so both conditions are checked.
            Assert.True(c != null && c.samples.Length > 0, $"{s} has no clip");
        }
        var music = GameSounds.MusicClips();
        // The first music slot must stay empty and the others filled; the check below skips just
        // that one.
        Assert.Null(music[0]);
        Assert.All(music.Skip(1), c => Assert.NotNull(c));
        Assert.All(GameSounds.UIClips(), c => Assert.NotNull(c._Clip));
        Assert.True(GameSounds.Footsteps().Count >= 2);
    }

    [Fact]
    public void Music_starts_with_its_state_stops_on_None_and_restarts_from_the_beginning()
    {
        var m = Music();
        Assert.Equal(new[] { "MainMenu" }, Sounding);
        m.Update_Music(BG_All_Audio_Clips.None);
        Assert.Empty(Sounding);
        // Lets half a second pass in silence, so that the restart is clearly separate from the
        // first start.
        Host.RunSeconds(0.5f);
        m.Update_Music(BG_All_Audio_Clips.MainMenu);
        Assert.Equal(new[] { "MainMenu" }, Sounding);
        Assert.Equal(2, _dev.StartsOf("MainMenu"));             // a fresh start, not a resume
        m.Update_Music(BG_All_Audio_Clips.Loading);             // loops replace
        Assert.Equal(new[] { "Loading" }, Sounding);
        Assert.True(_dev.Sounding.Single().Loop);
    }

    [Fact]
    public void The_kitchen_ambience_lowers_the_music_volume_for_good()
    {
        var m = Music();
        Assert.Equal(1f, m.Source.volume);
        m.Update_Music(BG_All_Audio_Clips.GameplayAmbiantSound);
        Assert.Equal(0.15f, m.Source.volume, 4);
        m.Update_Music(BG_All_Audio_Clips.MainMenu);
        // Going back to the menu music does not bring the volume back to 1.
        Assert.Equal(0.15f, m.Source.volume, 4);
        // The source's own value is not enough: the newly started voice must also have been given
        // the lowered volume.
        Assert.Equal(0.15f, _dev.Sounding.Single().Volume, 4);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Music_volume_is_kept_between_0_and_1(float asked, float got)
    {
        var m = Music();
        m.AdjustVolume(asked);
        Assert.Equal(got, m.Source.volume, 4);
    }

    [Fact]
    public void The_sound_setting_switching_the_source_off_still_lets_the_clip_change()
    {
        var m = Music();
        m.Source.enabled = false;
        // No frame is run in between, so switching the source off has to silence the voice at
        // once.
        Assert.Empty(Sounding);
        m.Update_Music(BG_All_Audio_Clips.Loading);
        Assert.Empty(Sounding);
        Assert.Equal(BG_All_Audio_Clips.Loading, m.Current_Music_State);
        // Switching on again must start the clip chosen while the source was off, not the MainMenu
        // clip that was cut short.
        m.Source.enabled = true;
        Assert.Equal(new[] { "Loading" }, Sounding);
    }

    [Fact]
    public void The_music_manager_survives_scene_loads_and_a_second_one_removes_itself()
    {
        var m = Music();
        Load("Kitchen", _ =>
        {
            var go = new GameObject("BG_Music_Manager");
            go.AddComponent<AudioSource>();
            go.AddComponent<BG_Music_Manager>().Current_Music_State = BG_All_Audio_Clips.Loading;
        });
        // Gives the second manager time to start and remove itself before the survivors are
        // counted.
        Host.Run(2);
        Assert.True(m != null);
        Assert.Same(m, BG_Music_Manager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<BG_Music_Manager>());
        Assert.Equal(new[] { "MainMenu" }, Sounding);           // the music carried on
    }

    [Fact]
    public void Without_a_music_manager_the_accessor_makes_one_from_the_template()
    {
        Load("Empty", _ => { });
        var m = BG_Music_Manager.instance;
        Assert.NotNull(m);
        Host.Frame();
        m.Update_Music(BG_All_Audio_Clips.GameplayAmbiantSound);
        Assert.Equal(new[] { "GameplayAmbiantSound" }, Sounding);
        Assert.Same(m, BG_Music_Manager.instance);
    }

    [Fact]
    public void A_looped_effect_plays_until_None()
    {
        var s = Sfx();
        s.Play_Sound(All_Intrection_Sounds.Blender_ON, true, false);
        // The recording device never ends a loop by time, so a voice still listed after 5 s shows
        // that the player did not stop it.
        Host.RunSeconds(5f);
        Assert.Equal(new[] { "Blender_ON" }, Sounding);
        s.Play_Sound(All_Intrection_Sounds.None, false, false);
        Assert.Empty(Sounding);
    }

    [Fact]
    public void One_shots_overlap_and_a_played_effect_replaces_the_loop()
    {
        var s = Sfx();
        // The last argument separates the two kinds of sound: the two calls with true add to what
        // is sounding, while the later call with false takes the place of the loop.
        s.Play_Sound(All_Intrection_Sounds.CashCountingMachine, true, false);
        s.Play_Sound(All_Intrection_Sounds.Simple_Pick, false, true);
        s.Play_Sound(All_Intrection_Sounds.Simple_Drop, false, true);
        Assert.Equal(new[] { "CashCountingMachine", "Simple_Pick", "Simple_Drop" }, Sounding);

        s.Play_Sound(All_Intrection_Sounds.CashRegister, false, false);
        Assert.DoesNotContain("CashCountingMachine", Sounding);
        Assert.Contains("CashRegister", Sounding);
        Assert.Contains("Simple_Pick", Sounding);               // one-shots ring on
    }

    [Fact]
    public void Without_a_player_in_the_scene_the_effect_accessor_still_gives_one()
    {
        Load("Empty", _ => { });
        var s = Item_Sound_Behaviour.Instance;
        Assert.NotNull(s);
        Host.Frame();
        s.Play_Sound(All_Intrection_Sounds.Warning, false, true);
        Assert.Contains("Warning", Sounding);
    }

    [Fact]
    public void Menu_taps_are_picked_by_their_place_in_the_list()
    {
        UI_Sound_Behaviour ui = null;
        Load("Home", _ =>
        {
            ui = new GameObject("Menu").AddComponent<UI_Sound_Behaviour>();
            // The entry is labelled TapFalse_Audio but stands first and holds the Tap_Audio clip.
            // Hearing it on a request for Tap_Audio shows that the lookup goes by position, not by
            // label.
            ui.UI_SoundBase_Class.UI_clips.Add(new All_Audio_Clips_UI(All_UI_Sounds.TapFalse_Audio, GameSounds.Clip("Tap_Audio")));
        });
        Host.Frame();
        ui.Play_Sound(All_UI_Sounds.Tap_Audio);
        ui.Play_Sound(All_UI_Sounds.TapFalse_Audio);     // nothing at index 1
        Assert.Equal(new[] { "Tap_Audio" }, Sounding);
        // The request is remembered even though it had no clip to play.
        Assert.Equal(All_UI_Sounds.TapFalse_Audio, ui.Current_Clip);
    }

    [Fact]
    public void The_effect_player_and_the_mediator_made_from_one_template_do_not_remove_each_other()
    {
        Item_Sound_Behaviour own = null;
        Load("Kitchen", _ => own = new GameObject("Sfx").AddComponent<Item_Sound_Behaviour>());
        Host.Frame();
        var m = Ads_Mediator.Instance;                         // made from the template, which carries a player too
        Host.Run(2);
        Assert.True(m != null, "the mediator survived its template's duplicate player");
        Assert.Same(own, Item_Sound_Behaviour.Instance);

        Load("Next", _ => { });                                 // the scene's player goes with its scene
        Host.Run(2);
        // Counted before the accessor is used, so the comparison below shows that asking twice
        // left no extra object behind.
        int objects = SceneManager.AllObjects().Count();
        var p1 = Item_Sound_Behaviour.Instance;
        var p2 = Item_Sound_Behaviour.Instance;
        Host.Run(2);
        Assert.NotNull(p1);
        Assert.Same(p1, p2);
        Assert.Same(m.gameObject, p1.gameObject);              // the mediator's object carries it
        Assert.Equal(objects, SceneManager.AllObjects().Count());
        p1.Play_Sound(All_Intrection_Sounds.click, false, true);
        Assert.Contains("click", Sounding);
    }
}
