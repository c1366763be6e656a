/*
 * Exercises DesktopPlatform without opening anything: Make injects a log callback, a fixed clock
 * and a fake process starter, and the tests read what landed in the reports and started lists. An
 * address either reaches the starter as a ProcessStartInfo or is refused with a warning. Quitting,
 * identity and local time are checked on the same kind of instance.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Ambermoor.Engine.Tests.Services;

public sealed class DesktopPlatformTests
{
    private readonly List<(LogLevel Level, string Text)> reports = new();
    private readonly List<ProcessStartInfo> started = new();

    /// <summary>
    /// The default starter records the request and returns null, which OpenAddress still counts as
    /// success; only an exception from the starter makes the opening fail.
    /// </summary>
    private DesktopPlatform Make(Func<ProcessStartInfo, Process?>? start = null) =>
        new((l, t) => reports.Add((l, t)), () => new DateTime(2025, 3, 14, 23, 45, 10),
            start ?? (info => { started.Add(info); return null; }));

    [Theory]
    [InlineData("https://example.org/store/apps/details?id=x&hl=ru")]
    [InlineData("mailto:night@example.org?subject=a;b c")]
    public void AllowedAddress_GoesToTheOpenerAsOneArgumentWithoutAShell(string address)
    {
        Assert.True(Make().OpenAddress(address));

        var info = Assert.Single(started);
        Assert.Equal(DesktopPlatform.Opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { address }, info.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("")]
    public void OtherAddress_IsRefusedAndLogged(string address)
    {
        Assert.False(Make().OpenAddress(address));

        Assert.Empty(started);
        Assert.Contains(reports, r => r.Level == LogLevel.Warning && r.Text.Contains("Refused"));
    }

    [Theory]
    [InlineData("https://example.org/a\nb")]
    [InlineData("https://example.org/a\rb")]
    [InlineData("https://example.org/\tx")]
    [InlineData("https://example.org/\0x")]
    [InlineData("https://example.org/LONG")]
    public void AddressWithControlCharactersOrTooLong_IsRefusedWithOneShortWarning(string address)
    {
        // Attribute arguments must be constants, so the long case is built here: the prefix plus
        // MaxLength letters is sure to exceed the limit.
        address = address.Replace("LONG", new string('x', AddressPolicy.MaxLength));
        // The host's platform also logs to reports, yet reports ends with one entry after both
        // calls. The call through SystemServices is therefore refused and logged in the runtime's
        // log without the platform adding its own line.
        var host = new HeadlessHost(new RuntimeOptions { Platform = Make() });

        Assert.False(SystemServices.OpenAddress(address));
        Assert.False(Make().OpenAddress(address));

        Assert.Empty(started);
        var warning = Assert.Single(host.Runtime.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Refused to open", warning.Text);
        Assert.True(warning.Text.Length < 200, warning.Text);
        Assert.DoesNotContain(warning.Text, char.IsControl);
        Assert.Equal(warning.Text, Assert.Single(reports).Text);
    }

    [Fact]
    public void OpenerThatCannotStart_IsLoggedNotThrown()
    {
        // Process.Start throws this exception type when the program is not found, so the fake
        // stands for a desktop without the opener.
        var platform = Make(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(platform.OpenAddress("https://example.org"));
        Assert.Contains(reports, r => r.Level == LogLevel.Error && r.Text.Contains("xdg-open"));
    }

    [Fact]
    public void Quit_RaisesTheFlagAndEventOnce()
    {
        var platform = Make();
        int raised = 0;
        platform.Quitting += () => raised++;

        platform.Quit();
        platform.Quit();

        Assert.True(platform.QuitRequested);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Identity_AndLocalTimeComeFromTheDesktop()
    {
        var platform = Make();

        Assert.Equal("Ambermoor", platform.ProductName);
        Assert.Equal(RunningPlatform.Desktop, platform.Platform);
        Assert.Equal(new TimeOnly(23, 45, 10), platform.LocalTime);
    }
}
