using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Mission;

/// <summary>
/// The steady state of a played mission makes no garbage: once every pool has what it needs, frames of walking,
/// attacking, blows on the player and shots into zombies allocate nothing.
/// </summary>
public class MissionAllocationTests
{
    static readonly YLResName[] kinds = { YLResName.Walker, YLResName.Skinner, YLResName.Swat };

    [Fact]
    public void Zombies_attacking_the_player_allocate_nothing_after_warm_up()
    {
        using var rig = new PlayedMissionRig();
        for (int i = 0; i < 6; i++) rig.SpawnWalker(kinds[i % 3], behind: 1f + i % 2, aside: i - 2.5f);
        rig.Host.RunSeconds(15f);
        int blowsBefore = rig.Blows;

        var (bytes, parts) = rig.Allocated(() => rig.Host.RunSeconds(20f));

        Assert.True(rig.Blows - blowsBefore >= 6, $"only {rig.Blows - blowsBefore} blows in 20 s");
        Assert.True(bytes == 0, $"{bytes} bytes in 20 s of attacks: {PlayedMissionRig.Describe(parts)}");
    }

    [Fact]
    public void Zombies_walking_to_the_player_allocate_nothing_after_their_first_second()
    {
        using var rig = new PlayedMissionRig();
        var walkers = new List<Walker>();
        for (int i = 0; i < 6; i++) walkers.Add(rig.SpawnWalker(kinds[i % 3], behind: 14f, aside: i - 2.5f));
        rig.Host.RunSeconds(1f);

        var (bytes, parts) = rig.Allocated(() => rig.Host.RunSeconds(3f));

        Assert.All(walkers, w => Assert.False(w.reachedDestination));
        Assert.All(walkers, w => Assert.True(w.agent!.Velocity.Length() > 0.1f, "standing still"));
        Assert.True(bytes == 0, $"{bytes} bytes in 3 s of walking: {PlayedMissionRig.Describe(parts)}");
    }

    [Theory]
    [InlineData(YLResName.Walker)]
    [InlineData(YLResName.Swat)]
    public void A_zombie_s_arrival_and_first_attacks_allocate_nothing(YLResName kind)
    {
        using var rig = new PlayedMissionRig();
        EventManager.fire(YLEvent.PlayerGetHit, Walker.CreatePlayerGetHitInfo(nameof(YLZombie.Walker)));   // the player's first hit, not the zombie's
        rig.Host.RunSeconds(1f);
        // The mission's first zombie of its kind, as a player meets it: its animator resolves its events' receivers
        // when it binds its bones, so its first blow finds them made.
        var zombie = rig.SpawnWalker(kind, behind: 1.5f);
        rig.Host.RunFrames(3);   // its first frame gathers its parts
        Assert.False(zombie.reachedDestination);
        int blows = rig.Blows;

        // Arrival, the attack cycle's first entries, the attack clip's first blow and its red flash.
        Holdout.Engine.Log.ClearRecent();
        int collections = GC.CollectionCount(0);
        var (bytes, parts) = rig.Allocated(() => rig.Host.RunSeconds(9f));

        Assert.True(zombie.reachedDestination);
        Assert.True(rig.Blows - blows >= 2, $"{rig.Blows - blows} blows");
        // With what the log said and whether the collector ran meanwhile: a failure seen once in CI (6.5 KB) was never
        // reproduced, and its message had only the parts.
        Assert.True(bytes == 0, $"{bytes} bytes for a zombie's first blows: {PlayedMissionRig.Describe(parts)}; " +
            $"{GC.CollectionCount(0) - collections} collections; said: {string.Join(" | ", Holdout.Engine.Log.Recent.Select(l => l.Text))}");
    }

    [Fact]
    public void A_blow_on_the_player_allocates_nothing()
    {
        using var rig = new PlayedMissionRig();
        var zombie = rig.SpawnWalker(YLResName.Walker, behind: 1f);
        void Blows()
        {
            for (int i = 0; i < 20; i++)
            {
                zombie.OnHit();
                rig.Host.RunFrames(40);   // the red flash comes and goes
            }
        }
        Blows();
        int hp = rig.Player.GetCurHP();
        int blows = rig.Blows;

        var (bytes, parts) = rig.Allocated(Blows);

        // The zombie goes on attacking by itself meanwhile: at least our twenty landed, each of a walker's 8.
        Assert.True(rig.Blows - blows >= 20);
        Assert.True(rig.Player.GetCurHP() <= hp - 20 * 8, $"hp {hp} -> {rig.Player.GetCurHP()}");
        Assert.True(bytes == 0, $"{bytes} bytes for 20 blows: {PlayedMissionRig.Describe(parts)}");
    }

    [Theory]
    [InlineData("Hip")]
    [InlineData("Head")]
    [InlineData("LeftUpLeg")]
    public void A_shot_into_a_zombie_that_does_not_kill_allocates_nothing(string bone)
    {
        using var rig = new PlayedMissionRig();
        var zombie = rig.SpawnWalker(YLResName.Swat, behind: 1f);
        rig.Host.RunSeconds(3f);
        var shot = PlayedMissionRig.ShotAt(zombie, bone, damage: 0.001f);
        void Volley()
        {
            // Six shots a second for three seconds: more splashes in view than any earlier volley left in the pool.
            for (int i = 0; i < 18; i++)
            {
                EventManager.fire(YLEvent.GunHit, shot);
                rig.Host.RunFrames(10);
            }
        }
        Volley();
        Volley();
        rig.Host.RunSeconds(3f);

        var (bytes, parts) = rig.Allocated(Volley);
        // A head shot counts into the quests, so the profile's save tick writes it (one string a second): not the shot's.
        bytes -= parts["call 'SaveData'"];

        Assert.False(zombie.IsDead());
        Assert.True(zombie.hp < zombie.initHP);
        Assert.True(bytes == 0, $"{bytes} bytes for 18 shots into {bone}: {PlayedMissionRig.Describe(parts)}");
    }
}
