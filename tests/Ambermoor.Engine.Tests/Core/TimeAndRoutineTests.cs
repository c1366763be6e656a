/*
 * Checks how fixed steps and routines follow game time, real time and frames. Single makes a host
 * with one object carrying the behaviour under test; the tests then step the host and compare step
 * counts or the marks that routines leave. The default frame is 1/60 s and a fixed step is 0.02 s,
 * which gives the frame counts used here.
 */
namespace Ambermoor.Engine.Tests.Core;

public sealed class TimeAndRoutineTests
{
    private sealed class StepCounter : Behaviour, IFixedStep
    {
        public int Steps;
        public void FixedStep() => Steps++;
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<string> Marks = new();

        public IEnumerator<object?> GameSeconds(float s)
        {
            yield return Wait.Seconds(s);
            Marks.Add("game");
        }

        public IEnumerator<object?> RealSeconds(float s)
        {
            yield return Wait.RealSeconds(s);
            Marks.Add("real");
        }

        /// <summary>
        /// The wait is far longer than the test runs, so "ran on" would show that a stopped routine
        /// had been resumed.
        /// </summary>
        public IEnumerator<object?> Guarded()
        {
            try
            {
                yield return Wait.Seconds(10f);
                Marks.Add("ran on");
            }
            finally
            {
                Marks.Add("cleaned up");
            }
        }

        /// <summary>
        /// Yielding null and yielding Wait.Frame both wait for one frame, so each mark after the
        /// first costs one step.
        /// </summary>
        public IEnumerator<object?> Frames()
        {
            Marks.Add("f0");
            yield return null;
            Marks.Add("f1");
            yield return Wait.Frame;
            Marks.Add("f2");
        }

        /// <summary>
        /// Yielding another routine holds this one until the inner routine has finished.
        /// </summary>
        public IEnumerator<object?> Outer()
        {
            yield return Inner();
            Marks.Add("outer");
        }

        private IEnumerator<object?> Inner()
        {
            yield return null;
            yield return null;
            Marks.Add("inner");
        }
    }

    private static (HeadlessHost, T) Single<T>() where T : Behaviour, new()
    {
        var host = new HeadlessHost();
        T b = null!;
        host.Build(() => b = new SceneObject("o").AddComponent<T>());
        return (host, b);
    }

    /// <summary>
    /// 600 frames are 10 s, and 10 s / 0.02 s gives 500 steps. Half scale leaves 5 s and 250 steps,
    /// and scale zero gives none.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 600, 500)]
    [InlineData(0.5f, 600, 250)]
    [InlineData(0.0f, 600, 0)]
    public void FixedSteps_FollowScaledTime(float scale, int frames, int expectedSteps)
    {
        var (host, counter) = Single<StepCounter>();
        host.Runtime.Time.Scale = scale;
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void TenThousandAndOneSteps_EndInFrame12002()
    {
        // 10001 steps of 0.02 s are 200.02 s, that is 12001.2 frames of 1/60 s.
        var (host, counter) = Single<StepCounter>();
        host.RunUntil(() => counter.Steps >= 10001, 20000);
        Assert.Equal(12002, host.Frame);
    }

    [Fact]
    public void LongFrame_IsClampedAndStepsAreCapped()
    {
        var (host, counter) = Single<StepCounter>();
        // At 0.02 s a step, 5 s would need 250 steps in one frame; the cap must keep the count
        // down while at least one still runs.
        host.FrameDelta = 5.0;
        host.Step();
        Assert.InRange(counter.Steps, 1, host.Runtime.Time.MaxStepsPerFrame);
    }

    [Fact]
    public void GameSecondsWait_IsHeldByTimeScaleZero_RealSecondsIsNot()
    {
        var (host, w) = Single<Waiter>();
        host.Step();
        w.StartRoutine(w.GameSeconds(1f));
        w.StartRoutine(w.RealSeconds(1f));
        host.Runtime.Time.Scale = 0f;
        // 90 frames are 1.5 s, enough for the real wait of 1 s, while game time stands still.
        host.Step(90);
        Assert.Equal(new[] { "real" }, w.Marks);
        host.Runtime.Time.Scale = 1f;
        // One second is 60 frames; the 61st leaves room for rounding at the boundary.
        host.Step(61);
        Assert.Equal(new[] { "real", "game" }, w.Marks);
    }

    [Fact]
    public void FrameWaits_ResumeOncePerFrame_AndNestedRoutinesAreAwaited()
    {
        var (host, w) = Single<Waiter>();
        host.Step();
        w.StartRoutine(w.Frames());
        // The first part of a routine runs inside StartRoutine, up to its first yield, before any
        // step.
        Assert.Equal(new[] { "f0" }, w.Marks);
        host.Step();
        Assert.Equal(new[] { "f0", "f1" }, w.Marks);
        host.Step();
        Assert.Equal(new[] { "f0", "f1", "f2" }, w.Marks);

        w.Marks.Clear();
        w.StartRoutine(w.Outer());
        // The inner routine needs two frames, and the outer one goes on in the same frame in which
        // the inner ends, so two steps give both marks.
        host.Step(2);
        Assert.Equal(new[] { "inner", "outer" }, w.Marks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoppedRoutines_RunTheirFinallyBlocks(bool byDisablingOwner)
    {
        var (host, w) = Single<Waiter>();
        host.Step();
        var r = w.StartRoutine(w.Guarded());
        // The routine is now suspended inside its try block, so stopping it has a finally block to
        // run.
        host.Step();
        if (byDisablingOwner) w.Object.SetActive(false);
        else r.Stop();
        host.Step();
        // The exact list shows that the finally block ran once and that the wait was never
        // completed.
        Assert.Equal(new[] { "cleaned up" }, w.Marks);
    }

    [Fact]
    public void Routines_StopWhenOwnerIsDisabled()
    {
        var (host, w) = Single<Waiter>();
        host.Step();
        // The wait is only 6 frames long, so a routine that survived the disabling would leave its
        // mark within the 30 frames after reactivation.
        var r = w.StartRoutine(w.GameSeconds(0.1f));
        w.Object.SetActive(false);
        host.Step(30);
        w.Object.SetActive(true);
        host.Step(30);
        // A stopped routine counts as done although it never reached its end.
        Assert.True(r.IsDone);
        Assert.Empty(w.Marks);
    }
}
