namespace Ambermoor.Game.Tests.Ads;

public sealed class StageAdTests
{
    private readonly StageRig rig = new();

    /// <summary>
    /// The id is the signed number as text. The lowest int is included because it has no positive
    /// counterpart, so dropping the sign would not work for it.
    /// </summary>
    [Theory]
    [InlineData(123456, "123456")]
    [InlineData(-42, "-42")]
    [InlineData(int.MinValue, "-2147483648")]
    public void ListenerId_IsTheDecimalIdentityHash(int hash, string id) =>
        Assert.Equal(id, ListenerIds.Claim(hash, _ => false));

    [Fact]
    public void ListenerId_ThatIsStillInUse_IsPassedOverForTheNextFreeNumber()
    {
        // The search adds one and wraps: 2147483647 is taken, the next value is -2147483648, also
        // taken, so -2147483647 is the result.
        var taken = new HashSet<string> { "2147483647", "-2147483648" };
        Assert.Equal("-2147483647", ListenerIds.Claim(int.MaxValue, taken.Contains));
    }

    [Fact]
    public void ABanner_MakesItsListenerObject_AndBuildsItsAdapterWithTheIdAlone()
    {
        var banner = new ApBanner();

        Assert.StartsWith("ApEventsListener", banner.eventsListener.Name, StringComparison.Ordinal);
        var standIn = rig.StandIn(banner.eventsListener);
        Assert.IsType<StageBanner>(standIn);
        Assert.Equal("ApEventsListener" + standIn.Id, banner.eventsListener.Name);
        Assert.Matches("^-?[0-9]+$", standIn.Id);
    }

    [Fact]
    public void AnIdWhoseListenerObjectIsStillInTheScene_IsPassedOver_EvenWhenItsListenerWasDestroyed()
    {
        var live = new SceneObject("ApEventsListener77").Add<ApEventsListener>();
        var left = new SceneObject("ApEventsListener78").Add<ApEventsListener>();
        // Removes the behaviour but leaves its object, so 78 is still in use by name. The search
        // from 77 passes both and stops at 79, while 76 is free at once.
        left.Object.DestroyComponentNow(left);

        Assert.Equal("79", ListenerIds.ForHash(77));
        Assert.Equal("76", ListenerIds.ForHash(76));
        Assert.False(live.IsDestroyed);
    }

