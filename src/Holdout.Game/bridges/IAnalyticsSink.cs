namespace Holdout.Game.Bridges;

/// <summary>The analytics service: takes a custom event with named parameters; nothing is read back.</summary>
public interface IAnalyticsSink
{
    /// <param name="eventParams">Parameter name to value: a text or an integer.</param>
    void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventParams);
}
