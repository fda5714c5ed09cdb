/*
 * Checks the transform hierarchy and the rotation maths against values worked out by hand. Make
 * builds named objects; the tests set world or local values, read them back, often through the
 * other space, and compare with Near and Same, which allow for float rounding. The rotation tests
 * fix the conventions in use: degrees, a yaw of 90 turning forward to +x, a positive pitch looking
 * down, and angles taken the short way round.
 */
namespace Kitchen.Tests.Platform.Core;

public class TransformTests : EngineTest
{
    static bool Near(Vector3 a, Vector3 b, float eps = 1e-3f) => Vector3.Distance(a, b) < eps;
    /// <summary>
    /// Compares by angle and not by component, since q and -q are the same rotation and either may
    /// come back.
    /// </summary>
    static bool Same(Quaternion a, Quaternion b, float degrees = 0.05f) => Quaternion.Angle(a, b) < degrees;

    static Transform Make(string name, Transform parent = null)
    {
        var t = new GameObject(name).transform;
        if (parent != null) t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void World_and_local_round_trip_through_a_rotated_scaled_parent_chain()
    {
        var a = Make("A");
        a.position = new Vector3(1, 2, 3);
        a.rotation = Quaternion.Euler(0, 90, 0);
        a.localScale = new Vector3(2, 2, 2);
        var b = Make("B", a);
        b.localPosition = new Vector3(1, 0, 0);
        b.localRotation = Quaternion.Euler(30, 0, 0);
        var c = Make("C", b);

        // Yawing 90 degrees turns local +x into world -z; a scale of 2 doubles the offset.
        Assert.True(Near(new Vector3(1, 2, 1), b.position));
        // Setting a world position has to store the matching local one, worked back through both b
        // and a; the next checks go the same way in both directions.
        c.position = new Vector3(4, 5, 6);
        Assert.True(Near(new Vector3(4, 5, 6), c.position));
        Assert.True(Near(c.localPosition, b.InverseTransformPoint(new Vector3(4, 5, 6))));
        Assert.True(Near(new Vector3(4, 5, 6), b.TransformPoint(c.localPosition)));

        var want = Quaternion.Euler(10, 20, 30);
        c.rotation = want;
        Assert.True(Same(want, c.rotation));
        // A world rotation is parent times local, so the local one is the parent's inverse times
        // the world one, in that order.
        Assert.True(Same(Quaternion.Inverse(b.rotation) * want, c.localRotation));
        Assert.True(Near(new Vector3(2, 2, 2), c.lossyScale));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 300, 15)]
    [InlineData(350, 190, 5)]
    public void Euler_angles_are_degrees_and_read_back_as_set(float x, float y, float z)
    {
        var t = Make("T");
        t.eulerAngles = new Vector3(x, y, z);
        var e = t.eulerAngles;
        // DeltaAngle treats 359.98 and 0 as 0.02 apart, so a tiny rounding below zero passes. The
        // cases keep x away from 90 degrees, where y and z can no longer be told apart.
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(x, e.x)) < 0.05f, $"x {e.x}");
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(y, e.y)) < 0.05f, $"y {e.y}");
        Assert.True(Mathf.Abs(Mathf.DeltaAngle(z, e.z)) < 0.05f, $"z {e.z}");
        Assert.InRange(e.x, 0f, 360f);
        Assert.InRange(e.y, 0f, 360f);
    }

    [Fact]
    public void Negative_and_large_euler_angles_read_back_in_the_0_to_360_range()
    {
        var t = Make("T");
        // -30 reads back as -30 + 360 = 330, and 370 as 370 - 360 = 10.
        t.localEulerAngles = new Vector3(-30, 370, 0);
        var e = t.localEulerAngles;
        Assert.Equal(330f, e.x, 2);
        Assert.Equal(10f, e.y, 2);
    }

    [Fact]
    public void Straight_up_or_down_still_gives_the_same_rotation_back()
    {
        // At these pitches yaw and roll turn about the same axis, so many sets of angles describe
        // one rotation. The test therefore compares rotations and not angles.
        foreach (var x in new[] { 90f, -90f })
        {
            var q = Quaternion.Euler(x, 40, 0);
            Assert.True(Same(q, Quaternion.Euler(q.eulerAngles)), $"x={x}: {q.eulerAngles}");
        }
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw right: forward becomes +x
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitch down: forward becomes -y
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_rotation_turns_forward_the_expected_way(float x, float y, float z, float fx, float fy, float fz)
    {
        Assert.True(Near(new Vector3(fx, fy, fz), Quaternion.Euler(x, y, z) * Vector3.forward));
    }

    [Fact]
    public void LookRotation_and_LookAt_point_forward_at_the_target_keeping_up_upright()
    {
        var t = Make("Cam");
        t.position = new Vector3(0, 1, 0);
        // The offset to the target is (3, 0, 4) with length 5, which gives (0.6, 0, 0.8).
        t.LookAt(new Vector3(3, 1, 4));
        Assert.True(Near(new Vector3(0.6f, 0, 0.8f), t.forward));
        Assert.True(Near(Vector3.up, t.up));

        var q = Quaternion.LookRotation(new Vector3(0, -1, 1));
        Assert.Equal(45f, q.eulerAngles.x, 1);
        Assert.True(Vector3.Dot(q * Vector3.up, Vector3.up) > 0f);

        // Looking straight up has no unique "up"; it must still face the right way and not fall apart.
        var straightUp = Quaternion.LookRotation(Vector3.up);
        Assert.True(Near(Vector3.up, straightUp * Vector3.forward));
    }

    [Fact]
    public void Slerp_takes_the_short_arc()
    {
        // The half angles are 175 and 5 degrees, so w is about -0.996 and 0.996 and the
        // quaternions lie in opposite halves. Slerp has to flip one of them, or the midpoint would
        // be a yaw of 180 degrees.
        var a = Quaternion.Euler(0, 350, 0);
        var b = Quaternion.Euler(0, 10, 0);
        var mid = Quaternion.Slerp(a, b, 0.5f);
        Assert.True(Same(Quaternion.identity, mid));
        // Also when the second rotation is given with the opposite sign (the same rotation).
        var negB = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        Assert.True(Same(Quaternion.identity, Quaternion.Slerp(a, negB, 0.5f)));
        Assert.True(Same(a, Quaternion.Slerp(a, b, 0f)));
        Assert.True(Same(b, Quaternion.Slerp(a, b, 1f)));
        Assert.True(Same(b, Quaternion.Slerp(a, b, 3f))); // clamped
    }

    /// <summary>
    /// 10 - 350 = -340, and one full turn added gives 20. A half turn comes out as +180, even for
    /// 90 to -90.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(90, -90, 180)]
    [InlineData(720, 30, 30)]
    [InlineData(45, 45, 0)]
    public void DeltaAngle_is_the_short_signed_difference(float a, float b, float expected)
    {
        Assert.Equal(expected, Mathf.DeltaAngle(a, b), 3);
    }

    /// <summary>
    /// The result is not wrapped: 350 plus half of 20 is 360, not 0. t is clamped, so 2 acts as 1.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0.5f, 360)]
    [InlineData(10, 350, 0.5f, 0)]
    [InlineData(0, 90, 0.5f, 45)]
    [InlineData(0, 90, 2f, 90)]
    public void LerpAngle_goes_the_short_way(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathf.LerpAngle(a, b, t), 3);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_one_as_asked()
    {
        var parent = Make("Parent");
        parent.position = new Vector3(5, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        var keepWorld = Make("KeepWorld");
        keepWorld.position = new Vector3(1, 1, 1);
        keepWorld.rotation = Quaternion.Euler(0, 30, 0);
        // The local values are worked out anew: the scale becomes 0.5 against the parent's 2, and
        // the yaw 30 - 90 = -60.
        keepWorld.SetParent(parent, true);
        Assert.True(Near(new Vector3(1, 1, 1), keepWorld.position));
        Assert.True(Same(Quaternion.Euler(0, 30, 0), keepWorld.rotation));
        Assert.True(Near(Vector3.one, keepWorld.lossyScale));

        var keepLocal = Make("KeepLocal");
        keepLocal.position = new Vector3(1, 1, 1);
        // (1, 1, 1) doubled and yawed is (2, 2, -2), so the world position becomes (7, 2, -2).
        keepLocal.SetParent(parent, false);
        Assert.True(Near(new Vector3(1, 1, 1), keepLocal.localPosition));
        Assert.True(Near(parent.TransformPoint(new Vector3(1, 1, 1)), keepLocal.position));

        keepWorld.SetParent(null, true);
        Assert.True(Near(new Vector3(1, 1, 1), keepWorld.position));
        Assert.Null(keepWorld.parent);
        Assert.Contains(keepWorld.gameObject, SceneManager.GetActiveScene().RootObjects);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_its_own_child()
    {
        var a = Make("A");
        var b = Make("B", a);
        // This would close a loop in the parent chain, so it is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Moving_under_a_hidden_parent_hides_and_under_a_shown_one_shows()
    {
        var hidden = Make("Hidden");
        hidden.gameObject.SetActive(false);
        var item = Make("Item");
        item.gameObject.AddComponent<Probe>();
        item.SetParent(hidden, true);
        // The item's own active flag was not touched; the parent alone decides here.
        Assert.False(item.gameObject.activeInHierarchy);
        item.SetParent(null, true);
        Assert.True(item.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Find_walks_names_and_paths_and_children_keep_their_order()
    {
        var root = Make("Kitchen");
        var stove = Make("Stove", root);
        Make("Knob", stove);
        var sw = Make("Switch", stove);
        // A path for Transform.Find starts below the object it is called on, whereas
        // GameObject.Find and Path begin with the root's own name.
        Assert.Same(sw, root.Find("Stove/Switch"));
        Assert.Null(root.Find("Stove/Nope"));
        Assert.Same(sw, stove.GetChild(1));
        Assert.Same(sw.gameObject, GameObject.Find("Kitchen/Stove/Switch"));
        Assert.Equal("Kitchen/Stove/Switch", sw.Path);
    }
}
