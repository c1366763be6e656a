using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>One entry of the style table: size, colour, and the shadow and outline a text of that kind gets.</summary>
public sealed class TStyle
{
    /// <summary>A label for whoever edits the table; entries are found by position, never by this.</summary>
    public TextStyleType type = TextStyleType.TitleBig;
    public Colour textColor = new(0f, 0f, 0f, 0f);
    public int textSize;
    public bool useShadow = true;
    public Colour shadowColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Vector2 shadowOffset = Vector2.Zero;
    public bool useOutline = true;
    public Colour outlineColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Vector2 outlineOffset = Vector2.Zero;
}
