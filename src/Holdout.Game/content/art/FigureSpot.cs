using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>A small extra bone on the spine with its own collider and look (the boomer's glowing boil).</summary>
public sealed record FigureSpot(Vector3 Position, float Radius, Mesh Mesh, Material Material);
