/*
 * Builds the bodies of five figures out of simple shapes, each as a new FigureSketch. A figure's
 * method describes its proportions in a FigureFrame, has the frame lay the joints, then hangs
 * shapes on the bones and returns the sketch. Adding changes the sketch in place, so the helpers
 * for teeth, tears and cracks are called for their effect and their result may be dropped.
 * Positions are in the bone's own space: +Z is the figure's front, limbs run down -Y from their
 * joint, and angles are in degrees. HeadCentre is a separate table kept by hand, so a reshaped
 * head needs its entry looked at too.
 */
using System.Numerics;
using static Ambermoor.Engine.Rendering.PrimitiveShape;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// What each figure is made of. Their costumes are old: plush gone dark and bald in patches, plastic
/// faces cracked, and where the felt has torn the steel frame shows.
/// </summary>
internal static class PerformerDesigns
{
    /// <summary>
    /// Shared by the costumes for necks, wires, claws and the bars in a tear, so a change here
    /// shows on several figures at once.
    /// </summary>
    private static readonly Colour Steel = Colour.Rgb(120, 122, 126);
    /// <summary>
    /// The dark lining laid over each jaw. It has to stand a little higher than the jaw's own box,
    /// or the jaw would hide it.
    /// </summary>
    private static readonly Colour Mouth = Colour.Rgb(14, 8, 8);
    /// <summary>
    /// Used by TeethRow and by the hare's two buck teeth, which are placed by hand.
    /// </summary>
    private static readonly Colour Teeth = Colour.Rgb(214, 200, 158);
    private static readonly Colour Crack = Colour.Rgb(20, 16, 14);

    /// <summary>The middle of each head with its open jaw, in the head joint's space, where the jumpscare centres it.</summary>
    public static Vector3 HeadCentre(BotModel model) => model switch
    {
        BotModel.Bear => new(0, 0.14f, 0.04f),
        BotModel.Hare => new(0, 0.07f, 0.06f),
        _ => new(0, 0.1f, 0.06f),
    };

    /// <summary>A row of teeth along an edge of a mouth, pointing up (<paramref name="down"/> false) or down.</summary>
    private static FigureSketch TeethRow(FigureSketch s, Bone bone, Vector3 centre, float width, int count, float length, bool down)
    {
        // A count of zero adds nothing, and the divisions by count below are then never reached.
        for (int i = 0; i < count; i++)
        {
            // Each tooth stands in the middle of its own equal share of the width, so the row is
            // even about the centre and keeps half a share free at either end. With width 0.11 and
            // count 5 the teeth stand at -0.044, -0.022, 0, 0.022 and 0.044.
            float x = width * ((i + 0.5f) / count - 0.5f);
            // The tooth's middle is moved a third of its length past the edge, which leaves its
            // root sunk in the gum. It fills 0.55 of its share, and that gap matters because of
            // the 45 degree turn: at a pitch of 0.022 the slanted teeth lie about 0.0156 apart and
            // are 0.0121 thick, so they do not touch. Much above 0.7 they would run together.
            s.Add(bone, Box, centre + new Vector3(x, down ? -length / 3f : length / 3f, 0), new(width / count * 0.55f, length, 0.02f), Teeth,
                SurfaceKind.Plain, new(0, 0, 45));
        }
        // The same sketch that came in, handed back so that calls can be chained.
        return s;
    }

    /// <summary>A tear in the felt: a ragged dark rim with the steel frame behind it.</summary>
    private static FigureSketch Tear(FigureSketch s, Bone bone, Vector3 at, Vector3 size, Vector3 euler) => s
        .Add(bone, Sphere, at, size, Colour.Rgb(22, 18, 16), SurfaceKind.Plain, euler)
        .Add(bone, Cylinder, at + new Vector3(0, 0, size.Z * 0.2f), new(size.X * 0.7f, size.Y * 0.12f, size.X * 0.3f), Steel, SurfaceKind.Metal, euler + new Vector3(0, 0, 90))
        .Add(bone, Cylinder, at + new Vector3(0, -size.Y * 0.2f, size.Z * 0.2f), new(size.X * 0.6f, size.Y * 0.1f, size.X * 0.25f), Steel, SurfaceKind.Metal, euler + new Vector3(0, 0, 80));

