/*
 * Plays short headless nights in process and checks the WAV that each leaves behind. Headless puts
 * the fixed options first, so both tests run with seed 4 inside one temporary directory and add
 * only what differs. xUnit builds a new instance for each test, so the directory is never shared,
 * and Dispose deletes it with the sound files in it.
 */
namespace Ambermoor.Desktop.Tests;

/// <summary><c>--audio-out</c>: the run's own mix in a WAV, the same for the same run, played or replayed.</summary>
public sealed class AudioOutTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-audio-out-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private int Headless(params string[] args)
    {
        var o = CommandLineParser.Parse(new[] { "--headless", "--data-dir", dir, "--seed", "4" }.Concat(args).ToArray());
        // Disposed before Headless returns, so a test opens the files only after the run has been
        // torn down.
        using var startup = new GameStartup(o, new SilentAudioOutput());
        return HeadlessRun.Run(startup, null);
    }

    private string In(string name) => Path.Combine(dir, name);

    [Fact]
    public void TheSameNight_PlayedTwiceOrReplayed_WritesTheSameSound()
    {
        Assert.Equal(0, Headless("--autoplay", "careful", "--frames", "600", "--record", In("night.amrec"), "--audio-out", In("first.wav")));
        Assert.Equal(0, Headless("--autoplay", "careful", "--frames", "600", "--audio-out", In("second.wav")));
        // No player and no frame limit are given here: the inputs come from the recording, and the
        // parser refuses --autoplay beside --replay.
        Assert.Equal(0, Headless("--replay", In("night.amrec"), "--audio-out", In("replayed.wav")));

        var first = File.ReadAllBytes(In("first.wav"));
        Assert.Equal(first, File.ReadAllBytes(In("second.wav")));
        Assert.Equal(first, File.ReadAllBytes(In("replayed.wav")));
        var mix = WavFile.FromBytes("night", first);
        Assert.Equal((2, WavAudioOutput.SampleRate), (mix.Channels, mix.SampleRate));
        // 600 frames give 10 seconds of sound, 60 game frames to the second. FrameCount counts a
        // stereo pair once.
        Assert.Equal(10 * WavAudioOutput.SampleRate, mix.FrameCount);
        // The office hum at least: the night is not silent.
        Assert.True(Levels.Peak(mix.Samples) > 0.05f, $"peak {Levels.Peak(mix.Samples):F3}");
    }

    [Fact]
    public void AFileThatCannotBeWritten_StopsTheRunBeforeItStarts()
    {
        // A plain file where the path needs a folder makes the write fail whatever rights the user
        // has.
        File.WriteAllText(In("taken"), "a file, not a folder");
        var ex = Assert.Throws<StartupException>(() => Headless("--frames", "5", "--audio-out", Path.Combine(In("taken"), "x.wav")));
        Assert.StartsWith("Cannot write the sound to", ex.Message);
    }
}
