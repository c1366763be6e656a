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
internal static unsafe class GpuQueue
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glFlush", out var flush) ? (delegate* unmanaged<void>)flush : null;
    }
}
