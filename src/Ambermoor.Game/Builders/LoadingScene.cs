/*
 * Builds the loading screen in code as the scene's build step. Build first lays out the camera and
 * the widgets under one screen object, then hands those widgets to the behaviours that work on
 * them: FakeLoading gets the bar and its caption, LoadingAnim the hint texts, and the Skip button
 * calls a SceneSwaper. A widget therefore has to be created before the behaviour that holds it.
 */
using System.Numerics;

namespace Ambermoor.Game.Builders;

/// <summary>The loading screen: the game's name, a fake progress bar with its caption, a cycling hint; then the menu.</summary>
public static class LoadingScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.Loading, Build);

    /// <summary>Keys of what the watchman is said to be doing while the bar fills.</summary>
    public static readonly string[] Hints =
    {
        "loading.hint.locks", "loading.hint.batteries", "loading.hint.clock", "loading.hint.lenses", "loading.hint.puppets",
    };

    public static void Build()
    {
        new SceneObject(ObjectNames.MainCamera).Add<Camera>(c => c.Background = MenuStyle.Night);
        HouseTextStyles.Table(HouseTextStyles.Menu());
        var screen = MenuWidgets.Screen("LoadingScreen");

        MenuWidgets.Label("Title", screen, UiRect.At(UiAnchor.Centre, new(0, -140), new(1100, 140)),
            MenuScene.GameTitle, TextStyleType.TitleBig, bold: true);
        MenuWidgets.Label("Subtitle", screen, UiRect.At(UiAnchor.Centre, new(0, -58), new(900, 40)),
            Texts.Key("menu.subtitle"), TextStyleType.Text);

        var frame = MenuWidgets.Box("ProgressFrame", screen, UiRect.At(UiAnchor.Centre, new(0, 40), new(640, 28)), MenuStyle.Ash);
        MenuWidgets.Box("ProgressBack", frame, UiRect.Fill(3), MenuStyle.Night);
        // The bar and the dark back share the same inset of 3 inside the frame, so the ash frame
        // stays visible as a border and, at a fill amount of 0.5, half of the back still shows.
        var bar = MenuWidgets.Box("ProgressBar", frame, UiRect.Fill(3)).Add<UiImage>(i =>
        {
            i.Colour = MenuStyle.Amber;
            i.FillMethod = UiFillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        // The caption starts from the same 0 as the bar's fill amount, so text and bar agree
        // before FakeLoading has run.
        var progress = MenuWidgets.Label("Progress", screen, UiRect.At(UiAnchor.Centre, new(0, 90), new(640, 40)),
            FakeLoading.Caption(0f), TextStyleType.Text, bold: true);
        var hint = MenuWidgets.Label("Hint", screen, UiRect.At(UiAnchor.Centre, new(0, 150), new(900, 36)),
            Texts.Get(Hints[0]), TextStyleType.Text);
        // The keys are resolved to texts here, in the order of Hints, and the label already shows
        // the first of them, so Hints must not be empty.
        hint.Object.Add<LoadingAnim>(a => { a.delta = 1.2f; a.texts = Hints.Select(Texts.Get).ToArray(); });

        // The first start warns of flashing lights before the title screen, and says where the switches are.
        var warning = MenuWidgets.Label("FlashWarning", screen, UiRect.At(UiAnchor.Top, new(0, 40), new(1160, 40)),
            Texts.Key("input.flash_warning"), TextStyleType.Text, bold: true).Object;
        warning.Add<FirstStartOnly>(f => f.key = SaveKeys.FlashWarningShown);

        new SceneObject("FakeLoading").Add<FakeLoading>(f => { f.ProgressBar = bar; f.Progress = progress; });

        var skip = new SceneObject("Skip").Add<SceneSwaper>();
        MenuWidgets.TextButton(MenuButtons.Skip, screen, UiRect.At(UiAnchor.BottomRight, new(-32, -32), new(150, 52)),
            Texts.Key("loading.skip"), skip.NextScene, TextStyleType.Button);
        new SceneObject("BannerAd").Add<StageAdSlot>(s => s.gravity = ApBanner.Gravity.BottomCenter);
    }
}
