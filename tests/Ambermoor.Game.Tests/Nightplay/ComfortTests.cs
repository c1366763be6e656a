/*
 * Compares nights played with the comfort switches off and on. The switches are written to the
 * run's store after the night is opened and before it starts, and the seed is the same on both
 * sides, so the setting is what differs. One test samples the lamp's intensity over many frames;
 * the other empties the meter to bring on the jumpscare and looks at its head and light.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The comfort switches soften what they say, and leave the night's own numbers as they were.</summary>
public sealed class ComfortTests
{
    private static (float Min, float Max) LampSwing(bool gentle)
    {
        var run = new NightRun(seed: 3).OpenNight();
        if (gentle) run.Store.SetInt(SaveKeys.ComfortGentleFlicker, 1);
        run.StartNight();
        var lamp = Scenes.FindOfType<FlickerLight>()!;
        // The lamp's first draw came as the scene was built, before the switch.
        run.Host.Step(10);
        // Starting from the opposite extremes makes the first sample replace both bounds.
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            run.Host.Step();
            (min, max) = (MathF.Min(min, lamp.randomIntens), MathF.Max(max, lamp.randomIntens));
        }
        return (min, max);
    }

    [Fact]
    public void AGentleLamp_SwingsFarLess_RoundTheSameMiddle()
    {
        var full = LampSwing(gentle: false);
        var gentle = LampSwing(gentle: true);
        // The swing must shrink below 30% of the full one, while its midpoint stays inside the
        // full range, so a lamp merely dimmed or brightened out of that range fails too.
        Assert.True(gentle.Max - gentle.Min < 0.3f * (full.Max - full.Min), $"gentle {gentle}, full {full}");
        Assert.InRange((gentle.Min + gentle.Max) / 2f, full.Min, full.Max);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheJumpscare_ShakesAndFlashesFully_UnlessSoftened(bool softened, bool still)
    {
        var run = new NightRun(seed: 5).OpenNight();
        if (softened)
        {
            run.Store.SetInt(SaveKeys.ComfortNoShake, 1);
            run.Store.SetInt(SaveKeys.ComfortSoftFlash, 1);
        }
        run.StartNight();
        run.Host.Step(300);
        run.Cc.EnergyCheat(-100);
        var view = run.Cc.cam[run.Cc.JumpscareView];
        var moment = view.GetComponent<JumpscareMoment>()!;
        // Read before the scare, as the reference for the flash.
        float full = moment.scareLight!.Intensity;
        // Both waits are needed, in this order: the blackout is not shown at first either, so
        // waiting only for it to be gone would end at once.
        Assert.True(run.PlayUntil(() => run.Shown("Blackout"), 60 * 10), "the lights never died");
        Assert.True(run.PlayUntil(() => !run.Shown("Blackout"), 60 * 10), "the lunge never came");
        var head = run.Scare.BearHead!.Transform;
        var at = head.Position;
        run.Host.Step(12);

        Assert.Equal(still, head.Position == at);
        Assert.Equal(softened ? full * ComfortSettings.SoftFlashShare : full, moment.scareLight.Intensity, 3);
    }
}
