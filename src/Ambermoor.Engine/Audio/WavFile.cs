/*
 * Converts between float samples and the bytes of a 16-bit PCM WAV. ToBytes sizes the array, has
 * WriteHeader fill its first 44 bytes and passes each sample through Pcm16; WavWriter streams
 * through the same two helpers, so both give the same format. FromBytes goes the other way,
 * walking the chunks until it meets the sound data, and so also reads files with extra chunks that
 * ToBytes does not write. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ambermoor.Engine.Audio;

/// <summary>
/// 16-bit PCM WAV, the plainest sound file: what the desktop hands to its sound device and what
/// anyone can open to listen to a generated clip.
/// </summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] ToBytes(AudioClip clip)
    {
        // Two bytes a sample; Samples already counts those of every channel, so the channel count
        // is not multiplied in.
        int dataSize = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteHeader(span, clip.Channels, clip.SampleRate, dataSize);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], Pcm16(clip.Samples[i]));
        return bytes;
    }

    /// <summary>The 44 bytes before the samples of a 16-bit PCM file holding <paramref name="dataSize"/> bytes of them.</summary>
    public static void WriteHeader(Span<byte> span, int channels, int sampleRate, int dataSize)
    {
        Ascii(span, 0, "RIFF");
        // This size leaves out the tag and the size field themselves: 1000 bytes of samples give
        // 44 - 8 + 1000 = 1036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        Ascii(span, 8, "WAVE");
        Ascii(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes a second: 44100 Hz in stereo gives 176400. The next field is the bytes of one
        // frame, 4 for stereo.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Ascii(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
    }

    /// <summary>A sample as a 16-bit value; beyond [-1, 1] it is held at full scale.</summary>
    public static short Pcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, ToBytes(clip));

    /// <summary>Reads a 16-bit PCM WAV; anything else is refused with <see cref="InvalidDataException"/>.</summary>
    public static AudioClip FromBytes(string name, ReadOnlySpan<byte> bytes)
    {
        // The length test must come first, because IsTag reads up to byte 11 without checking.
        if (bytes.Length < 12 || !IsTag(bytes, 0, "RIFF") || !IsTag(bytes, 8, "WAVE"))
            throw new InvalidDataException($"'{name}' is not a WAV file.");
        int channels = 0, rate = 0;
        // Fewer than 8 bytes left cannot hold a tag and a size, so such a tail ends the walk.
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            // The size is read as signed, so one with its top bit set comes out negative.
            if (size < 0 || at + 8 + size > bytes.Length) throw new InvalidDataException($"'{name}' is cut short.");
            var body = bytes.Slice(at + 8, size);
            if (IsTag(bytes, at, "fmt "))
            {
                // Testing the size first keeps the reads up to byte 15 inside the chunk.
                if (size < 16 || BinaryPrimitives.ReadInt16LittleEndian(body) != 1 || BinaryPrimitives.ReadInt16LittleEndian(body[14..]) != 16)
                    throw new InvalidDataException($"'{name}' is not 16-bit PCM.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (IsTag(bytes, at, "data"))
            {
                // Both are still 0 until a format chunk is read, and the division below needs at
                // least one channel.
                if (channels < 1 || rate < 1) throw new InvalidDataException($"'{name}' has its sound data before its format.");
                // Rounds down to whole frames: 11 bytes in stereo give 5 samples, then 2 frames,
                // so 4 samples are kept.
                var samples = new float[size / 2 / channels * channels];
                // Divides by the 32767 that Pcm16 multiplies by, so written values come back to
                // the same steps; a stored -32768 lands just below -1.
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]) / (float)short.MaxValue;
                return new AudioClip(name, samples, rate, channels);
            }
            // The padding byte is not counted in the size: a 5-byte chunk at 12 puts the next one
            // at 26.
            at += 8 + size + (size & 1); // chunks are padded to even sizes
        }
        throw new InvalidDataException($"'{name}' holds no sound data.");
    }

    private static void Ascii(Span<byte> span, int at, string tag) => Encoding.ASCII.GetBytes(tag, span[at..]);

    /// <summary>
    /// The caller makes sure that four bytes from at exist.
    /// </summary>
    private static bool IsTag(ReadOnlySpan<byte> bytes, int at, string tag)
    {
        for (int i = 0; i < 4; i++)
            if (bytes[at + i] != tag[i]) return false;
        return true;
    }
}
