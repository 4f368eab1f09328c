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
/// root) → "Sway" at the grip in the view → the gun body (the right arm merged in) with its magazine, bolt and
/// "Barrel", and the left arm.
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
        MeshRenderer.Add(gun, BodyWithRightArm(rig), GunMaterials.Body);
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

    static readonly Dictionary<string, Mesh> bodies = new();

    /// <summary>
    /// The gun body with the right arm merged in: the right hand never leaves the grip, so one draw serves both.
    /// Made once per kind.
    /// </summary>
    static Mesh BodyWithRightArm(GunRig rig)
    {
        lock (bodies)
        {
            if (bodies.TryGetValue(rig.Name, out var mesh)) return mesh;
            var arm = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(-rig.RightElbow, Vector3.UnitY));
            mesh = MeshBuilder.Merge(rig.Name + " with right arm", new[]
            {
                (rig.Meshes.Body, Matrix4x4.Identity, Color.White),
                (ArmMeshes.RightGrip, arm, Color.White),
            });
            bodies[rig.Name] = mesh;
            return mesh;
        }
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
