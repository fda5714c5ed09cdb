/*
 * Drives the comfort settings three ways: through the buttons of their page with a restart after,
 * through bad numbers written straight to Prefs, and by setting Comfort_Settings in code and
 * watching the kitchen or the input mapping react. The kitchen tests load the scene, then run
 * frames on Host before they read an effect. Text is measured by Fitted with the fixed-width face
 * from Mono, so sizes at 100 % and 150 % can be compared box by box. Comfort_Settings is static,
 * so where a setting must hold from the start it is set before the scene or mapping is loaded.
 */
using Kitchen.Desktop;
using Kitchen.Desktop.Window;
using Kitchen.Tests.EndToEnd;
using Kitchen.Tests.Game.scenes;

namespace Kitchen.Tests.Game.ui;

/// <summary>The comfort settings: chosen on their page, kept, and applied to the HUD, the highlight, the camera and free look.</summary>
public class ComfortSettingsTests : EngineTest
{
    static void Press(string name, int times = 1)
    {
        for (int i = 0; i < times; i++) Assert.True(UI.Click(Real_Home.Button(name)), name);
    }

    [Fact]
    public void Each_comfort_setting_is_changed_on_its_page_and_kept_across_a_restart()
    {
        Real_Home.Load(Host);
        Press("Settings_Button");
        Press("Comfort");
        Assert.True(Real_Home.Shown("Comfort_Panel"));
        var page = EngineObject.FindObjectOfType<Comfort_Menu>();
        Assert.Equal(("100 %", "GLOW", "FULL", "TOGGLE"), (page.Text_Size_Text.text, page.Highlight_Text.text, page.Motion_Text.text, page.Free_Look_Text.text));
        // Two presses lead from 100 to 150, so one size lies between them; a third press would
        // wrap to 100.
        Press("Text_Size_Change", 2);
        Press("Highlight_Change");
        Press("Camera_Motion_Change");
        Press("Free_Look_Change");
        Assert.Equal(("150 %", "OUTLINE", "REDUCED", "HOLD"), (page.Text_Size_Text.text, page.Highlight_Text.text, page.Motion_Text.text, page.Free_Look_Text.text));
        Assert.True(CameraFollower.Cut_Turns);
        // Esc leaves the comfort page for the settings page under it.
        Assert.True(InputMapping.PressShortcut(KeyCode.Escape));
        Assert.False(Real_Home.Shown("Comfort_Panel"));
        Assert.True(Real_Home.Shown("Settings_Panel"));

        // The restart gets the same data folder, so the values checked next have to come back from
        // what was stored there.
        Real_Home.Restart(DataDir);
        Assert.Equal(150, Comfort_Settings.Text_Size);
        Assert.Equal(Highlight_Style.High_Contrast, Comfort_Settings.Highlight);
        Assert.True(Comfort_Settings.Reduce_Motion);
        Assert.True(Comfort_Settings.Free_Look_Hold);
        Press_Text_Size_Round_Trip();
    }

    /// <summary>
    /// Calls the setting itself, not the page's button, and relies on the caller having left the
    /// size at 150, the last one before the wrap.
    /// </summary>
    static void Press_Text_Size_Round_Trip()
    {
        Comfort_Settings.Next_Text_Size();
        Assert.Equal(100, Comfort_Settings.Text_Size);   // after the largest comes the first again
    }

    [Theory]
    [InlineData("Text_Size", 130)]
    [InlineData("Text_Size", -1)]
    [InlineData("Highlight_Style", 7)]
    public void A_stored_value_that_is_not_offered_reads_as_the_default(string key, int stored)
    {
        // Written past the setting's own code, as a damaged store would be. Both settings are then
        // checked, so a bad value under one key must not disturb the other either.
        Prefs.SetInt(key, stored);
        Assert.Equal(100, Comfort_Settings.Text_Size);
        Assert.Equal(Highlight_Style.Glow, Comfort_Settings.Highlight);
    }

