using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art.Guns;

namespace Holdout.Game.Tests.Content.Guns;

public class GunWearTests
{
    static float DistanceToTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        float h = Vector3.Dot(p - a, n);
        var q = p - n * h;
        bool inside = Side(q, a, b, n) && Side(q, b, c, n) && Side(q, c, a, n);
        if (inside) return MathF.Abs(h);
        return MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
    }

    static bool Side(Vector3 q, Vector3 a, Vector3 b, Vector3 n) => Vector3.Dot(Vector3.Cross(b - a, q - a), n) >= -1e-9f;

    static float Segment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    static Mesh Bare()
    {
        // The receiver and grip alone, as a gun file lays them before wear.
        var b = new MeshBuilder();
        b.Part(new Vector3(0f, 0.06f, 0.08f), new Vector3(0.04f, 0.05f, 0.24f), GunPalette.Gunmetal);
        b.Grip(new Vector3(0.03f, 0.09f, 0.04f), 18f, GunPalette.Polymer);
        b.SideBevelled(0f, 0.03f, GunPalette.Olive, new Vector2(-0.1f, 0f), new Vector2(0.1f, 0f), new Vector2(0.12f, 0.06f), new Vector2(-0.1f, 0.05f));
        return b.Build("receiver");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(4401)]
    [InlineData(9001)]
    [InlineData(3101)]
    public void Wear_is_the_same_every_run_keeps_the_gun_and_lies_on_its_faces(int seed)
    {
        var bare = Bare();
        var worn = GunWear.Paint(bare, seed);

        Assert.Equal(worn.Positions, GunWear.Paint(bare, seed).Positions);
        Assert.True(worn.VertexCount > bare.VertexCount + 40, $"{worn.VertexCount - bare.VertexCount} marked vertices");
        for (int v = 0; v < bare.VertexCount; v++)
        {
            Assert.Equal(bare.Positions[v], worn.Positions[v]);
            Assert.Equal(bare.Colors[v], worn.Colors[v]);
        }
        for (int v = bare.VertexCount; v < worn.VertexCount; v++)
        {
            float nearest = float.MaxValue;
            for (int t = 0; t < bare.Indices.Length; t += 3)
                nearest = MathF.Min(nearest, DistanceToTriangle(worn.Positions[v],
                    bare.Positions[bare.Indices[t]], bare.Positions[bare.Indices[t + 1]], bare.Positions[bare.Indices[t + 2]]));
            Assert.True(nearest < 0.0005f, $"mark vertex {v} stands {nearest * 1000f:0.00} mm off the gun");
        }
    }
}
