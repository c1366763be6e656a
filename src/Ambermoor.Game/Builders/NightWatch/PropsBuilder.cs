/*
 * Furnishes seven rooms from hand-placed lists and returns the renderer of the office monitor's
 * picture. Each room has an iterator method that yields Prop records, and Build is what turns them
 * into scene objects. A solid prop gets its own object through Shapes.Shape, plus a collider and a
 * navigation obstacle; the others become Piece entries that MergedMeshes bakes and places once the
 * room's list is finished. The rooms share one root that is not moved here, so coordinates in the
 * lists belong to a single frame, with Y up. The stage lamp and the monitor screen are made last,
 * outside the lists.
 */
using System.Numerics;
using static Ambermoor.Engine.Rendering.PrimitiveShape;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The furniture and clutter of each room. Solid pieces block walkers and sight lines and stand on
/// their own. Everything else in a room is merged into one mesh per make and glow, so a room full
/// of clutter costs a few draws.
/// </summary>
internal static class PropsBuilder
{
    /// <summary>
    /// Position is the centre and Size the full extent, so a piece rests on the floor when its Y is
    /// half its height: the 0.6 high stage sits at 0.3. Euler is in degrees and null means
    /// unturned. Glow picks the merged group as well as the emission. Name reaches the scene for
    /// solid props only, because clutter is labelled by room and surface in Build.
    /// </summary>
    private sealed record Prop(string Name, PrimitiveShape Shape, Vector3 Position, Vector3 Size, Colour Colour, bool Solid = false, Colour? Glow = null,
        Vector3? Euler = null)
    {
        /// <summary>Made of what its colour says: wood looks like wood, steel like steel.</summary>
        public SurfaceKind Surface { get; init; } = SurfaceOf(Colour);
    }

    /// <summary>
    /// Matches against the palette fields, so a brown written out as its own Rgb value, such as the
    /// cardboard boxes in the halls, comes out Plain. Swapping a palette colour for a near shade
    /// therefore changes the surface and the merged group too. Props that need another surface set
    /// it in an initialiser.
    /// </summary>
    private static SurfaceKind SurfaceOf(Colour colour) =>
        colour == Wood || colour == DarkWood ? SurfaceKind.Wood
        : colour == Steel || colour == Rust ? SurfaceKind.Metal
        : colour == Cloth ? SurfaceKind.Cloth
        : SurfaceKind.Plain;

    /// <summary>
    /// Wood, DarkWood, Cloth, Steel and Rust double as keys for SurfaceOf, so retinting one here
    /// keeps its surface, while retinting a single prop may lose it.
    /// </summary>
    private static readonly Colour Wood = Colour.Rgb(96, 62, 38);
    private static readonly Colour DarkWood = Colour.Rgb(60, 38, 26);
    private static readonly Colour Cloth = Colour.Rgb(120, 24, 30);
    private static readonly Colour Steel = Colour.Rgb(130, 134, 138);
    private static readonly Colour Rust = Colour.Rgb(110, 64, 40);
    /// <summary>
    /// Has no case in SurfaceOf, so paper props are Plain.
    /// </summary>
    private static readonly Colour Paper = Colour.Rgb(200, 190, 160);

    /// <summary>What the office desk's monitor is made of, for the night to tune.</summary>
    public const string MonitorScreen = "Monitor Screen";

