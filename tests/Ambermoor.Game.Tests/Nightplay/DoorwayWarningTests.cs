using System.Collections.Concurrent;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>
/// Nothing gets into the office unannounced: on seeded nights with a guard who only stares at the
/// doorways, whatever gets in has stood in sight in a lit doorway long enough for a person to answer.
/// </summary>
public sealed class DoorwayWarningTests
{
    private static readonly int[] Seeds = { 1, 2, 3 };

    [Theory]
    [InlineData(1, LossCause.Foxy, 4f)]
    [InlineData(1, LossCause.Bear, 4f)]
    [InlineData(1, LossCause.Hare, 4f)]
    [InlineData(1, LossCause.Chiken, 4f)]
    [InlineData(5, LossCause.Foxy, 2.5f)]
    [InlineData(5, LossCause.Hare, 2.5f)]
    [InlineData(5, LossCause.Chiken, 2.5f)]
    public void APerformer_StandsInALitDoorwayBeforeItCanGetIn(int night, LossCause performer, float leastSeconds)
    {
        var warnings = new ConcurrentBag<(float Seconds, LossCause Intruder)?>();
        Parallel.ForEach(Seeds, seed => warnings.Add(DoorwayWatch.Measure(seed, night, performer)));

        Assert.All(warnings, w =>
        {
            Assert.NotNull(w);
            Assert.Equal(performer, w.Value.Intruder);
            Assert.True(w.Value.Seconds >= leastSeconds, $"{performer} got in after {w.Value.Seconds:F1} s in sight on night {night}");
        });
    }

    [Fact]
    public void TheWanderer_HoldsStillInTheDoorwayWhileTheDeskWatchesIt()
    {
        var watches = new ConcurrentBag<DoorwayWatch>();
        Parallel.For(1, 7, seed => watches.Add(DoorwayWatch.Watch(seed, ControlCam.LastNight, LossCause.Wanderer)));

        // Its own wandering brings it into a doorway at night 5's pace on some of the nights, and none lets it in.
        Assert.Contains(watches, w => w.WandererCameIntoSight);
        Assert.All(watches, w => Assert.Null(w.Warning));
    }
}
