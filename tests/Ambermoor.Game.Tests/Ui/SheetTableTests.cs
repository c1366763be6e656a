/*
 * Pins down how a sheet of named rows and columns is stored, read and converted. Most tests fill a
 * SheetTable by hand through Sheet and read it back with GetCell, GetRow or GetValue, while the
 * last parses tab-separated text with SheetReader. Missing cells give an empty text in a text
 * table but raise an error in a number table.
 */
using System.Globalization;

namespace Ambermoor.Game.Tests.Ui;

public sealed class SheetTableTests
{
    /// <summary>
    /// Fills the table's public collections directly, without the reader. Row and column names are
    /// listed once, in order of first use, and a repeated cell takes the later value.
    /// </summary>
    private static SheetTable<T> Sheet<T>(params (string Row, string Col, T Value)[] cells)
    {
        var table = new SheetTable<T>();
        foreach (var (row, col, value) in cells)
        {
            if (!table.data.TryGetValue(row, out var r)) { table.rowNames.Add(row); table.data[row] = r = new(); }
            if (!table.colNames.Contains(col)) table.colNames.Add(col);
            r[col] = value;
        }
        return table;
    }

    [Theory]
    [InlineData("greeting", "EN", "hello")]
    [InlineData("greeting", "RU", "")]
    [InlineData("farewell", "EN", "")]
    [InlineData("Greeting", "EN", "")]
    public void TextCells_MissingRowOrColumnReadAsTheEmptyText(string row, string col, string expected)
    {
        var table = Sheet(("greeting", "EN", "hello"));

        Assert.Equal(expected, table.GetCell(row, col));
    }

    [Fact]
    public void NumberCells_ConvertTextsAndAMissingCellRaisesAConversionError()
    {
        var table = Sheet(("night", "length", 10000));

        Assert.Equal(42, SheetTable<int>.GetValue("42"));
        Assert.Equal(10000, table.GetCell("night", "length"));
        // A missing number does not read as zero: the row exists here, but the absent column still
        // ends in a format error.
        Assert.Throws<FormatException>(() => table.GetCell("night", "width"));
        Assert.Throws<FormatException>(() => SheetTable<int>.GetValue("abc"));
        // Text has no conversion to Guid here, so this is a cast error, not the format error that
        // unreadable digits give.
        Assert.Throws<InvalidCastException>(() => SheetTable<Guid>.GetValue("x"));
    }

    [Fact]
    public void GetRow_IsTheTablesOwnRow()
    {
        var table = Sheet(("greeting", "EN", "hello"));

        // The write goes through the returned row into the table itself. RU is never added to
        // colNames, so GetCell must find it in the row and not by the column list.
        table.GetRow("greeting")!["RU"] = "привет";

        Assert.Equal("привет", table.GetCell("greeting", "RU"));
        Assert.Null(table.GetRow("farewell"));
    }

    // The game runs with invariant globalization, where named cultures cannot be created, so the
    // comma culture is built from the invariant one as a device with such settings would report it.
    [Theory]
    [InlineData(",", "1,5", true)]
    [InlineData(",", "1.5", false)]
    [InlineData(".", "1.5", true)]
    public void DecimalCells_FollowTheCurrentCultureSeparator(string separator, string text, bool readsAsOneAndAHalf)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = separator;
        // The group separator is swapped as well, so that the two never coincide.
        culture.NumberFormat.NumberGroupSeparator = separator == "," ? "." : ",";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            double read;
            // A text that cannot be read becomes NaN, which equals nothing, so failing to parse
            // and parsing to another number both count as not 1.5.
            try { read = SheetTable<double>.GetValue(text); }
            catch (FormatException) { read = double.NaN; }
            Assert.Equal(readsAsOneAndAHalf, read == 1.5);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void Reader_TakesColumnsFromTheHeaderSkipsEmptyCellsAndKeepsTheFirstOfARepeatedRow()
    {
        var problems = new List<string>();
        // The text holds a comment line, a header, a row with an empty RU cell, a blank line and a
        // second "hi" row. The doubled backslash puts a literal \n in the cell, which the reader
        // must turn into a line break.
        var table = SheetReader.Read<string>("# note\nkey\tEN\tRU\nhi\thello\\nthere\t\n\nhi\tagain\tопять\n", problems.Add);

        Assert.Equal(new[] { "EN", "RU" }, table.colNames);
        Assert.Equal(new[] { "hi" }, table.rowNames);
        Assert.Equal("hello\nthere", table.GetCell("hi", "EN"));
        // An empty cell is left out of the row altogether, not stored as an empty text.
        Assert.False(table.GetRow("hi")!.ContainsKey("RU"));
        Assert.Single(problems);
    }
}
