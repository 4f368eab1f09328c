/*
 * Tests the pump shotgun, whose reload runs Reload1, then Reload2 once per shell, then Reload3
 * back to Idle. The tests set the clip and reserve directly, start the reload through the HUD and
 * step the host, reading the animator state, the recorded reload events and the sounds played.
 * Others check the shot itself: its force, its sounds and that steady fire allocates no memory.
 */
using Holdout.Game.Core;
using System.Numerics;
using Holdout.Game.Combat;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class ShotgunTests
{
    /// <summary>
    /// Steps frame by frame at 60 a second and notes the state only when it differs from the last
    /// one noted, so 1.5 s is 90 frames and several Reload2 passes in a row give one entry.
    /// </summary>
    static List<string> RunStates(GunRig rig, float seconds)
    {
        var states = new List<string>();
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            rig.Host.RunFrames(1);
            if (states.Count == 0 || states[^1] != rig.State) states.Add(rig.State);
        }
        return states;
    }

    [Fact]
    public void The_pump_shotguns_shots_into_a_zombie_allocate_nothing()
    {
        using var rig = new GunRig(YLGun.KSG, reserve: 100_000, recordShots: false);
        // The huge hit points keep the zombie alive through the whole run, so no death is
        // measured. Floats near 1e9 lie 64 apart, so a blow under 32 would vanish in rounding and
        // the hit check below would fail.
        var zombie = rig.Zombie(new Vector3(0, 0, 5), hp: 1e9f);
        zombie.Transform.Position = new Vector3(0, 0.6f, 5);   // its spine in the centre of the view
        zombie.animator!.Enabled = false;   // it stands and takes the shots: its blows on the player are not the shots' bytes
        rig.Firing.remainBulletCount = 1000;   // no reload comes in: only the shots are measured
        for (int i = 0; i <= 1000; i++) EventManager.Boxed(i);   // each count's box is made once, as a real clip's are
        rig.Hold();   // held fire: a shot whenever the pump allows
        // A warm-up: what is allocated once, on first use, is out of the way before the
        // measurement.
        rig.Host.RunSeconds(4f);
        int shots = 0;
        EventManager.registerIfNotRegister(YLEvent.OnBulletOut, _ => shots++);
        // The test's recording sound backend at its full size, so the growth of its list is not counted.
        for (int i = 0; i < Holdout.Engine.Sound.NullAudioBackend.MaxEvents; i++) SoundPlayer.PlayAtPath(GunPaths.KSGShoot);
        Holdout.Engine.Sound.Audio.Recorder!.ClearEvents();
        rig.Host.RunSeconds(1f);
        float hp = zombie.hp;

        var probe = new Holdout.Engine.AllocationProbe();
        rig.Host.World.Probe = probe;
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Host.RunSeconds(16f);
        // The counter is cumulative and belongs to this thread, so tests running on other threads
        // do not disturb it; what the probe itself allocated is taken off.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before - probe.Overhead;
        rig.Host.World.Probe = null;

        Assert.True(shots >= 5, $"{shots} shots in 16 s");
        // Guards against an empty success: shots that missed would not exercise the hit code at
        // all.
        Assert.True(zombie.hp < hp, "the shots reached the zombie");
        Assert.True(bytes == 0, $"{bytes} bytes in {shots} shots: {string.Join(", ", probe.Sorted().Select(p => $"{p.Key}: {p.Value}"))}");
    }

    [Fact]
    public void A_reload_loads_shell_by_shell_until_the_clip_is_full()
    {
        using var rig = new GunRig(YLGun.KSG, reserve: 10);
        rig.Firing.remainBulletCount = 2;
        rig.Hud.reload!();
        var states = new List<string>();
        float? reload3End = null, opened = null;
        for (int i = 0; i < 6 * 60; i++)
        {
            rig.Host.RunFrames(1);
            var s = rig.State;
            if (states.Count == 0 || states[^1] != s) states.Add(s);
            if (reload3End == null && states.Contains(GunAnim.Reload3) && s == GunAnim.Idle) reload3End = rig.Host.World.Clock.Time;
            // Takes the first frame with the door open. A door open during the reload would give a
            // time before reload3End and a negative difference, so the range below also proves
            // that it stayed shut until about 0.2 s after Reload3.
            if (opened == null && rig.Firing.trapDoorOpen) opened = rig.Host.World.Clock.Time;
        }
        int passes = GunRig.Played(YLSound.KSG_PutBulletIn);

        Assert.Equal(new[] { GunAnim.Reload1, GunAnim.Reload2, GunAnim.Reload3, GunAnim.Idle }, states);
        Assert.Equal(4, passes);
        // Four passes take the clip from 2 to 6, one shell each, and the reserve from 10 to 6.
        Assert.Equal(new[] { new[] { 3, 1 }, new[] { 4, 1 }, new[] { 5, 1 }, new[] { 6, 1 } }, rig.Reloaded);
        Assert.Equal(6, rig.Reserve(YLGun.KSG));
        Assert.NotNull(opened);
        Assert.InRange(opened!.Value - reload3End!.Value, 0.15f, 0.25f);
    }

    [Fact]
    public void With_one_shell_in_reserve_the_passes_go_on_empty_until_fire_is_pressed()
    {
        using var rig = new GunRig(YLGun.KSG, reserve: 1);
        rig.Firing.remainBulletCount = 2;
        rig.Hud.reload!();
        // 3.2 s: Reload1 takes 0.4 s and leaves room for seven passes of 0.4 s. Only the first
        // finds a shell; the bound of six sounds leaves one pass of slack.
        rig.Host.RunSeconds(TestGuns.ShellPass * 8);

        Assert.Equal(GunAnim.Reload2, rig.State);
        Assert.Equal(new[] { new[] { 3, 1 } }, rig.Reloaded);
        Assert.True(GunRig.Played(YLSound.KSG_PutBulletIn) >= 6);   // every pass has its sound, loading or not
        Assert.Equal(0, rig.Reserve(YLGun.KSG));

        rig.Hold();
        // 0.9 s covers the rest of the running pass and Reload3, at most 0.4 s each.
        rig.Host.RunSeconds(TestGuns.ShellPass + 0.5f);
        Assert.Equal(GunAnim.Idle, rig.State);
        Assert.Equal(3, rig.Firing.GetRemainBullet());
    }

    [Fact]
    public void Fire_during_the_shell_passes_ends_the_reload_with_what_is_loaded_and_does_not_shoot()
    {
        using var rig = new GunRig(YLGun.KSG, reserve: 10);
        rig.Firing.remainBulletCount = 2;
        rig.Hud.reload!();
        Assert.True(rig.Host.Until(() => rig.Reloaded.Count == 1, 3f));   // 3 shells now
        // Press and release come with no frame between them, so the press alone must be remembered
        // until the running pass ends.
        rig.Hold();
        rig.Release();
        var states = RunStates(rig, 1.5f);

        Assert.Equal(new[] { GunAnim.Reload2, GunAnim.Reload3, GunAnim.Idle }, states);
        Assert.Equal(3, rig.Firing.GetRemainBullet());
        Assert.Empty(rig.BulletOut);
        Assert.True(rig.Firing.trapDoorOpen);
    }

    [Fact]
    public void The_slug_carries_a_force_along_the_shot_and_the_pump_plays_its_sound()
    {
        using var rig = new GunRig(YLGun.KSG);
        rig.Hold();
        rig.Host.RunFrames(10);
        var hit = Assert.Single(rig.Hits);
        var force = Assert.IsType<Vector3>(hit.tagData![HitInfo.bulletForce]);
        Assert.Equal(200f, force.Length(), 2);
        // With a length of 200, a Z above 199 leaves less than 20 for the sideways part.
        Assert.True(force.Z > 199f);   // the first shot goes straight down the view
        Assert.Equal(1, GunRig.Played(YLSound.KSG_ReloadAfterShoot));
        Assert.Equal(1, GunRig.Played(GunPaths.KSGShoot));
    }
}
