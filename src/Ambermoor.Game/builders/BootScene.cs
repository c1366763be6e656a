namespace Ambermoor.Game.Builders;

/// <summary>The first scene: it makes the process-wide ad controller, then moves on to the loading screen.</summary>
public static class BootScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.Boot, Build);

    private static void Build()
    {
        new SceneObject("Ad Controller").Add<AdmobBannerController>(a =>
        {
            a.Admob_BannerID = "house-banner";
            a.Admob_FullBannerID = "house-interstitial";
            a.Admob_RewardID = "house-rewarded";
        });
        new SceneObject("Boot").Add<BootStart>();
    }
}