    // Bunting, marionettes hung from the fly bar, a piano and a popcorn cart: the show that stopped.
    private static IEnumerable<Prop> Theatre()
    {
        // The initialiser runs after the record's own default, so Planks replaces the Wood that
        // DarkWood would give. The box spans z 6.2 to 9.0 with its top at y 0.6, and the footlight
        // and hanging figures are placed against those edges.
        yield return new("Stage", Box, new(0, 0.3f, 7.6f), new(12, 0.6f, 2.8f), DarkWood, Solid: true) { Surface = SurfaceKind.Planks };
        yield return new("Curtain", Box, new(-5.2f, 1.9f, 8.7f), new(3.4f, 2.6f, 0.15f), Cloth);
        yield return new("Curtain", Box, new(5.2f, 1.9f, 8.7f), new(3.4f, 2.6f, 0.15f), Cloth);
        // Reaches x = 3.6 either way while the curtains' inner edges are at 3.5, so it tucks 0.1
        // behind them and leaves no gap at the sides.
        yield return new("Backcloth", Box, new(0, 1.95f, 8.85f), new(7.2f, 2.5f, 0.05f), Colour.Rgb(40, 50, 120));
        // A cylinder's height runs along Y, so a thin one is a disc lying flat; the 90 degree
        // pitch stands it up to face the benches. At z 8.8 it clears the backcloth's front face at
        // 8.825.
        yield return new("Painted Moon", Cylinder, new(1.6f, 2.3f, 8.8f), new(0.9f, 0.02f, 0.9f), Colour.Rgb(230, 220, 160), Euler: new(90, 0, 0));
        // Its front face is at z 6.2 and its lower edge at y 2.7. The bulbs, the bunting and the
        // stage lamp are positioned from those figures, so they need to move with it.
        yield return new("Proscenium", Box, new(0, 2.95f, 6.3f), new(12, 0.5f, 0.2f), Colour.Rgb(150, 110, 40));
        yield return new("Footlight", Box, new(0, 0.65f, 6.2f), new(10, 0.08f, 0.1f), Colour.Rgb(60, 50, 30), Glow: Colour.Rgb(200, 130, 50));
        // Marquee bulbs along the proscenium, a few of them dead.
        for (int i = 0; i < 15; i++)
            if (i % 5 != 3)
                yield return new("Marquee Bulb", Sphere, new(-5.6f + i * 0.8f, 2.66f, 6.17f), new(0.12f), Colour.Rgb(255, 210, 120), Glow: Colour.Rgb(255, 190, 90));
        // Centres fall at z 1.6, 2.7, 3.8 and 4.9. The benches are not solid, so they are merged
        // and get no collider.
        for (int i = 0; i < 4; i++)
            yield return new($"Bench {i + 1}", Box, new(0, 0.25f, 1.6f + i * 1.1f), new(6, 0.5f, 0.4f), Wood);
        var flags = new[] { Colour.Rgb(170, 40, 40), Colour.Rgb(200, 160, 40), Colour.Rgb(40, 90, 150) };
        // The sine, in radians, makes the line sag and rise: flag 2 hangs at about 2.43 and flag 6
        // at about 2.67. The 45 degree roll turns the squares into diamonds.
        for (int i = 0; i < 16; i++)
            yield return new("Bunting", Box, new(-5.6f + i * 0.75f, 2.55f - 0.12f * MathF.Sin(i * 0.8f), 6.2f), new(0.3f, 0.3f, 0.02f), flags[i % 3], Euler: new(0, 0, 45));
        // Indexes flags directly, without the modulo the bunting uses, so the count must not
        // exceed the three colours or the index runs out of range.
        for (int i = 0; i < 3; i++)
        {
            float x = -2.4f + i * 2.4f;
            // Centred at 2.55 and 0.9 long, it hangs from y 3.0 down to 2.1, ending within the
            // head at 2.2.
            yield return new("Marionette String", Cylinder, new(x, 2.55f, 8.2f), new(0.01f, 0.9f, 0.01f), Paper);
            yield return new("Marionette", Capsule, new(x, 1.85f, 8.2f), new(0.22f, 0.55f, 0.14f), flags[i], Euler: new(0, 0, 8 - i * 8));
            yield return new("Marionette Head", Sphere, new(x, 2.2f, 8.2f), new(0.18f), Colour.Rgb(210, 190, 160));
            yield return new("Marionette Arm", Capsule, new(x + 0.16f, 1.8f, 8.2f), new(0.06f, 0.4f, 0.06f), flags[i], Euler: new(0, 0, 30));
        }
        yield return new("Piano", Box, new(-5.8f, 0.65f, 4.2f), new(1.0f, 1.3f, 1.8f), DarkWood);
        yield return new("Piano Keys", Box, new(-5.25f, 0.8f, 4.2f), new(0.2f, 0.05f, 1.6f), Colour.Rgb(220, 214, 200));
        // Cart, glass and roof stack face to face: 0.2 to 1.2, 1.2 to 1.7, then 1.7 to 1.8. A
        // change in one height shifts the pieces above it.
        yield return new("Popcorn Cart", Box, new(5.6f, 0.7f, 1.2f), new(0.8f, 1.0f, 0.6f), Colour.Rgb(170, 40, 36));
        yield return new("Popcorn Glass", Box, new(5.6f, 1.45f, 1.2f), new(0.7f, 0.5f, 0.5f), Colour.Rgb(220, 200, 120));
        yield return new("Popcorn Roof", Box, new(5.6f, 1.75f, 1.2f), new(0.9f, 0.1f, 0.7f), Colour.Rgb(200, 180, 60));
    }

