/*
 * Builds one strip under the given screen and wires it up on the way: the badge goes to the
 * progress view, the sound button's image and both its icons to the menu manager. Each link is
 * read from the links record on click and handed to the manager's OpenGameURL.
 */
namespace Ambermoor.Game.Builders.Menu;

/// <summary>The strip across the top of the menu: the Hardcore badge on the left; links and the sound switch on the right.</summary>
internal static class TopBar
{
    public const float Height = 84f;

    public static SceneObject Build(SceneObject screen, MenuManager menu, MenuProgressView progress, MenuLinks links)
    {
        var top = MenuWidgets.Box(ObjectNames.PanelTop, screen, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, default, new(0, Height)), MenuStyle.Panel);

        var badge = MenuWidgets.Box("HardcoreBadge", top, UiRect.At(UiAnchor.Left, new(32, 0), new(210, 44)), MenuStyle.Blood);
        MenuWidgets.Label("Label", badge, UiRect.Fill(), Texts.Key("menu.hardcore"), MenuStyle.CaptionSize, MenuStyle.Bone, bold: true);
        // MenuProgressView shows or hides this badge from the saved Mode key in its OnCreated.
        progress.HardcoreBadge = badge;

        var sound = MenuWidgets.IconButton("SoundButton", top, UiRect.At(UiAnchor.Right, new(-24, 0), new(64, 64)), MenuIcons.SoundOn, menu.btnSoundOnOff);
        menu.ImageSoundButton = sound.Object.GetComponent<UiImage>();
        menu.SoundEnabled = MenuIcons.SoundOn;
        menu.SoundDisabled = MenuIcons.SoundOff;

        // Offsets run leftward by width plus gap: 24 + 64 + 24 = 112 here, then 112 + 170 + 16 =
        // 298.
        MenuWidgets.TextButton("ContactLink", top, UiRect.At(UiAnchor.Right, new(-112, 0), new(170, 52)), Texts.Key("menu.contact"),
            () => menu.OpenGameURL(links.Contact), MenuStyle.CaptionSize);
        MenuWidgets.TextButton("WebsiteLink", top, UiRect.At(UiAnchor.Right, new(-298, 0), new(170, 52)), Texts.Key("menu.website"),
            () => menu.OpenGameURL(links.Website), MenuStyle.CaptionSize);
        return top;
    }
}
