using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class WallOcclusionTests
{
    private const float WallHeight = 3f;

    // A slab 0.2 thick and 3 high between two points of the floor, along X or along Z.
    private static Matrix4x4 Wall(float x0, float z0, float x1, float z1)
    {
        var size = z0 == z1 ? new Vector3(MathF.Abs(x1 - x0), WallHeight, 0.2f) : new Vector3(0.2f, WallHeight, MathF.Abs(z1 - z0));
        return Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation((x0 + x1) / 2f, WallHeight / 2f, (z0 + z1) / 2f);
    }

    private static Matrix4x4 Box(float minX, float maxX, float minZ, float maxZ, float bottom = 0f, float top = 1f) =>
        Matrix4x4.CreateScale(maxX - minX, top - bottom, maxZ - minZ) * Matrix4x4.CreateTranslation((minX + maxX) / 2f, (bottom + top) / 2f, (minZ + maxZ) / 2f);

    // The eye at the origin looks through a wall 4 m ahead with a doorway a metre wide in its middle.
    private static WallOcclusion DoorwayAhead(float eyeHeight = 1.5f)
    {
        var walls = new WallOcclusion();
        walls.Begin(new Vector3(0f, eyeHeight, 0f));
        walls.AddWall(Wall(-5f, 4f, -0.5f, 4f));
        walls.AddWall(Wall(0.5f, 4f, 5f, 4f));
        return walls;
    }

    [Theory]
    [InlineData(3f, 4f, 8f, 9f, 0f, 1f, true)]       // behind the wall
    [InlineData(-4f, -3f, 8f, 9f, 0f, 2.9f, true)]   // behind the other half, nearly as tall
    [InlineData(-0.2f, 0.2f, 8f, 9f, 0f, 1f, false)] // in line with the doorway
    [InlineData(0.6f, 1.5f, 8f, 9f, 0f, 1f, false)]  // behind the wall but seen slantwise through the doorway
    [InlineData(-3f, 3f, 8f, 9f, 0f, 1f, false)]     // behind both halves and the doorway between
    [InlineData(3f, 4f, 8f, 9f, 0f, 3.5f, false)]    // taller than the wall: its top shows over it
    [InlineData(3f, 4f, 8f, 9f, -0.1f, 3.1f, true)]  // reaching into the floor and ceiling slabs
    [InlineData(3f, 4f, 2f, 3f, 0f, 1f, false)]      // in front of the wall
    [InlineData(7f, 8f, 5f, 6f, 0f, 1f, false)]      // past the wall's end
    [InlineData(3f, 4f, -9f, -8f, 0f, 1f, false)]    // behind the eye, with no wall there
    [InlineData(-1f, 1f, -1f, 1f, 0f, 1f, false)]    // round the eye
    public void ABox_IsHiddenOnlyWhenEverySightLineMeetsAWall(float minX, float maxX, float minZ, float maxZ, float bottom, float top, bool hidden) =>
        Assert.Equal(hidden, DoorwayAhead().Hides(Box(minX, maxX, minZ, maxZ, bottom, top)));

    [Fact]
    public void AnEyeAboveTheWalls_SeesOverThem() =>
        Assert.False(DoorwayAhead(eyeHeight: 3.5f).Hides(Box(3f, 4f, 8f, 9f)));

    [Fact]
    public void TwoWallsThatMeetInSight_HideWhatNeitherHidesAlone()
    {
        // A nearer wall covers the left of the box and a farther one the right, their ends in line from the eye.
        var box = Box(-1f, 1f, 8f, 9f);
        var each = new[] { Wall(-5f, 4f, 0f, 4f), Wall(0f, 5f, 5f, 5f) };
        var walls = new WallOcclusion();
        foreach (var alone in each)
        {
            walls.Begin(new Vector3(0f, 1.5f, 0f));
            walls.AddWall(alone);
            Assert.False(walls.Hides(box));
        }
        walls.Begin(new Vector3(0f, 1.5f, 0f));
        foreach (var wall in each) walls.AddWall(wall);
        Assert.True(walls.Hides(box));
    }

    [Fact]
    public void ATiltedSlab_HidesNothing()
    {
        var walls = new WallOcclusion();
        walls.Begin(new Vector3(0f, 1.5f, 0f));
        walls.AddWall(Matrix4x4.CreateScale(10f, WallHeight, 0.2f) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(0f, WallHeight / 2f, 4f));
        Assert.False(walls.Hides(Box(3f, 4f, 8f, 9f)));
    }
}
