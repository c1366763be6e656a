namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// Where the menu's links lead: the website and contact buttons, the consent dialog's Privacy
/// Policy, the store the rate button opens the listing on, and the store page and makers' e-mail
/// address the star popup hands a rating to. Only web and mail addresses are ever opened; an
/// empty one opens nothing.
/// </summary>
public sealed record MenuLinks(string Website, string Contact, string PrivacyPolicy, string StoreHost, string RateStore, string RateEmail)
{
    public static MenuLinks Default { get; } = new(
        "https://quillfen.example/ambermoor",
        "mailto:nightwatch@quillfen.example",
        "https://quillfen.example/ambermoor/privacy",
        "play.google.com",
        "https://play.google.com" + BtnRateApp.ListingPath + "?" + BtnRateApp.ListingQuery,
        "nightwatch@quillfen.example");
}
