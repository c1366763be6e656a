using System.IO.Compression;
using System.Text;

namespace Ambermoor.Engine.Replay;

/// <summary>
/// A run of the game as it can be played again: the build that made it, the seed, the scene it
/// started in, the stored keys it started with, every input with its frame, and the state's
/// checksums once a second. On disk it is a small compressed file of whole numbers.
/// </summary>
public sealed class Recording
{
    /// <summary>Frames between two checksums: one a second at the game's 60 frames a second.</summary>
    public const int CheckEvery = 60;

    /// <summary>The file name's ending of every recording the game writes.</summary>
    public const string Extension = ".amrec";

    private const string Magic = "AMREC";
    private const int FormatVersion = 1;

    public required string GameVersion { get; init; }
    public required int Seed { get; init; }
    public required string StartScene { get; init; }
    public required IReadOnlyDictionary<string, int> StartKeys { get; init; }
    public required IReadOnlyList<string> Parts { get; init; }
    public List<InputEvent> Inputs { get; } = new(1024);
    /// <summary>Every <see cref="CheckEvery"/>-th frame's checksums, <see cref="Parts"/> of them per check, one after the other.</summary>
    public List<uint> Checks { get; } = new(16384);
    /// <summary>The last frame the run played.</summary>
    public int Frames { get; set; }

    /// <summary>The checksums of frame <paramref name="frame"/> (a multiple of <see cref="CheckEvery"/>), or empty when there are none.</summary>
    public ReadOnlySpan<uint> ChecksAt(int frame)
    {
        int index = frame / CheckEvery - 1;
        int at = index * Parts.Count;
        if (frame % CheckEvery != 0 || index < 0 || at + Parts.Count > Checks.Count) return ReadOnlySpan<uint>.Empty;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Checks).Slice(at, Parts.Count);
    }

    /// <summary>
    /// A copy of the run as far as frame <paramref name="frame"/>: what another thread can play back
    /// while this run goes on writing into the original.
    /// </summary>
    public Recording Until(int frame)
    {
        var copy = new Recording { GameVersion = GameVersion, Seed = Seed, StartScene = StartScene, StartKeys = StartKeys, Parts = Parts, Frames = Math.Min(frame, Frames) };
        foreach (var e in Inputs)
            if (e.Frame <= copy.Frames) copy.Inputs.Add(e);
        int checks = Math.Min(Checks.Count, copy.Frames / CheckEvery * Parts.Count);
        for (int i = 0; i < checks; i++) copy.Checks.Add(Checks[i]);
        return copy;
    }

    public void Write(Stream stream)
    {
        using var zip = new GZipStream(stream, CompressionLevel.SmallestSize, leaveOpen: true);
        using var w = new BinaryWriter(zip, Encoding.UTF8);
        w.Write(Magic);
        w.Write7BitEncodedInt(FormatVersion);
        w.Write(GameVersion);
        w.Write(Seed);
        w.Write(StartScene);
        w.Write7BitEncodedInt(Frames);
        w.Write7BitEncodedInt(StartKeys.Count);
        foreach (var (key, value) in StartKeys)
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write7BitEncodedInt(Parts.Count);
        foreach (var part in Parts) w.Write(part);
        w.Write7BitEncodedInt(Inputs.Count);
        int frame = 0;
        foreach (var e in Inputs)
        {
            // Frames go up, so the gap to the last event is a small number.
            w.Write7BitEncodedInt(e.Frame - frame);
            frame = e.Frame;
            w.Write((byte)e.Kind);
            w.Write(e.Value);
            if (e.Kind is InputKind.Click or InputKind.PointerClick) w.Write(e.Name ?? "");
        }
        w.Write7BitEncodedInt(Checks.Count);
        foreach (uint c in Checks) w.Write(c);
    }

    /// <exception cref="InvalidDataException">The file is not a recording, or one this game cannot read.</exception>
    public static Recording Read(Stream stream)
    {
        try
        {
            using var zip = new GZipStream(stream, CompressionMode.Decompress, leaveOpen: true);
            using var r = new BinaryReader(zip, Encoding.UTF8);
            if (r.ReadString() != Magic) throw new InvalidDataException("it is not a recording of the game");
            int format = r.Read7BitEncodedInt();
            if (format != FormatVersion) throw new InvalidDataException($"it is a recording of format {format}, which this game does not read");
            string version = r.ReadString();
            int seed = r.ReadInt32();
            string scene = r.ReadString();
            int frames = r.Read7BitEncodedInt();
            var keys = new SortedDictionary<string, int>(StringComparer.Ordinal);
            for (int i = r.Read7BitEncodedInt(); i > 0; i--) keys[r.ReadString()] = r.ReadInt32();
            var parts = new string[r.Read7BitEncodedInt()];
            for (int i = 0; i < parts.Length; i++) parts[i] = r.ReadString();
            var recording = new Recording { GameVersion = version, Seed = seed, StartScene = scene, StartKeys = keys, Parts = parts, Frames = frames };
            int frame = 0;
            for (int i = r.Read7BitEncodedInt(); i > 0; i--)
            {
                frame += r.Read7BitEncodedInt();
                var kind = (InputKind)r.ReadByte();
                int value = r.ReadInt32();
                string? name = kind is InputKind.Click or InputKind.PointerClick ? r.ReadString() : null;
                recording.Inputs.Add(new InputEvent(frame, kind, value, name));
            }
            for (int i = r.Read7BitEncodedInt(); i > 0; i--) recording.Checks.Add(r.ReadUInt32());
            return recording;
        }
        catch (EndOfStreamException ex)
        {
            throw new InvalidDataException("it ends early", ex);
        }
    }

    public void WriteFile(string path)
    {
        using var file = File.Create(path);
        Write(file);
    }

    public static Recording ReadFile(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }
}
