/*
 * Builds the subway level from one set of coordinates. The constants fix where the wall, platform
 * edge, tracks and tunnel lie, and both Layout and the geometry methods work from them. Build lets
 * those methods fill one SceneryBuilder, finishes it into a scenery object, hangs the far-end
 * shapes under that object, and last hands Layout and the grid to MissionSceneFrame.
 */
using System.Numerics;
using Holdout.Game.Mission;
using P = Holdout.Game.Content.Scenes.SubwayPalette;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// An underground platform: a stalled train half into the dark tunnel mouth, pillars and benches, failing
/// platform lights and emergency red. Zombies come down the platform, up from two stairways and off the train.
/// </summary>
public static partial class SubwayScene
{
    public const string Name = MissionScenes.Subway;
    const float WallX = -4.5f, EdgeX = 4f, TrackX = 5.75f, FarX = 8.7f, TrackDepth = 1.3f, Height = 4.2f;
    const float Start = -6f, PlatformEnd = 38f, TunnelEnd = 54f;
    const float StairHalf = 1.3f, PassageEnd = -10f;
    /// <summary>
    /// Keep this above Layout: static fields are set in textual order, and Layout reads both
    /// entries while it is being set. The values must rise, since Walls runs its pieces from gap to
    /// gap: 13 with StairHalf 1.3 leaves an opening from z 11.7 to 14.3.
    /// </summary>
    static readonly float[] StairZ = { 13f, 25f };

    public static readonly MissionLayout Layout = new()
    {
        Destination = new Vector3(0f, 0f, 3f),
        SpawnPoints = new[]
        {
            new Vector3(-2.4f, 0f, 35.5f), new Vector3(1.0f, 0f, 36.5f),
            new Vector3(-7.2f, 0f, StairZ[0]), new Vector3(-7.2f, 0f, StairZ[1]),
            new Vector3(3.1f, 0f, 22.2f),
        },
        CreeperPaths = new[]
        {
            new[] { new Vector3(-4f, 0f, StairZ[0]), new Vector3(-4f, 0f, 5f), new Vector3(-1.5f, 0f, 3.2f) },
            new[] { new Vector3(3.3f, 0f, 22.2f), new Vector3(3.3f, 0f, 6f), new Vector3(1.2f, 0f, 3.2f) },
        },
        Barrels = new[] { new Vector3(-3.2f, 0f, 10.5f), new Vector3(1.2f, 0f, 16.5f), new Vector3(-2.6f, 0f, 29f) },
        NavBounds = new Vector4(PassageEnd - 0.5f, Start, FarX + 0.5f, PlatformEnd + 2f),
        CameraPitch = 2f,
        Ambient = P.Ambient,
        FogColor = P.Fog,
        FogStart = 4f,
        FogEnd = 42f,
        SunColor = P.Fill,
        SunIntensity = 0.3f,
        SunEuler = new Vector3(75f, -30f, 0f),
        Grade = SceneGrades.Subway,
    };

    public static void Build()
    {
        var grid = MissionSceneFrame.NewGrid(Layout);
        var s = new SceneryBuilder(grid);
        // Platform draws from this before Walls does, so an extra draw in Platform also shifts the
        // posters and grime on the walls.
        var rnd = new Random(2718);
        s.Bake.Base = P.Unlit;
        s.View = (new Vector3(0f, MissionSceneFrame.EYE_HEIGHT, 0f), Layout.FogStart, Layout.FogEnd);
        s.SpillStrength = 0.14f;
        Platform(s, rnd);
        Tracks(s);
        Walls(s, rnd);
        foreach (var z in StairZ) Stairway(s, z);
        TunnelMouth(s);
        Train(s);
        Furniture(s);
        Barricade.Sandbags(s, 2.1f, 2.6f, P.Sandbag, P.SandbagDark, 78);
        Lights(s);
        Rats(s);
        var scenery = s.Finish("Subway scenery");
        FarEnd().Finish("Subway far end", scenery.Transform);
        MissionSceneFrame.Build(Layout, grid);
    }
}
