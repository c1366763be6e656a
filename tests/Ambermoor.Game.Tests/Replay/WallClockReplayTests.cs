/*
 * Checks that a replayed night shows the recorded wall clock time and not the time of the machine
 * it is replayed on. Two hosts with the same seed but different local times load the night scene,
 * one under a recorder and one under a ReplayFeed, and ClockOf reads the office clock after one
 * step.
 */
namespace Ambermoor.Game.Tests.Replay;

public sealed class WallClockReplayTests
{
    /// <summary>What the night's wall clock reads one frame in.</summary>
    private static (int, int, int) ClockOf(HeadlessHost host)
    {
        host.Step();
        var clock = host.Runtime.Objects.FindOfType<ClockScript>()!;
        return (clock.hours, clock.mins, clock.secs);
    }

    private static HeadlessHost Host(TimeOnly now)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 3, Platform = new RecordingPlatform { LocalTime = now } });
        GameScenes.AddTo(host.Runtime.Scenes);
        return host;
    }

    [Fact]
    public void A_replay_starts_the_office_clock_at_the_time_the_recorded_night_read()
    {
        var recordedAt = new TimeOnly(23, 15, 7);
        var recorded = Host(recordedAt);
        var recorder = new InputRecorder(recorded.Runtime, NightStateProbe.Instance, RecordedNight.Version, 3, SceneNames.Night);
        recorder.Attach();
        recorded.Runtime.LoadSceneNow(SceneNames.Night);
        Assert.Equal((23, 15, 7), ClockOf(recorded));

        // Replayed the next morning: the system clock reads another time, the office clock the recorded one.
        var replayed = Host(new TimeOnly(9, 40, 0));
        // Built before the scene loads and never stepped, so constructing the feed must be enough
        // to put the recorded time in place.
        _ = new ReplayFeed(replayed.Runtime, recorder.Recording, NightStateProbe.Instance);
        replayed.Runtime.LoadSceneNow(SceneNames.Night);

        Assert.Equal((23, 15, 7), ClockOf(replayed));
        Assert.Contains(recorder.Recording.Inputs, e => e.Kind == InputKind.LocalTime);
    }
}
