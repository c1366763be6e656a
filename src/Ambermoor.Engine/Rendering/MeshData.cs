using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>
/// A mesh made in code, fitted into the unit cube around its origin like the primitives, each
/// vertex with its own colour (the renderer's colour tints them all). Made once; the host uploads
/// it on first use and keeps it.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] vertices, Vector3[] normals, Colour[] colours, ushort[] indices)
    {
        if (normals.Length != vertices.Length || colours.Length != vertices.Length)
            throw new ArgumentException("Every vertex needs one normal and one colour.");
        Vertices = vertices;
        Normals = normals;
        Colours = colours;
        Indices = indices;
    }

    public IReadOnlyList<Vector3> Vertices { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    public IReadOnlyList<Colour> Colours { get; }
    /// <summary>Counter-clockwise triangles, seen from outside.</summary>
    public IReadOnlyList<ushort> Indices { get; }
}
