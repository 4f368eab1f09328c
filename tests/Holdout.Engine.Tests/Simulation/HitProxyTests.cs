/*
 * Checks that a figure whose bones are held by a HitProxy answers rays and overlaps as its
 * separate bodies would, while its shapes stay out of the physics tree. Place builds the figure
 * with or without the proxy, and Shoot fires one ray at it in a host of its own, so both ways can
 * be compared. The other tests follow the hand-over of bones between proxy and world when a figure
 * falls, is animated again, or has its proxy or a collider switched off.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tests.SceneGraph;
using static Holdout.Engine.Simulation.Physics;

namespace Holdout.Engine.Tests.Simulation;

public class HitProxyTests
{
    // A figure at (0,0,5) facing the shooter at the origin; turned, scaled and mid-stride in some cases.
    static Figure Place(bool proxy, float turnDegrees, float scale, float stride)
    {
        var f = Figure.Build(new Vector3(0, 0, 5));
        f.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        f.Root.Transform.LocalScale = new Vector3(scale);
        f.Swing(stride);
        // Assigning Center to itself looks idle, but the setter causes the rebuild. Without it the
        // bodies would keep their old scale, and the rows with 1.3 and 0.8 would not agree.
        if (proxy) f.Root.AddComponent<HitProxy>();
        // A body takes a new scale only when its colliders are rebuilt; held bones are tested at the scale they have.
        else foreach (var c in f.Root.GetComponentsInChildren<Collider>()) c.Center = c.Center;
        return f;
    }

    static (string? name, float distance, Vector3 normal) Shoot(bool proxy, float turn, float scale, float stride, Vector3 from, Vector3 at)
    {
        using var host = new HeadlessHost();
        var f = Place(proxy, turn, scale, stride);
        host.RunFrames(2);
        // Makes sure the proxy really took over; otherwise the theory would compare the bodies
        // with themselves.
        if (proxy) Assert.All(f.Bodies, b => Assert.True(b.IsHeldByProxy));
        // A miss gives fixed values, so two misses compare as equal.
        return Raycast(from, at - from, out var hit, 50f) ? (hit.Collider.Name, hit.Distance, hit.Normal) : (null, -1f, Vector3.Zero);
    }

    /// <summary>
    /// Scale works from the feet: the head's centre at 1.72 × 1.3 is about 2.24, so 2.25 hits it,
    /// while 1.75 / 1.3 is about 1.35, within the spine. At 0.8 the head ends at 1.84 × 0.8, about
    /// 1.47, below a shot at 1.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1.75f, "YL_Head")]
    [InlineData(0f, 1f, 0f, 0f, 1.3f, "Spine")]
    [InlineData(0f, 1f, 0f, 0.1f, 0.7f, "RightUpLeg")]
    [InlineData(0f, 1f, 0.6f, -0.1f, 0.3f, null)]       // a leg swung forward, below the knee
    [InlineData(90f, 1f, 0f, 0f, 1.75f, "YL_Head")]
    [InlineData(35f, 1f, 0.4f, 0.12f, 0.6f, null)]
    [InlineData(0f, 1.3f, 0f, 0f, 2.25f, "YL_Head")]   // a taller figure: its head is where its scale puts it
    [InlineData(0f, 1.3f, 0f, 0f, 1.75f, "Spine")]
    [InlineData(0f, 0.8f, 0f, 0f, 1.75f, null)]        // a shorter one is shot over
    [InlineData(0f, 1f, 0f, 0.5f, 1.3f, null)]          // past its side
    public void A_shot_at_a_held_figure_meets_the_same_bone_as_at_its_bodies(float turn, float scale, float stride, float x, float y, string? expected)
    {
        // Starting at a third or so of the target's x slants the ray, so distance and normal are
        // also tested off the straight line.
        var from = new Vector3(x * 0.3f, y, 0f);
        var at = new Vector3(x, y, 5f);
        var bodies = Shoot(proxy: false, turn, scale, stride, from, at);
        var held = Shoot(proxy: true, turn, scale, stride, from, at);
        // A null row does not demand a miss; it only asks that both ways agree.
        if (expected != null) Assert.Equal(expected, bodies.name);
        Assert.Equal(bodies.name, held.name);
        Assert.Equal(bodies.distance, held.distance, 3);
        Assert.True(Vector3.Distance(bodies.normal, held.normal) < 0.01f, $"normal {held.normal} against {bodies.normal}");
    }

    [Fact]
    public void Held_figures_pressed_together_keep_no_shapes_in_the_tree_until_one_falls_and_one_animated_again_is_held_again()
    {
        using var host = new HeadlessHost();
        host.Physics().CreateGroundPlane();
        var crowd = new List<Figure>();
        for (int i = 0; i < 6; i++)
        {
            var f = Figure.Build(new Vector3(i * 0.2f, 0, 0));   // bones deep in each other
            f.Root.AddComponent<HitProxy>();
            crowd.Add(f);
        }
        new GameObject("walk").AddComponent(new ActionComponent
        {
            OnUpdate = () =>
            {
                // A sixtieth in each frame is a speed of 1 per second, which the fall below has to
                // inherit.
                foreach (var f in crowd)
                    if (f.Bodies[0].IsKinematic) f.Root.Transform.Position += new Vector3(0, 0, 1f / 60f);
            },
        });
        host.RunFrames(30);
        var physics = host.Physics();
        // None of the 42 bones of the six figures has a shape of its own in the tree.
        Assert.Equal(1, physics.TreeProxyCount);   // the ground alone
        Assert.Equal(0, physics.PotentialPairCount);

        var fallen = crowd[0];
        RagdollBuilder.SetRagdoll(fallen.Bodies, true);
        // The bones are released within SetRagdoll itself, before another frame runs.
        Assert.All(fallen.Bodies, b => Assert.False(b.IsHeldByProxy));
        Assert.True(fallen.Bodies[0].Velocity.Z > 0.9f, "it falls on at the speed it walked");
        host.RunFrames(2);
        // The ground and the seven bones of the fallen figure make 8; the other five stay held.
        Assert.Equal(1 + fallen.Bodies.Count, physics.TreeProxyCount);
        Assert.True(physics.PotentialPairCount > 0, "the fallen figure pairs with the ground");
        Assert.True(host.Until(() => fallen.Bodies.All(b => b.IsSleeping), 6f), "it comes to rest");
        // The hip stood at height 1, so resting below 0.4 shows that it fell, and staying above 0
        // that the ground held it.
        Assert.InRange(fallen.Bodies[0].Transform.Position.Y, 0f, 0.4f);
        Assert.True(fallen.JointsIntact(0.1f));

        RagdollBuilder.SetRagdoll(fallen.Bodies, false);
        // The proxy takes the bones back during these frames, not by a call from the test.
        host.RunFrames(2);
        Assert.All(fallen.Bodies, b => Assert.True(b.IsHeldByProxy));
        Assert.Equal(1, physics.TreeProxyCount);

        // Switched off, the proxy gives its figure's shapes back to the world.
        crowd[1].Root.GetComponent<HitProxy>()!.Enabled = false;
        host.RunFrames(1);
        // Again 1 + 7: the fallen figure is held once more, so only this one adds shapes.
        Assert.Equal(1 + crowd[1].Bodies.Count, physics.TreeProxyCount);
        Assert.All(crowd[1].Bodies, b => Assert.False(b.IsHeldByProxy));
    }

    [Fact]
    public void Held_bones_are_hidden_by_what_stands_nearer_leave_no_hit_when_switched_off_and_are_all_listed_along_a_ray()
    {
        using var host = new HeadlessHost();
        var f = Place(proxy: true, 0f, 1f, 0f);
        var wall = Make.Box("wall", new Vector3(0, 1.75f, 3f), new Vector3(2f, 0.1f, 0.1f));
        host.RunFrames(2);
        var eye = new Vector3(0, 1.75f, 0);
        Assert.True(Raycast(eye, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("wall", hit.Collider.Name);

        // No frame runs between the switch and the next ray, so it must count at once.
        wall.Enabled = false;
        Assert.True(Raycast(eye, Vector3.UnitZ, out hit, 50f));
        Assert.Equal("YL_Head", hit.Collider.Name);
        // The head's near side is about 4.88 away, just beyond 4.8.
        Assert.False(Raycast(eye, Vector3.UnitZ, out _, 4.8f), "the head is farther than the ray reaches");

        // Down through the spine and the hip: both, nearest first.
        var all = RaycastAll(new Vector3(0, 3f, 5f), -Vector3.UnitY, 2.5f);
        // The ray runs from height 3 down to 0.5. It passes between the thighs, which are centred
        // 0.1 to each side with a radius of 0.07, so no leg is listed.
        Assert.Equal(new[] { "YL_Head", "Spine", "Hip" }, all.Select(h => h.Collider.Name).ToArray());

        // A lost head takes no more hits: the shot goes on to nothing behind it.
        f.Root.Transform.FindDeep("YL_Head")!.GameObject.GetComponent<Collider>()!.Enabled = false;
        // At 1.75 the ray passes above the spine, which ends at 1.6.
        Assert.False(Raycast(eye, Vector3.UnitZ, out _, 50f));

        // The sphere spans heights 1.15 to 1.55, above the hip's top at 1.1, so it touches the
        // spine alone.
        var near = OverlapSphere(new Vector3(0, 1.35f, 4.9f), 0.2f);
        Assert.Equal(new[] { "Spine" }, near.Select(c => c.Name).ToArray());
    }
}
