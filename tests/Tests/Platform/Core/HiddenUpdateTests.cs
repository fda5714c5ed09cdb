/*
 * Checks that a tick registered with HiddenUpdate stands in for Update while the object is hidden,
 * and that the two never both run in a frame. Each case puts one Counter into a state, runs ten
 * frames and compares both counts.
 */
namespace Kitchen.Tests.Platform.Core;

public class HiddenUpdateTests : EngineTest
{
    sealed class Counter : Behaviour
    {
        public int Updates, Hidden;
        public bool WhileDisabled;
        /// <summary>
        /// WhileDisabled is passed by value here, so setting it after Awake would not change the
        /// registration.
        /// </summary>
        protected internal override void Awake() => HiddenUpdate.Register(this, () => Hidden++, WhileDisabled);
        protected internal override void Update() => Updates++;
    }

    [Theory]
    // state of the object and the component, and who ticks over 10 frames
    [InlineData("shown", false, 10, 0)]
    [InlineData("hidden", false, 0, 10)]
    [InlineData("disabled", false, 0, 0)]
    [InlineData("disabled", true, 0, 10)]
    [InlineData("hidden and disabled", false, 0, 0)]
    [InlineData("destroyed", false, 0, 0)]
    public void A_hidden_object_keeps_its_registered_tick_and_nothing_runs_twice(string state, bool whileDisabled, int updates, int hidden)
    {
        Counter c = null;
        Load("S", _ =>
        {
            var go = new GameObject("Holder");
            // Kept inactive until the flag is set, so that Awake reads the case's value.
            go.SetActive(false);
            c = go.AddComponent<Counter>();
            c.WhileDisabled = whileDisabled;
            go.SetActive(true);
        });
        Host.Frame();
        c.Updates = c.Hidden = 0;
        if (state.Contains("hidden")) c.gameObject.SetActive(false);
        if (state.Contains("disabled")) c.enabled = false;
        // The extra frame lets the destruction take effect; whatever ran until then is wiped from
        // the counts.
        if (state == "destroyed") { EngineObject.Destroy(c.gameObject); Host.Frame(); c.Updates = c.Hidden = 0; }
        Host.Run(10);
        Assert.Equal(updates, c.Updates);
        Assert.Equal(hidden, c.Hidden);
    }
}