    /// <summary>Fine dark lines over a plastic face.</summary>
    private static FigureSketch Cracks(FigureSketch s, Bone bone, Vector3 at, float length, params float[] angles)
    {
        // One line for each angle, all starting from the same point; with no angles the sketch is
        // left as it was.
        foreach (float a in angles)
        {
            // Angle 0 points up and 90 towards +X. The middle of the line goes 0.45 of its length
            // out, not half, so each line runs 0.05 of its length back past the shared point and
            // the cracks cross there instead of just meeting at their ends.
            var dir = new Vector3(MathF.Sin(a * MathF.PI / 180f), MathF.Cos(a * MathF.PI / 180f), 0) * length * 0.45f;
            // The box is long in Y, and turning it by -a about Z lays it along dir. The sign here
            // and the sine above belong together: change one alone and the lines no longer run out
            // from the point.
            s.Add(bone, Box, at + dir, new(0.006f, length, 0.006f), Crack, SurfaceKind.Plain, new(0, 0, -a));
        }
        return s;
    }

    // Hare: the tallest, gaunt, in moss-green felt gone bald at the elbows, an ivory front, a brass
    // pocket watch; one ear snapped and hanging by its wire, the left forearm torn down to the frame.
    public static FigureSketch Hare()
    {
        var felt = Colour.Rgb(80, 108, 66);
        var bald = Colour.Rgb(62, 78, 54);
        var ivory = Colour.Rgb(206, 196, 166);
        var amber = Colour.Rgb(255, 170, 40);
        // Joints, Limbs, Hands and Feet work from these numbers, so proportions are changed here.
        // Shapes added below with plain numbers do not follow and have to be moved by hand.
        var frame = new FigureFrame(Thigh: 0.44f, Shin: 0.46f, HipSpread: 0.11f, ShoulderHeight: 0.58f, ShoulderSpread: 0.26f,
            UpperArm: 0.38f, Forearm: 0.38f, NeckHeight: 0.74f, JawHinge: new(0, 0.08f, 0.06f));
        var s = frame.Joints(new FigureSketch());
        // The ivory front is centred 0.09 ahead of the felt body, so it shows only on the chest
        // side. The watch is a cylinder 0.02 thick, turned 80 degrees about X so that its flat
        // face looks forward and slightly up.
        s.Add(Bone.Pelvis, Sphere, new(0, 0.02f, 0), new(0.38f, 0.3f, 0.3f), felt)
            .Add(Bone.Torso, Capsule, new(0, 0.32f, 0), new(0.42f, 0.76f, 0.3f), felt)
            .Add(Bone.Torso, Sphere, new(0, 0.3f, 0.09f), new(0.3f, 0.52f, 0.18f), ivory)
            .Add(Bone.Torso, Sphere, new(0.08f, 0.12f, 0.13f), new(0.14f, 0.16f, 0.05f), bald)
            .Add(Bone.Torso, Cylinder, new(0, 0.67f, 0), new(0.08f, 0.16f, 0.08f), Steel, SurfaceKind.Metal)
            .Add(Bone.Torso, Cylinder, new(0.1f, 0.44f, 0.17f), new(0.1f, 0.02f, 0.1f), Colour.Rgb(176, 140, 60), SurfaceKind.Metal, new(80, 0, 0))
            .Add(Bone.Torso, Cylinder, new(0.06f, 0.52f, 0.15f), new(0.012f, 0.14f, 0.012f), Colour.Rgb(176, 140, 60), SurfaceKind.Metal, new(0, 0, 40));
        // No turn is needed, as this tear faces nearly straight ahead; the tears on the other
        // figures are turned towards the side they sit on.
        Tear(s, Bone.Torso, new(-0.1f, 0.2f, 0.14f), new(0.12f, 0.14f, 0.05f), Vector3.Zero);
        // Head: a long skull, a muzzle with buck teeth, one ear up and one snapped.
        s.Add(Bone.Head, Sphere, new(0, 0.17f, 0), new(0.32f, 0.36f, 0.32f), felt)
            .Add(Bone.Head, Sphere, new(0, 0.1f, 0.14f), new(0.2f, 0.14f, 0.18f), ivory)
            .Add(Bone.Head, Sphere, new(0, 0.15f, 0.23f), new(0.05f, 0.04f, 0.04f), Colour.Rgb(60, 30, 34), SurfaceKind.Plain)
            .Add(Bone.Head, Box, new(0, 0.26f, 0.13f), new(0.26f, 0.035f, 0.06f), bald, euler: new(-8, 0, 0))
            .Add(Bone.Head, Box, new(-0.022f, 0.05f, 0.22f), new(0.04f, 0.07f, 0.02f), Teeth, SurfaceKind.Plain)
            .Add(Bone.Head, Box, new(0.022f, 0.05f, 0.22f), new(0.04f, 0.07f, 0.02f), Teeth, SurfaceKind.Plain)
            .Add(Bone.Head, Capsule, new(0.09f, 0.55f, -0.02f), new(0.1f, 0.58f, 0.05f), felt, euler: new(-6, 0, -8))
            .Add(Bone.Head, Capsule, new(0.09f, 0.55f, 0.0f), new(0.05f, 0.46f, 0.02f), ivory, euler: new(-6, 0, -8))
            .Add(Bone.Head, Capsule, new(-0.1f, 0.42f, -0.02f), new(0.1f, 0.32f, 0.05f), felt, euler: new(0, 0, 12))
            .Add(Bone.Head, Cylinder, new(-0.16f, 0.59f, 0), new(0.012f, 0.1f, 0.012f), Steel, SurfaceKind.Metal, new(0, 0, 50))
            .Add(Bone.Head, Capsule, new(-0.28f, 0.56f, 0.03f), new(0.09f, 0.32f, 0.05f), felt, euler: new(20, 0, 115))
            .Eye(Bone.Head, new(0.075f, 0.2f, 0.13f), 0.058f, amber)
            .Eye(Bone.Head, new(-0.075f, 0.2f, 0.13f), 0.058f, amber);
        // The jaw's box ends at y -0.015 and the dark lining at 0.005, so the lining shows 0.02
        // above it. Being 0.12 wide against 0.15, it leaves an ivory lip of 0.015 on each side.
        s.Add(Bone.Jaw, Box, new(0, -0.04f, 0.1f), new(0.15f, 0.05f, 0.16f), ivory)
            .Add(Bone.Jaw, Box, new(0, -0.01f, 0.09f), new(0.12f, 0.03f, 0.13f), Mouth, SurfaceKind.Plain);
        // Hung on the jaw bone, so the teeth go with the jaw and not with the skull. At z 0.16
        // they stand across the front end of the lining, which stops at 0.155, and still inside
        // the jaw, which reaches 0.18.
        TeethRow(s, Bone.Jaw, new(0, 0f, 0.16f), 0.11f, 5, 0.03f, down: false);
        // The left forearm's felt is gone: what is left is its frame.
        frame.Limbs(s, 0.1f, 0.13f, felt, felt, bare: Bone.LeftForearm);
        frame.Hands(s, 0.1f, ivory);
        frame.Feet(s, new(0.13f, 0.08f, 0.36f), felt);
        return s;
    }