    // Party tables under their cloths, chairs pushed back, balloons gone soft, a banner with its letters fallen.
    private static IEnumerable<Prop> Dining()
    {
        // Floor positions: the Y of these vectors is used as world Z.
        var tables = new[] { new Vector2(-5, -3), new Vector2(0, -3), new Vector2(5, -3), new Vector2(-5, -8), new Vector2(0, -8), new Vector2(5, -8) };
        var balloons = new[] { Colour.Rgb(180, 40, 60), Colour.Rgb(60, 120, 180), Colour.Rgb(220, 180, 50), Colour.Rgb(90, 160, 90) };
        for (int t = 0; t < tables.Length; t++)
        {
            var at = tables[t];
            yield return new("Table", Cylinder, new(at.X, 0.75f, at.Y), new(1.6f, 0.06f, 1.6f), Paper);
            yield return new("Table Cloth", Cylinder, new(at.X, 0.6f, at.Y), new(1.66f, 0.3f, 1.66f), Colour.Rgb(225, 225, 215));
            yield return new("Table Leg", Cylinder, new(at.X, 0.37f, at.Y), new(0.12f, 0.74f, 0.12f), DarkWood);
            yield return new("Party Hat", Box, new(at.X + 0.3f, 0.9f, at.Y - 0.2f), new(0.12f, 0.22f, 0.12f), Colour.Rgb(170, 140, 40));
            for (int c = 0; c < 4; c++)
            {
                // Chairs sit a quarter turn apart, and each table adds 0.4 radians so the settings
                // do not line up. For table 1, chair 0, the angle is 0.4 and the seat lands about
                // 1.06 along X and 0.45 along Z from the table's centre.
                float a = c * MathF.PI / 2f + t * 0.4f;
                var seat = new Vector3(at.X + MathF.Cos(a) * 1.15f, 0.45f, at.Y + MathF.Sin(a) * 1.15f);
                var back = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.2f;
                // MathF works in radians but Euler takes degrees, so an angle of 0.4 becomes a yaw
                // of about -22.9.
                float yaw = -a * 180f / MathF.PI;
                yield return new("Chair", Box, seat, new(0.4f, 0.05f, 0.4f), Wood, Euler: new(0, yaw, 0));
                // The back stands 0.2 further out than the seat. One chair per table has its back
                // tipped by 14 degrees: chair 0 at table 0, chair 1 at table 1, and chair 0 again
                // at table 4.
                yield return new("Chair Back", Box, seat + back + new Vector3(0, 0.28f, 0), new(0.05f, 0.5f, 0.4f), Wood, Euler: new(0, yaw, c == t % 4 ? 14 : 0));
                yield return new("Chair Leg", Box, seat - new Vector3(0, 0.23f, 0), new(0.3f, 0.45f, 0.3f), DarkWood, Euler: new(0, yaw, 0));
            }
            var tint = balloons[t % balloons.Length];
            // Even tables have a balloon still floating at 1.9, odd ones a balloon sunk to 0.25,
            // below the table top.
            float lift = t % 2 == 0 ? 1.9f : 0.25f;
            yield return new("Balloon", Sphere, new(at.X - 0.5f, lift, at.Y + 0.4f), new(0.32f, 0.38f, 0.32f), tint);
            // Runs between the balloon and table height, 0.75, centred on their midpoint. The
            // absolute value keeps the length positive for a sunken balloon: 1.9 gives centre
            // 1.325 and length 1.15, 0.25 gives centre 0.5 and length 0.5.
            yield return new("Balloon String", Cylinder, new(at.X - 0.5f, (lift + 0.75f) / 2f, at.Y + 0.4f), new(0.01f, MathF.Abs(lift - 0.75f), 0.01f), Paper);
        }
        yield return new("Prize Counter", Box, new(-8.2f, 0.6f, -10), new(1.2f, 1.2f, 3.5f), Wood, Solid: true);
        yield return new("Prize Shelf", Box, new(-8.7f, 1.7f, -10), new(0.5f, 0.06f, 3.4f), Wood);
        for (int i = 0; i < 7; i++)
            yield return new("Prize", Sphere, new(-8.7f, 1.86f, -11.4f + i * 0.47f), new(0.28f), balloons[(i + 1) % balloons.Length]);
        yield return new("Banner", Box, new(0, 2.7f, -11.85f), new(6, 0.6f, 0.05f), Colour.Rgb(130, 90, 30));
        // Letter 6 is the fallen one, 0.3 lower and rolled 70 degrees. The rest alternate between
        // -5 degrees for even indexes and 5 for odd.
        for (int i = 0; i < 9; i++)
            yield return new("Banner Letter", Box, new(-2.4f + i * 0.6f, 2.7f - (i == 6 ? 0.3f : 0f), -11.8f), new(0.32f, 0.4f, 0.02f), Paper, Euler: new(0, 0, i == 6 ? 70 : (i % 2 - 0.5f) * 10));
    }

