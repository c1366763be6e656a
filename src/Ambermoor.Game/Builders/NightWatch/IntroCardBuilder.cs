using static Ambermoor.Game.Ui.MenuWidgets;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>The card that opens each night: "Night N" across the upper screen while the bell tolls, then it fades.</summary>
internal static class IntroCardBuilder
{
    private static readonly Colour Band = new(0.02f, 0.01f, 0.01f, 0.7f);

    /// <summary>Lays the card on the cards' layer, in the cards' place, and hands it to its timer.</summary>
    public static IntroCard Build(SceneObject cards, ControlCam cc)
    {
        var card = Box("Night Intro", cards, HudBuilder.CardPlace(170), Band, active: false);
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        var rule = Box("Rule", card, UiRect.At(UiAnchor.Bottom, new(0, -26), new(420, 3)), MenuStyle.Amber);
        rule.GetComponent<UiImage>()!.RaycastTarget = false;
        var title = Label("Title", card, UiRect.At(UiAnchor.Centre, new(0, -8), new(580, 120)), Texts.Format("hud.night_intro", 1), TextStyleType.TitleBig, bold: true);
        var intro = card.Add<Night>(n =>
        {
            n.nightText = title;
            n.controlCam = cc;
        });
        return cards.Add<IntroCard>(c =>
        {
            c.cc = cc;
            c.card = intro.Object;
            c.title = title;
        });
    }
}
