/*
 * Builds the shooting range and hands its target positions to the Trainer. Build collects yard,
 * berm, counter and pit markings in one SceneryBuilder, then finishes it and adds lamps, the
 * shooter and the touch input. Stands is the one source for target positions: StandsAndPits paints
 * a pit at each entry and puts an empty object there, and the Trainer receives the parent of those
 * objects. TrainingShowScene reuses Build, then finds the Trainer by name to remove it.
 */
using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// The training range: a floodlit concrete yard behind a shooting counter, sandbag berm and chain-link at the
/// back, and trap-door pits on which the boards rise. The stands are the children of "spawnPoints".
/// </summary>
public static class TrainingScene
{
    public const string Name = SceneNames.Training;
    public const string SPAWN_POINTS = "spawnPoints";
    public const string TRAINER = "Trainer";
    const float HalfWidth = 8f, Back = 27f, WallHeight = 3.2f;

    /// <summary>The stands: near ones to the sides, far ones in the middle.</summary>
    public static readonly Vector3[] Stands =
    {
        new(-4.6f, 0f, 8.5f), new(-1.6f, 0f, 10f), new(1.8f, 0f, 9f), new(4.8f, 0f, 10.5f),
        new(-5.4f, 0f, 14.5f), new(-2.4f, 0f, 16f), new(0.6f, 0f, 14f), new(3.6f, 0f, 15.5f),
        new(-3.2f, 0f, 21f), new(0f, 0f, 22.5f), new(3.4f, 0f, 20.5f),
    };

    static readonly Color Concrete = new(0.36f, 0.36f, 0.35f);
    static readonly Color ConcreteDark = new(0.24f, 0.24f, 0.24f);
    static readonly Color Pit = new(0.05f, 0.05f, 0.05f);
    static readonly Color Hazard = new(0.78f, 0.62f, 0.1f);
    static readonly Color Sandbag = new(0.42f, 0.38f, 0.27f);
    static readonly Color SandbagDark = new(0.3f, 0.27f, 0.19f);
    static readonly Color Fence = new(0.3f, 0.32f, 0.33f);
    static readonly Color Counter = new(0.33f, 0.25f, 0.17f);
    static readonly Color Lamp = new(1f, 0.93f, 0.78f);

    /// <summary>
    /// The spawn and creeper lists stay empty because targets come from Stands by way of the
    /// Trainer. NavBounds holds min x, min z, max x, max z, in the order Build passes them to the
    /// grid.
    /// </summary>
    public static readonly MissionLayout Layout = new()
    {
        Destination = new Vector3(0f, 0f, 3f),
        SpawnPoints = Array.Empty<Vector3>(),
        CreeperPaths = Array.Empty<Vector3[]>(),
        NavBounds = new Vector4(-HalfWidth, -3f, HalfWidth, Back),
        CameraPitch = 4f,
        Ambient = new Color(0.16f, 0.17f, 0.2f),
        FogColor = new Color(0.05f, 0.06f, 0.08f),
        FogStart = 14f,
        FogEnd = 46f,
        SunColor = new Color(0.55f, 0.6f, 0.75f),
        SunIntensity = 0.45f,
        SunEuler = new Vector3(55f, -25f, 0f),
    };

    public static void Build()
    {
        var grid = NavGrid.Covering(Layout.NavBounds.X, Layout.NavBounds.Y, Layout.NavBounds.Z, Layout.NavBounds.W, MissionSceneFrame.NAV_CELL);
        var s = new SceneryBuilder(grid);
        // Used for the sandbag jitter alone, so the fixed seed gives the same berm on every build.
        var rnd = new Random(2203);
        Yard(s);
        BermAndFence(s, rnd);
        CounterAndLanes(s);
        // Must come before Finish, as it adds the pit markings to the same builder besides making
        // the stand objects.
        var stands = StandsAndPits(s);
        s.Finish("Training range");
        Floodlights();
        MissionSceneFrame.BuildShooter(Layout);
        RvWebGLTouchInputOverride.Build();
        var trainer = new GameObject(TRAINER).AddComponent<Trainer>();
        trainer.spawnPoints = stands;
    }

    static void Yard(SceneryBuilder s)
    {
        // The floor is centred at z 11.5 and 33 long, so it runs from -5 to 28, under the back
        // wall too. Its top is at y 0, the height the stands and painted marks are measured from.
        s.Floor(new Vector3(0f, -0.05f, Back * 0.5f - 2f), new Vector3(HalfWidth * 2f + 2f, 0.1f, Back + 6f), Concrete);
        // Worn slabs and oil stains so the floor reads as concrete, not a flat sheet.
        for (int i = 0; i < 7; i++)
            s.Decor(new Vector3(-HalfWidth + 1f + i * 2.4f, 0.003f, 6f + (i * 5.3f) % 17f), new Vector3(1.6f, 0.004f, 1.1f), ConcreteDark, i * 23f);
        foreach (int side in new[] { -1, 1 })
            s.Solid(new Vector3(side * (HalfWidth + 0.2f), WallHeight * 0.5f, Back * 0.5f - 2f), new Vector3(0.4f, WallHeight, Back + 6f), ConcreteDark);
    }

