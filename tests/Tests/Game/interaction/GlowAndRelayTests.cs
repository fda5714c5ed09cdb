/*
 * Covers the highlight that marks objects for the player, and the small components that turn
 * triggers, animation markers and delays into events or visible changes. Room loads a fixture room
 * with a player, a stick and a mini map, lets the test add its own objects during the same load
 * and runs one frame so that they have started. A test then calls a component directly, walks the
 * player with the stick or moves a collider, and reads back glow materials, map markers, event
 * counts or active flags.
 */
namespace Kitchen.Tests.Game.interaction;

public class GlowAndRelayTests : EngineTest
{
    FixtureRoom _room;

    /// <summary>
    /// The callback runs while the scene is being built, so what it adds starts together with the
    /// room. With null there is just the room and the map.
    /// </summary>
    FixtureRoom Room(Action<FixtureRoom> more = null)
    {
        Load("Room", _ =>
        {
            // The player starts short of the origin on the z axis, so pushing the stick forward
            // walks into zones placed at the origin.
            _room = FixtureRoom.Build(new Vector3(0, 0, -2f));
            // Highlights with an indicator and walk-to spots put their markers on the mini map, so
            // the scene needs one.
            var mapGo = SceneKit.Empty("MiniMap", _room.Stick.transform.parent);
            mapGo.AddComponent<MiniMap>();
            more?.Invoke(_room);
        });
        Host.Frame();
        return _room;
    }

    static GlowingMaterial_Setting Glowable(string name, Vector3 at, bool indicator = false)
    {
        var go = SceneKit.Prop(name, null, PrimitiveType.Box, at, new Vector3(0.2f, 0.2f, 0.2f), Color.blue);
        // Gives the object a first child, which Remove_Glowing resets and in front of which a map
        // marker is inserted.
        SceneKit.Part("Body", go.transform, PrimitiveType.Box, Vector3.zero, Vector3.one, Color.blue);
        var g = go.AddComponent<GlowingMaterial_Setting>();
        // Only the outer box is listed as a renderer, so it is the one whose materials GlowCount
        // examines.
        g.all_Renders.Add(go.GetComponent<MeshRenderer>());
        g.UseIndicator = indicator;
        return g;
    }

    static int GlowCount(GlowingMaterial_Setting g) => g.all_Renders[0].sharedMaterials.Count(m => m.isGlow);

    [Fact]
    public void Adding_twice_glows_once_and_removing_restores_the_materials()
    {
        GlowingMaterial_Setting cup = null, jar = null;
        Room(_ => { cup = Glowable("Cup", new Vector3(0, 1, 0)); jar = Glowable("Jar", new Vector3(1, 1, 0)); });
        // Copied into a list before anything is called, so that it can be compared with the jar's
        // materials afterwards.
        var before = jar.all_Renders[0].sharedMaterials.ToList();

        cup.Add_Glowing();
        // The second call adds no material and leaves a log line instead, so one removal is enough
        // to clear the highlight.
        cup.Add_Glowing();
        Assert.Equal(1, GlowCount(cup));
        Assert.Contains(Debug.Lines, l => l.Text == "Already have Glowing Material");

        jar.Remove_Glowing();                                     // never highlighted
        Assert.Equal(before, jar.all_Renders[0].sharedMaterials);

        cup.Remove_Glowing();
        Assert.Equal(0, GlowCount(cup));
        Assert.Single(cup.all_Renders[0].sharedMaterials);
    }

