/*
 * Checks what EngineObject.Instantiate copies, what it shares and when the copy wakes. The
 * constructor builds a hidden card template whose fields point both into its own tree and out of
 * it, and xUnit repeats that for each test, so tests may alter the template freely. Most tests
 * copy it, then compare the copy's references, lists, events or placement with the template's.
 */
namespace Kitchen.Tests.Platform.Core;

public class InstantiateTests : EngineTest
{
    /// <summary>A template component with references inside and outside its tree, events and lists.</summary>
    public sealed class Card : Behaviour
    {
        public Transform label;          // inside the template
        public Target outside;           // outside the template
        public Card self;
        public List<Transform> parts = new();
        public List<int> numbers = new();
        public ScriptEvent onShown = new();
        public Stage[] stages = new Stage[0];
        /// <summary>
        /// Public, so it is copied like the other fields: a copy starts from the template's count
        /// and not from zero.
        /// </summary>
        public int awakeCount;
        protected internal override void Awake() => awakeCount++;
    }

    /// <summary>
    /// A plain class, not a component, so the copy has to go into the array's elements to find the
    /// event and retarget it.
    /// </summary>
    public sealed class Stage
    {
        public string name;
        public ScriptEvent reached = new();
    }

    Card _template;
    Target _outside, _inner;

    public InstantiateTests()
    {
        Load("Room", _ =>
        {
            _outside = new GameObject("Outside").AddComponent<Target>();
            var root = new GameObject("CardTemplate");
            root.transform.position = new Vector3(1, 2, 3);
            var label = new GameObject("Label");
            label.transform.SetParent(root.transform, false);
            label.transform.localPosition = new Vector3(0, 0.5f, 0);
            _inner = label.AddComponent<Target>();
            var img = new GameObject("Icon");
            img.transform.SetParent(root.transform, false);
            _template = root.AddComponent<Card>();
            _template.label = label.transform;
            _template.outside = _outside;
            _template.self = _template;
            _template.parts.Add(label.transform);
            // One entry inside the tree and one outside, so a single list must have its first
            // element remapped and its second left alone.
            _template.parts.Add(_outside.transform);
            _template.numbers.AddRange(new[] { 1, 2 });
            // Both targets are bound to the same event: a copy's Invoke should hit the copied
            // inner target and the shared outer one.
            _template.onShown.Bind(_inner, "Hit").Bind(_outside, "Hit");
            _template.stages = new[] { new Stage { name = "one" } };
            _template.stages[0].reached.Bind(_inner, "Hit");
            // Scene objects wake only after the build, so hiding the template here keeps its
            // awakeCount at 0.
            root.SetActive(false); // templates sit hidden in the scene
        });
    }

    /// <summary>
    /// The copy comes out hidden like its template, so it must be activated before it wakes.
    /// </summary>
    Card Copy() { var c = EngineObject.Instantiate(_template); c.gameObject.SetActive(true); return c; }

    [Fact]
    public void References_inside_the_copy_point_into_the_copy_and_references_outside_stay()
    {
        var copy = Copy();
        Assert.NotSame(_template, copy);
        Assert.Equal("CardTemplate(Clone)", copy.name);
        Assert.Same(copy.transform.Find("Label"), copy.label);
        Assert.Same(copy, copy.self);
        Assert.Same(_outside, copy.outside);
        Assert.Same(copy.label, copy.parts[0]);
        Assert.Same(_outside.transform, copy.parts[1]);
        Assert.Same(_template.label, _template.parts[0]); // the template is untouched
    }

    [Fact]
    public void Lists_are_copied_not_shared()
    {
        var copy = Copy();
        copy.numbers.Add(3);
        copy.parts.Clear();
        Assert.Equal(new[] { 1, 2 }, _template.numbers);
        Assert.Equal(2, _template.parts.Count);
    }

