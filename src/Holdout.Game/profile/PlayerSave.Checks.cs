using Holdout.Engine;
using Holdout.Engine.Assets;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Profile;

// The checks of a loaded profile that need the catalogue or the level table; the reader has clamped
// everything with a fixed range already. Each change is one log line.
public partial class PlayerSave
{
    void CheckLoaded()
    {
        var armor = Configurator.Ins.GetListArmorCfg();
        if (armorLevelNum > armor.Count)
        {
            Log.Warning($"Profile: armour level {armorLevelNum} is past the last; set to {armor.Count}.");
            armorLevelNum = armor.Count;
        }
        int hp = armor[armorLevelNum - 1].hp;
        if (armorRemainHP > hp)
        {
            Log.Warning($"Profile: armour hit points {armorRemainHP} are past level {armorLevelNum}'s {hp}; set to {hp}.");
            armorRemainHP = hp;
        }

        // Lookups take the first record of a gun or achievement; a second one would only confuse the screens.
        int guns = listOwnedGun.Count;
        listOwnedGun = FirstOfEach(listOwnedGun, static (a, b) => a.name == b.name);
        if (listOwnedGun.Count < guns) Log.Warning($"Profile: {guns - listOwnedGun.Count} repeated gun record(s) dropped.");
        int achievements = listArchievement.Count;
        listArchievement = FirstOfEach(listArchievement, static (a, b) => a.type == b.type);
        if (listArchievement.Count < achievements) Log.Warning($"Profile: {achievements - listArchievement.Count} repeated achievement record(s) dropped.");

        int last = LastLevel();
        if (last > 0)
        {
            int won = listFinishedMissionsIdx.Count;
            listFinishedMissionsIdx.RemoveAll(i => i >= last);
            if (listFinishedMissionsIdx.Count < won) Log.Warning($"Profile: {won - listFinishedMissionsIdx.Count} finished mission(s) past the last level dropped.");
        }
    }

    // A few records each: a pass over the kept ones, where a set keyed on an enum was 70 ms of a start under load
    // (its code compiled then, on the way to the first frame).
    static List<T> FirstOfEach<T>(List<T> list, Func<T, T, bool> same) where T : class
    {
        var kept = new List<T>(list.Count);
        foreach (var x in list)
        {
            bool seen = false;
            foreach (var k in kept)
                if (same(k, x)) { seen = true; break; }
            if (!seen) kept.Add(x);
        }
        return kept;
    }

    /// <summary>The highest level number of the level table; 0 when it has none.</summary>
    static int LastLevel()
    {
        // Asking before the document is registered would leave the table empty for the whole run.
        var table = MapTable.Ins;
        if (!table.IsLoaded && !Resources.Contains(MapTable.MAP_DATA_RESOURCE)) return 0;
        int last = 0;
        foreach (var m in table.GetAllMaps()) last = Math.Max(last, m.level);
        return last;
    }
}
