/*
 * Measures zombie blows in a running mission, using PlayedMissionRig for the player and the
 * simulated clock. The first test counts PlayerGetHit events from one zombie over a minute, and
 * the second times how long three walkers need to bring the player down. Both let the zombies
 * arrive first, so that the walk does not count.
 */
using Holdout.Engine.Assets;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Zombies;

/// <summary>Each kind strikes at its own pace once it stands at the player: one blow every two to four seconds.</summary>
public class BlowPaceTests
{
    [Theory]
    [InlineData(YLResName.Walker, YLZombie.Walker, 8f)]
    [InlineData(YLResName.Skinner, YLZombie.Skinner, 5f)]
    [InlineData(YLResName.Swat, YLZombie.Swat, 10f)]
    [InlineData(YLResName.Creeper, YLZombie.Creeper, 15f)]
    public void One_zombie_lands_one_blow_of_its_kind_every_two_to_four_seconds(YLResName res, YLZombie kind, float damage)
    {
        using var rig = new PlayedMissionRig();
        var blows = new List<PlayerGetHitInfo>();
        EventManager.registerIfNotRegister(YLEvent.PlayerGetHit, d => blows.Add((PlayerGetHitInfo)d!));
        if (res == YLResName.Creeper) SpawnCreeper(rig);
        else rig.SpawnWalker(res, behind: 1f);
        rig.Host.RunSeconds(6f);   // arrived, its first pause under way
        // Drops the blows struck during the warm-up, so that only the measured minute counts.
        blows.Clear();

        const float seconds = 60f;
        rig.Host.RunSeconds(seconds);

        // Over 60 seconds this allows 14 to 31 blows: 60 / 4 = 15 and 60 / 2 = 30, with one to
        // spare at either end.
        Assert.InRange(blows.Count, (int)(seconds / 4f) - 1, (int)(seconds / 2f) + 1);
        Assert.All(blows, b => Assert.Equal((kind, damage), (b.zombie, b.dmg)));
    }

    [Fact]
    public void Three_level_one_walkers_take_a_full_health_player_down_in_about_twelve_seconds()
    {
        using var rig = new PlayedMissionRig();
        for (int i = 0; i < 3; i++) rig.SpawnWalker(YLResName.Walker, behind: 1f + 0.6f * i, aside: i - 1f);
        rig.Host.Until(() => rig.Host.World.FindObjectsOfType<Walker>().All(w => w.reachedDestination), 15f);
        // The walker that arrives first may strike while the others are still walking, so health
        // is filled up again before timing starts.
        rig.Player.hp = Player.MAX_HP;
        float start = rig.Host.World.Clock.Time;

        rig.Host.Until(() => rig.Player.GetCurHP() <= 0, 40f);

        float took = rig.Host.World.Clock.Time - start;
        // Until also comes back when its time runs out, so the death is checked separately from
        // the duration.
        Assert.True(rig.Player.GetCurHP() <= 0, "still standing after 40 s");
        Assert.InRange(took, 8f, 20f);
    }

    /// <summary>
    /// Sets the Creeper up by hand: its kind is assigned and it is placed 1.5 units from the
    /// destination before its agent is enabled and sent off.
    /// </summary>
    static void SpawnCreeper(PlayedMissionRig rig)
    {
        var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.Creeper)!;
        var zombie = prefab.Instantiate().GetComponent<Creeper>()!;
        Controller.Ins.SetZombieInfo(zombie, YLZombie.Creeper);
        zombie.Transform.Position = rig.Destination.Transform.Position + new System.Numerics.Vector3(0f, 0f, 1.5f);
        zombie.EnableAgent();
        zombie.SetTargetAndMove(rig.Destination, rig.Target);
    }
}
