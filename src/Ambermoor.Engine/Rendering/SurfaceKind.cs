namespace Ambermoor.Engine.Rendering;

/// <summary>
/// What a surface is made of. The window paints each kind's detail over the renderer's colour,
/// laid in world space, so a long wall and a short one show the same size of tile or plank.
/// </summary>
public enum SurfaceKind
{
    /// <summary>Just the colour.</summary>
    Plain,
    /// <summary>Small square wall or floor tiles with grout.</summary>
    Tiles,
    /// <summary>Large light and dark floor squares.</summary>
    Checker,
    /// <summary>Striped, stained paper.</summary>
    Wallpaper,
    /// <summary>Floor boards with seams.</summary>
    Planks,
    /// <summary>Grain of furniture wood.</summary>
    Wood,
    /// <summary>Blotched, worn concrete.</summary>
    Concrete,
    Brick,
    /// <summary>Brushed steel with rust.</summary>
    Metal,
    /// <summary>Yellow and black warning stripes.</summary>
    Hazard,
    /// <summary>Heavy cloth hanging in folds.</summary>
    Cloth,
    /// <summary>A performer's worn plush: no pattern, but a sheen that outlines it in the dark.</summary>
    Felt,
}
