namespace Ambermoor.Game.Flow;

/// <summary>The title screen's start buttons: remember the mode for the night, then open it.</summary>
public sealed class StartMenu : Behaviour
{
    public SceneObject? loadingpanel;

    /// <summary>Mode 0 is a normal start (resumes from the nights completed); any other value is Hardcore.</summary>
    public void Start_btn(int i)
    {
        Store.SetInt(SaveKeys.Mode, i);
        // Any letter case opens the night scene.
        Scenes.Load(SceneNames.Night);
    }

    /// <summary>Hides the loading panel again; kept for a scene binding, nothing calls it today.</summary>
    public void OnLoad(bool loaded)
    {
        _ = loaded;
        loadingpanel?.SetActive(false);
    }

    /// <summary>Progress is read by the night itself; the start menu has nothing of its own to load.</summary>
    public void LoadData() { }
}
