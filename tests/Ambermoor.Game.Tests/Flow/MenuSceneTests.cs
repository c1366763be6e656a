/*
 * Drives the real menu scene through layout, input and scene loads, and checks what a player would
 * see, hear and have stored. Tests open a FlowHost through OpenMenu, with the store filled before
 * the scene opens, then act on buttons by name and step the host so that input and layout take
 * effect before the asserts. Static lookups such as Obj and Caption take no FlowHost, so they
 * search the current runtime. The settings tests also copy one game's store into a second game, to
 * show that choices outlast a restart.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Flow;

public sealed class MenuSceneTests
{
    /// <summary>
    /// Stores the given values before the scene opens, so the menu starts as it would after an
    /// earlier session. The night is registered as a plain test scene, which gives the start and
    /// level buttons somewhere to go. The step runs a first frame before a test looks anything up.
    /// </summary>
    private static FlowHost OpenMenu(params (string key, int value)[] stored)
    {
        var game = new FlowHost();
        game.Runtime.Scenes.Add(LoadingScene.Definition);
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        foreach (var (key, value) in stored) game.Store.SetInt(key, value);
        game.Open(SceneNames.Menu);
        game.Host.Step();
        return game;
    }

    /// <summary>An object of the scene by name, shown or hidden.</summary>
    private static SceneObject Obj(string name) =>
        Runtime.Current.Objects.FindByNameIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    /// <summary>
    /// Finds a button only while the UI counts it as clickable, so a locked level is not found; the
    /// exception then names the button instead of leaving a null to fail later.
    /// </summary>
    private static UiButton Button(FlowHost game, string name) =>
        game.Runtime.Ui.FindButton(name) ?? throw new Xunit.Sdk.XunitException($"no clickable button '{name}'");

    /// <summary>
    /// Presses the button through the UI without feeding a pointer position. Use PointerClick where
    /// its place on the screen matters. The step afterwards lets a requested change, such as a
    /// scene load, take effect.
    /// </summary>
    private static void Click(FlowHost game, string name)
    {
        Assert.True(game.Runtime.Ui.ClickButton(Button(game, name)));
        game.Host.Step();
    }

    /// <summary>Presses and releases the real pointer over a button's centre.</summary>
    private static void PointerClick(FlowHost game, string name)
    {
        // The press and the release are fed before separate steps, so that one frame sees the
        // pointer down and a later one sees it up. The centre is read once, so both happen at the
        // same point even if the press changes the layout.
        var at = Button(game, name).Object.GetComponent<UiRect>()!.ScreenRect.Centre;
        game.Runtime.Pointer.Feed(at, left: true);
        game.Host.Step();
        game.Runtime.Pointer.Feed(at, left: false);
        game.Host.Step();
    }

    [Theory]
    [InlineData(MenuButtons.StartNormal, 0)]
    [InlineData(MenuButtons.StartHardcore, 1)]
    public void StartButtons_UnderThePointer_StoreTheModeAndOpenTheNight(string button, int mode)
    {
        var game = OpenMenu();

        PointerClick(game, button);

        // The default of -1 matches neither mode, so a key that was never written cannot pass for
        // the normal mode's 0.
        Assert.Equal(mode, game.Store.GetInt(SaveKeys.Mode, -1));
        Assert.Equal(SceneNames.Night, game.Scene);
    }

    /// <summary>
    /// Null leaves a key unset, so the first row is a fresh store: night 1 and no badge. Three
    /// completed nights resume at night 4.
    /// </summary>
    [Theory]
    [InlineData(null, null, "NIGHT 1 OF 5", false)]
    [InlineData(3, 0, "NIGHT 4 OF 5", false)]
    [InlineData(1, 1, "NIGHT 2 OF 5", true)]
    public void TitleScreen_ShowsResumedNightAndHardcoreBadge(int? nightsCompleted, int? mode, string resume, bool badge)
    {
        var stored = new List<(string, int)>();
        if (nightsCompleted is { } n) stored.Add((SaveKeys.GameMode, n));
        if (mode is { } m) stored.Add((SaveKeys.Mode, m));
        OpenMenu(stored.ToArray());

        Assert.Equal(resume, Obj("ResumeNight").GetComponent<UiText>()!.Text);
        // Unlike a check of ActiveSelf, this also fails when a parent of the badge is hidden.
        Assert.Equal(badge, Obj("HardcoreBadge").ActiveInHierarchy);
        Assert.Equal(MenuScene.GameTitle, Obj("Title").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void LevelSelect_ShowsEveryLevelInItsOwnCell_OnlyOpenOnesClickable()
    {
        // A stored 0 is enough to open level 2. Level 3 has no key at all and stays locked.
        var game = OpenMenu((SaveKeys.LevelStars(1), 1), (SaveKeys.LevelStars(2), 0));

        PointerClick(game, MenuButtons.LevelSelect);

        Assert.False(Obj("PopupMainMenu").ActiveSelf);
        var panel = Obj("PanelLevels")!;
        var cells = panel.Transform.Children.Select(c => c.Object.GetComponent<UiRect>()!.ScreenRect).ToList();
        Assert.Equal(6, cells.Count);
        // Six distinct rectangles mean that no two cells were laid out at the same place and size.
        Assert.Equal(6, cells.Distinct().Count());
        var popup = Obj("LevelFrame").GetComponent<UiRect>()!.ScreenRect;
        Assert.All(cells, c => Assert.True(c.X >= popup.X && c.Right <= popup.Right && c.Y >= popup.Y && c.Bottom <= popup.Bottom, c.ToString()));

        Assert.NotNull(game.Runtime.Ui.FindButton("btnLevel1"));
        Assert.NotNull(game.Runtime.Ui.FindButton("btnLevel2"));
        Assert.Null(game.Runtime.Ui.FindButton("btnLevel3"));
        Assert.Same(MenuIcons.LevelLocked, Obj("btnLevel3").GetComponent<UiImage>()!.Sprite);
        // The one star stored for level 1 lights the first star and leaves the second dark.
        Assert.True(Obj("btnLevel1").Transform.FindChild("StarEarned1")!.Object.ActiveSelf);
        Assert.False(Obj("btnLevel1").Transform.FindChild("StarEarned2")!.Object.ActiveSelf);
    }

    /// <summary>
    /// The night named is the one before the level: level 3 opens after night 2, and level 6 after
    /// night 5.
    /// </summary>
    [Theory]
    [InlineData(3, Languages.EN, "Survive night 2 to open level 3")]
    [InlineData(6, Languages.RU, "Переживите ночь 5, чтобы открыть уровень 6")]
    public void ATapOnALockedLevel_SaysWhichNightOpensIt_AndStartsNothing(int level, Languages language, string said)
    {
        var game = OpenMenu((SaveKeys.LevelStars(2), 0));
        // The language changes after the menu has opened, so the message has to follow a choice
        // made while the scene is running.
        Texts.Choose(language);
        PointerClick(game, MenuButtons.LevelSelect);

        // PointerClick would throw here, because it looks only among clickable buttons and a
        // locked level is not one. The position is therefore taken from the object, and the press
        // and release are fed by hand.
        var at = Obj(ObjectNames.LevelButton(level)).GetComponent<UiRect>()!.ScreenRect.Centre;
        game.Runtime.Pointer.Feed(at, left: true);
        game.Host.Step();
        game.Runtime.Pointer.Feed(at, left: false);
        game.Host.Step();

        Assert.Equal(said, Obj(Toast.ObjectName).GetComponent<Toast>()!.Text);
        Assert.Equal(SceneNames.Menu, game.Scene);
    }

    [Fact]
    public void LevelButton_UnderThePointer_StartsItsLevel_AndBackReturnsToTheButtons()
    {
        var game = OpenMenu((SaveKeys.LevelStars(2), 0));
        PointerClick(game, MenuButtons.LevelSelect);
        PointerClick(game, MenuButtons.Back);
        // Back has to restore the main buttons as well as hide the levels, or the second click on
        // LevelSelect would find no button.
        Assert.True(Obj("PopupMainMenu").ActiveSelf);
        Assert.False(Obj("PopupLevels").ActiveSelf);

        PointerClick(game, MenuButtons.LevelSelect);
        PointerClick(game, "btnLevel2");

        Assert.Equal(2, game.Store.GetInt(SaveKeys.LevelCurrent));
        Assert.Equal(SceneNames.Night, game.Scene);
    }

    [Fact]
    public void SoundButton_SwapsBetweenItsTwoPictures()
    {
        var game = OpenMenu();
        var picture = Obj(MenuButtons.Sound).GetComponent<UiImage>()!;
        Assert.Same(MenuIcons.SoundOn, picture.Sprite);
        Assert.True(Obj(ObjectNames.MainCamera).GetComponent<AudioSource>()!.IsPlaying);

        // The very first press already shows the other picture.
        Click(game, MenuButtons.Sound);
        Assert.Same(MenuIcons.SoundOff, picture.Sprite);
        // The press silences the game by disabling the camera's listener, and 0 under Pause is the
        // state that goes with sound off.
        Assert.False(Obj(ObjectNames.MainCamera).GetComponent<AudioListener>()!.Enabled);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.Pause));
        Click(game, MenuButtons.Sound);
        Assert.Same(MenuIcons.SoundOn, picture.Sprite);
    }

    [Theory]
    [InlineData(MenuButtons.Website)]
    [InlineData(MenuButtons.Contact)]
    public void LinkButtons_OpenTheirConfiguredAddress(string button)
    {
        var game = OpenMenu();

        Click(game, button);

        var expected = button == MenuButtons.Website ? MenuLinks.Default.Website : MenuLinks.Default.Contact;
        // Comparing the whole list also shows that one click opened one address and no other.
        Assert.Equal(new[] { expected }, game.Platform.OpenedAddresses);
    }

    [Fact]
    public void QuitButton_EndsTheGame()
    {
        var game = OpenMenu();

        Click(game, MenuButtons.Quit);

        Assert.True(game.Platform.QuitRequested);
    }

    /// <summary>
    /// The shapes run from 4:3 (1024 by 768) to an ultrawide 2560 by 1080, the latter with the
    /// interface enlarged to 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1024, 768, 1f)]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(1024, 768, 1.5f)]
    [InlineData(2560, 1080, 1.5f)]
    public void TheTopBar_RunsInOneRow_WithEvenMargins_AndTheNightInTheMiddle(int width, int height, float interfaceSize)
    {
        var game = OpenMenu();
        game.Runtime.Ui.ScreenSize = new Vector2(width, height);
        game.Runtime.Ui.InterfaceScale = interfaceSize;
        // Size and scale are set after the menu has opened, so a step has to lay it out again
        // before any rectangle is read.
        game.Host.Step();
        var bar = Obj(ObjectNames.PanelTop).GetComponent<UiRect>()!.ScreenRect;
        // The order is left to right and the checks rely on it: each item must end before the next
        // begins, and index 3, the night text, must sit at the centre of the bar.
        string[] row = [MenuButtons.Settings, MenuButtons.Store, MenuButtons.Privacy, "ResumeNight",
            MenuButtons.Website, MenuButtons.Contact, MenuButtons.Language, MenuButtons.Sound];
        var rects = row.Select(name => Obj(name).GetComponent<UiRect>()!.ScreenRect).ToList();

        for (int i = 0; i < row.Length; i++)
        {
            Assert.True(rects[i].Y >= bar.Y && rects[i].Bottom <= bar.Bottom, $"{row[i]} {rects[i]} sticks out of the bar {bar}");
            if (i > 0) Assert.True(rects[i - 1].Right < rects[i].X, $"{row[i - 1]} {rects[i - 1]} runs into {row[i]} {rects[i]}");
        }
        // The gap left of the first item must equal the gap right of the last, to one decimal
        // place.
        Assert.Equal(rects[0].X - bar.X, bar.Right - rects[^1].Right, 1);
        Assert.Equal(bar.Centre.X, rects[3].Centre.X, 1);
    }

    [Fact]
    public void TheTitleScreen_LooksOntoTheStage_WithEveryPerformerInSightThroughTheFog()
    {
        var game = OpenMenu();
        game.Host.Step();

        string[] cast = ["Hare On Stage", "Bear On Stage", "Chiken On Stage", "Foxy On Stage"];
        // One visible mesh is enough for a performer to count as in sight; the whole figure need
        // not be.
        foreach (string name in cast)
            Assert.True(Obj(name).GetComponentsInChildren<MeshRenderer>().Any(r => r.IsVisible), $"{name} is out of the title screen's sight");
        Assert.Equal(ViewStyle.Backdrop, game.Runtime.Render.ShownLook!.Style);
    }

    [Fact]
    public void SoundIcons_AreTwoDifferentPictures()
    {
        Assert.NotEqual(MenuIcons.SoundOn.Pixels, MenuIcons.SoundOff.Pixels);
        // Each pixel takes four values with alpha last, at indexes 3, 7, 11 and so on. One alpha
        // above zero proves that the picture is not wholly transparent.
        Assert.Contains(MenuIcons.SoundOn.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
    }
    // The notice that progress is not saved keeps the top strip for itself: every button of the menu, the top bar's
    // included, is laid out below it while it shows, and takes the strip back once it has gone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheNoSavingNotice_CoversNoButton(int width, int height)
    {
        var game = OpenMenu();
        game.Runtime.Ui.ScreenSize = new Vector2(width, height);
        ScreenNotice.Show(game.Runtime, "Progress will not be saved: '/home/someone/a folder with a long name' cannot be written (permission denied).");
        game.Host.Step();

        var strip = Obj("ScreenNoticeStrip").GetComponent<UiRect>()!.ScreenRect;
        // Only buttons that are shown and live are gathered, as hidden ones cannot be covered.
        var buttons = game.Runtime.Objects.All.Where(o => o.ActiveInHierarchy && o.GetComponent<UiButton>() is { IsLive: true })
            .Select(o => (o.Name, Rect: o.GetComponent<UiRect>()!.ScreenRect)).ToList();
        // Without this check the next one could pass on an empty list, or on one that misses the
        // top bar.
        Assert.Contains(buttons, b => b.Name == MenuButtons.Settings);
        Assert.All(buttons, b => Assert.True(b.Rect.Y >= strip.Bottom, $"{b.Name} at {b.Rect.Y} under the notice to {strip.Bottom}"));
        float settingsTop = buttons.First(b => b.Name == MenuButtons.Settings).Rect.Y;

        // Runs past the notice's lifetime at 60 steps a second, with two steps to spare: a notice
        // of 5 seconds would take 302.
        game.Host.Step((int)(ScreenNotice.Seconds * 60) + 2);
        Assert.Null(game.Runtime.Objects.FindByName(ScreenNotice.ObjectName));
        // Y grows downwards, so a smaller value than the one read under the notice means the bar
        // has moved back up.
        Assert.True(Button(game, MenuButtons.Settings).Object.GetComponent<UiRect>()!.ScreenRect.Y < settingsTop, "the top bar goes back up");
    }
}

/// <summary>
/// Covers the settings popups: a click must change the running game and the store together, and a
/// later start must bring the same values back.
/// </summary>
public sealed class MenuSettingsTests
{
    /// <summary>
    /// Copies the values of an earlier store, if one is given, into a new game, which plays the
    /// part of a restart. The copy has to come before GameSettings.Apply, or the stored choices
    /// would not be there to read.
    /// </summary>
    private static FlowHost OpenMenu(MemoryStore? keep = null)
    {
        var game = new FlowHost();
        foreach (var (key, value) in keep?.Snapshot() ?? new Dictionary<string, int>() as IReadOnlyDictionary<string, int>) game.Store.SetInt(key, value);
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        GameSettings.Apply(game.Runtime);
        game.Open("Menu");
        game.Host.Step();
        return game;
    }

    private static void Click(FlowHost game, string name)
    {
        var button = game.Runtime.Ui.FindButton(name) ?? throw new Xunit.Sdk.XunitException($"no clickable button '{name}'");
        Assert.True(game.Runtime.Ui.ClickButton(button));
        game.Host.Step();
    }

    /// <summary>
    /// Takes the first text found on or below the button, and throws when the button or its text is
    /// missing.
    /// </summary>
    private static string Caption(string button) => Scenes.Find(button)!.GetComponentInChildren<UiText>()!.Text;

    [Fact]
    public void Settings_AreKeptUnderTheirOwnKeys_AndComeBackOnTheNextStart()
    {
        var game = OpenMenu();
        // With no volume stored, the master plays at 0.8.
        Assert.Equal(0.8f, game.Runtime.Audio.MasterVolume, 3);
        Click(game, MenuButtons.Settings);
        Assert.Equal("FULLSCREEN: OFF", Caption("SettingsFullscreen"));

        // Volume 30 sets the level outright and Volume Down takes off ten, so 20 is stored as a
        // percentage and heard as 0.2.
        Click(game, "Volume 30");
        Click(game, "Volume Down");
        Click(game, "SettingsFullscreen");
        Click(game, "SettingsFrameRate");

        Assert.Equal(20, game.Store.GetInt(SaveKeys.SettingsVolume));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.SettingsFullscreen));
        Assert.Equal(1, game.Store.GetInt(SaveKeys.SettingsShowFps));
        Assert.Equal(0.2f, game.Runtime.Audio.MasterVolume, 3);
        Assert.Equal("FULLSCREEN: ON", Caption("SettingsFullscreen"));
        Assert.Equal("20%", Scenes.Find("SettingsVolume")!.Transform.FindChild("Percent")!.Object.GetComponent<UiText>()!.Text);

        // The new game shares only the stored values with the old one, so the settings read below
        // must have come from the store.
        var next = OpenMenu(game.Store);
        var display = DisplaySettings.Of(next.Runtime);
        Assert.True(display.Fullscreen);
        Assert.True(display.ShowFrameRate);
        Assert.Equal(0.2f, next.Runtime.Audio.MasterVolume, 3);
        Click(next, MenuButtons.Settings);
        Assert.Equal("SHOW FRAME RATE: ON", Caption("SettingsFrameRate"));
        Click(next, MenuButtons.SettingsBack);
        Assert.NotNull(next.Runtime.Ui.FindButton(MenuButtons.Quit));
    }

    /// <summary>
    /// Values are clamped, so -40 reads as 0 and 250 as 100, both in the volume heard and in the
    /// percentage shown.
    /// </summary>
    [Theory]
    [InlineData(-40, 0)]
    [InlineData(250, 100)]
    public void AStoredVolumeOutOfRange_IsReadAsTheNearestEnd(int stored, int read)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.SettingsVolume, stored);
        var game = OpenMenu(store);

        Assert.Equal(read / 100f, game.Runtime.Audio.MasterVolume, 3);
        Click(game, MenuButtons.Settings);
        Assert.Equal($"{read}%", Scenes.Find("SettingsVolume")!.Transform.FindChild("Percent")!.Object.GetComponent<UiText>()!.Text);
    }

    private static string Percent(string row) => Scenes.Find(row)!.Transform.FindChild("Percent")!.Object.GetComponent<UiText>()!.Text;

    [Fact]
    public void TheSoundScreen_SetsEachKindOfSoundUnderTheMaster_UnderItsOwnKey()
    {
        var game = OpenMenu();
        Click(game, MenuButtons.Settings);
        Click(game, MenuButtons.SoundSettings);
        Assert.Equal("100%", Percent("SoundMusic"));

        // From a start of 100, Music 30 gives 30 and Ambience Down gives 90; Effects 60 followed
        // by Effects Up gives 70.
        Click(game, "Music 30");
        Click(game, "Ambience Down");
        Click(game, "Effects 60");
        Click(game, "Effects Up");

        Assert.Equal((30, 90, 70), (game.Store.GetInt(SaveKeys.SettingsMusicVolume), game.Store.GetInt(SaveKeys.SettingsAmbienceVolume),
            game.Store.GetInt(SaveKeys.SettingsEffectsVolume)));
        var audio = game.Runtime.Audio;
        Assert.Equal((0.3f, 0.9f, 0.7f), (audio.BusVolume(AudioBus.Music), audio.BusVolume(AudioBus.Ambience), audio.BusVolume(AudioBus.Effects)));
        Assert.Equal("30%", Percent("SoundMusic"));
        // Changing the kinds of sound must leave the master where it was.
        Assert.Equal(0.8f, audio.MasterVolume, 3);

        // The menu's drone is music: master × music.
        var drone = audio.Voices.Single(v => v.Clip == GameSounds.MenuDrone);
        // With the master at 0.8 and music at 0.3, the drone comes out at 0.24 of its own volume.
        Assert.Equal(0.8f * 0.3f * drone.Volume, drone.OutputVolume, 4);

        Click(game, MenuButtons.SoundBack);
        Assert.NotNull(game.Runtime.Ui.FindButton("Volume 30")); // back in Settings, by the master's row
        var next = OpenMenu(game.Store);
        Assert.Equal(0.3f, next.Runtime.Audio.BusVolume(AudioBus.Music), 3);
    }

    /// <summary>
    /// The smallest int shows that clamping also holds at the very edge of the type.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.SettingsMusicVolume, AudioBus.Music, -40, 0)]
    [InlineData(SaveKeys.SettingsAmbienceVolume, AudioBus.Ambience, 250, 100)]
    [InlineData(SaveKeys.SettingsEffectsVolume, AudioBus.Effects, int.MinValue, 0)]
    public void AStoredKindVolumeOutOfRange_IsReadAsTheNearestEnd(string key, AudioBus bus, int stored, int read)
    {
        var store = new MemoryStore();
        store.SetInt(key, stored);
        var game = OpenMenu(store);

        Assert.Equal(read / 100f, game.Runtime.Audio.BusVolume(bus), 3);
        Click(game, MenuButtons.Settings);
        Click(game, MenuButtons.SoundSettings);
        // The row's name is built from the bus, so AudioBus.Music reads the row SoundMusic.
        Assert.Equal($"{read}%", Percent("Sound" + bus));
    }

    [Fact]
    public void The3DResolution_StepsThroughAutoAndEachScale_AndIsKept()
    {
        var game = OpenMenu();
        Click(game, MenuButtons.Settings);
        Assert.Equal("3D RESOLUTION: AUTO", Caption("SettingsRenderScale"));

        // Each click moves one place along Auto, 100, 75, 50 and back to Auto. The list goes past
        // a full round to prove the wrap, and ends on 75 so that the saved value differs from the
        // default.
        foreach (var (scale, caption) in new[] { (100, "100%"), (75, "75%"), (50, "50%"), (DisplaySettings.AutoScale, "AUTO"), (100, "100%"), (75, "75%") })
        {
            Click(game, "SettingsRenderScale");
            Assert.Equal($"3D RESOLUTION: {caption}", Caption("SettingsRenderScale"));
            Assert.Equal(scale, DisplaySettings.Of(game.Runtime).RenderScale);
        }
        Assert.Equal(75, game.Store.GetInt(SaveKeys.SettingsRenderScale));

        var next = OpenMenu(game.Store);
        Assert.Equal(75, DisplaySettings.Of(next.Runtime).RenderScale);
    }

    /// <summary>
    /// A scale that is not offered falls back to Auto instead of moving to the nearest one: 60 does
    /// not become 50 or 75. Volumes, by contrast, are clamped.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(200)]
    [InlineData(-1)]
    public void AStoredRenderScaleNotOffered_IsReadAsAuto(int stored)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.SettingsRenderScale, stored);
        var game = OpenMenu(store);

        Assert.Equal(DisplaySettings.AutoScale, DisplaySettings.Of(game.Runtime).RenderScale);
        Click(game, MenuButtons.Settings);
        Assert.Equal("3D RESOLUTION: AUTO", Caption("SettingsRenderScale"));
    }

    [Theory]
    [InlineData(MenuButtons.LevelSelect, MenuButtons.Back)]
    [InlineData(MenuButtons.Settings, MenuButtons.SettingsBack)]
    public void APopupsBackButton_LiesClearOfEveryButtonOfTheMainColumn(string opener, string back)
    {
        var game = OpenMenu();
        string[] column = [MenuButtons.StartNormal, MenuButtons.StartHardcore, MenuButtons.LevelSelect, MenuButtons.Quit];
        // The rectangles are read before the popup opens, because opening it hides the main column
        // and FindButton would then return null.
        var rects = column.Select(name => game.Runtime.Ui.FindButton(name)!.Object.GetComponent<UiRect>()!.ScreenRect).ToList();

        Click(game, opener);
        var backRect = game.Runtime.Ui.FindButton(back)!.Object.GetComponent<UiRect>()!.ScreenRect;

        for (int i = 0; i < column.Length; i++)
            Assert.False(Overlap(backRect, rects[i]), $"{back} {backRect} lies over {column[i]} {rects[i]}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 100 is clear of one starting at 100.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

}
