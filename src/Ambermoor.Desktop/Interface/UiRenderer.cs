using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// Draws the interface's draw list over the 3D view: images (colour or sprite, with straight or
/// radial fills) and texts, each after its shadow and outline copies.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly List<(TypeFace Face, int Size)> missingFonts = new();
    private readonly TextLayout layout = new();
    private readonly SpriteTextures sprites = new();
    private readonly List<Vector2> pie = new();
    private readonly List<float> widths = new();

    /// <summary>How many windows' worth of images a steady list covers before it is shown as one picture.</summary>
    private const float PictureCover = 1.5f;
    private readonly SteadyDrawList steady = new();
    private readonly UiPicture picture = new();
    private int sceneLoads = -1;

    public UiRenderer(Logger log) => fonts = new FontLibrary(log);

    public void Draw(Runtime runtime)
    {
        if (runtime.Scenes.LoadCount != sceneLoads)
        {
            layout.Clear();
            sceneLoads = runtime.Scenes.LoadCount;
        }
        var list = runtime.Ui.DrawList;
        LoadFonts(list);
        // A panel that looks as last frame's is shown as one picture of it: its texts and their
        // shadow and outline copies are thousands of small pieces for a software renderer, and
        // its images and their copies paint the window over more than once.
        bool same = steady.Same(list);
        if (same && steady.CoveredPixels > PictureCover * Raylib.GetScreenWidth() * Raylib.GetScreenHeight())
        {
            if (picture.BeginRedraw())
            {
                DrawItems(list);
                picture.EndRedraw();
            }
            picture.Show();
        }
        else
        {
            picture.Forget();
            DrawItems(list);
        }
        if (runtime.Ui.Focus.Ring is { } ring) DrawFocusRing(ring);
    }

    /// <summary>Every font this frame's texts need and the library lacks, rasterised together before anything is drawn.</summary>
    private void LoadFonts(IReadOnlyList<UiDrawItem> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Element is not UiText text || list[i].Colour.A <= 0f) continue;
            var key = FontLibrary.KeyOf(Pixels(text, list[i]), TypeFaces.Of(text.Face, text.Bold));
            if (!fonts.IsLoaded(key) && !missingFonts.Contains(key)) missingFonts.Add(key);
        }
        if (missingFonts.Count == 0) return;
        fonts.LoadTogether(missingFonts);
        missingFonts.Clear();
    }

    private static float Pixels(UiText text, in UiDrawItem item) => MathF.Max(1f, text.FontSize * item.Scale);

    /// <summary>The keyboard's focus: a bright frame just outside the button, thick enough to read over any panel.</summary>
    private static void DrawFocusRing(ScreenRect rect)
    {
        float unit = MathF.Max(1f, Raylib.GetScreenHeight() / 720f);
        float gap = 4f * unit, width = 3f * unit;
        var outer = new Rectangle(rect.X - gap - width, rect.Y - gap - width, rect.Width + 2f * (gap + width), rect.Height + 2f * (gap + width));
        Raylib.DrawRectangleLinesEx(new Rectangle(outer.X - unit, outer.Y - unit, outer.Width + 2f * unit, outer.Height + 2f * unit), unit, MenuStyle.Night.ToRaylib());
        Raylib.DrawRectangleLinesEx(outer, width, MenuStyle.Bone.ToRaylib());
    }

    private void DrawItems(IReadOnlyList<UiDrawItem> list)
    {
        // Radial fills may wind either way.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Colour.A <= 0f) continue;
            switch (item.Element)
            {
                case UiImage image when !DrawSolid(image, item):
                    DrawWithEffects(item, (offset, colour) => Image(image, image.ContentRect(item.Rect), offset, colour));
                    break;
                case UiText text: DrawText(text, item); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawWithEffects(in UiDrawItem item, Action<Vector2, Colour> draw) =>
        EffectCopies.Draw(EffectCopies.For(item.Shadow, item), EffectCopies.For(item.Outline, item), item.Colour, draw);

    /// <summary>
    /// An opaque plain rectangle hides all but a ring of its outline copies, so only the ring is
    /// drawn; false for anything else, which is drawn copy by copy.
    /// </summary>
    private static bool DrawSolid(UiImage image, in UiDrawItem item)
    {
        if (image.Sprite is not null || image.FillMethod == UiFillMethod.Radial360 || item.Colour.A < 1f) return false;
        if (EffectCopies.For(item.Outline, item) is not { } outline) return false;
        var filled = image.FilledRect(image.ContentRect(item.Rect));
        if (!EffectCopies.FitsRing(filled, outline)) return false;
        if (EffectCopies.For(item.Shadow, item) is { } shadow) Fill(filled with { X = filled.X + shadow.Distance.X, Y = filled.Y + shadow.Distance.Y }, shadow.Colour);
        EffectCopies.Ring(filled, outline, Fill);
        Fill(filled, item.Colour);
        return true;
    }

    private static void Fill(ScreenRect rect, Colour colour) =>
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), colour.ToRaylib());

    private void Image(UiImage image, ScreenRect content, Vector2 offset, Colour colour)
    {
        // The whole content moves before the fill is worked out, so fill and texture coordinates,
        // both relative to it, stay in step with the copy.
        content = content with { X = content.X + offset.X, Y = content.Y + offset.Y };
        Texture2D? texture = image.Sprite is { } s ? sprites.Get(s) : null;
        if (image.FillMethod == UiFillMethod.Radial360)
        {
            var sweep = image.RadialSweep();
            // X is the start angle and Y the signed sweep, in degrees; a sweep near zero leaves
            // the list empty and Pie draws nothing.
            RadialFill.Outline(content, sweep.X, sweep.Y, pie);
            Pie(content, texture, colour);
            return;
        }
        var filled = image.FilledRect(content);
        if (filled.Width <= 0f || filled.Height <= 0f) return;
        var dest = new Rectangle(filled.X, filled.Y, filled.Width, filled.Height);
        if (texture is not { } t)
        {
            Raylib.DrawRectangleRec(dest, colour.ToRaylib());
            return;
        }
        // The filled part shows the matching part of the picture.
        var source = new Rectangle(
            (filled.X - content.X) / content.Width * t.Width, (filled.Y - content.Y) / content.Height * t.Height,
            filled.Width / content.Width * t.Width, filled.Height / content.Height * t.Height);
        // For example, filling the right half of a 200-wide content from a 64-wide texture reads
        // 32 texels starting at 32, so the picture is revealed rather than squeezed.
        Raylib.DrawTexturePro(t, source, dest, Vector2.Zero, 0f, colour.ToRaylib());
    }

    private void Pie(ScreenRect content, Texture2D? texture, Colour colour)
    {
        if (pie.Count < 2) return;
        var c = colour.ToRaylib();
        var centre = content.Centre;
        // The default texture is plain white, so without a sprite the vertex colour shows
        // unchanged.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // A fan around the centre: a quarter sweep from 0 degrees on a square gives three points
        // (right edge, corner, bottom edge) and so two triangles.
        for (int i = 0; i + 1 < pie.Count; i++)
        {
            Vertex(centre, content);
            Vertex(pie[i], content);
            Vertex(pie[i + 1], content);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, ScreenRect content)
    {
        Rlgl.TexCoord2f((p.X - content.X) / content.Width, (p.Y - content.Y) / content.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(UiText text, in UiDrawItem item)
    {
        float pixels = Pixels(text, item);
        var font = fonts.Get(pixels, text.Bold, text.Face);
        var lines = layout.Lines(text, font, pixels, item.Rect.Width);
        float spacing = TextLayout.Spacing(font, pixels);
        float lineHeight = pixels * text.LineSpacing;
        var rect = item.Rect;
        // Measured once for all the copies.
        widths.Clear();
        for (int i = 0; i < lines.Count; i++) widths.Add(Raylib.MeasureTextEx(font, lines[i], pixels, spacing).X);
        DrawWithEffects(item, (offset, colour) =>
        {
            var c = colour.ToRaylib();
            for (int i = 0; i < lines.Count; i++)
            {
                var at = TextLayout.LinePosition(text.Alignment, rect, widths[i], lineHeight, i, lines.Count) + offset;
                Raylib.DrawTextEx(font, lines[i], at, pixels, spacing, c);
            }
        });
    }

    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
        picture.Dispose();
    }
}
