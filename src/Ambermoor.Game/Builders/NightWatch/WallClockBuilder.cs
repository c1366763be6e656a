using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The office's wall clock, above the desk between the two doors, facing the guard. Its up axis
/// points out of the wall, so the hands turn about it; a hand at rest points at twelve.
/// </summary>
internal static class WallClockBuilder
{
    public static readonly Vector3 Centre = new(0f, 2.2f, -25.13f);
    private const float Radius = 0.3f;

    private static readonly Colour Face = Colour.Rgb(222, 212, 186);
    private static readonly Colour Rim = Colour.Rgb(44, 34, 28);
    private static readonly Colour Ink = Colour.Rgb(24, 20, 18);
    private static readonly Colour Needle = Colour.Rgb(170, 28, 24);

    public static void Build()
    {
        var clock = new SceneObject("Wall Clock");
        clock.Transform.Position = Centre;
        clock.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var t = clock.Transform;
        Shapes.Shape(t, "Rim", PrimitiveShape.Cylinder, new(0, -0.004f, 0), new(2 * Radius + 0.06f, 0.03f, 2 * Radius + 0.06f), Rim);
        Shapes.Shape(t, "Face", PrimitiveShape.Cylinder, new(0, 0.008f, 0), new(2 * Radius, 0.02f, 2 * Radius), Face, glow: Colour.Rgb(26, 24, 20));
        // The ticks and the hub never move: one mesh, one draw.
        foreach (var dial in MergedMeshes.Bake(Dial())) MergedMeshes.Place(t, dial);
        Hand(t, ObjectNames.HourHand, 0.024f, 0.15f, 0.026f, Ink);
        Hand(t, ObjectNames.MinuteHand, 0.028f, 0.23f, 0.016f, Ink);
        Hand(t, ObjectNames.SecondHand, 0.032f, 0.25f, 0.007f, Needle);
        clock.Add<ClockScript>();
    }

    private static IEnumerable<Piece> Dial()
    {
        for (int h = 0; h < 12; h++)
        {
            float a = h * MathF.PI / 6f;
            bool quarter = h % 3 == 0;
            var at = new Vector3(-MathF.Sin(a), 0.02f, MathF.Cos(a)) * new Vector3(Radius - 0.045f, 1f, Radius - 0.045f);
            yield return new("Dial", PrimitiveShape.Box, at, new(quarter ? 0.022f : 0.012f, 0.006f, quarter ? 0.06f : 0.035f), Ink,
                EulerMath.FromEuler(0, -h * 30f, 0), SurfaceKind.Plain);
        }
        yield return new("Dial", PrimitiveShape.Cylinder, new(0, 0.036f, 0), new(0.03f, 0.008f, 0.03f), Needle, Quaternion.Identity, SurfaceKind.Plain);
    }

    /// <summary>A pivot at the dial's centre, named as the clock looks it up, with the needle reaching from it toward twelve.</summary>
    private static void Hand(Transform clock, string name, float lift, float length, float width, Colour colour)
    {
        var pivot = new SceneObject(name, clock);
        pivot.Transform.LocalPosition = new Vector3(0, lift, 0);
        Shapes.Shape(pivot.Transform, "Needle", PrimitiveShape.Box, new(0, 0, length * 0.4f), new(width, 0.005f, length), colour);
    }
}
