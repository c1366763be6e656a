using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>An empty meter has its moment: the office goes dark as the lights die, the bear's eyes show in a doorway, then its head.</summary>
public sealed class PowerOutTests
{
    private static SceneObject View(NightRun run) => run.Cc.cam[run.Cc.JumpscareView];

    private static float RealSince(NightRun run, float start) => (float)run.Runtime.Time.RealTime - start;

    private static void StepUntil(NightRun run, float start, float seconds)
    {
        while (RealSince(run, start) < seconds) run.Host.Step();
    }

    [Fact]
    public void TheLightsDie_ThenOnlyTheEyesInTheDoorway_ThenTheHead_AndOnlyThenTheWords()
    {
        var run = new NightRun(seed: 5).OpenNight();
        run.StartNight();
        run.Host.Step(300);
        var sounds = new SoundLog(run.Runtime.Audio);
        var render = run.Runtime.Render;
        var ambient = render.Ambient;
        run.Cc.EnergyCheat(-100);
        Assert.True(run.PlayUntil(() => View(run).ActiveSelf, 5), "the jumpscare view never came");
        float start = (float)run.Runtime.Time.RealTime;
        run.Host.Step();

        var moment = View(run).GetComponent<JumpscareMoment>()!;
        var head = run.Scare.BearHead!.Transform;
        var look = moment.look!;
        // The lights die: the dark office is up, its lamp and the hum going out, the fright's own light held back.
        Assert.True(run.Shown("Blackout"));
        Assert.Equal(1, sounds.Count(moment.speaker!, GameSounds.LightsDying));
        Assert.False(moment.scareLight!.Enabled);
        Assert.Equal(ViewStyle.Plain, look.Style);
        Assert.True(head.Object.ActiveSelf, "the bear's head is the one shown, as ever");
        Assert.Equal(Vector3.Zero, head.LocalScale);

        // In the dark, the bear stands in the doorway looking at the desk: its eyes are all that glow.
        StepUntil(run, start, moment.dyingSeconds + 0.1f);
        Assert.Equal(0f, moment.lamp!.Intensity);
        Assert.Equal(Colour.Rgb(0, 0, 0), render.Ambient);
        Assert.True(Vector3.Distance(moment.doorwaySpot, head.Position) < 0.05f, $"{head.Position}");
        Assert.True(Vector3.Dot(head.Forward, View(run).Transform.Position - head.Position) > 0f);
        Assert.False(run.Shown("Content"), "no words over the dark");

        // Then it comes at the guard.
        StepUntil(run, start, moment.dyingSeconds + moment.eyesSeconds + 0.05f);
        Assert.False(run.Shown("Blackout"));
        Assert.True(moment.scareLight.Enabled);
        Assert.Equal(ViewStyle.Shock, look.Style);
        Assert.Equal(ambient, render.Ambient);
        Assert.Equal(new Vector3(1.5f), head.LocalScale);
        Assert.True(Vector3.Distance(View(run).Transform.Position, head.Position) < 1.5f);
        Assert.Equal(1, sounds.Count(moment.speaker!, GameSounds.Scream));
        Assert.False(run.Shown("Content"), "the head is seen before the words cover it");

        Assert.True(run.PlayUntil(() => run.Shown("Lose Screen") && run.Shown("Content"), 200));
        Assert.InRange(RealSince(run, start), moment.dyingSeconds + moment.eyesSeconds + moment.headSeconds - 0.05f, 6f);
    }

    [Fact]
    public void APerformersHead_ComesAtOnce_WithNoDarkOffice()
    {
        var run = new NightRun(seed: 1).OpenNight();
        run.StartNight();
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);
        Assert.True(run.PlayUntil(() => View(run).ActiveSelf, 12_100), "no performer got in");
        run.Host.Step(2);

        var moment = View(run).GetComponent<JumpscareMoment>()!;
        Assert.False(run.Shown("Blackout"));
        Assert.True(moment.scareLight!.Enabled);
        Assert.Equal(ViewStyle.Shock, moment.look!.Style);
        Assert.Equal(new Vector3(1.5f), run.Scare.ActiveHead!.Transform.LocalScale);
    }
}
