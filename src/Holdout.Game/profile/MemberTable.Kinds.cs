/*
 * Builds the member descriptions of a record, pairing for each kind of value a writer lambda with
 * a reader lambda and handing both to Add. Each method returns the table, so calls chain, and
 * their order becomes the stored order. Record and Records nest by calling another table's
 * WriteObject and ReadObject, which run that table's own lambdas. Every reader starts on the
 * value's first token and has to end on its last, because the caller's next Read expects the
 * following name or entry.
 */
using System.Text.Json;
using Holdout.Game.Core;

namespace Holdout.Game.Profile;

// The kinds of member a stored record has. A value of the wrong kind leaves the field as it was, a number
// out of range is clamped into it; both with a note.
internal sealed partial class MemberTable<T>
{
    public MemberTable<T> Long(string name, Func<T, long> get, Action<T, long> set, long min = long.MinValue, long max = long.MaxValue) =>
        Add(name, (w, key, t) => w.WriteNumber(key, get(t)),
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                // The setter runs only when a usable number came out, so a refused value never
                // reaches the record.
                if (ProfileValues.Whole(ref r, name, min, max, n, out long v)) set(t, v);
            });

    public MemberTable<T> Int(string name, Func<T, int> get, Action<T, int> set, int min = int.MinValue, int max = int.MaxValue) =>
        Add(name, (w, key, t) => w.WriteNumber(key, get(t)),
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                // The number is read as a long and narrowed afterwards. The cast loses nothing
                // because min and max are ints: with the default bounds a stored 3000000000 is
                // clamped to 2147483647 first.
                if (ProfileValues.Whole(ref r, name, min, max, n, out long v)) set(t, (int)v);
            });

    public MemberTable<T> Bool(string name, Func<T, bool> get, Action<T, bool> set) =>
        Add(name, (w, key, t) => w.WriteBoolean(key, get(t)),
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                // JSON has a separate token for each truth value, so 1 or "true" in quotes matches
                // neither and goes to the note.
                if (r.TokenType == JsonTokenType.True) set(t, true);
                else if (r.TokenType == JsonTokenType.False) set(t, false);
                else ProfileValues.Wrong(ref r, name, "true or false", n);
            });

    /// <summary>JSON has no NaN or infinity; such a value is written as <paramref name="fallback"/>.</summary>
    public MemberTable<T> Float(string name, Func<T, float> get, Action<T, float> set, float fallback, float min, float max) =>
        Add(name, (w, key, t) =>
            {
                // Read once into a local so that the value tested is the value written;
                // WriteNumber throws on NaN and infinity, which would abort the whole document.
                float f = get(t);
                w.WriteNumber(key, float.IsFinite(f) ? f : fallback);
            },
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                // The fallback plays no part here; a refused value leaves the target's own.
                if (ProfileValues.Float(ref r, name, min, max, n, out float v)) set(t, v);
            });

    /// <summary>An absent text is written as "".</summary>
    public MemberTable<T> String(string name, Func<T, string?> get, Action<T, string> set) =>
        Add(name, (w, key, t) => w.WriteString(key, JsonLine.Text(get(t))),
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                if (r.TokenType == JsonTokenType.String) set(t, ProfileValues.Text(ref r, name, n));
                else ProfileValues.Wrong(ref r, name, "a text", n);
            });

    /// <summary>A nested record; a value that is not an object leaves the constructed one.</summary>
    public MemberTable<T> Record<R>(string name, Func<T, R?> get, Action<T, R> set, MemberTable<R> table) where R : class =>
        Add(name, (w, key, t) =>
            {
                w.WritePropertyName(key);
                // A null record is written as a freshly created one, so the stored member is an
                // object either way.
                table.WriteObject(w, get(t) ?? table.Create());
            },
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                if (r.TokenType != JsonTokenType.StartObject)
                {
                    ProfileValues.Wrong(ref r, name, "an object", n);
                    return;
                }
                // Filling a new object, not the one the target holds, means members absent from
                // the JSON get their constructed values instead of keeping earlier ones. The
                // table's reject rule is not asked here, only for list entries.
                var value = table.Create();
                table.ReadObject(ref r, value, n);
                set(t, value);
            });

    /// <summary>A list of records; an absent list is written empty, a missing or null one reads as empty.</summary>
    public MemberTable<T> Records<R>(string name, Func<T, IReadOnlyList<R>?> get, Action<T, List<R>> set, MemberTable<R> table) where R : class =>
        Add(name, (w, key, t) =>
            {
                w.WriteStartArray(key);
                var items = get(t);
                // Null entries are skipped, so a list of A, null, B is stored as two objects and B
                // moves from index 2 to 1.
                if (items != null)
                    for (int i = 0; i < items.Count; i++)
                        if (items[i] is { } item) table.WriteObject(w, item);
                w.WriteEndArray();
            },
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                // Made before the kind is checked: when StartList declines, the setter still runs
                // and the target gets this empty list in place of what it held.
                var list = new List<R>();
                if (ProfileValues.StartList(ref r, name, n))
                {
                    // Each pass must leave the reader on the entry's last token. Stopping inside a
                    // nested array would let its end bracket pass for the end of this list.
                    while (r.Read() && r.TokenType != JsonTokenType.EndArray)
                    {
                        if (r.TokenType != JsonTokenType.StartObject)
                        {
                            ProfileValues.Wrong(ref r, name + "[]", "an object", n);
                            continue;
                        }
                        var value = table.Create();
                        table.ReadObject(ref r, value, n);
                        // The reason is asked only after the whole object is read, since it may
                        // depend on any member and the reader must be past the entry anyway. Of
                        // three entries with the second rejected, two are kept and one note is
                        // added.
                        if (table.RejectReason(value) is { } why) n.Add($"{name}: an entry dropped ({why})");
                        else list.Add(value);
                    }
                }
                set(t, list);
            });

    /// <summary>A list of whole numbers stored as <typeparamref name="V"/>; entries out of range or not whole are dropped.</summary>
    public MemberTable<T> Numbers<V>(string name, Func<T, IReadOnlyList<V>?> get, Action<T, List<V>> set, long min, long max,
        Func<V, long> toStored, Func<long, V> fromStored) =>
        Add(name, (w, key, t) =>
            {
                w.WriteStartArray(key);
                var items = get(t);
                // A null list still yields an empty array. The bounds are not applied on writing,
                // only when the numbers are read back.
                if (items != null)
                    for (int i = 0; i < items.Count; i++) w.WriteNumberValue(toStored(items[i]));
                w.WriteEndArray();
            },
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) => set(t, ProfileValues.ReadNumbers(ref r, name, min, max, n, fromStored)));

    /// <summary>A list of texts; a null entry reads as "", other kinds are dropped.</summary>
    public MemberTable<T> Texts(string name, Func<T, string[]?> get, Action<T, string[]> set) =>
        Add(name, (w, key, t) =>
            {
                w.WriteStartArray(key);
                var items = get(t);
                // Null entries are left out here, so "a", null, "b" is stored as two texts and
                // later positions shift.
                if (items != null)
                    for (int i = 0; i < items.Length; i++)
                        if (items[i] is { } s) w.WriteStringValue(JsonLine.Text(s));
                w.WriteEndArray();
            },
            (ref Utf8JsonReader r, T t, ProfileReadNotes n) =>
            {
                var list = new List<string>();
                if (ProfileValues.StartList(ref r, name, n))
                {
                    while (r.Read() && r.TokenType != JsonTokenType.EndArray)
                    {
                        // A null entry adds an empty text and so keeps its position, while an
                        // entry of another kind adds nothing and the ones after it move up.
                        if (r.TokenType == JsonTokenType.String) list.Add(ProfileValues.Text(ref r, name, n));
                        else if (r.TokenType == JsonTokenType.Null) list.Add("");
                        else ProfileValues.Wrong(ref r, name + "[]", "a text", n);
                    }
                }
                set(t, list.ToArray());
            });
}
