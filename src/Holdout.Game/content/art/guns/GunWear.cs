using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// Use marks on a finished gun mesh, painted rather than modelled: each flat face gets texture coordinates
/// (<see cref="MeshSurface"/>) over which the guns' shared finish (<see cref="GunFinish"/>) lays grime, grain
/// and scratches, and its sharp outer edges are marked for the finish to rub through to bare metal there.
/// Seeded, so a gun wears the same marks every run and in the shop.
/// </summary>
public static class GunWear
{
    /// <summary>The share of a gun's sharp edges that show wear at full <c>amount</c>.</summary>
    const float WORN_EDGES = 0.8f;

    /// <summary>The mesh with its wear marked; <paramref name="seed"/> picks which edges and where the finish lies.</summary>
    public static Mesh Paint(Mesh mesh, int seed, float amount = 1f) =>
        MeshSurface.WithFaceUvs(mesh, seed, Math.Clamp(amount, 0f, 1f) * WORN_EDGES);
}
