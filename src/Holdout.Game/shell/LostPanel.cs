using Holdout.Engine.Preferences;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>After a lost mission: the game slows behind it; the same again for one unit of stamina, or home.</summary>
public class LostPanel : BasePanel
{
    public const float LOST_TIME_SCALE = 0.1f;

    public Button? restartBtn, homeBtn;

    public override void Init()
    {
        restartBtn?.OnClick.AddListener(() => { PlayButtonSound(); Restart(); });
        homeBtn?.OnClick.AddListener(() => { PlayButtonSound(); GoHome(); });
        // The in-game panel's game-over flag: no gun fires behind the panel.
        GameOverFlag.Set(true);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        KitMusic.Play(KitMusic.Lost);
        Time.TimeScale = LOST_TIME_SCALE;
        ChannelBridge.Current.ReqOperate(4);
        ChannelBridge.Current.Placement(AdPlacements.Lost);
    }

    public override void HidePanel(Action? done)
    {
        base.HidePanel(done);
        ChannelBridge.Current.Placement(AdPlacements.InGame);
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        if (!ResultPanels.SpendStamina()) return;
        PlayerPrefs.SetString(ShellPrefs.Levelname, SceneManager.ActiveSceneName);
        PlayerPrefs.Save();
        SceneManager.LoadScene(SceneNames.LoadScene);
        ChannelBridge.Current.Placement(AdPlacements.InGame);
    }

    public void GoHome() => ResultPanels.GoHome();
}
