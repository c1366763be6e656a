/*
 * Builds the popup in which a level is picked and hands its parts to the MenuManager. Build gets
 * the frame and a Back button that returns to mainPopup from PopupFrame, lays a three-column grid
 * inside and puts in it the one plate that Template makes. Template calls StarRow twice, for the
 * empty and the earned marks. MenuScene reads menu.PopupLevels when it wires the settings button,
 * so Build has to run before that.
 */
using System.Numerics;

namespace Ambermoor.Game.Builders.Menu;

/// <summary>The level select popup: a grid holding the template button of level 1 (the menu copies it for the others) and a way back.</summary>
internal static class LevelSelect
{
    public const int Levels = 6;
    private static readonly Vector2 PlateSize = new(150f, 150f);
    private static readonly Vector2 StarSize = new(34f, 34f);

    public static void Build(SceneObject parent, MenuManager menu, SceneObject mainPopup)
    {
        var (popup, frame) = PopupFrame.Build(parent, "PopupLevels", "LevelFrame", new(760, 500), "menu.select_level", MenuButtons.Back, mainPopup);
        var panel = MenuWidgets.Box("PanelLevels", frame, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomRight, new(0, 90), new(0, -30)));
        // Three columns take 3 x 150 + 2 x 36 = 522 of the frame's 760 units; six plates make two
        // rows, 324 of the 380 left in height.
        panel.Add<UiGrid>(g => { g.Columns = 3; g.Cell = PlateSize; g.Spacing = new(36f, 24f); });

        menu.LevelMax = Levels;
        menu.PopupLevels = popup;
        menu.PanelLevels = panel;
        menu.LevelButton = Template(panel);
    }

    /// <summary>The plate of level 1: number in the middle, a row of empty-star marks with the earned ones on top.</summary>
    private static SceneObject Template(SceneObject panel)
    {
        var plate = MenuWidgets.IconButton("btnLevel1", panel, UiRect.At(UiAnchor.Centre, Vector2.Zero, PlateSize), MenuIcons.LevelOpen);
        var number = MenuWidgets.Label("Number", plate.Object, UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomRight, new(0, 8), new(0, -48)),
            "1", TextStyleType.BigContent, bold: true);
        var empty = StarRow(plate.Object, "StarEmpty", MenuIcons.StarEmpty);
        var earned = StarRow(plate.Object, "StarEarned", MenuIcons.StarEarned);
        plate.Object.Add<LevelButton>(b =>
        {
            b.LevelNumber = 1;
            b.TextLevelNumber = number;
            b.SpriteButtonOpened = MenuIcons.LevelOpen;
            b.SpriteButtonLocked = MenuIcons.LevelLocked;
            b.StarsOpened = earned;
            b.StarsLocked = empty;
        });
        return plate.Object;
    }

    private static SceneObject[] StarRow(SceneObject plate, string name, UiSprite sprite)
    {
        var row = new SceneObject[3];
        for (int k = 0; k < 3; k++)
        {
            // Centres the row on the plate: with 34-wide stars and a gap of 4, k = 0, 1, 2 gives x
            // = -38, 0, 38.
            var at = new Vector2((k - 1) * (StarSize.X + 4f), -12f);
            row[k] = MenuWidgets.Picture(name + (k + 1), plate, UiRect.At(UiAnchor.Bottom, at, StarSize, UiAnchor.Bottom), sprite).Object;
        }
        return row;
    }
}
