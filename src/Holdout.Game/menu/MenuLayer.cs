using Holdout.Engine;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Shell;

namespace Holdout.Game.Menu;

/// <summary>
/// Which of the menu scene's two layers the player is in: the shell's panels or the world map under them.
/// A mission started from the world map comes back to its result screen and the map; any other mission
/// comes back to the shell's panels.
/// </summary>
public static class MenuLayer
{
    /// <summary>Real seconds a finished mission stays on screen at least before the menu comes back.</summary>
    public const float MIN_END_SECONDS = 2f;
    /// <summary>Real seconds after which the menu comes back even if the controller never reopened.</summary>
    public const float MAX_END_SECONDS = 8f;
    const float POLL_SECONDS = 0.25f;

    static bool onWorldMap;
    static bool returning;
    static string? openOn;
    static string? storeTab;

    static MenuLayer() => EngineStatics.Register(() => { onWorldMap = false; returning = false; openOn = null; storeTab = null; });

    /// <summary>The screens <see cref="OpenOn"/> knows.</summary>
    public static readonly IReadOnlyList<string> Screens = new[]
    {
        nameof(WorldMapScene), nameof(WeaponShopScene), nameof(MissionInfoScene), nameof(InventoryScene), nameof(StoreScene),
        nameof(MissionResultScene), nameof(QuestScene), nameof(OpenChestScene), nameof(ArchievementScene), nameof(InviteFriendScene),
    };

    /// <summary>
    /// Loads the menu on the world map's side, on one screen (the developer's way to look at a screen). The
    /// briefing and the inventory show level 1; the result screen shows level 1 won with its rewards.
    /// False for a name that is no screen. "StoreScene:item" opens the store on that tab (boost, item, cash, gold).
    /// </summary>
    public static bool OpenOn(string screen)
    {
        storeTab = null;
        if (screen.StartsWith(nameof(StoreScene) + ":", StringComparison.Ordinal))
        {
            var tab = screen[(nameof(StoreScene).Length + 1)..];
            if (tab is not (StoreScene.BOOST or StoreScene.ITEM or StoreScene.CASH or StoreScene.GOLD)) return false;
            storeTab = tab;
            screen = nameof(StoreScene);
        }
        if (!Screens.Contains(screen)) return false;
        onWorldMap = true;
        openOn = screen;
        if (screen == nameof(MissionResultScene)) PreviewResult();
        SceneManager.LoadScene(SceneNames.Menu);
        return true;
    }

    /// <summary>The screen asked for by <see cref="OpenOn"/>, once: the navigator takes it after choosing the first screen.</summary>
    /// <summary>The store tab asked for with the screen, once.</summary>
    internal static string? TakeStoreTab()
    {
        var t = storeTab;
        storeTab = null;
        return t;
    }

    internal static string? TakeOpenOn()
    {
        var s = openOn;
        openOn = null;
        return s;
    }

    static void PreviewResult()
    {
        var map = Data.Configurator.Ins.GetMapData(1);
        var r = MissionResultData.Ins;
        r.missionType = Data.MissionType.ShootZombie;
        r.isWin = true;
        r.missionNum = 1;
        r.zombieKilled = 18;
        r.headShots = 7;
        r.rewardDollar = r.totalRewardDollar = map?.reward.dollar ?? 0;
        r.rewardGold = r.totalRewardGold = map?.reward.gold ?? 0;
        r.rewardExp = r.totalRewardExp = map?.reward.exp ?? 0;
    }

    /// <summary>The player went through the world map's entrance and has not left it again.</summary>
    public static bool OnWorldMap => onWorldMap;

    /// <summary>The main panel's "World map": the panel goes and the map with the top bar shows.</summary>
    public static void EnterWorldMap()
    {
        onWorldMap = true;
        SceneHandler.ins?.ShowMenu(true);
        PanelRegistry.Ins.HidePanel<MainPanel>();
        EventManager.fire(YLEvent.ToWordMapScene);
    }

    /// <summary>Leaving the world map: the shell's main panel again.</summary>
    public static void BackToShell()
    {
        onWorldMap = false;
        SceneHandler.ins?.ShowMenu(false);
        PanelRegistry.Ins.ShowPanel<MainPanel>();
    }

    /// <summary>
    /// Called where a mission's end would bring up the shell's result panels. True when the mission came
    /// from the world map: then the menu scene is loaded once the controller has closed the mission (it marks
    /// the result for the menu), and the caller shows no panel.
    /// </summary>
    public static bool TakeMissionEnd()
    {
        if (!onWorldMap) return false;
        if (returning) return true;
        returning = true;
        float waited = 0f;
        // A training run pays its boards a few seconds after it ends: the result screen waits for the pay.
        float least = SceneManager.ActiveSceneName == SceneNames.Training ? Trainer.PAY_DELAY + 0.5f : MIN_END_SECONDS;
        void Poll()
        {
            waited += POLL_SECONDS;
            bool closed = Controller.ins is not { missionFinished: true };
            if (waited < least || (!closed && waited < MAX_END_SECONDS))
            {
                Invoker.invoke(Poll, POLL_SECONDS);
                return;
            }
            returning = false;
            if (!closed) MissionResultData.Ins.missionType = Data.MissionType.ShootZombie;
            Holdout.Engine.Timing.Time.TimeScale = 1f;
            SceneManager.LoadScene(SceneNames.Menu);
        }
        Invoker.invoke(Poll, POLL_SECONDS);
        return true;
    }
}
