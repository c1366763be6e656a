using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>
/// Light that never changes, worked out once when a scene is first drawn: the lamps that are lit
/// then and that nothing can move or change (no behaviour or animation on them or above them),
/// held at the vertices of the still surfaces they reach, so the lighting program only has the
/// other lamps to add pixel by pixel. A baked lamp that changes all the same (switched, dimmed,
/// moved by something else) leaves the bake for good the next <see cref="Watch"/>: the surfaces
/// it lit are baked again without it and it is lit live like any other. A surface that moves is
/// dropped the same way (<see cref="Drop"/>).
/// </summary>
public sealed class LightBake
{
    private readonly List<Light> lamps = new();
    private readonly List<LampState> states = new();
    private readonly Dictionary<MeshRenderer, BakedSurface> surfaces = new(ReferenceEqualityComparer.Instance);

    private LightBake() { }

    /// <summary>The lamps whose light is in the bake.</summary>
    public IReadOnlyList<Light> Lamps => lamps;
    public IReadOnlyCollection<BakedSurface> Surfaces => surfaces.Values;

    /// <summary>
    /// Bakes the world's still lamps into its still surfaces, in the order they are listed, so the
    /// same scene always bakes the same. The lighting program lights an object with its
    /// <paramref name="objectLamps"/> strongest lamps only, and which those are changes as lamps
    /// flicker: a surface that more lamps reach is left to it, so nothing gets light it never had.
    /// </summary>
    public static LightBake Take(RenderWorld world, int objectLamps)
    {
        var bake = new LightBake();
        var live = new List<LampState>();
        foreach (var light in world.Lights)
        {
            var state = LampState.Of(light);
            if (!state.Live) continue;
            live.Add(state);
            if (!IsStill(light)) continue;
            bake.lamps.Add(light);
            bake.states.Add(state);
        }
        if (bake.lamps.Count == 0) return bake;
        var reaching = new List<int>();
        foreach (var r in world.Renderers)
        {
            if (!Bakeable(r)) continue;
            var centre = r.Transform.Position;
            float radius = r.BoundingRadius;
            if (live.Count(l => l.Reaches(centre, radius)) > objectLamps) continue;
            reaching.Clear();
            for (int i = 0; i < bake.states.Count; i++)
                if (bake.states[i].Reaches(centre, radius)) reaching.Add(i);
            if (reaching.Count == 0) continue;
            var surface = Shape(r, reaching.Select(i => bake.states[i].Position).ToList());
            // A lamp too near for the surface's triangles to carry its light stays with the pixels.
            foreach (int i in reaching)
                if (surface.Carries(bake.states[i])) surface.lamps.Add(bake.lamps[i]);
            if (surface.lamps.Count == 0) continue;
            bake.surfaces[r] = surface;
            bake.Relight(surface);
        }
        return bake;
    }

    private void Relight(BakedSurface surface) => surface.Relight(surface.lamps.Select(l => states[lamps.IndexOf(l)]).ToList());

    /// <summary>The renderer's baked mesh, or null when it has none (then every lamp is added pixel by pixel).</summary>
    public BakedSurface? Of(MeshRenderer renderer) => surfaces.GetValueOrDefault(renderer);

    /// <summary>Takes a renderer out of the bake, after it moved.</summary>
    public void Drop(MeshRenderer renderer) => surfaces.Remove(renderer);

    /// <summary>
    /// Once a frame: a baked lamp that no longer sheds what it did leaves the bake, and every
    /// surface it lit is baked again from the lamps still held. Returns true when anything changed.
    /// </summary>
    public bool Watch()
    {
        bool changed = false;
        for (int i = lamps.Count - 1; i >= 0; i--)
        {
            if (LampState.Of(lamps[i]) == states[i]) continue;
            var gone = lamps[i];
            lamps.RemoveAt(i);
            states.RemoveAt(i);
            foreach (var surface in surfaces.Values)
                if (surface.lamps.Remove(gone)) Relight(surface);
            changed = true;
        }
        return changed;
    }

    /// <summary>Nothing on the object or above it runs, so nothing can move it or change it.</summary>
    public static bool IsStill(Component component)
    {
        for (var t = component.Transform; t is not null; t = t.Parent)
            foreach (var c in t.Object.ComponentList)
                if (c is Behaviour or AnimationPlayer) return false;
        return true;
    }

    // Capsules are fitted to their proportions by the host and screens show their feed: both are left to the lighting program.
    private static bool Bakeable(MeshRenderer r) =>
        r.Shape != PrimitiveShape.Capsule && r.GetComponent<FeedScreen>() is null && IsStill(r);

    private static BakedSurface Shape(MeshRenderer r, List<Vector3> lampsAt)
    {
        var place = Matrix4x4.CreateScale(r.Size) * r.Transform.LocalToWorld;
        if (r.Mesh is { } data)
            return new BakedSurface(r, place, data.Vertices.ToArray(), data.Normals.ToArray(), data.Colours, data.Indices.ToArray());
        var (vertices, normals, indices) = r.Shape switch
        {
            PrimitiveShape.Sphere => Lathe.Build(RoundProfiles.Sphere()),
            PrimitiveShape.Cylinder => Lathe.Build(RoundProfiles.Cylinder()),
            _ => BakeGrid.Build(r.Shape, place, lampsAt),
        };
        return new BakedSurface(r, place, vertices, normals, null, indices);
    }
}
