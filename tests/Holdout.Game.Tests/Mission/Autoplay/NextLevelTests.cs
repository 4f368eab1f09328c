/*
 * Checks which level the runner picks next from the profile's finished list. That list holds
 * zero-based indices, while levels count from 1.
 */
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class NextLevelTests
{
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 0 }, 2)]
    [InlineData(new[] { 0, 0, 1 }, 3)]
    [InlineData(new[] { 0, 1, 3 }, 3)]
    [InlineData(new[] { 1, 2 }, 1)]
    public void The_next_level_is_the_lowest_not_yet_won(int[] finished, int next)
    {
        using var rig = new MissionRig();
        PlayerSave.Ins.listFinishedMissionsIdx = finished.ToList();
        Assert.Equal(next, MissionRunner.NextUnfinishedLevel());
    }

    [Fact]
    public void With_every_level_won_the_last_is_played_again()
    {
        using var rig = new MissionRig();
        int count = MapTable.Ins.GetAllMaps().Count;
        PlayerSave.Ins.listFinishedMissionsIdx = Enumerable.Range(0, count).ToList();
        // The last index is count - 1, which is level count.
        Assert.Equal(count, MissionRunner.NextUnfinishedLevel());
    }
}
