/*
 * Drives the rating popup and the rate button on a headless host and reads the outcome from a
 * RecordingPlatform, which lists the addresses opened. Rig builds the popup with its star objects;
 * a test then calls Show with a store and a mail address, clicks a star and steps the host,
 * because the address opens and the popup closes on later frames. The last two tests need no Rig:
 * they build a BtnRateApp alone and call it directly.
 */
namespace Ambermoor.Game.Tests.Rate;

public sealed class RatePopupTests
{
    private const string Store = "https://store.example/listing";
    private const string Mail = "makers@quillfen.example";

    /// <summary>A popup with five star slots, each an unlit star button under a lit star mark.</summary>
    private sealed class Rig
    {
        public readonly RecordingPlatform Platform = new() { ProductName = "Ambermoor" };
        public readonly HeadlessHost Host;
        public PopupRateApp Popup = null!;
        public SceneObject[] On = null!;
        public SceneObject[] Off = null!;

        public Rig(bool startHidden = true)
        {
            Host = new HeadlessHost(new RuntimeOptions { Platform = Platform });
            Host.Build(() =>
            {
                var root = new SceneObject("PopupRateApp");
                On = Enumerable.Range(1, 5).Select(i => new SceneObject("On" + i, root.Transform, active: false)).ToArray();
                Off = Enumerable.Range(1, 5).Select(i =>
                {
                    var star = new SceneObject("Off" + i, root.Transform);
                    star.Add<UiButton>();
                    return star;
                }).ToArray();
                Popup = root.Add<PopupRateApp>(p => { p.startHidden = startHidden; p.starsOn = On; p.starsOff = Off; });
            });
        }

        /// <summary>
        /// Stars count from 1 and the array from 0, so star 3 is Off[2]. A number outside 1 to 5
        /// throws.
        /// </summary>
        public UiButton Button(int star) => Off[star - 1].GetComponent<UiButton>()!;
        public void Click(int star) => Button(star).Click();
        public IEnumerable<string> Logged => Host.Runtime.Log.Lines.Select(l => l.Text);
    }

    /// <summary>
    /// Ratings 1 and 3 go to mail, 4 and 5 to the store, so the boundary lies between 3 and 4. With
    /// an empty or null mail address a low rating goes to the store too.
    /// </summary>
    [Theory]
    [InlineData(1, Mail, "mailto:" + Mail + "?subject=Ambermoor&body=I rate this game at 1")]
    [InlineData(3, Mail, "mailto:" + Mail + "?subject=Ambermoor&body=I rate this game at 3")]
    [InlineData(4, Mail, Store)]
    [InlineData(5, Mail, Store)]
    [InlineData(1, "", Store)]
    [InlineData(2, null, Store)]
    public void Rating_OpensMailForLowRatingsAndTheStoreOtherwiseOneFrameLater(int stars, string? email, string expected)
    {
        var rig = new Rig();
        rig.Popup.Show(Store, email);

        rig.Click(stars);
        // Nothing may open within the click itself. The two steps below are enough for the delayed
        // opening but too few for the popup to close.
        Assert.Empty(rig.Platform.OpenedAddresses);
        rig.Host.Step(2);

        Assert.Equal(new[] { expected }, rig.Platform.OpenedAddresses);
        Assert.True(rig.Popup.IsOpen);
    }

    [Fact]
    public void ThirdStar_LightsThreeHidesThreeAndDisablesTheRest_ASecondClickChangesNothing()
    {
        var rig = new Rig();
        rig.Popup.Show(Store, Mail);

        rig.Click(3);
        // The first click settles the rating at 3. If this one counted, five stars would be lit or
        // a second address opened.
        rig.Click(5);
        rig.Host.Step(2);

        Assert.Equal(new[] { true, true, true, false, false }, rig.On.Select(o => o.ActiveSelf));
        Assert.Equal(new[] { false, false, false, true, true }, rig.Off.Select(o => o.ActiveSelf));
        Assert.False(rig.Button(4).Interactable);
        Assert.Single(rig.Platform.OpenedAddresses);
    }

