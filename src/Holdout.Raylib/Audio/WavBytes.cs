/*
 * Writes a 44-byte header and then the converted samples into one array sized up front, with
 * numbers little-endian as WAV requires.
 */
using System.Buffers.Binary;
using Holdout.Engine.Audio;

namespace Holdout.Raylib.Audio;

/// <summary>A clip as an in-memory 16-bit PCM WAV file, the form raylib streams music from.</summary>
static class WavBytes
{
    public static byte[] From(AudioClip clip)
    {
        int samples = clip.Samples.Length;
        // Two bytes per value; samples are copied in order, so a stereo clip must already be
        // interleaved.
        int dataBytes = samples * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 236 for a 244-byte
        // file.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples; i++)
        {
            float v = Math.Clamp(clip.Samples[i], -1f, 1f);
            // Scaling by 32767 keeps +1 within a short; 32768 would not fit.
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return b;
    }
}
