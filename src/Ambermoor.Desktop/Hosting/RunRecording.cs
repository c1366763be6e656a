namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// The recording of a run: made before the start scene loads, and at the end written where
/// <c>--record</c> says or, when the run played a night, beside the log in the data directory,
/// where only the newest <see cref="Kept"/> stay.
/// </summary>
public sealed class RunRecording
{
    /// <summary>Recordings the data directory keeps: enough to report a bad evening, never a growing pile.</summary>
    public const int Kept = 20;

    public const string Folder = "recordings";

    private readonly InputRecorder recorder;
    private bool playedNight;

    public RunRecording(Runtime runtime, int seed, string startScene)
    {
        recorder = new InputRecorder(runtime, NightStateProbe.Instance, BuildInfo.Version, seed, startScene);
        recorder.Attach();
    }

    public Recording Recording => recorder.Recording;

    /// <summary>Notes whether the run reached a night; call once a frame.</summary>
    public void Watch(Runtime runtime) => playedNight |= runtime.Scenes.CurrentName == SceneNames.Night;

    /// <summary>Writes the recording; returns the path written, or null when there was nothing to keep.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public string? Save(string? givenFile, string? dataDir, DateTime now)
    {
        string? path = givenFile is not null ? Path.GetFullPath(givenFile)
            : playedNight && dataDir is not null ? FreeName(Path.Combine(dataDir, Folder), now)
            : null;
        if (path is null) return null;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var file = new MemoryStream())
        {
            Recording.Write(file);
            AtomicFile.WriteOutput(path, file.ToArray());
        }
        if (givenFile is null) Prune(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>
    /// A name by the time to the millisecond that no recording has yet: one taken moves on a
    /// millisecond, so two runs ended together both stay, in the order of their names.
    /// </summary>
    private static string FreeName(string folder, DateTime now)
    {
        for (; ; now = now.AddMilliseconds(1))
        {
            string path = Path.Combine(folder, $"night-{now:yyyyMMdd-HHmmss-fff}{Recording.Extension}");
            if (!File.Exists(path)) return path;
        }
    }

    /// <summary>The newest recording in the data directory, or null.</summary>
    public static string? Latest(string dataDir) => Newest(Path.Combine(dataDir, Folder)).FirstOrDefault();

    private static void Prune(string folder)
    {
        foreach (var old in Newest(folder).Skip(Kept)) File.Delete(old);
    }

    // The names carry the time, so their order is the age order.
    private static IEnumerable<string> Newest(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + Recording.Extension).OrderDescending(StringComparer.Ordinal)
            : [];
}
