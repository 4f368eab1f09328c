/*
 * Holds the tuning data of the guns as immutable rigs, which GunModelBuilder.Build turns into node
 * trees and ShopGunPrefabs into stand models. Variant rigs are copies of a base rig made with
 * "with", so a change to a base value reaches its variant unless the variant sets that value
 * itself. Static initialisers run from top to bottom, so the offsets must stand above the rigs, a
 * base above its variant, and the list below them all. AddLaser and AddBeam hang extra nodes under
 * the gun body while a model is being built.
 */
using Holdout.Engine.Assets;
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Sound;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content.Audio.Guns;
using Holdout.Game.Content.Art.Guns;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>The nine gun models: the eight bullet guns at their resource paths, and the beam gun.</summary>
public static class GunRigs
{
    /// <summary>Where the beam gun's model is kept; it has no gun kind of its own.</summary>
    public const string TESLA_PATH = "InGameWeapon/Tesla";

    // The gun classes' offsets in the player's container, which each model cancels out.
    static readonly Vector3 AkOffset = new(0.075f, -1.51f, 0.147f);
    /// <summary>
    /// Shared by the M4 rigs and the beam gun. With no tilt, the builder's inverse simply negates
    /// it: (0.03, -1.56, 0) puts "Model" at (-0.03, 1.56, 0) under the root.
    /// </summary>
    static readonly Vector3 M4Offset = new(0.03f, -1.56f, 0f);

    /// <summary>
    /// Runs while the static fields are being set, so the path table must be able to answer before
    /// this class is first used.
    /// </summary>
    static string PathOf(YLResName name) => YLResPaths.GetPath(name)!;

    /// <summary>
    /// The mesh constants tie the pivots to the geometry, so a reshaped mesh moves its pivots with
    /// it. Behaviour is a factory because each built model needs its own component; a stored
    /// instance would be shared between models.
    /// </summary>
    public static readonly GunRig AK47 = new()
    {
        Name = "AK47", Path = PathOf(YLResName.AK47_WithHand), Meshes = AkMeshes.Standard,
        ContainerOffset = AkOffset, GripInView = new(0.16f, -0.2f, 0.44f), AimEuler = new(-1f, -6f, -3f),
        Muzzle = AkMeshes.Muzzle, Trigger = new(0f, 0.034f, 0.044f), MagPivot = AkMeshes.MagWell, BoltPivot = AkMeshes.Handle, BoltTravel = 0.07f, BoltCycles = true,
        LeftHand = AkMeshes.Handguard, LeftMesh = ArmMeshes.LeftHandguard, LeftElbow = new(-0.22f, -0.22f, 0.05f),
        ShootLength = 0.11f, KickBack = 0.03f, KickRise = 3.5f, Reload = ReloadStyle.Rifle, ReloadLength = 2.5f,
        Behaviour = () => new GunAK47(),
    };

    /// <summary>
    /// Takes the grip, hands, timing and kick from AK47. The tilt needs no change to GripInView,
    /// since the builder cancels it together with the offset. Behaviour has to be replaced, or the
    /// copy would still create a GunAK47.
    /// </summary>
    public static readonly GunRig AK47VIP = AK47 with
    {
        Name = "AK47VIP", Path = PathOf(YLResName.AK47VIP_WithHand), Meshes = AkMeshes.Vip, ContainerTilt = Player.TILT_X,
        Behaviour = () => new GunAK47VIP(),
    };

    /// <summary>
    /// BoltCycles is left at its default of false, which marks a handle that a shot does not work;
    /// BoltTravel still gives the handle's stroke.
    /// </summary>
    public static readonly GunRig M4A1 = new()
    {
        Name = "M4A1", Path = PathOf(YLResName.M4A1_WithHand), Meshes = M4Meshes.Standard,
        ContainerOffset = M4Offset, GripInView = new(0.16f, -0.195f, 0.44f), AimEuler = new(-1f, -6f, -3f),
        Muzzle = M4Meshes.Muzzle, Trigger = new(0f, 0.033f, 0.054f), MagPivot = M4Meshes.MagWell, BoltPivot = M4Meshes.Handle, BoltTravel = 0.06f,
        LeftHand = M4Meshes.Handguard, LeftMesh = ArmMeshes.LeftHandguard, LeftElbow = new(-0.22f, -0.22f, 0.04f),
        ShootLength = 0.1f, KickBack = 0.022f, KickRise = 2.5f, Reload = ReloadStyle.Rifle, ReloadLength = 2.5f,
        Behaviour = () => new GunM4A1(),
    };

