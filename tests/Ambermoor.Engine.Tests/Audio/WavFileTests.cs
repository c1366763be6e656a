/*
 * Checks that clips survive being written as 16-bit PCM WAV and read back, and that other data is
 * refused. The header is read at fixed byte offsets, independently of the reader, so a matching
 * mistake in writer and reader would still be caught. Samples are compared with a small tolerance,
 * because 16 bits cannot hold every float.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ambermoor.Engine.Tests.Audio;

public sealed class WavFileTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void Clip_RoundTripsThroughAFile_WithA16BitPcmHeader(int channels, int rate)
    {
        // Channels are interleaved, so 1000 frames need 1000 samples per channel. The 0.9 keeps
        // the wave clear of the limit.
        var samples = Enumerable.Range(0, 1000 * channels).Select(i => MathF.Sin(i * 0.01f) * 0.9f).ToArray();
        var clip = new AudioClip("hum", samples, rate, channels);
        // A fresh name for each run keeps parallel runs from sharing a file.
        string path = Path.Combine(Path.GetTempPath(), $"ambermoor-wav-{Guid.NewGuid():N}.wav");

        try
        {
            WavFile.Write(clip, path);
            var bytes = File.ReadAllBytes(path);

            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // The RIFF size leaves out its own eight bytes of tag and length.
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
            Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            // Bytes per second: two bytes for each sample of each channel.
            Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));

            var back = WavFile.FromBytes("hum", bytes);
            Assert.Equal((channels, rate, clip.FrameCount), (back.Channels, back.SampleRate, back.FrameCount));
            // Allows an error of one 16-bit step.
            for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], back.Samples[i], 1f / 32767);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void SamplesBeyondFullScale_AreWrittenAtFullScale()
    {
        var bytes = WavFile.ToBytes(new AudioClip("loud", [2f, -3f, 0.5f], 8000));
        var back = WavFile.FromBytes("loud", bytes);
        // 2 and -3 are held at the limits instead of wrapping round. Rounding hides the small
        // error that 16 bits leave on 0.5.
        Assert.Equal([1f, -1f, 0.5f], back.Samples.Select(s => MathF.Round(s, 3)));
    }

    [Fact]
    public void GeneratedClip_ReadsBackWithItsLengthAndPeak()
    {
        var clip = Signal.Noise(NoiseColour.Pink, 0.25f, seed: 2).Envelope(Adsr.Pluck(0.2f)).Normalise(-3).ToClip("breath");
        var back = WavFile.FromBytes("breath", WavFile.ToBytes(clip));
        Assert.Equal(clip.Length, back.Length);
        Assert.Equal(Levels.DbToLinear(-3), Levels.Peak(back.Samples), 3);
    }

    /// <summary>
    /// Each case breaks something different. "cut short" keeps 60 of 244 bytes, so the header
    /// promises 200 bytes of samples and 16 follow; "no data" ends at byte 36, before the data
    /// chunk begins.
    /// </summary>
    public static TheoryData<string, byte[]> NotPcm16 => new()
    {
        { "not a wav", Encoding.ASCII.GetBytes("hello there, not a sound") },
        { "8-bit", EightBit() },
        { "cut short", WavFile.ToBytes(new AudioClip("x", new float[100], 8000))[..60] },
        { "no data", WavFile.ToBytes(new AudioClip("x", [], 8000))[..36] },
    };

    [Theory]
    [MemberData(nameof(NotPcm16))]
    public void AnythingButA16BitPcmWav_IsRefused(string what, byte[] bytes)
    {
        var ex = Assert.Throws<InvalidDataException>(() => WavFile.FromBytes(what, bytes));
        // The name passed in must appear in the message, so that a bad file can be identified.
        Assert.Contains(what, ex.Message);
    }

    private static byte[] EightBit()
    {
        var bytes = WavFile.ToBytes(new AudioClip("x", new float[10], 8000));
        // Offset 34 holds the bits per sample. Only that field changes, so the refusal can be put
        // down to it.
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 8);
        return bytes;
    }
}
