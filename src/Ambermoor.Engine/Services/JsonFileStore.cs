using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Ambermoor.Engine.Services;

/// <summary>
/// The persistent store on disk: one JSON object of integer values in <c>prefs.json</c>. Changes stay
/// in memory until <see cref="Flush"/> (or <see cref="FlushIfDue"/> once they have waited
/// <see cref="BatchSeconds"/>), which replaces the file atomically. A file that cannot be read as
/// such an object is moved aside and reported, and the store starts empty; a file that reads but
/// holds some values that are not whole numbers keeps the rest, and the dropped keys are named.
/// A file that is there but cannot be opened (no permission, an I/O error, a directory, a pipe, a
/// device) is left exactly as it is: the store starts empty and never saves, so nothing replaces it.
/// </summary>
public sealed class JsonFileStore : IKeyValueStore
{
    public const string FileName = "prefs.json";
    /// <summary>How long a change may wait in memory before a due flush writes it.</summary>
    public const double BatchSeconds = 2.0;
    private const int NamesShown = 8;
    /// <summary>Far beyond any file the game writes (a few kilobytes); a bigger one is not its settings.</summary>
    public const int LargestFile = 1 << 20;
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Action<LogLevel, string> report;
    private readonly Func<DateTime> utcNow;
    private readonly Func<double> seconds;
    private readonly Func<string, Stream>? openForWrite;
    private readonly Func<string, Stream> openForRead;
    private bool dirty;
    private double dirtySince;
    private bool failing;

