/*
 * Holds every registered mission scene to the same demands: what the game looks up by name or tag
 * is there, walkers can reach the player, shots meet scenery, and the scene is cheap to draw and
 * lit. Most tests take a scene name from Scenes, load it into a fresh MissionWorld and inspect the
 * objects that result. Navigation is checked by a flood fill over the grid, lines of fire by
 * raycasts on the default layer. The first test ties the map document's scene names to the
 * builders.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Core;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Content;

public class MissionSceneTests
{
    /// <summary>
    /// Names come from the builder table, so a new scene is put through these tests as soon as it
    /// is added there.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in MissionSceneBuilders.All.Keys) data.Add(name);
        return data;
    }

    [Fact]
    public void Every_scene_the_map_document_plays_in_has_a_builder()
    {
        using var w = new MissionWorld();
        // Several maps may play in one scene, so each name is checked once.
        var named = MapTable.Ins.GetAllMaps().Select(m => m.mapName).Distinct().ToList();
        Assert.NotEmpty(named);
        foreach (var name in named)
        {
            Assert.True(MissionSceneBuilders.All.ContainsKey(name), $"no builder for the scene \"{name}\"");
            // A builder in the table is not enough: the world must also know the scene by name
            // before it can be loaded.
            Assert.True(w.World.Scenes.IsRegistered(name), $"\"{name}\" is not registered");
        }
    }

    [Theory, MemberData(nameof(Scenes))]
    public void A_scene_builds_without_a_complaint(string scene)
    {
        using var w = new MissionWorld();
        w.Load(scene);
        Assert.Equal(scene, w.World.Scenes.ActiveSceneName);
        // Any log entry that is not plain information fails the scene, even when the build itself
        // went through.
        Assert.DoesNotContain(Log.Recent, l => l.Kind != Log.Kind.Info);
    }

    [Theory, MemberData(nameof(Scenes))]
    public void The_player_stands_in_the_container_with_the_main_camera_at_eye_height(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        var container = GameObject.Find(WalkerSpawner.PLAYER_CONTAINER);
        Assert.NotNull(container);
        var player = container!.Transform.Find(MissionSceneFrame.PLAYER);
        Assert.NotNull(player);
        var cam = Camera.Main;
        Assert.NotNull(cam);
        Assert.Same(player, cam!.Transform.Parent);   // its own node, for the blasts' shake
        // Measured from the container, so the height of the scene's ground does not matter.
        Assert.InRange(player.Position.Y - container.Transform.Position.Y, 1.4f, 1.8f);

        var dest = GameObject.Find(WalkerSpawner.WALKER_DESTINATION);
        Assert.NotNull(dest);
        var ahead = dest!.Transform.Position - container.Transform.Position;
        Assert.InRange(ahead.Length(), 2f, 6f);
        // A dot product above 0.9 keeps the destination within about 26 degrees of where the
        // camera looks.
        Assert.True(Vector3.Dot(Vector3.Normalize(ahead), cam.Transform.Forward) > 0.9f, "the destination is not in front of the player");
    }

    [Theory, MemberData(nameof(Scenes))]
    public void The_scene_holds_what_the_mission_looks_up_by_name_and_tag(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        var points = GameObject.FindGameObjectsWithTag(WalkerSpawner.SPAWN_POINT_TAG);
        Assert.True(points.Length >= 4, $"{points.Length} spawn points");
        var origin = GameObject.Find(WalkerSpawner.PLAYER_CONTAINER)!.Transform.Position;
        // Keeps zombies from appearing within 10 units of the player.
        Assert.All(points, p => Assert.True(Vector3.Distance(p.Transform.Position, origin) > 10f, $"{p.Name} is too close to the player"));

        var paths = GameObject.FindGameObjectsWithTag(WalkerSpawner.CREEPER_PATHS_TAG);
        Assert.NotEmpty(paths);
        // A missing LinePath gives null, and null >= 2 is false, so it fails with the same message
        // as a path of fewer than two points.
        Assert.All(paths, p => Assert.True(p.GetComponent<LinePath>()?.GetPaths().Count >= 2, $"{p.Name} has no path"));

        var director = GameObject.Find(Director.OBJECT_NAME);
        Assert.NotNull(director?.GetComponent<Director>());
        // The static reference must be this scene's director, as mission code reaches it that way.
        Assert.Same(director!.GetComponent<Director>(), Director.ins);

        var canvas = GameObject.Find(MissionSceneFrame.CANVAS)?.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.True(canvas!.IsRootCanvas);
        Assert.NotNull(WalkerSpawner.ins);
        // Equal counts show that the spawner picked up as many points as carry the tag.
        Assert.Equal(points.Length, WalkerSpawner.ins!.listSpawnPoints.Count);
    }

    [Theory, MemberData(nameof(Scenes))]
    public void Every_spawn_point_has_a_walkable_way_to_the_destination(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        var grid = w.World.GetSystem<NavigationSystem>().Grid;
        Assert.NotNull(grid);
        // On a grid with nothing blocked the reachability check below would pass without proving
        // anything.
        Assert.True(grid!.BlockedCount > 0, "no scenery is marked on the grid");
        var dest = GameObject.Find(WalkerSpawner.WALKER_DESTINATION)!.Transform.Position;
        Assert.True(grid.IsWalkable(dest), "the destination is not walkable");
        // One flood from the destination answers for all spawn points. It may run backwards
        // because a step between neighbours works both ways.
        var reached = Reachable(grid, grid.WorldToCell(dest));
        foreach (var p in GameObject.FindGameObjectsWithTag(WalkerSpawner.SPAWN_POINT_TAG))
        {
            // Tested before reachability, so a point inside scenery is reported as such and not as
            // cut off.
            Assert.True(grid.IsWalkable(p.Transform.Position), $"{p.Name} stands on a blocked cell");
            Assert.True(reached.Contains(grid.WorldToCell(p.Transform.Position)), $"{p.Name} at {p.Transform.Position} cannot reach the destination");
        }
    }

    /// <summary>Every cell a walker can reach from <paramref name="start"/> by steps to the four neighbours.</summary>
    static HashSet<GridCell> Reachable(NavGrid grid, GridCell start)
    {
        // The start counts as reached without a check, so the caller must make sure it is
        // walkable.
        var seen = new HashSet<GridCell> { start };
        var open = new Queue<GridCell>(seen);
        while (open.Count > 0)
        {
            var c = open.Dequeue();
            // Diagonal steps are left out, so a gap open only at a corner does not count as a way.
            // Add returns false for a cell already seen, so a cell is queued once; the search ends
            // because cells outside the grid must not be walkable.
            foreach (var n in new[] { new GridCell(c.X + 1, c.Z), new GridCell(c.X - 1, c.Z), new GridCell(c.X, c.Z + 1), new GridCell(c.X, c.Z - 1) })
                if (grid.IsWalkable(n) && seen.Add(n)) open.Enqueue(n);
        }
        return seen;
    }

    [Theory, MemberData(nameof(Scenes))]
    public void Scenery_stops_shots_on_the_default_layer(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        w.Host.RunFrames(1);
        var cam = Camera.Main!;
        // Down the line of fire, at the ground before the player, and at the scenery to each side.
        var aims = new[] { cam.Transform.Forward, Vector3.Normalize(new Vector3(0, -1, 2)), Vector3.Normalize(new Vector3(-1, 0.1f, 1)), Vector3.Normalize(new Vector3(1, 0.1f, 1)) };
        // Only the first aim follows the camera; the others are world directions that suit a
        // player facing +Z. The downward one drops 1 for every 2 forward, so from 1.6 up it meets
        // level ground 3.2 ahead.
        foreach (var aim in aims)
        {
            // The mask holds the default layer alone, so objects on other layers can neither stop
            // the shot nor pass for scenery.
            Assert.True(Physics.Raycast(cam.Transform.Position, aim, out var hit, 200f, 1 << GameLayers.Default), $"a shot along {aim} hits nothing");
            Assert.Equal(GameLayers.Default, hit.Collider!.GameObject.Layer);
        }
    }

    [Theory, MemberData(nameof(Scenes))]
    public void Nothing_in_the_scene_covers_a_zombie_at_the_destination_from_the_player(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        w.Host.RunFrames(1);
        var eye = Camera.Main!.Transform.Position;
        var dest = GameObject.Find(WalkerSpawner.WALKER_DESTINATION)!.Transform.Position;
        // The shins, the chest and a crawler's head on the ground, a little to either side too.
        foreach (var side in new[] { -0.6f, 0f, 0.6f })
            foreach (var height in new[] { 0.15f, 0.35f, 1.3f })
            {
                // Three sides and three heights make nine targets. The sideways offset runs along
                // world X.
                var target = dest + new Vector3(side, height, 0f);
                var to = target - eye;
                // The ray ends at the target, so scenery behind the zombie does not count as
                // cover. The direction is normalised to make that length a true distance.
                bool blocked = Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length(), 1 << GameLayers.Default);
                Assert.False(blocked, $"a shot at {target} stops at {hit.Point} on {hit.Collider?.GameObject.Name}");
            }
    }

    [Theory, MemberData(nameof(Scenes))]
    public void Static_scenery_is_merged_into_few_meshes(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        // The player's guns and hands are drawn on their own; everything else in the scene counts.
        var player = GameObject.Find(WalkerSpawner.PLAYER_CONTAINER)!.Transform;
        var renderers = w.World.FindObjectsOfType<MeshRenderer>().Where(r => r.IsActiveAndEnabled && !r.Transform.IsChildOf(player)).ToList();
        // Renderers that share both mesh and material count once, so repeated props cost one pair
        // and unmerged pieces show up as many.
        var distinct = renderers.Select(r => (r.Mesh, r.Material)).Distinct().Count();
        Assert.True(distinct <= 12, $"{distinct} distinct mesh and material pairs to draw");
        // Stops an almost empty scene from passing the limit above.
        Assert.True(renderers.Sum(r => r.Mesh!.VertexCount) > 5000, "the scenery is suspiciously bare");
    }

    [Theory, MemberData(nameof(Scenes))]
    public void The_scene_is_lit_by_a_directional_light_point_lights_and_fog(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        var lights = w.World.FindObjectsOfType<Light>();
        // Exactly one directional light: none fails, and so does a second.
        Assert.Single(lights, l => l.Type == LightType.Directional);
        Assert.True(lights.Count(l => l.Type == LightType.Point) >= 3);
        Assert.True(w.World.RenderSettings.Fog);
        // Fog that ended before it started would have no range to thicken over.
        Assert.True(w.World.RenderSettings.FogEnd > w.World.RenderSettings.FogStart);
    }
}
