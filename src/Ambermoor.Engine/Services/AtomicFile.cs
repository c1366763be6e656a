namespace Ambermoor.Engine.Services;

/// <summary>Replaces a file so that a reader sees either the old content or the new, never half of it.</summary>
public static class AtomicFile
{
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>Writes next to the target, forces the bytes to disk, then renames over the target.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string tmp = TemporaryPath(path);
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }
}