    /// <param name="directory">The data directory; it must exist.</param>
    /// <param name="report">Receives the store's log lines (the runtime's log may not exist yet).</param>
    /// <param name="utcNow">Clock for the name of a moved-aside file.</param>
    /// <param name="seconds">Monotonic seconds for batching; a stopwatch unless a test sets one.</param>
    /// <param name="openForWrite">Opens the temporary file of a save; tests hand in a failing stream.</param>
    /// <param name="openForRead">Opens the settings file to read it; tests hand in one that is refused.</param>
    /// <param name="readOnlyBecause">Set when the directory takes no files: the store reads what is there and never writes.</param>
    public JsonFileStore(string directory, Action<LogLevel, string> report, Func<DateTime>? utcNow = null,
        Func<double>? seconds = null, Func<string, Stream>? openForWrite = null, Func<string, Stream>? openForRead = null,
        string? readOnlyBecause = null)
    {
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        this.report = report;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        var watch = Stopwatch.StartNew();
        this.seconds = seconds ?? (() => watch.Elapsed.TotalSeconds);
        this.openForWrite = openForWrite;
        this.openForRead = openForRead ?? (path => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read));
        NotSaving = readOnlyBecause;
        Load();
    }

    public string Directory { get; }
    public string FilePath { get; }
    /// <summary>Completed writes of the file since the store opened.</summary>
    public int Saves { get; private set; }
    /// <summary>Why this store never writes (a directory that takes no files, a settings file that cannot be read), or null when it saves.</summary>
    public string? NotSaving { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        MarkDirty();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        values.Clear();
        MarkDirty();
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);

    /// <summary>Writes the values if anything changed. A failed write is logged once and retried at the next flush.</summary>
    public void Flush()
    {
        if (!dirty || NotSaving is not null) return;
        try
        {
            AtomicFile.Write(FilePath, Serialize(), openForWrite);
            dirty = false;
            Saves++;
            if (failing) report(LogLevel.Info, $"Settings saved to '{FilePath}' again.");
            failing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Retried every batch: say it once, not every two seconds of a full disk.
            if (!failing) report(LogLevel.Error, $"Could not save settings to '{FilePath}': {ex.Message}. The old file is kept; saving is tried again.");
            failing = true;
            dirtySince = seconds();
        }
    }

    /// <summary>Flushes once the oldest unsaved change has waited <see cref="BatchSeconds"/>; hosts call it every frame.</summary>
    public void FlushIfDue()
    {
        if (dirty && seconds() - dirtySince >= BatchSeconds) Flush();
    }

    private void MarkDirty()
    {
        if (!dirty) dirtySince = seconds();
        dirty = true;
    }

    private byte[] Serialize() => Serialize(values);

    /// <summary>Keys and whole numbers as the file holds them: one indented JSON object, a newline at the end.</summary>
    public static byte[] Serialize(IEnumerable<KeyValuePair<string, int>> pairs)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in pairs) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Load()
    {
        if (NotSaving is null) RemoveUnfinishedWrites();
        switch (PathKinds.Of(FilePath))
        {
            case PathKind.Missing: return;
            case PathKind.Directory: KeepAsItIs("it is a directory"); return;
            case PathKind.Regular: break;
            default: KeepAsItIs("it is not a regular file but a pipe, a socket or a device"); return;
        }

        byte[]? content;
        try { content = ReadAtMost(LargestFile); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            KeepAsItIs(ex.Message);
            return;
        }
        if (content is null)
        {
            MoveAside($"it is larger than {LargestFile} bytes");
            return;
        }

        var dropped = new List<string>();
        string? problem = Parse(content, dropped);
        if (problem is not null)
        {
            MoveAside(problem);
            return;
        }
        if (dropped.Count == 0) return;
        string names = string.Join(", ", dropped.Take(NamesShown).Select(n => $"'{Printable(n)}'"));
        if (dropped.Count > NamesShown) names += $" and {dropped.Count - NamesShown} more";
        report(LogLevel.Warning, $"The settings file '{FilePath}' holds values that are not whole numbers; dropped {names}, kept the other {values.Count}.");
        // The cleaned values replace the file at the next flush.
        MarkDirty();
    }

    /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/>.</summary>
    private byte[]? ReadAtMost(int limit)
    {
        using var stream = openForRead(FilePath);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        for (int read; (read = stream.Read(chunk)) > 0;)
        {
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>A file that is there but cannot be read is nobody's to replace: this run plays from memory.</summary>
    private void KeepAsItIs(string problem)
    {
        problem = problem.TrimEnd('.');
        NotSaving = $"the settings file '{FilePath}' cannot be read ({problem})";
        report(LogLevel.Error, $"The settings file '{FilePath}' cannot be read: {problem}. It is left as it is, and this run does not save.");
    }

    // A temporary file is only ever left by a write that never reached its rename: the main file is the
    // last complete one. One running copy holds the directory, so no other writer owns them.
    private void RemoveUnfinishedWrites()
    {
        foreach (string tmp in AtomicFile.Leftovers(FilePath))
        {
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
    }

    /// <summary>
    /// Fills the values from the file, collecting keys whose values are not 32-bit integers in
    /// <paramref name="dropped"/>; returns what makes the whole file unreadable, or null.
    /// </summary>
    private string? Parse(byte[] content, List<string> dropped)
    {
        // Editors on some systems start a text file with a byte-order mark; the reader would refuse it.
        var json = content.AsMemory();
        if (json.Span.StartsWith(ByteOrderMark)) json = json[ByteOrderMark.Length..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "it does not hold a JSON object";
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                string name = property.Name;
                if (!IsWellFormed(name)) return "a key is not valid text";
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int value))
                {
                    values[name] = value;
                    dropped.Remove(name);
                }
                else
                {
                    values.Remove(name);
                    if (!dropped.Contains(name)) dropped.Add(name);
                }
            }
            return null;
        }
        // The reader rejects bad UTF-8 or overlong forms in several ways; all mean unreadable.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return $"it is not valid JSON ({ex.Message})";
        }
    }

    /// <summary>A key as the log shows it: control characters escaped, long ones cut.</summary>
    private static string Printable(string name)
    {
        const int Longest = 40;
        var sb = new System.Text.StringBuilder();
        foreach (char c in name.Length > Longest ? name[..Longest] : name)
            sb.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        if (name.Length > Longest) sb.Append("...");
        return sb.ToString();
    }

    /// <summary>False for text with a lone surrogate, which could never be written back.</summary>
    private static bool IsWellFormed(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }

    private void MoveAside(string problem)
    {
        values.Clear();
        if (NotSaving is not null)
        {
            report(LogLevel.Error, $"The settings file '{FilePath}' could not be read: {problem}. It is left as it is and the game starts with empty settings.");
            return;
        }
        string aside = FreeAsideName();
        try
        {
            File.Move(FilePath, aside);
            report(LogLevel.Error, $"The settings file '{FilePath}' could not be read: {problem}. It was moved to '{aside}' and the game starts with empty settings.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Saving now would put empty settings in its place.
            NotSaving = $"the settings file '{FilePath}' could not be read nor moved aside";
            report(LogLevel.Error, $"The settings file '{FilePath}' could not be read: {problem}. Moving it to '{aside}' failed ({ex.Message}); it is left as it is, and this run does not save.");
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
