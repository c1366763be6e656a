/*
 * Turns the command line into one run of the program and its exit code. Options are tried from top
 * to bottom and the first match returns, so help, version and the tool runs finish before any
 * GameStartup exists. A game run goes headless or into a window, both through RunReportingCrashes.
 * Exceptions that reach Main become a told message and an exit code.
 */
namespace Ambermoor.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.Connect();
        // Started with a closed or broken standard stream, the game still runs, saves and logs to its file.
        SturdyWriter.GuardConsole();
        try
        {
            var options = CommandLineParser.Parse(args);
            if (options.ShowHelp)
            {
                Console.Write(OptionsText.Help());
                return 0;
            }
            if (options.ShowVersion)
            {
                Console.WriteLine(BuildInfo.VersionLine);
                return 0;
            }
            if (options.CheckPngFile is { } png) return PngCheck.Run(png);
            if (options.ReportDir is { } report) return BugReport.Run(options.DataDir, report);
            if (options.BalanceSeeds is int seeds) return BalanceRun.Run(seeds, options.Reaction, options.Autoplay);
            // Checked before the script loads; the throw lands in the first catch below, so the
            // run ends with the Usage code.
            if (options.Headless && options.ScreenshotFile is not null)
                throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless.");
            var script = options.ScriptFile is { } file ? ScriptFile.Load(file) : null;
            if (options.Headless)
            {
                using var headless = new GameStartup(options, new SilentAudioOutput());
                return headless.RunReportingCrashes(() => HeadlessRun.Run(headless, script));
            }
            // Tested before audio and startup are built, so a missing display ends the run through
            // the StartupException catch.
            if (!RaylibHost.DisplayAvailable()) throw new StartupException(RaylibHost.NoDisplayMessage);
            // Declared before startup, which is handed it: using disposes in reverse order, so
            // audio outlives startup.
            using var audio = new RaylibAudioOutput(new Dup2StderrCapture());
            using var startup = new GameStartup(options, audio);
            return startup.RunReportingCrashes(() => RaylibHost.Run(startup, audio, script));
        }
        catch (CommandLineException ex)
        {
            WindowsConsole.Tell(ex.Message);
            return StartupException.Usage;
        }
        catch (StartupException ex)
        {
            WindowsConsole.Tell(ex.Message);
            return ex.ExitCode;
        }
        catch (Exception ex)
        {
            // Before there is a data directory: the player's line is all there is.
            WindowsConsole.Tell(CrashReport.Write(ex, null, null, DateTime.Now));
            return CrashReport.ExitCode;
        }
    }
}
