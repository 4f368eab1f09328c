using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>
/// One mesh per bone part of a figure, each in its bone's own axes. Made once per kind and shared by every
/// copy, so the renderer draws a crowd of one kind as a few instanced draws.
/// </summary>
public sealed class FigureMeshes
{
    public required Mesh Hip { get; init; }
    public required Mesh Torso { get; init; }
    public required Mesh Head { get; init; }
    public required Mesh LeftArm { get; init; }
    public required Mesh LeftForeArm { get; init; }
    public required Mesh RightArm { get; init; }
    public required Mesh RightForeArm { get; init; }
    public required Mesh LeftThigh { get; init; }
    public required Mesh LeftShin { get; init; }
    public required Mesh RightThigh { get; init; }
    public required Mesh RightShin { get; init; }

    public IEnumerable<Mesh> All => new[]
    {
        Hip, Torso, Head, LeftArm, LeftForeArm, RightArm, RightForeArm, LeftThigh, LeftShin, RightThigh, RightShin,
    };
}
