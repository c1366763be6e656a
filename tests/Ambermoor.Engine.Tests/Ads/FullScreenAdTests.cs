/*
 * Checks how full-screen ads suspend the game, its sound and the banner, and how everything comes
 * back on closing. The constructor sets up a host, an ad network without load delay and a
 * GameClock that counts what reaches the game. Open loads and shows an ad of either kind, stepping
 * one frame between so that the load can finish. Tests then step the host, close the ad through
 * its AdClose button and compare counts, objects or screen rectangles.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Ads;

/// <summary>What a full-screen house ad does to the game under it, and to the ads beside it.</summary>
public sealed class FullScreenAdTests
{
    private readonly HeadlessHost host = new();
    private readonly HouseAdNetwork network;
    private readonly AdEventRecorder recorder;
    private GameClock game = null!;

    public FullScreenAdTests()
    {
        network = new HouseAdNetwork(host.Runtime, new HouseAdSettings { LoadDelay = 0f, VideoSeconds = 1f });
        recorder = new AdEventRecorder(host);
        host.Build(() => game = new SceneObject("Game").Add<GameClock>());
        host.Step(1);
    }

    /// <summary>Counts what the game gets: frames, fixed steps, routine ticks and key presses.</summary>
    private sealed class GameClock : Behaviour, IFrameUpdate, IFixedStep
    {
        public int Updates, Steps, RoutineTicks, Presses;

        protected internal override void SetUp() => StartRoutine(Tick());

        private IEnumerator<object?> Tick()
        {
            while (true)
            {
                RoutineTicks++;
                yield return null;
            }
        }

        public void FrameUpdate()
        {
            Updates++;
            if (Runtime.Current.Keys.WasPressed(Key.Space)) Presses++;
        }

        public void FixedStep() => Steps++;
    }

    /// <summary>
    /// A tuple compares by value, so one assertion covers all four counters and the game time.
    /// </summary>
    private (int, int, int, int, double) Snapshot() =>
        (game.Updates, game.Steps, game.RoutineTicks, game.Presses, host.Runtime.Time.Time);

    /// <summary>
    /// The network has one rewarded video that is used again, while each interstitial is a new
    /// object.
    /// </summary>
    private IAd Open(string kind)
    {
        if (kind == "video")
        {
            network.RewardedVideo.Load(AdRequest.Plain, "unit");
            host.Step(1);
            network.RewardedVideo.Show();
            return network.RewardedVideo;
        }
        var ad = network.CreateInterstitial("unit");
        ad.Load(AdRequest.Plain);
        host.Step(1);
        ad.Show();
        return ad;
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("video")]
    public void WhileOpen_GameTimeUpdatesRoutinesAndKeysStop_AndAllResumeAsTheyWere(string kind)
    {
        Open(kind);
        host.Step(1);
        var before = Snapshot();
        // Setting the time scale under the ad must not start the game again, so the suspension
        // cannot rest on the scale alone.
        host.Runtime.Time.Scale = 1f;

        for (int i = 0; i < 30; i++)
        {
            // Space is tapped in each suspended frame; the press count is checked again after
            // closing, so the taps must not arrive late either.
            host.Runtime.Keys.Tap(Key.Space);
            host.Step(1);
        }

        Assert.True(host.Runtime.IsSuspended);
        Assert.Equal(before, Snapshot());
        host.Runtime.Objects.FindByName("AdClose")!.GetComponent<UiButton>()!.Click();
        Assert.False(host.Runtime.IsSuspended);
        host.Step(60);
        // Sixty frames are one second of game time. At 50 fixed steps a second that gives about
        // 50, with one either way for where the remainder stood.
        Assert.Equal(before.Item1 + 60, game.Updates);
        Assert.Equal(before.Item5 + 1.0, host.Runtime.Time.Time, 3);
        Assert.InRange(game.Steps - before.Item2, 49, 51);
        Assert.Equal(before.Item4, game.Presses);
    }

    [Fact]
    public void TheGameIsSilent_UnderAFullScreenAd_AndHeardAgainAfter()
    {
        var output = new RecordingAudioOutput();
        // The audio output is given when the runtime is made, so this test needs a host of its
        // own.
        var quiet = new HeadlessHost(new RuntimeOptions { AudioOutput = output });
        var ads = new HouseAdNetwork(quiet.Runtime, new HouseAdSettings { LoadDelay = 0f });
        var ad = ads.CreateInterstitial("unit");
        ad.Load(AdRequest.Plain);
        quiet.Step(2);

        ad.Show();
        quiet.Step(2);
        Assert.False(quiet.Runtime.Audio.Hearing);
        quiet.Runtime.Ui.ClickButton(quiet.Runtime.Ui.FindButton("AdClose"));
        quiet.Step(2);

        Assert.True(quiet.Runtime.Audio.Hearing);
        // The exact list shows that the output is told once per change, not on each frame.
        Assert.Equal(new[] { "hearing False", "hearing True" }, output.Calls);
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("video")]
    public void ANewFullScreenAd_ReplacesTheOpenOne_NeverStacks(string first)
    {
        var open = Open(first);
        // Watching starts after the ad has opened, so its closing is the one event expected.
        recorder.Watch(open);
        host.Step(1);

        var next = Open("interstitial");
        host.Step(2);

        Assert.Equal(new[] { "closed" }, recorder.Events);
        Assert.Same(next, network.FullScreenAd);
        Assert.Single(host.Runtime.Objects.All, o => o.Name == "AdFullScreen" && !o.IsDestroyed);
        // Closing the old ad must not wake the game while the new one is open.
        Assert.True(host.Runtime.IsSuspended);
    }

    [Fact]
    public void ClosedInterstitials_AreLetGo_SoTheNetworkStaysTheSameSize()
    {
        int objects = 0;
        for (int round = 0; round < 40; round++)
        {
            Open("interstitial");
            host.Step(1);
            host.Runtime.Ui.ClickButton(host.Runtime.Ui.FindButton("AdClose"));
            host.Step(2);
            // The count is taken after three rounds, when objects that are made once and kept
            // already exist. Later rounds must add nothing to it.
            if (round == 2) objects = host.Runtime.Objects.All.Count;
        }

        Assert.Empty(network.Interstitials);
        Assert.Equal(objects, host.Runtime.Objects.All.Count);
        Assert.False(host.Runtime.IsSuspended);
    }

    [Fact]
    public void TheBanner_StepsAsideUnderAFullScreenAd_AndComesBackAfter()
    {
        var banner = (HouseBanner)network.CreateBanner("unit", network.AdaptiveBannerSize(BannerSize.FullWidth), BannerPosition.Bottom);
        banner.Load(AdRequest.Plain);
        banner.Show();
        host.Step(1);
        Assert.True(banner.OnScreen);

        Open("interstitial");
        host.Step(1);
        Assert.False(banner.OnScreen);
        var more = host.Runtime.Objects.FindByName(HouseAdCanvas.MoreButtonName)!.GetComponent<UiRect>()!.ScreenRect;
        // The hit test at the button's centre must find the ad's own button, which a banner left
        // on top would block.
        Assert.Equal(HouseAdCanvas.MoreButtonName, host.Runtime.Ui.ButtonAt(more.Centre)!.Object.Name);

        host.Runtime.Ui.ClickButton(host.Runtime.Ui.FindButton("AdClose"));
        host.Step(1);
        Assert.True(banner.OnScreen);
    }

    /// <summary>
    /// The control sits in the bottom right corner, where a full-width bottom banner would cover
    /// it. The banner has to push it up at each window size.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(800f, 720f)]
    public void TheBanner_KeepsTheGamesControlsOutFromUnderIt_InTheGamesDarkPalette(float width, float height)
    {
        host.Runtime.Ui.ScreenSize = new Vector2(width, height);
        UiRect button = null!;
        host.Build(() =>
        {
            var ui = new SceneObject("GameUi");
            ui.Add<UiCanvas>();
            var obj = new SceneObject("SkipButton", ui.Transform);
            button = (UiRect)obj.AddComponent(UiRect.At(UiAnchor.BottomRight, new Vector2(-20f, -20f), new Vector2(200f, 60f)));
            obj.Add<UiImage>();
            obj.Add<UiButton>();
        });
        host.Step(1);
        var before = button.ScreenRect;
        var banner = network.CreateBanner("unit", network.AdaptiveBannerSize(BannerSize.FullWidth), BannerPosition.Bottom);
        banner.Load(AdRequest.Plain);
        banner.Show();
        host.Step(1);

        var strip = host.Runtime.Objects.FindByName("AdBanner")!;
        var stripRect = strip.GetComponent<UiRect>()!.ScreenRect;
        // Y grows downwards, so the button is clear when its bottom is at or above the strip's
        // top; 0.01 allows for rounding.
        Assert.True(button.ScreenRect.Bottom <= stripRect.Y + 0.01f, $"{button.ScreenRect} under {stripRect}");
        Assert.Equal(height, stripRect.Bottom, 2);
        var ground = strip.GetComponent<UiImage>()!.Colour;
        // A weighted brightness, with green counting most: black gives 0 and white gives 1.
        Assert.True(0.3f * ground.R + 0.6f * ground.G + 0.1f * ground.B < 0.15f, $"banner ground {ground} is not dark");

        banner.Hide();
        host.Step(1);
        // Hiding the banner must give the space back in full, to the very rectangle measured
        // before.
        Assert.Equal(before, button.ScreenRect);
    }
}
