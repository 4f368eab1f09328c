namespace Holdout.Game.Bridges;

/// <summary>Drops every event; in use until the host installs a real sink.</summary>
public sealed class NullAnalyticsSink : IAnalyticsSink
{
    public static readonly NullAnalyticsSink Instance = new();

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventParams) { }
}
