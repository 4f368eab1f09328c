using System.Numerics;
using Holdout.Engine.Rendering;
using P = Holdout.Game.Content.Scenes.CityPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class CityScene
{
    const float StreetStart = -8f, StreetEnd = 62f;

    /// <summary>The city past the overturned van: two rows of towers against the glow of fires somewhere behind.</summary>
    static FarShapes Skyline()
    {
        var far = new FarShapes();
        var rnd = new Random(1932);
        // The glow, in bands fading up into the night; drawn first, behind everything.
        for (int i = 0; i < 6; i++)
        {
            float k = 1f - i / 6f;
            var c = new Color(P.Night.R + 0.07f * k * k, P.Night.G + 0.03f * k * k, P.Night.B + 0.035f * k * k);
            far.Box(new Vector3(0f, 2f + i * 4f, 71.4f), new Vector3(160f, 4f, 0.1f), c);
        }
        far.Skyline(rnd, 66f, -60f, 60f, 16f, 34f, P.FarTowers, P.LitWindow * 0.45f, 0.035f);
        far.Skyline(rnd, 62.5f, -40f, 40f, 6f, 16f, P.NearTowers, P.LitWindow * 0.5f, 0.02f);
        far.Box(new Vector3(-14f, 35.6f, 68f), new Vector3(0.6f, 0.6f, 0.6f), P.SignRed * 0.7f);
        far.Box(new Vector3(21f, 30.4f, 68f), new Vector3(0.6f, 0.6f, 0.6f), P.SignRed * 0.6f);
        return far;
    }

    static void Street(SceneryBuilder s, Random rnd)
    {
        float len = StreetEnd - StreetStart, mid = (StreetStart + StreetEnd) * 0.5f;
        s.Floor(new Vector3(0, -0.05f, mid), new Vector3(RoadHalf * 2, 0.1f, len), P.Asphalt);
        for (int side = -1; side <= 1; side += 2)
        {
            float kerbX = side * (RoadHalf + 0.1f);
            s.Decor(new Vector3(kerbX, 0.05f, mid), new Vector3(0.2f, 0.1f, len), P.Kerb);
            float paveX = side * (RoadHalf + 0.2f + (FacadeX - RoadHalf - 0.2f) * 0.5f);
            s.Floor(new Vector3(paveX, 0.03f, mid), new Vector3(FacadeX - RoadHalf - 0.2f, 0.06f, len), P.Pavement);
            for (float z = StreetStart + 1.5f; z < StreetEnd; z += 1.5f)
                s.Decor(new Vector3(paveX, 0.062f, z), new Vector3(FacadeX - RoadHalf - 0.3f, 0.004f, 0.05f), P.PavementJoint);
        }

        // Centre line, and a zebra crossing the player stands just behind.
        for (float z = 9.5f; z < StreetEnd; z += 4.5f)
            s.Decor(new Vector3(0, 0.004f, z), new Vector3(0.14f, 0.008f, 2.2f), P.LaneMark);
        for (float x = -4.2f; x <= 4.3f; x += 1.05f)
            s.Decor(new Vector3(x, 0.004f, 6.2f), new Vector3(0.55f, 0.008f, 2.4f), P.Crossing);

        // Rain on old asphalt: darker wet patches, brighter puddles, and the lamps smeared across them.
        for (int i = 0; i < 26; i++)
        {
            var c = new Vector3(-4.3f + (float)rnd.NextDouble() * 8.6f, 0.003f, 2f + (float)rnd.NextDouble() * 50f);
            var size = new Vector3(1f + (float)rnd.NextDouble() * 2.4f, 0.006f, 0.8f + (float)rnd.NextDouble() * 2.2f);
            s.Decor(c, size, i % 3 == 0 ? P.Puddle : P.WetAsphalt, (float)rnd.NextDouble() * 40f - 20f);
        }
        PuddleWater(s);
        // A wet road mirrors each lamp as a streak running towards the viewer, fading as it comes.
        foreach (var (x, z) in LampSpots)
        {
            float rx = x - MathF.Sign(x) * 1.35f;
            for (int k = 0; k < 5; k++)
            {
                float streak = 0.9f, at = z - 0.3f - k * streak;
                float fade = 1f - k * 0.2f;
                s.Light(new Vector3(rx + (k % 2 == 0 ? 0.03f : -0.03f), 0.009f + k * 0.0002f, at), new Vector3(0.22f * (1f - k * 0.12f), 0.004f, streak), P.SodiumReflection * fade);
            }
        }
        // Litter blown against the kerbs and across the road.
        for (int i = 0; i < 40; i++)
        {
            var c = new Vector3(-4.6f + (float)rnd.NextDouble() * 9.2f, 0.012f + i * 0.0001f, 0.5f + (float)rnd.NextDouble() * 30f);
            s.Decor(c, new Vector3(0.18f + (float)rnd.NextDouble() * 0.2f, 0.004f, 0.14f + (float)rnd.NextDouble() * 0.2f), P.Paper * (0.6f + 0.4f * (float)rnd.NextDouble()), (float)rnd.NextDouble() * 180f);
        }
        // A manhole and old blood where something was dragged.
        s.Mesh.AddCylinder(new Vector3(1.8f, 0.006f, 9.5f), 0.45f, 0.012f, P.Trim, segments: 12);
        s.Decor(new Vector3(-1.4f, 0.006f, 11f), new Vector3(0.9f, 0.008f, 0.7f), P.Blood, 25f);
        s.Decor(new Vector3(-0.9f, 0.006f, 12.2f), new Vector3(0.3f, 0.008f, 1.8f), P.Blood, 12f);
    }
}
