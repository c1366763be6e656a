using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Builds a capsule along Y, diameter 1, with round caps that stay round whatever its height.</summary>
public static class CapsuleMesh
{
    private const int CapRings = 8;
    private const int Slices = 24;

    /// <param name="height">Total height including both caps, at least 1.</param>
    public static Mesh Generate(float height)
    {
        const float r = 0.5f;
        float half = MathF.Max(height, 1f) * 0.5f - r;
        const int rings = 2 * (CapRings + 1);
        const int perRing = Slices + 1;
        var mesh = new Mesh(rings * perRing, (rings - 1) * Slices * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();

        int v = 0;
        for (int ring = 0; ring < rings; ring++)
        {
            bool top = ring > CapRings;
            int k = top ? ring - (CapRings + 1) : ring;
            // Bottom cap climbs from the south pole to the equator, the top cap from the equator to the north pole.
            float phi = (top ? k : k - CapRings) * (MathF.PI / 2f) / CapRings;
            float centreY = top ? half : -half;
            for (int s = 0; s <= Slices; s++)
            {
                float theta = s * 2f * MathF.PI / Slices;
                var n = new Vector3(MathF.Cos(phi) * MathF.Cos(theta), MathF.Sin(phi), MathF.Cos(phi) * MathF.Sin(theta));
                normals[v] = n;
                vertices[v] = n * r + new Vector3(0, centreY, 0);
                uvs[v] = new Vector2(s / (float)Slices, ring / (float)(rings - 1));
                v++;
            }
        }

        int i = 0;
        for (int ring = 0; ring < rings - 1; ring++)
            for (int s = 0; s < Slices; s++)
            {
                ushort a = (ushort)(ring * perRing + s), b = (ushort)(a + 1);
                ushort c = (ushort)(a + perRing), d = (ushort)(c + 1);
                // Counter-clockwise seen from outside, so back-face culling keeps the outer surface.
                indices[i++] = a; indices[i++] = c; indices[i++] = b;
                indices[i++] = b; indices[i++] = c; indices[i++] = d;
            }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
