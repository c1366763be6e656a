namespace Ambermoor.Engine.Services;

/// <summary>The persistent store of named integer values.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    /// <summary>Removes one key; nothing happens when it is absent.</summary>
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes to disk (a no-op for memory stores).</summary>
    void Flush();
    IReadOnlyDictionary<string, int> Snapshot();
}

/// <summary>A store that lives only in memory: tests and headless runs without a data directory.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);

    public int Flushes { get; private set; }
    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Flush() => Flushes++;
    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);
}
