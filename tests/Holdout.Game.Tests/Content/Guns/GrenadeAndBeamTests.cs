/*
 * Plays the grenade throw and the Tesla beam with their real models and measures where things are
 * after a given time. The throw test compares the grenade's Z position at points of the swing, and
 * the beam test compares the crackling arc with the straight line it follows. Both rely on content
 * being registered before anything is built or loaded, and on frames being run after a change
 * before its result is read.
 */
using System.Numerics;
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content;
using Holdout.Game.Content.Prefabs.Guns;

namespace Holdout.Game.Tests.Content.Guns;

public class GrenadeAndBeamTests
{
    [Fact]
    public void The_throwing_hand_holds_the_grenade_and_swings_it_forward_by_the_release()
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAll();
        var thrower = new GameObject("GrenadeThrower");
        GrenadeHandModel.Build(thrower.Transform);
        var component = thrower.AddComponent<GrenadeThrower>();
        // The hand is hidden before the first frame, so the grenade has to be found without the
        // thrower being on show.
        thrower.SetActive(false);
        host.RunFrames(1);
        Assert.NotNull(component.grenade);
        Assert.Equal(GrenadeThrower.HELD_GRENADE, component.grenade!.Name);

        thrower.SetActive(true);
        // The swing is sampled at 0.7 s and again at ReleaseAt, as the second wait runs only the
        // remainder. ReleaseAt must therefore stay above 0.7.
        host.RunSeconds(0.7f);
        float wound = component.grenade.Transform.Position.Z;
        host.RunSeconds(GrenadeHandModel.ReleaseAt - 0.7f);
        float released = component.grenade.Transform.Position.Z;
        Assert.True(released > wound + 0.2f, $"the hand swings the grenade forward ({wound} to {released})");

        // Shown again for the next throw, it starts from the beginning, not from where it stopped.
        thrower.SetActive(false);
        thrower.SetActive(true);
        host.RunFrames(1);
        Assert.True(component.grenade.Transform.Position.Z < released - 0.2f);
    }

    [Fact]
    public void The_beam_crackles_along_its_line_and_hums_only_while_it_is_shown()
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAll();
        var gun = Resources.Load<Prefab>(GunRigs.TESLA_PATH)!.Instantiate();
        var fx = gun.GetComponentInChildren<TeslaBeamFx>(true)!;
        var beam = fx.beam!;
        // The gun hangs under an object tagged as the main camera, so there is an eye to aim from
        // when the trigger is pulled.
        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        gun.Transform.SetParent(eye.Transform, false);
        host.RunFrames(2);
        Assert.False(beam.GameObject.ActiveSelf);
        gun.GetComponent<GunTesla>()!.PullTrigger();
        host.RunFrames(3);
        Assert.True(beam.GameObject.ActiveSelf);
        var arc = fx.arc!;
        // The arc may wander in the middle, but its first and last points must meet the ends of
        // the beam.
        Assert.True(Vector3.Distance(beam.GetPosition(0), arc.GetPosition(0)) < 1e-4f);
        Assert.True(Vector3.Distance(beam.GetPosition(1), arc.GetPosition(TeslaBeamFx.ARC_POINTS - 1)) < 1e-4f);
        float stray = 0f;
        // The end points are left out because they are pinned to the beam and would add nothing.
        for (int i = 1; i < TeslaBeamFx.ARC_POINTS - 1; i++)
        {
            var p = arc.GetPosition(i);
            var a = beam.GetPosition(0);
            var along = Vector3.Normalize(beam.GetPosition(1) - a);
            // Takes away the part of the offset that runs along the beam and measures what is
            // left, the sideways distance. With the beam along z, an offset of (3, 0, 4) leaves
            // (3, 0, 0), a stray of 3.
            stray = MathF.Max(stray, (p - a - along * Vector3.Dot(p - a, along)).Length());
        }
        // The lower bound rejects a perfectly straight arc, the upper one an arc that leaves the
        // beam too far.
        Assert.InRange(stray, 0.001f, TeslaBeamFx.STRAY * 1.5f);
        var hum = beam.GameObject.GetComponent<AudioSource>()!;
        Assert.True(hum.IsPlaying);
        Assert.True(hum.Loop);
        gun.GetComponent<GunTesla>()!.ReleaseTrigger();
        host.RunFrames(1);
        Assert.False(beam.GameObject.ActiveSelf);
        Assert.False(hum.IsPlaying);
    }
}
