/*
 * Plays whole missions headlessly and compares the record with what the map document, the gun
 * table and the profile say it should be. Three kinds of play are used: a scripted pilot that
 * shoots heads, the automatic player, and no pilot at all, which loses. Expected numbers are
 * computed from the loaded data, so they follow changes to the balance. Coins, gold and experience
 * are read before a mission, because the payout happens while Play runs.
 */
using Holdout.Engine.Preferences;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class MissionRunTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shooting_every_zombie_in_the_head_wins_level_one_with_its_kills_head_shots_and_rewards(bool boosts)
    {
        using var rig = new MissionRig();
        if (boosts)
        {
            // The shell's dollar and experience items, switched on as its weapon panel stores them.
            PlayerPrefs.SetInt(IngameHUD.SaveSkinName + 2, 2);
            PlayerPrefs.SetInt(IngameHUD.SaveSkinName + 3, 2);
        }
        int coinsBefore = BrawnManager.Ins.Coins;
        long goldBefore = PlayerSave.Ins.gold, expBefore = PlayerSave.Ins.exp;

        var record = rig.Runner.Play(1, () => new ScriptedPlayer());

        var map = MissionRig.Map(1);
        var glock = Configurator.Ins.GetGunConfig(YLGun.Glock)!.baseGunProperties;
        // A walker has 100 health times the map's multiplier, and the scripted pilot shoots only
        // heads, which take double damage.
        float walkerHp = map.spawnData.hitPointMul * 100f;
        // Rounded up because a partly needed shot is still a whole one: 150 health against 40
        // damage would be 150 / 80 = 1.875, so 2 shots.
        int shotsPerWalker = (int)MathF.Ceiling(walkerHp / (glock.dmg * 2f));
        int kills = MissionRig.ZombieCount(1);
        // The boosts double dollars and experience only; the gold assertion below therefore
        // carries no factor.
        int factor = boosts ? 2 : 1;

        Assert.True(record.win);
        Assert.True(record.Ended);
        Assert.Equal(kills, record.kills);
        Assert.Equal(kills * shotsPerWalker, record.headShots);
        // The pilot's own count of aimed shots must equal the game's count of head hits, so none
        // missed or hit a body.
        Assert.Equal(((ScriptedPlayer)rig.Runner.Pilot!).shotsAtSpots, record.headShots);
        Assert.Equal(map.reward.dollar * factor, record.dollar);
        Assert.Equal(map.reward.gold, record.gold);
        Assert.Equal(map.reward.exp * factor, record.exp);
        Assert.Equal(1, rig.Runner.EndsAnnounced);

        Assert.Equal(coinsBefore + record.dollar, BrawnManager.Ins.Coins);
        Assert.Equal(goldBefore + record.gold, PlayerSave.Ins.gold);
        Assert.Equal(expBefore + record.exp, PlayerSave.Ins.exp);
        // The profile stores level 1 as index 0, which moves the next unfinished level on to 2.
        Assert.Contains(0, PlayerSave.Ins.listFinishedMissionsIdx);
        Assert.Equal(2, MissionRunner.NextUnfinishedLevel());
    }

    [Fact]
    public void Shooting_nothing_loses_level_one_to_the_blows_for_a_tenth_of_its_rewards_and_ends_once()
    {
        using var rig = new MissionRig();
        // No pilot factory is passed, so no shot is fired and the mission runs until the player is
        // dead.
        var record = rig.Runner.Play(1);

        var map = MissionRig.Map(1);
        Assert.False(record.win);
        Assert.True(record.Ended);
        Assert.Equal(0, record.kills);
        Assert.Equal(0, record.headShots);
        // The tenth is truncated, not rounded: a reward of 15 would pay 1. Gold is not reduced but
        // withheld altogether.
        Assert.Equal((int)(0.1f * map.reward.dollar), record.dollar);
        Assert.Equal((int)(0.1f * map.reward.exp), record.exp);
        Assert.Equal(0, record.gold);
        Assert.Equal(0, Controller.Ins.player!.GetCurHP());
        Assert.Empty(PlayerSave.Ins.listFinishedMissionsIdx);
        // A loss leaves the finished list empty, so the same level is offered again.
        Assert.Equal(1, MissionRunner.NextUnfinishedLevel());

        // The zombies go on striking the dead player; the mission stays lost once.
        var result = MissionResultData.Ins;
        // The payout has already been made here, so any later change would mean the mission was
        // paid twice.
        int coins = BrawnManager.Ins.Coins;
        rig.Host.RunSeconds(10f);
        Assert.Equal(1, rig.Runner.EndsAnnounced);
        Assert.False(result.isWin);
        Assert.Equal(record.dollar, result.totalRewardDollar);
        Assert.Equal(coins, BrawnManager.Ins.Coins);
    }

    [Fact]
    public void The_automatic_player_wins_level_one_with_a_new_players_glock_and_p90()
    {
        using var rig = new MissionRig();
        Assert.Equal(YLGun.Glock, PlayerSave.Ins.GetGunAtSlot(1));
        Assert.Equal(YLGun.P90, PlayerSave.Ins.GetGunAtSlot(2));

        var record = rig.Runner.Play(1, () => new AutoPlayer());

        Assert.True(record.win, record.ToJson());
        Assert.Equal(MissionRig.ZombieCount(1), record.kills);
        // The automatic player is not expected to hit only heads, so at least one is enough.
        Assert.InRange(record.headShots, 1, int.MaxValue);
        Assert.True(Controller.Ins.player!.IsAlive());
    }

    public static TheoryData<YLGun> Guns()
    {
        var data = new TheoryData<YLGun>();
        foreach (var g in new[] { YLGun.M4A1, YLGun.AK47, YLGun.Glock, YLGun.KSG, YLGun.P90, YLGun.P90VIP, YLGun.AK47VIP, YLGun.M4A1VIP })
            data.Add(g);
        return data;
    }

    [Theory, MemberData(nameof(Guns))]
    public void The_automatic_player_wins_the_first_levels_with_each_gun_alone(YLGun gun)
    {
        using var rig = new MissionRig();
        // Done once before the loop: the three levels are played on one profile, in order.
        MissionRig.EquipOnly(gun);

        for (int level = 1; level <= 3; level++)
        {
            var record = rig.Runner.Play(level, () => new AutoPlayer());
            Assert.True(record.win, $"{gun}, level {level}: {record.ToJson()}");
            // The gun in hand must still be the one under test, or a win would say nothing about
            // it.
            Assert.Equal(gun, Controller.Ins.player!.GetUsingGunName());
            Assert.Equal(MissionRig.ZombieCount(level), record.kills);
        }
    }

    [Fact]
    public void With_no_gun_in_hand_the_scripted_player_shoots_with_the_debug_shooter_and_wins()
    {
        using var rig = new MissionRig();
        // With nothing equipped the mission gives the player no gun, which makes the scripted
        // pilot fall back on the debug shooter.
        foreach (var g in PlayerSave.Ins.listOwnedGun) g.equipped = false;

        var record = rig.Runner.Play(1, () => new ScriptedPlayer());

        // The shooter is a component on the pilot's own object, so it is reached through the
        // pilot.
        var shooter = rig.Runner.Pilot!.GetComponent<DebugShooter>();
        Assert.NotNull(shooter);
        Assert.Null(Controller.Ins.player!.GetUsingGun());
        float walkerHp = MissionRig.Map(1).spawnData.hitPointMul * 100f;
        // The same sum as for the Glock, with the debug shooter's damage in place of the gun's.
        int shotsPerWalker = (int)MathF.Ceiling(walkerHp / (shooter!.damage * 2f));
        Assert.True(record.win, record.ToJson());
        Assert.Equal(MissionRig.ZombieCount(1), record.kills);
        Assert.Equal(record.kills * shotsPerWalker, record.headShots);
        // Equal counts mean that every shot fired struck a head.
        Assert.Equal(record.headShots, shooter.shotsFired);
    }

    [Fact]
    public void A_mission_still_running_at_the_time_cap_is_given_up_unpaid()
    {
        using var rig = new MissionRig();
        int coins = BrawnManager.Ins.Coins;
        // Five seconds are too short for an idle player to be killed, so the cap comes first.
        rig.Runner.MaxSeconds = 5f;

        var record = rig.Runner.Play(1);

        Assert.False(record.Ended);
        Assert.False(record.win);
        // The cap is noticed on a frame boundary, hence the tenth of a second of slack.
        Assert.InRange(record.seconds, 5.0, 5.1);
        // Giving up announces neither success nor failure, and the payout hangs on those, so the
        // coins stay as they were.
        Assert.Equal(0, rig.Runner.EndsAnnounced);
        Assert.Equal(coins, BrawnManager.Ins.Coins);
    }
}
