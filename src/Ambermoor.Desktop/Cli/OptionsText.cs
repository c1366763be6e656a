using System.Text;

namespace Ambermoor.Desktop.Cli;

/// <summary>The option list written out for people: the <c>--help</c> text and the README's table.</summary>
public static class OptionsText
{
    /// <summary>Where the meanings start in the help text, and how wide its lines may run.</summary>
    private const int MeaningColumn = 22, LineWidth = 100;

    public static string Help()
    {
        var text = new StringBuilder("Usage: ambermoor [options]\n\n");
        foreach (var option in CommandLineOptions.All)
        {
            text.Append("  ").Append(option.Usage);
            // A name too long for its column has its meaning start on the next line.
            int room = MeaningColumn - 2 - option.Usage.Length;
            if (room > 0) text.Append(' ', room);
            else text.Append('\n').Append(' ', MeaningColumn);
            int column = MeaningColumn;
            foreach (string word in option.Meaning.Replace("`", "").Split(' '))
            {
                if (column > MeaningColumn && column + 1 + word.Length > LineWidth)
                {
                    text.Append('\n').Append(' ', MeaningColumn);
                    column = MeaningColumn;
                }
                else if (column > MeaningColumn) { text.Append(' '); column++; }
                text.Append(word);
                column += word.Length;
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    public static string MarkdownTable()
    {
        var table = new StringBuilder("| Option | Meaning |\n|---|---|\n");
        foreach (var option in CommandLineOptions.All)
            table.Append("| `").Append(option.Usage).Append("` | ").Append(option.Meaning).Append(" |\n");
        return table.ToString();
    }
}
