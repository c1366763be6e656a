using System.Globalization;

namespace Ambermoor.Game.Flow;

/// <summary>One level of the level select: locked, or open with its earned stars.</summary>
public sealed class LevelButton : Behaviour
{
    public int LevelNumber;
    public UiText? TextLevelNumber;
    public UiSprite? SpriteButtonOpened;
    public UiSprite? SpriteButtonLocked;
    public SceneObject[] StarsOpened = new SceneObject[3];
    public SceneObject[] StarsLocked = new SceneObject[3];

    /// <summary>
    /// The button's click belongs to its own level. Level buttons are copied from one template at
    /// run time, and a copied listener would still call the template, so each one binds itself.
    /// </summary>
    protected override void OnCreated()
    {
        var button = GetComponent<UiButton>();
        if (button is null) return;
        button.RemoveAllListeners();
        button.AddListener(LoadLevel);
        // A locked level cannot be pressed; a tap on it says which night opens it.
        button.Refused = () => Notices.Say("notice.level_locked", LevelNumber, LevelNumber - 1);
    }

    public void LoadLevel()
    {
        Clock.Scale = 1f;
        Store.SetInt(SaveKeys.LevelCurrent, LevelNumber);
        Log.Info(MenuManager.LevelLoadedLine(LevelNumber));
        Scenes.Load(SceneNames.Night);
    }

    /// <summary>
    /// −1 shows the level locked; 0 to 3 shows it open with that many earned stars. A value the game
    /// never stores shows locked below 0 (it must not open a level) and three stars above 3.
    /// </summary>
    public void SetStars(int n)
    {
        var image = GetComponent<UiImage>();
        n = Math.Min(n, 3);
        if (n < 0)
        {
            if (image is not null) image.Sprite = SpriteButtonLocked;
            for (int k = 0; k < 3; k++)
            {
                StarsOpened[k].SetActive(false);
                StarsLocked[k].SetActive(false);
            }
            var button = GetComponent<UiButton>();
            if (button is not null) button.Interactable = false;
            if (TextLevelNumber is not null) TextLevelNumber.Text = "";
            return;
        }

        if (image is not null) image.Sprite = SpriteButtonOpened;
        for (int k = 0; k < n; k++)
        {
            StarsLocked[k].SetActive(false);
            StarsOpened[k].SetActive(true);
        }
        for (int k = n; k < 3; k++) StarsOpened[k].SetActive(false);
        if (TextLevelNumber is not null) TextLevelNumber.Text = LevelNumber.ToString(CultureInfo.InvariantCulture);
    }
}
