/*
 * Fires animator triggers on a ZombieRig by state name and watches which state the figure is in
 * while the rig's host steps time. KindStates supplies the kind and state pairs for the first
 * theory; the other tests keep to the Walker and check what follows a state: the fall back to
 * rest, the finality of death, the crawl after a lost leg. Each test builds and disposes its own
 * rig, so a trigger left waiting in one cannot reach another.
 */
using Holdout.Engine.Animation;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieAnimatorTests
{
    /// <summary>
    /// Walks ZombiePrefabs.Kinds, so a kind added there is tested without a change here; unless
    /// States names it, it is held to the standard list.
    /// </summary>
    public static TheoryData<YLZombie, string> KindStates()
    {
        var d = new TheoryData<YLZombie, string>();
        foreach (var (kind, _) in ZombiePrefabs.Kinds)
            foreach (var s in ZombieExpectations.States(kind)) d.Add(kind, s);
        return d;
    }

    [Theory]
    [MemberData(nameof(KindStates))]
    public void The_trigger_of_each_state_name_leads_to_that_state(YLZombie kind, string state)
    {
        using var z = new ZombieRig(kind);
        z.Host.RunFrames(2);
        Assert.True(z.InState(ZombieStates.Idle), "starts idle");
        z.Animator.SetTrigger(state);
        Assert.True(z.Host.Until(() => z.InState(state), 0.5f), $"{state} reached");
        // The same answer by hash: the bare state name, with no layer prefix, must hash to what
        // the animator reports.
        Assert.Equal(Animator.StringToHash(state), z.Animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
    }

    [Theory]
    [InlineData(YLZombie.Walker, ZombieStates.AttackRightHand, ZombieStates.Idle)]
    [InlineData(YLZombie.Walker, ZombieStates.DameLeftLeg, ZombieStates.Idle)]
    [InlineData(YLZombie.Walker, ZombieStates.CrawAtkLeftHand, ZombieStates.CrawlIdle)]
    [InlineData(YLZombie.Walker, ZombieStates.CrawlDame, ZombieStates.CrawlIdle)]
    public void A_one_shot_falls_back_to_its_resting_state(YLZombie kind, string oneShot, string rest)
    {
        using var z = new ZombieRig(kind);
        z.Animator.SetTrigger(oneShot);
        // The one-shot has to be seen first. The rig starts idle, so waiting for Idle alone would
        // pass at once even if the attack had not played.
        Assert.True(z.Host.Until(() => z.InState(oneShot), 0.5f));
        Assert.True(z.Host.Until(() => z.InState(rest), 3f), $"back to {rest}");
    }

    [Theory]
    [InlineData(ZombieStates.DeadFront)]
    [InlineData(ZombieStates.DeadBack)]
    [InlineData(ZombieStates.CrawlDead)]
    public void Death_is_final_whatever_is_triggered_after_it(string death)
    {
        using var z = new ZombieRig(YLZombie.Walker);
        z.Animator.SetTrigger(death);
        z.Host.RunSeconds(0.5f);
        // No frame runs between these, so all five triggers are set together when time moves on;
        // the 2 s after them leave room for a wrong transition to show.
        foreach (var t in new[] { ZombieStates.Move, ZombieStates.Idle, ZombieStates.DameHead, ZombieStates.Crawl, ZombieStates.AttackRightHand })
            z.Animator.SetTrigger(t);
        z.Host.RunSeconds(2f);
        Assert.True(z.InState(death));
    }

    [Fact]
    public void A_leg_lost_mid_walk_goes_down_to_crawl_then_flinches_then_crawls_on()
    {
        // As the zombie does it: "Crawl" and "CrawlDame" in the same frame, the crawl again 0.75 s later.
        using var z = new ZombieRig(YLZombie.Walker);
        z.Animator.SetTrigger(ZombieStates.Move);
        z.Host.RunSeconds(1f);
        z.Animator.SetTrigger(ZombieStates.Crawl);
        z.Animator.SetTrigger(ZombieStates.CrawlDame);
        // A single frame: with both triggers set, the crawl has to come first and the flinch has
        // to wait its turn.
        z.Host.RunFrames(1);
        Assert.True(z.InState(ZombieStates.Crawl));
        Assert.True(z.Host.Until(() => z.InState(ZombieStates.CrawlDame), 0.6f), "the flinch follows the fall");
        // 0.35 s: the 0.75 s between the two crawl triggers, less 0.4 s allowed for the wait
        // above, which may itself take up to 0.6 s.
        z.Host.RunSeconds(0.75f - 0.4f);
        z.Animator.SetTrigger(ZombieStates.Crawl);
        Assert.True(z.Host.Until(() => z.InState(ZombieStates.Crawl), 0.3f));
        float hip = z.Bone(FigureBones.Hip).Position.Y;
        Assert.True(hip < 0.4f, $"belly on the ground (hip at {hip})");
    }
}
