using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>What a label's picture shows; a label whose look is unchanged reuses its picture.</summary>
public readonly record struct TextLook(
    string Text, uint Font, float Pixels, float LineHeight, UiAlignment Alignment,
    Vector2 Size, Vector2 Fraction, Colour Colour, EffectCopy? Shadow, EffectCopy? Outline);

/// <summary>
/// Steady labels kept as pictures: the text with its shadow and outline copies is drawn once into
/// a clear target, then shown as one picture a frame, instead of up to six blended copies of every
/// glyph, which a software renderer pays for pixel by pixel. The target holds colour times alpha,
/// so laying it over the screen gives what drawing the copies there would. A label that changed
/// since the frame before, or is fading, is drawn copy by copy as before.
/// </summary>
public sealed class TextPictures : IDisposable
{
    /// <summary>Frames a picture may go unshown before its target is given back.</summary>
    private const int KeepFrames = 300;
    private const int RlSrcAlpha = 0x0302, RlOneMinusSrcAlpha = 0x0303, RlOne = 1, RlFuncAdd = 0x8006;

    private sealed class Entry
    {
        public TextLook Look;
        public bool Painted;
        public RenderTexture2D Target;
        public int LastFrame;
    }

    private readonly Dictionary<UiText, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiText> stale = new();
    private int frame;
    private bool premultiplied;

    /// <summary>Starts a frame of the interface and gives back the targets of labels long unshown.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (label, e) in entries)
            if (frame - e.LastFrame > KeepFrames) stale.Add(label);
        foreach (var label in stale)
        {
            Release(entries[label]);
            entries.Remove(label);
        }
        stale.Clear();
    }

    /// <summary>
    /// Shows the label's picture with its top-left corner at <paramref name="corner"/> (whole pixels),
    /// painting it first with <paramref name="paint"/> (copies drawn relative to that corner) when its
    /// look is new; false when the label is to be drawn as it is this frame.
    /// </summary>
    public bool Draw(UiText label, in TextLook look, Vector2 corner, Vector2 size, Action<Vector2> paint)
    {
        if (!entries.TryGetValue(label, out var e)) entries[label] = e = new Entry();
        e.LastFrame = frame;
        if (e.Look != look)
        {
            // Changing: drawn as it is until it holds still.
            e.Look = look;
            e.Painted = false;
            return false;
        }
        if (!e.Painted)
        {
            Paint(e, size, corner, paint);
            e.Painted = true;
        }
        UsePremultiplied(true);
        var texture = e.Target.Texture;
        // Render targets come out upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), corner, Color.White);
        return true;
    }

    /// <summary>Back to plain blending for what is not a picture.</summary>
    public void EndPictures() => UsePremultiplied(false);

    private void UsePremultiplied(bool on)
    {
        if (on == premultiplied) return;
        premultiplied = on;
        if (on) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        else Raylib.EndBlendMode();
    }

    private void Paint(Entry e, Vector2 size, Vector2 corner, Action<Vector2> paint)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(size.X)), h = Math.Max(1, (int)MathF.Ceiling(size.Y));
        if (e.Target.Id == 0 || e.Target.Texture.Width != w || e.Target.Texture.Height != h)
        {
            Release(e);
            e.Target = Raylib.LoadRenderTexture(w, h);
        }
        bool wasPremultiplied = premultiplied;
        UsePremultiplied(false);
        Raylib.BeginTextureMode(e.Target);
        Raylib.ClearBackground(Color.Blank);
        // Colour is blended as on the screen; coverage adds up as it does over the screen, so the
        // target ends up holding colour times alpha.
        Rlgl.SetBlendFactorsSeparate(RlSrcAlpha, RlOneMinusSrcAlpha, RlOne, RlOneMinusSrcAlpha, RlFuncAdd, RlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        paint(corner);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        UsePremultiplied(wasPremultiplied);
    }

    private static void Release(Entry e)
    {
        if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
        e.Target = default;
    }

    /// <summary>Forgets the labels of an unloaded scene.</summary>
    public void Clear()
    {
        foreach (var e in entries.Values) Release(e);
        entries.Clear();
    }

    public void Dispose() => Clear();
}
