using System.Numerics;
using static Ambermoor.Engine.Rendering.PrimitiveShape;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>The furniture of each room. Solid pieces block walkers and sight lines; tables and benches do not.</summary>
internal static class PropsBuilder
{
    private sealed record Prop(string Name, PrimitiveShape Shape, Vector3 Position, Vector3 Size, Colour Colour, bool Solid = false, Colour? Glow = null)
    {
        /// <summary>Made of what its colour says: wood looks like wood, steel like steel.</summary>
        public SurfaceKind Surface { get; init; } = SurfaceOf(Colour);
    }

    private static SurfaceKind SurfaceOf(Colour colour) =>
        colour == Wood || colour == DarkWood ? SurfaceKind.Wood
        : colour == Steel || colour == Rust ? SurfaceKind.Metal
        : colour == Cloth ? SurfaceKind.Cloth
        : SurfaceKind.Plain;

    private static readonly Colour Wood = Colour.Rgb(96, 62, 38);
    private static readonly Colour DarkWood = Colour.Rgb(60, 38, 26);
    private static readonly Colour Cloth = Colour.Rgb(120, 24, 30);
    private static readonly Colour Steel = Colour.Rgb(130, 134, 138);
    private static readonly Colour Rust = Colour.Rgb(110, 64, 40);
    private static readonly Colour Paper = Colour.Rgb(200, 190, 160);

    private static IEnumerable<Prop> Theatre()
    {
        yield return new("Stage", Box, new(0, 0.3f, 7.6f), new(12, 0.6f, 2.8f), DarkWood, Solid: true) { Surface = SurfaceKind.Planks };
        yield return new("Curtain", Box, new(-5.2f, 1.9f, 8.7f), new(3.4f, 2.6f, 0.15f), Cloth);
        yield return new("Curtain", Box, new(5.2f, 1.9f, 8.7f), new(3.4f, 2.6f, 0.15f), Cloth);
        yield return new("Proscenium", Box, new(0, 2.95f, 6.3f), new(12, 0.5f, 0.2f), Colour.Rgb(150, 110, 40));
        yield return new("Footlight", Box, new(0, 0.65f, 6.2f), new(10, 0.08f, 0.1f), Colour.Rgb(60, 50, 30), Glow: Colour.Rgb(90, 60, 20));
        for (int i = 0; i < 4; i++)
            yield return new($"Bench {i + 1}", Box, new(0, 0.25f, 1.6f + i * 1.1f), new(6, 0.5f, 0.4f), Wood);
    }

    private static IEnumerable<Prop> Dining()
    {
        var tables = new[] { new Vector2(-5, -3), new Vector2(0, -3), new Vector2(5, -3), new Vector2(-5, -8), new Vector2(0, -8), new Vector2(5, -8) };
        foreach (var t in tables)
        {
            yield return new("Table", Cylinder, new(t.X, 0.75f, t.Y), new(1.6f, 0.06f, 1.6f), Paper);
            yield return new("Table Leg", Cylinder, new(t.X, 0.37f, t.Y), new(0.12f, 0.74f, 0.12f), DarkWood);
            yield return new("Party Hat", Box, new(t.X + 0.3f, 0.9f, t.Y - 0.2f), new(0.12f, 0.22f, 0.12f), Colour.Rgb(170, 140, 40));
        }
        yield return new("Prize Counter", Box, new(-8.2f, 0.6f, -10), new(1.2f, 1.2f, 3.5f), Wood, Solid: true);
        yield return new("Banner", Box, new(0, 2.7f, -11.85f), new(6, 0.6f, 0.05f), Colour.Rgb(130, 90, 30));
    }

    private static IEnumerable<Prop> Kitchen()
    {
        yield return new("Counter", Box, new(12, 0.5f, -2.5f), new(5.5f, 1, 0.8f), Steel, Solid: true);
        yield return new("Cold Store", Box, new(14.4f, 1.1f, -8.5f), new(1, 2.2f, 2), Colour.Rgb(180, 184, 180), Solid: true);
        yield return new("Stove", Box, new(11, 0.5f, -9.5f), new(2, 1, 0.8f), Colour.Rgb(50, 50, 52), Solid: true);
        yield return new("Pot", Cylinder, new(11, 1.15f, -9.5f), new(0.4f, 0.3f, 0.4f), Steel);
    }

