/*
 * Sets off each kind of explosion near the player in a played mission and checks that the view
 * shakes while the aim holds still. Blast triggers the chosen explosion; the test then steps the
 * host frame by frame, measuring the angle between the camera and the aim node above it. Once the
 * shake has died down, both must be back where they were.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Mission;

public class BlastShakeTests
{
    static void Blast(PlayedMissionRig rig, string what)
    {
        // A name with no case sets nothing off, and the lower bound on the shake then fails the
        // test.
        switch (what)
        {
            case "grenade":
                Grenade.Explode(new GameObject("Grenade"));
                break;
            case "barrel":
                var barrel = ExplosiveBarrel.Build(new GameObject("Barrels").Transform, rig.Destination.Transform.Position + new Vector3(1.5f, 0f, 4f));
                // The new barrel gets a frame in the world before it is hit.
                rig.Host.Step();
                var collider = barrel.GetComponent<Collider>()!;
                // The barrel is blown up the way a bullet would do it, by a hit event whose
                // collider tells which object was struck.
                EventManager.fire(YLEvent.GunHit, new HitInfo(30f, new RaycastHit { Collider = collider, Point = collider.Transform.Position }));
                break;
            case "boomer":
                var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.Boomer) ?? throw new InvalidOperationException("no boomer");
                var boomer = prefab.Instantiate().GetComponent<Boomer>()!;
                boomer.Transform.Position = rig.Destination.Transform.Position + new Vector3(0f, 0f, 3f);
                rig.Host.Step();
                boomer.BoomerDead();
                break;
        }
    }

    /// <summary>
    /// Rounding can push the dot of two unit vectors just past 1, where Acos gives NaN, hence the
    /// clamp.
    /// </summary>
    static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData("grenade")]
    [InlineData("barrel")]
    [InlineData("boomer")]
    public void A_blast_shakes_the_view_and_leaves_the_aim_where_it_was(string what)
    {
        using var rig = new PlayedMissionRig();
        var aimNode = rig.Target.Transform.Find(GunNodes.Player)!;
        var cam = Camera.Main!;
        // The shake can only spare the aim if the camera turns on a node of its own below the aim
        // node.
        Assert.True(cam.Transform.IsChildOf(aimNode) && cam.Transform != aimNode, "the camera has no node of its own under the player");
        var aimBefore = aimNode.Rotation;

        Blast(rig, what);
        float most = 0f;
        for (int i = 0; i < 30; i++)
        {
            rig.Host.Step();
            // The angle swings during the shake, so the peak over 30 frames is kept, not the last
            // value.
            most = MathF.Max(most, AngleBetween(cam.Transform.Forward, aimNode.Forward));
        }
        Assert.InRange(most, 0.3f, 3f);   // degrees: felt, and the street stays in view

        rig.Host.RunSeconds(3f);
        // Exact equality: the camera must return fully to rest, without a small tilt left over.
        Assert.Equal(Quaternion.Identity, cam.Transform.LocalRotation);
        // A dot of 0.99999 corresponds to a turn of about half a degree.
        Assert.True(Quaternion.Dot(aimBefore, aimNode.Rotation) > 0.99999f, "the shake moved the aim");
    }
}
