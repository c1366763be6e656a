/*
 * Builds a row with a button at each end and a caption between, which a SettingCaption on the row
 * keeps current.
 */
using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>A setting that moves in steps: a minus button, a caption saying its value, a plus button.</summary>
public static class StepRow
{
    private static readonly Vector2 ButtonSize = new(56, 56);

    public static SceneObject Build(string name, SceneObject parent, UiRect rect, Func<int> value, Func<string> caption, Action down, Action up)
    {
        var row = MenuWidgets.Box(name, parent, rect);
        MenuWidgets.TextButton(name + " Down", row, UiRect.At(UiAnchor.Left, Vector2.Zero, ButtonSize), "-", down, TextStyleType.Button);
        // Stretches with the row, inset 62 (56 + 6) on both sides to clear the buttons.
        var label = MenuWidgets.Label("Caption", row, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomRight, new(ButtonSize.X + 6, 0), new(-ButtonSize.X - 6, 0)),
            "", TextStyleType.Button, bold: true);
        MenuWidgets.TextButton(name + " Up", row, UiRect.At(UiAnchor.Right, Vector2.Zero, ButtonSize), "+", up, TextStyleType.Button);
        // The caption is rewritten only when this number or the language changes, so value must
        // differ whenever the caption would.
        row.Add<SettingCaption>(c => { c.label = label; c.value = value; c.caption = caption; });
        return row;
    }
}
