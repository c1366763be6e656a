namespace Ambermoor.Game.Lang;

/// <summary>
/// What a label says: a fixed text (any string converts to one), or with <see cref="IsKey"/> the
/// key of an interface text, with the values for its {0}-style holes.
/// </summary>
public readonly record struct Caption(string Value, bool IsKey = false, object[]? Args = null)
{
    public static implicit operator Caption(string text) => new(text);

    /// <summary>The words to show now.</summary>
    public string Resolve() => !IsKey ? Value : Args is { Length: > 0 } ? Texts.Format(Value, Args) : Texts.Get(Value);
}
