namespace Ambermoor.Game.Ui;

/// <summary>Shows its two link buttons exactly while at least one of the menu panels is open.</summary>
public sealed class ShowHideUrls : Behaviour, IFrameUpdate
{
    public SceneObject?[] menu = Array.Empty<SceneObject?>();
    public SceneObject? btn1;
    public SceneObject? btn2;

    private bool b;

    public void FrameUpdate()
    {
        b = false;
        foreach (var panel in menu)
            if (panel is { ActiveSelf: true }) b = true;
        Follow(btn1);
        Follow(btn2);
    }

    private void Follow(SceneObject? button)
    {
        if (button is not null && button.ActiveSelf != b) button.SetActive(b);
    }
}
