/*
 * Runs the menu scene from values in the store: on creation it fills in missing keys, opens the
 * level after each one that has a star, then builds and paints the level buttons. The order
 * matters, because the buttons show the star values the earlier steps have just settled. The
 * button handlers later write the chosen level to the store and load the night scene, so the store
 * carries the choice across scenes.
 */
using System.Globalization;
using System.Numerics;

namespace Ambermoor.Game.Flow;

/// <summary>
/// The menu's keeper of saved progress: prepares the level keys when the menu opens, builds the
/// level buttons from one template, and handles the start, level, sound, link and quit buttons.
/// </summary>
public sealed class MenuManager : Behaviour, IFrameUpdate
{
    public int LevelMax = 6;
    public SceneObject? PopupMainMenu;
    public SceneObject? PopupLevels;
    public SceneObject? PopupOptions;
    public SceneObject? TextLoading;
    public SceneObject? TextLoadingLevel;
    public UiImage? ImageSoundButton;
    public UiSprite? SoundEnabled;
    public UiSprite? SoundDisabled;
    public SceneObject? PanelLevels;
    public SceneObject? LevelButton;
    /// <summary>
    /// Slot n - 1 holds level n; it stays empty when LevelMax is 1 or the template or panel is
    /// missing.
    /// </summary>
    internal LevelButton[] LevelButtons = Array.Empty<LevelButton>();
    public Camera? CameraMain;
    public AudioListener? CameraAudioListener;
    public float ftimer;

    protected override void OnCreated() => PlayerPrefsLoad();

    public void FrameUpdate() => ftimer += Clock.RealDelta;

    public void PlayerPrefsLoad()
    {
        // Overwritten on each load, unlike the keys below, so the stored count follows the field.
        Store.SetInt(SaveKeys.LevelMax, LevelMax);
        CreateIfAbsent(SaveKeys.Sound, 1);
        CreateIfAbsent(SaveKeys.Scores, 0);
        CreateIfAbsent(SaveKeys.LevelCurrent, 0);
        // Level 1 starts at 0, open without stars; the loop would otherwise create it as -1,
        // locked.
        CreateIfAbsent(SaveKeys.LevelStars(1), 0);

        for (int i = 1; i <= LevelMax; i++)
        {
            string key = SaveKeys.LevelStars(i);
            // Stars of 2, -1, -1 become 2, 0, -1: level 2 opens, but its 0 is below 1, so level 3
            // stays locked. The last level is skipped because it has no successor.
            if (!Store.HasKey(key)) Store.SetInt(key, -1);
            else if (Store.GetInt(key) >= 1 && i != Store.GetInt(SaveKeys.LevelMax) && Store.GetInt(SaveKeys.LevelStars(i + 1)) == -1)
                Store.SetInt(SaveKeys.LevelStars(i + 1), 0);
        }

        if (LevelMax != 1) BuildLevelButtons();

        if (CameraAudioListener is not null) CameraAudioListener.Enabled = Store.GetInt(SaveKeys.Sound) == 1;
    }

    public void LoadLevelButtons()
    {
        // Indexes LevelMax slots, so BuildLevelButtons must have filled the array first.
        for (int i = 0; i < LevelMax; i++)
            LevelButtons[i].SetStars(Store.GetInt(SaveKeys.LevelStars(i + 1)));
    }

    public void btnStart()
    {
        Clock.Scale = 1f;
        // With a single level there is nothing to choose, so the night loads at once.
        if (Store.GetInt(SaveKeys.LevelMax) == 1)
        {
            Store.SetInt(SaveKeys.LevelCurrent, 1);
            TextLoading?.SetActive(true);
            Scenes.Load(SceneNames.Night);
            return;
        }
        PopupMainMenu?.SetActive(false);
        PopupLevels?.SetActive(true);
    }

    public void btnLevel(int n)
    {
        Log.Info(LevelLoadedLine(n));
        Clock.Scale = 1f;
        Store.SetInt(SaveKeys.LevelCurrent, n);
        TextLoadingLevel?.SetActive(true);
        Scenes.Load(SceneNames.Night);
    }

    public void btnSoundOnOff()
    {
        var listener = Scenes.Find(ObjectNames.MainCamera)?.GetComponent<AudioListener>();
        // Before its first press the button has no stored state; it then stands for what is heard,
        // so the first press on a fresh install turns the sound off instead of changing nothing.
        bool soundOn = Store.HasKey(SaveKeys.Pause) ? Store.GetInt(SaveKeys.Pause) != 0 : listener is not { Enabled: false };
        // A stored 1 gives false here: 0 is saved, the disabled sprite shown and the listener
        // switched off. With no key and no listener, sound counts as on.
        bool turnOn = !soundOn;
        Store.SetInt(SaveKeys.Pause, turnOn ? 1 : 0);
        if (ImageSoundButton is not null) ImageSoundButton.Sprite = turnOn ? SoundEnabled : SoundDisabled;
        if (listener is not null) listener.Enabled = turnOn;
    }

    public void OpenGameURL(string url) => Notices.Open(url);

    public void btnQuit() => SystemServices.Quit();

    /// <summary>The debug line logged when a level is chosen.</summary>
    public static string LevelLoadedLine(int level) =>
        "<color=yellow><b>Уровень " + level.ToString(CultureInfo.InvariantCulture) + " загружен</b></color>";

    private static void CreateIfAbsent(string key, int value)
    {
        if (!Store.HasKey(key)) Store.SetInt(key, value);
    }

    private void BuildLevelButtons()
    {
        if (LevelButton is null || PanelLevels is null) return;
        LevelButtons = new LevelButton[LevelMax];
        // The template itself serves as level 1, so copying starts at 2.
        LevelButtons[0] = LevelButton.GetComponent<LevelButton>()!;
        for (int j = 2; j <= LevelMax; j++)
        {
            var copy = LevelButton.Copy(PanelLevels.Transform);
            copy.Name = ObjectNames.LevelButton(j);
            var button = copy.GetComponent<LevelButton>()!;
            // Must be set before LoadLevelButtons runs, since SetStars prints this number on an
            // open level.
            button.LevelNumber = j;
            if (button.TextLevelNumber is not null) button.TextLevelNumber.Text = j.ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalScale = Vector3.One;
            LevelButtons[j - 1] = button;
        }
        LoadLevelButtons();
    }
}
