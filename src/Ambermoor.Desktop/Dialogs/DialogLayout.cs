using System.Numerics;

namespace Ambermoor.Desktop.Dialogs;

/// <summary>Measures a line of text: (text, pixel size, bold) to its width in pixels.</summary>
public delegate float MeasureText(string text, float pixels, bool bold);

/// <summary>
/// Where an alert dialog's parts go in a window: a plate centred on the screen, the title, the
/// wrapped message and a row of buttons (neutral on the left, negative and positive on the right).
/// Sizes are reference pixels of a 1280 x 720 window, scaled like the game's interface.
/// </summary>
public sealed class DialogLayout
{
    public const float Width = 820f;
    public const float Padding = 36f;
    public const float TitleSize = 34f;
    public const float MessageSize = 23f;
    public const float ButtonSize = 24f;
    public const float ButtonHeight = 60f;
    public const float LineSpacing = 1.3f;
    private const float Gap = 18f;
    private const float ButtonGap = 16f;
    private const float MinButtonWidth = 150f;

    public sealed record Line(string Text, Vector2 At);
    public sealed record ButtonBox(AlertButton Button, ScreenRect Rect);

    private DialogLayout(float scale, ScreenRect panel, List<Line> title, List<Line> message, List<ButtonBox> buttons)
    {
        Scale = scale;
        Panel = panel;
        Title = title;
        Message = message;
        Buttons = buttons;
    }

    public float Scale { get; }
    public ScreenRect Panel { get; }
    public IReadOnlyList<Line> Title { get; }
    public IReadOnlyList<Line> Message { get; }
    public IReadOnlyList<ButtonBox> Buttons { get; }

    public AlertButton? ButtonAt(Vector2 point) => Buttons.FirstOrDefault(b => b.Rect.Contains(point))?.Button;

    /// <summary>Lays the dialog out in a window of <paramref name="screen"/>, centred in <paramref name="clear"/> (the window less an ad banner's strip) where it fits there.</summary>
    public static DialogLayout Build(AlertDialog dialog, Vector2 screen, MeasureText measure, ScreenRect? clear = null)
    {
        float s = MathF.Max(0.1f, MathF.Min(screen.X / 1280f, screen.Y / 720f));
        // A narrow window still gets the whole plate on screen.
        float width = MathF.Min(Width * s, screen.X - 16f);
        float inner = width - 2f * Padding * s;
        var title = Wrap(dialog.Title, TitleSize * s, bold: true, inner, measure);
        var message = Wrap(dialog.Message, MessageSize * s, bold: false, inner, measure);
        float titleLine = TitleSize * s * LineSpacing, messageLine = MessageSize * s * LineSpacing;
        float height = 2f * Padding * s + title.Count * titleLine + Gap * s + message.Count * messageLine + 2f * Gap * s + ButtonHeight * s;
        float top = clear is { } c && height + 16f <= c.Height ? c.Y + (c.Height - height) / 2f : MathF.Max(8f, (screen.Y - height) / 2f);
        var panel = new ScreenRect(MathF.Round((screen.X - width) / 2f), MathF.Round(top), width, height);

        float x = panel.X + Padding * s, y = panel.Y + Padding * s;
        var titleLines = Place(title, x, ref y, titleLine);
        y += Gap * s;
        var messageLines = Place(message, x, ref y, messageLine);
        return new DialogLayout(s, panel, titleLines, messageLines, Row(dialog, panel, s, measure));
    }

    private static List<ButtonBox> Row(AlertDialog dialog, ScreenRect panel, float s, MeasureText measure)
    {
        float Fit(AlertButton b) => MathF.Max(MinButtonWidth * s, measure(b.Caption, ButtonSize * s, true) + 48f * s);
        float top = panel.Bottom - (Padding + ButtonHeight) * s, h = ButtonHeight * s;
        var boxes = new List<ButtonBox>();
        float right = panel.Right - Padding * s;
        foreach (var role in new[] { AlertButtonRole.Positive, AlertButtonRole.Negative })
        {
            if (dialog.Button(role) is not { } b) continue;
            float w = Fit(b);
            boxes.Insert(0, new ButtonBox(b, new ScreenRect(right - w, top, w, h)));
            right -= w + ButtonGap * s;
        }
        if (dialog.Button(AlertButtonRole.Neutral) is { } n)
            boxes.Insert(0, new ButtonBox(n, new ScreenRect(panel.X + Padding * s, top, Fit(n), h)));
        return boxes;
    }

    private static List<Line> Place(List<string> lines, float x, ref float y, float lineHeight)
    {
        var placed = new List<Line>(lines.Count);
        foreach (string text in lines)
        {
            placed.Add(new Line(text, new Vector2(MathF.Round(x), MathF.Round(y))));
            y += lineHeight;
        }
        return placed;
    }

    /// <summary>Lines of a text at its newlines and at spaces, each no wider than <paramref name="width"/> where a word allows.</summary>
    public static List<string> Wrap(string text, float pixels, bool bold, float width, MeasureText measure)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r", "").Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(tried, pixels, bold) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = tried;
            }
            lines.Add(line);
        }
        return lines;
    }
}
