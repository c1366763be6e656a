using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class SpotConeTests
{
    // A lamp at the origin shining down -Y with a 60 degree cone (30 degrees each side of its axis).
    private static readonly float Cos = MathF.Cos(MathF.PI / 6f), Sin = MathF.Sin(MathF.PI / 6f);

    [Theory]
    [InlineData(0f, -3f, 0f, 0.1f, false)]  // on the axis
    [InlineData(1.5f, -3f, 0f, 0.1f, false)] // inside, off the axis (the side is at 1.73)
    [InlineData(2.5f, -3f, 0f, 0.1f, true)]  // beside the cone
    [InlineData(2.5f, -3f, 0f, 0.7f, false)] // beside it, big enough to reach in (0.66 from the side)
    [InlineData(0f, 3f, 0f, 1f, true)]       // behind the lamp
    [InlineData(0f, 0.5f, 0f, 1f, false)]    // round the lamp itself
    [InlineData(5f, 0f, 0f, 1f, true)]       // level with the lamp, far aside
    public void ASphere_IsMissedOnlyWhenWhollyOutsideTheCone(float x, float y, float z, float radius, bool missed) =>
        Assert.Equal(missed, SpotCone.Misses(Vector3.Zero, -Vector3.UnitY, Cos, Sin, new Vector3(x, y, z), radius));
}
