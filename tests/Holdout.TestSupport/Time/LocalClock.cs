using Microsoft.Extensions.Time.Testing;

namespace Holdout.TestSupport.Time;

/// <summary>Fake clocks whose local time is a chosen wall-clock time.</summary>
public static class LocalClock
{
    /// <summary>A clock standing at <paramref name="local"/> in a zone <paramref name="offset"/> from UTC (UTC itself by default).</summary>
    public static FakeTimeProvider At(DateTime local, TimeSpan offset = default)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), offset).ToUniversalTime());
        clock.SetLocalTimeZone(offset == TimeSpan.Zero
            ? TimeZoneInfo.Utc
            : TimeZoneInfo.CreateCustomTimeZone("test", offset, "test", "test"));
        return clock;
    }

    /// <summary>The clock's local wall-clock time.</summary>
    public static DateTime LocalNow(this TimeProvider clock) => clock.GetLocalNow().DateTime;
}
