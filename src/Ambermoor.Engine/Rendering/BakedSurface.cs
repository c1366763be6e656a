using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>
/// A still renderer's own copy of its mesh with the light of the baked lamps held at each vertex,
/// in the unit shape's space like the mesh it stands for. <see cref="Version"/> moves on whenever
/// the light is worked out again, so the host knows to send it anew.
/// </summary>
public sealed class BakedSurface
{
    internal BakedSurface(MeshRenderer renderer, Matrix4x4 place, Vector3[] vertices, Vector3[] normals, IReadOnlyList<Colour>? colours, ushort[] indices)
    {
        Renderer = renderer;
        Place = place;
        WorldVersion = renderer.Transform.WorldVersion;
        Size = renderer.Size;
        Vertices = vertices;
        Normals = normals;
        Colours = colours;
        Indices = indices;
        Light = new Vector3[vertices.Length];
        Matrix4x4.Invert(place, out var inverse);
        toWorldNormal = Matrix4x4.Transpose(inverse);
    }

    private readonly Matrix4x4 toWorldNormal;

    public MeshRenderer Renderer { get; }
    /// <summary>The lamps whose light is held here; the lighting program adds only the others.</summary>
    public IReadOnlyList<Light> Lamps => lamps;
    public IReadOnlyList<Vector3> Vertices { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    /// <summary>The mesh's own vertex colours, when it has them.</summary>
    public IReadOnlyList<Colour>? Colours { get; }
    public IReadOnlyList<ushort> Indices { get; }
    /// <summary>The baked lamps' light at each vertex, before the surface's colour.</summary>
    public Vector3[] Light { get; }
    public int Version { get; private set; }

    /// <summary>The unit shape's place in the world when it was baked.</summary>
    internal readonly List<Light> lamps = new();
    internal Matrix4x4 Place { get; }
    internal int WorldVersion { get; }
    internal Vector3 Size { get; }

    /// <summary>False once the renderer has moved or been resized: its light would no longer fit it.</summary>
    public bool StillFits => Renderer.Transform.WorldVersion == WorldVersion && Renderer.Size == Size;

    /// <summary>
    /// True when the triangles are small enough for <paramref name="lamp"/>'s light, blended
    /// straight across each, to stay within a few percent of what the pixels would get: each
    /// triangle that can catch its light is no longer than <see cref="Fineness"/> of its distance.
    /// </summary>
    internal bool Carries(LampState lamp)
    {
        if (lamp.Type == LightType.Directional) return true;
        for (int t = 0; t + 2 < Indices.Count; t += 3)
        {
            var a = World(Indices[t]);
            var b = World(Indices[t + 1]);
            var c = World(Indices[t + 2]);
            float longest = MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));
            float near = Vector3.Distance((a + b + c) / 3f, lamp.Position) - longest * 0.5f;
            if (near >= lamp.Range) continue;
            var facing = Vector3.Cross(b - a, c - a);
            // A triangle that faces away from the lamp only ever gets none of it.
            if (Vector3.Dot(facing, lamp.Position - a) <= 0f) continue;
            if (longest > Fineness * MathF.Max(near, 0f)) return false;
        }
        return true;
    }

    /// <summary>Longest side of a lit triangle, as a share of its distance from the lamp.</summary>
    private const float Fineness = 0.4f;

    internal void Relight(IReadOnlyList<LampState> states)
    {
        for (int i = 0; i < Light.Length; i++)
        {
            var p = World(i);
            var n = NormalAt(i);
            var sum = Vector3.Zero;
            foreach (var lamp in states) sum += lamp.At(p, n);
            Light[i] = sum;
        }
        Version++;
    }

    private Vector3 World(int vertex) => Vector3.Transform(Vertices[vertex], Place);

    private Vector3 NormalAt(int vertex)
    {
        var n = Vector3.TransformNormal(Normals[vertex], toWorldNormal);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : n;
    }
}
