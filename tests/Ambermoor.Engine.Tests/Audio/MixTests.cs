/*
 * Checks the volume arithmetic between an audio source and its output, then the samples a software
 * mix writes. The first tests play a source through the recording fixture, step the host and read
 * the voice's output volume or the recorded calls. The last two play through a WAV output into
 * memory: FarLeft builds the host, the test steps it, and Written closes the output and reads the
 * bytes back as a clip. Their clips hold one constant level, so a sample's size gives the gain
 * directly.
 */
namespace Ambermoor.Engine.Tests.Audio;

/// <summary>The player's volumes on the way to an output, and the software mix that <c>--audio-out</c> writes.</summary>
public sealed class MixTests
{
    /// <summary>
    /// The expected value is a plain product: in the first row 0.5 master * 0.4 bus * 0.5 own =
    /// 0.1. The music row has its bus at 0, which silences the voice even with the other two at 1.
    /// </summary>
    [Theory]
    [InlineData(AudioBus.Effects, 0.5f, 0.4f, 0.5f, 0.1f)]
    [InlineData(AudioBus.Music, 1f, 0f, 1f, 0f)]
    [InlineData(AudioBus.Ambience, 0.8f, 0.5f, 0.25f, 0.1f)]
    public void AVoicesOutputVolume_IsMasterTimesItsBusTimesItsOwn(AudioBus bus, float master, float busVolume, float own, float expected)
    {
        var clip = new AudioClip("hum", new float[1000], 1000, bus: bus);
        var f = new AudioFixture(s => { s.Clip = clip; s.Loop = true; s.Volume = own; });
        f.Audio.MasterVolume = master;
        f.Audio.SetBusVolume(bus, busVolume);
        // Another bus turned down leaves this voice alone.
        f.Audio.SetBusVolume(bus == AudioBus.Effects ? AudioBus.Music : AudioBus.Effects, 0.1f);
        f.Source.Play();
        f.Host.Step();

        Assert.Equal(expected, f.Source.MainVoice!.OutputVolume, 4);
    }

    /// <summary>
    /// The factor is held to 0..1 before it scales the voice: 2 counts as 1, and NaN as 0, so a bad
    /// distance gives silence instead of spreading NaN into the mix.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(2f, 1f)]
    public void HowFarASourceIsHeard_ScalesItsVoicesWhileItsOwnVolumeStaysAsSet(float heard, float expected)
    {
        var clip = new AudioClip("steps", new float[1000], 1000);
        var f = new AudioFixture(s => { s.Clip = clip; s.Loop = true; s.Volume = 1f; });
        f.Source.Play();
        f.Host.Step();

        // Set while playing: it reaches the voice already going.
        f.Source.Heard = heard;
        f.Host.Step();

        Assert.Equal(1f, f.Source.Volume);
        Assert.Equal(expected, f.Source.MainVoice!.OutputVolume, 4);
    }

    [Fact]
    public void TurningABusDown_ReachesItsPlayingVoicesAtTheEndOfTheFrame_AndNoOthers()
    {
        // Only the drone is on the music bus. The click's clip names no bus, and its volume shows
        // that it follows the master alone.
        var music = new AudioClip("drone", new float[1000], 1000, bus: AudioBus.Music);
        var f = new AudioFixture(s => { s.Clip = music; s.Loop = true; });
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip("click", 0.5f));
        f.Host.Step();

        f.Audio.SetBusVolume(AudioBus.Music, 0.3f);
        f.Audio.MasterVolume = 0.5f;
        f.Host.Step();

