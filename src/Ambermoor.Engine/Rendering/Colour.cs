/*
 * Holds a colour as an immutable value compared by its channels; the methods return new colours,
 * and channels are never forced into range.
 */
namespace Ambermoor.Engine.Rendering;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Red = new(1, 0, 0);
    public static readonly Colour Yellow = new(1, 0.92f, 0.016f);

    /// <summary>From 0-255 channels, e.g. Colour.Rgb(255, 180, 90).</summary>
    public static Colour Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Colour WithAlpha(float a) => this with { A = a };

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        // Stops overshoot: t = 1.5 gives b, not a colour beyond it.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha is kept, so dimming does not change opacity; k above 1 can push channels past 1.
    /// </summary>
    public Colour Scale(float k) => new(R * k, G * k, B * k, A);
}
