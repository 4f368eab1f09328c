/*
 * Drives a GunModelWorld through its HUD callbacks, fire, release and reload, and lets the host
 * run while the model's animator does its work. Results are read from the list of played clip
 * names, the bullets taken, the firing component's ammunition and the current animator state.
 * Since that list keeps growing during a test, checks on a later step either skip what was played
 * before or count a clip that belongs to that step. The launcher is the exception, fired by a
 * direct call on the gun.
 */
using Holdout.Game.Combat;
using Holdout.Game.Content.Audio.Guns;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Guns;

/// <summary>The real models driven by the real guns: shots follow bullets, reload sounds follow the clip's moments.</summary>
public class GunModelPlayTests
{
    [Theory]
    [InlineData(YLGun.AK47, "AK47_Fire")]
    [InlineData(YLGun.AK47VIP, "AK47_Fire")]
    [InlineData(YLGun.M4A1, "M4A1_Fire")]
    [InlineData(YLGun.M4A1VIP, "M4A1_Fire")]
    [InlineData(YLGun.P90, "P90_Fire")]
    [InlineData(YLGun.P90VIP, "P90_Fire")]
    [InlineData(YLGun.Glock, "Glock_Fire")]
    [InlineData(YLGun.KSG, "KSG_Fire")]
    public void Holding_fire_makes_one_shot_per_bullet_taken(YLGun kind, string fireClip)
    {
        using var w = new GunModelWorld(kind);
        float fireRate = w.Gun.GetFireRate();
        w.Hud.fire!();
        w.Host.RunSeconds(1.5f);
        w.Hud.release!();
        // The last shot may still be playing at release, so the count waits until the gun is idle
        // again.
        Assert.True(w.Host.Until(() => w.Gun.IsAnimating(GunAnim.IdleHash), 2f), "back to idle after the last shot");

        int shots = GunModelWorld.Played().Count(c => c == fireClip);
        Assert.Equal(w.BulletsTaken.Count, shots);
        // Uses 1.4 s of the 1.5 s held, leaving a little slack for frame timing. At 0.5 s per shot
        // that is 2.8, cut down to at least 2 shots.
        Assert.True(shots >= (int)(1.4f / fireRate), $"{shots} shots in 1.5 s at {fireRate} s apart");
    }

    [Theory]
    [InlineData(YLGun.AK47, YLSound.AK47_ReloadClipOut, YLSound.AK47_ReloadClipIn, YLSound.AK47_ReloadDeploy)]
    [InlineData(YLGun.M4A1, YLSound.M4A1_ReloadClipOut, YLSound.M4A1_ReloadClipIn, YLSound.M4A1_ReloadDeploy)]
    [InlineData(YLGun.P90, YLSound.P90_ClipOut, YLSound.P90_ClipIn, YLSound.P90_Deploy)]
    [InlineData(YLGun.Glock, YLSound.Glock_ReloadClipOut, YLSound.Glock_ReloadClipIn, YLSound.Glock_ReloadDeploy)]
    public void A_reload_plays_clip_out_clip_in_and_deploy_once_each_and_refills_the_clip(YLGun kind, YLSound @out, YLSound @in, YLSound deploy)
    {
        using var w = new GunModelWorld(kind);
        var firing = ((BulletGun)w.Gun).firingComp!;
        w.Hud.fire!();
        w.Host.RunSeconds(0.4f);
        w.Hud.release!();
        w.Host.RunSeconds(0.3f);
        // The reload needs something to refill; with a full clip the later check would prove
        // nothing.
        Assert.False(firing.IsMaxBullet());
        // Marks the end of the firing sounds, so that only what the reload adds is examined.
        int before = GunModelWorld.Played().Count;

        w.Hud.reload!();
        w.Host.RunSeconds(w.Gun.GetAnimReloadLen() + 0.4f);

        var names = new[] { @out.ToString(), @in.ToString(), deploy.ToString() };
        // Other sounds are filtered out but order and repeats are kept, so a doubled or swapped
        // sound fails the comparison.
        var played = GunModelWorld.Played().Skip(before).Where(names.Contains).ToArray();
        Assert.Equal(names, played);
        Assert.True(firing.IsMaxBullet());
        Assert.Equal(GunAnim.Idle, w.State);
    }

    [Fact]
    public void The_shotgun_pumps_after_each_shot_and_reloads_shell_by_shell_back_to_idle()
    {
        using var w = new GunModelWorld(YLGun.KSG);
        var firing = ((BulletGun)w.Gun).firingComp!;
        w.Hud.fire!();
        w.Host.RunFrames(2);
        w.Hud.release!();
        // Waits out the interval between shots, plus a margin, so that the second pull can fire.
        w.Host.RunSeconds(w.Gun.GetFireRate() + 0.1f);
        w.Hud.fire!();
        w.Host.RunFrames(2);
        w.Hud.release!();
        w.Host.RunSeconds(1f);
        Assert.Equal(2, GunModelWorld.Played().Count(c => c == nameof(YLSound.KSG_ReloadAfterShoot)));
        // Read before the reload starts, as it decides how many shells have to go in.
        int left = firing.GetRemainBullet();

        w.Hud.reload!();
        // Both conditions are needed: idle alone could be true before the reload begins, and a
        // full clip alone comes before the closing stage ends.
        Assert.True(w.Host.Until(() => w.State == GunAnim.Idle && firing.IsMaxBullet(), 10f));
        // One sound per missing shell: if the two shots took one each, two are expected.
        Assert.Equal(firing.clipSize - left, GunModelWorld.Played().Count(c => c == nameof(YLSound.KSG_PutBulletIn)));
    }

    [Fact]
    public void The_launcher_fires_its_grenade_from_the_launch_hole_with_its_sound_and_kick()
    {
        using var w = new GunModelWorld(YLGun.M4A1VIP);
        var gun = (GunM4A1VIP)w.Gun;
        Assert.True(gun.FireGrenade());
        w.Host.RunFrames(3);
        Assert.Equal(GunAnim.Ability, w.State);
        Assert.Contains(nameof(YLSound.M4A1_GreLaunch), GunModelWorld.Played());
        var grenade = Holdout.Engine.SceneGraph.GameObject.Find("Grenade");
        Assert.NotNull(grenade);
        // Long enough both for the launch animation to return to idle and for the grenade to
        // explode.
        w.Host.RunSeconds(2.2f);
        Assert.Equal(GunAnim.Idle, w.State);
        Assert.Contains(nameof(YLSound.GrenadeBoom), GunModelWorld.Played());
        Assert.NotNull(Holdout.Engine.SceneGraph.GameObject.Find("GrenadeExplo"));
        _ = GunSoundContent.Sounds;
    }
}
