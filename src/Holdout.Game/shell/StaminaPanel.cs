/*
 * Trades one watched video for stamina: Init wires both buttons and draws the count, and the
 * callback that Watch hands to the bridge grants the units, redraws and hides the panel.
 */
using Holdout.Engine.UI;
using Holdout.Game.Bridges;

namespace Holdout.Game.Shell;

/// <summary>The kit's stamina panel: a rewarded video refills ten units; closing it changes nothing.</summary>
public class StaminaPanel : BasePanel
{
    public const int VIDEO_BRAWNS = 10;

    public Button? videoBtn;
    public Button? closeBtn;
    public Text? brawns;

    public override void Init()
    {
        videoBtn?.OnClick.AddListener(Watch);
        closeBtn?.OnClick.AddListener(Close);
        Refresh();
    }

    /// <summary>
    /// Reads the manager afresh, so it has to run after AddBrawns for the new count to show.
    /// </summary>
    void Refresh()
    {
        var b = BrawnManager.Ins;
        if (brawns != null) brawns.Value = b.Brawns + "/" + b.BrawnsMax;
    }

    void Watch()
    {
        PlayButtonSound();
        ChannelBridge.Current.ShowVideo("brawn", true, watched =>
        {
            // An unwatched video grants nothing and leaves the panel open for another try.
            if (!watched)
            {
                ChannelBridge.Current.Alert("奖励获取失败", "Watch videos to earn rewards");
                return;
            }
            BrawnManager.Ins.AddBrawns(VIDEO_BRAWNS);
            Refresh();
            PanelRegistry.Ins.HidePanel<StaminaPanel>();
        });
    }

    void Close()
    {
        PlayButtonSound();
        PanelRegistry.Ins.HidePanel<StaminaPanel>();
    }
}
