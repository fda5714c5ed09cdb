/*
 * Plays short pieces of the loaded kitchen scene and checks what the HUD shows: the pause menu,
 * the objective banner, the fail screen, the joystick and the stars. Objects are reached through
 * ReferenceManager.instance, so a test has to load the kitchen before it touches Ui. Some steps
 * call the UI_Handler directly and others simulate keys or the pointer. Time is then run on Host
 * so that fades and delayed panels can finish before the check.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.Game.ui;

/// <summary>Faults of the kitchen's HUD seen in play, on the real scene.</summary>
public class HudFaultTests : EngineTest
{
    UI_Handler Ui => ReferenceManager.instance._UI_Handler;

    [Fact]
    public void Esc_opens_the_pause_menu_and_closes_it_again()
    {
        Real_Kitchen.Load(Host);
        Real_Kitchen.Start_Green_Tea(Host);
        ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl.OrderUnClicked();   // the card to its corner
        Host.RunSeconds(1.5f);
        // Remembered instead of assumed, because the second Esc must return to whatever panel was
        // up here.
        var before = Ui.Set_UI;
        Assert.True(InputMapping.PressShortcut(KeyCode.Escape));
        Assert.Equal(UI_Enum.Pause, Ui.Set_UI);
        Assert.Equal(0f, Time.timeScale);
        // Keeps the two presses in separate frames, even though game time stands still.
        Host.Frame();
        Assert.True(InputMapping.PressShortcut(KeyCode.Escape));
        Assert.Equal(before, Ui.Set_UI);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_info_button_becomes_the_pressed_button_and_brings_the_objective_back()
    {
        Real_Kitchen.Load(Host);
        Real_Kitchen.Start_Green_Tea(Host);
        var banner = Ui._Objective_FewSec;
        // Hidden first, so the active banner checked below can only be the info button's doing.
        banner.Hide_Objective();
        Ui.Info_Gameplay();
        Assert.Same(banner._Button, UI.Pressed_Button);
        Assert.True(banner.gameObject.activeSelf);
        Assert.Equal("Pick up the sugar and pour it into the Electric Kettle.", banner.FiveSec_Text.text);
    }

    [Fact]
    public void The_level_fail_screen_takes_the_place_of_the_failed_orders_card()
    {
        Real_Kitchen.Load(Host);
        Real_Kitchen.Start_Green_Tea(Host);
        var cardPanel = ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl.transform.parent.gameObject;
        // Forced on, so the check cannot pass merely because the card was already away.
        cardPanel.SetActive(true);
        Ui.UI_Update(UI_Enum.Level_Fail);
        Assert.False(cardPanel.activeInHierarchy, "the TIME'S UP card shows through the level-fail screen");
    }

    [Fact]
    public void The_on_screen_joystick_stays_hidden_until_the_pointer_presses_its_corner_and_fades_when_the_keys_walk()
    {
        Real_Kitchen.Load(Host);
        var stick = Ui.JoyStick.GetComponent<Joystick>();
        Assert.True(Host.RunUntil(() => stick.isActiveAndEnabled, 60 * 10));
        Host.RunSeconds(0.5f);
        // A fresh run where no key has been used yet does not show it over the counters.
        Assert.Equal(0f, stick.visibility);

        // Still where it was for the mouse: a press on it shows it, and it stays after the release.
        ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl.transform.parent.gameObject.SetActive(false);
        // The stick is still at visibility 0 here, yet it must take the hit: hidden means
        // transparent, not inactive.
        Assert.Same(stick, UI.HitTest(UI.ScreenCenterOf(stick)).handler);
        Assert.True(UI.PointerDown(UI.ScreenCenterOf(stick)));
        Host.RunSeconds(0.5f);
        Assert.Equal(1f, stick.visibility);
        UI.PointerUp(UI.ScreenCenterOf(stick));
        Host.RunSeconds(0.5f);
        Assert.Equal(1f, stick.visibility);

        void Walk() => Input.SetKey(KeyCode.W, true);
        // Sets the key just ahead of the frame, so that frame sees W held. One such frame is
        // enough to make the stick fade.
        Host.BeforeFrame += Walk;
        Host.Frame();
        Host.BeforeFrame -= Walk;
        Input.SetKey(KeyCode.W, false);
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, stick.visibility);
    }

    [Fact]
    public void The_on_screen_joystick_shows_during_the_walking_lesson()
    {
        Real_Kitchen.Load(Host);
        var stick = Ui.JoyStick.GetComponent<Joystick>();
        var tut = EngineObject.FindObjectOfType<Tutorial_Refrences>();
        Assert.True(Host.RunUntil(() => stick.isActiveAndEnabled, 60 * 10));
        // The tutorial's walking step shows its hint by the joystick.
        tut.JoyStick_Help_Parent.SetActive(true);
        tut.JoyStick_Help.SetActive(true);
        Host.RunSeconds(0.5f);
        Assert.Equal(1f, stick.visibility);
        // Only the parent is switched off. The hint stays active in itself, so the stick has to go
        // by whether it is active in the hierarchy.
        tut.JoyStick_Help_Parent.SetActive(false);
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, stick.visibility);
    }

    [Fact]
    public void The_level_complete_card_shows_no_empty_row_of_stars_before_they_count_up()
    {
        Services.Adverts = new FakeAdvertProvider();
        Real_Kitchen.Load(Host);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8));
        Real_Kitchen.Start_Green_Tea(Host);
        var progress = ReferenceManager.instance._UserProgress;
        GameManager.Instance.Level_Complete_Invoking(0.5f);
        bool panelSeen = false;
        // The condition is evaluated again and again until the first star shows, so the assertion
        // inside it covers the moments in between. Slots may only be visible once the first star
        // is switched on.
        Assert.True(Host.RunUntil(() =>
        {
            if (progress.Star_Slots[0].activeInHierarchy)
                Assert.True(progress.Stars[0].activeSelf, "the empty places of the stars showed before the first star");
            else if (Ui.UI_Panels[(int)UI_Enum.Level_Complete].Mian_UI_Panel.activeInHierarchy) panelSeen = true;
            return progress.Stars[0].activeInHierarchy;
        }, 60 * 10), "the stars counted up");
        // Requires a moment with the card up and the slots still hidden; without it the run could
        // pass with card and stars appearing together.
        Assert.True(panelSeen, "the card was up before the count-up");
    }
}