    static Fonts.Face Mono()
    {
        // Every glyph 0.6 of the size wide, a wide stand-in for the game's font.
        var f = new Fonts.Face { Size = 10, Advance = new float[1] { 6f } };
        return f;
    }

    /// <summary>
    /// Gives the size in screen pixels at which the text would be drawn in its box, and whether the
    /// wrapped lines stay inside it.
    /// </summary>
    static float Fitted(Text t, Canvas canvas, out bool fits)
    {
        var r = canvas.CanvasToScreen(t.rect.CanvasRect);
        float px = t.fontSize * canvas.Scale * t.rect.CanvasScale.y;
        // A minimum of 0 means the text may not shrink: the minimum becomes the wanted size, and a
        // text too big for its box then shows up as not fitting.
        float min = t.minFontSize > 0 ? t.minFontSize * canvas.Scale * t.rect.CanvasScale.y : px;
        var lines = new List<Fonts.Line>();
        float size = Fonts.Fit(Mono(), t.text, px, min, r.width, r.height, t.wrap, lines);
        // Lines are 1.15 sizes apart, with no gap counted under the last: two lines at 20 px need
        // 46 - 3 = 43 px. Half a pixel of slack absorbs rounding.
        fits = lines.Count * size * 1.15f - size * 0.15f <= r.height + 0.5f && lines.All(l => l.Width <= r.width + 0.5f);
        return size;
    }

    [Fact]
    public void Larger_hud_text_grows_where_its_box_allows_and_the_layout_still_fits_at_800x600()
    {
        Real_Kitchen.Load(Host);
        Real_Kitchen.Start_Green_Tea(Host);
        Screen.width = 800; Screen.height = 600;
        Host.Frame();
        var canvas = ReferenceManager.instance._UI_Handler.GetComponentInParent<Canvas>();
        var shown = canvas.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled && !string.IsNullOrEmpty(t.text)).ToList();
        Assert.NotEmpty(shown);
        // Measured before the setting changes. The tuple is filled from left to right, so Fitted
        // has set fits by the time the last element reads it.
        var before = shown.ToDictionary(t => t, t => (t.fontSize, size: Fitted(t, canvas, out bool fits), fits));

        Comfort_Settings.Text_Size = 150;
        Host.Frame();
        int grown = 0;
        foreach (var t in shown)
        {
            var (built, size100, fits100) = before[t];
            // MathF.Round takes halves to the even number, so a built size of 15 gives 22.5 and
            // then 22, while 17 gives 25.5 and then 26.
            Assert.Equal((int)MathF.Round(built * 1.5f), t.fontSize);
            float size150 = Fitted(t, canvas, out bool fits150);
            // Never smaller than at 100 %, and it fits its box wherever it fitted before.
            Assert.True(size150 >= size100 - 0.01f, $"\"{t.text}\" drawn at {size150} after {size100}");
            if (fits100) Assert.True(fits150, $"\"{t.text}\" no longer fits its box");
            var r = canvas.CanvasToScreen(t.rect.CanvasRect);
            Assert.True(r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= 800.5f && r.yMax <= 600.5f, $"\"{t.text}\" leaves the window");
            if (size150 > size100 + 0.5f) grown++;
        }
        Assert.True(grown >= 3, $"only {grown} texts grew");

