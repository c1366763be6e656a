using System.Text.Json;

namespace Ambermoor.Desktop.Tests;

/// <summary>The tape offered for a battery while the night waits at its start button is watched by its key or pad button alone.</summary>
public sealed class BatteryOfferKeyTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-offer-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Consent, then the title's START (the first press shows the focus); the night waits at its start button.
    [Theory]
    [InlineData("key Enter", "key V", "key Enter")]
    [InlineData("pad A", "pad Select", "pad A")]
    public void TheOffer_IsTakenByItsKey_AndTheTapePaysABattery(string press, string watch, string start)
    {
        string script = $"""
            20 {press}
            600 {press}
            610 {press}
            1150 print "Battery Offer Button" SceneObject
            1160 print * ControlCam batteryAmount
            1200 {watch}
            1700 print * ControlCam batteryAmount
            1750 {start}
            1800 print * ControlCam gameMode
            1900 {watch}
            1910 print * ControlCam batteryAmount
            """;
        Assert.DoesNotContain("click", script);
        string dump = Path.Combine(dir, "state.json");
        var o = CommandLineParser.Parse(new[] { "--headless", "--data-dir", dir, "--seed", "1", "--frames", "1950", "--dump", dump });
        using (var startup = new GameStartup(o, new SilentAudioOutput()))
            Assert.Equal(0, HeadlessRun.Run(startup, ScriptParser.Parse(script).Script));

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var printed = json.RootElement.GetProperty("log").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).Where(t => t.Contains(" = ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[]
        {
            "Battery Offer Button.SceneObject = Battery Offer Button active True",
            "Night Controller.ControlCam.batteryAmount = 0",
            "Night Controller.ControlCam.batteryAmount = 1",
            "Night Controller.ControlCam.gameMode = 1",
            // Once the night runs the key does nothing.
            "Night Controller.ControlCam.batteryAmount = 1",
        }, printed);
    }
}
