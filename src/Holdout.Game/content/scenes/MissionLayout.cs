using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Where a mission scene puts the things the mission looks up, and the air it is seen through. The player
/// stands at the origin looking along +Z; zombies come from the far end and the sides.
/// </summary>
public sealed record MissionLayout
{
    /// <summary>Where the zombies head, a few metres in front of the player.</summary>
    public required Vector3 Destination { get; init; }
    public required IReadOnlyList<Vector3> SpawnPoints { get; init; }
    /// <summary>Polylines that creepers can follow (over walls, under seats).</summary>
    public required IReadOnlyList<Vector3[]> CreeperPaths { get; init; }
    /// <summary>The spots where an explosive barrel may stand; none for a scene without barrels.</summary>
    public IReadOnlyList<Vector3> Barrels { get; init; } = Array.Empty<Vector3>();
    /// <summary>The walkable rectangle (min x, min z, max x, max z) on the floor.</summary>
    public required Vector4 NavBounds { get; init; }
    /// <summary>Looking a little down the street, not at the sky.</summary>
    public float CameraPitch { get; init; } = 4f;

    public required Color Ambient { get; init; }
    public required Color FogColor { get; init; }
    public required float FogStart { get; init; }
    public required float FogEnd { get; init; }
    /// <summary>The one directional light: moonlight, or the spill of the lights above.</summary>
    public required Color SunColor { get; init; }
    public required float SunIntensity { get; init; }
    public required Vector3 SunEuler { get; init; }
    /// <summary>The scene's colour grade on the finished picture; none leaves its colours as drawn.</summary>
    public ColorGrade? Grade { get; init; }
}
