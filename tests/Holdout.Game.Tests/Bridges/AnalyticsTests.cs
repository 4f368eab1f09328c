/*
 * Tests what the game reports to analytics and how the desktop sink writes it. Most tests put a
 * sink in the static YLAnalytics.Sink, make a Log call and look at what arrived, either in a
 * recording sink or in a file under a temporary folder. The sink must be set before the call or
 * the timed component runs. FormatLine is also tested alone, since it needs neither a host nor a
 * file.
 */
using System.Text.Json;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Bridges;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Profile.ProfileFixture;
using Holdout.TestSupport.Time;

namespace Holdout.Game.Tests.Bridges;

public class AnalyticsTests
{
    [Theory]
    [InlineData(-1, "Unknow")]
    [InlineData(0, "GreaterThanOrEqual0")]
    [InlineData(100, "GreaterThanOrEqual0")]
    [InlineData(101, "GreaterThan100")]
    [InlineData(200, "GreaterThan100")]
    [InlineData(901, "GreaterThan900")]
    [InlineData(1000, "GreaterThan900")]
    [InlineData(1001, "GreaterThan1000")]
    [InlineData(5000, "GreaterThan1000")]
    public void Gold_is_reported_in_steps_of_100(long gold, string bucket)
    {
        // The lower bound is exclusive: 100 is still in the first bucket and 101 opens the next.
        // Above 1000 there is a single bucket, so 1001 and 5000 share a name, and a negative
        // amount has its own.
        Assert.Equal(bucket, YLAnalytics.Get100StepValue(gold));
    }

    [Theory]
    [InlineData(long.MinValue, "Unknow")]
    [InlineData(0, "GreaterThanOrEqual0")]
    [InlineData(1000, "GreaterThanOrEqual0")]
    [InlineData(1001, "GreaterThan1000")]
    [InlineData(2000, "GreaterThan1000")]
    [InlineData(2001, "GreaterThan2000")]
    [InlineData(9001, "GreaterThan9000")]
    [InlineData(10000, "GreaterThan9000")]
    [InlineData(10001, "GreaterThan10000")]
    [InlineData(50000, "GreaterThan10000")]
    public void Dollars_are_reported_in_steps_of_1000(long dollars, string bucket)
    {
        // Same rule with wider steps: 1000 stays in the first bucket, 1001 leaves it, and
        // everything above 10000 falls together.
        Assert.Equal(bucket, YLAnalytics.Get1000StepValue(dollars));
    }

    [Fact]
    public void Money_is_checked_first_after_10_seconds_then_every_90_and_reported_only_when_it_changed()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var sink = new RecordingAnalyticsSink();
        YLAnalytics.Sink = sink;
        // The same instance is changed further down, so the component's later checks see the added
        // gold.
        var save = PlayerSave.Ins;
        new GameObject("Analytics").AddComponent<YLAnalyticsObject>();

        // Stops just short of 10 seconds and then just past it, so that the first check falls
        // between the two runs whatever the frame rounding.
        host.RunSeconds(9.9f);
        Assert.Empty(sink.Events);
        host.RunSeconds(0.2f);
        var first = Assert.Single(sink.Events);
        Assert.Equal("LogMoney", first.Name);
        Assert.Equal(new Dictionary<string, object> { ["Gold"] = "GreaterThan400", ["Dollar"] = "GreaterThanOrEqual0" }, first.Params);

        host.RunSeconds(90f);
        // The second check is due at about 100 seconds and the clock is now at 100.1. The count
        // staying at one shows that unchanged buckets are not sent again.
        Assert.Single(sink.Events);

