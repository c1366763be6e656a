using System.Numerics;

namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// The language button in the top bar (it shows the current flag) and the row of flags it opens,
/// one per language the game has texts for, each under its own name. Opened over a popup, the row
/// closes it and brings the menu's <c>column</c> back.
/// </summary>
internal static class LanguageRow
{
    private static readonly Vector2 FlagSize = new(96, 64);
    private const float Cell = 150f;

    public static void Build(SceneObject screen, SceneObject topBar, SceneObject column)
    {
        var languages = Texts.Available;
        var panel = MenuWidgets.Box("LanguagesPanel", screen,
            UiRect.At(UiAnchor.TopRight, new(-24, TopBar.Height + 8), new(Math.Max(320, languages.Count * Cell + 40), 190)), MenuStyle.Panel, active: false);
        panel.Add<UiOutline>(o => { o.Colour = MenuStyle.Amber.WithAlpha(0.4f); o.Distance = new(2f, 2f); });
        panel.Add<TitlePopup>(p => p.column = column);
        MenuWidgets.Label("Heading", panel, UiRect.At(UiAnchor.Top, new(0, 10), new(300, 44)), Texts.Key("lang.title"), TextStyleType.TitleContent, bold: true);

        var button = MenuWidgets.IconButton(MenuButtons.Language, topBar, TopBar.LanguageSlot,
            FlagPictures.Of(Texts.Current), () => panel.SetActive(!panel.ActiveSelf));
        var btnLang = button.Object.Add<BtnLang>();
        new SceneObject("LanguageAfterBoot").Add<AfterBoot>(a => a.onBooted.AddListener(() => btnLang.OnLoad(true)));

        for (int i = 0; i < languages.Count; i++)
        {
            var language = languages[i];
            var x = (i - (languages.Count - 1) / 2f) * Cell;
            var slot = MenuWidgets.Box("Slot", panel, UiRect.At(UiAnchor.Top, new(x, 62), new(Cell - 10, 120)));
            var flagButton = MenuWidgets.IconButton("FlagButton", slot, UiRect.At(UiAnchor.Top, Vector2.Zero, FlagSize), FlagPictures.Of(language));
            var flag = flagButton.Object.Add<Flag>(f => { f.language = language; f.outline = flagButton.Object.GetComponent<UiOutline>(); });
            flagButton.AddListener(() =>
            {
                flag.SelectLanguage();
                panel.SetActive(false);
            });
            flag.Validate();
            MenuWidgets.Label("Name", slot, UiRect.At(UiAnchor.Bottom, new(0, -4), new(Cell - 10, 36)), Texts.NameOf(language), TextStyleType.Button, bold: true);
        }

        new SceneObject("MenuSelect").Add<MenuSelect>(m => { m.languagesPanel = panel; m.selectLanguageButton = button.Object; });
    }
}
