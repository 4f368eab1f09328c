using Holdout.Engine;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Profile;

public partial class PlayerSave
{
    /// <summary>Adds experience; a change of rank is announced (pooled, so a screen shown later still gets it) and reported.</summary>
    public void AddExp(int totalRewardExp)
    {
        int oldRank = GetRank(exp);
        exp = Saturating.Add(exp, totalRewardExp);
        int newRank = GetRank(exp);
        if (newRank == oldRank) return;
        EventManager.fire(YLEvent.RankUp, newRank, true);
        YLAnalytics.LogUserRankUp(newRank);
    }

    public int GetRank() => GetRank(exp);

    /// <summary>
    /// Rank r covers threshold r−1 up to, not including, threshold r. Experience at or past the last threshold
    /// stays at the top rank; a negative amount is an error and yields 0.
    /// </summary>
    public int GetRank(long exp)
    {
        var table = Configurator.Ins.GetRankExpCfg();
        int last = table.Count - 1;
        for (int i = 0; i < last; i++)
        {
            if (table[i] <= exp && exp < table[i + 1]) return i + 1;
        }
        // The table stops at its last threshold; dropping to rank 0 there would announce a bogus rank-up.
        if (last > 0 && exp >= table[last]) return last;
        Log.Error("error");
        return 0;
    }

    // ---- guns ----

    public GunSave? GetGunSave(YLGun gunName)
    {
        // Asked every shot and reload during a mission: a plain loop, no closure.
        for (int i = 0; i < listOwnedGun.Count; i++)
            if (listOwnedGun[i].name == gunName) return listOwnedGun[i];
        return null;
    }

    public YLGun GetGunAtSlot(int slotNumber) => GetGunSaveAtSlot(slotNumber)?.name ?? YLGun.None;

    public GunSave? GetGunSaveAtSlot(int slotNumber) => listOwnedGun.Find(g => g.equipped && g.equipSlot == slotNumber);

    /// <summary>
    /// Puts an owned gun into a slot. The gun that held the slot takes the chosen gun's place: the other slot
    /// when the two were both equipped, none when the chosen one was not. Does not save.
    /// </summary>
    public void SetEquipGun(YLGun gun, int slotNum)
    {
        var chosen = GetGunSave(gun);
        if (chosen == null) return;
        var displaced = GetGunSaveAtSlot(slotNum);
        if (ReferenceEquals(displaced, chosen)) return;
        if (displaced != null)
        {
            displaced.equipped = chosen.equipped;
            displaced.equipSlot = chosen.equipSlot;
        }
        chosen.equipped = true;
        chosen.equipSlot = slotNum;
    }
}
