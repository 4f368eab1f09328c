/*
 * Checks the calls that zombie clips make as they play: which are made, how often, and how long
 * after the trigger. Each test sets a trigger on a ZombieRig, runs the host past the clip, then
 * reads the calls and their times from z.Events. The attack test also hooks OnCall, to measure the
 * pose at the moment of the blow and not after it.
 */
using System.Numerics;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieClipEventTests
{
    [Theory]
    [InlineData(YLZombie.Walker, ZombieStates.AttackRightHand, FigureBones.RightForeArm)]
    [InlineData(YLZombie.Walker, ZombieStates.CrawAtkRightHand, FigureBones.RightForeArm)]
    [InlineData(YLZombie.Walker, ZombieStates.CrawAtkLeftHand, FigureBones.LeftForeArm)]
    [InlineData(YLZombie.Skinner, ZombieStates.AttackRightHand, FigureBones.RightForeArm)]
    [InlineData(YLZombie.Swat, ZombieStates.AttackRightHand, FigureBones.RightForeArm)]
    [InlineData(YLZombie.Swat, ZombieStates.CrawAtkLeftHand, FigureBones.LeftForeArm)]
    [InlineData(YLZombie.Creeper, ZombieStates.Attack, FigureBones.RightForeArm)]
    public void The_blow_lands_once_per_attack_with_the_striking_hand_out_in_front(YLZombie kind, string attack, string forearm)
    {
        using var z = new ZombieRig(kind);
        var hand = z.Bone(forearm);
        var hip = z.Bone(FigureBones.Hip);
        // NaN compares false with everything, so the reach check below cannot pass on a value that
        // was never measured.
        float reachAtHit = float.NaN;
        // How far the finger tips are ahead of the hip along the zombie's facing. It has to be
        // taken inside the call: by the time RunSeconds returns, the arm is back at rest.
        z.Events.OnCall = _ => reachAtHit = Vector3.Dot(HandTip(hand) - hip.Position, z.Root.Transform.Forward);
        z.Host.RunFrames(5);

        for (int cycle = 1; cycle <= 3; cycle++)
        {
            double start = z.Now;
            z.Animator.SetTrigger(attack);
            z.Host.RunSeconds(2.5f);   // the whole attack and the rest after it
            // The count runs on over the cycles, so it must equal the cycle number: a second blow
            // in the first attack would give 2 against 1.
            Assert.Equal(cycle, z.Events.Count(ZombieStates.OnHit));
            double after = z.Events.Calls[^1].at - start;
            Assert.InRange(after, 0.3, 1.0);
            Assert.True(reachAtHit > 0.35f, $"hand {reachAtHit:0.00} m ahead of the hip when the blow lands");
        }
    }

    [Theory]
    [InlineData(ZombieStates.Move)]
    [InlineData(ZombieStates.Idle)]
    [InlineData(ZombieStates.DameRightHand)]
    [InlineData(ZombieStates.Crawl)]
    [InlineData(ZombieStates.DeadFront)]
    public void Only_attacks_land_blows(string state)
    {
        using var z = new ZombieRig(YLZombie.Walker);
        z.Animator.SetTrigger(state);
        z.Host.RunSeconds(4f);
        Assert.Empty(z.Events.Calls);
    }

    [Fact]
    public void The_boomer_bursts_once_at_the_very_end_of_its_swelling()
    {
        using var z = new ZombieRig(YLZombie.Boomer);
        z.Host.RunFrames(5);
        double start = z.Now;
        z.Animator.SetTrigger(ZombieStates.Attack);
        // Stops 0.1 s short of the clip's end to show the burst is not early; the 3 s after it
        // would bring out a second one.
        z.Host.RunSeconds(BoomerClips.ExplodeLength - 0.1f);
        Assert.Empty(z.Events.Calls);
        z.Host.RunSeconds(3f);
        Assert.Equal(1, z.Events.Count(ZombieStates.OnAnimExploseEnd));
        // The call may come up to 0.1 s after the clip's length, since events are only seen as
        // frames are stepped.
        Assert.InRange(z.Events.Calls[0].at - start, BoomerClips.ExplodeLength, BoomerClips.ExplodeLength + 0.1);
        Assert.DoesNotContain(z.Events.Calls, c => c.name == ZombieStates.OnHit);
        Assert.True(z.InState(ZombieStates.Attack), "nothing follows the blast");
    }

    /// <summary>The finger tips: the far end of the forearm bone's segment.</summary>
    internal static Vector3 HandTip(Holdout.Engine.SceneGraph.Transform forearm) =>
        forearm.TransformPoint(new Vector3(0, -0.3f, 0));
}
