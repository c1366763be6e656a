using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>
/// Lays its object's children out in rows of equal cells, centred in the object's rectangle.
/// Runs every frame, so children added at run time (copied buttons) fall into place.
/// </summary>
public sealed class UiGrid : Behaviour, ILateUpdate
{
    public int Columns = 3;
    public Vector2 Cell = new(120f, 120f);
    public Vector2 Spacing = new(16f, 16f);

    public void LateUpdate()
    {
        var children = Transform.Children;
        int count = children.Count;
        if (count == 0) return;
        int columns = Math.Max(1, Math.Min(Columns, count));
        int rows = (count + columns - 1) / columns;
        var stride = Cell + Spacing;
        var block = new Vector2(columns * stride.X - Spacing.X, rows * stride.Y - Spacing.Y);
        for (int i = 0; i < count; i++)
        {
            if (children[i].Object.GetComponent<UiRect>() is not { } rect) continue;
            var min = new Vector2(i % columns * stride.X, i / columns * stride.Y) - block / 2f;
            rect.AnchorMin = UiAnchor.Centre;
            rect.AnchorMax = UiAnchor.Centre;
            rect.OffsetMin = min;
            rect.OffsetMax = min + Cell;
        }
    }
}
