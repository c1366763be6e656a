using System.Numerics;

namespace Ambermoor.Engine.Ui;

/// <summary>A rectangle in window pixels, origin top-left, Y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Bottom);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Left and top edges are inside, right and bottom edges are not, so neighbours never both claim a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>From two corners; a corner past the other collapses the size to 0 instead of going negative.</summary>
    public static ScreenRect FromMinMax(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, MathF.Max(0f, max.X - min.X), MathF.Max(0f, max.Y - min.Y));

    /// <summary>The pixels this rectangle shares with <paramref name="other"/>.</summary>
    public float OverlapArea(ScreenRect other) =>
        MathF.Max(0f, MathF.Min(Right, other.Right) - MathF.Max(X, other.X)) *
        MathF.Max(0f, MathF.Min(Bottom, other.Bottom) - MathF.Max(Y, other.Y));

    /// <summary>The largest rectangle of <paramref name="aspect"/> (width over height) inside this one, centred.</summary>
    public ScreenRect FitAspect(float aspect)
    {
        if (aspect <= 0f || Width <= 0f || Height <= 0f) return this;
        float w = MathF.Min(Width, Height * aspect), h = MathF.Min(Height, Width / aspect);
        return new ScreenRect(X + (Width - w) / 2f, Y + (Height - h) / 2f, w, h);
    }

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
