/*
 * Checks that objects which are switched off, moved, resized and switched on again keep their
 * physics bodies and shapes and still behave like newly built ones. The main test first shoots a
 * fresh figure in a host of its own to get reference hits, then takes a second figure through
 * ragdoll, storage, reuse and destruction and compares its hits with them. Counts of bodies and
 * tree proxies show at each stage that nothing is left behind or made twice. The second test
 * resizes single colliders in place.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using static Holdout.Engine.Simulation.Physics;

namespace Holdout.Engine.Tests.Simulation;

public class ReuseTests
{
    static Figure Held(Vector3 at, float scale)
    {
        var f = Figure.Build(at);
        f.Root.Transform.LocalScale = new Vector3(scale);
        // With the proxy on the root, the animated bones are held by it and do not each take an
        // entry in the tree, as the proxy counts below show.
        f.Root.AddComponent<HitProxy>();
        return f;
    }

    /// <summary>
    /// A miss gives a null name and -1, so two misses compare as equal and a miss against a hit
    /// fails.
    /// </summary>
    static (string? name, float distance) Shoot(Vector3 from)
        => Raycast(from, Vector3.UnitZ, out var hit, 50f) ? (hit.Collider.Name, hit.Distance) : (null, -1f);

    /// <summary>
    /// Ray heights chosen for a figure at scale 1.3; the first two meet the head and the spine.
    /// </summary>
    static readonly float[] Heights = { 2.25f, 1.75f, 1.1f, 0.3f };

    static (string? name, float distance)[] ShootAll(float x) => Heights.Select(y => Shoot(new Vector3(x, y, 0f))).ToArray();

    static (string? name, float distance)[] ShootFresh(Vector3 at, float scale)
    {
        using var host = new HeadlessHost();
        Held(at, scale);
        host.RunFrames(2);
        // The shots are put into an array before the host is disposed, so the results no longer
        // depend on its world.
        return ShootAll(at.X);
    }

    // The bones as built, to put back as a pooled figure's snapshot does.
    static List<(Transform, Vector3, Quaternion, Vector3)> Pose(Transform root, List<(Transform, Vector3, Quaternion, Vector3)>? into = null)
    {
        // One list is passed down the recursion, so all levels add to it, each bone before its own
        // children. The root is not included, which lets the caller move and scale it separately.
        into ??= new();
        foreach (var t in root.Children)
        {
            into.Add((t, t.LocalPosition, t.LocalRotation, t.LocalScale));
            Pose(t, into);
        }
        return into;
    }

    [Fact]
    public void A_figure_switched_off_and_on_again_keeps_its_bodies_and_shapes_is_shot_where_it_now_stands_falls_as_a_ragdoll_and_leaves_nothing_when_destroyed()
    {
        var at = new Vector3(3, 0, 8);
        // Taken before this test opens its own host, so the two worlds never exist side by side.
        var fresh = ShootFresh(at, 1.3f);
        Assert.Equal("YL_Head", fresh[0].name);
        Assert.Equal("Spine", fresh[1].name);

        using var host = new HeadlessHost();
        var physics = host.Physics();
        physics.CreateGroundPlane();
        // Counted after the ground is made, so every later difference belongs to the figure.
        int before = physics.Jitter.RigidBodies.Count;
        var f = Held(new Vector3(0, 0, 5), 1f);
        host.RunFrames(2);
        var colliders = f.Root.GetComponentsInChildren<Collider>();
        // Bodies and shapes are remembered by reference, to prove later that reuse kept them and
        // did not build new ones.
        var bodies = f.Bodies.Select(b => b.Body).ToArray();
        var shapes = colliders.Select(c => c.Shape).ToArray();
        var pose = Pose(f.Root.Transform);

        // It falls, lies, and is put away animated again, as a zombie going back to its pool.
        RagdollBuilder.SetRagdoll(f.Bodies, true);
        host.RunFrames(30);
        RagdollBuilder.SetRagdoll(f.Bodies, false);
        f.Root.SetActive(false);
        // The ragdoll has moved the bones, so without this the figure would come back in its
        // fallen pose and the shots could not match the fresh ones.
        foreach (var (t, p, r, sc) in pose) { t.LocalPosition = p; t.LocalRotation = r; t.LocalScale = sc; }
        host.RunFrames(2);
        // Only the ground's proxy remains while the figure is switched off.
        Assert.Equal(1, physics.TreeProxyCount);

        // Taken out elsewhere and taller.
        f.Root.Transform.Position = at;
        f.Root.Transform.LocalScale = new Vector3(1.3f);
        f.Root.SetActive(true);
        host.RunFrames(2);
        Assert.All(f.Bodies, b => Assert.True(b.IsHeldByProxy));
        Assert.Equal(bodies, f.Bodies.Select(b => b.Body).ToArray());
        Assert.Equal(shapes, colliders.Select(c => c.Shape).ToArray());
        // One body for each bone and no more, so switching on again has not added duplicates.
        Assert.Equal(before + f.Bodies.Count, physics.Jitter.RigidBodies.Count);
        Assert.Equal(1, physics.TreeProxyCount);
        var shots = ShootAll(at.X);
        for (int i = 0; i < Heights.Length; i++)
        {
            Assert.Equal(fresh[i].name, shots[i].name);
            Assert.True(MathF.Abs(fresh[i].distance - shots[i].distance) < 1e-3f, $"at {Heights[i]}: {shots[i].distance} against {fresh[i].distance}");
        }

        RagdollBuilder.SetRagdoll(f.Bodies, true);
        host.RunFrames(2);
        // As a ragdoll each bone moves on its own and needs its own proxy, beside the one for the
        // ground.
        Assert.Equal(1 + f.Bodies.Count, physics.TreeProxyCount);
        Assert.True(host.Until(() => f.Bodies.All(b => b.IsSleeping), 6f), "it comes to rest");
        Assert.True(f.JointsIntact(0.1f));

        f.Root.SetActive(false);
        GameObject.Destroy(f.Root);
        host.RunFrames(1);
        // Back to the count from before the figure was built, although it was already switched off
        // when it was destroyed.
        Assert.Equal(before, physics.Jitter.RigidBodies.Count);
    }

    // A kinematic body at z = 5 resized in place; the ray from the origin meets its new near face.
    [Theory]
    [InlineData("box", 4f, true)]
    [InlineData("sphere", 4f, true)]
    [InlineData("capsule", 4f, true)]
    [InlineData("capsule to sphere", 4.5f, false)]
    public void A_resized_collider_is_met_at_its_new_size_and_keeps_its_shape_while_of_the_same_kind(string kind, float distance, bool sameShape)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("target");
        go.Transform.Position = new Vector3(0, 0, 5);
        Collider c;
        using (go.World.BeginBatch())
        {
            go.AddComponent<Rigidbody>().IsKinematic = true;
            c = kind switch
            {
                "box" => go.AddComponent<BoxCollider>(),
                "sphere" => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            // Direction 2 points the capsule along the ray. The plain capsule starts with its end
            // at 4.5 and grows to 4; the other has radius 0.5, so that cutting its height to 0.9,
            // below its diameter of 1, leaves just a sphere with its near point at 4.5.
            if (c is CapsuleCollider k0) { k0.Direction = 2; k0.Radius = kind == "capsule" ? 0.25f : 0.5f; k0.Height = kind == "capsule" ? 1f : 2f; }
        }
        host.RunFrames(1);
        // Read after a frame and before the resize, so it is the shape in use that is compared.
        var shape = c.Shape;
        switch (c)
        {
            case BoxCollider b: b.Size = new Vector3(1, 1, 2); break;
            case SphereCollider s: s.Radius = 1f; break;
            case CapsuleCollider k: k.Height = kind == "capsule" ? 2f : 0.9f; break;
        }
        host.RunFrames(1);
        // A change of size within one kind must reuse the shape object; the capsule that becomes a
        // sphere needs a different one.
        Assert.Equal(sameShape, ReferenceEquals(shape, c.Shape));
        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal(distance, hit.Distance, 3);
    }
}
