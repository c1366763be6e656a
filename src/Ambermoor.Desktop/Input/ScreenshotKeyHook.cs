using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Input;

/// <summary>
/// F12 is the game's screenshot, saved in the data directory. Raylib has one of its own on the same
/// key, built in, which writes <c>screenshotNNN.png</c> into the working directory and cannot be
/// switched off; it never sees F12 once a key callback of ours stands in front of raylib's, keeps
/// that key and hands every other on unchanged. Without the symbols raylib's capture stays on.
/// The window library calls one plain function, so the presses are kept in static fields.
/// </summary>
public sealed unsafe class ScreenshotKeyHook
{
    private const string Hook = "Screenshot key";
    private const int GlfwKeyF12 = 301, Press = 1;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibCallback;
    private static bool installed;
    private static bool pressed;

    public static ScreenshotKeyHook Instance { get; } = new();

    private ScreenshotKeyHook() { }

    /// <summary>Whether F12 is ours alone; if not, raylib's flags of the frame tell of it.</summary>
    public bool Installed => installed;

    /// <summary>Call once the window is open, on the thread that polls its events.</summary>
    public HookOutcome Install()
    {
        if (installed) return HookOutcome.Holding(Hook, "already the game's own.");
        var (found, problem) = GlfwExports.Find("glfwSetKeyCallback", "glfwGetCurrentContext");
        if (found is null) return HookOutcome.Fallback(Hook, problem + "; raylib's own F12 capture also writes screenshots into the working directory.");
        nint window = ((delegate* unmanaged[Cdecl]<nint>)found["glfwGetCurrentContext"])();
        if (window == 0) return HookOutcome.Fallback(Hook, "no window is open yet.");
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)
            found["glfwSetKeyCallback"];
        raylibCallback = setCallback(window, &OnKey);
        installed = true;
        return HookOutcome.Holding(Hook, "F12 takes the game's screenshot only.");
    }

    /// <summary>True once if F12 went down since the last take (one picture a frame, however often it was pressed).</summary>
    public bool TakePress()
    {
        bool was = pressed;
        pressed = false;
        return was;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key == GlfwKeyF12)
        {
            pressed |= action == Press;
            return;
        }
        if (raylibCallback != null) raylibCallback(window, key, scancode, action, mods);
    }
}
