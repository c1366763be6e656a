/*
 * Opens the game's scenes in a chosen language and inspects the texts they build. One test checks
 * that each text has a style component and that the style table is complete; the other reads two
 * labels of the night in both languages.
 */
namespace Ambermoor.Game.Tests.Ui;

public sealed class SceneTextTests
{
    /// <summary>
    /// The language is stored before the scene loads, so the labels are made with it from the
    /// start.
    /// </summary>
    private static HeadlessHost Open(string scene, Languages language)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.Language, (int)language);
        var host = new HeadlessHost(new RuntimeOptions { Store = store });
        GameScenes.AddTo(host.Runtime.Scenes);
        host.Runtime.LoadSceneNow(scene);
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(SceneNames.Loading)]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Night)]
    public void EveryText_CarriesAStyleFromATableWithAnEntryForEveryKind(string scene)
    {
        Open(scene, Languages.EN);

        // Inactive objects count too, so texts in closed panels are covered.
        var texts = Scenes.FindAllOfType<UiText>(includeInactive: true);
        var table = Scenes.FindOfType<TextStylesBase>()!;

        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.NotNull(t.Object.GetComponent<TextStyle>()));
        // Styles are looked up by the kind's position in the table, so a table shorter than the
        // enum would leave some kinds without an entry.
        Assert.Equal(Enum.GetValues<TextStyleType>().Length, table.styles.Length);
    }

    [Theory]
    [InlineData(Languages.EN, "LIGHT: DOORWAYS\n[F]", "NIGHT 1")]
    [InlineData(Languages.RU, "СВЕТ: ПРОЁМЫ\n[F]", "НОЧЬ 1")]
    public void NightHud_SpeaksTheStoredLanguage(Languages language, string light, string night)
    {
        Open(SceneNames.Night, language);

        Assert.Equal(light, Scenes.Find(NightButtons.Light)!.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal(night, Scenes.Find("Night")!.GetComponent<UiText>()!.Text);
    }
}
