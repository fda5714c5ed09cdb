using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// What a recipe asks the player to take out of the open fridge or freezer is seen and taken from where a
/// walking player stops in front of the cabinet: straight on, and coming at either front corner (from the
/// blender's side round the island, or from the baking shelf's side). From each of those spots nothing drawn
/// hides it, the look ray aimed at its visible centre takes it, and it is within reach.
/// </summary>
public class CabinetReachTests : EngineTest
{
    /// <summary>The ways a player walks up to the cabinet: the direction walked (x east, z north) and the point of its front aimed for.</summary>
    static readonly (string side, Vector2 heading, float frontShare)[] Approaches =
    {
        ("in front", new Vector2(1f, 0f), 0.5f),
        ("front-left, from the north-west", new Vector2(1f, -1f), 1f),
        ("front-right, from the south-west", new Vector2(1f, 1f), 0f),
    };

    public static TheoryData<string> Recipes() => new() { nameof(Recipe.Strawberry_Shake), nameof(Recipe.IceCreemMangoShake), nameof(Recipe.Chocolate_Cake) };

    /// <summary>
    /// Walks the real body from 1.5 m out towards <paramref name="aim"/> on the floor, with the game's own
    /// movement, until the game first stops it (its move comes short of the step asked).
    /// </summary>
    static Vector3 Walk_Until_Stopped(PlayerController body, Vector3 aim, Vector2 heading)
    {
        var dir = new Vector3(heading.x, 0f, heading.y).normalized;
        body.Teleport(aim - dir * (1.5f + body.radius), Quaternion.LookRotation(dir, Vector3.up));
        for (int i = 0; i < 400; i++)
        {
            var step = dir * 0.01f;
            var made = body.Move(step);
            if ((made - step).magnitude > 1e-4f) break;
        }
        return body.transform.position;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void What_the_open_cabinet_offers_is_seen_and_taken_from_where_a_walking_player_stops(string recipe)
    {
        var problems = new List<string>();
        var checkedItems = new List<string>();
        void Check_Cabinet()
        {
            var gm = GameManager._GameManager_Instance;
            var cabinet = GameObject.Find("Fridge");
            if (gm == null || gm.Player == null || cabinet == null) return;
            var block = cabinet.transform.Find("Walk_Block").GetComponent<BoxCollider>().bounds;
            foreach (var c in Physics.Colliders)
            {
                if (!c.IsLive || !c.gameObject.CompareTag("Pick_Able") || !GlowingMaterial_Setting.Glows(c.gameObject)) continue;
                var item = c.gameObject;
                var centre = Visible_Bounds.Centre(item);
                if (!block.Contains(centre) || checkedItems.Contains(item.name)) continue;
                checkedItems.Add(item.name);

                var body = gm.Player.GetComponent<PlayerController>();
                var offset = gm.Main_Camera.GetComponent<CameraFollower>().offset;
                var (wasAt, wasTurned) = (body.transform.position, body.transform.rotation);
                foreach (var (side, heading, share) in Approaches)
                {
                    var aim = new Vector3(block.min.x, 0f, Mathf.Lerp(block.min.z, block.max.z, share));
                    var eye = Walk_Until_Stopped(body, aim, heading) + offset;
                    var at = $"{item.name} {side} (eye {eye})";
                    float dist = (centre - eye).magnitude;
                    if (dist > gm.Ray_length) problems.Add($"{at}: {dist:0.00} m away, beyond the look ray's {gm.Ray_length} m");
                    var hides = Line_Of_Sight.First_In_The_Way(eye, centre, item, gm.Main_Camera);
                    if (hides != null) problems.Add($"{at}: hidden behind {hides.gameObject.name} of {hides.transform.parent?.gameObject.name}");
                    var got = gm.Target_Along(new Ray(eye, centre - eye));
                    if (got != item) problems.Add($"{at}: the look ray at its centre takes {(got != null ? got.name : "nothing")}");
                    float span = StepTargetTests.Span_Degrees(c, eye);
                    if (span < StepTargetTests.Min_Span_Degrees) problems.Add($"{at}: spans only {span:0.0} degrees");
                }
                // The autoplayer carries on from where it stood.
                body.Teleport(wasAt, wasTurned);
            }
        }

        AutoplayRun.Play_Watched(Host, recipe, Check_Cabinet, watchAfterPlayer: true);
        Assert.NotEmpty(checkedItems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
