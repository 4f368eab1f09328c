using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Game.Core;

namespace Holdout.Game.Bridges;

/// <summary>
/// The desktop analytics service: appends one JSON line per event to <c>analytics.jsonl</c> in the data
/// folder, e.g. <c>{"time":"2025-03-01T20:15:00.000+01:00","event":"LogMoney","params":{"Gold":"GreaterThan100","Dollar":"GreaterThan1000"}}</c>.
/// A failing write is logged once per failing stretch; the game goes on.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    readonly TimeProvider clock;
    bool failing;

    public JsonLinesAnalyticsSink(string folder, TimeProvider? clock = null)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The sink in the user's data folder (or the <c>--data-dir</c> override).</summary>
    public static JsonLinesAnalyticsSink OpenDefault() => new(DataPaths.DataDirectory);

    public string FilePath { get; }

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventParams)
    {
        var line = FormatLine(clock.GetLocalNow(), eventName, eventParams);
        try
        {
            var dir = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            JsonLine.Append(FilePath, line);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException
                                       or System.Security.SecurityException)
        {
            if (failing) return;
            failing = true;
            Log.Warning($"Analytics could not be written to '{FilePath}' ({e.Message}).");
        }
    }

    /// <summary>One event as a line of JSON; integers stay numbers, everything else is written as text.</summary>
    public static string FormatLine(DateTimeOffset time, string eventName, IReadOnlyDictionary<string, object> eventParams) =>
        JsonLine.Write((time, eventName, eventParams), static (w, e) =>
        {
            w.WriteString("time", e.time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("event", JsonLine.Text(e.eventName));
            w.WriteStartObject("params");
            foreach (var (name, value) in e.eventParams)
            {
                var key = JsonLine.Text(name);
                switch (value)
                {
                    case int i: w.WriteNumber(key, i); break;
                    case long l: w.WriteNumber(key, l); break;
                    case bool b: w.WriteBoolean(key, b); break;
                    default: w.WriteString(key, JsonLine.Text(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture))); break;
                }
            }
            w.WriteEndObject();
        });
}
