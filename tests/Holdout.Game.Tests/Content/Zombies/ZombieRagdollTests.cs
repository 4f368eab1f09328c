/*
 * Checks both ways a zombie can end up on the ground: handed over to physics in mid-walk, or
 * played through a death clip. The ragdoll test walks the figure, switches the animator off, makes
 * the bodies dynamic and waits for them to sleep. The clip test triggers a death state and
 * measures where hip, head and the other bones lie. WorstGap and BindOffset serve the ragdoll
 * test's joint checks.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieRagdollTests
{
    [Theory]
    [MemberData(nameof(ZombieExpectations.Kinds), MemberType = typeof(ZombieExpectations))]
    public void Switched_to_ragdoll_mid_walk_the_figure_falls_and_comes_to_rest_on_the_ground_in_one_piece(YLZombie kind)
    {
        using var z = new ZombieRig(kind);
        // The agent is switched off and the zombie component disabled, so the clip's root motion
        // is what moves the figure.
        z.Animator.ApplyRootMotion = true;
        z.Animator.SetTrigger(kind == YLZombie.Creeper ? ZombieStates.Walk : ZombieStates.Move);
        z.Host.RunSeconds(1.2f);
        var bodies = z.Root.GetComponentsInChildren<Rigidbody>();
        Assert.True(WorstGap(z) < 0.01f, "the animated figure carries its joints");
        Assert.All(bodies, b => Assert.True(b.IsHeldByProxy, $"{b.Name} walks outside the physics world"));

        // What the zombie does when it dies by physics: animation off, every bone body dynamic.
        z.Animator.Enabled = false;
        // Comes after the animator is disabled, so that the clip no longer poses bones that
        // physics now drives.
        RagdollBuilder.SetRagdoll(bodies, true);
        Assert.All(bodies, b => Assert.False(b.IsHeldByProxy));
        float worst = 0f;
        // The condition doubles as a sampler: worst is raised each time it is evaluated, so it
        // covers the fall and not just the final pose. Until gives false if some body is still
        // awake after 6 seconds.
        bool rested = z.Host.Until(() =>
        {
            worst = MathF.Max(worst, WorstGap(z));
            return bodies.All(b => b.IsSleeping);
        }, 6f);

        Assert.True(rested, "every bone came to rest within 6 s");
        Assert.True(worst < 0.1f, $"a joint opened by {worst:0.000} m");
        foreach (var b in bodies)
            Assert.InRange(b.WorldCenterOfMass.Y, 0f, 0.75f);
        Assert.True(z.Bone(FigureBones.Hip).Position.Y < 0.45f, "lying, not standing");
    }

    /// <summary>
    /// headSide tells which way the figure falls: 1 puts the head ahead of the hip along the root's
    /// facing, -1 behind it. With -1, a head 0.5 behind gives -0.5 * -1 = 0.5, which passes the 0.3
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(YLZombie.Walker, ZombieStates.DeadFront, 1)]
    [InlineData(YLZombie.Walker, ZombieStates.DeadBack, -1)]
    [InlineData(YLZombie.Walker, ZombieStates.CrawlDead, 1)]
    [InlineData(YLZombie.Skinner, ZombieStates.DeadFront, 1)]
    [InlineData(YLZombie.Skinner, ZombieStates.CrawlDead, 1)]
    [InlineData(YLZombie.Swat, ZombieStates.DeadBack, -1)]
    [InlineData(YLZombie.Swat, ZombieStates.DeadFront, 1)]
    [InlineData(YLZombie.Walker, ZombieStates.DeadFrontSprawl, 1)]
    [InlineData(YLZombie.Skinner, ZombieStates.DeadBackSprawl, -1)]
    [InlineData(YLZombie.Swat, ZombieStates.CrawlDeadSprawl, 1)]
    public void Death_falls_end_lying_on_the_ground(YLZombie kind, string death, int headSide)
    {
        using var z = new ZombieRig(kind);
        // The crawling deaths are entered from the crawl, so the figure gets a second of crawling
        // first.
        if (death is ZombieStates.CrawlDead or ZombieStates.CrawlDeadSprawl)
        {
            z.Animator.SetTrigger(ZombieStates.Crawl);
            z.Host.RunSeconds(1f);
        }
        z.Animator.SetTrigger(death);
        z.Host.RunSeconds(2.5f);
        var hip = z.Bone(FigureBones.Hip).Position;
        // Measures a point 0.15 up from the head bone's pivot, nearer the skull than the neck.
        var head = z.Bone(FigureBones.Head).TransformPoint(new Vector3(0, 0.15f, 0));
        Assert.InRange(hip.Y, 0.05f, 0.3f);
        Assert.InRange(head.Y, 0f, 0.35f);
        float along = Vector3.Dot(head - hip, z.Root.Transform.Forward);
        Assert.True(along * headSide > 0.3f, $"head {along:0.00} m along the facing");
        foreach (var name in FigureBones.All)
            Assert.True(z.Bone(name).Position.Y is > -0.03f and < 0.45f, $"{name} at {z.Bone(name).Position.Y:0.000}");
    }

    /// <summary>Largest distance between a bone's pivot and where its parent bone's pose says it should be.</summary>
    static float WorstGap(ZombieRig z)
    {
        float worst = 0f;
        foreach (var b in z.Root.GetComponentsInChildren<Rigidbody>())
        {
            var joint = b.GameObject.GetComponent<Joint>();
            // Bodies without a joint to another body, such as the hip, have no parent to be
            // compared with.
            if (joint?.ConnectedBody == null) continue;
            var parent = joint.ConnectedBody.Transform;
            // Bones keep their offsets in their parent's frame; a pulled joint shows as a change of that offset.
            var bind = BindOffset(b.Transform, parent);
            worst = MathF.Max(worst, Vector3.Distance(parent.TransformPoint(bind), b.Transform.Position));
        }
        return worst;
    }

    /// <summary>
    /// Each turn of the loop carries the point from one node's frame into the frame of that node's
    /// parent, rotating before adding the offset. When the bones are directly parent and child the
    /// loop does not run and the local position is returned as it is.
    /// </summary>
    static Vector3 BindOffset(Transform bone, Transform parentBone)
    {
        // Walk up through any grouping nodes between the two bones, composing their local offsets.
        var p = bone.LocalPosition;
        for (var t = bone.Parent; t != null && t != parentBone; t = t.Parent) p = Vector3.Transform(p, t.LocalRotation) + t.LocalPosition;
        return p;
    }
}
