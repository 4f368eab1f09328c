using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Merges scenery that never moves into one mesh per material at scene build, so a street of a few hundred
/// boxes costs a handful of draws.
/// </summary>
public static class StaticBatching
{
    /// <summary>
    /// Every enabled opaque renderer under <paramref name="root"/> is folded into a child "StaticBatch"
    /// object per material (its tint baked into the vertex colours) and switched off. Returns the number of
    /// renderers merged.
    /// </summary>
    public static int Combine(GameObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        var toRoot = root.Transform.WorldToLocalMatrix;
        var groups = new Dictionary<Material, MeshBuilder>();
        var order = new List<Material>();
        int merged = 0;
        foreach (var r in renderers)
        {
            if (!r.Enabled || r.Mesh == null || r.Material == null || r.Material.IsBlended || r.Passes != RenderPasses.Scene) continue;
            if (!groups.TryGetValue(r.Material, out var b))
            {
                groups[r.Material] = b = new MeshBuilder();
                order.Add(r.Material);
            }
            Matrix4x4 m = r.Transform.LocalToWorldMatrix * toRoot;
            b.AddMesh(r.Mesh, m, r.Color);
            r.Enabled = false;
            merged++;
        }
        foreach (var mat in order)
        {
            var go = new GameObject("StaticBatch " + mat.Name, root.Transform);
            go.Layer = root.Layer;
            MeshRenderer.Add(go, groups[mat].Build(root.Name + "/" + mat.Name), mat);
        }
        return merged;
    }
}
