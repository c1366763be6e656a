namespace Ambermoor.Engine.Automation;

/// <summary>One line of a script: what to do at the start of frame <see cref="Frame"/>; <see cref="Line"/> is its line in the file.</summary>
public abstract record ScriptCommand(int Frame, int Line);

public sealed record ClickCommand(int Frame, int Line, string Button) : ScriptCommand(Frame, Line);

public sealed record CallCommand(int Frame, int Line, string Object, string Component, string Method, string? Argument)
    : ScriptCommand(Frame, Line);

public sealed record KeyCommand(int Frame, int Line, Key Key) : ScriptCommand(Frame, Line);

public sealed record PadCommand(int Frame, int Line, PadButton Button) : ScriptCommand(Frame, Line);

public sealed record ScreenshotCommand(int Frame, int Line, string Path) : ScriptCommand(Frame, Line);

public sealed record PrintCommand(int Frame, int Line, string Object, string Component, string? Field)
    : ScriptCommand(Frame, Line);

public sealed record TimeScaleCommand(int Frame, int Line, float Scale) : ScriptCommand(Frame, Line);

public sealed record QuitCommand(int Frame, int Line) : ScriptCommand(Frame, Line);

/// <summary>A parsed script: its commands ordered by frame, lines of one frame in file order.</summary>
public sealed class Script
{
    public Script(IEnumerable<ScriptCommand> commands) => Commands = commands.OrderBy(c => c.Frame).ToList();

    public IReadOnlyList<ScriptCommand> Commands { get; }
}

public sealed record ScriptError(int Line, string Reason)
{
    public override string ToString() => $"line {Line}: {Reason}";
}

/// <summary>Either a script (no errors) or every error found in the file.</summary>
public sealed record ScriptParseResult(Script? Script, IReadOnlyList<ScriptError> Errors)
{
    public bool Ok => Script is not null;
}
