using System.Text.Json;

namespace Ambermoor.Engine.Tests.Services;

public sealed class JsonFileStoreTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 0, 5, DateTimeKind.Utc);
    private readonly TempDirectory dir = new();
    private readonly List<(LogLevel Level, string Text)> reports = new();

    public void Dispose() => dir.Dispose();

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
        Assert.Equal(7, store.GetInt("battary", 7));
        Assert.Empty(reports);
    }

    [Fact]
    public void WriteKilledBeforeRename_KeepsLastCompleteValues()
    {
        var store = Open();
        store.SetInt("battary", 2);
        store.Flush();
        // What a kill between writing the temporary file and renaming it leaves behind.
        File.WriteAllText(AtomicFile.TemporaryPath(PrefsPath), "{\n  \"battary\": 5,\n  \"Gam");

        var reopened = Open();

        Assert.Equal(2, reopened.GetInt("battary"));
        Assert.False(File.Exists(AtomicFile.TemporaryPath(PrefsPath)));
        Assert.Contains(reports, r => r.Level == LogLevel.Warning && r.Text.Contains("unfinished save"));
    }

    [Theory]
    [InlineData("{\"sound\": 1,")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"sound\": \"on\"}")]
    [InlineData("{\"sound\": 1.5}")]
    [InlineData("{\"sound\": 4294967296}")]
    [InlineData("{\"sound\": null}")]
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

    [Fact]
    public void MovedAsideFile_IsNotOverwrittenByTheNextSaveOrTheNextCorruption()
    {
        File.WriteAllText(PrefsPath, "first broken");
        var store = Open();
        store.SetInt("Mode", 1);
        store.Flush();
        File.WriteAllText(PrefsPath, "second broken");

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
        Assert.Empty(doc.RootElement.EnumerateObject());
        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void FailedWrite_IsLoggedNotThrown_AndRetriedOnNextFlush()
    {
        var store = Open();
        store.SetInt("Money", 1500);
        Directory.Delete(dir.Path, recursive: true);

        store.Flush();

        Assert.Contains(reports, r => r.Level == LogLevel.Error && r.Text.Contains("Could not save"));
        Directory.CreateDirectory(dir.Path);
        store.Flush();
        Assert.Equal(1500, Open().GetInt("Money"));
    }
}
