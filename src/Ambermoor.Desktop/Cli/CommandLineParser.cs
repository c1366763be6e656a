/*
 * Walks the arguments once from left to right and fills a LaunchOptions, stopping at the first
 * mistake with a CommandLineException. Options with a value take it through a local function that
 * also moves the loop on; small helpers then check numbers, the window size and the guard's name.
 * File and scene names are stored unchecked. When an option is repeated, the last one wins.
 */
using System.Globalization;

namespace Ambermoor.Desktop.Cli;

/// <summary>A command line that did not make sense; the message is shown to the user as is.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>Turns the arguments into <see cref="LaunchOptions"/>; unknown or malformed options are errors.</summary>
public static class CommandLineParser
{
    /// <summary>Below this the interface's reference layout no longer reads.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>
    /// Plain text that nothing ties to the switch in Parse or to the defaults in LaunchOptions, so
    /// a new option or a changed default must be written here too.
    /// </summary>
    public const string Usage =
        """
        Usage: ambermoor [options]

          --data-dir DIR      where saved progress and the log live (default: $XDG_DATA_HOME/ambermoor)
          --seed N            seed for the random numbers (default: from the clock)
          --window WxH        window size in pixels (default: 1280x720)
          --fullscreen        start in fullscreen
          --mute              play no sound
          --headless          no window, no GPU, no sound device (default 600 frames)
          --frames N          quit after N frames
          --script FILE       run timed commands from FILE (see docs/scripting.md)
          --screenshot PNG    save a picture of the last frame
          --dump JSON         write scene, frame, store and log to JSON at exit
          --scene NAME        start in scene NAME instead of the first one
          --show-fps          show the frame rate in the window
          --max-fps N         draw at most N frames a second (0: uncapped; default: the screen's rate)
          --check-png PNG     exit 0 if PNG is a picture with more than one colour, else 1
          --autoplay PLAYER   an automatic guard plays from the night on: idle, careful or frugal
          --balance N         play N seeds of every player, night and mode headless; print the table
          --verbose           print every log line on the console, not only warnings and errors
          --help              show this text
        """;

    /// <summary>
    /// The headless frame limit is settled after the loop because the options may come in any
    /// order. With --headless alone Frames becomes 600; with --frames 50 as well it stays 50; with
    /// --autoplay and no --frames it stays null.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Shares i with the loop, so the next turn starts after the value. The value may begin
            // with a dash, which --seed -5 relies on.
            string Value() => i + 1 < args.Count ? args[++i] : throw new CommandLineException($"{arg} needs a value.");
            switch (arg)
            {
                case "--data-dir": o.DataDir = Value(); break;
                // int.MinValue as the minimum lets every int through and selects the error message
                // that names no lower limit.
                case "--seed": o.Seed = Integer(arg, Value(), int.MinValue); break;
                case "--window": (o.WindowWidth, o.WindowHeight) = WindowSize(Value()); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--mute": o.Mute = true; break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = Integer(arg, Value(), 1); break;
                case "--script": o.ScriptFile = Value(); break;
                case "--screenshot": o.ScreenshotFile = Value(); break;
                case "--dump": o.DumpFile = Value(); break;
                case "--scene": o.SceneName = Value(); break;
                case "--check-png": o.CheckPngFile = Value(); break;
                case "--show-fps": o.ShowFps = true; break;
                // Zero is allowed here, unlike for --frames, because it means uncapped.
                case "--max-fps": o.MaxFps = Integer(arg, Value(), 0); break;
                case "--autoplay": o.Autoplay = Player(Value()); break;
                case "--balance": o.BalanceSeeds = Integer(arg, Value(), 1); break;
                case "--verbose": o.Verbose = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                default: throw new CommandLineException($"Unknown option '{arg}'. Try --help.");
            }
        }
        // An automatic guard plays the whole night headless unless told when to stop.
        if (o.Headless && o.Autoplay is null) o.Frames ??= LaunchOptions.DefaultHeadlessFrames;
        return o;
    }

    /// <summary>
    /// The guard created here is dropped; only whether it is null matters. The name is returned in
    /// lower case, so Autoplay holds one spelling however it was typed.
    /// </summary>
    private static string Player(string name) =>
        GuardPolicy.Create(name) is null
            ? throw new CommandLineException($"--autoplay needs one of {string.Join(", ", GuardPolicy.Names)}, not '{name}'.")
            : name.ToLowerInvariant();

    private static int Integer(string option, string text, int min)
    {
        // A number too large for an int fails to parse and gets the same message as a word. Spaces
        // and digit separators are refused too, whatever the machine's locale.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new CommandLineException(min == int.MinValue
                ? $"{option} needs a whole number, not '{text}'."
                : $"{option} needs a whole number of at least {min}, not '{text}'.");
        return v;
    }

    private static (int, int) WindowSize(string text)
    {
        // Exactly two parts must come out: 1280x720x2 gives three, and 1280x leaves an empty part
        // that does not parse. Signs are refused as well, so both sides are plain digits before
        // the limits are checked.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= MinWidth && h >= MinHeight && w <= 16384 && h <= 16384)
            return (w, h);
        throw new CommandLineException($"--window needs a size like 1280x720 (at least {MinWidth}x{MinHeight}), not '{text}'.");
    }
}
