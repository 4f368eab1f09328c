using System.Text;
using System.Text.Json;
using static Holdout.Engine.Preferences.PreferencesStore;

namespace Holdout.Engine.Preferences;

internal static partial class PreferencesFile
{
    /// <summary>How much of a file could be read.</summary>
    public enum Outcome
    {
        /// <summary>Not a preferences file at all (empty, another format, garbage before the first entry).</summary>
        Unusable,
        /// <summary>A preferences file cut short or spoilt part way; the entries before the damage were kept.</summary>
        Partial,
        /// <summary>
        /// Every entry was there; single entries may still have been left out (see the bad keys), or the text
        /// after the entries was spoilt. Clean only when the reason is empty.
        /// </summary>
        Complete,
    }

    /// <summary>
    /// Reads entry by entry, keeping every entry that parses: a value of the wrong shape or a number past 64 bits
    /// is listed in <paramref name="badKeys"/> and the rest still load; a file cut short keeps what came before
    /// the cut. Accepts a UTF-8 byte-order mark, UTF-16 (with a byte-order mark, or opening with a two-byte "{")
    /// and trailing NULs or whitespace.
    /// Never throws.
    /// </summary>
    public static Outcome Read(ReadOnlySpan<byte> bytes, Dictionary<string, Value> into, List<string> badKeys, out string reason)
    {
        into.Clear();
        badKeys.Clear();
        byte[]? transcoded = Transcode(bytes);
        if (transcoded != null) bytes = transcoded;
        else if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        bytes = TrimEnd(bytes);
        if (bytes.IsEmpty) { reason = "the file is empty"; return Outcome.Unusable; }

        bool formatOk = false, valuesWhole = false;
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) { reason = "not a JSON object"; return Outcome.Unusable; }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isFormat = reader.ValueTextEquals("format"), isValues = reader.ValueTextEquals("values");
                reader.Read();
                if (isFormat) formatOk = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(FormatName);
                else if (isValues && formatOk && reader.TokenType == JsonTokenType.StartObject) { ReadValues(ref reader, into, badKeys); valuesWhole = true; }
                else reader.Skip();
            }
            if (!formatOk) { into.Clear(); reason = "not a preferences file"; return Outcome.Unusable; }
            if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the file ends early");
            if (reader.Read()) throw new JsonException("unexpected text after the end");
            reason = badKeys.Count == 0 ? "" : $"{badKeys.Count} entr{(badKeys.Count == 1 ? "y" : "ies")} could not be read";
            return Outcome.Complete;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            reason = e.Message;
            if (!formatOk) { into.Clear(); return Outcome.Unusable; }
            return valuesWhole ? Outcome.Complete : Outcome.Partial;
        }
    }

    /// <summary>True only for a whole, clean file; <paramref name="into"/> holds whatever could be read either way.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, Value> into, out string reason)
    {
        return Read(bytes, into, new List<string>(), out reason) == Outcome.Complete && reason.Length == 0;
    }

    static void ReadValues(ref Utf8JsonReader reader, Dictionary<string, Value> into, List<string> badKeys)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = KeyText(ref reader);
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                badKeys.Add(key);
                continue;
            }
            // The entry is read whole before it counts: a file cut inside it throws out of here, and it is not kept.
            using var doc = JsonDocument.ParseValue(ref reader);
            bool ok;
            Value v;
            try { ok = TryReadValue(doc.RootElement, out v); }
            catch (Exception e) when (e is InvalidOperationException or FormatException) { ok = false; v = default; }
            if (ok) into[key] = v;
            else badKeys.Add(key);
        }
    }

    // A key with a lone-surrogate escape cannot become a string; it is named by its raw text instead.
    static string KeyText(ref Utf8JsonReader reader)
    {
        try { return reader.GetString() ?? ""; }
        catch (InvalidOperationException) { return Encoding.UTF8.GetString(reader.ValueSpan); }
    }

    static byte[]? Transcode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 2) return null;
        int skip = 2;
        Encoding? enc = bytes.StartsWith(stackalloc byte[] { 0xFF, 0xFE }) ? Encoding.Unicode
            : bytes.StartsWith(stackalloc byte[] { 0xFE, 0xFF }) ? Encoding.BigEndianUnicode : null;
        if (enc == null)
        {
            // No mark, but the JSON's first character '{' in two bytes: UTF-16 as some editors save it.
            skip = 0;
            enc = bytes[0] == (byte)'{' && bytes[1] == 0 ? Encoding.Unicode
                : bytes[0] == 0 && bytes[1] == (byte)'{' ? Encoding.BigEndianUnicode : null;
            if (enc == null) return null;
        }
        var body = bytes[skip..];
        if (body.Length % 2 == 1) body = body[..^1];
        return Encoding.UTF8.GetBytes(enc.GetString(body));
    }

    static ReadOnlySpan<byte> TrimEnd(ReadOnlySpan<byte> bytes)
    {
        int n = bytes.Length;
        while (n > 0 && bytes[n - 1] is 0 or (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') n--;
        return bytes[..n];
    }
}
