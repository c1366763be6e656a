namespace Ambermoor.Engine.Services;

/// <summary>
/// One running copy holds its data directory: two copies saving into one <c>prefs.json</c> would
/// each throw away the other's progress. The hold is an exclusive lock on a file in the directory,
/// which the system lets go of when the process ends in any way, a kill included.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ambermoor.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the directory, or returns null when another copy holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made for another reason.</exception>
    public static DataFolderLock? TryTake(string directory)
    {
        string path = Path.Combine(directory, FileName);
        // Only a regular file of our own is locked: a link or anything else under the name is replaced, never followed.
        if (PathKinds.OfEntry(path) is not (PathKind.Regular or PathKind.Missing)) File.Delete(path);
        try
        {
            // Exclusive sharing is an advisory lock on Unix and a sharing lock on Windows; either keeps a second copy out.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (PathKinds.OfEntry(path) == PathKind.Regular)
        {
            return null;
        }
    }

    /// <summary>The line a second copy says before it exits.</summary>
    public static string HeldLine(string directory) => $"Ambermoor is already running with the data folder '{directory}'.";

    public void Dispose() => file.Dispose();
}
