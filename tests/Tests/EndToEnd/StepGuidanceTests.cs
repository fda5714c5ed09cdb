/*
 * Checks in the real kitchen what leads the player to the next step: the arrow at the screen's
 * edge, the count of a repeated step, the crosshair's label and the widgets that fade off the
 * target. It also checks how a held item is drawn and how far the eye gets into the delivery
 * window. Most tests take the green tea order, wait until the opening camera turn is over, and
 * then set the look with Face or Put_On_Screen before reading the HUD. The counting test lets the
 * autoplayer cook instead, and the label test needs no order.
 */
namespace Kitchen.Tests.EndToEnd;

/// <summary>The next step is in sight on the real kitchen: the edge arrow leads to what glows, and hides once it is in view.</summary>
public class StepGuidanceTests : Real_Play
{
    /// <summary>
    /// Searched for on each use, so it follows whichever scene is loaded and is never a stale
    /// reference.
    /// </summary>
    static Target_Edge_Arrow Arrow => EngineObject.FindObjectOfType<Target_Edge_Arrow>();

    /// <summary>
    /// Sets the look pivot outright, where Look_At turns by drags. Only the direction from the
    /// camera to the point matters, not its distance. The two frames let the camera and then the
    /// HUD catch up, so callers can read the arrow or label straight away.
    /// </summary>
    void Face(Vector3 point)
    {
        Follower.SetPivot(Quaternion.LookRotation(point - Gm.Main_Camera.position, Vector3.up));
        Host.Run(2);
    }

