using System.Numerics;

namespace Ambermoor.Game.Flow;

/// <summary>Chooses the menu layout: with the top panel, or without it and the main panel taking its room.</summary>
public sealed class MainMenuView : Behaviour
{
    public bool showTopPanel;

    protected override void OnCreated()
    {
        if (showTopPanel) return;
        Scenes.Find(ObjectNames.PanelTop)?.Destroy();
        var main = Scenes.Find(ObjectNames.PanelMain);
        if (main is null) return;
        main.Transform.LocalPosition = Vector3.Zero;
        // No offsets from the anchors: the panel covers exactly its anchor box.
        if (main.GetComponent<UiRect>() is { } rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
    }
}
