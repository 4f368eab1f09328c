using System.Text;
using CsCheck;
using Holdout.Engine.Preferences;
using static Holdout.Engine.Preferences.PreferencesStore;

namespace Holdout.Fuzz.Targets;

/// <summary>
/// The preferences file: read from any bytes, and loaded by the file store from any file in its place,
/// without an exception; what reads, written and read again, writes the same bytes.
/// </summary>
static class PreferencesTarget
{
    public const string NAME = "preferences";

    static readonly string[] keys = { "coins", "TestLevels", "playerYLData", "version", "sensitive", "", "é", "\ud800", "a\u0000b", "😀" };
    static readonly double[] floats = { 0, 0.5, -1, double.NaN, double.PositiveInfinity, double.NegativeInfinity, double.Epsilon, double.MaxValue, 0.1 };
    static readonly string[] texts = { "", "{\"gold\":5}", "\ud800", "a\udc00\ud800", "\u0000", "城市", new string('x', 3000) };

    static readonly Gen<(string, Value)> entry = Gen.Select(Gen.Int[0, keys.Length - 1], Gen.Int[0, 2], Gen.Long, Gen.Int[0, floats.Length - 1], Gen.Int[0, texts.Length - 1],
        (k, kind, i, f, t) => (keys[k], kind switch
        {
            0 => new Value(ValueKind.Int, i, 0, null),
            1 => new Value(ValueKind.Float, 0, floats[f], null),
            _ => new Value(ValueKind.String, 0, 0, texts[t]),
        }));

    static readonly Gen<string> valid = entry.Array[0, 6].Select(es =>
    {
        var d = new Dictionary<string, Value>(StringComparer.Ordinal);
        foreach (var (k, v) in es) d[k] = v;
        return Encoding.UTF8.GetString(PreferencesFile.Write(d, out _));
    });

    // The text as bytes the way a file might hold it: UTF-8 with or without a byte-order mark, UTF-16, NULs after.
    static readonly Gen<byte[]> encoded = Gen.Select(Mutations.Of(valid), Gen.Int[0, 9], (text, how) => how switch
    {
        0 => Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(text)).ToArray(),
        1 => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(text)).ToArray(),
        2 => Encoding.UTF8.GetBytes(text).Concat(new byte[1 + text.Length % 300]).ToArray(),
        3 => Encoding.UTF8.GetBytes(text + "\n \t\r\n"),
        _ => Encoding.UTF8.GetBytes(text),
    });

    public static FuzzResult Run(int seconds, string? seed)
    {
        string dir = Directory.CreateTempSubdirectory("holdout-fuzz-prefs-").FullName;
        try
        {
            return Harness.Run(NAME, Gen.Frequency((6, encoded), (1, Gen.Byte.Array[0, 400]), (1, Mutations.RawText.Select(Encoding.UTF8.GetBytes))),
                b => Check(b, dir), b => Harness.Quote(Encoding.UTF8.GetString(b)) + $" ({b.Length} bytes: {Convert.ToHexString(b.AsSpan(0, Math.Min(b.Length, 64)))}…)", seconds, seed);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    public static void Check(byte[] bytes, string dir)
    {
        var values = new Dictionary<string, Value>(StringComparer.Ordinal);
        if (PreferencesFile.TryRead(bytes, values, out _))
        {
            var first = PreferencesFile.Write(values, out _);
            var back = new Dictionary<string, Value>(StringComparer.Ordinal);
            if (!PreferencesFile.TryRead(first, back, out var why)) throw new FuzzFailure($"its own file does not read back ({why}): {Encoding.UTF8.GetString(first)}");
            var second = PreferencesFile.Write(back, out _);
            if (!first.AsSpan().SequenceEqual(second)) throw new FuzzFailure($"written twice, differs:\n{Encoding.UTF8.GetString(first)}\n{Encoding.UTF8.GetString(second)}");
        }

        // The file store's own load, as at a start, from these bytes in the file's place.
        foreach (var f in Directory.EnumerateFiles(dir)) File.Delete(f);
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllBytes(path, bytes);
        using var store = new FilePreferencesStore(path, () => 0);
        store.GetInt("coins");
    }
}
