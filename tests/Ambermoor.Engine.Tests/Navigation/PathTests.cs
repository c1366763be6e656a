/*
 * Queries the navigation grid directly, through FindPath and IsWalkable, without stepping frames.
 * Floors come either from TwoRooms, whose agent plays no part here, or from areas added with
 * AddArea. As no frame runs between a change and the next query, the query itself has to see the
 * new floor. FindPath writes its points into the shared list path and returns whether the target
 * was reached.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Navigation;

public sealed class PathTests
{
    private readonly List<Vector3> path = new();

    [Fact]
    public void OpenFloor_PathIsOneStraightLeg()
    {
        var rooms = new TwoRooms(Vector3.Zero);
        Assert.True(rooms.Host.Runtime.Navigation.FindPath(new Vector3(1.5f, 0, 1.5f), new Vector3(4, 0, 8), path));
        // The ends are the exact points asked for, not the centres of the cells they fall in.
        Assert.Equal(new[] { new Vector3(1.5f, 0, 1.5f), new Vector3(4, 0, 8) }, path);
    }

    [Fact]
    public void PathAroundTheWall_IsAFewStraightLegs_NoneThroughTheWall()
    {
        var rooms = new TwoRooms(Vector3.Zero);
        Assert.True(rooms.Host.Runtime.Navigation.FindPath(new Vector3(-3, 0, 1), new Vector3(3, 0, 1), path));
        Assert.InRange(path.Count, 3, 5);
        // Walks along the legs in steps of 2 percent. Even a leg of 8 m is then sampled every 0.16
        // m, fine enough not to miss the 0.6 m strip around x = 0. The z limits leave 0.1 m of
        // slack on both sides of the doorway.
        for (int i = 1; i < path.Count; i++)
            for (float t = 0; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                Assert.False(MathF.Abs(p.X) < 0.3f && p.Z is < 8.3f or > 9.7f, $"leg {i} crosses the wall at {p}");
            }
    }

    [Fact]
    public void ClosedDoor_FindPathFails_ButLeadsToTheNearestReachablePoint()
    {
        var rooms = new TwoRooms(Vector3.Zero, doorClosed: true);
        Assert.False(rooms.Host.Runtime.Navigation.FindPath(new Vector3(-3, 0, 1), new Vector3(2, 0, 9), path));
        // A false result still fills the list: its last point is the reachable one nearest the
        // target, here just left of the door.
        Assert.True(path[^1].X < -0.2f);
        Assert.InRange(path[^1].Z, 8.4f, 9.6f);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    public void CellSize_CanBeChanged_AndTheGridRebakes(float cellSize)
    {
        var rooms = new TwoRooms(Vector3.Zero);
        var nav = rooms.Host.Runtime.Navigation;
        nav.CellSize = cellSize;
        Assert.True(nav.FindPath(new Vector3(-3, 0, 1), new Vector3(3, 0, 1), path));
        // The wall must stay closed and the doorway open whatever the cell size, so neither may be
        // lost in rounding to cells.
        Assert.False(nav.IsWalkable(new Vector3(0, 0, 5)));
        Assert.True(nav.IsWalkable(new Vector3(0, 0, 9)));
    }

    [Theory]
    [InlineData(5.4f, true)]
    [InlineData(5.7f, false)]
    [InlineData(0f, false)]
    public void FloorIsWhereTheAreasAre(float x, bool walkable)
    {
        var rooms = new TwoRooms(Vector3.Zero);
        // The right room reaches to x 5.5. A point 0.1 m inside is walkable, so the floor's edge
        // is not drawn in by the agent's radius; 5.7 lies outside, and x 0 at z 5 is in the wall.
        Assert.Equal(walkable, rooms.Host.Runtime.Navigation.IsWalkable(new Vector3(x, 0, 5)));
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.4f, false)]
    public void NarrowSeamBetweenAreas_DoesNotSplitTheFloor(float gap, bool joined)
    {
        // Every offset of the seam against the cells must behave the same.
        for (float shift = 0; shift < 0.25f; shift += 0.01f)
        {
            var host = new HeadlessHost();
            host.Build(() =>
            {
                // The left area ends at x = shift and the right one begins at shift + gap, so the
                // loop slides the seam across the cells while its width stays the same.
                AddArea(new Vector3(-2 + shift, 0, 0), new Vector3(4, 0, 2));
                AddArea(new Vector3(2 + shift + gap, 0, 0), new Vector3(4, 0, 2));
            });
            Assert.Equal(joined, host.Runtime.Navigation.FindPath(new Vector3(-3 + shift, 0, 0), new Vector3(3 + shift + gap, 0, 0), path));
        }
    }

    [Theory]
    [InlineData(45f, true, 0.7f, 0.7f, false)]
    [InlineData(45f, true, 0.7f, -0.7f, true)]
    [InlineData(0f, true, 0.7f, 0.7f, true)]
    [InlineData(0f, true, 0.3f, 1.2f, false)]
    [InlineData(45f, false, 0.7f, 0.7f, true)]
    public void Obstacle_BlocksTheFloorUnderItsTurnedBox_WidenedByTheAgentRadius(float yaw, bool carve, float dx, float dz, bool open)
    {
        // The plank is 0.2 m wide and 3 m long. Turned by 45 degrees it runs towards (+x, +z), so
        // the offset (0.7, 0.7) lies on it, about 1 m from its centre, and (0.7, -0.7) beside it.
        // Unturned, x 0.3 is 0.2 m off its face and still blocked by the agent's radius, while x
        // 0.7 is clear. Without Carve nothing is blocked.
        var rooms = new TwoRooms(Vector3.Zero);
        rooms.Host.Build(() =>
        {
            var plank = new SceneObject("plank");
            plank.Transform.Position = new Vector3(-3, 0, 5);
            plank.Transform.LocalEuler = new Vector3(0, yaw, 0);
            plank.Add<NavObstacle>(o => { o.Size = new Vector3(0.2f, 2f, 3f); o.Carve = carve; });
        });
        Assert.Equal(open, rooms.Host.Runtime.Navigation.IsWalkable(new Vector3(-3 + dx, 0, 5 + dz)));
    }

    /// <summary>
    /// Has to run inside host.Build, as its callers do.
    /// </summary>
    private static void AddArea(Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject("area");
        obj.Transform.Position = centre;
        obj.Add<NavWalkableArea>(a => a.Size = size);
    }

    [Fact]
    public void AreaAddedLater_IsBakedIn()
    {
        var rooms = new TwoRooms(Vector3.Zero);
        var nav = rooms.Host.Runtime.Navigation;
        var far = new Vector3(12, 0, 5);
        // This query makes the grid exist before the area is added, so the second one can succeed
        // only if the grid is baked again. The new area spans x 5 to 13 and overlaps the room,
        // which ends at 5.5.
        Assert.False(nav.FindPath(new Vector3(3, 0, 5), far, path));

        rooms.Host.Build(() => AddArea(new Vector3(9, 0, 5), new Vector3(8, 0, 2)));
        Assert.True(nav.FindPath(new Vector3(3, 0, 5), far, path));
    }

    [Fact]
    public void AreaMovedWithinTheSameBounds_LeavesNoFloorWhereItWas()
    {
        var host = new HeadlessHost();
        SceneObject? pad = null;
        host.Build(() =>
        {
            // The long strip spans x -5 to 5 and so sets the outline in x; the pad can move from x
            // -3 to 3 without changing it.
            AddArea(new Vector3(0, 0, 0), new Vector3(10, 0, 1));
            pad = new SceneObject("pad");
            pad.Transform.Position = new Vector3(-3, 0.5f, 3);
            pad.Add<NavWalkableArea>(a => a.Size = Vector3.One);
        });
        var nav = host.Runtime.Navigation;
        Assert.True(nav.IsWalkable(new Vector3(-3, 0, 3)));

        // The same outline over all: the grid keeps its size and is baked again in place.
        pad!.Transform.Position = new Vector3(3, 0.5f, 3);
        Assert.False(nav.IsWalkable(new Vector3(-3, 0, 3)));
        Assert.True(nav.FindPath(new Vector3(3, 0, 3), new Vector3(3.2f, 0, 3.2f), path));
        // The height is that of the area's centre, not its top at 1, and not the 0 passed in the
        // query.
        Assert.All(path, p => Assert.Equal(0.5f, p.Y));
    }

    [Fact]
    public void FloorHeight_ComesFromTheArea()
    {
        var host = new HeadlessHost();
        host.Build(() => AddArea(new Vector3(0, 0.5f, 0), new Vector3(6, 0, 6)));
        Assert.True(host.Runtime.Navigation.FindPath(new Vector3(-2, 3, -2), new Vector3(2, 3, 2), path));
        // The ends were asked for at y 3, so they too are brought down to the floor.
        Assert.All(path, p => Assert.Equal(0.5f, p.Y));
    }
}
