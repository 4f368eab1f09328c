using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>
/// After a won mission: the game all but stops behind it; next level or the same again for one unit of
/// stamina each, or home for nothing. Winning the furthest unlocked level unlocks one more. Level ids are the
/// level pages' (level number - 1).
/// </summary>
public class WinPanel : BasePanel
{
    public const float WIN_TIME_SCALE = 0.001f;
    /// <summary>The level id after the last level's: the next button wraps from the last level to the first.</summary>
    public static int NextWrap => Math.Max(1, MapTable.Ins.LastLevel);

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
        // Level number id + 1 of at least the unlocked count: the furthest level was won.
        if (b.tempLevelId + 1 >= b.Levels)
        {
            b.NextLevel();
            // A level missing from the table is unlocked with the one before it.
            while (b.Levels < NextWrap && MapTable.Ins.IsHole(b.Levels)) b.Levels++;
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
        while (b.tempLevelId < NextWrap && MapTable.Ins.IsHole(b.tempLevelId + 1)) b.tempLevelId++;
        if (b.tempLevelId >= NextWrap || b.tempLevelId < 0) b.tempLevelId = 0;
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
