/*
 * Checks how script text becomes a list of commands or a list of errors. Each test feeds a string
 * to ScriptParser.Parse and inspects the result: a bad line must give its number and reason and
 * leave no script, while good lines must give typed commands in frame order.
 */
namespace Ambermoor.Engine.Tests.Automation;

public sealed class ScriptParserTests
{
    /// <summary>
    /// Frames start at 1. Key and button names must be real ones: a number such as 3 and the name
    /// None are both refused, and a time scale may be neither negative nor NaN.
    /// </summary>
    [Theory]
    [InlineData("0 quit", "frame '0'")]
    [InlineData("-3 quit", "frame '-3'")]
    [InlineData("x1 quit", "frame 'x1'")]
    [InlineData("12", "verb is missing")]
    [InlineData("5 clik Start", "unknown verb 'clik'")]
    [InlineData("5 click", "click NAME")]
    [InlineData("5 click A B", "click NAME")]
    [InlineData("5 call Panel Probe", "call OBJECT COMPONENT METHOD [ARG]")]
    [InlineData("5 print Caption", "print OBJECT COMPONENT [FIELD]")]
    [InlineData("5 key Banana", "unknown key 'Banana'")]
    [InlineData("5 key 3", "unknown key '3'")]
    [InlineData("5 key None", "unknown key 'None'")]
    [InlineData("5 pad Z", "unknown pad button 'Z' (known: DpadUp,")]
    [InlineData("5 pad None", "unknown pad button 'None'")]
    [InlineData("5 pad", "pad BUTTON")]
    [InlineData("5 timescale fast", "time scale 'fast'")]
    [InlineData("5 timescale -1", "time scale '-1'")]
    [InlineData("5 timescale NaN", "time scale 'NaN'")]
    [InlineData("5 quit now", "expected 'quit'")]
    [InlineData("5 click \"Main Panel", "not closed")]
    public void BadLine_IsReportedWithItsLineNumberAndReason(string line, string reason)
    {
        // The bad line is the third, because the comment and the blank line count too. The good
        // fourth line shows that one error is enough to withhold the whole script.
        var result = ScriptParser.Parse($"# header\n\n{line}\n9 quit\n");

        Assert.False(result.Ok);
        Assert.Null(result.Script);
        var error = Assert.Single(result.Errors);
        Assert.Equal(3, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void EveryBadLine_IsReported_NotOnlyTheFirst()
    {
        var result = ScriptParser.Parse("1 click Start\n2 jump\n3 quit\n0 quit\n");

        Assert.Equal(new[] { 2, 4 }, result.Errors.Select(e => e.Line));
        Assert.StartsWith("line 2: unknown verb", result.Errors[0].ToString());
    }

    [Fact]
    public void Commands_AreSortedByFrame_KeepingFileOrderWithinAFrame()
    {
        // Mixes CRLF endings, an indented comment, a blank line and an upper-case verb, none of
        // which is an error.
        var result = ScriptParser.Parse("5 quit\r\n  # comment\r\n2 key space\r\n\r\n2 CLICK \"Main Panel\"\r\n1 print * UiText\r\n");

        var commands = result.Script!.Commands;
        Assert.Equal(new ScriptCommand[]
        {
            new PrintCommand(1, 6, "*", "UiText", null),
            new KeyCommand(2, 3, Key.Space),
            new ClickCommand(2, 5, "Main Panel"),
            new QuitCommand(5, 1),
        }, commands);
    }

    /// <summary>
    /// An empty quoted argument arrives as an empty string and a missing one as null, so a call can
    /// pass empty text on purpose.
    /// </summary>
    [Theory]
    [InlineData("1 call Panel Probe SetLevel 4", "4")]
    [InlineData("1 call Panel Probe Say \"две ночи\"", "две ночи")]
    [InlineData("1 call Panel Probe Say \"\"", "")]
    [InlineData("1 call Panel Probe Open", null)]
    public void CallArgument_IsOptionalAndMayBeQuoted(string line, string? argument)
    {
        var call = Assert.IsType<CallCommand>(Assert.Single(ScriptParser.Parse(line).Script!.Commands));

        Assert.Equal(argument, call.Argument);
    }
}
