using Holdout.Engine.Scenes;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>
/// After a won mission: the game all but stops behind it; next level or the same again for one unit of
/// stamina each, or home for nothing. Winning the furthest unlocked level unlocks one more.
/// </summary>
public class WinPanel : BasePanel
{
    public const float WIN_TIME_SCALE = 0.001f;
    /// <summary>The level id past the last that the next button reaches; it wraps to the first.</summary>
    public const int NEXT_WRAP = 8;

    public Button? nextBtn, restartBtn, homeBtn;

    public override void Init()
    {
        nextBtn?.OnClick.AddListener(() => { PlayButtonSound(); Next(); });
        restartBtn?.OnClick.AddListener(() => { PlayButtonSound(); Restart(); });
        homeBtn?.OnClick.AddListener(() => { PlayButtonSound(); GoHome(); });
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        KitMusic.Play(KitMusic.Win);
        var b = BrawnManager.Ins;
        if (b.tempLevelId >= b.Levels)
        {
            b.NextLevel();
            // Level id n plays level n + 1; an id whose level is missing is unlocked with it.
            while (b.Levels < NEXT_WRAP && MapTable.Ins.IsHole(b.Levels + 1)) b.Levels++;
        }
        ChannelBridge.Current.ReqOperate(3);
        Time.TimeScale = WIN_TIME_SCALE;
        ChannelBridge.Current.Placement(AdPlacements.Win);
    }

    public void Next()
    {
        Time.TimeScale = 1f;
        var b = BrawnManager.Ins;
        if (!ResultPanels.SpendStamina()) return;
        b.tempLevelId += 1;
        while (b.tempLevelId < NEXT_WRAP && MapTable.Ins.IsHole(b.tempLevelId + 1)) b.tempLevelId++;
        if (b.tempLevelId >= NEXT_WRAP) b.tempLevelId = 1;
        SceneManager.LoadScene(SceneNames.LoadScene);
        ChannelBridge.Current.Placement(AdPlacements.InGame);
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        if (!ResultPanels.SpendStamina()) return;
        SceneManager.LoadScene(SceneNames.LoadScene);
        ChannelBridge.Current.Placement(AdPlacements.InGame);
    }

    public void GoHome() => ResultPanels.GoHome();
}