    // Foxy: lean and hunched, slate-blue with a chalk chest, a narrow snout whose lower jaw is bare
    // steel full of teeth, tall ears (one torn to its frame), a white-tipped tail and a lit lantern.
    public static FigureSketch Foxy()
    {
        var slate = Colour.Rgb(66, 84, 114);
        var worn = Colour.Rgb(52, 62, 80);
        var chalk = Colour.Rgb(214, 214, 204);
        var green = Colour.Rgb(120, 255, 140);
        var frame = new FigureFrame(Thigh: 0.43f, Shin: 0.44f, HipSpread: 0.1f, ShoulderHeight: 0.54f, ShoulderSpread: 0.25f,
            UpperArm: 0.4f, Forearm: 0.4f, NeckHeight: 0.68f, JawHinge: new(0, 0.05f, 0.08f));
        // The tail is a joint of this figure's own, added after the frame's and set behind the
        // pelvis. Shapes on Bone.Tail are measured from here, so moving the joint moves the whole
        // tail.
        var s = frame.Joints(new FigureSketch()).Joint(Bone.Tail, Bone.Pelvis, new(0, 0, -0.14f));
        s.Add(Bone.Pelvis, Sphere, new(0, 0.02f, 0), new(0.36f, 0.28f, 0.28f), slate)
            .Add(Bone.Torso, Capsule, new(0, 0.3f, 0), new(0.4f, 0.7f, 0.3f), slate)
            .Add(Bone.Torso, Sphere, new(0, 0.36f, 0.1f), new(0.26f, 0.4f, 0.14f), chalk)
            .Add(Bone.Torso, Sphere, new(-0.1f, 0.5f, -0.08f), new(0.18f, 0.2f, 0.16f), worn)
            .Add(Bone.Torso, Cylinder, new(0, 0.62f, 0), new(0.08f, 0.16f, 0.08f), Steel, SurfaceKind.Metal);
        // The turn about Y follows the side: a tear at positive X turns by a positive angle, so
        // that it faces outward along the curve of the body. Moving it to the other flank means
        // changing both signs.
        Tear(s, Bone.Torso, new(0.13f, 0.22f, 0.11f), new(0.13f, 0.2f, 0.05f), new(0, 30, 0));
        // The torn ear is matched to the whole one. Before their tilt, the whole ear spans y 0.22
        // to 0.50, while the torn felt stops at 0.37 and the longer wire goes on from 0.34 to
        // 0.50, so the bare frame reaches the height the ear once had.
        s.Add(Bone.Head, Sphere, new(0, 0.14f, 0), new(0.3f, 0.27f, 0.32f), slate)
            .Add(Bone.Head, Box, new(0, 0.07f, 0.2f), new(0.12f, 0.07f, 0.26f), slate, euler: new(6, 0, 0))
            .Add(Bone.Head, Sphere, new(0, 0.09f, 0.33f), new(0.045f), Colour.Rgb(18, 18, 20), SurfaceKind.Plain)
            .Add(Bone.Head, Box, new(0, 0.245f, 0.12f), new(0.24f, 0.035f, 0.07f), worn, euler: new(-12, 0, 0))
            .Add(Bone.Head, Box, new(0.11f, 0.36f, -0.02f), new(0.1f, 0.28f, 0.05f), slate, euler: new(0, 0, -16))
            .Add(Bone.Head, Box, new(0.11f, 0.36f, 0.005f), new(0.05f, 0.2f, 0.02f), chalk, euler: new(0, 0, -16))
            .Add(Bone.Head, Box, new(-0.1f, 0.3f, -0.02f), new(0.1f, 0.14f, 0.05f), slate, euler: new(0, 0, 14))
            .Add(Bone.Head, Cylinder, new(-0.14f, 0.42f, -0.02f), new(0.012f, 0.16f, 0.012f), Steel, SurfaceKind.Metal, new(0, 0, 18))
            .Add(Bone.Head, Cylinder, new(-0.1f, 0.42f, -0.02f), new(0.012f, 0.14f, 0.012f), Steel, SurfaceKind.Metal, new(0, 0, -8))
            .Eye(Bone.Head, new(0.075f, 0.19f, 0.12f), 0.052f, green)
            .Eye(Bone.Head, new(-0.075f, 0.19f, 0.12f), 0.052f, green);
        // The upper row belongs to the head and points down. The snout's underside is at y 0.035
        // before its tilt; the row is set 0.01 above that, so the roots are hidden and the points
        // come out below.
        TeethRow(s, Bone.Head, new(0, 0.045f, 0.24f), 0.1f, 6, 0.035f, down: true);
        s.Add(Bone.Jaw, Box, new(0, -0.03f, 0.15f), new(0.11f, 0.035f, 0.26f), Steel, SurfaceKind.Metal)
            .Add(Bone.Jaw, Box, new(0, -0.01f, 0.14f), new(0.09f, 0.02f, 0.22f), Mouth, SurfaceKind.Plain);
        // As many teeth as above but over 0.09 instead of 0.1, so the lower row closes slightly
        // inside the upper one and stays on the jaw, which is 0.11 wide.
        TeethRow(s, Bone.Jaw, new(0, 0f, 0.22f), 0.09f, 6, 0.035f, down: false);
        s.Add(Bone.Tail, Capsule, new(0, -0.2f, -0.26f), new(0.15f, 0.62f, 0.15f), slate, euler: new(-58, 0, 0))
            .Add(Bone.Tail, Sphere, new(0, -0.38f, -0.52f), new(0.17f), chalk);
        frame.Limbs(s, 0.09f, 0.12f, slate, slate);
        frame.Hands(s, 0.1f, worn);
        frame.Feet(s, new(0.11f, 0.08f, 0.28f), slate);
        // The lantern hangs on the forearm bone and so swings with the arm. Its heights are plain
        // numbers that suit a forearm of 0.4: a longer one would need all three lowered. The
        // glowing box begins at y -0.64, just where the lid above it ends.
        s.Add(Bone.RightForearm, Cylinder, new(0, -0.48f, 0.05f), new(0.01f, 0.12f, 0.01f), Steel, SurfaceKind.Metal)
            .Add(Bone.RightForearm, Box, new(0, -0.62f, 0.05f), new(0.15f, 0.04f, 0.15f), Colour.Rgb(50, 42, 28), SurfaceKind.Metal)
            .Glowing(Bone.RightForearm, Box, new(0, -0.72f, 0.05f), new(0.11f, 0.16f, 0.11f), Colour.Rgb(150, 110, 40));
        return s;
    }

