using System.Numerics;

namespace Ambermoor.Engine.Ui;

public enum UiFillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts. Default is left for horizontal, bottom for vertical and top for radial fills.</summary>
public enum UiFillOrigin { Default, Left, Right, Top, Bottom }

/// <summary>A coloured rectangle or a sprite tinted by its colour, optionally only partly shown (bars, meters, dials).</summary>
public sealed class UiImage : UiElement
{
    private float fill = 1f;

    public UiImage() => RaycastTarget = true;

    public UiSprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's width-to-height ratio, centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public UiFillMethod FillMethod { get; set; }
    public UiFillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise on screen unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown part, 0 to 1; every write is clamped.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The part of <paramref name="rect"/> the picture covers (smaller than it only when keeping the sprite's aspect).</summary>
    public ScreenRect ContentRect(ScreenRect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float aspect = Sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) / 2f, Width = w };
        }
        float h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) / 2f, Height = h };
    }

    /// <summary>The visible part of <paramref name="content"/> for no fill or a horizontal or vertical fill; a radial fill keeps the whole rectangle.</summary>
    public ScreenRect FilledRect(ScreenRect content) => (FillMethod, EffectiveOrigin) switch
    {
        (UiFillMethod.Horizontal, UiFillOrigin.Right) => content with { X = content.Right - content.Width * fill, Width = content.Width * fill },
        (UiFillMethod.Horizontal, _) => content with { Width = content.Width * fill },
        (UiFillMethod.Vertical, UiFillOrigin.Top) => content with { Height = content.Height * fill },
        (UiFillMethod.Vertical, _) => content with { Y = content.Bottom - content.Height * fill, Height = content.Height * fill },
        _ => content,
    };

    /// <summary>
    /// Radial fill as a pie: start angle and signed sweep in degrees, 0 pointing right and
    /// positive turning clockwise on screen (Y down).
    /// </summary>
    public Vector2 RadialSweep()
    {
        float start = EffectiveOrigin switch
        {
            UiFillOrigin.Right => 0f,
            UiFillOrigin.Bottom => 90f,
            UiFillOrigin.Left => 180f,
            _ => 270f,
        };
        return new Vector2(start, (FillClockwise ? 360f : -360f) * fill);
    }

    private UiFillOrigin EffectiveOrigin => FillOrigin != UiFillOrigin.Default ? FillOrigin : FillMethod switch
    {
        UiFillMethod.Vertical => UiFillOrigin.Bottom,
        UiFillMethod.Radial360 => UiFillOrigin.Top,
        _ => UiFillOrigin.Left,
    };
}
