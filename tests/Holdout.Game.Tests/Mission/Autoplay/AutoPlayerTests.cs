/*
 * Plays level one with the automatic player under one shortage or threat at a time: a crowd, low
 * health, an empty reserve, a dry gun. Each test prepares the profile after the rig has booted,
 * lets the runner play the mission, then reads the pilot's own counters beside the profile or the
 * player. Agreement between the two shows that the action really went through the game.
 */
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Mission.Autoplay;

/// <summary>The automatic player's housekeeping, each seen through what the game did with it.</summary>
public class AutoPlayerTests
{
    [Fact]
    public void Swamped_with_a_grenade_in_stock_it_throws_it_through_the_hud()
    {
        using var rig = new MissionRig();
        PlayerSave.Ins.grenadeNum = 1;
        int thrown = 0;
        // Counting the event separately proves the throw reached the game and was not merely
        // tallied by the pilot.
        EventManager.registerIfNotRegister(YLEvent.ThrowGrenade, _ => thrown++);

        // Any zombie anywhere counts as on top of the player, so the first one brings the throw.
        var record = rig.Runner.Play(1, () => new AutoPlayer { closeRange = 1000f, swampedCount = 1 });

        var pilot = (AutoPlayer)rig.Runner.Pilot!;
        Assert.Equal(1, pilot.grenadesThrown);
        Assert.Equal(1, thrown);
        Assert.Equal(0, PlayerSave.Ins.grenadeNum);
        Assert.True(record.win, record.ToJson());
    }

    [Fact]
    public void Nearly_dead_with_a_medkit_it_heals()
    {
        using var rig = new MissionRig();
        PlayerSave.Ins.medKitNum = 1;

        var record = rig.Runner.Play(1, () =>
        {
            // Health is lowered inside the factory because the player it needs belongs to the
            // mission that Play sets up.
            Controller.Ins.player!.SetCurHP(20);
            return new AutoPlayer();
        });

        Assert.Equal(1, ((AutoPlayer)rig.Runner.Pilot!).medkitsUsed);
        Assert.Equal(0, PlayerSave.Ins.medKitNum);
        Assert.True(record.win, record.ToJson());
        Assert.True(Controller.Ins.player!.GetCurHP() > 20);
    }

    [Fact]
    public void With_the_reserve_gone_and_no_other_gun_it_buys_rounds_and_fights_on()
    {
        using var rig = new MissionRig();
        // With every other gun unequipped, switching is no way out and buying is the only one
        // left.
        MissionRig.EquipOnly(YLGun.Glock, reserve: 0);
        long dollars = PlayerSave.Ins.dollar;
        var config = Configurator.Ins.GetGunConfig(YLGun.Glock)!;

        var record = rig.Runner.Play(1, () => new AutoPlayer());

        int bought = ((AutoPlayer)rig.Runner.Pilot!).ammoBought;
        Assert.InRange(bought, 1, int.MaxValue);
        // The count is in rounds, each costing bulletPrice. The mission's own dollars are paid
        // into the shell's coins, so they do not disturb this sum.
        Assert.Equal(dollars - (long)bought * config.bulletPrice, PlayerSave.Ins.dollar);
        Assert.True(record.win, record.ToJson());
    }

    [Fact]
    public void With_the_gun_in_hand_dry_it_switches_to_the_other()
    {
        using var rig = new MissionRig();
        PlayerSave.Ins.GetGunSave(YLGun.Glock)!.currentBullet = 0;

        var record = rig.Runner.Play(1, () => new AutoPlayer());

        Assert.InRange(((AutoPlayer)rig.Runner.Pilot!).switches, 1, int.MaxValue);
        Assert.Equal(YLGun.P90, Controller.Ins.player!.GetUsingGunName());
        Assert.True(record.win, record.ToJson());
    }
}
