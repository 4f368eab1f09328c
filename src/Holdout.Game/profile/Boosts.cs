/*
 * Keeps one shared set of damage, fire rate, dollar and experience multipliers plus two ammunition
 * flags. Each setter turns a bool into either the Configurator's factor or a neutral 1, and the
 * getters hand the stored factor back. A setter assigns rather than multiplies, so repeating a
 * call never stacks a boost.
 */
using Holdout.Engine;
using Holdout.Game.Data;

namespace Holdout.Game.Profile;

/// <summary>The boost factors and flags of the current mission; set before a mission, never stored.</summary>
public class Boosts
{
    static readonly StaticSlot<Boosts> slot = new(nameof(Boosts));

    public float boostDmg = 1f;
    public float boostFrate = 1f;
    public float boostDollar = 1f;
    public float boostExp = 1f;
    public bool isInfinitedBullet;
    public bool isNoReload;

    /// <summary>
    /// Null until an instance is in the slot; reading this creates none, unlike Ins.
    /// </summary>
    public static Boosts? ins => slot.Current;

    public static Boosts Ins
    {
        get
        {
            var b = slot.Current;
            if (b == null) { b = new Boosts(); slot.Set(b); }
            return b;
        }
    }

    public void SetBoostDmg(bool boost) => boostDmg = boost ? Configurator.Ins.BOOST_DMG : 1f;
    public void SetBoostFireRate(bool boost) => boostFrate = boost ? Configurator.Ins.BOOST_FIRE_RATE : 1f;
    public void SetBoostDollar(bool boost) => boostDollar = boost ? Configurator.Ins.BOOST_DOLLAR : 1f;
    public void SetBoostExp(bool boost) => boostExp = boost ? Configurator.Ins.BOOST_EXP : 1f;

    public float GetBoostDmg() => boostDmg;
    public float GetBoostFireRate() => boostFrate;
    public float GetBoostDollar() => boostDollar;
    public float GetBoostExp() => boostExp;
}
