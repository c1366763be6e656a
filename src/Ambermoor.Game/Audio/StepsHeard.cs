using System.Numerics;

namespace Ambermoor.Game.Audio;

/// <summary>
/// How the guard at the desk hears steps in the building: louder as they near, as one over the distance up to the
/// loudest just outside a doorway, fading out past the halls' far ends; and from the side of the doorway they come
/// through. Measured against the office hum (docs/audio.md): at the doorway the steps stand well clear of it,
/// halfway down a hall they are plain, at a hall's far end they are a faint thud.
/// </summary>
public static class StepsHeard
{
    /// <summary>The level just outside a doorway and nearer, as a source volume.</summary>
    public const float Loudest = 0.7f;
    /// <summary>Metres from the listener within which the steps are at their loudest: the doorways are about this far from the desk.</summary>
    public const float LoudestWithin = 4f;
    /// <summary>Metres from the listener past which nothing is heard: just beyond the halls' far ends.</summary>
    public const float Earshot = 18f;
    /// <summary>Over this last stretch before earshot the steps fade to nothing, so they never stop at a step.</summary>
    private const float FadeOut = 3f;
    /// <summary>Where a doorway sits from the desk, as a pan: the sound of a hall comes in through its doorway.</summary>
    public const float DoorwayPan = 0.65f;
    /// <summary>
    /// Steps this loud or louder are captioned: about 12 m from the desk, where their thuds clear the hum's loudest
    /// moments by 3 dB in the nearer ear. Fainter ones are there to be noticed, not to be told.
    /// </summary>
    public const float Captioned = Loudest * LoudestWithin / 12f;
    /// <summary>Metres by which one doorway must be the nearer before the steps sit fully on its side.</summary>
    private const float SideClear = 1f;

    /// <summary>The source volume of steps <paramref name="distance"/> metres from the listener.</summary>
    public static float Loudness(float distance)
    {
        if (distance >= Earshot) return 0f;
        float level = Loudest * MathF.Min(1f, LoudestWithin / MathF.Max(distance, 1e-3f));
        return level * MathF.Min(1f, (Earshot - distance) / FadeOut);
    }

    /// <summary>Metres on the floor from the guard's desk, in the middle of the office.</summary>
    public static float FromDesk(Vector3 at)
    {
        var desk = FloorPlan.Office.Area.Centre(0);
        return Vector2.Distance(new(at.X, at.Z), new(desk.X, desk.Z));
    }

    /// <summary>The pan of steps at <paramref name="at"/>: toward the doorway nearer them, centred where both are as near.</summary>
    public static float Pan(Vector3 at)
    {
        float left = ToDoorway(at, FloorPlan.LeftDoorway), right = ToDoorway(at, FloorPlan.RightDoorway);
        float side = Math.Clamp((right - left) / SideClear, -1f, 1f);
        // Facing the halls from the desk, the left doorway is on the left: a negative pan.
        return -DoorwayPan * side;
    }

    /// <summary>Metres on the floor from <paramref name="at"/> to the middle of a doorway.</summary>
    internal static float ToDoorway(Vector3 at, Area doorway) =>
        Vector2.Distance(new(at.X, at.Z), new((doorway.MinX + doorway.MaxX) / 2f, (doorway.MinZ + doorway.MaxZ) / 2f));
}
