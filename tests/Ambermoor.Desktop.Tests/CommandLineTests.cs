/*
 * Checks how arguments become options, and that the texts describing the options agree with the
 * list that defines them. The parsing tests call CommandLineParser.Parse and look at the resulting
 * values or at the message of the CommandLineException. The last three go through
 * CommandLineOptions.All, so an option added there is held to the README table, to unique names
 * and to the layout of the help without a new test.
 */
namespace Ambermoor.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void EveryOption_IsRead()
    {
        // The -5 shows that a value may begin with a dash without being taken for an option. The
        // scene is typed as demo and comes back as Demo, the spelling the game lists.
        var o = CommandLineParser.Parse(new[] { "--data-dir", "d", "--seed", "-5", "--window", "800x600", "--fullscreen", "--mute",
            "--frames", "10", "--script", "s.txt", "--screenshot", "a.png", "--dump", "x.json", "--scene", "demo", "--verbose" });
        Assert.Equal(("d", -5, 800, 600, true, true, 10), (o.DataDir, o.Seed, o.WindowWidth, o.WindowHeight, o.Fullscreen, o.Mute, o.Frames));
        Assert.Equal(("s.txt", "a.png", "x.json", "Demo", true), (o.ScriptFile, o.ScreenshotFile, o.DumpFile, o.SceneName, o.Verbose));
        Assert.False(CommandLineParser.Parse(Array.Empty<string>()).Verbose);
    }

    /// <summary>
    /// The 600 frames apply only when --headless has neither a limit nor an automatic player beside
    /// it. The two orders of --frames 5 and --headless must agree, so the default may not overwrite
    /// a limit read earlier.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--headless" }, 600)]
    [InlineData(new[] { "--headless", "--frames", "5" }, 5)]
    [InlineData(new[] { "--frames", "5", "--headless" }, 5)]
    [InlineData(new[] { "--headless", "--autoplay", "idle" }, null)]
    public void FrameLimit_DefaultsOnlyForHeadless(string[] args, int? frames) =>
        Assert.Equal(frames, CommandLineParser.Parse(args).Frames);

    [Fact]
    public void AutomaticPlayers_AreNamedInAnyCase()
    {
        var o = CommandLineParser.Parse(new[] { "--autoplay", "Careful", "--balance", "40", "--reaction", "0.25" });
        Assert.Equal(("careful", 40, 0.25f), (o.Autoplay, o.BalanceSeeds, o.Reaction));
    }

    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--window 800", "--window needs a size")]
    [InlineData("--window 10x10", "--window needs a size")]
    [InlineData("--window -800x600", "--window needs a size")]
    [InlineData("--autoplay lazy", "--autoplay needs one of idle, careful, frugal, newcomer, doors, lightspam, blind, flicker, not 'lazy'")]
    [InlineData("--reaction -1", "--reaction needs a number of seconds from 0 to 5, not '-1'")]
    [InlineData("--reaction 6", "--reaction needs a number of seconds from 0 to 5")]
    [InlineData("--reaction soon", "not 'soon'")]
    [InlineData("--balance 0", "--balance needs a whole number from 1 to 1000")]
    [InlineData("--balance 2147483647", "--balance needs a whole number from 1 to 1000, not '2147483647'")]
    [InlineData("--scene Nope", "No scene named 'Nope'. Scenes: Boot, Loading, Menu, Game, Demo.")]
    // A value left empty (the line's last space), and directories where a file is to be written.
    [InlineData("--dump ", "--dump needs a path, not ''")]
    [InlineData("--screenshot ", "--screenshot needs a path")]
    [InlineData("--script ", "--script needs a path")]
    [InlineData("--data-dir ", "--data-dir needs a path")]
    [InlineData("--check-png ", "--check-png needs a path")]
    [InlineData("--dump /", "--dump needs a file to write, but '/' is a directory")]
    [InlineData("--screenshot /tmp", "'/tmp' is a directory")]
    [InlineData("--dump out/", "'out/' is a directory")]
    [InlineData("--replay night.amrec --autoplay idle", "--replay plays the recorded run's own inputs back; it cannot be used with --autoplay")]
    public void BadOptions_SayWhatIsWrong(string line, string message)
    {
        // Split keeps empty pieces: "--dump " becomes the option and an empty value, while
        // "--frames" is one piece with its value missing. The two cases have different messages.
        var ex = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(line.Split(' ')));
        // Only a part has to match, so a row may give just the telling words of a longer message.
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void ReadmeTable_IsTheOptionList()
    {
        // Line endings are made uniform first, so a README checked out with CRLF still matches.
        // The table must then appear word for word, and the failure message prints the text to
        // paste in.
        string readme = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "README.md")).ReplaceLineEndings("\n");
        string table = OptionsText.MarkdownTable();
        Assert.True(readme.Contains(table), "The README's table of options is not the list in CommandLineOptions.All; it should read:\n" + table);
    }

    [Fact]
    public void EveryOption_HasANameOfItsOwn()
    {
        // Names and aliases go into one list, so an alias equal to another option's name fails
        // too. OfType drops the null of an option without an alias.
        var names = CommandLineOptions.All.SelectMany(o => new[] { o.Name, o.Alias }).OfType<string>().ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void TheHelp_ListsEveryOption_WithItsMeaningInOneColumnWithinTheLineWidth()
    {
        // Counted from zero: index 21 must be a space and index 22 the first letter of the
        // meaning. A usage of 8 characters with its indent is therefore followed by 14 spaces.
        const int column = 22;
        var lines = OptionsText.Help().Split('\n').Where(l => l.StartsWith("  ", StringComparison.Ordinal)).ToList();
        var usages = CommandLineOptions.All.Select(o => "  " + o.Usage).ToList();
        Assert.All(usages, u => Assert.Contains(lines, l => l.StartsWith(u, StringComparison.Ordinal)));
        Assert.All(lines, l =>
        {
            // The length is tested before the two characters are read, so a short line fails with
            // its text shown instead of an index error. Continuation lines pass by the same rule,
            // being blank up to the column.
            Assert.InRange(l.Length, 0, 100);
            // A meaning starts in its column; a name too long for it stands alone on its line.
            Assert.True(usages.Contains(l) || l.Length > column && l[column - 1] == ' ' && l[column] != ' ', $"'{l}'");
        });
    }
}
