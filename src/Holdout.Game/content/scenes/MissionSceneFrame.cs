using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Core;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// What every mission scene holds besides its scenery: the player with the first-person camera, the zombies'
/// destination, spawn points and creeper paths, the director, the HUD's canvas, the spawner, the walkable
/// grid, and the lighting and fog of its mood.
/// </summary>
public static class MissionSceneFrame
{
    public const string PLAYER_CONTAINER = WalkerSpawner.PLAYER_CONTAINER;
    public const string PLAYER = "Player";
    public const string CANVAS = "Canvas";
    public const string NAV_SURFACE = "NavSurface";
    public const string SPAWNER = "WalkerSpawner";
    public const string GAME_SCENE = "GameScene";
    public const string GRENADE_THROWER = "GrenadeThrower";
    public const float EYE_HEIGHT = 1.6f;
    public const float NAV_CELL = 0.5f;

    /// <summary>A grid over the layout's walkable rectangle, for the scenery to mark its obstacles on.</summary>
    public static NavGrid NewGrid(MissionLayout layout) =>
        NavGrid.Covering(layout.NavBounds.X, layout.NavBounds.Y, layout.NavBounds.Z, layout.NavBounds.W, NAV_CELL);

    /// <summary>The objects every mission scene holds; the street light and the barrels are the scene's own.</summary>
    public static Director Build(MissionLayout layout, NavGrid grid, GameObject? streetLightBulb = null, GameObject? streetLight = null)
    {
        GameLayers.Define();
        Atmosphere(layout);
        BuildPlayer(layout);
        Markers(layout);
        new GameObject(NAV_SURFACE).AddComponent<NavSurface>().Grid = grid;
        var canvas = new GameObject(CANVAS) { Layer = LayerMask.UI }.AddComponent<Canvas>();
        canvas.RectTransform.Stretch();
        UI.IngameHudLayout.Build(canvas.Transform, GameObject.Find(PLAYER_CONTAINER)?.Transform.Find(PLAYER));
        new GameObject(SPAWNER).AddComponent<WalkerSpawner>();
        new GameObject(GAME_SCENE).AddComponent<Shell.GameScene>();
        RvWebGLTouchInputOverride.Build();
        return BuildDirector(layout, streetLightBulb, streetLight);
    }

    /// <summary>Mood, the player with the camera and the HUD's canvas: what a scene without waves needs.</summary>
    public static void BuildShooter(MissionLayout layout)
    {
        GameLayers.Define();
        Atmosphere(layout);
        BuildPlayer(layout);
        var canvas = new GameObject(CANVAS) { Layer = LayerMask.UI }.AddComponent<Canvas>();
        canvas.RectTransform.Stretch();
        UI.IngameHudLayout.Build(canvas.Transform, GameObject.Find(PLAYER_CONTAINER)?.Transform.Find(PLAYER));
    }

    static void Atmosphere(MissionLayout layout)
    {
        var rs = World.Current.RenderSettings;
        rs.AmbientLight = layout.Ambient;
        rs.Fog = true;
        rs.FogColor = layout.FogColor;
        rs.FogStart = layout.FogStart;
        rs.FogEnd = layout.FogEnd;
        rs.ClearColor = layout.FogColor;

        var sun = new GameObject("Directional Light");
        sun.Transform.LocalEulerAngles = layout.SunEuler;
        var l = sun.AddComponent<Light>();
        l.Type = LightType.Directional;
        l.Color = layout.SunColor;
        l.Intensity = layout.SunIntensity;
    }

    static void BuildPlayer(MissionLayout layout)
    {
        var container = new GameObject(PLAYER_CONTAINER) { Layer = GameLayers.Player };
        var player = new GameObject(PLAYER, container.Transform) { Layer = GameLayers.Player };
        player.Transform.LocalPosition = new Vector3(0f, EYE_HEIGHT, 0f);
        player.Transform.LocalEulerAngles = new Vector3(layout.CameraPitch, 0f, 0f);
        var camera = PlayerCamera.Build(player.Transform, layout.FogEnd + 20f);
        if (layout.Grade is { } grade) camera.PostEffects.Add(grade.ToEffect());
        camera.PostEffects.Add(SceneVignette.ToEffect());

        // A soft light from the shooter's side: the guns in hand and the faces coming at the player stay readable
        // against lamps and moonlight that mostly light them from behind.
        var fill = new GameObject("ViewFill", player.Transform) { Layer = GameLayers.Player };
        fill.Transform.LocalPosition = new Vector3(0.2f, 0.4f, 0.2f);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Type = LightType.Point;
        fillLight.Color = new Color(1f, 0.9f, 0.78f);
        fillLight.Intensity = 0.9f;
        fillLight.Range = 16f;

        // The throwing hand rides with the view, hidden until a grenade is thrown.
        var thrower = new GameObject(GRENADE_THROWER, player.Transform) { Layer = GameLayers.Player };
        thrower.Transform.LocalPosition = new Vector3(0.25f, -0.2f, 0.5f);
        GrenadeHandModel.Build(thrower.Transform);
        thrower.AddComponent<GrenadeThrower>();
        thrower.SetActive(false);
        container.AddComponent<Player>();
    }

    static void Markers(MissionLayout layout)
    {
        new GameObject(WalkerSpawner.WALKER_DESTINATION).Transform.LocalPosition = layout.Destination;
        var points = new GameObject("SpawnPoints");
        for (int i = 0; i < layout.SpawnPoints.Count; i++)
        {
            var p = new GameObject("spawnPoint" + (i + 1), points.Transform) { Tag = WalkerSpawner.SPAWN_POINT_TAG };
            p.Transform.LocalPosition = layout.SpawnPoints[i];
        }
        var paths = new GameObject("CreeperPaths");
        for (int i = 0; i < layout.CreeperPaths.Count; i++)
        {
            var line = layout.CreeperPaths[i];
            var path = new GameObject("creeperPath" + (i + 1), paths.Transform) { Tag = WalkerSpawner.CREEPER_PATHS_TAG };
            path.Transform.LocalPosition = line[0];
            for (int k = 1; k < line.Length; k++)
                new GameObject("point" + k, path.Transform).Transform.Position = line[k];
            path.AddComponent<LinePath>();
        }
    }

    static Director BuildDirector(MissionLayout layout, GameObject? bulb, GameObject? light)
    {
        var go = new GameObject(Director.OBJECT_NAME);
        var director = new Director { streetLightBub = bulb, lightBob = light };
        if (layout.Barrels.Count > 0)
        {
            var container = new GameObject(Director.BARRELS_CONTAINER, go.Transform);
            for (int i = 0; i < layout.Barrels.Count; i++)
                ExplosiveBarrel.Build(container.Transform, layout.Barrels[i], yaw: i * 37f % 30f - 15f);
            director.barrelsContainer = container;
        }
        go.AddComponent(director);
        return director;
    }
}

