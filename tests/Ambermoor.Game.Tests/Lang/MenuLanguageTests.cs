/*
 * Checks the language choice as the player meets it in the menu. OpenMenu builds a game with the
 * menu and night scenes, opens the menu and runs one frame; the tests then click buttons by object
 * name and read texts, flag pictures and the store. The flag validation test needs no menu and
 * builds a lone flag on a bare host.
 */
namespace Ambermoor.Game.Tests.Lang;

public sealed class MenuLanguageTests
{
    private static FlowHost OpenMenu(int? storedLanguage = null)
    {
        var game = new FlowHost();
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        // Stored before the menu opens, so that the menu is built in that language.
        if (storedLanguage is { } language) game.Store.SetInt(SaveKeys.Language, language);
        game.Open("Menu");
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Looks through inactive objects too, so texts on hidden buttons can be read. A missing object
    /// or text fails the test with a null reference.
    /// </summary>
    private static string TextOf(string objectName) =>
        Runtime.Current.Objects.FindByNameIncludingInactive(objectName)!.GetComponentInChildren<UiText>(includeInactive: true)!.Text;

    [Fact]
    public void TappingTheRussianFlag_TranslatesTheMenuAndTheButtonShowsItsFlag_AndTheChoiceIsKept()
    {
        var game = OpenMenu();
        Assert.Equal("START NIGHT", TextOf(MenuButtons.StartNormal));
        // The same image component is checked before and after the choice, so its sprite has to be
        // swapped in place.
        var flagImage = game.Runtime.Objects.FindByName(MenuButtons.Language)!.GetComponent<UiImage>()!;
        Assert.Same(FlagPictures.Of(Languages.EN), flagImage.Sprite);

        // The first click opens the panel; the second picks the flag, whose object is named after
        // its language.
        game.Click(MenuButtons.Language);
        game.Click("RU");

        Assert.Equal("НАЧАТЬ НОЧЬ", TextOf(MenuButtons.StartNormal));
        Assert.Equal("НОЧЬ 1 ИЗ 5", TextOf("ResumeNight"));
        Assert.Same(FlagPictures.Of(Languages.RU), flagImage.Sprite);
        Assert.False(game.Runtime.Objects.FindByNameIncludingInactive("LanguagesPanel")!.ActiveSelf);
        Assert.Equal((int)Languages.RU, game.Store.GetInt(SaveKeys.Language));
    }

    [Fact]
    public void FlagRow_OffersOnlyLanguagesWithTexts_EachNamedAfterItsLanguage()
    {
        OpenMenu();

        var flags = Scenes.FindAllOfType<Flag>(includeInactive: true);

        // Compares the order as well as the set of languages.
        Assert.Equal(Texts.Available, flags.Select(f => f.language));
        Assert.All(flags, f => Assert.Equal((f.Name, f.Transform.Parent!.Object.Name), (f.language.ToString(), f.language.ToString())));
    }

    [Fact]
    public void FlagValidation_WithoutAParent_NamesTheFlagAndLogsAnError()
    {
        var host = new HeadlessHost();
        Flag flag = null!;
        host.Build(() => flag = new SceneObject("Flag").Add<Flag>(f => f.language = Languages.VN));

        // Without a parent to rename, validation still names the flag itself, and logs the error
        // instead of throwing.
        flag.Validate();

        Assert.Equal("VN", flag.Name);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("VN"));
    }

    [Fact]
    public void StoredRussian_OpensTheMenuInRussian_TheLoadingCaptionToo_WithTheGamesNameLeftInEnglish()
    {
        OpenMenu((int)Languages.RU);

        Assert.Equal("ВЫХОД", TextOf(MenuButtons.Quit));
        Assert.Equal("ЗАГРУЗКА...42%", FakeLoading.Caption(0.42f));
        Assert.Equal(MenuScene.GameTitle, TextOf("Title"));
    }
}