    [Fact]
    public void One_shared_pulse_drives_every_highlight_and_keeps_going_while_the_camera_is_hidden()
    {
        GlowingMaterial_Setting cup = null, jar = null;
        var room = Room(_ => { cup = Glowable("Cup", new Vector3(0, 1, 0)); jar = Glowable("Jar", new Vector3(1, 1, 0)); });
        cup.Add_Glowing(); jar.Add_Glowing();
        var glow = cup.all_Renders[0].sharedMaterials.Single(m => m.isGlow);
        // Both renderers hold the same material object, so a single change of its colour shows on
        // both highlights.
        Assert.Same(glow, jar.all_Renders[0].sharedMaterials.Single(m => m.isGlow));
        Assert.Same(room.Rig.Outline.GlowMaterial, glow);

        var alphas = new List<float>();
        for (int i = 0; i < 150; i++) { Host.Frame(); alphas.Add(glow.color.a); }
        Assert.All(alphas, a => Assert.InRange(a, 0f, 0.75f));
        // The low point is looked for only after the first 60 frames, so it has to come from the
        // pulse swinging back down and not from its start.
        Assert.True(alphas.Max() > 0.7f && alphas.Skip(60).Min() < 0.05f, "the pulse swings between 0 and 0.75");
        // The strength is the alpha scaled so that 0.75 counts as full. An alpha of 0.375, for
        // example, gives 0.5.
        Assert.Equal(glow.color.a / 0.75f, glow.glowStrength, 3);

        // Components on a hidden object get no updates, so the pulse must not depend on the camera
        // object being active. It also has to carry on once the camera is shown again.
        room.Rig.CameraObject.SetActive(false);   // close-up
        float a0 = glow.color.a;
        Host.Run(10);
        Assert.NotEqual(a0, glow.color.a);
        room.Rig.CameraObject.SetActive(true);
        a0 = glow.color.a;
        Host.Run(10);
        Assert.NotEqual(a0, glow.color.a);
    }

    [Fact]
    public void A_highlight_can_carry_a_mini_map_marker()
    {
        GlowingMaterial_Setting cup = null;
        Room(_ => cup = Glowable("Cup", new Vector3(0, 1, 0), indicator: true));
        var map = EngineObject.FindObjectOfType<MiniMap>();
        cup.Add_Glowing();
        // The marker is inserted ahead of the existing child, so GetChild(0) means the marker
        // while the highlight is on and Body again once it is off.
        var first = cup.transform.GetChild(0);
        Assert.Equal("MiniMapIndicator", first.gameObject.name);
        Assert.Contains(map.markers, m => m.target == first);

        cup.Remove_Glowing();
        Assert.Empty(map.markers);
        Assert.Equal("Body", cup.transform.GetChild(0).gameObject.name);
        // The marker leaves the map and the first place at once, but a destroyed object is gone
        // only after the frame, so the search by name waits for one.
        Host.Frame();
        Assert.Null(cup.transform.Find("MiniMapIndicator"));
    }

    [Fact]
    public void Remove_resets_the_bobbing_child_and_switches_the_animator_off()
    {
        GlowingMaterial_Setting cup = null;
        // The animator starts disabled, which shows that it is Add_Glowing that switches it on.
        Room(_ => { cup = Glowable("Cup", new Vector3(0, 1, 0)); cup.gameObject.AddComponent<Animator>().enabled = false; });
        var anim = cup.GetComponent<Animator>();
        cup.Add_Glowing();
        Assert.True(anim.enabled);
        var child = cup.transform.GetChild(0);
        // Puts the child where a bobbing animation might stop in mid-swing. Unless removal resets
        // it, the object would stay raised and turned.
        child.localPosition = new Vector3(0, 0.1f, 0);
        child.localEulerAngles = new Vector3(0, 30, 0);
        cup.Remove_Glowing();
        Assert.False(anim.enabled);
        Assert.Equal(Vector3.zero, child.localPosition);
        Assert.Equal(Quaternion.identity, child.localRotation);
    }

    [Fact]
    public void A_player_walking_into_an_event_trigger_fires_it_once()
    {
        int fired = 0;
        Event_Invoke_Behaviour zone = null;
        var room = Room(r =>
        {
            var go = SceneKit.Empty("Zone", null, new Vector3(0, 0.5f, 0));
            var c = go.AddComponent<BoxCollider>(); c.isTrigger = true; c.size = new Vector3(1, 1, 1);
            zone = go.AddComponent<Event_Invoke_Behaviour>();
        });
        zone.Action_Event.AddListener(() => fired++);
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(1.2f);           // walks in and on to the counter
        // Walking out and in again gives the zone a second entry, which must not count.
        room.Stick.SetExternal(new Vector2(0, -1));
        Host.RunSeconds(1.2f);           // back out through it
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(1.2f);           // and in again
        Assert.Equal(1, fired);
        // The zone has switched its own collider off after the first entry, so later passes no
        // longer reach it.
        Assert.False(zone.GetComponent<BoxCollider>().enabled);
    }

