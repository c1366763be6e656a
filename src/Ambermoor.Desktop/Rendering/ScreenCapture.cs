using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG at a full path.</summary>
public static class ScreenCapture
{
    /// <summary>Call after the frame is drawn and before it is shown; returns false when the file could not be written.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (dir is not null) Directory.CreateDirectory(dir);
        // Batched 2D drawing is still pending until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }
}
