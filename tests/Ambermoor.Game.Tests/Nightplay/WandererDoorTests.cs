using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The wanderer at the office: the desk's stare holds it in the doorway, a shut door turns it away.</summary>
public sealed class WandererDoorTests
{
    [Theory]
    // The guard on the theatre's camera, far from the office: only a shut door keeps it out.
    [InlineData(false, CameraViews.Theatre, true)]
    [InlineData(true, CameraViews.Theatre, false)]
    // The guard at the desk: it holds still in the doorway while it is looked at.
    [InlineData(false, CameraViews.Office, false)]
    public void TheWandererWalkingAtTheRightDoor_GetsInOnlyWhileItIsOpenAndUnwatched(bool shut, int view, bool lost)
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        if (shut) run.Click(NightButtons.RightDoor);
        run.Host.Step(40);
        if (view != CameraViews.Office) run.Cc.Cam(view);

        var wanderer = Scenes.FindOfType<Enemy>()!;
        // Square in front of the right doorway, walking straight at it, the guard at the desk.
        var start = new Vector3(-2.5f, 1.0f, -22.5f);
        wanderer.Transform.Position = start;
        wanderer.Transform.LookAt(start - Vector3.UnitZ);
        wanderer.distanceP = Vector3.Distance(start, run.Cc.cam[0].Transform.Position);

        run.PlayUntil(() => wanderer.gOver, 600);

        Assert.Equal(lost, wanderer.gOver);
        run.Host.Step();
        Assert.Equal(lost, run.Cc.gameMode == ControlCam.AttackState);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheWanderer_SetsOutUpItsHallAwayFromTheOffice_WhenTheNightStarts(int seed)
    {
        var run = new NightRun(seed).OpenNight();
        var wanderer = Scenes.FindOfType<Enemy>()!;
        var start = wanderer.Transform.Position;
        run.StartNight();
        foreach (var s in run.Spawners) s.Object.SetActive(false);

        run.Host.Step(30);

        // Straight up the hall: a turn at random on its first step would send it anywhere, the office included.
        var now = wanderer.Transform.Position;
        Assert.True(now.Z > start.Z + 0.5f, $"it went from {start} to {now}");
        Assert.Equal(start.X, now.X, 2);
    }

    [Fact]
    public void AShutDoor_PutsItsTurnAwayStripInTheDoorwayUntilItHasOpenedAgain()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        var strip = Scenes.Find("Right Door")!.GetComponent<DoorRig>()!.turnAway!;
        Assert.False(strip.ActiveSelf);

        run.Click(NightButtons.RightDoor);
        run.Host.Step();
        Assert.True(strip.ActiveSelf);

        run.Click(NightButtons.RightDoor);
        run.Host.Step(5);
        Assert.True(strip.ActiveSelf);
        run.Host.Step(60);
        Assert.False(strip.ActiveSelf);
    }
}
