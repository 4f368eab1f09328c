using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Menu;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>
/// A prompt over the slowed mission that trades a rewarded video for five of an item. The HUD has slowed the
/// game before showing it; closing it, or a watched video, puts the game back to normal speed.
/// </summary>
public abstract class MsgPanelBase : BasePanel
{
    public const int REWARD_AMOUNT = 5;
    public const string VIDEO_LABEL = "Coins";

    public Text? message;
    public Button? okBtm;
    public Button? noBtm;

    protected abstract string ChineseMessage { get; }
    protected abstract string EnglishMessage { get; }
    protected abstract void AddReward(PlayerSave save, int amount);
    protected abstract void Hide();
    /// <summary>What the video pays, as the sponsor screen names it.</summary>
    protected abstract (string english, string chinese) RewardName { get; }

    public override void Init()
    {
        if (message != null)
            message.Value = LanguageManager.mLanguage == Language.Chinese ? ChineseMessage : EnglishMessage;
        okBtm?.OnClick.AddListener(OnOk);
        noBtm?.OnClick.AddListener(OnNo);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ChannelBridge.Current.InGamePause();
    }

    void OnOk()
    {
        VideoReward.Announce(RewardName.english, RewardName.chinese);
        ChannelBridge.Current.ShowVideo(VIDEO_LABEL, true, watched =>
        {
            var bridge = ChannelBridge.Current;
            if (!watched)
            {
                bridge.Alert("领取奖励失败!", "Failed to collect Rewards!");
                return;
            }
            AddReward(PlayerSave.Ins, REWARD_AMOUNT);
            Hide();
            Time.TimeScale = 1f;
            IngameHUD.ins?.UpdatePlayerItem();
            bridge.Alert("恭喜成功领取奖励!", "Congratulations on successfully Rewards!");
        });
    }

    void OnNo()
    {
        ChannelBridge.InGameAd();
        Hide();
        Time.TimeScale = 1f;
        PlayButtonSound();
    }
}
