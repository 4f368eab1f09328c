/*
 * Builds a closed-off set for showing guns and returns what a caller needs to use it: the
 * turntable to put a gun on, the camera, and the texture it renders into. Everything hangs from
 * one root moved to Place, so positions in Build are local to the room. Node makes the objects and
 * puts them on the Showroom layer, which is the one layer the camera draws. The lit room and the
 * glowing strips are separate meshes because they use different materials.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Core;
using Holdout.Engine.Assets;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// The small room the gun shop shows its guns in, built into the menu scene far below the city on a layer
/// of its own: a dark back wall with lit strips, a round stand with an orange rim, the turntable over it,
/// a warm key light, a cold rim light from behind, and the beam gun hung on the wall. Its camera draws
/// only this layer into a picture that the shop's screen shows.
/// </summary>
public static class WeaponShowroom
{
    public const string ROOT = "WeaponShowroom";
    public const string TURNTABLE = "viewingWeaponContainer";
    public const string CAMERA = "ShowroomCamera";
    public const string TESLA_MOUNT = "TeslaMount";
    static readonly Vector3 Place = new(0f, -400f, 0f);

    /// <summary>
    /// Picture is the same texture as the camera's target, so the size given to Build fixes the
    /// shape of the image.
    /// </summary>
    public sealed record Built(Transform Turntable, Camera Camera, RenderTexture Picture);

    static readonly Material Room = new("Showroom", Color.White);
    /// <summary>
    /// Unlit and free of fog, so the strips keep their own colours whatever the three lamps do.
    /// </summary>
    static readonly Material Strip = new("ShowroomStrip", Color.White) { Unlit = true, IgnoreFog = true, Emission = new Color(0.08f, 0.08f, 0.08f) };

    static readonly Color Wall = new(0.11f, 0.11f, 0.13f);
    static readonly Color WallDark = new(0.07f, 0.07f, 0.085f);
    static readonly Color Floor = new(0.09f, 0.085f, 0.08f);
    static readonly Color StandTop = new(0.16f, 0.16f, 0.18f);
    static readonly Color Rim = new(1f, 0.55f, 0.12f);
    static readonly Color Cold = new(0.45f, 0.75f, 1f);

    public static Built Build(int width, int height)
    {
        var root = Node(ROOT, null);
        root.Transform.LocalPosition = Place;

        var room = new MeshBuilder();
        // The wall's front face is at z 1.2. The seven ribs after it reach from 1.175 to 1.205,
        // sunk slightly into the wall so that no gap shows behind them.
        room.AddBox(new Vector3(0f, 0.4f, 1.25f), new Vector3(4f, 2.4f, 0.1f), Wall);
        for (int i = -3; i <= 3; i++)
            room.AddBox(new Vector3(i * 0.55f, 0.4f, 1.19f), new Vector3(0.05f, 2.4f, 0.03f), WallDark);
        room.AddBox(new Vector3(0f, -0.52f, 0.2f), new Vector3(5f, 0.04f, 2.8f), Floor);
        room.AddCylinder(new Vector3(0f, -0.45f, 0f), 0.5f, 0.1f, StandTop, segments: 32);
        room.AddCylinder(new Vector3(0f, -0.395f, 0f), 0.4f, 0.01f, WallDark, segments: 32);
        room.AddBox(new Vector3(0.8f, 0.04f, 1.12f), new Vector3(0.78f, 0.02f, 0.1f), WallDark);
        MeshRenderer.Add(root, room.Build("Showroom"), Room);

        var lights = new MeshBuilder();
        // The radius is 0.005 more than the stand's 0.5, so the orange band shows around its side
        // instead of being buried in it.
        lights.AddCylinder(new Vector3(0f, -0.435f, 0f), 0.505f, 0.018f, Rim, segments: 32);
        lights.AddBox(new Vector3(-1.1f, 0.4f, 1.18f), new Vector3(0.02f, 2.4f, 0.01f), Cold * 0.55f);
        lights.AddBox(new Vector3(1.1f, 0.4f, 1.18f), new Vector3(0.02f, 2.4f, 0.01f), Cold * 0.55f);
        lights.AddBox(new Vector3(0.8f, 0.02f, 1.17f), new Vector3(0.76f, 0.012f, 0.01f), Rim * 0.7f);
        MeshRenderer.Add(Node("Strips", root.Transform), lights.Build("Showroom strips"), Strip);

        var turntable = Node(TURNTABLE, root.Transform);
        // Sits 0.37 above the stand's top disc, which leaves room for a gun to hang and turn. A
        // gun placed here must be on the Showroom layer to appear in the picture.
        turntable.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);

        // The beam gun is not for sale: it hangs on the wall, its core breathing.
        var mount = Node(TESLA_MOUNT, root.Transform);
        mount.Transform.LocalPosition = new Vector3(0.8f, 0.265f, 1.1f);
        // A quarter turn about Y, so what runs along the prefab's z axis lies along the wall.
        mount.Transform.LocalRotation = Holdout.Engine.SceneGraph.MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        mount.Transform.LocalScale = new Vector3(0.7f);
        // If the prefab can't be loaded, the mount stays empty and the rest of the room is still
        // built.
        Resources.Load<Prefab>(ShopGunPrefabs.TESLA_PATH)?.Instantiate(mount.Transform);

        // A directional light works by its angle, so its range is 0; the two point lights work by
        // place and range, so their angles are zero.
        Lamp(root, "KeyLight", LightType.Directional, new Color(1f, 0.92f, 0.82f), 1.8f, 0f, new Vector3(-0.5f, 0.9f, -1f), new Vector3(40f, 30f, 0f));
        Lamp(root, "RimLight", LightType.Point, Cold, 2.2f, 3.2f, new Vector3(0.9f, 0.7f, 0.8f), Vector3.Zero);
        Lamp(root, "FillLight", LightType.Point, new Color(1f, 0.6f, 0.3f), 1.2f, 2.6f, new Vector3(-1f, -0.1f, -0.6f), Vector3.Zero);

        var picture = new RenderTexture("WeaponShowroom", width, height);
        var camGo = Node(CAMERA, root.Transform);
        camGo.Transform.LocalPosition = new Vector3(0f, 0.5f, -2.4f);
        // Tilted 11 degrees down from y 0.5, the view drops about 0.47 over the 2.4 to the
        // turntable's axis, so it centres just above the turntable.
        camGo.Transform.LocalRotation = Holdout.Engine.SceneGraph.MathUtil.FromEulerDegrees(new Vector3(11f, 0f, 0f));
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 30f;
        cam.NearClipPlane = 0.05f;
        cam.FarClipPlane = 10f;
        // Layer n becomes a mask with bit n alone set, which keeps the menu scene out of the
        // picture.
        cam.CullingMask = 1 << GameLayers.Showroom;
        cam.TargetTexture = picture;
        // The camera's own settings, so the room has its own ambient light and no fog.
        cam.Environment = new RenderSettings { AmbientLight = new Color(0.4f, 0.4f, 0.44f), Fog = false, ClearColor = new Color(0.05f, 0.05f, 0.065f) };
        // Handed over switched off; Build does not turn it on again.
        cam.Enabled = false;
        root.AddComponent<ShowroomSeclusion>().own = cam;
        return new Built(turntable.Transform, cam, picture);
    }

    static void Lamp(GameObject root, string name, LightType type, Color color, float intensity, float range, Vector3 at, Vector3 euler)
    {
        var go = Node(name, root.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Holdout.Engine.SceneGraph.MathUtil.FromEulerDegrees(euler);
        var l = go.AddComponent<Light>();
        l.Type = type;
        l.Color = color;
        l.Intensity = intensity;
        l.Range = range;
    }

    /// <summary>
    /// Sets the layer on this one object, so children made some other way need it set themselves. A
    /// null parent makes a root object.
    /// </summary>
    static GameObject Node(string name, Transform? parent) => new(name, parent) { Layer = GameLayers.Showroom };
}
