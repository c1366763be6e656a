using System.Numerics;

namespace Ambermoor.Desktop.Interface;

/// <summary>A shadow or outline to draw behind something: its colour and its distance in window pixels.</summary>
public readonly record struct EffectCopy(Colour Colour, Vector2 Distance);

/// <summary>How the interface draws shadow and outline effects, shared by its elements and the dialog plate.</summary>
public static class EffectCopies
{
    /// <summary>Draws the shadow copy, the four diagonal outline copies, then the thing itself in <paramref name="colour"/>.</summary>
    public static void Draw(EffectCopy? shadow, EffectCopy? outline, Colour colour, Action<Vector2, Colour> draw)
    {
        if (shadow is { } s) draw(s.Distance, s.Colour);
        if (outline is { } o)
        {
            var d = o.Distance;
            draw(new Vector2(d.X, d.Y), o.Colour);
            draw(new Vector2(-d.X, d.Y), o.Colour);
            draw(new Vector2(d.X, -d.Y), o.Colour);
            draw(new Vector2(-d.X, -d.Y), o.Colour);
        }
        draw(Vector2.Zero, colour);
    }
}
