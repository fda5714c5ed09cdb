/*
 * Builds object trees with Make and compares what the look-ups return with a walk order worked out
 * by hand. The first test reorders, hides and destroys parts of a small tree and checks which
 * component is then found. The second runs five checks on a large tree once to warm up, then
 * measures the bytes that ten further rounds allocate.
 */
namespace Kitchen.Tests.Platform.Core;

/// <summary>Walking the scene and finding components by type: depth-first meaning, and no memory taken in play.</summary>
public class SceneLookupTests : EngineTest
{
    sealed class Solo : Behaviour { }
    sealed class Many : Behaviour { }

    static GameObject Make(string name, Transform parent = null, string tag = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        if (tag != null) go.tag = tag;
        return go;
    }

    [Fact]
    public void Look_ups_by_type_find_the_first_in_depth_first_order_and_skip_inactive_and_destroyed_objects()
    {
        Many deep = null, second = null, hidden = null, kept = null;
        Load("Order", _ =>
        {
            var a = Make("A");
            var inner = Make("A.1", a.transform);
            hidden = Make("A.0", a.transform).AddComponent<Many>();   // comes after A.1 among A's children
            hidden.gameObject.SetActive(false);
            deep = Make("A.1.x", inner.transform).AddComponent<Many>();
            second = Make("B").AddComponent<Many>();
        });
        kept = Make("Kept").AddComponent<Many>();
        EngineObject.DontDestroyOnLoad(kept.gameObject);
        // Puts A.0 ahead of A.1, so the walk runs A, A.0, A.1, A.1.x, B, Kept. Without the move,
        // deep would come before hidden in the look-ups that include inactive objects.
        hidden.transform.SetAsFirstSibling();

        Assert.Same(deep, EngineObject.FindObjectOfType<Many>());
        Assert.Same(hidden, EngineObject.FindObjectOfType<Many>(includeInactive: true));
        Assert.Equal(new[] { deep, second, kept }, EngineObject.FindObjectsOfType<Many>());
        Assert.Equal(new[] { hidden, deep, second, kept }, EngineObject.FindObjectsOfType<Many>(true));
        Assert.Null(EngineObject.FindObjectOfType<Solo>());

        // Takes A.1 and with it A.1.x, the object that carries deep.
        EngineObject.Destroy(deep.transform.parent.gameObject);
        Assert.Same(deep, EngineObject.FindObjectOfType<Many>());       // destroying takes effect at the end of the frame
        Host.Frame();
        Assert.Same(second, EngineObject.FindObjectOfType<Many>());
        EngineObject.Destroy(second);                                 // the component alone
        Host.Frame();
        Assert.Same(kept, EngineObject.FindObjectOfType<Many>());        // the surviving scene comes last
        // The walk lists inactive objects too, and B stays because it lost only its component.
        Assert.Equal(new[] { "A", "A.0", "B", "Kept" }, SceneManager.AllObjects().Select(g => g.name));
    }

    [Fact]
    public void Walking_the_scene_and_finding_by_type_name_or_tag_take_no_memory()
    {
        Load("Big", _ =>
        {
            // 20 roots, 200 children and 200 leaves, plus Last, make the 421 objects that Walk has
            // to count.
            for (int r = 0; r < 20; r++)
            {
                var root = Make("Root" + r);
                for (int c = 0; c < 10; c++)
                {
                    var child = Make($"Child{r}.{c}", root.transform, tag: c == 9 ? "Marked" : null);
                    Make($"Leaf{r}.{c}", child.transform);
                    if (c == 5) child.AddComponent<Many>();
                }
            }
            Make("Last").AddComponent<Solo>();
        });
        int Walk() { int n = 0; foreach (var go in SceneManager.AllObjects()) n++; return n; }
        // Each look-up once; the checks count (the assertion library itself allocates, so it waits till the end).
        int Everything() =>
            (Walk() == 421 ? 1 : 0)
            + (EngineObject.FindObjectOfType<Solo>() != null ? 1 : 0)
            + (EngineObject.FindObjectOfType<Many>(includeInactive: true) != null ? 1 : 0)   // on many objects: the walk decides
            + (GameObject.Find("Leaf19.9") != null ? 1 : 0)
            + (GameObject.FindWithTag("Marked") != null ? 1 : 0);
        Assert.Equal(5, Everything());   // first use: caches and pools are made here

        int found = 0;
        // The counter covers the current thread only, so work on other threads does not add to the
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) found += Everything();
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;
        // Ten rounds of five hits. This proves that the measured look-ups succeeded, since one
        // that gave up early could also allocate nothing.
        Assert.Equal(50, found);
        Assert.Equal(0, taken);
    }
}
