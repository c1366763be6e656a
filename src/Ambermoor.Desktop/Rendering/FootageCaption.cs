using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// The recorder's own lettering burned into a feed: a blinking REC with the camera's number and
/// the time stamp, in the blocky built-in font, right-aligned under the night clock where the
/// guard's controls leave the picture free.
/// </summary>
internal sealed class FootageCaption
{
    private static readonly Color Ink = new(226, 232, 214, 235);
    private static readonly Color Shadow = new(0, 0, 0, 170);
    private static readonly Color Rec = new(230, 40, 36, 255);

    /// <summary>Right margin and top of the lettering on the interface's reference screen, below the clock panel.</summary>
    private static readonly Vector2 Corner = new(26f, 142f);

    /// <summary>Draws the lettering where the interface lays out its clock panel, in <paramref name="area"/> (window pixels).</summary>
    public void Draw(ViewLook look, ScreenRect area, float time)
    {
        var font = Raylib.GetFontDefault();
        var reference = UiCanvas.DefaultReferenceSize;
        float scale = MathF.Min(area.Width / reference.X, area.Height / reference.Y);
        // Whole multiples of the built-in font's 10 pixels keep its letters crisp.
        float size = MathF.Max(10f, MathF.Round(2f * scale) * 10f);
        float spacing = size / 10f;
        float right = area.Right - Corner.X * scale;
        float top = area.Y + Corner.Y * scale;

        var caption = Raylib.MeasureTextEx(font, look.Caption, size, spacing);
        var captionAt = new Vector2(MathF.Round(right - caption.X), MathF.Round(top));
        Text(font, look.Caption, captionAt, size, spacing, Ink);
        if (time % 1.2f < 0.7f)
        {
            var rec = Raylib.MeasureTextEx(font, "REC", size, spacing);
            float dot = size * 0.32f;
            var recAt = captionAt - new Vector2(rec.X + size * 0.8f, 0);
            Text(font, "REC", recAt, size, spacing, Rec);
            var centre = recAt + new Vector2(-dot - size * 0.2f, size * 0.45f);
            Raylib.DrawCircleV(centre + new Vector2(spacing, spacing), dot, Shadow);
            Raylib.DrawCircleV(centre, dot, Rec);
        }
        var stamp = Raylib.MeasureTextEx(font, look.Stamp, size, spacing);
        Text(font, look.Stamp, new Vector2(MathF.Round(right - stamp.X), MathF.Round(top + size * 1.2f)), size, spacing, Ink);
    }

    private static void Text(Font font, string text, Vector2 at, float size, float spacing, Color colour)
    {
        Raylib.DrawTextEx(font, text, at + new Vector2(spacing, spacing), size, spacing, Shadow);
        Raylib.DrawTextEx(font, text, at, size, spacing, colour);
    }
}
