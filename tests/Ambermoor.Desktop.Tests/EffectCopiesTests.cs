using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class EffectCopiesTests
{
    [Fact]
    public void ShadowThenFourDiagonalOutlineCopiesThenTheThingItself()
    {
        var drawn = new List<(Vector2, Colour)>();

        EffectCopies.Draw(new EffectCopy(Colour.Black, new(3, 4)), new EffectCopy(Colour.Red, new(1, 2)), Colour.White, (o, c) => drawn.Add((o, c)));

        Assert.Equal(new[]
        {
            (new Vector2(3, 4), Colour.Black),
            (new Vector2(1, 2), Colour.Red), (new Vector2(-1, 2), Colour.Red), (new Vector2(1, -2), Colour.Red), (new Vector2(-1, -2), Colour.Red),
            (Vector2.Zero, Colour.White),
        }, drawn);
    }

    [Fact]
    public void WithoutEffects_DrawsOnlyTheThing()
    {
        var drawn = new List<Vector2>();

        EffectCopies.Draw(null, null, Colour.White, (o, _) => drawn.Add(o));

        Assert.Equal(new[] { Vector2.Zero }, drawn);
    }

    // Outside the rectangle the ring must leave each point as the four copies stacked there would:
    // a copy of alpha a over another lets (1 - a) of what is behind through, each time.
    [Theory]
    [InlineData(9f, 9f)]    // top-left corner, one copy
    [InlineData(50f, 9f)]   // top side, two copies
    [InlineData(9f, 30f)]   // left side, two copies
    [InlineData(111f, 31f)] // right side, two copies
    [InlineData(50f, 51f)]  // bottom side, two copies
    [InlineData(111f, 51f)] // bottom-right corner, one copy
    [InlineData(7f, 30f)]   // beyond the outline: nothing
    public void Ring_LeavesTheSameAsTheFourCopiesAroundASolidRectangle(float x, float y)
    {
        var rect = new ScreenRect(10, 10, 100, 40);
        var outline = new EffectCopy(Colour.Red.WithAlpha(0.4f), new Vector2(2, 2));
        float throughCopies = 1f;
        EffectCopies.Draw(null, outline, Colour.White, (offset, colour) =>
        {
            if (offset != Vector2.Zero && Inside(rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y }, x, y)) throughCopies *= 1f - colour.A;
        });
        float throughRing = 1f;

        Assert.True(EffectCopies.FitsRing(rect, outline));
        EffectCopies.Ring(rect, outline, (piece, colour) =>
        {
            if (Inside(piece, x, y)) throughRing *= 1f - colour.A;
        });

        Assert.Equal(throughCopies, throughRing, 5);
    }

    [Theory]
    [InlineData(4f, 40f)]
    [InlineData(100f, 3f)]
    public void Ring_IsNotUsedOnARectangleNarrowerThanItsOutline(float width, float height) =>
        Assert.False(EffectCopies.FitsRing(new ScreenRect(0, 0, width, height), new EffectCopy(Colour.Red, new Vector2(2, 2))));

    private static bool Inside(ScreenRect r, float x, float y) => x >= r.X && x < r.Right && y >= r.Y && y < r.Bottom;
}
