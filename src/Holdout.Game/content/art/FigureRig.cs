using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Art;

/// <summary>What <see cref="FigureBuilder"/> made: the root, its bones, the parts that can be lost, the ragdoll.</summary>
public sealed class FigureRig
{
    readonly Dictionary<string, Transform> bones = new(StringComparer.Ordinal);

    internal FigureRig(GameObject root) => Root = root;

    public GameObject Root { get; }
    public IReadOnlyDictionary<string, Transform> Bones => bones;
    public Transform Bone(string name) => bones[name];

    // The visible parts of each limb, hidden together when it is lost.
    public List<GameObject> HeadParts { get; } = new();
    public List<GameObject> LeftArmParts { get; } = new();
    public List<GameObject> RightArmParts { get; } = new();
    public List<GameObject> LeftLegParts { get; } = new();
    public List<GameObject> RightLegParts { get; } = new();
    public GameObject BloodFlow { get; internal set; } = null!;
    /// <summary>The boomer's halves; none on other figures.</summary>
    public GameObject? Upper { get; internal set; }
    public GameObject? Lower { get; internal set; }

    /// <summary>Every bone body, parents before children (the hip first).</summary>
    public List<Rigidbody> Bodies { get; } = new();
    public List<Collider> Colliders { get; } = new();

    internal void Add(Transform bone) => bones.Add(bone.Name, bone);
}
