using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// Wounds that stay where the shots went in: a dark hole in a splash of blood on the part that was hit, opening
/// wider when the same place is hit again. The splashes are the scene's <see cref="WoundDecals"/>.
/// </summary>
public sealed class ZombieWounds : Component, IPooledZombiePart
{
    public const int MAX = 8;
    public const float SIZE = 0.045f;
    public const float MAX_GROWTH = 2.4f;
    /// <summary>A hit this close to an open wound on the same part opens that one further.</summary>
    public const float SAME_WOUND = 0.07f;

    readonly int[] splash = new int[MAX];
    readonly Transform?[] part = new Transform?[MAX];
    readonly float[] growth = new float[MAX];
    int next;

    /// <summary>Wounds that can still open further (the newest <see cref="MAX"/>; older ones stay on the body as they are).</summary>
    public int Open { get; private set; }

    // The set is made with the zombie, so the first shot of a scene makes nothing.
    protected override void Awake() => _ = WoundDecals.Ins;

    /// <summary>Back from the pool: no wound open and no splash left on the body.</summary>
    public void OnTakenFromPool()
    {
        WoundDecals.ins?.ReleaseUnder(Transform);
        Array.Clear(part);
        Open = 0;
        next = 0;
    }

    /// <summary>A shot went into <paramref name="hitPart"/> at <paramref name="point"/>, through a surface facing <paramref name="normal"/>.</summary>
    public void Add(Transform hitPart, Vector3 point, Vector3 normal)
    {
        var decals = WoundDecals.Ins;
        normal = normal.LengthSquared() < 1e-6f ? -hitPart.Forward : Vector3.Normalize(normal);
        for (int i = 0; i < Open; i++)
        {
            if (!ReferenceEquals(part[i], hitPart) || !decals.IsOn(splash[i], hitPart)) continue;
            if (Vector3.Distance(decals.PositionOf(splash[i]), point) > SAME_WOUND) continue;
            growth[i] = MathF.Min(MAX_GROWTH, growth[i] * 1.35f);
            decals.Resize(splash[i], SIZE * growth[i]);
            return;
        }
        int k = next;
        next = (next + 1) % MAX;
        if (Open < MAX) Open++;
        part[k] = hitPart;
        growth[k] = 1f;
        splash[k] = decals.Pin(hitPart, point, normal, SIZE);
    }
}
