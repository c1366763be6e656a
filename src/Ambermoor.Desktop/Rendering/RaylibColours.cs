/*
 * Converts float colours to raylib's bytes, rounding before clamping: 0.5 becomes 128, 1.2 becomes
 * 255.
 */
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

public static class RaylibColours
{
    public static Color ToRaylib(this Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
