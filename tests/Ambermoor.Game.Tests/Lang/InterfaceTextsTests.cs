/*
 * Checks the interface texts from the sheets up to a label on screen. Some tests read an
 * InterfaceTexts table directly; the others build a headless host first, because the static Texts
 * calls work on the language state that comes with it. The store carries the chosen language from
 * one host to the next, and the host's log shows which fallbacks were reported.
 */
using System.Text.RegularExpressions;

namespace Ambermoor.Game.Tests.Lang;

public sealed class InterfaceTextsTests
{
    private static HeadlessHost Host(MemoryStore? store = null) => new(new RuntimeOptions { Store = store ?? new MemoryStore() });

    private static IEnumerable<string> Logged(HeadlessHost host) => host.Runtime.Log.Lines.Select(l => l.Text);

    [Fact]
    public void ShippedTexts_HaveEnglishAndRussianForEveryKeyWithTheSameHoles()
    {
        var texts = InterfaceTexts.Shipped;

        Assert.Empty(texts.Problems);
        Assert.Equal(new[] { Languages.EN, Languages.RU }, texts.Languages);
        foreach (string key in texts.Table.rowNames)
        {
            string en = texts.Table.GetCell(key, "EN"), ru = texts.Table.GetCell(key, "RU");
            Assert.False(string.IsNullOrEmpty(en), key);
            Assert.False(string.IsNullOrEmpty(ru), key);
            Assert.Equal(Holes(en), Holes(ru));
        }
    }

    /// <summary>
    /// Sorted, so a translation may reorder its holes: "{1} OF {0}" gives "{0},{1}". Repeats are
    /// kept, so a hole used twice in one language must be used twice in the other.
    /// </summary>
    private static string Holes(string text) => string.Join(",", Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order());

    [Fact]
    public void Choose_SwitchesTheTextsAndIsKeptUnderTheLanguageKey()
    {
        var store = new MemoryStore();
        Host(store);
        Assert.Equal("START NIGHT", Texts.Get("menu.start"));

        Texts.Choose(Languages.RU);

        Assert.Equal("НАЧАТЬ НОЧЬ", Texts.Get("menu.start"));
        Assert.Equal("НОЧЬ 3 ИЗ 5", Texts.Format("menu.resume", 3, 5));
        Assert.Equal((int)Languages.RU, store.GetInt(SaveKeys.Language));

        // A second host on the same store stands for a restart: the language must come from the
        // stored number.
        Host(store);
        Assert.Equal(Languages.RU, Texts.Current);
    }

    /// <summary>
    /// 99 and -1 are no language of the game; VN is one, but has no texts.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData((int)Languages.VN)]
    public void BadOrTextlessStoredLanguage_FallsBackToEnglish(int stored)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.Language, stored);
        var host = Host(store);

        Assert.Equal(Languages.EN, Texts.Current);
        Assert.Equal("START NIGHT", Texts.Get("menu.start"));
        Assert.Single(Logged(host), l => l.Contains("using English"));
    }

    [Fact]
    public void ChoosingALanguageWithoutTexts_ChangesNothing()
    {
        var store = new MemoryStore();
        Host(store);

        Texts.Choose(Languages.VN);

        Assert.Equal(Languages.EN, Texts.Current);
        // A refused choice must not reach the store either, or the next start would have to fall
        // back.
        Assert.False(store.HasKey(SaveKeys.Language));
    }

    [Fact]
    public void MissingTranslation_ShowsEnglishAndIsLoggedOnce()
    {
        var host = Host();
        // The RU cell of "hello" is empty, while "bye" has both languages.
        var texts = InterfaceTexts.FromSheets(new[] { ("test.tsv", "key\tEN\tRU\nhello\tHELLO\t\nbye\tBYE\tПОКА\n") });
        // Registered after the host is built and before Choose, so that the choice and the reads
        // below use this small table.
        host.Runtime.Services.Register(new LanguageState(texts));
        Texts.Choose(Languages.RU);

        Assert.Equal("HELLO", Texts.Get("hello"));
        Assert.Equal("HELLO", Texts.Get("hello"));
        Assert.Equal("ПОКА", Texts.Get("bye"));
        Assert.Single(Logged(host), l => l.Contains("'hello'"));
    }

    [Fact]
    public void SheetsDefiningTheSameKey_KeepTheFirstAndSaySo()
    {
        // b.tsv is passed ahead of a.tsv, yet a.tsv's text is expected: the order of the array
        // does not decide which sheet wins.
        var texts = InterfaceTexts.FromSheets(new[] { ("b.tsv", "key\tEN\nhi\tSECOND\n"), ("a.tsv", "key\tEN\nhi\tFIRST\n") });

        Assert.Equal("FIRST", texts.Table.GetCell("hi", "EN"));
        Assert.Contains(texts.Problems, p => p.Contains("'hi'"));
    }

    [Theory]
    [InlineData("menu.quit", new object[0], "QUIT", "ВЫХОД")]
    [InlineData("menu.resume", new object[] { 2, 5 }, "NIGHT 2 OF 5", "НОЧЬ 2 ИЗ 5")]
    public void TranslatedLabel_FollowsAChangeOfLanguageOnTheNextFrame(string key, object[] args, string english, string russian)
    {
        var host = Host();
        UiText? label = null;
        host.Runtime.Build(() =>
        {
            var obj = new SceneObject("Label");
            label = obj.Add<UiText>();
            obj.Add<Translated>(t => { t.key = key; t.args = args; });
        });
        Assert.Equal(english, label!.Text);

        Texts.Choose(Languages.RU);
        // The label is not rewritten inside Choose; the Translated component needs a frame to
        // catch up.
        host.Step(1);

        Assert.Equal(russian, label.Text);
    }
}