    [Fact]
    public void The_edge_arrow_points_to_the_glowing_item_while_it_is_off_screen_and_hides_once_it_is_in_view()
    {
        var gt = Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        var sugar = Middle_Of(gt.Sugar);
        var eye = Gm.Main_Camera.position;
        Face(sugar);
        Assert.Same(gt.Sugar, Arrow.Target);
        Assert.False(Arrow.Shown);
        Assert.False(Arrow.Arrow.gameObject.activeInHierarchy);

        // Turned so the sugar is well to the player's right: the arrow sits on the right edge and points right.
        var toSugar = sugar - eye; toSugar.y = 0;
        // A yaw of -90 turns the look to the left, which leaves the sugar 90 degrees to the right.
        // The height was zeroed above so that the look is level and the arrow has no reason to
        // point up or down.
        Face(eye + Quaternion.Euler(0, -90, 0) * toSugar.normalized * 2f);
        Assert.True(Arrow.Shown, $"no arrow while the sugar is off screen");
        Assert.True(Arrow.Arrow.gameObject.activeInHierarchy);
        // For a direction of length one, 0.7 is about the cosine of 45 degrees, so the arrow may
        // lean up or down but must point mainly right.
        Assert.True(Arrow.Direction.x > 0.7f, $"the arrow points {Arrow.Direction}, not right");
        var canvas = Arrow.Arrow.GetComponentInParent<Canvas>();
        Assert.True(Arrow.Canvas_Position.x > canvas.Size.x - 150f, $"the arrow sits at {Arrow.Canvas_Position}, not at the right edge");

        // Behind the player: the arrow still shows, on an edge, never in the middle.
        Face(eye - toSugar.normalized * 2f);
        // With the sugar straight behind, left and right are equally good, so no side is asked
        // for: the direction only has to be close to unit length and the arrow within 150 canvas
        // units of some edge.
        Assert.True(Arrow.Shown);
        Assert.True(Arrow.Direction.sqrMagnitude > 0.9f);
        var c = Arrow.Canvas_Position;
        Assert.True(c.x < 150f || c.x > canvas.Size.x - 150f || c.y < 150f || c.y > canvas.Size.y - 150f, $"the arrow sits at {c}");

        // Picked up: the glowing ghost over the kettle is what the arrow leads to next.
        Face(sugar);
        // The pick-up needs its moment to play out before the target moves on from the sugar to
        // the ghost.
        Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E), "E reached no button");
        Host.RunSeconds(0.6f);
        Assert.Same(gt.Dummy_Sugar_Pouring_Effect, Arrow.Target);
    }

    /// <summary>How much of the thing's drawn box is on screen now: 0 none, 1 some, 2 all of it.</summary>
    static int On_Screen(GameObject go, out float centreX)
    {
        var cam = Camera.Current;
        Visible_Bounds.Of(go, out var b);
        centreX = cam.WorldToScreenPoint(b.center).x;
        int inside = 0;
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose min or max for x, y and z, so 0 to 7 visits each
            // corner once; i = 5 (binary 101) gives max x, min y, max z.
            var s = cam.WorldToScreenPoint(new Vector3((i & 1) == 0 ? b.min.x : b.max.x, (i & 2) == 0 ? b.min.y : b.max.y, (i & 4) == 0 ? b.min.z : b.max.z));
            // The depth test comes first because a point behind the camera can still project to
            // coordinates inside the screen.
            if (s.z > 0 && s.x >= 0 && s.x <= Screen.width && s.y >= 0 && s.y <= Screen.height) inside++;
        }
        return inside == 0 ? 0 : inside == 8 ? 2 : 1;
    }

    [Fact]
    public void The_edge_arrow_stays_away_while_any_part_of_the_target_shows_at_the_screens_edge()
    {
        var gt = Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        var eye = Gm.Main_Camera.position;
        var toSugar = Middle_Of(gt.Sugar) - eye;
        // Both must turn true in the sweep. Without them the test would pass even if the sugar
        // never left the view or jumped out of it between two steps.
        bool sawPart = false, sawNone = false;
        // Turning left a degree at a time, the sugar slides off the right edge.
        for (int deg = 0; deg <= 80; deg++)
        {
            // Only the yaw changes and the sugar's height stays in the direction, so it slides
            // sideways and leaves by the right edge, not by the top or bottom.
            Face(eye + Quaternion.Euler(0, -deg, 0) * toSugar);
            Assert.Same(gt.Sugar, Arrow.Target);
            int seen = On_Screen(gt.Sugar, out float centreX);
            if (seen > 0)
            {
                Assert.False(Arrow.Shown, $"the arrow shows while the sugar is on screen ({seen}, centre at x {centreX:0}) at {deg} degrees");
                // Partly visible counts only with the centre in the last tenth of the width, for
                // instance beyond x 900 on a screen 1000 wide. That proves the cut is made by the
                // right edge.
                if (seen == 1 && centreX > Screen.width * 0.9f) sawPart = true;
            }
            else
            {
                sawNone = true;
                Assert.True(Arrow.Shown, $"no arrow once the sugar is wholly off screen at {deg} degrees");
                Assert.True(Arrow.Direction.x > 0.7f, $"the arrow points {Arrow.Direction}, not right");
            }
        }
        Assert.True(sawPart && sawNone, "the turn did not take the sugar past the edge");
    }

    /// <summary>
    /// Recipe names as the autoplayer takes them, each with its counts in the order they must
    /// appear. The cake has two counted steps, so its numbering starts again at 1 for the cherries.
    /// </summary>
    public static TheoryData<string, string[]> Counted => new()
    {
        { "Chees_Omelete", new[] { "Egg 1 of 3", "Egg 2 of 3", "Egg 3 of 3" } },
        { "Scrambled_Egg", new[] { "Egg 1 of 3", "Egg 2 of 3", "Egg 3 of 3" } },
        {
            "Chocolate_Cake", new[]
            {
                "Dollop 1 of 5", "Dollop 2 of 5", "Dollop 3 of 5", "Dollop 4 of 5", "Dollop 5 of 5",
                "Cherry 1 of 6", "Cherry 2 of 6", "Cherry 3 of 6", "Cherry 4 of 6", "Cherry 5 of 6", "Cherry 6 of 6",
            }
        },
    };

    [Theory]
    [MemberData(nameof(Counted))]
    public void A_repeated_step_shows_its_count_beside_the_banner_and_in_the_label_of_its_target(string recipe, string[] counts)
    {
        var shown = new List<string>();
        var labelled = new HashSet<string>();
        void Watch()
        {
            // Watch runs from the first frame, before the kitchen and its HUD exist, hence the
            // null checks.
            var banner = GameManager._GameManager_Instance?._UI_Handler?._Objective_FewSec;
            if (banner == null) return;
            var text = banner.Count_Text;
            string now = text != null && text.gameObject.activeInHierarchy ? text.text : null;
            // Checked on every frame that has a banner: the drawn text and Count_Now must agree,
            // and a hidden text counts as null.
            Assert.Equal(banner.Count_Now, now);
            // A count stays up for many frames but is added only when it differs from the last
            // one. Showing 1, 1, 2, 2 gives two entries, while falling back from 2 to 1 would add
            // a third and fail the comparison.
            if (now != null && (shown.Count == 0 || shown[^1] != now)) shown.Add(now);
            var label = EngineObject.FindObjectOfType<Crosshair_Feedback>()?.Shown_Text ?? "";
            if (now != null && label.EndsWith(Crosshair_Feedback.Count_Gap + now)) labelled.Add(now);
        }
        var player = Kitchen.Desktop.Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        Host.BeforeFrame += player.BeforeFrame;
        Host.BeforeFrame += Watch;
        try
        {
            player.Begin();
            Assert.True(Host.RunUntil(() => player.Finished, 60 * 400), string.Join("\n", player.Lines));
        }
        finally
        {
            // Taken off even when an assertion fails, so that neither handler goes on running with
            // the host.
            Host.BeforeFrame -= Watch;
            Host.BeforeFrame -= player.BeforeFrame;
        }
        Assert.Equal(0, player.Exit_Code);
        Assert.Equal(counts, shown);
        // Each count was read on the crosshair too, while it rested on the glowing thing to use.
        Assert.Equal(counts.ToHashSet(), labelled);
        var last = GameManager._GameManager_Instance?._UI_Handler?._Objective_FewSec;
        Assert.True(last == null || last.Count_Now == null, "the count stays after the step");
    }

    [Fact]
    public void Every_label_of_the_kitchen_starts_with_the_word_of_the_button_its_target_offers()
    {
        Real_Kitchen.Load(Host);
        var ui = Gm._UI_Handler;
        // Includes inactive children, since the buttons stay hidden until something is offered.
        // Only the first word counts; the rest of the caption is free.
        string Word(GameObject button) => button.GetComponentInChildren<Text>(true).text.Split(' ')[0];
        var words = new Dictionary<string, string>
        {
            ["Pick_Able"] = Word(ui.Pick_Button), ["Receive_Able"] = Word(ui.Throw_Button),
            ["Open_Able"] = Word(ui.Open_Button), ["Interact_Able"] = Word(ui.Open_Button),
        };
        // Mismatches are gathered and reported together, so one run names each label that is
        // wrong.
        var wrong = new List<string>();
        // True brings in inactive objects too, which covers the stations whose order has not
        // started.
        foreach (var label in EngineObject.FindObjectsOfType<Action_Label>(true))
        {
            var go = label.gameObject;
            // A labelled thing with a tag outside the table is an error in itself: there is no
            // button word to hold its label against.
            if (!words.TryGetValue(go.tag, out var word)) { wrong.Add($"{go.name}: tagged {go.tag}"); continue; }
            var text = Crosshair_Feedback.Text_For(go);
            var first = text.Substring(Crosshair_Feedback.Key_Prefix.Length).Split(' ')[0];
            if (!string.Equals(first, word, StringComparison.OrdinalIgnoreCase)) wrong.Add($"{go.name}: \"{text}\" under {word}");
        }
        // The plain labels too: a knob (Open_Able) says what its button says.
        foreach (var (tag, word) in words)
        {
            // The probe has a tag but no Action_Label, so Text_For has only the tag to go by.
            var probe = new GameObject("Probe") { tag = tag };
            var first = Crosshair_Feedback.Text_For(probe).Substring(Crosshair_Feedback.Key_Prefix.Length).Split(' ')[0];
            if (!string.Equals(first, word, StringComparison.OrdinalIgnoreCase)) wrong.Add($"plain {tag}: \"{first}\" under {word}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_crosshair_label_sits_right_of_and_below_the_crosshair_and_off_the_thing_it_names()
    {
        var gt = Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        var crosshair = EngineObject.FindObjectOfType<Crosshair_Feedback>();
        Face(Middle_Of(gt.Sugar));
        Assert.Equal(Crosshair_Feedback.Look_State.Usable, crosshair.State);
        var canvas = crosshair.Label.GetComponentInParent<Canvas>();
        var centre = canvas.Size * 0.5f;
        var target = crosshair.Target_Rect;
        // Makes sure the look really rests on the sugar and that its box has some size; otherwise
        // the label could clear it trivially.
        Assert.True(target.Contains(centre) && target.height > 40f, $"the sugar's box {target} is not under the crosshair");
        var label = crosshair.Label_Rect;
        Assert.False(label.Overlaps(target), $"the label {label} lies on the sugar {target}");
        // Canvas y grows downwards, so a larger yMin means below the crosshair.
        Assert.True(label.xMin > centre.x && label.yMin > centre.y, $"the label {label} is not right of and below the crosshair");
        // Drawn where it is said to be.
        var drawn = crosshair.Label.rect.CanvasRect;
        // Compares the rectangle the label reports with the one it is drawn in, to one decimal
        // place.
        Assert.Equal(label.xMin, drawn.xMin, 1);
        Assert.Equal(label.yMin, drawn.yMin, 1);
    }

    /// <summary>Turns the camera (look pivot) until <paramref name="point"/> shows at a canvas point.</summary>
    void Put_On_Screen(Vector3 point, Vector2 canvasPoint, Canvas canvas)
    {
        // Works by correction: measure how many pixels the point is off, turn by roughly that
        // angle, measure again. With a 60 degree view on 600 pixels, a pixel is 0.1 degrees, so an
        // error of 100 pixels turns the camera 8 degrees. The factor 0.8 keeps it from
        // overshooting, as degrees per pixel are not the same across the view.
        var want = canvas.CanvasToScreen(canvasPoint);
        var cam = Camera.Current;
        float degPerPixel = cam.fieldOfView / Screen.height;
        for (int i = 0; i < 30; i++)
        {
            var p = cam.WorldToScreenPoint(point);
            var err = new Vector2(p.x - want.x, p.y - want.y);
            if (p.z > 0 && err.magnitude < 2f) break;
            // Screen y grows downwards and a larger pitch looks further down, so a point that sits
            // too low is lifted by adding to the pitch; one too far right is moved left by adding
            // to the yaw.
            Follower.SetPivot(Quaternion.Euler(Follower.Pitch + err.y * degPerPixel * 0.8f, Follower.Yaw + err.x * degPerPixel * 0.8f, 0));
            Host.Run(1);
        }
        Host.Run(2);
    }

    [Fact]
    public void The_order_card_fades_off_the_glowing_item_behind_it_and_comes_back_when_it_is_clear()
    {
        var gt = Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        var card = GameObject.Find("Order_Card");
        var avoid = card.GetComponent<Panel_Avoids_Target>();
        var face = card.GetComponent<Image>();
        // The undisturbed opacity, read before anything is behind the card. Both later checks are
        // relative to it, so the card's own transparency does not matter.
        float shown = face.color.a;
        var canvas = face.GetComponentInParent<Canvas>();

        // The sugar seen right behind the card in the corner.
        Put_On_Screen(Middle_Of(gt.Sugar), card.GetComponent<UIRect>().CanvasRect.center, canvas);
        Assert.True(avoid.Out_Of_The_Way, "the card stays over the sugar");
        Assert.True(face.color.a < shown * 0.5f, $"the card is still drawn at {face.color.a}");

        // Looking at the sugar again, the card is back.
        Face(Middle_Of(gt.Sugar));
        Assert.False(avoid.Out_Of_The_Way);
        Assert.Equal(shown, face.color.a, 3);
    }

    [Theory]
    [InlineData("Day_Box")]
    [InlineData("Pause_Button")]
    public void A_corner_widget_fades_off_the_glowing_item_behind_it_and_comes_back_when_it_is_clear(string widget)
    {
        var gt = Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        var go = GameObject.Find(widget);
        var face = go.GetComponent<Image>();
        float shown = face.color.a;
        var canvas = face.GetComponentInParent<Canvas>();

        Put_On_Screen(Middle_Of(gt.Sugar), go.GetComponent<UIRect>().CanvasRect.center, canvas);
        Assert.True(face.color.a < shown * 0.5f, $"{widget} is still drawn at {face.color.a} over the sugar");
        // Only a widget that has a Button is checked here. Fading must change the look alone: a
        // click at its centre still has to reach it.
        if (go.GetComponent<Button>() is Button b)
            Assert.Same(b, UI.HitTest(UI.ScreenCenterOf(b)).handler);   // the faded button is still pressable

        Face(Middle_Of(gt.Sugar));
        Assert.Equal(shown, face.color.a, 3);
    }

    /// <summary>The share of the screen a canvas rectangle covers, clipped to the screen.</summary>
    static float Shown_Share(Rect r, Canvas canvas)
    {
        var size = canvas.Size;
        // Clips the rectangle to the canvas before measuring; Max with 0 makes one that lies
        // wholly outside count as nothing. On a canvas of 1000 by 500, a box from (900, 400) to
        // (1100, 600) keeps 100 by 100, a share of 0.02.
        float w = MathF.Max(0f, MathF.Min(r.xMax, size.x) - MathF.Max(r.xMin, 0f));
        float h = MathF.Max(0f, MathF.Min(r.yMax, size.y) - MathF.Max(r.yMin, 0f));
        return w * h / (size.x * size.y);
    }

    [Fact]
    public void The_held_water_gallon_is_drawn_low_and_aside_clear_of_the_crosshair_and_of_the_spot_it_goes()
    {
        var gt = Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        Face(Middle_Of(gt.Sugar));
        Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E));
        Host.RunSeconds(0.6f);
        // The sugar has to go into the kettle first: the gallon can be touched only once its own
        // step has come, which the wait below looks for.
        Face(gt.Kettle.transform.position + new Vector3(0, 0.1f, 0));
        Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E));
        Assert.True(Host.RunUntil(() => Real_Kitchen.Touchable(gt.Water_Gallan), 60 * 10), "the gallon's turn did not come");
        Face(Middle_Of(gt.Water_Gallan));
        Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E));
        Host.RunSeconds(0.8f);
        Assert.Same(gt.Water_Gallan, Gm.Item_In_Hand);

        var ghost = gt.Dummy_Water_Pouring_Effect;
        // Looks at the ghost where the water goes, since that is the moment when a badly held
        // gallon would hide the target.
        Face(Visible_Bounds.Centre(ghost));
        var canvas = Gm._UI_Handler.CrossHair.GetComponentInParent<Canvas>();
        var cam = Camera.Current;
        Assert.True(Visible_Bounds.Canvas_Rect(gt.Water_Gallan, cam, canvas, out var held), "the held gallon is not drawn");
        Assert.True(Visible_Bounds.Canvas_Rect(ghost, cam, canvas, out var spot));
        var centre = canvas.Size * 0.5f;
        Assert.False(held.Contains(centre), $"the gallon {held} covers the crosshair");
        Assert.False(held.Overlaps(spot), $"the gallon {held} covers its spot {spot}");
        Assert.True(held.center.x > centre.x && held.center.y > centre.y, $"the gallon {held} is not low and to the right");
        float share = Shown_Share(held, canvas);
        Assert.True(share < 0.15f, $"the gallon takes {share:P0} of the screen");
        // At its real size: the hand does not scale it.
        Assert.Equal(Vector3.one, gt.Water_Gallan.transform.lossyScale);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.42f)]
    [InlineData(0.3f)]
    [InlineData(1.58f)]
    [InlineData(1.7f)]
    public void Walking_into_the_delivery_window_stops_the_eye_short_of_its_frame(float lane)
    {
        Take_The_Order();
        Assert.True(Host.RunUntil(() => !Follower.IsTurning && !Follower.LockLook, 60 * 5), "the opening turn did not end");
        // Walk along a lane across the window, then keep pushing into it for three seconds.
        var stick = Relay.Move_Joy_Stick;
        // Two legs: first towards x = -3.4 on the lane, then, once x is below -3.2, straight on at
        // the far point x = -6. The loop ends early when the eye is past -3.3 and within 0.1 of
        // the lane.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            var eye = Gm.Main_Camera.position;
            var at = eye.x > -3.2f ? new Vector3(-3.4f, eye.y, lane) : new Vector3(-6f, eye.y, lane);
            Face(at);
            stick.SetExternal(new Vector2(0f, 1f));
            Host.Frame();
            if (eye.x < -3.3f && MathF.Abs(eye.z - lane) < 0.1f) break;
        }
        // Face runs two frames of its own with the stick still pushed, so each pass moves the
        // player for three frames.
        for (int i = 0; i < 60 * 3; i++) { Face(new Vector3(-6f, Gm.Main_Camera.position.y, lane)); stick.SetExternal(new Vector2(0f, 1f)); Host.Frame(); }
        stick.SetExternal(Vector2.zero);
        Host.Frame();
        var cam = Gm.Main_Camera.position;
        // The frame's inner face is at x = -4.9; the eye keeps a hand's breadth and more from it.
        Assert.True(cam.x > -4.9f + 0.3f, $"the eye went to {cam}, into the window's frame");
    }
}
