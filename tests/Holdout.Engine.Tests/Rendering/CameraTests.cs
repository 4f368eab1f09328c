/*
 * Pins down the camera's conventions: pixels count from the bottom-left, an unrotated camera looks
 * along +Z, and a yaw of 90 degrees turns it to +X. MakeCamera gives a 1280 by 720 view, so the
 * middle pixel is (640, 360) in the tests that use it. Each test creates a HeadlessHost before its
 * cameras. Vectors are compared through AssertNear or Vec3Comparer where rotation or projection
 * leaves rounding errors.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The field of view is the vertical angle in degrees. The tag makes the camera the preferred
    /// choice for Camera.Main, and the pixel size is set by hand so that expected values do not
    /// depend on a window.
    /// </summary>
    static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.PixelWidth = 1280;
        cam.PixelHeight = 720;
        return cam;
    }

    [Fact]
    public void Ray_through_the_screen_centre_runs_along_forward_from_the_near_plane()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(1, 2, 3), new Vector3(0, 90, 0));

        var ray = cam.ScreenPointToRay(new Vector2(640, 360));

        AssertNear(Vector3.UnitX, ray.Direction);
        // The yaw turns forward to +X, so the near plane's distance is added to the camera's X of
        // 1 while Y and Z stay.
        AssertNear(new Vector3(1 + cam.NearClipPlane, 2, 3), ray.Origin);
    }

    [Theory]
    // screen x, y (pixels from bottom-left) → signs of the camera-space direction
    [InlineData(0, 0, -1, -1)]
    [InlineData(1280, 0, 1, -1)]
    [InlineData(0, 720, -1, 1)]
    [InlineData(1280, 720, 1, 1)]
    public void Corner_rays_open_at_the_field_of_view(float sx, float sy, int sideX, int sideY)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60f);

        var d = cam.ScreenPointToRay(new Vector2(sx, sy)).Direction;

        // Vertical half-angle is half the field of view; horizontal follows the aspect ratio.
        float t = MathF.Tan(30f * MathUtil.Deg2Rad);
        // Dividing by Z leaves only the slope, so the length of the direction does not matter.
        // Here tan 30° is about 0.577 vertically, and times 1280/720 about 1.026 horizontally.
        Assert.Equal(sideY * t, d.Y / d.Z, 4);
        Assert.Equal(sideX * t * 1280f / 720f, d.X / d.Z, 4);
    }

    [Fact]
    public void Screen_right_is_the_camera_right_when_turned()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0));
        var right = cam.ScreenPointToRay(new Vector2(1280, 360)).Direction;
        // The ray at the right edge opens about 45.7 degrees from forward, which gives a dot
        // product near 0.72. A mirrored screen would give the same value with a minus sign.
        Assert.True(Vector3.Dot(right, cam.Transform.Right) > 0.5f);
        Assert.Equal(-Vector3.UnitZ, cam.Transform.Right, new Vec3Comparer());
    }

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(3, -2, 7)]
    [InlineData(-20, 5, 40)]
    [InlineData(0.5, 8, 2)]
    public void World_to_screen_and_back_round_trips_and_lies_on_the_ray(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(0, 1.6f, -5), new Vector3(10, 20, 0));
        var p = new Vector3(x, y, z);

        // The Z of the screen point carries the depth, without which the way back could not tell
        // points on one ray apart.
        var s = cam.WorldToScreenPoint(p);
        AssertNear(p, cam.ScreenToWorldPoint(s), 1e-3f);

        var ray = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        var toP = p - ray.Origin;
        // Taking away the part along the ray leaves the sideways offset. This needs a direction of
        // unit length.
        var off = toP - ray.Direction * Vector3.Dot(toP, ray.Direction);
        // The tolerance grows with distance, since rounding errors in the direction do too.
        Assert.True(off.Length() < 1e-3f * MathF.Max(1, toP.Length()), $"point is {off.Length()} off its ray");
        // A point behind the origin would also lie on the ray's line, so the sign is checked
        // separately.
        Assert.True(Vector3.Dot(toP, ray.Direction) > 0);
    }

    [Fact]
    public void Screen_point_depth_is_distance_along_forward_and_the_centre_maps_to_the_middle_pixel()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(0, 0, 0), Vector3.Zero);
        var s = cam.WorldToScreenPoint(new Vector3(0, 0, 12));
        Assert.Equal(new Vector3(640, 360, 12), s, new Vec3Comparer());
    }

    [Fact]
    public void Narrower_field_of_view_spreads_a_point_further_from_the_centre()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60f);
        var p = new Vector3(1, 1, 10);
        var wide = cam.WorldToScreenPoint(p);
        cam.FieldOfView = 30f;
        var zoomed = cam.WorldToScreenPoint(p);
        // Offsets from the centre scale with 1/tan of the half-angle: tan 30° / tan 15° is about
        // 2.15, so 1.9 leaves some margin.
        Assert.True(zoomed.X - 640 > (wide.X - 640) * 1.9f);
    }

    /// <summary>
    /// At depth 10 the view reaches about 10.3 to the side, which leaves a centre at x = 30 about
    /// 13.8 from the side plane. Radius 0.5 therefore misses the view and radius 20 touches it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]
    [InlineData(0, 0, -10, 0.5f, false)]
    [InlineData(0, 0, -0.3f, 0.5f, true)]   // straddles the near plane
    [InlineData(30, 0, 10, 0.5f, false)]
    [InlineData(30, 0, 10, 20f, true)]
    [InlineData(0, 0, 900, 1f, false)]      // beyond the far plane
    public void Culling_keeps_spheres_that_touch_the_view(float x, float y, float z, float r, bool visible)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Equal(visible, cam.CanSee(new Vector3(x, y, z), r));
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_enabled_one()
    {
        using var host = new HeadlessHost();
        // This camera has no main tag, so it is found only as long as no enabled tagged one
        // exists.
        var other = new GameObject("Other").AddComponent<Camera>();
        Assert.Same(other, Camera.Main);
        var main = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
        // Deactivating the object takes its camera out of the choice just as disabling the
        // component does, and with none left the result is null.
        other.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that differ slightly can compare equal here, and equal values must have equal
        /// hashes, so the hash is the same for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