    [Fact]
    public void AfterARating_ClosesHalfASecondOfRealTimeLaterEvenWhilePaused()
    {
        var rig = new Rig();
        rig.Popup.Show(Store, Mail);
        // At scale 0 game time stands still, so a popup that counted game time would never close
        // here.
        rig.Host.Runtime.Time.Scale = 0f;

        rig.Click(5);
        // At 60 frames a second, 25 frames are about 0.42 s and the 35 reached below about 0.58 s,
        // one on each side of half a second.
        rig.Host.Step(25);
        Assert.True(rig.Popup.IsOpen);
        rig.Host.Step(10);

        Assert.False(rig.Popup.IsOpen);
    }

    [Fact]
    public void ShowingAgain_StartsFromFreshStars_AndANewPairRewiresTheButtons()
    {
        var rig = new Rig();
        rig.Popup.Show(Store, Mail);
        rig.Click(2);
        // Long enough for the popup to close by itself; a Show while it is still open would keep
        // the old addresses.
        rig.Host.Step(40);

        rig.Popup.Show("https://other.example/", "");
        Assert.All(rig.Off, o => Assert.True(o.ActiveSelf));
        Assert.All(rig.On, o => Assert.False(o.ActiveSelf));
        // The new mail address is empty, so even 2 stars lead to the store address, which tells
        // the new pair from the old one.
        rig.Click(2);
        rig.Host.Step(2);

        Assert.Equal("https://other.example/", rig.Platform.OpenedAddresses[^1]);
        // One listener after two Shows means the old one was replaced; if they piled up, a single
        // click would run two handlers.
        Assert.Equal(1, rig.Button(2).ListenerCount);
    }

    [Fact]
    public void ShowWhileOpen_KeepsTheFirstAddresses()
    {
        var rig = new Rig();
        rig.Popup.Show(Store, "");
        rig.Popup.Show("https://other.example/", "");

        rig.Click(5);
        rig.Host.Step(2);

        Assert.Equal(new[] { Store }, rig.Platform.OpenedAddresses);
    }

    [Fact]
    public void ActivatedWithoutShow_IsHiddenAgainAndSaysSo()
    {
        var rig = new Rig();
        Assert.False(rig.Popup.IsOpen);

        // Switching the object on directly bypasses Show. The popup must hide itself before
        // SetActive returns, as no frame is stepped before the check.
        rig.Popup.Object.SetActive(true);

        Assert.False(rig.Popup.IsOpen);
        Assert.Contains("PopupRateApp Error: Use Show() to open popup!", rig.Logged);
    }

    [Fact]
    public void EmptyStoreAddress_LogsOneLineAndOpensNothing()
    {
        var rig = new Rig();
        rig.Popup.Show("", "");

        rig.Click(5);
        rig.Host.Step(2);

        Assert.Empty(rig.Platform.OpenedAddresses);
        Assert.Single(rig.Logged, l => l.Contains("nothing was opened"));
    }

    /// <summary>
    /// The host name goes in front of a fixed path, and the address opens within the call, with no
    /// frame stepped.
    /// </summary>
    [Theory]
    [InlineData("play.google.com", "https://play.google.com/store/apps/details?hl=en&id=com.tinselgrove.game")]
    [InlineData("store.example", "https://store.example/store/apps/details?hl=en&id=com.tinselgrove.game")]
    public void RateButton_OpensTheListingOnItsStoreHost(string host, string expected)
    {
        var platform = new RecordingPlatform();
        var headless = new HeadlessHost(new RuntimeOptions { Platform = platform });
        BtnRateApp button = null!;
        headless.Build(() => button = new SceneObject("Rate").Add<BtnRateApp>(b => b.storeHost = host));

        button.OpenRateAppPopup();

        Assert.Equal(new[] { expected }, platform.OpenedAddresses);
    }

    [Fact]
    public void RateButtonWithoutHost_LogsOneLineAndOpensNothing()
    {
        var platform = new RecordingPlatform();
        var headless = new HeadlessHost(new RuntimeOptions { Platform = platform });
        BtnRateApp button = null!;
        headless.Build(() => button = new SceneObject("Rate").Add<BtnRateApp>(b => b.storeHost = ""));

        // With no host the call must still return normally and leave one log line.
        button.OpenRateAppPopup();

        Assert.Empty(platform.OpenedAddresses);
        Assert.Single(headless.Runtime.Log.Lines, l => l.Text.Contains("no store host"));
    }
}
