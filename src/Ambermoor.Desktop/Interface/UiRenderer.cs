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
    private readonly TextLayout layout = new();
    private readonly SpriteTextures sprites = new();
    private readonly TextPictures pictures = new();
    private readonly List<Vector2> pie = new();
    private readonly List<float> widths = new();
    private int sceneLoads = -1;

    public UiRenderer(Logger log) => fonts = new FontLibrary(log);

    public void Draw(Runtime runtime)
    {
        if (runtime.Scenes.LoadCount != sceneLoads)
        {
            layout.Clear();
            pictures.Clear();
            sceneLoads = runtime.Scenes.LoadCount;
        }
        // Radial fills may wind either way.
        Rlgl.DisableBackfaceCulling();
        pictures.BeginFrame();
        var list = runtime.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Colour.A <= 0f) continue;
            switch (item.Element)
            {
                case UiImage image:
                    pictures.EndPictures();
                    if (DrawSolid(image, item)) break;
                    DrawWithEffects(item, (offset, colour) => Image(image, image.ContentRect(item.Rect), offset, colour));
                    break;
                case UiText text: DrawText(text, item); break;
            }
        }
        pictures.EndPictures();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawWithEffects(in UiDrawItem item, Action<Vector2, Colour> draw) =>
        EffectCopies.Draw(Copy(item.Shadow, item), Copy(item.Outline, item), item.Colour, draw);

    // An effect fades with the element it belongs to.
    private static EffectCopy? Copy(UiEffect? effect, in UiDrawItem item) =>
        effect is { IsLive: true } e ? new EffectCopy(e.Colour.WithAlpha(e.Colour.A * item.Colour.A), e.Distance * item.Scale) : null;

    /// <summary>
    /// An opaque plain rectangle hides all but a ring of its outline copies, so only the ring is
    /// drawn; false for anything else, which is drawn copy by copy.
    /// </summary>
    private static bool DrawSolid(UiImage image, in UiDrawItem item)
    {
        if (image.Sprite is not null || image.FillMethod == UiFillMethod.Radial360 || item.Colour.A < 1f) return false;
        if (Copy(item.Outline, item) is not { } outline) return false;
        var filled = image.FilledRect(image.ContentRect(item.Rect));
        if (!EffectCopies.FitsRing(filled, outline)) return false;
        if (Copy(item.Shadow, item) is { } shadow) Fill(filled with { X = filled.X + shadow.Distance.X, Y = filled.Y + shadow.Distance.Y }, shadow.Colour);
        EffectCopies.Ring(filled, outline, Fill);
        Fill(filled, item.Colour);
        return true;
    }

    private static void Fill(ScreenRect rect, Colour colour) =>
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), colour.ToRaylib());

    private void Image(UiImage image, ScreenRect content, Vector2 offset, Colour colour)
    {
        content = content with { X = content.X + offset.X, Y = content.Y + offset.Y };
        Texture2D? texture = image.Sprite is { } s ? sprites.Get(s) : null;
        if (image.FillMethod == UiFillMethod.Radial360)
        {
            var sweep = image.RadialSweep();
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
        Raylib.DrawTexturePro(t, source, dest, Vector2.Zero, 0f, colour.ToRaylib());
    }

    private void Pie(ScreenRect content, Texture2D? texture, Colour colour)
    {
        if (pie.Count < 2) return;
        var c = colour.ToRaylib();
        var centre = content.Centre;
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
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
        float pixels = MathF.Max(1f, text.FontSize * item.Scale);
        var font = fonts.Get(pixels, text.Bold);
        var lines = layout.Lines(text, font, pixels, item.Rect.Width);
        float spacing = TextLayout.Spacing(font, pixels);
        float lineHeight = pixels * text.LineSpacing;
        var rect = item.Rect;
        widths.Clear();
        foreach (string line in lines) widths.Add(Raylib.MeasureTextEx(font, line, pixels, spacing).X);
        var shadow = Copy(item.Shadow, item);
        var outline = Copy(item.Outline, item);
        var colour = item.Colour;
        void Copies(Vector2 corner) => EffectCopies.Draw(shadow, outline, colour, (offset, c) =>
        {
            var rc = c.ToRaylib();
            for (int i = 0; i < lines.Count; i++)
            {
                var at = TextLayout.LinePosition(text.Alignment, rect, widths[i], lineHeight, i, lines.Count) + offset - corner;
                Raylib.DrawTextEx(font, lines[i], at, pixels, spacing, rc);
            }
        });
        // A fading label shows what is behind its text through its outline: drawn copy by copy.
        if (colour.A >= 1f && lines.Count > 0)
        {
            var look = new TextLook(text.Text, font.Texture.Id, pixels, lineHeight, text.Alignment, new Vector2(rect.Width, rect.Height),
                new Vector2(rect.X - MathF.Floor(rect.X), rect.Y - MathF.Floor(rect.Y)), colour, shadow, outline);
            var (corner, size) = Bounds(text.Alignment, rect, lineHeight, pixels, MathF.Max(Reach(shadow), Reach(outline)));
            if (pictures.Draw(text, look, corner, size, Copies)) return;
        }
        pictures.EndPictures();
        Copies(Vector2.Zero);
    }

    private static float Reach(EffectCopy? copy) => copy is { } c ? MathF.Max(MathF.Abs(c.Distance.X), MathF.Abs(c.Distance.Y)) : 0f;

    /// <summary>Whole-pixel corner and size of a box holding every line with its copies, and room for glyphs that reach past their advance.</summary>
    private (Vector2 Corner, Vector2 Size) Bounds(UiAlignment alignment, ScreenRect rect, float lineHeight, float pixels, float reach)
    {
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < widths.Count; i++)
        {
            float x = TextLayout.LinePosition(alignment, rect, widths[i], lineHeight, i, widths.Count).X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + widths[i]);
        }
        float top = TextLayout.LinePosition(alignment, rect, 0f, lineHeight, 0, widths.Count).Y;
        float bottom = TextLayout.LinePosition(alignment, rect, 0f, lineHeight, widths.Count - 1, widths.Count).Y + MathF.Max(lineHeight, pixels);
        float pad = MathF.Ceiling(reach + pixels * 0.25f) + 2f;
        var corner = new Vector2(MathF.Floor(left - pad), MathF.Floor(top - pad));
        return (corner, new Vector2(MathF.Ceiling(right + pad) - corner.X, MathF.Ceiling(bottom + pad) - corner.Y));
    }

    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
        pictures.Dispose();
    }
}
