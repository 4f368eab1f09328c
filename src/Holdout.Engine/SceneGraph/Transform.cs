/*
 * Stores each object's local pose and its place in the tree, and derives world values from them
 * through the parent chain. Local setters end in MarkDirty, which flags the subtree and raises
 * each Version; the matrix is rebuilt only when next read. World setters convert the value into
 * the parent's space and then use the local setters. SetParent and DetachForDestroy keep the
 * parent field and the parent's child list in step, and SetParent also informs the GameObject.
 */
using System.Numerics;

namespace Holdout.Engine.SceneGraph;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent.
/// World matrices are computed on demand and cached; a change marks the whole subtree dirty.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is true localToWorld is stale. A dirty transform has only dirty descendants,
    /// because reading a child's matrix first refreshes its ancestors.
    /// </summary>
    bool dirty = true;
    Transform? parent;
    readonly List<Transform> children = new();

    /// <summary>Bumped on every change of this transform or an ancestor: cheap change detection for renderers and physics.</summary>
    public int Version { get; private set; }

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform GetChild(int index) => children[index];
    public string Name => GameObject.Name;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing stops rounding errors from building up over repeated products; the value
        // must not be the zero quaternion, which has no unit form.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll; applied z, x, y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                // Row-vector order: the local matrix applies first, then the parent's, whose
                // getter refreshes stale ancestors on the way up.
                localToWorld = parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorldMatrix;
                dirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // The inverse is not cached, so a loop over many points should read it once and keep
            // it.
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            if (parent == null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, parent.WorldToLocalMatrix);
        }
    }

    public Quaternion Rotation
    {
        // System.Numerics products apply the right operand first: local, then the parent's.
        get => parent == null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set
        {
            // Solves parent * local = value for local by cancelling the parent's world rotation
            // from the left.
            if (parent == null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>World scale, ignoring shear.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // World up fixes the roll, so any earlier roll is lost; a near-zero vector resets the
        // world rotation to identity.
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Each setter marks the subtree dirty, so Version rises twice.
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, bool worldSpace = false)
    {
        // The local delta is rotated but not scaled, so (0, 0, 1) moves one world unit along
        // Forward whatever the scale.
        if (worldSpace) Position += delta;
        else Position += Vector3.Transform(delta, Rotation);
    }

    /// <summary>Rotates by Euler degrees about local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // Point and axis are in world space, so q multiplies from the left and turns the object
        // after its present rotation. The axis must not be zero.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        // A target at the object's own position gives no direction, so the rotation stays as it
        // is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walking up from the new parent finds a cycle before anything changes, so a throw leaves
        // the tree intact. A cycle would make Root and the matrix recursion endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself.");

        Vector3 pos = default;
        Quaternion rot = default;
        Vector3 scale = default;
        if (worldPositionStays)
        {
            // These depend on the old parent and must be read before the links change.
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }
        // Taken before the move, so RefreshActive can compare it with the state under the new
        // parent.
        bool wasActive = GameObject.ActiveInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        GameObject.OnParentChanged();
        if (worldPositionStays)
        {
            // The setters now work against the new parent, giving local values that reproduce the
            // saved world pose.
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent of scale 4 becomes local 0.5.
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // When the local values are kept no setter has run, so this call is what makes the subtree
        // drop its old world matrices.
        MarkDirty();
        GameObject.RefreshActive(wasActive);
    }

    /// <summary>
    /// Unlinks without MarkDirty or an activity refresh, so a cached matrix keeps its last world
    /// pose.
    /// </summary>
    internal void DetachForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>
    /// A parent axis scaled to almost zero cannot be divided out, so the world scale is used
    /// unchanged.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public void SetSiblingIndex(int index)
    {
        // Roots have no sibling list here, so the call does nothing and GetSiblingIndex reports 0.
        if (parent == null) return;
        parent.children.Remove(this);
        // Clamping follows the removal, so Count is already the append position: with three
        // siblings, int.MaxValue becomes 2.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a slash path ("Form/Fx") walked from here.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        // start may equal the length: "Form/" finds Form, then looks for a child with an empty
        // name.
        while (t != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            // The first child with the name is taken and never revisited, so a path that continues
            // only under a later namesake gives null.
            foreach (var c in t.children)
                if (part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree (this one included) for a name.</summary>
    public Transform? FindDeep(string name)
    {
        if (GameObject.Name == name) return this;
        // A whole branch is searched before the next sibling, so a deep match in an earlier branch
        // beats a shallow one later.
        foreach (var c in children)
        {
            var r = c.FindDeep(name);
            if (r != null) return r;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>The path from the root ("Canvas/Top/btnBack").</summary>
    public string GetPath() => parent == null ? GameObject.Name : parent.GetPath() + "/" + GameObject.Name;

    void MarkDirty()
    {
        Version++;
        // Children are visited even if this one is already dirty, because their Version must rise
        // with every change.
        if (dirty) { MarkChildren(); return; }
        dirty = true;
        MarkChildren();
    }

    void MarkChildren()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }
}
