namespace Ambermoor.Game.Ui;

/// <summary>
/// Reads a tab-separated sheet into a <see cref="SheetTable{T}"/>: the first line names the
/// columns after a corner cell, each further line starts with its row name. Blank lines and lines
/// starting with '#' are skipped; an empty cell is left out of its row; "\n" in a cell is a line
/// break and "\\" a backslash. A repeated row name keeps its first row and is reported.
/// </summary>
public static class SheetReader
{
    public static SheetTable<T> Read<T>(string sheet, Action<string>? report = null)
    {
        var table = new SheetTable<T>();
        bool header = true;
        foreach (string raw in sheet.Replace("\r", "").Split('\n'))
        {
            if (raw.Length == 0 || raw.StartsWith('#')) continue;
            string[] cells = raw.Split('\t');
            if (header)
            {
                header = false;
                table.colNames.AddRange(cells.Skip(1).Select(c => c.Trim()));
                continue;
            }
            string name = cells[0].Trim();
            if (name.Length == 0) continue;
            if (table.data.ContainsKey(name))
            {
                report?.Invoke($"Row '{name}' appears twice; the first one is kept.");
                continue;
            }
            var row = new Dictionary<string, T>(StringComparer.Ordinal);
            for (int i = 1; i < cells.Length && i <= table.colNames.Count; i++)
                if (cells[i].Length > 0) row[table.colNames[i - 1]] = SheetTable<T>.GetValue(Unescape(cells[i]));
            table.rowNames.Add(name);
            table.data[name] = row;
        }
        return table;
    }

    private static string Unescape(string cell)
    {
        if (!cell.Contains('\\')) return cell;
        var sb = new System.Text.StringBuilder(cell.Length);
        for (int i = 0; i < cell.Length; i++)
        {
            if (cell[i] == '\\' && i + 1 < cell.Length)
            {
                char next = cell[++i];
                sb.Append(next == 'n' ? '\n' : next);
            }
            else sb.Append(cell[i]);
        }
        return sb.ToString();
    }
}
