using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Profile;

/// <summary>
/// The player's one persistent profile. Loaded from the preferences on first use, changed in place by the part
/// that acts, written back as one JSON text by <see cref="Save"/>. The stored members are the fields below, in
/// this order; <see cref="listOwnedGun"/> and <see cref="listQuests"/> are the working copies of the two arrays.
/// </summary>
public partial class PlayerSave
{
    static readonly StaticSlot<PlayerSave> slot = new(nameof(PlayerSave));

    public long gold = 10;
    public long dollar = 10000;
    public long exp;
    /// <summary>Progress counter of older profiles; converted on load and 0 afterwards.</summary>
    public int curMissionIdx;
    public GunSave[] arrListOwnGun = Array.Empty<GunSave>();
    /// <summary>Owned guns in the order they were acquired.</summary>
    public List<GunSave> listOwnedGun = new();
    public int boostDmgNum;
    public int boostFRateNum;
    public bool noReload;
    public bool infiniteBullet;
    public bool x2Dollar;
    public bool x2Exp;
    public int grenadeNum;
    public int medKitNum;
    /// <summary>1 to 6.</summary>
    public int armorLevelNum = 1;
    public int armorRemainHP = 2;
    /// <summary>Day of the year the claim-all bonus was last taken.</summary>
    public int claimAllDailyQuestDay = -1;
    public List<QuestModel> listQuests = new();
    public QuestModel[] arrlistQuests = Array.Empty<QuestModel>();
    public List<ArchievementSave> listArchievement = new();
    public int lastLoginDay = -1;
    /// <summary>The login-bonus day that is due.</summary>
    public int loginStreak = 1;
    public int claimedLoginStreak;
    public bool soundOn = true;
    public bool musicOn = true;
    public float sensitive = 0.5f;
    /// <summary>Local epoch seconds at which each blocked training run is freed, oldest first.</summary>
    public List<long> listTrainingMileStone = new();
    public int invitedFriendsCount;
    public int claimedInviteFriendsCount;
    public bool chargedFirstTime;
    public int tapjoyBalance;
    /// <summary>0-based index of each mission won, in the order won (repeats included).</summary>
    public List<int> listFinishedMissionsIdx = new();

    /// <summary>The loaded profile, or none before the first use of <see cref="Ins"/>.</summary>
    public static PlayerSave? ins => slot.Current;

    /// <summary>The profile; the first use constructs one and loads the stored profile over it.</summary>
    public static PlayerSave Ins
    {
        get
        {
            var current = slot.Current;
            if (current != null) return current;
            slot.Set(new PlayerSave());
            try
            {
                LoadPlayerData();
            }
            catch
            {
                // A half-loaded profile must not be handed out (or saved) by the next caller.
                slot.Clear();
                throw;
            }
            return slot.Value;
        }
    }

    // ---- money: no balance checks and no saving here; callers test first and save after.
    // Sums stop at the 64-bit limits: a rich player's reward must not wrap the balance negative. ----

    public bool AffordableGold(long value) => gold >= value;
    public bool AffordableDollar(long value) => dollar >= value;
    public void SubGold(long value) => gold = Saturating.Sub(gold, value);
    public void SubDollar(long value) => dollar = Saturating.Sub(dollar, value);
    public void AddGold(long value) => gold = Saturating.Add(gold, value);
    public void AddDollar(long value) => dollar = Saturating.Add(dollar, value);
}
