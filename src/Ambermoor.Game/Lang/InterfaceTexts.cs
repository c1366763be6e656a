using System.Reflection;

namespace Ambermoor.Game.Lang;

/// <summary>
/// Every interface text of the game, one row per key and one column per language code, read
/// once per run from the sheets shipped inside the game (Lang/Texts/*.tsv). Several sheets
/// merge into one table, so each part of the game can keep its texts in a sheet of its own.
/// </summary>
public sealed class InterfaceTexts
{
    private static readonly Lazy<InterfaceTexts> shipped = new(LoadShipped);

    private InterfaceTexts(SheetTable<string> table, IReadOnlyList<string> problems)
    {
        Table = table;
        Problems = problems;
        Languages = Enum.GetValues<Languages>().Where(l => table.colNames.Contains(l.ToString())).ToArray();
    }

    /// <summary>The texts the game ships.</summary>
    public static InterfaceTexts Shipped => shipped.Value;

    public SheetTable<string> Table { get; }

    /// <summary>Languages that have a column of texts, in the order of <see cref="Lang.Languages"/>.</summary>
    public IReadOnlyList<Languages> Languages { get; }

    /// <summary>What went wrong while reading the sheets; each running game logs these once.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>Merges sheets (name and text); a key already read from an earlier sheet keeps its first texts.</summary>
    public static InterfaceTexts FromSheets(IEnumerable<(string Name, string Text)> sheets)
    {
        var merged = new SheetTable<string>();
        var problems = new List<string>();
        foreach (var (name, text) in sheets.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            var sheet = SheetReader.Read<string>(text, p => problems.Add($"Interface texts '{name}': {p}"));
            foreach (string col in sheet.colNames)
                if (!merged.colNames.Contains(col)) merged.colNames.Add(col);
            foreach (string row in sheet.rowNames)
            {
                if (merged.data.ContainsKey(row))
                {
                    problems.Add($"Interface texts '{name}': key '{row}' is already defined in another sheet; the first one is kept.");
                    continue;
                }
                merged.rowNames.Add(row);
                merged.data[row] = sheet.data[row];
            }
        }
        return new InterfaceTexts(merged, problems);
    }

    private static InterfaceTexts LoadShipped()
    {
        var assembly = typeof(InterfaceTexts).Assembly;
        var sheets = new List<(string, string)>();
        foreach (string name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal)))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            sheets.Add((name[ResourcePrefix.Length..], reader.ReadToEnd()));
        }
        return FromSheets(sheets);
    }

    /// <summary>Logical name prefix of the shipped sheets (set in the project file).</summary>
    private const string ResourcePrefix = "texts/";
}
