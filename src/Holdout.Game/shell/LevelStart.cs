using Holdout.Engine.Preferences;
using Holdout.Game.Core;
using Holdout.Game.Mission;

namespace Holdout.Game.Shell;

/// <summary>What the loading panel runs when it has done: the shell's chosen level becomes the mission.</summary>
public static class LevelStart
{
    /// <summary>Level id <c>tempLevelId</c> plays mission id + 1.</summary>
    public static void Run()
    {
        int id = BrawnManager.Ins.tempLevelId;
        Controller.Ins.chooseMapLevel = id + 1;
        PlayerPrefs.SetInt(ShellPrefs.KillingLevelNow, id);
        PlayerPrefs.Save();
        EventManager.fire(YLEvent.OnQuickPlay, id + 1);
    }
}
