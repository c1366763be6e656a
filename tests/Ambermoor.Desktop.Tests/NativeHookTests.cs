namespace Ambermoor.Desktop.Tests;

/// <summary>The hooks patched into C libraries: standard error is caught, and a fallback says so in the words CI fails on.</summary>
public sealed class NativeHookTests
{
    [Fact]
    public void StandardError_WrittenStraightToItsDescriptor_IsCaughtAsLines()
    {
        var (lines, outcome) = new Dup2StderrCapture().Capture(() =>
        {
            // The raw descriptor, as a C library writes, past .NET's own console writer.
            using var stderr = Console.OpenStandardError();
            stderr.Write("ALSA lib: no card\n\nsecond line\n"u8);
        });
        if (OperatingSystem.IsLinux())
        {
            Assert.True(outcome.Held, outcome.Line);
            Assert.Equal(["ALSA lib: no card", "second line"], lines);
        }
        else Assert.Contains(HookOutcome.FellBack, outcome.Line);
    }

    [Fact]
    public void AFallback_SaysSoInTheWordsCiLooksFor()
    {
        string ci = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "ci-run"));
        Assert.Contains($"grep \"{HookOutcome.FellBack}\"", ci);
        Assert.Contains(HookOutcome.FellBack, HookOutcome.Fallback("Mouse events", "no symbols.").Line);
        Assert.DoesNotContain(HookOutcome.FellBack, HookOutcome.Holding("Mouse events", "followed.").Line);
    }
}