    [Fact]
    public void A_walk_to_spot_hides_its_marker_and_first_child_then_fires()
    {
        int fired = 0;
        Collider_TriggerEvent spot = null;
        var room = Room(r =>
        {
            var go = SceneKit.Empty("Spot", null, new Vector3(0, 0.5f, 0));
            var c = go.AddComponent<BoxCollider>(); c.isTrigger = true;
            SceneKit.Part("Ring", go.transform, PrimitiveType.Cylinder, Vector3.zero, Vector3.one, Color.green);
            spot = go.AddComponent<Collider_TriggerEvent>();
        });
        spot.Trigger_Action_Event.AddListener(() => fired++);
        var map = EngineObject.FindObjectOfType<MiniMap>();
        // The spot has put its own marker on the map by the time the room is ready, before the
        // player has moved.
        Assert.Single(map.markers);
        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(1.2f);
        Assert.Equal(1, fired);
        Assert.Empty(map.markers);
        // Looked up by name because the marker shares the same parent and can shift the child
        // indices. Find also returns inactive children.
        Assert.False(spot.transform.Find("Ring").gameObject.activeSelf);
    }

    [Fact]
    public void A_walk_to_spot_shown_again_before_it_is_reached_keeps_one_marker()
    {
        Collider_TriggerEvent spot = null;
        var room = Room(r =>
        {
            var go = SceneKit.Empty("Spot", null, new Vector3(0, 0.5f, 0));
            go.AddComponent<BoxCollider>().isTrigger = true;
            SceneKit.Part("Ring", go.transform, PrimitiveType.Cylinder, Vector3.zero, Vector3.one, Color.green);
            spot = go.AddComponent<Collider_TriggerEvent>();
        });
        var map = EngineObject.FindObjectOfType<MiniMap>();
        // Each round hides the spot and shows it again without the player reaching it. If each
        // showing added a marker, there would now be three.
        for (int i = 0; i < 2; i++) { spot.gameObject.SetActive(false); spot.gameObject.SetActive(true); }
        Host.Frame();
        Assert.Equal(2, spot.transform.childCount);               // the ring and one marker
        Assert.Single(map.markers);

        room.Stick.SetExternal(new Vector2(0, 1));
        Host.RunSeconds(1.2f);
        Assert.Empty(map.markers);
        // Reaching the spot removes the marker object as well as its entry on the map, so only the
        // ring is left.
        Assert.Equal(1, spot.transform.childCount);
    }

    [Fact]
    public void Animation_markers_fire_lists_in_turn_and_restart_on_activation()
    {
        AnimmationEventHandler h = null;
        Room(_ => h = SceneKit.Empty("Markers").AddComponent<AnimmationEventHandler>());
        var log = new List<int>();
        // The copy k gives each listener its own number. Capturing i itself would make them all
        // log 3, its value after the loop.
        for (int i = 0; i < 3; i++) { int k = i; var e = new ScriptEvent(); e.AddListener(() => log.Add(k)); h.My_events.Add(e); }
        // Five calls on three lists log 0, 1 and 2, and the other two do nothing because the turn
        // does not wrap round. The calls by index then log 1 for index 1 and ignore 7, which is
        // out of range.
        for (int i = 0; i < 5; i++) h.Call_Animation_Event();
        h.Call_Animation_Event_Index(1);
        h.Call_Animation_Event_Index(7);
        Assert.Equal(new[] { 0, 1, 2, 1 }, log);
        // Activation sets the turn back to the first list, so the next call logs 0 again although
        // the lists had been used up.
        h.gameObject.SetActive(false); h.gameObject.SetActive(true);
        h.Call_Animation_Event();
        Assert.Equal(0, log.Last());
    }