    // Bear: heavy and round in charcoal plush rubbed grey at the belly, brass buttons, a red bow, small
    // ears; a tear in the belly shows its ribs, and its jaw is a slab of a muzzle full of teeth.
    public static FigureSketch Bear()
    {
        var charcoal = Colour.Rgb(56, 54, 60);
        var rubbed = Colour.Rgb(84, 80, 84);
        var brass = Colour.Rgb(196, 156, 66);
        var red = Colour.Rgb(255, 50, 40);
        // The widest hips and shoulders of the five figures on the shortest legs, 0.72 in all,
        // which is what makes it look heavy.
        var frame = new FigureFrame(Thigh: 0.36f, Shin: 0.36f, HipSpread: 0.19f, ShoulderHeight: 0.62f, ShoulderSpread: 0.42f,
            UpperArm: 0.36f, Forearm: 0.34f, NeckHeight: 0.8f, JawHinge: new(0, 0.1f, 0.1f));
        var s = frame.Joints(new FigureSketch());
        s.Add(Bone.Pelvis, Sphere, new(0, 0.04f, 0), new(0.7f, 0.46f, 0.56f), charcoal)
            .Add(Bone.Torso, Sphere, new(0, 0.36f, 0), new(0.84f, 0.9f, 0.64f), charcoal)
            .Add(Bone.Torso, Sphere, new(0, 0.26f, 0.16f), new(0.56f, 0.56f, 0.36f), rubbed)
            .Add(Bone.Torso, Box, new(-0.07f, 0.76f, 0.26f), new(0.12f, 0.08f, 0.05f), Colour.Rgb(120, 20, 24), SurfaceKind.Plain, new(0, 0, 20))
            .Add(Bone.Torso, Box, new(0.07f, 0.76f, 0.26f), new(0.12f, 0.08f, 0.05f), Colour.Rgb(120, 20, 24), SurfaceKind.Plain, new(0, 0, -20))
            .Add(Bone.Torso, Cylinder, new(0, 0.78f, 0), new(0.14f, 0.12f, 0.14f), Steel, SurfaceKind.Metal);
        for (int i = 0; i < 3; i++)
            s.Add(Bone.Torso, Sphere, new(0, 0.62f - i * 0.16f, 0.3f - i * 0.006f), new(0.06f), brass, SurfaceKind.Metal);
        // Turned 18 degrees towards positive X, the side of the belly it lies on.
        Tear(s, Bone.Torso, new(0.12f, 0.18f, 0.33f), new(0.2f, 0.18f, 0.06f), new(0, 18, 0));
        s.Add(Bone.Head, Sphere, new(0, 0.2f, 0), new(0.5f, 0.44f, 0.46f), charcoal)
            .Add(Bone.Head, Sphere, new(0, 0.12f, 0.19f), new(0.28f, 0.16f, 0.2f), rubbed)
            .Add(Bone.Head, Sphere, new(0, 0.16f, 0.29f), new(0.09f, 0.06f, 0.05f), Colour.Rgb(20, 18, 18), SurfaceKind.Plain)
            .Add(Bone.Head, Box, new(0.1f, 0.3f, 0.19f), new(0.16f, 0.04f, 0.06f), Colour.Rgb(30, 28, 32), euler: new(-10, 0, -18))
            .Add(Bone.Head, Box, new(-0.1f, 0.3f, 0.19f), new(0.16f, 0.04f, 0.06f), Colour.Rgb(30, 28, 32), euler: new(-10, 0, 18))
            .Add(Bone.Head, Sphere, new(0.22f, 0.42f, 0), new(0.16f, 0.16f, 0.1f), charcoal)
            .Add(Bone.Head, Sphere, new(-0.22f, 0.42f, 0), new(0.16f, 0.16f, 0.1f), charcoal)
            .Add(Bone.Head, Sphere, new(-0.22f, 0.42f, 0.04f), new(0.08f, 0.08f, 0.04f), rubbed)
            .Eye(Bone.Head, new(0.1f, 0.24f, 0.18f), 0.066f, red)
            .Eye(Bone.Head, new(-0.1f, 0.24f, 0.18f), 0.066f, red);
        // A ring of bare steel round the left eye, where the plush has worn through.
        s.Add(Bone.Head, Cylinder, new(0.1f, 0.24f, 0.165f), new(0.12f, 0.02f, 0.12f), Steel, SurfaceKind.Metal, new(90, 0, 0));
        TeethRow(s, Bone.Head, new(0, 0.09f, 0.27f), 0.2f, 7, 0.04f, down: true);
        s.Add(Bone.Jaw, Box, new(0, -0.04f, 0.11f), new(0.26f, 0.07f, 0.18f), rubbed)
            .Add(Bone.Jaw, Box, new(0, -0.005f, 0.1f), new(0.22f, 0.03f, 0.15f), Mouth, SurfaceKind.Plain);
        // Same width and count as the upper row, so the teeth stand at the same x and meet point
        // to point. Change the two rows together.
        TeethRow(s, Bone.Jaw, new(0, 0.005f, 0.18f), 0.2f, 7, 0.04f, down: false);
        frame.Limbs(s, 0.17f, 0.19f, charcoal, charcoal);
        // Round paws take the place of the frame's hands, which are not asked for here. They are
        // measured from the frame's forearm length, 0.05 past its end, so they stay on the wrist
        // if the arm is changed.
        foreach (var fore in new[] { Bone.LeftForearm, Bone.RightForearm })
            s.Add(fore, Sphere, new(0, -frame.Forearm - 0.05f, 0.02f), new(0.19f, 0.18f, 0.16f), charcoal);
        frame.Feet(s, new(0.2f, 0.1f, 0.32f), charcoal);
        return s;
    }

