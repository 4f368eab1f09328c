using Holdout.Engine.SceneGraph;
using Holdout.Game.Profile;

namespace Holdout.Game.Bridges;

/// <summary>Reports the player's money at a fixed interval, only when a balance changed since the last report.</summary>
public class YLAnalyticsObject : Component
{
    // −1 so the first check always reports.
    public long prevDollar = -1;
    public long prevGold = -1;

    protected override void Start()
    {
        ScheduleLogMoney(90);
    }

    /// <summary>First check 10 seconds from now, then every <paramref name="intervalSec"/> seconds.</summary>
    public void ScheduleLogMoney(int intervalSec)
    {
        CancelInvoke(nameof(LogMoney));
        InvokeRepeating(nameof(LogMoney), 10f, intervalSec);
    }

    public void LogMoney()
    {
        var p = PlayerSave.Ins;
        bool changed = false;
        if (p.dollar != prevDollar)
        {
            prevDollar = p.dollar;
            changed = true;
        }
        if (p.gold != prevGold)
        {
            prevGold = p.gold;
            changed = true;
        }
        if (changed) YLAnalytics.LogUserMoney();
    }
}
