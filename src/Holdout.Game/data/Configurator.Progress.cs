/*
 * Supplies the progress and reward tables: daily quests, achievements, login bonus, chest prizes,
 * rank thresholds and invitation rewards. Each table getter fills its own nullable field on the
 * first call and returns that list from then on, so a record changed by one caller is changed for
 * the others too. The fields belong to the catalogue instance, so another instance builds its own
 * tables. Bonus days and chest prizes name their goods by an ItemType and a number cast from the
 * enum which that type selects.
 */
using Holdout.Game.Menu;

namespace Holdout.Game.Data;

public partial class Configurator
{
    List<QuestModel>? listQuestCfg;
    List<ArchievementCfg>? listArchievementCfg;
    /// <summary>
    /// Entries run in day order, so day d sits at index d−1. Each entry has the same three values
    /// that Utils.AddItemForPlayer takes: day 5 is ItemType.Money, the number of MoneyType.Gold and
    /// a count of 30, which would go to AddGold(30).
    /// </summary>
    List<DailyBonusModel>? listDailyBonus;
    /// <summary>
    /// The shares are literals that nothing normalises: money prizes hold 0.55 and items 0.45.
    /// Raising one chance means lowering others by as much to keep the total at 1.
    /// </summary>
    List<ChestRewardItem>? listChestItem;
    /// <summary>
    /// Must stay in ascending order from 0. For example, 1700 experience lies between entry 2
    /// (1500) and entry 3 (2000), which makes it rank 3. The last entry, 400000, opens rank 32 and
    /// has no upper bound in the table.
    /// </summary>
    List<long>? listRankExp;
    List<InviteFriendCfg>? listInviteFriend;

    /// <summary>The nine daily quest templates; the player's quests are copies of them.</summary>
    public IReadOnlyList<QuestModel> GetQuestCfg() => listQuestCfg ??= new List<QuestModel>
    {
        Daily(QuestType.WinMission, "Win mission", 1, 2500),
        Daily(QuestType.HeadShot, "Head shot", 5, 2500),
        Daily(QuestType.DismemberArm, "Dismember zombie hand", 5, 2500),
        Daily(QuestType.DismemberLeg, "Dismember zombie leg", 5, 2500),
        Daily(QuestType.PlayTraining, "Play Training", 1, 2500),
        Daily(QuestType.UseGrenade, "Use Grenade", 1, 2500),
        Daily(QuestType.UseMedkit, "Use Medkit", 1, 2500),
        Daily(QuestType.Charge, "Top-up any dollar or gold", 1, 10000),
        Daily(QuestType.UpgradeWeapon, "Upgrade your weapon", 1, 2500),
    };

    /// <summary>The nine achievements in profile order, titled in the language current at first build.</summary>
    public IReadOnlyList<ArchievementCfg> GetListArchievementCfg()
    {
        // Returns before the language is read, so a later language switch leaves the titles of
        // this instance unchanged.
        if (listArchievementCfg != null) return listArchievementCfg;
        bool cn = IsChinese;
        // Shared by the first seven achievements and paired by index with commonPay: the second
        // tier asks for 1000 actions and pays 100 dollars. Both arrays need the same length.
        int[] common = { 100, 1000, 10000 };
        int[] commonPay = { 50, 100, 500000 };
        listArchievementCfg = new List<ArchievementCfg>
        {
            new(cn ? "完成 {0} 任务" : "Finish {0} missions", common, commonPay, ArchievementType.WinMission),
            new(cn ? "爆头 {0} 丧尸" : "Head shot {0} zombies", common, commonPay, ArchievementType.HeadShot),
            new(cn ? "射击 {0} 丧尸手臂" : "Dismember {0} zombie arms", common, commonPay, ArchievementType.DismemberArm),
            new(cn ? "射击 {0} 丧尸腿部" : "Dismember {0} zombie leg", common, commonPay, ArchievementType.DismemberLeg),
            new(cn ? "完成 {0} 训练任务" : "Play {0} training missions", common, commonPay, ArchievementType.PlayTraining),
            new(cn ? "使用 {0} 手雷" : "Use {0} grenades", common, commonPay, ArchievementType.UseGrenade),
            new(cn ? "使用 {0} 医疗包" : "Use {0} medkits", common, commonPay, ArchievementType.UseMedkit),
            new(cn ? "花费金块或现金 {0} 次" : "Charge dollar or gold {0} times", new[] { 5, 10, 100 }, new[] { 20000, 50000, 100000 }, ArchievementType.Charge),
            new(cn ? "升级武器 {0} 次" : "Upgrade weapon {0} time(s)", new[] { 1, 5, 10 }, new[] { 10000, 20000, 100000 }, ArchievementType.UpgradeWeapon),
        };
        return listArchievementCfg;
    }

