using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Simulation;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// Sizes a built figure: its height as a scale on the root, its build as a width on the body's parts, and its
/// colliders and ragdoll joints made again to match, so a shot hits a tall zombie's head where it is drawn.
/// Remembers the figure as built, so every fit starts from the same figure.
/// </summary>
internal sealed class FigureFit
{
    readonly Transform root;
    readonly List<(Transform t, Vector3 position, Quaternion rotation)> bind = new();
    readonly List<(Collider c, Vector3 center, Vector3 size)> colliders = new();
    readonly List<Joint> joints = new();
    readonly List<Transform> widened = new();
    readonly Vector3[] posed;
    readonly Quaternion[] turned;

    public float Height { get; private set; } = 1f;
    public float Build { get; private set; } = 1f;

    /// <param name="keepWidth">Parts whose width stays (the head, the boomer's boil).</param>
    public FigureFit(Transform root, Func<MeshRenderer, bool> keepWidth)
    {
        this.root = root;
        Collect(root, keepWidth);
        posed = new Vector3[bind.Count];
        turned = new Quaternion[bind.Count];
        var found = new List<Collider>();
        root.GameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var c in found)
            colliders.Add(c switch
            {
                BoxCollider b => (c, b.Center, b.Size),
                CapsuleCollider k => (c, k.Center, new Vector3(k.Radius, k.Height, k.Radius)),
                SphereCollider s => (c, s.Center, new Vector3(s.Radius)),
                _ => (c, c.Center, Vector3.One),
            });
        root.GameObject.GetComponentsInChildren(joints, includeInactive: true);
    }

    void Collect(Transform t, Func<MeshRenderer, bool> keepWidth)
    {
        foreach (var child in t.Children)
        {
            bind.Add((child, child.LocalPosition, child.LocalRotation));
            if (child.GameObject.GetComponent<MeshRenderer>() is { } r && child.ChildCount == 0 && !keepWidth(r)) widened.Add(child);
            Collect(child, keepWidth);
        }
    }

    /// <summary>Says the figure stands as built again (a pooled zombie put back to its made state), so the next fit is laid on in full.</summary>
    public void Forget()
    {
        Height = float.NaN;
        Build = float.NaN;
    }

    /// <summary>Stands the figure <paramref name="height"/> times as tall and <paramref name="build"/> times as broad as built.</summary>
    public void Apply(float height, float build)
    {
        if (height == Height && build == Build) return;
        Height = height;
        Build = build;
        // The joints take the pose they are made in as their rest: make them in the pose the figure was built in.
        for (int i = 0; i < bind.Count; i++)
        {
            var t = bind[i].t;
            posed[i] = t.LocalPosition;
            turned[i] = t.LocalRotation;
            t.LocalPosition = bind[i].position;
            t.LocalRotation = bind[i].rotation;
        }
        root.LocalScale = new Vector3(height);
        var wide = new Vector3(build, 1f, build);
        foreach (var part in widened) part.LocalScale = wide;
        foreach (var (c, center, size) in colliders) Refit(c, center, size, build);
        foreach (var j in joints)
        {
            if (!j.Enabled) continue;
            j.Enabled = false;
            j.Enabled = true;
        }
        for (int i = 0; i < bind.Count; i++)
        {
            bind[i].t.LocalPosition = posed[i];
            bind[i].t.LocalRotation = turned[i];
        }
    }

    // Each setter makes the collider's shape again at the figure's new scale.
    static void Refit(Collider c, Vector3 center, Vector3 size, float build)
    {
        switch (c)
        {
            case BoxCollider b:
                b.Size = new Vector3(size.X * build, size.Y, size.Z * build);
                b.Center = new Vector3(center.X * build, center.Y, center.Z * build);
                break;
            case CapsuleCollider k:
                k.Radius = size.X * build;
                k.Height = size.Y + 2f * size.X * (build - 1f);
                break;
            default:
                c.Center = center;
                break;
        }
    }
}
