using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG at a full path.</summary>
public static unsafe class ScreenCapture
{
    /// <summary>
    /// Call after the frame is drawn and before it is shown. The picture is encoded in memory and written
    /// as every output is, so a full disk is an error and never leaves half a file behind.
    /// </summary>
    /// <exception cref="IOException">The picture could not be encoded or written.</exception>
    public static void Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (dir is not null) Directory.CreateDirectory(dir);
        // Batched 2D drawing is still pending until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        int size = 0;
        byte* png;
        try
        {
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (png == null || size <= 0) throw new IOException("the picture could not be encoded as PNG");
        try { AtomicFile.WriteOutput(full, new ReadOnlySpan<byte>(png, size)); }
        finally { Raylib.MemFree(png); }
    }
}