    static void BermAndFence(SceneryBuilder s, Random rnd)
    {
        // Odd rows shift by 0.4, half the 0.8 spacing, so joints don't line up from row to row.
        for (int row = 0; row < 4; row++)
            for (float x = -HalfWidth + 0.4f; x < HalfWidth; x += 0.8f)
            {
                float jitter = (float)rnd.NextDouble() * 0.1f - 0.05f;
                // The bags go into the mesh alone; the Block below stands in for the whole berm.
                // Colour follows row and position: in row 0, x -7.6 gives (int)-15.2 = -15,
                // divisible by 3, so dark, while x -6.8 gives -13, so light.
                s.Mesh.AddBox(new Vector3(x + (row % 2) * 0.4f + jitter, 0.16f + row * 0.3f, Back - 0.4f), new Vector3(0.78f, 0.3f, 0.55f),
                    (row + (int)(x * 2)) % 3 == 0 ? SandbagDark : Sandbag);
            }
        // Its top at 1.2 matches the fourth row, which is centred at 1.06 and 0.3 high. Change it
        // along with the number of rows.
        s.Block(new Vector3(0f, 0.6f, Back - 0.4f), new Vector3(HalfWidth * 2f, 1.2f, 0.6f));
        s.Solid(new Vector3(0f, 2.6f, Back + 0.6f), new Vector3(HalfWidth * 2f, 5.2f, 0.4f), ConcreteDark);
        // Posts span y 1.2 to 4.4, starting at the berm's top, and stand just in front of the back
        // wall's face at z 27.4.
        for (float x = -HalfWidth; x <= HalfWidth; x += 2f)
            s.Decor(new Vector3(x, 2.8f, Back + 0.3f), new Vector3(0.08f, 3.2f, 0.08f), Fence);
        for (int i = 0; i < 5; i++)
            s.Decor(new Vector3(0f, 1.3f + i * 0.7f, Back + 0.32f), new Vector3(HalfWidth * 2f, 0.03f, 0.03f), Fence);
    }

    static void CounterAndLanes(SceneryBuilder s)
    {
        // The shooting counter at the player's waist, with a hazard strip along its edge.
        s.Solid(new Vector3(0f, 0.5f, 1.1f), new Vector3(4.6f, 1f, 0.5f), Counter);
        // Floor marks are centred 0.003 up and 0.004 thick, so their underside clears the floor by
        // 0.001 and the surfaces don't flicker.
        s.Decor(new Vector3(0f, 0.003f, 1.6f), new Vector3(HalfWidth * 2f, 0.004f, 0.15f), Hazard);
        // Distance marks painted across the yard.
        foreach (float z in new[] { 7f, 12.5f, 18.5f, 24f })
            s.Decor(new Vector3(0f, 0.003f, z), new Vector3(HalfWidth * 2f - 0.6f, 0.004f, 0.06f), new Color(0.62f, 0.6f, 0.55f));
    }

    static Transform StandsAndPits(SceneryBuilder s)
    {
        var root = new GameObject(SPAWN_POINTS);
        for (int i = 0; i < Stands.Length; i++)
        {
            var at = Stands[i];
            s.Decor(at + new Vector3(0f, 0.004f, 0f), new Vector3(1.15f, 0.005f, 0.45f), Pit);
            // The strip lies on the shooter's side of the pit, just clear of its edge 0.225 from
            // the stand's centre.
            s.Decor(at + new Vector3(0f, 0.006f, -0.27f), new Vector3(1.25f, 0.006f, 0.06f), Hazard);
            var nub = new GameObject("nub" + (i + 1), root.Transform);
            // A local position equals the painted pit's place only while the root stays at the
            // origin, unrotated and unscaled.
            nub.Transform.LocalPosition = at;
        }
        return root.Transform;
    }

    // Four lamp heads, but the back pair share one real light between them: with the view's fill light that is
    // four lamps, what the default preset shades. Five left one back corner of the range unlit, its boards dim.
    static void Floodlights()
    {
        var lamp = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.5f, 0.3f, 0.3f), Lamp).Build("floodlight");
        foreach (var (x, z) in new[] { (-6.5f, 6f), (6.5f, 6f), (-6.5f, 17f), (6.5f, 17f) })
        {
            var go = new GameObject("Floodlight");
            go.Transform.LocalPosition = new Vector3(x, 3.4f, z);
            MeshRenderer.Add(go, lamp, SceneryBuilder.SelfLit);
            // The front pair, at z 6, carry their own lights. A head placed at z 10 or beyond gets
            // a mesh but no light.
            if (z < 10f) AddLight(go, 1.4f, 14f);
        }
        // This object has no lamp mesh. From the middle at z 17, a back corner of the yard is
        // about 13 away, within the range of 17; the front lights reach 14 and fall short of it.
        var back = new GameObject("Floodlight");
        back.Transform.LocalPosition = new Vector3(0f, 3.4f, 17f);
        AddLight(back, 1.6f, 17f);
    }

    static void AddLight(GameObject go, float intensity, float range)
    {
        var l = go.AddComponent<Light>();
        l.Type = LightType.Point;
        l.Color = Lamp;
        l.Intensity = intensity;
        l.Range = range;
    }
}
