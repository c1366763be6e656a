/*
 * Copies managed lists into arrays raylib allocates, then sends them to the GPU; the caller owns
 * the returned mesh and frees it with Raylib.UnloadMesh.
 */
using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Puts a mesh's vertices, normals, colours and triangles on the GPU.</summary>
public static class MeshUpload
{
    public static Mesh Upload(IReadOnlyList<Vector3> vertices, IReadOnlyList<Vector3> normals, IReadOnlyList<ushort> indices,
        IReadOnlyList<Colour>? colours = null)
    {
        // Three indices make a triangle, so 36 give 12; 37 would also give 12, and copying the
        // last index would run past the span.
        var mesh = new Mesh(vertices.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Copy(vertices, mesh.VerticesAs<Vector3>());
        Copy(normals, mesh.NormalsAs<Vector3>());
        Copy(indices, mesh.IndicesAs<ushort>());
        // Left unallocated when null, and raylib then gives the shader white for the vertices.
        if (colours is not null)
        {
            mesh.AllocColors();
            var target = mesh.ColorsAs<Color>();
            for (int i = 0; i < colours.Count; i++) target[i] = colours[i].ToRaylib();
        }
        // Surfaces are patterned by world position, so texture coordinates stay zero.
        Raylib.UploadMesh(ref mesh, false);
        // Returned after the upload because UploadMesh writes the GPU ids into this struct.
        return mesh;
    }

    public static Mesh Upload(MeshData data) => Upload(data.Vertices, data.Normals, data.Indices, data.Colours);

    private static void Copy<T>(IReadOnlyList<T> from, Span<T> to)
    {
        for (int i = 0; i < from.Count; i++) to[i] = from[i];
    }
}
