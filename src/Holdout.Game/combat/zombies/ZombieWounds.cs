using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// Wounds that stay where the shots went in: a dark hole in a splash of blood on the part that was hit, opening
/// wider when the same place is hit again, and blood spreading over the part's skin and clothes with every hit
/// it takes (<see cref="MeshRenderer.Paint"/>). The splashes are the scene's <see cref="WoundDecals"/>.
/// </summary>
public sealed class ZombieWounds : Component, IPooledZombiePart
{
    public const int MAX = 8;
    public const float SIZE = 0.045f;
    public const float MAX_GROWTH = 2.4f;
    /// <summary>A hit this close to an open wound on the same part opens that one further.</summary>
    public const float SAME_WOUND = 0.07f;
    /// <summary>How much further the blood spreads over a part with each hit, and the most it covers.</summary>
    public const float BLEED_PER_HIT = 0.2f;
    public const float MAX_BLEED = 0.85f;

    readonly int[] splash = new int[MAX];
    readonly Transform?[] part = new Transform?[MAX];
    readonly float[] growth = new float[MAX];
    int next;

    /// <summary>Wounds that can still open further (the newest <see cref="MAX"/>; older ones stay on the body as they are).</summary>
    public int Open { get; private set; }

    readonly List<MeshRenderer> renderers = new();

    // The set is made with the zombie, so the first shot of a scene makes nothing.
    protected override void Awake()
    {
        _ = WoundDecals.Ins;
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
    }

    /// <summary>Back from the pool: no wound open, no splash left on the body, no blood on it.</summary>
    public void OnTakenFromPool()
    {
        WoundDecals.ins?.ReleaseUnder(Transform);
        foreach (var r in renderers) r.Paint = 0f;
        Array.Clear(part);
        Open = 0;
        next = 0;
    }

    /// <summary>A shot went into <paramref name="hitPart"/> at <paramref name="point"/>, through a surface facing <paramref name="normal"/>.</summary>
    public void Add(Transform hitPart, Vector3 point, Vector3 normal)
    {
        var decals = WoundDecals.Ins;
        Bleed(hitPart);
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

    // The part's look hangs from its bone, beside the next bone down; a part drawn on the bone itself counts too.
    static void Bleed(Transform hitPart)
    {
        var own = hitPart.GameObject.GetComponent<MeshRenderer>();
        if (own != null) own.Paint = MathF.Min(MAX_BLEED, own.Paint + BLEED_PER_HIT);
        for (int i = 0; i < hitPart.ChildCount; i++)
        {
            var r = hitPart.GetChild(i).GameObject.GetComponent<MeshRenderer>();
            if (r != null) r.Paint = MathF.Min(MAX_BLEED, r.Paint + BLEED_PER_HIT);
        }
    }
}
