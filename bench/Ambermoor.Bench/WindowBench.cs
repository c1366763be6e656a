using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Bench;

/// <summary>
/// Frame times of every view of the game, drawn uncapped in a 1280x720 window by the game's own
/// renderers (the scene through its picture pass, then the interface), one engine frame per drawn frame, beside a bare raylib loop (clear and one line of
/// text) measured first in the same window as the baseline.
/// </summary>
public static class WindowBench
{
    public const int DefaultFrames = 240;
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    private const int WarmUpFrames = 20;

    /// <param name="Tick">Run before each frame of the view: what moves in it.</param>
    private sealed record View(string Name, Action<Runtime> Show, Action? Tick = null);

    /// <summary>
    /// Measures the views named in <paramref name="only"/> (their picture names: office, camera-2,
    /// office-lit), or all of them when it is empty; the others are still shown, briefly, so each
    /// measured view starts from the state it has in a whole run.
    /// </summary>
    /// <param name="size">The window's size.</param>
    /// <param name="scale">The render scale setting: a percentage, or <see cref="DisplaySettings.AutoScale"/> to let it choose as the game does.</param>
    public static int Run(int frames, string? pictures, IReadOnlyCollection<string> only, (int Width, int Height) size, int scale)
    {
        var (Width, Height) = size;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "Ambermoor frame times");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window: run under a desktop session or xvfb-run.");
            return 2;
        }
        Raylib.SetTargetFPS(0);
        try
        {
            var bare = Measure(frames, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawText("Ambermoor", 20, 20, 20, Color.RayWhite);
                Raylib.EndDrawing();
            });
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Window {Width}x{Height}, uncapped, 3D at {(scale == DisplaySettings.AutoScale ? "Auto" : scale + "%")}, {frames} frames a view after {WarmUpFrames} to warm up"));
            Console.WriteLine($"{"view",-16} {"fps",7} {"median ms",10} {"p99 ms",8} {"median vs bare",15} {"cpu ms/frame",12} {"vs bare",9} {"3D issue ms",11} {"scale",5} {"draws",6} {"vertices",9}");
            Row("bare loop", bare, bare, 0, 100, default);

            var runtime = new Runtime(new RuntimeOptions { Seed = 1, Store = new MemoryStore() });
            GameScenes.AddTo(runtime.Scenes);
            using var scene = new SceneRenderer(runtime.Log);
            using var picture = new FootagePass(runtime.Log);
            using var ui = new UiRenderer(runtime.Log);
            string? shot = null;
            Action? tick = null;
            var scaler = new RenderScaler();
            var clock = Stopwatch.StartNew();
            int Percent() => scaler.Percent(scale);
            void Frame()
            {
                double start = clock.Elapsed.TotalSeconds;
                tick?.Invoke();
                runtime.Ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                runtime.Render.Aspect = (float)Raylib.GetScreenWidth() / Raylib.GetScreenHeight();
                runtime.Frame(1.0 / 60.0);
                Raylib.BeginDrawing();
                double issueStart = ThreadClock.Seconds();
                picture.Draw(runtime, scene, Percent(), DisplaySettings.Of(runtime).Gamma);
                issued += ThreadClock.Seconds() - issueStart;
                ui.Draw(runtime);
                if (shot is not null) Save(shot);
                shot = null;
                if (scale == DisplaySettings.AutoScale)
                {
                    GpuQueue.Finish();
                    double now = clock.Elapsed.TotalSeconds;
                    scaler.Note(now - start, now, hold: runtime.Render.ShownLook is { Style: ViewStyle.Shock });
                }
                Raylib.EndDrawing();
            }
            var feeds = new Dictionary<string, byte[]>();
            // The 3D view alone, drawn again over the frame just shown (nothing moves), and read back.
            T SceneOnly<T>(Func<T> read)
            {
                Raylib.BeginDrawing();
                picture.Draw(runtime, scene, Percent(), DisplaySettings.Of(runtime).Gamma);
                var value = read();
                Raylib.EndDrawing();
                return value;
            }
            foreach (var view in Views(runtime))
            {
                view.Show(runtime);
                tick = view.Tick;
                string file = FileName(view.Name);
                if (only.Count > 0 && !only.Contains(file))
                {
                    for (int i = 0; i < WarmUpFrames; i++) Frame();
                    continue;
                }
                issued = 0;
                long draws = scene.DrawsIssued, vertices = scene.VerticesIssued;
                var figures = Measure(frames, Frame);
                int measured = frames + WarmUpFrames;
                var load = new Load((double)(scene.DrawsIssued - draws) / measured, (double)(scene.VerticesIssued - vertices) / measured);
                Row(view.Name, figures, bare, issued * 1000.0 / measured, Percent(), load);
                if (view.Name.StartsWith("camera ", StringComparison.Ordinal)) feeds[view.Name] = Pictures.Mean(LikenessFrames, () =>
                {
                    Frame();
                    return SceneOnly(Pictures.Thumb);
                });
                if (pictures is null) continue;
                Directory.CreateDirectory(pictures);
                shot = Path.Combine(pictures, file + ".png");
                Frame();
            }
            Likeness(feeds);
            if (only.Count == 0 || only.Contains("door-left") || only.Contains("door-right")) DoorContrast.Run(Scenes.FindOfType<ControlCam>()!, Frame, SceneOnly,
                    pictures is null ? null : name => { shot = Path.Combine(pictures, name + ".png"); Frame(); });
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// Two cameras' pictures closer than this (levels of 255, shrunk and mirrored as <see cref="Pictures.Apart"/> says) look alike at a
    /// glance: the two halls, mirror images of one another, were 2.6 apart, and the kitchen and the workshop, framed alike, 8.7.
    /// </summary>
    private const float NearlyAlike = 10f;
    /// <summary>Pictures of a view averaged for the comparison, so a lamp's flicker in one frame does not decide it.</summary>
    private const int LikenessFrames = 8;

    /// <summary>How far apart every two cameras' pictures of the empty building are, the 3D view alone.</summary>
    private static void Likeness(Dictionary<string, byte[]> feeds)
    {
        if (feeds.Count < 2) return;
        var names = feeds.Keys.ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"How far apart the cameras look: mean difference of {Pictures.ThumbWidth}x{Pictures.ThumbHeight} pictures, levels of 255, the smaller of straight and mirrored; under {NearlyAlike} is nearly alike"));
        Console.WriteLine($"{"",-9}" + string.Concat(names.Skip(1).Select(n => $"{n.Replace("camera ", "cam "),7}")));
        float least = float.MaxValue;
        for (int i = 0; i < names.Count - 1; i++)
        {
            var row = new System.Text.StringBuilder($"{names[i].Replace("camera ", "cam "),-9}");
            for (int j = 1; j < names.Count; j++)
            {
                if (j <= i)
                {
                    row.Append(' ', 7);
                    continue;
                }
                float apart = Pictures.Apart(feeds[names[i]], feeds[names[j]]);
                least = MathF.Min(least, apart);
                row.Append(string.Create(CultureInfo.InvariantCulture, $"{apart,7:F1}"));
            }
            Console.WriteLine(row);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"closest pair {least:F1}: {(least >= NearlyAlike ? "no two cameras look alike" : "TWO CAMERAS LOOK ALIKE")}"));
    }

    /// <summary>The views in the order a player meets them; each one is set up from the one before.</summary>
    private static IEnumerable<View> Views(Runtime runtime)
    {
        ControlCam Cc() => Scenes.FindOfType<ControlCam>()!;
        void Click(string button) => runtime.Ui.ClickButton(runtime.Ui.FindButton(button));
        yield return new View("loading", r =>
        {
            r.LoadSceneNow(SceneNames.Loading);
            r.Frame(1.0 / 60.0);
            // The bar stays on screen for the whole measurement.
            foreach (var bar in r.Objects.FindAllOfType<FakeLoading>()) bar.FakeLoadingTime = 1e6f;
        });
        yield return new View("menu", r => r.LoadSceneNow(SceneNames.Menu));
        yield return new View("level select", _ => Click(MenuButtons.LevelSelect));
        yield return new View("night start", r =>
        {
            r.LoadSceneNow(SceneNames.Night);
            r.Frame(1.0 / 60.0);
            // Nobody is let out, so every view shows the same building all through.
            foreach (var spawner in Cc().botspawn) spawner?.SetActive(false);
        });
        yield return new View("office", _ => Click(NightButtons.Start));
        int securityViews = Cc().OfficeView;
        for (int i = 0; i < securityViews; i++)
        {
            int view = i;
            yield return new View($"camera {i + 1}", _ => Cc().Cam(view));
        }
        // The performers on show: asleep on the stage, one walking the west hall, one leaning into each doorway.
        yield return new View("cast on stage", _ =>
        {
            foreach (var performer in Cc().enemy) Cast.Hold(performer, Cast.OnStage(performer));
            Cc().Cam(0);
        });
        var walker = Cc().enemy[1];
        yield return new View("cast in hall", _ =>
        {
            Cast.HideAll(Cc());
            Cast.Hold(walker, Cast.HallStart);
            Cc().Cam(4);
        }, () => Cast.Walk(walker));
        yield return new View("door left", _ =>
        {
            Cast.HideAll(Cc());
            Cast.Hold(Cc().enemy[1], Cast.LeftDoorway);
            Cc().Cam(Cc().OfficeView);
        });
        yield return new View("door right", _ =>
        {
            Cast.HideAll(Cc());
            Cast.Hold(Cc().enemy[0], Cast.RightDoorway);
        });
        yield return new View("office, lit", _ =>
        {
            Cast.HideAll(Cc());
            Cc().Cam(Cc().OfficeView);
            Cc().light();
        });
        yield return new View("pause", _ => Click(NightButtons.Pause));
        yield return new View("jumpscare", _ =>
        {
            Click(NightButtons.Resume);
            Cc().Cam(Cc().JumpscareView);
        });
        // Each performer's own head, the lose screen kept off it.
        foreach (var model in new[] { BotModel.Hare, BotModel.Foxy, BotModel.Chiken })
            yield return new View($"jumpscare {model.ToString().ToLowerInvariant()}", _ =>
            {
                var scare = Scenes.FindOfType<screamer>()!;
                foreach (var head in new[] { scare.BearHead, scare.HareHead, scare.FoxyHead, scare.ChickenHead }) head?.SetActive(false);
                scare.ChooseHead(model);
                scare.ActiveHead?.SetActive(true);
            }, () => Cc().Lose?.SetActive(false));
    }

    private static double issued;

    private static string FileName(string view) => view.Replace(",", "").Replace(' ', '-');

    // Read back before the swap, while the frame is still in the back buffer.
    private static void Save(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>Wall-clock frame times and the processor time they took, all threads (the GL's too).</summary>
    private sealed record Figures(FrameTimes Times, double CpuMilliseconds);

    private readonly record struct Load(double Draws, double Vertices);

    private static Figures Measure(int frames, Action frame)
    {
        for (int i = 0; i < WarmUpFrames; i++) frame();
        var times = new FrameTimes();
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int i = 0; i < frames; i++)
        {
            frame();
            double now = clock.Elapsed.TotalSeconds;
            times.Add(now - last);
            last = now;
        }
        process.Refresh();
        return new Figures(times, (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames);
    }

    /// <param name="issueMs">Processor time a frame the main thread spent issuing the 3D view's draws (the GL's fill threads not counted).</param>
    /// <param name="percent">The render scale the view ended at.</param>
    /// <param name="load">Draws and vertices the 3D view (its feeds' pictures included) handed to the GL a frame, on average.</param>
    private static void Row(string name, Figures f, Figures bare, double issueMs, int percent, Load load)
    {
        var t = f.Times;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-16} {1000.0 / t.Mean,7:F0} {t.Median,10:F2} {t.P99,8:F2} {t.Median / bare.Times.Median,14:F1}x {f.CpuMilliseconds,11:F2} {f.CpuMilliseconds / bare.CpuMilliseconds,9:F1}x {issueMs,11:F2} {percent,4}% {load.Draws,6:F0} {load.Vertices,9:F0}"));
    }
}
