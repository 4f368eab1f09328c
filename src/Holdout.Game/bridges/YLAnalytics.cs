using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Bridges;

/// <summary>Builds the game's analytics events and hands them to the installed sink.</summary>
public static class YLAnalytics
{
    static readonly StaticSlot<IAnalyticsSink> sink = new("analytics sink");

    /// <summary>Where events go; events are dropped until the host installs a sink.</summary>
    public static IAnalyticsSink Sink
    {
        get => sink.Current ?? NullAnalyticsSink.Instance;
        set => sink.Set(value);
    }

    /// <summary>Gold bucket: above 1000, else the largest hundred it is above, else 0 to 100; negative is unknown.</summary>
    public static string Get100StepValue(long value) => Bucket(value, hundreds).ToString();

    /// <summary>Dollar bucket: above 10000, else the largest thousand it is above, else 0 to 1000; negative is unknown.</summary>
    public static string Get1000StepValue(long value) => Bucket(value, thousands).ToString();

    public static void LogUserMoney()
    {
        var p = PlayerSave.Ins;
        Send(YLAnltcs.LogMoney, new Dictionary<string, object>
        {
            [nameof(YLAnltcsParams.Gold)] = Get100StepValue(p.gold),
            [nameof(YLAnltcsParams.Dollar)] = Get1000StepValue(p.dollar),
        });
    }

    public static void LogUserRankUp(int rank) =>
        Send(YLAnltcs.RankUp, new Dictionary<string, object> { [nameof(YLAnltcsParams.rank)] = rank });

    public static void LogUserCompleteMission(int missionNum) =>
        Send(YLAnltcs.CompleteMission, new Dictionary<string, object> { [nameof(YLAnltcsParams.mission)] = missionNum });

    // Thresholds from the top: a value above one gets its bucket.
    static readonly (long above, YLAnltcsParamsValue bucket)[] hundreds =
    {
        (1000, YLAnltcsParamsValue.GreaterThan1000), (900, YLAnltcsParamsValue.GreaterThan900),
        (800, YLAnltcsParamsValue.GreaterThan800), (700, YLAnltcsParamsValue.GreaterThan700),
        (600, YLAnltcsParamsValue.GreaterThan600), (500, YLAnltcsParamsValue.GreaterThan500),
        (400, YLAnltcsParamsValue.GreaterThan400), (300, YLAnltcsParamsValue.GreaterThan300),
        (200, YLAnltcsParamsValue.GreaterThan200), (100, YLAnltcsParamsValue.GreaterThan100),
    };

    static readonly (long above, YLAnltcsParamsValue bucket)[] thousands =
    {
        (10000, YLAnltcsParamsValue.GreaterThan10000), (9000, YLAnltcsParamsValue.GreaterThan9000),
        (8000, YLAnltcsParamsValue.GreaterThan8000), (7000, YLAnltcsParamsValue.GreaterThan7000),
        (6000, YLAnltcsParamsValue.GreaterThan6000), (5000, YLAnltcsParamsValue.GreaterThan5000),
        (4000, YLAnltcsParamsValue.GreaterThan4000), (3000, YLAnltcsParamsValue.GreaterThan3000),
        (2000, YLAnltcsParamsValue.GreaterThan2000), (1000, YLAnltcsParamsValue.GreaterThan1000),
    };

    static YLAnltcsParamsValue Bucket(long v, (long above, YLAnltcsParamsValue bucket)[] steps)
    {
        foreach (var (above, bucket) in steps)
        {
            if (v > above) return bucket;
        }
        return v < 0 ? YLAnltcsParamsValue.Unknow : YLAnltcsParamsValue.GreaterThanOrEqual0;
    }

    static void Send(YLAnltcs name, Dictionary<string, object> eventParams)
    {
        try
        {
            Sink.CustomEvent(name.ToString(), eventParams);
        }
        catch (Exception e)
        {
            // Reporting never stops the game.
            Log.Warning($"Analytics event {name} was not sent: {e.Message}");
        }
    }
}
