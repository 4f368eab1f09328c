using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Collects a scene's static scenery as it is laid out: every piece goes into one of two merged meshes
/// (lit surfaces and self-lit ones), solid pieces also get a box collider on "Default" (bullet holes stick
/// there) and block the walkable grid. <see cref="Finish"/> turns it all into a handful of objects.
/// </summary>
public sealed class SceneryBuilder
{
    /// <summary>Zombies keep this far from anything solid.</summary>
    public const float AGENT_CLEARANCE = 0.35f;
    /// <summary>Anything whose underside is higher than this (lintels, beams) is walked under.</summary>
    public const float HEAD_ROOM = 2f;

    public static readonly Material Lit = new("Scenery", Color.White);
    public static readonly Material SelfLit = new("Scenery glow", Color.White) { Unlit = true };

    readonly List<(Vector3 center, Vector3 size, Quaternion rotation)> colliders = new();
    readonly List<(Vector3 center, Vector3 size, float yaw)> obstacles = new();

    public SceneryBuilder(NavGrid grid) => Grid = grid;

    /// <summary>Lit, vertex-coloured surfaces.</summary>
    public MeshBuilder Mesh { get; } = new();
    /// <summary>Surfaces that give light: lit windows, signs, lamp glass.</summary>
    public MeshBuilder Glow { get; } = new();
    /// <summary>Light painted into the lit surfaces at <see cref="Finish"/> (lamp pools, dark stretches).</summary>
    public LightBake Bake { get; } = new();
    /// <summary>Lamp light laid over the ground as added colour (see <see cref="Pool"/>).</summary>
    public LightSpill Spill { get; } = new();
    /// <summary>How bright the spilled light is against the baked pools it comes from.</summary>
    public float SpillStrength { get; set; } = 0.1f;
    /// <summary>Where the scene is seen from and its fog, for fading the spilled light as the fog would.</summary>
    public (Vector3 eye, float fogStart, float fogEnd) View { get; set; } = (new Vector3(0f, 1.6f, 0f), 1e5f, 2e5f);
    public NavGrid Grid { get; }

    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>Ground that is walked on and shot at: drawn and collided, never an obstacle.</summary>
    public SceneryBuilder Floor(Vector3 center, Vector3 size, Color color)
    {
        Mesh.AddBox(center, size, color);
        colliders.Add((center, size, Quaternion.Identity));
        return this;
    }

    /// <summary>Something solid standing on the ground: drawn, collided and walked around.</summary>
    public SceneryBuilder Solid(Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        var q = Yaw(yaw);
        Mesh.AddBox(center, size, color, yaw == 0f ? null : q);
        Block(center, size, yaw);
        return this;
    }

    /// <summary>A volume that stops bullets and zombies but is drawn some other way (a car's hull, a bed).</summary>
    public SceneryBuilder Block(Vector3 center, Vector3 size, float yaw = 0f)
    {
        colliders.Add((center, size, Yaw(yaw)));
        if (center.Y - MathF.Abs(size.Y) * 0.5f < HEAD_ROOM) obstacles.Add((center, size, yaw));
        return this;
    }

    /// <summary>A volume that only stops bullets (overhead signs, ceilings, things above the heads).</summary>
    public SceneryBuilder Shield(Vector3 center, Vector3 size, float yaw = 0f)
    {
        colliders.Add((center, size, Yaw(yaw)));
        return this;
    }

    /// <summary>Ground that nobody walks: a track bed, a kerb-side drop.</summary>
    public SceneryBuilder NoWalk(float minX, float minZ, float maxX, float maxZ)
    {
        var c = new Vector3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f);
        obstacles.Add((c, new Vector3(maxX - minX, 0f, maxZ - minZ), 0f));
        return this;
    }

    /// <summary>A drawn detail that is neither shot at nor walked around (lines on the road, trim).</summary>
    public SceneryBuilder Decor(Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        Mesh.AddBox(center, size, color, yaw == 0f ? null : Yaw(yaw));
        return this;
    }

    /// <summary>A self-lit detail.</summary>
    public SceneryBuilder Light(Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        Glow.AddBox(center, size, color, yaw == 0f ? null : Yaw(yaw));
        return this;
    }

    /// <summary>
    /// A lamp's light on the scenery: baked into the surfaces around <paramref name="at"/> and, with
    /// <paramref name="groundY"/>, spilled over the ground below as well.
    /// </summary>
    public SceneryBuilder Pool(Vector3 at, Color color, float radius, float strength, float? groundY = null)
    {
        Bake.Add(at, color, radius, strength);
        if (groundY is { } y) Spill.Disc(Bake.Pools[^1], y);
        return this;
    }

    /// <summary>A sign's glow on the wall it hangs by, as added colour: it shows even where no lamp lights the wall.</summary>
    public SceneryBuilder Wash(Vector3 at, Color color, float radius, float strength, Vector3 onWall, Vector3 facing)
    {
        Spill.Disc(new LightBake.Pool(at, color * strength, radius), onWall, facing);
        return this;
    }

    /// <summary>
    /// A pool's light on the ground as an object of its own under <paramref name="parent"/> (which stands at
    /// <paramref name="parentAt"/>), for a lamp that can go dark: it is not baked, so nothing stays lit when it does.
    /// </summary>
    public MeshRenderer SpillUnder(Transform parent, Vector3 parentAt, LightBake.Pool pool, float groundY)
    {
        var spill = new LightSpill();
        spill.Disc(pool, groundY);
        var go = new GameObject("Spill", parent) { Layer = parent.GameObject.Layer };
        go.Transform.LocalPosition = -parentAt;
        return MeshRenderer.Add(go, spill.Build(parent.GameObject.Name + " spill", SpillStrength, View.eye, View.fogStart, View.fogEnd)!, LightSpill.Material);
    }

    /// <summary>
    /// Makes the scenery objects under a new root named <paramref name="name"/>: the merged meshes, one
    /// object per collider, and the obstacles marked on the grid.
    /// </summary>
    public GameObject Finish(string name)
    {
        var root = new GameObject(name) { Layer = GameLayers.Default };
        if (Mesh.VertexCount > 0)
        {
            var mesh = Mesh.Build(name);
            MeshRenderer.Add(Child(root, name + " mesh"), Bake.IsEmpty ? mesh : Bake.Apply(mesh, name, View.eye), Lit);
        }
        if (Glow.VertexCount > 0) MeshRenderer.Add(Child(root, name + " glow"), Glow.Build(name + " glow"), SelfLit);
        if (Spill.Build(name + " light", SpillStrength, View.eye, View.fogStart, View.fogEnd) is { } spill)
            MeshRenderer.Add(Child(root, name + " light"), spill, LightSpill.Material);

        var solids = Child(root, "Colliders");
        for (int i = 0; i < colliders.Count; i++)
        {
            var (center, size, rotation) = colliders[i];
            var go = Child(solids, "Collider");
            go.Transform.LocalPosition = center;
            go.Transform.LocalRotation = rotation;
            go.AddComponent<BoxCollider>().Size = size;
        }
        foreach (var (center, size, yaw) in obstacles) Grid.BlockBox(center, size, yaw, AGENT_CLEARANCE);
        return root;
    }

    static GameObject Child(GameObject parent, string name) =>
        new(name, parent.Transform) { Layer = parent.Layer };
}
