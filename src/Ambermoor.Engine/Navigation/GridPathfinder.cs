using System.Numerics;

namespace Ambermoor.Engine.Navigation;

/// <summary>
/// A* over the open cells of a grid (8 neighbours, no cutting of blocked corners), then string
/// pulling so the path is a few straight legs. An unreachable target gives the path to the
/// reachable cell nearest to it. Working arrays are kept between searches.
/// </summary>
internal sealed class GridPathfinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private float[] g = Array.Empty<float>();
    private int[] parent = Array.Empty<int>();
    private int[] seen = Array.Empty<int>();
    private int[] closed = Array.Empty<int>();
    private int stamp;
    private readonly MinHeap open = new();
    private readonly List<int> cells = new();

    /// <summary>
    /// Fills <paramref name="path"/> with the start point and the corners up to the target (or the
    /// nearest reachable point). Returns false, with an empty path, when the start has no open cell near it.
    /// </summary>
    public bool Plan(NavGrid grid, Vector3 from, Vector3 to, List<Vector3> path, out bool complete)
    {
        path.Clear();
        complete = false;
        if (grid.CellCount == 0) return false;
        int start = grid.IndexOf(from);
        bool startOnFloor = start >= 0;
        if (!startOnFloor) start = grid.NearestOpen(from);
        if (start < 0) return false;

        int goal = grid.IndexOf(to);
        bool targetOnFloor = goal >= 0;
        if (!targetOnFloor) goal = grid.NearestOpen(to);
        int end = grid.NearestReachable(start, goal, to);
        complete = targetOnFloor && end == goal;
        Search(grid, start, end);

        cells.Clear();
        for (int c = end; c != -1; c = parent[c]) cells.Add(c);
        cells.Reverse();

        var startPoint = startOnFloor ? OnFloor(grid, from, start) : grid.CellCentre(start);
        var endPoint = complete ? OnFloor(grid, to, end) : grid.CellCentre(end);
        if (!startOnFloor) path.Add(from);
        path.Add(startPoint);
        Pull(grid, startPoint, endPoint, path);
        return true;
    }

    private static Vector3 OnFloor(NavGrid grid, Vector3 p, int cell) => new(p.X, grid.HeightAt(cell), p.Z);

    /// <summary>
    /// Greedy string pulling over the turns of the cell chain: a corner is added only where the
    /// straight line from the last corner stops being open. Consecutive turns are joined by a
    /// straight run of cells, so falling back on the previous one always works.
    /// </summary>
    private void Pull(NavGrid grid, Vector3 startPoint, Vector3 endPoint, List<Vector3> path)
    {
        var anchor = startPoint;
        var lastGood = startPoint;
        var previous = grid.CellCentre(cells[0]);
        for (int i = 1; i <= cells.Count; i++)
        {
            Vector3 next;
            if (i < cells.Count - 1 && !IsTurn(grid, i)) continue;
            else if (i < cells.Count) next = grid.CellCentre(cells[i]);
            else next = endPoint;

            if (!grid.LineOpen(anchor, next))
            {
                var corner = lastGood == anchor ? previous : lastGood;
                path.Add(corner);
                anchor = corner;
            }
            lastGood = next;
            previous = next;
        }
        if (path[^1] != endPoint) path.Add(endPoint);
    }

    private bool IsTurn(NavGrid grid, int i)
    {
        int w = grid.Width;
        int a = cells[i - 1], b = cells[i], c = cells[i + 1];
        return (b % w - a % w) != (c % w - b % w) || (b / w - a / w) != (c / w - b / w);
    }

    /// <summary>A* from <paramref name="start"/> to a <paramref name="goal"/> known to be reachable; leaves the parent chain.</summary>
    private void Search(NavGrid grid, int start, int goal)
    {
        Prepare(grid.CellCount);
        var goalCentre = grid.CellCentre(goal);
        g[start] = 0;
        parent[start] = -1;
        seen[start] = stamp;
        open.Clear();
        open.Push(start, Heuristic(grid, start, goalCentre));
        while (open.Count > 0)
        {
            int cur = open.Pop();
            if (closed[cur] == stamp) continue;
            closed[cur] = stamp;
            if (cur == goal) return;

            int x = cur % grid.Width, z = cur / grid.Width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (!grid.CanStep(x, z, dx, dz)) continue;
                    int n = grid.Index(x + dx, z + dz);
                    if (closed[n] == stamp) continue;
                    float cost = g[cur] + (dx != 0 && dz != 0 ? Diagonal : 1f) * grid.CellSize;
                    if (seen[n] == stamp && cost >= g[n]) continue;
                    seen[n] = stamp;
                    g[n] = cost;
                    parent[n] = cur;
                    // A touch of greed breaks ties between equal routes, so open floor is not flooded.
                    open.Push(n, cost + Heuristic(grid, n, goalCentre) * 1.001f);
                }
        }
    }

    /// <summary>Octile distance: exact on an empty 8-neighbour grid, never more than the true cost.</summary>
    private static float Heuristic(NavGrid grid, int cell, Vector3 goal)
    {
        var c = grid.CellCentre(cell);
        float dx = MathF.Abs(c.X - goal.X), dz = MathF.Abs(c.Z - goal.Z);
        return MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
    }

    private void Prepare(int count)
    {
        Reserve(count);
        stamp++;
    }

    /// <summary>Makes the working arrays for a grid of <paramref name="count"/> cells, so the first search of a scene makes none.</summary>
    public void Reserve(int count)
    {
        if (g.Length < count)
        {
            g = new float[count];
            parent = new int[count];
            seen = new int[count];
            closed = new int[count];
            // A chain of cells never holds more than the grid.
            cells.EnsureCapacity(count);
            stamp = 0;
        }
    }
}
