namespace Holdout.Game.Bridges;

/// <summary>Keeps every event in memory, in order, for tests and diagnostics.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public readonly record struct Event(string Name, IReadOnlyDictionary<string, object> Params);

    readonly List<Event> events = new();

    public IReadOnlyList<Event> Events => events;

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventParams) =>
        events.Add(new Event(eventName, new Dictionary<string, object>(eventParams)));

    public void Clear() => events.Clear();
}
