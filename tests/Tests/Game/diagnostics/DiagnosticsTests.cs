/*
 * Exercises small scene components under a simulated clock: the FPSDisplay label, the UVScroller_C
 * texture offset, the Garbage_health fade and the timed change from TestScene to its example
 * scene. Load builds a scene with one object and the test keeps its component in a captured local;
 * the scene change test uses the registered scenes instead. Frame length and run time are set
 * through Host, so the expected numbers can be worked out by hand.
 */
namespace Kitchen.Tests.Game.diagnostics;

public class DiagnosticsTests : EngineTest
{
    /// <summary>
    /// Takes two frames. The key goes down from a BeforeFrame handler that removes itself, so it
    /// fires for one frame only; the second frame runs with the key up, so that a following Press
    /// counts as a new one.
    /// </summary>
    void Press(KeyCode key)
    {
        void Down() { Input.SetKey(key, true); Host.BeforeFrame -= Down; }
        Host.BeforeFrame += Down;
        Host.Frame();
        Input.SetKey(key, false);
        Host.Frame();
    }

    [Fact]
    public void The_frame_time_label_is_hidden_until_F3_and_settles_on_the_steady_frame_time()
    {
        FPSDisplay fps = null;
        Load("Diag", _ => fps = new GameObject("Diagnostics").AddComponent<FPSDisplay>());
        // A frame of 1/50 s is 0.02 s, hence 20.0 ms and 50 fps. When a tenth of the gap closes
        // each frame, 200 frames leave about 0.9^200 of it, far below the four decimals compared.
        Host.FrameTime = 1f / 50f;
        Host.Run(200);
        Assert.Equal(0.02f, fps.deltaTime, 4);
        Assert.False(fps.Label.gameObject.activeInHierarchy);

        Press(KeyCode.F3);
        Assert.True(fps.Label.gameObject.activeInHierarchy);
        Assert.Equal("20.0 ms (50 fps)", fps.Label.text);
        Press(KeyCode.F3);
        Assert.False(fps.Label.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_smoothing_moves_a_tenth_of_the_way_each_frame()
    {
        FPSDisplay fps = null;
        Load("Diag", _ => fps = new GameObject("Diagnostics").AddComponent<FPSDisplay>());
        Host.FrameTime = 0.1f;
        Host.Frame();
        // From 0 the first step is 0.1 * 0.1 = 0.01. The second adds a tenth of the remaining
        // 0.09, giving 0.019.
        Assert.Equal(0.01f, fps.deltaTime, 5);
        Host.Frame();
        Assert.Equal(0.019f, fps.deltaTime, 5);
    }

    [Fact]
    public void The_scroller_moves_the_main_texture_with_time()
    {
        UVScroller_C scroll = null;
        Material shared = null;
        Load("Diag", _ =>
        {
            var belt = SceneKit.Part("Belt", null, PrimitiveType.Box, Vector3.zero, Vector3.one, Color.white);
            // Fetched before the scroller is added, to be compared at the end with the material
            // the renderer then uses.
            shared = belt.GetComponent<MeshRenderer>().material;
            scroll = belt.AddComponent<UVScroller_C>();
            scroll.MainoffsetX = 0.5f;
        });
        Host.FrameTime = 0.02f;
        Host.RunSeconds(4f);
        // 0.5 per second over 4 seconds gives 2. The offset is not wrapped back into the range 0
        // to 1.
        Assert.Equal(2f, scroll.Offset.x, 2);
        Assert.Equal(0f, scroll.Offset.y);
        Assert.Equal(2f, scroll.GetComponent<MeshRenderer>().material.mainTextureOffset.x, 2);
        // The material it started with (perhaps shared with other props) stays put.
        Assert.Equal(Vector2.zero, shared.mainTextureOffset);
    }

    [Fact]
    public void A_scroller_asked_for_a_texture_the_material_lacks_says_so_once_and_leaves_it()
    {
        UVScroller_C scroll = null;
        Load("Diag", _ =>
        {
            scroll = SceneKit.Part("Belt", null, PrimitiveType.Box, Vector3.zero, Vector3.one, Color.white).AddComponent<UVScroller_C>();
            scroll.MainoffsetX = 1f; scroll.UseCustomTex = true; scroll.CustomTexName = "_DetailTex";
        });
        // Thirty frames give a message repeated per frame the chance to show up, which
        // Assert.Single would reject.
        Host.Run(30);
        Assert.Equal(Vector2.zero, scroll.Offset);
        Assert.Single(Debug.Lines, l => l.Text.Contains("_DetailTex"));
    }

    /// <summary>
    /// Alpha is the health left out of 100. 100 - 60 gives 0.4, and the next 60 would lead to -20,
    /// so alpha stays at 0.4; 50 and 50 land on 0 exactly.
    /// </summary>
    [Theory]
    [InlineData(60f, 60f, 0.4f, 0.4f, true, 2, 0)]     // the second hit goes below 0: only the hit event, still shown
    [InlineData(50f, 50f, 0.5f, 0f, false, 2, 1)]      // exactly 0: transparent, the zero event, hidden
    public void The_prop_fades_with_its_health(float first, float second, float alphaAfterFirst, float alphaAfterSecond, bool shown, int hits, int zeros)
    {
        Garbage_health bag = null;
        Load("Diag", _ => bag = SceneKit.Part("Bag", null, PrimitiveType.Sphere, Vector3.zero, Vector3.one, Color.Hex("#2D3142")).AddComponent<Garbage_health>());
        Host.Frame();
        int hitCount = 0, zeroCount = 0;
        bag.Health_Dec_Event.AddListener(() => hitCount++);
        bag.Health_Zero_Event.AddListener(() => zeroCount++);
        bag.TakeDamage(first);
        Assert.Equal(alphaAfterFirst, bag.Material.color.a, 4);
        bag.TakeDamage(second);
        Assert.Equal(alphaAfterSecond, bag.Material.color.a, 4);
        Assert.Equal(shown, bag.gameObject.activeSelf);
        Assert.Equal(hits, hitCount);
        Assert.Equal(zeros, zeroCount);
        Assert.Equal(Color.Hex("#2D3142").r, bag.Material.color.r, 4);
    }

    [Fact]
    public void The_test_scene_switches_to_the_example_scene_once_after_five_seconds()
    {
        GameScenes.RegisterAll();
        int loads = 0;
        // The event is static, so the handler is taken off again in the finally block; otherwise
        // it would go on counting loads in later tests.
        SceneManager.sceneLoaded += Count;
        void Count(Scene s) { if (s.name == TestScene.Example_Scene) loads++; }
        try
        {
            SceneManager.LoadScene(TestScene.Name);
            Host.FrameTime = 0.02f;
            // 4.9 seconds stops just short of the switch and the later 0.3 goes past it. The final
            // 6 seconds are longer than another full wait, so a repeating timer would push the
            // count to 2.
            Host.RunSeconds(4.9f);
            Assert.Equal(TestScene.Name, SceneManager.GetActiveScene().name);
            // The bag has been hit four times by now and shows it.
            var bag = EngineObject.FindObjectOfType<Garbage_health>();
            Assert.Equal(0.2f, bag.Material.color.a, 3);
            Host.RunSeconds(0.3f);
            Assert.Equal(TestScene.Example_Scene, SceneManager.GetActiveScene().name);
            Host.RunSeconds(6f);
            Assert.Equal(1, loads);
        }
        finally { SceneManager.sceneLoaded -= Count; }
    }
}
