using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>
/// The style tables of our scenes: the menus' large type, and the night's smaller type that
/// keeps the office in view. Each call gives fresh records, so a scene may tune its own.
/// </summary>
public static class HouseTextStyles
{
    private static readonly Colour Ember = new(0.3f, 0.08f, 0.02f, 0.9f);

    /// <summary>Adds the scene's style table object.</summary>
    public static TextStylesBase Table(TStyle[] styles) => new SceneObject("TextStyles").Add<TextStylesBase>(b => b.styles = styles);

    public static TStyle[] Menu() => new[]
    {
        Style(TextStyleType.TitleBig, 112, MenuStyle.Amber, 5f, outline: Ember),
        Style(TextStyleType.TitleContent, 40, MenuStyle.Amber, 3f),
        Style(TextStyleType.Text, 22, MenuStyle.Bone, 2f),
        Style(TextStyleType.Button, 22, MenuStyle.Bone, 2f),
        Style(TextStyleType.BigContent, 64, MenuStyle.Bone, 3f, outline: MenuStyle.Night),
        Style(TextStyleType.BigButton, 30, MenuStyle.Bone, 2f),
    };

    public static TStyle[] Night() => new[]
    {
        Style(TextStyleType.TitleBig, 96, MenuStyle.Amber, 5f, outline: Ember),
        Style(TextStyleType.TitleContent, 20, MenuStyle.Amber, 2f),
        Style(TextStyleType.Text, 22, MenuStyle.Bone, 2f),
        Style(TextStyleType.Button, 20, MenuStyle.Bone, 2f),
        Style(TextStyleType.BigContent, 48, MenuStyle.Bone, 3f, outline: MenuStyle.Night),
        Style(TextStyleType.BigButton, 30, MenuStyle.Bone, 2f),
    };

    private static TStyle Style(TextStyleType type, int size, Colour colour, float shadow, Colour? outline = null) => new()
    {
        type = type,
        textSize = size,
        textColor = colour,
        shadowColor = MenuStyle.Shade,
        shadowOffset = new Vector2(shadow, shadow),
        useOutline = outline is not null,
        outlineColor = outline ?? default,
        outlineOffset = new Vector2(1.5f, 1.5f),
    };
}
