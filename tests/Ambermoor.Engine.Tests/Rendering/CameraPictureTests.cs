using System.Numerics;

namespace Ambermoor.Engine.Tests.Rendering;

/// <summary>Where a point of the world lands in a camera's picture, however the picture is placed in the window.</summary>
public sealed class CameraPictureTests
{
    private static Camera LookingNorth()
    {
        var host = new HeadlessHost();
        Camera camera = null!;
        // Facing +Z with +Y up, so the picture's right is -X.
        host.Build(() => camera = new SceneObject("Eye").Add<Camera>(c => c.FieldOfView = 90f));
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 500f, 300f)]
    [InlineData(-2f, 0f, 700f, 300f)]
    [InlineData(0f, 2f, 500f, 100f)]
    [InlineData(1f, -1f, 400f, 400f)]
    public void APointAhead_LandsWhereTheFieldOfViewPutsIt_InAPictureOffsetInTheWindow(float x, float y, float expectedX, float expectedY)
    {
        // An 800 x 400 picture whose left edge is 100 pixels in, as beside a banner's bars: 45 degrees up is its top edge.
        var picture = new ScreenRect(100f, 100f, 800f, 400f);

        var at = LookingNorth().ToPicture(new Vector3(x, y, 2f), picture);

        Assert.NotNull(at);
        Assert.Equal(expectedX, at!.Value.X, 2);
        Assert.Equal(expectedY, at.Value.Y, 2);
    }

    [Fact]
    public void APointBehindTheLens_IsInNoPicture() =>
        Assert.Null(LookingNorth().ToPicture(new Vector3(0f, 0f, -1f), new ScreenRect(0f, 0f, 1280f, 720f)));
}
