using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// The recorder's own lettering burned into a feed: a blinking REC, the camera's name and the time
/// stamp, in the blocky built-in font, low in the middle where the guard's controls leave room.
/// </summary>
internal sealed class FootageCaption
{
    private static readonly Color Ink = new(226, 232, 214, 230);
    private static readonly Color Shadow = new(0, 0, 0, 170);
    private static readonly Color Rec = new(230, 40, 36, 255);

    /// <summary>Height of the interface's reference screen and the strip its advert banner keeps free at the bottom.</summary>
    private const float ReferenceHeight = 720f;
    private const float BottomRoom = 118f;

    public void Draw(ViewLook look, int w, int h, float time)
    {
        var font = Raylib.GetFontDefault();
        float scale = h / ReferenceHeight;
        // Whole multiples of the built-in font's 10 pixels keep its letters crisp.
        float size = MathF.Max(10f, MathF.Round(2f * scale) * 10f);
        float spacing = size / 10f;
        float line = size * 1.15f;
        float bottom = h - BottomRoom * scale;

        string stamp = look.Stamp;
        var stampSize = Raylib.MeasureTextEx(font, stamp, size, spacing);
        var captionSize = Raylib.MeasureTextEx(font, look.Caption, size, spacing);
        float dot = size * 0.32f;
        float recWidth = dot * 2f + Raylib.MeasureTextEx(font, "REC", size, spacing).X + size * 0.6f;
        float stampLineWidth = recWidth + stampSize.X;

        var captionAt = new Vector2(MathF.Round((w - captionSize.X) / 2f), MathF.Round(bottom - 2f * line));
        var stampAt = new Vector2(MathF.Round((w - stampLineWidth) / 2f), MathF.Round(bottom - line));
        Text(font, look.Caption, captionAt, size, spacing, Ink);
        if (time % 1.2f < 0.7f)
        {
            var centre = stampAt + new Vector2(dot, size * 0.45f);
            Raylib.DrawCircleV(centre + new Vector2(1, 1) * spacing, dot, Shadow);
            Raylib.DrawCircleV(centre, dot, Rec);
            Text(font, "REC", stampAt + new Vector2(dot * 2f + size * 0.2f, 0), size, spacing, Rec);
        }
        Text(font, stamp, stampAt + new Vector2(recWidth, 0), size, spacing, Ink);
    }

    private static void Text(Font font, string text, Vector2 at, float size, float spacing, Color colour)
    {
        Raylib.DrawTextEx(font, text, at + new Vector2(spacing, spacing), size, spacing, Shadow);
        Raylib.DrawTextEx(font, text, at, size, spacing, colour);
    }
}
