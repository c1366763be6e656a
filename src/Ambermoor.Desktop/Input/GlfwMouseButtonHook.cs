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
        var (found, problem) = GlfwExports.Find("glfwSetMouseButtonCallback", "glfwGetCurrentContext");
        if (found is null) return HookOutcome.Fallback(Hook, problem + "; quick clicks between two frames may be missed.");
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)found["glfwGetCurrentContext"];
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            found["glfwSetMouseButtonCallback"];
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
}
