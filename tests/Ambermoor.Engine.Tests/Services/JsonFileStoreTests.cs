/*
 * Exercises JsonFileStore, which keeps integer settings in memory and writes them to one JSON file
 * in a folder when flushed. Most tests plant a file, open a store over it, change and flush
 * values, then open a second store to see what reached the disk. A file whose content is broken is
 * moved aside, one that cannot be opened is left alone and saving stops, and single bad values are
 * dropped. The clock is fixed and reports gathers the messages of each store a test opens, so
 * counts cover the whole test. DiskFullStream at the end plays a disk that runs out of space.
 */
using System.Text.Json;

namespace Ambermoor.Engine.Tests.Services;

public sealed class JsonFileStoreTests : IDisposable
{
    /// <summary>
    /// Shows up in the names of files moved aside: 12:00:05 UTC on that day becomes
    /// 20250314T120005Z.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 5, DateTimeKind.Utc);
    private readonly TempDirectory dir = new();
    private readonly List<(LogLevel Level, string Text)> reports = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Each call reads the folder afresh, so Open() after a flush shows what is on disk, not what
    /// an earlier store still holds in memory.
    /// </summary>
    private JsonFileStore Open() => new(dir.Path, (l, t) => reports.Add((l, t)), () => Noon);

    private string PrefsPath => dir.File(JsonFileStore.FileName);

