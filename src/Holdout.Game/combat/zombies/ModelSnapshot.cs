using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// A zombie model as it was made: every part's local pose and shown state and every collider's switch. A zombie
/// back from the pool is put back to it, so lost limbs, a ragdoll's last pose, the head-shot blood and a burst
/// boomer's missing half are all gone. The root keeps its place (the spawner sets it), not its turn.
/// </summary>
public sealed class ModelSnapshot
{
    readonly Transform[] parts;
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;
    readonly Vector3[] scales;
    readonly bool[] shown;
    readonly Collider[] colliders;
    readonly bool[] switchedOn;

    public ModelSnapshot(GameObject root, List<Collider> modelColliders)
    {
        var list = new List<Transform>();
        Gather(root.Transform, list);
        parts = list.ToArray();
        positions = new Vector3[parts.Length];
        rotations = new Quaternion[parts.Length];
        scales = new Vector3[parts.Length];
        shown = new bool[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            positions[i] = parts[i].LocalPosition;
            rotations[i] = parts[i].LocalRotation;
            scales[i] = parts[i].LocalScale;
            shown[i] = parts[i].GameObject.ActiveSelf;
        }
        colliders = modelColliders.ToArray();
        switchedOn = new bool[colliders.Length];
        for (int i = 0; i < colliders.Length; i++) switchedOn[i] = colliders[i].Enabled;
    }

    static void Gather(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i), into);
    }

    /// <summary>Back to the made state; the root's shown state and place are its owner's (the pool's).</summary>
    public void Restore()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            var t = parts[i];
            if (t.GameObject.IsDestroyed) continue;
            if (i > 0)
            {
                t.LocalPosition = positions[i];
                t.GameObject.SetActive(shown[i]);
            }
            t.LocalRotation = rotations[i];
            t.LocalScale = scales[i];
        }
        for (int i = 0; i < colliders.Length; i++)
            if (!colliders[i].IsDestroyed) colliders[i].Enabled = switchedOn[i];
    }
}
