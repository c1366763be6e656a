namespace Ambermoor.Engine.Services;

/// <summary>Replaces a file so that a reader sees either the old content or the new, never half of it.</summary>
public static class AtomicFile
{
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Writes next to the target, forces the bytes to disk, then renames over the target. When any
    /// step fails (a full disk) the target keeps its old content and no temporary file stays behind.
    /// </summary>
    /// <param name="open">Opens the temporary file for writing; a test can hand in a failing stream.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, Func<string, Stream>? open = null)
    {
        string tmp = TemporaryPath(path);
        try
        {
            using (var stream = (open ?? OpenFile)(tmp))
            {
                stream.Write(content);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    private static Stream OpenFile(string tmp) => new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None);

    private static void TryDelete(string tmp)
    {
        try { File.Delete(tmp); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* the next start removes it */ }
    }
}