    private static IEnumerable<Prop> Workshop()
    {
        yield return new("Workbench", Box, new(-12, 0.5f, -2.6f), new(4.5f, 1, 1), Wood, Solid: true);
        yield return new("Parts Shelf", Box, new(-14.5f, 1.2f, -7), new(0.7f, 2.4f, 3), DarkWood, Solid: true);
        yield return new("Spare Head", Sphere, new(-11.5f, 1.2f, -2.6f), new(0.45f), Colour.Rgb(150, 140, 120), Glow: Colour.Rgb(40, 20, 0));
        yield return new("Crate", Box, new(-10.2f, 0.4f, -9), new(0.8f, 0.8f, 0.8f), Rust);
        yield return new("Crate", Box, new(-11.2f, 0.4f, -9.2f), new(0.8f, 0.8f, 0.8f), Rust);
    }

    private static IEnumerable<Prop> Halls()
    {
        foreach (float x in new[] { -4.75f, 4.75f })
            for (int i = 0; i < 3; i++)
                yield return new("Poster", Box, new(x, 1.7f, -14.5f - i * 3.5f), new(0.05f, 1, 0.7f), i % 2 == 0 ? Colour.Rgb(150, 60, 40) : Colour.Rgb(60, 90, 120));
        yield return new("Mop Bucket", Cylinder, new(3.6f, 0.25f, -19), new(0.45f, 0.5f, 0.45f), Colour.Rgb(160, 140, 40));
    }

    private static IEnumerable<Prop> Boiler()
    {
        yield return new("Boiler", Cylinder, new(-9.5f, 1.3f, -18.5f), new(1.8f, 2.6f, 1.8f), Rust, Solid: true);
        yield return new("Pipe", Cylinder, new(-9.5f, 2.9f, -16.5f), new(0.25f, 0.25f, 4), Steel, Solid: false);
        yield return new("Gauge", Cylinder, new(-8.6f, 1.5f, -18.5f), new(0.3f, 0.05f, 0.3f), Paper, Glow: Colour.Rgb(40, 30, 10));
    }

    // The desk stands under the guard's eye line; +X is on the guard's left when facing the doors.
    private static IEnumerable<Prop> Office()
    {
        yield return new("Desk", Box, new(0, 0.72f, -28.3f), new(3.2f, 0.08f, 1.1f), DarkWood);
        yield return new("Desk Front", Box, new(0, 0.36f, -27.78f), new(3.2f, 0.72f, 0.06f), Wood);
        yield return new("Monitor", Box, new(-1.15f, 0.98f, -28.45f), new(0.55f, 0.42f, 0.28f), Colour.Rgb(16, 16, 18));
        yield return new("Monitor Screen", Box, new(-1.15f, 1.0f, -28.6f), new(0.46f, 0.32f, 0.01f), Colour.Rgb(20, 40, 30), Glow: Colour.Rgb(30, 80, 55));
        yield return new("Fan Base", Cylinder, new(1.2f, 0.79f, -28.3f), new(0.2f, 0.06f, 0.2f), Steel);
        yield return new("Fan", Cylinder, new(1.2f, 1.0f, -28.3f), new(0.36f, 0.04f, 0.36f), Steel);
        yield return new("Cup", Cylinder, new(0.5f, 0.81f, -28.1f), new(0.09f, 0.12f, 0.09f), Paper);
        yield return new("Drawing", Box, new(-3.9f, 1.7f, -25.15f), new(0.6f, 0.5f, 0.02f), Paper);
        yield return new("Drawing", Box, new(3.9f, 1.5f, -25.15f), new(0.5f, 0.6f, 0.02f), Paper);
    }

    public static void Build()
    {
        var root = new SceneObject("Props").Transform;
        foreach (var p in Theatre().Concat(Dining()).Concat(Kitchen()).Concat(Workshop()).Concat(Halls()).Concat(Boiler()).Concat(Office()))
        {
            var obj = Shapes.Shape(root, p.Name, p.Shape, p.Position, p.Size, p.Colour, glow: p.Glow, surface: p.Surface);
            if (!p.Solid) continue;
            obj.Add<BoxCollider>();
            obj.Add<NavObstacle>();
        }
        StageLamp(root);
    }

    /// <summary>A work lamp left burning behind the proscenium, so the stage reads on its camera.</summary>
    private static void StageLamp(Transform parent)
    {
        var lamp = new SceneObject("Stage Lamp", parent);
        lamp.Transform.Position = new Vector3(0, 2.6f, 7.4f);
        lamp.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Colour = Colour.Rgb(255, 200, 140);
            l.Intensity = 0.9f;
            l.Range = 7f;
        });
    }
}
