using System.Numerics;

namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// A popup of the title screen: a shade over the stage, so it stays dimly in sight around the
/// frame, and a framed panel with an amber edge along its top, its heading in the display face
/// and a way back at its top left (far from where the main column's QUIT sits, so a double
/// click cannot go on to quit).
/// </summary>
internal static class PopupFrame
{
    private static readonly Colour Shade = MenuStyle.Night.WithAlpha(0.72f);
    private const float BackRoom = 180f;

    public static (SceneObject Popup, SceneObject Frame) Build(SceneObject parent, string popupName, string frameName, Vector2 size,
        string heading, string backName, SceneObject mainPopup)
    {
        var popup = MenuWidgets.Box(popupName, parent, UiRect.Fill(), Shade, active: false);
        popup.Add<TitlePopup>();
        var frame = MenuWidgets.Box(frameName, popup, UiRect.At(UiAnchor.Centre, new(0, -14), size), MenuStyle.Panel);
        // A large interface size shows the popup as large as the window has room for.
        frame.GetComponent<UiRect>()!.FitInParent = true;
        frame.Add<UiOutline>(o => { o.Colour = MenuStyle.Amber.WithAlpha(0.4f); o.Distance = new(2f, 2f); });
        MenuWidgets.Box("Edge", frame, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, default, new(0, 4)), MenuStyle.Amber);
        // Between the way back and its mirror on the right, so the heading never runs under the button.
        var title = MenuWidgets.Label("Heading", frame, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, new(BackRoom, 16), new(-BackRoom, 76)),
            Texts.Key(heading), TextStyleType.TitleContent, bold: true);
        title.Face = UiFace.Display;
        MenuWidgets.TextButton(backName, frame, UiRect.At(UiAnchor.TopLeft, new(20, 22), new(150, 50)), Texts.Key("menu.back"), () =>
        {
            popup.SetActive(false);
            mainPopup.SetActive(true);
        }, TextStyleType.Button).IsCancel = true;
        return (popup, frame);
    }
}
