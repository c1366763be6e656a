/*
 * Checks that voice objects are reused after their sound ends without old owners or outputs
 * confusing the two sounds. Two tests hold on to a voice, end it, start another sound and assert
 * that the very same object came back with fresh state. The last one plays random operations
 * against an output that keys its table by voice object, and compares that table with the engine's
 * voices after each frame.
 */
namespace Ambermoor.Engine.Tests.Audio;

/// <summary>Ended voice objects play later sounds; nobody still holding one may hear a change.</summary>
public sealed class VoiceReuseTests
{
    public enum Ending { PlayedThrough, Stopped, SourceDisabled }

    [Theory]
    [InlineData(Ending.PlayedThrough)]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.SourceDisabled)]
    public void AnEndedVoice_PlaysALaterSound_AndItsOldSourceCannotTouchIt(Ending ending)
    {
        // Two sources are needed: the first one's voice ends and is handed to the second, after
        // which the first is told to stop, change volume and mute.
        var f = new AudioFixture();
        AudioSource other = null!;
        f.Host.Build(() => other = new SceneObject("other").Add<AudioSource>());
        f.Source.PlayOneShot(AudioFixture.Clip("knock", 0.05f));
        f.Host.Step();
        var knock = Assert.Single(f.Source.Voices);
        // The id is copied now because the object is about to be reused, and reading knock.Id
        // later would give the new sound's id.
        int knockId = knock.Id;

        switch (ending)
        {
            // The knock lasts 0.05 s, which is 3 frames at 60 a second, so 5 more frames carry it
            // past its end.
            case Ending.PlayedThrough: f.Host.Step(5); break;
            case Ending.Stopped: f.Source.Stop(); f.Host.Step(); break;
            // Enabled again after the step, so the operations below come from a working source.
            // The assertion after the switch shows that enabling does not bring the knock back.
            case Ending.SourceDisabled: f.Source.Enabled = false; f.Host.Step(); f.Source.Enabled = true; break;
        }
        Assert.Empty(f.Source.Voices);
        other.PlayOneShot(AudioFixture.Clip("hum", 10f));
        f.Host.Step();
        var hum = Assert.Single(other.Voices);
        Assert.Same(knock, hum); // the same object, so what follows tests a reused voice
        Assert.NotEqual(knockId, hum.Id);
        // Forgets the starts and stops so far, so the empty list at the end speaks only for what
        // the old source does next.
        f.Output.Calls.Clear();

        f.Source.Stop();
        f.Source.Volume = 0.2f;
        f.Source.Mute = true;
        f.Host.Step();

        Assert.Same(hum, Assert.Single(other.Voices));
        Assert.Equal("hum", hum.Clip.Name);
        Assert.Same(other, hum.Source);
        Assert.Equal(1f, hum.Volume);
        Assert.False(hum.IsOneShot && hum.Loop);
        Assert.Empty(f.Output.Calls);
    }

    [Fact]
    public void AVoiceReusedInAnotherFrame_StartsFromTheBeginning_WithItsNewSettings()
    {
        var f = new AudioFixture(s => { s.Clip = AudioFixture.Clip("ambient", 1f); s.Loop = true; s.Volume = 0.5f; });
        f.Source.Play();
        // Twenty frames move the looping voice well past its start, which gives the later check
        // for position 0 something to prove.
        f.Host.Step(20);
        var ambient = f.Source.MainVoice!;
        f.Source.Stop();
        f.Host.Step();

        // With the source back at 1, the new voice's volume is just the 0.25 passed to
        // PlayOneShot. A loop flag, main-voice role or 0.5 volume left from the ambient sound
        // would show in the assertions below.
        f.Source.Volume = 1f;
        f.Source.PlayOneShot(AudioFixture.Clip("click", 1f), 0.25f);
        var click = Assert.Single(f.Source.Voices);

        Assert.Same(ambient, click);
        Assert.Equal(0, click.Position);
        Assert.False(click.Loop);
        Assert.True(click.IsOneShot);
        Assert.Equal(0.25f, click.Volume);
        Assert.Null(f.Source.MainVoice);
        f.Host.Step();
        Assert.Equal(["start ambient", "stop ambient", "start click"], f.Output.Calls);
    }

    /// <summary>
    /// Keeps its own table by voice object, as the desktop's sound output does (one device sound per voice),
    /// and fails on a start for a voice it still plays.
    /// </summary>
    private sealed class TableOutput : IAudioOutput
    {
        /// <summary>
        /// TryAdd refuses a key already present, so a voice object reused before its old sound was
        /// reported stopped fails the test at Start.
        /// </summary>
        public readonly Dictionary<AudioVoice, string> Playing = new();
        public void Start(AudioVoice voice) => Assert.True(Playing.TryAdd(voice, voice.Clip.Name), $"{voice} started while still playing");
        public void Stop(AudioVoice voice) => Assert.True(Playing.Remove(voice), $"{voice} stopped but never started");
        public void MixChanged(AudioVoice voice) => Assert.True(Playing.ContainsKey(voice), $"{voice} changed but not playing");
        public void ListenerChanged(bool hearing) { }
        public void Advance(double seconds) { }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnOutputKeepingVoicesByObject_AlwaysPlaysExactlyTheEnginesVoices(int seed)
    {
        var output = new TableOutput();
        var host = new HeadlessHost(new RuntimeOptions { AudioOutput = output });
        var sources = new List<AudioSource>();
        host.Build(() =>
        {
            for (int i = 0; i < 3; i++) sources.Add(new SceneObject("speaker" + i).Add<AudioSource>(s => s.Clip = AudioFixture.Clip("main" + i, 0.3f)));
        });
        // A fixed seed repeats the same sequence on each run, so a failure can be replayed.
        var random = new Random(seed);
        for (int frame = 0; frame < 400; frame++)
        {
            var source = sources[random.Next(sources.Count)];
            // Next(6) gives 0 to 5, and 5 matches no case, so some frames pass with no operation.
            // One-shots last 0.02 to 0.22 s and main clips 0.3 s, so voices also end by themselves
            // between operations.
            switch (random.Next(6))
            {
                case 0: source.PlayOneShot(AudioFixture.Clip("shot" + frame, 0.02f + (float)random.NextDouble() * 0.2f)); break;
                case 1: source.Play(); break;
                case 2: source.Stop(); break;
                case 3: source.Volume = (float)random.NextDouble(); break;
                case 4: source.Enabled = !source.Enabled; break;
            }
            host.Step();

            var engine = host.Runtime.Audio.Voices;
            Assert.Equal(engine.Count, output.Playing.Count);
            // Equal counts plus a table entry for each engine voice mean both hold the same set.
            // Comparing names also catches an entry left from the object's earlier sound.
            foreach (var voice in engine) Assert.Equal(voice.Clip.Name, output.Playing[voice]);
        }
    }
}
