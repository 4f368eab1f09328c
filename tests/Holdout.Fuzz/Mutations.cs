using System.Text;
using CsCheck;

namespace Holdout.Fuzz;

/// <summary>One change to a document's tree; <c>Pick</c> chooses the place, <c>Payload</c> what goes there.</summary>
readonly record struct Mutation(int Kind, int Pick, int Pick2, int Payload);

/// <summary>One change to a document's text after the tree is written.</summary>
readonly record struct RawEdit(int Kind, int Position, int Payload);

/// <summary>Structure-aware changes to valid documents: fields changed, duplicated, removed, renamed, retyped, moved.</summary>
static class Mutations
{
    public const int KINDS = 8;

    public static readonly string[] Numbers =
    {
        "0", "-0", "1", "-1", "2", "7", "30", "31", "255", "65535", "2147483647", "2147483648", "-2147483648", "-2147483649",
        "4294967296", "9223372036854775807", "9223372036854775808", "-9223372036854775808", "-9223372036854775809",
        "18446744073709551616", "123456789012345678901234567890", "1e308", "1e309", "-1e309", "1e-400", "3.4028235e38",
        "3.5e38", "1.5", "0.1", "-0.5", "1E2", "1e0", "0.000001", "100000",
    };

    public static readonly string[] Strings =
    {
        "\"\"", "\"\\ud800\"", "\"\\udc00\"", "\"\\udc00\\ud800\"", "\"a\\ud800b\"", "\"\\u0000\"", "\"a\\u0000b\"", "\"\\\\\"",
        "\"\\\"\"", "\"😀\"", "\"城市\"", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "\"1,2\"", "\"0,0\"", "\"-1,2\"",
        "\"1e39,1e40\"", "\"1,\"", "\",\"", "\"City\"", "\"Subway\"", "\"Hospital\"", "\"AK47\"", "\"\\t\\n\\r\"",
        "\"AAAA\"", "\"AADY\"", "\"A\"", "\"====\"", "\"holdout-prefs\"", "\"\\u00e9\"", "\"" + new string('x', 5000) + "\"",
        "\"2147483648\"", "\"-1\"", "\"true\"",
    };

    public static readonly string[] Others =
    {
        "null", "true", "false", "{}", "[]", "[null]", "[{}]", "{\"\":null}", "[1,2,3]",
        new string('[', 70) + new string(']', 70), new string('[', 20) + new string(']', 20),
        string.Concat(Enumerable.Repeat("{\"a\":", 20)) + "1" + new string('}', 20),
    };

    public static readonly string[] Names =
    {
        "", "\\ud800", "\\u0000", "a\\u0000", "level", "LEVEL", "maps", "format", "values", "version", "int", "float",
        "string", "utf16", "gold", "dollar", "exp", "curMissionIdx", "arrListOwnGun", "listFinishedMissionsIdx",
        "spawnData", "waves", "reward", "mapName", "\\u006cevel", "😀", "__proto__",
    };

    public static readonly Gen<Mutation> Gen = CsCheck.Gen.Select(CsCheck.Gen.Int[0, KINDS - 1], CsCheck.Gen.Int[0, 1 << 20],
        CsCheck.Gen.Int[0, 1 << 20], CsCheck.Gen.Int[0, 1 << 20], (k, a, b, p) => new Mutation(k, a, b, p));

    public static readonly Gen<RawEdit> RawGen = CsCheck.Gen.Select(CsCheck.Gen.Int[0, 4], CsCheck.Gen.Int[0, 1 << 20],
        CsCheck.Gen.Int[0, 1 << 20], (k, a, p) => new RawEdit(k, a, p));

    /// <summary>Any value from the pools: numbers at the limits, odd texts and escapes, other kinds.</summary>
    public static string OddValue(int payload) => (payload % 5) switch
    {
        0 or 1 => Numbers[payload / 5 % Numbers.Length],
        2 or 3 => Strings[payload / 5 % Strings.Length],
        _ => Others[payload / 5 % Others.Length],
    };

    public static JNode Apply(JNode root, IReadOnlyList<Mutation> mutations)
    {
        foreach (var m in mutations) root = Apply(root, m);
        return root;
    }

    // A place a value sits: a member of an object or an item of an array.
    readonly record struct Slot(JObject? Obj, JArray? Arr, int Index)
    {
        public JNode Value => Obj != null ? Obj.Members[Index].Value : Arr!.Items[Index];

        public void Set(JNode v)
        {
            if (Obj != null) Obj.Members[Index] = (Obj.Members[Index].Name, v);
            else Arr!.Items[Index] = v;
        }
    }

    static void Collect(JNode n, List<Slot> into)
    {
        if (n is JObject o)
            for (int i = 0; i < o.Members.Count; i++) { into.Add(new Slot(o, null, i)); Collect(o.Members[i].Value, into); }
        else if (n is JArray a)
            for (int i = 0; i < a.Items.Count; i++) { into.Add(new Slot(null, a, i)); Collect(a.Items[i], into); }
    }

