using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Hands the draws queued so far to the GPU without waiting for them. A software renderer only
/// starts filling pixels when it is handed work, so a frame submitted in one piece at the swap
/// leaves its pixel threads idle while the draws are being issued; handed over in pieces, the
/// pixels of the first part are filled while the rest is still being issued. A hardware GPU
/// merely starts a little earlier. Where the system's GL library cannot be found this does nothing.
/// </summary>
public static unsafe class GpuQueue
{
    private static readonly delegate* unmanaged<void> Flush = Find("glFlush");
    private static readonly delegate* unmanaged<void> Wait = Find("glFinish");

    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null) Flush();
    }

    /// <summary>Hands over what is queued and waits until it is drawn, so the time the frame took to draw can be read.</summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (Wait != null) Wait();
    }

    private static delegate* unmanaged<void> Find(string name)
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, name, out var entry) ? (delegate* unmanaged<void>)entry : null;
    }
}
