using Xunit.Abstractions;
namespace Ambermoor.Game.Tests.Longrun;

/// <summary>
/// Sizes of the long-running checks. The test suite runs them at a CI size of a few seconds;
/// <c>AMBERMOOR_FULL_CHECKS=1</c> runs them at full size (see the README).
/// </summary>
internal static class LongRun
{
    public static bool Full => Environment.GetEnvironmentVariable("AMBERMOOR_FULL_CHECKS") == "1";

    public static int Size(int ci, int full) => Full ? full : ci;

    /// <summary>Writes a figure where the test run shows it, and where a full run's reader looks.</summary>
    public static void Report(ITestOutputHelper output, string line)
    {
        output.WriteLine(line);
        if (Full) Console.WriteLine(line);
    }
}

/// <summary>
/// The whole game on a headless host as the desktop makes it: real build list, house ads and the
/// second network's stand-ins paced as the game's (unless <c>pacing</c> says otherwise), memory
/// store, booted from the start.
/// </summary>
internal sealed class WholeGame
{
    public WholeGame(int seed, AdPacingSettings? pacing = null)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = Store, Platform = Platform });
        AdUnits.Attach(Runtime, pacing);
        Ads = new HouseAdNetwork(Runtime);
        Runtime.Services.Register<IAdNetwork>(Ads);
        var bridge = new StandInBridge();
        StageAds = new StageAdNetwork(Runtime);
        StageAds.RegisterWith(bridge);
        Runtime.Services.Register<IJavaBridge>(bridge);
        GameScenes.AddTo(Runtime.Scenes);
        Runtime.LoadSceneNow(SceneNames.Boot);
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; } = new();
    public RecordingPlatform Platform { get; } = new();
    public HouseAdNetwork Ads { get; }
    public StageAdNetwork StageAds { get; }
    public Runtime Runtime => Host.Runtime;
    public string Scene => Runtime.Scenes.CurrentName;
    public AlertDialogQueue Dialogs => AlertDialogQueue.Of(Runtime);

    /// <summary>Every button a finger could press now: live, interactable, on screen and on top where it is.</summary>
    public List<UiButton> PressableButtons()
    {
        var found = new List<UiButton>();
        foreach (var item in Runtime.Ui.DrawList)
        {
            if (item.Element.Object.GetComponent<UiButton>() is not { IsLive: true, Interactable: true } button) continue;
            if (found.Contains(button) || Runtime.Ui.ButtonAt(item.Rect.Centre) != button) continue;
            found.Add(button);
        }
        return found;
    }

    /// <summary>A tap as the window delivers a quick one: press and release between two frames.</summary>
    public void TapAt(System.Numerics.Vector2 at)
    {
        Runtime.Pointer.Feed(at, left: false);
        Runtime.Pointer.Press(0);
        Runtime.Pointer.Release(0);
    }

    public bool TapButton(string name)
    {
        var button = PressableButtons().FirstOrDefault(b => b.Object.Name == name);
        if (button is null) return false;
        TapAt(button.Object.GetComponent<UiRect>()?.ScreenRect.Centre ?? default);
        return true;
    }

    public IEnumerable<LogLine> Errors => Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error);
}
