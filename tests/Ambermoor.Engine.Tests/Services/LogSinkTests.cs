/*
 * Covers the path of a log line from the logger to its readers: RichText strips or converts
 * markup, ConsoleLogSink and FileLogSink write the result, Logger keeps recent lines, and EarlyLog
 * holds lines until a logger exists. Console tests use string writers in place of the two streams,
 * with information expected on output and warnings and errors on the error stream. Failing streams
 * and a full device check that a sink that cannot write does not stop the logger.
 */
namespace Ambermoor.Engine.Tests.Services;

public sealed class LogSinkTests
{
    private const string Loaded = "<color=yellow><b>Уровень 3 загружен</b></color>";

    /// <summary>
    /// Tag names match in any letter case. A bare '&lt;' and a tag that is not known stay, since
    /// they may be part of the message.
    /// </summary>
    [Theory]
    [InlineData(Loaded, "Уровень 3 загружен")]
    [InlineData("<color=#ff8800>hot</color> <i>and</i> <size=40>big</size>", "hot and big")]
    [InlineData("<COLOR=\"red\">x</COLOR>", "x")]
    [InlineData("energy < 5 and <unknown> stays", "energy < 5 and <unknown> stays")]
    public void Strip_RemovesOnlyRichTextTags(string text, string expected) =>
        Assert.Equal(expected, RichText.Strip(text));

    /// <summary>
    /// Each style tag writes a reset and then the styles still open, with the innermost colour
    /// only. In the second case "&lt;/color&gt;" after b gives a reset and 255;136;0 again, so c
    /// returns to the outer colour. A final reset follows once a style was used; a size tag has no
    /// terminal form and writes nothing.
    /// </summary>
    [Theory]
    [InlineData(Loaded, "\e[0m\e[38;2;255;255;0m\e[0m\e[1m\e[38;2;255;255;0mУровень 3 загружен\e[0m\e[38;2;255;255;0m\e[0m\e[0m")]
    [InlineData("<color=#ff8800>a<color=blue>b</color>c</color>", "\e[0m\e[38;2;255;136;0ma\e[0m\e[38;2;0;0;255mb\e[0m\e[38;2;255;136;0mc\e[0m\e[0m")]
    [InlineData("<size=30>big</size>", "big")]
    [InlineData("<i>lean</i>", "\e[0m\e[3mlean\e[0m\e[0m")]
    [InlineData("plain", "plain")]
    public void ToAnsi_TurnsTagsIntoTerminalStyles_AndRestoresTheOuterColour(string text, string expected) =>
        Assert.Equal(expected, RichText.ToAnsi(text));

    /// <summary>
    /// A short form doubles each digit: #f80 is ff, 88, 00, so 255, 136, 0. With eight digits the
    /// last two are ignored, and names match in any letter case.
    /// </summary>
    [Theory]
    [InlineData("#f80", 255, 136, 0)]
    [InlineData("#ff880080", 255, 136, 0)]
    [InlineData("Orange", 255, 165, 0)]
    public void ParseColour_ReadsNamesAndHexForms(string value, byte r, byte g, byte b) =>
        Assert.Equal(((byte, byte, byte)?)(r, g, b), RichText.ParseColour(value));

    /// <summary>
    /// Five digits, digits that are not hexadecimal and an unknown name give null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("#zzzzzz")]
    [InlineData("chartreuse-ish")]
    public void ParseColour_UnknownValue_GivesNoColour(string value) => Assert.Null(RichText.ParseColour(value));

    [Fact]
    public void ConsoleSink_SendsInformationToOutputAndProblemsToErrors_StrippedWhenNotATerminal()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var sink = new ConsoleLogSink(output, errors, outputIsTerminal: false, errorsIsTerminal: false);

        sink.Write(new LogLine(LogLevel.Info, Loaded, 1));
        sink.Write(new LogLine(LogLevel.Warning, "<b>low</b> energy", 2));
        sink.Write(new LogLine(LogLevel.Error, "door jammed", 3));

