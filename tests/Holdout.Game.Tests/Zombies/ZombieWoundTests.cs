/*
 * Checks how a zombie built from the Walker prefab shows its wounds: splash objects on the body
 * and paint on its renderers. Each test spawns a zombie that stands still in its own ZombieRig and
 * runs two frames before it reads the components. Hits come from the rig's shots or straight from
 * ZombieWounds.Add. Splashes are then read from the scene's WoundDecals, after another frame,
 * while the count of open wounds and the paint are read from the zombie.
 */
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Zombies;

public class ZombieWoundTests
{
    static readonly Prefab RealWalker = new("RealWalker", () => ZombiePrefabs.Build(YLZombie.Walker)!);

    /// <summary>
    /// Takes the active children only, because WoundDecals also holds idle splashes waiting for
    /// use. Single throws unless the world has exactly one WoundDecals.
    /// </summary>
    static IEnumerable<Transform> Splashes() =>
        Engine.World.Current.FindObjectsOfType<WoundDecals>().Single().Transform.Children.Where(c => c.GameObject.ActiveSelf);

    [Fact]
    public void A_shot_leaves_a_wound_on_the_part_it_hit_which_opens_when_hit_again_and_follows_the_body()
    {
        using var rig = new ZombieRig();
        var z = rig.Spawn<Walker>(RealWalker, new Vector3(0, 0, 8f), YLZombie.Walker, walk: false);
        rig.Host.RunFrames(2);
        var wounds = z.GetComponent<ZombieWounds>()!;
        var chest = TestFigures.ColliderOf(z.GameObject, "Spine").Transform;

        rig.Shoot(z, "Spine", 1f);
        rig.Host.RunFrames(1);
        var splash = Assert.Single(Splashes());
        Assert.Equal(1, wounds.Open);
        // Copied as a number before the second shot: splash is a live transform, and its scale
        // grows when the wound opens.
        float first = splash.LocalScale.X;
        Assert.True(Vector3.Distance(splash.Position, chest.Position) < 0.05f);

        // The same place again: the wound opens wider, no new one.
        rig.Shoot(z, "Spine", 1f);
        rig.Host.RunFrames(1);
        Assert.Single(Splashes());
        Assert.True(splash.LocalScale.X > first * 1.2f);

        // Another part: a second wound; and the splashes go where the body goes.
        rig.Shoot(z, ZombieBones.LeftUpLeg, 1f);
        rig.Host.RunFrames(1);
        Assert.Equal(2, Splashes().Count());
        z.Transform.Position += new Vector3(2f, 0, 0);
        rig.Host.RunFrames(1);
        // The body moved 2 units, so a splash left behind in the world would miss the 0.05
        // tolerance by far.
        Assert.True(Vector3.Distance(splash.Position, chest.Position) < 0.05f);
    }

    [Fact]
    public void Blood_spreads_over_the_part_that_was_hit_with_each_hit_up_to_a_soaking_and_is_gone_when_the_zombie_comes_back()
    {
        using var rig = new ZombieRig();
        var z = rig.Spawn<Walker>(RealWalker, new Vector3(0, 0, 8f), YLZombie.Walker, walk: false);
        rig.Host.RunFrames(2);
        var wounds = z.GetComponent<ZombieWounds>()!;
        var chest = TestFigures.ColliderOf(z.GameObject, "Spine").Transform;
        // Looks at direct children of the chest only; OfType drops those without a renderer, which
        // come back as null.
        var torso = chest.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        var all = z.GetComponentsInChildren<MeshRenderer>(true);
        // Assert.All passes on an empty list, so without this check the torso assertions could
        // hold with nothing tested.
        Assert.NotEmpty(torso);
        Assert.All(all, r => Assert.Equal(0f, r.Paint));

        rig.Shoot(z, "Spine", 1f);
        rig.Host.RunFrames(1);
        Assert.All(torso, r => Assert.Equal(ZombieWounds.BLEED_PER_HIT, r.Paint, 4));
        Assert.All(all.Except(torso), r => Assert.Equal(0f, r.Paint));

        // With the shot above this makes eleven hits on the chest, enough for the paint to stop at
        // MAX_BLEED.
        for (int i = 0; i < 10; i++) wounds.Add(chest, chest.Position, -Vector3.UnitZ);
        Assert.All(torso, r => Assert.Equal(ZombieWounds.MAX_BLEED, r.Paint, 4));

        wounds.OnTakenFromPool();
        Assert.All(all, r => Assert.Equal(0f, r.Paint));
    }

    [Fact]
    public void Many_wounds_make_no_new_objects_the_scenes_splashes_are_taken_in_turn()
    {
        using var rig = new ZombieRig();
        var z = rig.Spawn<Walker>(RealWalker, new Vector3(0, 0, 8f), YLZombie.Walker, walk: false);
        rig.Host.RunFrames(2);
        var wounds = z.GetComponent<ZombieWounds>()!;
        var part = TestFigures.ColliderOf(z.GameObject, "Spine").Transform;
        int made = Engine.World.Current.FindObjectsOfType<WoundDecals>().Single().Transform.Children.Count;
        // Each hit lands 0.2 further along x (0, 0.2, 0.4 and so on), far enough apart to count as
        // a new wound instead of opening the last one.
        for (int i = 0; i < ZombieWounds.MAX + 3; i++)
            wounds.Add(part, part.Position + new Vector3(0.2f * i, 0, 0), -Vector3.UnitZ);
        rig.Host.RunFrames(1);
        Assert.Equal(ZombieWounds.MAX, wounds.Open);
        Assert.Equal(made, Engine.World.Current.FindObjectsOfType<WoundDecals>().Single().Transform.Children.Count);
        Assert.Equal(ZombieWounds.MAX + 3, Splashes().Count());   // older wounds stay on; only the newest can open further
    }
}
