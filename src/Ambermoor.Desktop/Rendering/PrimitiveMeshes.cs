using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// One GPU mesh per primitive, made on first use. Every shape fills the box of its renderer's
/// size around the object's origin (a plane lies flat in it); capsules get one mesh per
/// height-to-width ratio so their caps stay round.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private const float CapsuleRatioStep = 0.125f;

    private readonly Dictionary<PrimitiveShape, Mesh> shapes = new();
    private readonly Dictionary<int, Mesh> capsules = new();
    private readonly Dictionary<MeshData, Mesh> built = new(ReferenceEqualityComparer.Instance);

    /// <summary>The mesh to draw and the matrix that fits it into a box of <paramref name="size"/>.</summary>
    public Mesh Get(PrimitiveShape shape, Vector3 size, out Matrix4x4 fit)
    {
        if (shape == PrimitiveShape.Capsule) return Capsule(size, out fit);
        fit = Matrix4x4.CreateScale(size);
        if (!shapes.TryGetValue(shape, out var mesh))
        {
            mesh = shape switch
            {
                PrimitiveShape.Sphere => Turned(RoundProfiles.Sphere()),
                PrimitiveShape.Cylinder => Turned(RoundProfiles.Cylinder()),
                PrimitiveShape.Plane => Raylib.GenMeshPlane(1f, 1f, 1, 1),
                _ => Raylib.GenMeshCube(1f, 1f, 1f),
            };
            shapes[shape] = mesh;
        }
        return mesh;
    }

    /// <summary>A mesh made in code, uploaded the first time it is drawn.</summary>
    public Mesh Get(MeshData data, Vector3 size, out Matrix4x4 fit)
    {
        fit = Matrix4x4.CreateScale(size);
        if (!built.TryGetValue(data, out var mesh))
        {
            mesh = MeshUpload.Upload(data);
            built[data] = mesh;
        }
        return mesh;
    }

    private static Mesh Turned(ProfilePoint[] profile)
    {
        var (vertices, normals, indices) = Lathe.Build(profile);
        return MeshUpload.Upload(vertices, normals, indices);
    }

    private Mesh Capsule(Vector3 size, out Matrix4x4 fit)
    {
        float width = MathF.Max(size.X, 1e-4f);
        int key = (int)MathF.Round(MathF.Max(size.Y / width, 1f) / CapsuleRatioStep);
        float meshHeight = key * CapsuleRatioStep;
        if (!capsules.TryGetValue(key, out var mesh))
        {
            mesh = Turned(RoundProfiles.Capsule(meshHeight));
            capsules[key] = mesh;
        }
        fit = Matrix4x4.CreateScale(size.X, size.Y / meshHeight, size.Z);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in shapes.Values) Raylib.UnloadMesh(m);
        foreach (var m in capsules.Values) Raylib.UnloadMesh(m);
        foreach (var m in built.Values) Raylib.UnloadMesh(m);
        shapes.Clear();
        capsules.Clear();
        built.Clear();
    }
}
