namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// The fragment programs of the picture pass: one read (three for the fright) and a little
/// arithmetic a pixel, and the static's sums only while there is static, so it stays cheap on a
/// software renderer. Positions are in window pixels; the picture it reads is smaller and filtered.
/// </summary>
internal static class FootageShader
{
    public const int Plain = 0;
    public const int Footage = 1;
    public const int Shock = 2;

    /// <summary>
    /// The program for one look: a software renderer runs both sides of every branch for every
    /// pixel, so each look is its own program, and the recorder's static is left out of the calm one.
    /// </summary>
    public static string Fragment(int style, bool stormy) =>
        $$"""
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        uniform float burst;
        uniform float lost;
        uniform vec2 shake;
        uniform float gamma;
        out vec4 finalColor;

        float hash(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }

        // A camera's gain: the dark end is lifted a lot, white stays white.
        vec3 gain(vec3 c, float k) { return c * (1.0 + k) / (1.0 + k * c); }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec2 px = floor(uv * resolution);
            float frame = floor(time * 24.0);
            float grain = hash(px + frame * vec2(37.0, 17.0)) - 0.5;
            vec3 c;
            float edge;
        {{style switch { Footage => FootageLook(stormy), Shock => ShockLook, _ => PlainLook }}}
            vec2 d = uv - 0.5;
            c *= clamp(1.0 - dot(d, d) * edge, 0.0, 1.0);
            // The player's brightness, last, so every look is lifted alike.
            c = pow(max(c, vec3(0.0)), vec3(1.0 / gamma));
            finalColor = vec4(c, 1.0);
        }
        """;

    private static string FootageLook(bool stormy) =>
        $$"""
                vec2 at = px;
        {{(stormy ? SlidingRows : "")}}
                // The recorder's picture is half the window's size, so it is read filtered: soft, as old tape is.
                c = gain(texture(texture0, at / resolution).rgb, 2.8);
                float luma = dot(c, vec3(0.299, 0.587, 0.114));
                // Glowing eyes and lamps keep their colour; the rest is the washed-out green of old tape.
                float chroma = max(c.r, max(c.g, c.b)) - min(c.r, min(c.g, c.b));
                c = mix(vec3(luma) * vec3(0.9, 1.0, 0.92), c, 0.22 + 0.78 * clamp((chroma - 0.25) * 3.0, 0.0, 1.0));
                c *= 0.84 + 0.16 * step(1.5, mod(px.y, 3.0));
                c += grain * 0.11;
        {{(stormy ? Snow : "")}}
                edge = 1.7;
        """;

    // Seen with one's own eyes: only the brightness is changed.
    private const string PlainLook =
        """
                c = texture(texture0, uv).rgb;
                edge = 0.0;
        """;

    // At a switch whole rows slide sideways before the picture settles.
    private const string SlidingRows =
        """
                at.x += floor((hash(vec2(floor(px.y / 4.0), frame)) - 0.5) * 0.1 * burst * burst * resolution.x);
        """;

    private const string Snow =
        """
                float storm = max(burst, lost * 0.9);
                float snow = hash(floor(px * 0.5) + frame * vec2(13.0, 71.0));
                snow *= 0.75 + 0.25 * sin(px.y * 0.09 + time * 9.0);
                c = mix(c, vec3(snow), storm);
        """;

    // Pushed in so the shaking picture never shows its edge; the colours tear apart.
    private const string ShockLook =
        """
                vec2 at = (uv - 0.5) * 0.88 + 0.5 + shake;
                float split = 0.004 + length(shake) * 0.4;
                c.r = texture(texture0, at + vec2(split, 0.0)).r;
                c.g = texture(texture0, at).g;
                c.b = texture(texture0, at - vec2(split, 0.0)).b;
                c = gain(c, 1.6) * vec3(1.3, 0.78, 0.74);
                c += grain * 0.09;
                edge = 1.5;
        """;
}