    /// <summary>
    /// Only the left hand's position changes. The elbow is inherited, and the builder turns the
    /// forearm along hand minus elbow, so the arm swings to suit the new grip by itself.
    /// </summary>
    public static readonly GunRig M4A1VIP = M4A1 with
    {
        Name = "M4A1VIP", Path = PathOf(YLResName.M4A1VIP_WithHand), Meshes = M4Meshes.Vip,
        LeftHand = M4Meshes.LauncherGrip, HasAbility = true,
        Extras = gun => GunModelBuilder.Node(GunNodes.GreLauncherHole, gun).Transform.LocalPosition = M4Meshes.LauncherHole,
        Behaviour = () => new GunM4A1VIP(),
    };

    /// <summary>
    /// The reload length departs from the default of 2.5 seconds and has to stay equal to the gun
    /// class's own reload time, or clip and reload drift apart.
    /// </summary>
    public static readonly GunRig P90 = new()
    {
        Name = "P90", Path = PathOf(YLResName.P90_WithHand), Meshes = P90Meshes.Standard,
        ContainerOffset = new(0.079f, -1.523f, 0.137f), ContainerTilt = Player.TILT_X,
        GripInView = new(0.15f, -0.2f, 0.5f), AimEuler = new(-1f, -6f, -3f),
        Muzzle = P90Meshes.Muzzle, Trigger = new(0f, 0.012f, 0.054f), MagPivot = P90Meshes.MagWell, BoltPivot = P90Meshes.Handle, BoltTravel = 0.05f,
        LeftHand = P90Meshes.FrontGrip, LeftMesh = ArmMeshes.LeftGrip, LeftElbow = new(-0.2f, -0.25f, -0.05f),
        ShootLength = 0.08f, KickBack = 0.012f, KickRise = 1.6f, Reload = ReloadStyle.TopMagazine, ReloadLength = 2.292f,
        Behaviour = () => new GunP90(),
    };

    /// <summary>
    /// Replaces the offset but inherits the tilt; the builder inverts both together, so the gun
    /// still sits at the P90's place in the view.
    /// </summary>
    public static readonly GunRig P90VIP = P90 with
    {
        Name = "P90VIP", Path = PathOf(YLResName.P90VIP_WithHand), Meshes = P90Meshes.Vip,
        ContainerOffset = new(0.083f, -1.534f, 0.225f),
        Extras = AddLaser,
        Behaviour = () => new GunP90VIP(),
    };

    /// <summary>
    /// The slide's pivot is the gun's origin, so its mesh is placed directly in gun space. The left
    /// hand rests about 0.036 units from the right palm, and its forearm points along hand minus
    /// elbow: (0.15, 0.184, 0.312).
    /// </summary>
    public static readonly GunRig Glock = new()
    {
        Name = "Glock", Path = PathOf(YLResName.Glock_WithHand), Meshes = GlockMeshes.Standard,
        ContainerOffset = new(-0.086f, -1.5f, -0.024f), GripInView = new(0.1f, -0.17f, 0.42f), AimEuler = new(-2f, -5f, -2f),
        Muzzle = GlockMeshes.Muzzle, Trigger = new(0f, 0.04f, 0.06f), MagPivot = GlockMeshes.MagWell, BoltPivot = Vector3.Zero, BoltTravel = 0.035f, BoltCycles = true,
        LeftHand = new(-0.03f, -0.016f, 0.012f), LeftMesh = ArmMeshes.LeftGrip, LeftElbow = new(-0.18f, -0.2f, -0.3f),
        RightElbow = new(0.06f, -0.2f, -0.38f),
        ShootLength = 0.2f, KickBack = 0.03f, KickRise = 7f, Reload = ReloadStyle.Pistol, ReloadLength = 2.292f,
        Behaviour = () => new GunGlock(),
    };

    /// <summary>
    /// The Shotgun style makes the builder hang the Mag mesh in the left hand as a shell, so the
    /// "Mag" node at the loading port stays empty. The same style keeps the shell off the shop's
    /// gun.
    /// </summary>
    public static readonly GunRig KSG = new()
    {
        Name = "KSG", Path = PathOf(YLResName.KSG_WithHand), Meshes = KsgMeshes.Standard,
        ContainerOffset = new(-0.036f, -1.69f, -0.153f), GripInView = new(0.16f, -0.22f, 0.52f), AimEuler = new(-1f, -6f, -3f),
        Muzzle = KsgMeshes.Muzzle, Trigger = new(0f, 0.017f, 0.034f), MagPivot = KsgMeshes.LoadingPort, BoltPivot = new(0f, 0.025f, 0.27f), BoltTravel = 0.075f,
        LeftHand = KsgMeshes.Pump, LeftMesh = ArmMeshes.LeftHandguard, LeftElbow = new(-0.22f, -0.22f, 0.02f),
        ShootLength = 0.7f, KickBack = 0.05f, KickRise = 9f, Reload = ReloadStyle.Shotgun, ReloadLength = 2.5f,
        Behaviour = () => new GunKSG(),
    };

