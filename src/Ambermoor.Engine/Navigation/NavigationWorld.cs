using System.Numerics;

namespace Ambermoor.Engine.Navigation;

/// <summary>
/// The walkable grid of the scene, path search and the stepping of agents. The grid is baked
/// from the walkable areas when they change (or on <see cref="Bake"/>) and re-carved, with
/// obstacles widened by the widest agent's radius, whenever a carving obstacle moves or
/// toggles; both are checked every frame, before agents move.
/// </summary>
public sealed class NavigationWorld
{
    /// <summary>Widening of obstacles while no agent is registered.</summary>
    public const float DefaultAgentRadius = 0.3f;

    private readonly List<NavWalkableArea> areas = new();
    private readonly List<(float, float, float, float, float)> bakedAreas = new();
    private readonly List<NavObstacle> obstacles = new();
    private readonly List<Footprint2D> carvedObstacles = new();
    private readonly List<NavAgent> agents = new();
    private readonly NavGrid grid = new();
    private readonly GridPathfinder pathfinder = new();
    private float cellSize = 0.25f;
    private bool bakeDirty = true;
    private bool carveDirty = true;
    // The widest agent the loaded scene holds, switched on or not; 0 before a scene is loaded.
    private float sceneAgentRadius;

    internal NavigationWorld(Runtime runtime) { }

    public float CellSize
    {
        get => cellSize;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), "The cell size must be positive.");
            if (value == cellSize) return;
            cellSize = value;
            bakeDirty = true;
        }
    }

    /// <summary>Changes whenever the grid is baked or carved.</summary>
    public int GridVersion => grid.Version;

    internal NavGrid Grid => grid;
    internal GridPathfinder Pathfinder => pathfinder;

    internal void AddArea(NavWalkableArea a) { if (!areas.Contains(a)) areas.Add(a); bakeDirty = true; }
    internal void RemoveArea(NavWalkableArea a) { if (areas.Remove(a)) bakeDirty = true; }
    internal void AddObstacle(NavObstacle o) { if (!obstacles.Contains(o)) obstacles.Add(o); carveDirty = true; }
    internal void RemoveObstacle(NavObstacle o) { if (obstacles.Remove(o)) carveDirty = true; }
    internal void AddAgent(NavAgent a) { if (AgentIndex(a) < 0) agents.Add(a); }
    internal void RemoveAgent(NavAgent a) { if (AgentIndex(a) is int i and >= 0) agents.RemoveAt(i); }

    // By reference: the list's own search makes the type's default comparer the first time, in the frame the first performer walks.
    private int AgentIndex(NavAgent a)
    {
        for (int i = 0; i < agents.Count; i++)
            if (ReferenceEquals(agents[i], a)) return i;
        return -1;
    }

    /// <summary>Bakes the grid now from the current walkable areas and obstacles.</summary>
    public void Bake()
    {
        bakedAreas.Clear();
        for (int i = 0; i < areas.Count; i++) bakedAreas.Add(areas[i].Footprint());
        grid.Bake(areas, cellSize, AgentRadius());
        pathfinder.Reserve(grid.CellCount);
        bakeDirty = false;
        carveDirty = true;
        Recarve();
    }

    /// <summary>
    /// Path from <paramref name="from"/> to <paramref name="to"/>: the start point, then the corners.
    /// False when the target cannot be reached; the path then leads to the reachable point nearest
    /// to it (and is empty when <paramref name="from"/> has no floor anywhere near).
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        Refresh();
        return pathfinder.Plan(grid, from, to, path, out bool complete) && complete;
    }

    /// <summary>True when a point lies on an open cell of the grid.</summary>
    public bool IsWalkable(Vector3 point)
    {
        Refresh();
        return grid.IndexOf(point) >= 0;
    }

    /// <summary>Rebakes and re-carves what changed since the last call; cheap when nothing did.</summary>
    internal void Refresh()
    {
        if (bakeDirty || AreasMoved() || grid.Radius != AgentRadius()) Bake();
        else Recarve();
    }

    internal void Step(float dt)
    {
        Refresh();
        for (int i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (agent.IsLive) agent.Step(dt);
        }
    }

    internal void OnSceneUnloaded()
    {
        bakeDirty = true;
        sceneAgentRadius = 0f;
    }

    /// <summary>Corners a path of the scene's agents has room for from the load, switched on or not.</summary>
    public const int PathCorners = 16;

    /// <summary>
    /// Gives every agent of the new scene room for its path, the agent and obstacle lists room for every agent and obstacle of
    /// the scene, and widens the grid for the widest agent from the start, so an agent that first walks or a door
    /// first shut in the middle of a night grows nothing and bakes nothing anew.
    /// </summary>
    internal void OnSceneLoaded(IReadOnlyList<SceneObject> objects)
    {
        int obstacleCount = 0, agentCount = 0;
        for (int i = 0; i < objects.Count; i++)
            foreach (var c in objects[i].ComponentList)
            {
                if (c is NavObstacle) obstacleCount++;
                if (c is NavAgent agent)
                {
                    agentCount++;
                    agent.ReservePath(PathCorners);
                    sceneAgentRadius = MathF.Max(sceneAgentRadius, agent.Radius);
                }
            }
        agents.EnsureCapacity(agentCount);
        obstacles.EnsureCapacity(obstacleCount);
        carvedObstacles.EnsureCapacity(obstacleCount);
    }

    private bool AreasMoved()
    {
        if (bakedAreas.Count != areas.Count) return true;
        for (int i = 0; i < areas.Count; i++)
            if (bakedAreas[i] != areas[i].Footprint()) return true;
        return false;
    }

    private void Recarve()
    {
        bool changed = carveDirty || carvedObstacles.Count != obstacles.Count;
        for (int i = 0; !changed && i < obstacles.Count; i++)
            changed = carvedObstacles[i] != obstacles[i].Footprint();
        if (!changed) return;
        carvedObstacles.Clear();
        for (int i = 0; i < obstacles.Count; i++) carvedObstacles.Add(obstacles[i].Footprint());
        grid.Carve(carvedObstacles);
        carveDirty = false;
    }

    private float AgentRadius()
    {
        if (agents.Count == 0) return sceneAgentRadius > 0f ? sceneAgentRadius : DefaultAgentRadius;
        float r = sceneAgentRadius;
        for (int i = 0; i < agents.Count; i++) r = MathF.Max(r, agents[i].Radius);
        return r;
    }
}
