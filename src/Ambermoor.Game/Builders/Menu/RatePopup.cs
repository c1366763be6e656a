/*
 * Builds the star popup as a full-screen shade with a frame on it, and returns the PopupRateApp
 * component that is given the stars. Each star is a pair at one spot, an empty button and an
 * earned picture that starts hidden, and both arrays keep the same order. MenuScene uses the
 * returned component to show the popup.
 */
using System.Numerics;

namespace Ambermoor.Game.Builders.Menu;

/// <summary>The star popup over the whole menu: a question, five stars to tap and a way out.</summary>
internal static class RatePopup
{
    public const int Stars = 5;
    private static readonly Vector2 StarSize = new(72, 72);

    public static PopupRateApp Build(SceneObject screen)
    {
        var root = MenuWidgets.Box("PopupRateApp", screen, UiRect.Fill(), MenuStyle.Shade);
        var frame = MenuWidgets.Box("Frame", root, UiRect.At(UiAnchor.Centre, Vector2.Zero, new(640, 340)), MenuStyle.Panel);
        frame.Add<UiOutline>(o => { o.Colour = MenuStyle.Amber.WithAlpha(0.5f); o.Distance = new(2f, 2f); });
        MenuWidgets.Label("Heading", frame, UiRect.At(UiAnchor.Top, new(0, 22), new(600, 50)), Texts.Key("rate.title"), TextStyleType.TitleContent, bold: true);
        MenuWidgets.Label("Prompt", frame, UiRect.At(UiAnchor.Top, new(0, 78), new(580, 32)), Texts.Key("rate.prompt"), TextStyleType.Text);

        var on = new SceneObject?[Stars];
        var off = new SceneObject?[Stars];
        for (int i = 0; i < Stars; i++)
        {
            // Spreads the stars evenly about the middle, 72 wide and 16 apart: i = 0 gives (0 - 2)
            // x 88 = -176, i = 2 gives 0, i = 4 gives 176.
            var at = new Vector2((i - (Stars - 1) / 2f) * (StarSize.X + 16), 128);
            off[i] = MenuWidgets.IconButton("StarOff" + (i + 1), frame, UiRect.At(UiAnchor.Top, at, StarSize), MenuIcons.StarEmpty).Object;
            on[i] = MenuWidgets.Picture("StarOn" + (i + 1), frame, UiRect.At(UiAnchor.Top, at, StarSize), MenuIcons.StarEarned, active: false).Object;
        }

        var popup = root.Add<PopupRateApp>(p => { p.starsOn = on; p.starsOff = off; });
        // Comes after the component is added, since its Hide is the button's action.
        MenuWidgets.TextButton(MenuButtons.NotNow, frame, UiRect.At(UiAnchor.Bottom, new(0, -24), new(240, 56)), Texts.Key("rate.not_now"), popup.Hide).IsCancel = true;
        return popup;
    }
}
