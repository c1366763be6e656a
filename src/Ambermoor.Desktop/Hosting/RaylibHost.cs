using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// The game in a window: input in, the engine frames real time owes (see <see cref="FramePacer"/>),
/// then the 3D view and the interface of the latest one out.
/// </summary>
public sealed class RaylibHost
{
    public const string NoDisplayMessage = "No display found: run under a desktop session or xvfb-run, or use --headless.";

    private readonly GameSession session;
    private readonly RaylibAudioOutput audio;
    private readonly IMouseButtonHook mouse = GlfwMouseButtonHook.Instance;
    private readonly ScreenshotKeyHook screenshotKey = ScreenshotKeyHook.Instance;
    private readonly RaylibInput input;
    private readonly FrameTimes frameTimes = new();
    private readonly FpsOverlay fps = new();
    private readonly RenderScaler scaler = new();
    private string? screenshotThisFrame;
    // The player pressed F12 for it, so the outcome is said on screen (after the picture is taken).
    private bool announceShot;
    private ScreenBox? windowed;
    private SceneRenderer? replayScene;

    private RaylibHost(GameSession session, RaylibAudioOutput audio)
    {
        this.session = session;
        this.audio = audio;
        input = new RaylibInput(mouse);
        session.Screenshot = path => screenshotThisFrame = path;
    }

    /// <summary>Above every size but the largest the font library rasterises, so the title's font is the one started ahead.</summary>
    private const float TitleAheadPixels = 100f;

    /// <summary>Drawing is capped here when the screen's refresh rate is unknown.</summary>
    private const int FallbackRefreshRate = 60;

    /// <summary>Windows and macOS always have their own display; on X11 and Wayland systems a server must answer.</summary>
    public static bool DisplayAvailable() => !DisplayProbe.Needed || DisplayProbe.Available();

