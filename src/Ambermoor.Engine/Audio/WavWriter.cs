using System.Buffers.Binary;

namespace Ambermoor.Engine.Audio;

/// <summary>
/// Writes 16-bit PCM to a stream as it comes, of any length; the sizes in the header are put right when it is
/// disposed. Samples beyond [-1, 1] are held at full scale and counted.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private readonly Stream stream;
    private readonly int channels;
    private byte[] buffer = new byte[4096];
    private long dataBytes;
    private bool disposed;

    public WavWriter(Stream stream, int sampleRate, int channels)
    {
        this.stream = stream;
        this.channels = channels;
        SampleRate = sampleRate;
        Span<byte> header = stackalloc byte[WavFile.HeaderSize];
        WavFile.WriteHeader(header, channels, sampleRate, 0);
        stream.Write(header);
    }

    public int SampleRate { get; }
    /// <summary>Samples per channel written so far.</summary>
    public long Frames => dataBytes / 2 / channels;
    public double Seconds => Frames / (double)SampleRate;
    /// <summary>Samples that were beyond full scale: the mix was too loud there.</summary>
    public long Clipped { get; private set; }
    public float Peak { get; private set; }

    /// <summary>Interleaved samples, a whole number of frames.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        if (buffer.Length < samples.Length * 2) buffer = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i], size = MathF.Abs(s);
            if (size > 1f) Clipped++;
            if (size > Peak) Peak = size;
            BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(2 * i), WavFile.Pcm16(s));
        }
        stream.Write(buffer, 0, samples.Length * 2);
        dataBytes += samples.Length * 2;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (stream.CanSeek)
        {
            Span<byte> header = stackalloc byte[WavFile.HeaderSize];
            WavFile.WriteHeader(header, channels, SampleRate, (int)Math.Min(dataBytes, int.MaxValue - WavFile.HeaderSize));
            stream.Position = 0;
            stream.Write(header);
        }
        stream.Dispose();
    }
}
