namespace Ambermoor.Desktop.Rendering;

/// <summary>The program the 3D picture is put on the screen with; each ends with the brightness's gamma.</summary>
public enum PictureProgram { None, Plain, Footage, Shock }

/// <summary>
/// How a frame's 3D picture reaches the screen: straight, or drawn into a target (half size for a
/// dressed view or a backdrop) and stretched through one of the picture programs. Any brightness
/// but the picture as drawn goes through a program, so every view (the office, a camera, the title's
/// stage, a fright) is brightened in this one last step, and the feeds on its screens with it.
/// </summary>
public readonly record struct PicturePlan(bool Direct, bool Small, PictureProgram Program)
{
    /// <summary>The plan for a view of <paramref name="style"/> (null: a camera without a look).</summary>
    /// <param name="compiled">Whether the picture programs compiled; without them the picture is shown as drawn.</param>
    /// <param name="fraction">The plain view's resolution, as a fraction of the view's.</param>
    /// <param name="wholeWindow">Whether the view fills the window (no banner's strip beside it).</param>
    public static PicturePlan For(ViewStyle? style, bool compiled, float gamma, float fraction, bool wholeWindow)
    {
        bool dressed = compiled && style is ViewStyle.Footage or ViewStyle.Shock;
        bool small = dressed || style == ViewStyle.Backdrop;
        bool lifted = compiled && gamma != 1f;
        if (!small && !lifted && wholeWindow && fraction >= 1f) return new(Direct: true, Small: false, PictureProgram.None);
        var program = dressed ? (style == ViewStyle.Shock ? PictureProgram.Shock : PictureProgram.Footage)
            : lifted ? PictureProgram.Plain : PictureProgram.None;
        return new(Direct: false, small, program);
    }

    /// <summary>The picture's colours are raised to 1 / gamma on the way to the screen.</summary>
    public bool AppliesGamma => Program != PictureProgram.None;
}
