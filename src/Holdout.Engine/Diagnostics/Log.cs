namespace Holdout.Engine;

/// <summary>The engine's log: plain lines and warnings. Sinks are swappable so tests can read what was said.</summary>
public static class Log
{
    public enum Kind { Info, Warning, Error }

    public readonly record struct Line(Kind Kind, string Text);

    static readonly List<Line> recent = new();
    const int MaxRecent = 2000;

    /// <summary>Where lines go besides the in-memory tail; defaults to standard error.</summary>
    public static Action<Kind, string>? Sink { get; set; } = DefaultSink;

    /// <summary>Raised for every line; the on-screen log panel listens here.</summary>
    public static event Action<Kind, string>? LineWritten;

    /// <summary>A copy of the kept lines: other threads may write while the caller reads it.</summary>
    public static IReadOnlyList<Line> Recent
    {
        get { lock (recent) return recent.ToArray(); }
    }

    public static void Info(string text) => Write(Kind.Info, text);
    public static void Warning(string text) => Write(Kind.Warning, text);
    public static void Error(string text) => Write(Kind.Error, text);

    /// <summary>
    /// A line only a maintainer chasing something wants (bridges, placements): kept with the rest, printed only
    /// with <see cref="Verbose"/>.
    /// </summary>
    public static void Detail(string text)
    {
        Keep(new Line(Kind.Info, text));
        if (Verbose) Sink?.Invoke(Kind.Info, text);
        LineWritten?.Invoke(Kind.Info, text);
    }

    /// <summary>Whether <see cref="Detail"/> lines are printed too (the program's --verbose).</summary>
    public static bool Verbose { get; set; }

    public static void Write(Kind kind, string text)
    {
        Keep(new Line(kind, text));
        Sink?.Invoke(kind, text);
        LineWritten?.Invoke(kind, text);
    }

    // Background threads (content being made, the boot's registration) write lines too.
    static void Keep(Line line)
    {
        lock (recent)
        {
            if (recent.Count >= MaxRecent) recent.RemoveRange(0, MaxRecent / 2);
            recent.Add(line);
        }
    }

    public static bool Contains(string fragment)
    {
        lock (recent)
            foreach (var l in recent)
                if (l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public static int Count(string fragment)
    {
        int n = 0;
        lock (recent)
            foreach (var l in recent)
                if (l.Text.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public static void ClearRecent()
    {
        lock (recent) recent.Clear();
    }

    static void DefaultSink(Kind kind, string text)
    {
        if (Quiet) return;
        var prefix = kind switch { Kind.Warning => "warning: ", Kind.Error => "error: ", _ => "" };
        Console.Error.WriteLine(prefix + text);
    }

    /// <summary>Silences the default sink (tests keep reading <see cref="Recent"/>).</summary>
    public static bool Quiet { get; set; }
}
