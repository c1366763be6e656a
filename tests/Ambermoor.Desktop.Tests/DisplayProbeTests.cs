/*
 * Checks that DisplayProbe.Available judges a display by whether a server answers, not by whether
 * a variable names one.
 */
using System.Net.Sockets;

namespace Ambermoor.Desktop.Tests;

public sealed class DisplayProbeTests
{
    // Variables that name a display nobody serves: the window must not be tried (it would crash).
    [Theory]
    [InlineData(":97", null)]
    [InlineData(":97.0", "")]
    [InlineData("unix:96", "wayland-ambermoor-none")]
    [InlineData(null, "wayland-ambermoor-none")]
    [InlineData("", "")]
    public void DisplayThatNoServerAnswers_IsNoDisplay(string? display, string? wayland) =>
        Assert.False(DisplayProbe.Available(display, wayland, Path.GetTempPath()));

    [Fact]
    public void WaylandSocketThatAccepts_IsADisplay()
    {
        // A random name keeps parallel runs apart, and eight digits keep the path short, as Unix
        // socket paths have a small length limit.
        string name = "amb-wayland-" + Guid.NewGuid().ToString("N")[..8];
        string path = Path.Combine(Path.GetTempPath(), name);
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        server.Listen(1);
        try
        {
            // Nothing serves :97, so the answer must come from the Wayland socket. Listening is
            // enough for a connection to succeed; no Accept call is needed.
            Assert.True(DisplayProbe.Available(":97", name, Path.GetTempPath()));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
