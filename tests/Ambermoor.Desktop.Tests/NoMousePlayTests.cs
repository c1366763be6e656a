using System.Text.Json;

namespace Ambermoor.Desktop.Tests;

/// <summary>
/// A first start played to a night and through it without the mouse: by keys alone, then by the
/// pad alone, from the consent question through the title screen into the night, its cameras,
/// door, pause and back. Only <c>key</c> or <c>pad</c> lines drive it; <c>print</c> lines read the result.
/// </summary>
public sealed class NoMousePlayTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-nomouse-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Consent, the title screen's first button (the first press only shows the focus), the night's
    // start, camera 1 or the next camera, the next, the office, the left door, pause, and resume.
    public static TheoryData<string> Scripts => new()
    {
        """
        20 key Enter
        600 key Enter
        610 key Enter
        1200 key Enter
        1300 key Digit1
        1400 key Right
        1500 key Space
        1600 key Q
        2000 key Escape
        2100 key Down
        2300 key Enter
        """,
        """
        20 pad A
        600 pad A
        610 pad A
        1200 pad A
        1300 pad RightShoulder
        1400 pad DpadRight
        1500 pad DpadDown
        1600 pad LeftTrigger
        2000 pad Start
        2100 pad DpadDown
        2300 pad A
        """,
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AFirstStart_ReachesAndPlaysANight_WithoutTheMouse(string drive)
    {
        var reads = """
            1250 print * ControlCam gameMode
            1310 print * ControlCam activCam
            1410 print * ControlCam activCam
            1510 print * ControlCam activCam
            1610 print * ControlCam closeL
            2010 print * GameManager gameState
            2310 print * GameManager gameState
            """;
        Assert.DoesNotContain("click", drive);
        Assert.DoesNotContain("call", drive);
        string dump = Path.Combine(dir, "state.json");
        var o = CommandLineParser.Parse(new[] { "--headless", "--data-dir", dir, "--seed", "1", "--frames", "2400", "--dump", dump });
        using (var startup = new GameStartup(o, new SilentAudioOutput()))
            Assert.Equal(0, HeadlessRun.Run(startup, ScriptParser.Parse(drive + "\n" + reads).Script));

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var printed = json.RootElement.GetProperty("log").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).Where(t => t.Contains(" = ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[]
        {
            "Night Controller.ControlCam.gameMode = 1",
            "Night Controller.ControlCam.activCam = 0",
            "Night Controller.ControlCam.activCam = 1",
            "Night Controller.ControlCam.activCam = 7",
            "Night Controller.ControlCam.closeL = True",
            "Game Manager.GameManager.gameState = Pause",
            "Game Manager.GameManager.gameState = Play",
        }, printed);
    }
}