    [Fact]
    public void Scene_bound_calls_retarget_into_the_copy_and_run_time_listeners_are_dropped()
    {
        int runtime = 0;
        // Added from code and not through Bind, so it should not carry over to the copy; the
        // counter would show it if it did.
        _template.onShown.AddListener(() => runtime++);
        var copy = Copy();
        var copyInner = copy.label.GetComponent<Target>();

        copy.onShown.Invoke();
        Assert.Equal(1, copyInner.Hits);
        Assert.Equal(0, _inner.Hits);
        Assert.Equal(1, _outside.Hits);
        Assert.Equal(0, runtime);
        Assert.Equal(0, copy.onShown.RuntimeListenerCount);

        copy.stages[0].reached.Invoke(); // event lists inside records are retargeted too
        // The same copied target now has two hits, one from onShown and one from the stage's
        // event, while the template's own target still has none.
        Assert.Equal(2, copyInner.Hits);
        Assert.Equal(0, _inner.Hits);
        Assert.NotSame(_template.stages, copy.stages);
    }

    [Fact]
    public void A_copy_wakes_at_once_and_the_hidden_template_never_does()
    {
        var copy = EngineObject.Instantiate(_template);
        Assert.False(copy.gameObject.activeSelf); // copied as it was: hidden
        Assert.Equal(0, copy.awakeCount);
        copy.gameObject.SetActive(true);
        Assert.Equal(1, copy.awakeCount);
        Assert.Equal(0, _template.awakeCount);

        // This wakes the template and raises its count to 1. The next copy takes over that 1, then
        // wakes at once because it is active, and ends at 2.
        _template.gameObject.SetActive(true);
        var live = EngineObject.Instantiate(_template);
        Assert.True(live.gameObject.activeInHierarchy);
        Assert.Equal(_template.awakeCount + 1, live.awakeCount); // field values are copied, then the copy wakes
        Assert.True(live.isActiveAndEnabled);
    }

    [Fact]
    public void Placement_follows_the_overload()
    {
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(10, 0, 0);
        // The parent is both moved and turned, so that a local pose mistaken for a world pose
        // gives a different position and fails.
        parent.rotation = Quaternion.Euler(0, 90, 0);

        var atOriginal = EngineObject.Instantiate(_template);
        Assert.True(Near(new Vector3(1, 2, 3), atOriginal.transform.position));

        // With only a parent given, the template's position is reused as the local position;
        // passing true below keeps the world position instead.
        var localUnder = EngineObject.Instantiate(_template, parent);
        Assert.Same(parent, localUnder.transform.parent);
        Assert.True(Near(new Vector3(1, 2, 3), localUnder.transform.localPosition));

        var worldUnder = EngineObject.Instantiate(_template, parent, true);
        Assert.True(Near(new Vector3(1, 2, 3), worldUnder.transform.position));

        // An explicit position and rotation are in world space even when a parent is given.
        var placed = EngineObject.Instantiate(_template, new Vector3(5, 5, 5), Quaternion.Euler(0, 45, 0), parent);
        Assert.True(Near(new Vector3(5, 5, 5), placed.transform.position));
        Assert.True(Quaternion.Angle(Quaternion.Euler(0, 45, 0), placed.transform.rotation) < 0.01f);
        // Children keep their local pose.
        Assert.True(Near(new Vector3(0, 0.5f, 0), placed.label.localPosition));
    }

    [Fact]
    public void A_copied_widget_keeps_its_layout()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Row");
        go.transform.SetParent(canvas.transform, false);
        var img = go.AddComponent<Image>();
        img.rect.At(new Vector2(0, 0), new Vector2(20, 30), new Vector2(200, 40));

        // Passing a component copies its whole object and returns the matching component of the
        // copy.
        var copy = EngineObject.Instantiate(img, canvas.transform);
        // The copied Image must use the copied UIRect; a second one would leave the layout on a
        // rectangle the widget does not read.
        Assert.Single(copy.gameObject.GetComponents<UIRect>());
        Assert.Equal(new Vector2(200, 40), copy.rect.sizeDelta);
        Assert.Equal(new Vector2(20, 30), copy.rect.anchoredPosition);
    }

    [Fact]
    public void Instantiating_nothing_fails_clearly()
    {
        // The type argument is spelled out because a bare null gives nothing to infer it from. The
        // exception's message includes the parameter name, which is what the next check looks for.
        var ex = Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate<GameObject>(null));
        Assert.Contains("template", ex.Message);
    }

    /// <summary>
    /// Allows for the rounding that float transforms add; exact equality would be too strict.
    /// </summary>
    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
}
