using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>A point of a profile turned around Y: its distance from the axis, its height and its normal in that plane.</summary>
/// <param name="JoinsPrevious">False where the surface breaks (a cylinder's rim), so the two sides keep their own normals.</param>
public readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal, bool JoinsPrevious = true);

/// <summary>
/// Round shapes as a profile turned around the Y axis, with shared vertices: the software renderer
/// transforms every vertex it is given, and unshared ones cost several times as much.
/// </summary>
public static class Lathe
{
    public const int Slices = 24;

    /// <summary>Positions, normals and counter-clockwise (seen from outside) triangles of the turned profile.</summary>
    public static (Vector3[] Vertices, Vector3[] Normals, ushort[] Indices) Build(IReadOnlyList<ProfilePoint> profile, int slices = Slices)
    {
        int perRing = slices + 1;
        var vertices = new Vector3[profile.Count * perRing];
        var normals = new Vector3[vertices.Length];
        int v = 0;
        foreach (var p in profile)
            for (int s = 0; s <= slices; s++)
            {
                float theta = s * 2f * MathF.PI / slices;
                var around = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                vertices[v] = around * p.Radius + new Vector3(0f, p.Y, 0f);
                normals[v] = Vector3.Normalize(around * p.Normal.X + new Vector3(0f, p.Normal.Y, 0f));
                v++;
            }

        var indices = new List<ushort>();
        for (int ring = 0; ring + 1 < profile.Count; ring++)
        {
            if (!profile[ring + 1].JoinsPrevious) continue;
            for (int s = 0; s < slices; s++)
            {
                ushort a = (ushort)(ring * perRing + s), b = (ushort)(a + 1);
                ushort c = (ushort)(a + perRing), d = (ushort)(c + 1);
                indices.AddRange([a, c, b, b, c, d]);
            }
        }
        return (vertices, normals, indices.ToArray());
    }
}
