using System.Numerics;

namespace Ambermoor.Engine.Ui;

/// <summary>A look added to the image or text on the same object: a copy drawn in <see cref="Colour"/>, moved by <see cref="Distance"/> reference pixels (Y down).</summary>
public abstract class UiEffect : Component
{
    public Colour Colour { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Vector2 Distance { get; set; } = new(1f, 1f);
}

/// <summary>One copy behind the element, moved by the distance.</summary>
public sealed class UiShadow : UiEffect
{
    public UiShadow() => UiPart = UiPart.Shadow;
}

/// <summary>Copies behind the element moved by the distance in each diagonal direction, so it reads as an outline.</summary>
public sealed class UiOutline : UiEffect
{
    public UiOutline() => UiPart = UiPart.Outline;
}
