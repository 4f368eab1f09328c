using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// One zombie's own look among the many of its kind (<see cref="ZombieVariation"/>): height and build, the skin's
/// cast, the clothes' tints, a torn-off jaw or open ribs here and there, all from one seed, so a crowd is not a row
/// of copies and a seeded run looks the same every time. Where a limb comes off, the torso or hip is drawn with a
/// raw stump there, and a hip whose upper half burst away with a raw waist. <see cref="ApplyFromSeed"/> can run again at any time (a zombie taken again from a pool) and
/// sets everything afresh.
/// </summary>
public sealed class ZombieLook : Component, IPooledZombiePart
{
    /// <summary>The kind's variants; none on figures without them (they only take the tint).</summary>
    public ZombieLookSet? Set { get; init; }
    /// <summary>The parts that vary or tell a lost limb; the model names them.</summary>
    public MeshRenderer? Head { get; init; }
    public MeshRenderer? Torso { get; init; }
    public MeshRenderer? Hip { get; init; }
    public GameObject? LeftArm { get; init; }
    public GameObject? RightArm { get; init; }
    public GameObject? LeftLeg { get; init; }
    public GameObject? RightLeg { get; init; }
    /// <summary>The upper half, on a figure whose upper half can burst away.</summary>
    public GameObject? Upper { get; init; }
    /// <summary>Parts in the shirt's tint, in the trousers' tint; every other part takes the skin's.</summary>
    public IReadOnlyList<MeshRenderer> Tops { get; init; } = Array.Empty<MeshRenderer>();
    public IReadOnlyList<MeshRenderer> Bottoms { get; init; } = Array.Empty<MeshRenderer>();
    /// <summary>Parts that keep their width when the build changes (the head); none sizes nothing.</summary>
    public Func<MeshRenderer, bool>? KeepsWidth { get; init; }

    /// <summary>The tint laid on the skin (clothes take it times their own).</summary>
    public Color Tint { get; private set; } = Color.White;
    public ZombieVariation Variation { get; private set; }
    public uint Seed { get; private set; }
    public bool Applied { get; private set; }

    readonly List<(MeshRenderer r, Role role)> parts = new();
    FigureFit? fit;
    int shownTorso = -1, shownHip = -1;
    bool partsFound;

    enum Role { Skin, Top, Bottom }

    protected override void Awake() => FindParts();

    // Also on a look given before Awake (a figure placed while its scene is built), which would otherwise tint nothing.
    void FindParts()
    {
        if (partsFound) return;
        partsFound = true;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
            parts.Add((r, Tops.Contains(r) ? Role.Top : Bottoms.Contains(r) ? Role.Bottom : Role.Skin));
        if (KeepsWidth != null) fit = new FigureFit(Transform, KeepsWidth);
    }

    protected override void Start() => Roll();

    /// <summary>
    /// A zombie back from the pool gets a look of its own again, from its new spawn. Its parts were put back to
    /// their made scales, so the fit (and the colliders with it) is laid on afresh.
    /// </summary>
    public void OnTakenFromPool()
    {
        fit?.Forget();
        ApplyFromSeed(SeedAt(Transform.Position, GameObject.World.Clock.FrameCount));
    }

    void Roll()
    {
        if (Applied) return;
        ApplyFromSeed(SeedAt(Transform.Position, GameObject.World.Clock.FrameCount));
    }

    /// <summary>
    /// A seed from where and when a zombie appears: the same in every run of a seeded mission. Millimetres go
    /// through a signed integer, so zombies left of or behind the origin differ too.
    /// </summary>
    public static uint SeedAt(System.Numerics.Vector3 p, long frame)
    {
        uint x = unchecked((uint)(int)MathF.Round(p.X * 1000f)), z = unchecked((uint)(int)MathF.Round(p.Z * 1000f));
        return x * 73856093u ^ z * 19349663u ^ unchecked((uint)frame) * 83492791u;
    }

    /// <summary>Gives this zombie the look <paramref name="seed"/> stands for, replacing whatever it had.</summary>
    public void ApplyFromSeed(uint seed)
    {
        FindParts();
        Seed = seed;
        Applied = true;
        var v = ZombieVariation.From(seed, Set);
        Variation = v;
        Tint = v.Skin;
        foreach (var (r, role) in parts)
            r.Color = role switch { Role.Top => v.Top, Role.Bottom => v.Bottom, _ => v.Skin };
        fit?.Apply(v.Height, v.Build);
        if (Set != null && Head != null) Head.Mesh = Set.Heads[v.Jawless ? 1 : 0];
        shownTorso = shownHip = -1;
        ShowStumps();
    }

    protected override void LateUpdate() => ShowStumps();

    // A limb whose parts are hidden has come off: draw the raw end where it was.
    void ShowStumps()
    {
        if (Set == null) return;
        if (Torso != null)
        {
            int t = ZombieLookSet.TorsoIndex(Variation.Ribs, Gone(LeftArm), Gone(RightArm));
            if (t != shownTorso) Torso.Mesh = Set.Torsos[shownTorso = t];
        }
        if (Hip != null)
        {
            int h = ZombieLookSet.HipIndex(Gone(LeftLeg), Gone(RightLeg), Gone(Upper));
            if (h != shownHip) Hip.Mesh = Set.Hips[shownHip = h];
        }
    }

    static bool Gone(GameObject? part) => part != null && !part.ActiveSelf;
}