    // Chiken: short and broad, brick-red felt matted dark, a cream bib, stubby wings with steel claws,
    // a jagged comb and a big plastic beak, cracked, whose lower half is the jaw.
    public static FigureSketch Chiken()
    {
        var brick = Colour.Rgb(146, 60, 44);
        var matted = Colour.Rgb(104, 44, 34);
        var cream = Colour.Rgb(224, 208, 174);
        var beak = Colour.Rgb(226, 146, 40);
        var ice = Colour.Rgb(170, 220, 255);
        var frame = new FigureFrame(Thigh: 0.34f, Shin: 0.4f, HipSpread: 0.14f, ShoulderHeight: 0.5f, ShoulderSpread: 0.36f,
            UpperArm: 0.3f, Forearm: 0.28f, NeckHeight: 0.68f, JawHinge: new(0, 0.08f, 0.14f));
        var s = frame.Joints(new FigureSketch());
        s.Add(Bone.Pelvis, Sphere, new(0, 0.05f, -0.02f), new(0.66f, 0.5f, 0.6f), brick);
        // i - 1.5 runs through -1.5, -0.5, 0.5 and 1.5, which sets the four tail feathers evenly
        // about the middle, from x -0.135 to 0.135, with turns from -21 to 21 degrees. At a step
        // of 0.09 and a width of 0.08 a narrow gap stays between them. Another number of feathers
        // needs another middle than 1.5.
        for (int i = 0; i < 4; i++)
            s.Add(Bone.Pelvis, Box, new((i - 1.5f) * 0.09f, 0.22f, -0.3f), new(0.08f, 0.34f, 0.03f), i % 2 == 0 ? brick : matted, euler: new(-35, 0, (i - 1.5f) * 14));
        s.Add(Bone.Torso, Sphere, new(0, 0.3f, 0), new(0.7f, 0.78f, 0.6f), brick)
            .Add(Bone.Torso, Sphere, new(0, 0.28f, 0.14f), new(0.5f, 0.58f, 0.34f), cream)
            .Add(Bone.Torso, Sphere, new(0.16f, 0.48f, 0.1f), new(0.22f, 0.2f, 0.2f), matted)
            .Add(Bone.Torso, Cylinder, new(0, 0.62f, 0), new(0.12f, 0.14f, 0.12f), Steel, SurfaceKind.Metal);
        // On the negative X side, so the turn is negative as well.
        Tear(s, Bone.Torso, new(-0.12f, 0.12f, 0.28f), new(0.14f, 0.12f, 0.05f), new(0, -20, 0));
        // Only the upper half of the beak is on the head; the lower half is hung on the jaw below,
        // so that the beak can open.
        s.Add(Bone.Head, Sphere, new(0, 0.16f, 0.02f), new(0.38f, 0.4f, 0.38f), brick)
            .Add(Bone.Head, Box, new(0, 0.1f, 0.24f), new(0.14f, 0.055f, 0.2f), beak, SurfaceKind.Plain, new(8, 0, 0))
            .Add(Bone.Head, Sphere, new(0, -0.02f, 0.2f), new(0.08f, 0.12f, 0.06f), Colour.Rgb(170, 24, 24))
            .Add(Bone.Head, Box, new(0, 0.28f, 0.14f), new(0.3f, 0.04f, 0.06f), matted, euler: new(-14, 0, 0));
        // The comb runs from back to front in steps of 0.08, every second tooth 0.05 higher to
        // make it jagged. The lean goes -20, -6, 8, 22 degrees, so the rear one tips back and the
        // front one forward.
        for (int i = 0; i < 4; i++)
            s.Add(Bone.Head, Box, new(0, 0.38f + (i % 2) * 0.05f, -0.1f + i * 0.08f), new(0.05f, 0.16f, 0.08f), Colour.Rgb(196, 30, 30), euler: new(-20 + i * 14, 0, 0));
        // The beak's front face is at z 0.34 before its tilt, and the lines sit at 0.343 so that
        // they are not buried in it. If the beak is made longer or shorter, this z must follow.
        Cracks(s, Bone.Head, new(0.025f, 0.1f, 0.343f), 0.03f, 20f, 100f, -50f);
        s.Eye(Bone.Head, new(0.11f, 0.21f, 0.13f), 0.062f, ice)
            .Eye(Bone.Head, new(-0.11f, 0.21f, 0.13f), 0.062f, ice);
        s.Add(Bone.Jaw, Box, new(0, -0.02f, 0.1f), new(0.15f, 0.05f, 0.2f), beak, SurfaceKind.Plain)
            .Add(Bone.Jaw, Box, new(0, 0.0f, 0.09f), new(0.12f, 0.02f, 0.16f), Mouth, SurfaceKind.Plain);
        TeethRow(s, Bone.Jaw, new(0, 0.01f, 0.16f), 0.11f, 5, 0.03f, down: false);
        Cracks(s, Bone.Jaw, new(0.02f, -0.02f, 0.201f), 0.025f, 100f, 60f);
        // Wings for arms: broad felt blades, the lower ones ending in steel claws.
        foreach (var (upper, fore, side) in new[] { (Bone.LeftUpperArm, Bone.LeftForearm, 1f), (Bone.RightUpperArm, Bone.RightForearm, -1f) })
        {
            // Each blade is longer than its bone and centred on it, so it runs past both joints:
            // the upper one by 0.03 and the lower by 0.02 at each end. That overlap covers the
            // shoulder and elbow. The side value mirrors the lower blade's tilt between left and
            // right.
            s.Add(upper, Box, new(0, -frame.UpperArm / 2f, -0.02f), new(0.08f, frame.UpperArm + 0.06f, 0.26f), brick)
                .Add(upper, Sphere, Vector3.Zero, new(0.12f), Steel, SurfaceKind.Metal)
                .Add(fore, Box, new(0, -frame.Forearm / 2f, -0.04f), new(0.07f, frame.Forearm + 0.04f, 0.22f), matted, euler: new(0, 0, side * 4));
            // Three claws side by side from front to back, at z 0.05, -0.01 and -0.07, measured
            // from the end of the forearm.
            for (int f = 0; f < 3; f++)
                s.Add(fore, Capsule, new(0, -frame.Forearm - 0.06f, 0.05f - f * 0.06f), new(0.025f, 0.14f, 0.025f), Steel, SurfaceKind.Metal, new(-20, 0, 0));
        }
        foreach (var (thigh, shin) in new[] { (Bone.LeftThigh, Bone.LeftShin), (Bone.RightThigh, Bone.RightShin) })
        {
            // Thigh and shin are added one by one because they differ in colour and surface: felt
            // above, beak plastic below. Their lengths still come from the frame.
            FigureFrame.Segment(s, thigh, frame.Thigh, 0.16f, brick);
            FigureFrame.Segment(s, shin, frame.Shin, 0.06f, beak, SurfaceKind.Plain);
            // Toes instead of the frame's feet: t - 1 gives -1, 0 and 1, so the outer two are set
            // 0.05 to either side and turned 25 degrees outward. They sit at the end of the shin,
            // and half their height, 0.025, goes below it.
            for (int t = 0; t < 3; t++)
                s.Add(shin, Box, new((t - 1) * 0.05f, -frame.Shin, 0.1f), new(0.035f, 0.05f, 0.22f), beak, SurfaceKind.Plain, new(0, (t - 1) * 25, 0));
        }
        return s;
    }

