/*
 * Checks when a behaviour added in the middle of a frame gets its callbacks. A Spawner adds one
 * Probe from a chosen moment of frame 2, and the Probe writes each callback down with the frame
 * number it came in. The expected strings therefore show both the order of the calls and the frame
 * boundary between them.
 */
namespace Ambermoor.Engine.Tests.Core;

/// <summary>A behaviour added while a frame runs waits for the next set-up point, so set-up always comes before its first step, update or late update.</summary>
public sealed class AddedMidFrameTests
{
    private sealed class Probe : Behaviour, IFixedStep, IFrameUpdate, ILateUpdate
    {
        public List<string> Calls { get; } = new();
        private void Mark(string call) => Calls.Add($"{call} {Clock.FrameCount}");
        protected internal override void OnCreated() => Mark("create");
        protected internal override void OnEnabled() => Mark("enable");
        protected internal override void SetUp() => Mark("setup");
        public void FixedStep() => Mark("fixed");
        public void FrameUpdate() => Mark("update");
        public void LateUpdate() => Mark("late");
    }

    /// <summary>Adds one probe on frame 2, from the callback named by <see cref="When"/>.</summary>
    private sealed class Spawner : Behaviour, IFixedStep, IFrameUpdate, ILateUpdate
    {
        public string When = "";
        public Probe? Added;

        private void Spawn(string moment)
        {
            // The null check limits the spawner to one probe, even if its callback runs several
            // times in frame 2.
            if (Added is null && moment == When && Clock.FrameCount == 2)
                Added = new SceneObject("added").AddComponent<Probe>();
        }

        protected internal override void SetUp() => StartRoutine(EveryFrame());

        private IEnumerator<object?> EveryFrame()
        {
            while (true)
            {
                Spawn("routine");
                yield return Wait.Frame;
            }
        }

        public void FixedStep() => Spawn("fixed step");
        public void FrameUpdate() => Spawn("update");
        public void LateUpdate() => Spawn("late update");
    }

    /// <summary>
    /// Creation and enabling happen at once in all four cases. A set-up point lies between the
    /// fixed steps and the updates, so a probe added in a fixed step is set up and updated in frame
    /// 2 but gets its first fixed step in frame 3. The other three moments come after that point,
    /// so set-up waits for frame 3.
    /// </summary>
    [Theory]
    [InlineData("fixed step", "create 2, enable 2, setup 2, update 2, late 2, fixed 3")]
    [InlineData("update", "create 2, enable 2, setup 3, fixed 3, update 3, late 3")]
    [InlineData("routine", "create 2, enable 2, setup 3, fixed 3, update 3, late 3")]
    [InlineData("late update", "create 2, enable 2, setup 3, fixed 3, update 3, late 3")]
    public void AddedDuring_GetsItsSetUpBeforeAnyOtherCallback(string when, string firstCalls)
    {
        // Equal to the fixed step length, so each frame holds one fixed step and the expected
        // lists stay regular.
        var host = new HeadlessHost { FrameDelta = 0.02 };
        Spawner spawner = null!;
        host.Build(() => spawner = new SceneObject("spawner").Add<Spawner>(s => s.When = when));

        host.Step(4);

        Assert.NotNull(spawner.Added);
        Assert.Equal(firstCalls, string.Join(", ", spawner.Added.Calls.Take(6)));
    }
}
