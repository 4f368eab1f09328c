using System.Buffers.Binary;

namespace Holdout.TestSupport.Text;

/// <summary>
/// Bounds-checked big-endian reads over font bytes. Every read outside the
/// data throws <see cref="InvalidDataException"/>, so a truncated file fails
/// with a message instead of an index error deep in the parser.
/// </summary>
internal readonly struct FontDataReader
{
    private readonly byte[] data;

    public FontDataReader(byte[] data) => this.data = data;

    public int Length => data.Length;

    public ushort U16(long offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    public short I16(long offset) => BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));

    public uint U32(long offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));

    /// <summary>Throws unless <paramref name="count"/> bytes exist at <paramref name="offset"/>.</summary>
    public void Require(long offset, long count, string what)
    {
        if (offset < 0 || count < 0 || offset + count > data.Length)
            throw new InvalidDataException($"Font data truncated: {what} needs bytes {offset}..{offset + count} of {data.Length}.");
    }

    private ReadOnlySpan<byte> Slice(long offset, int count)
    {
        Require(offset, count, "read");
        return data.AsSpan((int)offset, count);
    }
}