        // The starting gold is in the 401 to 500 bucket, so 600 more makes 1001 to 1100 and moves
        // it to the top bucket. The third check, at about 190 seconds, reports that.
        save.AddGold(600);
        host.RunSeconds(90f);
        Assert.Equal(2, sink.Events.Count);
        Assert.Equal("GreaterThan1000", sink.Events[1].Params["Gold"]);
    }

    [Fact]
    public void A_completed_mission_is_reported_with_its_number()
    {
        using var host = new HeadlessHost();
        var sink = new RecordingAnalyticsSink();
        YLAnalytics.Sink = sink;

        YLAnalytics.LogUserCompleteMission(12);

        var e = Assert.Single(sink.Events);
        // The cast unboxes, so it also fails if the mission is stored as anything but an int.
        Assert.Equal(("CompleteMission", 12), (e.Name, (int)e.Params["mission"]));
    }

    [Fact]
    public void The_desktop_sink_appends_one_json_line_per_event()
    {
        using var host = new HeadlessHost();
        var dir = Directory.CreateTempSubdirectory("holdout-analytics-");
        try
        {
            var time = new DateTimeOffset(2026, 3, 1, 20, 15, 0, TimeSpan.FromHours(1));
            // The folder "sub" does not exist yet, so the sink has to create it. The clock is
            // fixed, which lets the whole line be compared, time included.
            YLAnalytics.Sink = new JsonLinesAnalyticsSink(Path.Combine(dir.FullName, "sub"), LocalClock.At(time.DateTime, time.Offset));

            YLAnalytics.LogUserRankUp(4);
            YLAnalytics.LogUserCompleteMission(3);

            var lines = File.ReadAllLines(Path.Combine(dir.FullName, "sub", "analytics.jsonl"));
            // The time is expected as local time with its offset, 20:15 at +01:00, not turned into
            // UTC, and the numbers are expected without quotes.
            Assert.Equal(new[]
            {
                "{\"time\":\"2026-03-01T20:15:00.000+01:00\",\"event\":\"RankUp\",\"params\":{\"rank\":4}}",
                "{\"time\":\"2026-03-01T20:15:00.000+01:00\",\"event\":\"CompleteMission\",\"params\":{\"mission\":3}}",
            }, lines);
        }
        finally
        {
            // The folder holds files by now, and a delete that is not recursive would throw.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_analytics_file_starts_with_its_first_line_and_no_byte_order_mark()
    {
        using var host = new HeadlessHost();
        var dir = Directory.CreateTempSubdirectory("holdout-analytics-");
        try
        {
            var sink = new JsonLinesAnalyticsSink(dir.FullName, LocalClock.At(DateTime.UnixEpoch));
            YLAnalytics.Sink = sink;

            YLAnalytics.LogUserRankUp(2);
            YLAnalytics.LogUserCompleteMission(1);

            // Read as bytes because File.ReadAllText would swallow a byte-order mark and hide it
            // from the test.
            var bytes = File.ReadAllBytes(sink.FilePath);
            Assert.Equal((byte)'{', bytes[0]);
            // Every line parses on its own, as a strict JSON-lines reader takes them.
            var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, lines.Length);
            // Two events are logged so that the append is covered too: a mark written before the
            // second line would stay in the text and make that line fail to parse.
            foreach (var line in lines) JsonDocument.Parse(System.Text.Encoding.UTF8.GetBytes(line)).Dispose();
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("two\nlines\t\"quoted\" \\ 爆头 😀", "two\nlines\t\"quoted\" \\ 爆头 😀")]
    [InlineData("half {lone} pair", "half \ufffd pair")]
    public void Any_text_in_an_event_gives_one_line_that_parses(string value, string read)
    {
        // A lone half of a pair does not survive as test data, so it is put in here.
        value = value.Replace("{lone}", "\ud800");
        // The same text serves as key and value, so both paths through the writer are tested. The
        // event name ends in the other lone half, and each lone half should come back as U+FFFD.
        var line = JsonLinesAnalyticsSink.FormatLine(DateTimeOffset.UnixEpoch, "Name\udc00", new Dictionary<string, object> { [value] = value });

        // A line break in the text must be written as an escape, or one event would spread over
        // two lines of the file.
        Assert.DoesNotContain('\n', line);
        using var doc = JsonDocument.Parse(line);
        Assert.Equal(read, doc.RootElement.GetProperty("params").GetProperty(read).GetString());
        Assert.Equal("Name\ufffd", doc.RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Money_lines_carry_the_bucket_names_as_text()
    {
        var line = JsonLinesAnalyticsSink.FormatLine(DateTimeOffset.UnixEpoch, "LogMoney",
            new Dictionary<string, object> { ["Gold"] = "GreaterThan100", ["Dollar"] = "Unknow" });

        using var doc = JsonDocument.Parse(line);
        Assert.Equal("GreaterThan100", doc.RootElement.GetProperty("params").GetProperty("Gold").GetString());
        Assert.Equal("Unknow", doc.RootElement.GetProperty("params").GetProperty("Dollar").GetString());
        Assert.Equal("LogMoney", doc.RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_sink_that_cannot_write_logs_once_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        var dir = Directory.CreateTempSubdirectory("holdout-analytics-");
        try
        {
            // A file where the folder should be: every append fails.
            var blocked = Path.Combine(dir.FullName, "blocked");
            File.WriteAllText(blocked, "");
            YLAnalytics.Sink = new JsonLinesAnalyticsSink(blocked);

            YLAnalytics.LogUserRankUp(2);
            YLAnalytics.LogUserRankUp(3);

            // Two events fail to be written but only one message is expected, so the sink must
            // remember that it has already complained. Neither call may throw.
            Assert.Equal(1, Holdout.Engine.Log.Count("Analytics could not be written"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
