namespace Ambermoor.Engine.Ads;

/// <summary>
/// Writes the ads' labels in the player's language, from the runtime's <see cref="IAdTexts"/>, and
/// writes them again once a frame has seen the words change. Labels of ads gone are let go.
/// </summary>
internal sealed class AdWords
{
    private readonly Runtime runtime;
    private readonly List<(UiText Label, string Key, string English)> labels = new();
    private int seenVersion;

    public AdWords(Runtime runtime) => this.runtime = runtime;

    private IAdTexts? Texts => runtime.Services.Get<IAdTexts>();

    public string Get(string key, string english) => Texts?.Get(key) ?? english;

    /// <summary>Gives <paramref name="label"/> the words of <paramref name="key"/> now and after every change of language.</summary>
    public UiText Write(UiText label, string key, string english)
    {
        label.Text = Get(key, english);
        labels.Add((label, key, english));
        return label;
    }

    /// <summary>Called once a frame by the ads' driver.</summary>
    public void Follow()
    {
        labels.RemoveAll(l => l.Label.IsDestroyed);
        int version = Texts?.Version ?? 0;
        if (version == seenVersion) return;
        seenVersion = version;
        foreach (var (label, key, english) in labels) label.Text = Get(key, english);
    }
}
