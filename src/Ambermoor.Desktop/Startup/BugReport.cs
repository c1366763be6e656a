namespace Ambermoor.Desktop.Startup;

/// <summary>
/// <c>--report DIR</c>: what a fault needs to be seen again, in one folder to send: the newest
/// recording, the log and the one before, the build and system, and the stored keys. Without the
/// player's consent to share their in-game activity, the recording and the progress keys stay out;
/// the window's place on the screen (a detail of the device) always does.
/// </summary>
public static class BugReport
{
    /// <summary>Keys that say how the game is set up, not what the player did: always in the report.</summary>
    private static readonly string[] SettingKeys =
        [SaveKeys.Sound, SaveKeys.Language, SaveKeys.Pause, SaveKeys.SettingsVolume, SaveKeys.SettingsFullscreen,
         SaveKeys.SettingsShowFps, SaveKeys.SettingsRenderScale, SaveKeys.ControlsLearned, SaveKeys.GdprConfirmed, SaveKeys.GdprChecked];

    private static readonly string[] DeviceKeys = [SaveKeys.WindowX, SaveKeys.WindowY, SaveKeys.WindowWidth, SaveKeys.WindowHeight];

    /// <summary>Where a report written from the game's Settings goes: a folder of its own by the time, under the data directory.</summary>
    public static string FolderFor(string dataDir, DateTime now) => Path.Combine(dataDir, "reports", $"report-{now:yyyyMMdd-HHmmss-fff}");

    public static int Run(string? dataDirOption, string reportDir)
    {
        var choice = DataDirectory.Resolve(dataDirOption);
        if (choice.Path is not { } dataDir) throw new StartupException($"No report: there is no data directory ({choice.Problem}).");
        var keys = new JsonFileStore(dataDir, (_, _) => { }, readOnlyBecause: "a report only reads it").Snapshot();
        var written = Write(dataDir, reportDir, keys);
        Console.WriteLine($"Report written to {Path.GetFullPath(reportDir)}: {string.Join(", ", written)}"
            + (Consented(keys) ? "" : " (no recording and no progress: the consent to share in-game activity was not given)"));
        return 0;
    }

    private static bool Consented(IReadOnlyDictionary<string, int> keys) => keys.TryGetValue(SaveKeys.GdprConfirmed, out int yes) && yes == 1;

    /// <summary>Writes the report of the data directory, with <paramref name="keys"/> as the stored keys; returns the names written.</summary>
    /// <exception cref="IOException">A file could not be written.</exception>
    public static List<string> Write(string dataDir, string reportDir, IReadOnlyDictionary<string, int> keys)
    {
        Directory.CreateDirectory(reportDir);
        bool consented = Consented(keys);
        var written = new List<string>();
        if (consented && RunRecording.Latest(dataDir) is { } recording) written.Add(Copy(recording, reportDir));
        foreach (var log in new[] { FileLogSink.FileName, FileLogSink.PreviousFileName })
            if (File.Exists(Path.Combine(dataDir, log))) written.Add(Copy(Path.Combine(dataDir, log), reportDir));
        File.WriteAllText(Path.Combine(reportDir, "build.txt"), BuildInfo.Banner + Environment.NewLine);
        written.Add("build.txt");
        var shared = keys.Where(k => !DeviceKeys.Contains(k.Key) && (consented || SettingKeys.Contains(k.Key))).ToDictionary();
        File.WriteAllBytes(Path.Combine(reportDir, "keys.json"), JsonFileStore.Serialize(shared));
        written.Add("keys.json");
        return written;
    }

    private static string Copy(string file, string dir)
    {
        string name = Path.GetFileName(file);
        File.Copy(file, Path.Combine(dir, name), overwrite: true);
        return name;
    }
}
