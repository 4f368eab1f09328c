using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Audio;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Mission;

/// <summary>
/// Level 1 as the game plays it (HUD, player, guns, ambience), without its spawner: the test brings the zombies
/// in itself, as the spawner would, and the player cannot die. Counts the blows and deaths the bus carries.
/// </summary>
internal sealed class PlayedMissionRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly Player Player;
    public readonly GameObject Destination;
    public readonly GameObject Target;
    public int Blows, Deaths;

    public PlayedMissionRig(int seed = 11)
    {
        GameRandom.SetSeed(seed);
        GameBoot.StartWorld();
        Host.RunFrames(2);
        // The sounds made behind the first frame are there, as the shell's loading bar waits for them before a
        // mission; a first play of one still being made would make it on this thread, inside a measured window.
        Assert.True(SpinWait.SpinUntil(() => Holdout.Game.Shell.LoadingWork.Progress >= 1f, TimeSpan.FromSeconds(60)), "the boot's content was never made");
        Assert.True(GameBoot.StartMission(1));
        Host.Until(() => SceneManager.ActiveSceneName == GameBoot.MissionScene(1) && IngameHUD.ins != null, 5f);
        Host.Step();
        if (WalkerSpawner.ins is { } spawner) GameObject.Destroy(spawner.GameObject);
        Host.Step();
        IngameHUD.Ins.OnTapToStart();
        Player = Controller.Ins.GetPlayer() ?? throw new InvalidOperationException("no player");
        Player.hp = int.MaxValue / 2;
        PlayerSave.Ins.armorRemainHP = 0;
        Destination = GameObject.Find(WalkerSpawner.WALKER_DESTINATION) ?? throw new InvalidOperationException("no destination");
        Target = GameObject.Find(WalkerSpawner.PLAYER_CONTAINER) ?? throw new InvalidOperationException("no player container");
        EventManager.registerIfNotRegister(YLEvent.PlayerGetHit, _ => Blows++);
        EventManager.registerIfNotRegister(YLEvent.ZombieDie, _ => Deaths++);
        // Past the start's one-off work: the overlay's fade, the first money report (10 s in).
        Host.RunSeconds(StartSeconds);
        // The sounds made at boot on their low-priority threads: one still unmade when it first plays is made on
        // the frame's thread then, which a busy machine turned into a rare few kilobytes in a measured frame.
        Assert.True(SpinWait.SpinUntil(() => SoundMaking.Done, TimeSpan.FromSeconds(120)), "the boot's sounds were never made");
    }

    public const float StartSeconds = 12f;

    /// <summary>A zombie of <paramref name="kind"/> <paramref name="behind"/> units behind the destination, sent off to it.</summary>
    public Walker SpawnWalker(YLResName kind, float behind, float aside = 0f)
    {
        var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(kind) ?? throw new InvalidOperationException($"no model for {kind}");
        var zombie = prefab.Instantiate().GetComponent<Walker>() ?? throw new InvalidOperationException($"{kind} is no walker");
        Controller.Ins.SetZombieInfo(zombie, kind switch
        {
            YLResName.Skinner => YLZombie.Skinner,
            YLResName.Swat => YLZombie.Swat,
            _ => YLZombie.Walker,
        });
        var dest = Destination.Transform.Position;
        var away = Vector3.Normalize(new Vector3(dest.X - Target.Transform.Position.X, 0f, dest.Z - Target.Transform.Position.Z));
        var side = new Vector3(-away.Z, 0f, away.X);
        zombie.Transform.Position = dest + away * behind + side * aside;
        // Sent off before its first update, as the spawner does at the end of the frame that made it.
        zombie.EnableAgent();
        zombie.SetTargetAndMove(Destination, Target);
        return zombie;
    }

    /// <summary>A shot of <paramref name="damage"/> into the collider named <paramref name="bone"/>, carrying the zombie as the guns' trace does.</summary>
    public static HitInfo ShotAt(Walker zombie, string bone, float damage)
    {
        var collider = zombie.colids.FirstOrDefault(c => c.GameObject.Name.Contains(bone, StringComparison.OrdinalIgnoreCase))
                       ?? throw new InvalidOperationException($"no collider '{bone}'");
        return new HitInfo(damage, new RaycastHit { Collider = collider, Point = collider.Transform.Position, Distance = 5f },
            new Dictionary<string, object?> { [HitInfo.hitZombie] = zombie });
    }

    /// <summary>
    /// Bytes this thread allocates while <paramref name="what"/> runs, and where they went by part of the frame
    /// (the probe's own bookkeeping left out). Bytes outside any frame part are the test's own calls.
    /// </summary>
    public (long bytes, AllocationProbe parts) Allocated(Action what)
    {
        var probe = new AllocationProbe();
        Host.World.Probe = probe;
        long before = GC.GetAllocatedBytesForCurrentThread();
        try { what(); }
        finally { Host.World.Probe = null; }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before - probe.Overhead;
        return (bytes, probe);
    }

    public static string Describe(AllocationProbe parts) => string.Join(", ", parts.Sorted().Select(p => $"{p.Key}: {p.Value}"));

    public void Dispose() => Host.Dispose();
}
