using System.Numerics;

namespace Ambermoor.Engine.Navigation;

/// <summary>
/// The floor as square cells. A cell is open when its centre lies on a walkable area and no
/// obstacle carves it. Areas are where agents' centres may go, so scenes keep them an agent's
/// radius clear of walls. Area edges count a quarter cell wider, so a seam narrower than half a
/// cell between two areas does not split the floor. One floor layer: where areas overlap, the
/// first registered gives the height.
/// </summary>
internal sealed class NavGrid
{
    private bool[] floor = Array.Empty<bool>();
    private bool[] carved = Array.Empty<bool>();
    private float[] height = Array.Empty<float>();
    private int[] region = Array.Empty<int>();
    private int[] queue = Array.Empty<int>();
    private int regionsVersion = -1;

    public float CellSize { get; private set; } = 0.25f;
    /// <summary>Obstacles block cells within this distance of their outline.</summary>
    public float Radius { get; private set; }
    public float OriginX { get; private set; }
    public float OriginZ { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }
    public int CellCount => Width * Depth;
    /// <summary>Goes up on every bake and carve, so agents know to check their paths.</summary>
    public int Version { get; private set; }

    public void Bake(IReadOnlyList<NavWalkableArea> areas, float cellSize, float radius)
    {
        CellSize = cellSize;
        Radius = radius;
        Version++;
        if (areas.Count == 0) { Width = Depth = 0; return; }

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < areas.Count; i++)
        {
            var f = areas[i].Footprint();
            minX = MathF.Min(minX, f.MinX); minZ = MathF.Min(minZ, f.MinZ);
            maxX = MathF.Max(maxX, f.MaxX); maxZ = MathF.Max(maxZ, f.MaxZ);
        }
        OriginX = minX - cellSize;
        OriginZ = minZ - cellSize;
        Width = (int)MathF.Ceiling((maxX - minX) / cellSize) + 2;
        Depth = (int)MathF.Ceiling((maxZ - minZ) / cellSize) + 2;

