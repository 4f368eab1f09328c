using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

public partial class MainPanel
{
    protected override void Update()
    {
        GetBrawn();
        AskQuitOnEscape();
    }

    /// <summary>
    /// The stamina clock: the time since the last grant, and a grant of every whole period once more than one
    /// period has gone by. The clock restarts then, whether or not the grant fitted under the maximum.
    /// </summary>
    public void GetBrawn()
    {
        var b = BrawnManager.Ins;
        var now = Utils.LocalNow();
        var since = ShellClock.Parse(b.GetBrawnsTime);
        if (since == null)
        {
            // A damaged clock would stop the refills for good; start it again from now.
            Log.Warning("Stamina clock unreadable: " + b.GetBrawnsTime);
            b.GetBrawnsTime = ShellClock.Text(now);
            since = now;
        }
        timeSpan = now - since.Value;
        if (brawnsTime != null) brawnsTime.Value = CountText.Clock(timeSpan.Minutes, timeSpan.Seconds);
        if (timeSpan.TotalSeconds > b.BrawnsTime)
        {
            b.AddBrawnByTime((int)timeSpan.TotalSeconds / b.BrawnsTime);
            b.GetBrawnsTime = ShellClock.Text(now);
            ChangeBrawn();
        }
        else
        {
            b.nextGetBrawnsTime = timeSpan;
            // Stamina spent or refilled elsewhere (the stamina panel) shows at once.
            if (b.Brawns != shownBrawns) ChangeBrawn();
        }
    }
}