    // Cold and white: steel counters, a rack of pans over them, shelves of tins, a sink, trays stacked high.
    private static IEnumerable<Prop> Kitchen()
    {
        yield return new("Counter", Box, new(12, 0.5f, -2.5f), new(5.5f, 1, 0.8f), Steel, Solid: true);
        yield return new("Cold Store", Box, new(14.4f, 1.1f, -8.5f), new(1, 2.2f, 2), Colour.Rgb(180, 184, 180), Solid: true);
        yield return new("Stove", Box, new(11, 0.5f, -9.5f), new(2, 1, 0.8f), Colour.Rgb(50, 50, 52), Solid: true);
        yield return new("Pot", Cylinder, new(11, 1.15f, -9.5f), new(0.4f, 0.3f, 0.4f), Steel);
        yield return new("Pan Rack", Box, new(12, 2.3f, -3.0f), new(4.5f, 0.05f, 0.05f), Steel);
        for (int i = 0; i < 6; i++)
        {
            float x = 10.2f + i * 0.72f;
            yield return new("Hook", Cylinder, new(x, 2.15f, -3.0f), new(0.02f, 0.3f, 0.02f), Steel);
            // The remainder is taken before the multiplication, so pans alternate between 0.34 and
            // 0.26 across. The pitch hangs them upright instead of flat.
            yield return new("Pan", Cylinder, new(x, 1.9f, -3.0f), new(0.34f - i % 2 * 0.08f, 0.06f, 0.34f - i % 2 * 0.08f), Steel, Euler: new(90, 0, 0));
        }
        // Nothing is cut out of the counter. This dark slab spans 0.99 to 1.05, and shows because
        // it rises above the counter's top at 1.0.
        yield return new("Sink", Box, new(12.3f, 1.02f, -2.5f), new(0.9f, 0.06f, 0.6f), Colour.Rgb(40, 44, 46));
        yield return new("Tap", Cylinder, new(12.3f, 1.2f, -2.2f), new(0.04f, 0.3f, 0.04f), Steel);
        for (int row = 0; row < 3; row++)
        {
            // The shelf's top is 0.02 above its centre, which is where the 0.2 high tins begin.
            // Tin colours go by column plus row, so the pattern shifts one place per shelf and
            // forms diagonals.
            yield return new("Shelf", Box, new(14.75f, 0.9f + row * 0.55f, -5.2f), new(0.4f, 0.04f, 2.2f), Steel);
            for (int i = 0; i < 6; i++)
                yield return new("Tin", Cylinder, new(14.75f, 1.02f + row * 0.55f, -6.1f + i * 0.36f), new(0.16f, 0.2f, 0.16f),
                    (i + row) % 3 == 0 ? Colour.Rgb(170, 50, 40) : (i + row) % 3 == 1 ? Colour.Rgb(60, 110, 60) : Colour.Rgb(190, 170, 80));
        }
        // Steps of 0.06 with trays 0.04 thick leave a thin gap between them, and the extra 4
        // degrees per tray twists the stack up to 28.
        for (int i = 0; i < 8; i++)
            yield return new("Tray", Box, new(9.7f, 0.1f + i * 0.06f, -8.9f), new(0.6f, 0.04f, 0.45f), Colour.Rgb(150, 170, 170), Euler: new(0, i * 4, 0));
        yield return new("Stool", Cylinder, new(10.3f, 0.2f, -5.4f), new(0.4f, 0.08f, 0.4f), Rust, Euler: new(80, 30, 0));
    }

