/*
 * Maps a zombie kind to the resource name that WalkerSpawner loads its prefab by, through one
 * shared instance made on first use and kept in a static slot.
 */
using Holdout.Engine;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

/// <summary>Which resource each zombie kind is made from.</summary>
public sealed class Prop
{
    static readonly StaticSlot<Prop> slot = new(nameof(Prop));

    public static Prop ins => Ins;

    public static Prop Ins
    {
        get
        {
            var p = slot.Current;
            if (p == null)
            {
                p = new Prop();
                slot.Set(p);
            }
            return p;
        }
    }

    /// <summary>
    /// A new kind needs its own arm here; without one it falls to None, as YLZombie.None does.
    /// </summary>
    public YLResName GetResourceName(YLZombie zombie) => zombie switch
    {
        YLZombie.Creeper => YLResName.Creeper,
        YLZombie.Walker => YLResName.Walker,
        YLZombie.Skinner => YLResName.Skinner,
        YLZombie.Swat => YLResName.Swat,
        YLZombie.Boomer => YLResName.Boomer,
        YLZombie.Nemesis => YLResName.Nemesis,
        YLZombie.Witcher => YLResName.Witcher,
        _ => YLResName.None,
    };
}
