namespace Ambermoor.Game.Tests.Ads;

/// <summary>A headless game with a house ad network that answers at once and a memory store.</summary>
internal sealed class AdRig
{
    public AdRig(bool withNetwork = true)
    {
        Host = new HeadlessHost(new RuntimeOptions { Store = Store });
        Network = new HouseAdNetwork(Host.Runtime, new HouseAdSettings { LoadDelay = 0f, VideoSeconds = 1f });
        if (withNetwork) Host.Runtime.Services.Register<IAdNetwork>(Network);
    }

    public MemoryStore Store { get; } = new();
    public HeadlessHost Host { get; }
    public HouseAdNetwork Network { get; }
    public Logger Log => Host.Runtime.Log;

    /// <summary>Builds a controller with its ad unit ids, as the boot scene does.</summary>
    public static AdmobBannerController NewController(string name = "Ads")
    {
        var obj = new SceneObject(name);
        return obj.Add<AdmobBannerController>(c =>
        {
            c.Admob_FullBannerID = "full-unit";
            c.Admob_RewardID = "reward-unit";
            c.Admob_BannerID = "banner-unit";
        });
    }

    public AdmobBannerController StartController()
    {
        AdmobBannerController controller = null!;
        Host.Build(() => controller = NewController());
        Host.Step(2);
        return controller;
    }

    public void Click(string name) => Host.Runtime.Objects.FindByName(name)!.GetComponent<UiButton>()!.Click();

    public int Count(string line) => Log.Lines.Count(l => l.Text == line);
}
