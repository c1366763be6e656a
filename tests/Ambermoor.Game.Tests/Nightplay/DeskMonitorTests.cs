/*
 * Checks what the guard's desk shows: which camera feeds the monitor, and whether the ceiling lamp
 * fits in the desk's picture. The monitor tests switch views with Cam, step the host and compare
 * the screen's Source with the very Camera object that Lens finds under that view. The lamp test
 * needs no running night, since it works from the opened scene's geometry alone.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The desk monitor shows the feed of the last camera the guard watched.</summary>
public sealed class DeskMonitorTests
{
    private static FeedScreen Screen() => Scenes.Find(PropsBuilder.MonitorScreen)!.GetComponent<FeedScreen>()!;

    private static Camera Lens(NightRun run, int view) => run.Cc.cam[view].Transform.GetChild(0).Object.GetComponent<Camera>()!;

    [Fact]
    public void TheMonitor_ShowsTheFirstCamera_UntilAnotherIsWatched_AndKeepsItBackAtTheDesk()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        Assert.Same(Lens(run, 0), Screen().Source);

        run.Cc.Cam(4);
        run.Host.Step();
        Assert.Same(Lens(run, 4), Screen().Source);

        // The office is itself a view switched to with Cam, yet it must not replace the feed of
        // camera 4.
        run.Cc.Cam(run.Cc.OfficeView);
        run.Host.Step(5);
        Assert.Same(Lens(run, 4), Screen().Source);
        Assert.True(Scenes.Find(PropsBuilder.MonitorScreen)!.GetComponent<MeshRenderer>()!.IsVisible, "the guard sees the monitor from the desk");
    }

    [Fact]
    public void TheJumpscareView_DoesNotRetuneTheMonitor()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Cc.Cam(2);
        run.Host.Step();
        run.Cc.Cam(run.Cc.JumpscareView);
        run.Host.Step();

        Assert.Same(Lens(run, 2), Screen().Source);
    }
}

/// <summary>What the guard sees from the desk.</summary>
public sealed class OfficeViewTests
{
    [Fact]
    public void TheCeilingLamp_HangsWholeInTheDesksPicture()
    {
        var run = new NightRun().OpenNight();
        var lens = run.Cc.cam[run.Cc.OfficeView].Transform.GetChild(0).Object.GetComponent<Camera>()!;
        var sight = lens.Frustum(16f / 9f);
        var lamp = Scenes.Find("Building")!.Transform.FindChild(FloorPlan.Office.Name)!.FindChild("Lamp")!;
        var parts = lamp.SelfAndDescendants().Select(t => t.Object.GetComponent<MeshRenderer>())
            .Where(r => r is not null && r.Object.Name != "Flex").ToList();

        // Without this, an empty list of parts would let the loop below pass with nothing checked.
        Assert.Contains(parts, r => r!.Object.Name == "Bulb");
        foreach (var r in parts)
        {
            var half = r!.WorldSize / 2f;
            var centre = r.Transform.Position;
            for (int corner = 0; corner < 8; corner++)
            {
                // The corner number picks a sign for each axis: corner 5 is odd, so +X; 5 / 2 % 2
                // is 0, so -Y; 5 / 4 is 1, so +Z.
                var point = centre + new System.Numerics.Vector3(corner % 2 == 0 ? -half.X : half.X, corner / 2 % 2 == 0 ? -half.Y : half.Y, corner / 4 == 0 ? -half.Z : half.Z);
                Assert.True(sight.Intersects(point, 0f), $"{r.Object.Name} reaches out of the picture at {point}");
            }
        }
    }
}