    // Warm brick and sawdust: a pegboard of tools, spare limbs on hooks, a frame with no costume on its stand, oil drums.
    private static IEnumerable<Prop> Workshop()
    {
        yield return new("Workbench", Box, new(-12, 0.5f, -2.6f), new(4.5f, 1, 1), Wood, Solid: true);
        yield return new("Parts Shelf", Box, new(-14.5f, 1.2f, -7), new(0.7f, 2.4f, 3), DarkWood, Solid: true);
        yield return new("Spare Head", Sphere, new(-11.5f, 1.2f, -2.6f), new(0.45f), Colour.Rgb(150, 140, 120), Glow: Colour.Rgb(40, 20, 0));
        yield return new("Crate", Box, new(-13.4f, 0.4f, -9.3f), new(0.8f, 0.8f, 0.8f), Rust);
        yield return new("Crate", Box, new(-12.5f, 0.4f, -9.4f), new(0.8f, 0.8f, 0.8f), Rust);
        // Its underside is at 0.8, the height of the two crates below, and it straddles them.
        yield return new("Crate", Box, new(-13.0f, 1.15f, -9.35f), new(0.7f, 0.7f, 0.7f), Rust, Euler: new(0, 20, 0));
        yield return new("Pegboard", Box, new(-12, 1.9f, -2.12f), new(3.6f, 1.2f, 0.04f), Colour.Rgb(170, 130, 80));
        // The i % 3 - 1 term runs through -1, 0 and 1, giving heights of 1.65, 1.9 and 2.15 with
        // leans of -20, 0 and 20 degrees. Length and colour alternate separately by i % 2, so the
        // whole arrangement repeats only after six tools.
        for (int i = 0; i < 8; i++)
            yield return new("Tool", Box, new(-13.5f + i * 0.42f, 1.9f + (i % 3 - 1) * 0.25f, -2.18f), new(0.06f, 0.38f - i % 2 * 0.12f, 0.04f), i % 2 == 0 ? Steel : Colour.Rgb(150, 40, 30), Euler: new(0, 0, (i % 3 - 1) * 20));
        for (int i = 0; i < 3; i++)
        {
            yield return new("Hook", Cylinder, new(-14.85f, 2.6f, -3.6f - i * 0.5f), new(0.03f, 0.2f, 0.03f), Steel);
            yield return new("Spare Arm", Capsule, new(-14.8f, 2.1f, -3.6f - i * 0.5f), new(0.12f, 0.8f, 0.12f), i == 1 ? Colour.Rgb(70, 90, 120) : Colour.Rgb(90, 110, 70));
        }
        // A bare frame on a stand, waiting for its costume.
        yield return new("Stand", Cylinder, new(-10.4f, 0.05f, -6.2f), new(0.6f, 0.1f, 0.6f), Steel);
        // Runs from the stand's top at 0.1 up to 1.9, inside the skull. The other frame parts
        // repeat the same X and Z, so moving the figure means editing them together.
        yield return new("Frame Spine", Cylinder, new(-10.4f, 1.0f, -6.2f), new(0.06f, 1.8f, 0.06f), Steel);
        yield return new("Frame Ribs", Box, new(-10.4f, 1.35f, -6.2f), new(0.5f, 0.04f, 0.2f), Steel);
        yield return new("Frame Ribs", Box, new(-10.4f, 1.15f, -6.2f), new(0.44f, 0.04f, 0.2f), Steel);
        yield return new("Frame Hips", Box, new(-10.4f, 0.8f, -6.2f), new(0.36f, 0.06f, 0.18f), Steel);
        yield return new("Frame Skull", Sphere, new(-10.4f, 1.95f, -6.2f), new(0.3f, 0.32f, 0.3f), Steel);
        // The two arms mirror each other about x = -10.4: both the 0.3 offset and the sign of the
        // roll flip.
        yield return new("Frame Arm", Cylinder, new(-10.1f, 1.1f, -6.2f), new(0.04f, 0.6f, 0.04f), Steel, Euler: new(0, 0, 12));
        yield return new("Frame Arm", Cylinder, new(-10.7f, 1.1f, -6.2f), new(0.04f, 0.6f, 0.04f), Steel, Euler: new(0, 0, -12));
        yield return new("Oil Drum", Cylinder, new(-9.7f, 0.45f, -3.0f), new(0.55f, 0.9f, 0.55f), Colour.Rgb(40, 110, 80));
        yield return new("Oil Drum", Cylinder, new(-9.75f, 0.45f, -3.7f), new(0.55f, 0.9f, 0.55f), Colour.Rgb(170, 50, 30));
    }

