/*
 * Checks what MeshBatch packs into each instance's matrix and when it reports itself as painted.
 * Instances go in through Add and are read back from Instances; setting Count to 0 starts the
 * batch over for a new frame.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Raylib.Rendering;

namespace Holdout.Tests;

public class MeshBatchTests
{
    static MeshBatch Batch() => new(new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build("part"), new Material("flesh"));

    /// <summary>
    /// The corner holds 1 plus the paint, with the paint held to 0..1: 0.35 gives 1.35, 1.7 gives 2
    /// and -0.4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.35f, 1.35f)]
    [InlineData(1.7f, 2f)]
    [InlineData(-0.4f, 1f)]
    public void An_instance_carries_its_tint_in_the_projective_row_and_its_paint_in_the_corner(float paint, float corner)
    {
        var b = Batch();
        var world = Matrix4x4.CreateScale(1.2f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.1f, 0f) * Matrix4x4.CreateTranslation(3, 1, -2);
        b.Add(world, new Color(0.2f, 0.5f, 0.9f), 4f, paint);

        var t = b.Instances[0];
        // In a transposed affine matrix this row is always 0, 0, 0, 1, which leaves it free to
        // carry other data.
        Assert.Equal((0.2f, 0.5f, 0.9f), (t.M41, t.M42, t.M43));
        Assert.Equal(corner, t.M44, 5);
        // The rest is the world matrix as raylib wants it, transposed.
        var back = Matrix4x4.Transpose(t with { M41 = 0, M42 = 0, M43 = 0, M44 = 1 });
        Assert.True(Matrix4x4.Invert(back, out _));
        Assert.Equal(Vector3.Transform(Vector3.One, world), Vector3.Transform(Vector3.One, back));
    }

    [Fact]
    public void A_batch_is_painted_only_while_one_of_this_frames_instances_carries_paint()
    {
        var b = Batch();
        b.Add(Matrix4x4.Identity, Color.White, 1f);
        // The painted instance sits in the middle, so a plain one added after it must not clear
        // the flag.
        b.Add(Matrix4x4.Identity, Color.White, 2f, 0.2f);
        b.Add(Matrix4x4.Identity, Color.White, 3f);
        Assert.True(b.Painted);

        // The next frame starts the batch again: its instances have none.
        b.Count = 0;
        b.Add(Matrix4x4.Identity, Color.White, 1f);
        b.Add(Matrix4x4.Identity, Color.White, 2f);
        Assert.False(b.Painted);
    }
}
