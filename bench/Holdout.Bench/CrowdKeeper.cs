using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Bench;

/// <summary>
/// Keeps a mission's crowd at a set size: tops it up the way the wave spawner makes zombies (same prefabs,
/// hit points, spawn points and send-off), keeps the player standing, and can hold every zombie at full
/// health so the crowd neither dies nor loses limbs while it is being shot.
/// </summary>
sealed class CrowdKeeper : Component
{
    static readonly YLZombie[] Kinds = { YLZombie.Walker, YLZombie.Walker, YLZombie.Skinner, YLZombie.Swat };

    public int target = 20;
    /// <summary>Frames between two spawns while the crowd is short.</summary>
    public int spawnEvery = 3;
    /// <summary>Spawn replacements for the fallen (off: the crowd only shrinks).</summary>
    public bool topUp = true;
    /// <summary>Every living zombie is put back to full health each frame.</summary>
    public bool invulnerable;

    /// <summary>
    /// The guns' reserves are topped up to <see cref="Reserve"/> when half gone: a reserve as a player carries it,
    /// whose counts the HUD's counter texts keep, so a long run never runs dry.
    /// </summary>
    public bool keepReserve;
    public const int Reserve = 1000;

    public int Alive { get; private set; }
    public int Spawned { get; private set; }

    readonly List<BaseZombie> found = new();
    List<GameObject> points = new();
    GameObject? destination, player;
    int frame, next;

    protected override void Start()
    {
        // The counter's texts of every count the kept reserve shows, made before anything is measured.
        if (keepReserve) for (int n = 0; n <= Reserve; n++) CountText.Of(n);
        points = new List<GameObject>(GameObject.FindGameObjectsWithTag(WalkerSpawner.SPAWN_POINT_TAG));
        destination = GameObject.Find(WalkerSpawner.WALKER_DESTINATION);
        player = GameObject.Find(WalkerSpawner.PLAYER_CONTAINER);
    }

    protected override void Update()
    {
        frame++;
        if (Controller.ins?.GetPlayer() is { } p) p.SetCurHP(p.GetMaxHP());
        if (keepReserve)
            foreach (var g in PlayerSave.Ins.listOwnedGun)
                if (g.currentBullet < Reserve / 2) g.currentBullet = Reserve;
        found.Clear();
        var roots = GameObject.World.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(found);
        int alive = 0;
        for (int i = 0; i < found.Count; i++)
        {
            var z = found[i];
            if (z.IsDestroyed || z.IsDead()) continue;
            alive++;
            if (invulnerable) z.hp = z.initHP;
        }
        Alive = alive;
        if (topUp && alive < target && frame >= next)
        {
            next = frame + spawnEvery;
            Spawn(Kinds[Spawned % Kinds.Length]);
        }
    }

    void Spawn(YLZombie kind)
    {
        var prefab = ResourceLoader.Ins.GetMiscResource<Prefab>(Prop.Ins.GetResourceName(kind));
        var at = points.Count > 0 ? points[Spawned % points.Count].Transform.Position : System.Numerics.Vector3.Zero;
        var zombie = prefab == null ? null : ZombiePool.Spawn(prefab, at);
        if (zombie == null) return;
        Controller.Ins.SetZombieInfo(zombie, kind);
        Spawned++;
        Invoker.invokeLaterFrame(() =>
        {
            if (zombie.GameObject.IsDestroyed) return;
            zombie.EnableAgent();
            zombie.SetTargetAndMove(destination, player);
        });
    }
}
