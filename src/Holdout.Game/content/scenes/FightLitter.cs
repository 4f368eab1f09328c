using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// What a night of holding the line leaves at the cover: spent brass on the cover and on the ground in front of
/// it, an open ammunition can and a torch on top, bullet scars and old blood on the top faces, and sand run out
/// of a torn bag. All drawn detail, nothing solid, seeded so a scene looks the same every time.
/// </summary>
static class FightLitter
{
    static readonly Color Brass = new(0.78f, 0.6f, 0.24f);
    static readonly Color BrassDark = new(0.52f, 0.38f, 0.14f);
    static readonly Color Scar = new(0.08f, 0.07f, 0.06f);
    static readonly Color Blood = new(0.32f, 0.03f, 0.03f);
    static readonly Color BloodDry = new(0.2f, 0.04f, 0.03f);
    static readonly Color AmmoCan = new(0.24f, 0.27f, 0.16f);
    static readonly Color AmmoCanDark = new(0.14f, 0.16f, 0.1f);
    static readonly Color TorchBody = new(0.1f, 0.1f, 0.11f);
    static readonly Color TorchGlass = new(1f, 0.93f, 0.7f);

    /// <summary>The litter of a cover <paramref name="halfWidth"/> wide whose front is at <paramref name="z"/> and top at <paramref name="top"/>.</summary>
    public static void AtCover(SceneryBuilder s, float z, float halfWidth, float top, Color sand, int seed)
    {
        var rnd = new Random(seed);
        float F(float min, float max) => min + (float)rnd.NextDouble() * (max - min);
        var m = s.Mesh;

        // Brass on top of the cover, where the guns were rested, and thrown out in front of it.
        for (int i = 0; i < 14; i++)
            Casing(m, new Vector3(F(-halfWidth + 0.3f, halfWidth - 0.3f), top + 0.012f, z + F(-0.12f, 0.1f)), F(0f, 360f), rnd);
        for (int i = 0; i < 22; i++)
            Casing(m, new Vector3(F(-halfWidth - 0.4f, halfWidth + 0.4f), 0.012f, z + F(0.3f, 1.8f)), F(0f, 360f), rnd);

        // An ammunition can, lid open, at the left end; a torch lying at the right end, still lit.
        var can = new Vector3(-halfWidth + 0.45f, top + 0.11f, z - 0.02f);
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, F(-0.2f, 0.2f));
        m.AddBox(can, new Vector3(0.3f, 0.2f, 0.16f), AmmoCan, q);
        m.AddBox(can + new Vector3(0, 0.1f, -0.07f), new Vector3(0.3f, 0.02f, 0.02f), AmmoCanDark, q);
        m.AddBox(can + new Vector3(0, 0.19f, -0.1f), new Vector3(0.3f, 0.16f, 0.012f), AmmoCan,
            q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f));
        for (int i = 0; i < 4; i++)
            m.AddBox(can + new Vector3(-0.1f + i * 0.066f, 0.1f, 0.01f), new Vector3(0.02f, 0.025f, 0.1f), Brass, q);
        var torch = new Vector3(halfWidth - 0.5f, top + 0.035f, z - 0.05f);
        var tq = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        m.AddCylinder(torch, 0.03f, 0.22f, TorchBody, tq, segments: 8);
        s.Glow.AddCylinder(torch + Vector3.Transform(new Vector3(0, 0.115f, 0), tq), 0.034f, 0.012f, TorchGlass, tq, segments: 8);

        // Scars and old blood on the top faces.
        for (int i = 0; i < 18; i++)
            m.AddBox(new Vector3(F(-halfWidth + 0.1f, halfWidth - 0.1f), top + 0.004f, z + F(-0.14f, 0.14f)),
                new Vector3(F(0.025f, 0.05f), 0.004f, F(0.025f, 0.05f)), Scar);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(F(-halfWidth + 0.6f, halfWidth - 0.6f), top + 0.006f, z + F(-0.1f, 0.08f));
            m.AddBox(at, new Vector3(F(0.25f, 0.45f), 0.004f, F(0.12f, 0.2f)), i == 0 ? Blood : BloodDry, Quaternion.CreateFromAxisAngle(Vector3.UnitY, F(-0.6f, 0.6f)));
            // Drips down the front, where the dead fell against it.
            for (int k = 0; k < 3; k++)
                m.AddBox(new Vector3(at.X + F(-0.12f, 0.12f), top * 0.5f + F(-0.05f, 0.1f), z + 0.2f), new Vector3(0.03f, top * F(0.4f, 0.8f), 0.006f), BloodDry);
        }

        // A torn bag: its sand run out in a low heap in front.
        float tx = F(-halfWidth * 0.5f, halfWidth * 0.5f);
        for (int i = 0; i < 5; i++)
            m.AddBox(new Vector3(tx + F(-0.2f, 0.2f), 0.02f + i * 0.012f, z + 0.32f + F(0f, 0.2f)),
                new Vector3(0.5f - i * 0.08f, 0.04f, 0.4f - i * 0.06f), sand * (0.9f + 0.03f * i), Quaternion.CreateFromAxisAngle(Vector3.UnitY, F(-0.4f, 0.4f)));
    }

    // A spent case lying on its side, now and then one standing.
    static void Casing(MeshBuilder m, Vector3 at, float yawDegrees, Random rnd)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        bool standing = rnd.Next(6) == 0;
        var q = standing ? yaw : yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        float len = 0.045f + (float)rnd.NextDouble() * 0.03f;
        var c = standing ? at + new Vector3(0, len * 0.5f - 0.01f, 0) : at;
        m.AddCylinder(c, 0.0065f, len, rnd.Next(3) == 0 ? BrassDark : Brass, q, segments: 6);
    }
}
