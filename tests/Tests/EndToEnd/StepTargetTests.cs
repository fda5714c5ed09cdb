using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// Every thing a step asks the player to touch, in every recipe, as the autoplayer meets it in the real
/// kitchen: it glows, it is big enough to aim at from where the player stands when its step starts, and the
/// look ray aimed at its visible centre from there takes it, as it does aimed at what glows beside it to show
/// where it is.
/// </summary>
public class StepTargetTests : EngineTest
{
    public const float Min_Span_Degrees = 3f;
    /// <summary>The share of the look ray's length within which a target counts as at hand (no walk needed).</summary>
    public const float Easy_Reach = 0.85f;

    public static TheoryData<string> Recipes()
    {
        var d = new TheoryData<string>();
        foreach (var r in RecipeBook.OrderSequence.Distinct()) d.Add(r.ToString());
        return d;
    }

    /// <summary>The smaller of the two angles the collider fills as seen from the eye looking at its centre.</summary>
    public static float Span_Degrees(Collider c, Vector3 eye)
    {
        var b = c.bounds;
        var fwd = (b.center - eye).normalized;
        var right = Vector3.Cross(Vector3.up, fwd).normalized;
        if (right.sqrMagnitude < 0.5f) right = Vector3.right;
        var up = Vector3.Cross(fwd, right).normalized;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in Corners(c))
        {
            var d = p - eye;
            float z = MathF.Max(1e-3f, Vector3.Dot(d, fwd));
            float ax = MathF.Atan2(Vector3.Dot(d, right), z), ay = MathF.Atan2(Vector3.Dot(d, up), z);
            minX = MathF.Min(minX, ax); maxX = MathF.Max(maxX, ax); minY = MathF.Min(minY, ay); maxY = MathF.Max(maxY, ay);
        }
        return MathF.Min(maxX - minX, maxY - minY) * Mathf.Rad2Deg;
    }

    static IEnumerable<Vector3> Corners(Collider c)
    {
        if (c is BoxCollider box)
        {
            var h = box.size * 0.5f;
            for (int i = 0; i < 8; i++)
                yield return box.transform.TransformPoint(box.center + new Vector3((i & 1) == 0 ? -h.x : h.x, (i & 2) == 0 ? -h.y : h.y, (i & 4) == 0 ? -h.z : h.z));
            yield break;
        }
        var b = c.bounds;
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.min.x : b.max.x, (i & 2) == 0 ? b.min.y : b.max.y, (i & 4) == 0 ? b.min.z : b.max.z);
    }

    static string Path(GameObject go)
    {
        var s = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent) s = t.gameObject.name + "/" + s;
        return s;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_step_target_glows_is_big_enough_and_takes_the_look_ray(string recipe)
    {
        var problems = new List<string>();
        var seen = new List<string>();
        var eyes = new List<Vector3>();
        var liveSince = new Dictionary<Collider, int>();
        int lastAct = 0;
        var live = new List<Collider>();
        void Watch()
        {
            var gm = GameManager._GameManager_Instance;
            if (gm == null || gm.Main_Camera == null) { eyes.Add(Vector3.zero); return; }
            eyes.Add(gm.Main_Camera.position);
            live.Clear();
            foreach (var c in Physics.Colliders)
                if (c.IsLive && c.gameObject.tag is "Pick_Able" or "Receive_Able" or "Interact_Able" or "Open_Able") live.Add(c);
            foreach (var c in live) liveSince.TryAdd(c, eyes.Count - 1);
            foreach (var c in liveSince.Keys.ToList()) if (!live.Contains(c)) liveSince.Remove(c);
        }
        void Acted(GameObject target)
        {
            var gm = GameManager._GameManager_Instance;
            var col = target.GetComponent<Collider>();
            int from = Math.Max(lastAct, col != null && liveSince.TryGetValue(col, out var f) ? f : 0);
            lastAct = eyes.Count - 1;
            if (target.name == "LED") return;   // the recipe card, not a step
            var centre = Visible_Bounds.Centre(target);
            // Where the player stands when the step starts; a target not within easy reach from there (the
            // delivery window, the fridge across the room, the oven behind its counter) is measured from
            // where the walk to it ended.
            var eye = eyes[Math.Clamp(from, 0, eyes.Count - 1)];
            if ((centre - eye).magnitude > Easy_Reach * gm.Ray_length) eye = eyes[^1];
            string name = Path(target);
            seen.Add(name);
            if (!GlowingMaterial_Setting.Glows(target)) problems.Add($"{name}: does not glow");
            if (col == null) { problems.Add($"{name}: no collider"); return; }
            float span = Span_Degrees(col, eye);
            if (span < Min_Span_Degrees) problems.Add($"{name}: spans {span:0.0} degrees from {eye}");
            var got = gm.Target_Along(new Ray(eye, centre - eye));
            if (got != target)
            {
                var ray = new Ray(eye, centre - eye);
                string first = Physics.Raycast(ray, out var h, 20f, gm._layerMask, QueryTriggerInteraction.Collide) ? $"{Path(h.collider.gameObject)} at {h.distance:0.00} m" : "nothing";
                problems.Add($"{name}: the look ray at its centre ({(centre - eye).magnitude:0.00} m) takes {(got != null ? Path(got) : "nothing")}; first hit {first}; eye {eye}, centre {centre}");
            }
            var hides = Line_Of_Sight.Hides_All_Of(eye, target, gm.Main_Camera);
            if (hides != null) problems.Add($"{name}: hidden behind {Path(hides.gameObject)}; eye {eye}, centre {centre}");
            // What glows beside it to show where it is (the crate the tomato is taken from, the packet over the tea
            // bag) has no collider of its own: a player aims at it all the same, and the look ray there takes the target.
            foreach (var g in GlowingMaterial_Setting.Glowing_Now)
            {
                if (g == null || !g.gameObject.activeInHierarchy || g.gameObject == target) continue;
                var gc = g.gameObject.GetComponent<Collider>();
                if (gc != null && gc.IsLive) continue;
                if (!g.all_Renders.Any(r => r != null && r.isVisible)) continue;
                var shown = Visible_Bounds.Centre(g.gameObject);
                if ((shown - eye).magnitude > gm.Ray_length) continue;
                var taken = gm.Target_Along(new Ray(eye, shown - eye));
                if (taken != target) problems.Add($"{name}: the look ray at {Path(g.gameObject)}, which glows beside it, takes {(taken != null ? Path(taken) : "nothing")}; eye {eye}, centre {shown}");
            }
        }

        AutoplayRun.Play_Watched(Host, recipe, Watch, Acted);
        Assert.NotEmpty(seen);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }
}
