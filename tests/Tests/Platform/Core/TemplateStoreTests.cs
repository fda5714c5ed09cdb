/*
 * Checks that a registered template is kept apart from the loaded scenes, and that an object
 * counts as going away once a parent is queued for destruction. Waker counts its Awake calls in a
 * static field, which tells a sleeping template from a woken copy. Registrations are static too,
 * so the first test clears them in a finally block, even when an assertion fails.
 */
namespace Kitchen.Tests.Platform.Core;

public class TemplateStoreTests : EngineTest
{
    public class Waker : Behaviour
    {
        public static int Woken;
        protected internal override void Awake() => Woken++;
    }

    [Fact]
    public void A_stored_template_sleeps_outside_the_scenes_and_its_copies_wake()
    {
        // The other test also wakes a Waker, so its count could otherwise carry over.
        Waker.Woken = 0;
        Resources.Register("Mediator_Test", go => { go.AddComponent<Waker>(); SceneKit.Empty("Child", go.transform); });
        try
        {
            Load("Any", _ => new GameObject("Thing"));
            var template = Resources.Load("Mediator_Test");
            Assert.NotNull(template);
            Assert.Same(template, Resources.Load("Mediator_Test"));
            Assert.False(template.activeInHierarchy);
            Assert.Equal(0, Waker.Woken);
            // Even a search that includes inactive objects misses it, so the template is in no
            // walked scene.
            Assert.Null(EngineObject.FindObjectOfType<Waker>(true));
            Assert.Null(GameObject.Find("Mediator_Test"));

            var copy = EngineObject.Instantiate(template);
            Assert.True(copy.activeInHierarchy);
            Assert.Equal(1, Waker.Woken);
            Assert.NotNull(copy.transform.Find("Child"));

            // Templates outlive scene loads; copies do not.
            Load("Other", _ => new GameObject("Thing2"));
            // The == operator reports a destroyed object as null although the C# reference is
            // still set, which Assert.Null would see.
            Assert.True(copy == null);
            Assert.True(Resources.Load("Mediator_Test") != null);
            Assert.Null(Resources.Load("No_Such_Template"));
        }
        finally { Resources.Clear(); }
    }

    [Fact]
    public void Going_away_covers_queued_destruction_and_parents()
    {
        Load("Any", _ => { });
        var parent = new GameObject("Parent");
        var child = SceneKit.Empty("Child", parent.transform).AddComponent<Waker>();
        Assert.False(child.IsGoingAway());
        EngineObject.Destroy(parent);
        Assert.True(child.IsGoingAway());
        Assert.True(child != null); // still there until the end of the frame
        Host.Frame();
        Assert.True(child == null);
    }
}
