using System.Numerics;

namespace Ambermoor.Game.Builders;

/// <summary>
/// The title screen: the game's name, a normal start that resumes the saved night, a Hardcore
/// start, the level select, the sound switch, links and quit.
/// </summary>
public static class MenuScene
{
    public const string GameTitle = "AMBERMOOR";

    public static SceneDefinition Definition { get; } = new(SceneNames.Menu, () => Build(MenuLinks.Default));

    public static void Build(MenuLinks links)
    {
        var camera = new SceneObject(ObjectNames.MainCamera);
        HouseTextStyles.Table(HouseTextStyles.Menu());
        var menu = new SceneObject("MenuManager").Add<MenuManager>();
        menu.Object.Add<GameCenterInit>();
        menu.CameraMain = camera.Add<Camera>(c => { c.Background = MenuStyle.Night; c.FieldOfView = 50f; });
        camera.Add<ViewLook>(l => l.Style = ViewStyle.Backdrop);
        camera.Transform.Position = TitleStage.Eye;
        camera.Transform.LookAt(TitleStage.LookAt);
        camera.Add<SlowSway>();
        TitleStage.Build();
        menu.CameraAudioListener = camera.Add<AudioListener>();
        // The low drone under the title screen; the sound button silences it with the listener.
        camera.Add<AudioSource>(a => { a.Clip = GameSounds.MenuDrone; a.Loop = true; a.Volume = 0.6f; a.PlayOnEnable = true; });
        var start = new SceneObject("StartMenu").Add<StartMenu>();
        var progress = new SceneObject("MenuProgress").Add<MenuProgressView>();

        var screen = MenuWidgets.Screen("MenuScreen", backdrop: false);
        screen.Add<MainMenuView>(v => v.showTopPanel = true);
        MenuWidgets.Picture("Veil", screen, UiRect.Fill(), MenuIcons.StageVeil).PreserveAspect = false;
        var top = TopBar.Build(screen, menu, progress, links);
        var main = MenuWidgets.Box(ObjectNames.PanelMain, screen, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomRight, new(0, TopBar.Height), default));

        var buttons = MenuWidgets.Box("PopupMainMenu", main, UiRect.Fill());
        // The title, the column and the daily card fill a 1280 x 720 window below the top bar and above a banner.
        buttons.GetComponent<UiRect>()!.RoomNeeded = ColumnRoom;
        // The title goes with the main column, so a popup's shade shows only the stage around its frame.
        MenuWidgets.Label("Title", buttons, UiRect.At(UiAnchor.Top, new(0, 18), new(1100, 130)),
            GameTitle, TextStyleType.TitleBig, bold: true);
        MenuWidgets.Label("Subtitle", buttons, UiRect.At(UiAnchor.Top, new(0, 146), new(900, 36)),
            Texts.Key("menu.subtitle"), TextStyleType.Text);

        MenuWidgets.TextButton(MenuButtons.StartNormal, buttons, Row(0), Texts.Key("menu.start"), () => start.Start_btn(0)).Grows(RowGrowth, LabelGrowth)
            .GetComponent<UiButton>()!.IsDefault = true;
        MenuWidgets.TextButton(MenuButtons.StartHardcore, buttons, Row(1), Texts.Key("menu.hardcore_start"), () => start.Start_btn(1)).Grows(RowGrowth, LabelGrowth);
        MenuWidgets.TextButton(MenuButtons.LevelSelect, buttons, Row(2), Texts.Key("menu.levels"), menu.btnStart).Grows(RowGrowth, LabelGrowth);
        PopupRateApp? popup = null;
        MenuWidgets.TextButton(MenuButtons.RateGame, buttons, Row(3), Texts.Key("menu.rate"), () => popup?.Show(links.RateStore, links.RateEmail)).Grows(RowGrowth, LabelGrowth);
        MenuWidgets.TextButton(MenuButtons.Quit, buttons, Row(4), Texts.Key("menu.quit"), menu.btnQuit).Grows(RowGrowth, LabelGrowth);
        menu.PopupMainMenu = buttons;
        top.GetComponent<ShowHideUrls>()!.menu = new SceneObject?[] { buttons };
        DailyPanel.Build(buttons);

        LevelSelect.Build(main, menu, buttons);
        var settings = SettingsPanel.Build(main, buttons);
        TopBar.AddSettings(top, SettingsPanel.Opener(settings, buttons, menu.PopupLevels!));

        menu.TextLoading = Notice(main, "TextLoading", Texts.Key("menu.loading_night"));
        menu.TextLoadingLevel = Notice(main, "TextLoadingLevel", Texts.Key("menu.loading_level"));
        start.loadingpanel = menu.TextLoading;
        popup = RatePopup.Build(screen);
        var rating = popup.Object;
        new SceneObject("WidgetAd").Add<StageAdSlot>(s => { s.widget = true; s.showWhile = buttons; s.hideWhile = new SceneObject?[] { rating }; });
        LanguageRow.Build(screen, top, buttons);
    }

    private static readonly Vector2 ColumnRoom = new(1280, 556);

    // Where the column cannot grow, its buttons still do, into the gaps between them, and their words further.
    private static readonly Vector2 RowGrowth = new(1.15f);
    private const float LabelGrowth = 1.25f;

    /// <summary>The main column of buttons, evenly one below the other.</summary>
    private static UiRect Row(int index) => UiRect.At(UiAnchor.Top, new(0, 226 + index * 68), new(400, 56));

    private static SceneObject Notice(SceneObject parent, string name, Caption text)
    {
        var notice = MenuWidgets.Label(name, parent, UiRect.At(UiAnchor.Bottom, new(0, -8), new(700, 40)),
            text, TextStyleType.Text, bold: true).Object;
        notice.SetActive(false);
        return notice;
    }
}
