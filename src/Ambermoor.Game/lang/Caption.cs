namespace Ambermoor.Game.Lang;

/// <summary>What a label says: a fixed text (any string converts to one), or with <see cref="IsKey"/> the key of an interface text.</summary>
public readonly record struct Caption(string Value, bool IsKey = false)
{
    public static implicit operator Caption(string text) => new(text);

    /// <summary>The words to show now.</summary>
    public string Resolve() => IsKey ? Texts.Get(Value) : Value;
}
