namespace Ambermoor.Game.Builders.Menu;

/// <summary>The strip across the top of the menu: the Hardcore badge on the left; links, the privacy policy and the sound switch on the right.</summary>
internal static class TopBar
{
    public const float Height = 84f;

    public static SceneObject Build(SceneObject screen, MenuManager menu, MenuProgressView progress, MenuLinks links)
    {
        var top = MenuWidgets.Box(ObjectNames.PanelTop, screen, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, default, new(0, Height)), MenuStyle.Panel);

        var badge = MenuWidgets.Box("HardcoreBadge", top, UiRect.At(UiAnchor.Left, new(32, 0), new(210, 44)), MenuStyle.Blood);
        MenuWidgets.Label("Label", badge, UiRect.Fill(), Texts.Key("menu.hardcore"), TextStyleType.Text, bold: true);
        progress.HardcoreBadge = badge;

        var sound = MenuWidgets.IconButton(MenuButtons.Sound, top, UiRect.At(UiAnchor.Right, new(-24, 0), new(64, 64)), MenuIcons.SoundOn, menu.btnSoundOnOff);
        menu.ImageSoundButton = sound.Object.GetComponent<UiImage>();
        menu.SoundEnabled = MenuIcons.SoundOn;
        menu.SoundDisabled = MenuIcons.SoundOff;

        BtnRateApp? rate = null;
        rate = MenuWidgets.TextButton(MenuButtons.Store, top, UiRect.At(UiAnchor.Left, new(258, 0), new(140, 52)), Texts.Key("menu.store"),
            () => rate?.OpenRateAppPopup(), TextStyleType.Button).Object.Add<BtnRateApp>(b => b.storeHost = links.StoreHost);

        var contact = MenuWidgets.TextButton(MenuButtons.Contact, top, UiRect.At(UiAnchor.Right, new(-104, 0), new(156, 52)), Texts.Key("menu.contact"),
            () => menu.OpenGameURL(links.Contact), TextStyleType.Button);
        var website = MenuWidgets.TextButton(MenuButtons.Website, top, UiRect.At(UiAnchor.Right, new(-272, 0), new(156, 52)), Texts.Key("menu.website"),
            () => menu.OpenGameURL(links.Website), TextStyleType.Button);
        PrivacyButton(top, menu, links);
        top.Add<ShowHideUrls>(u => { u.btn1 = website.Object; u.btn2 = contact.Object; });
        top.Add<TGMenu>();
        return top;
    }

    // Shown once the boot has finished; a tap opens the same page as the consent dialog's Privacy Policy.
    private static void PrivacyButton(SceneObject top, MenuManager menu, MenuLinks links)
    {
        var button = MenuWidgets.TextButton(MenuButtons.Privacy, top, UiRect.At(UiAnchor.Right, new(-608, 0), new(172, 52)), Texts.Key("menu.privacy"),
            () => menu.OpenGameURL(links.PrivacyPolicy), TextStyleType.Button);
        var policy = button.Object.Add<BtnPrivacyPolicy>();
        button.AddListener(policy.OpenPolicy);
        new SceneObject("PrivacyAfterBoot").Add<AfterBoot>(a => a.onBooted.AddListener(() => policy.OnAdsLoaded(true)));
    }

    /// <summary>The settings button, left of the links.</summary>
    public static void AddSettings(SceneObject top, Action open) =>
        MenuWidgets.TextButton(MenuButtons.Settings, top, UiRect.At(UiAnchor.Right, new(-440, 0), new(156, 52)), Texts.Key("screens.settings"), open, TextStyleType.Button);
}
