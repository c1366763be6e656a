using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ambermoor.Desktop.Input;

/// <summary>
/// Functions of the windowing layer linked into the raylib library, which exports none of them: found
/// through the library's symbol table, placed where the loaded library sits.
/// </summary>
internal static class GlfwExports
{
    /// <summary>The addresses of <paramref name="names"/>, or why they cannot be had (then <c>Addresses</c> is null).</summary>
    public static (IReadOnlyDictionary<string, nint>? Addresses, string Problem) Find(params string[] names)
    {
        string? library = LoadedRaylibPath();
        if (library is null || !NativeLibrary.TryLoad(library, out nint handle) || !NativeLibrary.TryGetExport(handle, "InitWindow", out nint initWindow))
            return (null, "the raylib library was not found");
        var symbols = ElfSymbols.Functions(library, ["InitWindow", .. names]);
        if (symbols.Count != names.Length + 1) return (null, "this raylib library carries no symbol table");
        nint loadAddress = initWindow - (nint)symbols["InitWindow"];
        // The library is mapped whole pages at a time; anything else means the symbols belong to another build.
        if ((loadAddress & 0xfff) != 0) return (null, "the raylib symbols do not match the loaded library");
        return (names.ToDictionary(n => n, n => loadAddress + (nint)symbols[n]), "");
    }

    /// <summary>The file of the raylib library this process has loaded, from the process's own memory map.</summary>
    private static string? LoadedRaylibPath()
    {
        // Touching raylib makes sure its library is loaded before the map is read.
        _ = Raylib.IsWindowReady();
        try
        {
            return File.ReadLines("/proc/self/maps")
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(parts => parts.Length >= 6 && Path.GetFileName(parts[5]).StartsWith("libraylib.so", StringComparison.Ordinal))
                .Select(parts => parts[5])
                .FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
