using System.Numerics;
using static Ambermoor.Engine.Rendering.PrimitiveShape;

namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// What the title screen looks onto: the theatre's stage after closing, three performers left on
/// it under a failing work lamp, in fog. Kept to a few dozen pieces and two lamps, so the menus
/// stay as quick as the night.
/// </summary>
internal static class TitleStage
{
    private static readonly Colour Boards = Colour.Rgb(58, 38, 26);
    private static readonly Colour Velvet = Colour.Rgb(92, 16, 22);
    private static readonly Colour Gilt = Colour.Rgb(120, 92, 48);
    private static readonly Colour Iron = Colour.Rgb(40, 40, 44);
    private static readonly Colour LampLight = Colour.Rgb(255, 196, 128);

    /// <summary>The lens sits in the stalls, a little below the stage's edge, looking up at the cast.</summary>
    public static readonly Vector3 Eye = new(0f, 1.5f, 1.5f);
    public static readonly Vector3 LookAt = new(0f, 1.55f, 8f);

    private sealed record Piece(string Name, PrimitiveShape Shape, Vector3 Position, Vector3 Size, Colour Colour, SurfaceKind Surface = SurfaceKind.Plain);

    private static IEnumerable<Piece> Pieces()
    {
        yield return new("Stage Floor", Box, new(0, 0.3f, 8.5f), new(12, 0.6f, 5), Boards, SurfaceKind.Planks);
        yield return new("Stage Front", Box, new(0, 0.3f, 5.98f), new(12, 0.6f, 0.05f), Colour.Rgb(30, 20, 16), SurfaceKind.Wood);
        yield return new("Back Curtain", Box, new(0, 3f, 10.6f), new(12, 5, 0.2f), Velvet, SurfaceKind.Cloth);
        yield return new("Left Drape", Box, new(-4.6f, 3f, 6.4f), new(2.2f, 5, 0.2f), Velvet, SurfaceKind.Cloth);
        yield return new("Right Drape", Box, new(4.6f, 3f, 6.4f), new(2.2f, 5, 0.2f), Velvet, SurfaceKind.Cloth);
        yield return new("Valance", Box, new(0, 4.9f, 6.3f), new(12, 1.2f, 0.2f), Velvet, SurfaceKind.Cloth);
        yield return new("Left Pillar", Box, new(-5.9f, 2.8f, 6.1f), new(0.5f, 5.6f, 0.5f), Gilt, SurfaceKind.Wood);
        yield return new("Right Pillar", Box, new(5.9f, 2.8f, 6.1f), new(0.5f, 5.6f, 0.5f), Gilt, SurfaceKind.Wood);
        yield return new("Footlight Rail", Box, new(0, 0.66f, 6.15f), new(8, 0.12f, 0.18f), Iron, SurfaceKind.Metal);
        yield return new("Stool", Cylinder, new(2.9f, 0.85f, 8.9f), new(0.5f, 0.5f, 0.5f), Boards, SurfaceKind.Wood);
        yield return new("Drum", Cylinder, new(-1.3f, 0.85f, 9.6f), new(0.7f, 0.5f, 0.7f), Colour.Rgb(150, 130, 100), SurfaceKind.Plain);
    }

    /// <summary>The cast left where the show ended, each turned a little toward the stalls; one watches from the wings.</summary>
    private static readonly (BotModel Model, Vector3 At, float Turn, Stance Stance)[] Cast =
    {
        (BotModel.Hare, new(2.5f, 1.6f, 7.4f), -18f, Stance.Slump),
        (BotModel.Bear, new(-0.2f, 1.6f, 8.6f), 4f, Stance.Stand),
        (BotModel.Chiken, new(-2.5f, 1.6f, 7.2f), 22f, Stance.Slump),
        (BotModel.Foxy, new(-4.1f, 1.6f, 6.9f), 40f, Stance.Lean),
    };

    public static void Build()
    {
        var render = Runtime.Current.Render;
        render.Ambient = new Colour(0.05f, 0.045f, 0.05f);
        render.FogEnabled = true;
        render.FogColour = MenuStyle.Night;
        render.FogStart = 6f;
        render.FogEnd = 16f;

        var root = new SceneObject("Title Stage").Transform;
        foreach (var p in Pieces())
            Shapes.Shape(root, p.Name, p.Shape, p.Position, p.Size, p.Colour, surface: p.Surface);
        foreach (var (model, at, turn, stance) in Cast)
        {
            var figure = AnimatronicLooks.Build(root, model, $"{model} On Stage", stance);
            figure.Transform.Position = at;
            figure.Transform.LocalEuler = new Vector3(0, 180f + turn, 0);
        }
        WorkLamp(root);
        // A cold spill from the wings, so the figures' outlines read even while the lamp is out.
        Lamp(root, "Wing Light", new Vector3(-5f, 3.5f, 7.5f), Colour.Rgb(110, 130, 190), 0.45f, 10f);
        // The one footlight still burning lights the faces from below.
        Lamp(root, "Footlight", new Vector3(0.8f, 0.8f, 6.2f), Colour.Rgb(255, 150, 80), 0.9f, 5.5f);
    }

    private static void Lamp(Transform root, string name, Vector3 at, Colour colour, float intensity, float range)
    {
        var lamp = new SceneObject(name, root);
        lamp.Transform.Position = at;
        lamp.Add<Light>(l => { l.Colour = colour; l.Intensity = intensity; l.Range = range; });
    }

    /// <summary>A bare bulb on a cord over the middle of the stage, flickering as if it were about to go.</summary>
    private static void WorkLamp(Transform root)
    {
        var lamp = new SceneObject("Work Lamp", root);
        lamp.Transform.Position = new Vector3(-2.5f, 3.4f, 7.2f);
        Shapes.Shape(lamp.Transform, "Cord", Cylinder, new(0, 1.1f, 0), new(0.02f, 2.2f, 0.02f), Iron);
        Shapes.Shape(lamp.Transform, "Shade", Cylinder, new(0, 0.18f, 0), new(0.42f, 0.16f, 0.42f), Iron, surface: SurfaceKind.Metal);
        var bulb = Shapes.Shape(lamp.Transform, "Bulb", Sphere, Vector3.Zero, new(0.16f, 0.2f, 0.16f), Colour.Rgb(255, 240, 210));
        var light = lamp.Add<Light>(l => { l.Colour = LampLight; l.Intensity = 1.6f; l.Range = 8f; });
        lamp.Add<FlickerLight>(f =>
        {
            f.col_Main = LampLight;
            f.col_Blend1 = Colour.Rgb(255, 170, 90);
            f.col_Blend2 = Colour.Rgb(200, 120, 70);
            f.minIntens = 0.3f;
            f.maxIntens = 2.6f;
            f.minRange = 5f;
            f.maxRange = 9f;
        });
        lamp.Add<LampGlow>(g => { g.lamp = light; g.bulb = bulb.GetComponent<MeshRenderer>(); });
    }
}
