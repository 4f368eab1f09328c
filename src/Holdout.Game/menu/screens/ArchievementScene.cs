/*
 * Rebuilds the list of achievement rows from the configuration each time the component is enabled,
 * so progress made elsewhere shows on the next opening. Rebuild clears the old rows, sorts the
 * entries with Order and has SetArchievementInfo fill one prefab instance per entry. That method
 * also wires the claim button, whose click runs Claim; Claim pays, saves and calls
 * SetArchievementInfo again on the same row. The saved claimedCount drives it all: it is both the
 * number of tiers taken and the index of the next one.
 */
using Holdout.Engine.Preferences;
using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Menu;

/// <summary>
/// The achievements, three tiers each: claimable ones first, then those in progress, then those finished.
/// A claimed tier pays into the shell's coin purse.
/// </summary>
public class ArchievementScene : BasePanel
{
    public const string ITEM = "UI/ArchievementItem";
    /// <summary>
    /// An index, not a count: claimedCount runs from 0 to 3, and 3 means that no tier is left.
    /// </summary>
    public const int LAST_TIER = 2;

    public Button? Close;
    public Transform? archievementContainer;

    /// <summary>The claim buttons of the tiers that can be claimed now.</summary>
    public readonly List<Button> claimable = new();

    static bool IsChinese => LanguageManager.mLanguage == Language.Chinese;

    public override void Init() =>
        Close?.OnClick.AddListener(() =>
        {
            PlayButtonSound();
            // Opened as a panel it hides as one; opened by the menu's navigation it goes back along the way.
            if (PanelRegistry.instance?.panels.GetValueOrDefault(nameof(ArchievementScene)) == this)
                PanelRegistry.Ins.HidePanel<ArchievementScene>();
            else EventManager.fire(YLEvent.UI_Click_TopMenuBack);
        });

    public override void ShowPanel()
    {
        base.ShowPanel();
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
    }

    public override void HidePanel(Action? done)
    {
        base.HidePanel(done);
        ChannelBridge.Current.Placement(AdPlacements.Home);
    }

    protected override void OnEnable() => Rebuild();

    public void Rebuild()
    {
        if (archievementContainer == null) return;
        // Loops over a copy, so the child list may change while rows are removed.
        foreach (var child in archievementContainer.Children.ToArray())
        {
            child.GameObject.SetActive(false);
            GameObject.Destroy(child.GameObject);
        }
        claimable.Clear();
        var prefab = Resources.Load<Prefab>(ITEM);
        if (prefab == null) return;
        foreach (var cfg in Order(Configurator.Ins.GetListArchievementCfg()))
        {
            var item = prefab.Instantiate(archievementContainer);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalScale = Vector3.One;
            // An achievement with no saved record is drawn from a blank one that is not stored
            // here; Claim looks the record up again and stops if there is still none.
            var save = GameUtils.Ins.GetPlayerArchievement(cfg) ?? new ArchievementSave { type = cfg.type };
            SetArchievementInfo(item.Transform, save, cfg);
        }
    }

    /// <summary>Complete-and-unclaimed first (reverse order), then in progress, then all claimed (reverse order).</summary>
    public static List<Configurator.ArchievementCfg> Order(IReadOnlyList<Configurator.ArchievementCfg> all)
    {
        var copy = new List<Configurator.ArchievementCfg>(all);
        var ready = new List<Configurator.ArchievementCfg>();
        var done = new List<Configurator.ArchievementCfg>();
        var utils = GameUtils.Ins;
        // Runs backwards so that RemoveAt shifts only entries already visited. With A ready, B in
        // progress, C claimed and D ready, the result is D, A, B, C.
        for (int i = copy.Count - 1; i >= 0; i--)
        {
            if (utils.IsArchievementCompleteAndNotClaimed(copy[i])) { ready.Add(copy[i]); copy.RemoveAt(i); }
            else if (utils.IsArchievementClaimed(copy[i])) { done.Add(copy[i]); copy.RemoveAt(i); }
        }
        ready.AddRange(copy);
        ready.AddRange(done);
        return ready;
    }

    public void SetArchievementInfo(Transform item, ArchievementSave ar, Configurator.ArchievementCfg cfg)
    {
        var marks = item.Find("YelloSkullContainer");
        if (marks != null)
            for (int i = 0; i < marks.ChildCount; i++) marks.GetChild(i).GameObject.SetActive(i < ar.claimedCount + 1);
        // After the third claim claimedCount is 3; the clamp keeps the index at 2, so a finished
        // row goes on showing its last target and price.
        int tier = Math.Clamp(ar.claimedCount, 0, LAST_TIER);
        int target = cfg.targets[tier];
        item.Find("Title")?.GameObject.GetComponent<CText>()?.SetText(cfg.title, new[] { Utils.ToCommaSeperate(target) });
        item.Find("Price")?.GameObject.GetComponent<CText>()?.SetText(Utils.ToCommaSeperate(cfg.rewardDollar[tier]), true);
        // Progress 30 of 40 gives 0.75; the float cast prevents integer division, and a target of
        // 0 shows a full bar instead of dividing by zero.
        if (item.Find("Slider")?.GameObject.GetComponent<Slider>() is { } slider)
            slider.Value = target > 0 ? Math.Min(1f, ar.process / (float)target) : 1f;
        var claim = item.Find("btnClaim")?.GameObject.GetComponent<Button>();
        if (claim == null) return;
        claim.GameObject.SetActive(ar.claimedCount <= LAST_TIER);
        bool ready = GameUtils.Ins.IsArchievementCompleteAndNotClaimed(cfg);
        claim.Interactable = ready;
        // This runs again on the same row after a claim, so the earlier listener and list entry
        // must go first, or one click would claim twice.
        claim.OnClick.RemoveAllListeners();
        claimable.Remove(claim);
        if (ready) claimable.Add(claim);
        if (ready)
            claim.OnClick.AddListener(() =>
            {
                PlayButtonSound();
                Claim(item, cfg);
            });
    }

    void Claim(Transform item, Configurator.ArchievementCfg cfg)
    {
        var ar = GameUtils.Ins.GetPlayerArchievement(cfg);
        if (ar == null || !GameUtils.Ins.IsArchievementCompleteAndNotClaimed(cfg)) return;
        // The coins and the claimed tier reach the disk in one write, so a crash cannot pay a tier twice.
        using (PlayerPrefs.Store.BeginBatch())
        {
            // Pay before counting up: the reward index is the tier being claimed, and after the
            // increment it would point at the next one.
            BrawnManager.Ins.AddCoins(cfg.rewardDollar[ar.claimedCount]);
            ar.claimedCount++;
            PlayerSave.Ins.Save();
            PlayerPrefs.Save();
        }
        // Redraws this row only; it keeps its place in the list until the next Rebuild.
        SetArchievementInfo(item, ar, cfg);
    }
}
