namespace Ambermoor.Game.Ads;

/// <summary>The desktop ads' words, from the game's text tables (the sheet Lang/Texts/ads.tsv), in the player's language.</summary>
public sealed class AdTexts : IAdTexts
{
    public string? Get(string key) => Texts.Get(key);

    public int Version => Texts.Version;
}
