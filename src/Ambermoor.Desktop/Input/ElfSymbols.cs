/*
 * Finds where named functions sit in an ELF file by walking its section headers to the symbol
 * table and matching each entry's name. Functions does the walk on a copy of the file read into
 * memory, and Name and the little-endian readers decode its fields. MouseButtonEvents compares one
 * returned value with that function's loaded address to get the load address, then adds the others
 * to it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ambermoor.Desktop.Input;

/// <summary>Reads function addresses (relative to the load address) from a 64-bit ELF file's full symbol table.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int FunctionType = 2;

    /// <summary>The symbol values of <paramref name="names"/> that are functions; names not found are left out.</summary>
    public static Dictionary<string, ulong> Functions(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf = File.ReadAllBytes(path);
        // Byte 4 must say 64-bit and byte 5 little-endian, since the offsets below hold only for
        // that layout; any other file gives an empty result.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var span = elf.AsSpan();
        long sectionsAt = (long)U64(span, 0x28);
        int sectionSize = U16(span, 0x3A), sectionCount = U16(span, 0x3C);
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (int s = 0; s < sectionCount; s++)
        {
            var header = span.Slice((int)(sectionsAt + (long)s * sectionSize), 64);
            if (U32(header, 4) != SymbolTable) continue;
            long symbolsAt = (long)U64(header, 0x18), symbolsSize = (long)U64(header, 0x20), entrySize = (long)U64(header, 0x38);
            // The symbol table's link field is the index of the section holding its names.
            var strings = span.Slice((int)(sectionsAt + (long)U32(header, 0x28) * sectionSize), 64);
            long namesAt = (long)U64(strings, 0x18);
            // A trailing partial entry is skipped: 50 bytes of 24-byte entries give two.
            for (long at = symbolsAt; at + entrySize <= symbolsAt + symbolsSize; at += entrySize)
            {
                var symbol = span.Slice((int)at, 24);
                // The low four bits are the type, the high four the binding: 0x12 passes, 0x11
                // does not.
                if ((symbol[4] & 0xf) != FunctionType) continue;
                string name = Name(span, namesAt + U32(symbol, 0));
                // On a duplicate name the last entry wins.
                if (wanted.Contains(name)) found[name] = U64(symbol, 8);
            }
        }
        return found;
    }

    private static string Name(ReadOnlySpan<byte> elf, long at)
    {
        var rest = elf[(int)at..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);
    private static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
