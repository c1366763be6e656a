using System.Globalization;

namespace Ambermoor.Game.Flow;

/// <summary>
/// Tells the player on the title screen which night a normal start resumes and whether the last
/// run was Hardcore. It only reads the saved keys, so opening the menu creates none.
/// </summary>
public sealed class MenuProgressView : Behaviour
{
    public const int LastNight = 5;

    public UiText? ResumeText;
    public SceneObject? HardcoreBadge;

    /// <summary>The night a normal start plays, from the nights completed.</summary>
    public static int ResumeNight(int nightsCompleted) => Math.Clamp(nightsCompleted + 1, 1, LastNight);

    protected override void OnCreated()
    {
        int night = ResumeNight(Store.GetInt(SaveKeys.GameMode));
        if (ResumeText is not null) ResumeText.Text = "NIGHT " + night.ToString(CultureInfo.InvariantCulture) + " OF " + LastNight.ToString(CultureInfo.InvariantCulture);
        HardcoreBadge?.SetActive(Store.GetInt(SaveKeys.Mode) != 0);
    }
}
