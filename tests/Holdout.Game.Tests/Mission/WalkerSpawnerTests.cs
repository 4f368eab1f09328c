/*
 * Drives WalkerSpawner through small made-up levels and checks when zombies appear, which kind is
 * drawn, where they stand and which events close a wave or the mission. Begin starts a chain of
 * timed spawns that goes on until a spawn finds nothing left to draw. Deaths lower the count of
 * the current wave; when it reaches zero the spawner either announces the end of the wave and
 * starts another chain after a pause, or announces that the mission is won. SpawnerRig supplies
 * the host, the living zombies and the list of events fired, so most tests let time run, kill
 * zombies and compare that list.
 */
using Holdout.Engine.Sound;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

public class WalkerSpawnerTests
{
    /// <summary>
    /// The wave's delay is one second, so nothing may be alive at 0.9 seconds and one walker must
    /// be at 1.1.
    /// </summary>
    [Fact]
    public void One_wave_of_one_walker_spawns_it_after_the_pause_and_its_death_wins_without_EndWave()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, hitPointMul: 1.5f, waves: MapDocs.Wave("1,1", walker: 1))));
        // The wave's count is filled before Begin and includes zombies that have not been spawned
        // yet.
        Assert.Equal(1, rig.Spawner.zombieAliveInWave);
        rig.Spawner.Begin();
        rig.Host.RunSeconds(0.9f);
        Assert.Empty(rig.Alive());

        rig.Host.RunSeconds(0.2f);
        var z = Assert.Single(rig.Alive());
        Assert.Equal(YLZombie.Walker, z.kind);
        // A walker's 100 hit points times the level's multiplier of 1.5.
        Assert.Equal(150f, z.hp);
        Assert.True(rig.Spawner.outOfZombieToSpawn);
        Assert.True(z.agentEnabled);
        Assert.Equal(WalkerSpawner.WALKER_DESTINATION, z.destination!.Name);
        Assert.Equal(WalkerSpawner.PLAYER_CONTAINER, z.player!.Name);
        Assert.True(rig.Spawner.IsLastZombieOnMission());

        z.Die();
        Assert.Equal(new[] { "OnMissionSuccess" }, rig.Events.Select(e => e.name));
        // Longer than the eight-second pause between waves, so a further wave or a second success
        // event would have shown up by now.
        rig.Host.RunSeconds(10f);
        Assert.Empty(rig.Alive());
        Assert.Single(rig.Events);
    }

    /// <summary>
    /// Follows the spawner from one wave to the next and checks that the pause is counted from the
    /// death of the last zombie.
    /// </summary>
    [Fact]
    public void Clearing_the_first_of_two_waves_fires_EndWave_and_the_next_wave_starts_eight_seconds_later()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, waves: new[]
        {
            MapDocs.Wave("0.5,0.5", walker: 2),
            MapDocs.Wave("0.5,0.5", walker: 0, skinner: 1),
        })));
        rig.Spawner.Begin();
        Assert.True(rig.Host.Until(() => rig.Alive().Count == 2, 3f));
        // Both walkers of this wave are out, but the flag speaks for the whole mission and a
        // second wave is still to come.
        Assert.False(rig.Spawner.outOfZombieToSpawn);
        rig.Host.RunSeconds(1f);   // the chain's next spawn finds nothing left and ends
        Assert.Equal(2, rig.Alive().Count);

        rig.KillAll();
        Assert.Equal(new[] { "EndWave" }, rig.Events.Select(e => e.name));
        // The wave index and its count move on at the moment of clearing, not when the pause is
        // over.
        Assert.Equal(1, rig.Spawner.currentWaveIdx);
        Assert.Equal(1, rig.Spawner.zombieAliveInWave);
        double cleared = rig.Now;

        Assert.True(rig.Host.Until(() => rig.Alive().Count == 1, 10f));
        // The first zombie comes right at the end of the eight-second pause; the wave's own
        // half-second step is not added to it.
        Assert.InRange(rig.Now - cleared, 7.95, 8.1);
        Assert.Equal(YLZombie.Skinner, rig.Alive()[0].kind);
        Assert.True(rig.Spawner.outOfZombieToSpawn);

        rig.KillAll();
        Assert.Equal(new[] { "EndWave", "OnMissionSuccess" }, rig.Events.Select(e => e.name));
    }

    /// <summary>
    /// The timeline from Begin: the walker spawns at 2 s and is killed at about 2.1 s, with the old
    /// chain's next spawn due at 4 s. That chain then draws from wave 1 at 4, 7 and 10 s, and the
    /// chain started by the pause adds one at about 10.1 s. All four walkers are therefore out just
    /// after the pause, although wave 1 has a three-second step.
    /// </summary>
    [Fact]
    public void A_pending_spawn_that_outlives_its_wave_feeds_the_next_one_as_a_second_chain()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, waves: new[]
        {
            MapDocs.Wave("2,2", walker: 1),
            MapDocs.Wave("3,3", walker: 4),
        })));
        rig.Spawner.Begin();
        Assert.True(rig.Host.Until(() => rig.Alive().Count == 1, 3f));
        rig.Host.RunSeconds(0.1f);
        rig.KillAll();   // wave 0 cleared while its chain's next spawn is still pending (due at 4 s)
        Assert.Equal(1, rig.Count("EndWave"));
        double cleared = rig.Now;

        // The old chain draws from wave 1 during the 8-second pause...
        rig.Host.RunSeconds(2f);
        Assert.Single(rig.Alive());
        // The old chain has taken one of the four walkers of wave 1 while the pause is still
        // running.
        Assert.Equal(3, rig.Spawner.listSpawnElement[0].count);

        // ...and keeps going beside the chain the wave delay starts: four spawns by just after the delay.
        Assert.True(rig.Host.Until(() => rig.Now - cleared >= 8.05, 9f));
        Assert.Equal(4, rig.Alive().Count);
        Assert.True(rig.Spawner.outOfZombieToSpawn);

        // Longer than the three-second step, so the pending spawn of each chain has come due and
        // found nothing to draw.
        rig.Host.RunSeconds(5f);
        Assert.Equal(4, rig.Alive().Count);   // both chains ended on an empty wave
        rig.KillAll();
        Assert.Equal(new[] { "EndWave", "OnMissionSuccess" }, rig.Events.Select(e => e.name));
    }

    /// <summary>
    /// The answer is true only while exactly one zombie of the last wave remains, whether it is
    /// alive or still to be spawned. The steps below pass through each case: the wrong wave, two
    /// left, one unspawned, one alive and none.
    /// </summary>
    [Fact]
    public void The_last_zombie_is_known_while_it_is_unspawned_and_while_it_lives()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, waves: new[]
        {
            MapDocs.Wave("1,1", walker: 1),
            MapDocs.Wave("1,1", walker: 2),
        })));
        Assert.False(rig.Spawner.IsLastZombieOnMission());   // one left, but not in the last wave
        rig.Spawner.Begin();
        Assert.True(rig.Host.Until(() => rig.Alive().Count == 1, 2f));
        rig.KillAll();
        // The last wave is now current, but it still has two zombies to come.
        Assert.False(rig.Spawner.IsLastZombieOnMission());
        Assert.True(rig.Host.Until(() => rig.Alive().Count == 1, 10f));
        rig.Alive()[0].Die();
        Assert.True(rig.Spawner.IsLastZombieOnMission());   // the last one is not spawned yet
        Assert.True(rig.Host.Until(() => rig.Alive().Count == 1, 2f));
        Assert.True(rig.Spawner.IsLastZombieOnMission());
        rig.Alive()[0].Die();
        Assert.False(rig.Spawner.IsLastZombieOnMission());
        Assert.Equal(1, rig.Count("OnMissionSuccess"));
    }

    /// <summary>
    /// Uses a wave without delays, so that forty spawns follow each other closely and the choice of
    /// spawn point can be watched from one to the next.
    /// </summary>
    [Fact]
    public void Spawn_points_never_repeat_back_to_back_and_all_get_used_and_creepers_drop_from_above()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave("0,0", walker: 30, creeper: 10))));
        rig.Spawner.Begin();
        var used = new List<GameObject>();
        // Runs one frame at a time and notes the spawn point whenever the number alive has grown.
        // The 45 frames leave a few spare for 40 zombies; if two came in one frame, the list would
        // end up shorter than 40.
        for (int i = 0; i < 45; i++)
        {
            rig.Host.RunFrames(1);
            var p = rig.Spawner.lastSpawnPoint;
            if (p != null && (used.Count == 0 || rig.Alive().Count > used.Count)) used.Add(p);
        }
        Assert.Equal(40, rig.Alive().Count);
        Assert.Equal(40, used.Count);
        for (int i = 1; i < used.Count; i++) Assert.NotSame(used[i - 1], used[i]);
        Assert.Equal(3, used.Distinct().Count());
        Assert.Equal(3, rig.Spawner.listSpawnPoints.Count);
        foreach (var z in rig.Alive())
            Assert.Equal(z.kind == YLZombie.Creeper ? WalkerSpawner.CREEPER_SPAWN_HEIGHT : 0f, z.Transform.Position.Y);
    }

    /// <summary>
    /// Plays a wave of fourteen and reads the sounds back from the audio recorder: one for each
    /// zombie, with the boomers' own clip used twice.
    /// </summary>
    [Fact]
    public void Each_zombie_is_sent_off_with_a_spawn_sound_at_the_end_of_its_frame()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave("0,0", walker: 12, boomer: 2))));
        var names = new[] { "ZombieSpawn1", "ZombieSpawn2", "ZombieSpawn3", "ZombieSpawn4", "ZombieSpawnBoomer" };
        var player = new GameObject("SoundPlayer").AddComponent<SoundPlayer>();
        // Registers a blank clip under each expected name, so that the names can be played without
        // sound assets.
        player.initSound(names.ToDictionary(n => n, n => (AudioClip?)new AudioClip(n, new float[100])));
        rig.Spawner.Begin();
        Assert.True(rig.Host.Until(() => rig.Alive().Count == 14, 2f));
        // One more frame, because the sound of a zombie is played at the end of the frame that
        // spawned it.
        rig.Host.RunFrames(1);
        var played = Audio.Recorder!.Events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip).ToList();
        Assert.Equal(14, played.Count);
        Assert.Equal(2, played.Count(n => n == "ZombieSpawnBoomer"));
        Assert.All(played, n => Assert.Contains(n, names));
        // Twelve walkers must not all share one clip, which shows that the sound varies among the
        // ordinary ones.
        Assert.True(played.Where(n => n != "ZombieSpawnBoomer").Distinct().Count() > 1);
    }

    /// <summary>
    /// The draw picks among the kinds that are left, not among the zombies. With 10 walkers and 1
    /// boomer the boomer must come first about half the time; a draw weighted by count would give 1
    /// in 11, about 0.09.
    /// </summary>
    [Fact]
    public void Every_kind_left_is_equally_likely_whatever_its_count()
    {
        using var rig = new SpawnerRig(MapDocs.Levels(1));
        int boomerFirst = 0;
        const int trials = 4000;
        for (int i = 0; i < trials; i++)
        {
            // Built anew for each trial, because a draw lowers the count of the kind it returns.
            var list = new List<WalkerSpawner.SpawnElement> { new(YLZombie.Walker, 10), new(YLZombie.Boomer, 1) };
            if (rig.Spawner.GetSpawnZombie(list, out bool end) == YLZombie.Boomer) boomerFirst++;
            Assert.False(end);
        }
        // The spread of 4000 even draws is about 0.008, so a margin of 0.04 is some five times
        // that and chance alone will hardly break it.
        Assert.InRange(boomerFirst / (double)trials, 0.46, 0.54);
    }

    /// <summary>
    /// The end flag is set only by the draw that takes the very last zombie. One walker and one
    /// boomer, the third row, are two zombies, so it stays false there although each kind has a
    /// single one left.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0 }, true, YLZombie.Skinner)]
    [InlineData(new[] { 0, 2, 0 }, false, YLZombie.Skinner)]
    [InlineData(new[] { 1, 0, 1 }, false, YLZombie.None)]
    [InlineData(new[] { 0, 0, 0 }, false, YLZombie.None)]
    public void The_wave_s_last_spawn_is_the_single_kind_with_one_left(int[] counts, bool expectedEnd, YLZombie expectedKind)
    {
        using var rig = new SpawnerRig(MapDocs.Levels(1));
        var list = new List<WalkerSpawner.SpawnElement>
        {
            new(YLZombie.Walker, counts[0]), new(YLZombie.Skinner, counts[1]), new(YLZombie.Boomer, counts[2]),
        };
        var kind = rig.Spawner.GetSpawnZombie(list, out bool end);
        Assert.Equal(expectedEnd, end);
        // None in a row means that the kind is not compared here: with two kinds left the draw is
        // random. The empty list is checked separately below.
        if (expectedKind != YLZombie.None) Assert.Equal(expectedKind, kind);
        if (counts.Sum() == 0) Assert.Equal(YLZombie.None, kind);
        else Assert.Equal(counts.Sum() - 1, list.Sum(e => e.count));
    }

    /// <summary>
    /// Destroying the spawner has to cancel the pending spawn, drop its event listener and clear
    /// the static instance; otherwise a spawner from one level would go on acting in the next.
    /// </summary>
    [Fact]
    public void A_destroyed_spawner_spawns_nothing_more_and_stops_listening()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave("1,1", walker: 3))));
        rig.Spawner.Begin();
        GameObject.Destroy(rig.Spawner.GameObject);
        // Well past the one-second delay, when the first walker would have appeared.
        rig.Host.RunSeconds(3f);
        Assert.Empty(rig.Alive());
        EventManager.fire(YLEvent.ZombieDie);
        Assert.Empty(rig.Events);
        Assert.Null(WalkerSpawner.ins);
    }

    /// <summary>
    /// The multiplier is 2, so the kinds start from 300 for the creeper, 100 for the walker, 50 for
    /// the skinner and the boomer, and 200 for the swat.
    /// </summary>
    [Fact]
    public void Zombie_hit_points_follow_the_kind_and_the_level_multiplier()
    {
        using var rig = new SpawnerRig(MapDocs.Doc(MapDocs.Level(1, hitPointMul: 2f,
            waves: MapDocs.Wave("0,0", walker: 1, skinner: 1, boomer: 1, swat: 1, creeper: 1))));
        rig.Spawner.Begin();
        Assert.True(rig.Host.Until(() => rig.Alive().Count == 5, 1f));
        var hp = rig.Alive().ToDictionary(z => z.kind, z => z.initHP);
        Assert.Equal(600f, hp[YLZombie.Creeper]);
        Assert.Equal(200f, hp[YLZombie.Walker]);
        Assert.Equal(100f, hp[YLZombie.Skinner]);
        Assert.Equal(400f, hp[YLZombie.Swat]);
        Assert.Equal(100f, hp[YLZombie.Boomer]);
    }

    /// <summary>
    /// A kind without a resource maps to None instead of failing, as the WhiteWidow row shows, so a
    /// caller has to be ready for that answer.
    /// </summary>
    [Theory]
    [InlineData(YLZombie.Creeper, YLResName.Creeper)]
    [InlineData(YLZombie.Walker, YLResName.Walker)]
    [InlineData(YLZombie.Skinner, YLResName.Skinner)]
    [InlineData(YLZombie.Swat, YLResName.Swat)]
    [InlineData(YLZombie.Boomer, YLResName.Boomer)]
    [InlineData(YLZombie.Nemesis, YLResName.Nemesis)]
    [InlineData(YLZombie.Witcher, YLResName.Witcher)]
    [InlineData(YLZombie.WhiteWidow, YLResName.None)]
    [InlineData(YLZombie.None, YLResName.None)]
    public void Each_kind_is_made_from_its_own_resource(YLZombie kind, YLResName expected)
    {
        Assert.Equal(expected, Prop.Ins.GetResourceName(kind));
    }
}
