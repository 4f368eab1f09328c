/*
 * Boots a world and plays two missions while capturing the log, then checks both what was recorded
 * and what was printed. Log.Recent keeps every kind of line for a maintainer, whereas the sink
 * should not receive the chatter.
 */
using Holdout.Engine;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class QuietLogTests
{
    // The screen that comes later (the world map's level cards).
    static readonly string[] Expected =
    {
        "Resource not found: \"UI/LevelChoose\"",
    };

    [Fact]
    public void A_start_and_two_played_missions_warn_of_nothing_but_the_later_screens_and_keep_the_chatter_unprinted()
    {
        var printed = new List<string>();
        // The sink is shared by the whole process, so it is kept here and put back even if a
        // mission throws.
        var sink = Log.Sink;
        Log.ClearRecent();
        Log.Sink = (kind, text) => printed.Add(text);
        try
        {
            // Built after the sink is swapped, so that the boot's own lines are captured too.
            using var rig = new MissionRig();
            var records = new List<string>();
            rig.Runner.PlayFromProfile(2, r => records.Add(r.ToJson()));
            Assert.Equal(2, records.Count);
        }
        finally { Log.Sink = sink; }

        var warnings = Log.Recent.Where(l => l.Kind != Log.Kind.Info).Select(l => l.Text).ToList();
        Assert.All(warnings, w => Assert.Contains(w, Expected));
        Assert.Contains(Log.Recent, l => l.Text.StartsWith("Placement", StringComparison.Ordinal));   // said, for a maintainer
        Assert.DoesNotContain(printed, t => t.StartsWith("Placement", StringComparison.Ordinal) || t.StartsWith("onReqOperate", StringComparison.Ordinal));
    }
}
