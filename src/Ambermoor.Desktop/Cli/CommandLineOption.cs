namespace Ambermoor.Desktop.Cli;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a switch), what it means
/// (Markdown, as the README shows it) and how its value is read into the options.
/// </summary>
public sealed record CommandLineOption(string Name, string? Argument, string Meaning, Action<LaunchOptions, string> Read)
{
    /// <summary>Another spelling that does the same.</summary>
    public string? Alias { get; init; }

    public bool Matches(string arg) => arg == Name || arg == Alias;

    /// <summary>The name and placeholder as typed: <c>--seed N</c>.</summary>
    public string Usage => Argument is null ? Name : $"{Name} {Argument}";
}
