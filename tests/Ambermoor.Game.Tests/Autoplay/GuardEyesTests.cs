using System.Numerics;

namespace Ambermoor.Game.Tests.Autoplay;

/// <summary>What an automatic guard makes out on screen, checked in the real building.</summary>
public sealed class GuardEyesTests
{
    private const int Office = CameraViews.Office, WestHallCamera = CameraViews.WestHall;

    [Theory]
    // From the desk: a performer in the left doorway, in the west hall's end, and one hugging the
    // hall wall beside the doorway, where the office wall hides it.
    [InlineData(Office, 2.5f, -24.0f, true)]
    [InlineData(Office, 2.8f, -22.0f, true)]
    [InlineData(Office, 4.7f, -24.3f, false)]
    // The dining hall lies beyond the fog from the office.
    [InlineData(Office, 0f, -6f, false)]
    // The west hall's own camera sees down the hall, but not into the kitchen beside it.
    [InlineData(WestHallCamera, 3f, -18f, true)]
    [InlineData(WestHallCamera, 12f, -6f, false)]
    public void APerformerIsSeenOnlyInThePictureAndInTheClear(int view, float x, float z, bool seen)
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        var cc = run.Cc;
        if (view != Office) cc.Cam(view);
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        var hare = run.Performer(BotModel.Hare);
        hare.Object.SetActive(true);
        hare.GetComponent<NavAgent>()!.Warp(new Vector3(x, 0f, z));

        var eyes = new GuardEyes();
        eyes.Look(cc);

        Assert.Equal(seen, eyes.Seen.Any(s => s.Figure == hare.Object));
    }

    [Fact]
    public void AFigureAtTheLens_IsACloseUp()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Cc.Cam(0);
        run.Cc.ActiveCamera!.ActivateOnCameraBot(BotModel.Foxy);

        var eyes = new GuardEyes();
        eyes.Look(run.Cc);

        Assert.Contains(eyes.Seen, s => s.CloseUp);
    }
}
