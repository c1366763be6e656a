namespace Ambermoor.Game.Flow;

/// <summary>
/// Tells the player on the title screen which night a normal start resumes and whether the last
/// run was Hardcore. It only reads the saved keys, so opening the menu creates none.
/// </summary>
public sealed class MenuProgressView : Behaviour, IFrameUpdate
{
    public const int LastNight = 5;

    public UiText? ResumeText;
    public SceneObject? HardcoreBadge;

    /// <summary>The night a normal start plays, from the nights completed.</summary>
    public static int ResumeNight(int nightsCompleted) => Math.Clamp(nightsCompleted + 1, 1, LastNight);

    private LanguageWatch language;

    protected override void OnCreated()
    {
        WriteResume();
        HardcoreBadge?.SetActive(Store.GetInt(SaveKeys.Mode) != 0);
    }

    // The line is written again only when the player picks another language.
    public void FrameUpdate()
    {
        if (language.Changed()) WriteResume();
    }

    private void WriteResume()
    {
        int night = ResumeNight(Store.GetInt(SaveKeys.GameMode));
        if (ResumeText is not null) ResumeText.Text = Texts.Format("menu.resume", night, LastNight);
    }
}
