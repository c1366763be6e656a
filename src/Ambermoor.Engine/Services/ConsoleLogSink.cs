namespace Ambermoor.Engine.Services;

/// <summary>
/// Information to the output stream, warnings and errors to the error stream, each after a level prefix;
/// lines below <see cref="MinimumLevel"/> are left to the other sinks (the log file keeps everything).
/// On a terminal rich-text tags become colours; into a pipe or file they are stripped. A stream that is
/// closed or broken is given up without a word (there is nowhere to say it), never taking the game with it.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly bool outputIsTerminal;
    private readonly bool errorsIsTerminal;

    public ConsoleLogSink(TextWriter output, TextWriter errors, bool outputIsTerminal, bool errorsIsTerminal, LogLevel minimumLevel = LogLevel.Info)
    {
        MinimumLevel = minimumLevel;
        this.output = output as SturdyWriter ?? new SturdyWriter(output);
        this.errors = errors as SturdyWriter ?? new SturdyWriter(errors);
        this.outputIsTerminal = outputIsTerminal;
        this.errorsIsTerminal = errorsIsTerminal;
    }

    public LogLevel MinimumLevel { get; }

    /// <summary>The process's own console streams; colours only where a stream is a terminal that wants them.</summary>
    public static ConsoleLogSink ForProcessConsole(LogLevel minimumLevel)
    {
        bool colourWanted = Environment.GetEnvironmentVariable("NO_COLOR") is null or ""
            && Environment.GetEnvironmentVariable("TERM") != "dumb";
        return new ConsoleLogSink(Console.Out, Console.Error,
            colourWanted && !Console.IsOutputRedirected, colourWanted && !Console.IsErrorRedirected, minimumLevel);
    }

    public void Write(LogLine line)
    {
        if (line.Level < MinimumLevel) return;
        bool isInfo = line.Level == LogLevel.Info;
        (isInfo ? output : errors).WriteLine(Format(line, isInfo ? outputIsTerminal : errorsIsTerminal));
    }

    public static string Format(LogLine line, bool terminal)
    {
        if (!terminal) return $"{LogFormat.Prefix(line.Level)} {RichText.Strip(line.Text)}";
        string prefix = line.Level switch
        {
            LogLevel.Warning => $"\u001b[33m{LogFormat.Prefix(line.Level)}\u001b[0m",
            LogLevel.Error => $"\u001b[31m{LogFormat.Prefix(line.Level)}\u001b[0m",
            _ => LogFormat.Prefix(line.Level),
        };
        return $"{prefix} {RichText.ToAnsi(line.Text)}";
    }
}