    // The wanderer: grey wax over a gaunt frame, a long black coat, a long neck and a narrow head with
    // white pinhole eyes and a thin mouth, and arms that hang to its knees.
    public static FigureSketch Wanderer()
    {
        var wax = Colour.Rgb(146, 142, 134);
        var coat = Colour.Rgb(34, 32, 36);
        var white = Colour.Rgb(240, 240, 255);
        // The only figure whose arms are longer than its legs: 0.96 against 0.92. Keep that when
        // changing either, as its look depends on it.
        var frame = new FigureFrame(Thigh: 0.46f, Shin: 0.46f, HipSpread: 0.1f, ShoulderHeight: 0.6f, ShoulderSpread: 0.24f,
            UpperArm: 0.46f, Forearm: 0.5f, NeckHeight: 0.8f, JawHinge: new(0, 0.06f, 0.08f));
        var s = frame.Joints(new FigureSketch());
        // A coat of old wool, whose nap catches what light there is at its edges.
        s.Add(Bone.Pelvis, Cylinder, new(0, -0.14f, 0), new(0.5f, 0.5f, 0.38f), coat)
            .Add(Bone.Torso, Capsule, new(0, 0.32f, 0), new(0.4f, 0.78f, 0.26f), coat)
            .Add(Bone.Torso, Box, new(0, 0.5f, 0.12f), new(0.14f, 0.34f, 0.04f), Colour.Rgb(70, 66, 62), SurfaceKind.Cloth)
            .Add(Bone.Torso, Cylinder, new(0, 0.72f, 0.02f), new(0.08f, 0.2f, 0.08f), wax, SurfaceKind.Plain, new(12, 0, 0));
        // The skull is turned 5 degrees to the side while both eyes stay at one height, so the
        // face sits slightly askew.
        s.Add(Bone.Head, Capsule, new(0, 0.18f, 0.02f), new(0.22f, 0.4f, 0.26f), wax, SurfaceKind.Plain, new(10, 0, 5))
            .Add(Bone.Head, Box, new(0, 0.2f, 0.12f), new(0.18f, 0.03f, 0.05f), Colour.Rgb(110, 106, 100), SurfaceKind.Plain, new(-10, 0, 0))
            .Eye(Bone.Head, new(0.05f, 0.17f, 0.12f), 0.032f, white)
            .Eye(Bone.Head, new(-0.05f, 0.17f, 0.12f), 0.032f, white);
        // The lining is only 0.015 high and rises 0.0075 above the jaw, which leaves a thin line
        // for a mouth; there are no teeth.
        s.Add(Bone.Jaw, Box, new(0, -0.04f, 0.06f), new(0.14f, 0.06f, 0.1f), wax, SurfaceKind.Plain)
            .Add(Bone.Jaw, Box, new(0, -0.01f, 0.08f), new(0.1f, 0.015f, 0.06f), Mouth, SurfaceKind.Plain);
        foreach (var (upper, fore) in new[] { (Bone.LeftUpperArm, Bone.LeftForearm), (Bone.RightUpperArm, Bone.RightForearm) })
        {
            // The sleeve ends at the elbow: coat on the upper arm, bare wax on the forearm.
            FigureFrame.Segment(s, upper, frame.UpperArm, 0.1f, coat);
            FigureFrame.Segment(s, fore, frame.Forearm, 0.07f, wax, SurfaceKind.Plain);
        }
        foreach (var (thigh, shin) in new[] { (Bone.LeftThigh, Bone.LeftShin), (Bone.RightThigh, Bone.RightShin) })
        {
            FigureFrame.Segment(s, thigh, frame.Thigh, 0.11f, coat);
            FigureFrame.Segment(s, shin, frame.Shin, 0.09f, coat);
        }
        frame.Hands(s, 0.08f, wax, SurfaceKind.Plain);
        frame.Feet(s, new(0.1f, 0.08f, 0.28f), Colour.Rgb(20, 18, 18), SurfaceKind.Plain);
        return s;
    }
}
