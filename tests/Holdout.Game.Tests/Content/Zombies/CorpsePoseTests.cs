using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

/// <summary>The dead do not all lie alike, and no joint bends the way a body cannot.</summary>
public class CorpsePoseTests
{
    [Theory]
    [InlineData(ZombieStates.DeadFront, ZombieStates.DeadFrontSprawl)]
    [InlineData(ZombieStates.DeadBack, ZombieStates.DeadBackSprawl)]
    public void The_two_falls_of_a_death_end_in_different_poses(string one, string other)
    {
        var a = EndPose(YLZombie.Walker, one);
        var b = EndPose(YLZombie.Walker, other);
        float moved = FigureBones.All.Max(n => Vector3.Distance(a[n], b[n]));
        Assert.True(moved > 0.25f, $"the two corpses differ by at most {moved:0.00} m");
    }

    static Dictionary<string, Vector3> EndPose(YLZombie kind, string death)
    {
        using var z = new ZombieRig(kind);
        z.Animator.SetTrigger(death);
        z.Host.RunSeconds(2.5f);
        return FigureBones.All.ToDictionary(n => n, n => z.Bone(n).Position);
    }

    [Theory]
    [InlineData(YLZombie.Walker, 0f, -1f)]    // the blast in front: thrown back
    [InlineData(YLZombie.Walker, 0f, 1.5f)]   // behind: thrown on its face
    [InlineData(YLZombie.Walker, 2f, -1f)]
    [InlineData(YLZombie.Swat, 0f, -3f)]
    [InlineData(YLZombie.Skinner, 0f, 1.5f)]
    [InlineData(YLZombie.Creeper, 0f, -1f)]
    public void A_body_thrown_by_a_grenade_never_bends_a_knee_or_an_elbow_backwards_and_lies_with_its_legs_down(YLZombie kind, float x, float z)
    {
        using var rig = new ZombieRig(kind);
        rig.Animator.SetTrigger(kind == YLZombie.Creeper ? ZombieStates.Walk : ZombieStates.Move);
        rig.Host.RunSeconds(0.8f);
        rig.Zombie.BaseStart();
        rig.Zombie.ApplyExplosion(rig.Root.Transform.Position + new Vector3(x, 0.3f, z), Grenade.BLAST_FORCE);
        var hinges = rig.Root.GetComponentsInChildren<HingeJoint>();
        Assert.Equal(4, hinges.Count);
        var bodies = rig.Root.GetComponentsInChildren<Rigidbody>();

        // Most the wrong way, in degrees: each hinge bends between 0 and its far limit, and a body yanked at 25 m/s
        // by its hips may overshoot by a few degrees before the solver catches up.
        float worst = 0f;
        bool rested = rig.Host.Until(() =>
        {
            foreach (var h in hinges)
            {
                float wrong = h.MaxLimit <= 0f ? h.Angle : -h.Angle;   // elbows bend negative, knees positive
                worst = MathF.Max(worst, wrong);
            }
            return bodies.All(b => b.IsSleeping);
        }, 8f);

        Assert.True(rested, "the body never came to rest");
        Assert.True(worst < 15f, $"a joint bent {worst:0.0}° the wrong way");
        foreach (var leg in new[] { FigureBones.LeftLeg, FigureBones.RightLeg })
        {
            var foot = rig.Bone(leg).TransformPoint(new Vector3(0f, -0.45f, 0f));
            Assert.True(foot.Y < 0.5f, $"{leg}'s foot up in the air at {foot.Y:0.00} m");
        }
    }
}
