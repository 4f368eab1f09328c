using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Shapes deep in the fog, drawn as flat silhouettes that the fog does not swallow: a skyline past the end of
/// the street, beds and still figures at the far end of a corridor or tunnel. Each vertex keeps the colour it is
/// given (a shade just off the fog's), so the whole backdrop is one unlit draw, with no collider.
/// </summary>
public sealed class FarShapes
{
    public static readonly Material Material = new("Scenery far", Color.White) { Unlit = true, IgnoreFog = true };

    public MeshBuilder Mesh { get; } = new();

    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A standing figure, head slightly hung, arms down or one reaching (<paramref name="reach"/>).</summary>
    public FarShapes Figure(Vector3 feet, float height, float yaw, Color color, bool reach = false)
    {
        var q = Yaw(yaw);
        float k = height / 1.75f;
        Vector3 L(float x, float y, float z) => feet + Vector3.Transform(new Vector3(x, y, z) * k, q);
        var lean = q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
        Mesh.AddBox(L(-0.1f, 0.45f, 0), new Vector3(0.14f, 0.9f, 0.16f) * k, color, q);
        Mesh.AddBox(L(0.1f, 0.45f, 0.04f), new Vector3(0.14f, 0.9f, 0.16f) * k, color, q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f));
        Mesh.AddBox(L(0, 1.2f, 0.03f), new Vector3(0.42f, 0.62f, 0.22f) * k, color, lean);
        Mesh.AddBox(L(0.04f, 1.62f, 0.1f), new Vector3(0.2f, 0.24f, 0.22f) * k, color, lean * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f));
        Mesh.AddBox(L(-0.27f, 1.1f, 0.05f), new Vector3(0.1f, 0.62f, 0.11f) * k, color, q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.1f));
        if (reach) Mesh.AddBox(L(0.26f, 1.28f, 0.3f), new Vector3(0.1f, 0.11f, 0.62f) * k, color, q * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f));
        else Mesh.AddBox(L(0.27f, 1.1f, 0.05f), new Vector3(0.1f, 0.62f, 0.11f) * k, color, q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f));
        return this;
    }

    /// <summary>A hospital bed on its legs, with a heap on it.</summary>
    public FarShapes Bed(Vector3 at, float yaw, Color color)
    {
        var q = Yaw(yaw);
        Vector3 L(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        Mesh.AddBox(L(0, 0.62f, 0), new Vector3(0.9f, 0.14f, 2f), color, q);
        Mesh.AddBox(L(0, 0.85f, 0.96f), new Vector3(0.9f, 0.5f, 0.05f), color, q);
        Mesh.AddBox(L(0.1f, 0.78f, -0.2f), new Vector3(0.6f, 0.2f, 1.1f), color, q * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f));
        for (int i = 0; i < 4; i++)
            Mesh.AddBox(L(i % 2 == 0 ? -0.4f : 0.4f, 0.28f, i < 2 ? -0.9f : 0.9f), new Vector3(0.04f, 0.56f, 0.04f), color, q);
        return this;
    }

    /// <summary>A row of towers across the view at depth <paramref name="z"/>, a few windows still lit.</summary>
    public FarShapes Skyline(Random rnd, float z, float fromX, float toX, float minH, float maxH, Color color, Color window, float windowChance)
    {
        float x = fromX;
        while (x < toX)
        {
            float w = 3f + (float)rnd.NextDouble() * 7f, h = minH + (float)rnd.NextDouble() * (maxH - minH);
            float d = 4f + (float)rnd.NextDouble() * 4f;
            Mesh.AddBox(new Vector3(x + w * 0.5f, h * 0.5f, z + d * 0.5f), new Vector3(w, h, d), color);
            if (rnd.NextDouble() < 0.35)
                Mesh.AddBox(new Vector3(x + w * 0.5f, h + 1.2f, z + d * 0.5f), new Vector3(w * 0.4f, 2.4f, d * 0.5f), color);
            if (rnd.NextDouble() < 0.2)
                Mesh.AddBox(new Vector3(x + w * (0.3f + 0.4f * (float)rnd.NextDouble()), h + 3f, z + d * 0.5f), new Vector3(0.15f, 6f, 0.15f), color);
            for (float wy = 3f; wy < h - 1f; wy += 2.2f)
                for (float wx = x + 0.8f; wx < x + w - 0.8f; wx += 1.4f)
                    if (rnd.NextDouble() < windowChance)
                        Mesh.AddBox(new Vector3(wx, wy, z - 0.02f), new Vector3(0.6f, 0.9f, 0.05f), window * (0.5f + 0.5f * (float)rnd.NextDouble()));
            x += w + (float)rnd.NextDouble() * 2f;
        }
        return this;
    }

    /// <summary>A plain box in the silhouette's colour (a wheelchair's bulk, a heap, a pillar).</summary>
    public FarShapes Box(Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        Mesh.AddBox(center, size, color, yaw == 0f ? null : Yaw(yaw));
        return this;
    }

    /// <summary>The silhouettes as one object under <paramref name="parent"/>; nothing when none were laid out.</summary>
    public GameObject? Finish(string name, Transform? parent = null)
    {
        if (Mesh.VertexCount == 0) return null;
        var go = new GameObject(name, parent);
        MeshRenderer.Add(go, Mesh.Build(name), Material);
        return go;
    }
}
