using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ambermoor.Desktop.Input;

/// <summary>
/// Every mouse press and release the window system reports, also both inside one frame. Raylib keeps
/// only the button's state at the end of its event poll, so a quick click (a touchpad tap, a click
/// sent by a tool) vanishes; its windowing layer, linked into the raylib library, still reports each
/// event to a callback. This puts a callback of ours in front of raylib's, found through the
/// library's symbol table, and hands the events on unchanged. Without the symbols nothing is
/// installed and input falls back to raylib's own pressed and released flags.
/// The window library calls one plain function, so the events are kept in this one instance's static fields.
/// </summary>
public sealed unsafe class GlfwMouseButtonHook : IMouseButtonHook
{
    private const string Hook = "Mouse events";
    private const int Press = 1, Release = 0, Buttons = 3;
    private static readonly ButtonEdges edges = new(Buttons);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static bool installed;

    public static GlfwMouseButtonHook Instance { get; } = new();

    private GlfwMouseButtonHook() { }

    public bool Installed => installed;

    public HookOutcome Install()
    {
        if (installed) return HookOutcome.Holding(Hook, "already followed.");
        string? library = LoadedRaylibPath();
        if (library is null || !NativeLibrary.TryLoad(library, out nint handle) || !NativeLibrary.TryGetExport(handle, "InitWindow", out nint initWindow))
            return HookOutcome.Fallback(Hook, "the raylib library was not found; quick clicks between two frames may be missed.");
        var symbols = ElfSymbols.Functions(library, "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext");
        if (symbols.Count != 3)
            return HookOutcome.Fallback(Hook, "this raylib library carries no symbol table; quick clicks between two frames may be missed.");
        nint loadAddress = initWindow - (nint)symbols["InitWindow"];
        // The library is mapped whole pages at a time; anything else means the symbols belong to another build.
        if ((loadAddress & 0xfff) != 0) return HookOutcome.Fallback(Hook, "the raylib symbols do not match the loaded library; quick clicks may be missed.");
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(loadAddress + (nint)symbols["glfwGetCurrentContext"]);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            (loadAddress + (nint)symbols["glfwSetMouseButtonCallback"]);
        nint window = currentContext();
        if (window == 0) return HookOutcome.Fallback(Hook, "no window is open yet.");
        raylibCallback = setCallback(window, &OnButton);
        installed = true;
        return HookOutcome.Holding(Hook, "every press and release is followed, also quick clicks between two frames.");
    }

    public void FeedTo(PointerInput pointer)
    {
        for (int i = 0; i < Buttons; i++)
        {
            var (down, up) = edges.Take(i);
            if (down) pointer.Press(i);
            if (up) pointer.Release(i);
        }
    }

    public (bool Pressed, bool Released) TakeLeft() =>
        installed ? edges.Take(0) : (Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));

    public void Discard() => edges.Clear();

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release) edges.Record(button, action == Press);
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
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
