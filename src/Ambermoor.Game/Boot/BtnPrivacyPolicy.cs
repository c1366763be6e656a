namespace Ambermoor.Game.Boot;

/// <summary>The privacy-policy button: hidden from its first frame until <see cref="OnAdsLoaded"/> shows it.</summary>
public sealed class BtnPrivacyPolicy : Behaviour
{
    protected override void SetUp() => Object.SetActive(false);

    public void OnAdsLoaded(bool ok) => Object.SetActive(true);

    /// <summary>For the button's tap in scene data; the button itself does nothing with it.</summary>
    // Inert on purpose: the button's first handler already opens the page through the menu (MenuManager.OpenGameURL); this is only the tap's second slot.
    public void OpenPolicy() { }
}
