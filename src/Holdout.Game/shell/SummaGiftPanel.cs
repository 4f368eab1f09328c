/*
 * Pays out a gun and coins for one watched video, with a stored preference flag deciding whether
 * that has happened. Init draws the current state and wires the buttons; RewardBtn starts the
 * video, and its callback pays, stores the flag and calls Refresh. Refresh reads the flag back, so
 * the flag has to be set first or the panel would still draw its unclaimed look.
 */
using Holdout.Engine.Preferences;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Shell;

/// <summary>The one-time gift: a rewarded video gives the launcher rifle and <see cref="GIFT_COINS"/> coins, once.</summary>
public class SummaGiftPanel : BasePanel
{
    public const int GIFT_COINS = 1000;
    /// <summary>The gun table's record of the gift gun.</summary>
    public const int GIFT_GUN_INDEX = 6;

    public YLGun selectedGun;
    public Button? closeBtn, rewardBtn;
    public Text? rewardText;
    /// <summary>The cells that show what the gift holds; their covers come off once it is claimed.</summary>
    public GirdItem[] cells = Array.Empty<GirdItem>();

    /// <summary>
    /// A missing key reads as 0, so a new player counts as unclaimed.
    /// </summary>
    public static bool Claimed => PlayerPrefs.GetInt(ShellPrefs.SummaGift, 0) == 1;

    public override void Init()
    {
        Refresh();
        closeBtn?.OnClick.AddListener(() =>
        {
            PlayButtonSound();
            ChannelBridge.Current.Placement(AdPlacements.Home);
            PanelRegistry.Ins.HidePanel<SummaGiftPanel>();
        });
        rewardBtn?.OnClick.AddListener(() => { PlayButtonSound(); RewardBtn(); });
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ChannelBridge.Current.Placement(AdPlacements.Other);
    }

    public void Refresh()
    {
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        bool claimed = Claimed;
        // The icon is the button's second child; with fewer than two children there is no icon to
        // switch.
        var icon = rewardBtn != null && rewardBtn.Transform.ChildCount > 1 ? rewardBtn.Transform.GetChild(1).GameObject : null;
        if (claimed)
        {
            ShellPanels.ShowCoins();
            ShellPanels.LiveMain()?.ChangeBrawn();
            if (rewardBtn != null) rewardBtn.Interactable = false;
            if (rewardText != null) rewardText.Value = cn ? "已领取" : "Rewarded";
            icon?.SetActive(false);
        }
        else
        {
            if (rewardText != null) rewardText.Value = cn ? "领取" : "Reward";
            icon?.SetActive(true);
        }
        foreach (var c in cells) c.UpdateState(claimed ? 1 : 0);
    }

    public void RewardBtn()
    {
        if (Claimed) return;
        var bridge = ChannelBridge.Current;
        VideoReward.Announce("M4A1 VIP and " + GIFT_COINS + " coins", "M4A1升级版和" + GIFT_COINS + "金币");
        bridge.ShowVideo("buy", true, watched =>
        {
            if (!watched)
            {
                bridge.Alert("奖励获取失败", "Watch videos to earn rewards");
                return;
            }
            // The video may end after the gift was claimed another way: pay it once.
            if (Claimed) return;
            // The row's position picks the gift, so reordering the gun table changes the gun,
            // while the name announced before the video is fixed text.
            var cfg = Configurator.Ins.GetListGunConfig()[GIFT_GUN_INDEX];
            selectedGun = cfg.gunName;
            bridge.Alert("奖励获取成功", " Rewarded for successfully");
            BrawnManager.Ins.AddCoins(GIFT_COINS);
            var save = PlayerSave.Ins;
            // A gun already owned keeps its saved record, and the coins are paid either way.
            if (save.GetGunSave(selectedGun) == null) save.listOwnedGun.Add(new GunSave(selectedGun, false, 0, cfg.clipSize, 1));
            save.Save();
            PlayerPrefs.SetInt(ShellPrefs.SummaGift, 1);
            PlayerPrefs.Save();
            ShellPanels.ShowCoins();
            // The panel may be gone when the video ends: the gift is still paid and only the
            // redraw is skipped.
            if (IsAlive) Refresh();
        });
    }
}
