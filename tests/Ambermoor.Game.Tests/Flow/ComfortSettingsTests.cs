/*
 * Clicks the Up and Down buttons of the comfort popup and compares the caption, the stored value
 * and what the runtime uses. Values are stored as whole percentages and used as fractions, so 150
 * becomes a gamma or interface scale of 1.5. OpenComfort builds each game, and handing it an
 * earlier game's store plays the part of a restart. Caption and MoonGrey look objects up by name
 * in the game opened last.
 */
namespace Ambermoor.Game.Tests.Flow;

/// <summary>The brightness and the interface size in Settings › COMFORT: kept, clamped, handed to the running game.</summary>
public sealed class ComfortSettingsTests
{
    /// <summary>
    /// The kept values are copied, so clicks in the new game leave the store passed in unchanged.
    /// Copying comes before GameSettings.Apply, which needs them in place.
    /// </summary>
    private static FlowHost OpenComfort(IKeyValueStore? keep = null)
    {
        var game = new FlowHost();
        foreach (var (key, value) in keep?.Snapshot() ?? new Dictionary<string, int>()) game.Store.SetInt(key, value);
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        GameSettings.Apply(game.Runtime);
        game.Open(SceneNames.Menu);
        game.Host.Step();
        game.Click(MenuButtons.Settings);
        game.Click(MenuButtons.Comfort);
        return game;
    }

    private static string Caption(string row) => Scenes.Find(row)!.Transform.FindChild("Caption")!.Object.GetComponent<UiText>()!.Text;

    private static float MoonGrey => Scenes.Find("Moon")!.GetComponent<UiImage>()!.Colour.R;

    [Fact]
    public void Brightness_StepsWithinItsRange_LiftsThePictureAndTheTestMoon_AndIsKept()
    {
        var game = OpenComfort();
        var display = DisplaySettings.Of(game.Runtime);
        Assert.Equal("BRIGHTNESS: 100%", Caption("ComfortBrightness"));
        Assert.Equal(1f, display.Gamma);
        // Kept as a number, because MoonGrey reads the live picture again at each use.
        float asDrawn = MoonGrey;

        // These are more clicks than the range has room for, so the surplus ones must stop at 150.
        for (int i = 0; i < 8; i++) game.Click("ComfortBrightness Up");

        Assert.Equal("BRIGHTNESS: 150%", Caption("ComfortBrightness"));
        Assert.Equal(150, game.Store.GetInt(SaveKeys.ComfortBrightness));
        Assert.Equal(1.5f, display.Gamma, 3);
        Assert.True(MoonGrey > asDrawn * 2f, $"the moon at 150% ({MoonGrey}) is hardly lighter than as drawn ({asDrawn})");

        var next = OpenComfort(game.Store);
        Assert.Equal(1.5f, DisplaySettings.Of(next.Runtime).Gamma, 3);
        for (int i = 0; i < 12; i++) next.Click("ComfortBrightness Down");
        Assert.Equal("BRIGHTNESS: 50%", Caption("ComfortBrightness"));
        Assert.Equal(0.5f, DisplaySettings.Of(next.Runtime).Gamma, 3);
        // MoonGrey now reads the second game's moon, while asDrawn is the first game's at 100%.
        // Both come from the same menu scene, so they can be compared.
        Assert.True(MoonGrey < asDrawn / 5f, $"the moon at 50% ({MoonGrey}) is not darker than as drawn ({asDrawn})");
    }

