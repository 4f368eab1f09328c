/*
 * Checks that the right forefinger follows the gun's animation: on the trigger when idle, away
 * during the reload and back afterwards. Each rig's prefab is instantiated alone in a headless
 * host, and its animator is driven by triggers while simulated time runs. Gap turns the pose into
 * one distance, which is compared at the three moments.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Assets;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Content;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Content.Guns;

/// <summary>The right hand on every gun: a part of its own on the grip, its forefinger on the trigger unless the gun is being reloaded.</summary>
public class TriggerFingerTests
{
    public static TheoryData<string> Rigs => new(GunRigs.All.Select(r => r.Name));

    // How near the finger comes to the trigger: its closest corner, in the gun body's space.
    static float Gap(Transform gun, Transform finger, Vector3 trigger)
    {
        var mesh = finger.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        // Takes the finger's vertices to world space and then into the gun's, in that order, so
        // the gun's own movement in the animation does not change the distance.
        var toGun = finger.LocalToWorldMatrix * gun.WorldToLocalMatrix;
        return mesh.Positions.Min(p => Vector3.Distance(Vector3.Transform(p, toGun), trigger));
    }

    [Theory, MemberData(nameof(Rigs))]
    public void The_forefinger_rests_on_the_trigger_leaves_it_for_the_reload_and_comes_back(string name)
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAll();
        GameLayers.Define();
        // Single also fails when two rigs share a name.
        var rig = GunRigs.All.Single(r => r.Name == name);
        var root = Resources.Load<Prefab>(rig.Path)!.Instantiate();
        var gun = root.Transform.FindDeep(GunParts.Gun)!;
        var hand = root.Transform.FindDeep(GunParts.RightArm)!;
        var finger = root.Transform.FindDeep(GunParts.TriggerFinger)!;
        Assert.Same(gun, hand.Parent);
        Assert.NotNull(hand.GameObject.GetComponent<MeshRenderer>()?.Mesh);
        Assert.Same(gun.GameObject.GetComponent<MeshRenderer>()!.Mesh, rig.Meshes.Body);   // the body alone, as the shop shows it

        var animator = root.GetComponent<Animator>()!;
        root.GetComponent<BaseGun>()!.PerformShowUp();
        host.RunSeconds(0.8f);
        Assert.Equal(GunAnim.IdleHash, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        // On the trigger means closer than 0.006, off it means farther than 0.015. The space
        // between keeps a barely moved finger from passing as either.
        Assert.True(Gap(gun, finger, rig.Trigger) < 0.006f, $"{name}: the finger {Gap(gun, finger, rig.Trigger)} from the trigger");

        // A shotgun reload runs in stages and is measured just after the opening one. Other guns
        // are measured halfway through their single reload.
        bool shotgun = rig.Reload == ReloadStyle.Shotgun;
        animator.SetTrigger(GunAnim.TriggerReload);
        host.RunSeconds(shotgun ? GunClips.OpenLength + 0.1f : rig.ReloadLength * 0.5f);
        Assert.True(Gap(gun, finger, rig.Trigger) > 0.015f, $"{name}: the finger stays on the trigger through the reload");

        // The shotgun needs this second trigger to finish its reload; the others return to idle by
        // themselves.
        if (shotgun) animator.SetTrigger(GunAnim.TriggerReload3);
        Assert.True(host.Until(() => animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == GunAnim.IdleHash, 4f), $"{name}: back to idle");
        host.RunFrames(2);
        Assert.True(Gap(gun, finger, rig.Trigger) < 0.006f, $"{name}: the finger back on the trigger");
    }
}
