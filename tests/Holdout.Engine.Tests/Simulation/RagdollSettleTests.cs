/*
 * Checks how the physics world limits the cost of many ragdolls: it damps the oldest ones once
 * more than the allowed number are moving, and brings the rest to sleep within a set time. The
 * tests build Figures, run two frames while they are still animated, then switch them with
 * RagdollBuilder.SetRagdoll and read the world's counters and each body's SettleDamping flag.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;

namespace Holdout.Engine.Tests.Simulation;

public class RagdollSettleTests
{
    [Fact]
    public void Past_the_cap_the_oldest_ragdolls_settle_and_the_newest_fall_freely()
    {
        using var host = new HeadlessHost();
        var physics = host.Physics();
        physics.CreateGroundPlane();
        physics.MaxMovingRagdolls = 2;
        var figures = new List<Figure>();
        // Starting 3 units up keeps the figures in the air for the few frames until the check, so
        // none of them leaves the moving count by coming to rest.
        for (int i = 0; i < 4; i++) figures.Add(Figure.Build(new Vector3(i * 2f, 3f, 0)));
        host.RunFrames(2);
        foreach (var f in figures)
        {
            RagdollBuilder.SetRagdoll(f.Bodies, true);   // one a frame, the first is the oldest
            host.Step();
        }
        host.RunFrames(3);
        // A figure counts as settling only when all its bones are damped. With four ragdolls and a
        // cap of two, the first two switched must be the damped ones.
        bool[] settling = figures.Select(f => f.Bodies.All(b => b.SettleDamping)).ToArray();
        Assert.Equal(new[] { true, true, false, false }, settling);
    }

    [Fact]
    public void A_pile_of_ragdolls_is_asleep_soon_after_its_free_fall_and_stays_jointed()
    {
        using var host = new HeadlessHost();
        var physics = host.Physics();
        physics.CreateGroundPlane();
        var pile = new List<Figure>();
        // Three columns 0.3 apart and two levels 0.5 apart; figure 4, for instance, stands at x =
        // 0.3, y = 0.5. The close spacing makes the figures fall onto each other.
        for (int i = 0; i < 6; i++) pile.Add(Figure.Build(new Vector3((i % 3) * 0.3f, 0.5f * (i / 3), 0)));
        host.RunFrames(2);
        foreach (var f in pile) RagdollBuilder.SetRagdoll(f.Bodies, true);
        // Read before any frame runs, so the switch itself must enter the ragdolls in the count.
        Assert.Equal(6, physics.MovingRagdollCount);
        // Built from the world's own settings so that the test follows them when they are tuned,
        // plus a quarter of a second of slack.
        float limit = physics.RagdollFreeSeconds + physics.SettleSeconds + 0.25f;
        Assert.True(host.Until(() => physics.MovingRagdollCount == 0, limit), $"still moving after {limit} s: {physics.MovingRagdollCount}");
        Assert.All(pile, f => Assert.True(f.JointsIntact(0.08f), $"a joint opened by {f.WorstGap()}"));
        Assert.All(pile, f => Assert.All(f.Bodies, b => Assert.InRange(b.WorldCenterOfMass.Y, 0f, 1.5f)));
    }

    [Fact]
    public void A_ragdoll_animated_again_leaves_the_list_and_takes_its_own_damping_back()
    {
        using var host = new HeadlessHost();
        var physics = host.Physics();
        physics.CreateGroundPlane();
        // With a cap of zero even a single ragdoll is over the limit and gets the settling
        // damping.
        physics.MaxMovingRagdolls = 0;
        var f = Figure.Build(new Vector3(0, 1f, 0));
        host.RunFrames(2);
        RagdollBuilder.SetRagdoll(f.Bodies, true);
        host.RunFrames(2);
        Assert.All(f.Bodies, b => Assert.True(b.SettleDamping));
        RagdollBuilder.SetRagdoll(f.Bodies, false);
        // No frame runs between the switch back and these checks, so SetRagdoll must drop the
        // entry and restore the damping itself.
        Assert.Equal(0, physics.RagdollCount);
        Assert.All(f.Bodies, b => Assert.False(b.SettleDamping));
    }
}
