using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Holdout.Game.Core;

/// <summary>
/// The one way the game writes a JSON object on one line (the stored profile, mission records, analytics,
/// the headless summary): a kept <see cref="Utf8JsonWriter"/> without whitespace, escaping only what JSON
/// requires (<see cref="PlainJsonEncoder"/>), members in the order the caller writes them.
/// </summary>
public static class JsonLine
{
    /// <summary>UTF-8 without a byte-order mark: strict JSON-lines readers reject a file that starts with one.</summary>
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    static readonly JsonWriterOptions options = new() { Indented = false, Encoder = PlainJsonEncoder.Instance };

    // Kept per thread: the mission writes the profile every second while it changes.
    [ThreadStatic] static ArrayBufferWriter<byte>? buffer;
    [ThreadStatic] static Utf8JsonWriter? writer;

    /// <summary>One object: <paramref name="members"/> writes its members between the braces.</summary>
    public static string Write<T>(T value, Action<Utf8JsonWriter, T> members) => Utf8.GetString(WriteUtf8(value, members));

    /// <summary>The same as UTF-8 in this thread's buffer, good until the next write on the thread.</summary>
    public static ReadOnlySpan<byte> WriteUtf8<T>(T value, Action<Utf8JsonWriter, T> members)
    {
        var b = buffer ??= new ArrayBufferWriter<byte>(4096);
        b.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(b, options);
        w.Reset(b);
        w.WriteStartObject();
        members(w, value);
        w.WriteEndObject();
        w.Flush();
        return b.WrittenSpan;
    }

    /// <summary>A number in a fixed invariant format (<c>"0.0"</c> keeps 600.0 from becoming 600); null when not finite.</summary>
    public static void WriteFixed(this Utf8JsonWriter w, string name, double value, string format)
    {
        w.WritePropertyName(name);
        Span<byte> text = stackalloc byte[64];
        if (!double.IsFinite(value) || !value.TryFormat(text, out int n, format, CultureInfo.InvariantCulture))
        {
            w.WriteNullValue();
            return;
        }
        w.WriteRawValue(text[..n]);
    }

    /// <summary>
    /// A text as it can be written: "" for none, each lone half of a character pair as U+FFFD (the writer
    /// refuses such text, and no reader could take it back).
    /// </summary>
    public static string Text(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            return ReplaceLoneHalves(s);
        }
        return s;
    }

    static string ReplaceLoneHalves(string s)
    {
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) { i++; continue; }
            if (char.IsSurrogate(chars[i])) chars[i] = (char)0xFFFD;
        }
        return new string(chars);
    }

    /// <summary>Appends the line and a newline to a file, creating it without a byte-order mark.</summary>
    public static void Append(string path, string line) => File.AppendAllText(path, line + "\n", Utf8);
}