        // Back to 100 %: every text at its built size again.
        Comfort_Settings.Text_Size = 100;
        // No frame runs after the change, so the setter itself has to put the sizes back.
        foreach (var t in shown) Assert.Equal(before[t].fontSize, t.fontSize);
        Screen.width = 1280; Screen.height = 720;
    }

    [Fact]
    public void The_outline_highlight_is_one_switch_on_the_shared_glow_and_pulses_slower()
    {
        Real_Kitchen.Load(Host);
        var tea = Real_Kitchen.Start_Green_Tea(Host);
        // Held from before the switch, so the checks below only pass if this same material
        // changes, not a replacement for it.
        var glow = OutlineAnimation.Instance.GlowMaterial;
        // Measures pulse speed as the change in alpha over six frames. Both styles get the same
        // span, so the two results can be compared directly.
        float Swing()
        {
            float a0 = glow.color.a;
            Host.Run(6);
            return MathF.Abs(glow.color.a - a0);
        }
        Host.Run(2);
        Assert.False(glow.glowOutline);
        float glowSwing = Swing();
        Comfort_Settings.Highlight = Highlight_Style.High_Contrast;
        Host.Frame();
        Assert.True(glow.glowOutline);
        float outlineSwing = Swing();
        // If the glow moved by 0.10, the outline must move by 0.02 to 0.05: slower, but still
        // pulsing.
        Assert.InRange(outlineSwing, glowSwing * 0.2f, glowSwing * 0.5f);
        // The next item is marked the same way in both styles: what finds it by its glow still finds it.
        Assert.Contains(EngineObject.FindObjectsOfType<GlowingMaterial_Setting>(), g => g.IsGlowing);
    }

    [Fact]
    public void The_autoplayer_still_finds_every_target_with_the_outline_highlight()
    {
        Comfort_Settings.Highlight = Highlight_Style.High_Contrast;
        var line = AutoplayRun.Play(Host, "GreenTea");
        Assert.True(line.GetProperty("delivered").GetBoolean());
    }

    [Fact]
    public void With_reduced_motion_the_camera_turns_and_the_opening_move_are_cuts()
    {
        Comfort_Settings.Reduce_Motion = true;
        Real_Kitchen.Load(Host);
        var ui = ReferenceManager.instance._UI_Handler;
        // The opening move holds a moment and cuts (it sweeps for 2.2 s otherwise).
        Assert.True(Host.RunUntil(() => ui.Set_UI == UI_Enum.FPS, 40), "the opening move cut to the player's view");
        var follower = GameManager.Instance.Main_Camera.GetComponent<CameraFollower>();
        var target = GameManager.Instance.Main_Camera.position + new Vector3(3f, 0f, 0f);
        follower.Lerp_To(target, 0.5f, true);
        Host.Frame();
        Assert.False(follower.IsTurning);
        Assert.False(follower.LockLook);
        Assert.True(Vector3.Angle(GameManager.Instance.Main_Camera.forward, Vector3.right) < 1f);

        Comfort_Settings.Reduce_Motion = false;
        // Moves the point from 3 units on one side of the camera to 3 on the other. That is a half
        // turn, which cannot be over after one frame of a 0.5 s move.
        follower.Lerp_To(target - new Vector3(6f, 0f, 0f), 0.5f, true);
        Host.Frame();
        Assert.True(follower.IsTurning);   // a turn again
    }

    [Theory]
    [InlineData(false, false, true, false, true)]    // toggle: a press starts free look
    [InlineData(false, true, true, false, false)]    // toggle: a press ends it
    [InlineData(false, true, false, true, true)]     // toggle: letting go changes nothing
    [InlineData(true, false, true, false, true)]     // hold: pressed starts it
    [InlineData(true, true, false, false, true)]     // hold: it lasts while held
    [InlineData(true, true, false, true, false)]     // hold: letting go ends it
    public void Free_look_follows_the_right_button_as_chosen(bool hold, bool before, bool pressed, bool released, bool after)
    {
        Comfort_Settings.Free_Look_Hold = hold;
        var map = new InputMapping();
        // Loaded after the setting is chosen and before Map, so the mapping works in the mode
        // under test.
        map.LoadSettings();
        var d = new DeviceState { CursorCaptured = before, LookButtonPressed = pressed, LookButtonReleased = released };
        // The same release during free look gives true in toggle mode and false in hold mode, so
        // only the setting decides between them.
        Assert.Equal(after, map.Map(d, 1f / 60, 1f).CaptureCursor);
    }
}
