using System.Numerics;
using static Ambermoor.Engine.Rendering.PrimitiveShape;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The four performers of the supper theatre, each made of primitives around an origin at chest
/// height (feet at -1). Every one has its own outline and glowing eyes.
/// </summary>
internal static class AnimatronicLooks
{
    private sealed record Part(string Name, PrimitiveShape Shape, Vector3 Position, Vector3 Size, Colour Colour, Vector3? Euler = null, Colour? Glow = null)
    {
        /// <summary>Worn plush, whose sheen outlines the figure in the dark; what glows is left plain.</summary>
        public SurfaceKind Surface => Glow is null ? SurfaceKind.Felt : SurfaceKind.Plain;
    }

    public static SceneObject Build(Transform? parent, BotModel model, string name)
    {
        var root = new SceneObject(name, parent);
        foreach (var p in PartsOf(model))
            Shapes.Shape(root.Transform, p.Name, p.Shape, p.Position, p.Size, p.Colour, p.Euler, p.Glow, p.Surface);
        return root;
    }

    private const string EyeGlow = "Eye Glow";

    /// <summary>Just the head, for the jumpscare view; so close to the lens the eyes need no halo.</summary>
    public static SceneObject BuildHead(Transform? parent, BotModel model, string name)
    {
        var root = new SceneObject(name, parent);
        foreach (var p in PartsOf(model).Where(p => p.Position.Y >= HeadLine(model) && p.Name != EyeGlow))
            Shapes.Shape(root.Transform, p.Name, p.Shape, p.Position - new Vector3(0, HeadCentre(model), 0), p.Size, p.Colour, p.Euler, p.Glow, p.Surface);
        return root;
    }

    /// <summary>The night's fifth visitor: a gaunt figure of grey wax with white pinhole eyes and too-long arms.</summary>
    public static SceneObject BuildWanderer(Transform? parent, string name)
    {
        var root = new SceneObject(name, parent);
        foreach (var p in Wanderer())
            Shapes.Shape(root.Transform, p.Name, p.Shape, p.Position, p.Size, p.Colour, p.Euler, p.Glow, p.Surface);
        return root;
    }

    private static IEnumerable<Part> Wanderer()
    {
        var wax = Colour.Rgb(150, 146, 138);
        var coat = Colour.Rgb(34, 32, 36);
        var white = Colour.Rgb(240, 240, 255);
        yield return new("Coat", Capsule, new(0, -0.05f, 0), new(0.42f, 1.3f, 0.3f), coat);
        yield return new("Neck", Cylinder, new(0, 0.68f, 0), new(0.1f, 0.22f, 0.1f), wax);
        yield return new("Head", Capsule, new(0, 0.95f, 0), new(0.26f, 0.42f, 0.28f), wax, new(8, 0, 6));
        foreach (var p in Eyes(1.0f, 0.12f, 0.06f, white, 0.035f)) yield return p;
        yield return new("Arm", Capsule, new(-0.28f, -0.1f, 0.04f), new(0.08f, 1.1f, 0.08f), wax, new(0, 0, -6));
        yield return new("Arm", Capsule, new(0.28f, -0.1f, 0.04f), new(0.08f, 1.1f, 0.08f), wax, new(0, 0, 6));
        foreach (var p in Legs(coat, 0.1f, 0.11f)) yield return p;
    }

    private static float HeadCentre(BotModel model) => model == BotModel.Bear ? 0.72f : 0.8f;
    private static float HeadLine(BotModel model) => HeadCentre(model) - 0.3f;

    private static IEnumerable<Part> PartsOf(BotModel model) => model switch
    {
        BotModel.Hare => Hare(),
        BotModel.Foxy => Foxy(),
        BotModel.Bear => Bear(),
        _ => Chiken(),
    };

    /// <summary>Two glowing eyes, each in a faint halo so they still catch the eye across a dark room.</summary>
    private static IEnumerable<Part> Eyes(float y, float z, float spread, Colour glow, float size = 0.07f)
    {
        foreach (float x in new[] { -spread, spread })
        {
            yield return new("Eye", Sphere, new(x, y, z), new(size), glow, Glow: glow);
            yield return new(EyeGlow, Sphere, new(x, y, z + size * 0.3f), new(size * 2.2f), glow.WithAlpha(0.16f), Glow: glow.Scale(0.8f));
        }
    }

