/*
 * Builds a whole WAV file in one array, a 44-byte header filled in at fixed offsets and then the
 * samples as little-endian 16-bit integers.
 */
using System.Buffers.Binary;
using Ambermoor.Engine;

namespace Ambermoor.Desktop.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file in memory, the form raylib loads sounds from.</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        // A clip that gives no channels is written as mono, which keeps the block size from being
        // 0.
        int channels = Math.Max(clip.Channels, 1);
        int dataBytes = clip.Samples.Length * 2;
        var wav = new byte[HeaderSize + dataBytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The size leaves out the 8 bytes up to and including itself: 100 samples make 200 data
        // bytes, so 236 is written.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        var samples = s[HeaderSize..];
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping before scaling keeps the cast in range: 1.5 becomes 32767, -1 becomes
            // -32767.
            float v = clip.Samples[i];
            // NaN from a broken generator becomes silence rather than a click.
            short pcm = float.IsNaN(v) ? (short)0 : (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(samples[(i * 2)..], pcm);
        }
        return wav;
    }
}
