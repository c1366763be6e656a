using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Puts a mesh's vertices, normals, colours, baked light and triangles on the GPU.</summary>
public static class MeshUpload
{
    /// <summary>The attribute that carries baked light: raylib's tangent slot, which our meshes have no other use for.</summary>
    public const int BakedLightBuffer = 4;

    public static Mesh Upload(IReadOnlyList<Vector3> vertices, IReadOnlyList<Vector3> normals, IReadOnlyList<ushort> indices,
        IReadOnlyList<Colour>? colours = null, IReadOnlyList<Vector3>? light = null)
    {
        var mesh = new Mesh(vertices.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Copy(vertices, mesh.VerticesAs<Vector3>());
        Copy(normals, mesh.NormalsAs<Vector3>());
        Copy(indices, mesh.IndicesAs<ushort>());
        if (colours is not null)
        {
            mesh.AllocColors();
            var target = mesh.ColorsAs<Color>();
            for (int i = 0; i < colours.Count; i++) target[i] = colours[i].ToRaylib();
        }
        if (light is not null)
        {
            mesh.AllocTangents();
            CopyLight(light, mesh.TangentsAs<Vector4>());
        }
        // Surfaces are patterned by world position, so texture coordinates stay zero.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public static Mesh Upload(MeshData data) => Upload(data.Vertices, data.Normals, data.Indices, data.Colours);

    public static Mesh Upload(BakedSurface surface) =>
        Upload(surface.Vertices, surface.Normals, surface.Indices, surface.Colours, surface.Light);

    /// <summary>Sends a baked surface's light again, after it was worked out anew.</summary>
    public static void Relight(Mesh mesh, BakedSurface surface)
    {
        var light = mesh.TangentsAs<Vector4>();
        CopyLight(surface.Light, light);
        Raylib.UpdateMeshBuffer(mesh, BakedLightBuffer, (ReadOnlySpan<Vector4>)light, 0);
    }

    private static void CopyLight(IReadOnlyList<Vector3> from, Span<Vector4> to)
    {
        for (int i = 0; i < from.Count; i++) to[i] = new Vector4(from[i], 0f);
    }

    private static void Copy<T>(IReadOnlyList<T> from, Span<T> to)
    {
        for (int i = 0; i < from.Count; i++) to[i] = from[i];
    }
}
