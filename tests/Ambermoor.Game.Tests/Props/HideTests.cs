using System.Numerics;

namespace Ambermoor.Game.Tests.Props;

public sealed class HideTests
{
    private readonly HeadlessHost host = new(new RuntimeOptions { Seed = 3 });
    private SceneObject figure = null!;
    private SceneObject cameraVolume = null!;

    public HideTests()
    {
        // One fixed step a frame, so frames and trigger contacts line up.
        host.FrameDelta = 0.02;
        host.Build(() =>
        {
            figure = new SceneObject("Figure");
            var sense = new SceneObject("Sense");
            sense.Add<BoxCollider>(c => { c.IsTrigger = true; c.IgnoreRays = true; });
            sense.Add<hide>(h => h.hidden = figure);
            cameraVolume = new SceneObject("Camera Volume", active: false) { Tag = Tags.Camera };
            cameraVolume.Transform.Position = new Vector3(0.5f, 0, 0);
            cameraVolume.Add<BoxCollider>(c => { c.IsTrigger = true; c.IgnoreRays = true; c.Size = new Vector3(3f); });
        });
        host.Step();
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(30, false)]
    public void WatchedFigure_IsGoneOnTheEighthFrame(int framesWatched, bool stillShown)
    {
        cameraVolume.SetActive(true);

        host.Step(framesWatched);

        Assert.Equal(stillShown, figure.ActiveSelf);
    }

    [Fact]
    public void OtherVolumes_DoNotCountAsACamera()
    {
        cameraVolume.Tag = Tags.Light;
        cameraVolume.SetActive(true);

        host.Step(20);

        Assert.True(figure.ActiveSelf);
    }

    [Fact]
    public void LookingAway_BringsTheFigureBack_OnlyWhenTheDrawIsNine()
    {
        host.Runtime.SceneryRandom.Reseed(11);
        var twin = new RandomSource(11);
        int back = 0, stayedAway = 0;
        for (int look = 0; look < 60; look++)
        {
            figure.SetActive(false);
            cameraVolume.SetActive(true);
            host.Step(3);
            cameraVolume.SetActive(false);
            host.Step(2);

            bool expected = twin.Range(0, 10) == 9;
            Assert.Equal(expected, figure.ActiveSelf);
            if (expected) back++;
            else stayedAway++;
        }
        Assert.True(back > 0 && stayedAway > 0, $"{back} returns and {stayedAway} absences: the draws did not test both ways");
    }

    [Fact]
    public void CameraGaze_ReachesTheFigureOnlyAfterItsDelay_EachTimeItsViewShows()
    {
        SceneObject view = null!;
        host.Build(() =>
        {
            view = new SceneObject("View", active: false);
            var gaze = new SceneObject("Gaze", view.Transform) { Tag = Tags.Camera };
            gaze.Add<BoxCollider>(c => { c.IsTrigger = true; c.IgnoreRays = true; c.Size = new Vector3(0.2f); });
            gaze.Add<CameraGaze>(g => { g.rest = new Vector3(0, 0, 10); g.target = Vector3.Zero; g.delay = 0.3f; });
        });

        for (int look = 0; look < 2; look++)
        {
            figure.SetActive(true);
            view.SetActive(true);
            host.Step(20); // 0.4 s: still on its way, then in place for less than eight frames
            Assert.True(figure.ActiveSelf);
            host.Step(8);
            Assert.False(figure.ActiveSelf);
            view.SetActive(false);
            host.Step(2);
        }
    }
}
