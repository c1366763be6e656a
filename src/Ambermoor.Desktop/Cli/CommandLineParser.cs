namespace Ambermoor.Desktop.Cli;

/// <summary>A command line that did not make sense; the message is shown to the user as is.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>Turns the arguments into <see cref="LaunchOptions"/> by <see cref="CommandLineOptions.All"/>; unknown or malformed options are errors.</summary>
public static class CommandLineParser
{
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            var option = CommandLineOptions.All.FirstOrDefault(c => c.Matches(arg))
                ?? throw new CommandLineException($"Unknown option '{arg}'. Try --help.");
            string value = option.Argument is null ? ""
                : i + 1 < args.Count ? args[++i] : throw new CommandLineException($"{arg} needs a value.");
            option.Read(o, value);
        }
        // A replay hands in the recorded run's own inputs: a guard playing too would make another night.
        if (o.ReplayFile is not null && o.Autoplay is not null)
            throw new CommandLineException("--replay plays the recorded run's own inputs back; it cannot be used with --autoplay.");
        // An automatic guard plays the whole night headless unless told when to stop.
        if (o.Headless && o.Autoplay is null && o.ReplayFile is null) o.Frames ??= LaunchOptions.DefaultHeadlessFrames;
        return o;
    }
}
