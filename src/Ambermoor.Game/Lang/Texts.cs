using System.Globalization;

namespace Ambermoor.Game.Lang;

/// <summary>
/// The interface's words in the player's language. Builders pass <see cref="Key"/> to the
/// widgets, so a label follows a change of language at once; behaviours that write a label
/// themselves use <see cref="Get"/> or <see cref="Format"/>. A key is a row of a sheet in
/// Lang/Texts; a text without a translation shows in English.
/// </summary>
public static class Texts
{
    /// <summary>The label text for a key (with values for its holes), resolved now and again whenever the language changes.</summary>
    public static Caption Key(string key, params object[] args) => new(key, IsKey: true, args);

    public static string Get(string key) => State.Get(key);

    /// <summary>A text with {0}-style holes filled; numbers are written the same in every language.</summary>
    public static string Format(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, State.Get(key), args);

    public static Languages Current => State.Current;

    /// <summary>Languages that have texts.</summary>
    public static IReadOnlyList<Languages> Available => State.Texts.Languages;

    /// <summary>A language's name in that language, as the language row lists it.</summary>
    public static string NameOf(Languages language) =>
        State.Texts.Table.GetRow(NameKey)?.GetValueOrDefault(language.ToString()) ?? language.ToString();

    private const string NameKey = "lang.name";

    /// <summary>Changes of language so far in this running game.</summary>
    public static int Version => State.Version;

    /// <summary>Switches the interface to <paramref name="language"/> and keeps the choice; a language without texts is refused.</summary>
    public static void Choose(Languages language) => State.Choose(language);

    private static LanguageState State
    {
        get
        {
            var services = Runtime.Current.Services;
            if (services.Get<LanguageState>() is { } state) return state;
            state = new LanguageState(InterfaceTexts.Shipped);
            services.Register(state);
            return state;
        }
    }
}