    [Fact]
    public void Values_SurviveFlushAndReopen()
    {
        var store = Open();
        store.SetInt("levelStars2", -1);
        store.SetInt("GameMode", 3);
        store.SetInt("Money", int.MaxValue);
        store.Flush();

        var reopened = Open();

        Assert.Equal(store.Snapshot(), reopened.Snapshot());
        Assert.Equal(-1, reopened.GetInt("levelStars2"));
        Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(File.ReadAllText(PrefsPath)).RootElement.ValueKind);
        Assert.Empty(reports);
    }

    [Fact]
    public void Changes_StayInMemoryUntilFlushed()
    {
        var store = Open();
        store.SetInt("sound", 1);

        Assert.False(File.Exists(PrefsPath));
        Assert.False(Open().HasKey("sound"));
    }

    [Fact]
    public void MissingFile_IsAnEmptyStore()
    {
        var store = Open();

        Assert.Empty(store.Snapshot());
        // A missing key gives the caller's default, here 7.
        Assert.Equal(7, store.GetInt("battary", 7));
        Assert.Empty(reports);
    }

    [Fact]
    public void WriteKilledBeforeRename_KeepsLastCompleteValues()
    {
        var store = Open();
        store.SetInt("battary", 2);
        store.Flush();
        // What kills between writing a temporary file and renaming it leave behind, in this run's names and an older one's.
        File.WriteAllText(AtomicFile.TemporaryPath(PrefsPath), "{\n  \"battary\": 5,\n  \"Gam");
        // The two leftovers have different names, one from TemporaryPath and one with a plain .tmp
        // ending. Opening must find both, remove them and report each, hence the count of 2 below.
        File.WriteAllText(PrefsPath + ".tmp", "{\n  \"batt");

        var reopened = Open();

        Assert.Equal(2, reopened.GetInt("battary"));
        Assert.Empty(AtomicFile.Leftovers(PrefsPath));
        Assert.Equal(2, reports.Count(r => r.Level == LogLevel.Warning && r.Text.Contains("unfinished save")));
    }

    /// <summary>
    /// A cut-off object, an empty file, a root that is no object and a fault nested inside a value
    /// each spoil the whole file. A well-formed file with a wrong value loses just that value, as
    /// BadValues_AreDropped shows.
    /// </summary>
    [Theory]
    [InlineData("{\"sound\": 1,")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": {\"sound\": 1,}}")]
    public void UnreadableFile_IsMovedAsideLoggedAndStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        string aside = dir.File("prefs.corrupt-20250314T120005Z.json");
        Assert.Empty(store.Snapshot());
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllText(aside));
        var error = Assert.Single(reports);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(aside, error.Text);
    }

    // Files the JSON reader itself rejects, byte for byte: the store must not throw, at open or at the next save.
    [Theory]
    [InlineData("7B22FF736F756E64223A20317D")]                 // invalid UTF-8 inside a key
    [InlineData("7B225C7564383030223A20317D")]                 // a key that is a lone surrogate, "\ud800"
    [InlineData("7B22C1BF223A20317D")]                         // an overlong encoding in a key
    public void FileTheReaderRejects_IsKeptAside_WithOneLine_AndTheGameStarts(string hex)
    {
        byte[] content = Convert.FromHexString(hex.Replace(" ", ""));
        // Written as bytes, because a .NET string encoded as UTF-8 cannot produce the invalid
        // sequences.
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();
        store.SetInt("sound", 1);
        store.Flush();

        Assert.Equal(content, File.ReadAllBytes(dir.File("prefs.corrupt-20250314T120005Z.json")));
        // The broken file has been moved away, so the save goes to the usual name and reopening
        // reads it without another report.
        Assert.Equal(1, Open().GetInt("sound"));
        var line = Assert.Single(reports);
        Assert.Equal(LogLevel.Error, line.Level);
    }

    // Editors on some systems begin a text file with a byte-order mark; the progress after it counts.
    [Theory]
    [InlineData("EFBBBF7B2247616D654D6F6465223A20337D")]         // {"GameMode": 3}
    [InlineData("EFBBBF0A7B2247616D654D6F6465223A20337D0A")]     // the same on lines of its own
    public void ByteOrderMark_IsReadThrough(string hex)
    {
        File.WriteAllBytes(PrefsPath, Convert.FromHexString(hex));

        var store = Open();

        Assert.Equal(new Dictionary<string, int> { ["GameMode"] = 3 }, store.Snapshot());
        // A byte-order mark is no fault: nothing is reported and the file stays in place.
        Assert.Empty(reports);
        Assert.True(File.Exists(PrefsPath));
    }

    // A file that is there but cannot be opened is the player's progress all the same: nothing may take its place.
    [Theory]
    [InlineData("directory", "it is a directory")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("device link", "not a regular file")]
    public void SettingsThatAreNoRegularFile_AreLeftAsTheyAre_AndNothingIsSaved(string kind, string problem)
    {
        OddFiles.Plant(PrefsPath, kind);
        // Taken before the store opens, so the comparison at the end shows that the odd entry was
        // neither replaced nor removed.
        string before = OddFiles.KindOf(PrefsPath);

        var store = Open();
        store.SetInt("battary", 4);
        store.Flush();

        AssertLeftAlone(store, problem);
        Assert.Equal(before, OddFiles.KindOf(PrefsPath));
    }

    [Theory]
    [InlineData("permission")]
    [InlineData("i/o error")]
    public void SettingsThatCannotBeOpened_AreLeftAsTheyAre_AndNothingIsSaved(string refusal)
    {
        File.WriteAllText(PrefsPath, "{\"battary\": 3}");
        // Builds a new exception at each call, so the assertion below can read the message of the
        // same refusal without throwing it.
        Exception Refused() => refusal == "permission"
            ? new UnauthorizedAccessException($"Access to the path '{PrefsPath}' is denied.")
            : new IOException("Input/output error");
        // The refusal is injected, so the case does not depend on file modes, which root ignores.
        var store = new JsonFileStore(dir.Path, (l, t) => reports.Add((l, t)), () => Noon, openForRead: _ => throw Refused());
        store.SetInt("battary", 4);
        store.Flush();

        // The permission message ends in a full stop and the other does not; trimming it lets one
        // check fit both.
        AssertLeftAlone(store, Refused().Message.TrimEnd('.'));
        Assert.Equal("{\"battary\": 3}", File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// Expects a store whose "battary" was set to 4 and then flushed. The value must still be
    /// readable from memory, although Saves is 0 and NotSaving names the problem.
    /// </summary>
    private void AssertLeftAlone(JsonFileStore store, string problem)
    {
        Assert.Contains(problem, store.NotSaving);
        Assert.Equal(0, store.Saves);
        Assert.Equal(4, store.GetInt("battary"));
        var line = Assert.Single(reports);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("left as it is", line.Text);
        // The settings entry is the only one in the folder, so neither a temporary file nor a
        // moved-aside copy was made.
        Assert.Equal([JsonFileStore.FileName], Directory.EnumerateFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"GameMode\": 3, \"battary\": 2}", 3)]
    [InlineData("not json at all", 0)]
    public void ReadOnlyStore_ReadsWhatIsThere_AndNeverWritesOrMovesAnything(string content, int mode)
    {
        File.WriteAllText(PrefsPath, content);

        // With a reason to be read-only the store still reads good values, but a broken file
        // counts as empty, giving mode 0, and is not moved aside as it would be otherwise.
        var store = new JsonFileStore(dir.Path, (l, t) => reports.Add((l, t)), () => Noon, readOnlyBecause: "the directory takes no files");
        Assert.Equal(mode, store.GetInt("GameMode"));
        store.SetInt("GameMode", 4);
        store.Flush();

        // The change lives in memory for this run; Flush leaves the file as it was.
        Assert.Equal(4, store.GetInt("GameMode"));
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Equal(0, store.Saves);
        Assert.Equal([JsonFileStore.FileName], Directory.EnumerateFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Just whole numbers that fit an int are kept: 4294967296 is 2 to the power 32, over the limit
    /// of 2147483647. In the last case "sound" occurs twice with bad values and is named once.
    /// </summary>
    [Theory]
    [InlineData("{\"GameMode\": 3, \"sound\": \"on\"}", "'sound'")]
    [InlineData("{\"GameMode\": 3, \"sound\": 1.5}", "'sound'")]
    [InlineData("{\"GameMode\": 3, \"sound\": 4294967296}", "'sound'")]
    [InlineData("{\"sound\": null, \"GameMode\": 3, \"pause\": [1]}", "'sound', 'pause'")]
    [InlineData("{\"GameMode\": 3, \"sound\": {\"on\": 1}, \"sound\": true}", "'sound'")]
    public void BadValues_AreDropped_AndNamedInOneLine_WhileGoodKeysStay(string content, string named)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(new Dictionary<string, int> { ["GameMode"] = 3 }, store.Snapshot());
        var line = Assert.Single(reports);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The count is of the keys kept, here GameMode alone.
        Assert.Contains("dropped " + named + ", kept the other 1", line.Text);
        Assert.False(File.Exists(dir.File("prefs.corrupt-20250314T120005Z.json")));
        // The cleaned values replace the file at the next flush.
        store.Flush();
        Assert.Equal(3, Open().GetInt("GameMode"));
        // Nothing was set after opening, yet the flush wrote: dropping values leaves the store
        // with something to save. Reopening adds no second warning, so the bad keys are gone from
        // the file.
        Assert.Single(reports);
    }

    [Fact]
    public void MovedAsideFile_IsNotOverwrittenByTheNextSaveOrTheNextCorruption()
    {
        File.WriteAllText(PrefsPath, "first broken");
        var store = Open();
        store.SetInt("Mode", 1);
        store.Flush();
        File.WriteAllText(PrefsPath, "second broken");

        // The clock stands still, so this second broken file would get the same name as the first;
        // the "-2" suffix keeps both.
        Open();

        Assert.Equal("first broken", File.ReadAllText(dir.File("prefs.corrupt-20250314T120005Z.json")));
        Assert.Equal("second broken", File.ReadAllText(dir.File("prefs.corrupt-20250314T120005Z-2.json")));
    }

    [Fact]
    public void DeleteAllThenFlush_LeavesAnEmptyObject()
    {
        var store = Open();
        store.SetInt("GDPR_CHECKED", 1);
        store.Flush();

        store.DeleteAll();
        store.Flush();

        using var doc = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        // Deleting everything writes an object without members and does not remove the file.
        Assert.Empty(doc.RootElement.EnumerateObject());
        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void FailedWrite_IsLoggedNotThrown_AndRetriedOnNextFlush()
    {
        var store = Open();
        store.SetInt("Money", 1500);
        // Removing the folder makes the write fail while the store still holds its values.
        Directory.Delete(dir.Path, recursive: true);

        store.Flush();

        Assert.Contains(reports, r => r.Level == LogLevel.Error && r.Text.Contains("Could not save"));
        Directory.CreateDirectory(dir.Path);
        // No value is set between the two flushes, so this succeeds only if the failed one left
        // its changes marked as unsaved.
        store.Flush();
        Assert.Equal(1500, Open().GetInt("Money"));
    }

    [Fact]
    public void FullDisk_KeepsTheOldFile_LeavesNoTemporaryFile_AndSaysSoOnce()
    {
        var first = Open();
        first.SetInt("GameMode", 2);
        first.Flush();
        byte[] before = File.ReadAllBytes(PrefsPath);
        bool full = true;
        // The lambda reads full at each save, so clearing it later frees the disk for the same
        // store. DiskFullStream really creates the temporary file with a few bytes in it, so
        // having no leftovers proves that the store cleaned up.
        var store = new JsonFileStore(dir.Path, (l, t) => reports.Add((l, t)), () => Noon,
            openForWrite: tmp => full ? new DiskFullStream(tmp) : File.Create(tmp));
        store.SetInt("GameMode", 3);

        store.Flush();
        store.SetInt("battary", 1);
        store.Flush();

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Empty(AtomicFile.Leftovers(PrefsPath));
        // Two saves failed in a row but one error was reported; a full disk must not fill the log
        // at each flush.
        Assert.Single(reports, r => r.Level == LogLevel.Error);
        full = false;
        store.Flush();
        Assert.Equal(3, Open().GetInt("GameMode"));
    }

    [Fact]
    public void DueFlush_WaitsForTheBatch_ThenWritesOnce()
    {
        double now = 0;
        var store = new JsonFileStore(dir.Path, (l, t) => reports.Add((l, t)), () => Noon, seconds: () => now);

        store.SetInt("battary", 1);
        // Steps through the wait in frames of 1/60 second, with a change after each check, and
        // stops 0.1 seconds short of the batch time.
        for (; now < JsonFileStore.BatchSeconds - 0.1; now += 1.0 / 60)
        {
            store.FlushIfDue();
            store.SetInt("battary", 2);
        }
        Assert.False(File.Exists(PrefsPath));
        // The last change was made moments ago, yet the save is due: the wait runs from the first
        // unsaved change and later ones do not restart it. Otherwise steady play would put off
        // saving for ever.
        now = JsonFileStore.BatchSeconds;
        store.FlushIfDue();
        // Finds nothing left to write, so Saves stays at 1.
        store.FlushIfDue();

        Assert.Equal(1, store.Saves);
        Assert.Equal(2, Open().GetInt("battary"));
    }
}

/// <summary>A file on a disk that fills up: the first bytes go out, then every write and flush fails.</summary>
internal sealed class DiskFullStream(string path) : Stream
{
    private readonly FileStream file = File.Create(path);

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => file.Length;
    public override long Position { get => file.Position; set => throw new NotSupportedException(); }
    public override void Flush() => throw Full();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count)
    {
        // The first write succeeds but stores 4 bytes at most: a 20-byte buffer leaves 4 on disk
        // without an error. From then on Length is above zero and each write throws, which leaves
        // a cut-off file behind as a full disk would.
        if (file.Length > 0) throw Full();
        file.Write(buffer, offset, Math.Min(count, 4));
        file.Flush();
    }

    private static IOException Full() => new("No space left on device");

    protected override void Dispose(bool disposing)
    {
        // Closing does not throw, unlike Flush, and it releases the file so that its owner can
        // delete it.
        if (disposing) file.Dispose();
        base.Dispose(disposing);
    }
}