    /// <summary>
    /// With FiresBullets false the builder adds no BulletRenderer or GunFlare. Extras runs before
    /// Behaviour, so the beam nodes already exist when GunTesla is added.
    /// </summary>
    public static readonly GunRig Tesla = new()
    {
        Name = "Tesla", Path = TESLA_PATH, Meshes = TeslaMeshes.Standard,
        ContainerOffset = M4Offset, GripInView = new(0.16f, -0.195f, 0.44f), AimEuler = new(-1f, -6f, -3f),
        Muzzle = TeslaMeshes.Emitter, Trigger = new(0f, 0.035f, 0.052f), MagPivot = TeslaMeshes.CellWell, BoltPivot = TeslaMeshes.Lever, BoltTravel = 0.02f,
        LeftHand = TeslaMeshes.ForeGrip, LeftMesh = ArmMeshes.LeftGrip, LeftElbow = new(-0.2f, -0.26f, -0.02f),
        ShootLength = 0.2f, KickBack = 0.004f, KickRise = 0.5f, Reload = ReloadStyle.Rifle, ReloadLength = 2.5f,
        FiresBullets = false, Extras = AddBeam,
        Behaviour = () => new GunTesla(),
    };

    /// <summary>
    /// GunPrefabs registers just what is listed here, so a new rig needs an entry. If this
    /// initialiser stood above the rigs, it would capture nulls.
    /// </summary>
    public static IReadOnlyList<GunRig> All { get; } = new[] { AK47, AK47VIP, M4A1, M4A1VIP, P90, P90VIP, Glock, KSG, Tesla };

    /// <summary>The rig of a gun kind; none for <see cref="YLGun.None"/>.</summary>
    public static GunRig? Of(YLGun gun) => gun switch
    {
        YLGun.AK47 => AK47,
        YLGun.AK47VIP => AK47VIP,
        YLGun.M4A1 => M4A1,
        YLGun.M4A1VIP => M4A1VIP,
        YLGun.P90 => P90,
        YLGun.P90VIP => P90VIP,
        YLGun.Glock => Glock,
        YLGun.KSG => KSG,
        _ => null,
    };

    /// <summary>
    /// The source is a sibling of the line, not its child, so it stays active while the line is
    /// switched off.
    /// </summary>
    static void AddLaser(Transform gun)
    {
        GunModelBuilder.Node(GunNodes.LaserSource, gun).Transform.LocalPosition = P90Meshes.LaserSource;
        var laser = GunModelBuilder.Node(GunNodes.Laser, gun);
        var lr = laser.AddComponent<LineRenderer>();
        lr.PositionCount = 2;
        lr.StartWidth = 0.006f;
        lr.EndWidth = 0.014f;
        lr.StartColor = new Color(1f, 0.15f, 0.08f, 0.95f);
        lr.EndColor = new Color(1f, 0.1f, 0.05f, 0.55f);
        lr.Material = GunMaterials.Light;
        // A fresh model shows no laser until something activates this node.
        laser.SetActive(false);
    }

    static void AddBeam(Transform gun)
    {
        GunModelBuilder.Node(GunNodes.TeslaBarrel, gun).Transform.LocalPosition = TeslaMeshes.Emitter;
        var beam = GunModelBuilder.Node(GunNodes.TeslaLine, gun);
        var lr = beam.AddComponent<LineRenderer>();
        lr.PositionCount = 2;
        lr.StartWidth = 0.03f;
        lr.EndWidth = 0.06f;
        lr.StartColor = new Color(0.75f, 1f, 1f, 1f);
        lr.EndColor = new Color(0.3f, 0.75f, 1f, 0.7f);
        lr.Material = GunMaterials.Light;
        // Being a child of the beam node, the arc is shown and hidden along with it.
        var arc = GunModelBuilder.Node("Arc", beam.Transform).AddComponent<LineRenderer>();
        arc.StartWidth = 0.006f;
        arc.EndWidth = 0.012f;
        arc.StartColor = new Color(0.85f, 0.95f, 1f, 1f);
        arc.EndColor = new Color(0.55f, 0.8f, 1f, 0.8f);
        arc.Material = GunMaterials.Light;
        var fx = beam.AddComponent<TeslaBeamFx>();
        fx.beam = lr;
        fx.arc = arc;
        // The clip is loaded when a model is built, not when the rig is defined, so the sound must
        // be available by then.
        fx.hum = Resources.Load<AudioClip>(GunSoundContent.TESLA_HUM);
        beam.SetActive(false);
    }
}