    /// <summary>A dark slot of a mouth with a row of yellowed teeth along its top edge.</summary>
    private static IEnumerable<Part> Mouth(float y, float z, float width)
    {
        var teeth = Colour.Rgb(220, 210, 170);
        yield return new("Mouth", Box, new(0, y, z), new(width, 0.07f, 0.04f), Colour.Rgb(10, 6, 6));
        const int count = 6;
        for (int i = 0; i < count; i++)
            yield return new("Tooth", Box, new(width * ((i + 0.5f) / count - 0.5f), y + 0.02f, z + 0.012f), new(width * 0.08f, 0.035f, 0.02f), teeth, new(0, 0, 45));
    }

    private static IEnumerable<Part> Legs(Colour colour, float spread, float width)
    {
        yield return new("Leg", Capsule, new(-spread, -0.62f, 0), new(width, 0.78f, width), colour);
        yield return new("Leg", Capsule, new(spread, -0.62f, 0), new(width, 0.78f, width), colour);
    }

    private static IEnumerable<Part> Arms(Colour colour, float spread, float width, float length)
    {
        yield return new("Arm", Capsule, new(-spread, 0.05f, 0.05f), new(width, length, width), colour, new(0, 0, -12));
        yield return new("Arm", Capsule, new(spread, 0.05f, 0.05f), new(width, length, width), colour, new(0, 0, 12));
    }

    // Hare: tall and thin, moss-green felt with an ivory front, very long crooked ears, a brass pocket watch.
    private static IEnumerable<Part> Hare()
    {
        var felt = Colour.Rgb(88, 116, 74);
        var ivory = Colour.Rgb(214, 204, 176);
        var amber = Colour.Rgb(255, 170, 40);
        yield return new("Body", Capsule, new(0, 0, 0), new(0.5f, 0.95f, 0.4f), felt);
        yield return new("Front", Sphere, new(0, 0.02f, 0.14f), new(0.34f, 0.6f, 0.2f), ivory);
        yield return new("Watch", Cylinder, new(0.1f, 0.2f, 0.25f), new(0.1f, 0.02f, 0.1f), Colour.Rgb(190, 150, 60), new(90, 0, 0), Colour.Rgb(50, 35, 0));
        yield return new("Head", Sphere, new(0, 0.8f, 0), new(0.42f, 0.46f, 0.42f), felt);
        yield return new("Muzzle", Sphere, new(0, 0.72f, 0.17f), new(0.22f, 0.16f, 0.16f), ivory);
        yield return new("Ear", Capsule, new(-0.12f, 1.3f, -0.02f), new(0.11f, 0.62f, 0.06f), felt, new(0, 0, 10));
        yield return new("Ear", Capsule, new(0.16f, 1.22f, -0.02f), new(0.11f, 0.62f, 0.06f), felt, new(25, 0, -38));
        foreach (var p in Eyes(0.86f, 0.19f, 0.09f, amber)) yield return p;
        foreach (var p in Mouth(0.66f, 0.24f, 0.14f)) yield return p;
        foreach (var p in Arms(felt, 0.32f, 0.11f, 0.8f)) yield return p;
        foreach (var p in Legs(felt, 0.12f, 0.14f)) yield return p;
    }

    // Foxy: a lean slate-blue fox with a narrow snout, tall pointed ears, a white-tipped tail and a lantern.
    private static IEnumerable<Part> Foxy()
    {
        var slate = Colour.Rgb(70, 88, 118);
        var chalk = Colour.Rgb(222, 222, 214);
        var green = Colour.Rgb(120, 255, 140);
        yield return new("Body", Capsule, new(0, 0, 0), new(0.46f, 0.9f, 0.36f), slate);
        yield return new("Head", Sphere, new(0, 0.8f, 0), new(0.36f, 0.34f, 0.38f), slate);
        yield return new("Snout", Box, new(0, 0.74f, 0.28f), new(0.14f, 0.12f, 0.32f), slate);
        yield return new("Nose", Sphere, new(0, 0.77f, 0.45f), new(0.06f), Colour.Rgb(20, 20, 20));
        yield return new("Ear", Box, new(-0.13f, 1.06f, 0), new(0.1f, 0.26f, 0.05f), slate, new(0, 0, 14));
        yield return new("Ear", Box, new(0.13f, 1.06f, 0), new(0.1f, 0.26f, 0.05f), slate, new(0, 0, -14));
        yield return new("Tail", Capsule, new(0.05f, -0.35f, -0.42f), new(0.16f, 0.7f, 0.16f), slate, new(-60, 0, 0));
        yield return new("Tail Tip", Sphere, new(0.05f, -0.08f, -0.72f), new(0.17f), chalk);
        yield return new("Lantern", Box, new(0.42f, -0.38f, 0.12f), new(0.14f, 0.2f, 0.14f), Colour.Rgb(60, 50, 30), Glow: Colour.Rgb(120, 90, 30));
        foreach (var p in Eyes(0.86f, 0.15f, 0.08f, green, 0.06f)) yield return p;
        foreach (var p in Mouth(0.68f, 0.42f, 0.12f)) yield return p;
        foreach (var p in Arms(slate, 0.3f, 0.1f, 0.85f)) yield return p;
        foreach (var p in Legs(slate, 0.11f, 0.12f)) yield return p;
    }

