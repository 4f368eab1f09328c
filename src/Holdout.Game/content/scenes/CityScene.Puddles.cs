using System.Numerics;
using P = Holdout.Game.Content.Scenes.CityPalette;

namespace Holdout.Game.Content.Scenes;

public static partial class CityScene
{
    /// <summary>
    /// Standing water on the road where the lamps show in it from the firing position, and a couple on the
    /// pavement that only catch a lamp's edge.
    /// </summary>
    static readonly Puddle[] Puddles =
    {
        new(new Vector3(1.1f, 0.0095f, 4.3f), 1.3f, 1.0f, 0.3f, 1),
        new(new Vector3(-1.0f, 0.0095f, 6.6f), 1.0f, 1.5f, -0.2f, 2),
        new(new Vector3(1.3f, 0.0095f, 9.0f), 1.1f, 1.7f, 0.15f, 3),
        new(new Vector3(-1.2f, 0.0095f, 11.6f), 1.3f, 1.9f, -0.1f, 4),
        new(new Vector3(-0.2f, 0.0095f, 16f), 1.6f, 1.2f, 0.5f, 5),
        new(new Vector3(-6.4f, 0.0665f, 10.5f), 0.8f, 1.3f, 0.2f, 6),
        new(new Vector3(6.5f, 0.0665f, 19.5f), 0.7f, 1.5f, -0.3f, 7),
    };

    static void PuddleWater(SceneryBuilder s)
    {
        foreach (var puddle in Puddles) puddle.AddTo(s.Mesh, P.StandingWater);
    }

    /// <summary>A lamp at <paramref name="head"/> mirrored in every puddle that shows it from the firing position.</summary>
    static void Reflections(LightSpill spill, Vector3 head, Vector3 eye, float strength)
    {
        foreach (var puddle in Puddles)
        {
            float most = 0f;
            for (int ring = 0; ring <= Puddle.RINGS; ring++)
                for (int seg = 0; seg < Puddle.SEGMENTS; seg++)
                    most = MathF.Max(most, LightSpill.Streak(puddle.At(ring, seg), head, eye));
            if (most > 0.03f) spill.Reflection(puddle, head, P.Sodium * strength);
        }
    }
}
