using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

/// <summary>
/// The daily quests: what can be claimed first, what is still to do, what was claimed today last. "Go" leads
/// to where a quest is done; six quests claimed in a day earn the claim-all bonus once that day.
/// </summary>
public class QuestScene : MenuScreen
{
    public const string ITEM = "UI/QuestItem";

    public Transform? questContainer;
    public Button? btnClaimAllQuest;
    public Text? completeDailyQuestReward;

    /// <summary>The claim buttons of the quests that can be claimed now, in list order.</summary>
    public readonly List<Button> claimable = new();

    /// <summary>The quests' names in Chinese; the profile keeps the catalogue's own.</summary>
    static readonly Dictionary<QuestType, string> ChineseTitles = new()
    {
        [QuestType.WinMission] = "赢得一次任务",
        [QuestType.HeadShot] = "爆头",
        [QuestType.DismemberArm] = "打断丧尸手臂",
        [QuestType.DismemberLeg] = "打断丧尸腿部",
        [QuestType.PlayTraining] = "进行训练",
        [QuestType.UseGrenade] = "使用手雷",
        [QuestType.UseMedkit] = "使用医疗包",
        [QuestType.Charge] = "充值美元或金块",
        [QuestType.UpgradeWeapon] = "升级你的武器",
    };

    protected override void OnShown() => Rebuild();

    public void Rebuild()
    {
        if (questContainer == null) return;
        foreach (var child in questContainer.Children.ToArray())
        {
            // Gone from the list at once, so a rebuild in the same frame lays out only the new items.
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        claimable.Clear();
        if (completeDailyQuestReward != null) completeDailyQuestReward.Value = "+" + Configurator.Ins.GetClaimAllDailyQuestRewardGold();
        var prefab = Resources.Load<Prefab>(ITEM);
        if (prefab != null)
            foreach (var q in Order(MissionHandler.Ins.GetPlayerQuest()))
            {
                var item = prefab.Instantiate(questContainer);
                item.Transform.LocalPosition = Vector3.Zero;
                item.Transform.LocalScale = Vector3.One;
                Fill(item.Transform, q);
            }
        CheckAllDailyQuestClaimable();
    }

    /// <summary>Claimable quests, then those in progress, then those claimed today (the first and last groups in reverse).</summary>
    public static List<QuestModel> Order(IReadOnlyList<QuestModel> quests)
    {
        var copy = new List<QuestModel>(quests);
        var ready = new List<QuestModel>();
        var claimed = new List<QuestModel>();
        var utils = GameUtils.Ins;
        for (int i = copy.Count - 1; i >= 0; i--)
        {
            var q = copy[i];
            if (utils.IsQuestFinishedButNotClaimed(q)) { ready.Add(q); copy.RemoveAt(i); }
            else if (utils.IsQuestClaimed(q)) { claimed.Add(q); copy.RemoveAt(i); }
        }
        ready.AddRange(copy);
        ready.AddRange(claimed);
        return ready;
    }

    void Fill(Transform item, QuestModel q)
    {
        var title = item.Find("Title")?.GameObject.GetComponent<CText>();
        if (IsChinese && ChineseTitles.TryGetValue(q.questType, out var zh)) title?.SetText(zh, true);
        else title?.SetText(q.questName, true);
        if (item.Find("Count")?.GameObject.GetComponent<Text>() is { } count) count.Value = "(" + q.currentCount + "/" + q.countRequire + ")";
        var amount = item.Find("Amount")?.GameObject.GetComponent<Text>();
        var icon = item.Find("Icon")?.GameObject.GetComponent<Image>();
        if (q.rewardDollar > 0) Reward(amount, icon, q.rewardDollar, MoneyType.Cash);
        else if (q.rewardGold > 0) Reward(amount, icon, q.rewardGold, MoneyType.Gold);
        var claim = item.Find("btnClaim")?.GameObject.GetComponent<Button>();
        var label = item.Find("btnClaim/CText")?.GameObject.GetComponent<CText>();
        if (claim == null) return;
        if (GameUtils.Ins.IsQuestClaimed(q))
        {
            label?.SetText(Pick("Claimed", "已领取"), true);
            claim.OnClick.RemoveAllListeners();
            claim.Interactable = false;
            return;
        }
        bool done = q.currentCount >= q.countRequire;
        label?.SetText(done ? Pick("Claim", "领取") : Pick("Go", "前往"), true);
        claim.Interactable = true;
        Wire(claim, done ? () => OnClickClaim(q) : () => OnClickGo(q));
        if (done) claimable.Add(claim);
    }

    static void Reward(Text? amount, Image? icon, int value, MoneyType money)
    {
        if (amount != null) amount.Value = Utils.ToCommaSeperate(value);
        if (icon != null) icon.Sprite = Resources.Load<Sprite>(ResourceFolders.ITEM_SPRITES + Mapping.GetMoneySpriteName(money));
    }

    public void OnClickClaim(QuestModel q)
    {
        var save = PlayerSave.Ins;
        save.AddGold(Math.Max(0, q.rewardGold));
        save.AddDollar(Math.Max(0, q.rewardDollar));
        q.claimDay = Utils.GetCurrentDayOfYear();
        TopMenu.Refresh();
        save.Save();
        Rebuild();
    }

    public void OnClickGo(QuestModel q)
    {
        switch (q.questType)
        {
            case QuestType.WinMission or QuestType.DismemberArm or QuestType.DismemberLeg or QuestType.UseGrenade or QuestType.UseMedkit:
                var list = GameUtils.Ins.GetListMissionIdxToShow();
                if (list.Count == 0) return;
                int level = list[0] + 1;
                if (Controller.ins is { } c) c.chooseMapLevel = level;
                EventManager.fire(YLEvent.OnChooseLevel, level);
                break;
            case QuestType.PlayTraining: EventManager.fire(YLEvent.UI_ToTraining); break;
            // The store's tab names are lower case; "Gold" opens it on no tab by name.
            case QuestType.Charge: EventManager.fire(YLEvent.UI_ToStoreScene, "Gold"); break;
            case QuestType.UpgradeWeapon: EventManager.fire(YLEvent.UI_Click_WeaponShop); break;
        }
    }

    /// <summary>The claim-all bonus can be taken once a day, after six quests were claimed that day.</summary>
    public void CheckAllDailyQuestClaimable()
    {
        if (btnClaimAllQuest == null) return;
        int today = Utils.GetCurrentDayOfYear();
        var save = PlayerSave.Ins;
        if (save.claimAllDailyQuestDay != today)
        {
            int claimed = 0;
            foreach (var q in MissionHandler.Ins.GetPlayerQuest())
                if (GameUtils.Ins.IsQuestClaimed(q)) claimed++;
            btnClaimAllQuest.OnClick.RemoveAllListeners();
            if (claimed >= Configurator.Ins.GetDailyQuestClaimCount())
            {
                btnClaimAllQuest.Interactable = true;
                Wire(btnClaimAllQuest, () => ClaimAll(today));
                return;
            }
        }
        btnClaimAllQuest.Interactable = false;
    }

    void ClaimAll(int today)
    {
        if (btnClaimAllQuest != null)
        {
            btnClaimAllQuest.Interactable = false;
            btnClaimAllQuest.OnClick.RemoveAllListeners();
        }
        var save = PlayerSave.Ins;
        // Once a day, whatever still holds this action.
        if (save.claimAllDailyQuestDay == today) return;
        save.claimAllDailyQuestDay = today;
        save.AddGold(Configurator.Ins.GetClaimAllDailyQuestRewardGold());
        save.Save();
        TopMenu.Refresh();
    }
}
