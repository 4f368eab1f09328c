namespace Holdout.Engine.Tests.Preferences;

/// <summary>Seconds that only move when the test says so.</summary>
public sealed class FakeClock
{
    public double Now { get; set; }
    public double Read() => Now;
}
