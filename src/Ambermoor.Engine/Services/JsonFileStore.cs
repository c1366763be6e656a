using System.Globalization;
using System.Text.Json;

namespace Ambermoor.Engine.Services;

/// <summary>
/// The persistent store on disk: one JSON object of integer values in <c>prefs.json</c>. Changes stay
/// in memory until <see cref="Flush"/>, which replaces the file atomically. A file that cannot be read
/// as such an object is moved aside and reported; the store then starts empty.
/// </summary>
public sealed class JsonFileStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Action<LogLevel, string> report;
    private readonly Func<DateTime> utcNow;
    private bool dirty;

    /// <param name="directory">The data directory; it must exist.</param>
    /// <param name="report">Receives the store's log lines (the runtime's log may not exist yet).</param>
    /// <param name="utcNow">Clock for the name of a moved-aside file.</param>
    public JsonFileStore(string directory, Action<LogLevel, string> report, Func<DateTime>? utcNow = null)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        this.report = report;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        Load();
    }

    public string Directory { get; }
    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    /// <summary>Writes the values if anything changed. A failed write is logged and retried at the next flush.</summary>
    public void Flush()
    {
        if (!dirty) return;
        try
        {
            AtomicFile.Write(FilePath, Serialize());
            dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            report(LogLevel.Error, $"Could not save settings to '{FilePath}': {ex.Message}");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Load()
    {
        RemoveUnfinishedWrite();
        if (!File.Exists(FilePath)) return;

        byte[] content;
        try { content = File.ReadAllBytes(FilePath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            report(LogLevel.Error, $"Could not read settings from '{FilePath}': {ex.Message}. The game starts with empty settings.");
            return;
        }

        string? problem = Parse(content);
        if (problem is null) return;
        values.Clear();
        MoveAside(problem);
    }

    // A .tmp is only ever left by a write that never reached its rename: the main file is the last complete one.
    private void RemoveUnfinishedWrite()
    {
        string tmp = AtomicFile.TemporaryPath(FilePath);
        if (!File.Exists(tmp)) return;
        try
        {
            File.Delete(tmp);
            report(LogLevel.Warning, $"Removed '{tmp}' left by an unfinished save; the last complete settings are kept.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            report(LogLevel.Warning, $"Could not remove '{tmp}' left by an unfinished save: {ex.Message}");
        }
    }

    /// <summary>Fills the values from the file; returns what is wrong with it, or null when it is sound.</summary>
    private string? Parse(byte[] content)
    {
        try
        {
            using var doc = JsonDocument.Parse(content);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "it does not hold a JSON object";
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value))
                    return $"the value of '{property.Name}' is not a 32-bit integer";
                values[property.Name] = value;
            }
            return null;
        }
        catch (JsonException ex)
        {
            return $"it is not valid JSON ({ex.Message})";
        }
    }

    private void MoveAside(string problem)
    {
        string aside = FreeAsideName();
        try
        {
            File.Move(FilePath, aside);
            report(LogLevel.Error, $"The settings file '{FilePath}' could not be read: {problem}. It was moved to '{aside}' and the game starts with empty settings.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            report(LogLevel.Error, $"The settings file '{FilePath}' could not be read: {problem}. Moving it to '{aside}' failed ({ex.Message}); the game starts with empty settings.");
        }
    }

    private string FreeAsideName()
    {
        string stamp = utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string name = Path.Combine(Directory, $"prefs.corrupt-{stamp}.json");
        for (int n = 2; File.Exists(name); n++)
            name = Path.Combine(Directory, $"prefs.corrupt-{stamp}-{n}.json");
        return name;
    }
}
