using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// The recorder's own lettering burned into a feed: a blinking REC with the camera's number and
/// the time stamp, in the fixed-width recorder face, right-aligned under the night clock where
/// the guard's controls leave the picture free.
/// </summary>
internal sealed class FootageCaption : IDisposable
{
    private static readonly Color Ink = new(226, 232, 214, 235);
    private static readonly Color Shadow = new(0, 0, 0, 170);
    private static readonly Color Rec = new(230, 40, 36, 255);

    /// <summary>Right margin and top of the lettering on the interface's reference screen, below the clock panel.</summary>
    private static readonly Vector2 Corner = new(26f, 142f);
    /// <summary>Letter height on the reference screen: big enough to read through the grain.</summary>
    private const float ReferenceSize = 24f;

    private readonly FontLibrary fonts;

    public FootageCaption(Logger log) => fonts = new FontLibrary(log);

    /// <summary>
    /// Draws the lettering below where the interface lays out its clock panel in <paramref name="area"/>
    /// (window pixels): over the strip beside the map when the picture stops short of it.
    /// </summary>
    public void Draw(ViewLook look, ScreenRect area, float time)
    {
        var reference = UiCanvas.DefaultReferenceSize;
        float scale = MathF.Min(area.Width / reference.X, area.Height / reference.Y);
        // Whole pixels keep the letters' stems from smearing across two columns.
        float size = MathF.Max(12f, MathF.Round(ReferenceSize * scale));
        var font = fonts.Get(size, TypeFace.Recorder);
        float spacing = size / 12f;
        float shadow = MathF.Max(1f, MathF.Round(size / 12f));
        float right = area.Right - Corner.X * scale;
        float top = area.Y + Corner.Y * scale;

        var caption = Raylib.MeasureTextEx(font, look.Caption, size, spacing);
        var captionAt = new Vector2(MathF.Round(right - caption.X), MathF.Round(top));
        Text(font, look.Caption, captionAt, size, spacing, shadow, Ink);
        if (time % 1.2f < 0.7f)
        {
            var rec = Raylib.MeasureTextEx(font, look.RecordingMark, size, spacing);
            float dot = size * 0.27f;
            var recAt = captionAt - new Vector2(rec.X + size * 0.8f, 0);
            Text(font, look.RecordingMark, recAt, size, spacing, shadow, Rec);
            var centre = recAt + new Vector2(-dot - size * 0.25f, size * 0.5f);
            Raylib.DrawCircleV(centre + new Vector2(shadow, shadow), dot, Shadow);
            Raylib.DrawCircleV(centre, dot, Rec);
        }
        var stamp = Raylib.MeasureTextEx(font, look.Stamp, size, spacing);
        Text(font, look.Stamp, new Vector2(MathF.Round(right - stamp.X), MathF.Round(top + size * 1.2f)), size, spacing, shadow, Ink);
    }

    private static void Text(Font font, string text, Vector2 at, float size, float spacing, float shadow, Color colour)
    {
        Raylib.DrawTextEx(font, text, at + new Vector2(shadow, shadow), size, spacing, Shadow);
        Raylib.DrawTextEx(font, text, at, size, spacing, colour);
    }

    public void Dispose() => fonts.Dispose();
}
