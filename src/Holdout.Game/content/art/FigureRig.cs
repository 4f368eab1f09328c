using Holdout.Engine.Physics;
using Holdout.Engine.Scene;

namespace Holdout.Game.Content.Art;

/// <summary>What <see cref="FigureBuilder"/> made: the root, its bones, the parts that can be lost, the ragdoll.</summary>
public sealed class FigureRig
{
    readonly Dictionary<string, Transform> bones = new(StringComparer.Ordinal);

    internal FigureRig(GameObject root) => Root = root;

    public GameObject Root { get; }
    public IReadOnlyDictionary<string, Transform> Bones => bones;
    public Transform Bone(string name) => bones[name];

    public GameObject HeadPart { get; internal set; } = null!;
    public GameObject LeftArmPart { get; internal set; } = null!;
    public GameObject RightArmPart { get; internal set; } = null!;
    public GameObject LeftLegPart { get; internal set; } = null!;
    public GameObject RightLegPart { get; internal set; } = null!;
    public GameObject BloodFlow { get; internal set; } = null!;
    /// <summary>The boomer's halves; none on other figures.</summary>
    public GameObject? Upper { get; internal set; }
    public GameObject? Lower { get; internal set; }

    /// <summary>Every bone body, parents before children (the hip first).</summary>
    public List<Rigidbody> Bodies { get; } = new();
    public List<Collider> Colliders { get; } = new();

    internal void Add(Transform bone) => bones.Add(bone.Name, bone);
}
