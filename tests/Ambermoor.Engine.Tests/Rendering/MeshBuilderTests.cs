using System.Numerics;

namespace Ambermoor.Engine.Tests.Rendering;

/// <summary>Primitives merged into one mesh: fitted into the unit cube, drawn back where they were built, coloured piece by piece, lit from outside.</summary>
public sealed class MeshBuilderTests
{
    private static readonly Colour Red = Colour.Rgb(200, 20, 20), Blue = Colour.Rgb(20, 20, 200);

    /// <summary>Where a fitted vertex lands once its renderer stretches it back by the extent around the centre.</summary>
    private static Vector3 Placed(Vector3 fitted, Vector3 centre, Vector3 extent) => centre + fitted * extent;

    [Fact]
    public void TwoPieces_FitTheUnitCube_AndComeBackWhereTheyWereBuilt()
    {
        var (mesh, centre, extent) = new MeshBuilder()
            .Add(PrimitiveShape.Box, new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 1f), Quaternion.Identity, Red)
            .Add(PrimitiveShape.Sphere, new Vector3(-2f, 3f, 0f), new Vector3(1f), Quaternion.Identity, Blue)
            .Build();

        Assert.True(Vector3.Distance(new Vector3(-0.25f, 1.5f, 0f), centre) < 1e-4f, $"centre {centre}");
        Assert.True(Vector3.Distance(new Vector3(4.5f, 4f, 1f), extent) < 1e-4f, $"extent {extent}");
        Assert.All(mesh.Vertices, v => Assert.True(MathF.Abs(v.X) <= 0.5001f && MathF.Abs(v.Y) <= 0.5001f && MathF.Abs(v.Z) <= 0.5001f));
        var placed = mesh.Vertices.Select(v => Placed(v, centre, extent)).ToList();
        Assert.Contains(placed, p => Vector3.Distance(p, new Vector3(2f, 0.5f, 0.5f)) < 1e-4f);
        Assert.Contains(placed, p => Vector3.Distance(p, new Vector3(-2f, 3.5f, 0f)) < 1e-4f);
    }

    [Fact]
    public void EachPiece_KeepsItsOwnColour_AndEveryTriangleIndexIsAVertex()
    {
        var (mesh, _, _) = new MeshBuilder()
            .Add(PrimitiveShape.Box, Vector3.Zero, Vector3.One, Quaternion.Identity, Red)
            .Add(PrimitiveShape.Cylinder, new Vector3(0f, 2f, 0f), Vector3.One, Quaternion.Identity, Blue)
            .Build();

        Assert.Equal(24, mesh.Colours.Count(c => c == Red));
        Assert.Equal(mesh.Vertices.Count - 24, mesh.Colours.Count(c => c == Blue));
        Assert.Equal(0, mesh.Indices.Count % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Count - 1));
    }

    /// <summary>Faces wind counter-clockwise seen from outside, and normals point out, whatever the piece's stretch and turn.</summary>
    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Capsule)]
    public void APiece_FacesOutward_StretchedAndTurned(PrimitiveShape shape)
    {
        var at = new Vector3(0.3f, -0.2f, 0.1f);
        var (mesh, centre, extent) = new MeshBuilder()
            .Add(shape, at, new Vector3(0.4f, 1.2f, 0.7f), Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, -0.3f), Red)
            .Build();

        var placed = mesh.Vertices.Select(v => Placed(v, centre, extent)).ToArray();
        // A normal squeezed into the cube comes back by the inverse stretch, as the renderer's normal matrix does.
        var normals = mesh.Normals.Select(n => Vector3.Normalize(n / extent)).ToArray();
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var (a, b, c) = (placed[mesh.Indices[t]], placed[mesh.Indices[t + 1]], placed[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // a sphere's pole
            var middle = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, middle - at) > 0f, $"triangle {t / 3} winds inward");
        }
        for (int v = 0; v < placed.Length; v++)
            Assert.True(Vector3.Dot(normals[v], placed[v] - at) > 0f, $"normal {v} points inward");
    }

    [Fact]
    public void ACapsule_KeepsRoundCaps_HoweverTall()
    {
        var (mesh, centre, extent) = new MeshBuilder()
            .Add(PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.2f, 2f, 0.2f), Quaternion.Identity, Red)
            .Build();

        // Every point of the cap within a radius of its centre, a radius below the top.
        var top = new Vector3(0f, 0.9f, 0f);
        var cap = mesh.Vertices.Select(v => Placed(v, centre, extent)).Where(p => p.Y > top.Y).ToList();
        Assert.NotEmpty(cap);
        Assert.All(cap, p => Assert.InRange(Vector3.Distance(p, top), 0.099f, 0.101f));
    }

    [Fact]
    public void AFlatPiece_StillFitsTheCube_WithoutDividingByNothing()
    {
        var (mesh, _, extent) = new MeshBuilder().Add(PrimitiveShape.Plane, Vector3.Zero, new Vector3(2f, 1f, 1f), Quaternion.Identity, Red).Build();

        Assert.True(extent.Y > 0f);
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.Y)));
    }

    [Fact]
    public void NothingToBuild_IsRefused() => Assert.Throws<InvalidOperationException>(() => new MeshBuilder().Build());
}
