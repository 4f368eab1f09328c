using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Raylib.Rendering;

/// <summary>The visible renderers of one mesh with one material this frame, as transposed instance matrices.</summary>
sealed class MeshBatch
{
    public MeshBatch(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public readonly Mesh Mesh;
    public readonly Material Material;
    public Matrix4x4[] Instances = new Matrix4x4[8];
    public Color[] Tints = new Color[8];
    public int Count;
    /// <summary>Squared distance from the eye to the nearest instance's centre this frame.</summary>
    public float Nearest;
    /// <summary>Whether any instance this frame carries paint (none: the batch can draw without the paint layer).</summary>
    public bool Painted;

    public void Add(in Matrix4x4 world, Color tint, float distanceSq, float paint = 0f)
    {
        if (Count == 0) Painted = false;
        if (Count == 0 || distanceSq < Nearest) Nearest = distanceSq;
        if (paint > 0f) Painted = true;
        if (Count == Instances.Length)
        {
            Array.Resize(ref Instances, Count * 2);
            Array.Resize(ref Tints, Count * 2);
        }
        var t = Matrix4x4.Transpose(world);
        Tints[Count] = tint;
        // The instanced shader reads the tint from the projective row, which a TRS matrix leaves at zero, and
        // the paint's spread from its corner, which it leaves at one.
        t.M41 = tint.R; t.M42 = tint.G; t.M43 = tint.B;
        t.M44 = 1f + Math.Clamp(paint, 0f, 1f);
        Instances[Count++] = t;
    }
}
