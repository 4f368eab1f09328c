using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Effects;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// What the shell's panels stand in front of: a dead city skyline at night, a few windows still lit, red
/// warning lights on the towers, a fire somewhere below, all sinking into fog. No colliders, no walking.
/// </summary>
public static class SkylineBackdrop
{
    static readonly Color Night = new(0.15f, 0.14f, 0.19f);
    static readonly Color Ambient = new(0.1f, 0.1f, 0.14f);
    static readonly Color Moon = new(0.55f, 0.6f, 0.78f);
    static readonly Color Ground = new(0.06f, 0.06f, 0.07f);
    static readonly Color[] Walls = { new(0.07f, 0.07f, 0.085f), new(0.06f, 0.055f, 0.065f), new(0.09f, 0.08f, 0.08f), new(0.05f, 0.055f, 0.065f) };
    static readonly Color WarmWindow = new(0.62f, 0.46f, 0.22f);
    static readonly Color ColdWindow = new(0.3f, 0.42f, 0.5f);
    static readonly Color Beacon = new(0.95f, 0.12f, 0.08f);
    static readonly Color Fire = new(1f, 0.45f, 0.12f);

    /// <summary>Builds the city into the current scene; the seed picks the buildings and the lit windows.</summary>
    public static void Build(int seed)
    {
        var rs = World.Current.RenderSettings;
        rs.AmbientLight = Ambient;
        rs.Fog = true;
        rs.FogColor = Night;
        rs.FogStart = 12f;
        rs.FogEnd = 230f;
        rs.ClearColor = Night;

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        cam.Transform.LocalEulerAngles = new Vector3(-9f, 0f, 0f);
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 60f;
        c.FarClipPlane = 260f;
        var glow = cam.AddComponent<AlphaGlowScreenFx>();
        glow.blurSpread = 1.5f;
        glow.glowStrength = 1.2f;
        glow.threshold = 0.55f;
        cam.AddComponent<BackdropSway>();

        var moon = new GameObject("Moon");
        moon.Transform.LocalEulerAngles = new Vector3(30f, -35f, 0f);
        var ml = moon.AddComponent<Light>();
        ml.Type = LightType.Directional;
        ml.Color = Moon;
        ml.Intensity = 0.35f;

        var fire = new GameObject("Fire light");
        fire.Transform.LocalPosition = new Vector3(-14f, 2f, 38f);
        var fl = fire.AddComponent<Light>();
        fl.Color = Fire;
        fl.Intensity = 2.2f;
        fl.Range = 30f;

        var lit = new MeshBuilder();
        var self = new MeshBuilder();
        var rnd = new Random(seed);
        lit.AddBox(new Vector3(0f, -0.5f, 100f), new Vector3(400f, 1f, 240f), Ground);
        Row(lit, self, rnd, 55f, 10f, 26f, 9f);
        Row(lit, self, rnd, 100f, 18f, 50f, 13f);
        Row(lit, self, rnd, 160f, 30f, 90f, 16f);
        // Embers of the fire and a burnt car shape in front of it.
        lit.AddBox(new Vector3(-14f, 0.6f, 36f), new Vector3(4.2f, 1.2f, 2f), new Color(0.08f, 0.07f, 0.07f));
        for (int i = 0; i < 6; i++)
            self.AddBox(new Vector3(-15.5f + i * 0.6f, 1.3f + (i % 3) * 0.25f, 36.5f), new Vector3(0.35f, 0.5f + (i % 2) * 0.4f, 0.35f), Fire);

        var city = new GameObject("Skyline");
        MeshRenderer.Add(new GameObject("Skyline mesh", city.Transform), lit.Build("Skyline"), Content.Scenes.SceneryBuilder.Lit);
        MeshRenderer.Add(new GameObject("Skyline lights", city.Transform), self.Build("Skyline lights"), Content.Scenes.SceneryBuilder.SelfLit);
    }

    /// <summary>One row of blocks across the view at depth <paramref name="z"/>, each with lit windows on its face.</summary>
    static void Row(MeshBuilder lit, MeshBuilder self, Random rnd, float z, float minH, float maxH, float width)
    {
        float x = -150f;
        while (x < 150f)
        {
            float w = width * (0.6f + (float)rnd.NextDouble() * 0.8f);
            float h = minH + (float)rnd.NextDouble() * (maxH - minH);
            // Lower in the middle, so the centre of the screen stays calm under the title.
            h *= 0.75f + 0.25f * MathF.Min(1f, MathF.Abs(x) / 60f);
            float d = width * (0.8f + (float)rnd.NextDouble() * 0.6f);
            var wall = Walls[rnd.Next(Walls.Length)];
            float bz = z + (float)rnd.NextDouble() * 8f;
            lit.AddBox(new Vector3(x + w / 2f, h / 2f, bz + d / 2f), new Vector3(w, h, d), wall);
            Windows(self, rnd, x, w, h, bz - 0.05f);
            if (h > 45f && rnd.NextDouble() < 0.7) self.AddBox(new Vector3(x + w / 2f, h + 0.6f, bz + d / 2f), new Vector3(0.8f, 0.8f, 0.8f), Beacon);
            x += w + 1f + (float)rnd.NextDouble() * 4f;
        }
    }

    static void Windows(MeshBuilder self, Random rnd, float x, float w, float h, float z)
    {
        const float cell = 2.6f;
        int cols = Math.Max(1, (int)((w - 1f) / cell));
        int rows = Math.Max(1, (int)((h - 2f) / 3.2f));
        for (int r = 0; r < rows; r++)
            for (int col = 0; col < cols; col++)
            {
                if (rnd.NextDouble() > 0.07) continue;
                var color = rnd.NextDouble() < 0.7 ? WarmWindow : ColdWindow;
                float k = 0.5f + (float)rnd.NextDouble() * 0.5f;
                self.AddBox(new Vector3(x + 1f + col * cell + 0.7f, 2f + r * 3.2f, z), new Vector3(1.3f, 1.6f, 0.1f),
                    new Color(color.R * k, color.G * k, color.B * k));
            }
    }
}