    static JNode Apply(JNode root, Mutation m)
    {
        var slots = new List<Slot>();
        Collect(root, slots);
        if (slots.Count == 0) return m.Kind == 0 ? new JRaw(OddValue(m.Payload)) : root;
        var s = slots[m.Pick % slots.Count];
        switch (m.Kind)
        {
            case 0:   // change a value
                s.Set(new JRaw(OddValue(m.Payload)));
                break;
            case 1:   // retype it
                s.Set(Retype(s.Value, m.Payload));
                break;
            case 2:   // remove it
                if (s.Obj != null) s.Obj.Members.RemoveAt(s.Index); else s.Arr!.Items.RemoveAt(s.Index);
                break;
            case 3:   // duplicate it: the same name again, with its value or another
                var copy = m.Payload % 2 == 0 ? s.Value.Clone() : new JRaw(OddValue(m.Payload / 2));
                if (s.Obj != null) s.Obj.Members.Insert(s.Index + (m.Payload / 2 % 2), (s.Obj.Members[s.Index].Name, copy));
                else s.Arr!.Items.Insert(s.Index, copy);
                break;
            case 4:   // rename it
                if (s.Obj != null) s.Obj.Members[s.Index] = (Names[m.Payload % Names.Length], s.Value);
                break;
            case 5:   // put another part of the document here
                s.Set(slots[m.Pick2 % slots.Count].Value.Clone());
                break;
            case 6:   // swap with its neighbour
                if (s.Obj != null && s.Index + 1 < s.Obj.Members.Count)
                    (s.Obj.Members[s.Index], s.Obj.Members[s.Index + 1]) = (s.Obj.Members[s.Index + 1], s.Obj.Members[s.Index]);
                else if (s.Arr != null && s.Index + 1 < s.Arr.Items.Count)
                    (s.Arr.Items[s.Index], s.Arr.Items[s.Index + 1]) = (s.Arr.Items[s.Index + 1], s.Arr.Items[s.Index]);
                break;
            default:  // repeat an array's item many times
                if (s.Arr != null)
                    for (int i = 0, n = 1 + m.Payload % 200; i < n; i++) s.Arr.Items.Add(s.Value.Clone());
                else if (s.Obj != null)
                    for (int i = 0, n = 1 + m.Payload % 50; i < n; i++) s.Obj.Members.Add(s.Obj.Members[s.Index]);
                break;
        }
        return root;
    }

    static JNode Retype(JNode v, int payload)
    {
        switch (payload % 4)
        {
            case 0:   // a number or literal as a string, a string's content bare
                if (v is JRaw r)
                    return r.Text.StartsWith('"') && r.Text.Length >= 2 ? new JRaw(r.Text[1..^1]) : new JRaw("\"" + r.Text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"");
                return new JRaw("\"" + v.ToString().Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"");
            case 1:
                var a = new JArray();
                a.Items.Add(v);
                return a;
            case 2:
                var o = new JObject();
                o.Members.Add(("v", v));
                return o;
            default:
                return new JRaw("null");
        }
    }

    static readonly char[] rawChars = { '"', '\\', '{', '}', '[', ']', ',', ':', '\0', '\uFEFF', 'é', '\ud800', '\udc00', ' ', '\n', '0', '-', 'e', '.' };

    /// <summary>Byte-level damage after writing: cut short, a character taken out, put in or doubled.</summary>
    public static string Apply(string text, IReadOnlyList<RawEdit> edits)
    {
        var sb = new StringBuilder(text);
        foreach (var e in edits)
        {
            if (sb.Length == 0) { sb.Append(rawChars[e.Payload % rawChars.Length]); continue; }
            int at = e.Position % sb.Length;
            switch (e.Kind)
            {
                case 0: sb.Length = at; break;
                case 1: sb.Remove(at, 1); break;
                case 2: sb.Insert(at, rawChars[e.Payload % rawChars.Length]); break;
                case 3: sb[at] = rawChars[e.Payload % rawChars.Length]; break;
                default:
                    int len = Math.Min(1 + e.Payload % 40, sb.Length - at);
                    sb.Insert(at, sb.ToString(at, len));
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>A valid document's text after some tree mutations and, now and then, raw edits.</summary>
    /// <summary>
    /// The longest text a mutation may leave: repeats nested in repeats grow a document past a hundred megabytes,
    /// beyond any file the game reads (the preferences store refuses files over 64 MB unread).
    /// </summary>
    public const int MAX_TEXT = 1 << 20;

    public static Gen<string> Of(Gen<string> validDocuments) =>
        CsCheck.Gen.Select(validDocuments, Gen.Array[0, 6], CsCheck.Gen.Frequency((4, CsCheck.Gen.Const(Array.Empty<RawEdit>())), (1, RawGen.Array[1, 3])),
            (doc, ms, raw) => Capped(Apply(Capped(Apply(JNode.From(doc), ms).ToString()), raw)));

    static string Capped(string text) => text.Length > MAX_TEXT ? text[..MAX_TEXT] : text;

    /// <summary>Text that owes nothing to the format: JSON-ish characters, and any UTF-8 decoded from random bytes.</summary>
    public static readonly Gen<string> RawText = CsCheck.Gen.OneOf(
        CsCheck.Gen.String[CsCheck.Gen.Char["{}[]\":,0123456789-+.eE \\utrfalsnu\ud800\n"], 0, 200],
        CsCheck.Gen.Byte.Array[0, 300].Select(b => Encoding.UTF8.GetString(b)),
        CsCheck.Gen.String);
}
