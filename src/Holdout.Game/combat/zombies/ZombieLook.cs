using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// One zombie's own look among the many of its kind: the flesh and clothes shifted towards green, grey, yellow or
/// bruised and a little lighter or darker, picked from where and when it appears, so a crowd is not a row of copies
/// and a seeded run looks the same every time. The kind's colours stay recognisable: the shift is small.
/// </summary>
public sealed class ZombieLook : Component, IPooledZombiePart
{
    static readonly Color[] Casts =
    {
        new(1f, 1f, 1f), new(0.9f, 1f, 0.88f), new(0.95f, 0.95f, 0.98f), new(1f, 0.97f, 0.84f), new(0.98f, 0.88f, 1f),
    };

    /// <summary>The tint laid on every part of this zombie.</summary>
    public Color Tint { get; private set; } = Color.White;

    protected override void Start() => Roll();

    /// <summary>A zombie back from the pool gets a look of its own again, from its new spawn.</summary>
    public void OnTakenFromPool() => Roll();

    void Roll()
    {
        var p = Transform.Position;
        uint h = (uint)(p.X * 1000f) * 73856093u ^ (uint)(p.Z * 1000f) * 19349663u ^ (uint)GameObject.World.Clock.FrameCount * 83492791u;
        h ^= h >> 13; h *= 0x5bd1e995u; h ^= h >> 15;
        var cast = Casts[h % (uint)Casts.Length];
        float light = 0.86f + (h >> 8) % 23 * 0.01f;   // 0.86 to 1.08
        Tint = new Color(cast.R * light, cast.G * light, cast.B * light);
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
            if (r.GameObject.Name != "Wound") r.Color = Tint;
    }
}
