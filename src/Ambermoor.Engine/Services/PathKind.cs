using System.Runtime.InteropServices;

namespace Ambermoor.Engine.Services;

/// <summary>What a path names. Only a regular file is ever read or replaced: opening a FIFO waits for a writer for ever, and a device can pour out bytes without end.</summary>
public enum PathKind { Missing, Regular, Directory, Link, Other }

/// <summary>Asks the file system what a path is, without opening it.</summary>
public static class PathKinds
{
    // The runtime's own native layer gives the same status layout on every Unix; its type bits are fixed.
    private const string RuntimeNative = "libSystem.Native";
    private const int StatusSize = 256, ModeOffset = 4;
    private const int TypeMask = 0xF000, Directory = 0x4000, Regular = 0x8000, SymbolicLink = 0xA000;

    /// <summary>The kind of <paramref name="path"/>, following a symbolic link to what it names.</summary>
    public static PathKind Of(string path) => Ask(path, followLinks: true);

    /// <summary>The kind of <paramref name="path"/> itself: a symbolic link is <see cref="PathKind.Link"/>.</summary>
    public static PathKind OfEntry(string path) => Ask(path, followLinks: false);

    private static PathKind Ask(string path, bool followLinks)
    {
        if (!OperatingSystem.IsWindows())
        {
            try
            {
                var status = new byte[StatusSize];
                int result = followLinks ? Stat(path, status) : LStat(path, status);
                if (result != 0) return PathKind.Missing;
                return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
                {
                    Regular => PathKind.Regular,
                    Directory => PathKind.Directory,
                    SymbolicLink => PathKind.Link,
                    _ => PathKind.Other,
                };
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { /* asked the portable way below */ }
        }
        if (!followLinks && new FileInfo(path).LinkTarget is not null) return PathKind.Link;
        return System.IO.Directory.Exists(path) ? PathKind.Directory : File.Exists(path) ? PathKind.Regular : PathKind.Missing;
    }

    [DllImport(RuntimeNative, EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport(RuntimeNative, EntryPoint = "SystemNative_LStat")]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
