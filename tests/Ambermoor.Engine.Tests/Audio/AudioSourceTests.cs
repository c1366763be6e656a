/*
 * Checks the life of the sounds an audio source plays: one main voice for its clip, plus any
 * number of one-shots beside it. Play and PlayOneShot create voices at once, and Stop ends them at
 * once, but the output hears of it only during a host step. Tests therefore read the source right
 * after a call, and compare the recorded output calls after stepping. The audio system also keeps
 * a history of plays, which includes sounds that never reached the output.
 */
namespace Ambermoor.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a paused game keeps its sounds: voices run on real time
    public void NonLoopingClip_StopsPlaying_WhenItHasPlayedThrough(float timeScale)
    {
        var f = new AudioFixture(s => s.Clip = AudioFixture.Clip("door", 0.5f));
        f.Host.Runtime.Time.Scale = timeScale;
        f.Source.Play();

        f.Host.Step(30); // started at the end of frame 1, so 29 frames (< 0.5 s) have played
        Assert.True(f.Source.IsPlaying);
        // This is the 30th frame of playing, which brings the voice to 0.5 s and ends it.
        f.Host.Step();

        Assert.False(f.Source.IsPlaying);
        Assert.Null(f.Source.MainVoice);
        Assert.Equal(["start door", "stop door"], f.Output.Calls);
    }

    [Fact]
    public void LoopingClip_PlaysOn_AndWrapsItsPosition()
    {
        var f = new AudioFixture(s => { s.Clip = AudioFixture.Clip("ambient", 0.5f); s.Loop = true; });
        f.Source.Play();

        // About 3.3 s of a 0.5 s clip is more than six passes. The output still sees a single
        // start, because wrapping is not a restart.
        f.Host.Step(200);

        Assert.True(f.Source.IsPlaying);
        var voice = Assert.Single(f.Source.Voices);
        Assert.InRange(voice.Position, 0, 0.5);
        Assert.Equal(["start ambient"], f.Output.Calls);
    }

    [Fact]
    public void PlayOneShot_RunsBesideTheMainVoice_AndLeavesTheClipAlone()
    {
        var ambient = AudioFixture.Clip("ambient", 1f);
        var click = AudioFixture.Clip("switch", 0.1f);
        var f = new AudioFixture(s => { s.Clip = ambient; s.Loop = true; });
        f.Source.Play();
        f.Host.Step();

        // The one-shot has its own voice before any step, so the count is already two, and neither
        // Clip nor PlayingClip changes.
        f.Source.PlayOneShot(click, 0.5f);
        Assert.Same(ambient, f.Source.Clip);
        Assert.Same(ambient, f.Source.PlayingClip);
        Assert.Equal(2, f.Source.Voices.Count);

        // The 0.1 s click needs about six frames, so ten are enough to end it while the loop plays
        // on.
        f.Host.Step(10);
        Assert.True(f.Source.IsPlaying);
        Assert.Same(ambient, Assert.Single(f.Source.Voices).Clip);
        Assert.Equal(["start ambient", "start switch", "stop switch"], f.Output.Calls);
        // History keeps plays that have already ended, and marks which of them were one-shots.
        Assert.Equal([(ambient, false), (click, true)], f.Audio.History.Select(h => (h.Clip, h.OneShot)));
    }

    [Fact]
    public void Play_RestartsTheMainVoiceFromItsStart_AndKeepsOneShots()
    {
        var f = new AudioFixture(s => s.Clip = AudioFixture.Clip("noise", 1f));
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip("breath", 1f));
        f.Host.Step(10);
        // Held so that the restart can be seen to use another voice object.
        var first = f.Source.MainVoice;

        f.Source.Play();
        f.Host.Step();

        Assert.NotSame(first, f.Source.MainVoice);
        // The new voice was only started at the end of this step, so it has not advanced yet.
        Assert.Equal(0, f.Source.MainVoice!.Position);
        Assert.Equal(2, f.Source.Voices.Count);
        // The old main voice is stopped before its replacement starts, and the "breath" one-shot
        // is never stopped.
        Assert.Equal(["start noise", "start breath", "stop noise", "start noise"], f.Output.Calls);
    }

    [Fact]
    public void Play_WithAnotherClip_SwapsTheLoopingSound()
    {
        var ambient = AudioFixture.Clip("ambient", 1f);
        var noise = AudioFixture.Clip("noise", 1f);
        var f = new AudioFixture(s => { s.Clip = ambient; s.Loop = true; });
        f.Source.Play();
        f.Host.Step();

        f.Source.Clip = noise;
        Assert.Same(ambient, f.Source.PlayingClip); // a new clip waits for Play
        f.Source.Play();
        f.Host.Step();

        Assert.Same(noise, Assert.Single(f.Source.Voices).Clip);
        // The old loop must end before the new one begins, or both would sound together.
        Assert.Equal(["start ambient", "stop ambient", "start noise"], f.Output.Calls);
    }

    [Fact]
    public void Stop_EndsTheMainVoiceAndEveryOneShot()
    {
        var f = new AudioFixture(s => { s.Clip = AudioFixture.Clip("ambient", 1f); s.Loop = true; });
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip("a", 1f));
        f.Source.PlayOneShot(AudioFixture.Clip("b", 1f));
        f.Host.Step();

        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
        f.Host.Step();

        Assert.Empty(f.Audio.Voices);
        // Skips the three starts, then sorts, so the test does not depend on the order in which
        // the voices are stopped.
        Assert.Equal(["stop a", "stop ambient", "stop b"], f.Output.Calls.Skip(3).Order());
    }

    [Fact]
    public void VoicesStoppedInTheFrameTheyStarted_NeverReachTheOutput()
    {
        var f = new AudioFixture(s => s.Clip = AudioFixture.Clip("switch", 1f));
        // Three calls in one frame: the second Play replaces the first voice and Stop ends the
        // second. Both are gone before the step that would have announced them, yet both plays
        // stay in the history.
        f.Source.Play();
        f.Source.Play();
        f.Source.Stop();

        f.Host.Step();

        Assert.Empty(f.Output.Calls);
        Assert.Equal(2, f.Audio.History.Count);
    }

    [Fact]
    public void Volume_IsSourceVolumeTimesScale_AndChangesReachPlayingVoices()
    {
        var f = new AudioFixture(s => s.Volume = 0.5f);
        f.Source.PlayOneShot(AudioFixture.Clip("breath", 1f), 0.6f);
        f.Host.Step();
        var voice = Assert.Single(f.Source.Voices);
        // 0.5 source volume times 0.6 scale is 0.3. The voice keeps its scale, so raising the
        // source to 1 gives 0.6 without a new play.
        Assert.Equal(0.3f, voice.Volume, 4);

        f.Source.Volume = 1f;
        f.Host.Step();
        Assert.Equal(0.6f, voice.Volume, 4);

        f.Source.Mute = true;
        f.Host.Step();
        Assert.Equal(0f, voice.Volume);
        Assert.True(f.Source.IsPlaying);
        // The opening 0.3 needs no call of its own, as it is already set when the voice starts.
        // Muting only takes the volume to 0; the voice plays on.
        Assert.Equal(["start breath", "volume breath 0.6", "volume breath 0"], f.Output.Calls);
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-1f, 0f)]
    public void VolumeScale_NeverTakesAVoiceOutsideZeroToOne(float scale, float expected)
    {
        var f = new AudioFixture();
        f.Source.PlayOneShot(AudioFixture.Clip("x", 1f), scale);
        // The limit applies as soon as the voice is made, so no step is needed: a scale of 5 ends
        // at 1 and a scale of -1 at 0.
        Assert.Equal(expected, Assert.Single(f.Source.Voices).Volume);
    }

    /// <summary>
    /// The ways a source can stop being live. They differ in timing, as a plain destroy is
    /// deferred, but must end with the same result.
    /// </summary>
    public enum Switch { DisableSource, DeactivateObject, DestroyObject, DestroyObjectNow }

    [Theory]
    [InlineData(Switch.DisableSource)]
    [InlineData(Switch.DeactivateObject)]
    [InlineData(Switch.DestroyObject)]
    [InlineData(Switch.DestroyObjectNow)]
    public void SourceThatStopsBeingLive_StopsItsVoices(Switch how)
    {
        var f = new AudioFixture(s => { s.Clip = AudioFixture.Clip("ambient", 1f); s.Loop = true; });
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip("breath", 1f));
        f.Host.Step();

        switch (how)
        {
            case Switch.DisableSource: f.Source.Enabled = false; break;
            case Switch.DeactivateObject: f.Source.Object.SetActive(false); break;
            case Switch.DestroyObject: f.Source.Object.Destroy(); break;
            case Switch.DestroyObjectNow: f.Source.Object.DestroyNow(); break;
        }
        f.Host.Step(2); // a deferred destroy lands after this frame's audio step

        Assert.False(f.Source.IsPlaying);
        Assert.Empty(f.Audio.Voices);
        // Two steps have run, so this also shows that each voice is stopped once and not again in
        // the second frame.
        Assert.Equal(["start ambient", "start breath", "stop ambient", "stop breath"], f.Output.Calls.Order());
    }

    [Fact]
    public void DisabledSource_PlaysNothing_AndSaysSo()
    {
        var f = new AudioFixture(s => s.Clip = AudioFixture.Clip("door", 1f));
        f.Source.Enabled = false;

        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip("click", 1f));
        f.Host.Step();

        Assert.False(f.Source.IsPlaying);
        Assert.Empty(f.Output.Calls);
        // Each refused call logs its own warning naming the object, hence two lines for Play and
        // PlayOneShot.
        Assert.Equal(2, f.Host.Runtime.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("'speaker' is disabled")));
    }

    [Fact]
    public void PlayOnEnable_StartsWhenTheObjectIsFirstActivated_AndAgainOnEachEnable()
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.Build(() =>
        {
            // Built inactive, so adding the source does not enable it and the clip waits for
            // SetActive.
            var obj = new SceneObject("radio", active: false);
            source = obj.Add<AudioSource>(s => { s.Clip = AudioFixture.Clip("tune", 1f); s.PlayOnEnable = true; });
        });
        host.Step();
        Assert.False(source.IsPlaying);

        source.Object.SetActive(true);
        Assert.True(source.IsPlaying);
        // Switching off ends the first play, and switching on begins another, which is why the
        // history holds two entries.
        source.Enabled = false;
        source.Enabled = true;

        Assert.True(source.IsPlaying);
        Assert.Equal(2, host.Runtime.Audio.History.Count);
    }

    [Fact]
    public void CopyOfAPlayingSource_StartsSilent()
    {
        var f = new AudioFixture(s => { s.Clip = AudioFixture.Clip("ambient", 1f); s.Loop = true; });
        f.Source.Play();

        // The copy shares the clip and settings but takes no running voice with it, and the
        // original keeps playing.
        var copy = f.Source.Object.Copy().GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        Assert.Same(f.Source.Clip, copy.Clip);
        Assert.True(f.Source.IsPlaying);
    }

    [Fact]
    public void History_KeepsOnlyTheLatestPlays()
    {
        var f = new AudioFixture();
        // Ten plays more than the history holds, so the first ten drop out and the oldest entry
        // left is clips[10]. PlayCount still counts them all.
        var clips = Enumerable.Range(0, AudioSystem.HistoryCapacity + 10).Select(i => AudioFixture.Clip($"c{i}", 1f)).ToList();
        foreach (var c in clips) f.Source.PlayOneShot(c);

        Assert.Equal(AudioSystem.HistoryCapacity, f.Audio.History.Count);
        Assert.Same(clips[10], f.Audio.History[0].Clip);
        Assert.Same(clips[^1], f.Audio.History[^1].Clip);
        Assert.Equal(clips.Count, f.Audio.PlayCount);
    }
}
