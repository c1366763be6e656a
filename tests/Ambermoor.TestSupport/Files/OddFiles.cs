using System.Runtime.InteropServices;

namespace Ambermoor.TestSupport.Files;

/// <summary>Puts something that is not a plain file where a file is expected, as a broken or hostile system might.</summary>
public static class OddFiles
{
    /// <summary>Plants <paramref name="kind"/> at <paramref name="path"/>: "directory", "fifo" or "device link" (a link to /dev/zero).</summary>
    public static void Plant(string path, string kind)
    {
        switch (kind)
        {
            case "directory": Directory.CreateDirectory(path); break;
            case "fifo":
                if (MakeFifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo '{path}' failed ({Marshal.GetLastPInvokeError()})");
                break;
            case "device link": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: throw new ArgumentException($"no such odd file: {kind}", nameof(kind));
        }
    }

    /// <summary>What <paramref name="path"/> is now, to show it was left alone.</summary>
    public static string KindOf(string path) =>
        new FileInfo(path).LinkTarget is { } target ? "link to " + target
        : Directory.Exists(path) ? "directory"
        : PathKinds.Of(path).ToString();

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
