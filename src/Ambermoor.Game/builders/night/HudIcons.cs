namespace Ambermoor.Game.Builders.Night;

/// <summary>Pictures of the night's interface, painted once per run.</summary>
internal static class HudIcons
{
    private static readonly Lazy<UiSprite[]> starRows = new(() => Enumerable.Range(0, 4).Select(StarRow).ToArray());
    private static readonly Lazy<UiSprite[]> noise = new(() => Enumerable.Range(0, 4).Select(Static).ToArray());

    /// <summary>Three stars with the first n earned, for n from 0 to 3.</summary>
    public static UiSprite[] StarRows => starRows.Value;

    /// <summary>A few frames of camera static.</summary>
    public static UiSprite[] Noise => noise.Value;

    private static UiSprite StarRow(int earned)
    {
        var on = MenuIcons.StarEarned;
        var off = MenuIcons.StarEmpty;
        int w = on.Width, h = on.Height;
        var pixels = new byte[w * 3 * h * 4];
        for (int star = 0; star < 3; star++)
        {
            var src = star < earned ? on : off;
            for (int y = 0; y < h; y++)
                Array.Copy(src.Pixels, y * w * 4, pixels, (y * w * 3 + star * w) * 4, w * 4);
        }
        return new UiSprite($"stars {earned}", w * 3, h, pixels);
    }

    private static UiSprite Static(int frame)
    {
        const int w = 192, h = 108;
        var random = new Random(7000 + frame);
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            // Faint horizontal banding under the grain, like a tired monitor.
            int band = (i / w + frame * 7) % 23 < 3 ? 40 : 0;
            byte v = (byte)Math.Min(255, random.Next(30, 200) + band);
            pixels[i * 4] = v;
            pixels[i * 4 + 1] = v;
            pixels[i * 4 + 2] = v;
            pixels[i * 4 + 3] = 235;
        }
        return new UiSprite($"static {frame}", w, h, pixels);
    }
}
