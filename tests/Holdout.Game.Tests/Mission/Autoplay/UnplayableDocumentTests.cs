/*
 * Feeds the map table documents that cannot be played and checks that PlayFromProfile returns a
 * readable reason instead of throwing. Missions finished before the stop must still be reported
 * and saved.
 */
using Holdout.Game.Mission;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class UnplayableDocumentTests
{
    [Theory]
    [InlineData("""{"maps":[{"level":1,"level":1}]}""", "level 1 cannot be played: the map document has no playable level")]
    [InlineData("<html>502</html>", "level 1 cannot be played: the map document has no playable level")]
    public void Headless_autoplay_stops_with_a_reason_instead_of_a_crash(string document, string reason)
    {
        using var rig = new MissionRig();
        // An empty document goes in first, so the run cannot carry on with levels loaded at boot.
        MapTable.Ins.ParseMapData("""{"maps":[]}""");
        MapTable.Ins.ParseMapData(document);
        var played = new List<MissionRecord>();

        var stopped = rig.Runner.PlayFromProfile(2, played.Add);

        // Any detail in brackets after the reason is cut off before comparing; a null result stays
        // null and fails the assertion.
        Assert.Equal(reason, stopped?.Split(" (")[0]);
        Assert.Empty(played);
    }

    [Fact]
    public void A_run_that_reaches_a_level_whose_scene_is_missing_stops_there_after_the_missions_it_played()
    {
        using var rig = new MissionRig();
        MapTable.Ins.ParseMapData(MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave("1,1", walker: 2)), MapDocs.Level(2)));
        MapTable.Ins.GetMapData(2)!.mapName = "Atlantis";   // as if its scene were gone
        var played = new List<MissionRecord>();

        var stopped = rig.Runner.PlayFromProfile(3, played.Add);

        // Three missions were asked for, but only level 1 is playable, so exactly one record
        // arrives.
        Assert.True(Assert.Single(played).win);
        Assert.Equal(new[] { 0 }, PlayerSave.Ins.listFinishedMissionsIdx);
        Assert.Equal("level 2 cannot be played: the scene \"Atlantis\" of level 2 is not available", stopped);
    }
}