    // The west hall is the party hall: drawings pinned along it, lockers, the mop bucket. The east hall
    // is the service run: pipes overhead, boxes stacked, a fire hose and warning signs.
    private static IEnumerable<Prop> Halls()
    {
        // No prop in this list is solid, so the halls get neither colliders nor navigation
        // obstacles from here.
        for (int i = 0; i < 3; i++)
            yield return new("Poster", Box, new(4.75f, 1.7f, -14.5f - i * 3.5f), new(0.05f, 1, 0.7f), i % 2 == 0 ? Colour.Rgb(150, 60, 40) : Colour.Rgb(60, 90, 120));
        var crayons = new[] { Colour.Rgb(220, 200, 150), Colour.Rgb(200, 210, 220), Colour.Rgb(230, 190, 190) };
        for (int i = 0; i < 7; i++)
            yield return new("Drawing", Box, new(1.08f, 1.3f + (i % 2) * 0.35f, -13.5f - i * 1.4f), new(0.02f, 0.34f, 0.44f), crayons[i % 3], Euler: new((i % 3 - 1) * 6, 0, 0));
        for (int i = 0; i < 4; i++)
            yield return new("Locker", Box, new(4.7f, 0.95f, -21.2f + i * 0.5f), new(0.5f, 1.9f, 0.46f), Colour.Rgb(70, 100, 110));
        yield return new("Mop Bucket", Cylinder, new(3.6f, 0.25f, -19), new(0.45f, 0.5f, 0.45f), Colour.Rgb(160, 140, 40));

        // The pitch lays the 13 long cylinders along Z, from -25 to -12. Rust and Steel both
        // resolve to Metal, so the odd pipe out stays in the same merged group.
        for (int i = 0; i < 3; i++)
            yield return new("Pipe", Cylinder, new(-1.3f - i * 0.22f, 2.95f, -18.5f), new(0.14f, 13f, 0.14f), i == 1 ? Rust : Steel, Euler: new(90, 0, 0));
        yield return new("Boxes", Box, new(-4.5f, 0.3f, -13.4f), new(0.8f, 0.6f, 0.7f), Colour.Rgb(150, 120, 80));
        yield return new("Boxes", Box, new(-4.45f, 0.8f, -13.5f), new(0.7f, 0.45f, 0.6f), Colour.Rgb(130, 104, 70), Euler: new(0, 12, 0));
        yield return new("Boxes", Box, new(-4.5f, 0.25f, -14.3f), new(0.6f, 0.5f, 0.6f), Colour.Rgb(140, 110, 76));
        yield return new("Hose Reel", Cylinder, new(-4.85f, 1.5f, -22.6f), new(0.6f, 0.16f, 0.6f), Colour.Rgb(170, 30, 28), Euler: new(0, 0, 90));
        // White alone would resolve to Plain; the override gives both signs the hazard surface and
        // a group of their own.
        yield return new("Warning Sign", Box, new(-1.08f, 1.8f, -16f), new(0.02f, 0.4f, 0.5f), Colour.White) { Surface = SurfaceKind.Hazard };
        yield return new("Warning Sign", Box, new(-4.92f, 1.8f, -21f), new(0.02f, 0.4f, 0.5f), Colour.White) { Surface = SurfaceKind.Hazard };
        yield return new("Exit Sign", Box, new(-4.9f, 2.65f, -18f), new(0.06f, 0.22f, 0.6f), Colour.Rgb(60, 220, 100), Glow: Colour.Rgb(40, 200, 80));
    }

    // The furnace's fire box still glows; pipes climb to the ceiling, coal lies in a heap, valve wheels everywhere.
    private static IEnumerable<Prop> Boiler()
    {
        yield return new("Boiler", Cylinder, new(-9.5f, 1.3f, -18.5f), new(1.8f, 2.6f, 1.8f), Rust, Solid: true);
        yield return new("Pipe", Cylinder, new(-9.5f, 2.9f, -16.5f), new(0.25f, 0.25f, 4), Steel, Solid: false);
        yield return new("Gauge", Cylinder, new(-8.6f, 1.5f, -18.5f), new(0.3f, 0.05f, 0.3f), Paper, Glow: Colour.Rgb(40, 30, 10));
        // The boiler's side is at x -8.6 and this box reaches -8.58, so only a sliver stands
        // proud. Set any deeper, the glow would be buried in the boiler.
        yield return new("Fire Box", Box, new(-8.62f, 0.6f, -18.5f), new(0.08f, 0.7f, 0.9f), Colour.Rgb(255, 120, 40), Glow: Colour.Rgb(255, 90, 20));
        for (int i = 0; i < 3; i++)
            yield return new("Riser", Cylinder, new(-10.6f + i * 0.5f, 2.5f, -21.6f), new(0.18f, 1.4f, 0.18f), i == 1 ? Steel : Rust);
        // Centred just above the floor, so its lower part is hidden and the rest reads as a mound.
        yield return new("Coal", Sphere, new(-7.2f, 0.1f, -21.2f), new(1.4f, 0.5f, 1.1f), Colour.Rgb(26, 24, 24));
        yield return new("Shovel", Box, new(-7.9f, 0.7f, -21.7f), new(0.04f, 1.3f, 0.06f), Wood, Euler: new(20, 0, 10));
        for (int i = 0; i < 2; i++)
            yield return new("Valve Wheel", Cylinder, new(-10.3f + i * 1.2f, 1.4f, -17.3f), new(0.32f, 0.04f, 0.32f), Colour.Rgb(160, 40, 30), Euler: new(90, 0, 0));
    }

