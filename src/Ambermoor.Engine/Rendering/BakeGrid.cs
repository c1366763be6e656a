using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>
/// The flat shapes (a box's faces, a plane) cut into grids fine enough to carry light in their
/// corners: light held at the vertices is blended straight across each triangle, so a face gets
/// lines closer together where a lamp is near it and few where none is. Everything is in the unit
/// shape's own space; <paramref name="place"/> takes it to the world, where cells are measured.
/// </summary>
public static class BakeGrid
{
    /// <summary>Cell edge near a lamp, as a share of the lamp's distance: the light changes fastest close to it.</summary>
    private const float Grade = 0.15f;
    /// <summary>Metres: finer than this shows no difference on screen.</summary>
    private const float MinCell = 0.08f;
    /// <summary>Metres: a lamp's falloff bends enough over this to show as a crease.</summary>
    private const float MaxCell = 1.0f;
    /// <summary>Lines a face may have along one side, so a mesh keeps to 16-bit indices.</summary>
    private const int MaxLines = 64;

    /// <summary>One face of the unit shape: its outward normal and the two sides it spans from a corner (their cross product is the normal).</summary>
    private readonly record struct Face(Vector3 Normal, Vector3 U, Vector3 V)
    {
        public Vector3 Corner(bool plane) => (plane ? Vector3.Zero : Normal * 0.5f) - U * 0.5f - V * 0.5f;
    }

    private static readonly Face[] BoxFaces =
    [
        new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        new(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        new(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        new(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        new(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    private static readonly Face[] PlaneFaces = [new(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX)];

    /// <summary>Positions, normals and counter-clockwise triangles of a unit box or plane, graded for the lamps at <paramref name="lamps"/> (world places).</summary>
    public static (Vector3[] Vertices, Vector3[] Normals, ushort[] Indices) Build(PrimitiveShape shape, Matrix4x4 place, IReadOnlyList<Vector3> lamps)
    {
        bool plane = shape == PrimitiveShape.Plane;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        foreach (var face in plane ? PlaneFaces : BoxFaces)
        {
            var corner = face.Corner(plane);
            var origin = Vector3.Transform(corner, place);
            var u = Vector3.TransformNormal(face.U, place);
            var v = Vector3.TransformNormal(face.V, place);
            var facing = Vector3.Cross(u, v);
            // Lamps in front of the face, in its own frame: along each side, and off its plane.
            var inFront = new List<(float U, float V, float Off)>();
            float lu = u.Length(), lv = v.Length();
            if (lu < 1e-6f || lv < 1e-6f || facing.LengthSquared() < 1e-12f) continue;
            var n = Vector3.Normalize(facing);
            foreach (var lamp in lamps)
            {
                var d = lamp - origin;
                float off = Vector3.Dot(d, n);
                if (off > 0f) inFront.Add((Vector3.Dot(d, u) / lu, Vector3.Dot(d, v) / lv, off));
            }
            var us = Lines(lu, inFront, k => k.U);
            var vs = Lines(lv, inFront, k => k.V);
            int first = vertices.Count;
            foreach (float tv in vs)
                foreach (float tu in us)
                {
                    vertices.Add(corner + face.U * tu + face.V * tv);
                    normals.Add(face.Normal);
                }
            for (int j = 0; j + 1 < vs.Count; j++)
                for (int i = 0; i + 1 < us.Count; i++)
                {
                    int a = first + j * us.Count + i, b = a + 1, c = a + us.Count + 1, e = a + us.Count;
                    indices.AddRange([(ushort)a, (ushort)b, (ushort)c, (ushort)a, (ushort)c, (ushort)e]);
                }
        }
        return (vertices.ToArray(), normals.ToArray(), indices.ToArray());
    }

    /// <summary>Where the lines across one side fall, as shares of its <paramref name="length"/> in metres, 0 and 1 included.</summary>
    private static List<float> Lines(float length, List<(float U, float V, float Off)> lamps, Func<(float U, float V, float Off), float> along)
    {
        var lines = new List<float> { 0f };
        if (lamps.Count > 0)
        {
            float x = 0f;
            while (lines.Count < MaxLines - 1)
            {
                float near = float.PositiveInfinity;
                foreach (var k in lamps)
                {
                    float a = x - along(k);
                    near = MathF.Min(near, MathF.Sqrt(a * a + k.Off * k.Off));
                }
                float cell = Math.Clamp(Grade * near, MinCell, MaxCell);
                x += cell;
                // A last sliver is merged into the cell before it.
                if (x > length - 0.5f * cell) break;
                lines.Add(x / length);
            }
        }
        lines.Add(1f);
        return lines;
    }
}
