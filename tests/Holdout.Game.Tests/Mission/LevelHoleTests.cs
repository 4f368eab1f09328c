/*
 * Follows a map document with an unusable fifth level through recording a win, choosing the next
 * level, the world map, the win panel and the level cards. Level numbers start at 1, while
 * finished missions, tempLevelId and the card ids are indexes from 0, so level 6 is index 5. The
 * hole does not shift the later levels: they keep their numbers and indexes.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;
using Holdout.Game.Shell;
using Holdout.Game.Tests.Shell;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Mission;

/// <summary>Level 5 names no mission scene, so it is skipped: the numbering runs 1–4, 6, 7.</summary>
public class LevelHoleTests
{
    /// <summary>
    /// "Moon" is no mission scene, so parsing drops entry 4 and logs it, while the other six levels
    /// stay.
    /// </summary>
    static readonly string HoleAtFive = MapDocs.Doc(
        MapDocs.Level(1), MapDocs.Level(2), MapDocs.Level(3), MapDocs.Level(4),
        MapDocs.Level(5, "Moon"), MapDocs.Level(6, "Hospital"), MapDocs.Level(7, "Subway"));

    /// <summary>
    /// Indexes of levels 1 to 4.
    /// </summary>
    static readonly List<int> FirstFourWon = new() { 0, 1, 2, 3 };

    [Fact]
    public void A_win_of_the_level_before_the_hole_is_recorded_and_stored()
    {
        using var host = new HeadlessHost();
        Catalogue();
        Assert.True(MapTable.Ins.ParseMapData(HoleAtFive));
        Assert.True(Log.Contains("level 5 (entry 4) names \"Moon\""));
        var c = new GameObject("Controller").AddComponent<Controller>();
        c.SetChooseMapLevel(4);

        EventManager.fire(YLEvent.OnMissionSuccess);

        // Level 4 was chosen, so index 3 is recorded.
        Assert.Equal(new[] { 3 }, PlayerSave.Ins.listFinishedMissionsIdx);
        Assert.Contains("\"listFinishedMissionsIdx\":[3]", Stored);
    }

    [Fact]
    public void The_next_level_steps_over_the_hole()
    {
        using var host = new HeadlessHost();
        Catalogue();
        MapTable.Ins.ParseMapData(HoleAtFive);
        // Copied because the test adds to the list below, which would otherwise change the shared
        // FirstFourWon.
        PlayerSave.Ins.listFinishedMissionsIdx = new List<int>(FirstFourWon);
        Assert.Equal(6, MissionRunner.NextUnfinishedLevel());
        PlayerSave.Ins.listFinishedMissionsIdx.Add(5);
        Assert.Equal(7, MissionRunner.NextUnfinishedLevel());
    }

    [Fact]
    public void The_world_map_offers_the_levels_after_the_hole()
    {
        using var host = new HeadlessHost();
        Catalogue();
        MapTable.Ins.ParseMapData(HoleAtFive);
        PlayerSave.Ins.listFinishedMissionsIdx = new List<int>(FirstFourWon);
        // Indexes of levels 6 and 7; index 4, the hole, is left out.
        Assert.Equal(new[] { 5, 6 }, GameUtils.Ins.GetListMissionIdxToShow());
    }

    [Fact]
    public void The_shell_unlocks_and_goes_on_past_the_hole()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        MapTable.Ins.ParseMapData(HoleAtFive);
        PlayerPrefs.SetInt(BrawnManager.levelSaveName, 4);   // levels 1 to 4 open
        rig.Brawn.Brawns = 5;
        rig.Brawn.tempLevelId = 3;   // level 4
        // Showing the panel is what unlocks: the count of open levels goes from 4 to 6, as
        // stopping at 5 would open only the hole.
        rig.Show<WinPanel>();
        Assert.Equal(6, rig.Brawn.Levels);   // level 5 is missing: 6 opens with it

        rig.Host.Click("nextBtn");
        Assert.Equal(5, rig.Brawn.tempLevelId);   // level 6
    }

    [Fact]
    public void The_level_card_of_the_hole_takes_no_stamina_and_starts_nothing()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        MapTable.Ins.ParseMapData(HoleAtFive);
        rig.Brawn.Brawns = 5;
        var panel = rig.Show<LevelPanel>()!;

        panel.GetClickLevelID(4);   // level 5

        Assert.Equal(5, rig.Brawn.Brawns);
        Assert.True(Log.Contains("Level 5 is not in the map document"));
        // A level that exists costs one, which shows that the unchanged count above comes from the
        // hole and not from a panel that never charges.
        panel.GetClickLevelID(5);   // level 6
        Assert.Equal(4, rig.Brawn.Brawns);
    }
}
