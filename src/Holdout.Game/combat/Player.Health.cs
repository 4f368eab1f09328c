using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Combat;

public partial class Player
{
    public int GetCurHP() => hp;
    public void SetCurHP(int value) => hp = value;
    public int GetMaxHP() => MAX_HP;
    public float GetHPRatio() => hp / (float)MAX_HP;
    /// <summary>Hit points above 0. (Whether the component itself still exists: <c>IsDestroyed</c>.)</summary>
    public new bool IsAlive() => hp > 0;
    public bool IsDead() => hp <= 0;

    /// <summary>
    /// A blow: while the armour has points it takes the whole blow, however little was left; otherwise the hit
    /// points drop, not below 0. True when the player is dead.
    /// </summary>
    public bool TakeDamaged(int damage, out bool hitArmor)
    {
        hitArmor = false;
        if (hp <= 0) return true;
        var save = PlayerSave.Ins;
        if (save.armorRemainHP > 0)
        {
            hitArmor = true;
            save.armorRemainHP = Math.Max(0, save.armorRemainHP - damage);
        }
        else hp = Math.Max(0, hp - damage);
        return hp <= 0;
    }

    public int GetCurArmor() => PlayerSave.Ins.armorRemainHP;

    /// <summary>Full points of the armour at the profile's level (level 1 is the table's first entry).</summary>
    public int GetMaxArmor()
    {
        var table = Configurator.Ins.GetListArmorCfg();
        if (table.Count == 0) return 0;
        int i = Math.Clamp(PlayerSave.Ins.armorLevelNum - 1, 0, table.Count - 1);
        return table[i].hp;
    }
}