    [Fact]
    public void ManyLiveWrappers_EachHaveTheirOwnListenerObject()
    {
        // The remainder picks the kind, giving ten wrappers of each, so ids must differ across
        // kinds as well as within one.
        var names = Enumerable.Range(0, 30)
            .Select(i => (i % 3) switch { 0 => new ApBanner().eventsListener, 1 => new ApWidget().eventsListener, _ => new ApInterstitial().eventsListener })
            .Select(l => l.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(names.Count, rig.Network.Ads.Select(a => a.Id).Distinct().Count());
    }

    [Fact]
    public void Banner_LoadsAfterTheDelay_ShowsOnceAtItsGravity_AndReportsOnTheMainThread()
    {
        var banner = new ApBanner();
        rig.Follow(banner.eventsListener);
        Assert.False(banner.IsLoaded);

        banner.Load();
        rig.Host.Step(2);
        Assert.True(banner.IsLoaded);
        banner.Show(ApBanner.Gravity.BottomCenter);
        // The second show is dropped with a log line, so the gravity below stays 4 from the first
        // call and the show count stays 1.
        banner.Show(ApBanner.Gravity.TopLeft);
        rig.Host.Step(2);

        var standIn = (StageBanner)rig.StandIn(banner.eventsListener);
        Assert.Equal(4, standIn.Gravity);
        Assert.True(standIn.OnScreen);
        Assert.Equal(1, standIn.ShowCount);
        Assert.True(rig.Logged("Banner was already showed"));

        Assert.True(rig.Click("ApBanner" + standIn.Id));
        // The click's events wait for the next frame, so without this step the last two entries
        // would be missing.
        rig.Host.Step();
        Assert.Equal(new[] { "loaded", "opened", "clicked", "left" }, rig.Heard);
    }

    [Fact]
    public void Interstitial_OpensAndCloses_OncePerLoad_AndItsLinkCountsAsAClick()
    {
        var ad = new ApInterstitial();
        rig.Follow(ad.eventsListener);
        ad.Load();
        rig.Host.Step(2);

        ad.Show();
        rig.Host.Step();
        Assert.True(rig.Click(StageInterstitial.MoreButtonName));
        Assert.True(rig.Click(StageInterstitial.CloseButtonName));
        rig.Host.Step();
        // One load allows one showing. This repeat adds a failure to the list instead of a second
        // opened.
        ad.Show();
        rig.Host.Step();

        Assert.Equal(new[] { "loaded", "opened", "clicked", "left", "closed", "failed: Interstitial is not loaded" }, rig.Heard);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Widget_ShowsUntilClosed_AndShowsAgainAfterDestroyAndANewLoad()
    {
        var widget = new ApWidget();
        rig.Follow(widget.eventsListener);
        widget.Load();
        rig.Host.Step(2);
        widget.Show();
        // The wrapper sets this flag as Show is called, before any frame has run.
        Assert.True(widget.IsAlreadyShowed());
        rig.Host.Step();
        Assert.True(rig.Click(StageWidget.CloseButtonName));
        rig.Host.Step();

        widget.Destroy();
        // Destroy clears the flag, which would otherwise make the wrapper treat a later Show as a
        // repeat.
        Assert.False(widget.IsAlreadyShowed());
        Assert.Equal(new[] { "loaded", "opened", "closed" }, rig.Heard);
    }

    [Fact]
    public void AFailedLoad_ReachesEveryOnFailedSubscriber_InOrder_WithTheReason()
    {
        rig.Network.Settings.Fails = true;
        rig.Network.Settings.FailureMessage = "No fill for this placement";
        var banner = new ApBanner();
        var order = new List<string>();
        // The prefixes make the order of the subscribers visible, so a reversed or lost call
        // changes the list.
        banner.eventsListener.OnFailed += r => order.Add("a: " + r);
        banner.eventsListener.OnFailed += r => order.Add("b: " + r);

        banner.Load();
        rig.Host.Step(2);

        Assert.Equal(new[] { "a: No fill for this placement", "b: No fill for this placement" }, order);
        Assert.False(banner.IsLoaded);
    }

    [Fact]
    public void AfterDestroy_TheListenerBehaviourIsGone_TheObjectStays_AndLateEventsFindNoReceiver()
    {
        var banner = new ApBanner();
        rig.Follow(banner.eventsListener);
        string name = banner.eventsListener.Name;
        banner.Destroy();

        // The message is sent by name to an object that still exists but has lost its listener
        // behaviour, so it must be dropped without an error or a late event.
        rig.Runtime.JavaMessages.Send(name, StageAd.OnLoaded);
        rig.Host.Step();

        Assert.True(banner.eventsListener.IsDestroyed);
        Assert.NotNull(rig.Runtime.Objects.FindByName(name));
        Assert.Empty(rig.Heard);
        Assert.Empty(rig.Network.Ads);
    }

    [Theory]
    [InlineData("banner", "Banner must be loaded before show")]
    [InlineData("interstitial", "Interstitial must be loaded before show")]
    [InlineData("widget", "Widget must be loaded before show")]
    public void WithoutAJavaBridge_ThereIsNoAdapter_AndShowOnlyLogs(string kind, string line)
    {
        var bare = new StageRig(withBridge: false);
        Action show = kind switch
        {
            "banner" => () => new ApBanner().Show(ApBanner.Gravity.TopRight),
            "interstitial" => () => new ApInterstitial().Show(),
            _ => () => new ApWidget().Show(),
        };

        show();

        Assert.True(bare.Logged(line));
        // The absence of the network's root object shows that nothing was put on screen, not even
        // an empty container.
        Assert.DoesNotContain(bare.Runtime.Objects.All, o => o.Name == StageAdNetwork.RootName);
    }

    [Fact]
    public void SubscribersAddedAndRemovedFromManyThreadsAtOnce_AreAllKept()
    {
        var events = new ApWidget().eventsListener;
        int calls = 0;
        // Adding 1000 makes a leftover subscription stand out: a single one would give at least
        // 1400 if the others were all kept.
        ApEventsListener.OnClickedHandler removed = () => calls += 1000;
        // Each pass adds one handler that stays and one that is taken off again. If two threads
        // overwrote each other's change to the list, a handler would be lost and the total would
        // fall below 400.
        Parallel.For(0, 400, i =>
        {
            events.OnClicked += () => Interlocked.Increment(ref calls);
            events.OnClicked += removed;
            events.OnClicked -= removed;
        });

        events.OnClickedEvent();

        Assert.Equal(400, calls);
    }
}
