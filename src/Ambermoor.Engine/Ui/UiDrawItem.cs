namespace Ambermoor.Engine.Ui;

/// <summary>
/// One element to draw this frame: its rectangle in window pixels, its colour with any button tint
/// applied, the effects on its object, and <see cref="Scale"/>, the window pixels per reference pixel
/// for font sizes and effect distances.
/// </summary>
public readonly record struct UiDrawItem(
    UiElement Element,
    ScreenRect Rect,
    Colour Colour,
    float Scale,
    UiShadow? Shadow,
    UiOutline? Outline);
