/*
 * Builds a panel with a styled label under a canvas, either active or inactive, and calls
 * HiddenPanels.MakeNow on it. The label starts at size 11 and the only table entry says 42, so
 * reading 42 shows that the style was applied, while the panel's own active flag must come out
 * unchanged.
 */
namespace Ambermoor.Game.Tests.Ui;

public sealed class HiddenPanelsTests
{
    [Theory]
    [InlineData(false)] // built hidden: made now (its text styled), and still hidden
    [InlineData(true)]  // already shown: left shown
    public void APanelMadeAtSetUp_IsStyledAndStaysAsItWas(bool shown)
    {
        var host = new HeadlessHost();
        SceneObject panel = null!;
        UiText text = null!;
        host.Build(() =>
        {
            new SceneObject("Styles").Add<TextStylesBase>(b => b.styles = new[] { new TStyle { textSize = 42, textColor = Colour.Red } });
            var canvas = new SceneObject("Canvas");
            canvas.Add<UiCanvas>();
            panel = new SceneObject("Panel", canvas.Transform, active: shown);
            var label = new SceneObject("Label", panel.Transform);
            label.AddComponent(UiRect.Fill());
            text = label.Add<UiText>(t => t.FontSize = 11);
            label.Add<TextStyle>(s => s.type = (TextStyleType)0);
        });

        HiddenPanels.MakeNow(panel);

        Assert.Equal(shown, panel.ActiveSelf);
        Assert.Equal(42, text.FontSize);
    }
}
