/*
 * Drives small interface components through a headless host and reads their public state after
 * whole frames. The swipe tests feed pointer positions frame by frame and compare the reported
 * movement, which is pixels moved times frame time. The pager test builds on the same swipe
 * component with a screen area and two pages. The last two tests cover link buttons that follow
 * the menu panels and the daily reward picture.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Ui;

public sealed class SwipeAndWidgetTests
{
    /// <summary>
    /// One swipe component on a host with a fixed frame of 0.02 seconds, so a move of 10 pixels
    /// reports 0.2. Frame feeds the pointer before stepping, because the step is what reads it.
    /// </summary>
    private sealed class SwipeRig
    {
        public readonly HeadlessHost Host = new() { FrameDelta = 0.02 };
        public SimpleSwipe Swipe = null!;

        public SwipeRig() => Host.Build(() => Swipe = new SceneObject("Swipe").Add<SimpleSwipe>(s => s.isUnscaledDeltaTime = true));

        public void Frame(float x, bool held, float y = 100f)
        {
            Host.Runtime.Pointer.Feed(new Vector2(x, y), held);
            Host.Step();
        }
    }

    [Fact]
    public void PressAndHoldWithoutMoving_ReportsNothing()
    {
        var rig = new SwipeRig();
        rig.Frame(50, held: true);
        rig.Frame(50, held: true);

        Assert.Equal((0f, 0f), (rig.Swipe.dx, rig.Swipe.dy));
    }

    [Fact]
    public void DragAndRelease_ReportsPixelsTimesFrameTime_ThenStaysOffUntilSwitchedOn()
    {
        var rig = new SwipeRig();
        rig.Frame(50, held: true);

        rig.Frame(60, held: true, y: 95);
        // From (50, 100) to (60, 95): 10 × 0.02 = 0.2 across and -5 × 0.02 = -0.1 down.
        Assert.Equal(0.2f, rig.Swipe.dx, 4);
        Assert.Equal(-0.1f, rig.Swipe.dy, 4);

        rig.Frame(70, held: false);
        // The frame of the release still reports its own last 10 pixels, and only then is the
        // swipe off.
        Assert.Equal(0.2f, rig.Swipe.dx, 4);
        Assert.False(rig.Swipe.isOn);

        rig.Frame(90, held: false);
        Assert.Equal(0f, rig.Swipe.dx);

        rig.Swipe.SetIsOn(true);
        // This press sets a new starting point at 100, so the next frame reports 5 × 0.02 = 0.1
        // and nothing of the move from 90.
        rig.Frame(100, held: true);
        rig.Frame(105, held: true);
        Assert.Equal(0.1f, rig.Swipe.dx, 4);
    }

    [Fact]
    public void SwitchedOffDuringAPress_ClearsOutputsButKeepsTracking()
    {
        var rig = new SwipeRig();
        rig.Frame(50, held: true);
        rig.Frame(60, held: true);

        rig.Swipe.SetIsOn(false);
        Assert.Equal((0f, 0f), (rig.Swipe.dx, rig.Swipe.dy));

        // Back on without a new press: it goes on from the cleared position.
        rig.Swipe.SetIsOn(true);
        rig.Frame(5, held: true);
        // The cleared position is 0, not the last pointer position of 60, so x = 5 counts as a
        // move of +5 and not -55.
        Assert.Equal(5 * 0.02f, rig.Swipe.dx, 4);
    }

    [Fact]
    public void Pager_TurnsAPageForADragThatStartsInsideItsArea()
    {
        var host = new HeadlessHost();
        SwipePager pager = null!;
        SceneObject[] pages = null!;
        host.Build(() =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.Add<UiCanvas>();
            var strip = new SceneObject("Strip", canvas.Transform);
            // The area covers x 0 to 300 and y 0 to 100 from the top left; the drags at y = 50
            // start inside it and the one at y = 400 starts below it.
            var area = (UiRect)strip.AddComponent(UiRect.At(UiAnchor.TopLeft, Vector2.Zero, new(300, 100)));
            pages = new[] { new SceneObject("P1", strip.Transform), new SceneObject("P2", strip.Transform) };
            var swipe = strip.Add<SimpleSwipe>(s => s.isUnscaledDeltaTime = true);
            pager = strip.Add<SwipePager>(p => { p.swipe = swipe; p.area = area; p.pages = pages; });
        });
        // Holds the pointer over eleven frames, from the start to the end in tenths of the way,
        // then releases it at the end point for one more frame.
        void Drag(float fromX, float fromY, float toX)
        {
            for (int i = 0; i <= 10; i++)
            {
                host.Runtime.Pointer.Feed(new(fromX + (toX - fromX) * i / 10f, fromY), left: true);
                host.Step();
            }
            host.Runtime.Pointer.Feed(new(toX, fromY), left: false);
            host.Step();
        }

        Drag(250, 50, 100);
        Assert.Equal(1, pager.Page);
        Drag(250, 400, 100);
        Assert.Equal(1, pager.Page);
        // Dragging right goes back a page, where dragging left went forward.
        Drag(100, 50, 250);

        Assert.Equal(0, pager.Page);
        Assert.Equal(new[] { true, false }, pages.Select(p => p.ActiveSelf));
    }

    [Theory]
    [InlineData(new bool[0], false)]
    [InlineData(new[] { false, true, false }, true)]
    [InlineData(new[] { false, false }, false)]
    public void LinkButtons_AreShownExactlyWhileAMenuPanelIsOpen(bool[] panelsOpen, bool shown)
    {
        var host = new HeadlessHost();
        SceneObject btn1 = null!, btn2 = null!;
        host.Build(() =>
        {
            // Starts in the opposite state to the expected one, so the test fails if the component
            // does nothing.
            btn1 = new SceneObject("Website", active: !shown);
            btn2 = new SceneObject("Contact");
            var panels = panelsOpen.Select((open, i) => new SceneObject("Panel" + i, active: open)).ToArray();
            new SceneObject("Links").Add<ShowHideUrls>(u => { u.menu = panels; u.btn1 = btn1; u.btn2 = btn2; });
        });

        host.Step();

        Assert.Equal((shown, shown), (btn1.ActiveSelf, btn2.ActiveSelf));
    }

    [Fact]
    public void DailyReward_ShowsTheFirstDaysPictureWhateverTheDate()
    {
        var host = new HeadlessHost();
        var sprites = Enumerable.Range(1, 3).Select(i => new UiSprite("day" + i, 1, 1, new byte[4])).ToArray();
        UiImage today = null!;
        host.Build(() =>
        {
            var days = sprites.Select(s => new SceneObject(s.Name).Add<UiImage>(i => i.Sprite = s)).ToArray();
            // The picture starts as the third day's and currentDay is 2, so finding the first
            // sprite shows that neither of them decides it.
            today = new SceneObject("Today").Add<UiImage>(i => i.Sprite = sprites[2]);
            new SceneObject("Daily").Add<DailyReward>(d => { d.dayImages = days; d.todayImage = today; d.currentDay = 2; });
        });

        host.Step();

        Assert.Same(sprites[0], today.Sprite);
    }
}
