/*
 * Builds the smallest menu that MenuManager can run in, for tests that do not need the real scene.
 * Host registers Build as the menu scene, so it runs on each opening of the menu, with new objects
 * but the same store. The caller has to open the scene before using Manager.
 */
namespace Ambermoor.Game.Tests.Flow;

/// <summary>A bare menu: a manager, one template level button with its number and star marks, popups and a listener.</summary>
internal static class MenuFixture
{
    /// <summary>
    /// Shared by all the tests and compared by reference, so what counts is which sprite is set,
    /// not its pixel.
    /// </summary>
    public static readonly UiSprite SoundOn = Pixel("on");
    public static readonly UiSprite SoundOff = Pixel("off");
    public static readonly UiSprite Opened = Pixel("opened");
    public static readonly UiSprite Locked = Pixel("locked");

    public static FlowHost Host(int levelMax = 6)
    {
        var game = new FlowHost();
        game.WithScene(SceneNames.Menu, () => Build(levelMax)).WithScene(SceneNames.Night);
        return game;
    }

    /// <summary>
    /// Looked up on each use, because opening the menu again replaces the manager.
    /// </summary>
    public static MenuManager Manager => Scenes.FindOfType<MenuManager>()!;

    public static void Build(int levelMax)
    {
        var camera = new SceneObject(ObjectNames.MainCamera);
        var listener = camera.Add<AudioListener>();
        var main = new SceneObject("PopupMainMenu");
        var levels = new SceneObject("PopupLevels", active: false);
        var panel = new SceneObject("PanelLevels", levels.Transform);
        // The template sits under the inactive levels popup, so its button cannot be clicked until
        // the popup is opened.
        var template = LevelTemplate(panel);
        var loading = new SceneObject("TextLoading", active: false);
        var loadingLevel = new SceneObject("TextLoadingLevel", active: false);
        var soundImage = new SceneObject("Sound").Add<UiImage>(i => i.Sprite = SoundOn);
        new SceneObject("MenuManager").Add<MenuManager>(m =>
        {
            m.LevelMax = levelMax;
            m.PopupMainMenu = main;
            m.PopupLevels = levels;
            m.TextLoading = loading;
            m.TextLoadingLevel = loadingLevel;
            m.ImageSoundButton = soundImage;
            m.SoundEnabled = SoundOn;
            m.SoundDisabled = SoundOff;
            m.PanelLevels = panel;
            m.LevelButton = template;
            m.CameraAudioListener = listener;
        });
    }

    /// <summary>
    /// Serves as the button of level 1 as well as the pattern for the others. Its number and marks
    /// are its own children, so each copy needs references to its own set, or changing one level
    /// would redraw another.
    /// </summary>
    private static SceneObject LevelTemplate(SceneObject panel)
    {
        var button = new SceneObject("btnLevel1", panel.Transform);
        button.Add<UiImage>();
        button.Add<UiButton>();
        var number = new SceneObject("Number", button.Transform).Add<UiText>(t => t.Text = "1");
        var opened = Marks(button, "StarOn");
        var locked = Marks(button, "StarOff");
        button.Add<LevelButton>(b =>
        {
            b.LevelNumber = 1;
            b.TextLevelNumber = number;
            b.SpriteButtonOpened = Opened;
            b.SpriteButtonLocked = Locked;
            b.StarsOpened = opened;
            b.StarsLocked = locked;
        });
        return button;
    }

    /// <summary>
    /// Names count from 1, so "StarOn1" is at index 0.
    /// </summary>
    private static SceneObject[] Marks(SceneObject parent, string name) =>
        Enumerable.Range(1, 3).Select(k => new SceneObject(name + k, parent.Transform)).ToArray();

    private static UiSprite Pixel(string name) => new(name, 1, 1, new byte[4]);
}
