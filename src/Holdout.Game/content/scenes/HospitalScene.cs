/*
 * Lays out a hospital corridor and assembles it as a mission scene. Layout holds the fixed
 * positions and mood; Build passes one navigation grid through the scenery steps, then hands it
 * with Layout to MissionSceneFrame, which adds player, spawner and director.
 */
using System.Numerics;
using Holdout.Game.Mission;
using P = Holdout.Game.Content.Scenes.HospitalPalette;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// A ward corridor under cold, failing fluorescent tubes: green tiles, abandoned beds and curtains, doors to
/// dark rooms. Zombies come through the double doors at the far end and out of two side rooms.
/// </summary>
public static partial class HospitalScene
{
    public const string Name = MissionScenes.Hospital;
    const float HalfWidth = 3f, Height = 3.2f, Start = -5f, End = 40f;
    /// <summary>
    /// Room centres along z; spawn points sit halfway into each room, at x = ±(3 + 4.5 / 2) =
    /// ±5.25.
    /// </summary>
    const float LeftRoomZ = 14f, RightRoomZ = 24.5f, DoorHalf = 1f, RoomDepth = 4.5f;

    /// <summary>
    /// NavBounds must enclose every spawn point: x runs -8 to 8 and z -5 to 46, while the farthest
    /// spawn is at z 43.5.
    /// </summary>
    public static readonly MissionLayout Layout = new()
    {
        Destination = new Vector3(0f, 0f, 3f),
        SpawnPoints = new[]
        {
            new Vector3(-0.9f, 0f, End + 2.5f), new Vector3(1.1f, 0f, End + 3.5f),
            new Vector3(-HalfWidth - RoomDepth * 0.5f, 0f, LeftRoomZ), new Vector3(HalfWidth + RoomDepth * 0.5f, 0f, RightRoomZ),
        },
        CreeperPaths = new[]
        {
            new[] { new Vector3(-2.6f, 0f, LeftRoomZ), new Vector3(-2.6f, 0f, 6f), new Vector3(-1.2f, 0f, 3.5f) },
            new[] { new Vector3(2.6f, 0f, End - 1f), new Vector3(2.6f, 0f, 12f), new Vector3(1.2f, 0f, 3.5f) },
        },
        NavBounds = new Vector4(-HalfWidth - RoomDepth - 0.5f, Start, HalfWidth + RoomDepth + 0.5f, End + 6f),
        CameraPitch = 2f,
        Ambient = P.Ambient,
        FogColor = P.Fog,
        FogStart = 3f,
        FogEnd = 40f,
        SunColor = P.Fill,
        SunIntensity = 0.25f,
        SunEuler = new Vector3(70f, 20f, 0f),
        Grade = SceneGrades.Hospital,
    };

    /// <summary>
    /// Shell and Furniture draw from one fixed-seed Random, so reordering them or adding a draw in
    /// Shell shifts the numbers Furniture gets.
    /// </summary>
    public static void Build()
    {
        // The grid must cover Layout.NavBounds, since this same instance becomes the NavSurface's
        // grid.
        var grid = MissionSceneFrame.NewGrid(Layout);
        var s = new SceneryBuilder(grid);
        var rnd = new Random(4417);
        s.Bake.Base = P.Untubed;
        s.View = (new Vector3(0f, MissionSceneFrame.EYE_HEIGHT, 0f), Layout.FogStart, Layout.FogEnd);
        s.SpillStrength = 0.16f;
        Shell(s, rnd);
        SideRoom(s, -1, LeftRoomZ);
        SideRoom(s, 1, RightRoomZ);
        FarDoors(s);
        Furniture(s, rnd);
        Tubes(s);
        Trolleys(s);
        Drips(s);
        var scenery = s.Finish("Hospital scenery");
        FarEnd().Finish("Hospital far end", scenery.Transform);
        MissionSceneFrame.Build(Layout, grid);
    }
}
