/*
 * Registers and builds the firing range scene. Register puts one hand-played entry and a posed
 * entry per gun and pose into SceneManager, and each entry calls Build when it is run. Build sets
 * the layers and fog first, then the moon, the scenery and the lamps, then the player rig, and
 * last a GunRangeDirector that receives the gun, the pose, the player and the eye. The shooter
 * stands at the origin and the range runs along +z, so a larger z means farther away.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// A night firing range to try the guns and take their pictures: a sandbagged bench, target boards and crates
/// on "Default" (they take bullet holes), a concrete back wall, two sodium lamps. "GunRange" is played by
/// hand; "GunRange.&lt;gun&gt;.&lt;pose&gt;" (for example "GunRange.KSG.Reload") poses a gun by itself.
/// </summary>
public static class GunRangeScene
{
    public const string Name = "GunRange";

    public static void Register()
    {
        SceneManager.Register(Name, _ => Build(GunRigs.AK47, GunRangePose.Play));
        foreach (var rig in GunRigs.All)
            foreach (var pose in Enum.GetValues<GunRangePose>())
                if (pose != GunRangePose.Play)
                {
                    // The lambda runs long after the loop has moved on, so it captures locals that
                    // belong to this one pair of gun and pose.
                    var (r, p) = (rig, pose);
                    SceneManager.Register($"{Name}.{r.Name}.{p}", _ => Build(r, p));
                }
    }

    public static void Build(GunRig rig, GunRangePose pose)
    {
        GameLayers.Define();
        var rs = World.Current.RenderSettings;
        rs.AmbientLight = new Color(0.2f, 0.21f, 0.25f);
        rs.Fog = true;
        rs.FogColor = new Color(0.05f, 0.055f, 0.07f);
        // The back wall's near face is at z 17.7, which is 5.7 into a fog band 36 deep, so it is
        // hazed but still readable from the firing point.
        rs.FogStart = 12f;
        rs.FogEnd = 48f;
        // The background takes the fog colour, so distant geometry fades into it without a visible
        // edge. Change the two together.
        rs.ClearColor = rs.FogColor;

        var moon = new GameObject("Directional Light");
        moon.Transform.LocalEulerAngles = new Vector3(48f, -35f, 0f);
        var l = moon.AddComponent<Light>();
        l.Type = LightType.Directional;
        l.Color = new Color(0.6f, 0.65f, 0.8f);
        l.Intensity = 0.55f;

        Scenery();
        Lamp(new Vector3(-3.5f, 4.2f, 7f));
        Lamp(new Vector3(3.8f, 4.2f, 12.5f));

        var container = new GameObject(GunNodes.PlayerContainer) { Layer = GameLayers.Player };
        // The container stays level on the floor while this child carries the eye height and the
        // slight tilt. Camera, fill light and thrower hang under it and move with the view.
        var eye = new GameObject(GunNodes.Player, container.Transform) { Layer = GameLayers.Player };
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        eye.Transform.LocalEulerAngles = new Vector3(3f, 0f, 0f);
        PlayerCamera.Build(eye.Transform, 80f);
        // The same soft light from the shooter's side as the mission scenes have, so the guns look as they will there.
        var fill = new GameObject("ViewFill", eye.Transform) { Layer = GameLayers.Player };
        fill.Transform.LocalPosition = new Vector3(0.2f, 0.4f, 0.2f);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Color = new Color(1f, 0.9f, 0.78f);
        fillLight.Intensity = 0.9f;
        fillLight.Range = 16f;
        var thrower = new GameObject("GrenadeThrower", eye.Transform) { Layer = GameLayers.Player };
        thrower.Transform.LocalPosition = new Vector3(0.25f, -0.2f, 0.5f);
        GrenadeHandModel.Build(thrower.Transform);
        thrower.AddComponent<GrenadeThrower>();
        // Switched off after its hand model and component are in place, so it starts the scene
        // complete but inactive.
        thrower.SetActive(false);
        // Added once the eye, camera and thrower exist below the container, and before the
        // director, which needs the reference.
        var player = container.AddComponent<Player>();

        // The fields are filled in before AddComponent attaches the instance, so the director has
        // its references from the moment it joins the scene.
        var director = new GunRangeDirector { rig = rig, pose = pose, player = player, eye = eye.Transform };
        new GameObject("GunRangeDirector").AddComponent(director);
    }

    /// <summary>
    /// Takes a world position. The bulb is a child of the light's object, so its 0.22 scale shrinks
    /// the sphere alone and leaves the light's object unscaled.
    /// </summary>
    static void Lamp(Vector3 at)
    {
        var go = new GameObject("Sodium lamp");
        go.Transform.Position = at;
        var lamp = go.AddComponent<Light>();
        lamp.Color = new Color(1f, 0.62f, 0.26f);
        lamp.Intensity = 1.6f;
        lamp.Range = 11f;
        var bulb = new GameObject("Bulb", go.Transform);
        MeshRenderer.Add(bulb, PrimitiveMeshes.Sphere, SceneryBuilder.SelfLit, new Color(1f, 0.75f, 0.4f)).Passes = RenderPasses.All;
        bulb.Transform.LocalScale = new Vector3(0.22f);
    }

    static void Scenery()
    {
        var grid = NavGrid.Covering(-15f, -5f, 15f, 20f, 0.5f);
        var s = new SceneryBuilder(grid);
        var asphalt = new Color(0.14f, 0.14f, 0.15f);
        var concrete = new Color(0.34f, 0.33f, 0.31f);
        var wood = new Color(0.42f, 0.3f, 0.18f);
        var paper = new Color(0.56f, 0.53f, 0.46f);
        var red = new Color(0.55f, 0.08f, 0.06f);
        // The slab is 0.1 thick and centred at -0.05, which puts its top at y 0, the level the
        // heights below are measured from.
        s.Floor(new Vector3(0f, -0.05f, 8f), new Vector3(30f, 0.1f, 30f), asphalt);
        for (int i = -2; i <= 2; i++)
            s.Decor(new Vector3(i * 2.4f, 0.005f, 9f), new Vector3(0.08f, 0.01f, 16f), new Color(0.5f, 0.46f, 0.3f));
        s.Solid(new Vector3(0f, 2.5f, 18f), new Vector3(30f, 5f, 0.6f), concrete);
        s.Solid(new Vector3(-9f, 2f, 9f), new Vector3(0.5f, 4f, 18f), concrete * 0.85f);
        s.Solid(new Vector3(9f, 2f, 9f), new Vector3(0.5f, 4f, 18f), concrete * 0.85f);
        // Seven ribs from x -7.5 to 7.5. Each is 0.04 deep around z 17.68, so its back just
        // touches the wall face at 17.7.
        for (int i = 0; i < 7; i++)
            s.Decor(new Vector3(-7.5f + i * 2.5f, 2.5f, 17.68f), new Vector3(0.06f, 5f, 0.04f), concrete * 0.7f);
        // Target boards on posts at three distances.
        foreach (var (x, z) in new[] { (-2.4f, 7f), (0.6f, 10f), (3.2f, 13.5f), (-4.8f, 13f) })
        {
            // The board's near face is at z - 0.03. Each square after it is centred 0.005 nearer
            // the shooter, so the smaller ones show in front of the larger without fighting for
            // the same plane.
            s.Solid(new Vector3(x, 1.45f, z), new Vector3(1.1f, 1.5f, 0.06f), wood);
            s.Decor(new Vector3(x, 1.55f, z - 0.035f), new Vector3(0.8f, 1.05f, 0.01f), paper);
            s.Decor(new Vector3(x, 1.62f, z - 0.04f), new Vector3(0.46f, 0.46f, 0.01f), red);
            s.Decor(new Vector3(x, 1.62f, z - 0.045f), new Vector3(0.26f, 0.26f, 0.01f), paper);
            s.Decor(new Vector3(x, 1.62f, z - 0.05f), new Vector3(0.1f, 0.1f, 0.01f), red);
            // Posts are 0.7 tall and the board's lower edge is 1.45 - 0.75 = 0.7, so the two meet.
            // Changing one height means changing the other.
            s.Solid(new Vector3(x - 0.45f, 0.35f, z + 0.05f), new Vector3(0.08f, 0.7f, 0.08f), wood * 0.7f);
            s.Solid(new Vector3(x + 0.45f, 0.35f, z + 0.05f), new Vector3(0.08f, 0.7f, 0.08f), wood * 0.7f);
        }
        // k scales the edge and the centre height together, so a crate rests on the floor at any
        // size. The yaw comes from x: 5.5 gives 38.5 degrees, -6 gives -42.
        foreach (var (x, z, k) in new[] { (5.5f, 8f, 1f), (6.2f, 8.9f, 0.8f), (-6f, 10f, 1.2f) })
            s.Solid(new Vector3(x, 0.45f * k, z), new Vector3(0.9f * k, 0.9f * k, 0.9f * k), wood * 0.9f, yaw: x * 7f);
        s.Finish("Range");
    }
}
