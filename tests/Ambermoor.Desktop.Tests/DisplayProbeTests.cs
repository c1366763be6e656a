using System.Net.Sockets;

namespace Ambermoor.Desktop.Tests;

public sealed class DisplayProbeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-display-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Variables that name a display nobody serves: the window must not be tried (it would crash).
    [Theory]
    [InlineData(":97")]
    [InlineData(":97.0")]
    [InlineData("unix:96")]
    [InlineData("")]
    [InlineData(null)]
    public void DisplayThatNoServerAnswers_IsNoDisplay(string? display) =>
        Assert.False(DisplayProbe.Available(display));

    // The window library speaks only X11: a Wayland socket, answering or absurd, is no display for it, and the
    // game says so instead of crashing in the window's set-up.
    [Theory]
    [InlineData("answering socket")]
    [InlineData("name longer than a socket path")]
    public void WaylandWithoutX_SaysNoDisplay_AndExitsWithUsage(string wayland)
    {
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        string name = wayland == "answering socket" ? "wayland-amb" : "/" + new string('w', 200);
        if (wayland == "answering socket")
        {
            server.Bind(new UnixDomainSocketEndPoint(Path.Combine(dir, name)));
            server.Listen(1);
        }
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = name, ["XDG_RUNTIME_DIR"] = dir };

        using var game = GameProcess.Start(dir, environment, "--frames", "5");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
        Assert.Equal(StartupException.Usage, game.ExitCode);
        Assert.Equal(RaylibHost.NoDisplayMessage, game.Output.Trim());
    }
}
