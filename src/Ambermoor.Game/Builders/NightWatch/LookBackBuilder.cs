using static Ambermoor.Game.Ui.MenuWidgets;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// SEE WHAT HAPPENED: its button under the lose screen's way on, and the look back's own canvas over
/// everything of the night but notices: the REPLAY mark with the night's clock of the frame shown at
/// the top, SKIP at the bottom right (Esc, Backspace or the pad's B as well).
/// </summary>
internal static class LookBackBuilder
{
    private static readonly Colour MarkColour = Colour.Rgb(230, 40, 36);
    private static readonly Colour MarkPlate = new(0.05f, 0.02f, 0.02f, 0.7f);

    public static void Build(SceneObject loseContent, ControlCam cc)
    {
        var canvas = new SceneObject("Look Back");
        canvas.Add<UiCanvas>(c =>
        {
            c.Layer = OverlayLayer.Pause;
            // Over the lose screen it comes back to.
            c.SortOrder = 1;
        });
        var look = canvas.Add<LookBack>(l => l.cc = cc);
        var offer = TextButton(NightButtons.SeeWhatHappened, loseContent, UiRect.At(UiAnchor.Centre, new(0, 196), new(640, 60)),
            Texts.Key("seeback.offer"), look.Watch).Object;
        offer.SetActive(false);

        var screen = Box("Look Back Screen", canvas, UiRect.Fill(), active: false);
        var plate = Box("Replay Mark", screen, UiRect.At(UiAnchor.Top, new(0, 16), new(260, 78), UiAnchor.Top), MarkPlate);
        plate.GetComponent<UiImage>()!.RaycastTarget = false;
        Box("Edge", plate, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, default, new(0, 4)), MarkColour);
        var mark = Label("Replay Word", plate, UiRect.At(UiAnchor.Top, new(0, 6), new(250, 40), UiAnchor.Top), Texts.Key("seeback.mark"), TextStyleType.TitleContent, bold: true);
        mark.Colour = MarkColour;
        var clock = Label("Replay Clock", plate, UiRect.At(UiAnchor.Bottom, new(0, -4), new(250, 28), UiAnchor.Bottom), "", TextStyleType.Text);
        var skip = TextButton(NightButtons.SkipReplay, screen, UiRect.At(UiAnchor.BottomRight, new(-24, -24), new(260, 64), UiAnchor.BottomRight),
            Texts.Key("seeback.skip"), look.Stop, TextStyleType.Button);
        skip.IsCancel = true;
        skip.IsDefault = true;

        look.offer = offer;
        look.screen = screen;
        look.skip = skip;
        look.clock = clock;
    }
}