    // The desk stands under the guard's eye line; +X is on the guard's left when facing the doors.
    // A night shift's leavings: a logbook, loose papers, a mug and a cold coffee, tapes, a phone, a torch.
    private static IEnumerable<Prop> Office()
    {
        // The top surface is at y 0.76, which sets the heights of the things lying on it. Nothing
        // in the office list is solid, the desk included.
        yield return new("Desk", Box, new(0, 0.72f, -28.3f), new(3.2f, 0.08f, 1.1f), DarkWood);
        yield return new("Desk Front", Box, new(0, 0.36f, -27.78f), new(3.2f, 0.72f, 0.06f), Wood);
        // The lit picture is a separate object made in Screen with its own coordinates, so moving
        // the set means moving that too.
        yield return new("Monitor", Box, new(-1.15f, 0.98f, -28.45f), new(0.55f, 0.42f, 0.28f), Colour.Rgb(16, 16, 18));
        yield return new("Monitor Stand", Box, new(-1.15f, 0.8f, -28.4f), new(0.24f, 0.08f, 0.2f), Colour.Rgb(22, 22, 24));
        yield return new("Fan Base", Cylinder, new(1.2f, 0.79f, -28.3f), new(0.2f, 0.06f, 0.2f), Steel);
        yield return new("Fan", Cylinder, new(1.2f, 1.0f, -28.3f), new(0.36f, 0.04f, 0.36f), Steel);
        yield return new("Cup", Cylinder, new(0.5f, 0.81f, -28.1f), new(0.09f, 0.12f, 0.09f), Paper);
        // The cup is a closed cylinder ending at 0.87, so the coffee is a thin disc laid across
        // its top.
        yield return new("Coffee", Cylinder, new(0.5f, 0.87f, -28.1f), new(0.075f, 0.01f, 0.075f), Colour.Rgb(40, 24, 14));
        yield return new("Logbook", Box, new(-0.3f, 0.77f, -28.05f), new(0.34f, 0.03f, 0.25f), Colour.Rgb(40, 60, 90), Euler: new(0, 12, 0));
        // Sits directly on the cover, whose top is at 0.785, and must keep the same 12 degree yaw
        // to stay square with it.
        yield return new("Logbook Pages", Box, new(-0.3f, 0.79f, -28.05f), new(0.32f, 0.01f, 0.23f), Paper, Euler: new(0, 12, 0));
        // Each sheet is raised by exactly its thickness, 0.004, so overlapping sheets do not share
        // a plane and flicker. Yaws run -20, -3, 14 and 31.
        for (int i = 0; i < 4; i++)
            yield return new("Paper", Box, new(0.15f + i * 0.12f, 0.765f + i * 0.004f, -28.45f + (i % 2) * 0.1f), new(0.21f, 0.004f, 0.29f), Paper, Euler: new(0, -20 + i * 17, 0));
        for (int i = 0; i < 3; i++)
            yield return new("Tape", Box, new(0.9f, 0.78f + i * 0.025f, -28.55f), new(0.19f, 0.022f, 0.1f), Colour.Rgb(24, 24, 26), Euler: new(0, i * 9, 0));
        yield return new("Phone", Box, new(-0.7f, 0.8f, -28.6f), new(0.22f, 0.08f, 0.2f), Colour.Rgb(110, 30, 26));
        yield return new("Receiver", Capsule, new(-0.7f, 0.86f, -28.6f), new(0.06f, 0.24f, 0.06f), Colour.Rgb(110, 30, 26), Euler: new(0, 0, 90));
        yield return new("Torch", Cylinder, new(0.75f, 0.79f, -28.0f), new(0.05f, 0.24f, 0.05f), Colour.Rgb(60, 60, 64), Euler: new(0, 30, 90));
        yield return new("Wrapper", Sphere, new(0.25f, 0.78f, -27.95f), new(0.07f, 0.04f, 0.06f), Colour.Rgb(200, 60, 40));
        yield return new("Can", Cylinder, new(1.45f, 0.82f, -27.95f), new(0.065f, 0.12f, 0.065f), Colour.Rgb(60, 130, 70));
        yield return new("Keyboard", Box, new(-1.15f, 0.77f, -28.0f), new(0.44f, 0.025f, 0.15f), Colour.Rgb(40, 40, 44), Euler: new(0, -6, 0));
        yield return new("Drawing", Box, new(-3.9f, 1.7f, -25.15f), new(0.6f, 0.5f, 0.02f), Paper);
        yield return new("Drawing", Box, new(3.9f, 1.5f, -25.15f), new(0.5f, 0.6f, 0.02f), Paper);
        yield return new("Notice", Box, new(-4.0f, 1.05f, -25.15f), new(0.3f, 0.4f, 0.02f), Colour.Rgb(220, 200, 90), Euler: new(0, 0, 6));
    }

