using System.Globalization;

namespace Ambermoor.Game.Ui;

/// <summary>
/// A table of values addressed by row and column name, as read from a spreadsheet. Whoever fills
/// it keeps the three fields consistent; the table only reads them. Names match exactly.
/// </summary>
public class SheetTable<T>
{
    public List<string> rowNames = new();
    public List<string> colNames = new();
    public Dictionary<string, Dictionary<string, T>> data = new(StringComparer.Ordinal);

    /// <summary>The cell's value; a missing row or column gives what the empty text converts to (which throws for numbers).</summary>
    public T GetCell(string rowName, string colName)
    {
        if (data.TryGetValue(rowName, out var row) && row.TryGetValue(colName, out var cell)) return cell;
        return GetValue("");
    }

    /// <summary>The table's own row (changes through it change the table), or null when there is none.</summary>
    public Dictionary<string, T>? GetRow(string rowName) => data.TryGetValue(rowName, out var row) ? row : null;

    /// <summary>
    /// A text converted to <typeparamref name="T"/> with the current culture's number and date formats.
    /// The game runs with invariant globalization, so unless code sets a culture that is the
    /// invariant one (decimal point); a culture built from it with a decimal comma reads "1,5".
    /// Text that does not read as <typeparamref name="T"/> throws, as the conversion does.
    /// </summary>
    public static T GetValue(string value) => (T)Convert.ChangeType(value, typeof(T), CultureInfo.CurrentCulture);
}
