/*
 * Turns the text typed after an option into a checked value on `LaunchOptions`. Each entry of the
 * list carries a delegate; when its `Read` runs, a small helper below parses and checks the text,
 * and the delegate stores what comes back. A helper that rejects its text throws
 * `CommandLineException` before the assignment happens, so a bad value leaves the option's
 * properties as they were. The entries share no state and each writes properties of its own, so a
 * check that spans two options has no place in them.
 */
using System.Globalization;

namespace Ambermoor.Desktop.Cli;

/// <summary>
/// Every command-line option, once: the parser reads by this list, <c>--help</c> prints it and a test holds
/// the README's table to it. A new option is one more entry here.
/// </summary>
public static class CommandLineOptions
{
    /// <summary>Below this the interface's reference layout no longer reads.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>No screen is this wide or tall; a bigger size is a typing slip.</summary>
    private const int MaxSide = 16384;

    /// <summary>40 seeds take about a minute; this many take hours already, and more would only fill the memory.</summary>
    public const int MaxBalanceSeeds = 1000;

    /// <summary>
    /// Building the list runs no check: the lambdas look up scenes, guards and directories only
    /// when their option is read. An entry that calls a helper itself repeats its name there, and
    /// the two spellings must agree or the error names the wrong option; `Whole` passes the name on
    /// by itself. For `--window` the size is parsed before anything is assigned, so
    /// `WindowSizeGiven` turns true only together with a valid width and height. `--help` gets its
    /// second spelling from `with`, which copies the record that `Switch` made.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        new("--data-dir", "DIR", "Where saved progress (`prefs.json`) and the log (`ambermoor.log`) live. Default: on Linux `$XDG_DATA_HOME/ambermoor`, else `~/.local/share/ambermoor`; on Windows `%LOCALAPPDATA%\\Ambermoor`; on macOS `~/Library/Application Support/Ambermoor`",
            (o, v) => o.DataDir = Named("--data-dir", v)),
        Whole("--seed", "Seed of the random numbers, so a run can be repeated (default: from the clock; the log says which seed a run used)", int.MinValue, (o, n) => o.Seed = n),
        new("--window", "WxH", "Window size in pixels (default `1280x720`; the window can be resized)",
            (o, v) => ((o.WindowWidth, o.WindowHeight), o.WindowSizeGiven) = (WindowSize(v), true)),
        Switch("--fullscreen", "Starts in fullscreen", o => o.Fullscreen = true),
        Switch("--mute", "Plays no sound (the sound device is not opened)", o => o.Mute = true),
        Switch("--headless", "No window, no GPU, no sound: runs fixed 1/60 s frames, 600 unless `--frames` says otherwise (with `--autoplay` until the guard is through, with `--replay` to the recording's end)", o => o.Headless = true),
        Whole("--frames", "Quits after N frames", 1, (o, n) => o.Frames = n),
        new("--script", "FILE", "Plays timed commands from FILE (see `docs/scripting.md`)", (o, v) => o.ScriptFile = Named("--script", v)),
        new("--screenshot", "PNG", "Saves a picture of the last frame (needs a window)", (o, v) => o.ScreenshotFile = Output("--screenshot", v)),
        new("--dump", "JSON", "At exit writes the scene, frame count, time scale, every stored key and every log line to JSON", (o, v) => o.DumpFile = Output("--dump", v)),
        new("--scene", "NAME", "Starts in scene NAME (any letter case) instead of the first one; `Demo` is always there", (o, v) => o.SceneName = SceneCatalog.Find(v) ?? throw new CommandLineException(SceneCatalog.NoSuchScene(v))),
        Switch("--show-fps", "Shows the frame rate and frame time in the bottom left corner of the window", o => o.ShowFps = true),
        Whole("--max-fps", "Draws at most N frames a second (`0`: as fast as it can; default: the screen's refresh rate). The game itself always runs on real time: 60 game frames a second, several per drawn frame when drawing is slow (at most 4, so a stalled machine slows the game down rather than skipping ahead)",
            0, (o, n) => o.MaxFps = n),
        new("--check-png", "PNG", "Exits 0 when PNG is a picture with more than one colour, 1 otherwise (CI uses it)", (o, v) => o.CheckPngFile = Named("--check-png", v)),
        Switch("--verbose", "The console shows every log line; without it only warnings and errors (the log file and `--dump` always keep every line, raylib's and the sound library's included)",
            o => o.Verbose = true),
        new("--autoplay", "PLAYER", "An automatic guard plays from the night on (`idle`, `careful`, `frugal`, `newcomer`, or one of the one-trick guards `doors`, `lightspam`, `blind` and `flicker`), in the window or headless; headless, the run ends when the guard is through",
            (o, v) => o.Autoplay = Player(v)),
        new("--reaction", "SECONDS", "How long every automatic guard (`--autoplay`, `--balance`) takes to act on a figure once it shows, instead of its own time (0.4 s; the newcomer's 0.7 s)",
            (o, v) => o.Reaction = Seconds("--reaction", v, MaxReaction)),
        Whole("--balance", $"Plays N seeds (at most {MaxBalanceSeeds}) of every automatic guard (only the `--autoplay` one, when given) through every night and mode headless, side by side, and prints the balance table", 1, (o, n) => o.BalanceSeeds = n, MaxBalanceSeeds),
        new("--record", "FILE", "Writes this run's recording (seed, build, every input with its frame, the night's checksums once a second) to FILE; without it a run that plays a night keeps its recording in the data directory's `recordings` folder, the last 20",
            (o, v) => o.RecordFile = Output("--record", v)),
        new("--replay", "FILE", "Plays a recording back, in the window or headless, and stops with the frame and the part at the first second whose state differs from the recorded run (see `docs/replays.md`)",
            (o, v) => o.ReplayFile = Named("--replay", v)),
        new("--audio-out", "WAV", "Writes what the speakers would play to WAV (16-bit stereo, 44.1 kHz): the game's own mix of every sound at its volume, pan and distance, made frame by frame on game time, so the same run (`--headless`, `--replay`, `--script`, `--autoplay`) writes the same file; in the window the sound device plays as well (see `docs/audio.md`)",
            (o, v) => o.AudioOutFile = Output("--audio-out", v)),
        new("--report", "DIR", "Writes a bug report into DIR and exits: the newest recording, the log and the previous log, the build and system, and the stored keys (the recording and the progress only with the consent to share in-game activity; never the window's place)",
            (o, v) => o.ReportDir = Named("--report", v)),
        Switch("--version", "Prints the version and the commit it was built from, as the log's first line has them", o => o.ShowVersion = true),
        Switch("--help", "Shows the options", o => o.ShowHelp = true) with { Alias = "-h" },
    ];

    /// <summary>
    /// The null placeholder is what marks an option as taking no value, and it also makes `Usage`
    /// the bare name. The reader still receives a string, to fit the common delegate type, and
    /// drops it.
    /// </summary>
    private static CommandLineOption Switch(string name, string meaning, Action<LaunchOptions> set) =>
        new(name, null, meaning, (o, _) => set(o));

    /// <summary>An option whose value is a whole number of at least <paramref name="min"/>, written N.</summary>
    private static CommandLineOption Whole(string name, string meaning, int min, Action<LaunchOptions, int> set, int max = int.MaxValue) =>
        new(name, "N", meaning, (o, v) => set(o, Integer(name, v, min, max)));

    /// <summary>A path, which must name something: an empty one would mean the working directory, or nothing at all.</summary>
    private static string Named(string option, string path) =>
        string.IsNullOrWhiteSpace(path)
            ? throw new CommandLineException($"{option} needs a path, not '{path}'.")
            : path;

    /// <summary>A file to write: a path naming a directory can never be one.</summary>
    private static string Output(string option, string path)
    {
        // Called for its exception alone. It has to come first, because an empty path passes both
        // directory tests below and would be returned as a file name.
        Named(option, path);
        // The two tests catch different slips: `out/` is refused by its trailing separator even
        // when no such directory exists, and plain `out` is refused only when a directory of that
        // name is already there.
        if (Path.EndsInDirectorySeparator(path) || Directory.Exists(path))
            throw new CommandLineException($"{option} needs a file to write, but '{path}' is a directory.");
        return path;
    }

    /// <summary>
    /// Creates a policy only to learn whether the name is known, null meaning it is not, and throws
    /// the policy away. What is kept is the name in lower case, so later code can compare it
    /// without minding how it was typed.
    /// </summary>
    private static string Player(string name) =>
        GuardPolicy.Create(name) is null
            ? throw new CommandLineException($"--autoplay needs one of {string.Join(", ", GuardPolicy.Names)}, not '{name}'.")
            : name.ToLowerInvariant();

    /// <summary>A guard slower than this would never act on anything that moves.</summary>
    private const float MaxReaction = 5f;

    private static float Seconds(string option, string text, float max)
    {
        // Only digits and a decimal point are allowed by the style, so `-1`, `1e0` and `0,7` fail
        // in the parse itself, whatever the system's language. The upper limit is inclusive: with
        // a maximum of 5, `5` is taken and `5.1` is refused.
        if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v) || v > max)
            throw new CommandLineException($"{option} needs a number of seconds from 0 to {max.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
        return v;
    }

    /// <summary>
    /// Both bounds are inclusive, and the extreme `int` values double as "no limit" when the
    /// message is chosen.
    /// </summary>
    private static int Integer(string option, string text, int min, int max)
    {
        // A number too big for an `int`, such as `3000000000`, fails to parse and gets the same
        // message as a word would. The order of the cases matters: `--seed` has neither limit and
        // fits the first two, and only the first spares the user a minimum of -2147483648.
        // `--frames 0` reaches the second ("at least 1"), `--balance 1001` the last ("from 1 to
        // 1000").
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
            throw new CommandLineException((min, max) switch
            {
                (int.MinValue, _) => $"{option} needs a whole number, not '{text}'.",
                (_, int.MaxValue) => $"{option} needs a whole number of at least {min}, not '{text}'.",
                _ => $"{option} needs a whole number from {min} to {max}, not '{text}'.",
            });
        return v;
    }

    /// <summary>Whether a window of this size is one the game opens.</summary>
    public static bool FitsWindow(int width, int height) =>
        width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;

    private static (int, int) WindowSize(string text)
    {
        // Empty parts are kept, so `x720` still gives two parts and fails on the empty width,
        // while `1280x720x1` gives three and fails on the count.
        var parts = text.Split('x', 'X');
        // `NumberStyles.None` admits digits only, so `+1280x720` and `1280 x 720` are refused. The
        // size test stands last because it needs both numbers: `320x180` just passes, `319x180`
        // does not.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && FitsWindow(w, h))
            return (w, h);
        // Reached by a malformed text and by a size out of range alike.
        throw new CommandLineException($"--window needs a size like 1280x720 (at least {MinWidth}x{MinHeight}), not '{text}'.");
    }
}
