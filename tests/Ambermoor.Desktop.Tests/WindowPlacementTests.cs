/*
 * Checks how the window's size and place are kept in a store and chosen again at the next start.
 * Size picks the width and height first, and Place then needs that size to judge whether a kept
 * position still shows on a monitor. A null place leaves the position to the system.
 */
namespace Ambermoor.Desktop.Tests;

public sealed class WindowPlacementTests
{
    private static readonly ScreenBox[] OneMonitor = [new(0, 0, 1920, 1080)];
    private static readonly ScreenBox[] TwoMonitors = [new(0, 0, 1920, 1080), new(-1280, 0, 1280, 1024)];

    private static MemoryStore Kept(int x, int y, int width, int height)
    {
        var store = new MemoryStore();
        WindowPlacement.Remember(store, new ScreenBox(x, y, width, height));
        return store;
    }

    [Fact]
    public void TheWindow_OpensAsItWasLeft()
    {
        var store = Kept(300, 200, 1024, 600);

        var size = WindowPlacement.Size(store, new LaunchOptions());

        Assert.Equal((1024, 600), size);
        Assert.Equal((300, 200), WindowPlacement.Place(store, size, OneMonitor));
    }

    [Fact]
    public void NothingKept_OpensAtTheDefaultSize_WhereTheSystemPutsIt()
    {
        var store = new MemoryStore();
        var size = WindowPlacement.Size(store, new LaunchOptions());
        Assert.Equal((1280, 720), size);
        Assert.Null(WindowPlacement.Place(store, size, OneMonitor));
    }

    [Fact]
    public void TheCommandLinesSize_WinsOverTheKeptOne()
    {
        var options = CommandLineParser.Parse(["--window", "800x600"]);
        Assert.Equal((800, 600), WindowPlacement.Size(Kept(10, 10, 1024, 600), options));
    }

    // The left monitor of two is at negative x; a place on it is kept while it is plugged in.
    [Theory]
    [InlineData(-1000, 100, true, true)]
    [InlineData(-1000, 100, false, false)]
    [InlineData(1900, 1000, false, true)]
    [InlineData(2500, 100, false, false)]
    [InlineData(100, -30, false, true)]
    [InlineData(100, -60, false, false)]
    public void AKeptPlace_NoMonitorShows_IsLetGo(int x, int y, bool bothMonitors, bool kept)
    {
        // A small visible part is enough: at 1900, 1000 only 20 by 80 pixels lie on the 1920x1080
        // monitor, yet the place is kept. Above the top edge the limit falls between 30 and 60
        // pixels.
        var store = Kept(x, y, 1024, 600);
        var place = WindowPlacement.Place(store, (1024, 600), bothMonitors ? TwoMonitors : OneMonitor);
        Assert.Equal(kept ? (x, y) : null, place);
    }

    // A size typed into the file by hand, or left by a broken window, never opens a window the game cannot lay out.
    [Theory]
    [InlineData(100, 600)]
    [InlineData(1024, 50)]
    [InlineData(99999, 600)]
    public void AKeptSize_TheGameDoesNotOpen_GivesTheDefault(int width, int height)
    {
        // Written key by key, because Remember refuses some sizes itself and the bad value might
        // never reach Size.
        var store = new MemoryStore();
        store.SetInt(SaveKeys.WindowWidth, width);
        store.SetInt(SaveKeys.WindowHeight, height);
        Assert.Equal((1280, 720), WindowPlacement.Size(store, new LaunchOptions()));
    }

    [Fact]
    public void AWindowTooSmallToUse_IsNotRemembered()
    {
        var store = Kept(0, 0, 10, 10);
        // Nothing at all is stored, so the position is dropped along with the size.
        Assert.Empty(store.Snapshot());
    }
}
