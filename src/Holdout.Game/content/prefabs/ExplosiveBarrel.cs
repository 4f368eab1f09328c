/*
 * Builds one barrel as a rendered mesh, a capsule collider and a FlameBarrel component that holds
 * that collider. The mesh is made on first need and then shared, as the material is, so a change
 * to either shows on all barrels. RADIUS and HEIGHT size both the drum and its collider, with the
 * origin at the base.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Prefabs;

/// <summary>A red fuel drum with hazard bands: the explosive barrel some mission scenes hide among their scenery.</summary>
public static class ExplosiveBarrel
{
    public const string NAME = "FlameBarrel";
    public const float RADIUS = 0.3f;
    public const float HEIGHT = 0.9f;

    static readonly Color Paint = new(0.62f, 0.08f, 0.06f);
    static readonly Color Band = new(0.42f, 0.05f, 0.04f);
    static readonly Color Hazard = new(0.85f, 0.62f, 0.12f);
    static readonly Color Lid = new(0.3f, 0.07f, 0.06f);

    static readonly Lazy<Mesh> mesh = new(BuildMesh);
    public static readonly Material Material = new("Barrel", Color.White);

    public static Mesh Mesh => mesh.Value;

    /// <summary>A barrel standing at <paramref name="position"/> under <paramref name="parent"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static GameObject Build(Transform parent, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(NAME, parent) { Layer = GameLayers.DynamicObject };
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        MeshRenderer.Add(go, Mesh, Material);
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = RADIUS;
        c.Height = HEIGHT;
        // Lifts the capsule's centre to 0.45, the drum's own centre, because the object's origin
        // lies on the ground.
        c.Center = new Vector3(0f, HEIGHT * 0.5f, 0f);
        go.AddComponent<FlameBarrel>().barrelCollider = c;
        return go;
    }

    static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, HEIGHT * 0.5f, 0), RADIUS, HEIGHT, Paint, segments: 12, capColor: Lid);
        // Bands sit at heights 0.08, 0.45 and 0.82; the extra 0.012 of radius keeps them proud of
        // the paint.
        foreach (float y in new[] { 0.08f, HEIGHT * 0.5f, HEIGHT - 0.08f })
            b.AddCylinder(new Vector3(0, y, 0), RADIUS + 0.012f, 0.035f, Band, segments: 12);
        // A hazard label on the side that faces the player.
        b.AddBox(new Vector3(0, HEIGHT * 0.62f, -RADIUS - 0.005f), new Vector3(0.24f, 0.16f, 0.012f), Hazard);
        // The stripe's front face lies at z -0.314 and the label's at -0.311, so the stripe stays
        // visible on top.
        b.AddBox(new Vector3(0, HEIGHT * 0.62f, -RADIUS - 0.012f), new Vector3(0.05f, 0.1f, 0.004f), Band);
        b.AddCylinder(new Vector3(0.12f, HEIGHT + 0.01f, 0.05f), 0.04f, 0.03f, Band, segments: 6);
        return b.Build("explosive barrel");
    }
}
