using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// Breaks a label into lines (at its newlines, and at spaces to fit the width when it wraps) and
/// remembers the result until the text, size or width changes, so steady labels cost no work.
/// </summary>
public sealed class TextLayout
{
    private sealed class Entry
    {
        public string Text = "";
        public float Pixels;
        public float Width;
        public List<string> Lines = new();
    }

    private readonly Dictionary<UiText, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public static float Spacing(Font font, float pixels) =>
        font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? pixels / 10f : 0f;

    public IReadOnlyList<string> Lines(UiText label, Font font, float pixels, float width)
    {
        if (!entries.TryGetValue(label, out var e)) entries[label] = e = new Entry { Text = "\0" };
        if (e.Text == label.Text && e.Pixels == pixels && e.Width == width) return e.Lines;
        e.Text = label.Text;
        e.Pixels = pixels;
        e.Width = width;
        e.Lines.Clear();
        // Rich-text tags are for the log; a label shows the words.
        string shown = label.Text.Contains('<') ? RichText.Strip(label.Text) : label.Text;
        foreach (string paragraph in shown.Replace("\r", "").Split('\n'))
        {
            if (!label.Wrap) e.Lines.Add(paragraph);
            else Wrap(paragraph, font, pixels, width, e.Lines);
        }
        return e.Lines;
    }

    /// <summary>Forgets labels of an unloaded scene.</summary>
    public void Clear() => entries.Clear();

    private static void Wrap(string paragraph, Font font, float pixels, float width, List<string> lines)
    {
        float spacing = Spacing(font, pixels);
        string line = "";
        foreach (string word in paragraph.Split(' '))
        {
            string tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, pixels, spacing).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = tried;
        }
        lines.Add(line);
    }

    /// <summary>Top-left corner of line <paramref name="index"/> of <paramref name="count"/> inside <paramref name="rect"/>.</summary>
    public static Vector2 LinePosition(UiAlignment alignment, ScreenRect rect, float lineWidth, float lineHeight, int index, int count)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float block = lineHeight * count;
        float x = column switch { 0 => rect.X, 1 => rect.X + (rect.Width - lineWidth) / 2f, _ => rect.Right - lineWidth };
        float y = row switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - block) / 2f, _ => rect.Bottom - block };
        return new Vector2(MathF.Round(x), MathF.Round(y + index * lineHeight));
    }
}
