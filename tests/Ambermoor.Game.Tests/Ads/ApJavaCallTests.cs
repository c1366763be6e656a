/*
 * Records the Java calls made by the banner, widget and interstitial wrappers and compares them
 * with what each kind should pass on. A call missing from the record was stopped in the wrapper.
 */
namespace Ambermoor.Game.Tests.Ads;

/// <summary>What the second network's wrappers hand to the Java side.</summary>
public sealed class ApJavaCallTests
{
    private readonly RecordingJavaBridge bridge = new();

    public ApJavaCallTests()
    {
        // The host is not kept: the wrappers take no runtime and find the bridge through the one
        // just built.
        new HeadlessHost().Runtime.Services.Register<IJavaBridge>(bridge);
    }

    private string[] Calls => bridge.Calls.Select(c => c.ToString()).ToArray();

    [Fact]
    public void BannerShow_PassesTheGravityAsAnInt_Once_AndNotAgainAfterDestroy()
    {
        var banner = new ApBanner();
        // The listener's name is a fixed prefix plus the id, so ApEventsListener77 gives 77.
        string id = banner.eventsListener.Name["ApEventsListener".Length..];
        banner.Show(ApBanner.Gravity.BottomCenter);
        banner.Show(ApBanner.Gravity.BottomCenter);
        banner.Destroy();
        banner.Show(ApBanner.Gravity.TopLeft);

        Assert.Equal(new[]
        {
            $"main: Construct com.ap.stage.ApBannerStage({id})",
            "main: Call com.ap.stage.ApBannerStage.show(4)",
            "main: Call com.ap.stage.ApBannerStage.destroy()",
        }, Calls);
        // The printed calls would look the same for a numeric id or a long gravity, so the
        // argument types are checked separately.
        Assert.IsType<int>(bridge.Calls[1].Args[0]);
        Assert.IsType<string>(bridge.Calls[0].Args[0]);
    }

    /// <summary>
    /// Destroy lets a widget be shown again but not a banner, and an interstitial's Destroy never
    /// reaches Java.
    /// </summary>
    [Theory]
    [InlineData("widget", 2, 1)]
    [InlineData("banner", 1, 1)]
    [InlineData("interstitial", 2, 0)]
    public void ShowDestroyShow_ReachesJavaShow_AsEachKindAllows(string kind, int shows, int destroys)
    {
        (Action Show, Action Destroy) ad = kind switch
        {
            "widget" => new ApWidget() is var w ? (w.Show, w.Destroy) : default,
            "banner" => new ApBanner() is var b ? (() => b.Show(ApBanner.Gravity.TopCenter), b.Destroy) : default,
            _ => new ApInterstitial() is var i ? (i.Show, i.Destroy) : default,
        };

        ad.Show();
        ad.Destroy();
        ad.Show();

        Assert.Equal(shows, bridge.Calls.Count(c => c.Member == "show"));
        Assert.Equal(destroys, bridge.Calls.Count(c => c.Member == "destroy"));
    }

    [Fact]
    public void LoadAndIsLoaded_AreThePlainJavaCalls()
    {
        var widget = new ApWidget();
        bridge.BoolAnswer = true;

        widget.Load();

        Assert.True(widget.IsLoaded);
        // The first recorded call is the constructor, so it is skipped.
        Assert.Equal(new[] { "load", "isLoaded" }, bridge.Calls.Skip(1).Select(c => c.Member));
    }
}
