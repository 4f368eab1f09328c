using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>
/// Free coins: a rewarded video pays <see cref="VIDEO_COINS"/> into the shell's purse and every open coin
/// display shows the new balance. Also opens when a coin purchase finds the purse short, saying by how much.
/// </summary>
public class GetCoinsPanel : BasePanel
{
    public const int VIDEO_COINS = 4000;
    public const string VIDEO_LABEL = "Coins";

    public Button? noBtn, freeBtn;
    /// <summary>The shortage line, empty unless a purchase opened the panel.</summary>
    public Text? need;

    public override void Init()
    {
        noBtn?.OnClick.AddListener(() => { PanelRegistry.Ins.HidePanel<GetCoinsPanel>(); PlayButtonSound(); });
        freeBtn?.OnClick.AddListener(() => { Free(); PlayButtonSound(); });
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ChannelBridge.Current.Placement(AdPlacements.Common);
    }

    public override void HidePanel(Action? done)
    {
        base.HidePanel(done);
        ChannelBridge.Current.Placement(AdPlacements.Home);
    }

    public void ShowShortage(int price, int have)
    {
        if (need == null) return;
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        need.Value = cn
            ? $"金币不足：需要 {price}，现有 {have}。"
            : $"Not enough coins: {price} needed, you have {have}.";
    }

    void Free()
    {
        var bridge = ChannelBridge.Current;
        VideoReward.Announce("+" + VIDEO_COINS + " coins", "+" + VIDEO_COINS + " 金币");
        bridge.ShowVideo(VIDEO_LABEL, true, watched =>
        {
            if (!watched)
            {
                bridge.Alert("领取金币失败!", "Failed to collect coins!");
                return;
            }
            BrawnManager.Ins.AddCoins(VIDEO_COINS);
            ShellPanels.ShowCoins();
            PanelRegistry.Ins.HidePanel<GetCoinsPanel>();
            bridge.Alert("恭喜成功领取4000金币!", "Congratulations on successfully get 4000 coins!");
        });
    }
}
