using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>
/// Lets a control on a screen that a 1280 x 720 layout already fills grow with the interface size on
/// its own (<see cref="UiRect.Grow"/>), by a factor its neighbours leave room for.
/// </summary>
internal static class Growth
{
    /// <summary>Grows by up to <paramref name="factor"/> around its pivot (a corner control keeps its corner).</summary>
    public static SceneObject Grows(this SceneObject control, float factor) => control.Grows(new Vector2(factor));

    /// <summary>
    /// Grows by up to <paramref name="factor"/> each way around its pivot, or <paramref name="around"/> (a fraction
    /// of the control): 1 across keeps the frame's width while its words grow.
    /// </summary>
    public static SceneObject Grows(this SceneObject control, Vector2 factor, Vector2? around = null)
    {
        var rect = control.GetComponent<UiRect>()!;
        rect.Grow = factor;
        if (around is { } point) rect.GrowAround = point;
        return control;
    }

    /// <summary>A button's frame grows by up to <paramref name="frame"/> around its middle, its words by up to <paramref name="words"/>.</summary>
    public static SceneObject Grows(this UiButton button, Vector2 frame, float words)
    {
        button.Object.Grows(frame, UiAnchor.Centre);
        button.Object.GetComponentInChildren<UiText>()!.Object.Grows(new Vector2(words), UiAnchor.Centre);
        return button.Object;
    }

    /// <summary>
    /// Grows by up to <paramref name="factor"/> around a point given in reference pixels from the
    /// control's anchor, as its offsets are: controls that grow from one point keep their places
    /// to each other, and one can grow away from a neighbour.
    /// </summary>
    public static SceneObject GrowsFrom(this SceneObject control, Vector2 factor, Vector2 from)
    {
        var rect = control.GetComponent<UiRect>()!;
        rect.GrowAround = (from - rect.OffsetMin) / (rect.OffsetMax - rect.OffsetMin);
        rect.Grow = factor;
        return control;
    }
}
