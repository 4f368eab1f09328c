using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// The scene's blood splashes on bodies: a fixed set made with the first zombie of a scene, each pinned to a body
/// part and following it every frame (walking, falling, lying), so a shot makes nothing new and the zombies' own
/// models stay as they are built. The oldest splash is taken once all are on.
/// </summary>
public sealed class WoundDecals : Component
{
    public const int COUNT = 96;
    public const string OBJECT_NAME = "Wound decals";

    static readonly StaticSlot<WoundDecals> slot = new(nameof(WoundDecals));
    static readonly Material Wound = new("Wound", Color.White);
    static readonly Lazy<Mesh> splash = new(BuildSplash);

    readonly Transform[] decals = new Transform[COUNT];
    readonly Transform?[] pinnedTo = new Transform?[COUNT];
    readonly Vector3[] localAt = new Vector3[COUNT];
    readonly Quaternion[] localTurn = new Quaternion[COUNT];
    int next;

    /// <summary>The scene's set, or none yet.</summary>
    public static WoundDecals? ins => slot.Current is { IsAlive: true } d ? d : null;

    /// <summary>The scene's set, made on first use.</summary>
    public static WoundDecals Ins
    {
        get
        {
            if (slot.Current is { IsAlive: true } d) return d;
            var go = new GameObject(OBJECT_NAME);
            return go.AddComponent<WoundDecals>();
        }
    }

    protected override void Awake()
    {
        slot.Set(this);
        for (int i = 0; i < COUNT; i++)
        {
            var go = new GameObject("Wound", Transform);
            MeshRenderer.Add(go, splash.Value, Wound);
            go.SetActive(false);
            decals[i] = go.Transform;
        }
    }

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Pins a splash of <paramref name="size"/> to <paramref name="part"/> at a world point facing <paramref name="normal"/>; its index.</summary>
    public int Pin(Transform part, Vector3 point, Vector3 normal, float size)
    {
        int i = next;
        next = (next + 1) % COUNT;
        var toLocal = part.WorldToLocalMatrix;
        localAt[i] = Vector3.Transform(point + normal * 0.004f, toLocal);
        localTurn[i] = Quaternion.Inverse(part.Rotation) * Facing(normal, point);
        pinnedTo[i] = part;
        decals[i].LocalScale = new Vector3(size);
        decals[i].GameObject.SetActive(true);
        Follow(i);
        return i;
    }

    /// <summary>Whether splash <paramref name="i"/> is still on <paramref name="part"/> (not taken for a newer wound).</summary>
    public bool IsOn(int i, Transform part) => (uint)i < COUNT && ReferenceEquals(pinnedTo[i], part);

    /// <summary>Takes every splash off the parts under <paramref name="root"/> (a body going back to the pool).</summary>
    public void ReleaseUnder(Transform root)
    {
        for (int i = 0; i < COUNT; i++)
        {
            var p = pinnedTo[i];
            if (p == null) continue;
            var t = p;
            while (t != null && !ReferenceEquals(t, root)) t = t.Parent;
            if (t == null) continue;
            pinnedTo[i] = null;
            decals[i].GameObject.SetActive(false);
        }
    }

    public Vector3 PositionOf(int i) => decals[i].Position;

    public void Resize(int i, float size) => decals[i].LocalScale = new Vector3(size);

    protected override void LateUpdate()
    {
        for (int i = 0; i < COUNT; i++)
            if (pinnedTo[i] != null) Follow(i);
    }

    void Follow(int i)
    {
        var part = pinnedTo[i]!;
        if (part.GameObject.IsDestroyed || !part.GameObject.ActiveInHierarchy)
        {
            pinnedTo[i] = null;
            decals[i].GameObject.SetActive(false);
            return;
        }
        decals[i].Position = Vector3.Transform(localAt[i], part.LocalToWorldMatrix);
        decals[i].Rotation = part.Rotation * localTurn[i];
    }

    // +Z of the splash along the normal, turned about it by where it landed so no two look alike.
    static Quaternion Facing(Vector3 n, Vector3 at)
    {
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitZ, n), -1f, 1f);
        var axis = Vector3.Cross(Vector3.UnitZ, n);
        var look = axis.LengthSquared() < 1e-8f
            ? (dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
        float spin = MathF.Abs(at.X * 73.1f + at.Y * 31.7f + at.Z * 53.3f) % MathF.Tau;
        return look * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin);
    }

    // A ragged splash of unit radius facing +Z: a dark hole, wet blood round it, a few runs outwards.
    static Mesh BuildSplash()
    {
        var b = new MeshBuilder();
        var hole = new Color(0.09f, 0.01f, 0.01f);
        var wet = new Color(0.42f, 0.03f, 0.03f);
        var dry = new Color(0.28f, 0.03f, 0.03f);
        var rnd = new Random(19);
        const int n = 11;
        var z = Vector3.UnitZ;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            float r0 = 0.75f + (float)rnd.NextDouble() * 0.35f, r1 = 0.75f + (float)rnd.NextDouble() * 0.35f;
            var p0 = new Vector3(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0, 0f);
            var p1 = new Vector3(MathF.Cos(a1) * r1, MathF.Sin(a1) * r1, 0f);
            b.AddTriangle(Vector3.Zero, p0, p1, wet, z);
            if (i % 3 == 0)
            {
                float am = (a0 + a1) * 0.5f, len = 1.5f + (float)rnd.NextDouble() * 0.8f;
                b.AddTriangle(p0 * 0.9f, p1 * 0.9f, new Vector3(MathF.Cos(am) * len, MathF.Sin(am) * len, 0.001f), dry, z);
            }
        }
        for (int i = 0; i < 7; i++)
        {
            float a0 = i * MathF.Tau / 7, a1 = (i + 1) * MathF.Tau / 7;
            b.AddTriangle(new Vector3(0, 0, 0.002f), new Vector3(MathF.Cos(a0) * 0.32f, MathF.Sin(a0) * 0.32f, 0.002f),
                new Vector3(MathF.Cos(a1) * 0.32f, MathF.Sin(a1) * 0.32f, 0.002f), hole, z);
        }
        return b.Build("Wound");
    }
}
