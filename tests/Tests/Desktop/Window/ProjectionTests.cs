/*
 * Checks the GlSpace matrices that the window draws with against the engine's own answers, so a
 * sign or axis slip shows up as numbers instead of a mirrored picture. One test projects points
 * through View, Projection and ToScreen and compares them with Camera.WorldToScreenPoint; another
 * pins the screen directions without using a camera. The last compares Model, fed from a
 * TransformCache, with Transform.TransformPoint. Scene objects are built inside the Load callback
 * and kept in locals for the checks that follow.
 */
using Kitchen.Desktop.Window;

namespace Kitchen.Tests.Desktop.Window;

/// <summary>The window draws things where the engine's camera says they are (left-handed engine, right-handed GL).</summary>
public class ProjectionTests : EngineTest
{
    public static IEnumerable<object[]> Poses()
    {
        // The poses grow harder: pitch alone, then pitch with a yaw past 90 degrees so the camera
        // faces backwards, then pitch, yaw and roll together. A wrong rotation order or sign can
        // pass the first and fail the others. The field of view changes too, so a fixed one cannot
        // pass.
        yield return new object[] { new Vector3(0, 1.6f, -4.5f), new Vector3(10, 0, 0), 60f };
        yield return new object[] { new Vector3(2, 1, 3), new Vector3(-20, 135, 0), 45f };
        yield return new object[] { new Vector3(-1, 3, 0), new Vector3(60, -70, 15), 75f };
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Drawn_position_matches_WorldToScreenPoint(Vector3 camPos, Vector3 camEuler, float fov)
    {
        Camera cam = null;
        Load("Proj", _ =>
        {
            var go = new GameObject("Cam");
            go.transform.position = camPos;
            go.transform.eulerAngles = camEuler;
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = fov;
        });
        // WorldToScreenPoint answers in pixels of Screen, so its size has to equal the 1280 by 720
        // given to Projection and ToScreen below, or the two results would differ by scale alone.
        Screen.width = 1280; Screen.height = 720;
        var view = GlSpace.View(cam.transform.position, cam.transform.rotation);
        var proj = GlSpace.Projection(fov, 1280f / 720f, 0.05f, 200f);
        var rot = cam.transform.rotation;
        // These offsets are in camera space and have positive z, so the points lie in front of the
        // camera whatever its pose. They cover the axis itself and both sides of it at several
        // depths.
        foreach (var local in new[] { new Vector3(0, 0, 5), new Vector3(1, 0.5f, 4), new Vector3(-2, -1, 6), new Vector3(0.3f, 1.2f, 2) })
        {
            var world = cam.transform.position + rot * local;
            var expected = cam.WorldToScreenPoint(world);
            var drawn = GlSpace.ToScreen(view, proj, world, 1280, 720);
            // Both values are rounded to a tenth of a pixel. They are compared with no flip of y,
            // so both sides must count y from the same screen edge.
            Assert.Equal(expected.x, drawn.x, 1);
            Assert.Equal(expected.y, drawn.y, 1);
        }
    }

    [Fact]
    public void Right_is_right_and_up_is_up_for_a_camera_looking_along_plus_z()
    {
        var view = GlSpace.View(Vector3.zero, Quaternion.identity);
        var proj = GlSpace.Projection(60f, 16f / 9f, 0.05f, 100f);
        var right = GlSpace.ToScreen(view, proj, new Vector3(1, 0, 5), 1280, 720);
        var up = GlSpace.ToScreen(view, proj, new Vector3(0, 1, 5), 1280, 720);
        // The screen centre is (640, 360) and y grows downwards, so up means a smaller y. This
        // catches a mirrored axis even if the engine's camera were mirrored the same way.
        Assert.True(right.x > 640, $"+x drawn at {right}");
        Assert.True(up.y < 360, $"+y drawn at {up}");
    }

    [Fact]
    public void Model_matrix_places_mesh_points_like_the_transform()
    {
        GameObject child = null;
        Load("Model", _ =>
        {
            // The parent's uneven scale combined with the child's own rotation shears the child,
            // which a single position, rotation and scale cannot express. Only multiplying the
            // full matrices along the chain gives the right points.
            var parent = new GameObject("P");
            parent.transform.position = new Vector3(1, 2, 3);
            parent.transform.eulerAngles = new Vector3(0, 90, 0);
            parent.transform.localScale = new Vector3(2, 1, 1);
            child = new GameObject("C");
            child.transform.SetParent(parent.transform, false);
            child.transform.localPosition = new Vector3(0, 1, 1);
            child.transform.localEulerAngles = new Vector3(30, 0, 10);
        });
        var cache = new TransformCache();
        var offset = new Vector3(0.1f, 0.2f, 0.3f); var size = new Vector3(2, 3, 4);
        var m = GlSpace.Model(cache.World(child.transform).WithMesh(offset, size), Color.white);
        foreach (var p in new[] { Vector3.zero, new Vector3(0.5f, -0.5f, 0.5f), new Vector3(-0.5f, 0.5f, 0.25f) })
        {
            // The mesh point is scaled by size, then shifted by offset, and only then goes through
            // the transform: (0.5, -0.5, 0.5) becomes (1.1, -1.3, 2.3) in the child's space.
            var expected = child.transform.TransformPoint(offset + Vector3.Scale(size, p));
            var gl = GlSpace.Point(p); // meshes are built in GL space
            // The fourth row is overwritten with 0, 0, 0, 1, leaving a plain affine matrix. The
            // translation must therefore sit in the fourth column, as Mul takes the point as a
            // column vector.
            var v = GlSpace.Mul(m with { M41 = 0, M42 = 0, M43 = 0, M44 = 1 }, new System.Numerics.Vector4(gl, 1));
            Assert.Equal(expected.x, v.X, 3);
            Assert.Equal(expected.y, v.Y, 3);
            // GL space mirrors the engine's z, hence the minus sign here and on no other axis.
            Assert.Equal(-expected.z, v.Z, 3);
        }

        // Moving the parent is seen through the cache.
        child.transform.parent.position += new Vector3(0, 5, 0);
        // The same cache has already answered for this child, and nothing tells it of the move, so
        // a stale matrix would come out 5 units too low.
        var moved = cache.World(child.transform).MultiplyPoint(Vector3.zero);
        Assert.Equal(child.transform.position.y, moved.y, 3);
    }
}
