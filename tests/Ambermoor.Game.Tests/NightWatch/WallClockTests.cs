/*
 * Runs a wall clock in a headless host and checks the time it keeps, the angles of its hands and
 * the change events it raises. Build makes the clock with its named hands, host.Step plays
 * quarter-second frames, and the tests then read the clock's fields, with AssertTurned judging the
 * hands. A test that wants a real-time start sets platform.LocalTime before calling Build.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.NightWatch;

public sealed class WallClockTests
{
    private readonly RecordingPlatform platform = new();
    private readonly HeadlessHost host;

    public WallClockTests()
    {
        host = new HeadlessHost(new RuntimeOptions { Platform = platform });
        // Quarter-second frames add up exactly, so the clock's seconds can be counted.
        host.FrameDelta = 0.25;
    }

    /// <summary>
    /// With no hands named, all three are made; naming some leaves the others out, which is how a
    /// missing hand is staged.
    /// </summary>
    private ClockScript Build(Action<ClockScript>? settings = null, params string[] hands)
    {
        ClockScript clock = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("Wall Clock");
            foreach (var hand in hands.Length > 0 ? hands : [ObjectNames.HourHand, ObjectNames.MinuteHand, ObjectNames.SecondHand])
                new SceneObject(hand, obj.Transform);
            clock = obj.Add<ClockScript>(settings);
        });
        return clock;
    }

    /// <summary>Where a hand that pointed along +Z in the scene points now, as degrees of turn about its up axis.</summary>
    private static float Turned(Transform? hand)
    {
        var tip = Vector3.Transform(Vector3.UnitZ, hand!.LocalRotation);
        return MathF.Atan2(tip.X, tip.Z) * 180f / MathF.PI;
    }

    private static void AssertTurned(float degrees, Transform? hand)
    {
        // Wraps the difference into -180 to 180 so that whole turns do not count: an expected -285
        // reads back as 75, the difference is 360, and (0 + 540) % 360 - 180 gives 0.
        float diff = ((Turned(hand) - degrees) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(diff) < 0.01f, $"hand turned {Turned(hand):F2}°, expected {degrees}°");
    }

    [Fact]
    public void SetTime_StartsAtHalfPastNine_WithTheHandsTurnedToIt()
    {
        var clock = Build(c => c.useRealTime = false);

        Assert.Equal((9, 30, 0), (clock.hours, clock.mins, clock.secs));
        // Hands turn negative for clockwise: 9.5 hours at 30 degrees each is 285, and 30 minutes
        // at 6 degrees each is 180.
        AssertTurned(-285f, clock.arrowHour);
        AssertTurned(-180f, clock.arrowMin);
        AssertTurned(0f, clock.arrowSec);
    }

    [Fact]
    public void RealTime_RollsOverAtMidnight_AndTellsItsListeners()
    {
        platform.LocalTime = new TimeOnly(23, 59, 59);
        var clock = Build();
        var heard = new List<(int, int, int)>();
        clock.OnTimeChanged += (h, m, s) => heard.Add((h, m, s));

        // Five frames make 1.25 s, just past the second that a tick needs, so one event must carry
        // seconds, minutes and hours over together.
        host.Step(5);

        Assert.Equal([(0, 0, 0)], heard);
        Assert.Equal((0, 0, 0), (clock.hours, clock.mins, clock.secs));
        AssertTurned(-720f, clock.arrowHour); // two whole turns of the twelve-hour dial
        AssertTurned(0f, clock.arrowMin);
        AssertTurned(0f, clock.arrowSec);
    }

    /// <summary>
    /// What is left after a tick must carry over: at scale 2 a frame adds 0.5, the third frame
    /// ticks at 1.5, and the 0.5 left reaches 1.5 again on the fifth, giving 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 0)]    // exactly one second gathered is not yet a tick
    [InlineData(1f, 5, 1)]
    [InlineData(2f, 5, 2)]
    [InlineData(0.5f, 9, 1)]
    [InlineData(0f, 20, 0)]
    public void Clock_CountsGameTimeTimesItsScale(float timeScale, int quarterSeconds, int ticks)
    {
        var clock = Build(c => { c.useRealTime = false; c.timeScale = timeScale; });
        int heard = 0;
        clock.OnTimeChanged += (_, _, _) => heard++;

        host.Step(quarterSeconds);

        Assert.Equal(ticks, heard);
        Assert.Equal(ticks, clock.secs);
    }

    [Fact]
    public void Hands_TurnWithTheSeconds_AndAMinuteMovesTheOtherTwo()
    {
        var clock = Build(c => c.useRealTime = false);

        // 245 frames make 61.25 s, so 61 ticks. The hour hand then stands at 9 x 30 + 31 x 0.5 =
        // 285.5 degrees.
        host.Step(4 * 61 + 1);

        Assert.Equal((9, 31, 1), (clock.hours, clock.mins, clock.secs));
        AssertTurned(-6f, clock.arrowSec);
        AssertTurned(-186f, clock.arrowMin);
        AssertTurned(-285.5f, clock.arrowHour);
    }

    [Fact]
    public void PausedGame_StopsTheClock()
    {
        var clock = Build(c => c.useRealTime = false);
        host.Runtime.Time.Scale = 0f;

        host.Step(40);

        Assert.Equal(0, clock.secs);
    }

    [Fact]
    public void MissingHand_IsReported_AndTheClockKeepsTime()
    {
        var clock = Build(c => c.useRealTime = false, ObjectNames.HourHand, ObjectNames.SecondHand);

        host.Step(9);

        Assert.Equal(["Missing 'arrow_min' object"], host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
        Assert.Null(clock.arrowMin);
        Assert.Equal(2, clock.secs);
        AssertTurned(-12f, clock.arrowSec);
    }
}
