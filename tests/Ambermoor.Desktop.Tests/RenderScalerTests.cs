/*
 * Feeds RenderScaler made-up frame times on a made-up clock and checks the picture scale it
 * settles on, so no test depends on the speed of the machine. Run plays a stretch of frames and
 * returns the time at its end, which the next stretch must start from to keep the clock moving
 * forward. The automatic scale carries over between stretches, so their order and length decide
 * each result.
 */
namespace Ambermoor.Desktop.Tests;

public sealed class RenderScalerTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Frames of <paramref name="ms"/> milliseconds each for <paramref name="seconds"/>, from <paramref name="at"/>; returns the time after them.</summary>
    private static double Run(RenderScaler scaler, double at, double seconds, double ms, bool hold = false)
    {
        // The clock moves a sixtieth of a second per frame whatever ms says, so a stretch of 25 ms
        // frames still brings 60 reports per second.
        for (double t = at; t < at + seconds; t += Frame) scaler.Note(ms / 1000.0, t, hold);
        return at + seconds;
    }

    [Theory]
    [InlineData(100, 1280, 720, 1f)]
    [InlineData(75, 1280, 720, 0.75f)]
    [InlineData(50, 1920, 1080, 0.5f)]
    [InlineData(100, 2560, 1440, 0.75f)]
    [InlineData(75, 2560, 1440, 0.75f)]
    [InlineData(50, 2560, 1440, 0.5f)]
    [InlineData(100, 3840, 1600, 0.5f)]
    [InlineData(100, 1920, 1200, 0.9f)]
    public void TheFraction_IsThePercentage_NeverMoreThanFullHd(int percent, int width, int height, float fraction)
    {
        // The limit caps the result and does not multiply it: 75 percent at 2560x1440 stays 0.75,
        // since 1920/2560 allows just that. The tighter side decides: 3840x1600 gives 1920/3840 =
        // 0.5, not 1080/1600 = 0.675.
        Assert.Equal(fraction, RenderScaler.Fraction(percent, width, height), 3);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(75)]
    [InlineData(50)]
    public void AChosenScale_IsKeptWhateverTheFrameTime(int setting)
    {
        var scaler = new RenderScaler();
        Run(scaler, 0, 20, ms: 40);
        Assert.Equal(setting, scaler.Percent(setting));
    }

    [Fact]
    public void Auto_StepsDownWhenFramesMissTheBudget_AtMostOnceEverySettlingTime()
    {
        var scaler = new RenderScaler();
        Assert.Equal(100, scaler.Percent(DisplaySettings.AutoScale));
        double t = Run(scaler, 0, 1.5, ms: 25);
        Assert.Equal(75, scaler.AutoPercent);
        // This stretch ends SettleSeconds after the very first frame, so less than that has passed
        // since the step to 75.
        t = Run(scaler, t, RenderScaler.SettleSeconds - 1.5, ms: 25);
        Assert.Equal(75, scaler.AutoPercent);
        Run(scaler, t, 2, ms: 25);
        Assert.Equal(50, scaler.AutoPercent);
    }

    [Fact]
    public void Auto_IgnoresAStraySlowFrame()
    {
        var scaler = new RenderScaler();
        // One frame in twenty takes 100 ms and the rest 10, a mean of 14.5 ms over ten seconds.
        for (int i = 0; i < 600; i++) scaler.Note(i % 20 == 0 ? 0.1 : 0.010, i * Frame, hold: false);
        Assert.Equal(100, scaler.AutoPercent);
    }

    [Theory]
    [InlineData(5.0, 75)]
    [InlineData(9.5, 50)]
    public void Auto_StepsUpOnlyWhenTheLargerPictureWouldStillFit(double fastMs, int after)
    {
        var scaler = new RenderScaler();
        double t = Run(scaler, 0, 1.5, ms: 30);
        t = Run(scaler, t, RenderScaler.SettleSeconds + 1, ms: 30);
        Assert.Equal(50, scaler.AutoPercent);

        Run(scaler, t, RenderScaler.SettleSeconds + 1, ms: fastMs);
        Assert.Equal(after, scaler.AutoPercent);
    }

    [Fact]
    public void Auto_NeverChangesDuringAJumpscare_NorCountsItsFrames()
    {
        var scaler = new RenderScaler();
        double t = Run(scaler, 0, 10, ms: 40, hold: true);
        Assert.Equal(100, scaler.AutoPercent);
        // Right after it, a second of the office's own frames decides, not the scare's.
        t = Run(scaler, t, 0.9, ms: 10);
        Assert.Equal(100, scaler.AutoPercent);
        Run(scaler, t, 0.5, ms: 25);
        Assert.Equal(100, scaler.AutoPercent);
    }
}
