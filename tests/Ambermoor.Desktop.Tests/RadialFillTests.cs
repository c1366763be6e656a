/*
 * Checks the outline of a pie-shaped fill of a rectangle by its area, by its points and for an
 * empty sweep. The outline leaves out the fan's centre, so Area puts it back before measuring.
 */
using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class RadialFillTests
{
    private static readonly ScreenRect Box = new(0, 0, 100, 50);

    private static float Area(List<Vector2> outline)
    {
        // Shoelace over the fan centre + outline.
        var pts = new List<Vector2> { Box.Centre };
        pts.AddRange(outline);
        float a = 0;
        // The modulo joins the last point back to the centre, and Abs below makes the result the
        // same for either winding, which the negative sweep needs.
        for (int i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(a) / 2f;
    }

    /// <summary>
    /// The box is 100 by 50, so a full turn covers 5000 and a quarter turn between two edge middles
    /// covers 50 * 25 = 1250.
    /// </summary>
    [Theory]
    [InlineData(270f, 360f, 5000f)]
    [InlineData(270f, 180f, 2500f)]
    [InlineData(270f, -180f, 2500f)]
    [InlineData(0f, 90f, 1250f)]
    [InlineData(270f, 90f, 1250f)]
    public void Pie_CoversTheSweptShareOfTheRectangle(float start, float sweep, float area)
    {
        var pts = new List<Vector2>();
        RadialFill.Outline(Box, start, sweep, pts);
        Assert.Equal(area, Area(pts), 1);
    }

    [Fact]
    public void HalfSweepFromTop_EndsAtBottomCentre_PassingTheRightCorners()
    {
        var pts = new List<Vector2>();
        RadialFill.Outline(Box, 270f, 180f, pts);
        Assert.Equal(new[] { new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50), new Vector2(50, 50) },
            pts.Select(p => new Vector2(MathF.Round(p.X), MathF.Round(p.Y))));
    }

    [Fact]
    public void EmptySweep_DrawsNothing()
    {
        // The list starts with a point in it, so it ends empty only if Outline clears what it is
        // given.
        var pts = new List<Vector2> { Vector2.One };
        RadialFill.Outline(Box, 270f, 0f, pts);
        Assert.Empty(pts);
    }
}
