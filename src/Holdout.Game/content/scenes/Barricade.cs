using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// The player's cover: a low wall of sandbags just in front of the firing position, two bags high so that it
/// stays below the line of fire to the feet of a zombie at the destination.
/// </summary>
static class Barricade
{
    public const float HEIGHT = 0.42f;

    public static void Sandbags(SceneryBuilder s, float z, float halfWidth, Color bag, Color bagDark, int seed)
    {
        var rnd = new Random(seed);
        const float bagW = 0.62f, bagH = 0.21f, bagD = 0.36f;
        for (int row = 0; row < 2; row++)
        {
            float offset = row % 2 == 0 ? 0f : bagW * 0.5f;
            float rowHalf = halfWidth - row * 0.15f;
            for (float x = -rowHalf + offset; x < rowHalf - bagW * 0.4f; x += bagW)
            {
                float yaw = (float)(rnd.NextDouble() - 0.5) * 12f;
                var q = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, (float)(rnd.NextDouble() - 0.5) * 0.08f, (float)(rnd.NextDouble() - 0.5) * 0.1f);
                var at = new Vector3(x + bagW * 0.5f, bagH * 0.5f + row * (bagH - 0.01f), z + (float)(rnd.NextDouble() - 0.5) * 0.05f);
                s.Mesh.AddBox(at, new Vector3(bagW - 0.04f, bagH, bagD), rnd.Next(3) == 0 ? bagDark : bag, q);
                s.Mesh.AddBox(at + new Vector3(0, bagH * 0.28f, 0), new Vector3(bagW - 0.14f, bagH * 0.5f, bagD - 0.08f), bag, q);
            }
        }
        s.Block(new Vector3(0, HEIGHT * 0.5f, z), new Vector3(halfWidth * 2, HEIGHT, bagD + 0.04f));
        FightLitter.AtCover(s, z, halfWidth - 0.15f, HEIGHT, bag, seed + 1);
    }
}
