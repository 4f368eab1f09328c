using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Holdout.Game.Core;

namespace Holdout.Game.Profile;

/// <summary>What a profile read had to change or leave out: one line each, logged by the load.</summary>
internal sealed class ProfileReadNotes
{
    readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);
}

/// <summary>Tolerant value readers of the stored profile: nothing here throws on what the text holds.</summary>
internal static class ProfileValues
{
    /// <summary>A whole number clamped into the range; 3.0 counts as 3, 3.5 and other kinds leave the field.</summary>
    public static bool Whole(ref Utf8JsonReader r, string name, long min, long max, ProfileReadNotes notes, out long value)
    {
        value = 0;
        if (r.TokenType != JsonTokenType.Number)
        {
            Wrong(ref r, name, "a whole number", notes);
            return false;
        }
        bool past = false;
        if (!r.TryGetInt64(out value))
        {
            // Written as 3.0 or 1e3, or past 64 bits.
            if (!r.TryGetDouble(out double d) || d != Math.Floor(d))
            {
                notes.Add($"{name}: {Raw(ref r)} is not a whole number; left as it was");
                return false;
            }
            past = d >= 9.2233720368547758E18 || d < -9.2233720368547758E18;
            value = past ? (d > 0 ? long.MaxValue : long.MinValue) : (long)d;
        }
        if (past || value < min || value > max)
        {
            long clamped = Math.Clamp(value, min, max);
            notes.Add($"{name}: {Raw(ref r)} is out of range {min}..{max}; set to {clamped}");
            value = clamped;
        }
        return true;
    }

    public static bool Float(ref Utf8JsonReader r, string name, float min, float max, ProfileReadNotes notes, out float value)
    {
        value = 0;
        if (r.TokenType != JsonTokenType.Number)
        {
            Wrong(ref r, name, "a number", notes);
            return false;
        }
        if (!r.TryGetDouble(out double d) || !double.IsFinite(d))
        {
            notes.Add($"{name}: {Raw(ref r)} is not a usable number; left as it was");
            return false;
        }
        value = (float)Math.Clamp(d, min, max);
        if (d < min || d > max) notes.Add($"{name}: {Raw(ref r)} is out of range {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; set to {value.ToString(CultureInfo.InvariantCulture)}");
        return true;
    }

    /// <summary>A value of the wrong kind: noted and skipped whole (an object or array with all it holds).</summary>
    public static void Wrong(ref Utf8JsonReader r, string name, string wanted, ProfileReadNotes notes)
    {
        if (r.TokenType != JsonTokenType.Null) notes.Add($"{name}: {Kind(r.TokenType)} where {wanted} belongs; left out");
        r.Skip();
    }

    /// <summary>True on the start of an array; null and other kinds read as an empty list (others noted).</summary>
    public static bool StartList(ref Utf8JsonReader r, string name, ProfileReadNotes notes)
    {
        if (r.TokenType == JsonTokenType.StartArray) return true;
        Wrong(ref r, name, "a list", notes);
        return false;
    }

    public static List<V> ReadNumbers<V>(ref Utf8JsonReader r, string name, long min, long max, ProfileReadNotes notes, Func<long, V> convert)
    {
        var list = new List<V>();
        if (!StartList(ref r, name, notes)) return list;
        while (r.Read() && r.TokenType != JsonTokenType.EndArray)
        {
            if (r.TokenType == JsonTokenType.Number && r.TryGetInt64(out long v) && v >= min && v <= max) list.Add(convert(v));
            else if (r.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) Wrong(ref r, name + "[]", "a whole number", notes);
            else notes.Add($"{name}: entry {Raw(ref r)} dropped (not a whole number in {min}..{max})");
        }
        return list;
    }

    /// <summary>
    /// The text of a string token. An escape the runtime refuses (a lone half of a character pair such as
    /// \ud800) is decoded here and the broken half replaced by U+FFFD, which is what the writer stores.
    /// </summary>
    public static string Text(ref Utf8JsonReader r, string name, ProfileReadNotes notes)
    {
        try
        {
            return r.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            notes.Add($"{name}: a text held a broken character pair; that character became U+FFFD");
            return Unescape(r.HasValueSequence ? r.ValueSequence.ToArray() : r.ValueSpan);
        }
    }

    // The reader has checked the escapes' shape already; this only turns them into characters.
    static string Unescape(ReadOnlySpan<byte> raw)
    {
        var sb = new StringBuilder(raw.Length);
        int run = 0, i = 0;
        while (i < raw.Length)
        {
            if (raw[i] != '\\' || i + 1 >= raw.Length) { i++; continue; }
            sb.Append(Encoding.UTF8.GetString(raw[run..i]));
            byte e = raw[i + 1];
            i += 2;
            switch (e)
            {
                case (byte)'b': sb.Append('\b'); break;
                case (byte)'f': sb.Append('\f'); break;
                case (byte)'n': sb.Append('\n'); break;
                case (byte)'r': sb.Append('\r'); break;
                case (byte)'t': sb.Append('\t'); break;
                case (byte)'u' when i + 4 <= raw.Length
                    && int.TryParse(Encoding.ASCII.GetString(raw.Slice(i, 4)), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int code):
                    sb.Append((char)code);
                    i += 4;
                    break;
                default: sb.Append((char)e); break;
            }
            run = i;
        }
        sb.Append(Encoding.UTF8.GetString(raw[run..]));
        return JsonLine.Text(sb.ToString());
    }

    static string Kind(JsonTokenType t) => t switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        _ => "a value",
    };

    // The number as stored, for the log line; cut short so a huge value cannot flood the log.
    static string Raw(ref Utf8JsonReader r)
    {
        var span = r.HasValueSequence ? r.ValueSequence.ToArray() : r.ValueSpan;
        var text = Encoding.UTF8.GetString(span.Length > 40 ? span[..40] : span);
        return span.Length > 40 ? text + "…" : text;
    }
}
