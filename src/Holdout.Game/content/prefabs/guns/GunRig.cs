using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art.Guns;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>
/// Everything that makes one gun model: its meshes and their pivots in gun space, where the gun sits in the
/// player's view, where the hands hold it, and how its clips move. Positions are in gun space (origin in the
/// right palm on the grip, +Z along the barrel) unless named "InView" (camera space: x right, y up, z ahead).
/// </summary>
public sealed record GunRig
{
    /// <summary>Root object name and controller name.</summary>
    public required string Name { get; init; }
    /// <summary>The resource path the prefab is registered under.</summary>
    public required string Path { get; init; }
    public required GunMeshSet Meshes { get; init; }
    /// <summary>The gun class's offset in the player's gun container, which the model cancels out.</summary>
    public required Vector3 ContainerOffset { get; init; }
    /// <summary>Degrees the player tips this gun about X in the container (the P90 pair and the scoped rifle).</summary>
    public float ContainerTilt { get; init; }

    /// <summary>Where the right hand holds the grip, in the camera's space.</summary>
    public required Vector3 GripInView { get; init; }
    /// <summary>The gun's turn in the view (pitch, yaw, roll in degrees): a little inwards so the muzzle points at the cross-hair.</summary>
    public Vector3 AimEuler { get; init; }

    public required Vector3 Muzzle { get; init; }
    /// <summary>Where the right forefinger's pad rests: the front of the trigger where it shows below the frame.</summary>
    public Vector3 Trigger { get; init; } = new(0f, 0.035f, 0.05f);
    public Vector3 MagPivot { get; init; }
    public Vector3 BoltPivot { get; init; }
    /// <summary>How far the bolt, slide or pump travels back.</summary>
    public float BoltTravel { get; init; } = 0.05f;
    /// <summary>Whether the shot works the bolt (slides and open bolts do, a rifle's handle does not).</summary>
    public bool BoltCycles { get; init; }

    public required Vector3 LeftHand { get; init; }
    public required Mesh LeftMesh { get; init; }
    public Vector3 LeftElbow { get; init; } = new(-0.2f, -0.2f, 0f);
    public Vector3 RightElbow { get; init; } = new(0.1f, -0.17f, -0.36f);

    /// <summary>Seconds of the reload clip at speed 1 (the gun class's reload length).</summary>
    public float ReloadLength { get; init; } = 2.5f;
    public ReloadStyle Reload { get; init; }
    /// <summary>Seconds of the shoot clip; shorter than the fastest time between shots.</summary>
    public float ShootLength { get; init; } = 0.1f;
    /// <summary>Kick of one shot: back along −Z (units) and the muzzle rising (degrees).</summary>
    public float KickBack { get; init; } = 0.025f;
    public float KickRise { get; init; } = 3f;
    /// <summary>The launcher gun's extra state.</summary>
    public bool HasAbility { get; init; }

    /// <summary>Adds the gun's own nodes (launch hole, laser, beam) under the gun body.</summary>
    public Action<Transform>? Extras { get; init; }
    /// <summary>Makes the gun behaviour for the root; none while the model is shown without it.</summary>
    public Func<Component>? Behaviour { get; init; }
    /// <summary>Whether the root carries the tracer and flare renderers (every bullet gun).</summary>
    public bool FiresBullets { get; init; } = true;
}
