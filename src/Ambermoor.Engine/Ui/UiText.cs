namespace Ambermoor.Engine.Ui;

public enum UiAlignment { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Which of the game's typefaces a label is set in.</summary>
public enum UiFace
{
    /// <summary>The plain face of buttons and labels; bold on request.</summary>
    Interface,
    /// <summary>The heavy face of titles; it has one weight.</summary>
    Display,
}

/// <summary>A text label. Sizes are reference pixels; it lets the pointer through unless told otherwise.</summary>
public sealed class UiText : UiElement
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 24;
    public UiAlignment Alignment { get; set; } = UiAlignment.TopLeft;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width; off, a line runs past it.</summary>
    public bool Wrap { get; set; } = true;
    public bool Bold { get; set; }
    public UiFace Face { get; set; }

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;
}
