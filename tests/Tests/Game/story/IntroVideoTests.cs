/*
 * Plays the intro through the home scene's own menu and checks that it ends exactly once, however
 * it is ended. Start_Intro loads the scene and taps through to the video; the tests then let the
 * host run time forward and count the video's Ended event. Ending the video, by the Skip button or
 * by the clip running out, stores the seen flag and brings up the loading screen. The other tests
 * cover pausing and the moving camera.
 */
using Kitchen.Tests.Game.scenes;
namespace Kitchen.Tests.Game.story;

/// <summary>The intro video of the first visits, played by the real home scene.</summary>
public class IntroVideoTests : EngineTest
{
    (UI_Handler_MainMenu menu, VideoPlayingControl video) Start_Intro()
    {
        // The video is reached through the tap on the first screen, and the extra frame lets the
        // menu act on the click.
        var menu = Real_Home.Load(Host);
        Host.Click(Real_Home.Button("Tap_To_Continue"));
        Host.Frame();
        return (menu, menu._VideoPlayingControl);
    }

    [Fact]
    public void Skip_shows_after_three_seconds_and_ends_the_video_once_even_if_the_clip_then_reaches_its_end()
    {
        var (menu, video) = Start_Intro();
        int ended = 0;
        video.Ended += () => ended++;
        Assert.True(Host.RunUntil(() => video.VP.isPlaying, 30));
        Assert.Equal(BG_All_Audio_Clips.None, BG_Music_Manager.Existing.Current_Music_State);
        // The two checks sit on either side of the three-second mark, counted from when the clip
        // is playing: hidden at 2.9, shown at 3.1.
        Host.RunSeconds(2.9f);
        Assert.False(video.Video_Skip_Button.activeInHierarchy);
        Host.RunSeconds(0.2f);
        Assert.True(video.Video_Skip_Button.activeInHierarchy);

        Assert.True(Host.Click(video.Video_Skip_Button.GetComponent<Button>()));
        Host.Frame();
        Assert.Equal(1, ended);
        Assert.Equal(1, Prefs.GetInt("Seen_Video_once"));
        Assert.False(Real_Home.Shown("Video_Panel"));
        Assert.Equal(UI_MainMenu_Enum.LoadingScreen, menu.Shown);
        // A second skip after the end has to be ignored, and so does the clip's own end, which
        // would fall within the twelve seconds run below.
        video.SkipVideo();
        SceneManager.BackgroundLoadFrames = 60 * 30;   // stay in the home scene past the clip's end
        Host.RunSeconds(12f);
        Assert.Equal(1, ended);
        Assert.Equal(1, Prefs.GetInt("Seen_Video_once"));
        Assert.False(video.VP.isPlaying);
    }

    [Fact]
    public void A_clip_played_to_its_end_hands_over_to_the_loading_screen_once()
    {
        var (menu, video) = Start_Intro();
        int ended = 0, loads = 0;
        video.Ended += () => ended++;
        // Kept in a variable so that the finally block removes the same delegate. The event
        // belongs to the class, not to the scene, so a handler left behind would go on counting in
        // later tests.
        Action<AsyncOperation> started = _ => loads++;
        UI_Handler_MainMenu.KitchenLoadStarted += started;
        try
        {
            // The kitchen load is stretched so that the home scene is still there when the late
            // skip below is tried.
            SceneManager.BackgroundLoadFrames = 60 * 30;
            double clip = Home.Intro_Frames / Home.Intro_Frame_Rate;
            // Stops one second short of the clip's length, to show that the end is not announced
            // early.
            Host.RunSeconds((float)clip - 1f);
            Assert.Equal(0, ended);
            Assert.True(Host.RunUntil(() => ended > 0, 60 * 3));
            Assert.InRange(video.Video_Progress, 0.97f, 1f);
            Assert.Equal(UI_MainMenu_Enum.LoadingScreen, menu.Shown);
            // A skip after the natural end must cause neither a second Ended nor a second kitchen
            // load.
            video.SkipVideo();
            Host.RunSeconds(4f);
            Assert.Equal(1, ended);
            Assert.Equal(1, loads);
            Assert.Equal(1, Prefs.GetInt("Seen_Video_once"));
        }
        finally { UI_Handler_MainMenu.KitchenLoadStarted -= started; }
    }

    [Fact]
    public void Pausing_or_resuming_twice_neither_stops_the_video_for_good_nor_runs_it_twice()
    {
        var (_, video) = Start_Intro();
        Assert.True(Host.RunUntil(() => video.VP.isPlaying, 30));
        Host.RunSeconds(1f);
        video.Pause_Video();
        video.Pause_Video();
        // The frame number is taken after both pauses; a second later it must be the same.
        long held = video.VP.frame;
        Host.RunSeconds(1f);
        Assert.Equal(held, video.VP.frame);
        // Two resumes and a start must add up to one playback. A clip running twice would move on
        // about 60 frames in the next second, outside the range checked.
        video.Resume_Video();
        video.Resume_Video();
        video.StartVideo();
        Host.RunSeconds(1f);
        Assert.True(video.VP.isPlaying);
        Assert.InRange(video.VP.frame - held, 28, 32);   // one second of a 30 frames-a-second clip
        // The window losing and getting back its focus does the same.
        Application.RaiseFocus(false);
        Application.RaiseFocus(false);
        Assert.False(video.VP.isPlaying);
        Application.RaiseFocus(true);
        Application.RaiseFocus(true);
        Assert.True(video.VP.isPlaying);
    }

    [Fact]
    public void The_intro_camera_moves_through_the_restaurant_with_titles()
    {
        var (_, video) = Start_Intro();
        var seq = video.video_Panel.GetComponent<Intro_Sequence>();
        Host.RunSeconds(1.5f);
        var early = seq.Camera_Obj.transform.position;
        Assert.False(string.IsNullOrEmpty(seq.Title_Text.text));
        // Positions are compared at 1.5 and 9.5 seconds into the intro, and z must pass from below
        // -4 to above 0.
        Host.RunSeconds(8f);
        var late = seq.Camera_Obj.transform.position;
        Assert.True(early.z < -4f && late.z > 0f, $"from the street ({early}) through the door ({late})");
        Assert.Same(seq.Camera_Obj.GetComponent<Camera>(), Camera.Current);
    }
}
