/*
 * Follows one order through the delivery window: idle, ready, placed, received. Build makes the
 * scene by hand, and the private Load resets the static state, picks the recipe, loads the scene
 * and counts deliveries through OnOrderDeliver. Delivery_Ready opens the spot, Delivery_Placed
 * hands the dish to the carrier and starts the clip, and a marker at the end of that clip calls
 * Delivery_Received.
 */
namespace Kitchen.Tests.Game.cooking;

/// <summary>The delivery window on a small fixture: a spot, a carrier on a slider with a take-away clip, an indicator.</summary>
public class DeliveryWindowTests : EngineTest
{
    Delivery_Receiver _window;
    Transform _place;
    GameObject _dish;
    int _delivered;

    void Build(Scene s)
    {
        new GameObject("Refs").AddComponent<ReferenceManager>();
        var slider = new GameObject("Slider");
        var carrier = SceneKit.Empty("Carrier", slider.transform);
        var clip = new AnimationClip("Take_Away", 1f);
        // The empty path moves the slider itself, from 0 to -1 in x within a second; the carrier
        // and whatever hangs on it go along.
        clip.Move("", Vector3.zero, new Vector3(-1, 0, 0), 0f, 1f);
        var anim = slider.AddComponent<Animator>();
        anim.AddState("Take_Away", clip);
        // Kept off so that the clip does not run before a dish has been placed; Delivery_Placed
        // switches it on.
        anim.enabled = false;
        var spot = new GameObject("Spot") { tag = "Receive_Able" };
        spot.AddComponent<BoxCollider>();
        var indicator = new GameObject("Indicator");
        _window = new GameObject("Window").AddComponent<Delivery_Receiver>();
        _window.Delivery_Animator = slider; _window.Delivery_Taker_Obj = carrier.transform;
        _window.Delivery_Receiver_Indicator = indicator; _window.Delivery_Main_Object = spot;
        clip.AddMarker(1f).Bind(_window, "Delivery_Received");
        _place = SceneKit.Empty("Place", null, new Vector3(2, 1, 3), new Vector3(0, 90, 0)).transform;
        _dish = SceneKit.Empty("Dish", null, new Vector3(2, 1.2f, 3));
    }

    void Load()
    {
        // The reset comes before the recipe is set, so that the recipe is still in place when the
        // scene loads.
        StaticVariables.ResetProcessState();
        StaticVariables.Current_recipe = Recipe.MilkTea;
        Load("Delivery_Fixture", Build);
        Host.Frame();
        _window.OnOrderDeliver.AddListener(() => _delivered++);
    }

    /// <summary>
    /// The prefix is 15 characters long, which is what Substring cuts off; change the two together.
    /// </summary>
    static List<string> Events() => Debug.Lines.Where(l => l.Text.StartsWith("Recipe Events: ")).Select(l => l.Text.Substring(15)).ToList();

    [Fact]
    public void Idle_ready_placed_received()
    {
        Load();
        var spot = _window.Delivery_Main_Object.GetComponent<Collider>();
        Assert.False(spot.enabled);
        Assert.False(_window.Delivery_Receiver_Indicator.activeSelf);

        _window.Delivery_Ready(_place, _dish);
        Assert.Equal(_place.position, _window.Delivery_Taker_Obj.position);
        Assert.True(spot.enabled);
        Assert.True(_window.Delivery_Receiver_Indicator.activeSelf);

        var before = _dish.transform.position;
        _window.Delivery_Placed(_dish);
        Assert.Same(_window.Delivery_Taker_Obj, _dish.transform.parent);
        // The dish sits 0.2 above the carrier and must keep its place in the world when it changes
        // parent.
        Assert.Equal(before, _dish.transform.position);
        Assert.False(spot.enabled);
        Assert.False(_window.Delivery_Receiver_Indicator.activeSelf);
        Assert.True(ReferenceManager.instance.ticktockchecker);
        Assert.True(_window.Delivery_Animator.GetComponent<Animator>().enabled);
        Assert.Equal(0, _delivered);

        // Goes just past the marker at 1 s.
        Host.RunSeconds(1.2f);
        Assert.Equal(1, _delivered);
        Assert.Equal(Delivery_Receiver.Window_State.Received, _window.State);
        Assert.True(_dish.transform.position.x < before.x - 0.5f);   // carried away with the slider
    }

    [Theory]
    [InlineData(0, false)]   // the tutorial's order
    [InlineData(3, true)]
    public void The_recipe_completed_event_is_reported_only_after_the_first_order(int orderNumber, bool reported)
    {
        // Stored before loading, so the window finds the order number from the start.
        Prefs.SetInt("Order_Number", orderNumber);
        Load();
        _window.Delivery_Ready(_place, _dish);
        _window.Delivery_Placed(_dish);
        Assert.Equal(reported, Events().Contains("R2_Completed"));
    }

    [Fact]
    public void Placing_before_ready_still_attaches_the_dish_and_stops_the_countdown()
    {
        Load();
        _window.Delivery_Placed(_dish);
        Assert.Same(_window.Delivery_Taker_Obj, _dish.transform.parent);
        Assert.True(ReferenceManager.instance.ticktockchecker);
    }
}
