/*
 * Checks how MapTable answers for levels inside, above, below and missing from its document. Each
 * test opens a headless host, fills the shared table through ParseMapData or the registered
 * shipped document, and then looks levels up. Failed lookups are also checked by the line they
 * leave in the log.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Content;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Mission;

public class MapTableTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    [InlineData(int.MaxValue, 4)]
    public void A_level_past_the_last_yields_the_last(int asked, int expected)
    {
        using var host = new HeadlessHost();
        Assert.True(MapTable.Ins.ParseMapData(MapDocs.Levels(4)));
        Assert.Equal(expected, MapTable.Ins.GetMapData(asked)!.level);
        Assert.False(Log.Contains("Can not get map data"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_level_below_one_is_none_with_the_error_line(int asked)
    {
        using var host = new HeadlessHost();
        MapTable.Ins.ParseMapData(MapDocs.Levels(3));
        Assert.Null(MapTable.Ins.GetMapData(asked));
        Assert.True(Log.Contains("Can not get map data of level : " + asked));
    }

    /// <summary>
    /// Levels 1, 2 and 4 make three entries, so a limit taken from the count would turn 4 into 3
    /// and find nothing. The limit has to be the highest level number, while the hole at 3 stays a
    /// miss.
    /// </summary>
    [Fact]
    public void With_a_level_left_out_the_last_level_is_still_reached()
    {
        using var host = new HeadlessHost();
        MapTable.Ins.ParseMapData(MapDocs.Doc(MapDocs.Level(1), MapDocs.Level(2), MapDocs.Level(4)));
        Assert.Equal(4, MapTable.Ins.GetMapData(4)!.level);
        Assert.Equal(4, MapTable.Ins.GetMapData(10)!.level);
        Assert.Null(MapTable.Ins.GetMapData(3));
        Assert.True(Log.Contains("Can not get map data of level : 3"));
    }

    [Fact]
    public void A_replacement_that_cannot_be_read_keeps_the_table()
    {
        using var host = new HeadlessHost();
        MapTable.Ins.ParseMapData(MapDocs.Levels(5));
        Assert.False(MapTable.Ins.ParseMapData("<html>502 Bad Gateway</html>"));
        Assert.Equal(5, MapTable.Ins.GetMapCount());
        // A readable document replaces the table instead of merging: level 7 now falls back to 2,
        // not to the earlier 5.
        Assert.True(MapTable.Ins.ParseMapData(MapDocs.Levels(2)));
        Assert.Equal(2, MapTable.Ins.GetMapData(7)!.level);
    }

    [Fact]
    public void The_first_lookup_reads_the_shipped_document()
    {
        using var host = new HeadlessHost();
        MapDataContent.Register();
        // Nothing was parsed here, so this count has to make the table load the registered
        // document itself.
        var last = MapTable.Ins.GetMapCount();
        Assert.True(last >= 24);
        Assert.Equal(last, MapTable.Ins.GetMapData(last + 5)!.level);
    }
}
