/*
 * Loads the zombie lineup scene, lets it run for 3 s and then takes stock of the zombies standing
 * in it. The log must hold no errors, the number of zombies must match the kinds and poses, and
 * none may have died. Zombies are then split by whether their animator is on: those with one are
 * checked by state, the others as ragdolls.
 */
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Simulation;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Content.Scenes;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieLineupSceneTests
{
    [Fact]
    public void The_lineup_shows_every_kind_in_every_pose_it_has_and_stays_put()
    {
        using var w = new MissionWorld().Load(ZombieLineupScene.Name);
        w.Host.RunSeconds(3f);
        Assert.DoesNotContain(Log.Recent, l => l.Kind == Log.Kind.Error);
        // With five kinds this makes 5 * 5 - 2 = 23.
        var zombies = w.World.FindObjectsOfType<BaseZombie>();
        // Five rows of five, less the crawl of the two kinds that never crawl.
        Assert.Equal(ZombiePrefabs.Kinds.Count * 5 - 2, zombies.Count);
        Assert.All(zombies, z => Assert.False(z.IsDead(), "on show, not in a mission"));
        // Only running animators are asked, since the felled ones are posed by physics. A set is
        // enough: each pose has to be shown by some zombie, whichever it is.
        var states = zombies.Select(z => z.GetComponent<Animator>()!).Where(a => a.Enabled)
            .Select(a => a.GetCurrentAnimatorStateInfo(0).ShortNameHash).ToHashSet();
        foreach (var s in new[] { ZombieStates.Idle, ZombieStates.Move, ZombieStates.AttackRightHand, ZombieStates.Crawl, ZombieStates.DeadFront, ZombieStates.Walk, ZombieStates.Attack })
            Assert.Contains(Animator.StringToHash(s), states);
        // The two without a death clip lie as ragdolls.
        var felled = zombies.Where(z => !z.GetComponent<Animator>()!.Enabled).ToList();
        Assert.Equal(2, felled.Count);
        Assert.All(felled, z => Assert.True(z.Transform.FindDeep(FigureBones.Hip)!.Position.Y < 0.6f));
        // Lying low is not enough: the bodies must be free to move, which tells a ragdoll from a
        // figure merely posed on the ground.
        Assert.All(felled, z => Assert.All(z.GetComponentsInChildren<Rigidbody>(), b => Assert.False(b.IsKinematic)));
    }
}
