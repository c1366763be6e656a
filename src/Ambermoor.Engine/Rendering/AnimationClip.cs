using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>A pose of an animated object at a moment of its clip, in its parent's space.</summary>
public readonly record struct AnimationKey(float Time, Vector3 Position, Quaternion Rotation)
{
    /// <summary>A key with the rotation given as Euler angles in degrees (see <see cref="Transform"/>).</summary>
    public static AnimationKey At(float time, Vector3 position, Vector3 euler) => new(time, position, EulerMath.FromEuler(euler));
}

/// <summary>
/// Named keys of local position and rotation; between keys the position is interpolated linearly
/// and the rotation spherically. Before the first key the first pose holds, after the last the last.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationKey[] keys;

    public AnimationClip(string name, params AnimationKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"Animation clip '{name}' needs at least one key.", nameof(keys));
        Name = name;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Name { get; }
    public IReadOnlyList<AnimationKey> Keys => keys;
    /// <summary>Time of the last key, in seconds.</summary>
    public float Length => keys[^1].Time;

    public (Vector3 Position, Quaternion Rotation) Sample(float time)
    {
        if (time <= keys[0].Time) return (keys[0].Position, keys[0].Rotation);
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time >= b.Time) continue;
            var a = keys[i - 1];
            float t = (time - a.Time) / (b.Time - a.Time);
            return (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
        }
        return (keys[^1].Position, keys[^1].Rotation);
    }

    public override string ToString() => Name;
}
