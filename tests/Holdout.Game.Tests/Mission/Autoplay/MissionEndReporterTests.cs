/*
 * Checks that the end reporter, which watches missions on its own, arrives at the same record as
 * the runner that played them. The reporter is created before the first mission starts and calls
 * back once per finished mission, until the requested count makes it Done.
 */
using Holdout.Game.Mission.Autoplay;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class MissionEndReporterTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_reports_a_won_or_lost_mission_with_the_runners_record(bool shoot)
    {
        using var rig = new MissionRig();
        var reported = new List<MissionRecord>();
        var reporter = MissionEndReporter.Create(1, reported.Add);

        // Without a pilot nobody shoots, so the zombies win and the lost case is covered.
        var played = shoot ? rig.Runner.Play(1, () => new ScriptedPlayer()) : rig.Runner.Play(1);

        Assert.Equal(shoot, played.win);
        var got = Assert.Single(reported);
        // Both clocks start at the tap; the reporter hears of it on its next frame.
        Assert.InRange(got.seconds, played.seconds - 0.05, played.seconds + 0.001);
        // The clocks were compared within a tolerance above, so seconds is blanked on both sides
        // and the rest must match exactly.
        Assert.Equal(played with { seconds = 0 }, got with { seconds = 0 });
        Assert.True(reporter.Done);
    }

    [Fact]
    public void Each_mission_is_reported_once_with_its_own_level_until_the_count_is_reached()
    {
        using var rig = new MissionRig();
        var reported = new List<MissionRecord>();
        var reporter = MissionEndReporter.Create(2, reported.Add);

        var first = rig.Runner.Play(1, () => new ScriptedPlayer());
        // Idling after the win would expose a second report of the same mission.
        rig.Host.RunSeconds(10f);   // the dead stay dead and the won mission stays won
        Assert.False(reporter.Done);
        var second = rig.Runner.Play(2, () => new ScriptedPlayer());

        Assert.Equal(new[] { 1, 2 }, reported.Select(r => r.level));
        Assert.Equal(new[] { first.kills, second.kills }, reported.Select(r => r.kills));
        Assert.True(reporter.Done);
    }
}
