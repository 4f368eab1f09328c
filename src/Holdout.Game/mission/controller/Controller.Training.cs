using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>
    /// Training is rationed: each start holds one of three slots for five minutes. With a slot free the run starts
    /// and takes it; with none the wait is shown.
    /// </summary>
    partial void HandleToTraining()
    {
        var blocks = PlayerSave.Ins.listTrainingMileStone;
        if (blocks.Count >= Configurator.Ins.GetMaxTrainingCount())
        {
            DialogMan.Ins.CreateDialogTrainingCountDown();
            return;
        }
        blocks.Add(Utils.GetSecondSineEpoch() + Configurator.Ins.GetTrainingIntervalSec());
        saveData = true;
        SceneHandler.ToTraining();
    }

    /// <summary>The "mm : ss" of a wait, or none when it is over.</summary>
    public static string? TrainingWaitText(long secondsLeft) =>
        secondsLeft > 0 ? $"{Utils.PaddingZero(secondsLeft / 60, 2)} : {Utils.PaddingZero(secondsLeft % 60, 2)}" : null;
}
