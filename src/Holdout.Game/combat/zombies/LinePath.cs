using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// A polyline laid out in the scene: the object's own position, then each direct child's in child order,
/// taken when the path is created.
/// </summary>
public sealed class LinePath : Component
{
    public List<Vector3> paths = new();
    public List<Vector3> editorPaths = new();

    protected override void Awake()
    {
        paths = Collect();
        editorPaths = new List<Vector3>(paths);
    }

    List<Vector3> Collect()
    {
        var points = new List<Vector3> { Transform.Position };
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) points.Add(kids[i].Position);
        return points;
    }

    public List<Vector3> GetPaths() => paths;

    public Vector3 GetStartPoint() => paths.Count > 0 ? paths[0] : Transform.Position;
}
