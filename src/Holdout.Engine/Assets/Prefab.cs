using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Assets;

/// <summary>
/// A recipe for an object tree. Each instance is built fresh by the factory inside an awake batch, so the
/// factory can set fields before Awake runs, as with a stored asset.
/// </summary>
public sealed class Prefab
{
    readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        var world = World.Current;
        using (world.BeginBatch())
        {
            var go = build();
            if (parent != null) go.Transform.SetParent(parent, false);
            return go;
        }
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        using (world.BeginBatch())
        {
            var go = build();
            if (parent != null) go.Transform.SetParent(parent, false);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        }
    }

    public override string ToString() => $"Prefab {Name}";
}
