namespace Ambermoor.Game.Lang;

/// <summary>
/// The chosen language of one running game, kept in the store under <see cref="SaveKeys.Language"/>.
/// It also remembers which missing texts it has already reported, so each is logged once.
/// </summary>
internal sealed class LanguageState
{
    private readonly HashSet<(string, Languages)> reported = new();

    public LanguageState(InterfaceTexts texts)
    {
        Texts = texts;
        foreach (string problem in texts.Problems) Log.Warning(problem);
        Current = Read();
    }

    public InterfaceTexts Texts { get; }
    public Languages Current
    {
        get;
        private set
        {
            field = value;
            // The sheets' column name, kept so looking a text up makes no string.
            currentColumn = value.ToString();
        }
    }

    private string currentColumn = nameof(Languages.EN);

    /// <summary>Goes up by one at every change of language, so labels know to write themselves again.</summary>
    public int Version { get; private set; }

    public void Choose(Languages language)
    {
        if (!Texts.Languages.Contains(language))
        {
            Log.Warning($"No interface texts in {language}; the language stays {Current}.");
            return;
        }
        Store.SetInt(SaveKeys.Language, (int)language);
        if (language == Current) return;
        Current = language;
        Version++;
        Log.Info($"Interface language: {language}.");
    }

    /// <summary>The text of <paramref name="key"/> in the current language, else in English (logged once per key and language).</summary>
    public string Get(string key)
    {
        var row = Texts.Table.GetRow(key);
        if (row is null)
        {
            if (reported.Add((key, Languages.EN))) Log.Error($"No interface text '{key}'.");
            return key;
        }
        if (row.TryGetValue(currentColumn, out var text)) return text;
        if (reported.Add((key, Current))) Log.Warning($"No {Current} text for '{key}'; showing the English one.");
        return row.TryGetValue(nameof(Languages.EN), out var english) ? english : key;
    }

    private Languages Read()
    {
        if (!Store.HasKey(SaveKeys.Language)) return Languages.EN;
        int stored = Store.GetInt(SaveKeys.Language);
        var language = (Languages)stored;
        if (Enum.IsDefined(language) && Texts.Languages.Contains(language)) return language;
        Log.Warning($"Stored interface language {stored} is unknown or has no texts; using English.");
        return Languages.EN;
    }
}
