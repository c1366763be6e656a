using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Hosting;

/// <summary>The game in a window: input in, one engine frame, the 3D view and the interface out.</summary>
public sealed class RaylibHost
{
    public const string NoDisplayMessage = "No display found: run under a desktop session or xvfb-run, or use --headless.";

    private readonly GameSession session;
    private readonly RaylibAudioOutput audio;
    private readonly RaylibInput input = new();
    private string? screenshotThisFrame;

    private RaylibHost(GameSession session, RaylibAudioOutput audio)
    {
        this.session = session;
        this.audio = audio;
        session.Screenshot = path => screenshotThisFrame = path;
    }

    private const int FramesPerSecond = 60;

    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static int Run(GameStartup startup, RaylibAudioOutput audio, Script? script)
    {
        var runtime = new Runtime(startup.RuntimeOptions);
        var host = new RaylibHost(new GameSession(startup, runtime, script), audio);
        return host.Loop();
    }

    private int Loop()
    {
        var runtime = session.Runtime;
        var options = session.Options;
        // Raylib's own chatter stays out of the console unless something is wrong.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, runtime.Platform.ProductName);
        if (!Raylib.IsWindowReady()) throw new StartupException(NoDisplayMessage);
        // Escape belongs to the game, not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(CommandLineParser.MinWidth, CommandLineParser.MinHeight);
        // The night counts rendered frames (drain ticks, patrol picks, spawner checks), so the game
        // runs at a steady 60 frames of 1/60 s whatever the screen's refresh rate.
        Raylib.SetTargetFPS(FramesPerSecond);
        if (options.Fullscreen) Raylib.ToggleFullscreen();
        audio.Open(runtime.Log, options.Mute);

        try
        {
            using var scene = new SceneRenderer(runtime.Log);
            using var ui = new UiRenderer(runtime.Log);
            using var dialogPanel = new AlertDialogPanel(runtime.Log);
            var dialogs = AlertDialogQueue.Of(runtime);
            while (!session.Done && !Raylib.WindowShouldClose())
            {
                session.BeforeFrame();
                if (session.Done) break;
                var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                // An open dialog takes every tap and key; the game sees none of them.
                if (dialogPanel.Update(dialogs, screen)) RaylibInput.FeedNothing(runtime);
                else input.Feed(runtime);
                runtime.Ui.ScreenSize = screen;
                runtime.Render.Aspect = screen.Y > 0 ? screen.X / screen.Y : 1f;
                runtime.Frame(1.0 / FramesPerSecond);
                audio.Update();
                Shortcuts();

                Raylib.BeginDrawing();
                scene.Draw(runtime);
                ui.Draw(runtime);
                dialogPanel.Draw(dialogs, screen);
                if (options.ScreenshotFile is { } last && (session.Done || Raylib.WindowShouldClose())) screenshotThisFrame = last;
                if (screenshotThisFrame is not null) Capture(screenshotThisFrame);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            // Progress is saved and the window closed even when drawing fails.
            session.Finish();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private void Shortcuts()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
            screenshotThisFrame = Path.Combine(session.DataDir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png");
    }

    private void Capture(string path)
    {
        screenshotThisFrame = null;
        var log = session.Runtime.Log;
        try
        {
            if (ScreenCapture.Save(path)) log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
            else log.Error($"Could not write the screenshot {path}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the screenshot {path}: {ex.Message}");
        }
    }
}
