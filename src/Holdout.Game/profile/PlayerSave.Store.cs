using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Game.Data;

namespace Holdout.Game.Profile;

public partial class PlayerSave
{
    /// <summary>The profile document.</summary>
    public const string KEY_PLAYER_DATA = "playerYLData";
    /// <summary>Marks that a profile was written before.</summary>
    public const string KEY_VERSION = "version";
    /// <summary>Present once the first-play guide was finished.</summary>
    public const string KEY_FIRST_TIME_PLAY = "firstTimePlay";
    /// <summary>Where an unreadable profile document is kept instead of being overwritten.</summary>
    public const string KEY_DAMAGED_PLAYER_DATA = "playerYLData.damaged";
    public const int DATA_VERSION = 10;
    /// <summary>Levels an old mission counter may stand for when no level table could be read; the game ships 30.</summary>
    public const int OLD_COUNTER_CAP = 100;

    /// <summary>The load of the first use: the stored profile, or a new player's on a first start.</summary>
    public static void LoadPlayerData()
    {
        if (PlayerPrefs.HasKey(KEY_VERSION))
        {
            int version = PlayerPrefs.GetInt(KEY_VERSION);
            var text = PlayerPrefs.GetString(KEY_PLAYER_DATA);
            var loaded = new PlayerSave();
            var read = PlayerSaveJson.Read(text, loaded);
            if (read.Damaged)
            {
                // Never lose what still reads: a new player's profile with the members read before the fault.
                KeepDamagedText(text, read.Error!);
                loaded = NewPlayer();
                read = PlayerSaveJson.Read(text, loaded);
            }
            foreach (var note in read.Notes) Log.Warning("Profile: " + note);
            loaded.listOwnedGun = new List<GunSave>(loaded.arrListOwnGun);
            loaded.listQuests = new List<QuestModel>(loaded.arrlistQuests);
            slot.Set(loaded);
            loaded.CheckLoaded();
            if (version <= 9) PlayerPrefs.SetInt(KEY_VERSION, DATA_VERSION);
        }
        else
        {
            PlayerPrefs.SetInt(KEY_VERSION, DATA_VERSION);
            SetDefaultData();
        }
        InitPlayerData();
        UpdatePlayerData();
        slot.Value.Save();
    }

    /// <summary>Gives the profile one achievement entry per catalogue achievement it lacks, in catalogue order.</summary>
    public static void InitPlayerData()
    {
        var save = slot.Value;
        foreach (var cfg in Configurator.Ins.GetListArchievementCfg())
        {
            if (save.listArchievement.Exists(a => a.type == cfg.type)) continue;
            save.listArchievement.Add(new ArchievementSave(cfg.type, 0, 0));
        }
    }

    /// <summary>
    /// Turns the mission counter of older profiles into the list of finished missions. The counter is clamped
    /// to the last level (to <see cref="OLD_COUNTER_CAP"/> when no level table could be read), so a huge
    /// stored number cannot list more missions than exist.
    /// </summary>
    public static void UpdatePlayerData()
    {
        var save = slot.Value;
        if (save.curMissionIdx <= 0) return;
        int last = LastLevel();
        if (last <= 0) last = OLD_COUNTER_CAP;
        int count = save.curMissionIdx;
        if (count > last)
        {
            Log.Warning($"Profile: the old mission counter {count} is past the last level; counted as {last}.");
            count = last;
        }
        save.listFinishedMissionsIdx.Clear();
        for (int i = 0; i < count; i++) save.listFinishedMissionsIdx.Add(i);
        save.curMissionIdx = 0;
    }

    public static void SetDefaultData() => slot.Value.Reset();

    /// <summary>Writes the profile under <see cref="KEY_PLAYER_DATA"/>; the preferences store paces the disk.</summary>
    public void Save()
    {
        arrListOwnGun = Snapshot(listOwnedGun, arrListOwnGun);
        arrlistQuests = Snapshot(listQuests, arrlistQuests);
        PlayerPrefs.SetUtf8(KEY_PLAYER_DATA, PlayerSaveJson.WriteUtf8(this));
    }

    // The stored arrays are the lists' copies for the writer; the last copy is refilled when the length holds.
    static T[] Snapshot<T>(List<T> list, T[] last)
    {
        if (last.Length != list.Count) return list.ToArray();
        list.CopyTo(last);
        return last;
    }

    /// <summary>
    /// Turns this profile into a new player's. Items, armour, settings, training blocks and the friend
    /// counters stay as they are. Does not save.
    /// </summary>
    public void Reset()
    {
        PlayerPrefs.DeleteKey(KEY_FIRST_TIME_PLAY);

        listOwnedGun = new List<GunSave>();
        if (GetGunSave(YLGun.Glock) == null) listOwnedGun.Add(new GunSave(YLGun.Glock, true, 0, 30, 1));
        if (GetGunSave(YLGun.P90) == null) listOwnedGun.Add(new GunSave(YLGun.P90, true, 0, 30, 2));

        exp = 0;
        noReload = false;
        infiniteBullet = false;
        x2Dollar = false;
        x2Exp = false;
        boostDmgNum = 0;
        boostFRateNum = 0;
        claimedLoginStreak = 0;
        gold = 500;
        dollar = 1000;
        lastLoginDay = -1;
        loginStreak = 1;
        listQuests = new List<QuestModel>();
        listArchievement = new List<ArchievementSave>();
        chargedFirstTime = false;
        curMissionIdx = 0;
        listFinishedMissionsIdx = new List<int>();
    }

    static PlayerSave NewPlayer()
    {
        var p = new PlayerSave();
        p.Reset();
        p.arrListOwnGun = p.listOwnedGun.ToArray();
        return p;
    }

    static void KeepDamagedText(string text, string error)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning($"Profile: no text under '{KEY_PLAYER_DATA}'; starting a new profile.");
            return;
        }
        PlayerPrefs.SetString(KEY_DAMAGED_PLAYER_DATA, text);
        Log.Warning($"Profile: the text under '{KEY_PLAYER_DATA}' could not be read ({error}); it is kept under '{KEY_DAMAGED_PLAYER_DATA}' and the player starts as new with what could still be read.");
    }
}
