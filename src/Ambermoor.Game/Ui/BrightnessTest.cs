namespace Ambermoor.Game.Ui;

/// <summary>
/// The brightness setting's test picture: a moon barely above black on a black plate. The interface
/// is not brightened with the 3D picture, so the moon is given the grey the picture's gamma would
/// make of it: at the right brightness it is only just visible, as the darkest corners of the night are.
/// </summary>
public sealed class BrightnessTest : Behaviour, IFrameUpdate
{
    /// <summary>The moon's grey as drawn: a dark corner of the building, just above black.</summary>
    public const float MoonLevel = 0.045f;

    public UiImage? moon;
    private float shownGamma = -1f;

    private static readonly Lazy<UiSprite> moonPicture = new(Moon);

    /// <summary>A white crescent, tinted by the image.</summary>
    public static UiSprite MoonPicture => moonPicture.Value;

    /// <summary>A grey <paramref name="level"/> as the 3D picture shows it at <paramref name="gamma"/> (its colours raised to 1 / gamma).</summary>
    public static float Shown(float level, float gamma) => MathF.Pow(level, 1f / gamma);

    // Right from the first frame the popup is open.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        float gamma = DisplaySettings.Of(Runtime.Current).Gamma;
        if (gamma == shownGamma || moon is null) return;
        shownGamma = gamma;
        float grey = Shown(MoonLevel, gamma);
        moon.Colour = new Colour(grey, grey, grey, 1f);
    }

    private static UiSprite Moon()
    {
        const int size = 96;
        var c = new PixelCanvas(size, size);
        // Inside the full disc and outside the one that bites it.
        c.Paint(Colour.White, (x, y) => MathF.Max(
            MathF.Sqrt((x - 48f) * (x - 48f) + (y - 48f) * (y - 48f)) - 40f,
            30f - MathF.Sqrt((x - 66f) * (x - 66f) + (y - 38f) * (y - 38f))));
        return new UiSprite("brightness moon", c.Width, c.Height, c.Pixels);
    }
}
