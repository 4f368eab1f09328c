using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// The automatic player in the window: each mission scene that comes up gets a pilot and is started as a
/// tap would start it; a finished mission leads to the profile's next level once the controller reopens.
/// Lives on the persistent managers, so it follows every scene load.
/// </summary>
public sealed class WindowAutoplay : Component
{
    /// <summary>How many missions to play; 0 plays on until the window closes.</summary>
    public int missions;
    /// <summary>Each mission is started from the world map as a player would; otherwise straight from code.</summary>
    public bool throughMenu;
    /// <summary>Real seconds between two presses in the menu, so a watcher can follow.</summary>
    public const float MENU_PRESS_SECONDS = 0.6f;

    float pressIn = MENU_PRESS_SECONDS;

    int played;
    bool pendingStart;
    bool ended;
    float restartIn = -1f;

    protected override void Start()
    {
        GameObject.World.Scenes.SceneLoaded += OnSceneLoaded;
        EventManager.registerIfNotRegister(YLEvent.OnMissionSuccess, OnEnded);
        EventManager.registerIfNotRegister(YLEvent.OnMissionFailed, OnEnded);
        if (IngameHUD.ins != null) pendingStart = true;
    }

    protected override void OnDestroy()
    {
        GameObject.World.Scenes.SceneLoaded -= OnSceneLoaded;
        EventManager.removeListener(YLEvent.OnMissionSuccess, OnEnded);
        EventManager.removeListener(YLEvent.OnMissionFailed, OnEnded);
    }

    void OnSceneLoaded(string scene) => pendingStart = MissionScenes.IsMissionScene(scene);

    void WalkMenu()
    {
        if (missions > 0 && played >= missions) return;
        pressIn -= Holdout.Engine.Timing.Time.UnscaledDeltaTime;
        if (pressIn > 0f) return;
        pressIn = MENU_PRESS_SECONDS;
        if (MenuRoute.NextPress(MissionRunner.NextUnfinishedLevel()) is { } target) MenuRoute.Press(target);
    }

    void OnEnded(object? _)
    {
        if (ended) return;
        ended = true;
        played++;
        restartIn = MissionRunner.AFTER_END_MAX_SECONDS;
    }

    protected override void Update()
    {
        if (pendingStart && IngameHUD.ins != null)
        {
            // One frame after the load: the HUD and the player are wired by then.
            pendingStart = false;
            ended = false;
            new GameObject(MissionRunner.PILOT_OBJECT).AddComponent<AutoPlayer>();
            IngameHUD.ins.OnTapToStart();
        }
        if (throughMenu)
        {
            WalkMenu();
            return;
        }
        if (restartIn >= 0f)
        {
            // Real seconds: the result panels slow the clock right down.
            restartIn -= Holdout.Engine.Timing.Time.UnscaledDeltaTime;
            bool reopened = Controller.ins is { missionFinished: false };
            if (restartIn <= 0f || (reopened && restartIn < MissionRunner.AFTER_END_MAX_SECONDS - 2f))
            {
                restartIn = -1f;
                if (missions > 0 && played >= missions) return;
                Holdout.Engine.Timing.Time.TimeScale = 1f;
                GameBoot.StartMission(MissionRunner.NextUnfinishedLevel());
            }
        }
    }
}
