/*
 * Checks the order in which the night's overlays are drawn and the room they leave for each other.
 * Order is read from the UI's draw list, where a later entry lies over an earlier one, and place
 * from the screen rectangles of named objects. Most tests begin with FirstNightStarted, which sets
 * the window size, starts night 1 and steps a frame, and then bring up the pause, a camera view or
 * the end of the night. Being shown and being drawn are separate here: an object can be active and
 * still be missing from the draw list.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>
/// What is drawn over the night, and where: the HUD, then the hints, the cards, the screens that
/// stop the game and the ads, each over the one before; a card over no control, the hints clear of
/// the middle of the picture.
/// </summary>
public sealed class OverlayOrderTests
{
    /// <summary>Where in the frame's draw list the named object's own picture is drawn, or -1.</summary>
    private static int DrawnAt(NightRun run, string name)
    {
        // The list runs from back to front, so of two results the higher index is the picture on
        // top.
        var list = run.Runtime.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Element.Object.Name == name) return i;
        return -1;
    }

    private static ScreenRect RectOf(string name) => Scenes.Find(name)!.GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// Shared edges do not count as overlap: a card whose Bottom is 90 and a map whose Y is 90 are
    /// clear of each other, since 90 &lt; 90 is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>Night 1 just started: the HUD, the first night's hints and the night's card are all up.</summary>
    private static NightRun FirstNightStarted(int width = 1280, int height = 720)
    {
        var run = new NightRun().OpenNight();
        // Set before the night starts and the frame is stepped, so that the rectangles read
        // afterwards belong to this size.
        run.Runtime.Ui.ScreenSize = new(width, height);
        run.StartNight();
        run.Host.Step();
        return run;
    }

    [Fact]
    public void AtTheStartOfTheFirstNight_TheMapHintsAndCardDrawInTheOneOrder()
    {
        var run = FirstNightStarted();

        int map = DrawnAt(run, "Map"), hints = DrawnAt(run, "Controls Hint"), card = DrawnAt(run, "Night Intro");

        // Presence is checked first because a missing picture gives -1, which is lower than any
        // index and could pass for one drawn early.
        Assert.True(map >= 0 && hints >= 0 && card >= 0, $"map {map}, hints {hints}, card {card}");
        Assert.True(map < hints && hints < card, $"drawn in the order map {map}, hints {hints}, card {card}");
    }

    [Fact]
    public void PauseOverTheNightsCard_HidesTheCard_AndResumingShowsItAgainWhereItStood()
    {
        var run = FirstNightStarted();
        run.Runtime.Keys.Tap(Key.Escape);
        run.Host.Step();

        Assert.True(run.Shown("Pause Screen"));
        Assert.True(run.Shown("Night Intro"), "the card's own timer holds it through the pause");
        // The card is still active, as the check above shows, but it is left out of the draw list
        // while the pause is up.
        Assert.Equal(-1, DrawnAt(run, "Night Intro"));
        Assert.True(DrawnAt(run, "Pause Screen") > DrawnAt(run, "Map"));
        // Ten seconds at 60 frames a second. The card is back after the resume, so the time spent
        // in the pause does not use up its stay.
        run.Host.Step(600);
        Assert.Equal(-1, DrawnAt(run, "Night Intro"));

        run.Click(NightButtons.Resume);
        run.Host.Step();
        Assert.True(DrawnAt(run, "Night Intro") > DrawnAt(run, "Map"));
    }

    [Fact]
    public void AFullScreenAd_DrawsOverThePauseScreen()
    {
        // This run is opened by way of BootThenNight, and the test relies on its Ads being there.
        var run = NightRun.BootThenNight();
        run.StartNight();
        run.Host.Step();
        // The night's start may bring its own advert first.
        if (run.Ads!.FullScreenAd is not null) run.Click("AdClose");
        run.Host.Step();
        run.Runtime.Keys.Tap(Key.Escape);
        run.Host.Step();
        var video = run.Ads!.Video;
        // The video needs some frames to load, and 300 of them, five seconds, are allowed before
        // the test gives up.
        Assert.True(run.Host.RunUntil(() => video.IsLoaded, 300), "the video never loaded");

        video.Show();
        run.Host.Step();

        Assert.True(run.Shown("Pause Screen"));
        Assert.True(DrawnAt(run, "AdFullScreen") > DrawnAt(run, "Pause Screen"));
    }

    [Theory]
    [InlineData("Night Intro", 1280, 720)]
    [InlineData("Night Intro", 800, 600)]
    [InlineData("Night Intro", 1920, 1080)]
    [InlineData("Night Survived", 1280, 720)]
    [InlineData("Night Survived", 800, 600)]
    [InlineData("Night Survived", 1920, 1080)]
    [InlineData("Night Survived", 2560, 1080)]
    public void ANightsCard_LiesOverNoButtonThatCanBePressed_NorOverTheMap(string cardName, int width, int height)
    {
        var run = FirstNightStarted(width, height);
        // The intro card is up as soon as the night starts, but the survived card needs the night
        // won first. That leaves the start button as the control to keep clear, where a running
        // night has the light button.
        if (cardName == "Night Survived")
        {
            run.Cc.WinCheat();
            Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f, 10));
        }
        Assert.True(run.Shown(cardName));

        var card = RectOf(cardName);
        Assert.False(Overlap(card, RectOf("Map")), $"the card {card} lies over the map {RectOf("Map")}");
        // A button that cannot be pressed may lie under the card, so only active and interactable
        // ones are kept.
        var buttons = run.Runtime.Objects.FindAllOfType<UiButton>().Where(b => b.Object.ActiveInHierarchy && b.Interactable).ToList();
        // Makes sure the filter kept a button known to belong to this moment. With an empty list
        // the loop below would check nothing.
        Assert.Contains(buttons, b => b.Object.Name == (cardName == "Night Survived" ? NightButtons.Start : NightButtons.Light));
        foreach (var button in buttons)
        {
            var rect = button.Object.GetComponent<UiRect>()!.ScreenRect;
            Assert.False(Overlap(card, rect), $"the card {card} lies over {button.Object.Name} {rect}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void FirstNightHints_SitInAStripAlongTheBottomEdge_ClearOfTheMiddleAndOfEveryControl(int width, int height)
    {
        var run = FirstNightStarted(width, height);
        // Digit 2 goes to a camera, so the strip is measured against the controls of that view.
        // Using one control leaves other lines to learn, which keeps the strip up.
        run.Runtime.Keys.Tap(Key.Digit2);
        run.Host.Step();
        Assert.True(run.Shown("Controls Hint"));

        var hints = RectOf("Controls Hint");
        // The middle of the picture: its central half each way.
        var middle = new ScreenRect(width * 0.25f, height * 0.25f, width * 0.5f, height * 0.5f);
        // At 1280 by 720 the middle runs from 320 to 960 across and from 180 to 540 down.
        Assert.False(Overlap(hints, middle), $"the hints {hints} lie over the middle {middle}");
        // The strip must end in the lowest twentieth of the window without leaving it: at a height
        // of 720, below 684 and no further than 720.
        Assert.True(hints.Bottom <= height && hints.Bottom > height - 0.05f * height, $"the hints {hints} are not at the bottom edge");
        Assert.True(hints.Y >= RectOf("Map").Bottom && hints.Y >= RectOf(NightButtons.Light).Bottom, "the hints reach up beside the map or the light button");
        foreach (var button in run.Runtime.Objects.FindAllOfType<UiButton>().Where(b => b.Object.ActiveInHierarchy))
            Assert.False(Overlap(hints, button.Object.GetComponent<UiRect>()!.ScreenRect), $"the hints lie over {button.Object.Name}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void OnACameraFeed_ThePictureStopsShortOfTheMap_WhileTheOfficeKeepsTheWholeWindow(int width, int height)
    {
        var run = FirstNightStarted(width, height);
        // The office view is checked first, so the narrower feed below is known to come from
        // opening the camera.
        Assert.Equal(new ScreenRect(0, 0, width, height), run.Runtime.Ui.ViewRect);

        run.Runtime.Keys.Tap(Key.Digit2);
        run.Host.Step();
        var map = RectOf("Map");
        var feed = run.Runtime.Ui.ViewRect;
        // The feed gives up width only: it ends where the map begins and keeps the full height of
        // the window.
        Assert.Equal(map.X, feed.Right, 1);
        Assert.Equal(height, feed.Height, 1);

        run.Runtime.Keys.Tap(Key.Space);
        run.Host.Step();
        // Going back to the office has to undo the narrowing, not just stop applying it to the
        // next camera.
        Assert.Equal(new ScreenRect(0, 0, width, height), run.Runtime.Ui.ViewRect);
    }
}
