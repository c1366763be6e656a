/*
 * Drives DesktopPlatform's address opening, quitting and identity without launching a real
 * program. Make builds the platform over a fixed clock, a report callback and a start function
 * that stores each ProcessStartInfo in started instead of running it. The constructor plants a
 * working opener in the fixture's system folder, which is the default search path, so a refusal
 * there is not down to a missing opener. Tests call OpenAddress and then compare started with
 * reports; xUnit builds a new instance for each case, so neither list carries over.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Ambermoor.Engine.Tests.Services;

public sealed class DesktopPlatformTests : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> reports = new();
    private readonly List<ProcessStartInfo> started = new();
    private readonly TempDirectory bin = new();

    public DesktopPlatformTests() => Plant("system", executable: true);

    public void Dispose() => bin.Dispose();

    private string SystemOpener => bin.File("system/" + DesktopPlatform.Opener);

    /// <summary>
    /// The default start function returns null, and OpenAddress still has to answer true for it: no
    /// process handed back is not a failure. Failure is an exception, as in
    /// OpenerThatCannotStart_IsLoggedNotThrown.
    /// </summary>
    private DesktopPlatform Make(Func<ProcessStartInfo, Process?>? start = null, string? searchPath = null, DesktopSystem system = DesktopSystem.Linux) =>
        new((l, t) => reports.Add((l, t)), () => new DateTime(2025, 3, 14, 23, 45, 10),
            start ?? (info => { started.Add(info); return null; }), searchPath ?? bin.File("system"), system);

    /// <summary>An opener of that name in a folder of the fixture, as someone may leave one.</summary>
    private string Plant(string folder, bool executable)
    {
        Directory.CreateDirectory(bin.File(folder));
        string path = bin.File($"{folder}/{DesktopPlatform.Opener}");
        File.WriteAllText(path, "#!/bin/sh\nexit 0\n");
        // SetUnixFileMode throws on Windows, hence the guard. The mode the file was created with
        // is kept and only the owner's execute bit is added.
        if (executable && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserExecute);
        // Gives the folder and not the opener's path, because callers use it as an entry of the
        // search path.
        return bin.File(folder);
    }

    // A program of the opener's name in the working folder, or any folder PATH names relatively, is never run.
    [Theory]
    [InlineData("relative")]
    [InlineData("empty entry")]
    [InlineData("not executable")]
    [InlineData("a directory")]
    public void OpenerIsFoundByItsFullPath_InAbsoluteDirectoriesOnly(string planted)
    {
        // Each case puts an unusable entry ahead of the good folder. "empty entry" falls to the
        // last arm, so the search path begins with a bare separator, which Unix shells read as the
        // working folder. For "a directory" the opener's name itself is a directory, so the entry
        // is its parent.
        string first = planted switch
        {
            "relative" => Path.GetRelativePath(Environment.CurrentDirectory, Plant("planted", executable: true)),
            "not executable" => Plant("planted", executable: false),
            "a directory" => Directory.CreateDirectory(bin.File($"planted/{DesktopPlatform.Opener}")).Parent!.FullName,
            _ => "",
        };
        var platform = Make(searchPath: $"{first}{Path.PathSeparator}{bin.File("system")}");

        Assert.True(platform.OpenAddress("https://example.org"));
        Assert.True(platform.OpenAddress("https://example.org/2"));

        Assert.All(started, info => Assert.Equal(SystemOpener, info.FileName));
        // Two addresses were opened but the opener is announced once, so the line does not come
        // back with each click.
        Assert.Equal($"Addresses open with {SystemOpener}.", Assert.Single(reports).Text);
    }

    [Fact]
    public void NoOpenerOnThePath_IsSaidOnce_AndNothingStarts()
    {
        // One entry is relative and the other absolute but absent, so neither can supply an
        // opener.
        var platform = Make(searchPath: "bin" + Path.PathSeparator + "/nonexistent-ambermoor-bin");

        Assert.False(platform.OpenAddress("https://example.org"));
        Assert.False(platform.OpenAddress("https://example.org/2"));

        Assert.Empty(started);
        Assert.Equal(LogLevel.Error, Assert.Single(reports).Level);
    }

    [Theory]
    [InlineData("https://example.org/store/apps/details?id=x&hl=ru")]
    [InlineData("mailto:night@example.org?subject=a;b c")]
    [InlineData("mailto:night@example.org?subject=Ambermoor&body=I rate this game at 2")]
    [InlineData("mailto:night@example.org")]
    public void AllowedAddress_GoesToTheOpenerAsOneArgumentWithoutAShell(string address)
    {
        Assert.True(Make().OpenAddress(address));

        var info = Assert.Single(started);
        Assert.Equal(SystemOpener, info.FileName);
        Assert.False(info.UseShellExecute);
        // A single element in ArgumentList leaves the quoting to the runtime, so the '&', ';' and
        // spaces in these cases reach the opener as they are and cannot split the address.
        Assert.Equal(new[] { address }, info.ArgumentList);
    }

    // Each system its own opener: Linux's found on PATH, macOS's by its fixed path, Windows' the association for the address itself.
    [Theory]
    [InlineData(DesktopSystem.Linux, "https://example.org/a?b=c", "SYSTEM", false, true)]
    [InlineData(DesktopSystem.MacOS, "https://example.org/a?b=c", DesktopPlatform.MacOpener, false, true)]
    [InlineData(DesktopSystem.Windows, "https://example.org/a?b=c", "https://example.org/a?b=c", true, false)]
    [InlineData(DesktopSystem.Windows, " mailto:night@example.org?subject=Ambermoor ", "mailto:night@example.org?subject=Ambermoor", true, false)]
    public void EachSystem_OpensWithItsOwnOpener(DesktopSystem system, string address, string program, bool shell, bool addressAsArgument)
    {
        // A PATH with an opener on it: only Linux may look there.
        var platform = Make(system: system);

        Assert.True(platform.OpenAddress(address));
        // The second call shows that the report is made once while the program is started each
        // time.
        Assert.True(platform.OpenAddress(address));

        Assert.Equal(2, started.Count);
        var info = started[0];
        // Attribute arguments must be constants and the planted opener's path is known only at run
        // time, so "SYSTEM" marks where it belongs.
        Assert.Equal(program == "SYSTEM" ? SystemOpener : program, info.FileName);
        Assert.Equal(shell, info.UseShellExecute);
        // On Windows the trimmed address is the FileName and the argument list stays empty; the
        // other systems pass it as the one argument.
        Assert.Equal(addressAsArgument ? new[] { address.Trim() } : Array.Empty<string>(), info.ArgumentList);
        Assert.Equal(LogLevel.Info, Assert.Single(reports).Level);
    }

    [Theory]
    [InlineData(DesktopSystem.MacOS, "file:///etc/passwd")]
    [InlineData(DesktopSystem.Windows, "file:///C:/Windows/System32/calc.exe")]
    [InlineData(DesktopSystem.Windows, "ms-settings:")]
    [InlineData(DesktopSystem.Windows, "mailto:night@example.org?attach=C:\\Users\\me\\secret.txt")]
    [InlineData(DesktopSystem.Windows, "https://example.org/\nx")]
    public void EverySystem_RefusesWhatLinuxRefuses(DesktopSystem system, string address)
    {
        Assert.False(Make(system: system).OpenAddress(address));

        Assert.Empty(started);
        Assert.Contains(reports, r => r.Level == LogLevel.Warning && r.Text.Contains("Refused"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("")]
    // An e-mail that would attach a file or go to someone else besides.
    [InlineData("mailto:night@example.org?attach=/home/me/.ssh/id_rsa")]
    [InlineData("mailto:night@example.org?subject=hi&Attachment=%2Fetc%2Fpasswd")]
    [InlineData("mailto:night@example.org?%61ttach=/etc/passwd")]
    [InlineData("mailto:night@example.org?body=x&bcc=someone@example.net")]
    [InlineData("mailto:night@example.org?subject=x&body=y&cc=someone@example.net")]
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
        address = address.Replace("LONG", new string('x', AddressPolicy.MaxLength));
        // SystemServices is static and reaches the host built here, so the host has to exist
        // before the call. That refusal lands in the host's log, the direct one in reports, and
        // both must read the same.
        var host = new HeadlessHost(new RuntimeOptions { Platform = Make() });

        Assert.False(SystemServices.OpenAddress(address));
        Assert.False(Make().OpenAddress(address));

        Assert.Empty(started);
        var warning = Assert.Single(host.Runtime.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Refused to open", warning.Text);
        // The address may be longer than MaxLength, so the warning cannot quote it whole. Without
        // control characters in the text, a line break in an address cannot start a second log
        // line.
        Assert.True(warning.Text.Length < 200, warning.Text);
        Assert.DoesNotContain(warning.Text, char.IsControl);
        Assert.Equal(warning.Text, Assert.Single(reports).Text);
    }

    [Fact]
    public void OpenerThatCannotStart_IsLoggedNotThrown()
    {
        // Process.Start throws Win32Exception on Linux too when the program cannot be run, so that
        // is the type OpenAddress has to turn into false and an error line.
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
        // The second Quit changes nothing: a listener that shuts down on the event runs its work
        // once.
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Identity_AndLocalTimeComeFromTheDesktop()
    {
        var platform = Make();

        Assert.Equal("Ambermoor", platform.ProductName);
        Assert.Equal(RunningPlatform.Desktop, platform.Platform);
        // The clock passed in Make gives a full date and time, of which LocalTime keeps the time
        // of day.
        Assert.Equal(new TimeOnly(23, 45, 10), platform.LocalTime);
    }
}
