namespace Ambermoor.Game.Flow;

/// <summary>
/// One popup of the title screen at a time: a popup coming up closes whichever other one is open.
/// The language row opens over the menu's column, so when it closes a framed popup (which hides the
/// column while it shows) it brings the column back.
/// </summary>
public sealed class TitlePopup : Behaviour
{
    /// <summary>The menu's column, shown again as this popup closes the others; null for a popup that hides it itself.</summary>
    public SceneObject? column;

    protected override void OnEnabled()
    {
        bool closed = false;
        foreach (var other in Scenes.FindAllOfType<TitlePopup>())
        {
            if (other == this) continue;
            other.Object.SetActive(false);
            closed = true;
        }
        if (closed) column?.SetActive(true);
    }
}
