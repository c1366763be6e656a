/*
 * Checks that runs are recorded, kept, replayed and reported, with the game run inside the test
 * process on a temporary data directory. Headless does a whole run and returns its exit code;
 * calls in one test share the directory, so a later replay finds what an earlier run left. Two
 * tests drive the recording or the session themselves, because they need a fixed clock or a run
 * that is still going.
 */
namespace Ambermoor.Desktop.Tests;

public sealed class RecordingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-rec-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Recordings => Path.Combine(dir, RunRecording.Folder);

    /// <summary>
    /// An empty script becomes null, so the run gets no scripted input. A refused start comes out
    /// as an exception, not as an exit code.
    /// </summary>
    private int Headless(string script, params string[] args)
    {
        var o = CommandLineParser.Parse(new[] { "--headless", "--data-dir", dir }.Concat(args).ToArray());
        var s = script.Length == 0 ? null : ScriptParser.Parse(script).Script;
        using var startup = new GameStartup(o, new SilentAudioOutput());
        return HeadlessRun.Run(startup, s);
    }

    [Fact]
    public void A_played_night_is_kept_beside_the_log_and_replays_the_same()
    {
        Assert.Equal(0, Headless("", "--autoplay", "doors", "--seed", "1"));

        string kept = Assert.Single(Directory.GetFiles(Recordings, "*" + Recording.Extension));
        Assert.Equal(0, Headless("", "--replay", kept));
        Assert.Contains("The replay played all", File.ReadAllText(Path.Combine(dir, "ambermoor.log")));
    }

    [Fact]
    public void The_consent_answer_is_recorded_so_a_first_start_replays_the_same()
    {
        string file = Path.Combine(dir, "first.amrec");
        Assert.Equal(0, Headless("20 click PROCEED", "--frames", "200", "--seed", "4", "--record", file));

        var recording = Recording.ReadFile(file);
        Assert.Contains(recording.Inputs, e => e.Kind == InputKind.Dialog);
        // No night was played, so nothing is kept in the data directory.
        Assert.False(Directory.Exists(Recordings));
        // The replay is given no script, so the PROCEED click is not made again; the recorded
        // inputs have to take its place.
        Assert.Equal(0, Headless("", "--replay", file));
    }

    [Fact]
    public void Only_the_newest_twenty_are_kept()
    {
        Directory.CreateDirectory(Recordings);
        // Fills the folder to its limit with names dated in the year 2000, from
        // night-20000000-000000 upwards. The night played next makes one too many, so number 0 has
        // to go and number 1 stays.
        for (int i = 0; i < RunRecording.Kept; i++) File.WriteAllText(Path.Combine(Recordings, $"night-2000{i:D4}-000000{Recording.Extension}"), "old");

        Headless("", "--autoplay", "doors", "--seed", "1");

        var left = Directory.GetFiles(Recordings).Select(Path.GetFileName).ToList();
        Assert.Equal(RunRecording.Kept, left.Count);
        Assert.DoesNotContain($"night-20000000-000000{Recording.Extension}", left);
        Assert.Contains($"night-20000001-000000{Recording.Extension}", left);
    }

    [Fact]
    public void A_recording_of_another_build_is_refused_before_the_run()
    {
        string file = Path.Combine(dir, "old.amrec");
        // The contents beyond the version matter little here, since the refusal has to come before
        // a frame is played.
        new Recording { GameVersion = "0.0.1-old", Seed = 1, StartScene = SceneNames.Night, StartKeys = new Dictionary<string, int>(), Parts = ["timer"] }.WriteFile(file);

        var refused = Assert.Throws<StartupException>(() => Headless("", "--replay", file));

        Assert.Contains("0.0.1-old", refused.Message);
        Assert.Contains(BuildInfo.Version, refused.Message);
    }

    [Fact]
    public void Two_runs_ended_in_the_same_millisecond_keep_both_recordings_in_their_order()
    {
        var host = new HeadlessHost();
        SceneCatalog.AddTo(host.Runtime.Scenes);
        var recording = new RunRecording(host.Runtime, 1, SceneNames.Night);
        host.Runtime.LoadSceneNow(SceneNames.Night);
        recording.Watch(host.Runtime);
        // Both saves get this same time, so the time alone cannot tell the two names apart.
        var now = new DateTime(2026, 12, 31, 23, 0, 0, 500);

        string first = recording.Save(null, dir, now)!;
        string second = recording.Save(null, dir, now)!;

        Assert.NotEqual(first, second);
        // In descending ordinal order the second comes first, so its name must sort after the
        // first one's; Latest has to agree.
        Assert.Equal([second, first], Directory.GetFiles(Recordings).OrderDescending(StringComparer.Ordinal));
        Assert.Equal(second, RunRecording.Latest(dir));
    }

    [Fact]
    public void The_settings_report_goes_into_a_folder_of_the_data_directory_with_this_runs_night()
    {
        // The player agreed to share in-game activity, so the recording goes in.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), $$"""{"{{SaveKeys.GdprConfirmed}}": 1, "{{SaveKeys.GdprChecked}}": 1}""");
        var o = CommandLineParser.Parse(["--headless", "--data-dir", dir, "--autoplay", "doors", "--seed", "1"]);
        using var startup = new GameStartup(o, new SilentAudioOutput());
        var host = new HeadlessHost(startup.RuntimeOptions);
        var session = new GameSession(startup, host.Runtime, null);
        // Steps the run by hand, with BeforeFrame ahead of each step, and stops at 600 with the
        // session still open. The report is written before Finish, and the frame count in its
        // recording has to match.
        for (int i = 0; i < 600; i++)
        {
            session.BeforeFrame();
            host.Step();
        }

        string folder = host.Runtime.Services.Get<IBugReports>()!.Write();

        Assert.Equal(Path.Combine(dir, "reports"), Path.GetDirectoryName(folder));
        Assert.True(File.Exists(Path.Combine(folder, "build.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "keys.json")));
        // The night being played is in it, as far as it went.
        var kept = Recording.ReadFile(Assert.Single(Directory.GetFiles(folder, "*" + Recording.Extension)));
        Assert.Equal(600, kept.Frames);
        session.Finish();
    }
}
