/*
 * Switches the trout station on by hand, as no economy entry refers to it, and checks what that
 * changes: the active item manager, the objective, the delivery window and the bowl. It then moves
 * the bowl to the table and checks that objective, cash and recorded events stay as they were.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The baked trout, switched on in the real kitchen: it offers the bowl and goes no further.</summary>
public class BakedTroutTests : EngineTest
{
    [Fact]
    public void The_trout_takes_the_hands_offers_the_bowl_closes_the_window_and_goes_no_further()
    {
        Real_Kitchen.Load(Host);
        Host.RunSeconds(2.6f);
        var gm = GameManager.Instance;
        var station = GameObject.Find("Recipe_Stations").transform.Find("Baked_Trout_Station").gameObject;
        Assert.False(station.activeSelf);
        // No order asks for it.
        Assert.DoesNotContain(ReferenceManager.instance._EconomySystem.RecipeEconmy, r => ReferenceEquals(r.Recipe_Obj, station));

        station.SetActive(true);
        Host.Frame();
        var trout = station.GetComponent<Baked_Trout_Recipe>();
        var delivery = ReferenceManager.instance._Delivery_Receiver;
        Assert.Same(trout._BakedTrout_Item_Manager, gm._Item_Manager);
        Assert.True(trout._BakedTrout_Item_Manager.gameObject.activeInHierarchy);
        Assert.Equal(Baked_Trout_Recipe.First_Objective, RecipeHands.Objective);
        // The window counts as closed when its collider is off and its indicator is hidden; the
        // collider is checked again after the bowl has been placed.
        Assert.False(delivery.Delivery_Main_Object.GetComponent<Collider>().enabled);
        Assert.False(delivery.Delivery_Receiver_Indicator.activeSelf);
        Assert.True(Real_Kitchen.Touchable(trout.Bowl) && Real_Kitchen.Glowing(trout.Bowl));

        // Both baselines are read after the station is on, so the comparison below covers the
        // bowl's move alone.
        float cash = RecipeHands.Cash;
        int events = Real_Kitchen.Events().Count;
        RecipeHands.Pick(Host, trout.Bowl);
        RecipeHands.Place(Host, trout.transform.Find("Table_Spot").gameObject);
        // Leaves time for a delayed follow-up step to show itself before the state is compared.
        Host.RunSeconds(3f);
        Assert.Equal(Baked_Trout_Recipe.First_Objective, RecipeHands.Objective);
        Assert.Equal(cash, RecipeHands.Cash);
        Assert.Equal(events, Real_Kitchen.Events().Count);
        Assert.False(delivery.Delivery_Main_Object.GetComponent<Collider>().enabled);
        Assert.False(StaticVariables.Is_Level_Complete);
    }
}
