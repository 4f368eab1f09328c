using Holdout.Engine.Hosting;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Mission.Autoplay;

/// <summary>A booted world (a new player's profile) with a runner that plays its missions.</summary>
sealed class MissionRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly MissionRunner Runner;

    public MissionRig(int seed = 7)
    {
        GameRandom.SetSeed(seed);
        GameBoot.StartWorld();
        Host.RunFrames(2);
        Runner = new MissionRunner(Host);
    }

    public static MapDataParser.Map Map(int level) => Configurator.Ins.GetMapData(level)!;

    public static int ZombieCount(int level) => Map(level).spawnData.waves.Sum(w => w.GetTotalZombies());

    /// <summary>Only <paramref name="gun"/> equipped (slot 1), with a deep reserve; every other gun unequipped.</summary>
    public static void EquipOnly(YLGun gun, int reserve = 300)
    {
        var save = PlayerSave.Ins;
        foreach (var g in save.listOwnedGun) g.equipped = false;
        var own = save.GetGunSave(gun);
        if (own == null) save.listOwnedGun.Add(own = new GunSave(gun, true, 0, reserve, 1));
        own.equipped = true;
        own.equipSlot = 1;
        own.currentBullet = reserve;
    }

    public void Dispose() => Host.Dispose();
}
