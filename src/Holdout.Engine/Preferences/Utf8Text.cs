using System.Text;

namespace Holdout.Engine.Preferences;

/// <summary>
/// A stored text kept as UTF-8 in a buffer of its own, rewritten in place: a value saved every second (the
/// profile) costs no new string per save. The string is made only when someone reads it, and kept until the
/// next change.
/// </summary>
public sealed class Utf8Text
{
    byte[] bytes = Array.Empty<byte>();
    int length;
    string? text;

    public ReadOnlySpan<byte> Span => bytes.AsSpan(0, length);

    public bool SameAs(ReadOnlySpan<byte> other) => Span.SequenceEqual(other);

    internal void Set(ReadOnlySpan<byte> utf8)
    {
        if (bytes.Length < utf8.Length) bytes = new byte[Math.Max(utf8.Length, bytes.Length * 2)];
        utf8.CopyTo(bytes);
        length = utf8.Length;
        text = null;
    }

    public override string ToString() => text ??= Encoding.UTF8.GetString(Span);
}