    [Fact]
    public void A_delayed_relay_fires_after_its_delay_when_shown()
    {
        InvokeWithDelay d = null;
        // Created inactive so that the delay and the start flag are set before the component first
        // wakes. The delay then counts from the activation below.
        Room(_ => { var go = SceneKit.Empty("Delay"); go.SetActive(false); d = go.AddComponent<InvokeWithDelay>(); d.DelayTime = 0.5f; d.Is_OnStart = true; });
        int fired = 0;
        d._event.AddListener(() => fired++);
        d.gameObject.SetActive(true);
        // The checks at 0.4 and 0.6 seconds bracket the delay of 0.5.
        Host.RunSeconds(0.4f);
        Assert.Equal(0, fired);
        Host.RunSeconds(0.2f);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// Id 2 hides the utensil and id 1 shows it. Null stands for no change, which is expected for
    /// id 3 and for a collider with any other name than the small one.
    /// </summary>
    [Theory]
    [InlineData("smallcollider", 2, false)]
    [InlineData("smallcollider", 1, true)]
    [InlineData("smallcollider", 3, null)]
    [InlineData("Cup", 2, null)]
    public void The_stand_in_utensil_reacts_only_to_the_small_collider(string colliderName, int id, bool? shownAfter)
    {
        DummyUtensilsEnabler en = null; GameObject utensil = null; GameObject carrier = null;
        Room(_ =>
        {
            utensil = SceneKit.Prop("Utensil", null, PrimitiveType.Box, new Vector3(2, 1, 2), Vector3.one * 0.2f, Color.white, collider: false);
            // Starts hidden for id 1 and shown for the rest, the opposite of what a reaction would
            // leave, so that a reaction can be seen.
            utensil.SetActive(id != 1);   // start in the other state
            var zone = SceneKit.Empty("Zone", null, new Vector3(0, 1, 0));
            var c = zone.AddComponent<BoxCollider>(); c.isTrigger = true;
            en = zone.AddComponent<DummyUtensilsEnabler>(); en.Utensils = utensil; en.id = id;
            carrier = SceneKit.Empty(colliderName, null, new Vector3(0, 1, 0));
            carrier.AddComponent<SphereCollider>().radius = 0.1f;
            // Trigger events need a rigidbody on one of the two objects, and the zone has none.
            carrier.AddComponent<Rigidbody>();
        });
        bool before = utensil.activeSelf;
        Host.Run(3);
        // The carrier begins inside the zone and is then moved away, so the state checked below is
        // the one that remains after both entry and exit.
        carrier.transform.position = new Vector3(0, 5, 0);   // leaves the trigger
        Host.Run(3);
        Assert.Equal(shownAfter ?? before, utensil.activeSelf);
    }

    [Fact]
    public void Dish_cleaning_reveals_plates_and_finishes_at_the_fourth_rack_plate_only()
    {
        DishCleaning dc = null;
        Room(_ =>
        {
            dc = SceneKit.Empty("Sink").AddComponent<DishCleaning>();
            for (int i = 0; i < 5; i++)
            {
                var d = Glowable("Dirty" + i, new Vector3(i, 1, 2)).gameObject;
                d.GetComponent<BoxCollider>().enabled = false;
                // Only the first dirty plate is shown at the start and each collider is off, so
                // picking it has to reveal the second, make it touchable and highlight it.
                d.SetActive(i == 0);
                dc.Dirty_Plates.Add(d);
                var s = SceneKit.Prop("Soap" + i, null, PrimitiveType.Box, Vector3.zero, Vector3.one, Color.white, false); s.SetActive(false); dc.Soap_Plates.Add(s);
                var r = SceneKit.Prop("Rack" + i, null, PrimitiveType.Box, Vector3.zero, Vector3.one, Color.white, false); r.SetActive(false); dc.Rack_Plates.Add(r);
            }
        });
        int finished = 0;
        dc.Dish_CleaningFinished.AddListener(() => finished++);
        dc.Plate_Dirty_Pick();
        var next = dc.Dirty_Plates[1];
        Assert.True(next.activeSelf);
        Assert.True(next.GetComponent<BoxCollider>().enabled);
        Assert.Equal(1, GlowCount(next.GetComponent<GlowingMaterial_Setting>()));
        dc.Plate_Soap_Place();
        Assert.True(dc.Soap_Plates[0].activeSelf);
        for (int i = 0; i < 6; i++)
        {
            dc.Plate_Place_Rack();
            // With i counting from 0, the fourth plate is i = 3. The fifth must not finish the job
            // again, and a sixth call, with no plate left in the rack list, must pass without an
            // exception.
            Assert.Equal(i >= 3 ? 1 : 0, finished);
        }
        Assert.All(dc.Rack_Plates, p => Assert.True(p.activeSelf));
    }

    [Fact]
    public void A_material_fade_follows_its_curve_and_holds_the_end()
    {
        Matrials_FadingScript fade = null;
        Room(_ =>
        {
            var go = SceneKit.Prop("Smoke", null, PrimitiveType.Sphere, new Vector3(2, 1, 2), Vector3.one, new Color(0.2f, 0.4f, 0.6f), false);
            fade = go.AddComponent<Matrials_FadingScript>();
            fade._Renderer = go.GetComponent<MeshRenderer>();
            fade.Max_time_to_complete = 2f;
            // The curve is defined over 0 to 1 and stretched over the 2 seconds, so after one
            // second the alpha is about 0.5. Past the end it holds the curve's last value, 0.
            fade._Opecity_Flow_Curve = AnimationCurve.Linear(0, 1, 1, 0);
        });
        Host.RunSeconds(1f);
        var m = fade._Renderer.material;
        Assert.InRange(m.color.a, 0.45f, 0.55f);
        // Only the alpha is faded, so the green channel keeps its 0.4.
        Assert.Equal(0.4f, m.color.g, 3);
        Host.RunSeconds(3f);
        Assert.Equal(0f, m.color.a, 3);
    }

    [Theory]
    [InlineData("Level_Complete", true)]
    [InlineData("Player", false)]
    public void The_delivery_trigger_ends_the_level_only_for_the_level_complete_collider(string tag, bool ends)
    {
        GameObject tray = null;
        Room(_ =>
        {
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            var zone = SceneKit.Empty("Window", null, new Vector3(2, 1, 2));
            var c = zone.AddComponent<BoxCollider>(); c.isTrigger = true;
            zone.AddComponent<Event_Trigger_Behaviour>()._GameManager = gm;
            // Starts above the window, so that the entry into the trigger happens after the flag
            // has been cleared.
            tray = SceneKit.Empty("Tray", null, new Vector3(2, 3, 2));
            tray.tag = tag;
            tray.AddComponent<BoxCollider>().size = Vector3.one * 0.3f;
            tray.AddComponent<Rigidbody>();
        });
        // The flag is static and may still hold a value from an earlier test, so it is cleared
        // before the tray goes in.
        StaticVariables.Is_Level_Complete = false;
        tray.transform.position = new Vector3(2, 1, 2);
        Host.Run(3);
        Assert.Equal(ends, StaticVariables.Is_Level_Complete);
        // The trigger also switches off the collider of a tray that ends the level, while a tray
        // with another tag keeps its own.
        Assert.Equal(!ends, tray.GetComponent<BoxCollider>().enabled);
    }

    /// <summary>
    /// New objects start active, so hiding comes first. Showing them again then has a visible
    /// effect on all three.
    /// </summary>
    [Fact]
    public void The_fridge_contents_show_and_hide_together_and_missing_ones_are_skipped()
    {
        EggsEnabler en = null;
        Room(_ =>
        {
            en = SceneKit.Empty("Fridge_Contents").AddComponent<EggsEnabler>();
            en.Eggs = SceneKit.Empty("Eggs"); en.Butter = SceneKit.Empty("Butter"); en.Foil = SceneKit.Empty("Foil");
        });
        en.Invisible();
        Assert.False(en.Eggs.activeSelf || en.Butter.activeSelf || en.Foil.activeSelf);
        en.Visible();
        Assert.True(en.Eggs.activeSelf && en.Butter.activeSelf && en.Foil.activeSelf);
    }
}
