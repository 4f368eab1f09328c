/*
 * Follows the hip mesh of a Boomer through bursting, lying dead, returning to the pool and being
 * spawned again. The mesh must change to the stump when the upper body goes and change back on
 * reuse, because the pool hands out the same object. A second test covers kinds whose look set has
 * no separate stump.
 */
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Content.Zombies;

public class BoomerStumpTests
{
    [Fact]
    public void A_burst_boomer_keeps_a_raw_waist_on_its_hip_and_a_boomer_back_from_the_pool_is_whole_again()
    {
        using var rig = new PlayedMissionRig();
        var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.Boomer)!;
        var boomer = (Boomer)ZombiePool.Spawn(prefab, rig.Destination.Transform.Position + new Vector3(0f, 0f, 12f))!;
        rig.Host.RunFrames(2);
        var hip = boomer.Transform.FindDeep(FigureBones.HipPart)!.GameObject.GetComponent<MeshRenderer>()!;
        // Taken while the body is intact, as the reference for the comparisons after reuse.
        var whole = hip.Mesh!;
        var looks = ZombiePrefabs.ModelOf(YLZombie.Boomer)!.Looks;

        boomer.BoomerDead();
        rig.Host.RunFrames(1);
        Assert.Same(looks.Hips[ZombieLookSet.HipIndex(false, false, noUpper: true)], hip.Mesh);
        Assert.True(hip.Mesh!.TriangleCount > whole.TriangleCount + 60, "a stump of its own, not a dab of red");

        // Waits until the corpse's time is up, so that the body goes back to the pool; the idle
        // count below confirms it before the next spawn.
        rig.Host.RunSeconds(BaseZombie.BODY_STAY_SECONDS + 0.5f);
        Assert.Equal(1, Pool.Ins.IdleCount(prefab));
        var reused = ZombiePool.Spawn(prefab, rig.Destination.Transform.Position + new Vector3(1f, 0f, 12f));
        Assert.Same(boomer, reused);
        Assert.True(boomer.upper!.ActiveSelf);
        Assert.Same(whole, hip.Mesh);
        // Looks again after two frames, in case a later update puts the stump back on the revived
        // body.
        rig.Host.RunFrames(2);
        Assert.Same(whole, hip.Mesh);
    }

    [Theory]
    [InlineData(YLZombie.Walker)]
    [InlineData(YLZombie.Creeper)]
    public void Kinds_that_never_burst_have_no_waist_stump_to_show(YLZombie kind)
    {
        var looks = ZombiePrefabs.ModelOf(kind)!.Looks;
        // For these kinds the index for a missing upper body leads to the very mesh held at entry
        // 0, not to a copy.
        Assert.Same(looks.Hips[0], looks.Hips[ZombieLookSet.HipIndex(false, false, noUpper: true)]);
    }
}
