using System.Numerics;
using static Ambermoor.Engine.Rendering.PrimitiveShape;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The proportions of a figure's frame, in metres: feet on the floor at -1, the origin at chest
/// height. Lays out the joints and hangs the limbs every figure has on them; each design adds its own
/// body, head and wear.
/// </summary>
internal sealed record FigureFrame(float Thigh, float Shin, float HipSpread, float ShoulderHeight, float ShoulderSpread,
    float UpperArm, float Forearm, float NeckHeight, Vector3 JawHinge)
{
    /// <summary>Half the height of a foot: the ankle sits this far above the floor.</summary>
    private const float Ankle = 0.05f;
    private static readonly Colour Steel = Colour.Rgb(120, 122, 126);

    public float HipHeight => -1f + Ankle + Thigh + Shin;

    public FigureSketch Joints(FigureSketch s) => s
        .Joint(Bone.Pelvis, null, new(0, HipHeight, 0))
        .Joint(Bone.Torso, Bone.Pelvis, new(0, 0.05f, 0))
        .Joint(Bone.Head, Bone.Torso, new(0, NeckHeight, 0))
        .Joint(Bone.Jaw, Bone.Head, JawHinge)
        .Joint(Bone.LeftUpperArm, Bone.Torso, new(ShoulderSpread, ShoulderHeight, 0))
        .Joint(Bone.LeftForearm, Bone.LeftUpperArm, new(0, -UpperArm, 0))
        .Joint(Bone.RightUpperArm, Bone.Torso, new(-ShoulderSpread, ShoulderHeight, 0))
        .Joint(Bone.RightForearm, Bone.RightUpperArm, new(0, -UpperArm, 0))
        .Joint(Bone.LeftThigh, Bone.Pelvis, new(HipSpread, 0, 0))
        .Joint(Bone.LeftShin, Bone.LeftThigh, new(0, -Thigh, 0))
        .Joint(Bone.RightThigh, Bone.Pelvis, new(-HipSpread, 0, 0))
        .Joint(Bone.RightShin, Bone.RightThigh, new(0, -Thigh, 0));

    /// <summary>A limb hanging from its joint: a padded segment and, at the joint, the bare steel knuckle it turns on.</summary>
    public static FigureSketch Segment(FigureSketch s, Bone bone, float length, float width, Colour colour, SurfaceKind surface = SurfaceKind.Felt) => s
        .Add(bone, Capsule, new(0, -length / 2f, 0), new(width, length + width * 0.4f, width * 0.92f), colour, surface)
        .Add(bone, Sphere, Vector3.Zero, new(width * 0.78f), Steel, SurfaceKind.Metal);

    /// <summary>
    /// A limb with its costume torn off: two steel rods and a bundle of wire, the same length.
    /// </summary>
    public static FigureSketch Bare(FigureSketch s, Bone bone, float length, float width) => s
        .Add(bone, Cylinder, new(width * 0.2f, -length / 2f, 0), new(width * 0.28f, length, width * 0.28f), Steel, SurfaceKind.Metal)
        .Add(bone, Cylinder, new(-width * 0.22f, -length / 2f, 0.01f), new(width * 0.2f, length, width * 0.2f), Steel, SurfaceKind.Metal)
        .Add(bone, Cylinder, new(0, -length / 2f, -width * 0.2f), new(width * 0.16f, length * 0.9f, width * 0.16f), Colour.Rgb(110, 36, 30), SurfaceKind.Plain, new(0, 0, 4))
        .Add(bone, Sphere, Vector3.Zero, new(width * 0.7f), Steel, SurfaceKind.Metal);

    /// <summary>Arms and legs in one costume, each design's hands and feet at their ends.</summary>
    /// <param name="bare">A forearm torn down to its frame, if any.</param>
    public FigureSketch Limbs(FigureSketch s, float armWidth, float legWidth, Colour arm, Colour leg, SurfaceKind legSurface = SurfaceKind.Felt,
        Bone? bare = null)
    {
        foreach (var (upper, fore) in new[] { (Bone.LeftUpperArm, Bone.LeftForearm), (Bone.RightUpperArm, Bone.RightForearm) })
        {
            Segment(s, upper, UpperArm, armWidth, arm);
            if (fore == bare) Bare(s, fore, Forearm, armWidth);
            else Segment(s, fore, Forearm, armWidth * 0.9f, arm);
        }
        foreach (var (thigh, shin) in new[] { (Bone.LeftThigh, Bone.LeftShin), (Bone.RightThigh, Bone.RightShin) })
        {
            Segment(s, thigh, Thigh, legWidth, leg, legSurface);
            Segment(s, shin, Shin, legWidth * 0.85f, leg, legSurface);
        }
        return s;
    }

    /// <summary>A hand of long stiff fingers at the end of each forearm.</summary>
    public FigureSketch Hands(FigureSketch s, float size, Colour colour, SurfaceKind surface = SurfaceKind.Felt)
    {
        foreach (var fore in new[] { Bone.LeftForearm, Bone.RightForearm })
        {
            float y = -Forearm - size * 0.35f;
            s.Add(fore, Sphere, new(0, y, 0.01f), new(size, size * 1.1f, size * 0.7f), colour, surface);
            for (int f = 0; f < 3; f++)
                s.Add(fore, Capsule, new((f - 1) * size * 0.3f, y - size * 0.75f, size * 0.12f), new(size * 0.22f, size * 0.9f, size * 0.22f), colour, surface,
                    new(-12, 0, (f - 1) * 8));
        }
        return s;
    }

    /// <summary>A foot at the bottom of each shin, its toe forward.</summary>
    public FigureSketch Feet(FigureSketch s, Vector3 size, Colour colour, SurfaceKind surface = SurfaceKind.Felt)
    {
        foreach (var shin in new[] { Bone.LeftShin, Bone.RightShin })
            s.Add(shin, Box, new(0, -Shin, size.Z * 0.3f), size, colour, surface);
        return s;
    }
}
