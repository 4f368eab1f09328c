using System.Diagnostics;
using CsCheck;

namespace Holdout.Fuzz;

/// <summary>What a target's run did: inputs tried (shrinking included) and the failure, if one was found.</summary>
sealed record FuzzResult(string Target, long Tried, double Seconds, string? Failure);

/// <summary>A property broken by one input: an exception that escaped, an unstable round trip, a slow input.</summary>
sealed class FuzzFailure(string message) : Exception(message);

static class Harness
{
    /// <summary>No single input may take longer than this.</summary>
    public const double LIMIT_MS = 100;

    /// <summary>
    /// Samples <paramref name="inputs"/> for <paramref name="seconds"/> on one thread (the targets share the
    /// game's log and statics), checking each; the first failure is shrunk by CsCheck and reported.
    /// </summary>
    public static FuzzResult Run<T>(string target, Gen<T> inputs, Action<T> check, Func<T, string> print, int seconds, string? seed)
    {
        long tried = 0;
        string? failure = null;
        var clock = Stopwatch.StartNew();
        try
        {
            inputs.Sample(x =>
            {
                Interlocked.Increment(ref tried);
                Timed(check, x);
            }, writeLine: _ => { }, seed: seed, iter: long.MaxValue, time: seconds, threads: 1, print: print);
        }
        catch (Exception e)
        {
            var cause = e.InnerException ?? e;
            failure = $"{cause.GetType().Name}: {Cut(cause.Message, 2000)}\n{cause.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}\n{Cut(e.Message, 6000)}";
        }
        return new FuzzResult(target, tried, clock.Elapsed.TotalSeconds, failure);
    }

    static void Timed<T>(Action<T> check, T x)
    {
        double best = double.MaxValue;
        // A first call can pay for the JIT or a collection: only an input slow three times over fails.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            long start = Stopwatch.GetTimestamp();
            check(x);
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (best <= LIMIT_MS) return;
        }
        throw new FuzzFailure($"took {best:0} ms (limit {LIMIT_MS:0} ms)");
    }

    static string Cut(string s, int n) => s.Length > n ? s[..n] + "…" : s;

    /// <summary>A text as a C#-style string literal: quotes, backslashes, control characters and lone surrogates escaped.</summary>
    public static string Quote(string s)
    {
        var shown = s.Length > 3000 ? s[..3000] : s;
        var sb = new System.Text.StringBuilder(shown.Length + 2).Append('"');
        for (int i = 0; i < shown.Length; i++)
        {
            char c = shown[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < shown.Length && char.IsLowSurrogate(shown[i + 1]);
            if (pair) { sb.Append(c).Append(shown[++i]); continue; }
            if (c == '"' || c == '\\') sb.Append('\\').Append(c);
            else if (char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' || c == '\uFEFF') sb.Append($"\\u{(int)c:x4}");
            else sb.Append(c);
        }
        sb.Append('"');
        return sb + (s.Length > 3000 ? $" (first 3000 of {s.Length} chars)" : "");
    }
}
