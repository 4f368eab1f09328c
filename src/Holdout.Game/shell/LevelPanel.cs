using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;

namespace Holdout.Game.Shell;

/// <summary>
/// The level pages: one page shown at a time, lock marks on the levels not yet won to, one unit of stamina
/// per start. A lock is only a mark: a locked level still starts.
/// </summary>
public class LevelPanel : BasePanel
{
    public Button[] levelButtons = Array.Empty<Button>();
    /// <summary>The level id each button passes, by position (set by the layout).</summary>
    public int[] levelIds = Array.Empty<int>();
    public GameObject[] pages = Array.Empty<GameObject>();
    public Button? CloseBtn, PrevBtn, NextBtn, UnlockBtn;
    public Text? pageText;
    public int pageIndex;

    public override void Init()
    {
        CloseBtn?.OnClick.AddListener(() =>
        {
            ChannelBridge.Current.Placement(AdPlacements.Home);
            PanelRegistry.Ins.HidePanel<LevelPanel>();
            PlayButtonSound();
        });
        PrevBtn?.OnClick.AddListener(() => { PagePrev(); PlayButtonSound(); });
        NextBtn?.OnClick.AddListener(() => { PageNext(); PlayButtonSound(); });
        UnlockBtn?.OnClick.AddListener(() => { UnLocked(); PlayButtonSound(); });
        for (int i = 0; i < levelButtons.Length && i < levelIds.Length; i++)
        {
            int id = levelIds[i];
            levelButtons[i].OnClick.AddListener(() => GetClickLevelID(id));
        }
        LockLevels();
        SetUnLockingStatus();
        pageIndex = 0;
        ShowPage();
    }

    public void LockLevels()
    {
        foreach (var b in levelButtons)
        {
            b.Interactable = true;
            LockMark(b)?.SetActive(true);
        }
    }

    public void SetUnLockingStatus()
    {
        int levels = BrawnManager.Ins.Levels;
        Log.Detail("___Levels " + levels);
        for (int i = 0; i < levels && i < levelButtons.Length; i++)
        {
            levelButtons[i].Interactable = true;
            LockMark(levelButtons[i])?.SetActive(false);
        }
    }

    static GameObject? LockMark(Button b) => b.Transform.ChildCount > 1 ? b.Transform.GetChild(1).GameObject : null;

    public bool IsLocked(int position) => LockMark(levelButtons[position])?.ActiveSelf ?? false;

    public void PagePrev()
    {
        if (pages.Length == 0) return;
        pageIndex = pageIndex - 1 < 0 ? pages.Length - 1 : pageIndex - 1;
        ShowPage();
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
    }

    public void PageNext()
    {
        if (pages.Length == 0) return;
        pageIndex = pageIndex + 1 >= pages.Length ? 0 : pageIndex + 1;
        ShowPage();
        ChannelBridge.Current.Placement(AdPlacements.LevelChoose);
    }

    void ShowPage()
    {
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == pageIndex);
        if (pageText != null) pageText.Value = (pageIndex + 1) + " / " + pages.Length;
    }

    /// <summary>Starts the level with id <paramref name="levelID"/> (mission id + 1) for one unit of stamina.</summary>
    public void GetClickLevelID(int levelID)
    {
        var b = BrawnManager.Ins;
        var registry = PanelRegistry.Ins;
        if (Mission.MapTable.Ins.IsHole(levelID + 1))
        {
            // Left out of the map document as unplayable: nothing to start, so no stamina is taken.
            Log.Warning($"Level {levelID + 1} is not in the map document; not started.");
            return;
        }
        if (b.Brawns <= 0)
        {
            registry.ShowPanel<StaminaPanel>();
            return;
        }
        b.Brawns -= 1;
        var loading = registry.ShowPanel<LoadingPanel>();
        registry.HidePanel<MainPanel>();
        registry.HidePanel<LevelPanel>();
        b.tempLevelId = levelID;
        registry.HidePanel(PanelNames.GamePanel);
        loading?.GoToMain(LevelStart.Run);
        PlayButtonSound();
    }

    /// <summary>Every level for a rewarded video.</summary>
    public void UnLocked()
    {
        var bridge = ChannelBridge.Current;
        bridge.ShowVideo("buy", true, watched =>
        {
            if (!watched)
            {
                bridge.Alert("奖励获取失败", "Watch videos to earn rewards");
                return;
            }
            bridge.Alert("恭喜成功解锁全部关卡!", "Congratulations on successfully unlocking all the level!");
            BrawnManager.Ins.UnlockAllLevel();
            if (IsAlive) SetUnLockingStatus();
        });
    }
}
