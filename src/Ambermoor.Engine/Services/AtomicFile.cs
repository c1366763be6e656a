namespace Ambermoor.Engine.Services;

/// <summary>Replaces a file so that a reader sees either the old content or the new, never half of it.</summary>
public static class AtomicFile
{
    private const string TemporaryEnd = ".tmp";

    /// <summary>A fresh temporary name beside <paramref name="path"/>: two writers of one file never share one.</summary>
    public static string TemporaryPath(string path) => $"{path}.{Guid.NewGuid():N}{TemporaryEnd}";

    /// <summary>The temporary files of <paramref name="path"/> that writes which never reached their rename left behind.</summary>
    public static IEnumerable<string> Leftovers(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (dir is null || !System.IO.Directory.Exists(dir)) return [];
        string name = Path.GetFileName(path);
        return System.IO.Directory.EnumerateFiles(dir, name + ".*")
            .Where(f => f.EndsWith(TemporaryEnd, StringComparison.Ordinal))
            .ToList();
    }

    /// <summary>
    /// Writes next to the target, forces the bytes to disk, then renames over the target. When any
    /// step fails (a full disk) the target keeps its old content and no temporary file stays behind.
    /// The temporary file is created new, so a link planted under its name is never followed.
    /// </summary>
    /// <param name="open">Opens the temporary file for writing; a test can hand in a failing stream.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, Func<string, Stream>? open = null)
    {
        string tmp = TemporaryPath(path);
        try
        {
            using (var stream = (open ?? CreateNew)(tmp))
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

    /// <summary>
    /// Writes an output the user named: a regular file (or a new one) is replaced as <see cref="Write"/>
    /// does; anything else that is there (a device, a pipe) is written into as it is, never replaced.
    /// </summary>
    /// <exception cref="IOException">The target is a directory, or the write failed.</exception>
    public static void WriteOutput(string path, ReadOnlySpan<byte> content)
    {
        switch (PathKinds.Of(path))
        {
            case PathKind.Missing or PathKind.Regular:
                Write(path, content);
                break;
            case PathKind.Directory:
                throw new IOException("it is a directory");
            default:
                using (var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                    stream.Write(content);
                    stream.Flush();
                }
                break;
        }
    }

    // Created new: O_EXCL refuses a name that exists, a symbolic link included.
    private static FileStream CreateNew(string tmp) => new(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    private static void TryDelete(string tmp)
    {
        try { File.Delete(tmp); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* the next start removes it */ }
    }
}