        Assert.Equal($"[info] Уровень 3 загружен{Environment.NewLine}", output.ToString());
        Assert.Equal($"[warn] low energy{Environment.NewLine}[error] door jammed{Environment.NewLine}", errors.ToString());
    }

    // The error stream closed (2>&-), its reader gone, or already shut: the game and the other stream go on.
    [Theory]
    [InlineData("closed")]
    [InlineData("broken pipe")]
    [InlineData("disposed")]
    public void ConsoleSink_WithAStreamThatFails_GoesOnWithoutIt(string failure)
    {
        var output = new StringWriter();
        var errors = new FailingWriter(failure);
        var logger = new Logger(() => 0);
        logger.AddSink(new ConsoleLogSink(output, errors, outputIsTerminal: false, errorsIsTerminal: false));

        logger.Warning("low energy");
        logger.Error("door jammed");
        logger.Info("still here");

        // The warning and the error both belong on the error stream, but the sink gives it up
        // after the first failure, so the second is not attempted. The logger still keeps all
        // three lines.
        Assert.Equal(1, errors.Attempts);
        Assert.Equal($"[info] still here{Environment.NewLine}", output.ToString());
        Assert.Equal(3, logger.Lines.Count);
    }

    /// <summary>A console stream that refuses every write the way the system does for that failure.</summary>
    private sealed class FailingWriter(string failure) : TextWriter
    {
        public int Attempts { get; private set; }
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            // Counted before the throw, so a failed attempt shows. The three exception types are
            // not derived from one another: a sink that caught IOException alone would let the
            // other two through to the game.
            Attempts++;
            throw failure switch
            {
                "closed" => new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")),
                "broken pipe" => new IOException("Broken pipe"),
                _ => new ObjectDisposedException("stderr"),
            };
        }
    }

    [Theory]
    [InlineData(LogLevel.Info, 3)]
    [InlineData(LogLevel.Warning, 2)]
    [InlineData(LogLevel.Error, 1)]
    public void ConsoleSink_LeavesOutLinesBelowItsLevel(LogLevel minimum, int shown)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var sink = new ConsoleLogSink(output, errors, outputIsTerminal: false, errorsIsTerminal: false, minimum);

        sink.Write(new LogLine(LogLevel.Info, "night loaded", 1));
        sink.Write(new LogLine(LogLevel.Warning, "low energy", 2));
        sink.Write(new LogLine(LogLevel.Error, "door jammed", 3));

        string all = output.ToString() + errors.ToString();
        // One line is written per message, so counting them over both streams gives what passed:
        // at Warning the information line goes and 2 remain.
        Assert.Equal(shown, all.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("door jammed", all);
    }

    [Fact]
    public void ConsoleSink_OnATerminal_ColoursTheText()
    {
        string line = ConsoleLogSink.Format(new LogLine(LogLevel.Info, Loaded, 1), terminal: true);

        Assert.Equal("[info] " + RichText.ToAnsi(Loaded), line);
    }

    [Fact]
    public void FileSink_WritesTimestampLevelAndStrippedText_AndKeepsThePreviousRun()
    {
        using var dir = new TempDirectory();
        var at = new DateTime(2025, 3, 14, 21, 4, 5, 123, DateTimeKind.Utc);
        // Stands for the log of an earlier run; opening the sink must move it to ambermoor.log.1
        // before writing its own lines.
        File.WriteAllText(dir.File(FileLogSink.FileName), "last run\n");

        // The block closes the sink before the plain ReadAllText below, which does not share the
        // file with a writer and can be refused while one has it open.
        using (var sink = new FileLogSink(dir.Path, () => at))
        {
            sink.Write(new LogLine(LogLevel.Info, Loaded, 1));
            // Flushed per line: readable while the game still runs.
            Assert.Equal("2025-03-14T21:04:05.123Z [info] Уровень 3 загружен\n",
                ReadShared(dir.File(FileLogSink.FileName)).Replace(Environment.NewLine, "\n"));
            sink.Write(new LogLine(LogLevel.Error, "<color=red>boom</color>", 2));
        }

        Assert.EndsWith("2025-03-14T21:04:05.123Z [error] boom", File.ReadAllText(dir.File(FileLogSink.FileName)).TrimEnd());
        Assert.Equal("last run\n", File.ReadAllText(dir.File("ambermoor.log.1")));
    }

    [Fact]
    public void FileSink_OnAFullDisk_LosesLinesButNeverThrowsAtClose()
    {
        // Linux's always-full device: every write fails with "No space left on device".
        var logger = new Logger(() => 1);
        // FileStream buffers, so the device's refusal comes when bytes are flushed, and closing
        // may flush again. Both Write and Dispose therefore have to swallow it.
        var sink = new FileLogSink(new FileStream("/dev/full", FileMode.Open, FileAccess.Write), "/dev/full");
        logger.AddSink(sink);

        logger.Info("first line");
        logger.Error("second line");
        sink.Dispose();
        // Sent straight to the closed sink and past the logger, so the logger's count stays at 2.
        sink.Write(new LogLine(LogLevel.Info, "after close", 2));

        Assert.Equal(2, logger.Lines.Count);
    }

    [Fact]
    public void TheLogger_KeepsTheNewestLines_OldestFirst()
    {
        var logger = new Logger(() => 0);
        // Logs the numbers 0 to KeptLines + 4, five more than fit, so 0 to 4 are dropped and the
        // oldest line left is "5".
        for (int i = 0; i < Logger.KeptLines + 5; i++) logger.Info(i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(Logger.KeptLines, logger.Lines.Count);
        Assert.Equal(("5", (Logger.KeptLines + 4).ToString(System.Globalization.CultureInfo.InvariantCulture)), (logger.Lines[0].Text, logger.Lines[^1].Text));
    }

    [Fact]
    public void EarlyLog_HandsWaitingLinesToTheLoggerInOrder_ThenForwards()
    {
        var early = new EarlyLog();
        early.Write(LogLevel.Error, "store moved aside");
        early.Write(LogLevel.Info, "data directory chosen");
        var logger = new Logger(() => 0);

        // Attaching replays the waiting lines with their levels and empties the queue, so none is
        // logged twice; lines written later go straight on to the logger.
        early.AttachTo(logger);
        early.Write(LogLevel.Warning, "later");

        Assert.Equal(new[] { "store moved aside", "data directory chosen", "later" }, logger.Lines.Select(l => l.Text));
        Assert.Equal(LogLevel.Error, logger.Lines[0].Level);
        Assert.Empty(early.Waiting);
    }

    private static string ReadShared(string path)
    {
        // The sink still has the file open for writing, so the reader must allow that with
        // FileShare.ReadWrite or Windows refuses to open it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