    /// <summary>Builds every room's furniture; returns the desk monitor's screen.</summary>
    public static MeshRenderer Build()
    {
        var root = new SceneObject("Props").Transform;
        (string Room, IEnumerable<Prop> Props)[] rooms =
        [
            ("Theatre", Theatre()), ("Dining", Dining()), ("Kitchen", Kitchen()), ("Workshop", Workshop()),
            ("Halls", Halls()), ("Boiler", Boiler()), ("Office", Office()),
        ];
        // The room methods are iterators, so their bodies run here, as the inner loop pulls props,
        // and not when the array is filled.
        foreach (var (room, props) in rooms)
        {
            // A fresh list per room keeps merging within that room.
            var clutter = new List<Piece>();
            foreach (var p in props)
            {
                if (!p.Solid)
                {
                    // The label joins the room to the surface, or to "Glow" for anything emissive:
                    // a workshop crate is "Workshop Metal", the spare head "Workshop Glow".
                    // Position, size and rotation go in with the piece because it has no transform
                    // of its own.
                    clutter.Add(new Piece($"{room} {(p.Glow is null ? p.Surface : "Glow")}", p.Shape, p.Position, p.Size, p.Colour,
                        EulerMath.FromEuler(p.Euler ?? Vector3.Zero), p.Surface, p.Glow ?? default));
                    continue;
                }
                var obj = Shapes.Shape(root, p.Name, p.Shape, p.Position, p.Size, p.Colour, p.Euler, p.Glow, p.Surface);
                if (!p.Solid) continue;
                // The collider is a box whatever the drawn shape, so the round boiler also blocks
                // at its corners. No size is passed, since Shapes.Shape has put the prop's size in
                // the transform's scale.
                obj.Add<BoxCollider>();
                obj.Add<NavObstacle>();
            }
            // Waits until the inner loop ends, because a group's pieces can be scattered through
            // the list.
            foreach (var mesh in MergedMeshes.Bake(clutter)) MergedMeshes.Place(root, mesh);
        }
        StageLamp(root);
        // Kept out of the office list because clutter is merged, and the caller needs a renderer
        // that belongs to the screen alone.
        return Screen(root);
    }

    /// <summary>The monitor's picture, facing the guard: a flat panel in front of the set's glass.</summary>
    private static MeshRenderer Screen(Transform parent)
    {
        // The pitch stands the flat plane upright. At z -28.6 it is 0.01 clear of the monitor's
        // face at -28.59, on the guard's side, and its 0.46 by 0.32 leaves a dark border inside
        // the 0.55 by 0.42 casing.
        var screen = Shapes.Shape(parent, MonitorScreen, PrimitiveShape.Plane, new(-1.15f, 1.0f, -28.6f), new(0.46f, 1f, 0.32f), Colour.Rgb(200, 240, 210),
            new(-90, 0, 0), Colour.Rgb(30, 80, 55));
        // Cannot be null, as Shapes.Shape adds a MeshRenderer to whatever it makes.
        return screen.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A work lamp left burning under the proscenium, so the stage and whoever slumps by it read on its camera.</summary>
    private static void StageLamp(Transform parent)
    {
        var lamp = new SceneObject("Stage Lamp", parent);
        // Just below the proscenium's lower edge at 2.7 and 0.6 in front of its face, so the beam
        // does not enclose the light. The range of 8 set below reaches past the backcloth, about
        // 3.3 away in depth.
        lamp.Transform.Position = new Vector3(0, 2.6f, 5.6f);
        lamp.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Colour = Colour.Rgb(255, 170, 110);
            l.Intensity = 2.4f;
            l.Range = 8f;
        });
    }
}
