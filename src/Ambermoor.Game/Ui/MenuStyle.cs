namespace Ambermoor.Game.Ui;

/// <summary>The menus' palette: near-black rooms, old amber light, bone-white text. Type sizes live in <see cref="HouseTextStyles"/>.</summary>
public static class MenuStyle
{
    public static readonly Colour Night = Colour.Rgb(9, 8, 11);
    public static readonly Colour Panel = Colour.Rgb(26, 21, 22);
    public static readonly Colour PanelHover = Colour.Rgb(74, 44, 22);
    public static readonly Colour PanelPressed = Colour.Rgb(128, 76, 28);
    public static readonly Colour Amber = Colour.Rgb(214, 148, 58);
    public static readonly Colour Bone = Colour.Rgb(228, 218, 198);
    public static readonly Colour Ash = Colour.Rgb(96, 90, 88);
    public static readonly Colour Blood = Colour.Rgb(176, 28, 30);
    public static readonly Colour Shade = new(0f, 0f, 0f, 0.8f);
}