    public static int Run(GameStartup startup, RaylibAudioOutput audio, Script? script)
    {
        var runtime = new Runtime(startup.RuntimeOptions);
        // The first scene is built on a thread of its own while the window opens and the surface pictures are
        // painted, none waiting for the others; raylib's lines wait meanwhile, as the log is the builder's.
        RaylibTrace.RouteTo(runtime.Log, holding: true);
        var size = WindowPlacement.Size(runtime.Store, startup.Options);
        var building = Task.Factory.StartNew(() =>
        {
            runtime.MakeCurrent();
            return new GameSession(startup, runtime, script);
        }, TaskCreationOptions.LongRunning);
        SurfacePictures.PaintAhead();
        // The first screens' title (loading and menu) is in the display face, at its largest size in a window of 1280x720 or more: the slowest font to make.
        FontLibrary.RasteriseAhead(TypeFace.Display, TitleAheadPixels);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.Width, size.Height, runtime.Platform.ProductName);
        var session = building.GetAwaiter().GetResult();
        runtime.MakeCurrent();
        RaylibTrace.HandOn();
        if (!Raylib.IsWindowReady()) throw new StartupException(NoDisplayMessage);
        var host = new RaylibHost(session, audio);
        return host.Loop(size);
    }

    private int Loop((int Width, int Height) size)
    {
        var runtime = session.Runtime;
        var options = session.Options;
        if (WindowPlacement.Place(runtime.Store, size, Monitors()) is var (x, y)) Raylib.SetWindowPosition(x, y);
        WindowIcon.Apply(runtime.Log);
        mouse.Install().Log(runtime.Log);
        screenshotKey.Install().Log(runtime.Log);
        // Escape belongs to the game, not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(CommandLineOptions.MinWidth, CommandLineOptions.MinHeight);
        // Game time follows real time whatever the frame rate, so drawing is only capped to spare
        // the machine: at the screen's refresh rate unless --max-fps says otherwise (0: uncapped).
        Raylib.SetTargetFPS(options.MaxFps ?? RefreshRate());
        var display = DisplaySettings.Of(runtime);
        // --fullscreen and --show-fps are for this run only; the stored settings are left as they are.
        if (options.Fullscreen) display.Fullscreen = true;
        if (options.ShowFps) display.ShowFrameRate = true;
        audio.Open(runtime.Log, options.Mute);

        try
        {
            using var scene = new SceneRenderer(runtime.Log);
            using var picture = new FootagePass(runtime.Log);
            using var ui = new UiRenderer(runtime.Log);
            using var dialogPanel = new AlertDialogPanel(runtime.Log, mouse);
            var dialogs = AlertDialogQueue.Of(runtime);
            var pad = new RaylibPad(runtime.Log);
            var clock = Stopwatch.StartNew();
            var pacer = new FramePacer(session, () => clock.Elapsed.TotalSeconds);
            double frameStart = clock.Elapsed.TotalSeconds;
            while (!session.Done && !Raylib.WindowShouldClose())
            {
                var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                // An open dialog takes every tap and key; the game sees none of them.
                // A replay's inputs are the recorded ones, its dialogs' answers too.
                if (session.Replaying || dialogPanel.Update(runtime, pad, dialogs, screen)) input.FeedNothing(runtime);
                else
                {
                    input.Feed(runtime);
                    pad.Feed(runtime);
                }
                runtime.Ui.ScreenSize = screen;
                var view = runtime.Ui.ViewRect;
                runtime.Render.Aspect = view.Height > 0 ? view.Width / view.Height : 1f;
                pacer.RunDue();
                audio.Update();
                Shortcuts();
                FollowFullscreen(display.Fullscreen);
                display.WindowFocused = Raylib.IsWindowFocused();
                NoteWindowedBox();

                Raylib.BeginDrawing();
                picture.Draw(runtime, SceneFor(runtime, scene), scaler.Percent(display.RenderScale), display.Gamma);
                ui.Draw(runtime);
                dialogPanel.Draw(dialogs, screen, runtime.Ui.GameArea);
                if (display.ShowFrameRate) fps.Draw();
                if (options.ScreenshotFile is { } last && (session.Done || Raylib.WindowShouldClose())) screenshotThisFrame = last;
                if (screenshotThisFrame is not null) Capture(screenshotThisFrame);
                if (display.RenderScale == DisplaySettings.AutoScale) NoteDrawTime(runtime, clock.Elapsed.TotalSeconds - frameStart, clock);
                Raylib.EndDrawing();

                double frameEnd = clock.Elapsed.TotalSeconds;
                frameTimes.Add(frameEnd - frameStart);
                fps.Add(frameEnd - frameStart);
                frameStart = frameEnd;
                // Once the first menu is up, the rest of the game's sounds are made while the player looks at it.
                GameSounds.MakeAhead();
            }
        }
        finally
        {
            replayScene?.Dispose();
            // Progress is saved and the window closed even when drawing fails.
            ReportFrameTimes(runtime.Log);
            if (windowed is { } box) WindowPlacement.Remember(runtime.Store, box);
            session.Finish();
            Raylib.CloseWindow();
        }
        return session.ExitCode;
    }

    /// <summary>
    /// The renderer of this frame's picture: a replay shown instead of the game's own scene gets one
    /// of its own, let go with everything it put on the GPU when the replay ends.
    /// </summary>
    private SceneRenderer SceneFor(Runtime runtime, SceneRenderer own)
    {
        if (runtime.Render.ShownInstead is not null) return replayScene ??= new SceneRenderer(runtime.Log);
        replayScene?.Dispose();
        replayScene = null;
        return own;
    }

    /// <summary>
    /// Auto's measure: the frame's work up to the moment its pixels are drawn, without the wait for
    /// the frame cap, which would make every capped frame look as slow as the cap.
    /// </summary>
    private void NoteDrawTime(Runtime runtime, double issued, Stopwatch clock)
    {
        double before = clock.Elapsed.TotalSeconds;
        GpuQueue.Finish();
        double now = clock.Elapsed.TotalSeconds;
        scaler.Note(issued + (now - before), now, hold: runtime.Render.ShownLook is { Style: ViewStyle.Shock });
    }

    private static List<ScreenBox> Monitors()
    {
        var monitors = new List<ScreenBox>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenBox((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>Keeps the window's place and size while it is a window, so fullscreen or a minimised exit remembers the window as it was.</summary>
    private void NoteWindowedBox()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        windowed = new ScreenBox((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static int RefreshRate()
    {
        int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return hz > 0 ? hz : FallbackRefreshRate;
    }

    private void ReportFrameTimes(Logger log)
    {
        if (frameTimes.Count == 0) return;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Drew {frameTimes.Count} frames: median {frameTimes.Median:F1} ms, 99th percentile {frameTimes.P99:F1} ms."));
    }

    /// <summary>
    /// Fullscreen is a borderless window the size of the monitor, so the picture and the interface
    /// fill the screen at its own resolution (a mode switch would keep the window's old size);
    /// leaving it puts the window back where and as big as it was.
    /// </summary>
    private static void FollowFullscreen(bool fullscreen)
    {
        if (fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    private void Shortcuts()
    {
        // Kept like the settings screen's switch, so the next run opens the same way.
        if (Pressed(KeyboardKey.F11, Key.F11)) GameSettings.ToggleFullscreen();
        if (!screenshotKey.TakePress() && !Pressed(KeyboardKey.F12, Key.F12)) return;
        if (session.DataDir is { } dir)
        {
            screenshotThisFrame = Path.Combine(dir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            announceShot = true;
            return;
        }
        session.Runtime.Log.Warning("No screenshot: there is no data directory to save it in.");
        Toast.Show(session.Runtime, Texts.Get("notice.screenshot_nowhere"));
    }

    // A quick tap comes up again before raylib compares the key's states, so its queue of presses is asked too.
    private bool Pressed(KeyboardKey raylibKey, Key key) => Raylib.IsKeyPressed(raylibKey) | input.TakeTap(key);

    private void Capture(string path)
    {
        screenshotThisFrame = null;
        session.PictureDue = false;
        bool announce = announceShot;
        announceShot = false;
        string? problem;
        try
        {
            ScreenCapture.Save(path);
            problem = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { problem = ex.Message; }
        if (announce) Toast.Show(session.Runtime, problem is null ? Texts.Format("notice.screenshot", Path.GetFileName(path)) : Texts.Get("notice.screenshot_failed"));
        if (problem is null) session.Runtime.Log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
        // Only the picture asked for on the command line decides the exit code; F12 and script shots just say so.
        else if (path == session.Options.ScreenshotFile) session.OutputNotWritten("screenshot", path, problem);
        else session.Runtime.Log.Error($"Could not write the screenshot to '{path}': {problem}");
    }
}
