/*
 * Checks that pooled walkers can be used again without traces of their last life. The direct tests
 * spawn one walker, end it with Kill, wait out BODY_STAY_SECONDS until it is back in the pool,
 * then spawn two more: the first takes the pooled object and the second has to be made new, giving
 * a pair to compare. The wave test instead lets an AutoPlayer play whole levels and watches the
 * deaths. The pool, the wound decals and the events are reached through shared static access, so
 * each test starts with a rig of its own.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Assets;
using Holdout.Engine.Navigation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Zombies;

/// <summary>
/// A zombie back from the pool is the same zombie as a freshly made one: same hit points, every limb on, no wound,
/// animated (not a ragdoll), walking, listening to shots once, and its pose and animation in step with a new one
/// spawned beside it.
/// </summary>
public class ZombiePoolTests
{
    [Theory]
    [InlineData("leg off, then thrown by a shotgun")]
    [InlineData("head shot")]
    [InlineData("blast")]
    public void A_zombie_taken_back_from_the_pool_starts_over_exactly_as_a_new_one(string death)
    {
        using var rig = new PlayedMissionRig();
        var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.Walker)!;
        var first = Spawn(rig, prefab, aside: 0f);
        rig.Host.RunSeconds(2f);
        // Kept from the first life, to prove later that the new spawn drew another look.
        uint firstSeed = first.GetComponent<ZombieLook>()!.Seed;
        Kill(rig, first, death);
        Assert.True(first.IsDead());
        rig.Host.RunSeconds(BaseZombie.BODY_STAY_SECONDS + 0.5f);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(1, Pool.Ins.IdleCount(prefab));

        // The order matters: the pool holds one idle walker, so the first spawn gets it and the
        // second finds the pool empty. They stand three metres apart, one on each side.
        var reused = Spawn(rig, prefab, aside: -1.5f);
        var fresh = Spawn(rig, prefab, aside: 1.5f);
        Assert.Same(first, reused);
        Assert.Equal(2, reused.Lives);
        Assert.Equal(1, fresh.Lives);
        Assert.Equal(0, Pool.Ins.IdleCount(prefab));
        // Both run for the same time from their spawn, so their clips should be at the same point
        // when compared.
        rig.Host.RunSeconds(2f);

        AssertSameState(fresh, reused);
        // A look of its own from the new spawn, laid on in full: the same as a new zombie given that seed.
        var look = reused.GetComponent<ZombieLook>()!;
        Assert.NotEqual(firstSeed, look.Seed);
        // Giving both the same seed makes them comparable. Any scale, colour, mesh or paint left
        // over from the first life would then show up as a difference.
        fresh.GetComponent<ZombieLook>()!.ApplyFromSeed(look.Seed);
        Assert.Equal(fresh.Transform.LocalScale, reused.Transform.LocalScale);
        Assert.Equal(fresh.GetComponentsInChildren<MeshRenderer>().Select(r => (r.Color, r.Transform.LocalScale, r.Mesh, r.Paint)),
            reused.GetComponentsInChildren<MeshRenderer>().Select(r => (r.Color, r.Transform.LocalScale, r.Mesh, r.Paint)));
        Assert.Equal(fresh.colids.Select(Shape), reused.colids.Select(Shape));
        Assert.Equal(0, reused.GetComponent<ZombieWounds>()!.Open);
        var decals = WoundDecals.Ins;
        // Every transform is tested against every decal slot, since a leftover could sit on any
        // part.
        foreach (var t in Parts(reused.GameObject))
            for (int i = 0; i < WoundDecals.COUNT; i++) Assert.False(decals.IsOn(i, t), $"a wound of its last life on {t.Name}");

        // A real shot down onto each head meets that zombie's head at the top of its ball, where it now stands and
        // at its new size.
        foreach (var z in new[] { fresh, reused })
        {
            var head = Assert.IsType<SphereCollider>(z.colids.First(c => c.Name.Contains("Head")));
            var t = head.Transform;
            var centre = t.TransformPoint(head.Center);
            var scale = Vector3.Abs(t.LossyScale);
            // The sphere's size follows the largest scale axis, taken without sign. With radius
            // 0.1 and scale (1, 1.2, 1) the top lies 0.12 above the centre.
            float top = centre.Y + head.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            var from = new Vector3(centre.X, centre.Y + 3f, centre.Z);
            Assert.True(Physics.Raycast(from, -Vector3.UnitY, out var hit, 5f), $"no hit above {z.Name}");
            Assert.Same(head, hit.Collider);
            // A physics shape left at its old size or place would be met at another height.
            Assert.Equal(top, hit.Point.Y, 3);
        }

        // One listener each: the same shot takes the same off both.
        EventManager.fire(YLEvent.GunHit, PlayedMissionRig.ShotAt(fresh, "Hip", 7f));
        // If reuse had added a second listener, this shot would count twice on the reused walker
        // and the hit points would part.
        EventManager.fire(YLEvent.GunHit, PlayedMissionRig.ShotAt(reused, "Hip", 7f));
        Assert.True(reused.hp < reused.initHP);
        Assert.Equal(fresh.hp, reused.hp);

        // Its second life loses a leg and dies like its first.
        ShootOffLeg(rig, reused);
        Assert.False(reused.isStanding);
        Assert.All(reused.leftLeg, p => Assert.False(p.ActiveSelf));
        // Read after the leg shots, so that the rise of exactly one belongs to the killing shot
        // alone.
        int deaths = rig.Deaths;
        EventManager.fire(YLEvent.GunHit, PlayedMissionRig.ShotAt(reused, "Head", 1000f));
        Assert.True(reused.IsDead());
        Assert.Equal(deaths + 1, rig.Deaths);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Played_waves_take_their_zombies_from_the_pool_again_and_count_every_kill(int level)
    {
        using var rig = new Mission.Autoplay.MissionRig();
        var seen = new HashSet<BaseZombie>();
        int mostLives = 0;
        bool reusedDied = false;
        // At each death all zombies found in the world are looked over. The set holds objects, so
        // a walker that lives twice is entered once, and having fewer entries than spawns proves
        // reuse.
        EventManager.registerIfNotRegister(YLEvent.ZombieDie, _ =>
        {
            foreach (var z in Holdout.Engine.World.Current.FindObjectsOfType<BaseZombie>())
            {
                seen.Add(z);
                mostLives = Math.Max(mostLives, z.Lives);
                // Collects over all deaths: one zombie dead in a later life is enough.
                reusedDied |= z.IsDead() && z.Lives > 1;
            }
        });

        var record = rig.Runner.Play(level, () => new Holdout.Game.Mission.Autoplay.AutoPlayer());

        int zombies = Mission.Autoplay.MissionRig.ZombieCount(level);
        Assert.True(record.win, record.ToJson());
        Assert.Equal(zombies, record.kills);
        Assert.True(mostLives >= 2, $"no zombie came back from the pool ({seen.Count} made for {zombies})");
        Assert.True(seen.Count < zombies, $"{seen.Count} zombies made for {zombies} spawns");
        Assert.True(reusedDied, "no zombie died in its second life");
    }

    /// <summary>A reused zombie of another height falls to the ground like a new one, not held up by its last life's joints.</summary>
    [Fact]
    public void A_reused_zombie_falls_as_far_as_a_new_one()
    {
        using var rig = new PlayedMissionRig();
        var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.Walker)!;
        var first = Spawn(rig, prefab, aside: 0f);
        rig.Host.RunSeconds(2f);
        Kill(rig, first, "head shot");
        rig.Host.RunSeconds(BaseZombie.BODY_STAY_SECONDS + 0.5f);

        var reused = Spawn(rig, prefab, aside: -1.5f);
        var fresh = Spawn(rig, prefab, aside: 1.5f);
        Assert.Same(first, reused);
        rig.Host.RunSeconds(2f);
        // Taken while the reused walker still stands; the root's height serves as ground level for
        // both bodies.
        float ground = reused.Transform.Position.Y;
        Kill(rig, reused, "head shot");
        Kill(rig, fresh, "head shot");
        rig.Host.RunSeconds(3f);

        // The hip ends near the ground on both: a body held up by stale joints stays near its standing height.
        float Hip(Walker z) => z.rids.Min(r => r.Transform.Position.Y) - ground;
        // Uses the highest rigidbody, so one bone held up in the air is enough to fail the check.
        float Top(Walker z) => z.rids.Max(r => r.Transform.Position.Y) - ground;
        Assert.True(Top(reused) < 0.8f, $"the reused zombie's highest bone stays {Top(reused):0.00} m up (new one: {Top(fresh):0.00} m)");
        Assert.True(Top(fresh) < 0.8f, $"the new zombie's highest bone stays {Top(fresh):0.00} m up");
        Assert.True(Hip(reused) < 0.5f);
    }

    /// <summary>
    /// Spawns through the pool, 12 metres beyond the destination as seen from the player, shifted
    /// sideways by aside. Destination and player must differ in X or Z, or the direction cannot be
    /// normalised. The zombie gets its info first, then its agent, then its target.
    /// </summary>
    static Walker Spawn(PlayedMissionRig rig, Prefab prefab, float aside)
    {
        var dest = rig.Destination.Transform.Position;
        var player = rig.Target.Transform.Position;
        var away = Vector3.Normalize(new Vector3(dest.X - player.X, 0f, dest.Z - player.Z));
        // The direction turned a quarter in the ground plane: (0, 0, -1) gives (1, 0, 0).
        var side = new Vector3(-away.Z, 0f, away.X);
        var zombie = (Walker)ZombiePool.Spawn(prefab, dest + away * 12f + side * aside)!;
        Controller.Ins.SetZombieInfo(zombie, YLZombie.Walker);
        zombie.EnableAgent();
        zombie.SetTargetAndMove(rig.Destination, rig.Target);
        return zombie;
    }

    static void ShootOffLeg(PlayedMissionRig rig, Walker zombie)
    {
        // Each shot takes 8% of the full hit points. From full health the seventh leaves 44%, the
        // first value at or below half, so the leg goes while the walker lives. The cap of 40
        // keeps a failure from looping forever.
        for (int i = 0; i < 40 && !zombie.dismemberedLimp; i++)
        {
            EventManager.fire(YLEvent.GunHit, PlayedMissionRig.ShotAt(zombie, "LeftUpLeg", zombie.initHP * 0.08f));
            rig.Host.RunFrames(2);
        }
        Assert.True(zombie.dismemberedLimp);
    }

    static void Kill(PlayedMissionRig rig, Walker zombie, string death)
    {
        switch (death)
        {
            case "leg off, then thrown by a shotgun":
                ShootOffLeg(rig, zombie);
                var shot = PlayedMissionRig.ShotAt(zombie, "Hip", 1000f);
                // The force has to be in the shot before it is fired. The check below that the
                // first body is no longer kinematic shows the walker was thrown as a ragdoll.
                shot.tagData![HitInfo.bulletForce] = new Vector3(0f, 40f, 60f);
                EventManager.fire(YLEvent.GunHit, shot);
                Assert.False(zombie.rids[0].IsKinematic);
                break;
            case "head shot":
                // A tiny shot comes first, so the walker is hit in the head and lives on for two
                // frames before the one that kills it.
                var wound = PlayedMissionRig.ShotAt(zombie, "Head", 0.01f);
                EventManager.fire(YLEvent.GunHit, wound);
                rig.Host.RunFrames(2);
                EventManager.fire(YLEvent.GunHit, PlayedMissionRig.ShotAt(zombie, "Head", 1000f));
                Assert.All(zombie.head, p => Assert.False(p.ActiveSelf));
                break;
            case "blast":
                zombie.ApplyExplosion(zombie.Transform.Position + new Vector3(0.5f, 0f, 0.5f), 10f);
                break;
        }
    }

    /// <summary>
    /// Turns a collider's local dimensions into text so that two lists can be compared. Boxes and
    /// capsules give centre and size; the rest, spheres included, give the centre only.
    /// </summary>
    static string Shape(Collider c) => c switch
    {
        BoxCollider b => $"{b.Center} {b.Size}",
        CapsuleCollider k => $"{k.Center} {k.Radius} {k.Height}",
        _ => c.Center.ToString(),
    };

    /// <summary>
    /// Compares two walkers that have run equally long since their spawn. Hit points, limbs, pose
    /// and clip must match, and the reused one must also stand alone at the root, be animated and
    /// be moving.
    /// </summary>
    static void AssertSameState(Walker fresh, Walker reused)
    {
        Assert.Equal(fresh.initHP, reused.initHP);
        Assert.Equal(fresh.hp, reused.hp);
        Assert.Equal(fresh.isStanding, reused.isStanding);
        Assert.Equal(fresh.dismemberedLimp, reused.dismemberedLimp);
        Assert.Equal(fresh.reachedDestination, reused.reachedDestination);
        Assert.False(reused.IsDead());
        Assert.Null(reused.Transform.Parent);
        Assert.Same(reused.Transform, reused.colids[0].Transform.Root);

        var a = Parts(fresh.GameObject);
        var b = Parts(reused.GameObject);
        Assert.Equal(a.Count, b.Count);
        // Starts at 1 to skip the root, whose position differs because the two were spawned side
        // by side.
        for (int i = 1; i < a.Count; i++)
        {
            Assert.Equal(a[i].Name, b[i].Name);
            Assert.True(a[i].GameObject.ActiveSelf == b[i].GameObject.ActiveSelf, $"{b[i].Name} shown {b[i].GameObject.ActiveSelf}");
            // Same clip at the same time: the bones stand alike.
            float turn = MathF.Abs(Quaternion.Dot(a[i].LocalRotation, b[i].LocalRotation));
            // The absolute value is taken because a quaternion and its negative are the same
            // rotation; the limit allows about 1.6 degrees.
            Assert.True(turn > 0.9999f, $"{b[i].Name} turned otherwise ({turn})");
            Assert.True(Vector3.Distance(a[i].LocalPosition, b[i].LocalPosition) < 1e-3f, $"{b[i].Name} moved otherwise");
        }
        Assert.Equal(fresh.colids.Select(c => c.Enabled), reused.colids.Select(c => c.Enabled));
        // Kinematic bodies follow the animation, so a ragdoll left over from the last death would
        // fail here.
        Assert.All(reused.rids, r => Assert.True(r.IsKinematic));

        var fa = fresh.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        var ra = reused.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(fa.ShortNameHash, ra.ShortNameHash);
        Assert.Equal(fa.NormalizedTime, ra.NormalizedTime, 3);
        Assert.True(reused.GetComponent<Animator>()!.IsActiveAndEnabled);

        var agent = reused.GetComponent<NavAgent>()!;
        Assert.True(agent.IsActiveAndEnabled);
        // An enabled agent could still be idle, so real movement is asked for.
        Assert.True(agent.Velocity.Length() > 0.1f, "standing still");
        Assert.Equal(fresh.GetComponent<NavAgent>()!.Speed, agent.Speed, 3);
    }

    /// <summary>
    /// Lists the root first and then each child with its whole subtree, in child order, inactive
    /// ones included. Two walkers of the same build therefore line up index by index.
    /// </summary>
    static List<Transform> Parts(GameObject root)
    {
        var list = new List<Transform>();
        void Walk(Transform t)
        {
            list.Add(t);
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.Transform);
        return list;
    }
}
