namespace Ambermoor.Game.Ui;

/// <summary>The scene's style table: entry n serves the texts of kind n.</summary>
public sealed class TextStylesBase : Behaviour
{
    public TStyle[] styles = Array.Empty<TStyle>();
}
