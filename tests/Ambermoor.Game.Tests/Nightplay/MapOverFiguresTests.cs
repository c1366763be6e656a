using System.Numerics;
using Xunit.Abstractions;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>
/// The camera map over the feeds: through seeded nights, every figure a security camera shows
/// (a performer or the wanderer in its picture with a clear line to the lens, or a figure staring
/// into it) is projected into the picture, and none may lie under the map.
/// </summary>
public sealed class MapOverFiguresTests(ITestOutputHelper output)
{
    /// <summary>A figure's box in the picture: the corners of the box round every part of it.</summary>
    private static ScreenRect? InPicture(Camera camera, SceneObject figure, ScreenRect picture)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in figure.GetComponentsInChildren<MeshRenderer>())
        {
            var centre = part.Transform.LocalToWorld.Translation;
            float r = part.BoundingRadius;
            min = Vector3.Min(min, centre - new Vector3(r));
            max = Vector3.Max(max, centre + new Vector3(r));
        }
        if (min.X > max.X) return null;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            if (camera.ToPicture(p, picture) is not { } at) return null;
            lo = Vector2.Min(lo, at);
            hi = Vector2.Max(hi, at);
        }
        var box = ScreenRect.FromMinMax(Vector2.Max(lo, picture.Min), Vector2.Min(hi, picture.Max));
        return box.Width > 0f && box.Height > 0f ? box : null;
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(800, 600, false)]
    [Trait("Category", "LongRun")]
    public void NoFigureTheShownCameraShows_LiesUnderTheMap(int width, int height, bool withBanner)
    {
        int nights = LongRun.Size(ci: 1, full: 12);
        int looks = 0, figures = 0, covered = 0;
        var worst = new List<string>();
        for (int seed = 1; seed <= nights; seed++)
        {
            // Night 3: every performer is about, and the newcomer tours all seven cameras.
            var keys = new Dictionary<string, int> { [SaveKeys.GameMode] = 2 };
            var run = withBanner ? NightRun.BootThenNight(seed, keys) : new NightRun(seed, keys).OpenNight();
            run.Runtime.Ui.ScreenSize = new(width, height);
            var guard = NightRun.AtTheDesk(new NewcomerGuard());
            for (int frame = 0; frame < 12_000 && !run.Lost && !(run.Runtime.Time.Scale == 0f && run.Cc.timer > 10_000); frame++)
            {
                if (run.Ads?.FullScreenAd is not null) run.Click("AdClose");
                guard(run);
                run.Host.Step();
                int view = run.Cc.activCam;
                if (frame % 5 != 0 || view < 0 || view >= run.Cc.OfficeView) continue;
                // Once the night is lost the guard's interface, map and all, has gone.
                if (Scenes.Find("Map") is not { ActiveInHierarchy: true } mapObject) continue;
                var map = mapObject.GetComponent<UiRect>()!.ScreenRect;
                var picture = run.Runtime.Ui.ViewRect;
                var lens = run.Cc.cam[view].GetComponentInChildren<Camera>()!;
                looks++;
                foreach (var figure in Figures(run, view))
                {
                    if (InPicture(lens, figure, picture) is not { } box) continue;
                    figures++;
                    float under = box.OverlapArea(map) / (box.Width * box.Height);
                    if (under <= 0f) continue;
                    covered++;
                    if (worst.Count < 8) worst.Add($"seed {seed} CAM {view + 1} {figure.Name} {box} {under:P0} under the map {map}");
                }
            }
        }
        LongRun.Report(output, $"Map over figures at {width}x{height}{(withBanner ? " with banner" : "")}: {nights} nights of the newcomer's tours, " +
            $"{looks} looks at a camera, {figures} figures in the picture, {covered} under the map.");
        Assert.True(figures > 0, "no figure was ever in a picture");
        Assert.True(covered == 0, string.Join("\n", worst));
    }

    /// <summary>What camera <paramref name="view"/> shows: its staring figures when up, and the walking ones in its sight.</summary>
    private static IEnumerable<SceneObject> Figures(NightRun run, int view)
    {
        var lens = run.Cc.cam[view].Transform.Position;
        foreach (var figure in run.Cc.cam[view].GetComponentsInChildren<MeshRenderer>().Select(r => r.Object).Where(o => o.Name.EndsWith(" On Camera", StringComparison.Ordinal)).Distinct())
            yield return figure;
        var walkers = run.Performers.Select(p => p.Object).Append(Scenes.FindOfType<Enemy>()!.Object);
        foreach (var walker in walkers)
            if (walker.ActiveInHierarchy && SightLine.Blocker(walker.Transform.Position, lens, skip: walker, aimWhenAtView: false) == ObjectNames.Camera)
                yield return walker;
    }
}
