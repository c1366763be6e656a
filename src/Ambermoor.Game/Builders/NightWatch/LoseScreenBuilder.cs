using static Ambermoor.Game.Ui.MenuWidgets;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The lose screen: the title, what ended the night and by which door, the hour it reached, one
/// hint that answers that cause, and the way on. It waits for the jumpscare to be seen.
/// </summary>
internal static class LoseScreenBuilder
{
    private static readonly Colour Backdrop = new(0.02f, 0, 0, 0.9f);
    private static readonly Colour HintBox = new(0.1f, 0.07f, 0.04f, 0.9f);

    public static SceneObject Build(SceneObject hud, ControlCam cc, GameManager gm)
    {
        var screen = Box("Lose Screen", hud, UiRect.Fill(), Backdrop, active: false);
        var content = Box("Content", screen, UiRect.Fill());
        Label("Title", content, UiRect.At(UiAnchor.Centre, new(0, -215), new(900, 110)), Texts.Key("hud.lose_title"), TextStyleType.TitleBig, bold: true);
        var cause = Label("Loss Cause", content, UiRect.At(UiAnchor.Centre, new(0, -125), new(1200, 50)), "", TextStyleType.BigContent, bold: true);
        var reached = Label("Loss Reached", content, UiRect.At(UiAnchor.Centre, new(0, -76), new(1000, 36)), "", TextStyleType.Text);
        var box = Box("Hint Box", content, UiRect.At(UiAnchor.Centre, new(0, -2), new(1000, 76)), HintBox);
        Box("Edge", box, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomLeft, default, new(4, 0)), MenuStyle.Amber);
        var hint = Label("Loss Hint", box, UiRect.Fill(8), "", TextStyleType.Text);
        HudBuilder.ResultButtons(content, won: false, gm);
        LookBackBuilder.Build(content, cc);
        screen.Add<LoseReasons>(r =>
        {
            r.cc = cc;
            r.cause = cause;
            r.reached = reached;
            r.hint = hint;
        });
        screen.Add<LoseCurtain>(c =>
        {
            c.cc = cc;
            c.content = content;
            c.backdrop = screen.GetComponent<UiImage>();
            c.backdropColour = Backdrop;
        });
        screen.Add<ResultScreen>(r => r.won = false);
        return screen;
    }
}
