namespace Ambermoor.Game.Builders.Menu;

/// <summary>Where the menu's link buttons and the consent dialog's Privacy Policy lead. Only web and mail addresses are ever opened.</summary>
public sealed record MenuLinks(string Website, string Contact, string PrivacyPolicy)
{
    public static MenuLinks Default { get; } = new("https://quillfen.example/ambermoor", "mailto:nightwatch@quillfen.example",
        "https://quillfen.example/ambermoor/privacy");
}
