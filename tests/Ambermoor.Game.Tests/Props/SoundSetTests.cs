/*
 * Checks on a headless host that rndsound keeps one sound of its set switched on, draws again once
 * a period and plays a clip when the choice moves. Set builds the scene and returns the sound
 * objects; the tests step the host and read which one is active.
 */
namespace Ambermoor.Game.Tests.Props;

public sealed class SoundSetTests
{
    private readonly HeadlessHost host = new(new RuntimeOptions { Seed = 9 });
    private static readonly AudioClip Knock = new("knock", new float[441], 44100);

    private List<SceneObject> Set(int count)
    {
        var sounds = new List<SceneObject>();
        host.Build(() =>
        {
            var root = new SceneObject("Noises");
            for (int i = 0; i < count; i++)
            {
                // Inactive at first, so PlayOnEnable starts nothing until the sound is switched
                // on.
                var s = new SceneObject($"Noise {i}", root.Transform, active: false);
                s.Add<AudioSource>(a => { a.Clip = Knock; a.PlayOnEnable = true; });
                sounds.Add(s);
            }
            root.Add<rndsound>(r => r.sound = sounds);
        });
        return sounds;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ExactlyOneSound_IsOn_AndTheChoiceChangesOnlyEvery200Frames(int count)
    {
        var sounds = Set(count);
        var picks = new List<int>();
        for (int frame = 1; frame <= 1400; frame++)
        {
            host.Step();
            int on = sounds.FindIndex(s => s.ActiveSelf);
            Assert.Single(sounds, s => s.ActiveSelf);
            // Frame 1 takes this branch, so picks has an entry before the else branch reads its
            // last one.
            if (frame % rndsound.Period == 1) picks.Add(on);
            else Assert.Equal(picks[^1], on);
        }
        if (count == 1) Assert.All(picks, p => Assert.Equal(0, p));
        else Assert.True(picks.Distinct().Count() > 1, "the set never changed its sound");
    }

    [Fact]
    public void NewlyChosenSound_Plays_AndAChoiceDrawnAgainStaysSilent()
    {
        var sounds = Set(3);
        int changes = 0;
        int last = -1;
        for (int tick = 0; tick < 12; tick++)
        {
            host.Step(rndsound.Period);
            int on = sounds.FindIndex(s => s.ActiveSelf);
            if (on != last) changes++;
            last = on;
        }

        Assert.Equal(changes, host.Runtime.Audio.History.Count(r => r.Clip == Knock));
        // The first choice counts as a change because last starts at -1, so 12 would mean no
        // repeated draw and 1 no move at all.
        Assert.InRange(changes, 2, 11);
    }
}
