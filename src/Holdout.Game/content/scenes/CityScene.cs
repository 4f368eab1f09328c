/*
 * Holds the city mission's fixed layout and builds its scene. Build has the partial class's other
 * methods fill one SceneryBuilder, finishes it into a scenery object, hangs the skyline under
 * that, and last passes the layout, the grid and the lamp's bulb and light to MissionSceneFrame.
 */
using System.Numerics;
using Holdout.Game.Mission;
using P = Holdout.Game.Content.Scenes.CityPalette;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// A night street: wet asphalt between shop fronts, burnt-out cars, sodium lamps in the fog and one street
/// light that can blink. Zombies come down the street from the dark and out of two alleys.
/// </summary>
public static partial class CityScene
{
    public const string Name = MissionScenes.City;
    const float RoadHalf = 5f, FacadeX = 8f;
    /// <summary>
    /// Both the gaps between the shop rows and the alley spawns and creeper paths in Layout use
    /// these centres, so an alley and its walkers move together along z.
    /// </summary>
    const float LeftAlleyZ = 19.5f, RightAlleyZ = 29f, AlleyHalf = 1.6f;

    /// <summary>
    /// The creeper paths keep to x 7.4 either side, on the pavement between the kerb and the facade
    /// at 8, then turn in towards the barricade.
    /// </summary>
    public static readonly MissionLayout Layout = new()
    {
        Destination = new Vector3(0f, 0f, 3.2f),
        SpawnPoints = new[]
        {
            new Vector3(-2.2f, 0f, 45f), new Vector3(2.8f, 0f, 47f),
            new Vector3(-11f, 0f, LeftAlleyZ), new Vector3(11f, 0f, RightAlleyZ),
            new Vector3(6.6f, 0f, 38f),
        },
        CreeperPaths = new[]
        {
            new[] { new Vector3(-7.4f, 0f, LeftAlleyZ), new Vector3(-7.4f, 0f, 9f), new Vector3(-3f, 0f, 4f) },
            new[] { new Vector3(7.4f, 0f, RightAlleyZ), new Vector3(7.4f, 0f, 13f), new Vector3(3f, 0f, 4f) },
        },
        Barrels = new[] { new Vector3(-3.9f, 0f, 15.5f), new Vector3(4.3f, 0f, 21f), new Vector3(-1.2f, 0f, 27.5f) },
        NavBounds = new Vector4(-13f, -6f, 13f, 56f),
        CameraPitch = 3f,
        Ambient = P.Ambient,
        FogColor = P.Night,
        FogStart = 8f,
        FogEnd = 52f,
        SunColor = P.Moon,
        SunIntensity = 0.75f,
        SunEuler = new Vector3(48f, 28f, 0f),
        Grade = SceneGrades.City,
    };

    public static void Build()
    {
        var grid = MissionSceneFrame.NewGrid(Layout);
        var s = new SceneryBuilder(grid);
        // The fixed seed gives the same street on every build. Street, ShopFronts and Props draw
        // from it in turn, so reordering them changes the result; the skyline has its own seed.
        var rnd = new Random(1931);
        s.Bake.Base = P.Unlamped;
        s.View = (new Vector3(0f, MissionSceneFrame.EYE_HEIGHT, 0f), Layout.FogStart, Layout.FogEnd);
        s.SpillStrength = 0.3f;
        Street(s, rnd);
        ShopFronts(s, rnd);
        Cars(s);
        Props(s, rnd);
        Barricade.Sandbags(s, 2.1f, 2.8f, P.Sandbag, P.SandbagDark, 77);
        var (bulb, light) = Lamps(s);
        var scenery = s.Finish("City scenery");
        // Needs the finished scenery's transform as its parent, so it comes after Finish.
        Skyline().Finish("City skyline", scenery.Transform);
        MissionSceneFrame.Build(Layout, grid, bulb, light);
    }
}
