using System.Numerics;

namespace Ambermoor.Game.Builders.Menu;

/// <summary>
/// The strip across the top of the menu, in three parts of even weight: settings, the store and
/// the privacy policy from the left edge; the sound switch, the language flag and the two links
/// from the right edge; and in the middle the night a start resumes, with the Hardcore badge.
/// The links are the innermost of their side, so while they hide the bar keeps its shape.
/// </summary>
internal static class TopBar
{
    public const float Height = 72f;
    private const float Margin = 24f;
    private const float Gap = 12f;
    private const float ButtonHeight = 46f;
    private const float RowWidth = 1280f;
    /// <summary>The row fills the bar's width, so its buttons grow only taller with the interface size, and their words with them.</summary>
    private static readonly Vector2 TallerOnly = new(1f, 1.25f);

    /// <summary>Widths of the left side's buttons, from the edge inward: wide enough for the longest language.</summary>
    private static readonly float[] LeftWidths = { 156, 140, 172 };
    private static readonly float[] RightWidths = { 52, 80, 150, 150 };

    private enum Left { Settings, Store, Privacy }
    private enum Right { Sound, Language, Contact, Website }

    public static SceneObject Build(SceneObject screen, MenuManager menu, MenuProgressView progress, MenuLinks links)
    {
        var top = MenuWidgets.Box(ObjectNames.PanelTop, screen, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, default, new(0, Height)), MenuStyle.Panel.WithAlpha(0.92f));
        // Both sides and the night between them fill a 1280-wide bar: a large interface size keeps them in one row.
        top.GetComponent<UiRect>()!.RoomNeeded = new(RowWidth, 0f);
        MenuWidgets.Box("Rule", top, UiRect.Stretch(UiAnchor.BottomLeft, UiAnchor.BottomRight, new(0, -2), default), MenuStyle.Amber.WithAlpha(0.5f));

        progress.ResumeText = MenuWidgets.Label("ResumeNight", top, UiRect.At(UiAnchor.Centre, Vector2.Zero, new(240, 30)), "", TextStyleType.Text, bold: true);
        // A tab hanging from the bar's middle, under the night it names.
        var badge = MenuWidgets.Box("HardcoreBadge", top, UiRect.At(UiAnchor.Bottom, new(0, 26), new(150, 26)), MenuStyle.Blood);
        MenuWidgets.Label("Label", badge, UiRect.Fill(), Texts.Key("menu.hardcore"), TextStyleType.Text, bold: true).FontSize = 17;
        progress.HardcoreBadge = badge;

        var sound = MenuWidgets.IconButton(MenuButtons.Sound, top, Slot(Right.Sound), MenuIcons.SoundOn, menu.btnSoundOnOff);
        menu.ImageSoundButton = sound.Object.GetComponent<UiImage>();
        menu.SoundEnabled = MenuIcons.SoundOn;
        menu.SoundDisabled = MenuIcons.SoundOff;

        BtnRateApp? rate = null;
        rate = MenuWidgets.TextButton(MenuButtons.Store, top, Slot(Left.Store), Texts.Key("menu.store"),
            () => rate?.OpenRateAppPopup(), TextStyleType.Button).Object.Add<BtnRateApp>(b => b.storeHost = links.StoreHost);

        var contact = MenuWidgets.TextButton(MenuButtons.Contact, top, Slot(Right.Contact), Texts.Key("menu.contact"),
            () => menu.OpenGameURL(links.Contact), TextStyleType.Button);
        var website = MenuWidgets.TextButton(MenuButtons.Website, top, Slot(Right.Website), Texts.Key("menu.website"),
            () => menu.OpenGameURL(links.Website), TextStyleType.Button);
        PrivacyButton(top, menu, links);
        top.Add<ShowHideUrls>(u => { u.btn1 = website.Object; u.btn2 = contact.Object; });
        top.Add<TGMenu>();
        return top;
    }

    // Shown once the boot has finished; a tap opens the same page as the consent dialog's Privacy Policy.
    private static void PrivacyButton(SceneObject top, MenuManager menu, MenuLinks links)
    {
        var button = MenuWidgets.TextButton(MenuButtons.Privacy, top, Slot(Left.Privacy), Texts.Key("menu.privacy"),
            () => menu.OpenGameURL(links.PrivacyPolicy), TextStyleType.Button);
        var policy = button.Object.Add<BtnPrivacyPolicy>();
        button.AddListener(policy.OpenPolicy);
        new SceneObject("PrivacyAfterBoot").Add<AfterBoot>(a => a.onBooted.AddListener(() => policy.OnAdsLoaded(true)));
    }

    /// <summary>The settings button, at the left edge.</summary>
    public static void AddSettings(SceneObject top, Action open) =>
        MenuWidgets.TextButton(MenuButtons.Settings, top, Slot(Left.Settings), Texts.Key("screens.settings"), open, TextStyleType.Button);

    /// <summary>Where the language flag sits among the right side's buttons.</summary>
    public static UiRect LanguageSlot => Slot(Right.Language);

    private static UiRect Slot(Left place) => Growing(UiRect.At(UiAnchor.Left, new(Inward(LeftWidths, (int)place), 0), new(LeftWidths[(int)place], ButtonHeight)));

    private static UiRect Slot(Right place)
    {
        float width = RightWidths[(int)place];
        // The sound switch is a square icon; the rest are as tall as the text buttons.
        var size = place == Right.Sound ? new Vector2(width, width) : new Vector2(width, ButtonHeight);
        return Growing(UiRect.At(UiAnchor.Right, new(-Inward(RightWidths, (int)place), 0), size));
    }

    private static UiRect Growing(UiRect slot)
    {
        slot.Grow = TallerOnly;
        slot.GrowAround = UiAnchor.Centre;
        return slot;
    }

    /// <summary>Distance from the bar's edge to the near side of the button at <paramref name="index"/>.</summary>
    private static float Inward(float[] widths, int index) => Margin + widths.Take(index).Sum() + Gap * index;
}
