/*
 * Calls the green tea step methods directly on the station's controller and checks what they
 * change: the objective text, which props can be touched and glow, the cash, the ingredient list
 * and the reported events. Nearly every test loads the kitchen and then starts the recipe through
 * Real_Kitchen; one leaves the station off on purpose. Game time moves only when the host is run,
 * so assertions right after a step see its immediate effects, and those after a run see what its
 * animations and timers did. Managers and cash are read after the load and start, so that
 * differences belong to the steps under test.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The green tea steps on the real kitchen, called as their scene bindings call them.</summary>
public class GreenTeaStepTests : EngineTest
{
    [Fact]
    public void Starting_the_recipe_places_the_player_shows_the_first_objective_and_makes_the_sugar_touchable()
    {
        Real_Kitchen.Load(Host);
        var gt = Real_Kitchen.Start_Green_Tea(Host);
        var gm = GameManager.Instance;

        Assert.Equal(gt.Start_Standing_Pos.transform.position, gm.Player.transform.position);
        Assert.Equal("Pick up the sugar and pour it into the Electric Kettle.", gm._UI_Handler._Objective_FewSec.FiveSec_Text.text);
        Assert.True(Real_Kitchen.Touchable(gt.Sugar) && Real_Kitchen.Glowing(gt.Sugar));
        Assert.False(Real_Kitchen.Touchable(gt.Water_Gallan));
        Assert.Same(gt.GetComponent<Item_Manager>(), gm._Item_Manager);
        var events = Real_Kitchen.Events();
        Assert.True(events.IndexOf("R1_GreenTea_Started") < events.IndexOf("Story_Day_1_Started"));
        Assert.Equal(1, Prefs.GetInt("Tutorial_Video"));
        Assert.Equal(1, Prefs.GetInt("StoryDayChecker"));
        // The opening turn ends with the camera on the start target and the look free again.
        var follower = gm.Main_Camera.GetComponent<CameraFollower>();
        // The camera turn takes time, so the look lock and the direction are read only after half
        // a second has been played.
        Host.RunSeconds(0.5f);
        Assert.False(follower.LockLook);
        var toTarget = (gt.Start_look_At.transform.position - gm.Main_Camera.position).normalized;
        // Both vectors have length one, so their dot product is the cosine of the angle between
        // them: above 0.99 means the camera is within about 8 degrees of the target.
        Assert.True(Vector3.Dot(gm.Main_Camera.forward, toTarget) > 0.99f);
    }

    [Fact]
    public void The_story_day_starts_once_per_installation()
    {
        Real_Kitchen.Load(Host);
        Real_Kitchen.Start_Green_Tea(Host);
        Real_Kitchen.Load(Host);
        // Clearing the log here leaves just the second start's events to examine. Without it the
        // first start's Story_Day_1_Started would still be listed and the last assertion would
        // fail.
        Debug.Clear();
        Real_Kitchen.Start_Green_Tea(Host);
        Assert.Contains("R1_GreenTea_Started", Real_Kitchen.Events());
        Assert.DoesNotContain("Story_Day_1_Started", Real_Kitchen.Events());
    }

    [Fact]
    public void Picking_the_sugar_opens_the_lid_and_pouring_charges_the_sugar_once_at_its_pouring_copy()
    {
        Real_Kitchen.Load(Host);
        var gt = Real_Kitchen.Start_Green_Tea(Host);
        var progress = ReferenceManager.instance._UserProgress;
        // The balance is taken after the start, so the later difference of 20 is the sugar's
        // charge alone.
        float cash = progress.Progress.TotalCash;

        gt.GreenTea_01_Sugar_Picked();
        Assert.True(gt.Dummy_Sugar_Pouring_Effect.activeSelf);
        // The lid opens by animation, so its open flag is checked after some time and not straight
        // after the pick.
        Host.RunSeconds(0.5f);
        Assert.True(gt.Kettle_Cap.GetComponent<Custom_Animator>()._Animation_Handler.open);

        gt.GreenTea_011_Sugar_Add_to_Machine();
        // The sugar in the scene is hidden while its pouring copy plays, and comes back once the
        // pour has ended, as the assertions further down check.
        Assert.False(gt.Sugar.activeSelf);
        Assert.False(gt.Dummy_Sugar_Pouring_Effect.activeSelf);
        Assert.True(gt.Actual_Sugar_Pouring_Effect.activeSelf);
        Assert.Equal(cash - 20, progress.Progress.TotalCash);
        Assert.True(StaticVariables.CurrentRecipe_Info.RecipeInfo.IngredientsDataFor_A_Recipe.Single(l => l._Ingradient.Ing_Name == Ingredient.Sugar).IsConsumed);

        // The pour plays out by its markers: particles on, off, then the water is next.
        Host.RunSeconds(1.0f);
        Assert.True(gt.Sugar_Particles.activeSelf);
        // This brings the pour to three seconds in all: the particles were on at one second, and
        // by now both they and the pouring copy must be off.
        Host.RunSeconds(2.0f);
        Assert.False(gt.Sugar_Particles.activeSelf);
        Assert.False(gt.Actual_Sugar_Pouring_Effect.activeSelf);
        Assert.True(gt.Sugar.activeSelf);
        Assert.True(Real_Kitchen.Touchable(gt.Water_Gallan) && Real_Kitchen.Glowing(gt.Water_Gallan));
        Assert.Equal("Pick up the water gallon and pour water in the kettle.", GameManager.Instance._UI_Handler._Objective_FewSec.lastObj_text);
    }

    [Fact]
    public void A_step_called_twice_performs_its_actions_twice()
    {
        Real_Kitchen.Load(Host);
        var gt = Real_Kitchen.Start_Green_Tea(Host);
        var progress = ReferenceManager.instance._UserProgress;
        float cash = progress.Progress.TotalCash;
        gt.GreenTea_051_Teabag_Added();
        gt.GreenTea_051_Teabag_Added();
        // One tea bag costs 40, so two calls take 80. The step keeps no record of having run, so
        // whatever calls it has to call it once per tea bag.
        Assert.Equal(cash - 80, progress.Progress.TotalCash);
    }

    [Fact]
    public void Switching_the_kettle_on_waits_for_the_timer_then_the_kettle_glows()
    {
        Real_Kitchen.Load(Host);
        var gt = Real_Kitchen.Start_Green_Tea(Host);
        var banner = GameManager.Instance._UI_Handler._Objective_FewSec;
        var timer = GameManager.Instance._UI_Handler._Timer_Scripts;
        // Calling the last water step directly skips the sugar and water pours and leaves the
        // switch as the prop on offer.
        gt.GreenTea_024_Done_Water_Pouring();
        Assert.True(Real_Kitchen.Touchable(gt.Kettle_Switch) && Real_Kitchen.Glowing(gt.Kettle_Switch));

        gt.GreenTea_03_MAchine_Turn_ON();
        Assert.Equal("Wait for the Green Tea to get done.", banner.lastObj_text);
        Assert.True(gt.GreenTea_Machine_On_Effect.activeSelf);
        Assert.False(Real_Kitchen.Touchable(gt.Kettle_Switch));
        // The two waits bracket the timer's end: at 5.5 seconds the objective must still say to
        // wait, and at 6.2 seconds the kettle must be on offer.
        Host.RunSeconds(5.5f);
        Assert.Equal("Wait for the Green Tea to get done.", banner.lastObj_text);
        Host.RunSeconds(0.7f);
        Assert.Equal("Pick up the Green Tea and pour it in the cup.", banner.lastObj_text);
        Assert.True(Real_Kitchen.Touchable(gt.Kettle) && Real_Kitchen.Glowing(gt.Kettle));
        Assert.False(gt.GreenTea_Machine_On_Effect.activeSelf);
        // The timer is shared through the UI handler, so the step's listener must be gone after it
        // fires; one left behind would run again when a later step's timer ends.
        Assert.Equal(0, timer.Timer_Complete_Action_Event.RuntimeListenerCount);
    }

    [Fact]
    public void The_tea_bag_step_reports_its_event_stops_the_packet_and_the_tray_glows_when_it_is_due()
    {
        Real_Kitchen.Load(Host);
        var gt = Real_Kitchen.Start_Green_Tea(Host);
        gt.GreenTea_044_Done_GreenTea_Pouring();
        Assert.True(Real_Kitchen.Glowing(gt.Tea_Packet));
        // The packet's animator and glow draw attention to it while the tea bag is on offer;
        // picking the bag must stop both.
        Assert.True(gt.Tea_Packet.GetComponent<Animator>().enabled);
        Assert.True(Real_Kitchen.Touchable(gt.Tea_Bag));
        Assert.True(Real_Kitchen.Glowing(gt.Tea_Bag));

        gt.GreenTea_050_TeaBag_Picked();
        Assert.False(Real_Kitchen.Glowing(gt.Tea_Packet));
        Assert.False(gt.Tea_Packet.GetComponent<Animator>().enabled);
        Assert.True(gt.Dummy_Tea_Bags_Pouring_Effect.activeSelf);

        gt.GreenTea_054_Teabag_Pouring_Done();
        Assert.True(Real_Kitchen.Touchable(gt.Tray));
        Assert.True(Real_Kitchen.Glowing(gt.Tray));
        Assert.Equal("Pick up the tray.", GameManager.Instance._UI_Handler._Objective_FewSec.lastObj_text);
    }

    [Fact]
    public void Steps_of_a_recipe_whose_station_is_off_do_nothing()
    {
        // The drinks station's props carry the bindings of every drink; only the recipe being cooked acts.
        Real_Kitchen.Load(Host);
        // The controller is fetched without starting the recipe, so its station stays inactive and
        // the two steps below must return without touching props or reporting events.
        var gt = Real_Kitchen.Station(Recipe.GreenTea).GetComponent<Green_Tea>();
        Debug.Clear();
        gt.GreenTea_01_Sugar_Picked();
        gt.GreenTea_011_Sugar_Add_to_Machine();
        Assert.False(gt.Dummy_Sugar_Pouring_Effect.activeSelf);
        Assert.True(gt.Sugar.activeSelf);
        Assert.Empty(Real_Kitchen.Events());
    }

    [Fact]
    public void Delivering_reports_the_step_event_before_the_windows_completed_event()
    {
        Real_Kitchen.Load(Host);
        var gt = Real_Kitchen.Start_Green_Tea(Host);
        // Picking up the prepared tea is what makes the delivery window ready, so this step has to
        // come before the delivery.
        gt.GreenTea_05_Prepared_GreenTea_Picked();
        Assert.Equal(Delivery_Receiver.Window_State.Ready, ReferenceManager.instance._Delivery_Receiver.State);
        // The log is emptied after the pick-up, so the exact two-item comparison below proves both
        // the order of the delivery events and that nothing else was reported.
        Debug.Clear();
        gt.GreenTea_051_Place_Delivery();
        Assert.Equal(new[] { "R1_GreenTea_Delivered", "R1_Completed" }, Real_Kitchen.Events());
        Assert.Same(ReferenceManager.instance._Delivery_Receiver.Delivery_Taker_Obj, gt.Tray.transform.parent);
    }

    [Fact]
    public void The_tea_bag_dips_down_into_the_cup_not_above_it()
    {
        Real_Kitchen.Load(Host);
        var gt = Real_Kitchen.Start_Green_Tea(Host);
        var mug = gt.Tray.GetComponentsInChildren<Transform>(true).First(t => t.name == "Mug");
        // The mug's position is its centre and its scale is its full size, so half the height up
        // is the rim and half down the floor. With a centre at 1.0 and a height of 0.2, the rim is
        // at 1.1 and the floor at 0.9.
        float rim = mug.position.y + mug.lossyScale.y * 0.5f, floor = mug.position.y - mug.lossyScale.y * 0.5f;
        var dip = gt.Actual_TeaBags_Pouring_Effect;
        dip.SetActive(true);
        var bag = dip.GetComponentsInChildren<Transform>(true).First(t => t.name == "Bag");
        // Starting from the largest float lets the first frame's height replace it, whatever that
        // height is.
        float lowest = float.MaxValue;
        for (int f = 0; f < 60 * 2; f++)
        {
            Host.Frame();
            float bottom = bag.position.y - bag.lossyScale.y * 0.5f;
            lowest = MathF.Min(lowest, bottom);
            // Height is zeroed so that the distance is purely horizontal. It is checked on every
            // one of the 120 frames, so a dip that swings outside the mug's radius fails at once.
            var flat = new Vector3(bag.position.x - mug.position.x, 0, bag.position.z - mug.position.z);
            Assert.True(flat.magnitude < mug.lossyScale.x * 0.5f, "the bag dips beside the cup");
        }
        // The upper bound sits half a bag below the rim, which puts the bag's centre at or under
        // the rim. With a rim at 1.1 and a bag 0.04 high, the bag's bottom must come down to 1.08
        // or lower, but not below the mug's floor.
        Assert.InRange(lowest, floor, rim - bag.lossyScale.y * 0.5f);   // at the bottom of the dip the bag is inside the mug
    }
}
