namespace Ambermoor.Engine.Ui;

/// <summary>Something the interface draws: an image or a text, laid out by its object's rectangle.</summary>
public abstract class UiElement : Component
{
    protected UiElement() => UiPart = UiPart.Element;

    public Colour Colour { get; set { field = value; LayoutChanged(); } } = Colour.White;

    /// <summary>Catches the pointer: it can be clicked and it blocks whatever is drawn below it.</summary>
    public bool RaycastTarget { get; set { field = value; LayoutChanged(); } }

    /// <summary>The rectangle in window pixels, as of the last layout.</summary>
    public ScreenRect ScreenRect { get; internal set; }
    /// <summary>Where the last layout listed this element in the draw list.</summary>
    internal int DrawIndex { get; set; } = -1;
}
