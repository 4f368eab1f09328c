using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content.Art.Guns;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>
/// Builds a gun model from its rig: the root (animator, gun behaviour, tracer and flare renderers) → "Model"
/// (placed so that it sits exactly on the camera, whatever offset and tilt the player's container gives the
/// root) → "Sway" at the grip in the view → the gun body with its magazine, bolt, "Barrel" and the right arm
/// (its forefinger on the trigger), and the left arm.
/// </summary>
public static class GunModelBuilder
{
    public static GameObject Build(GunRig rig)
    {
        var root = Node(rig.Name, null);
        var model = Node(GunNodes.Model, root.Transform);
        PlaceOnCamera(model.Transform, rig);

        var sway = Node(GunParts.Sway, model.Transform);
        sway.Transform.LocalPosition = rig.GripInView;
        sway.Transform.LocalRotation = MathUtil.FromEulerDegrees(rig.AimEuler);

        var m = rig.Meshes;
        var gun = Node(GunParts.Gun, sway.Transform);
        MeshRenderer.Add(gun, m.Body, GunMaterials.Body);
        RightHand(gun.Transform, rig);
        if (m.Glow != null)
        {
            var glow = Node(GunParts.Glow, gun.Transform);
            MeshRenderer.Add(glow, m.Glow, GunMaterials.Shine).Passes = RenderPasses.All;
        }
        var bolt = Node(GunParts.Bolt, gun.Transform);
        bolt.Transform.LocalPosition = rig.BoltPivot;
        if (m.Bolt != null) MeshRenderer.Add(bolt, m.Bolt, GunMaterials.Body);
        Node(GunNodes.Barrel, gun.Transform).Transform.LocalPosition = rig.Muzzle;

        var left = Arm(GunParts.LeftArm, sway.Transform, rig.LeftMesh, rig.LeftHand, rig.LeftElbow);

        // The magazine hangs in its well; the shotgun's "magazine" is the shell in the left hand.
        var mag = Node(GunParts.Mag, gun.Transform);
        mag.Transform.LocalPosition = rig.MagPivot;
        if (m.Mag != null)
        {
            if (rig.Reload == ReloadStyle.Shotgun)
            {
                var shell = Node(GunParts.Shell, left.Transform);
                shell.Transform.LocalPosition = KsgMeshes.ShellInHand;
                MeshRenderer.Add(shell, m.Mag, GunMaterials.Body);
            }
            else MeshRenderer.Add(mag, m.Mag, GunMaterials.Body);
        }
        rig.Extras?.Invoke(gun.Transform);

        root.AddComponent<Animator>().Controller = GunAnimators.For(rig);
        if (rig.FiresBullets)
        {
            root.AddComponent<BulletRenderer>();
            root.AddComponent<GunFlare>();
        }
        if (rig.Behaviour != null) root.AddComponent(rig.Behaviour());
        return root;
    }

    /// <summary>
    /// The right fist on the grip, turned so the forearm runs back towards the elbow, and its forefinger on the
    /// trigger; the finger's frame is the gun's, so its clips turn it about the gun's axes.
    /// </summary>
    static void RightHand(Transform gun, GunRig rig)
    {
        var turn = MathUtil.LookRotation(-rig.RightElbow, Vector3.UnitY);
        var arm = Node(GunParts.RightArm, gun);
        arm.Transform.LocalRotation = turn;
        MeshRenderer.Add(arm, ArmMeshes.RightTriggerHand, GunMaterials.Body);
        var knuckle = TriggerFingerMeshes.Knuckle(turn);
        var finger = Node(GunParts.TriggerFinger, arm.Transform);
        finger.Transform.LocalPosition = TriggerFingerMeshes.KnuckleInArm;
        finger.Transform.LocalRotation = Quaternion.Inverse(turn);
        MeshRenderer.Add(finger, TriggerFingerMeshes.Build(knuckle, rig.Trigger), GunMaterials.Body);
    }

    /// <summary>A node on the player's layer (the shot ray never meets the player's own things).</summary>
    public static GameObject Node(string name, Transform? parent) => new(name, parent) { Layer = GameLayers.Player };

    /// <summary>Undoes the offset and tilt the player's container puts on the root, so "Model" lands on the camera.</summary>
    static void PlaceOnCamera(Transform model, GunRig rig)
    {
        var rootInContainer = Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(new Vector3(rig.ContainerTilt, 0f, 0f)))
            * Matrix4x4.CreateTranslation(rig.ContainerOffset);
        Matrix4x4.Invert(rootInContainer, out var inverse);
        Matrix4x4.Decompose(inverse, out _, out var rotation, out var position);
        model.LocalPosition = position;
        model.LocalRotation = rotation;
    }

    /// <summary>A forearm whose hand is at <paramref name="hand"/>, turned so the arm runs back towards <paramref name="elbow"/>.</summary>
    static GameObject Arm(string name, Transform parent, Mesh mesh, Vector3 hand, Vector3 elbow)
    {
        var arm = Node(name, parent);
        arm.Transform.LocalPosition = hand;
        arm.Transform.LocalRotation = MathUtil.LookRotation(hand - elbow, Vector3.UnitY);
        MeshRenderer.Add(arm, mesh, GunMaterials.Body);
        return arm;
    }
}
