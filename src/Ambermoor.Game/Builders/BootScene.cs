namespace Ambermoor.Game.Builders;

/// <summary>
/// The first scene: the process-wide ad controller and boot loader, the plugin start-up and the
/// consent question; once the answer is on record the boot loader opens the loading screen.
/// </summary>
public static class BootScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.Boot, Build);

    private static void Build()
    {
        new SceneObject("Ad Controller").Add<AdmobBannerController>(a =>
        {
            a.Admob_BannerID = AdUnits.Banner;
            a.Admob_FullBannerID = AdUnits.FullScreen;
            a.Admob_RewardID = AdUnits.Rewarded;
        });
        // The plain plugin start-up. With the second network's consent step, an object with an
        // APManager goes here as well, and the TCManager then stands down for it.
        new SceneObject("TCManager").Add<TCManager>();
        new SceneObject("ConsentPrompt").Add<ConsentPrompt>(c => c.privacyUrl = MenuLinks.Default.PrivacyPolicy);
        var start = new SceneObject("Boot").Add<BootStart>(s => s.nextScene = SceneNames.Loading);
        new SceneObject("BootLoader").Add<BootLoader>(b => b.OnLoaded!.AddListener(start.OnBooted));
    }
}
