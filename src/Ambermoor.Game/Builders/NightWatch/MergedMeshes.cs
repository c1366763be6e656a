using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>One primitive of a merged mesh: where it sits, its size, turn and colour, what it is made of, and what it gives off.</summary>
/// <param name="Group">The merged mesh it goes into, by name; pieces of one name, make, glow and see-through merge.</param>
internal sealed record Piece(string Group, PrimitiveShape Shape, Vector3 At, Vector3 Size, Colour Colour, Quaternion Turn, SurfaceKind Surface,
    Colour Glow = default, float Alpha = 1f);

/// <summary>A merged mesh as made: the mesh, where its middle goes, its size, and how it is drawn.</summary>
internal sealed record BakedMesh(string Name, MeshData Mesh, Vector3 Centre, Vector3 Extent, SurfaceKind Surface, Colour Tint, Colour Emission);

/// <summary>
/// Many small pieces drawn as few meshes: pieces that light alike (same make, same glow, same
/// see-through) are merged into one, each keeping its own colour, so a room's clutter or a figure's
/// limb costs one draw per make instead of one per piece.
/// </summary>
internal static class MergedMeshes
{
    public static List<BakedMesh> Bake(IEnumerable<Piece> pieces)
    {
        var baked = new List<BakedMesh>();
        foreach (var group in pieces.GroupBy(p => (p.Group, p.Surface, p.Glow, p.Alpha)))
        {
            var builder = new MeshBuilder();
            foreach (var p in group) builder.Add(p.Shape, p.At, p.Size, p.Turn, p.Colour);
            var (mesh, centre, extent) = builder.Build();
            var (name, surface, glow, alpha) = group.Key;
            baked.Add(new BakedMesh(name, mesh, centre, extent, surface, Colour.White.WithAlpha(alpha), glow));
        }
        return baked;
    }

    /// <summary>Puts a made mesh under <paramref name="parent"/>, at its place in the parent's space.</summary>
    public static SceneObject Place(Transform parent, BakedMesh m)
    {
        var part = new SceneObject(m.Name, parent);
        part.Transform.LocalPosition = m.Centre;
        part.Add<MeshRenderer>(r =>
        {
            r.Mesh = m.Mesh;
            r.Size = m.Extent;
            r.Colour = m.Tint;
            r.Emission = m.Emission;
            r.Surface = m.Surface;
        });
        return part;
    }
}
