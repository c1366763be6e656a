using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// A jointed figure as it is designed: its joints (each a pivot in its parent's space) and the
/// pieces hung on each, in the joint's own space. <see cref="Bake"/> merges each joint's pieces of
/// one make into one mesh, so a whole figure is a dozen or so draws however many pieces it has.
/// </summary>
internal sealed class FigureSketch
{
    private sealed record JointSpec(Bone Bone, Bone? Parent, Vector3 Pivot);

    private readonly List<JointSpec> joints = new();
    private readonly List<(Bone Bone, Piece Piece)> pieces = new();

    public FigureSketch Joint(Bone bone, Bone? parent, Vector3 pivot)
    {
        joints.Add(new JointSpec(bone, parent, pivot));
        return this;
    }

    /// <summary>A piece of the costume or the frame under it.</summary>
    public FigureSketch Add(Bone bone, PrimitiveShape shape, Vector3 at, Vector3 size, Colour colour, SurfaceKind surface = SurfaceKind.Felt,
        Vector3? euler = null) =>
        Put(bone, new Piece(surface.ToString(), shape, at, size, colour, Turn(euler), surface));

    /// <summary>A piece that gives off light of its own (a lantern, a lit dial).</summary>
    public FigureSketch Glowing(Bone bone, PrimitiveShape shape, Vector3 at, Vector3 size, Colour glow, Vector3? euler = null) =>
        Put(bone, new Piece(FigureNames.Glow, shape, at, size, glow, Turn(euler), SurfaceKind.Plain, glow));

    /// <summary>
    /// An eye: a dark socket, a glowing iris with a pinpoint of reflected light, and a faint halo so
    /// it still catches the eye across a dark room.
    /// </summary>
    public FigureSketch Eye(Bone bone, Vector3 at, float size, Colour colour)
    {
        var turn = Quaternion.Identity;
        Put(bone, new Piece(nameof(SurfaceKind.Plain), PrimitiveShape.Sphere, at - new Vector3(0, 0, size * 0.25f), new Vector3(size * 1.45f), Colour.Rgb(8, 6, 6), turn, SurfaceKind.Plain));
        Put(bone, new Piece(FigureNames.Eyes, PrimitiveShape.Sphere, at, new Vector3(size), colour, turn, SurfaceKind.Plain, colour));
        Put(bone, new Piece(FigureNames.Eyes, PrimitiveShape.Sphere, at + new Vector3(size * 0.2f, size * 0.22f, size * 0.42f), new Vector3(size * 0.28f), Colour.White, turn, SurfaceKind.Plain, colour));
        return Put(bone, new Piece(FigureNames.EyeHalo, PrimitiveShape.Sphere, at + new Vector3(0, 0, size * 0.3f), new Vector3(size * 2.4f), colour, turn, SurfaceKind.Plain,
            colour.Scale(0.8f), Alpha: 0.16f));
    }

    private FigureSketch Put(Bone bone, Piece piece)
    {
        pieces.Add((bone, piece));
        return this;
    }

    private static Quaternion Turn(Vector3? euler) => EulerMath.FromEuler(euler ?? Vector3.Zero);

    public BakedFigure Bake() => new(joints
        .Select(j => new BakedJoint(j.Bone, j.Parent, j.Pivot, MergedMeshes.Bake(pieces.Where(p => p.Bone == j.Bone).Select(p => p.Piece))))
        .ToList());
}

/// <summary>The names a built figure's parts go by.</summary>
internal static class FigureNames
{
    public const string Eyes = "Eyes";
    public const string Glow = "Glow";
    public const string EyeHalo = "Eye Halo";
}

internal sealed record BakedJoint(Bone Bone, Bone? Parent, Vector3 Pivot, IReadOnlyList<BakedMesh> Meshes);

/// <summary>A figure's meshes, made once and shared by every copy of it in every scene.</summary>
internal sealed class BakedFigure(IReadOnlyList<BakedJoint> joints)
{
    /// <summary>
    /// Builds the figure, or only the part of it from <paramref name="from"/> down, under a new object;
    /// <paramref name="offset"/> moves the first joint. Returns the new object and every joint by <see cref="Bone"/>.
    /// </summary>
    public (SceneObject Root, Transform?[] Joints) Build(Transform? parent, string name, Bone from = Bone.Pelvis, Vector3 offset = default,
        bool halo = true)
    {
        var root = new SceneObject(name, parent);
        var made = new Transform?[Enum.GetValues<Bone>().Length];
        foreach (var joint in joints)
        {
            Transform? holder = joint.Bone == from ? root.Transform : joint.Parent is { } p ? made[(int)p] : null;
            if (holder is null) continue;
            var obj = new SceneObject(joint.Bone.ToString(), holder);
            obj.Transform.LocalPosition = joint.Bone == from ? joint.Pivot + offset : joint.Pivot;
            made[(int)joint.Bone] = obj.Transform;
            foreach (var m in joint.Meshes)
                if (halo || m.Name != FigureNames.EyeHalo) MergedMeshes.Place(obj.Transform, m);
        }
        return (root, made);
    }

    /// <summary>Where a joint sits in its parent's space.</summary>
    public Vector3 Pivot(Bone bone) => joints.First(j => j.Bone == bone).Pivot;

    /// <summary>Where a joint sits in the figure's own space at rest.</summary>
    public Vector3 RestPosition(Bone bone)
    {
        var at = Vector3.Zero;
        for (Bone? b = bone; b is { } current;)
        {
            var joint = joints.First(j => j.Bone == current);
            at += joint.Pivot;
            b = joint.Parent;
        }
        return at;
    }
}
