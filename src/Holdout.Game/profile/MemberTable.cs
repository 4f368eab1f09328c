using System.Text;
using System.Text.Json;
using Holdout.Game.Core;

namespace Holdout.Game.Profile;

/// <summary>Reads one member's value; the reader is on the value and is left on its last token.</summary>
internal delegate void MemberRead<T>(ref Utf8JsonReader r, T target, ProfileReadNotes notes);

/// <summary>One stored member of a record: its name, how it is written and how it is read back.</summary>
internal sealed class Member<T>
{
    public readonly string Name;
    public readonly JsonEncodedText Encoded;
    public readonly byte[] Utf8;
    public readonly Action<Utf8JsonWriter, JsonEncodedText, T> Write;
    public readonly MemberRead<T> Read;

    public Member(string name, Action<Utf8JsonWriter, JsonEncodedText, T> write, MemberRead<T> read)
    {
        Name = name;
        Encoded = JsonEncodedText.Encode(name, PlainJsonEncoder.Instance);
        Utf8 = Encoding.UTF8.GetBytes(name);
        Write = write;
        Read = read;
    }
}

/// <summary>
/// The stored members of one record type, in stored order. Writing goes through them in order; reading
/// takes members by name in any order, ignores unknown ones and leaves a missing one as constructed.
/// </summary>
internal sealed partial class MemberTable<T> where T : class
{
    readonly List<Member<T>> members = new();
    readonly Func<T> create;
    Func<T, string?>? reject;

    public MemberTable(Func<T> create) => this.create = create;

    public IReadOnlyList<Member<T>> Members => members;

    public MemberTable<T> Add(string name, Action<Utf8JsonWriter, JsonEncodedText, T> write, MemberRead<T> read)
    {
        members.Add(new Member<T>(name, write, read));
        return this;
    }

    /// <summary>A record read from a list is dropped when this gives a reason.</summary>
    public MemberTable<T> Rejects(Func<T, string?> reason)
    {
        reject = reason;
        return this;
    }

    public string? RejectReason(T value) => reject?.Invoke(value);

    public void WriteMembers(Utf8JsonWriter w, T value)
    {
        for (int i = 0; i < members.Count; i++) members[i].Write(w, members[i].Encoded, value);
    }

    public void WriteObject(Utf8JsonWriter w, T value)
    {
        w.WriteStartObject();
        WriteMembers(w, value);
        w.WriteEndObject();
    }

    public T Create() => create();

    /// <summary>Reads an object's members into <paramref name="target"/>; the reader is on its start and ends on its end.</summary>
    public void ReadObject(ref Utf8JsonReader r, T target, ProfileReadNotes notes)
    {
        int next = 0;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var m = Find(ref r, ref next, notes);
            r.Read();
            if (m == null) r.Skip();
            else m.Read(ref r, target, notes);
        }
    }

    // Stored documents list members in table order, so the one after the last match is tried first.
    Member<T>? Find(ref Utf8JsonReader r, ref int next, ProfileReadNotes notes)
    {
        try
        {
            for (int k = 0; k < members.Count; k++)
            {
                int i = (next + k) % members.Count;
                if (!r.ValueTextEquals(members[i].Utf8)) continue;
                next = i + 1;
                return members[i];
            }
        }
        catch (InvalidOperationException)
        {
            // An escaped name the runtime cannot turn into text (a lone half of a pair) names no member.
            notes.Add("a member name held a broken character pair; its value left out");
        }
        return null;
    }
}
