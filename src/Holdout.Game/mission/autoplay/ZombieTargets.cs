using Holdout.Engine;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// The living zombies of the scene, looked for a few times a second (a walk over the scene) and kept
/// between looks; the dead drop out at once.
/// </summary>
public sealed class ZombieTargets
{
    /// <summary>Real seconds between looks over the scene for new zombies.</summary>
    public float lookEvery = 0.2f;

    readonly List<BaseZombie> found = new();
    readonly Dictionary<BaseZombie, ZombieTarget> known = new();
    readonly List<ZombieTarget> living = new();
    double nextLook;

    public IReadOnlyList<ZombieTarget> Living => living;

    public void Update(World world)
    {
        double now = world.Clock.RealtimeSinceStartup;
        if (now >= nextLook)
        {
            nextLook = now + lookEvery;
            Look(world);
        }
        for (int i = living.Count - 1; i >= 0; i--)
            if (!living[i].IsLiving) living.RemoveAt(i);
    }

    void Look(World world)
    {
        found.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(found);
        living.Clear();
        foreach (var z in found)
        {
            if (!known.TryGetValue(z, out var t))
            {
                t = new ZombieTarget(z);
                known[z] = t;
            }
            if (t.IsLiving) living.Add(t);
        }
        // Forget the zombies that have left the scene.
        if (known.Count > found.Count * 2 + 16) Forget();
    }

    void Forget()
    {
        var gone = new List<BaseZombie>();
        foreach (var z in known.Keys)
            if (z.IsDestroyed) gone.Add(z);
        foreach (var z in gone) known.Remove(z);
    }
}