        // A door or an agent that comes and goes rebakes the same grid: its arrays are reused.
        Fresh(ref floor, CellCount);
        Fresh(ref height, CellCount);
        // The region labels are made with the grid, not at the first search that needs them.
        if (region.Length != CellCount)
        {
            region = new int[CellCount];
            queue = new int[CellCount];
        }
        float seam = cellSize * 0.25f;
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            var f = areas[i].Footprint();
            for (int z = 0; z < Depth; z++)
                for (int x = 0; x < Width; x++)
                {
                    var c = CellCentre2D(x, z);
                    if (c.X < f.MinX - seam || c.X > f.MaxX + seam || c.Y < f.MinZ - seam || c.Y > f.MaxZ + seam) continue;
                    floor[Index(x, z)] = true;
                    height[Index(x, z)] = f.Y;
                }
        }
        Fresh(ref carved, CellCount);
    }

    /// <summary>All zero and one entry a cell, reusing the array when it already has that size.</summary>
    private static void Fresh<T>(ref T[] cells, int count)
    {
        if (cells.Length == count) Array.Clear(cells);
        else cells = new T[count];
    }

    /// <summary>Blocks every cell whose centre is within the radius of a carving obstacle's outline.</summary>
    public void Carve(IReadOnlyList<Footprint2D> obstacles)
    {
        Version++;
        Array.Clear(carved);
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (!o.Carve) continue;
            var ext = o.Extent + new Vector2(Radius);
            CellOf(o.Center - ext, out int x0, out int z0);
            CellOf(o.Center + ext, out int x1, out int z1);
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
                for (int x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
                    if (o.DistanceTo(CellCentre2D(x, z)) < Radius) carved[Index(x, z)] = true;
        }
    }

    /// <summary>
    /// The open cell nearest to <paramref name="target"/> among those reachable from <paramref name="from"/>
    /// (the target's own cell when it is reachable).
    /// </summary>
    public int NearestReachable(int from, int target, Vector3 targetPoint)
    {
        LabelRegions();
        int r = region[from];
        if (target >= 0 && region[target] == r) return target;
        var q = new Vector2(targetPoint.X, targetPoint.Z);
        int best = from;
        float bestD2 = float.MaxValue;
        for (int i = 0; i < region.Length; i++)
        {
            if (region[i] != r) continue;
            float d2 = Vector2.DistanceSquared(CellCentre2D(i % Width, i / Width), q);
            if (d2 < bestD2) { bestD2 = d2; best = i; }
        }
        return best;
    }

    /// <summary>Numbers the connected parts of the open floor (moves as the path search allows them), once per grid version.</summary>
    private void LabelRegions()
    {
        if (regionsVersion == Version) return;
        regionsVersion = Version;
        Array.Fill(region, -1);
        int next = 0;
        for (int seed = 0; seed < region.Length; seed++)
        {
            if (region[seed] != -1 || !IsOpen(seed)) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            region[seed] = next;
            while (head < tail)
            {
                int cur = queue[head++];
                int x = cur % Width, z = cur / Width;
                for (int dz = -1; dz <= 1; dz++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if (!CanStep(x, z, dx, dz)) continue;
                        int n = Index(x + dx, z + dz);
                        if (region[n] != -1) continue;
                        region[n] = next;
                        queue[tail++] = n;
                    }
            }
            next++;
        }
    }

    /// <summary>A move to a neighbour: onto an open cell, and diagonally only past two open cells (no corner cutting).</summary>
    public bool CanStep(int x, int z, int dx, int dz)
    {
        if ((dx == 0 && dz == 0) || !IsOpen(x + dx, z + dz)) return false;
        return dx == 0 || dz == 0 || (IsOpen(x + dx, z) && IsOpen(x, z + dz));
    }

    public int Index(int x, int z) => z * Width + x;
    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;
    public bool IsOpen(int x, int z) => InGrid(x, z) && floor[Index(x, z)] && !carved[Index(x, z)];
    public bool IsOpen(int index) => floor[index] && !carved[index];

    public void CellOf(Vector2 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - OriginX) / CellSize);
        z = (int)MathF.Floor((p.Y - OriginZ) / CellSize);
    }

    public int IndexOf(Vector3 p)
    {
        CellOf(new Vector2(p.X, p.Z), out int x, out int z);
        return IsOpen(x, z) ? Index(x, z) : -1;
    }

    public Vector2 CellCentre2D(int x, int z) => new(OriginX + (x + 0.5f) * CellSize, OriginZ + (z + 0.5f) * CellSize);

    public Vector3 CellCentre(int index)
    {
        var c = CellCentre2D(index % Width, index / Width);
        return new Vector3(c.X, height[index], c.Y);
    }

    public float HeightAt(int index) => height[index];

    /// <summary>The open cell nearest to a point, or -1 when none is open. Only needed for points off the floor, so a plain scan does.</summary>
    public int NearestOpen(Vector3 p)
    {
        var q = new Vector2(p.X, p.Z);
        int best = -1;
        float bestD2 = float.MaxValue;
        for (int i = 0; i < CellCount; i++)
        {
            if (!IsOpen(i)) continue;
            float d2 = Vector2.DistanceSquared(CellCentre2D(i % Width, i / Width), q);
            if (d2 < bestD2) { bestD2 = d2; best = i; }
        }
        return best;
    }

    /// <summary>True when every cell the segment touches is open (both cells where it passes a corner).</summary>
    public bool LineOpen(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        CellOf(a, out int x, out int z);
        CellOf(b, out int ex, out int ez);
        if (!IsOpen(x, z)) return false;
        var d = b - a;
        int sx = Math.Sign(d.X), sz = Math.Sign(d.Y);
        float tdx = sx != 0 ? CellSize / MathF.Abs(d.X) : float.MaxValue;
        float tdz = sz != 0 ? CellSize / MathF.Abs(d.Y) : float.MaxValue;
        float tmx = sx != 0 ? ((OriginX + (x + (sx > 0 ? 1 : 0)) * CellSize) - a.X) / d.X : float.MaxValue;
        float tmz = sz != 0 ? ((OriginZ + (z + (sz > 0 ? 1 : 0)) * CellSize) - a.Y) / d.Y : float.MaxValue;
        int steps = Math.Abs(ex - x) + Math.Abs(ez - z);
        while ((x != ex || z != ez) && steps-- > 0)
        {
            if (MathF.Abs(tmx - tmz) < 1e-6f)
            {
                if (!IsOpen(x + sx, z) || !IsOpen(x, z + sz)) return false;
                x += sx; z += sz; tmx += tdx; tmz += tdz;
            }
            else if (tmx < tmz) { x += sx; tmx += tdx; }
            else { z += sz; tmz += tdz; }
            if (!IsOpen(x, z)) return false;
        }
        return IsOpen(ex, ez);
    }
}
