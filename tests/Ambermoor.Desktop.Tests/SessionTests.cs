/*
 * Runs whole game sessions against a throwaway data directory and checks what they leave behind:
 * exit code, state dump, log and saved progress. Most tests go through Headless, which plays a
 * script to its end and disposes the startup before any file is read. Others build GameStartup,
 * HeadlessHost and GameSession themselves to look at live objects, or start a real process to send
 * it signals.
 */
using System.Text.Json;

namespace Ambermoor.Desktop.Tests;

public sealed class SessionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's log, settings or
    /// dump, and Dispose removes the directory after each.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("amb-desktop-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The caller's options follow the fixed ones, and an empty script is passed on as null,
    /// meaning no script at all. The startup is disposed on return, so callers can read the log and
    /// the dump afterwards.
    /// </summary>
    private int Headless(string script, params string[] args)
    {
        var o = CommandLineParser.Parse(new[] { "--headless", "--data-dir", dir, "--seed", "1" }.Concat(args).ToArray());
        var s = script.Length == 0 ? null : ScriptParser.Parse(script).Script;
        using var startup = new GameStartup(o, new SilentAudioOutput());
        return HeadlessRun.Run(startup, s);
    }

    [Fact]
    public void HeadlessRun_ClicksTheDemoButton_AndDumpsTheState()
    {
        string dump = Path.Combine(dir, "out", "state.json");
        // The click comes a frame before the print, so the printed caption already shows its
        // effect. The dump goes to a folder that does not exist yet, and the scene is given in
        // lower case though the dump names it "Demo".
        Assert.Equal(0, Headless("10 click KickButton\n11 print Caption UiText", "--frames", "30", "--dump", dump, "--scene", "demo"));
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Demo", json.RootElement.GetProperty("scene").GetString());
        Assert.Equal(30, json.RootElement.GetProperty("frame").GetInt32());
        var lines = json.RootElement.GetProperty("log").EnumerateArray().Select(l => l.GetProperty("text").GetString()).ToList();
        Assert.Contains("Caption.UiText.Text = Kicked once.", lines);
    }

    [Fact]
    public void ScriptQuit_EndsTheRunEarly()
    {
        string dump = Path.Combine(dir, "state.json");
        Headless("5 quit", "--dump", dump);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // The quit is due at frame 5 and that frame is not counted, which leaves 4. No frame limit
        // is passed, so the quit is what ends this run.
        Assert.Equal(4, json.RootElement.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void LogFile_InTheDataDirectory_HoldsTheRun()
    {
        Headless("3 call * BallKicker Kick", "--frames", "5", "--scene", "Demo");
        Assert.True(File.Exists(Path.Combine(dir, "ambermoor.log")));
        Assert.Contains("Ball kicked (1).", File.ReadAllText(Path.Combine(dir, "ambermoor.log")));
    }

    /// <summary>
    /// Two keys hold the answer: GdprChecked becomes 1 once the player has answered either way,
    /// while GdprConfirmed tells yes (1) from no (0). DECLINE is clicked a frame after MORE INFO,
    /// which opens the way to it.
    /// </summary>
    [Theory]
    [InlineData("20 click PROCEED", 1)]
    [InlineData("20 click \"MORE INFO\"\n21 click DECLINE", 0)]
    public void FirstStart_AsksForConsent_AndAScriptAnswersItByCaption(string script, int confirmed)
    {
        string dump = Path.Combine(dir, "state.json");
        Assert.Equal(0, Headless(script, "--frames", "40", "--dump", dump));

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var store = json.RootElement.GetProperty("store");
        Assert.Equal(confirmed, store.GetProperty(SaveKeys.GdprConfirmed).GetInt32());
        Assert.Equal(1, store.GetProperty(SaveKeys.GdprChecked).GetInt32());
        Assert.Equal("Loading", json.RootElement.GetProperty("scene").GetString());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("dialog").ValueKind);
    }

    [Fact]
    public void FirstStart_WithoutAnAnswer_StaysAtTheBootScene()
    {
        string dump = Path.Combine(dir, "state.json");
        Headless("", "--frames", "120", "--dump", dump);

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Boot", json.RootElement.GetProperty("scene").GetString());
        // The key must be missing, not zero: an unanswered question leaves no trace in the store,
        // even after 120 frames.
        Assert.False(json.RootElement.GetProperty("store").TryGetProperty(SaveKeys.GdprChecked, out _));
        var dialog = json.RootElement.GetProperty("dialog");
        Assert.Equal("Grant permission to information about your device", dialog.GetProperty("title").GetString());
        Assert.Equal(new[] { "MORE INFO", "PROCEED" }, dialog.GetProperty("buttons").EnumerateArray().Select(b => b.GetString()));
    }

    // Every argument is checked before anything is touched: the last run's log is still there to read.
    [Theory]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--dump", "")]
    [InlineData("--script", "")]
    public void BadArgument_ExitsWithUsage_BeforeTheLogTurnsOver(string option, string value)
    {
        string log = Path.Combine(dir, FileLogSink.FileName);
        File.WriteAllText(log, "the last run");

        // Goes through Program.Main because that is where a bad argument becomes an exit code. The
        // planted log text and the missing previous log together show that the log was neither
        // overwritten nor rotated.
        int code = Program.Main(["--headless", "--data-dir", dir, option, value]);

        Assert.Equal(StartupException.Usage, code);
        Assert.Equal("the last run", File.ReadAllText(log));
        Assert.False(File.Exists(Path.Combine(dir, FileLogSink.PreviousFileName)));
    }

    [Fact]
    public void BadScriptLines_AreAllReportedWithLineNumbers()
    {
        string file = Path.Combine(dir, "bad.txt");
        File.WriteAllText(file, "1 click A\nx click B\n3 clik C\n");
        var ex = Assert.Throws<StartupException>(() => ScriptFile.Load(file));
        Assert.Contains("line 2:", ex.Message);
        Assert.Contains("line 3:", ex.Message);
        Assert.DoesNotContain("line 1:", ex.Message);
    }

    [Fact]
    public void DataDirectoryThatTakesNoFiles_PlaysWithoutSaving_AndSaysSoOnScreenAndInTheLog()
    {
        // Linux lets nobody create a directory under /proc, not even root, so this fails the same
        // way whichever user runs the tests.
        var o = CommandLineParser.Parse(new[] { "--headless", "--data-dir", "/proc/ambermoor", "--frames", "5", "--scene", "Demo" });
        using var startup = new GameStartup(o, new SilentAudioOutput());
        var host = new HeadlessHost(startup.RuntimeOptions);
        var session = new GameSession(startup, host.Runtime, null);
        // The notice is looked up among the live objects, so the session has to be attached to the
        // runtime before these frames are stepped.
        host.Step(2);

        Assert.Null(startup.DataDir);
        Assert.IsType<MemoryStore>(startup.Store);
        var warning = Assert.Single(host.Runtime.Log.Lines, l => l.Text.StartsWith("Progress will not be saved", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
        var notice = Assert.Single(host.Runtime.Objects.All, obj => obj.Name == ScreenNotice.ObjectName).GetComponent<ScreenNotice>()!;
        Assert.StartsWith("Progress will not be saved", notice.Text);
        session.Finish();
        Assert.Equal(0, session.ExitCode);
    }

    // Progress in a directory that takes no files, or behind a settings file that is there but cannot be read, is
    // the player's: it is played from (what can be read of it) and never replaced, and the notice says so.
    [Theory]
    [InlineData("read-only directory", 3)]
    [InlineData("settings in a pipe", 0)]
    [InlineData("settings a directory", 0)]
    public void ProgressThatCannotBeSaved_IsPlayedWithoutSaving_AndLeftAsItIs(string situation, int night)
    {
        string prefs = Path.Combine(dir, JsonFileStore.FileName);
        var choice = new DataDirectory.Choice(dir, null);
        switch (situation)
        {
            case "read-only directory":
                File.WriteAllText(prefs, $"{{\"{SaveKeys.GdprChecked}\": 1, \"{SaveKeys.LevelCurrent}\": {night}}}");
                // The directory itself stays writable; the Problem alone tells the startup that it
                // is not. An unchanged file at the end therefore shows that no write was tried,
                // not that one failed.
                choice = choice with { Problem = $"'{dir}' cannot be written (read-only file system)" };
                break;
            // Opening a pipe that has no writer blocks the reader, so a startup that simply opened
            // the settings would hang here. Described avoids the same trap by checking the kind
            // before it reads.
            case "settings in a pipe": OddFiles.Plant(prefs, "fifo"); break;
            default: OddFiles.Plant(prefs, "directory"); break;
        }
        string before = Described(prefs);
        var o = CommandLineParser.Parse(["--headless", "--data-dir", dir, "--frames", "5", "--scene", "Demo"]);
        using (var startup = new GameStartup(o, new SilentAudioOutput(), choice))
        {
            var host = new HeadlessHost(startup.RuntimeOptions);
            var session = new GameSession(startup, host.Runtime, null);
            Assert.Equal(night, startup.Store.GetInt(SaveKeys.LevelCurrent));
            // Makes a real change to the progress, so that a save during Finish or disposal would
            // show. The value read just before is 3 from the readable file and 0 where the
            // settings could not be read.
            startup.Store.SetInt(SaveKeys.LevelCurrent, 5);
            host.Step(2);
            session.Finish();

            Assert.Equal(0, session.ExitCode);
            var notice = Assert.Single(host.Runtime.Objects.All, obj => obj.Name == ScreenNotice.ObjectName).GetComponent<ScreenNotice>()!;
            Assert.StartsWith("Progress will not be saved", notice.Text);
        }
        // Compared only after the using block has disposed the startup, so a late write on closing
        // would be caught too.
        Assert.Equal(before, Described(prefs));
    }

    [Fact]
    public void SecondCopyOnOneDataDirectory_SaysSoInOneLine_AndTouchesNothing()
    {
        var o = CommandLineParser.Parse(["--headless", "--data-dir", dir, "--frames", "5", "--scene", "Demo"]);
        // Stays undisposed until the test ends, which keeps the directory claimed while the second
        // startup is tried. The listing is taken after it, so it already includes whatever the
        // first copy created.
        using var first = new GameStartup(o, new SilentAudioOutput());
        string[] files = Directory.GetFileSystemEntries(dir);

        var ex = Assert.Throws<StartupException>(() => new GameStartup(o, new SilentAudioOutput()));

        Assert.Equal(StartupException.AlreadyRunning, ex.ExitCode);
        Assert.Equal($"Ambermoor is already running with the data folder '{dir}'.", ex.Message);
        Assert.Equal(files, Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void DumpThatCannotBeWritten_FailsTheRun_NamingThePathAsGiven()
    {
        const string given = "/proc/no-such-place/state.json";

        // The run itself goes well; only the dump fails, and that alone must make the exit code
        // non-zero. The log has to repeat the path exactly as typed.
        int code = Headless("", "--frames", "3", "--scene", "Demo", "--dump", given);

        Assert.NotEqual(0, code);
        Assert.Contains($"[error] Could not write the state dump to '{given}'", File.ReadAllText(Path.Combine(dir, "ambermoor.log")));
    }

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public void QuitSignal_SavesAndExitsLikeClosingTheWindow(string name, int signal)
    {
        string dump = Path.Combine(dir, "state.json");
        // The frame limit is far beyond what can be played within the waits below, so the run ends
        // through the signal and not by itself.
        using var game = GameProcess.Start(dir, "--headless", "--verbose", "--frames", "100000000", "--dump", dump);
        Assert.True(game.WaitForLine("Ambermoor starting", TimeSpan.FromSeconds(30)), game.Output);
        // The awaited line comes early in startup; the pause gives the game time to get further
        // before the signal arrives.
        Thread.Sleep(300);

        Assert.Equal(0, GameProcess.Kill(game.Id, signal));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");

        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"Quitting on {name}; progress is saved.", game.Output);
        Assert.Contains("Stopped after", game.Output);
        Assert.True(File.Exists(dump));
    }

    /// <summary>What is at <paramref name="path"/>, with its text when it is a file (a pipe is never opened).</summary>
    private static string Described(string path) =>
        OddFiles.KindOf(path) + (PathKinds.Of(path) == PathKind.Regular ? File.ReadAllText(path) : "");
}
