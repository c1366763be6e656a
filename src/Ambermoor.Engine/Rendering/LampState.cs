using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>
/// What a lamp sheds, as the lighting program takes it: where, which way, how much of each colour,
/// how far. Two states are equal when the lamp lights everything exactly as it did.
/// </summary>
public readonly record struct LampState(LightType Type, Vector3 Position, Vector3 Direction, Vector3 Colour, float Range, float SpotAngle, bool Live)
{
    public static LampState Of(Light light)
    {
        var t = light.Transform;
        var rgb = new Vector3(light.Colour.R, light.Colour.G, light.Colour.B) * light.Intensity;
        return new(light.Type, t.Position, Vector3.Normalize(t.Forward), rgb, MathF.Max(light.Range, 0.001f), light.SpotAngle,
            light.IsLive && light.Intensity > 0f);
    }

    /// <summary>True when some of the lamp's light can fall on a sphere around <paramref name="centre"/>.</summary>
    public bool Reaches(Vector3 centre, float radius) =>
        Live && (Type == LightType.Directional || Vector3.Distance(Position, centre) < Range + radius);

    /// <summary>
    /// The light it gives a surface at <paramref name="position"/> facing <paramref name="normal"/>:
    /// the same smooth range falloff, soft cone rim and facing as the lighting program's, so a baked
    /// surface looks as it did lit pixel by pixel.
    /// </summary>
    public Vector3 At(Vector3 position, Vector3 normal)
    {
        if (!Live) return Vector3.Zero;
        if (Type == LightType.Directional) return Colour * MathF.Max(Vector3.Dot(normal, -Direction), 0f);
        var d = Position - position;
        float dist = d.Length();
        var l = d / MathF.Max(dist, 0.0001f);
        float r = Math.Clamp(1f - dist / Range, 0f, 1f);
        float att = r * r;
        if (Type == LightType.Spot)
        {
            float half = Math.Clamp(SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            float cosOuter = MathF.Cos(half), cosInner = MathF.Cos(half * 0.8f);
            float c = Math.Clamp((Vector3.Dot(-l, Direction) - cosOuter) / MathF.Max(cosInner - cosOuter, 0.0001f), 0f, 1f);
            att *= c * c * (3f - 2f * c);
        }
        return Colour * (MathF.Max(Vector3.Dot(normal, l), 0f) * att);
    }
}