    [Theory]
    [InlineData(SaveKeys.ComfortBrightness, 10, 50)]
    [InlineData(SaveKeys.ComfortBrightness, 900, 150)]
    [InlineData(SaveKeys.ComfortInterfaceSize, 40, 100)]
    [InlineData(SaveKeys.ComfortInterfaceSize, 300, 150)]
    public void AStoredValueOutOfRange_IsMendedToTheNearerEnd(string key, int stored, int mended)
    {
        var store = new MemoryStore();
        store.SetInt(key, stored);
        // Mending rewrites the store itself, for example 900 to 150; the callback's reports are
        // ignored here.
        StoredValueRules.Apply(store, (_, _) => { });
        Assert.Equal(mended, store.GetInt(key));

        // Read straight, unmended, the game still keeps to the range.
        var raw = new MemoryStore();
        raw.SetInt(key, stored);
        var game = OpenComfort(raw);
        // The key decides which live value is read. A stored brightness of 10 must give a gamma of
        // 0.5, and a stored size of 300 a scale of 1.5.
        Assert.Equal(mended / 100f, key == SaveKeys.ComfortBrightness ? DisplaySettings.Of(game.Runtime).Gamma : game.Runtime.Ui.InterfaceScale, 3);
    }

    [Fact]
    public void InterfaceSize_GrowsThePopup_AsFarAsTheWindowHasRoom_AndIsKept()
    {
        var game = OpenComfort();
        float before = Scenes.Find(MenuButtons.ComfortBack)!.GetComponent<UiRect>()!.ScreenRect.Height;

        // Each click adds ten points, so three take the size from 100 to 130.
        for (int i = 0; i < 3; i++) game.Click("ComfortInterfaceSize Up");

        Assert.Equal("INTERFACE: 130%", Caption("ComfortInterfaceSize"));
        Assert.Equal(1.3f, game.Runtime.Ui.InterfaceScale, 3);
        float after = Scenes.Find(MenuButtons.ComfortBack)!.GetComponent<UiRect>()!.ScreenRect.Height;
        // The button may grow by less than the full 1.3, down to 1.2, because the popup stops
        // where the window has no more room. The extra 0.1 absorbs rounding.
        Assert.InRange(after, before * 1.2f, before * 1.3f + 0.1f);
        var frame = Scenes.Find("ComfortFrame")!.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(frame.Y >= 0 && frame.Bottom <= game.Runtime.Ui.ScreenSize.Y + 0.1f, $"the popup {frame} leaves the window");
        var next = OpenComfort(game.Store);
        Assert.Equal(1.3f, next.Runtime.Ui.InterfaceScale, 3);
    }

    [Theory]
    [InlineData("ComfortInterfaceSize Up", 5, 150)]
    [InlineData("ComfortInterfaceSize Down", 5, 100)]
    public void TheInterfaceSizesButtons_StayUnderThePointer_AsThePopupGrows_AndThePopupGoesBackWhenClosed(string name, int clicks, int reached)
    {
        // The Down case starts from a stored 150, since the default of 100 is already the lower
        // end. Five clicks of ten points then cross the whole range either way.
        var game = OpenComfort(reached == 100 ? Stored(SaveKeys.ComfortInterfaceSize, 150) : null);
        var frame = Scenes.Find("ComfortFrame")!.GetComponent<UiRect>()!;
        var (offsetMin, offsetMax) = (frame.OffsetMin, frame.OffsetMax);
        // The pointer is fixed once, before the first click, and never follows the button.
        var pointer = game.Runtime.Ui.FindButton(name)!.Object.GetComponent<UiRect>()!.ScreenRect.Centre;

        for (int i = 0; i < clicks; i++)
        {
            // The layout has to catch up with the last click before the hit test, or the button
            // would be looked for at its old place.
            game.Runtime.Ui.Refresh();
            var under = game.Runtime.Ui.ButtonAt(pointer);
            Assert.True(under?.Object.Name == name, $"after {i} clicks the pointer at {pointer} is over {under?.Object.Name ?? "nothing"}");
            game.Click(name);
        }

        Assert.Equal(reached, game.Store.GetInt(SaveKeys.ComfortInterfaceSize));
        game.Click(MenuButtons.ComfortBack);
        // Closing undoes the shift that kept the buttons under the pointer, while the chosen size
        // stays stored.
        Assert.Equal((offsetMin, offsetMax), (frame.OffsetMin, frame.OffsetMax));
    }

    private static MemoryStore Stored(string key, int value)
    {
        var store = new MemoryStore();
        store.SetInt(key, value);
        return store;
    }
}
