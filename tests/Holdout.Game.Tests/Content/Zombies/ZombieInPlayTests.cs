/*
 * Plays whole encounters: a zombie built from its real model is spawned some metres off in a
 * PlayRig, then left to walk up and attack, or shot at a named bone. The tests read the outcome
 * from both sides, from the hits in rig.PlayerHits and from the zombie's animator, agent speed,
 * body parts and rigidbodies. Waits go through Until with a time limit, so a zombie that gets
 * stuck fails its test instead of hanging it. Each test has its own rig and one zombie.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Assets;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;
using PlayRig = Holdout.Game.Tests.Zombies.ZombieRig;

namespace Holdout.Game.Tests.Content.Zombies;

/// <summary>The real models under the zombies' own code, in a small mission.</summary>
public class ZombieInPlayTests
{
    /// <summary>
    /// The factory builds a new figure whenever the prefab calls it. The kind must have a model, as
    /// a null from Build is not handled.
    /// </summary>
    static Prefab PrefabOf(YLZombie kind) => new(kind.ToString(), () => ZombiePrefabs.Build(kind)!);

    [Fact]
    public void A_walker_walks_up_at_its_clip_pace_and_its_blows_reach_the_player()
    {
        using var rig = new PlayRig();
        var z = rig.Spawn<Walker>(PrefabOf(YLZombie.Walker), new Vector3(0, 0, 14), YLZombie.Walker);
        var agent = z.GetComponent<NavAgent>()!;
        rig.Host.RunSeconds(2f);
        // Compared to two decimals. The agent has to move at the pace the walk clip was made for,
        // or the feet would slide over the ground.
        Assert.Equal(WalkerModel.Gait.WalkSpeed, agent.Speed, 2);
        Assert.True(rig.Host.Until(() => z.reachedDestination, 12f), "arrived");
        Assert.True(z.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(ZombieStates.Idle));

        // Two blows, not one, so the attack is shown to repeat while the player stays in reach.
        Assert.True(rig.Host.Until(() => rig.PlayerHits.Count >= 2, 12f), "two blows landed");
        Assert.All(rig.PlayerHits, h => Assert.Equal(8f, h.dmg));
    }

    [Fact]
    public void A_leg_shot_off_leaves_it_crawling_on_its_belly_and_a_head_shot_kill_drops_it_headless_and_bleeding()
    {
        using var rig = new PlayRig();
        var z = rig.Spawn<Walker>(PrefabOf(YLZombie.Walker), new Vector3(0, 0, 10), YLZombie.Walker);
        rig.Host.RunSeconds(1f);
        rig.Shoot(z, FigureBones.LeftLeg, 60f);
        Assert.False(z.IsStanding());
        // The leg is made of several objects, and each has to be switched off, or part of it would
        // stay in view.
        Assert.All(z.leftLeg, p => Assert.False(p.ActiveSelf));
        rig.Host.RunSeconds(2f);
        var animator = z.GetComponent<Animator>()!;
        // Two seconds on, the flinch is over and the zombie is crawling again; the hip height and
        // the agent's speed must have followed the animation down.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ZombieStates.Crawl));
        Assert.InRange(z.Transform.FindDeep(FigureBones.Hip)!.Position.Y, 0f, 0.4f);
        Assert.Equal(WalkerModel.Gait.CrawlSpeed, z.GetComponent<NavAgent>()!.Speed, 2);

        rig.Shoot(z, FigureBones.Head, 60f);
        Assert.True(z.IsDead());
        Assert.All(z.head, p => Assert.False(p.ActiveSelf));
        Assert.True(z.Transform.FindDeep(FigureBones.BloodFlow)!.GameObject.ActiveInHierarchy);
        rig.Host.RunSeconds(2f);
        // It was crawling when it died, so the crawler's death clip has to play and not one of the
        // standing ones.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(ZombieStates.CrawlDead));
        Assert.InRange(z.Transform.FindDeep(FigureBones.Hip)!.Position.Y, 0f, 0.3f);
    }

    [Fact]
    public void A_shotgun_kill_throws_the_body_down_as_a_ragdoll_that_comes_to_rest()
    {
        using var rig = new PlayRig();
        var z = rig.Spawn<Walker>(PrefabOf(YLZombie.Walker), new Vector3(0, 0, 10), YLZombie.Walker);
        rig.Host.RunSeconds(1f);
        rig.Shoot(z, FigureBones.Spine, 500f, force: new Vector3(0, 40f, -250f));
        Assert.True(z.IsDead());
        var bodies = z.GetComponentsInChildren<Rigidbody>();
        // A kinematic body ignores forces. Each one must be released, or the shot's push would not
        // move it.
        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        Assert.True(rig.Host.Until(() => bodies.All(b => b.IsSleeping), 6f), "came to rest");
        var hip = z.Transform.FindDeep(FigureBones.Hip)!.Position;
        Assert.InRange(hip.Y, 0f, 0.45f);
        // The push is mostly along -Z and the spawn is at z = 10, so the half metre only allows
        // for limbs rolling as the body settles.
        Assert.True(hip.Z < 10.5f, "thrown back, away from the shot");
    }

    [Fact]
    public void A_creeper_stomps_up_and_its_slam_hits_the_player_then_a_kill_drops_it_as_a_ragdoll()
    {
        using var rig = new PlayRig();
        var z = rig.Spawn<Creeper>(PrefabOf(YLZombie.Creeper), new Vector3(0, 0, 15), YLZombie.Creeper);
        Assert.True(rig.Host.Until(() => z.reachedDestination, 10f), "arrived");
        Assert.True(rig.Host.Until(() => rig.PlayerHits.Count >= 1, 8f), "slammed");
        Assert.Equal(15f, rig.PlayerHits[0].dmg);
        // At most six head shots, 180 damage in all, stopping at the one that kills; the check
        // after the loop fails if that was not enough.
        for (int i = 0; i < 6 && !z.IsDead(); i++) rig.Shoot(z, FigureBones.Head, 30f);
        Assert.True(z.IsDead());
        var bodies = z.GetComponentsInChildren<Rigidbody>();
        Assert.True(rig.Host.Until(() => bodies.All(b => b.IsSleeping), 6f), "came to rest");
        Assert.InRange(z.Transform.FindDeep(FigureBones.Hip)!.Position.Y, 0f, 0.5f);
    }

    [Fact]
    public void A_boomer_shot_in_its_boil_blows_apart_its_upper_body_gone_and_its_legs_fallen()
    {
        using var rig = new PlayRig();
        var z = rig.Spawn<Boomer>(PrefabOf(YLZombie.Boomer), new Vector3(0, 0, 12), YLZombie.Boomer);
        rig.Host.RunSeconds(1f);
        Assert.Equal(BoomerModel.Gait.WalkSpeed, z.GetComponent<NavAgent>()!.Speed, 2);
        // The same 1000 damage is dealt twice, first to the spine and then to the boil, so only
        // the place hit can explain the different outcome.
        rig.Shoot(z, FigureBones.Spine, 1000f);
        Assert.False(z.IsDead(), "only the boil hurts it");
        rig.Shoot(z, FigureBones.VulnerableSpot, 1000f);
        Assert.True(z.IsDead());
        Assert.False(z.upper!.ActiveSelf);
        // The head counts as gone if any object above it is off, which is why this asks for
        // ActiveInHierarchy and not ActiveSelf.
        Assert.False(z.Transform.FindDeep(FigureBones.Head)!.GameObject.ActiveInHierarchy);
        var legs = z.lower!.GetComponentsInChildren<Rigidbody>();
        // Without this, an empty list would satisfy the All below at once and prove nothing.
        Assert.NotEmpty(legs);
        Assert.True(rig.Host.Until(() => legs.All(b => b.IsSleeping), 6f), "the legs came to rest");
    }

    [Fact]
    public void A_boomer_that_reaches_the_player_swells_and_bursts_for_the_blast_damage()
    {
        using var rig = new PlayRig();
        var z = rig.Spawn<Boomer>(PrefabOf(YLZombie.Boomer), new Vector3(0, 0, 14), YLZombie.Boomer);
        Assert.True(rig.Host.Until(() => z.IsDead(), 25f), "blew itself up");
        // One hit of the blast damage is enough; other hits are not ruled out.
        Assert.Contains(rig.PlayerHits, h => h.dmg == Boomer.EXPLODE_DAMAGE);
    }
}
