using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// A puddle's outline: an ellipse with a ragged rim from its seed, flat at <see cref="Center"/>'s height. The dark
/// water goes into the lit scenery; the lamps it mirrors go over it as added light (<see cref="LightSpill.Reflection"/>).
/// </summary>
public readonly record struct Puddle(Vector3 Center, float RadiusX, float RadiusZ, float Yaw, int Seed)
{
    public const int RINGS = 6, SEGMENTS = 24;

    /// <summary>A point of the puddle: <paramref name="ring"/> 0 is the centre, <see cref="RINGS"/> the rim.</summary>
    public Vector3 At(int ring, int seg, float lift = 0f)
    {
        float a = seg % SEGMENTS * MathF.Tau / SEGMENTS;
        float ph = Seed * 1.7f, ragged = 1f + 0.16f * MathF.Sin(3f * a + ph) + 0.09f * MathF.Sin(5f * a + ph * 2.3f) + 0.05f * MathF.Sin(9f * a + ph * 0.7f);
        float r = (float)ring / RINGS * ragged;
        float x = MathF.Cos(a) * RadiusX * r, z = MathF.Sin(a) * RadiusZ * r;
        float c = MathF.Cos(Yaw), s = MathF.Sin(Yaw);
        return Center + new Vector3(x * c - z * s, lift, x * s + z * c);
    }

    /// <summary>The puddle as a fan of rings in <paramref name="color"/>, <paramref name="lift"/> above its centre.</summary>
    public void AddTo(MeshBuilder mesh, Color color, float lift = 0f)
    {
        for (int seg = 0; seg < SEGMENTS; seg++)
        {
            mesh.AddTriangle(At(0, 0, lift), At(1, seg, lift), At(1, seg + 1, lift), color, Vector3.UnitY);
            for (int ring = 1; ring < RINGS; ring++)
                mesh.AddQuad(At(ring, seg, lift), At(ring + 1, seg, lift), At(ring + 1, seg + 1, lift), At(ring, seg + 1, lift), color, Vector3.UnitY);
        }
    }
}
