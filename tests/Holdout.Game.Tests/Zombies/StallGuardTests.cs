using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Navigation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Game.Tests.Zombies;

/// <summary>No zombie can hold its wave open by standing still on its way.</summary>
public class StallGuardTests
{
    [Theory]
    [InlineData(false, 20f, StallGuard.Verdict.Walking, StallGuard.Verdict.Walking)]   // walking freely: never a verdict
    [InlineData(true, 7f, StallGuard.Verdict.Replan, StallGuard.Verdict.Walking)]     // pinned: first it finds its way again
    [InlineData(true, 13f, StallGuard.Verdict.Replan, StallGuard.Verdict.GiveUp)]     // still pinned: it stops where it is
    public void A_zombie_pinned_on_its_way_is_replanned_then_stopped(bool pinned, float seconds, StallGuard.Verdict first, StallGuard.Verdict second)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Boomer");
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 0.6f;
        agent.SetDestination(new Vector3(0f, 0f, 40f));
        var guard = new StallGuard();
        var verdicts = new List<StallGuard.Verdict>();
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            if (pinned) go.Transform.Position = Vector3.Zero;   // something holds it on the spot every frame
            host.Step();
            var v = guard.Step(agent, go.Transform.Position, Time.DeltaTime);
            if (v != StallGuard.Verdict.Walking) verdicts.Add(v);
        }
        Assert.Equal(first, verdicts.Count > 0 ? verdicts[0] : StallGuard.Verdict.Walking);
        Assert.Equal(second, verdicts.Count > 1 ? verdicts[1] : StallGuard.Verdict.Walking);
    }

    [Fact]
    public void A_zombie_held_on_purpose_is_not_stuck()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Walker");
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 0f;   // a hit reaction or the beam: its clip gives no pace
        agent.SetDestination(new Vector3(0f, 0f, 40f));
        var guard = new StallGuard();
        for (int i = 0; i < 60 * 20; i++)
        {
            host.Step();
            Assert.Equal(StallGuard.Verdict.Walking, guard.Step(agent, go.Transform.Position, Time.DeltaTime));
        }
    }
}
