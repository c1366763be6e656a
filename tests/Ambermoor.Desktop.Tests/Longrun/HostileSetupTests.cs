/*
 * Plays hostile setups against the game and checks how it ends and what it leaves on disk. One
 * theory picks a scenario method by the setup's name and repeats it; a failed assertion ends the
 * run, otherwise the sentence from the last round goes into the report line. The scenarios start
 * the game as a child process on a fresh data directory and judge it by exit code, output and
 * files, except the long pause, which steps a headless host inside the test. Each round must call
 * NewDataDir before Script, because both name their files from a shared counter.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Ambermoor.Desktop.Tests.Longrun;

/// <summary>
/// The real game in the setups that used to cost a player's progress or crash the start: two copies on
/// one data directory, settings that cannot be read, a program planted where the link opener was looked
/// for, closed console streams, a long pause with the lamps flickering. Each is played over and over;
/// <c>AMBERMOOR_FULL_CHECKS=1</c> plays them at full size. Pipes, shells and file modes make them Unix checks.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileSetupTests(ITestOutputHelper output) : IDisposable
{
    private const string Consent = "20 click PROCEED\n";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string root = Directory.CreateTempSubdirectory("amb-hostile-").FullName;
    /// <summary>
    /// Raised by NewDataDir and reused for the script, work and bin names, so round two has data2
    /// and script2.txt. Xunit builds a new instance for each case, so it starts at zero again under
    /// a new root.
    /// </summary>
    private int dirs;

    private static bool Full => Environment.GetEnvironmentVariable("AMBERMOOR_FULL_CHECKS") == "1";

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The two numbers are the rounds in a normal run and in a full one. A setup's name must match
    /// an arm of the switch exactly, since any other name falls through to the long pause.
    /// </summary>
    [Theory]
    [Trait("Category", "LongRun")]
    [InlineData("two copies on one data directory", 1, 20)]
    [InlineData("settings refused to this user", 1, 5)]
    [InlineData("settings a pipe", 1, 5)]
    [InlineData("settings a device", 1, 5)]
    [InlineData("settings a directory", 1, 5)]
    [InlineData("opener planted in the working folder", 1, 5)]
    [InlineData("output stream closed", 1, 5)]
    [InlineData("error stream closed", 1, 5)]
    [InlineData("both streams closed", 1, 5)]
    [InlineData("long pause with the lamps flickering", 1, 1)]
    public void Setup_KeepsProgressAndEndsAsItShould(string setup, int ci, int full)
    {
        int rounds = Full ? full : ci;
        var clock = Stopwatch.StartNew();
        string figure = "";
        for (int round = 0; round < rounds; round++)
        {
            figure = setup switch
            {
                "two copies on one data directory" => TwoCopies(),
                "settings refused to this user" => SettingsRefused(),
                "settings a pipe" => SettingsThatAreNoFile("fifo"),
                "settings a device" => SettingsThatAreNoFile("device link"),
                "settings a directory" => SettingsThatAreNoFile("directory"),
                "opener planted in the working folder" => PlantedOpener(),
                "output stream closed" => ClosedStreams(">&-"),
                "error stream closed" => ClosedStreams("2>&-"),
                "both streams closed" => ClosedStreams(">&- 2>&-"),
                _ => LongPause(Full ? 216_000 : 3_600),
            };
        }
        string line = $"Hostile setup '{setup}': {rounds} rounds in {clock.Elapsed.TotalSeconds:F1} s; {figure}";
        output.WriteLine(line);
        if (Full) Console.WriteLine(line);
    }

    private string NewDataDir() => Directory.CreateDirectory(Path.Combine(root, $"data{++dirs}")).FullName;

    /// <summary>
    /// Writes into root, beside the data directory rather than in it. A second call in the same
    /// round would overwrite the first script.
    /// </summary>
    private string Script(string dir, string text)
    {
        string path = Path.Combine(dir, "..", $"script{dirs}.txt");
        File.WriteAllText(path, text);
        return Path.GetFullPath(path);
    }

    /// <summary>
    /// Gives -1 for a key that was not stored, so a comparison with 1 fails with a readable number;
    /// a missing file or broken JSON throws instead.
    /// </summary>
    private static int StoredInt(string dir, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, JsonFileStore.FileName)));
        return doc.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : -1;
    }

    private static void Finished(GameProcess game, int code)
    {
        Assert.True(game.WaitForExit(Patience), "the game did not stop: " + game.Output);
        Assert.True(game.ExitCode == code, $"exit code {game.ExitCode}, not {code}: {game.Output}");
    }

    // The first copy plays on; the second says so in one line, exits 3 and touches nothing; the first one's progress stays.
    private string TwoCopies()
    {
        string dir = NewDataDir();
        // Far more frames than the second copy's try needs, so that the first is still running
        // when it is signalled below.
        using var first = GameProcess.Start(dir, "--headless", "--verbose", "--frames", "100000000", "--script", Script(dir, Consent));
        Assert.True(first.WaitForLine("Ambermoor starting", Patience), first.Output);
        // The consent is saved once the settings file appears. Running out of patience here raises
        // nothing; the read of the stored value further down fails instead.
        var saved = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(dir, JsonFileStore.FileName)) && saved.Elapsed < Patience) Thread.Sleep(50);

        using var second = GameProcess.Start(dir, "--headless", "--frames", "60");
        Finished(second, StartupException.AlreadyRunning);

        Assert.Equal(DataFolderLock.HeldLine(dir), second.Output.Trim());
        Assert.False(File.Exists(Path.Combine(dir, FileLogSink.PreviousFileName)), "the second copy turned the first one's log over");
        // Signal 15 is SIGTERM, a request to stop. The exit code of 0 shows that the game handled
        // it, since a process ended by the signal's default action would not report 0.
        Assert.Equal(0, GameProcess.Kill(first.Id, 15));
        Finished(first, 0);
        Assert.Equal(1, StoredInt(dir, SaveKeys.GdprChecked));
        Assert.Empty(AtomicFile.Leftovers(Path.Combine(dir, JsonFileStore.FileName)));
        return "the second copy exited 3 every time and the first one's consent was saved";
    }

    // chmod 000 stops only another user: as root the game runs as nobody, in a directory of nobody's.
    private string SettingsRefused()
    {
        string dir = NewDataDir();
        string prefs = Path.Combine(dir, JsonFileStore.FileName);
        const string content = "{\"GDPR_CHECKED\": 1, \"levelCurrent\": 3}";
        File.WriteAllText(prefs, content);
        // Hides the field of the same name: from here on root says whether the test runs as the
        // superuser, whom file modes do not stop.
        bool root = Environment.UserName == "root";
        if (root)
        {
            // Temporary directories are made for their owner only, so the parent is handed over
            // too; otherwise the user nobody could not even reach the data directory.
            using var chown = Process.Start("chown", ["-R", "65534:65534", Path.GetDirectoryName(dir)!, dir])!;
            chown.WaitForExit();
        }
        File.SetUnixFileMode(prefs, UnixFileMode.None);
        var launch = new GameProcess.Launch(dir)
        {
            Prefix = root ? "setpriv --reuid=65534 --regid=65534 --clear-groups" : null,
            WorkingDirectory = Path.GetTempPath(),
        };

        using var game = GameProcess.Start(launch, "--headless", "--frames", "120", "--script", Script(dir, Consent));
        Finished(game, 0);

        Assert.Contains("Progress will not be saved", game.Output);
        // Without the read right given back, an ordinary user's test could not read the file to
        // compare it.
        File.SetUnixFileMode(prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(content, File.ReadAllText(prefs));
        return root ? "run as nobody over a file it may not read; the file was left as it was" : "the file was left as it was";
    }

    private string SettingsThatAreNoFile(string kind)
    {
        string dir = NewDataDir();
        string prefs = Path.Combine(dir, JsonFileStore.FileName);
        OddFiles.Plant(prefs, kind);
        string before = OddFiles.KindOf(prefs);

        // Opening a pipe that nobody writes to blocks a plain reader, so a game that simply opened
        // its settings would hang here until Finished gives up.
        using var game = GameProcess.Start(dir, "--headless", "--frames", "120", "--script", Script(dir, Consent));
        Finished(game, 0);

        Assert.Contains("Progress will not be saved", game.Output);
        Assert.Equal(before, OddFiles.KindOf(prefs));
        return $"started at once every time, the {kind} left as it was";
    }

    // PATH names the working folder (empty and relative entries) before the real opener; only the real one may run.
    private string PlantedOpener()
    {
        string dir = NewDataDir();
        File.WriteAllText(Path.Combine(dir, JsonFileStore.FileName), "{\"GDPR_CHECKED\": 1, \"GDPR_CONFIRMED\": 1}");
        string work = Directory.CreateDirectory(Path.Combine(root, $"work{dirs}")).FullName;
        string bin = Directory.CreateDirectory(Path.Combine(root, $"bin{dirs}")).FullName;
        string planted = Path.Combine(work, "planted-ran"), real = Path.Combine(work, "real-ran");
        // One planted opener serves the empty and the dot entry of PATH, the next the relative
        // entry bin; both write the same marker, so a run of either shows.
        Opener(work, planted);
        Opener(Directory.CreateDirectory(Path.Combine(work, "bin")).FullName, planted);
        Opener(bin, real);
        var launch = new GameProcess.Launch(dir)
        {
            WorkingDirectory = work,
            Environment = new Dictionary<string, string?> { ["PATH"] = $":.:bin:{bin}:{Environment.GetEnvironmentVariable("PATH")}" },
        };

        using var game = GameProcess.Start(launch, "--headless", "--verbose", "--frames", "900",
            "--script", Script(dir, $"600 click {MenuButtons.Website}\n"));
        Finished(game, 0);

        Assert.Contains($"Addresses open with {Path.Combine(bin, DesktopPlatform.Opener)}.", game.Output);
        // The opener is a process of its own and may still be writing when the game has exited,
        // hence the polling. Looking for the planted marker after this wait gives a wrong opener
        // time to show too.
        var waited = Stopwatch.StartNew();
        while (!File.Exists(real) && waited.Elapsed < Patience) Thread.Sleep(20);
        Assert.True(File.Exists(real), "the real opener never ran: " + game.Output);
        Assert.False(File.Exists(planted), "a planted opener ran");
        return "WEBSITE went to the opener found by its full path, never to the planted one";
    }

    /// <summary>
    /// Makes an executable shell script that leaves its first argument in the marker; the test
    /// looks only at whether the marker exists.
    /// </summary>
    private static void Opener(string folder, string marker)
    {
        string path = Path.Combine(folder, DesktopPlatform.Opener);
        File.WriteAllText(path, $"#!/bin/sh\necho \"$1\" > '{marker}'\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    // The consent is given, a warning follows before it is saved (a click on nothing): both must go through.
    private string ClosedStreams(string redirections)
    {
        string dir = NewDataDir();
        var launch = new GameProcess.Launch(dir) { Redirections = redirections };

        using var game = GameProcess.Start(launch, "--headless", "--verbose", "--frames", "240",
            "--script", Script(dir, Consent + "30 click NoSuchButton\n"));
        Finished(game, 0);

        // The streams may be closed, so the evidence comes from files: the stored consent, and the
        // log's closing line for the full 240 frames.
        Assert.Equal(1, StoredInt(dir, SaveKeys.GdprChecked));
        Assert.Contains("Stopped after 240 frames", File.ReadAllText(Path.Combine(dir, FileLogSink.FileName)));
        return $"with {redirections} the run went to its end and saved";
    }

    // Paused in the night, the lamps' flicker cycles may not pile up, however long the pause.
    private string LongPause(int pausedFrames)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 3, Store = new MemoryStore() });
        GameScenes.AddTo(host.Runtime.Scenes);
        host.Runtime.LoadSceneNow(SceneNames.Night);
        // The night waits at its start button with its clock stopped; a player starts it, and the lamps get going.
        Assert.True(host.RunUntil(() => Scenes.Find("Start Button") is { ActiveInHierarchy: true }, 600), "no start button");
        host.Step(30);
        // The pointer has to be placed before the press, which takes no position of its own; the
        // steps that follow let the game act on the click.
        var start = Scenes.Find("Start Button")!.GetComponent<UiRect>()!.ScreenRect.Centre;
        host.Runtime.Pointer.Feed(start, left: false);
        host.Runtime.Pointer.Press(0);
        host.Runtime.Pointer.Release(0);
        host.Step(600);
        Assert.True(host.Runtime.Time.Scale > 0f, "the night did not start");
        var lamps = Scenes.FindAllOfType<FlickerLight>().ToList();
        Assert.NotEmpty(lamps);
        // The count before the pause is the ceiling for the count in it: cycles may run out while
        // paused, but the total may not rise above this.
        int before = lamps.Sum(l => l.RunningCycles);
        host.Runtime.Keys.Tap(Key.Escape);
        host.Step();
        Assert.True(Scenes.Find("Pause Screen") is { ActiveInHierarchy: true }, "the night did not pause");
        // This thread's own allocations: the whole process's memory moves with the tests running beside this one.
        long memory = GC.GetAllocatedBytesForCurrentThread();

        int most = 0;
        for (int frame = 0; frame < pausedFrames; frame++)
        {
            host.Step();
            if (frame % 60 == 0) most = Math.Max(most, lamps.Sum(l => l.RunningCycles));
        }

        long grown = GC.GetAllocatedBytesForCurrentThread() - memory;
        Assert.InRange(most, 0, before);
        // The limit is for the whole pause, whatever its length: 4,194,304 bytes leave about 1,165
        // a frame over 3,600 frames, but only about 19 over 216,000, so even a small allocation in
        // every frame fails the full run.
        Assert.True(grown < 4 * 1024 * 1024, $"the pause allocated {grown} bytes");
        return $"{lamps.Count} lamps, {before} cycles running before a pause of {pausedFrames} frames, at most {most} in it, {grown / 1024} KB allocated in it";
    }
}
