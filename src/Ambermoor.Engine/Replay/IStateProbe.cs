namespace Ambermoor.Engine.Replay;

/// <summary>
/// Boils the game's state down to a few checksums, one a part, so a replay can tell where it first
/// went another way than the recorded run, and in which part.
/// </summary>
public interface IStateProbe
{
    /// <summary>The parts' names, in the order <see cref="Sample"/> fills them.</summary>
    IReadOnlyList<string> Parts { get; }

    /// <summary>Writes one checksum a part into <paramref name="into"/>; must not allocate.</summary>
    void Sample(Runtime runtime, Span<uint> into);
}

/// <summary>Small running checksum (FNV-1a over 32-bit words) the probes build their parts with.</summary>
public struct StateHash
{
    private uint value;

    public StateHash() => value = 2166136261;

    public readonly uint Value => value;

    public void Add(int word)
    {
        unchecked
        {
            for (int i = 0; i < 4; i++, word >>= 8) value = (value ^ (uint)(word & 0xff)) * 16777619;
        }
    }

    public void Add(bool flag) => Add(flag ? 1 : 0);

    public void Add(float number) => Add(BitConverter.SingleToInt32Bits(number));

    public void Add(System.Numerics.Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }
}
