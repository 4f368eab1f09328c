/*
 * Checks ray queries against static colliders: which one is hit, at what distance, point and
 * normal, and how masks, range, triggers and switched-off colliders change the answer. Most scenes
 * place unit boxes along +Z, so a box centred at z has its near face at z - 0.5. The tests use
 * both the static Physics queries and, in one case, the world's own Raycast. Expected distances
 * are worked out from that geometry by hand.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using static Holdout.Engine.Simulation.Physics;

namespace Holdout.Engine.Tests.Simulation;

public class RaycastTests
{
    /// <summary>
    /// Layer numbers, not masks; a query needs them shifted, as in 1 &lt;&lt; Near.
    /// </summary>
    const int Near = 8, Far = 9;

    public enum NearState { Normal, Disabled, Inactive, Trigger, Destroyed }

    // Near box (layer 8) face at z = 4.5, far box (layer 9) face at z = 9.5, ray from the origin along +z.
    [Theory]
    [InlineData(AllLayers, NearState.Normal, false, 100f, 4.5f)]
    [InlineData(1 << Far, NearState.Normal, false, 100f, 9.5f)]
    [InlineData(1 << Near, NearState.Normal, false, 100f, 4.5f)]
    [InlineData(0, NearState.Normal, false, 100f, -1f)]
    [InlineData(AllLayers, NearState.Disabled, false, 100f, 9.5f)]
    [InlineData(AllLayers, NearState.Inactive, false, 100f, 9.5f)]
    [InlineData(AllLayers, NearState.Destroyed, false, 100f, 9.5f)]
    [InlineData(AllLayers, NearState.Trigger, false, 100f, 9.5f)]
    [InlineData(AllLayers, NearState.Trigger, true, 100f, 4.5f)]
    [InlineData(AllLayers, NearState.Normal, false, 4.4f, -1f)]
    [InlineData(AllLayers, NearState.Normal, false, 4.6f, 4.5f)]
    [InlineData(1 << Far, NearState.Normal, false, 9f, -1f)]
    public void Ray_honours_masks_switched_off_colliders_triggers_and_range(int mask, NearState near, bool triggers, float max, float expected)
    {
        using var host = new HeadlessHost();
        var a = Make.Box("near", new Vector3(0, 0, 5), Vector3.One, Near);
        var b = Make.Box("far", new Vector3(0, 0, 10), Vector3.One, Far);
        switch (near)
        {
            case NearState.Disabled: a.Enabled = false; break;
            case NearState.Inactive: a.GameObject.SetActive(false); break;
            case NearState.Trigger: a.IsTrigger = true; break;
            case NearState.Destroyed: GameObject.Destroy(a.GameObject); break;
        }
        // Gives every state one frame to take effect, so that a destroyed object is gone before
        // the ray is cast.
        host.RunFrames(1);

        bool hit = Raycast(Vector3.Zero, Vector3.UnitZ, out var info, max, mask, triggers);

        // A negative expected distance marks a row in which the ray must miss, such as range 4.4
        // against a face at 4.5.
        Assert.Equal(expected >= 0, hit);
        if (!hit) return;
        Assert.Equal(expected, info.Distance, 3);
        // The distance also tells which box is meant: 4.5 is the near one, 9.5 the far one.
        Assert.Same(expected < 5 ? a : b, info.Collider);
    }

    [Fact]
    public void Switching_a_collider_off_and_on_again_takes_effect_at_once()
    {
        using var host = new HeadlessHost();
        var box = Make.Box("b", new Vector3(0, 0, 5), Vector3.One);
        var w = host.Physics();
        box.Enabled = false;
        // No frame runs between the switch and the ray, so the change must reach the query
        // structure immediately and not at the next step.
        Assert.False(w.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.Enabled = true;
        Assert.True(w.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(box, hit.Collider);
    }

    /// <summary>
    /// Some directions have length 2 or 3, which shows that the distance is in world units and not
    /// in multiples of the direction. In the last row the box is turned 45 degrees, so its corner
    /// lies at x = -sqrt(2) for z = 10. The ray runs at z = 10.5, half a unit beside the corner,
    /// and meets the slanted face half a unit later, at x = 0.5 - sqrt(2).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, float> Shapes => new()
    {
        // collider hit, ray origin, ray direction (not normalised), expected point, expected normal, expected distance
        { "sphere", new(0, 1, 0), new(0, 0, 3), new(0, 1, 4), new(0, 0, -1), 4f },
        { "scaled box", new(0, 0.5f, 0), new(2, 0, 0), new(9, 0.5f, 0), new(-1, 0, 0), 9f },
        { "capsule", new(6, 0, -5), new(-1, 0, 0), new(1, 0, -5), new(1, 0, 0), 5f },
        { "capsule", new(0.5f, 5, -5), new(0, -1, 0), new(0.5f, 0.5f, -5), new(0, 1, 0), 4.5f },
        { "rotated box", new(-10, 0, 10.5f), new(1, 0, 0), new(0.5f - MathF.Sqrt(2), 0, 10.5f), new(-MathF.Sqrt(0.5f), 0, MathF.Sqrt(0.5f)), 10.5f - MathF.Sqrt(2) },
    };

    /// <summary>
    /// Every row is cast into the same scene with all four shapes, so the name check also proves
    /// that none of the others gets in the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Nearest_hit_reports_point_normal_distance_and_collider(string shape, Vector3 origin, Vector3 dir, Vector3 point, Vector3 normal, float distance)
    {
        using var host = new HeadlessHost();
        var sphereGo = new GameObject("sphere");
        sphereGo.Transform.Position = new Vector3(0, 1, 5);
        sphereGo.AddComponent<SphereCollider>().Radius = 1f;

        var boxGo = new GameObject("scaled box");
        boxGo.Transform.Position = new Vector3(10, 0, 0);
        // The scale alone makes the box two units wide, which puts its face at x = 9.
        boxGo.Transform.LocalScale = new Vector3(2, 2, 2);
        boxGo.AddComponent<BoxCollider>();

        var capGo = new GameObject("capsule");
        capGo.Transform.Position = new Vector3(0, 0, -5);
        var cap = capGo.AddComponent<CapsuleCollider>();
        cap.Radius = 0.5f;
        cap.Height = 2f;
        // Direction 0 lays the capsule along X. Its height of 2 includes the round caps, so it
        // ends at x = 1, while its side is only 0.5 from the axis.
        cap.Direction = 0;

        var rotGo = new GameObject("rotated box");
        rotGo.Transform.Position = new Vector3(0, 0, 10);
        rotGo.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        rotGo.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);

        Assert.True(Raycast(origin, dir, out var hit));

        Assert.Equal(shape, hit.Collider.Name);
        Assert.Equal(shape, hit.Transform.GameObject.Name);
        // The colliders have no rigid body, so the hit must report none.
        Assert.Null(hit.Rigidbody);
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(point, hit.Point);
        AssertNear(normal, hit.Normal, 0.01f);   // curved surfaces come from an iterative cast
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it_to_the_next()
    {
        using var host = new HeadlessHost();
        // The ray starts at the centre of this box. Its far side at z = 1 lies well before the
        // wall's face at 5.5, so hitting the wall shows that faces met from within are not
        // reported.
        var inside = Make.Box("inside", Vector3.Zero, new Vector3(2, 2, 2));
        var wall = Make.Box("wall", new Vector3(0, 0, 6), Vector3.One);
        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.NotNull(inside);
    }

    [Fact]
    public void RaycastAll_lists_every_collider_on_the_ray_nearest_first()
    {
        using var host = new HeadlessHost();
        // Created farthest first, so the expected order can only come from sorting by distance.
        var far = Make.Box("far", new Vector3(0, 0, 12), Vector3.One, Far);
        var near = Make.Box("near", new Vector3(0, 0, 3), Vector3.One, Near);
        var mid = Make.Box("mid", new Vector3(0, 0, 7), Vector3.One, Near);
        Make.Box("aside", new Vector3(5, 0, 7), Vector3.One, Near);

        var all = RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new Collider[] { near, mid, far }, all.Select(h => h.Collider));
        // Rounding removes the small float error, so the exact comparison of the arrays holds.
        Assert.Equal(new[] { 2.5f, 6.5f, 11.5f }, all.Select(h => MathF.Round(h.Distance, 3)));

        // The far box is excluded twice, by its layer and by its face at 11.5 lying beyond the
        // range of 10.
        var limited = RaycastAll(Vector3.Zero, Vector3.UnitZ, 10f, 1 << Near);
        Assert.Equal(new Collider[] { near, mid }, limited.Select(h => h.Collider));
    }

    [Fact]
    public void A_static_collider_follows_its_transform_after_the_physics_step()
    {
        using var host = new HeadlessHost();
        var box = Make.Box("b", new Vector3(0, 0, 5), Vector3.One);
        // This frame lets the collider settle at its first place, so the next one tests a later
        // move rather than the initial setup.
        host.RunFrames(1);
        box.Transform.Position = new Vector3(3, 0, 5);
        box.Transform.LocalScale = new Vector3(1, 1, 4);
        host.RunFrames(1);

        Assert.False(Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(3f, hit.Distance, 3);   // four times as deep: front face at z = 3
    }

    /// <summary>
    /// Zero and negative ranges leave no length to search, and NaN fails every comparison, so a
    /// range check must be written to reject it. The test also casts a zero direction, which cannot
    /// be normalised.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Degenerate_rays_hit_nothing(float max)
    {
        using var host = new HeadlessHost();
        Make.Box("b", new Vector3(0, 0, 5), Vector3.One);
        Assert.False(Raycast(Vector3.Zero, Vector3.UnitZ, out _, max));
        Assert.False(Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    /// <summary>
    /// Compares by distance instead of part by part, so the tolerance is the same in every
    /// direction.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}
