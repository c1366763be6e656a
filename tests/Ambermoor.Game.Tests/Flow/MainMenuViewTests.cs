/*
 * Checks how MainMenuView lays out the menu with and without its top panel, on a canvas built by
 * hand. The view is given just the flag, so it has to find both panels through the scene.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Flow;

public sealed class MainMenuViewTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layout_KeepsTheTopPanelOrGivesItsRoomToTheMainPanel(bool showTopPanel)
    {
        var game = new FlowHost();
        UiRect main = null!;
        game.Host.Build(() =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.Add<UiCanvas>();
            new SceneObject(ObjectNames.PanelTop, canvas.Transform).AddComponent(UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, Vector2.Zero, new Vector2(0, 90)));
            var mainObject = new SceneObject(ObjectNames.PanelMain, canvas.Transform);
            main = (UiRect)mainObject.AddComponent(UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.BottomRight, new Vector2(0, 90), Vector2.Zero));
            new SceneObject("View").Add<MainMenuView>(v => v.showTopPanel = showTopPanel);
        });
        game.Host.Step();

        Assert.Equal(showTopPanel, Scenes.Find(ObjectNames.PanelTop) is not null);
        // With the top panel the main one starts at 90 and keeps 720 - 90 = 630 of height; without
        // it, it takes the full 1280 by 720.
        var expected = showTopPanel ? new ScreenRect(0, 90, 1280, 630) : new ScreenRect(0, 0, 1280, 720);
        Assert.Equal(expected, main.ScreenRect);
    }
}
