using System.Numerics;

namespace Ambermoor.Engine;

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
        int start = grid.IndexOf(from);
        bool startOnFloor = start >= 0;
        if (!startOnFloor) start = grid.NearestOpen(from);
        if (start < 0) return false;

        int goal = grid.IndexOf(to);
        bool targetOnFloor = goal >= 0;
        if (!targetOnFloor) goal = grid.NearestOpen(to);
        int end = Search(grid, start, goal, to);
        complete = targetOnFloor && end == goal;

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

    /// <summary>Walks the cell chain, adding a corner wherever the straight line from the last corner stops being open.</summary>
    private void Pull(NavGrid grid, Vector3 startPoint, Vector3 endPoint, List<Vector3> path)
    {
        var anchor = startPoint;
        var lastGood = startPoint;
        for (int i = 1; i < cells.Count; i++)
        {
            var next = i == cells.Count - 1 ? endPoint : grid.CellCentre(cells[i]);
            if (!grid.LineOpen(anchor, next))
            {
                // Neighbouring cells always see each other, so re-anchoring on the last good point suffices.
                var corner = lastGood == anchor ? next : lastGood;
                path.Add(corner);
                anchor = corner;
            }
            lastGood = next;
        }
        if (cells.Count == 1 || path[^1] != endPoint) path.Add(endPoint);
    }

    /// <summary>A* toward <paramref name="goal"/>; when it cannot be reached, the closed cell nearest to <paramref name="target"/>.</summary>
    private int Search(NavGrid grid, int start, int goal, Vector3 target)
    {
        Prepare(grid.CellCount);
        var goalCentre = grid.CellCentre(goal);
        var target2 = new Vector2(target.X, target.Z);
        int best = start;
        float bestD2 = float.MaxValue, bestG = float.MaxValue;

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
            if (cur == goal) return goal;

            var c = grid.CellCentre(cur);
            float d2 = Vector2.DistanceSquared(new Vector2(c.X, c.Z), target2);
            if (d2 < bestD2 - 1e-6f || (MathF.Abs(d2 - bestD2) <= 1e-6f && g[cur] < bestG)) { best = cur; bestD2 = d2; bestG = g[cur]; }

            int x = cur % grid.Width, z = cur / grid.Width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !grid.IsOpen(x + dx, z + dz)) continue;
                    if (dx != 0 && dz != 0 && (!grid.IsOpen(x + dx, z) || !grid.IsOpen(x, z + dz))) continue;
                    int n = grid.Index(x + dx, z + dz);
                    if (closed[n] == stamp) continue;
                    float cost = g[cur] + (dx != 0 && dz != 0 ? Diagonal : 1f) * grid.CellSize;
                    if (seen[n] == stamp && cost >= g[n]) continue;
                    seen[n] = stamp;
                    g[n] = cost;
                    parent[n] = cur;
                    open.Push(n, cost + Heuristic(grid, n, goalCentre));
                }
        }
        return best;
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
        if (g.Length < count)
        {
            g = new float[count];
            parent = new int[count];
            seen = new int[count];
            closed = new int[count];
            stamp = 0;
        }
        stamp++;
    }
}