    /// <summary>Login bonus days 1 to 5.</summary>
    public IReadOnlyList<DailyBonusModel> GetDailyBonusCfg() => listDailyBonus ??= new List<DailyBonusModel>
    {
        new(1, 2, ItemType.Boost, (int)BoostItem.Damage),
        new(2, 2, ItemType.Item, (int)Item.Grenade),
        new(3, 4, ItemType.Boost, (int)BoostItem.FireRate),
        new(4, 4, ItemType.Item, (int)Item.Grenade),
        new(5, 30, ItemType.Money, (int)MoneyType.Gold),
    };

    /// <summary>Chest prizes in draw order; the chances add up to 1.</summary>
    public IReadOnlyList<ChestRewardItem> GetListChestItemConfig() => listChestItem ??= new List<ChestRewardItem>
    {
        new(new RewardItem(ItemType.Money, (int)MoneyType.Cash), 0.2f, 1000),
        new(new RewardItem(ItemType.Money, (int)MoneyType.Cash), 0.1f, 2000),
        new(new RewardItem(ItemType.Money, (int)MoneyType.Gold), 0.2f, 1),
        new(new RewardItem(ItemType.Money, (int)MoneyType.Gold), 0.04f, 5),
        new(new RewardItem(ItemType.Money, (int)MoneyType.Gold), 0.01f, 10),
        new(new RewardItem(ItemType.Item, (int)Item.Grenade), 0.1f, 1),
        new(new RewardItem(ItemType.Item, (int)Item.Grenade), 0.05f, 2),
        new(new RewardItem(ItemType.Item, (int)Item.Medkit), 0.2f, 1),
        new(new RewardItem(ItemType.Item, (int)Item.Medkit), 0.1f, 2),
    };

    /// <summary>
    /// The 32 experience thresholds: rank r (from 1) covers threshold r−1 up to, not including, threshold r.
    /// </summary>
    public IReadOnlyList<long> GetRankExpCfg() => listRankExp ??= new List<long>
    {
        0, 500, 1500, 2000, 4000, 5000, 7000, 9000, 11000, 13000, 15000, 19000, 23000, 27000, 31000, 35000,
        45000, 55000, 65000, 75000, 85000, 105000, 125000, 145000, 165000, 185000, 200000, 265000, 305000,
        345000, 385000, 400000,
    };

    /// <summary>
    /// Friend counts rise from entry to entry, as do the rewards: 3 friends stand for 10 gold, 20
    /// friends for 40.
    /// </summary>
    public IReadOnlyList<InviteFriendCfg> GetListInviteFriendCfg() => listInviteFriend ??= new List<InviteFriendCfg>
    {
        new(3, 10),
        new(10, 20),
        new(15, 30),
        new(20, 40),
    };

    /// <summary>Daily quests to claim on one day before the claim-all bonus can be taken.</summary>
    public int GetDailyQuestClaimCount() => 6;

    /// <summary>
    /// Gold for the claim-all bonus, which GetDailyQuestClaimCount opens at 6 claims, so three of
    /// the nine quests may be left unclaimed.
    /// </summary>
    public int GetClaimAllDailyQuestRewardGold() => 15;

    /// <summary>
    /// Fills in the arguments that all quest templates have in common. The name goes into LanString
    /// as it is, without the IsChinese choice made for achievement titles.
    /// </summary>
    static QuestModel Daily(QuestType type, string name, int countRequire, int rewardDollar) =>
        new(type, true, new LanString(name), countRequire, 0, rewardDollar);

    /// <summary>One achievement with three tiers; <see cref="title"/> holds {0} for the tier's target.</summary>
    public class ArchievementCfg
    {
        /// <summary>
        /// Keep {0} in both languages when editing a title: "Finish {0} missions" with the target
        /// 100 reads "Finish 100 missions".
        /// </summary>
        public string title;
        public List<int> targets;
        public List<int> rewardDollar;
        public ArchievementType type;

        /// <summary>
        /// Copying matters because GetListArchievementCfg passes the same two arrays to several
        /// records; a list edited in one record leaves the others alone.
        /// </summary>
        public ArchievementCfg(string title, IEnumerable<int> targets, IEnumerable<int> rewardDollar, ArchievementType type)
        {
            this.title = title;
            this.targets = new List<int>(targets);
            this.rewardDollar = new List<int>(rewardDollar);
            this.type = type;
        }
    }

    public class InviteFriendCfg
    {
        public int friendNum;
        public int rewardGold;

        public InviteFriendCfg(int friendNum, int rewardGold)
        {
            this.friendNum = friendNum;
            this.rewardGold = rewardGold;
        }
    }
}
