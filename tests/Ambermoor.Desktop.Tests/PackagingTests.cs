/*
 * Runs the packaging scripts on a tiny shell program in a temporary directory and parses the trees
 * they build much as the target system would. The constructor writes the program, Script runs one
 * script and fails the test on a nonzero exit, and the tests then follow names found in the
 * metadata, such as the executable and the icon, to the files they must lead to. Icon containers
 * are walked by hand, with PngSize checking the signature and reading the size of each picture.
 * The Windows icon needs no script; it is read straight from the repository.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Xml.Linq;

namespace Ambermoor.Desktop.Tests;

/// <summary>
/// The package layouts the scripts in packaging/ make around a program, checked with a stand-in for
/// the published file: what macOS reads from an app bundle, what a Linux desktop reads from a
/// desktop entry and the hicolor theme, what Windows reads from the icon file. The scripts are bash
/// and run where packages are made, on Linux or macOS.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PackagingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-package-").FullName;
    private readonly string program;

    public PackagingTests()
    {
        program = Path.Combine(dir, "published");
        // The file is written without an execute bit, so the later Executable checks hold only if
        // the scripts set it.
        File.WriteAllText(program, "#!/bin/sh\n");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static string Root
    {
        get
        {
            // Climbs from the test binaries' folder to the nearest one that holds the solution
            // file; running out of parents leaves null and throws.
            var at = new DirectoryInfo(AppContext.BaseDirectory);
            while (at is not null && !File.Exists(Path.Combine(at.FullName, "Ambermoor.slnx"))) at = at.Parent;
            return at?.FullName ?? throw new InvalidOperationException("not inside the repository");
        }
    }

    private static void Script(string name, params string[] args)
    {
        var info = new ProcessStartInfo("bash") { RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(Root, "packaging", name));
        foreach (string arg in args) info.ArgumentList.Add(arg);
        using var run = Process.Start(info)!;
        // Standard error is drained before the wait: a script that filled the pipe with nobody
        // reading would block and not exit.
        string errors = run.StandardError.ReadToEnd();
        Assert.True(run.WaitForExit(30_000), $"{name} did not finish");
        Assert.True(run.ExitCode == 0, $"{name} failed: {errors}");
    }

    private static bool Executable(string file) => (File.GetUnixFileMode(file) & UnixFileMode.UserExecute) != 0;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// A PNG opens with 8 signature bytes, then the header chunk's 4-byte length and 4-byte type,
    /// which puts the big-endian width at 16 and the height at 20.
    /// </summary>
    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(PngSignature), "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    [Fact]
    public void MacBundle_HasItsPlist_ItsProgram_AndItsIcon_WhereMacOsLooks()
    {
        string app = Path.Combine(dir, "Ambermoor.app");
        Script("app-bundle.sh", program, app, "1.2.3", Path.Combine(Root, "LICENSE"));

        // A plist dict is a flat run of key and value siblings, so each key's value is the next
        // node. This relies on XDocument.Load dropping the whitespace between elements by default.
        var keys = XDocument.Load(Path.Combine(app, "Contents", "Info.plist")).Root!.Element("dict")!.Elements("key")
            .ToDictionary(k => k.Value, k => (k.NextNode as XElement)!);
        string Value(string key) => keys[key].Value;
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Equal("1.2.3", Value("CFBundleShortVersionString"));
        Assert.Equal("1.2.3", Value("CFBundleVersion"));
        Assert.Equal("Ambermoor", Value("CFBundleName"));
        Assert.Matches(@"^[a-z]+(\.[a-z]+)+$", Value("CFBundleIdentifier"));
        // A plist boolean is an empty element named true or false, so the element's name is
        // compared, not its text.
        Assert.Equal("true", keys["NSHighResolutionCapable"].Name.LocalName);

        string exe = Path.Combine(app, "Contents", "MacOS", Value("CFBundleExecutable"));
        Assert.True(File.Exists(exe) && Executable(exe), "the bundle's program is missing or cannot run");
        Assert.Equal(new[] { Path.Combine(app, "Contents", "MacOS", "ambermoor") }, Directory.GetFiles(Path.Combine(app, "Contents", "MacOS")));

        byte[] icns = File.ReadAllBytes(Path.Combine(app, "Contents", "Resources", Value("CFBundleIconFile")));
        Assert.True(icns.AsSpan(0, 4).SequenceEqual("icns"u8));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sizes = new List<int>();
        // After the 8-byte file header each entry has a 4-byte type and a 4-byte length that
        // counts its own 8 header bytes. An entry at 8 with length 1,000 has its picture at 16 and
        // the next entry at 1,008.
        for (int at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            sizes.Add(PngSize(icns.AsSpan(at + 8)).Width);
        Assert.Superset(new HashSet<int> { 16, 32, 128, 256, 512 }, sizes.ToHashSet());
        Assert.True(File.Exists(Path.Combine(app, "Contents", "Resources", "LICENSE")));
    }

    [Fact]
    public void LinuxTree_HasADesktopEntry_ThatNamesItsProgramAndItsHicolorIcons()
    {
        string tree = Path.Combine(dir, "ambermoor-1.2.3-linux-x64");
        // The native build's raylib library, published beside the program.
        File.WriteAllText(Path.Combine(dir, "libraylib.so"), "");
        Script("linux-tree.sh", program, tree, Path.Combine(Root, "LICENSE"));

        var lines = File.ReadAllLines(Path.Combine(tree, "share", "applications", "ambermoor.desktop"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        // Cuts at the first equals sign only, so a value may contain more of them; a key given
        // twice makes ToDictionary throw.
        var entry = lines.Skip(1).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal("Application", entry["Type"]);
        Assert.EndsWith(";", entry["Categories"]);
        Assert.Contains("Game", entry["Categories"].Split(';'));
        string exe = Path.Combine(tree, "bin", entry["Exec"]);
        Assert.True(File.Exists(exe) && Executable(exe), "the entry's program is not in bin/");
        Assert.True(File.Exists(Path.Combine(tree, "bin", "libraylib.so")), "raylib's library is not beside the program");

        var icons = Directory.GetDirectories(Path.Combine(tree, "share", "icons", "hicolor"));
        Assert.Superset(new HashSet<string> { "16x16", "32x32", "48x48", "64x64", "128x128", "256x256" },
            icons.Select(Path.GetFileName).ToHashSet()!);
        foreach (string folder in icons)
        {
            // The folder name states the side, 48x48 giving 48, and the picture inside must
            // measure the same.
            int side = int.Parse(Path.GetFileName(folder).Split('x')[0]);
            var size = PngSize(File.ReadAllBytes(Path.Combine(folder, "apps", entry["Icon"] + ".png")));
            Assert.Equal((side, side), size);
        }
        Assert.True(File.Exists(Path.Combine(tree, "share", "doc", "ambermoor", "LICENSE")));
    }

    [Fact]
    public void WindowsIcon_HoldsTheSizesExplorerShows()
    {
        byte[] ico = File.ReadAllBytes(Path.Combine(Root, "packaging", "icons", "ambermoor.ico"));
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // The directory starts after a 6-byte header and takes 16 bytes an entry, so entry 2
            // begins at 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format writes it as 0.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.True(offset + length <= ico.Length, "an icon picture runs past the file's end");
            Assert.Equal((side, side), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(side);
        }
        Assert.Superset(new HashSet<int> { 16, 32, 48, 256 }, sizes.ToHashSet());
    }
}