        // Two settings changed before one step, yet each voice reports once, with the final
        // product: 0.5 * 0.3 = 0.15 for the drone and 0.5 for the click.
        Assert.Equal(["start drone", "start click", "volume drone 0.15", "volume click 0.5"], f.Output.Calls);
    }

    /// <summary>
    /// Both setters clamp to 0..1 and turn NaN into 0, so what is read back is the kept value and
    /// not the one given.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 1f)]
    public void AVolumeOutOfRange_IsHeldInside(float given, float kept)
    {
        var f = new AudioFixture();
        f.Audio.SetBusVolume(AudioBus.Ambience, given);
        f.Audio.MasterVolume = given;

        Assert.Equal(kept, f.Audio.BusVolume(AudioBus.Ambience));
        Assert.Equal(kept, f.Audio.MasterVolume);
    }

    private const float Level = 0.5f;

    /// <summary>A source far off to the left: a steady level, turned down for the distance and panned left.</summary>
    private static (HeadlessHost Host, AudioSource Source, MemoryStream Wav) FarLeft(WavAudioOutput[] made, AudioClip clip)
    {
        // The caller's one-element array carries the output back, because the test must dispose it
        // before the stream can be read.
        var wav = new MemoryStream();
        var output = new WavAudioOutput(wav);
        made[0] = output;
        var host = new HeadlessHost(new RuntimeOptions { AudioOutput = output });
        AudioSource source = null!;
        host.Build(() => source = new SceneObject("far left").Add<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            s.Volume = 0.25f;
            s.Pan = -0.8f;
        }));
        host.Runtime.Audio.MasterVolume = 0.8f;
        return (host, source, wav);
    }

    private static AudioClip Steady(float seconds, int rate = WavAudioOutput.SampleRate) =>
        new("steady", Enumerable.Repeat(Level, (int)(seconds * rate)).ToArray(), rate);

    /// <summary>
    /// Disposes first, so the output has ended its writing before the bytes are parsed. ToArray
    /// still works on a MemoryStream that has been closed.
    /// </summary>
    private static AudioClip Written(WavAudioOutput output, MemoryStream wav)
    {
        output.Dispose();
        return WavFile.FromBytes("mix", wav.ToArray());
    }

    /// <summary>
    /// Samples are interleaved left, right, so index i belongs to channel i % 2 and frame i / 2:
    /// index 1471 is the right sample of frame 735. Leading frames are skipped to keep the silent
    /// start out of the average.
    /// </summary>
    private static float Channel(AudioClip mix, int channel, int fromFrame) =>
        mix.Samples.Where((_, i) => i % 2 == channel && i / 2 >= fromFrame).Average();

    [Theory]
    [InlineData(WavAudioOutput.SampleRate)]
    [InlineData(22050)] // read at half speed, between its samples
    public void OneVoicePannedLeftAtADistance_IsMixedIntoEachSpeakerAtItsLevel(int clipRate)
    {
        var made = new WavAudioOutput[1];
        var (host, source, wav) = FarLeft(made, Steady(0.3f, clipRate));
        source.Play();
        host.Step(60);

        var mix = Written(made[0], wav);
        Assert.Equal(2, mix.Channels);
        Assert.Equal(60 * 735, mix.FrameCount); // a second of game time, 735 samples a frame
        // Played during frame 1, heard from frame 2 on: the output hears of it at the end of the frame.
        Assert.All(mix.Samples.Take(2 * 735), s => Assert.Equal(0f, s));
        // The scale is 0.5 level * 0.25 source volume * 0.8 master = 0.1, and the pan gains then
        // split it between the speakers.
        var (left, right) = StereoPan.Gains(-0.8f);
        float scale = Level * 0.25f * 0.8f;
        Assert.Equal(scale * left, Channel(mix, 0, 735), 3);
        Assert.Equal(scale * right, Channel(mix, 1, 735), 3);
        Assert.True(left > 5 * right, $"left {left:F2}, right {right:F2}");
    }

    [Fact]
    public void AVoice_FallsSilentAtItsEnd_WhileUnheard_AndWhenStopped()
    {
        // Four stretches of ten frames follow: playing, muted, heard again, stopped. The long clip
        // lasts 60 frames, more than the 40 stepped, so its own end cannot be mistaken for the
        // effect of Stop.
        var made = new WavAudioOutput[1];
        var (host, source, wav) = FarLeft(made, Steady(1f));
        source.Loop = false;
        source.PlayOneShot(Steady(0.05f)); // 3 frames long
        source.Play();
        host.Step(10);
        host.Runtime.Audio.Muted = true;
        host.Step(10);
        host.Runtime.Audio.Muted = false;
        host.Step(10);
        source.Stop();
        host.Step(10);

        var mix = Written(made[0], wav);
        // Peak over both channels of one game frame, counted from 0; with this pan the left
        // channel sets it. The frames checked lie inside their stretches, away from the changes,
        // which reach the output at a frame's end.
        float Frame(int frame) => mix.Samples.Skip(2 * 735 * frame).Take(2 * 735).Max();
        float one = Level * 0.25f * 0.8f * StereoPan.Gains(-0.8f).Left;
        Assert.Equal(2 * one, Frame(2), 3);   // both voices
        Assert.Equal(one, Frame(6), 3);       // the short one has played through
        Assert.Equal(0f, Frame(15), 3);       // muted: silence, though both play on
        Assert.Equal(one, Frame(25), 3);      // heard again, where it has got to
        Assert.Equal(0f, Frame(35), 3);       // stopped
    }
}
