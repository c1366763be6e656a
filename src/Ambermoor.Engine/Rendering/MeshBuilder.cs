using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>
/// Gathers primitives, each placed, sized, turned and coloured, into one mesh, so a figure's limb
/// or a room's clutter is one draw instead of one per piece. Round pieces are turned more coarsely
/// than the stand-alone primitives: merged ones are small and many.
/// </summary>
public sealed class MeshBuilder
{
    private const int RoundSlices = 8;
    private const int SphereRings = 6;
    private const int CapRings = 2;
    /// <summary>A flat mesh still gets a little depth, so fitting it into the unit cube never divides by nothing.</summary>
    private const float ThinnestExtent = 1e-3f;

    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Colour> colours = new();
    private readonly List<ushort> indices = new();

    public bool IsEmpty => vertices.Count == 0;
    public int VertexCount => vertices.Count;

    /// <summary>Adds a primitive filling a box of <paramref name="size"/> around <paramref name="position"/>, turned by <paramref name="rotation"/>.</summary>
    public MeshBuilder Add(PrimitiveShape shape, Vector3 position, Vector3 size, Quaternion rotation, Colour colour)
    {
        var (v, n, i) = Unit(shape, size);
        var fit = shape == PrimitiveShape.Capsule ? CapsuleFit(size) : size;
        var place = Matrix4x4.CreateScale(fit) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        // Normals go through the inverse transpose, so a squashed sphere keeps them square to its skin.
        Matrix4x4.Invert(place, out var inverse);
        var normalPlace = Matrix4x4.Transpose(inverse);
        if (vertices.Count + v.Length > ushort.MaxValue) throw new InvalidOperationException("A built mesh holds at most 65535 vertices.");
        ushort first = (ushort)vertices.Count;
        for (int k = 0; k < v.Length; k++)
        {
            vertices.Add(Vector3.Transform(v[k], place));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(n[k], normalPlace)));
            colours.Add(colour);
        }
        foreach (var index in i) indices.Add((ushort)(first + index));
        return this;
    }

    /// <summary>
    /// The mesh fitted into the unit cube, with where its middle was and how big it was: an object at
    /// <c>Centre</c> whose renderer has <c>Size</c> = <c>Extent</c> draws it where it was built.
    /// </summary>
    public (MeshData Mesh, Vector3 Centre, Vector3 Extent) Build()
    {
        if (IsEmpty) throw new InvalidOperationException("An empty mesh cannot be built.");
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) / 2f;
        var extent = Vector3.Max(max - min, new Vector3(ThinnestExtent));
        var fitted = new Vector3[vertices.Count];
        var fittedNormals = new Vector3[vertices.Count];
        for (int k = 0; k < fitted.Length; k++)
        {
            fitted[k] = (vertices[k] - centre) / extent;
            // Squeezed into the cube the normals would tilt; the renderer's stretch back undoes this.
            fittedNormals[k] = Vector3.Normalize(normals[k] * extent);
        }
        return (new MeshData(fitted, fittedNormals, colours.ToArray(), indices.ToArray()), centre, extent);
    }

    // A capsule's caps stay round: its mesh is made for its height-to-width ratio and only scaled across.
    private static Vector3 CapsuleFit(Vector3 size)
    {
        float height = MathF.Max(size.Y / MathF.Max(size.X, 1e-4f), 1f);
        return new Vector3(size.X, size.Y / height, size.Z);
    }

    private static (Vector3[] Vertices, Vector3[] Normals, ushort[] Indices) Unit(PrimitiveShape shape, Vector3 size) => shape switch
    {
        PrimitiveShape.Sphere => Lathe.Build(RoundProfiles.Sphere(SphereRings), RoundSlices),
        PrimitiveShape.Cylinder => Lathe.Build(RoundProfiles.Cylinder(), RoundSlices),
        PrimitiveShape.Capsule => Lathe.Build(RoundProfiles.Capsule(MathF.Max(size.Y / MathF.Max(size.X, 1e-4f), 1f), CapRings), RoundSlices),
        PrimitiveShape.Plane => Quad(),
        _ => Cube(),
    };

    private static (Vector3[], Vector3[], ushort[]) Quad() =>
        ([new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
         [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
         [0, 2, 1, 0, 3, 2]);

    // Four corners per face, so each face keeps its own flat normal.
    private static (Vector3[], Vector3[], ushort[]) Cube()
    {
        var v = new Vector3[24];
        var n = new Vector3[24];
        var idx = new ushort[36];
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int f = 0; f < 6; f++)
        {
            var normal = axes[f];
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(normal, u);
            u = Vector3.Cross(w, normal);
            var corner = normal * 0.5f;
            v[f * 4] = corner - (u + w) * 0.5f;
            v[f * 4 + 1] = corner + (u - w) * 0.5f;
            v[f * 4 + 2] = corner + (u + w) * 0.5f;
            v[f * 4 + 3] = corner - (u - w) * 0.5f;
            for (int k = 0; k < 4; k++) n[f * 4 + k] = normal;
            ushort b = (ushort)(f * 4);
            ushort[] face = [b, (ushort)(b + 1), (ushort)(b + 2), b, (ushort)(b + 2), (ushort)(b + 3)];
            face.CopyTo(idx, f * 6);
        }
        return (v, n, idx);
    }
}
