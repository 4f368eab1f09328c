using System.Buffers.Binary;

namespace Holdout.Engine.Sound.Synthesis;

/// <summary>A clip as a 16-bit PCM RIFF/WAVE file: the form raylib streams music from, and a way to listen to a generated sound outside the game.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static byte[] ToBytes(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var b = new byte[HeaderBytes + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);          // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);           // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + 2 * i)..], ToPcm16(clip.Samples[i]));
        return b;
    }

    public static void Write(Stream stream, AudioClip clip) => stream.Write(ToBytes(clip));

    public static void WriteFile(string path, AudioClip clip) => File.WriteAllBytes(path, ToBytes(clip));

    /// <summary>−1..1 to a 16-bit sample, rounded and clamped (NaN is silence).</summary>
    public static short ToPcm16(float x)
    {
        if (float.IsNaN(x)) return 0;
        return (short)Math.Clamp(MathF.Round(x * 32767f), -32767f, 32767f);
    }
}
