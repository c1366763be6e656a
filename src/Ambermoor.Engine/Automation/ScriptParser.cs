/*
 * Turns script text into a Script through the Verbs table. Parse takes the lines one by one;
 * ParseLine splits a line into tokens, checks frame, verb and argument count, then lets the verb's
 * Make build the command. Each step hands back either a command or an error, and Parse gathers
 * both. A new verb needs an entry in Verbs and a case in ScriptRunner.Run, whose switch passes
 * over commands it does not list.
 */
using System.Globalization;

namespace Ambermoor.Engine.Automation;

/// <summary>
/// Reads a script: one command a line, <c>FRAME VERB ARGS</c>; blank lines and lines starting with <c>#</c>
/// are skipped. Every bad line is reported, and a script with any bad line is not returned at all.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Both limits are inclusive and checked before Make runs, so Make may index the first MinArgs
    /// arguments freely but must test the count for optional ones. It takes frame, line number and
    /// arguments, and returns a command or an error, with the other null.
    /// </summary>
    private sealed record Verb(int MinArgs, int MaxArgs, string Usage, Func<int, int, List<string>, (ScriptCommand? Command, string? Error)> Make);

    private static readonly Dictionary<string, Verb> Verbs = new(StringComparer.OrdinalIgnoreCase)
    {
        ["click"] = new(1, 1, "click NAME", (f, l, a) => (new ClickCommand(f, l, a[0]), null)),
        ["call"] = new(3, 4, "call OBJECT COMPONENT METHOD [ARG]",
            (f, l, a) => (new CallCommand(f, l, a[0], a[1], a[2], a.Count > 3 ? a[3] : null), null)),
        ["key"] = new(1, 1, "key KEY", MakeKey),
        ["pad"] = new(1, 1, "pad BUTTON", MakePad),
        ["screenshot"] = new(1, 1, "screenshot PATH", (f, l, a) => (new ScreenshotCommand(f, l, a[0]), null)),
        ["print"] = new(2, 3, "print OBJECT COMPONENT [FIELD]",
            (f, l, a) => (new PrintCommand(f, l, a[0], a[1], a.Count > 2 ? a[2] : null), null)),
        ["timescale"] = new(1, 1, "timescale X", MakeTimeScale),
        ["quit"] = new(0, 0, "quit", (f, l, _) => (new QuitCommand(f, l), null)),
    };

    public static ScriptParseResult Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var errors = new List<ScriptError>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trimming first lets a comment be indented, and means ParseLine gets a line with at
            // least one token.
            string line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var (command, error) = ParseLine(line, i + 1);
            if (command is not null) commands.Add(command);
            else errors.Add(new ScriptError(i + 1, error!));
        }
        // Commands are added in file order, which Script's stable sort by frame keeps within a
        // frame.
        return errors.Count > 0 ? new ScriptParseResult(null, errors) : new ScriptParseResult(new Script(commands), errors);
    }

    private static (ScriptCommand? Command, string? Error) ParseLine(string line, int lineNumber)
    {
        var tokens = ScriptTokenizer.Split(line, out string? tokenError);
        if (tokens is null) return (null, tokenError);
        // NumberStyles.None takes digits only, so "+5", "-1" and "1,000" are refused, as are 0 and
        // numbers too big for an int.
        if (!int.TryParse(tokens[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            return (null, $"frame '{tokens[0]}' is not a positive whole number");
        if (tokens.Count < 2) return (null, "a verb is missing after the frame");
        if (!Verbs.TryGetValue(tokens[1], out var verb))
            return (null, $"unknown verb '{tokens[1]}' (known: {string.Join(", ", Verbs.Keys)})");
        // For "5 call Door Lever Pull 3" this leaves four arguments, the most that call takes.
        var args = tokens.GetRange(2, tokens.Count - 2);
        if (args.Count < verb.MinArgs || args.Count > verb.MaxArgs)
            return (null, $"expected '{verb.Usage}'");
        return verb.Make(frame, lineNumber, args);
    }

    private static (ScriptCommand?, string?) MakeKey(int frame, int line, List<string> args) =>
        Named<Key>(args[0]) is { } key ? (new KeyCommand(frame, line, key), null) : (null, $"unknown key '{args[0]}'");

    /// <summary>
    /// GetNames orders by value, so Skip(1) drops the zero name from the hint, which Named refuses
    /// too.
    /// </summary>
    private static (ScriptCommand?, string?) MakePad(int frame, int line, List<string> args) =>
        Named<PadButton>(args[0]) is { } button
            ? (new PadCommand(frame, line, button), null)
            : (null, $"unknown pad button '{args[0]}' (known: {string.Join(", ", Enum.GetNames<PadButton>().Skip(1))})");

    // Names only, none of them None: no numbers, no comma lists.
    private static T? Named<T>(string name) where T : struct, Enum
    {
        // Enum.TryParse would accept numbers and comma lists, so the names are compared one by
        // one, ignoring case.
        foreach (var value in Enum.GetValues<T>())
            if (Convert.ToInt32(value, CultureInfo.InvariantCulture) != 0 && value.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return value;
        return null;
    }

    private static (ScriptCommand?, string?) MakeTimeScale(int frame, int line, List<string> args)
    {
        // TryParse also accepts "NaN" and "Infinity", hence the finite test; 0 is allowed.
        bool ok = float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float scale)
            && float.IsFinite(scale) && scale >= 0f;
        return ok ? (new TimeScaleCommand(frame, line, scale), null) : (null, $"time scale '{args[0]}' is not a number of at least 0");
    }
}
