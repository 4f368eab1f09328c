using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using static Holdout.Engine.Preferences.PreferencesStore;

namespace Holdout.Engine.Preferences;

/// <summary>
/// The preferences file format. One JSON object; every value keeps its type under a one-word tag:
/// <code>
/// {"format":"holdout-prefs","version":1,"values":{
///   "coins":{"int":5}, "sensitive":{"float":0.5}, "playerYLData":{"string":"{...}"}, "odd":{"utf16":"AADY"}}}
/// </code>
/// Floats that JSON cannot hold are written as the strings "NaN", "Infinity", "-Infinity". A string that is
/// not well-formed UTF-16 (a lone surrogate) cannot travel as JSON text, so it goes as base64 of its UTF-16LE
/// code units under "utf16" and still comes back exactly.
/// </summary>
internal static partial class PreferencesFile
{
    public const string FormatName = "holdout-prefs";
    public const int FormatVersion = 1;
    public const long MaxBytes = 64L * 1024 * 1024;

    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII text readable in the file; the content is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Serialises the values; entries whose key is not well-formed text are left out and counted.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, Value> values, out int skipped)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using var w = new Utf8JsonWriter(buffer, writerOptions);
        Write(values, w, new List<string>(values.Count), out skipped);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The writer for <see cref="Write(IReadOnlyDictionary{string, Value}, Utf8JsonWriter, List{string}, out int)"/>.</summary>
    public static Utf8JsonWriter NewWriter(IBufferWriter<byte> into) => new(into, writerOptions);

    /// <summary>
    /// The same into <paramref name="w"/> (flushed at the end), sorting the keys in <paramref name="keys"/>: a
    /// store that keeps both between saves writes without building anything but the file.
    /// </summary>
    public static void Write(IReadOnlyDictionary<string, Value> values, Utf8JsonWriter w, List<string> keys, out int skipped)
    {
        skipped = 0;
        w.WriteStartObject();
        w.WriteString("format", FormatName);
        w.WriteNumber("version", FormatVersion);
        w.WriteStartObject("values");
        keys.Clear();
        if (values is Dictionary<string, Value> d)
            foreach (var key in d.Keys) keys.Add(key);
        else keys.AddRange(values.Keys);
        keys.Sort(ordinal);   // stable order keeps the file diffable
        foreach (var key in keys)
        {
            if (!IsWellFormed(key)) { skipped++; continue; }
            var v = values[key];
            w.WriteStartObject(key);
            switch (v.Kind)
            {
                case ValueKind.Int: w.WriteNumber("int", v.Int); break;
                case ValueKind.Float: WriteFloat(w, v.Float); break;
                default:
                    if (v.Utf8 is { } utf8)
                    {
                        w.WriteString("string", utf8.Span);
                        break;
                    }
                    var text = v.Text ?? "";
                    if (IsWellFormed(text)) w.WriteString("string", text);
                    else w.WriteBase64String("utf16", System.Runtime.InteropServices.MemoryMarshal.AsBytes(text.AsSpan()));
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
    }

    // A comparison, not a comparer: sorting with a comparer makes a delegate on every call.
    static readonly Comparison<string> ordinal = string.CompareOrdinal;

    static void WriteFloat(Utf8JsonWriter w, double d)
    {
        if (double.IsNaN(d)) w.WriteString("float", "NaN");
        else if (double.IsPositiveInfinity(d)) w.WriteString("float", "Infinity");
        else if (double.IsNegativeInfinity(d)) w.WriteString("float", "-Infinity");
        else if ((double)(float)d == d && ReadsBackAs((float)d, d)) w.WriteNumber("float", (float)d);   // shortest text that reads back exactly
        else w.WriteNumber("float", d);
    }

    // A float's shortest text can name another double: 2147483648 as a float is "2.1474836E+09", read back 2147483600.
    static bool ReadsBackAs(float f, double d)
    {
        Span<char> text = stackalloc char[32];
        return f.TryFormat(text, out int n, default, System.Globalization.CultureInfo.InvariantCulture)
            && double.TryParse(text[..n], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double back)
            && back == d;
    }

    static bool TryReadValue(JsonElement e, out Value v)
    {
        v = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        using var props = e.EnumerateObject();
        if (!props.MoveNext()) return false;
        var p = props.Current;
        if (props.MoveNext()) return false;
        var x = p.Value;
        switch (p.Name)
        {
            case "int" when x.ValueKind == JsonValueKind.Number && x.TryGetInt64(out long i):
                v = new Value(ValueKind.Int, i, 0, null); return true;
            case "float" when x.ValueKind == JsonValueKind.Number && x.TryGetDouble(out double d):
                v = new Value(ValueKind.Float, 0, d, null); return true;
            case "float" when x.ValueKind == JsonValueKind.String:
                double special = x.GetString() switch
                {
                    "NaN" => double.NaN, "Infinity" => double.PositiveInfinity, "-Infinity" => double.NegativeInfinity, _ => 0,
                };
                if (special == 0) return false;
                v = new Value(ValueKind.Float, 0, special, null); return true;
            case "string" when x.ValueKind == JsonValueKind.String:
                v = new Value(ValueKind.String, 0, 0, x.GetString()); return true;
            case "utf16" when x.ValueKind == JsonValueKind.String && x.TryGetBytesFromBase64(out var raw) && raw.Length % 2 == 0:
                v = new Value(ValueKind.String, 0, 0, new string(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, char>(raw)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>True when every surrogate is part of a pair (such text can be written as UTF-8).</summary>
    internal static bool IsWellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            return false;
        }
        return true;
    }
}