    // Bear: heavy and round, charcoal plush with brass buttons down the front and small round ears.
    private static IEnumerable<Part> Bear()
    {
        var charcoal = Colour.Rgb(58, 56, 62);
        var brass = Colour.Rgb(200, 160, 70);
        var red = Colour.Rgb(255, 50, 40);
        yield return new("Body", Sphere, new(0, -0.05f, 0), new(0.82f, 1.05f, 0.66f), charcoal);
        for (int i = 0; i < 3; i++)
            yield return new("Button", Sphere, new(0, 0.2f - i * 0.22f, 0.33f), new(0.07f), brass, Glow: Colour.Rgb(40, 30, 5));
        yield return new("Head", Sphere, new(0, 0.72f, 0), new(0.56f, 0.5f, 0.5f), charcoal);
        yield return new("Muzzle", Sphere, new(0, 0.64f, 0.22f), new(0.26f, 0.18f, 0.16f), Colour.Rgb(90, 86, 90));
        yield return new("Ear", Sphere, new(-0.24f, 0.98f, 0), new(0.17f, 0.17f, 0.1f), charcoal);
        yield return new("Ear", Sphere, new(0.24f, 0.98f, 0), new(0.17f, 0.17f, 0.1f), charcoal);
        foreach (var p in Eyes(0.8f, 0.22f, 0.12f, red, 0.08f)) yield return p;
        foreach (var p in Mouth(0.57f, 0.3f, 0.2f)) yield return p;
        foreach (var p in Arms(charcoal, 0.46f, 0.17f, 0.75f)) yield return p;
        foreach (var p in Legs(charcoal, 0.2f, 0.2f)) yield return p;
    }

    // Chiken: a short, broad-chested hen in brick red with a cream breast, a big beak, a jagged comb and stubby wings.
    private static IEnumerable<Part> Chiken()
    {
        var brick = Colour.Rgb(150, 62, 46);
        var cream = Colour.Rgb(230, 214, 180);
        var beak = Colour.Rgb(230, 150, 40);
        var ice = Colour.Rgb(170, 220, 255);
        yield return new("Body", Sphere, new(0, -0.1f, 0), new(0.7f, 0.95f, 0.62f), brick);
        yield return new("Breast", Sphere, new(0, 0, 0.2f), new(0.5f, 0.6f, 0.3f), cream);
        yield return new("Head", Sphere, new(0, 0.74f, 0.02f), new(0.4f, 0.4f, 0.4f), brick);
        yield return new("Beak", Box, new(0, 0.68f, 0.26f), new(0.16f, 0.1f, 0.22f), beak, new(10, 0, 0));
        for (int i = 0; i < 3; i++)
            yield return new("Comb", Box, new(0, 1.0f + (i == 1 ? 0.05f : 0), -0.1f + i * 0.1f), new(0.05f, 0.16f, 0.09f), Colour.Rgb(200, 30, 30));
        yield return new("Wing", Box, new(-0.38f, -0.02f, 0), new(0.08f, 0.45f, 0.34f), brick, new(0, 0, -18));
        yield return new("Wing", Box, new(0.38f, -0.02f, 0), new(0.08f, 0.45f, 0.34f), brick, new(0, 0, 18));
        foreach (var p in Eyes(0.8f, 0.18f, 0.1f, ice)) yield return p;
        foreach (var p in Legs(beak, 0.14f, 0.09f)) yield return p;
    }
}
