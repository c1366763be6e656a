/*
 * Checks when the scene counts as heard and what the output is told about it. A scene with no
 * listener is heard; once listeners exist, at least one must be live, and the master mute
 * overrides them all. Losing hearing does not end voices, and the output gets a "hearing" call
 * only when the state changes.
 */
namespace Ambermoor.Engine.Tests.Audio;

public sealed class AudioListenerTests
{
    [Fact]
    public void SceneWithoutListener_IsHeard()
    {
        var f = new AudioFixture();
        f.Host.Step();
        Assert.True(f.Audio.Hearing);
        // Being heard is the starting state, so it is not announced.
        Assert.Empty(f.Output.Calls);
    }

    [Fact]
    public void SwitchingTheOnlyListenerOff_MutesWithoutStoppingSounds()
    {
        var f = new AudioFixture(s => { s.Clip = AudioFixture.Clip("ambient", 1f); s.Loop = true; });
        AudioListener listener = null!;
        f.Host.Build(() => listener = new SceneObject("ears").Add<AudioListener>());
        f.Source.Play();
        f.Host.Step();

        listener.Enabled = false;
        f.Host.Step();
        Assert.False(f.Audio.Hearing);
        Assert.True(f.Source.IsPlaying);

        listener.Enabled = true;
        f.Host.Step();
        // No "stop ambient" and no second start: the loop kept running while unheard.
        Assert.Equal(["start ambient", "hearing False", "hearing True"], f.Output.Calls);
    }

    [Fact]
    public void AnotherLiveListener_KeepsTheSceneHeard()
    {
        var f = new AudioFixture();
        AudioListener office = null!, monitor = null!;
        f.Host.Build(() =>
        {
            office = new SceneObject("office view").Add<AudioListener>();
            monitor = new SceneObject("monitor view").Add<AudioListener>();
        });
        office.Object.SetActive(false);
        f.Host.Step();
        Assert.True(f.Audio.Hearing);

        // The inactive office listener still exists, so the scene falls silent instead of
        // returning to the rule for scenes without listeners.
        monitor.Object.Destroy();
        f.Host.Step();
        Assert.False(f.Audio.Hearing);
    }

    [Fact]
    public void DestroyingTheLastListener_MakesTheSceneHeardAgain()
    {
        var f = new AudioFixture();
        AudioListener listener = null!;
        f.Host.Build(() => listener = new SceneObject("ears").Add<AudioListener>(l => l.Enabled = false));
        f.Host.Step();
        Assert.False(f.Audio.Hearing);

        // A listener that is switched off silences the scene, but a destroyed one no longer
        // counts, which leaves a scene without listeners.
        listener.Object.Destroy();
        f.Host.Step();
        Assert.True(f.Audio.Hearing);
    }

    [Fact]
    public void MasterMute_SilencesEvenWithALiveListener()
    {
        var f = new AudioFixture();
        f.Host.Build(() => new SceneObject("ears").Add<AudioListener>());
        f.Audio.Muted = true;
        f.Host.Step();
        Assert.False(f.Audio.Hearing);
        Assert.Equal(["hearing False"], f.Output.Calls);
    }
}
